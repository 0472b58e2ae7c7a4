namespace StyleShowdown.Game.Contest;

/// <summary>
/// Under the judges' boards during each round: what earned each side its points, what was missing, and the remark of
/// the judge of the round. Hidden between rounds.
/// </summary>
public sealed class JudgesNotesView : MonoBehaviour
{
    /// <summary>The round being judged (0 none, 1 to 3, 4 verdict).</summary>
    public Func<int>? stage;
    /// <summary>The notes given so far.</summary>
    public Func<IReadOnlyList<RoundNote>>? notes;
    /// <summary>Shown while a round's note is up.</summary>
    public GameObject? panel;
    /// <summary>What the player wore of the round.</summary>
    public Text? playerHad;
    /// <summary>What the player missed.</summary>
    public Text? playerMissing;
    /// <summary>What the rival wore of the round.</summary>
    public Text? rivalHad;
    /// <summary>What the rival missed.</summary>
    public Text? rivalMissing;
    /// <summary>The judge's remark.</summary>
    public Text? remark;

    private RoundNote? _shown;
    private bool _started;

    private void Update()
    {
        var s = stage?.Invoke() ?? 0;
        var all = notes?.Invoke() ?? [];
        var note = s >= 1 && s <= 3 && s <= all.Count ? all[s - 1] : null;
        if (_started && ReferenceEquals(note, _shown)) return;
        _started = true;
        _shown = note;
        if (panel is { } p && p) p.SetActive(note is not null);
        if (note is null) return;
        Set(playerHad, Had(note.PlayerHad));
        Set(playerMissing, Missing(note.PlayerMissing));
        Set(rivalHad, Had(note.RivalHad));
        Set(rivalMissing, Missing(note.RivalMissing));
        Set(remark, $"{note.Judge}: \u201C{note.Remark}\u201D");
    }

    /// <summary>"Dress • Shoes", or a dash when nothing counted.</summary>
    public static string Had(IReadOnlyList<string> names) => names.Count == 0 ? "\u2014" : string.Join(" \u2022 ", names);

    /// <summary>"No Crown", or "All there".</summary>
    public static string Missing(IReadOnlyList<string> names) => names.Count == 0 ? "All there!" : "No " + string.Join(", ", names).ToLowerInvariant();

    private static void Set(Text? label, string text)
    {
        if (label is { } l && l) l.text = text;
    }
}
