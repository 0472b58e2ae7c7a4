/*
 * Checks that an ad built without a network uses MobileAds.Network and the options set through
 * MobileAds. That network is static, so the constructor installs a new one before each test and
 * Dispose replaces it afterwards. Tests in the same collection don't run in parallel, which keeps
 * them from swapping it under each other.
 */
using StyleShowdown.Sdk.Ads;
using static StyleShowdown.Sdk.Tests.Ads.AdTestKit;

namespace StyleShowdown.Sdk.Tests.Ads;

[Collection("Engine")]
public sealed class MobileAdsTests : IDisposable
{
    public MobileAdsTests() => MobileAds.Network = new AdNetwork(Settings());

    public void Dispose() => MobileAds.Network = new AdNetwork();

    [Fact]
    public void Ads_made_without_a_network_use_the_shared_one_and_its_options()
    {
        var dispatcher = new QueueDispatcher();
        var presenter = new HeadlessAdPresenter();
        MobileAds.Network = new AdNetwork(Settings(), presenter);
        MobileAds.SetMainThreadDispatcher(dispatcher.Post);
        MobileAds.RaiseAdEventsOnMainThread = true;
        MobileAds.SetiOSAppPauseOnBackground(true);
        InitializationStatus? status = null;
        var closed = false;

        // The status is set by an action queued from within a queued callback; the single Pump
        // below drains both.
        MobileAds.Initialize(s => MobileAds.ExecuteInUpdate(() => status = s));
        var ad = new InterstitialAd(TestAdUnitIds.Interstitial);
        ad.OnAdLoaded += ad.Show;
        ad.OnAdFullScreenContentClosed += () => closed = true;
        ad.LoadAd(Request());
        dispatcher.Pump();

        Assert.True(status?.IsReady);
        Assert.True(closed);
        Assert.True(presenter.Presented.Single().PauseAppWhileShown);
        Assert.Same(ad.Network, MobileAds.Network);
    }
}
