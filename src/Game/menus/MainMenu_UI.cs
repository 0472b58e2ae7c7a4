namespace StyleShowdown.Game.Menus;

/// <summary>Scene references of the main menu.</summary>
[Serializable]
public sealed class MainMenu_UI
{
    /// <summary>The menu panel, hidden when loading starts.</summary>
    public GameObject? uiPanel;
    /// <summary>The loading bar.</summary>
    public Image? fillBar;
    /// <summary>Shown when loading starts.</summary>
    public GameObject? loadingPanel;
    /// <summary>The coin counter.</summary>
    public Text? totalCoins;
    /// <summary>"Do you really want to leave?"</summary>
    public GameObject? exitDialogue;
    /// <summary>"Start over from the beginning?"</summary>
    public GameObject? resetDialogue;
    /// <summary>The settings panel (sound, music, vibration, reset).</summary>
    public GameObject? settingsPanel;
    /// <summary>The daily-rewards panel.</summary>
    public GameObject? dailyRewardsPanel;
    /// <summary>The dot on the daily-rewards button while a gift waits.</summary>
    public GameObject? dailyRewardsBadge;
}
