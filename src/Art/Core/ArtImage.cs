namespace StyleShowdown.Art;

/// <summary>A generated picture: 8-bit RGBA, straight alpha, rows top to bottom.</summary>
public sealed record ArtImage(int Width, int Height, byte[] Rgba)
{
    /// <summary>A name for diagnostics and sheets.</summary>
    public string Name { get; init; } = "";
}
