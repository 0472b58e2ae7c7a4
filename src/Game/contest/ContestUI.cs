namespace StyleShowdown.Game.Contest;

/// <summary>
/// The scene references every contest screen has. Each mode's record adds its category scrollers and the player's and
/// opponent's category images. Every reference is optional: an unset one makes its effect do nothing.
/// </summary>
[Serializable]
public abstract class ContestUI
{
    /// <summary>The player's figure, moved by the position tweens.</summary>
    public GameObject? PlayerCharacter;
    /// <summary>The opponent's figure.</summary>
    public GameObject? OpponentCharacter;
    /// <summary>The coin balance.</summary>
    public Text? totalCoins;
    /// <summary>The coins paid out after judging.</summary>
    public Text? rewardCoins;

    // Scrollers (the mode's own come first in its record)
    /// <summary>Holds every category scroller; shown and hidden as one.</summary>
    public GameObject? AllScrollers;

    // PLayer Items
    public Image? playerAvatar_1;
    public Image? playerAvatar_2;
    public Image? PlayerAvtar3;

    // Opponent Items
    public Image? opponentAvatar_1;
    public Image? opponentAvatar_2;
    public Image? OpponentAvtar3;

    // Fill Bar
    /// <summary>The leaving bar.</summary>
    public Image? fillbar;

    // Panels
    public GameObject? uiPanel;
    public GameObject? AD_Panel;
    public GameObject? SS_Panel;
    public GameObject? avatarPanel;
    public GameObject? StartPanel;
    public GameObject? previewPanel;
    public GameObject? judgesPanel;
    public GameObject? notReadyPanel;
    public GameObject? levelComplete;
    public GameObject? notEnoughPanel;
    public GameObject? notAvailablePanel;
    public GameObject? loadingPanel;

    // Score Items
    public Text? playerPoints;
    public Text? playerScore;
    public Text? opponentPoints;
    public Text? opponentScore;
    public GameObject?[] playerStars = [];
    public GameObject?[] opponentStars = [];

    // Other Elements
    public GameObject? characterParent;
    public GameObject? trophyPanel;
    public GameObject? winHeader;
    public GameObject? loseHeader;
    public GameObject? previewBtn;
    public GameObject? nextbtn;
    public GameObject? videoSlot;
    public GameObject? coinSlot;
    public Text? playerID;
    public Text? opponentID;
    public Image? screenShotImg;
    public Image? BGimage;
    public GameObject? VSPanel;

    /// <summary>Tells the player where the saved picture went, or why it could not be saved.</summary>
    public Text? pictureNotice;
}
