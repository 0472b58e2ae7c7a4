using StyleShowdown.Game.Ads;
using StyleShowdown.Game.State;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Menus;

/// <summary>Scene references of the mode selection.</summary>
[Serializable]
public sealed class ModeSelectionUI
{
    /// <summary>The balance.</summary>
    public Text? totalCoins;
    /// <summary>The loading bar.</summary>
    public Image? fillBar;
    /// <summary>The panel of mode buttons; carries the <see cref="ItemList"/>.</summary>
    public GameObject? modePanel;
    /// <summary>Shown when the balance is too low.</summary>
    public GameObject? notEnoughPanel;
    /// <summary>Shown while loading.</summary>
    public GameObject? loadingPanel;
    /// <summary>Shown when a rewarded advert was asked for and none is ready.</summary>
    public GameObject? notAvailablePanel;
}
