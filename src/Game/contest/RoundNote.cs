namespace StyleShowdown.Game.Contest;

/// <summary>
/// Why one judging round went as it did: the round's points for each side, which of the round's categories each
/// side wore and which it missed, and the remark of the judge of the round.
/// </summary>
public sealed record RoundNote(string Round, int Player, int Rival,
    IReadOnlyList<string> PlayerHad, IReadOnlyList<string> PlayerMissing,
    IReadOnlyList<string> RivalHad, IReadOnlyList<string> RivalMissing,
    string Judge, string Remark)
{
    /// <summary>"Outfit 10 : 6 — your rival had no sunglasses": one line of the result panel's summary.</summary>
    public string Summary => $"{Round} {Player} : {Rival} — {JudgeNotes.Reason(this)}";
}
