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

    /// <summary>The notes the coming rounds will give, known when judging starts: their texts are made then.</summary>
    public Func<IReadOnlyList<RoundNote>>? coming;

    private readonly List<(RoundNote note, Texts texts)> _made = new(3);
    private RoundNote? _shown;
    private bool _started;

    private void Update()
    {
        if (coming?.Invoke() is { } ahead)
        {
            for (var i = 0; i < ahead.Count; i++) TextsOf(ahead[i]);
        }
        var s = stage?.Invoke() ?? 0;
        var all = notes?.Invoke() ?? [];
        var note = s >= 1 && s <= 3 && s <= all.Count ? all[s - 1] : null;
        if (_started && ReferenceEquals(note, _shown)) return;
        _started = true;
        _shown = note;
        if (panel is { } p && p) p.SetActive(note is not null);
        if (note is null) return;
        var texts = TextsOf(note);
        Set(playerHad, texts.PlayerHad);
        Set(playerMissing, texts.PlayerMissing);
        Set(rivalHad, texts.RivalHad);
        Set(rivalMissing, texts.RivalMissing);
        Set(remark, texts.Remark);
    }

    // A note's texts, made the first time it is seen and kept while it is among the last few.
    private Texts TextsOf(RoundNote note)
    {
        foreach (var (made, texts) in _made)
        {
            if (ReferenceEquals(made, note)) return texts;
        }
        var fresh = new Texts(Had(note.PlayerHad), Missing(note.PlayerMissing), Had(note.RivalHad), Missing(note.RivalMissing),
            $"{note.Judge}: \u201C{note.Remark}\u201D");
        if (_made.Count >= 6) _made.RemoveAt(0);
        _made.Add((note, fresh));
        return fresh;
    }

    private sealed record Texts(string PlayerHad, string PlayerMissing, string RivalHad, string RivalMissing, string Remark);

    /// <summary>"Dress • Shoes", or a dash when nothing counted.</summary>
    public static string Had(IReadOnlyList<string> names) => names.Count == 0 ? "\u2014" : string.Join(" \u2022 ", names);

    /// <summary>"No Crown", or "All there".</summary>
    public static string Missing(IReadOnlyList<string> names) => names.Count == 0 ? "All there!" : "No " + string.Join(", ", names).ToLowerInvariant();

    private static void Set(Text? label, string text)
    {
        if (label is { } l && l) l.text = text;
    }
}
