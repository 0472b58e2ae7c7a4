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
