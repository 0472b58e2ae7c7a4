/*
 * Supplies the ad tests with networks, settings, a clock and probes. Unless told otherwise,
 * AdTestKit builds networks with zero latency, full fill and a fixed seed; Load then starts an ad
 * of any kind and gathers its outcome in a LoadResult. Ad events and LoggingPresenter can write to
 * one EventLog, which puts SDK events and presenter calls in a single order. Callbacks fill the
 * LoadResult, so with a network that isn't inline it can still change after Load returns.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using StyleShowdown.Sdk.Ads;

namespace StyleShowdown.Sdk.Tests.Ads;

/// <summary>Networks and probes for the ad tests.</summary>
internal static class AdTestKit
{
    /// <summary>
    /// Loading with this id fails with InvalidRequest even when the fill rate is 1.0.
    /// </summary>
    public const string UnknownUnitId = "ca-app-pub-0000000000000000/0000000000";

    /// <summary>
    /// The Utc kind matters: Clock turns this into a DateTimeOffset, and any other kind would take
    /// on the machine's time zone and shift the clock.
    /// </summary>
    public static readonly DateTime Start = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// An upper limit for waits, not a delay; a passing test goes on as soon as its signal arrives.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>A clock standing at <see cref="Start"/> that only moves when the test advances it.</summary>
    public static FakeTimeProvider Clock() => new(new DateTimeOffset(Start));

    /// <summary>
    /// One latency sets both bounds, so there is no random spread and the minimum can't exceed the
    /// maximum. A test that needs to move time must pass its own clock, because the default one is
    /// created here and not handed back.
    /// </summary>
    public static AdNetworkSettings Settings(double fill = 1.0, int seed = 7, TimeProvider? clock = null, TimeSpan? latency = null) => new()
    {
        MinLatency = latency ?? TimeSpan.Zero,
        MaxLatency = latency ?? TimeSpan.Zero,
        FillRate = fill,
        Seed = seed,
        TimeProvider = clock ?? Clock(),
    };

    /// <summary>A network that delivers everything at once on the calling thread, so a test reads like a script.</summary>
    public static AdNetwork Inline(AdNetworkSettings? settings = null, IAdPresenter? presenter = null)
    {
        var network = new AdNetwork(settings ?? Settings(), presenter ?? new HeadlessAdPresenter())
        {
            MainThreadDispatcher = action => action(),
        };
        // Must come after the initializer, since the option throws while no dispatcher is set.
        network.RaiseAdEventsOnMainThread = true;
        return network;
    }

    public static AdRequest Request(params string[] keywords)
    {
        var builder = new AdRequest.Builder();
        foreach (var keyword in keywords)
        {
            builder.AddKeyword(keyword);
        }

        return builder.Build();
    }

    public static string TestUnitId(AdKind kind) => kind switch
    {
        AdKind.Banner => TestAdUnitIds.Banner,
        AdKind.Interstitial => TestAdUnitIds.Interstitial,
        AdKind.Rewarded => TestAdUnitIds.Rewarded,
        AdKind.AppOpen => TestAdUnitIds.AppOpen,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>Loads an advert of any format; with an inline network the result is known on return.</summary>
    public static LoadResult Load(AdNetwork network, AdKind kind, string unitId, EventLog? log = null)
    {
        var result = new LoadResult();
        switch (kind)
        {
            case AdKind.Banner:
                var banner = new BannerView(network, unitId, AdSize.Banner, AdPosition.Bottom);
                // In each case the handlers go on before the load, because an inline network
                // raises its events inside that call and later subscribers would miss them.
                banner.OnBannerAdLoaded += () => result.Loaded++;
                banner.OnBannerAdLoadFailed += e => result.Errors.Add(e);
                banner.LoadAd(Request());
                result.Ad = banner;
                break;
            case AdKind.Interstitial:
                var interstitial = new InterstitialAd(network, unitId);
                Record(interstitial, log);
                interstitial.OnAdLoaded += () => result.Loaded++;
                interstitial.OnAdFailedToLoad += e => result.Errors.Add(e);
                interstitial.LoadAd(Request());
                result.Ad = interstitial;
                break;
            case AdKind.Rewarded:
                var rewarded = new RewardedAd(network, unitId);
                Record(rewarded, log);
                rewarded.OnAdLoaded += () => result.Loaded++;
                rewarded.OnAdFailedToLoad += e => result.Errors.Add(e);
                // A reward of 10 coins is logged as "reward:coins:10".
                rewarded.OnUserEarnedReward += r => log?.Add($"reward:{r.Type}:{r.Amount}");
                rewarded.LoadAd(Request());
                result.Ad = rewarded;
                break;
            case AdKind.AppOpen:
                // An app open ad arrives through the callback, so Ad stays null if the load fails
                // or hasn't finished. The other kinds set Ad whatever the outcome.
                AppOpenAd.Load(network, unitId, ScreenOrientation.Portrait, Request(), (ad, error) =>
                {
                    if (ad is not null)
                    {
                        result.Loaded++;
                        Record(ad, log);
                        result.Ad = ad;
                    }

                    if (error is not null)
                    {
                        result.Errors.Add(error);
                    }
                });
                break;
        }

        return result;
    }

    /// <summary>
    /// Picks the Show of the concrete type; null or any other type matches no case, and nothing is
    /// shown.
    /// </summary>
    public static void Show(object ad)
    {
        switch (ad)
        {
            case InterstitialAd interstitial: interstitial.Show(); break;
            case RewardedAd rewarded: rewarded.Show(); break;
            case AppOpenAd appOpen: appOpen.Show(); break;
            case BannerView banner: banner.Show(); break;
        }
    }

    /// <summary>
    /// Tests compare these lines word for word, so a changed text here breaks their expected
    /// strings. Without a log no handlers are attached.
    /// </summary>
    private static void Record(FullScreenAd ad, EventLog? log)
    {
        if (log is null)
        {
            return;
        }

        ad.OnAdFullScreenContentOpened += () => log.Add("opened");
        ad.OnAdFullScreenContentClosed += () => log.Add("closed");
        ad.OnAdFullScreenContentFailed += e => log.Add($"failed:{e.Code}");
        ad.OnAdImpressionRecorded += () => log.Add("impression");
        ad.OnAdClicked += () => log.Add("click");
        ad.OnAdPaid += v => log.Add($"paid:{v.CurrencyCode}");
    }
}

internal sealed class LoadResult
{
    /// <summary>
    /// A count, not a flag, so a loaded event that fires twice can be noticed. It stays 0 while a
    /// load is pending.
    /// </summary>
    public int Loaded { get; set; }

    public List<LoadAdError> Errors { get; } = [];

    public object? Ad { get; set; }
}

/// <summary>Thread-safe list of what happened, in order.</summary>
internal sealed class EventLog
{
    /// <summary>
    /// Also serves as the lock, because callbacks may add lines from worker threads.
    /// </summary>
    private readonly List<string> _lines = [];

    public void Add(string line)
    {
        lock (_lines)
        {
            _lines.Add(line);
        }
    }

    public string[] Lines
    {
        get
        {
            lock (_lines)
            {
                // Copied under the lock, so the caller can read the array while other threads keep
                // adding.
                return _lines.ToArray();
            }
        }
    }

    public void Clear()
    {
        lock (_lines)
        {
            _lines.Clear();
        }
    }
}

/// <summary>Stands in for the engine's main-thread queue: work waits until the test pumps it, like a frame.</summary>
internal sealed class QueueDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public int Pending => _queue.Count;

    /// <summary>Set once anything has been posted.</summary>
    public ManualResetEventSlim Posted { get; } = new();

    public void Post(Action action)
    {
        // Queued before the signal is set, so a thread woken by Posted finds the action there.
        _queue.Enqueue(action);
        Posted.Set();
    }

    /// <summary>
    /// Runs the queue on the calling thread until it is empty, including work posted by the actions
    /// themselves, and returns how many ran. If an action throws, the exception reaches the caller
    /// and the rest stays queued.
    /// </summary>
    public int Pump()
    {
        var ran = 0;
        while (_queue.TryDequeue(out var action))
        {
            action();
            ran++;
        }

        return ran;
    }
}

/// <summary>Logs each presenter call, then lets a headless presenter play the advert.</summary>
internal sealed class LoggingPresenter(EventLog log, HeadlessAdPresenter inner) : IAdPresenter
{
    public HeadlessAdPresenter Inner => inner;

    public void Present(AdPresentation presentation)
    {
        // Logged before the inner call, because the headless presenter may play the whole ad
        // inside Present and its events would otherwise come first.
        log.Add($"present:{presentation.Kind}");
        inner.Present(presentation);
    }

    public void ShowBanner(AdPresentation banner)
    {
        log.Add($"banner-show:{banner.BannerPosition}");
        inner.ShowBanner(banner);
    }

    public void HideBanner(AdPresentation banner)
    {
        log.Add("banner-hide");
        inner.HideBanner(banner);
    }

    public void RemoveBanner(AdPresentation banner)
    {
        log.Add("banner-remove");
        inner.RemoveBanner(banner);
    }
}
