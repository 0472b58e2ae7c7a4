namespace StyleShowdown.Sdk.Ads;

/// <summary>
/// A full-screen advert shown between screens. One object serves one showing: after it closes, create a new
/// object to load the next advert.
/// </summary>
public sealed class InterstitialAd : FullScreenAd
{
    /// <summary>Creates an interstitial on <see cref="MobileAds.Network"/>.</summary>
    public InterstitialAd(string unitId)
        : this(MobileAds.Network, unitId)
    {
    }

    /// <summary>Creates an interstitial on the given network.</summary>
    public InterstitialAd(AdNetwork network, string unitId)
        : base(network, unitId)
    {
    }

    /// <summary>An advert finished loading and may be shown.</summary>
    public event Action? OnAdLoaded;

    /// <summary>The load failed: no fill, unknown unit id, or the object was already used.</summary>
    public event Action<LoadAdError>? OnAdFailedToLoad;

    private protected override AdKind Kind => AdKind.Interstitial;

    private protected override TimeSpan Countdown => Network.Settings.InterstitialCloseDelay;

    /// <summary>Loads an advert; a later load replaces one still in flight.</summary>
    public void LoadAd(AdRequest request) => BeginLoad(request);

    /// <summary>Shows the loaded advert, or raises <see cref="FullScreenAd.OnAdFullScreenContentFailed"/>.</summary>
    public void Show() => BeginShow(null);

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
}
