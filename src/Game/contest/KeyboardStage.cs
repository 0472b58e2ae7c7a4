namespace StyleShowdown.Game.Contest;

/// <summary>A group of buttons the keyboard moves through while its panel is on screen.</summary>
public sealed class KeyboardStage
{
    /// <summary>The panel; the stage is live while it is shown.</summary>
    public required GameObject root;
    /// <summary>Its buttons in reading order.</summary>
    public required Button[] buttons;
    /// <summary>Pressed by Esc, when set.</summary>
    public Button? escape;
}
