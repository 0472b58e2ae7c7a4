using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>Receives drags.</summary>
public interface IDragHandler
{
    /// <summary>A drag started here.</summary>
    void OnBeginDrag(PointerEventData eventData);
    /// <summary>The pointer moved during the drag.</summary>
    void OnDrag(PointerEventData eventData);
    /// <summary>The drag ended.</summary>
    void OnEndDrag(PointerEventData eventData);
}
