namespace StyleShowdown.Engine.Raylib;

/// <summary>A font the app ships: the id its text asks for and the file name in the fonts folder.</summary>
public sealed record FontFile(FontId Id, string FileName);
