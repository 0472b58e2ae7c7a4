namespace StyleShowdown.Game.Data;

/// <summary>Lock values kept beside an item button (used by the style studio's mode choice).</summary>
[Serializable]
public sealed class ItemValues
{
    /// <summary>The item's button record.</summary>
    public ItemInfo? itemInfo;
    /// <summary>Locked.</summary>
    public bool isLocked;
    /// <summary>Unlocks by a rewarded advert.</summary>
    public bool videoUnlock;
    /// <summary>Unlocks by coins.</summary>
    public bool coinsUnlock;
    /// <summary>Price in coins, 0 to 50000.</summary>
    public int requiredCoins;
}
