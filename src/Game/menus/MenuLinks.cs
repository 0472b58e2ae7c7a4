namespace StyleShowdown.Game.Menus;

/// <summary>Outside addresses the menus open. All https; none is a secret.</summary>
public static class MenuLinks
{
    /// <summary>The game's own page in the app store (rate us).</summary>
    public const string RateUs = "https://play.google.com/store/apps/details?id=com.stylestudio.styleshowdown";

    /// <summary>The maker's developer page in the app store (more games).</summary>
    public const string MoreGames = "https://play.google.com/store/apps/developer?id=Style+Studio+Games";

    /// <summary>The privacy-policy document.</summary>
    public const string PrivacyPolicy = "https://stylestudiogames.github.io/styleshowdown/privacy-policy.html";

    /// <summary>The terms and conditions.</summary>
    public const string TermsAndConditions = "https://stylestudiogames.github.io/styleshowdown/terms.html";
}
