namespace StyleShowdown.Art.Avatars;

/// <summary>One skin colour of the figure and the portraits (8-bit sRGB).</summary>
public sealed record SkinTone(string Name, byte R, byte G, byte B);
