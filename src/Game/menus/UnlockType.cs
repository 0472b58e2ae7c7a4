using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Menus;

/// <summary>How a locked character is offered.</summary>
public enum UnlockType
{
    /// <summary>No price badge.</summary>
    none = 0,
    /// <summary>The coin price badge.</summary>
    withCoins = 2,
}
