using System.Globalization;
using System.Text.RegularExpressions;

namespace StyleShowdown.Bench.Goals;

/// <summary>Start-up to the first presented frame in the window, cold (empty data folder) and warm (second start).</summary>
internal static partial class StartupGoal
{
    public static IEnumerable<GoalRow> Measure(string? display)
    {
        if (display is null)
        {
            yield return new GoalRow("G7 start to first frame", "<= 1.0 s cold, 0.6 s warm", "no display (set DISPLAY)", null);
            yield break;
        }
        var dir = Path.Combine(Path.GetTempPath(), "ss-goals-start-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            var cold = FirstFrame(dir, display);
            var warm = Enumerable.Range(0, 3).Select(_ => FirstFrame(dir, display)).Min();
            yield return new GoalRow("G7 start to first frame, cold", "<= 1.0 s", $"{cold / 1000:F2} s", cold <= 1000);
            yield return new GoalRow("G7 start to first frame, warm", "<= 0.6 s", $"{warm / 1000:F2} s (best of 3)", warm <= 600);
        }
        finally
        {
            SceneFrameGoal.TryDelete(dir);
        }
    }

    private static double FirstFrame(string dir, string display)
    {
        var run = GameProcess.Run(["--data-dir", dir, "--cache-dir", Path.Combine(dir, "cache"), "--frames", "2"], TimeSpan.FromSeconds(30), display);
        var log = File.ReadAllText(Path.Combine(dir, "StyleShowdown.log"));
        var all = FirstFrameLine().Matches(log);
        if (run.ExitCode != 0 || all.Count == 0) throw new InvalidOperationException("the window did not start: " + run.Output);
        return double.Parse(all[^1].Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"first frame presented (\d+) ms")]
    private static partial Regex FirstFrameLine();
}
