namespace StyleShowdown.Game.Gallery;

/// <summary>A small picture's RGBA pixels, made off the main thread; the screen turns it into a texture.</summary>
public sealed record Thumbnail(int Width, int Height, byte[] Rgba);
