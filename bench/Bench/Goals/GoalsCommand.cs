/*
 * Runs the goal measurements in a fixed order, gathers their rows in one list and prints them as a
 * table. The local function Add applies the optional group filter and turns an exception into a
 * failed row, so one broken group does not stop the rest. The exit code is 0 once a table is
 * printed, even with unmet goals, and 2 when no rows came back.
 */
using StyleShowdown.WindowBench;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// `--goals`: runs the measurements of the speed and memory goals one after another in this process (and the
/// game's executable for start-up and the demo) and prints one table.
/// </summary>
internal static class GoalsCommand
{
    public static int Run(string[] args)
    {
        // The word after --goals picks one group; without it, only is null and each group runs.
        var only = args.SkipWhile(a => a != "--goals").Skip(1).FirstOrDefault();
        var rows = new List<GoalRow>();
        void Add(string key, Func<IEnumerable<GoalRow>> measure)
        {
            if (only is not null && !key.Equals(only, StringComparison.OrdinalIgnoreCase)) return;
            Console.Error.WriteLine($"// measuring {key}...");
            // AddRange enumerates lazy measurements inside the try, so their exceptions are caught
            // here as well.
            try { rows.AddRange(measure()); }
            catch (Exception e) { rows.Add(new GoalRow(key, "-", "failed: " + e.Message, false)); }
        }
        Add("G1", () => SceneFrameGoal.Measure(sample: args.Contains("--allocations")));
        // An empty DISPLAY counts as no display, the same as an unset one.
        var display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : null;
        XConnection.Hold();
        Add("G2", () => WindowGoal.Measure(display));
        Add("G3", () => TransitionGoal.Measure(window: false));
        if (display is not null) Add("G3W", () => TransitionGoal.Measure(window: true));
        Add("G4", MemoryGoal.Measure);
        Add("G5", () => ScaleGoal.Measure());
        Add("G6", SaveGoal.Measure);
        Add("G7", () => StartupGoal.Measure(display));
        Add("G8", () => DemoGoal.Measure(display));
        if (rows.Count == 0)
        {
            Console.Error.WriteLine("nothing measured; the groups are G1 to G8");
            return 2;
        }
        GoalTable.Print(rows, Console.Out);
        return 0;
    }
}
