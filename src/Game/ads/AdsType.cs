namespace StyleShowdown.Game.Ads;

/// <summary>Which unit ids the advert manager uses.</summary>
public enum AdsType
{
    /// <summary>The network's published test ids.</summary>
    TestAds = 0,
    /// <summary>The ids the build sets.</summary>
    LiveAds = 1,
}
