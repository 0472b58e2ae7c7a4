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
    private const int Width = 540, Height = 960, Warmup = 10, Frames = 60, Rounds = 3;

    public static IEnumerable<GoalRow> Measure(string? display)
    {
        if (display is null)
        {
            yield return new GoalRow("G2 window/bare", "<= 1.0x", "no display (set DISPLAY)", null);
            yield break;
        }
        var scenes = Snapshots();
        foreach (var s in scenes)
        {
            var chars = s.Commands.Where(c => c.Op == DrawOp.Text).Sum(c => (c.Text?.Length ?? 0) * (c.Outline.a > 0 ? 9 : 1));
            var skew = s.Commands.Count(c => c.Op == DrawOp.Quad && !IsPara(c));
            var area = s.Commands.Where(c => c.Op == DrawOp.Quad).Sum(c => Math.Abs((c.P1 - c.P0).X * (c.P3 - c.P0).Y - (c.P1 - c.P0).Y * (c.P3 - c.P0).X)) / (1080.0 * 1920);
            Console.Error.WriteLine($"// {s.Place}: {s.Quads} quads ({skew} not flat, {area:F1} screens of area), {s.Texts} texts, {chars} glyph quads");
        }
        foreach (var msaa in new[] { false, true })
        {
            var host = Host(scenes, msaa);
            var bare = BareReplay.Run(scenes, Width, Height, Frames, Warmup, Rounds, msaa);
            for (var i = 0; i < scenes.Count; i++)
            {
                var ratio = host[i] / bare[i];
                yield return new GoalRow($"G2 window/bare, {scenes[i].Place}{(msaa ? ", 4x MSAA" : "")}", "<= 1.0x",
                    $"{ratio:F2}x ({host[i]:F2} / {bare[i]:F2} ms)", ratio <= 1.0);
            }
        }
    }

    private static bool IsPara(in DrawCommand c) => System.Numerics.Vector2.Distance(c.P0 + c.P2, c.P1 + c.P3) < 0.5f;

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

    // Frame time of the host drawing each snapshot, uncapped: the scenes in turn, several rounds, the best round's mean
    // per scene (the machine is shared, so the quietest round is the fairest).
    private static double[] Host(IReadOnlyList<SceneSnapshot> scenes, bool msaa)
    {
        EngineRuntime.Reset();
        var loop = new GameLoop(new SystemClock(), new NullAudioBackend());
        var per = Warmup + Frames;
        var stamps = new long[Rounds * scenes.Count * per];
        var n = 0;
        var options = new RaylibHostOptions
        {
            Width = Width,
            Height = Height,
            MaxFrames = stamps.Length,
            TargetFps = 0,
            VSync = false,
            Msaa = msaa,
            AfterTick = l => scenes[Math.Min(n / per, stamps.Length / per - 1) % scenes.Count].CopyTo(l.DrawList),
            AfterDraw = _ => stamps[n++] = Stopwatch.GetTimestamp(),
        };
        if (RaylibHost.Run(loop, options) != RaylibHost.ExitOk) throw new InvalidOperationException("the window did not open");
        var result = Enumerable.Repeat(double.MaxValue, scenes.Count).ToArray();
        for (var chunk = 0; chunk < Rounds * scenes.Count; chunk++)
        {
            var ms = Stopwatch.GetElapsedTime(stamps[chunk * per + Warmup], stamps[chunk * per + per - 1]).TotalMilliseconds / (Frames - 1);
            result[chunk % scenes.Count] = Math.Min(result[chunk % scenes.Count], ms);
        }
        return result;
    }
}
