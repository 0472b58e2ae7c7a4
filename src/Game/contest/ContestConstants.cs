namespace StyleShowdown.Game.Contest;

/// <summary>The fixed places and times of a contest, shared by the five modes.</summary>
public static class ContestConstants
{
    /// <summary>The whole figure in view.</summary>
    public static readonly Vector3 FullFigure = new(100, -50, 300);

    /// <summary>The face close-up.</summary>
    public static readonly Vector3 CloseUp = new(200, -700, -1000);

    /// <summary>Judging: the player on the left.</summary>
    public static readonly Vector3 JudgedPlayer = new(-217, -186, 900);

    /// <summary>Judging: the opponent on the right.</summary>
    public static readonly Vector3 JudgedOpponent = new(673, -186, 900);

    /// <summary>Verdict: the player in front as the winner.</summary>
    public static readonly Vector3 PlayerWinner = new(-200, -100, 350);

    /// <summary>Verdict: the opponent pushed back.</summary>
    public static readonly Vector3 OpponentLoser = new(500, -150, 1400);

    /// <summary>Verdict: the opponent in front as the winner.</summary>
    public static readonly Vector3 OpponentWinner = new(200, -100, 350);

    /// <summary>Verdict: the player pushed back.</summary>
    public static readonly Vector3 PlayerLoser = new(-500, -150, 1400);

    /// <summary>How far right a figure starts before sliding in.</summary>
    public const float EntryOffset = 1000f;

    /// <summary>How far below the judges' panel starts before sliding up.</summary>
    public const float JudgesDrop = 500f;

    /// <summary>Wears needed before the preview opens.</summary>
    public const int PreviewThreshold = 10;

    /// <summary>Seconds between catalogue steps.</summary>
    public const float CatalogueStep = 0.2f;

    /// <summary>Seconds before the first paced interstitial, and between two.</summary>
    public const float InterstitialPacing = 40f;

    /// <summary>Seconds paced interstitials wait after a rewarded advert.</summary>
    public const float RewardedPause = 2f;

    /// <summary>Coins a "free coins" advert grants.</summary>
    public const int RewardedCoins = 2000;

    /// <summary>Coins paid per score point.</summary>
    public const int CoinsPerPoint = 20;

    /// <summary>The scene the contest returns to.</summary>
    public const string ReturnScene = nameof(Data.Scenes.MyLevelSelection);

    /// <summary>A position for a view.</summary>
    public static Vector3 PositionOf(FigureView view) => view == FigureView.CloseUp ? CloseUp : FullFigure;
}
