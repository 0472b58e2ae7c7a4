using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>Receives a click (press and release on the same object without a drag).</summary>
public interface IPointerClickHandler
{
    /// <summary>Clicked.</summary>
    void OnPointerClick(PointerEventData eventData);
}
