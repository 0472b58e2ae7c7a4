namespace StyleShowdown.Game.Contest;

/// <summary>The result panel's three-line summary, one line per round ("Outfit 10 : 6 — your rival had no crown").</summary>
public sealed class ResultSummary : MonoBehaviour
{
    /// <summary>The notes of the rounds.</summary>
    public Func<IReadOnlyList<RoundNote>>? notes;
    /// <summary>One label per round.</summary>
    public Text[] lines = [];

    private void OnEnable()
    {
        var all = notes?.Invoke() ?? [];
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i] is { } l && l) l.text = i < all.Count ? all[i].Summary : "";
        }
    }
}
