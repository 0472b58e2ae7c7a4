using StyleShowdown.Game.Ads;

namespace StyleShowdown.Game.Contest;

/// <summary>The game's advert manager as the contests use it.</summary>
public sealed class MyAdsManagerAds : IContestAds
{
    private static MyAdsManagerAds? _last;
    private readonly MyAdsManager _manager;

    private MyAdsManagerAds(MyAdsManager manager) => _manager = manager;

    /// <summary>The surviving manager, or null when the run has none (a contest started directly, say).</summary>
    public static IContestAds? Current()
    {
        var m = MyAdsManager.Instance;
        if (m is null) return null;
        if (_last is null || !ReferenceEquals(_last._manager, m)) _last = new MyAdsManagerAds(m);
        return _last;
    }

    /// <inheritdoc />
    public bool IsRewardedAvailable() => _manager.IsRewardedAvailable();

    /// <inheritdoc />
    public void ShowRewardedVideos() => _manager.ShowRewardedVideos();

    /// <inheritdoc />
    public bool IsInterstitialAvailable() => _manager.IsInterstitialAvailable();

    /// <inheritdoc />
    public void ShowInterstitialAds() => _manager.ShowInterstitialAds();

    // A wrapper of the same handler equals the one added before, so removal finds it.
    /// <inheritdoc />
    public void AddRewardedHandler(Action handler) => _manager.onRewardedVideoAdCompletedEvent += new MyAdsManager.actionRewardedCompleted(handler);

    /// <inheritdoc />
    public void RemoveRewardedHandler(Action handler) => _manager.onRewardedVideoAdCompletedEvent -= new MyAdsManager.actionRewardedCompleted(handler);
}
