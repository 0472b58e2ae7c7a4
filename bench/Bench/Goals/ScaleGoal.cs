using System.Diagnostics;
using StyleShowdown.Engine;
using StyleShowdown.Game.Scenes.Contests;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// The dressing frame of the real contest scene built with its wardrobe as drawn and with 1,000 items in every
/// category (the pictures repeat), headless, walked in turns in one process; also the longest frame while the contest
/// comes up, and the tiles a scroller has built. A first walk warms the pictures and the code and is not counted.
/// </summary>
internal static class ScaleGoal
{
    public const int Items = 1000;
    private const int Frames = 2000;
    private const int Rounds = 5;

    private sealed record Walk(double Frame, double Scrolled, double Longest, int Tiles);

    public static IEnumerable<GoalRow> Measure(string contest = "BeachFashion")
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-goals-scale-" + Guid.NewGuid().ToString("N")[..8]);
        var drawn = ContestScene.ItemsPerCategory;
        var small = new List<Walk>();
        var large = new List<Walk>();
        try
        {
            Run(dir, contest, drawn);
            for (var round = 0; round < Rounds; round++)
            {
                small.Add(Run(dir, contest, drawn));
                large.Add(Run(dir, contest, Items));
            }
        }
        finally
        {
            ContestScene.ItemsPerCategory = drawn;
            SceneFrameGoal.TryDelete(dir);
        }
        // frames: the best walk of each, as the machine's other work only ever adds time; the longest frame: the median
        var (s, l) = (small.Min(w => w.Frame), large.Min(w => w.Frame));
        var ratio = l / s;
        yield return new GoalRow($"G5 dressing frame, {Items} vs {drawn} items a category", "<= 1.2x",
            $"{ratio:F2}x ({l * 1000:F0} / {s * 1000:F0} us)", ratio <= 1.2);
        var (ss, ls) = (small.Min(w => w.Scrolled), large.Min(w => w.Scrolled));
        // in the middle a long list keeps a viewport's worth of tiles either side for the pad's ring, a short one has no more than its items
        yield return new GoalRow($"G5 the same, scrolled to the list's middle", "-",
            $"{ls / ss:F2}x ({ls * 1000:F0} / {ss * 1000:F0} us)", null);
        // from the contest choice to the dressing: the scene's build, its first frames, the first wears
        var longest = Median(large, w => w.Longest);
        yield return new GoalRow($"G5 longest frame while the {Items}-item contest comes up (warm, median of {Rounds})", "<= 50 ms",
            $"{longest:F0} ms ({Median(small, w => w.Longest):F0} ms with {drawn})", longest <= 50);
        yield return new GoalRow($"G5 tiles a scroller builds, {Items} vs {drawn} items", "-",
            $"{large.Max(w => w.Tiles)} / {small.Max(w => w.Tiles)}", null);
    }

    private static double Median(List<Walk> walks, Func<Walk, double> of)
    {
        var v = walks.Select(of).Order().ToArray();
        return v[v.Length / 2];
    }

    private sealed class StopRoad : Exception;

    private static Walk Run(string dir, string contest, int items)
    {
        ContestScene.ItemsPerCategory = items;
        Walk? walk = null;
        try
        {
            using var game = new HeadlessGame(dir);
            SceneRoad.Walk(game, contest, place =>
            {
                if (place == SceneRoad.ContestChoice) game.Longest = 0;
                if (place != SceneRoad.Dressing) return;
                var longest = game.Longest ?? 0;
                game.Longest = null;
                var frame = FrameMs(game);
                var tiles = EngineObject.FindObjectsOfType<RecycledList>(true).Max(r => r.tileCount);
                foreach (var list in EngineObject.FindObjectsOfType<RecycledList>(true)) list.ScrollIntoView(list.count / 2);
                var scrolled = FrameMs(game);
                walk = new Walk(frame, scrolled, longest, Math.Max(tiles, EngineObject.FindObjectsOfType<RecycledList>(true).Max(r => r.tileCount)));
                throw new StopRoad();
            });
        }
        catch (StopRoad) { }
        return walk ?? throw new InvalidOperationException("the road did not reach the dressing");
    }

    // Best of five runs of the mean headless frame.
    private static double FrameMs(HeadlessGame game)
    {
        game.Step(30);
        // what the scene's build left to collect is not the steady frame's cost
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var best = double.MaxValue;
        for (var run = 0; run < 5; run++)
        {
            var sw = Stopwatch.StartNew();
            game.Step(Frames);
            best = Math.Min(best, sw.Elapsed.TotalMilliseconds / Frames);
        }
        return best;
    }
}
