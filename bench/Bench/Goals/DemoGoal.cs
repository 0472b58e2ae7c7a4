/*
 * Runs the game's demo as a child process and turns exit code, duration and peak memory into goal
 * rows. Measure yields the headless rows first and adds the windowed ones only when there is a
 * display. Each part works in its own temporary data directory with the cache inside it. Rows are
 * produced lazily, so the processes start only as the caller enumerates.
 */
namespace StyleShowdown.Bench.Goals;

/// <summary>The game's own `--headless --demo`: does it end by itself with exit code 0, and how long does the road take warm.</summary>
internal static class DemoGoal
{
    public static IEnumerable<GoalRow> Measure(string? display)
    {
        foreach (var row in Headless()) yield return row;
        if (display is null) yield break;
        var dir = Path.Combine(Path.GetTempPath(), "ss-goals-windemo-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            // the whole road in real time: about four minutes
            var run = GameProcess.Run(["--demo", "--data-dir", dir, "--cache-dir", Path.Combine(dir, "cache")], TimeSpan.FromMinutes(8), display);
            // Exit code 0 alone is not enough: the output must also show that the demo reached its
            // end.
            var ended = !run.TimedOut && run.ExitCode == 0 && run.Output.Contains("demo: finished", StringComparison.Ordinal);
            yield return new GoalRow("G8 --demo in the window ends by itself", "exit 0",
                run.TimedOut ? "still running after 8 min" : $"exit {run.ExitCode} after {run.Elapsed.TotalSeconds:F0} s", ended);
            // The limit is 250 x 1048576 = 262144000 bytes; the text shows rounded MiB, but the
            // comparison uses the exact bytes.
            yield return new GoalRow("G4 peak RSS, --demo in the window (cold)", "<= 250 MiB", $"{run.PeakRssBytes / 1048576.0:F0} MiB",
                run.PeakRssBytes <= 250L << 20);
        }
        finally
        {
            SceneFrameGoal.TryDelete(dir);
        }
    }

    private static IEnumerable<GoalRow> Headless()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-goals-demo-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            string[] args = ["--headless", "--demo", "--data-dir", dir, "--cache-dir", Path.Combine(dir, "cache")];
            // Both runs share one directory: the first finds it new, the second finds the data and
            // cache the first left, which makes them cold and warm.
            var cold = GameProcess.Run(args, TimeSpan.FromSeconds(90));
            var warm = GameProcess.Run(args, TimeSpan.FromSeconds(90));
            var ended = !cold.TimedOut && cold.ExitCode == 0 && !warm.TimedOut && warm.ExitCode == 0;
            var finished = warm.Output.Contains("demo: finished", StringComparison.Ordinal);
            yield return new GoalRow("G8 --headless --demo ends by itself", "exit 0",
                ended ? "exit 0" : warm.TimedOut ? "still running after 90 s" : $"exit {warm.ExitCode}", ended && finished);
            var secs = warm.Elapsed.TotalSeconds;
            yield return new GoalRow("G8 --headless --demo, warm", "<= 5 s",
                warm.TimedOut ? "> 90 s" : $"{secs:F2} s (cold {cold.Elapsed.TotalSeconds:F2} s)", !warm.TimedOut && secs <= 5);
            // The larger of the two peaks decides, so neither run may exceed the limit.
            yield return new GoalRow("G4 peak RSS, --headless --demo", "<= 250 MiB",
                $"{warm.PeakRssBytes / 1048576.0:F0} MiB (cold {cold.PeakRssBytes / 1048576.0:F0} MiB)", Math.Max(warm.PeakRssBytes, cold.PeakRssBytes) <= 250L << 20);
        }
        finally
        {
            // Runs once the rows have been enumerated or the enumeration is abandoned, so the
            // directory outlasts both runs.
            SceneFrameGoal.TryDelete(dir);
        }
    }
}
