using System.Diagnostics;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Raylib;

namespace StyleShowdown.Window.Tests;

/// <summary>Real clicks from the X server (xdotool, no hold at all) into the window, counted in the engine's input.</summary>
public sealed class QuickClickTests
{
    private static void Xdotool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        Assert.True(p.WaitForExit(20_000), "xdotool hung");
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
    }

    [ClickTheory]
    [InlineData(30)]
    [InlineData(60)]
    public void Every_press_and_release_counts_in_order_even_inside_one_frame(int fps)
    {
        var title = "click-test-" + Guid.NewGuid().ToString("N")[..8];
        var edges = new List<bool>(); // true = press seen, false = release seen, frame by frame
        var wasDown = false;
        var frames = 0;
        var done = false;
        // The test waits for frames the window has drawn, not for wall time.
        using var reached = new ManualResetEventSlim();
        var target = 11;
        var options = new RaylibHostOptions
        {
            Title = title, TargetFps = fps, VSync = false, Msaa = false,
            AfterTick = loop =>
            {
                if (Interlocked.Increment(ref frames) >= Volatile.Read(ref target)) reached.Set();
                var down = loop.Input.MouseButtons[0];
                lock (edges)
                    if (down != wasDown) edges.Add(down);
                wasDown = down;
                if (Volatile.Read(ref done)) Application.Quit();
            },
        };
        var window = new Thread(() => RaylibHost.Run(RaylibHost.CreateLoop(), options));
        window.Start();
        try
        {
            void AwaitFrames(int count, string what)
            {
                reached.Reset();
                Volatile.Write(ref target, Volatile.Read(ref frames) + count);
                Assert.True(reached.Wait(TimeSpan.FromSeconds(30)), what);
            }
            Assert.True(reached.Wait(TimeSpan.FromSeconds(30)), "the window did not come up");
            Xdotool("search", "--sync", "--name", title, "mousemove", "--window", "%1", "100", "200");
            AwaitFrames(fps / 5, "the window stopped drawing after the move");
            Xdotool("click", "--repeat", "5", "--delay", "120", "1"); // five single clicks, no hold
            Xdotool("click", "--repeat", "3", "--delay", "1", "1"); // a triple click inside one frame
            AwaitFrames(fps, "the window stopped drawing after the clicks");
        }
        finally
        {
            Volatile.Write(ref done, true);
            Assert.True(window.Join(TimeSpan.FromSeconds(30)), "the window did not close");
            StyleShowdown.Engine.Testing.EngineRuntime.Reset(); // the quit flag too, for the next case
        }

        lock (edges)
        {
            Assert.Equal(Enumerable.Range(0, 16).Select(i => i % 2 == 0), edges);
        }
    }

    [ClickFact]
    public async Task A_click_without_hold_opens_the_main_menus_settings()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-click-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(dir, "settings.png");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "StyleShowdown.dll"), "--data-dir", dir, "--scene", "MyMainMenu", "--frames", "240", "--screenshot", shot })
            psi.ArgumentList.Add(a);
        try
        {
            using var game = Process.Start(psi)!;
            var output = game.StandardOutput.ReadToEndAsync();
            var errors = game.StandardError.ReadToEndAsync();
            // The game's window is the one named "Style Showdown"; the gear sits in its top right corner (540x960 window).
            Xdotool("search", "--sync", "--name", "^Style Showdown$", "sleep", "1.5", "mousemove", "--window", "%1", "480", "55", "click", "1");
            using (var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2))) await game.WaitForExitAsync(limit.Token);
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {await output}{await errors}");

            // The settings panel is cream down its inner left margin, where the menu shows its curtain and figures.
            var tex = new Texture2D(1, 1);
            Assert.True(ImageConversion.LoadImage(tex, File.ReadAllBytes(shot)));
            var px = tex.Pixels;
            int cream = 0, n = 0;
            for (var y = 260; y < 720; y += 4)
                for (var x = 80; x < 96; x += 2)
                {
                    var i = ((tex.height - 1 - y) * tex.width + x) * 4; // texture rows go up from the bottom
                    if (px[i] > 235 && px[i + 1] > 225 && px[i + 2] > 230) cream++;
                    n++;
                }
            Assert.True(cream > n * 0.9, $"the settings panel is not open ({cream} of {n} points are the panel's cream)");
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
