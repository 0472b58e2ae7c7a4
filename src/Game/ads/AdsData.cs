namespace StyleShowdown.Game.Ads;

/// <summary>Advert settings carried by the cross-promotion feed. Nothing in the game reads them.</summary>
[Serializable]
public sealed class AdsData
{
    /// <summary>Banner network order.</summary>
    public string bannerAdSequence = "Admob";
    /// <summary>Interstitial network order.</summary>
    public string interstitialAdSequence = "Admob";
    /// <summary>Rewarded network order.</summary>
    public string rewardedAdSequence = "Admob";
    /// <summary>Whether a second network's banner is wanted.</summary>
    public bool secondNetworkBanner;
}
