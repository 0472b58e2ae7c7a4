namespace StyleShowdown.Game.Data;

/// <summary>
/// One wardrobe item of a category scroller; its lock values are scene data until the save overrides them. In a
/// recycling wardrobe the button, picture and badges are those of the tile showing the item, and null while none does.
/// </summary>
public sealed class ItemInfo : MonoBehaviour
{
    /// <summary>The item's button; the catalogue build wires its click.</summary>
    public Button? itemBtn;
    /// <summary>The button's picture, set from the category's sprites.</summary>
    public Image? itemIcon;
    /// <summary>Shown while locked behind a rewarded advert.</summary>
    public GameObject? videoBtn;
    /// <summary>Shown while locked behind a coin price.</summary>
    public GameObject? coinSlot;
    /// <summary>The price label inside the coin overlay.</summary>
    public Text? unlockCoins;
    /// <summary>Locked (the scene default; the save's lock list overrides it).</summary>
    public bool isLocked;
    /// <summary>Unlocks by watching a rewarded advert.</summary>
    public bool videoUnlock;
    /// <summary>Unlocks by paying <see cref="requiredCoins"/> (only when <see cref="videoUnlock"/> is off).</summary>
    public bool coinsUnlock;
    /// <summary>Price in coins, 0 to <see cref="MaxCoins"/>.</summary>
    public int requiredCoins;

    /// <summary>Highest price a scene may set.</summary>
    public const int MaxCoins = 50000;
}
