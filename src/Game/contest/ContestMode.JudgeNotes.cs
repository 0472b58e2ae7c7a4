namespace StyleShowdown.Game.Contest;

/// <summary>The judges' notes: what each round's points were given for.</summary>
public abstract partial class ContestMode<TMode, TSel, TUi>
{
    private readonly List<RoundNote> _notes = new(3);
    private readonly HashSet<TSel> _rivalWore = new();

    /// <summary>The names the player reads for the categories (scene data; the code's names without it).</summary>
    public Func<string, string> categoryNames = name => name;

    /// <summary>The notes of the rounds judged so far, one per round.</summary>
    public IReadOnlyList<RoundNote> RoundNotes => _notes;

    /// <summary>The round's categories as the judges look at them.</summary>
    public IReadOnlyList<TSel> RoundCategories(int round)
    {
        var j = _table.Judged;
        return round switch
        {
            1 => [j.Dress, j.Shoes, j.Accent],
            2 => [j.Hair, j.Eyes, j.Lips],
            3 => [j.Neck, j.Earrings],
            _ => [],
        };
    }

    // Reads the same flags the points came from: the player's rank flags and what the rival was dressed in.
    private void NoteRound(int round, int player, int rival) => _notes.Add(MakeNote(round, player, rival));

    private RoundNote MakeNote(int round, int player, int rival)
    {
        var categories = RoundCategories(round).Select(c => (categoryNames(c.ToString()), RankOf(c) != 0, _rivalWore.Contains(c))).ToArray();
        return JudgeNotes.Round(round, player, rival, categories);
    }
}
