namespace StyleShowdown.Game.Contest;

/// <summary>What a contest asks of the advert manager.</summary>
public interface IContestAds
{
    /// <summary>A rewarded advert is loaded and can be shown.</summary>
    bool IsRewardedAvailable();

    /// <summary>Shows the loaded rewarded advert (or starts loading one).</summary>
    void ShowRewardedVideos();

    /// <summary>An interstitial is loaded and can be shown.</summary>
    bool IsInterstitialAvailable();

    /// <summary>Shows the loaded interstitial (or starts loading one).</summary>
    void ShowInterstitialAds();

    /// <summary>Subscribes to the rewarded-completion event.</summary>
    void AddRewardedHandler(Action handler);

    /// <summary>Unsubscribes from the rewarded-completion event.</summary>
    void RemoveRewardedHandler(Action handler);
}

/// <summary>Finds the advert manager for the contests; none means every advert step is skipped.</summary>
public static class ContestAds
{
    /// <summary>How the manager is found (replaceable by tests).</summary>
    public static Func<IContestAds?> Resolver { get; set; } = DefaultResolver;

    /// <summary>The manager, or null when there is none.</summary>
    public static IContestAds? Instance => Resolver();

    /// <summary>The game's own lookup: the surviving <see cref="Ads.MyAdsManager"/>, if any.</summary>
    public static IContestAds? DefaultResolver() => MyAdsManagerAds.Current();
}
