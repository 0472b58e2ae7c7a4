/*
 * Drives MyAdsManager against a headless ad network and checks loading, showing, muting, rewards
 * and reloads. CreateManager builds a manager, Initialise takes it past its delayed start-up, and
 * Ready does both. A test then asks for an advert, steps the engine so that it is presented, and
 * ends it through the presenter; the resulting SDK events are queued and take effect only when the
 * main thread drains them. That is why steps stand between an action and its assertion. Time is
 * simulated, and the delays are checked just before and just after they expire.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Ads;
using StyleShowdown.Sdk.Ads;

namespace StyleShowdown.Game.Tests.Ads;

/// <summary>
/// AudioListener and MyAdsManager.Instance are global, so these tests must not run beside other
/// engine tests.
/// </summary>
[Collection("Engine")]
public sealed class MyAdsManagerTests : AdsTestBase
{
    /// <summary>
    /// With automatic completion off, an advert stays open until the test closes it, which lets the
    /// test decide whether a reward is earned.
    /// </summary>
    private readonly HeadlessAdPresenter _presenter = new() { AutoComplete = false };

    private MyAdsManager Ready(AdNetworkSettings? settings = null)
    {
        var manager = CreateManager(_presenter, settings);
        Initialise(manager);
        return manager;
    }

    /// <summary>
    /// Muting means both pausing and zero volume. Muted and Unmuted are not plain opposites: a
    /// state with only one of the two changed fails both checks.
    /// </summary>
    private static bool Muted => AudioListener.pause && AudioListener.volume == 0f;

    private static bool Unmuted => !AudioListener.pause && AudioListener.volume == 1f;

    /// <summary>
    /// The ids are read after one step because the manager replaces them when it starts; in live
    /// mode they still equal the AdSettings values.
    /// </summary>
    [Theory]
    [InlineData(AdsType.TestAds)]
    [InlineData(AdsType.LiveAds)]
    public void Test_mode_writes_the_published_test_ids_over_the_live_ones(AdsType type)
    {
        var manager = CreateManager(_presenter, type: type);
        Driver.Step();

        string[] ids = [manager.AdmobAppId, manager.AdmobBannerId, manager.AdmobInterstitialID, manager.AdmobRVId, manager.AdmobNativeId, manager.AdmobAppOpenId];
        if (type == AdsType.TestAds)
        {
            Assert.Equal(
                ["ca-app-pub-3940256099942544~3347511713", "ca-app-pub-3940256099942544/6300978111", "ca-app-pub-3940256099942544/1033173712",
                 "ca-app-pub-3940256099942544/5224354917", "ca-app-pub-3940256099942544/2247696110", "ca-app-pub-3940256099942544/3419835294"],
                ids);
        }
        else
        {
            Assert.Equal(
                [AdSettings.LiveAppId, AdSettings.LiveBannerId, AdSettings.LiveInterstitialId, AdSettings.LiveRewardedId, AdSettings.LiveNativeId, AdSettings.LiveAppOpenId],
                ids);
        }
    }

    [Fact]
    public void Start_up_waits_two_seconds_then_loads_every_format_and_shows_the_banner()
    {
        var manager = CreateManager(_presenter);
        Driver.Step();
        // 1.9 s and a further 0.2 s lie on either side of the two-second start-up delay.
        Driver.AdvanceSeconds(1.9);
        Assert.False(Network!.IsInitialized);
        Assert.False(Network.AppPausesOnBackground);

        Driver.AdvanceSeconds(0.2);
        // The load results arrive through the main-thread queue, so a few frames must pass before
        // the formats report as available.
        Driver.Step(4);
        Assert.True(Network.AppPausesOnBackground);
        Assert.True(manager.isAdmobInitialized);
        Assert.True(manager.IsInterstitialAvailable());
        Assert.True(manager.IsAdmobInterstitialAvailable());
        Assert.True(manager.IsRewardedAvailable());
        Assert.True(manager.IsAdmobRewardedAvailable());
        Assert.True(manager.isAdmobBannerLoaded);
        var banner = Assert.Single(_presenter.VisibleBanners);
        Assert.Equal(AdPosition.Bottom, banner.BannerPosition);
        Assert.Contains("dress-up-sample-app", banner.Keywords);

        manager.HideBanner();
        Driver.Step(2);
        Assert.Empty(_presenter.VisibleBanners);
        manager.ShowBanner();
        Driver.Step(2);
        Assert.Single(_presenter.VisibleBanners);
    }

    [Fact]
    public void Requests_before_start_up_has_finished_do_nothing_and_the_early_banner_call_is_used_up()
    {
        var manager = CreateManager(_presenter);
        Driver.Step();
        manager.ShowInterstitialAds();
        manager.ShowRewardedVideos();
        manager.ShowBanner();
        Driver.Step(3);
        Assert.Null(manager.interstitialAd);
        Assert.Null(manager.rewardedAd);
        Assert.Null(manager.bannerView);
        // The early banner call clears this flag although no banner could be made. Start-up
        // therefore loads the other formats later but creates no banner.
        Assert.False(manager.isAdmobFirstTime);

        Initialise(manager);
        Assert.True(manager.IsInterstitialAvailable());
        Assert.Null(manager.bannerView);
        Assert.Empty(_presenter.VisibleBanners);
    }

    [Fact]
    public void A_banner_that_fails_is_retried_once_per_run_and_never_again()
    {
        // Live mode is needed here: in test mode the start-up would write a working test id over
        // the unknown one set below.
        var manager = CreateManager(_presenter, type: AdsType.LiveAds);
        manager.AdmobBannerId = "ca-app-pub-0000000000000000/0000000000";
        Driver.Step();
        Driver.AdvanceSeconds(2.0);
        // Collecting the distinct views counts the attempts, since each attempt makes a new
        // BannerView: the first one plus a single retry gives two.
        var seen = new HashSet<BannerView>();
        for (var i = 0; i < 30; i++)
        {
            if (manager.bannerView is { } b) seen.Add(b);
            Driver.Step();
        }

        Assert.Equal(2, seen.Count);
        Assert.Equal(2, manager.bannerRetryCount);
        Assert.False(manager.isAdmobBannerLoaded);
        // The retry is spent, so even an explicit request brings up no banner; the other formats
        // are unaffected.
        manager.ShowBanner();
        Driver.Step(5);
        Assert.Empty(_presenter.VisibleBanners);
        Assert.True(manager.IsInterstitialAvailable());
    }

    [Fact]
    public void Interstitial_shows_muted_then_reloads_one_second_after_closing()
    {
        var manager = Ready();
        // Kept so that the reload can be recognised: it puts a new object in the field instead of
        // refilling the old one.
        var first = manager.interstitialAd;

        manager.ShowInterstitialAds();
        // The sound goes off inside the call itself, before any frame has presented the advert.
        Assert.True(Muted);
        Driver.Step(2);
        var shown = Assert.Single(_presenter.Presented);
        Assert.Equal(AdKind.Interstitial, shown.Kind);

        _presenter.CloseCurrent(earnReward: false);
        Assert.True(manager.IsInterstitialAvailable()); // the close is applied at the next main-thread drain
        Driver.Step();
        Assert.False(manager.IsInterstitialAvailable());
        Assert.True(Unmuted);

        // At 0.9 s the used advert is still held but no longer available; the further 0.2 s passes
        // the one-second reload delay.
        Driver.AdvanceSeconds(0.9);
        Assert.Same(first, manager.interstitialAd);
        Assert.False(manager.IsInterstitialAvailable());
        Driver.AdvanceSeconds(0.2);
        Driver.Step(2);
        Assert.NotSame(first, manager.interstitialAd);
        Assert.True(manager.IsInterstitialAvailable());

        manager.ShowInterstitialAds();
        Driver.Step(2);
        Assert.Equal(2, _presenter.Presented.Count);
    }

    [Fact]
    public void A_show_request_while_nothing_is_loaded_starts_a_load_and_shows_nothing()
    {
        var manager = Ready();
        manager.ShowInterstitialAds();
        Driver.Step(2);
        _presenter.CloseCurrent(false);
        Driver.Step();
        Assert.False(manager.IsInterstitialAvailable());

        // Within the reload delay: this request starts the load itself.
        manager.ShowInterstitialAds();
        Driver.Step(2);
        Assert.Single(_presenter.Presented);
        Assert.True(manager.IsInterstitialAvailable());
        // A request that only starts a load must not mute, since no advert would close to bring
        // the sound back.
        Assert.True(Unmuted);

        manager.ShowInterstitialAds();
        Driver.Step(2);
        Assert.Equal(2, _presenter.Presented.Count);
    }

    [Fact]
    public void An_interstitial_that_cannot_show_restores_the_sound_and_stays_available()
    {
        var manager = Ready();
        // The rewarded advert is left open on purpose, so that the interstitial is loaded but has
        // no free screen to show on.
        manager.ShowRewardedVideos();
        Driver.Step(2);

        manager.ShowInterstitialAds(); // another full-screen advert is on screen
        Driver.Step(2);
        Assert.True(Unmuted);
        Assert.True(manager.IsInterstitialAvailable());
        // The only advert presented is the rewarded one, so the interstitial was never used up and
        // can be shown later.
        Assert.Single(_presenter.Presented);
    }

    [Fact]
    public void An_earned_reward_reaches_every_subscriber_once_one_second_later()
    {
        var manager = Ready();
        var calls = new List<string>();
        manager.onRewardedVideoAdCompletedEvent += () => calls.Add("first");
        manager.onRewardedVideoAdCompletedEvent += () => calls.Add("second");

        manager.ShowRewardedVideos();
        Assert.True(Muted);
        Driver.Step(2);
        Assert.Equal(AdKind.Rewarded, Assert.Single(_presenter.Presented).Kind);
        _presenter.CloseCurrent(earnReward: true);
        Driver.Step();
        // Closing restores the sound at the next drain, well before the subscribers hear of the
        // reward.
        Assert.True(Unmuted);

        // 0.9 s is just short of the one-second reward delay and the next 0.2 s passes it, so the
        // calls must fall in between.
        Driver.AdvanceSeconds(0.9);
        Assert.Empty(calls);
        Driver.AdvanceSeconds(0.2);
        Assert.Equal(["first", "second"], calls);

        // Three more seconds would reveal a second delivery, and they also leave time for the next
        // advert to load.
        Driver.AdvanceSeconds(3);
        Assert.Equal(2, calls.Count);
        Assert.True(manager.IsRewardedAvailable()); // reloaded in place
    }

    [Fact]
    public void The_reward_unmutes_even_while_the_advert_is_still_open()
    {
        var manager = Ready();
        var calls = 0;
        manager.onRewardedVideoAdCompletedEvent += () => calls++;
        manager.ShowRewardedVideos();
        Driver.Step(2);
        // Raising the reward without closing separates the two events, so any unmuting below comes
        // from the reward alone.
        _presenter.Current!.RewardEarned();
        Driver.Step();
        Assert.True(Muted);

        // The delayed reward step both calls the subscribers and restores the sound; the advert is
        // still open when it does.
        Driver.AdvanceSeconds(1.05);
        Assert.Equal(1, calls);
        Assert.True(Unmuted);
        Assert.False(_presenter.Current.IsClosed);
    }

    [Fact]
    public void A_rewarded_advert_closed_early_raises_nothing()
    {
        var manager = Ready();
        var calls = 0;
        manager.onRewardedVideoAdCompletedEvent += () => calls++;
        manager.ShowRewardedVideos();
        Driver.Step(2);
        _presenter.CloseCurrent(earnReward: false);
        // Long enough for a reward delivery to have shown itself and for the replacement advert to
        // load.
        Driver.AdvanceSeconds(3);

        Assert.Equal(0, calls);
        Assert.True(Unmuted);
        Assert.True(manager.IsRewardedAvailable());
    }

    [Fact]
    public void Removing_a_subscriber_takes_out_its_latest_entry_and_it_no_longer_runs()
    {
        var manager = Ready();
        var calls = new List<string>();
        MyAdsManager.actionRewardedCompleted a = () => calls.Add("a");
        MyAdsManager.actionRewardedCompleted b = () => calls.Add("b");
        MyAdsManager.actionRewardedCompleted gone = () => calls.Add("gone");
        // The list becomes a, b, a, gone. Removing a takes out the last a, as with ordinary C#
        // delegates, which leaves a, b; removing the first one would have left b, a.
        manager.onRewardedVideoAdCompletedEvent += a;
        manager.onRewardedVideoAdCompletedEvent += b;
        manager.onRewardedVideoAdCompletedEvent += a;
        manager.onRewardedVideoAdCompletedEvent += gone;
        manager.onRewardedVideoAdCompletedEvent -= a;
        manager.onRewardedVideoAdCompletedEvent -= gone;

        manager.ShowRewardedVideos();
        Driver.Step(2);
        _presenter.CloseCurrent(earnReward: true);
        Driver.AdvanceSeconds(1.1);
        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void Subscriptions_from_many_threads_at_once_are_all_kept()
    {
        var manager = Ready();
        var calls = 0;
        // Eight workers add 500 handlers each, so the expected total is 4000. An unsynchronised
        // add would lose entries when two threads replace the list at once, and the count would
        // fall short.
        Parallel.For(0, 8, _ =>
        {
            for (var i = 0; i < 500; i++) manager.onRewardedVideoAdCompletedEvent += () => Interlocked.Increment(ref calls);
        });

        manager.ShowRewardedVideos();
        Driver.Step(2);
        _presenter.CloseCurrent(earnReward: true);
        Driver.AdvanceSeconds(1.1);
        Assert.Equal(4000, calls);
    }

    [Fact]
    public void A_callback_given_with_the_request_replaces_the_event_for_the_next_reward()
    {
        var manager = Ready();
        var events = 0;
        var callbacks = 0;
        manager.onRewardedVideoAdCompletedEvent += () => events++;

        manager.ShowRewardedVideos();
        Driver.Step(2);
        // Closing without a reward leaves the event uncalled and gives the test a moment with
        // nothing loaded.
        _presenter.CloseCurrent(false);
        // The reload starts a second after the close; the frame it starts on leaves nothing available.
        Assert.True(Driver.StepUntil(() => !manager.IsRewardedAvailable(), 200));

        manager.ShowRewardedVideos(() => callbacks++); // nothing loaded: the callback waits
        Assert.Single(_presenter.Presented);
        Driver.Step(2);
        Assert.True(manager.IsRewardedAvailable());

        // This request brings no callback of its own, so the one left waiting by the earlier
        // request is used for its reward.
        manager.ShowRewardedVideos();
        Driver.Step(2);
        _presenter.CloseCurrent(earnReward: true);
        Driver.AdvanceSeconds(1.1);
        Assert.Equal((1, 0), (callbacks, events));

        // Gives the next advert time to finish loading after the reload delay.
        Driver.AdvanceSeconds(1);
        manager.ShowRewardedVideos();
        Driver.Step(2);
        _presenter.CloseCurrent(earnReward: true);
        Driver.AdvanceSeconds(1.1);
        // The callback served one reward only; the second reward goes to the event again.
        Assert.Equal((1, 1), (callbacks, events));
    }

    [Fact]
    public void A_subscriber_that_fails_does_not_cost_the_others_their_reward_or_the_sound()
    {
        var manager = Ready();
        var calls = 0;
        // The failing handler is subscribed first, so a plain delegate call would stop there and
        // never reach the second one.
        manager.onRewardedVideoAdCompletedEvent += () => throw new InvalidOperationException("broken contest");
        manager.onRewardedVideoAdCompletedEvent += () => calls++;
        manager.ShowRewardedVideos();
        Driver.Step(2);
        // The advert is not closed, so the sound can only come back through the reward step, which
        // must survive the exception.
        _presenter.Current!.RewardEarned();
        Driver.AdvanceSeconds(1.1);

        Assert.Equal(1, calls);
        Assert.True(Unmuted);
        Assert.Contains(Lines, l => l.Contains("broken contest", StringComparison.Ordinal));
    }

    [Fact]
    public void A_callback_that_fails_still_gets_the_sound_back_and_is_used_up()
    {
        var manager = Ready();
        var events = 0;
        manager.onRewardedVideoAdCompletedEvent += () => events++;
        manager.ShowRewardedVideos(() => throw new InvalidOperationException("broken offer"));
        Driver.Step(2);
        _presenter.Current!.RewardEarned();
        Driver.AdvanceSeconds(1.1);

        Assert.True(Unmuted);
        // The callback is cleared even though it threw; otherwise it would be called again for the
        // next reward.
        Assert.Null(manager.rewardedAction);
        // The event does not step in for a failed callback, because the callback had already taken
        // its place for this reward.
        Assert.Equal(0, events);
        Assert.Contains(Lines, l => l.Contains("broken offer", StringComparison.Ordinal));
    }

    [Fact]
    public void An_app_open_advert_is_fresh_for_just_under_four_hours()
    {
        var manager = Ready();
        manager.LoadAdmobAppOpenAd();
        Driver.Step(2);
        var held = manager.appOpenAd;
        Assert.NotNull(held);
        // The load time comes from the test's clock, Now, which lets the test move four hours
        // ahead without waiting.
        Assert.Equal(Start, manager.loadTime);

        manager.LoadAdmobAppOpenAd(); // fresh: no new load
        Driver.Step(2);
        Assert.Same(held, manager.appOpenAd);

        // Exactly four hours already counts as expired.
        Now = Start + TimeSpan.FromHours(4);
        manager.ShowAdmobAppOpenAd();
        Driver.Step(2);
        Assert.Empty(_presenter.Presented);
        Assert.Same(held, manager.appOpenAd); // an expired advert is not reloaded by the show

        manager.LoadAdmobAppOpenAd();
        Driver.Step(2);
        Assert.NotSame(held, manager.appOpenAd);
        Assert.Equal(Now, manager.loadTime);

        // One second short of four hours after the second load is still fresh, which together with
        // the earlier check fixes the boundary.
        Now += TimeSpan.FromHours(4) - TimeSpan.FromSeconds(1);
        manager.ShowAdmobAppOpenAd();
        Driver.Step(2);
        Assert.Equal(AdKind.AppOpen, Assert.Single(_presenter.Presented).Kind);
        Assert.True(manager.isShowingAppOpenAd);
        Assert.True(Unmuted); // app-open adverts leave the sound alone
    }

    [Fact]
    public void App_open_events_write_their_log_lines_hide_the_panel_and_load_the_next()
    {
        var manager = Ready();
        var panel = new GameObject("AdPanel");
        manager.AD_Panel = panel;
        manager.LoadAdmobAppOpenAd();
        Driver.Step(2);
        var first = manager.appOpenAd;

        manager.ShowAdmobAppOpenAd();
        manager.ShowAdmobAppOpenAd(); // the second call comes before the first is on screen
        Driver.Step(3);
        Assert.False(panel.activeSelf);
        // Two show calls give one display line and one impression line, so the second call was
        // ignored while the first was pending.
        Assert.Equal(1, Lines.Count(l => l == "Displayed app open ad"));
        Assert.Equal(1, Lines.Count(l => l == "Recorded ad impression"));
        Assert.Single(Lines, l => l.StartsWith("Received paid event. (currency: USD, value: ", StringComparison.Ordinal) && !l.EndsWith(')'));

        // The panel was already hidden when the advert appeared, so it is switched on again to
        // show that closing hides it too.
        panel.SetActive(true);
        _presenter.CloseCurrent(false);
        Driver.Step(3);
        Assert.Contains("Closed app open ad", Lines);
        Assert.False(panel.activeSelf);
        Assert.False(manager.isShowingAppOpenAd);
        Assert.NotNull(manager.appOpenAd);
        Assert.NotSame(first, manager.appOpenAd);
    }

    [Fact]
    public void App_open_failures_are_logged_with_their_reason()
    {
        var manager = Ready();
        manager.LoadAdmobAppOpenAd();
        Driver.Step(2);
        var held = manager.appOpenAd;
        // An open interstitial makes the app-open advert fail at showing, although it loaded
        // without trouble.
        manager.ShowInterstitialAds();
        Driver.Step(2);

        manager.ShowAdmobAppOpenAd(); // the interstitial covers the screen
        Driver.Step(3);
        Assert.Contains("Failed to present the ad (reason: Another full-screen ad is on screen.)", Lines);
        Assert.NotSame(held, manager.appOpenAd); // dropped, and the next one loaded

        manager.AdmobAppOpenId = "ca-app-pub-0000000000000000/0000000000";
        // Five hours make the held advert stale. While it was fresh the load call would return
        // early and the unknown id would never be requested.
        Now += TimeSpan.FromHours(5);
        manager.LoadAdmobAppOpenAd();
        Driver.Step(2);
        Assert.Contains("Failed to load the ad. (reason: Unknown ad unit id \"ca-app-pub-0000000000000000/0000000000\".)", Lines);
    }

    [Fact]
    public void A_later_manager_removes_itself_and_the_first_keeps_its_adverts_across_scene_loads()
    {
        // The scene's builder creates a second manager, as happens when a scene brings its own
        // while the first one lives on.
        SceneManager.Register("AdsNext", () => new GameObject("Next").AddComponent<MyAdsManager>());
        var manager = Ready();
        var interstitial = manager.interstitialAd;

        SceneManager.LoadScene("AdsNext");
        Driver.Step(3);

        Assert.Equal("AdsNext", SceneManager.GetActiveScene().name);
        Assert.Same(manager, MyAdsManager.Instance);
        Assert.True(manager);
        // The extra manager is gone after a few frames, so the adverts already loaded by the first
        // are neither replaced nor loaded twice.
        Assert.Single(EngineObject.FindObjectsOfType<MyAdsManager>());
        Assert.Same(interstitial, manager.interstitialAd);
        Assert.True(manager.IsInterstitialAvailable());
        Assert.Same(manager, MyAdsManager.EnsureCreated());
    }

    [Fact]
    public void Instance_finds_a_scene_manager_when_none_is_recorded()
    {
        Assert.Null(MyAdsManager.Instance);
        var manager = new GameObject("Ads").AddComponent<MyAdsManager>();
        // Clears only the recorded reference and leaves the component in the scene, so the next
        // read has to find it by searching.
        MyAdsManager.ResetInstance();
        Assert.Same(manager, MyAdsManager.Instance);
    }

    [Fact]
    public void Callbacks_from_sdk_threads_change_nothing_until_the_main_thread_runs_them()
    {
        // The 30 ms latency runs on the test's clock, so the load stays unfinished until the clock
        // is advanced. That leaves time to attach the probe.
        var manager = CreateManager(_presenter, Settings(latency: TimeSpan.FromMilliseconds(30)));
        // Set before the first step so that the events of the loads made at start-up are already
        // raised on SDK threads.
        Network!.RaiseAdEventsOnMainThread = false;
        Driver.Step();
        Driver.AdvanceSeconds(2.0);
        // The field is filled as soon as the load begins; availability follows only when the load
        // event has been handled.
        Assert.True(StepWhileWaiting(() => manager.interstitialAd is not null));

        var raised = new ManualResetEventSlim();
        var onWorker = false;
        manager.interstitialAd!.OnAdLoaded += () =>
        {
            onWorker = !MainThread.IsCurrent;
            raised.Set();
        };
        Clock.Advance(TimeSpan.FromMilliseconds(30));
        // Blocks the main thread in real time until the worker has raised the event, so nothing
        // can drain the queue meanwhile. Ten seconds is only an upper bound for a failing run.
        Assert.True(raised.Wait(TimeSpan.FromSeconds(10)));

        // The manager heard of the load before this probe did, on the same SDK thread.
        Assert.True(onWorker);
        Assert.False(manager.IsInterstitialAvailable());
        // The manager's handler has queued its work rather than applied it, which is why the
        // advert is loaded but not yet reported as available.
        Assert.True(MainThread.Pending > 0);
        Assert.True(StepWhileWaiting(manager.IsInterstitialAvailable, 50));
    }

    [Fact]
    public void The_facade_accepts_every_call_and_shows_nothing()
    {
        var manager = Ready();
        Zeph_AdsManager.ShowInterstitial(1, "Mode Selection");
        Zeph_AdsManager.ShowRewardedVideo(1, "GamePlay");
        Zeph_AdsManager.ShowBanner(1, "GamePlay");
        Zeph_AdsManager.HideBanner();
        Driver.Step(3);
        Assert.Empty(_presenter.Presented);
        // The visible banner is the one from start-up, so the facade's HideBanner left it alone,
        // just as its show calls presented nothing.
        Assert.Single(_presenter.VisibleBanners);
        Assert.True(manager.IsInterstitialAvailable());
    }
}
