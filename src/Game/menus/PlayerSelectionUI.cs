using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Menus;

/// <summary>Scene references of the player selection.</summary>
[Serializable]
public sealed class PlayerSelectionUI
{
    /// <summary>Buys the shown character.</summary>
    public Button? buyBtn;
    /// <summary>Plays with the shown character.</summary>
    public Button? nextBtn;
    /// <summary>The profile picture.</summary>
    public Image? profileImg;
    /// <summary>The profile name.</summary>
    public Text? profileName;
    /// <summary>The coin price badge; its first child carries the price text.</summary>
    public GameObject? buyingCoinSlot;
    /// <summary>The loading bar.</summary>
    public Image? loadingFillBar;
    /// <summary>"45%".</summary>
    public Text? loadProgressText;
    /// <summary>The balance.</summary>
    public Text? totalCoins;
    /// <summary>The price in the buy pop-up.</summary>
    public Text? requiredCoins;
    /// <summary>The not-enough-coins message in the pop-up (shown by enabling it).</summary>
    public Text? notEnoughCoins;
    /// <summary>The buy pop-up.</summary>
    public GameObject? buyingPopup;
    /// <summary>Steps right.</summary>
    public Button? rightBtn;
    /// <summary>Steps left.</summary>
    public Button? leftBtn;
    /// <summary>Shown while the next scene loads.</summary>
    public GameObject? loadingPanel;
}
