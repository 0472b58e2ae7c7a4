using System.Diagnostics;
using StyleShowdown.Engine;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// The dressing frame with its wardrobe as it is and with every item scroller grown to 1,000 items (copies of its own
/// items laid out on the same step), headless.
/// </summary>
internal static class ScaleGoal
{
    public const int Items = 1000;
    private const int Frames = 300;

    public static IEnumerable<GoalRow> Measure(string contest = "BeachFashion")
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-goals-scale-" + Guid.NewGuid().ToString("N")[..8]);
        double small = 0, large = 0, grow = 0;
        var before = 0;
        try
        {
            using var game = new HeadlessGame(dir);
            SceneRoad.Walk(game, contest, place =>
            {
                if (place != SceneRoad.Dressing) return;
                before = EngineObject.FindObjectsOfType<ScrollRect>(true).Max(s => s.content?.childCount ?? 0);
                small = FrameMs(game);
                var sw = Stopwatch.StartNew();
                foreach (var scroller in EngineObject.FindObjectsOfType<ScrollRect>(true)) Grow(scroller);
                grow = sw.Elapsed.TotalMilliseconds;
                large = FrameMs(game);
                throw new StopRoad();
            });
        }
        catch (StopRoad) { }
        finally
        {
            SceneFrameGoal.TryDelete(dir);
        }
        var ratio = large / small;
        yield return new GoalRow($"G5 dressing frame, {Items} vs {before} items a scroller", "<= 1.2x",
            $"{ratio:F2}x ({large * 1000:F0} / {small * 1000:F0} us)", ratio <= 1.2);
        yield return new GoalRow($"G5 copying {Items} items into each scroller (not the scene build)", "-", $"{grow:F0} ms", null);
    }

    private sealed class StopRoad : Exception;

    // Best of three runs of the mean headless frame.
    private static double FrameMs(HeadlessGame game)
    {
        game.Step(30);
        var best = double.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            var sw = Stopwatch.StartNew();
            game.Step(Frames);
            best = Math.Min(best, sw.Elapsed.TotalMilliseconds / Frames);
        }
        return best;
    }

    private static void Grow(ScrollRect scroller)
    {
        if (scroller.content is not { childCount: >= 2 } content) return;
        var first = content.GetChild(0);
        var count = content.childCount;
        var step = content.GetChild(1).localPosition - first.localPosition;
        var last = content.GetChild(count - 1);
        for (var i = count; i < Items; i++)
        {
            var copy = EngineObject.Instantiate(content.GetChild(i % count).gameObject, content);
            copy.transform.localPosition = last.localPosition + step * (i - count + 1);
        }
        var size = content.sizeDelta;
        var grown = new System.Numerics.Vector2(MathF.Abs(step.X) * Items, MathF.Abs(step.Y) * Items);
        content.sizeDelta = new System.Numerics.Vector2(Math.Max(size.X, grown.X), Math.Max(size.Y, grown.Y));
    }
}
