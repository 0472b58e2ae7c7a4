using StyleShowdown.Art;

namespace StyleShowdown.Game.Art;

/// <summary>
/// What the game reads back from a drawing after its pixels have gone to the GPU: the box of its visible pixels and
/// how light it is. Taken where the picture is made or loaded (on a worker thread).
/// </summary>
public readonly record struct ArtMeasure(Rect? Ink, float Lightness)
{
    /// <summary>Measures RGBA pixels of the given size.</summary>
    public static ArtMeasure Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        double light = 0;
        long lit = 0;
        for (var y = 0; y < height; y++)
        {
            var row = y * width * 4;
            for (var x = 0; x < width; x++)
            {
                var i = row + x * 4;
                var a = rgba[i + 3];
                if (a < 24) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                maxY = y;
                if (a < 128) continue;
                light += (0.2126 * rgba[i] + 0.7152 * rgba[i + 1] + 0.0722 * rgba[i + 2]) / 255.0;
                lit++;
            }
        }
        Rect? ink = maxX < 0 ? null : new Rect(minX, minY, maxX + 1 - minX, maxY + 1 - minY);
        return new ArtMeasure(ink, lit == 0 ? 0f : (float)(light / lit));
    }

    /// <summary>Measures a drawing.</summary>
    public static ArtMeasure Of(ArtImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Of(image.Rgba, image.Width, image.Height);
    }
}
