using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>Receives the mouse wheel.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned over this object.</summary>
    void OnScroll(PointerEventData eventData);
}
