namespace StyleShowdown.Game.Menus;

/// <summary>Lock data of one selectable entry kept beside its button record.</summary>
[Serializable]
public sealed class ItemValues
{
    /// <summary>The entry's button record.</summary>
    public ItemInfo? itemInfo;
    /// <summary>Locked (the scene's default; the save decides once it has an entry).</summary>
    public bool isLocked;
    /// <summary>A locked entry unlocks by a rewarded advert.</summary>
    public bool videoUnlock;
    /// <summary>A locked entry unlocks with coins (considered when <see cref="videoUnlock"/> is false).</summary>
    public bool coinsUnlock;
    /// <summary>Price in coins, 0 to 50000.</summary>
    public int requiredCoins;
}

/// <summary>A list of entries with their lock data, carried by a panel of buttons.</summary>
public sealed class ItemList : MonoBehaviour
{
    /// <summary>The entries, in order.</summary>
    public ItemValues[] itemValues = Array.Empty<ItemValues>();
}
