namespace StyleShowdown.Sdk.Ads;

/// <summary>The network's published test identifiers; they always serve test adverts.</summary>
public static class TestAdUnitIds
{
    /// <summary>Test application id (not a unit id; nothing loads with it).</summary>
    public const string ApplicationId = "ca-app-pub-3940256099942544~3347511713";

    public const string Banner = "ca-app-pub-3940256099942544/6300978111";

    public const string Interstitial = "ca-app-pub-3940256099942544/1033173712";

    public const string Rewarded = "ca-app-pub-3940256099942544/5224354917";

    public const string Native = "ca-app-pub-3940256099942544/2247696110";

    public const string AppOpen = "ca-app-pub-3940256099942544/3419835294";

    /// <summary>Every test unit id.</summary>
    public static IReadOnlyList<string> All { get; } = [Banner, Interstitial, Rewarded, Native, AppOpen];
}
