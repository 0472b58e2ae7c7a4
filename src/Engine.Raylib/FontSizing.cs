namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// Which rasterised size serves a requested pixel size. Small text is drawn at exactly the size it was
/// rasterised at (rounded to a whole pixel) so glyphs land on the pixel grid; large text shares
/// atlases in 4 px steps, where a few percent of scaling does not show.
/// </summary>
internal static class FontSizing
{
    public const int Smallest = 6;
    public const int ExactUpTo = 64;
    public const int Step = 4;
    public const int Largest = 160;

    /// <summary>The atlas size to load and the size to draw at for a wanted rasteriser size in target pixels.</summary>
    public static (int Load, float Draw) Pick(float rasterPixels)
    {
        if (!(rasterPixels > 0f)) return (Smallest, 0f);
        if (rasterPixels < Smallest) return (Smallest, rasterPixels);
        if (rasterPixels <= ExactUpTo + 0.5f)
        {
            var exact = (int)MathF.Round(rasterPixels);
            return (exact, exact);
        }
        var load = Math.Min(Largest, Step * (int)MathF.Round(rasterPixels / Step));
        return (load, rasterPixels);
    }
}
