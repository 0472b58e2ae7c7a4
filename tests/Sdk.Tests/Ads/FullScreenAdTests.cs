/*
 * Covers the life of interstitial, rewarded and app open ads: the order of events in a show, the
 * reasons a show or load is refused, and the rule that one full-screen ad holds the screen at a
 * time. Networks are inline, and by default the headless presenter plays an ad to its end inside
 * Show. With AutoComplete off the ad stays on screen, and the test ends it through the
 * presentation or CloseCurrent. Most tests compare EventLog lines and then check
 * IsFullScreenAdShowing, the network's record of whether the screen is taken.
 */
using StyleShowdown.Sdk.Ads;
using static StyleShowdown.Sdk.Tests.Ads.AdTestKit;

namespace StyleShowdown.Sdk.Tests.Ads;

public sealed class FullScreenAdTests
{
    /// <summary>
    /// "opened" comes before the presenter is called, and a reward comes before "closed". The last
    /// row leaves the rewarded ad early: the reward is missing but the rest of the sequence is
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(AdKind.Interstitial, true, "opened|present:Interstitial|impression|paid:USD|closed")]
    [InlineData(AdKind.AppOpen, true, "opened|present:AppOpen|impression|paid:USD|closed")]
    [InlineData(AdKind.Rewarded, true, "opened|present:Rewarded|impression|paid:USD|reward:coins:10|closed")]
    [InlineData(AdKind.Rewarded, false, "opened|present:Rewarded|impression|paid:USD|closed")]
    public void Show_runs_opened_then_presenter_then_reward_then_closed(AdKind kind, bool watchedToEnd, string expected)
    {
        // The presenter and the ad write to the same log; with two logs the order between them
        // would be lost.
        var log = new EventLog();
        var presenter = new LoggingPresenter(log, new HeadlessAdPresenter { EarnRewards = watchedToEnd });
        var network = Inline(presenter: presenter);
        var ad = Load(network, kind, TestUnitId(kind), log).Ad!;

        Show(ad);

        Assert.Equal(expected, string.Join('|', log.Lines));
        Assert.False(network.IsFullScreenAdShowing);
    }

    [Fact]
    public void A_reward_comes_once_to_the_show_callback_then_the_event_and_never_after_closing()
    {
        // With AutoComplete off, the test itself sends the reward and close signals and can repeat
        // them or send them late.
        var presenter = new HeadlessAdPresenter { AutoComplete = false };
        var network = Inline(presenter: presenter);
        var ad = new RewardedAd(network, TestAdUnitIds.Rewarded);
        var log = new EventLog();
        ad.OnUserEarnedReward += r => log.Add($"event:{r.Amount}");
        ad.OnAdFullScreenContentClosed += () => log.Add("closed");
        ad.LoadAd(Request());

        Assert.Equal(new AdReward("coins", 10), ad.GetRewardItem());
        ad.Show(r => log.Add($"callback:{r.Amount}"));
        var shown = presenter.Current!;
        // Each signal returns whether it was accepted: the first reward and the first close are,
        // while repeats and a reward after the close are refused.
        Assert.True(shown.RewardEarned());
        Assert.False(shown.RewardEarned());
        Assert.True(shown.Closed());
        Assert.False(shown.Closed());
        Assert.False(shown.RewardEarned());

        // The callback passed to Show runs before the event, and the refused signals add no lines.
        Assert.Equal(["callback:10", "event:10", "closed"], log.Lines);
    }

    /// <summary>
    /// App open ads have no rows because their object is handed over by a successful load, so a
    /// test can't hold one that isn't loaded.
    /// </summary>
    public static TheoryData<AdKind, string> NotReady => new()
    {
        { AdKind.Interstitial, "never loaded" },
        { AdKind.Interstitial, "still loading" },
        { AdKind.Interstitial, "no fill" },
        { AdKind.Rewarded, "never loaded" },
        { AdKind.Rewarded, "still loading" },
        { AdKind.Rewarded, "no fill" },
    };

    [Theory]
    [MemberData(nameof(NotReady))]
    public void Showing_an_ad_that_is_not_loaded_fails_and_draws_nothing(AdKind kind, string situation)
    {
        var presenter = new HeadlessAdPresenter();
        // "still loading" relies on a clock that isn't advanced, so the hour doesn't pass; "no
        // fill" makes the load finish with an error.
        var settings = situation switch
        {
            "still loading" => Settings(latency: TimeSpan.FromHours(1)),
            "no fill" => Settings(fill: 0),
            _ => Settings(),
        };
        var network = Inline(settings, presenter);
        var log = new EventLog();
        FullScreenAd ad;
        if (situation == "never loaded")
        {
            // Built by hand because Load would call LoadAd. The handlers write the same texts as
            // the kit, so one expected list fits all the rows.
            ad = kind == AdKind.Interstitial ? new InterstitialAd(network, TestUnitId(kind)) : new RewardedAd(network, TestUnitId(kind));
            ad.OnAdFullScreenContentFailed += e => log.Add($"failed:{e.Code}");
            ad.OnAdFullScreenContentOpened += () => log.Add("opened");
        }
        else
        {
            ad = (FullScreenAd)Load(network, kind, TestUnitId(kind), log).Ad!;
        }

        Show(ad);

        // The failure is the only line, so a refused show doesn't raise "opened" first.
        Assert.Equal(["failed:AdNotReady"], log.Lines);
        Assert.Empty(presenter.Presented);
        Assert.False(network.IsFullScreenAdShowing);
    }

    [Theory]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.AppOpen)]
    public void Interstitial_and_app_open_ads_show_once(AdKind kind)
    {
        var log = new EventLog();
        var presenter = new HeadlessAdPresenter();
        var network = Inline(presenter: presenter);
        var ad = (FullScreenAd)Load(network, kind, TestUnitId(kind), log).Ad!;

        Show(ad);
        Assert.False(ad.IsLoaded);
        // Drops the lines of the first show, leaving only what the second one logs.
        log.Clear();
        Show(ad);

        // A used ad gives its own code, AdAlreadyUsed, and not the AdNotReady of an ad that hasn't
        // loaded.
        Assert.Equal(["failed:AdAlreadyUsed"], log.Lines);
        Assert.Single(presenter.Presented);
    }

    [Fact]
    public void A_used_interstitial_refuses_another_load()
    {
        var network = Inline();
        var ad = new InterstitialAd(network, TestAdUnitIds.Interstitial);
        var errors = new List<LoadAdError>();
        ad.OnAdFailedToLoad += errors.Add;
        ad.LoadAd(Request());
        ad.Show();

        // The first load succeeded, so the single error in the list comes from this call.
        ad.LoadAd(Request());

        Assert.Equal(AdErrorCode.AdAlreadyUsed, Assert.Single(errors).Code);
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void A_rewarded_ad_loads_again_on_the_same_object()
    {
        var log = new EventLog();
        var presenter = new HeadlessAdPresenter();
        var network = Inline(presenter: presenter);
        var ad = (RewardedAd)Load(network, AdKind.Rewarded, TestAdUnitIds.Rewarded, log).Ad!;

        ad.Show();
        Assert.False(ad.IsLoaded);
        ad.LoadAd(Request());
        Assert.True(ad.IsLoaded);
        ad.Show();

        Assert.Equal(2, presenter.Presented.Count);
        // The handlers attached by Load stay on the object through the second load, so each of the
        // two shows logs one reward.
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("reward:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Only_one_full_screen_ad_at_a_time_and_the_close_frees_the_screen_at_once()
    {
        var presenter = new HeadlessAdPresenter { AutoComplete = false };
        var network = Inline(presenter: presenter);
        var log = new EventLog();
        var interstitial = (InterstitialAd)Load(network, AdKind.Interstitial, TestAdUnitIds.Interstitial, log).Ad!;
        var rewarded = (RewardedAd)Load(network, AdKind.Rewarded, TestAdUnitIds.Rewarded, log).Ad!;
        // Added after the logging handlers, so "closed" is logged before this runs. The rewarded
        // ad can open from here only if the network has released the screen before raising the
        // event.
        interstitial.OnAdFullScreenContentClosed += () => rewarded.Show();

        interstitial.Show();
        // Showing the same ad again fails with AdShowing, and showing another one fails with
        // AnotherAdShowing. The refused rewarded ad stays loaded, which lets it be shown after the
        // close.
        interstitial.Show();
        rewarded.Show();
        Assert.True(network.IsFullScreenAdShowing);
        Assert.True(rewarded.IsLoaded);
        presenter.CloseCurrent(earnReward: false);

        Assert.Equal(
            ["opened", "impression", "paid:USD", "failed:AdShowing", "failed:AnotherAdShowing", "closed", "opened", "impression", "paid:USD"],
            log.Lines);
        Assert.Equal(AdKind.Rewarded, presenter.Current!.Kind);
    }

    [Fact]
    public void A_presenter_that_throws_fails_the_show_and_frees_the_screen()
    {
        var network = Inline(presenter: new ThrowingPresenter());
        var log = new EventLog();
        var first = (InterstitialAd)Load(network, AdKind.Interstitial, TestAdUnitIds.Interstitial, log).Ad!;

        first.Show();

        // The presenter throws after "opened" has been raised. The exception doesn't leave Show
        // but becomes a failure event, and no "closed" follows.
        Assert.Equal(["opened", "failed:InternalError"], log.Lines);
        Assert.False(network.IsFullScreenAdShowing);
        // A working presenter on the same network shows that the failed attempt left nothing
        // behind that would block the next ad.
        network.Presenter = new HeadlessAdPresenter();
        log.Clear();
        ((InterstitialAd)Load(network, AdKind.Interstitial, TestAdUnitIds.Interstitial, log).Ad!).Show();
        Assert.Equal("closed", log.Lines[^1]);
    }

    [Fact]
    public void Destroying_an_ad_on_screen_silences_it_but_its_close_still_frees_the_screen()
    {
        var presenter = new HeadlessAdPresenter { AutoComplete = false };
        var network = Inline(presenter: presenter);
        var log = new EventLog();
        var ad = (InterstitialAd)Load(network, AdKind.Interstitial, TestAdUnitIds.Interstitial, log).Ad!;
        ad.Show();
        log.Clear();

        // Destroy cuts off the ad's events, but the presenter still holds the presentation, and
        // its close has to reach the network to free the screen.
        ad.Destroy();
        presenter.CloseCurrent(earnReward: false);

        Assert.Empty(log.Lines);
        Assert.False(network.IsFullScreenAdShowing);
    }

    /// <summary>
    /// Four hours are 14400 seconds: at 14399 the ad still shows, and at exactly 14400 it counts as
    /// expired.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4 * 3600 - 1, true)]
    [InlineData(4 * 3600, false)]
    [InlineData(30 * 3600, false)]
    public void An_app_open_ad_expires_four_hours_after_loading(int secondsHeld, bool shows)
    {
        var clock = Clock();
        var log = new EventLog();
        // The network must share the test's clock, or advancing it would not age the ad.
        var network = Inline(Settings(clock: clock));
        var ad = (AppOpenAd)Load(network, AdKind.AppOpen, TestAdUnitIds.AppOpen, log).Ad!;
        Assert.Equal(Start, ad.LoadedAtUtc);

        clock.Advance(TimeSpan.FromSeconds(secondsHeld));
        Assert.Equal(!shows, ad.IsExpired);
        ad.Show();

        // A successful show logs several lines, so the last one is enough to tell the two outcomes
        // apart.
        Assert.Equal(shows ? "closed" : "failed:AdExpired", log.Lines[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pause_option_reaches_the_presenter(bool pause)
    {
        var presenter = new HeadlessAdPresenter();
        var network = Inline(presenter: presenter);
        // Set before the show, because the option reaches the presenter as a value on the
        // presentation.
        network.SetiOSAppPauseOnBackground(pause);

        Show(Load(network, AdKind.Interstitial, TestAdUnitIds.Interstitial).Ad!);

        Assert.Equal(pause, network.AppPausesOnBackground);
        Assert.Equal(pause, presenter.Presented.Single().PauseAppWhileShown);
    }

    [Fact]
    public void Clicks_are_reported_while_the_ad_is_on_screen_only()
    {
        // With RecordImpressions off the presenter reports no impression itself, so the one
        // attempted after the close is the only one, and its refusal can be seen in the log.
        var presenter = new HeadlessAdPresenter { AutoComplete = false, RecordImpressions = false };
        var network = Inline(presenter: presenter);
        var log = new EventLog();
        var ad = (InterstitialAd)Load(network, AdKind.Interstitial, TestAdUnitIds.Interstitial, log).Ad!;
        ad.Show();
        var shown = presenter.Current!;

        shown.Clicked();
        // Repeated clicks are each reported, unlike rewards, which count once per show.
        shown.Clicked();
        shown.Closed();

        Assert.False(shown.Clicked());
        Assert.False(shown.ImpressionRecorded());
        Assert.Equal(["opened", "click", "click", "closed"], log.Lines);
    }

    /// <summary>
    /// Fails in Present alone; the banner methods do nothing because the test that uses it shows no
    /// banner.
    /// </summary>
    private sealed class ThrowingPresenter : IAdPresenter
    {
        public void Present(AdPresentation presentation) => throw new InvalidOperationException("no window");

        public void ShowBanner(AdPresentation banner)
        {
        }

        public void HideBanner(AdPresentation banner)
        {
        }

        public void RemoveBanner(AdPresentation banner)
        {
        }
    }
}
