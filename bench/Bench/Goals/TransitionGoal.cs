namespace StyleShowdown.Bench.Goals;

/// <summary>
/// The longest frame around every scene change along the demo's road, cold (no pictures on disk) and warm: played in
/// this process (the development build, compiled as it runs), and in the window also by the release the player runs.
/// </summary>
internal static class TransitionGoal
{
    // the runners-up, so one slow scene does not hide the rest
    private static string Next(DemoRun run) =>
        string.Concat(run.SceneChanges().Skip(1).Take(2).Select(c => $"; {c.ms:F0} ms {c.where}"));

    // where the worst frame's time went (window runs record it), and the run's first frame, which belongs to start-up
    private static string Detail(DemoRun run, int frame, bool window) =>
        !window ? "" : $" [{run.CostOf(frame)}] (the run's first frame, start-up, not counted: {run.FirstFrameMs:F0} ms [{run.FirstFrameCost}])";

    // The same road played by the release the player runs (compiled ahead), in a process of its own, cold then warm.
    private static IEnumerable<GoalRow> Release(string dir, TimeSpan limit)
    {
        const string how = "window, release";
        DemoRun cold, warm;
        try
        {
            var exe = ReleaseBuild.Executable(Console.Error);
            cold = DemoRun.PlayRelease(exe, dir, limit);
            warm = DemoRun.PlayRelease(exe, dir, limit);
        }
        catch (Exception e) when (e is InvalidOperationException or TimeoutException or IOException)
        {
            SceneFrameGoal.TryDelete(dir);
            return [new GoalRow($"G3 longest frame between scenes ({how})", "<= 50 / 100 ms", "could not run it: " + e.Message, false)];
        }
        SceneFrameGoal.TryDelete(dir);
        var (c, cw, cf) = cold.LongestAtSceneChange();
        var (w, ww, wf) = warm.LongestAtSceneChange();
        var rows = new List<GoalRow>
        {
            new($"G3 longest frame between scenes, warm ({how})", "<= 50 ms", $"{w:F0} ms ({ww}){Detail(warm, wf, true)}{Next(warm)}", w <= 50),
            new($"G3 longest frame between scenes, cold ({how})", "<= 100 ms", $"{c:F0} ms ({cw}){Detail(cold, cf, true)}{Next(cold)}", c <= 100),
        };
        if (!cold.Finished || !warm.Finished)
            rows.Add(new GoalRow($"G3 demo ({how})", "ends", $"stopped after {limit.TotalMinutes:F0} min or failed", false));
        return rows;
    }

    public static IEnumerable<GoalRow> Measure(bool window)
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-goals-road-" + Guid.NewGuid().ToString("N")[..8]);
        var how = window ? "window" : "headless";
        var limit = TimeSpan.FromMinutes(window ? 8 : 2);
        try
        {
            var cold = DemoRun.Play(dir, window, limit);
            var warm = DemoRun.Play(dir, window, limit);
            var (c, cw, cf) = cold.LongestAtSceneChange();
            var (w, ww, wf) = warm.LongestAtSceneChange();
            yield return new GoalRow($"G3 longest frame between scenes, warm ({how})", "<= 50 ms", $"{w:F0} ms ({ww}){Detail(warm, wf, window)}{Next(warm)}", w <= 50);
            yield return new GoalRow($"G3 longest frame between scenes, cold ({how})", "<= 100 ms", $"{c:F0} ms ({cw}){Detail(cold, cf, window)}{Next(cold)}", c <= 100);
            if (!cold.Finished || !warm.Finished)
                yield return new GoalRow($"G3 demo ({how})", "ends", $"stopped after {limit.TotalMinutes:F0} min", false);
            if (!window) yield break;
            foreach (var row in Release(dir + "-release", limit)) yield return row;
        }
        finally
        {
            SceneFrameGoal.TryDelete(dir);
        }
    }
}
