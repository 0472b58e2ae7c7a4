namespace StyleShowdown.Art.Sheet;

/// <summary>One named picture of the catalogue: its group (sheet), its name and how to draw it.</summary>
public sealed record ArtEntry(string Group, string Name, Func<ArtImage> Draw);
