/*
 * Process compares the pointer with the previous call and sends the differences to handlers found
 * by walking up from the topmost hit graphic. Hover is settled first, then press, drag or release,
 * and the wheel last. The handlers found at press time are kept until release, so a gesture stays
 * with the objects it began on even when the pointer leaves them. Calls go through Safe, so a
 * handler that throws is logged and the rest of the frame still runs.
 */
using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>Turns the pointer into UI events against what was drawn last frame: hover, press, click, drag, wheel.</summary>
internal sealed class EventSystem
{
    // A press that moves further than this (canvas pixels) becomes a drag of the scroll view below it.
    private const float DragThreshold = 14f;

    /// <summary>
    /// One instance is reused for each event, so a handler that needs values later must copy them.
    /// </summary>
    private readonly PointerEventData _data = new();
    private IPointerEnterHandler? _hover;
    private IPointerDownHandler? _down;
    private IPointerClickHandler? _click;
    private IDragHandler? _drag;
    /// <summary>
    /// Control under the pointer when a drag ended; it gets no hover until the pointer leaves it.
    /// </summary>
    private IPointerEnterHandler? _afterDrag;
    private bool _dragging;
    private bool _wasDown;
    /// <summary>
    /// Kept in MousePosition's units for the drag threshold, while _data carries canvas units.
    /// </summary>
    private Vector2 _pressPixel;
    private Vector2 _lastCanvas;

    internal HitList Hits { get; } = new();

    /// <summary>The graphic under the pointer last frame.</summary>
    internal Graphic? Hovered { get; private set; }

    internal void Process(InputFrame input)
    {
        var pixel = input.MousePosition;
        var canvas = Projection.PixelsToCanvas(pixel);
        var interactable = false;
        // Outside the window nothing is hit and interactable stays false, so hover ends and a
        // release there doesn't click.
        var top = input.MouseInside ? Hits.Top(pixel, out interactable) : null;
        Hovered = top;
        _data.delta = canvas - _lastCanvas;
        _data.position = canvas;
        _data.scrollDelta = 0;
        _lastCanvas = canvas;

        var enter = interactable ? Find<IPointerEnterHandler>(top) : null;
        // A drag shows no hover, and the control left under the pointer when it ends stays plain until the
        // pointer goes somewhere else: the player was moving the list, not pointing at that control.
        if (_dragging) enter = null;
        else if (_afterDrag is not null)
        {
            if (ReferenceEquals(enter, _afterDrag)) enter = null;
            else _afterDrag = null;
        }
        if (!ReferenceEquals(enter, _hover))
        {
            // Exit goes out before _hover changes, and only if the object that took the enter also
            // handles exits.
            Safe(_hover as IPointerExitHandler, h => h.OnPointerExit(_data));
            _hover = enter;
            Safe(_hover, h => h.OnPointerEnter(_data));
        }

        var down = input.MouseButtons[0];
        if (down && !_wasDown)
        {
            _pressPixel = pixel;
            _data.pressPosition = canvas;
            _down = interactable ? Find<IPointerDownHandler>(top) : null;
            _click = interactable ? Find<IPointerClickHandler>(top) : null;
            // Ignores interactable, so a list can still be dragged by a disabled control inside
            // it.
            _drag = Find<IDragHandler>(top);
            _dragging = false;
            Safe(_down, h => h.OnPointerDown(_data));
        }
        else if (down && _wasDown)
        {
            // A distance of exactly 14 is still a press. Once past it, OnBeginDrag and the first
            // OnDrag come in the same frame.
            if (!_dragging && _drag is not null && Vector2.Distance(pixel, _pressPixel) > DragThreshold)
            {
                _dragging = true;
                if (_down is Selectable s) s.CancelPress();
                // Keeps the release from clicking, even if the pointer returns to where it
                // started.
                _click = null;
                Safe(_drag, h => h.OnBeginDrag(_data));
            }
            if (_dragging) Safe(_drag, h => h.OnDrag(_data));
        }
        else if (!down && _wasDown)
        {
            // Goes to the pressed handler wherever the pointer is now, and after a drag as well,
            // so each press can be undone.
            Safe(_down as IPointerUpHandler, h => h.OnPointerUp(_data));
            if (_dragging)
            {
                Safe(_drag, h => h.OnEndDrag(_data));
                _afterDrag = interactable ? Find<IPointerEnterHandler>(top) : null;
            }
            else if (_click is not null && interactable && ReferenceEquals(Find<IPointerClickHandler>(top), _click))
            {
                Safe(_click, h => h.OnPointerClick(_data));
            }
            _down = null;
            _click = null;
            _drag = null;
            _dragging = false;
        }
        _wasDown = down;

        if (input.Wheel != 0 && top is not null)
        {
            _data.scrollDelta = input.Wheel;
            Safe(Find<IScrollHandler>(top), h => h.OnScroll(_data));
        }
    }

    /// <summary>
    /// Gives the nearest active handler of type T on the graphic's object or its ancestors, taking
    /// the first in component order within an object; null if there is none.
    /// </summary>
    private static T? Find<T>(Graphic? g) where T : class
    {
        if (g is null || g.Detached) return null;
        for (var t = g.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T handler and Behaviour { isActiveAndEnabled: true }) return handler;
            }
        }
        return null;
    }

    private static void Safe<T>(T? handler, Action<T> call) where T : class
    {
        if (handler is null) return;
        // An earlier handler in the same frame may have detached this one, so it is checked at
        // each call.
        if (handler is Component { Detached: true }) return;
        try { call(handler); }
        catch (Exception e) { Debug.LogException(e, $"{handler.GetType().Name} pointer handler"); }
    }

    internal void Reset()
    {
        Hits.Clear();
        _hover = null;
        _down = null;
        _click = null;
        _drag = null;
        _afterDrag = null;
        _dragging = false;
        // A button still held after a reset counts as a new press on the next Process.
        _wasDown = false;
        Hovered = null;
    }
}
