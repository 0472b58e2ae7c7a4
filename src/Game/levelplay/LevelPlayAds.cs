namespace StyleShowdown.Game.LevelPlay;

/// <summary>Level play's door to the advert manager.</summary>
internal static class LevelPlayAds
{
    /// <summary>The framework facade's interstitial request (it shows nothing).</summary>
    public static void ShowInterstitial(string placement)
    {
        _ = placement;
    }

    /// <summary>The framework facade's rewarded request (it shows nothing).</summary>
    public static void ShowRewardedVideo(string placement)
    {
        _ = placement;
    }

    /// <summary>
    /// Whether the advert manager has a rewarded advert ready. Without a manager there is no advert to watch.
    /// </summary>
    public static bool IsRewardedAvailable() => false;

    /// <summary>Shows the manager's rewarded advert; <paramref name="onEarned"/> runs once if it earns its reward.</summary>
    public static bool ShowRewarded(Action onEarned)
    {
        _ = onEarned;
        return false;
    }
}
