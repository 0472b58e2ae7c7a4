namespace StyleShowdown.Sdk.Ads;

/// <summary>
/// The process-wide entry point: one shared <see cref="AdNetwork"/> that advert objects made without a network
/// use. The game replaces it at start-up with one built from its own settings.
/// </summary>
public static class MobileAds
{
    private static AdNetwork? _network;

    /// <summary>The shared network, created with default settings on first use.</summary>
    public static AdNetwork Network
    {
        get
        {
            var network = Volatile.Read(ref _network);
            if (network is not null)
            {
                return network;
            }

            Interlocked.CompareExchange(ref _network, new AdNetwork(), null);
            return Volatile.Read(ref _network)!;
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Volatile.Write(ref _network, value);
        }
    }

    /// <inheritdoc cref="AdNetwork.RaiseAdEventsOnMainThread"/>
    public static bool RaiseAdEventsOnMainThread
    {
        get => Network.RaiseAdEventsOnMainThread;
        set => Network.RaiseAdEventsOnMainThread = value;
    }

    /// <inheritdoc cref="AdNetwork.Initialize"/>
    public static void Initialize(Action<InitializationStatus>? onComplete) => Network.Initialize(onComplete);

    /// <inheritdoc cref="AdNetwork.SetiOSAppPauseOnBackground"/>
    public static void SetiOSAppPauseOnBackground(bool pause) => Network.SetiOSAppPauseOnBackground(pause);

    /// <inheritdoc cref="AdNetwork.MainThreadDispatcher"/>
    public static void SetMainThreadDispatcher(Action<Action>? dispatcher) => Network.MainThreadDispatcher = dispatcher;

    /// <inheritdoc cref="AdNetwork.ExecuteInUpdate"/>
    public static void ExecuteInUpdate(Action action) => Network.ExecuteInUpdate(action);
}
