using System.Diagnostics;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Raylib;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// The window host against a bare raylib loop, scene by scene: each real scene's draw list (taken on the headless road)
/// is drawn through the host and through plain raylib calls in one process, with and without 4x multisampling.
/// </summary>
internal static class WindowGoal
{
    public const string DisplayFile = "Fredoka-SemiBold.ttf";
    public const string BodyFile = "Nunito-Bold.ttf";

    // the faces the game's executable registers
    private static readonly FontFile[] Fonts = [new(StyleShowdown.Game.Kit.GameFonts.Body, BodyFile), new(StyleShowdown.Game.Kit.GameFonts.Display, DisplayFile)];

    private const int Width = 540, Height = 960, Warmup = 5, Frames = 30, Rounds = 4;

    public static IEnumerable<GoalRow> Measure(string? display)
    {
        if (display is null)
        {
            yield return new GoalRow("G2 window/bare", "<= 1.0x", "no display (set DISPLAY)", null);
            yield break;
        }
        var scenes = Snapshots();
        foreach (var s in scenes)
            Console.Error.WriteLine($"// {s.Place}: {s.Quads} quads, {s.Texts} texts");
        foreach (var msaa in new[] { false, true })
        {
            var (host, bare) = Paired(scenes, msaa);
            for (var i = 0; i < scenes.Count; i++)
            {
                var ratio = host[i] / bare[i];
                yield return new GoalRow($"G2 window/bare, {scenes[i].Place}{(msaa ? ", 4x MSAA" : "")}", "<= 1.0x",
                    $"{ratio:F2}x ({host[i]:F2} / {bare[i]:F2} ms)", ratio <= 1.0);
            }
        }
    }

    /// <summary>The draw lists of the road's places.</summary>
    public static List<SceneSnapshot> Snapshots()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-goals-window-" + Guid.NewGuid().ToString("N")[..8]);
        var list = new List<SceneSnapshot>();
        var copies = new Dictionary<int, Texture2D>();
        try
        {
            using var game = new HeadlessGame(dir);
            SceneRoad.Walk(game, "BeachFashion", place => list.Add(SceneSnapshot.Take(place, game.Host.Loop.DrawList, copies)));
        }
        finally
        {
            SceneFrameGoal.TryDelete(dir);
        }
        return list;
    }

    // One window, uncapped: each scene in turn drawn by the host, then by the bare loop (the host drawing an empty list
    // under it), in short alternating runs over several rounds; each side's best run per scene counts, as the machine is shared.
    private static (double[] host, double[] bare) Paired(IReadOnlyList<SceneSnapshot> scenes, bool msaa)
    {
        EngineRuntime.Reset();
        var loop = new GameLoop(new SystemClock(), new NullAudioBackend());
        var per = Warmup + Frames;
        var chunks = Rounds * scenes.Count * 2;
        var stamps = new long[chunks * per];
        var n = 0;
        var bare = new BareReplay();
        SceneSnapshot SceneOf(int frame) => scenes[Math.Min(frame / per, chunks - 1) / 2 % scenes.Count];
        bool BareOf(int frame) => Math.Min(frame / per, chunks - 1) % 2 == 1;
        var options = new RaylibHostOptions
        {
            Width = Width,
            Height = Height,
            MaxFrames = stamps.Length,
            TargetFps = 0,
            VSync = false,
            Msaa = msaa,
            Fonts = Fonts,
            AfterTick = l =>
            {
                var scene = SceneOf(n);
                if (BareOf(n))
                {
                    l.DrawList.Clear();
                    l.DrawList.ClearColor = scene.ClearColor;
                }
                else scene.CopyTo(l.DrawList);
            },
            AfterDraw = _ =>
            {
                if (BareOf(n)) bare.Draw(SceneOf(n), Screen.width, Screen.height);
                stamps[n++] = Stopwatch.GetTimestamp();
                // its textures and fonts go while the window's context is still there
                if (n == stamps.Length) bare.Dispose();
            },
        };
        if (RaylibHost.Run(loop, options) != RaylibHost.ExitOk) throw new InvalidOperationException("the window did not open");
        var host = Enumerable.Repeat(double.MaxValue, scenes.Count).ToArray();
        var floor = Enumerable.Repeat(double.MaxValue, scenes.Count).ToArray();
        for (var chunk = 0; chunk < chunks; chunk++)
        {
            var ms = Stopwatch.GetElapsedTime(stamps[chunk * per + Warmup], stamps[chunk * per + per - 1]).TotalMilliseconds / (Frames - 1);
            var side = chunk % 2 == 1 ? floor : host;
            var i = chunk / 2 % scenes.Count;
            side[i] = Math.Min(side[i], ms);
        }
        return (host, floor);
    }
}
