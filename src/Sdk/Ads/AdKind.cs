namespace StyleShowdown.Sdk.Ads;

/// <summary>The advert formats the network serves.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
}
