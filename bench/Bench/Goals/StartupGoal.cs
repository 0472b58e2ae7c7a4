/*
 * Launches the game as a separate process and reads its start-up time from the log it leaves in
 * its data folder. Measure prepares the builds, starts each once in an empty folder, then takes
 * the warm starts in the same folders, so the cold pass has to come first. FirstFrame runs one
 * start and hands the log line to Parse, which splits the total into stages. A release that cannot
 * be prepared becomes a failed row, while a start that fails throws and ends the measurement.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// Start-up to the first presented frame in the window, cold (empty data and cache folders) and warm (the starts after),
/// for the development build (src/App/bin/Release, compiled at run time) and for the release the player runs (published
/// as build/release does). The two builds take turns, each in folders of its own.
/// </summary>
internal static partial class StartupGoal
{
    private const int WarmRuns = 5;

    /// <summary>
    /// Dir is shared by all starts of one build: what the cold start leaves there is what makes the
    /// later ones warm.
    /// </summary>
    private sealed record Build(string Label, string Executable, string Dir)
    {
        public double Cold;
        public readonly List<Start> Warm = [];
    }

    /// <summary>One start's first-frame log line: the total and the stages it gives.</summary>
    internal sealed record Start(double Ms, string Stages);

    public static IEnumerable<GoalRow> Measure(string? display)
    {
        if (display is null)
        {
            yield return new GoalRow("G7 start to first frame", "<= 1.0 s cold, 0.6 s warm", "no display (set DISPLAY)", null);
            yield break;
        }
        var builds = new List<Build> { new("development build", GameProcess.Executable(), TempDir()) };
        // Kept for a row after the loop, since C# allows no yield inside a try that has a catch.
        string? releaseProblem = null;
        try
        {
            var missing = ReleaseBuild.MissingFromScript();
            if (missing.Count > 0) releaseProblem = "build/release no longer passes " + string.Join(" ", missing);
            else builds.Add(new Build("release (" + ReleaseBuild.Rid + ", compiled ahead, one file)", ReleaseBuild.Executable(Console.Error), TempDir()));
        }
        catch (Exception e) when (e is InvalidOperationException or TimeoutException or IOException)
        {
            releaseProblem = "could not publish it: " + e.Message;
        }

        try
        {
            foreach (var b in builds) b.Cold = FirstFrame(b).Ms;
            // The builds alternate within each round, so a slow spell of the machine does not fall
            // on one build alone.
            for (var i = 0; i < WarmRuns; i++)
                foreach (var b in builds) b.Warm.Add(FirstFrame(b));
            foreach (var b in builds)
            {
                var warm = b.Warm.OrderBy(s => s.Ms).ToList();
                // With five warm starts this is index 2, the third fastest.
                var median = warm[warm.Count / 2];
                yield return new GoalRow($"G7 start to first frame, cold, {b.Label}", "<= 1.0 s", $"{b.Cold / 1000:F2} s", b.Cold <= 1000);
                yield return new GoalRow($"G7 start to first frame, warm, {b.Label}", "<= 0.6 s",
                    $"{median.Ms / 1000:F2} s (median of {warm.Count}; {warm[0].Ms / 1000:F2}-{warm[^1].Ms / 1000:F2})", median.Ms <= 600);
                yield return new GoalRow($"G7 where the median warm start goes, {b.Label}", "-", median.Stages);
            }
            if (releaseProblem is not null) yield return new GoalRow("G7 start to first frame, release", "<= 0.6 s warm", releaseProblem, false);
        }
        finally
        {
            // Runs as well when a start throws or the caller stops enumerating early.
            foreach (var b in builds) SceneFrameGoal.TryDelete(b.Dir);
        }
    }

    private static string TempDir() => Path.Combine(Path.GetTempPath(), "ss-goals-start-" + Guid.NewGuid().ToString("N")[..8]);

    private static Start FirstFrame(Build b)
    {
        var run = GameProcess.Run(["--data-dir", b.Dir, "--cache-dir", Path.Combine(b.Dir, "cache"), "--frames", "2"],
            TimeSpan.FromSeconds(30), Environment.GetEnvironmentVariable("DISPLAY"), b.Executable);
        var log = File.ReadAllText(Path.Combine(b.Dir, "StyleShowdown.log"));
        var all = FirstFrameLine().Matches(log);
        if (run.ExitCode != 0 || all.Count == 0) throw new InvalidOperationException($"the {b.Label} did not start: " + run.Output);
        // The last match belongs to the newest start, should the log still hold lines of earlier
        // ones.
        return Parse(all[^1].Value);
    }

    /// <summary>Reads a first-frame log line into its total and a short account of its stages.</summary>
    internal static Start Parse(string line)
    {
        var total = FirstFrameLine().Match(line);
        if (!total.Success) throw new FormatException("not a first-frame line: " + line);
        var ms = Number(total.Groups[1].Value);
        var s = StagesLine().Match(line);
        // The total alone is enough for the timing rows, so missing stages do not fail the parse.
        if (!s.Success) return new Start(ms, "(no stages in the log line)");
        double G(string name) => Number(s.Groups[name].Value);
        // The total counts from process start, the other marks from Main, so neighbours are
        // subtracted. With total 350, main 100, asked 20, open 120, ready 200 and first 210, the
        // stages are 100, 20, 100, 80, 10 and 40, which add up to 350.
        var stages = string.Create(CultureInfo.InvariantCulture,
            $"runtime to Main {G("main"):F0} ms, Main to window {G("asked"):F0}, window opening {G("open") - G("asked"):F0}, " +
            $"waiting for the game {G("ready") - G("open"):F0}, to the first frame {G("first") - G("ready"):F0}, " +
            $"first frame {ms - G("main") - G("first"):F0} (tick {G("tick"):F0}, draw {G("draw"):F0})");
        return new Start(ms, stages);
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Matches on to the end of the line, so the value given to Parse still carries the stages.
    /// </summary>
    [GeneratedRegex(@"first frame presented (\d+) ms[^\r\n]*")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"Main at (?<main>\d+) ms; from Main: window asked at (?<asked>\d+) ms, open at (?<open>\d+) ms, game ready at (?<ready>\d+) ms, first frame at (?<first>\d+) ms; first frame: tick (?<tick>\d+) ms, draw (?<draw>\d+) ms")]
    private static partial Regex StagesLine();
}
