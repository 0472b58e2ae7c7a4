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
            Msaa = options.Msaa,
            FirstFramePresented = _ =>
            {
                using var self = Process.GetCurrentProcess();
                var sinceStart = DateTime.Now - self.StartTime;
                Engine.Debug.Log($"first frame presented {sinceStart.TotalMilliseconds:F0} ms after the process started");
            },
        };
        var code = RaylibHost.Run(loop, hostOptions);
        loop.NotifyQuit();
        return code;
    }
}
