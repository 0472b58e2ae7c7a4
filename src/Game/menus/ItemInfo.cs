namespace StyleShowdown.Game.Menus;

/// <summary>One item button: icon, advert and coin overlays, price label and lock flags.</summary>
public sealed class ItemInfo : MonoBehaviour
{
    /// <summary>The button.</summary>
    public Button? itemBtn;
    /// <summary>The button's picture.</summary>
    public Image? itemIcon;
    /// <summary>Overlay while locked and unlockable by a rewarded advert.</summary>
    public GameObject? videoBtn;
    /// <summary>Overlay while locked and unlockable with coins.</summary>
    public GameObject? coinSlot;
    /// <summary>Price label inside the coin overlay.</summary>
    public Text? unlockCoins;
    /// <summary>Locked.</summary>
    public bool isLocked;
    /// <summary>Unlocks by a rewarded advert.</summary>
    public bool videoUnlock;
    /// <summary>Unlocks with coins.</summary>
    public bool coinsUnlock;
    /// <summary>Price in coins, 0 to 50000.</summary>
    public int requiredCoins;
}
