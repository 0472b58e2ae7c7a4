namespace StyleShowdown.Bench.Goals;

/// <summary>The game's own `--headless --demo`: does it end by itself with exit code 0, and how long does the road take warm.</summary>
internal static class DemoGoal
{
    public static IEnumerable<GoalRow> Measure()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-goals-demo-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            string[] args = ["--headless", "--demo", "--data-dir", dir, "--cache-dir", Path.Combine(dir, "cache")];
            var cold = GameProcess.Run(args, TimeSpan.FromSeconds(90));
            var warm = GameProcess.Run(args, TimeSpan.FromSeconds(90));
            var ended = !cold.TimedOut && cold.ExitCode == 0 && !warm.TimedOut && warm.ExitCode == 0;
            var finished = warm.Output.Contains("demo: finished", StringComparison.Ordinal);
            yield return new GoalRow("G8 --headless --demo ends by itself", "exit 0",
                ended ? "exit 0" : warm.TimedOut ? "still running after 90 s" : $"exit {warm.ExitCode}", ended && finished);
            var secs = warm.Elapsed.TotalSeconds;
            yield return new GoalRow("G8 --headless --demo, warm", "<= 5 s",
                warm.TimedOut ? "> 90 s" : $"{secs:F2} s (cold {cold.Elapsed.TotalSeconds:F2} s)", !warm.TimedOut && secs <= 5);
            yield return new GoalRow("G4 peak RSS, --headless --demo", "<= 250 MiB",
                $"{warm.PeakRssBytes / 1048576.0:F0} MiB (cold {cold.PeakRssBytes / 1048576.0:F0} MiB)", Math.Max(warm.PeakRssBytes, cold.PeakRssBytes) <= 250L << 20);
        }
        finally
        {
            SceneFrameGoal.TryDelete(dir);
        }
    }
}
