namespace StyleShowdown.Game.Contest;

/// <summary>
/// The result panel's three-line summary, one line per round ("Outfit 10 : 6 — your rival had no crown"). The lines of
/// the notes judging expects to give can be made ahead (<see cref="Prepare"/>), so opening the panel makes no text.
/// </summary>
public sealed class ResultSummary : MonoBehaviour
{
    /// <summary>The notes of the rounds.</summary>
    public Func<IReadOnlyList<RoundNote>>? notes;
    /// <summary>One label per round.</summary>
    public Text[] lines = [];

    private readonly List<(RoundNote note, string line)> _prepared = new(3);

    /// <summary>Makes the summary lines of these notes now; a note given later that is not one of them is written when shown.</summary>
    public void Prepare(IReadOnlyList<RoundNote> coming)
    {
        ArgumentNullException.ThrowIfNull(coming);
        _prepared.Clear();
        for (var i = 0; i < coming.Count; i++) _prepared.Add((coming[i], coming[i].Summary));
    }

    private void OnEnable()
    {
        var all = notes?.Invoke() ?? [];
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i] is { } l && l) l.text = i < all.Count ? LineOf(all[i]) : "";
        }
    }

    private string LineOf(RoundNote note)
    {
        foreach (var (prepared, line) in _prepared)
        {
            if (ReferenceEquals(prepared, note)) return line;
        }
        return note.Summary;
    }
}
