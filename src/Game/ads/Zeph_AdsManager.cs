namespace StyleShowdown.Game.Ads;

/// <summary>The framework's older advert facade. Callers still use it; every call is accepted and shows nothing.</summary>
public static class Zeph_AdsManager
{
    /// <summary>Accepted; shows nothing.</summary>
    public static void ShowInterstitial(int sequenceID, string SceneName)
    {
    }

    /// <summary>Accepted; shows nothing.</summary>
    public static void ShowRewardedVideo(int sequenceID, string SceneName)
    {
    }

    /// <summary>Accepted; shows nothing.</summary>
    public static void ShowBanner(int sequenceID, string SceneName)
    {
    }

    /// <summary>Accepted; does nothing.</summary>
    public static void HideBanner()
    {
    }
}
