using System.Diagnostics;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Raylib;

namespace StyleShowdown.App;

/// <summary>Runs the game in the desktop window.</summary>
internal static class WindowRunner
{
    internal static int Run(LaunchOptions options, string scene)
    {
        Game.Ads.AdSettings.Presenter = Game.Ads.AdPresenterMode.Overlay;
        var loop = RaylibHost.CreateLoop();
        loop.StartWith(scene);
        var hostOptions = new RaylibHostOptions
        {
            MaxFrames = (int)Math.Min(int.MaxValue, options.Frames),
            ScreenshotPath = options.ScreenshotPath,
            Icon = WindowIcon(),
            Title = Program.WindowTitle,
            Fonts = ShippedFonts.All,
            FirstFramePresented = _ =>
            {
                using var self = Process.GetCurrentProcess();
                var sinceStart = DateTime.Now - self.StartTime;
                Engine.Diagnostics.Debug.Log($"first frame presented {sinceStart.TotalMilliseconds:F0} ms after the process started");
            },
        };
        var code = RaylibHost.Run(loop, hostOptions);
        loop.NotifyQuit();
        return code;
    }

    private static Texture2D WindowIcon()
    {
        var art = Art.Cards.CardArt.AppIcon(64);
        return new Texture2D(art.Width, art.Height, art.Rgba) { name = "window icon" };
    }
}
