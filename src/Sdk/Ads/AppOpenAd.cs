namespace StyleShowdown.Sdk.Ads;

/// <summary>
/// A full-screen advert shown when the app comes to the front. Obtained through <see cref="Load(string, ScreenOrientation, AdRequest, Action{AppOpenAd, LoadAdError})"/>;
/// each object is shown once and expires after <see cref="AdNetworkSettings.AppOpenAdExpiry"/>.
/// </summary>
public sealed class AppOpenAd : FullScreenAd
{
    private Action<AppOpenAd?, LoadAdError?>? _completion;

    private AppOpenAd(AdNetwork network, string unitId, ScreenOrientation orientation)
        : base(network, unitId)
    {
        Orientation = orientation;
    }

    /// <summary>The orientation the advert was loaded for.</summary>
    public ScreenOrientation Orientation { get; }

    /// <summary>True when the advert has been held too long to be shown.</summary>
    public bool IsExpired => IsLoaded && CheckFresh(Network.UtcNow(), LoadedAtUtc) is not null;

    private protected override AdKind Kind => AdKind.AppOpen;

    private protected override TimeSpan Countdown => Network.Settings.AppOpenCloseDelay;

    /// <summary>Loads an app-open advert from <see cref="MobileAds.Network"/>.</summary>
    public static void Load(string unitId, ScreenOrientation orientation, AdRequest request, Action<AppOpenAd?, LoadAdError?> completion) =>
        Load(MobileAds.Network, unitId, orientation, request, completion);

    /// <summary>
    /// Loads an app-open advert. <paramref name="completion"/> receives the advert, or null and the reason the
    /// load failed.
    /// </summary>
    public static void Load(AdNetwork network, string unitId, ScreenOrientation orientation, AdRequest request, Action<AppOpenAd?, LoadAdError?> completion)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(completion);
        var ad = new AppOpenAd(network, unitId, orientation) { _completion = completion };
        ad.BeginLoad(request);
    }

    /// <summary>Shows the advert, or raises <see cref="FullScreenAd.OnAdFullScreenContentFailed"/> (for example when expired).</summary>
    public void Show() => BeginShow(null);

    private protected override AdError? CheckFresh(DateTime nowUtc, DateTime loadedAtUtc) =>
        nowUtc - loadedAtUtc >= Network.Settings.AppOpenAdExpiry
            ? new AdError(AdErrorCode.AdExpired, "The app open ad has expired; load a new one.")
            : null;

    private protected override void PostLoadResult(LoadAdError? error)
    {
        var completion = _completion;
        _completion = null;
        if (completion is not null)
        {
            Post(() => completion(error is null ? this : null, error));
        }
    }
}
