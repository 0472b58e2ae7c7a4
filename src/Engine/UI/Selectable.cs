namespace StyleShowdown.Engine.UI;

/// <summary>A control that reacts to hover and press and can be switched off with <see cref="interactable"/>.</summary>
public class Selectable : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;

    /// <summary>Whether the control reacts; off greys it out.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) _pressed = false;
            Refresh();
        }
    }

    /// <summary>The graphic tinted to show the state (defaults to the graphic on the same object).</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>Tint while hovered.</summary>
    public Color highlightedColor { get; set; } = new(1.08f, 1.08f, 1.08f, 1f);

    /// <summary>Tint while pressed.</summary>
    public Color pressedColor { get; set; } = new(0.82f, 0.82f, 0.82f, 1f);

    /// <summary>Tint while not interactable.</summary>
    public Color disabledColor { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>Scale while pressed, for a tactile feel.</summary>
    public float pressedScale { get; set; } = 0.94f;

    /// <summary>Whether the pointer is over the control.</summary>
    public bool IsHovered => _hovered;

    /// <summary>Whether the control is held down.</summary>
    public bool IsPressed => _pressed;

    /// <summary>Interactable itself and not inside a group that is switched off.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !isActiveAndEnabled) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is not null && g.isActiveAndEnabled && !g.interactable) return false;
        }
        return true;
    }

    private void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
        Refresh();
    }

    private void OnDisable()
    {
        _hovered = false;
        _pressed = false;
        Refresh();
    }

    /// <inheritdoc />
    public void OnPointerEnter(PointerEventData eventData) { _hovered = true; Refresh(); }

    /// <inheritdoc />
    public void OnPointerExit(PointerEventData eventData) { _hovered = false; _pressed = false; Refresh(); }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        Refresh();
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) { _pressed = false; Refresh(); }

    internal void CancelPress() { _pressed = false; Refresh(); }

    private void Refresh()
    {
        if (gameObjectInternal is null) return;
        targetGraphic ??= GetComponent<Graphic>();
        var usable = _interactable;
        var tint = !usable ? disabledColor : _pressed ? pressedColor : _hovered ? highlightedColor : Color.white;
        if (targetGraphic is not null) targetGraphic.StateTint = tint;
        transform.FeedbackScale = usable && _pressed ? pressedScale : 1f;
    }
}
