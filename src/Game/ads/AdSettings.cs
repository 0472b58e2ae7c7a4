using StyleShowdown.Sdk.Ads;

namespace StyleShowdown.Game.Ads;

/// <summary>
/// The advert and promotion settings of the build. None of them is a secret: unit ids and the app id are public
/// identifiers of the ad network, the links are public store pages.
/// </summary>
public static class AdSettings
{
    /// <summary>Test or live unit ids. Test ids always fill on the simulated network.</summary>
    public static AdsType AdsMode { get; set; } = AdsType.TestAds;

    /// <summary>Where the banner sits.</summary>
    public static AdPosition BannerPosition { get; set; } = AdPosition.Bottom;

    /// <summary>Live application id.</summary>
    public const string LiveAppId = "ca-app-pub-5151515151515151~4117760932";

    /// <summary>Live banner unit id.</summary>
    public const string LiveBannerId = "ca-app-pub-5151515151515151/2094017566";

    /// <summary>Live interstitial unit id.</summary>
    public const string LiveInterstitialId = "ca-app-pub-5151515151515151/6985420119";

    /// <summary>Live rewarded unit id.</summary>
    public const string LiveRewardedId = "ca-app-pub-5151515151515151/4359256771";

    /// <summary>Live native unit id.</summary>
    public const string LiveNativeId = "ca-app-pub-5151515151515151/3046175104";

    /// <summary>Live app-open unit id.</summary>
    public const string LiveAppOpenId = "ca-app-pub-5151515151515151/9420011763";

    /// <summary>The live unit ids the simulated network is told to serve.</summary>
    public static IReadOnlyList<string> LiveUnitIds { get; } =
        [LiveBannerId, LiveInterstitialId, LiveRewardedId, LiveNativeId, LiveAppOpenId];

    /// <summary>Who draws adverts.</summary>
    public static AdPresenterMode Presenter { get; set; } = AdPresenterMode.Auto;

    /// <summary>How the simulated network behaves in a window: load times and fill like a phone.</summary>
    public static AdNetworkSettings WindowNetwork { get; set; } = DefaultWindowNetwork();

    private static AdNetworkSettings DefaultWindowNetwork() => new()
    {
        MinLatency = TimeSpan.FromSeconds(0.4),
        MaxLatency = TimeSpan.FromSeconds(1.2),
        FillRate = 0.9,
        InterstitialCloseDelay = TimeSpan.FromSeconds(5),
        RewardedDuration = TimeSpan.FromSeconds(15),
        AppOpenCloseDelay = TimeSpan.FromSeconds(3),
    };

    /// <summary>Headless runs answer at once and always the same way, so a run can be repeated.</summary>
    public static AdNetworkSettings HeadlessNetwork { get; set; } = DefaultHeadlessNetwork();

    private static AdNetworkSettings DefaultHeadlessNetwork() => new()
    {
        MinLatency = TimeSpan.Zero,
        MaxLatency = TimeSpan.Zero,
        FillRate = 1.0,
        Seed = 1,
    };

    /// <summary>The store's app-details address; a bundle id is appended as the value of "id".</summary>
    public const string StoreAppDetails = "https://play.google.com/store/apps/details?id=";

    /// <summary>The local promotion catalogue the game ships.</summary>
    public static Developers PromoDeveloper { get; set; } = Developers.SparkleLane;

    /// <summary>Seconds between two games of the local promotion.</summary>
    public const float PromoRepeatRate = 5f;

    /// <summary>Back to the settings the game ships with.</summary>
    internal static void Reset()
    {
        AdsMode = AdsType.TestAds;
        BannerPosition = AdPosition.Bottom;
        Presenter = AdPresenterMode.Auto;
        WindowNetwork = DefaultWindowNetwork();
        HeadlessNetwork = DefaultHeadlessNetwork();
        PromoDeveloper = Developers.SparkleLane;
    }
}
