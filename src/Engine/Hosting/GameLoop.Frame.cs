namespace StyleShowdown.Engine;

public sealed partial class GameLoop
{
    /// <summary>Runs the frame's phases up to and including building the draw list.</summary>
    public void Tick()
    {
        var now = _clock.Now;
        Time.Advance(now - _lastClock);
        _lastClock = now;
        MainThread.Drain();
        DrawList.Clear();
    }

    /// <summary>Runs end-of-frame work (screen capture, pending scene swap) after the host has drawn.</summary>
    public void EndFrame()
    {
    }
}
