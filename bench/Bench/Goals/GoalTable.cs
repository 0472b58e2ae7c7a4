/*
 * Sizes each column to its longest cell or heading, then writes the heading, a rule and one line
 * per row.
 */
namespace StyleShowdown.Bench.Goals;

/// <summary>Prints the goals table as fixed-width text.</summary>
internal static class GoalTable
{
    public static void Print(IReadOnlyList<GoalRow> rows, TextWriter output)
    {
        // Max throws on an empty list, so callers must pass at least one row; GoalsCommand returns
        // before printing when there are none.
        var w0 = Math.Max("figure".Length, rows.Max(r => r.Figure.Length));
        var w1 = Math.Max("goal".Length, rows.Max(r => r.Goal.Length));
        var w2 = Math.Max("measured".Length, rows.Max(r => r.Measured.Length));
        output.WriteLine($"{"figure".PadRight(w0)} | {"goal".PadRight(w1)} | {"measured".PadRight(w2)} | met");
        output.WriteLine($"{new string('-', w0)}-+-{new string('-', w1)}-+-{new string('-', w2)}-+----");
        foreach (var r in rows)
        {
            // A null Met leaves the cell blank, for figures without a verdict.
            var met = r.Met switch { true => "yes", false => "NO", null => "" };
            output.WriteLine($"{r.Figure.PadRight(w0)} | {r.Goal.PadRight(w1)} | {r.Measured.PadRight(w2)} | {met}");
        }
    }
}
