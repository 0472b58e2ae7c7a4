namespace StyleShowdown.Game.Kit;

/// <summary>Names of the screen pictures (backgrounds, logo, cards) the art catalogue registers.</summary>
public static class SkinNames
{
    /// <summary>Splash background.</summary>
    public const string SplashBackground = "bg/splash";
    /// <summary>Contest choice background.</summary>
    public const string ContestChoiceBackground = "bg/contest_choice";
    /// <summary>Game logo.</summary>
    public const string Logo = "cards/logo";

    /// <summary>The contest card of a contest scene name.</summary>
    public static string ContestCard(string contest) => "cards/contest/" + contest;
}
