/*
 * Exercises AdNetwork itself: initialization, the thread that callbacks arrive on, seeded fills,
 * creative choice, settings checks and request keywords. Tests that read results straight away use
 * Inline, whose dispatcher runs each action on the spot. Tests about threads build a bare
 * AdNetwork, whose callbacks come from the thread pool and must be awaited, or give it a
 * QueueDispatcher, which holds work until Pump is called. The two callback theories share
 * CallbackSources and Trigger, which turns a row's text into one SDK callback wired to a signal.
 */
using StyleShowdown.Sdk.Ads;
using static StyleShowdown.Sdk.Tests.Ads.AdTestKit;

namespace StyleShowdown.Sdk.Tests.Ads;

public sealed class AdNetworkTests
{
    [Fact]
    public void Initialize_completes_once_ready_and_answers_later_callers_too()
    {
        // Inline delivers both callbacks before Initialize returns; with a bare network the count
        // of 2 could be read too early.
        var network = Inline();
        var statuses = new List<InitializationStatus>();

        network.Initialize(statuses.Add);
        network.Initialize(statuses.Add);

        Assert.True(network.IsInitialized);
        Assert.Equal(2, statuses.Count);
        // Both callers get the same status object, so a late caller is answered from the stored
        // result.
        Assert.Same(statuses[0], statuses[1]);
        Assert.True(statuses[0].IsReady);
        Assert.All(statuses[0].AdapterStatusMap.Values, s => Assert.Equal(AdapterState.Ready, s.State));
    }

    [Fact]
    public void Initialize_waits_for_its_latency()
    {
        // The hour is far longer than the test runs and the clock in Settings stands still, so no
        // callback can race with the asserts below.
        var network = new AdNetwork(Settings(latency: TimeSpan.FromHours(1)));
        var called = false;

        network.Initialize(_ => called = true);

        Assert.False(network.IsInitialized);
        Assert.False(called);
    }

    // Each row arranges for one kind of SDK callback to fire and signal.
    public static TheoryData<string> CallbackSources => new()
    {
        "initialised",
        "interstitial loaded",
        "banner failed",
        "app open loaded",
        "rewarded earned",
    };

    [Theory]
    [MemberData(nameof(CallbackSources))]
    public async Task Callbacks_arrive_on_a_worker_thread_without_the_main_thread_option(string source)
    {
        var network = new AdNetwork(Settings());
        var testThread = Environment.CurrentManagedThreadId;
        // The thread id alone can't prove an inline call, because the test's thread may be a pool
        // thread that is reused for the callback once the test awaits. Inline therefore needs
        // both: the same thread, and Trigger not yet returned.
        var inCall = true;
        // Asynchronous continuations keep the rest of the test off the thread that raises the
        // callback.
        var fired = new TaskCompletionSource<(bool Inline, bool Pool)>(TaskCreationOptions.RunContinuationsAsynchronously);

        Trigger(source, network, () => fired.TrySetResult(
            (inCall && Environment.CurrentManagedThreadId == testThread, Thread.CurrentThread.IsThreadPoolThread)));
        inCall = false;

        // Patience turns a callback that doesn't come into a timeout failure instead of a hang.
        var (inline, pool) = await fired.Task.WaitAsync(Patience);
        Assert.False(inline, "callback ran inside the caller's call");
        Assert.True(pool);
    }

    [Theory]
    [MemberData(nameof(CallbackSources))]
    public void Callbacks_go_through_the_dispatcher_with_the_main_thread_option(string source)
    {
        var dispatcher = new QueueDispatcher();
        var network = new AdNetwork(Settings()) { MainThreadDispatcher = dispatcher.Post };
        // The dispatcher is set in the initializer above because this option throws without one.
        network.RaiseAdEventsOnMainThread = true;
        var testThread = Environment.CurrentManagedThreadId;
        int? firedOn = null;

        Trigger(source, network, () => firedOn = Environment.CurrentManagedThreadId);

        Assert.Null(firedOn);
        // Sources may queue different amounts of work, so the test asks for some pending work and
        // not for an exact count.
        Assert.True(dispatcher.Pending > 0);
        // Pump also runs work that is queued while it runs. The "rewarded earned" row needs this,
        // since its Show starts inside the loaded callback.
        dispatcher.Pump();
        Assert.Equal(testThread, firedOn);
    }

    [Fact]
    public async Task Presenter_is_called_through_the_dispatcher_even_when_events_use_workers()
    {
        var dispatcher = new QueueDispatcher();
        var presenter = new HeadlessAdPresenter();
        // RaiseAdEventsOnMainThread stays unset here, so ad events use workers while presenter
        // calls still have to go through the queue.
        var network = new AdNetwork(Settings(), presenter) { MainThreadDispatcher = dispatcher.Post };
        var closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var ad = new InterstitialAd(network, TestAdUnitIds.Interstitial);
        ad.OnAdFullScreenContentClosed += () => closed.TrySetResult();
        ad.LoadAd(Request());
        // With zero latency the ad counts as loaded when LoadAd returns, so there is no need to
        // wait for OnAdLoaded.
        Assert.True(ad.IsLoaded);

        ad.Show();
        // Waiting for the first post keeps Pump from finding an empty queue if the presenter call
        // is queued from another thread.
        Assert.True(dispatcher.Posted.Wait(Patience));

        Assert.Empty(presenter.Presented);
        dispatcher.Pump();
        Assert.Single(presenter.Presented);
        await closed.Task.WaitAsync(Patience);
    }

    [Fact]
    public void Main_thread_option_needs_a_dispatcher()
    {
        var network = new AdNetwork(Settings());

        // Both calls depend on a dispatcher and are refused while there is none.
        Assert.Throws<InvalidOperationException>(() => network.RaiseAdEventsOnMainThread = true);
        Assert.Throws<InvalidOperationException>(() => network.ExecuteInUpdate(() => { }));

        network.MainThreadDispatcher = a => a();
        network.RaiseAdEventsOnMainThread = true;
        // The rule holds in the other direction too: the dispatcher can't be removed while the
        // option relies on it.
        Assert.Throws<InvalidOperationException>(() => network.MainThreadDispatcher = null);
    }

    [Fact]
    public void ExecuteInUpdate_hands_the_action_to_the_dispatcher()
    {
        var dispatcher = new QueueDispatcher();
        var network = new AdNetwork(Settings()) { MainThreadDispatcher = dispatcher.Post };
        var ran = false;

        network.ExecuteInUpdate(() => ran = true);

        Assert.False(ran);
        Assert.Equal(1, dispatcher.Pump());
        Assert.True(ran);
    }

    [Fact]
    public async Task A_throwing_worker_callback_is_reported_and_later_callbacks_still_come()
    {
        var network = new AdNetwork(Settings());
        var reported = new TaskCompletionSource<Exception>(TaskCreationOptions.RunContinuationsAsynchronously);
        var later = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Subscribed before Initialize, so the exception can't be reported before anyone listens.
        network.CallbackFailed += e => reported.TrySetResult(e);

        network.Initialize(_ => throw new InvalidOperationException("boom"));
        network.Initialize(_ => later.TrySetResult());

        Assert.Equal("boom", (await reported.Task.WaitAsync(Patience)).Message);
        await later.Task.WaitAsync(Patience);
    }

    [Fact]
    public void The_same_seed_gives_the_same_fills_and_the_share_follows_the_fill_rate()
    {
        // Each call builds a new network, so the seed's sequence starts from its beginning and two
        // runs with seed 42 can be compared item by item.
        static bool[] Fills(int seed, int count)
        {
            var network = Inline(Settings(fill: 0.9, seed: seed));
            return Enumerable.Range(0, count)
                .Select(_ => Load(network, AdKind.Interstitial, TestAdUnitIds.Interstitial).Loaded == 1)
                .ToArray();
        }

        var first = Fills(42, 1000);

        Assert.Equal(first, Fills(42, 1000));
        Assert.NotEqual(first, Fills(43, 1000));
        // At a rate of 0.9, 1000 loads should give about 900 fills. The band of 40 either side is
        // a little over four standard deviations (about 9.5 each), and the fixed seed makes the
        // count repeatable.
        Assert.InRange(first.Count(f => f), 860, 940);
    }

    [Fact]
    public void Creatives_are_picked_within_the_creative_count()
    {
        var presenter = new HeadlessAdPresenter();
        var network = Inline(Settings() with { CreativeCount = 3 }, presenter);
        // A rewarded ad can load again after a show, so one object serves all 60 rounds; an
        // interstitial would refuse the second load.
        var ad = new RewardedAd(network, TestAdUnitIds.Rewarded);

        for (var i = 0; i < 60; i++)
        {
            ad.LoadAd(Request());
            ad.Show();
        }

        var seen = presenter.Presented.Select(p => p.CreativeIndex).Distinct().Order().ToArray();
        // The sorted distinct list checks both sides: a missing index or one outside 0 to 2 would
        // change the array.
        Assert.Equal([0, 1, 2], seen);
    }

    /// <summary>
    /// The second row holds two latencies that are valid alone but in the wrong order. NaN has its
    /// own row because it is neither below 0 nor above 1, so a check made of those two comparisons
    /// would let it through.
    /// </summary>
    public static TheoryData<AdNetworkSettings> BadSettings => new()
    {
        new AdNetworkSettings { MinLatency = TimeSpan.FromSeconds(-1) },
        new AdNetworkSettings { MinLatency = TimeSpan.FromSeconds(2), MaxLatency = TimeSpan.FromSeconds(1) },
        new AdNetworkSettings { FillRate = 1.5 },
        new AdNetworkSettings { FillRate = -0.1 },
        new AdNetworkSettings { FillRate = double.NaN },
        new AdNetworkSettings { CreativeCount = 0 },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void Impossible_settings_are_refused(AdNetworkSettings settings)
    {
        // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException, which Throws
        // would reject.
        Assert.ThrowsAny<ArgumentException>(() => new AdNetwork(settings));
    }

    [Fact]
    public void Request_keywords_are_trimmed_kept_once_and_reach_the_presenter()
    {
        // " fashion " is trimmed to "fashion", so the second keyword is a duplicate and is
        // dropped.
        var builder = new AdRequest.Builder().AddKeyword(" fashion ").AddKeyword("fashion").AddKeyword("wedding");
        var request = builder.Build();
        // Added after Build, so "beach" must not show up in the request that was already built.
        builder.AddKeyword("beach");

        Assert.Equal(["fashion", "wedding"], request.Keywords);
        Assert.Throws<ArgumentException>(() => builder.AddKeyword(" "));

        var presenter = new HeadlessAdPresenter();
        var ad = new InterstitialAd(Inline(presenter: presenter), TestAdUnitIds.Interstitial);
        ad.LoadAd(request);
        ad.Show();
        Assert.Equal(["fashion", "wedding"], presenter.Presented.Single().Keywords);
    }

    /// <summary>
    /// Handlers are attached before each load because an event may fire during the call. An unknown
    /// source throws, so a misspelt row fails at once instead of waiting for a signal.
    /// </summary>
    private static void Trigger(string source, AdNetwork network, Action signal)
    {
        switch (source)
        {
            case "initialised":
                network.Initialize(_ => signal());
                break;
            case "interstitial loaded":
                var interstitial = new InterstitialAd(network, TestAdUnitIds.Interstitial);
                interstitial.OnAdLoaded += signal;
                interstitial.LoadAd(Request());
                break;
            case "banner failed":
                // The unknown unit id is what makes this load fail.
                var banner = new BannerView(network, UnknownUnitId, AdSize.Banner, AdPosition.Top);
                banner.OnBannerAdLoadFailed += _ => signal();
                banner.LoadAd(Request());
                break;
            case "app open loaded":
                AppOpenAd.Load(network, TestAdUnitIds.AppOpen, ScreenOrientation.Portrait, Request(), (_, _) => signal());
                break;
            case "rewarded earned":
                var rewarded = new RewardedAd(network, TestAdUnitIds.Rewarded);
                // A reward needs a show and a show needs a loaded ad, so Show is chained to the
                // loaded event. The network's default presenter then has to play the ad through to
                // the reward.
                rewarded.OnAdLoaded += () => rewarded.Show();
                rewarded.OnUserEarnedReward += _ => signal();
                rewarded.LoadAd(Request());
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(source));
        }
    }
}
