using Microsoft.Extensions.Time.Testing;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Testing;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.State;
using StyleShowdown.Sdk.Ads;

namespace StyleShowdown.Game.Tests.Ads;

/// <summary>A headless engine, a fresh ad network answering at once, and every advert singleton reset.</summary>
public abstract class AdsTestBase : IDisposable
{
    public static readonly DateTime Start = new(2025, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ss-ads-" + Guid.NewGuid().ToString("N")[..10]);

    protected AdsTestBase()
    {
        Debug.WriteToStandardError = false;
        Directory.CreateDirectory(_dir);
        GameRuntime.Reset();
        Driver = new TestDriver();
        Application.persistentDataPath = _dir;
        Zeph_SaveLoad.UseDirectory(_dir);
        Application.UrlOpener = Opened.Add;
        GameTestContext.GiveConsent();
    }

    protected TestDriver Driver { get; }

    /// <summary>Addresses the game asked to open.</summary>
    protected List<string> Opened { get; } = [];

    /// <summary>The clock of the network's delays and of the app-open freshness; it moves only when a test moves it.</summary>
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(Start));

    /// <summary>The network clock's time.</summary>
    protected DateTime Now
    {
        get => Clock.GetUtcNow().UtcDateTime;
        set => Clock.SetUtcNow(value);
    }

    protected AdNetwork? Network { get; private set; }

    protected IReadOnlyList<string> Lines => Driver.LogLines;

    protected AdNetworkSettings Settings(double fill = 1.0, int seed = 3, TimeSpan? latency = null) => new()
    {
        MinLatency = latency ?? TimeSpan.Zero,
        MaxLatency = latency ?? TimeSpan.Zero,
        FillRate = fill,
        Seed = seed,
        TimeProvider = Clock,
    };

    /// <summary>Installs a network and creates the manager; nothing has started yet.</summary>
    protected MyAdsManager CreateManager(IAdPresenter presenter, AdNetworkSettings? settings = null, AdsType type = AdsType.TestAds)
    {
        Network = GameAdNetwork.Install(settings ?? Settings(), presenter);
        var manager = MyAdsManager.EnsureCreated();
        manager.adsType = type;
        return manager;
    }

    /// <summary>Runs the start-up: two seconds of game time, then the network's start and the first loads.</summary>
    protected void Initialise(MyAdsManager manager)
    {
        Driver.Step();
        Driver.AdvanceSeconds(2.0);
        Assert.True(Driver.StepUntil(() => manager.isAdmobInitialized, 10), "the manager did not initialise");
        Driver.Step(3);
    }

    /// <summary>Steps frames, the network clock moving with them, while real work (a download) finishes on other threads; bounded.</summary>
    protected bool StepWhileWaiting(Func<bool> done, int rounds = 3000)
    {
        for (var i = 0; i < rounds; i++)
        {
            if (done()) return true;
            if (MainThread.Pending == 0) EngineRuntime.WaitForMainThreadWork(TimeSpan.FromMilliseconds(5));
            Clock.Advance(TimeSpan.FromSeconds(Driver.FrameSeconds));
            Driver.Step();
        }
        return done();
    }


    public virtual void Dispose()
    {
        Driver.Dispose();
        GameRuntime.Reset();
        Application.UrlOpener = null;
        GC.SuppressFinalize(this);
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
