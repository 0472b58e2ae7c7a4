namespace StyleShowdown.Game.Contest;

/// <summary>Finds the advert manager for the contests; none means every advert step is skipped.</summary>
public static class ContestAds
{
    /// <summary>How the manager is found (replaceable by tests).</summary>
    public static Func<IContestAds?> Resolver { get; set; } = DefaultResolver;

    /// <summary>The manager, or null when there is none.</summary>
    public static IContestAds? Instance => Resolver();

    /// <summary>The game's own lookup: the surviving <see cref="Ads.MyAdsManager"/>, if any.</summary>
    public static IContestAds? DefaultResolver() => MyAdsManagerAds.Current();

    internal static void Reset() => Resolver = DefaultResolver;
}
