using System.Diagnostics;

namespace StyleShowdown.Sdk.Ads;

/// <summary>
/// The simulated ad network: start-up, options, and the shared state every advert object talks to.
/// No real network is contacted. Loads take a random latency and sometimes fail to fill, as on a phone.
/// All members are safe from any thread.
/// </summary>
public sealed class AdNetwork
{
    private const string SourceName = "StyleShowdown.SimulatedNetwork";

    private readonly object _gate = new();
    private readonly AdNetworkSettings _settings;
    private readonly Random _random;
    private readonly HashSet<string> _knownUnitIds;
    private readonly List<Action<InitializationStatus>> _pendingInit = [];
    private IAdPresenter _presenter;
    private Action<Action>? _dispatcher;
    private bool _raiseOnMainThread;
    private bool _pauseOnBackground;
    private bool _initStarted;
    private InitializationStatus? _status;
    private int _fullScreenShowing;

    /// <summary>Creates a network. Without a presenter, adverts are shown by a <see cref="HeadlessAdPresenter"/>.</summary>
    public AdNetwork(AdNetworkSettings? settings = null, IAdPresenter? presenter = null)
    {
        _settings = settings ?? new AdNetworkSettings();
        _settings.Validate();
        _random = _settings.Seed is { } seed ? new Random(seed) : new Random();
        _knownUnitIds = new HashSet<string>(_settings.KnownUnitIds, StringComparer.Ordinal);
        _presenter = presenter ?? new HeadlessAdPresenter();
        Events = new EventChannel(this);
    }

    /// <summary>The settings the network was made with.</summary>
    public AdNetworkSettings Settings => _settings;

    /// <summary>Who draws the adverts. Replace it when the game's window comes up.</summary>
    public IAdPresenter Presenter
    {
        get
        {
            lock (_gate)
            {
                return _presenter;
            }
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (_gate)
            {
                _presenter = value;
            }
        }
    }

    /// <summary>
    /// Runs an action on the game's main thread, for example the engine's main-thread queue. Needed for
    /// <see cref="RaiseAdEventsOnMainThread"/> and <see cref="ExecuteInUpdate"/>; when known, the presenter is
    /// always called through it.
    /// </summary>
    public Action<Action>? MainThreadDispatcher
    {
        get
        {
            lock (_gate)
            {
                return _dispatcher;
            }
        }

        set
        {
            lock (_gate)
            {
                if (value is null && _raiseOnMainThread)
                {
                    throw new InvalidOperationException("Turn off RaiseAdEventsOnMainThread before removing the dispatcher.");
                }

                _dispatcher = value;
            }
        }
    }

    /// <summary>
    /// When true, every callback and event is handed to <see cref="MainThreadDispatcher"/>; when false they arrive
    /// on an SDK worker thread. Setting it requires a dispatcher.
    /// </summary>
    public bool RaiseAdEventsOnMainThread
    {
        get
        {
            lock (_gate)
            {
                return _raiseOnMainThread;
            }
        }

        set
        {
            lock (_gate)
            {
                if (value && _dispatcher is null)
                {
                    throw new InvalidOperationException("Set MainThreadDispatcher before raising events on the main thread.");
                }

                _raiseOnMainThread = value;
            }
        }
    }

    /// <summary>True once <see cref="Initialize"/> has completed.</summary>
    public bool IsInitialized
    {
        get
        {
            lock (_gate)
            {
                return _status is not null;
            }
        }
    }

    /// <summary>Whether full-screen adverts ask the app to pause while they cover it.</summary>
    public bool AppPausesOnBackground
    {
        get
        {
            lock (_gate)
            {
                return _pauseOnBackground;
            }
        }
    }

    /// <summary>True while a full-screen advert is on screen.</summary>
    public bool IsFullScreenAdShowing => Volatile.Read(ref _fullScreenShowing) != 0;

    /// <summary>A callback threw on an SDK worker thread. Without a handler the failure goes to the trace log.</summary>
    public event Action<Exception>? CallbackFailed;

    internal EventChannel Events { get; }

    /// <summary>
    /// Starts the network. <paramref name="onComplete"/> is called once it is ready, or soon if it already is;
    /// calling again does not start it twice.
    /// </summary>
    public void Initialize(Action<InitializationStatus>? onComplete)
    {
        var start = false;
        var latency = TimeSpan.Zero;
        lock (_gate)
        {
            if (_status is { } status)
            {
                if (onComplete is not null)
                {
                    Events.Post(() => onComplete(status));
                }
            }
            else
            {
                if (onComplete is not null)
                {
                    _pendingInit.Add(onComplete);
                }

                if (!_initStarted)
                {
                    _initStarted = true;
                    start = true;
                    latency = NextLatency();
                }
            }
        }

        Events.Flush();
        if (start)
        {
            After(latency, () => CompleteInitialization(latency));
        }
    }

    /// <summary>Asks the app to pause while a full-screen advert covers it (the iOS behaviour; passed to the presenter).</summary>
    public void SetiOSAppPauseOnBackground(bool pause)
    {
        lock (_gate)
        {
            _pauseOnBackground = pause;
        }
    }

    /// <summary>Runs <paramref name="action"/> on the main thread at its next update, through <see cref="MainThreadDispatcher"/>.</summary>
    public void ExecuteInUpdate(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var dispatcher = MainThreadDispatcher
            ?? throw new InvalidOperationException("Set MainThreadDispatcher before executing on the main thread.");
        dispatcher(action);
    }

    /// <summary>Adds unit ids the network will serve, such as the game's live ids.</summary>
    public void AddKnownUnitIds(IEnumerable<string> unitIds)
    {
        ArgumentNullException.ThrowIfNull(unitIds);
        lock (_gate)
        {
            foreach (var id in unitIds)
            {
                ArgumentException.ThrowIfNullOrWhiteSpace(id);
                _knownUnitIds.Add(id);
            }
        }
    }

    /// <summary>True when loads for <paramref name="unitId"/> can succeed.</summary>
    public bool IsKnownUnitId(string unitId)
    {
        lock (_gate)
        {
            return _knownUnitIds.Contains(unitId);
        }
    }

    internal (bool OnMainThread, Action<Action>? Dispatcher) Delivery()
    {
        lock (_gate)
        {
            return (_raiseOnMainThread, _dispatcher);
        }
    }

    internal DateTime UtcNow() => _settings.TimeProvider.GetUtcNow().UtcDateTime;

    internal LoadPlan PlanLoad(string unitId)
    {
        lock (_gate)
        {
            var latency = NextLatency();
            if (!_knownUnitIds.Contains(unitId))
            {
                return new LoadPlan(latency, 0, new LoadAdError(AdErrorCode.InvalidRequest, $"Unknown ad unit id \"{unitId}\"."));
            }

            var filled = _random.NextDouble() < _settings.FillRate;
            var creative = _random.Next(_settings.CreativeCount);
            return filled
                ? new LoadPlan(latency, creative, null)
                : new LoadPlan(latency, 0, new LoadAdError(AdErrorCode.NoFill, "No ad to show."));
        }
    }

    internal AdValue NextAdValue()
    {
        lock (_gate)
        {
            return new AdValue("USD", _random.Next(500, 20_000));
        }
    }

    internal bool TryEnterFullScreen() => Interlocked.CompareExchange(ref _fullScreenShowing, 1, 0) == 0;

    internal void ExitFullScreen() => Volatile.Write(ref _fullScreenShowing, 0);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/>; at once when there is none.</summary>
    internal void After(TimeSpan delay, Action action)
    {
        if (delay <= TimeSpan.Zero)
        {
            action();
            return;
        }

        // The settings' clock ends the wait; with a fake clock the action runs inside the test's Advance.
        _ = Task.Delay(delay, _settings.TimeProvider)
            .ContinueWith(_ => action(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Queues a presenter call; a presenter that throws is logged rather than left to stop the queue.</summary>
    internal void PostToPresenter(Action<IAdPresenter> call) =>
        Events.Post(
            () =>
            {
                try
                {
                    call(Presenter);
                }
                catch (Exception e)
                {
                    ReportCallbackFailure(e);
                }
            },
            forPresenter: true);

    internal void PostPresentation(AdPresentation presentation) =>
        Events.Post(
            () =>
            {
                try
                {
                    Presenter.Present(presentation);
                }
                catch (Exception e)
                {
                    // The advert never got on screen: release it so the game is not stuck behind it.
                    presentation.PresenterFailed(e);
                }
            },
            forPresenter: true);

    internal void ReportCallbackFailure(Exception error)
    {
        var handler = CallbackFailed;
        if (handler is null)
        {
            Trace.TraceError($"Ad callback failed: {error}");
            return;
        }

        try
        {
            handler(error);
        }
        catch (Exception inner)
        {
            Trace.TraceError($"Ad callback failed: {error}; its handler failed too: {inner}");
        }
    }

    private TimeSpan NextLatency()
    {
        var span = _settings.MaxLatency - _settings.MinLatency;
        return _settings.MinLatency + (span * _random.NextDouble());
    }

    private void CompleteInitialization(TimeSpan latency)
    {
        lock (_gate)
        {
            var status = new InitializationStatus(new Dictionary<string, AdapterStatus>
            {
                [SourceName] = new(AdapterState.Ready, "Ready", latency),
            });
            _status = status;
            foreach (var callback in _pendingInit)
            {
                Events.Post(() => callback(status));
            }

            _pendingInit.Clear();
        }

        Events.Flush();
    }

    internal readonly record struct LoadPlan(TimeSpan Latency, int CreativeIndex, LoadAdError? Error);
}
