namespace StyleShowdown.Engine.Hosting;

public sealed partial class GameLoop
{
    private readonly EventSystem _events = new();

    internal EventSystem Events => _events;

    /// <summary>The focus ring the pad and the arrow keys move.</summary>
    public FocusNavigator Focus { get; } = new();

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Runs the frame's phases up to and including building the draw list (see <see cref="FramePhases"/>).</summary>
    public void Tick()
    {
        var now = _clock.Now;
        Time.Advance(now - _lastClock);
        _lastClock = now;
        FrameCount++;

        MainThread.Drain();

        Inputs.Input.Apply(Input);
        if (Input.FocusChanged is { } lost)
        {
            Lifecycle.Broadcast(m => m.OnApplicationFocus, !lost, "OnApplicationFocus");
            Lifecycle.Broadcast(m => m.OnApplicationPause, lost, "OnApplicationPause");
            Input.FocusChanged = null;
        }
        if (Input.CloseRequested) Application.Quit();
        _events.Process(Input);
        Focus.Process(Input, _events.Hits);
        Input.Wheel = 0;

        SceneManager.StepBackgroundLoad();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdates();
        Scheduler.RunFrame();
        DelayedCall.RunFrame();
        TweenRunner.RunFrame();
        Lifecycle.RunLateUpdates();
        World.ProcessDestroys();
        SceneRenderer.Render(DrawList, _events.Hits);
        Focus.DrawRing(DrawList, _events.Hits);
    }

    /// <summary>Runs end-of-frame work (screen capture, pending scene swap) after the host has drawn.</summary>
    public void EndFrame()
    {
        Scheduler.RunEndOfFrame();
        SceneManager.ApplyPendingSwap();
        Audio.Update();
    }

    /// <summary>Builds the first scene at once, before the first frame; false (and one log line) for an unknown name.</summary>
    public bool StartWith(string sceneName)
    {
        if (!SceneManager.IsRegistered(sceneName))
        {
            SceneManager.LoadScene(sceneName);
            return false;
        }
        SceneManager.LoadScene(sceneName);
        SceneManager.ApplyPendingSwap();
        return true;
    }

    /// <summary>Tells every component the game is ending (before the host closes).</summary>
    public void NotifyQuit() => Lifecycle.Broadcast(m => m.OnApplicationQuit, null, "OnApplicationQuit");

    /// <summary>Where a graphic was drawn last frame, in canvas pixels (for drivers that click like a player).</summary>
    public bool TryGetDrawnCentre(Graphic graphic, out System.Numerics.Vector2 pixel) => _events.Hits.CentreOf(graphic, out pixel);

    /// <summary>The graphic under the pointer last frame.</summary>
    public Graphic? HoveredGraphic => _events.Hovered;

    /// <summary>The topmost pointer target at a canvas pixel, as of last frame's picture.</summary>
    public Graphic? GraphicAt(System.Numerics.Vector2 pixel) => _events.Hits.Top(pixel, out _);
}
