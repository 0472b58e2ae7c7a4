using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>Receives hover.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer came over this object.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
