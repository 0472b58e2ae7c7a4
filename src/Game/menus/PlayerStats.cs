using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Menus;

/// <summary>The three stat bars.</summary>
[Serializable]
public sealed class PlayerStats
{
    /// <summary>First bar.</summary>
    public Image? healthFill;
    /// <summary>Second bar.</summary>
    public Image? damageFill;
    /// <summary>Third bar.</summary>
    public Image? rangeFill;
}
