using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>Receives a press.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down on this object.</summary>
    void OnPointerDown(PointerEventData eventData);
}
