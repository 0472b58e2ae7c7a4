using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>A scroll view: drags and wheel move <see cref="content"/> inside the viewport, which clips it.</summary>
public sealed class ScrollRect : MonoBehaviour, IDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _dragStartContent;
    private Vector2 _dragStartPointer;

    private Transform? _content;

    /// <summary>The moving child that holds the items; only the items the viewport shows are drawn.</summary>
    public Transform? content
    {
        get => _content;
        set
        {
            if (_content is not null) _content.CullsChildren = false;
            _content = value;
            if (value is not null) value.CullsChildren = true;
        }
    }

    /// <summary>The visible window (defaults to this object).</summary>
    public Transform? viewport { get; set; }

    /// <summary>Scrolls sideways.</summary>
    public bool horizontal { get; set; } = true;

    /// <summary>Scrolls up and down.</summary>
    public bool vertical { get; set; } = true;

    /// <summary>Keeps gliding after a drag.</summary>
    public bool inertia { get; set; } = true;

    /// <summary>Share of speed kept per second while gliding.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel step.</summary>
    public float scrollSensitivity { get; set; } = 60f;

    /// <summary>Current speed in canvas units per second.</summary>
    public Vector2 velocity { get => _velocity; set => _velocity = value; }

    /// <summary>Raised when the content moved.</summary>
    public event Action<Vector2>? onValueChanged;

    private Rect ViewRect => (viewport ?? transform).rect;

    /// <summary>0..1 position per axis (0 = start: left / top).</summary>
    public Vector2 normalizedPosition
    {
        get
        {
            if (content is null) return Vector2.Zero;
            var (minX, maxX, minY, maxY) = Limits();
            var p = content.anchoredPosition;
            var nx = maxX - minX < 0.01f ? 0 : (maxX - p.X) / (maxX - minX);
            var ny = maxY - minY < 0.01f ? 0 : (p.Y - minY) / (maxY - minY);
            return new Vector2(nx, ny);
        }
        set
        {
            if (content is null) return;
            var (minX, maxX, minY, maxY) = Limits();
            var p = content.anchoredPosition;
            if (horizontal) p.X = maxX - Math.Clamp(value.X, 0, 1) * (maxX - minX);
            if (vertical) p.Y = minY + Math.Clamp(value.Y, 0, 1) * (maxY - minY);
            SetContent(p);
            _velocity = Vector2.Zero;
        }
    }

    /// <summary>Horizontal 0..1 position.</summary>
    public float horizontalNormalizedPosition { get => normalizedPosition.X; set => normalizedPosition = new Vector2(value, normalizedPosition.Y); }

    /// <summary>Vertical 0..1 position (0 = top).</summary>
    public float verticalNormalizedPosition { get => normalizedPosition.Y; set => normalizedPosition = new Vector2(normalizedPosition.X, value); }

    // Allowed range of the content's anchored position so its rectangle covers the view (start-aligned when smaller).
    private (float minX, float maxX, float minY, float maxY) Limits()
    {
        var v = ViewRect;
        var c = content!.rect;
        var maxX = v.x - c.x;
        var minX = Math.Min(maxX, v.xMax - c.xMax);
        var minY = v.yMax - c.yMax;
        var maxY = Math.Max(minY, v.y - c.y);
        return (minX, maxX, minY, maxY);
    }

    private void SetContent(Vector2 p)
    {
        if (content is null) return;
        var (minX, maxX, minY, maxY) = Limits();
        var clamped = new Vector2(horizontal ? Math.Clamp(p.X, minX, maxX) : content.anchoredPosition.X,
                                  vertical ? Math.Clamp(p.Y, minY, maxY) : content.anchoredPosition.Y);
        if (clamped == content.anchoredPosition) return;
        content.anchoredPosition = clamped;
        onValueChanged?.Invoke(normalizedPosition);
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null) return;
        _dragging = true;
        _velocity = Vector2.Zero;
        _dragStartContent = content.anchoredPosition;
        _dragStartPointer = eventData.position;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content is null) return;
        var before = content.anchoredPosition;
        SetContent(_dragStartContent + (eventData.position - _dragStartPointer));
        var dt = Math.Max(Time.unscaledDeltaTime, 1e-4f);
        _velocity = Vector2.Lerp(_velocity, (content.anchoredPosition - before) / dt, 0.5f);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        if (content is null) return;
        var d = eventData.scrollDelta * scrollSensitivity;
        var p = content.anchoredPosition;
        if (vertical) p.Y -= d;
        else if (horizontal) p.X += d;
        _velocity = Vector2.Zero;
        SetContent(p);
    }

    private void LateUpdate()
    {
        if (_dragging || !inertia || content is null || _velocity == Vector2.Zero) return;
        var dt = Time.unscaledDeltaTime;
        _velocity *= MathF.Pow(decelerationRate, dt);
        if (_velocity.Length() < 5f) { _velocity = Vector2.Zero; return; }
        var before = content.anchoredPosition;
        SetContent(before + _velocity * dt);
        if (content.anchoredPosition == before) _velocity = Vector2.Zero;
    }

    /// <summary>Stops gliding.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;
}
