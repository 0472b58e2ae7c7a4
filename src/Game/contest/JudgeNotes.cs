namespace StyleShowdown.Game.Contest;

/// <summary>
/// Puts words to the judging: for each round, what earned its points and what was missing, a remark from the round's
/// judge and a one-line summary. It only reads what was worn; the points are the contest's own.
/// </summary>
public static class JudgeNotes
{
    /// <summary>The three judges, left to right; judge i speaks for round i + 1.</summary>
    public static readonly string[] Judges = ["Bella", "Marco", "Coco"];

    /// <summary>The rounds' names as the summary writes them.</summary>
    public static readonly string[] Rounds = ["Outfit", "Makeup", "Jewellery"];

    /// <summary>
    /// The note of a round (1 to 3): <paramref name="categories"/> are the round's categories as the player reads
    /// them, each with whether the player and the rival wore it.
    /// </summary>
    public static RoundNote Round(int round, int player, int rival, IReadOnlyList<(string category, bool player, bool rival)> categories)
    {
        ArgumentNullException.ThrowIfNull(categories);
        ArgumentOutOfRangeException.ThrowIfLessThan(round, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(round, Rounds.Length);
        var note = new RoundNote(Rounds[round - 1], player, rival,
            categories.Where(c => c.player).Select(c => c.category).ToArray(),
            categories.Where(c => !c.player).Select(c => c.category).ToArray(),
            categories.Where(c => c.rival).Select(c => c.category).ToArray(),
            categories.Where(c => !c.rival).Select(c => c.category).ToArray(),
            Judges[round - 1], "");
        return note with { Remark = RemarkOf(note) };
    }

    /// <summary>What made the difference, for the summary: "your rival had no shoes", "you had no earrings"...</summary>
    public static string Reason(RoundNote note)
    {
        ArgumentNullException.ThrowIfNull(note);
        var you = note.PlayerMissing;
        var them = note.RivalMissing;
        if (you.Count == 0 && them.Count == 0) return "both of you wore it all";
        if (you.Count == 0) return "your rival had no " + List(them);
        if (them.Count == 0) return "you had no " + List(you);
        return $"you had no {List(you)}, your rival no {List(them)}";
    }

    private static string RemarkOf(RoundNote n)
    {
        var onlyYou = n.RivalMissing.Except(n.PlayerMissing).ToArray();
        var onlyThem = n.PlayerMissing.Except(n.RivalMissing).ToArray();
        if (n.Player > n.Rival && onlyYou.Length > 0) return $"Your {Lower(onlyYou[0])} won me over!";
        if (n.Player < n.Rival && onlyThem.Length > 0) return $"{onlyThem[0]} would have made your look.";
        if (n.PlayerMissing.Count == 0 && n.RivalMissing.Count == 0) return "Both complete — I love it!";
        if (n.PlayerMissing.Count > 0) return $"Neither look had {Lower(n.PlayerMissing[0])}.";
        return "So close, both of you!";
    }

    private static string List(IReadOnlyList<string> names)
    {
        var lower = names.Select(Lower).ToArray();
        return lower.Length switch
        {
            1 => lower[0],
            2 => lower[0] + " or " + lower[1],
            _ => string.Join(", ", lower[..^1]) + " or " + lower[^1],
        };
    }

    private static string Lower(string name) => name.ToLowerInvariant();
}
