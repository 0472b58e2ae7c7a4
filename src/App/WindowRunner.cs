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
        var hostOptions = new RaylibHostOptions
        {
            WindowOpened = () => ready.GetAwaiter().GetResult(),
            MaxFrames = (int)Math.Min(int.MaxValue, options.Frames),
            ScreenshotPath = options.ScreenshotPath,
            Msaa = options.Msaa,
            Icon = WindowIcon(),
            Title = Program.WindowTitle,
            Fonts = ShippedFonts.All,
            FirstFramePresented = _ =>
            {
                using var self = Process.GetCurrentProcess();
                var sinceStart = DateTime.Now - self.StartTime;
                Engine.Diagnostics.Debug.Log($"first frame presented {sinceStart.TotalMilliseconds:F0} ms after the process started ({RaylibHost.LastFrame})");
            },
        };
        var code = RaylibHost.Run(loop, hostOptions);
        // a window that never opened did not wait for the set-up; its files must be closed after it
        try { ready.Wait(); }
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
