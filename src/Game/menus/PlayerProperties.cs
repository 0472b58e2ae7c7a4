using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Menus;

/// <summary>One character of the player selection.</summary>
[Serializable]
public sealed class PlayerProperties
{
    /// <summary>Shown as a fraction of 100 on the first bar.</summary>
    public int playerHealth;
    /// <summary>Shown as a fraction of 100 on the second bar.</summary>
    public int playerDamage;
    /// <summary>Shown as a fraction of 100 on the third bar.</summary>
    public int playerRange;
    /// <summary>The character's model in the scene.</summary>
    public GameObject? playerObject;
    /// <summary>Locked (the scene's default; the save decides at start).</summary>
    public bool isLocked;
    /// <summary>How a locked character is offered.</summary>
    public UnlockType unlockType;
    /// <summary>Price in coins.</summary>
    public int unlockCoins;
}
