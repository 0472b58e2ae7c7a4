namespace StyleShowdown.Bench.Goals;

/// <summary>One line of the goals table: what was measured, what it should be, what it is.</summary>
internal sealed record GoalRow(string Figure, string Goal, string Measured, bool? Met = null);
