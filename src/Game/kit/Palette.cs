namespace StyleShowdown.Game.Kit;

/// <summary>The game's UI colours, one place so every screen agrees.</summary>
public static class Palette
{
    /// <summary>Main call-to-action pink.</summary>
    public static readonly Color Primary = Color.FromHex("#FF4F9A");
    /// <summary>Secondary purple.</summary>
    public static readonly Color Secondary = Color.FromHex("#8E5CF7");
    /// <summary>Positive green.</summary>
    public static readonly Color Positive = Color.FromHex("#2FC57A");
    /// <summary>Coin gold.</summary>
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    /// <summary>Panel cream.</summary>
    public static readonly Color Panel = Color.FromHex("#FFF6FB");
    /// <summary>Dark text plum.</summary>
    public static readonly Color Ink = Color.FromHex("#4A2150");
    /// <summary>Light text.</summary>
    public static readonly Color Light = Color.white;
    /// <summary>Modal dimmer.</summary>
    public static readonly Color Dim = new(0.1f, 0.02f, 0.12f, 0.65f);
}
