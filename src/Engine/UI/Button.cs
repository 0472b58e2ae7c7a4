namespace StyleShowdown.Engine.UI;

/// <summary>A clickable control.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised when the button is clicked while interactable.</summary>
    public ButtonClickedEvent onClick { get; private set; } = new();

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks the button as a player would (keyboard, tests, demo); ignored while not interactable.</summary>
    public void Press()
    {
        if (!IsInteractable()) return;
        onClick.Invoke();
    }

    internal void CloneEventFrom(Button other)
    {
        onClick = new ButtonClickedEvent();
        onClick.CopyListenersFrom(other.onClick);
    }
}
