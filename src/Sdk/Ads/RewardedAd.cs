namespace StyleShowdown.Sdk.Ads;

/// <summary>
/// A full-screen "video" that grants a reward when watched to the end. The same object may be loaded again after
/// each showing.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    /// <summary>Creates a rewarded advert on <see cref="MobileAds.Network"/>.</summary>
    public RewardedAd(string unitId)
        : this(MobileAds.Network, unitId)
    {
    }

    /// <summary>Creates a rewarded advert on the given network.</summary>
    public RewardedAd(AdNetwork network, string unitId)
        : base(network, unitId)
    {
    }

    /// <summary>An advert finished loading and may be shown.</summary>
    public event Action? OnAdLoaded;

    /// <summary>The load failed: no fill, unknown unit id, or the advert is on screen.</summary>
    public event Action<LoadAdError>? OnAdFailedToLoad;

    /// <summary>The player watched to the end. Raised at most once per showing, never for an advert closed early.</summary>
    public event Action<AdReward>? OnUserEarnedReward;

    private protected override AdKind Kind => AdKind.Rewarded;

    private protected override State StateAfterShow => State.NotLoaded;

    private protected override TimeSpan Countdown => Network.Settings.RewardedDuration;

    /// <summary>Loads an advert; may be called again after each showing. A later load replaces one in flight.</summary>
    public void LoadAd(AdRequest request) => BeginLoad(request);

    /// <summary>
    /// Shows the loaded advert, or raises <see cref="FullScreenAd.OnAdFullScreenContentFailed"/>.
    /// <paramref name="onUserEarnedReward"/>, when given, is called for this showing's reward, before
    /// <see cref="OnUserEarnedReward"/>.
    /// </summary>
    public void Show(Action<AdReward>? onUserEarnedReward = null) => BeginShow(onUserEarnedReward);

    /// <summary>The reward a loaded advert offers, or null when none is loaded.</summary>
    public AdReward? GetRewardItem() => IsLoaded ? Network.Settings.Reward : null;

    private protected override void PostLoadResult(LoadAdError? error)
    {
        if (error is null)
        {
            Post(() => OnAdLoaded?.Invoke());
        }
        else
        {
            Post(() => OnAdFailedToLoad?.Invoke(error));
        }
    }

    private protected override void PostReward(AdReward reward, Action<AdReward>? callback)
    {
        Post(() =>
        {
            callback?.Invoke(reward);
            OnUserEarnedReward?.Invoke(reward);
        });
    }
}
