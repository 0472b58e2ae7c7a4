namespace StyleShowdown.Art;

/// <summary>A generated picture: 8-bit RGBA, straight alpha, rows top to bottom.</summary>
public sealed record ArtImage(int Width, int Height, byte[] Rgba)
{
    /// <summary>A name for diagnostics and sheets.</summary>
    public string Name { get; init; } = "";

    /// <summary>Where these pixels sat in the whole picture they were trimmed from (0 when not trimmed).</summary>
    public int OffsetX { get; init; }

    /// <summary>Where these pixels sat in the whole picture, from its top (0 when not trimmed).</summary>
    public int OffsetY { get; init; }

    /// <summary>Width of the whole picture; the pixels' own width when not trimmed.</summary>
    public int FullWidth
    {
        get => _fullWidth == 0 ? Width : _fullWidth;
        init => _fullWidth = value;
    }

    /// <summary>Height of the whole picture; the pixels' own height when not trimmed.</summary>
    public int FullHeight
    {
        get => _fullHeight == 0 ? Height : _fullHeight;
        init => _fullHeight = value;
    }

    private readonly int _fullWidth;
    private readonly int _fullHeight;
}
