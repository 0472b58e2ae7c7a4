namespace StyleShowdown.Engine.Hosting;

/// <summary>The frame loop without a window: silent, a manual clock advanced by fixed steps, as fast as the CPU allows.</summary>
public sealed class HeadlessHost
{
    /// <summary>Creates the loop with a manual clock.</summary>
    /// <param name="letPicturesGo">
    /// Whether pictures made unreadable give up their pixels as soon as they are drawn or waiting to be, as the window
    /// gives them up once it has uploaded them: without a window nothing will ever show them. Tests that look at the
    /// pixels leave it off; the app's headless runs turn it on.
    /// </param>
    public HeadlessHost(bool letPicturesGo = false)
    {
        Clock = new ManualClock();
        Loop = new GameLoop(Clock, new NullAudioBackend(), new BlankFrameGrabber(this));
        LetsPicturesGo = letPicturesGo;
        if (letPicturesGo) Texture2D.UploadsAhead = true;
    }

    /// <summary>Whether drawn pictures give up their pixels (see the constructor).</summary>
    public bool LetsPicturesGo { get; }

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
            if (LetsPicturesGo) LetPicturesGo();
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

    // What the window's upload does to a picture nothing reads back, short of the upload.
    private void LetPicturesGo()
    {
        while (Texture2D.TryTakePending(out var waiting)) waiting.Uploaded();
        foreach (ref readonly var c in Loop.DrawList.Commands)
            if (c.Texture is { isReadable: false, PixelsDropped: false } drawn) drawn.Uploaded();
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
