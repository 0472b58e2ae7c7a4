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

    private const int Width = 540, Height = 960, Warmup = 5, Frames = 30, Rounds = 8;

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
    // under it), in short alternating runs over several rounds; the median of each scene's paired rounds counts, as the machine is shared.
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
        // which side goes first swaps every round, so a drift of the machine favours neither
        bool BareOf(int frame)
        {
            var chunk = Math.Min(frame / per, chunks - 1);
            var round = chunk / (2 * scenes.Count);
            return chunk % 2 != round % 2;
        }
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
        // Each chunk counts its median frame; each round pairs a scene's two chunks, and the median pair is the figure,
        // so a hiccup of the shared machine in one chunk moves neither side.
        var hostRuns = new List<double>[scenes.Count];
        var bareRuns = new List<double>[scenes.Count];
        for (var i = 0; i < scenes.Count; i++) (hostRuns[i], bareRuns[i]) = (new(), new());
        var frames = new double[Frames - 1];
        for (var chunk = 0; chunk < chunks; chunk++)
        {
            for (var f = 0; f < frames.Length; f++)
                frames[f] = Stopwatch.GetElapsedTime(stamps[chunk * per + Warmup + f], stamps[chunk * per + Warmup + f + 1]).TotalMilliseconds;
            Array.Sort(frames);
            var i = chunk / 2 % scenes.Count;
            (BareOf(chunk * per) ? bareRuns : hostRuns)[i].Add(frames[frames.Length / 2]);
        }
        var host = new double[scenes.Count];
        var floor = new double[scenes.Count];
        for (var i = 0; i < scenes.Count; i++)
        {
            var ratios = hostRuns[i].Zip(bareRuns[i], (h, b) => h / b).ToArray();
            var mid = Array.IndexOf(ratios, ratios.Order().ElementAt(ratios.Length / 2));
            (host[i], floor[i]) = (hostRuns[i][mid], bareRuns[i][mid]);
        }
        return (host, floor);
    }
}
