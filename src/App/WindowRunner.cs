using System.Diagnostics;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Raylib;

namespace StyleShowdown.App;

/// <summary>Runs the game in the desktop window.</summary>
internal static class WindowRunner
{
    /// <summary>Opens the window while <paramref name="setUp"/> and the first scene's build run on a worker thread.</summary>
    internal static int Run(LaunchOptions options, string scene, Action setUp)
    {
        Game.Ads.AdSettings.Presenter = Game.Ads.AdPresenterMode.Overlay;
        var loop = RaylibHost.CreateLoop();
        // the window takes a third of a second to open: the game gets ready meanwhile
        var ready = Task.Run(() =>
        {
            setUp();
            loop.StartWith(scene);
        });
        // drawing the icon starts the picture library: a fifth of a second the window's thread need not wait for
        var icon = Task.Run(WindowIcon);
        var hostOptions = new RaylibHostOptions
        {
            WindowOpened = () => ready.GetAwaiter().GetResult(),
            MaxFrames = (int)Math.Min(int.MaxValue, options.Frames),
            ScreenshotPath = options.ScreenshotPath,
            Msaa = options.Msaa,
            Icon = () => icon.GetAwaiter().GetResult(),
            Title = Program.WindowTitle,
            Fonts = ShippedFonts.All,
            StartTimestamp = Program.MainStarted,
            FirstFramePresented = sinceMain =>
            {
                using var self = Process.GetCurrentProcess();
                var sinceStart = DateTime.Now - self.StartTime;
                var toMain = sinceStart - sinceMain;
                Engine.Diagnostics.Debug.Log($"first frame presented {sinceStart.TotalMilliseconds:F0} ms after the process started " +
                    $"(Main at {toMain.TotalMilliseconds:F0} ms; from Main: {RaylibHost.LastStart}; first frame: {RaylibHost.LastFrame})");
            },
        };
        var code = RaylibHost.Run(loop, hostOptions);
        // a window that never opened did not wait for the set-up; its files must be closed after it
        try { ready.Wait(); }
        catch (AggregateException) when (code != RaylibHost.ExitOk) { }
        try { icon.Wait(); }
        catch (AggregateException) when (code != RaylibHost.ExitOk) { }
        loop.NotifyQuit();
        return code;
    }

    private static Texture2D WindowIcon()
    {
        var art = Art.Cards.CardArt.AppIcon(64);
        return new Texture2D(art.Width, art.Height, art.Rgba) { name = "window icon" };
    }
}
