using StyleShowdown.Sdk.Ads;

namespace StyleShowdown.Game.Ads;

/// <summary>
/// Sets up the simulated ad network for a run: its behaviour, who draws the adverts, and delivery of every SDK
/// callback on the main thread through the engine's queue.
/// </summary>
public static class GameAdNetwork
{
    private static AdNetwork? _installed;
    private static bool _claimed;

    /// <summary>The network installed last, if any.</summary>
    public static AdNetwork? Installed => _installed;

    /// <summary>
    /// Makes a network and puts it in <see cref="MobileAds.Network"/>. Without arguments it follows
    /// <see cref="AdSettings"/>: the window overlay and phone-like loads in a window, the headless presenter and
    /// instant loads otherwise. The next manager created uses it.
    /// </summary>
    public static AdNetwork Install(AdNetworkSettings? settings = null, IAdPresenter? presenter = null)
    {
        var overlay = UseOverlay();
        if (presenter is null && overlay)
        {
            var window = new AdOverlayPresenter();
            window.PreloadArt();
            presenter = window;
        }
        var network = new AdNetwork(
            settings ?? (overlay ? AdSettings.WindowNetwork : AdSettings.HeadlessNetwork),
            presenter ?? new HeadlessAdPresenter())
        {
            MainThreadDispatcher = MainThread.Post,
        };
        network.RaiseAdEventsOnMainThread = true;
        network.AddKnownUnitIds(AdSettings.LiveUnitIds);
        MobileAds.Network = network;
        _installed = network;
        _claimed = false;
        return network;
    }

    /// <summary>
    /// The network for a newly created manager: the one installed and not yet used by a manager, else a fresh one.
    /// A new manager means a new run, so it never inherits a network an earlier run left with an advert on screen.
    /// </summary>
    internal static AdNetwork ForNewManager()
    {
        var network = _installed is { } n && !_claimed && MobileAds.Network == n ? n : Install();
        _claimed = true;
        return network;
    }

    /// <summary>True when adverts are drawn by the window overlay.</summary>
    public static bool UseOverlay() => AdSettings.Presenter switch
    {
        AdPresenterMode.Overlay => true,
        AdPresenterMode.Headless => false,
        _ => HasWindow(),
    };

    // The headless host's frame grabber is its own nested type; any other grabber belongs to a window.
    private static bool HasWindow() =>
        GameLoop.Current?.Grabber is { } grabber && grabber.GetType().DeclaringType != typeof(HeadlessHost);

    internal static void Reset()
    {
        _installed = null;
        _claimed = false;
    }
}
