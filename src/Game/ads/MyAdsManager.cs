using System.Collections;
using System.Globalization;
using StyleShowdown.Sdk.Ads;

namespace StyleShowdown.Game.Ads;

/// <summary>
/// The one advert manager: starts the ad network, keeps a banner, an interstitial and a rewarded advert loaded,
/// shows them on request, mutes the game while a full-screen advert covers it, and tells the contests when a
/// rewarded advert has earned its reward. Lives on an object kept across scene loads; later copies remove
/// themselves. Every SDK callback is applied on the main thread.
/// </summary>
public sealed class MyAdsManager : MonoBehaviour
{
    /// <summary>A rewarded-completion subscriber.</summary>
    public delegate void actionRewardedCompleted();

    private const string SampleKeyword = "dress-up-sample-app";

    private static MyAdsManager? instance;

    /// <summary>A covering panel hidden whenever an app-open advert is presented, dismissed or fails to present.</summary>
    public GameObject? AD_Panel;
    /// <summary>Test or live unit ids.</summary>
    public AdsType adsType = AdsType.TestAds;
    /// <summary>Where the banner sits.</summary>
    public AdPosition AdmobBannerPosition = AdPosition.Bottom;
    /// <summary>The network's application id (not passed to the SDK).</summary>
    public string AdmobAppId = "";
    /// <summary>Banner unit id.</summary>
    public string AdmobBannerId = "";
    /// <summary>Interstitial unit id.</summary>
    public string AdmobInterstitialID = "";
    /// <summary>Rewarded unit id.</summary>
    public string AdmobRVId = "";
    /// <summary>Native unit id (no advert of the manager uses it).</summary>
    public string AdmobNativeId = "";
    /// <summary>App-open unit id.</summary>
    public string AdmobAppOpenId = "";

    internal bool isAdmobInitialized;
    internal BannerView? bannerView;
    internal bool isAdmobBannerLoaded;
    internal bool isAdmobFirstTime = true;
    internal int bannerRetryCount;
    internal InterstitialAd? interstitialAd;
    internal bool isAdmobInterstitialAvailable;
    internal RewardedAd? rewardedAd;
    internal bool isAdmobRewardedAvailable;
    internal Action? rewardedAction;
    internal AppOpenAd? appOpenAd;
    internal DateTime loadTime;
    internal bool isShowingAppOpenAd;

    private actionRewardedCompleted? _rewardedCompleted;
    private AdNetwork? _network;
    private AppOpenAd? _appOpenWired;
    private AppOpenAd? _appOpenRequested;
    private bool _duplicate;

    /// <summary>
    /// The surviving manager, or null. When none is recorded yet, a manager among the loaded objects is taken and
    /// kept across scene loads.
    /// </summary>
    public static MyAdsManager? Instance
    {
        get
        {
            if (instance is not null && !instance) instance = null;
            if (instance is null)
            {
                var found = FindObjectOfType<MyAdsManager>();
                if (found is not null && !found._duplicate)
                {
                    instance = found;
                    DontDestroyOnLoad(found.gameObject);
                }
            }
            return instance;
        }
    }

    /// <summary>
    /// Raised one second of game time after a rewarded advert earned its reward, once per reward; never for one
    /// closed early. Subscribing and unsubscribing are safe from any thread.
    /// </summary>
    public event actionRewardedCompleted? onRewardedVideoAdCompletedEvent
    {
        add
        {
            var current = Volatile.Read(ref _rewardedCompleted);
            while (true)
            {
                var next = (actionRewardedCompleted?)Delegate.Combine(current, value);
                var seen = Interlocked.CompareExchange(ref _rewardedCompleted, next, current);
                if (ReferenceEquals(seen, current)) return;
                current = seen;
            }
        }
        remove
        {
            var current = Volatile.Read(ref _rewardedCompleted);
            while (true)
            {
                var next = (actionRewardedCompleted?)Delegate.Remove(current, value);
                var seen = Interlocked.CompareExchange(ref _rewardedCompleted, next, current);
                if (ReferenceEquals(seen, current)) return;
                current = seen;
            }
        }
    }

    /// <summary>
    /// The manager of this run, made on a new object kept across loads if there is none yet, with the ids and
    /// banner place of <see cref="AdSettings"/>. The first scene of a run calls it; later calls return the same manager.
    /// </summary>
    public static MyAdsManager EnsureCreated()
    {
        if (Instance is { } existing) return existing;
        var network = GameAdNetwork.ForNewManager();
        var go = new GameObject("AdsManager");
        var manager = go.AddComponent<MyAdsManager>();
        manager._network = network;
        manager.adsType = AdSettings.AdsMode;
        manager.AdmobBannerPosition = AdSettings.BannerPosition;
        manager.AdmobAppId = AdSettings.LiveAppId;
        manager.AdmobBannerId = AdSettings.LiveBannerId;
        manager.AdmobInterstitialID = AdSettings.LiveInterstitialId;
        manager.AdmobRVId = AdSettings.LiveRewardedId;
        manager.AdmobNativeId = AdSettings.LiveNativeId;
        manager.AdmobAppOpenId = AdSettings.LiveAppOpenId;
        go.AddComponent<CrossPromotionManager>();
        return manager;
    }

    /// <summary>The network this manager talks to.</summary>
    internal AdNetwork Network => _network ??= MobileAds.Network;

    private void Awake()
    {
        if (instance is not null && instance && instance != this)
        {
            _duplicate = true;
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    private void Start()
    {
        if (_duplicate) return;
        if (Network.MainThreadDispatcher is null) Network.MainThreadDispatcher = MainThread.Post;
        if (adsType == AdsType.TestAds)
        {
            AdmobAppId = TestAdUnitIds.ApplicationId;
            AdmobBannerId = TestAdUnitIds.Banner;
            AdmobInterstitialID = TestAdUnitIds.Interstitial;
            AdmobRVId = TestAdUnitIds.Rewarded;
            AdmobNativeId = TestAdUnitIds.Native;
            AdmobAppOpenId = TestAdUnitIds.AppOpen;
        }
        StartCoroutine(AdsInitialization());
    }

    private void OnDestroy()
    {
        if (_duplicate) return;
        if (instance == this) instance = null;
        bannerView?.Destroy();
        interstitialAd?.Destroy();
        rewardedAd?.Destroy();
        appOpenAd?.Destroy();
    }

    private IEnumerator AdsInitialization()
    {
        // Nothing is asked of the network before the player has agreed to the consent dialog.
        while (!Data.Consent.Given) yield return null;
        yield return new WaitForSeconds(2f);
        Network.SetiOSAppPauseOnBackground(true);
        Network.Initialize(HandleInitCompleteAction);
        yield return null;
    }

    private void HandleInitCompleteAction(InitializationStatus status)
    {
        Network.ExecuteInUpdate(() =>
        {
            if (!this) return;
            isAdmobInitialized = true;
            InitializeAdmobRewardedAd();
            RequestAdmobInterstitialAd();
            ShowBanner();
        });
    }

    /// <summary>Runs SDK callback work on the main thread: now when already there, else at the next drain.</summary>
    private void OnMain(Action work)
    {
        void Guarded()
        {
            if (this) work();
        }

        if (MainThread.IsCurrent) Guarded();
        else MainThread.Post(Guarded);
    }

    private AdRequest CreateAdRequest()
    {
        var builder = new AdRequest.Builder();
        if (adsType == AdsType.TestAds) builder.AddKeyword(SampleKeyword);
        return builder.Build();
    }

    private static void Mute()
    {
        AudioListener.pause = true;
        AudioListener.volume = 0f;
    }

    private static void Unmute()
    {
        AudioListener.pause = false;
        AudioListener.volume = 1f;
    }

    // ---- banner ----

    /// <summary>First call: create and load the banner (it shows itself when loaded); later: show it if loaded.</summary>
    public void ShowBanner()
    {
        if (isAdmobFirstTime)
        {
            isAdmobFirstTime = false;
            RequestAdmobBanner();
        }
        else if (isAdmobBannerLoaded && bannerView is not null)
        {
            bannerView.Show();
        }
    }

    /// <summary>Hides the banner if it exists and has loaded.</summary>
    public void HideBanner() => HideAdmobBanner();

    /// <summary>Hides the banner if it exists and has loaded.</summary>
    public void HideAdmobBanner()
    {
        if (bannerView is not null && isAdmobBannerLoaded) bannerView.Hide();
    }

    /// <summary>Shows the banner if it exists and has loaded.</summary>
    public void ShowAdmobBanner()
    {
        if (bannerView is not null && isAdmobBannerLoaded) bannerView.Show();
    }

    /// <summary>(Re)creates and loads the banner.</summary>
    public void RequestAdmobBanner()
    {
        if (!isAdmobInitialized) return;
        DestroyBannerAd();
        var portrait = Screen.height >= Screen.width;
        var size = AdSize.AnchoredAdaptive(Math.Max(1, Screen.width), portrait ? ScreenOrientation.Portrait : ScreenOrientation.Landscape);
        var banner = new BannerView(Network, AdmobBannerId, size, AdmobBannerPosition);
        bannerView = banner;
        banner.OnBannerAdLoaded += () => OnMain(() => OnAdmobBannerAdLoaded(banner));
        banner.OnBannerAdLoadFailed += error => OnMain(() => OnAdmobBannerAdFailToLoad(banner, error));
        banner.LoadAd(CreateAdRequest());
    }

    /// <summary>Destroys the banner; the manager then holds none.</summary>
    public void DestroyBannerAd()
    {
        if (bannerView is null) return;
        bannerView.Destroy();
        bannerView = null;
        isAdmobBannerLoaded = false;
    }

    private void OnAdmobBannerAdLoaded(BannerView banner)
    {
        if (banner != bannerView) return;
        isAdmobBannerLoaded = true;
    }

    private void OnAdmobBannerAdFailToLoad(BannerView banner, LoadAdError error)
    {
        if (banner != bannerView) return;
        isAdmobBannerLoaded = false;
        bannerRetryCount++;
        if (bannerRetryCount <= 1)
        {
            RequestAdmobBanner();
            isAdmobFirstTime = false;
        }
    }

    // ---- interstitial ----

    /// <summary>Shows the loaded interstitial, or starts loading one and shows nothing now. Returns at once.</summary>
    public void ShowInterstitialAds() => Show_Admob_Interstitial();

    /// <summary>True while a loaded interstitial waits to be shown.</summary>
    public bool IsInterstitialAvailable() => isAdmobInterstitialAvailable;

    /// <summary>Same as <see cref="IsInterstitialAvailable"/>.</summary>
    public bool IsAdmobInterstitialAvailable() => isAdmobInterstitialAvailable;

    private void Show_Admob_Interstitial()
    {
        if (interstitialAd is null || !isAdmobInterstitialAvailable)
        {
            RequestAdmobInterstitialAd();
            return;
        }
        Mute();
        interstitialAd.Show();
    }

    private void RequestAdmobInterstitialAd()
    {
        if (!isAdmobInitialized) return;
        isAdmobInterstitialAvailable = false;
        interstitialAd?.Destroy();
        var ad = new InterstitialAd(Network, AdmobInterstitialID);
        interstitialAd = ad;
        ad.OnAdLoaded += () => OnMain(() => OnInterstitialLoaded(ad));
        ad.OnAdFullScreenContentFailed += error => OnMain(() => OnInterstitialFailedToShow(ad, error));
        ad.OnAdFullScreenContentClosed += () => OnMain(() => OnInterstitialClosed(ad));
        ad.LoadAd(CreateAdRequest());
    }

    private void OnInterstitialLoaded(InterstitialAd ad)
    {
        if (ad != interstitialAd) return;
        isAdmobInterstitialAvailable = true;
    }

    private void OnInterstitialFailedToShow(InterstitialAd ad, AdError error) => Unmute();

    private void OnInterstitialClosed(InterstitialAd ad)
    {
        if (ad == interstitialAd) isAdmobInterstitialAvailable = false;
        Invoke(nameof(RequestAdmobInterstitialAd), 1f);
        Unmute();
    }

    // ---- rewarded ----

    /// <summary>Shows the loaded rewarded advert, or starts loading one and shows nothing now. Returns at once.</summary>
    public void ShowRewardedVideos() => Show_Admob_Rewarded();

    /// <summary>
    /// Like <see cref="ShowRewardedVideos()"/>, but the next earned reward calls <paramref name="actionToCall"/>
    /// instead of raising <see cref="onRewardedVideoAdCompletedEvent"/>.
    /// </summary>
    public void ShowRewardedVideos(Action actionToCall)
    {
        rewardedAction = actionToCall;
        Show_Admob_Rewarded();
    }

    /// <summary>True while a loaded rewarded advert waits to be shown.</summary>
    public bool IsRewardedAvailable() => isAdmobRewardedAvailable;

    /// <summary>Same as <see cref="IsRewardedAvailable"/>.</summary>
    public bool IsAdmobRewardedAvailable() => isAdmobRewardedAvailable;

    /// <summary>Creates the rewarded advert and loads it.</summary>
    public void InitializeAdmobRewardedAd()
    {
        if (!isAdmobInitialized) return;
        isAdmobRewardedAvailable = false;
        rewardedAd?.Destroy();
        var ad = new RewardedAd(Network, AdmobRVId);
        rewardedAd = ad;
        ad.OnAdLoaded += () => OnMain(() => OnRewardedLoaded(ad));
        ad.OnAdFullScreenContentFailed += error => OnMain(() => OnRewardedFailedToShow(ad, error));
        ad.OnAdFullScreenContentClosed += () => OnMain(() => OnRewardClosed(ad));
        ad.OnUserEarnedReward += reward => OnMain(() => OnRewardEarned(ad, reward));
        RequestAdmobRewardedAd();
    }

    /// <summary>Loads the rewarded advert again (creating it first if needed).</summary>
    public void RequestAdmobRewardedAd()
    {
        if (!isAdmobInitialized) return;
        isAdmobRewardedAvailable = false;
        if (rewardedAd is not null) rewardedAd.LoadAd(CreateAdRequest());
        else InitializeAdmobRewardedAd();
    }

    private void Show_Admob_Rewarded()
    {
        if (rewardedAd is null || !isAdmobRewardedAvailable)
        {
            RequestAdmobRewardedAd();
            return;
        }
        Mute();
        rewardedAd.Show();
    }

    private void OnRewardedLoaded(RewardedAd ad)
    {
        if (ad != rewardedAd) return;
        isAdmobRewardedAvailable = true;
    }

    private void OnRewardedFailedToShow(RewardedAd ad, AdError error) => Unmute();

    private void OnRewardEarned(RewardedAd ad, AdReward reward)
    {
        _rewardEarnedThisShow = true;
        Invoke(nameof(GiveReward), 1f);
    }

    private void OnRewardClosed(RewardedAd ad)
    {
        Invoke(nameof(RequestAdmobRewardedAd), 1f);
        Unmute();
        var earned = _rewardEarnedThisShow;
        _rewardEarnedThisShow = false;
        try { RewardedVideoClosed?.Invoke(earned); }
        catch (Exception e) { Debug.LogException(e, nameof(RewardedVideoClosed)); }
    }

    private bool _rewardEarnedThisShow;

    /// <summary>
    /// Raised on the main thread when a rewarded video closes: true when its reward was earned (and follows a second
    /// later), false when the player closed it early.
    /// </summary>
    public event Action<bool>? RewardedVideoClosed;

    private void GiveReward()
    {
        // Taken before the call, so a handler that asks for the next rewarded advert keeps its own callback.
        var action = rewardedAction;
        rewardedAction = null;
        if (action is not null)
        {
            // A failing callback must not leave the game silent.
            try { action(); }
            catch (Exception e) { Debug.LogException(e, nameof(GiveReward)); }
        }
        else if (Volatile.Read(ref _rewardedCompleted) is { } subscribers)
        {
            foreach (var subscriber in subscribers.GetInvocationList())
            {
                // One failing contest must not keep the others from their reward, nor the sound off.
                try { ((actionRewardedCompleted)subscriber)(); }
                catch (Exception e) { Debug.LogException(e, nameof(GiveReward)); }
            }
        }
        Unmute();
    }

    // ---- app open ----

    private bool IsAdAvailable => appOpenAd is not null && Network.Settings.TimeProvider.GetUtcNow().UtcDateTime - loadTime < TimeSpan.FromHours(4);

    /// <summary>Loads an app-open advert unless a fresh one is held.</summary>
    public void LoadAdmobAppOpenAd()
    {
        if (IsAdAvailable) return;
        AppOpenAd.Load(Network, AdmobAppOpenId, ScreenOrientation.Portrait, CreateAdRequest(), (ad, error) => OnMain(() =>
        {
            if (error is not null || ad is null)
            {
                Debug.Log(string.Format(CultureInfo.InvariantCulture, "Failed to load the ad. (reason: {0})", error?.Message));
                return;
            }
            appOpenAd = ad;
            loadTime = Network.Settings.TimeProvider.GetUtcNow().UtcDateTime;
        }));
    }

    /// <summary>Shows the held app-open advert if it is fresh and none is on screen.</summary>
    public void ShowAdmobAppOpenAd()
    {
        if (!IsAdAvailable || isShowingAppOpenAd) return;
        var ad = appOpenAd!;
        // Asked already, and the network has not answered yet: a second show would only fail.
        if (_appOpenRequested == ad) return;
        _appOpenRequested = ad;
        if (_appOpenWired != ad)
        {
            _appOpenWired = ad;
            ad.OnAdFullScreenContentClosed += () => OnMain(() => HandleAdDidDismissFullScreenContent(ad));
            ad.OnAdFullScreenContentFailed += error => OnMain(() => HandleAdFailedToPresentFullScreenContent(ad, error));
            ad.OnAdFullScreenContentOpened += () => OnMain(HandleAdDidPresentFullScreenContent);
            ad.OnAdImpressionRecorded += () => OnMain(HandleAdDidRecordImpression);
            ad.OnAdPaid += value => OnMain(() => HandlePaidEvent(value));
        }
        ad.Show();
    }

    private void HandleAdDidDismissFullScreenContent(AppOpenAd ad)
    {
        Debug.Log("Closed app open ad");
        if (appOpenAd == ad) appOpenAd = null;
        isShowingAppOpenAd = false;
        HideAdPanel();
        LoadAdmobAppOpenAd();
    }

    private void HandleAdFailedToPresentFullScreenContent(AppOpenAd ad, AdError error)
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", error.Message));
        if (appOpenAd == ad) appOpenAd = null;
        HideAdPanel();
        LoadAdmobAppOpenAd();
    }

    private void HandleAdDidPresentFullScreenContent()
    {
        Debug.Log("Displayed app open ad");
        isShowingAppOpenAd = true;
        HideAdPanel();
    }

    private void HandleAdDidRecordImpression() => Debug.Log("Recorded ad impression");

    private void HandlePaidEvent(AdValue value) =>
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.Value));

    private void HideAdPanel()
    {
        if (AD_Panel) AD_Panel!.SetActive(false);
    }

    /// <summary>Forgets the recorded manager (tests).</summary>
    internal static void ResetInstance() => instance = null;
}
