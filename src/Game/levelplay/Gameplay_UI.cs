namespace StyleShowdown.Game.LevelPlay;

/// <summary>The play scene's panels and texts.</summary>
[Serializable]
public sealed class Gameplay_UI
{
    /// <summary>Shown while paused.</summary>
    public GameObject? pausePanel;
    /// <summary>Shown when a level other than the last is won.</summary>
    public GameObject? levelCompletePanel;
    /// <summary>Shown when the last level is won.</summary>
    public GameObject? gameCompletePanel;
    /// <summary>Shown when a level is lost.</summary>
    public GameObject? levelFailPanel;
    /// <summary>Shown while the next scene loads.</summary>
    public GameObject? loadingPanel;
    /// <summary>Shown while the instruction is typed.</summary>
    public GameObject? instructionPanel;
    /// <summary>The pause button.</summary>
    public GameObject? pauseBtn;
    /// <summary>The level number.</summary>
    public Text? gameLevel;
    /// <summary>The clock; its parent object is the whole clock display.</summary>
    public Text? levelTime;
    /// <summary>The coin balance.</summary>
    public Text? totalCoins;
    /// <summary>The kill counter (written by gameplay code).</summary>
    public Text? totalKills;
    /// <summary>The typed instruction.</summary>
    public Text? startInstruction;
    /// <summary>Load progress in per cent.</summary>
    public Text? loadProgressText;
    /// <summary>Coins won, on the level complete panel.</summary>
    public Text? levelCompleteCoins;
    /// <summary>Coins on the fail panel (written by gameplay code).</summary>
    public Text? levelFailedCoins;
    /// <summary>Coins won, on the game complete panel.</summary>
    public Text? gameCompleteCoins;
    /// <summary>Load progress bar.</summary>
    public Image? loadingBarFill;
}
