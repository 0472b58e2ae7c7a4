using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>The pointer as UI handlers see it.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in canvas units (centre origin, y up, depth 0).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last event, canvas units.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the press started, canvas units.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Wheel movement (positive scrolls up).</summary>
    public float scrollDelta { get; internal set; }
}

/// <summary>Receives a press.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down on this object.</summary>
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Receives a release.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down on this object went up.</summary>
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Receives a click (press and release on the same object without a drag).</summary>
public interface IPointerClickHandler
{
    /// <summary>Clicked.</summary>
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Receives hover.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer came over this object.</summary>
    void OnPointerEnter(PointerEventData eventData);
}

/// <summary>Receives hover end.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left this object.</summary>
    void OnPointerExit(PointerEventData eventData);
}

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

/// <summary>Receives the mouse wheel.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned over this object.</summary>
    void OnScroll(PointerEventData eventData);
}
