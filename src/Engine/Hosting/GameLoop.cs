namespace StyleShowdown.Engine.Hosting;

/// <summary>
/// Runs frames. A host (window or headless) writes <see cref="Input"/>, calls <see cref="Tick"/>,
/// draws <see cref="DrawList"/>, then calls <see cref="EndFrame"/> while the rendered picture can still be read.
/// The phase order is written down in <see cref="FramePhases"/>.
/// </summary>
public sealed partial class GameLoop
{
    private readonly IClock _clock;
    private double _lastClock;

    /// <summary>Creates the loop; only one loop runs per process.</summary>
    public GameLoop(IClock clock, IAudioBackend? audio = null, IFrameGrabber? grabber = null)
    {
        ArgumentNullException.ThrowIfNull(clock);
        _clock = clock;
        _lastClock = clock.Now;
        Audio = audio ?? new NullAudioBackend();
        Grabber = grabber;
        Current = this;
        MainThread.BindToCurrentThread();
    }

    /// <summary>Starts the clock afresh, so the time spent opening a window does not count as the first frame.</summary>
    public void ResetClock() => _lastClock = _clock.Now;

    /// <summary>The loop that runs now.</summary>
    public static GameLoop? Current { get; private set; }

    /// <summary>The host's input for the coming frame.</summary>
    public InputFrame Input { get; } = new();

    /// <summary>What to draw this frame, filled by <see cref="Tick"/>.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>The sound device.</summary>
    public IAudioBackend Audio { get; }

    /// <summary>Reads back the rendered frame, when the host can.</summary>
    public IFrameGrabber? Grabber { get; }

    /// <summary>Whether the game asked to end.</summary>
    public bool QuitRequested => Application.QuitRequested;
}
