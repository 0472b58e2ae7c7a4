using System.Diagnostics;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Raylib;

namespace StyleShowdown.App;

/// <summary>Runs the game in the desktop window.</summary>
internal static class WindowRunner
{
    /// <summary>The file in the cache folder that keeps the first frame's font sizes for the next start.</summary>
    public const string FirstFrameFontsName = "window-start.fonts";

    /// <summary>
    /// Opens the window while a worker thread makes the game ready: <paramref name="fresh"/> puts the statics back as a
    /// new process has them, then the loop is made, <paramref name="setUp"/> runs and the first scene is built.
    /// </summary>
    internal static int Run(LaunchOptions options, string scene, string cacheDir, Action fresh, Action setUp)
    {
        // the window takes a quarter of a second to open: the game gets ready meanwhile, and nothing else touches it
        var ready = Task.Run(() =>
        {
            fresh();
            Game.Ads.AdSettings.Presenter = Game.Ads.AdPresenterMode.Overlay;
            var made = RaylibHost.CreateLoop();
            setUp();
            // the first save's code and the hash library get going off the window's thread
            _ = Task.Run(() =>
            {
                try { Game.State.SaveRecordWriter.Warm(); }
                catch (Exception e) { Engine.Diagnostics.Debug.LogException(e, "warming the save writer"); }
            });
            made.StartWith(scene);
            return made;
        });
        // drawing the icon starts the picture library: a fifth of a second the window's thread need not wait for
        var icon = Task.Run(WindowIcon);
        var frames = options.FrameLogPath is null ? null : new FrameLog();
        var hostOptions = new RaylibHostOptions
        {
            MaxFrames = (int)Math.Min(int.MaxValue, options.Frames),
            ScreenshotPath = options.ScreenshotPath,
            Msaa = options.Msaa,
            Icon = () => icon.GetAwaiter().GetResult(),
            Title = Program.WindowTitle,
            Fonts = ShippedFonts.All,
            StartTimestamp = Program.MainStarted,
            FirstFrameFontsFile = Path.Combine(cacheDir, FirstFrameFontsName),
            FirstFramePresented = sinceMain =>
            {
                using var self = Process.GetCurrentProcess();
                var sinceStart = DateTime.Now - self.StartTime;
                var toMain = sinceStart - sinceMain;
                Engine.Diagnostics.Debug.Log($"first frame presented {sinceStart.TotalMilliseconds:F0} ms after the process started " +
                    $"(Main at {toMain.TotalMilliseconds:F0} ms; from Main: {RaylibHost.LastStart}; first frame: {RaylibHost.LastFrame})");
            },
            AfterFrame = frames is null ? null : _ => frames.Add(SceneManager.GetActiveScene().name, RaylibHost.LastFrame),
        };
        var code = RaylibHost.Run(() => ready.GetAwaiter().GetResult(), hostOptions);
        // a window that never opened did not wait for the set-up; its files must be closed after it
        GameLoop? loop = null;
        try { loop = ready.GetAwaiter().GetResult(); }
        catch (Exception) when (code != RaylibHost.ExitOk) { }
        try { icon.Wait(); }
        catch (AggregateException) when (code != RaylibHost.ExitOk) { }
        loop?.NotifyQuit();
        if (frames is not null && !frames.Write(options.FrameLogPath!, out var problem))
            Engine.Diagnostics.Debug.LogError($"the frame log could not be written to {options.FrameLogPath}: {problem}");
        return code;
    }

    private static Texture2D WindowIcon()
    {
        var art = Art.Cards.CardArt.AppIcon(64);
        return new Texture2D(art.Width, art.Height, art.Rgba) { name = "window icon" };
    }
}
