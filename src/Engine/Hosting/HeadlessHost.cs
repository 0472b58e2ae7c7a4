namespace StyleShowdown.Engine.Hosting;

/// <summary>The frame loop without a window: silent, a manual clock advanced by fixed steps, as fast as the CPU allows.</summary>
public sealed class HeadlessHost
{
    /// <summary>Creates the loop with a manual clock.</summary>
    public HeadlessHost()
    {
        Clock = new ManualClock();
        Loop = new GameLoop(Clock, new NullAudioBackend(), new BlankFrameGrabber(this));
    }

    /// <summary>The clock tests advance.</summary>
    public ManualClock Clock { get; }

    /// <summary>The loop.</summary>
    public GameLoop Loop { get; }

    /// <summary>Runs frames of a fixed length.</summary>
    public void Step(int frames = 1, double seconds = 1.0 / 60.0)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(seconds);
            Loop.Tick();
            Loop.EndFrame();
        }
    }

    /// <summary>Runs 60 Hz frames until the game quits or the frame limit (0 = none) is reached; returns frames run.</summary>
    public long Run(long maxFrames)
    {
        long n = 0;
        while (!Loop.QuitRequested && (maxFrames <= 0 || n < maxFrames))
        {
            Step();
            n++;
        }
        Loop.NotifyQuit();
        return n;
    }

    // No picture exists without a window; a capture gets the background colour at canvas size.
    private sealed class BlankFrameGrabber(HeadlessHost host) : IFrameGrabber
    {
        public Texture2D? Grab()
        {
            var w = (int)Projection.CanvasWidth / 4;
            var h = (int)Projection.CanvasHeight / 4;
            var px = new byte[w * h * 4];
            var c = host.Loop.DrawList.ClearColor;
            for (var i = 0; i < px.Length; i += 4)
            {
                px[i] = (byte)(c.r * 255);
                px[i + 1] = (byte)(c.g * 255);
                px[i + 2] = (byte)(c.b * 255);
                px[i + 3] = 255;
            }
            return new Texture2D(w, h, px) { name = "frame" };
        }
    }
}
