namespace StyleShowdown.Game.Contest;

/// <summary>What the player's figure wears at one moment: per category row its picture, shown flag and rank flag; and the wear count.</summary>
public sealed record WornLook(IReadOnlyList<(Sprite? sprite, bool shown, int rank)> Slots, int Wears);
