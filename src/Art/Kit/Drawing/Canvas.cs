using SkiaSharp;

namespace StyleShowdown.Art.Kit.Drawing;

/// <summary>Runs a painter on a fresh transparent canvas and hands back the pixels as an <see cref="ArtImage"/>.</summary>
internal static class Canvas
{
    [ThreadStatic] private static float _density;

    /// <summary>Pixels per design unit of the pictures drawn on this thread now (1 unless <see cref="AtDensity"/> set it).</summary>
    public static float Density => _density > 0 ? _density : 1f;

    /// <summary>Runs a drawing with every canvas it opens at a pixel density (design units stay the same).</summary>
    public static ArtImage AtDensity(float density, Func<ArtImage> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        if (!(density > 0f) || float.IsInfinity(density)) throw new ArgumentOutOfRangeException(nameof(density), "density must be positive");
        var before = _density;
        _density = density;
        try
        {
            return draw();
        }
        finally
        {
            _density = before;
        }
    }

    /// <summary>Paints at pixel scale 1.</summary>
    public static ArtImage Draw(string name, int width, int height, Action<SKCanvas> paint) =>
        Draw(name, width, height, width, height, paint);

    /// <summary>Paints in design units (designWidth x designHeight) scaled to the pixel size.</summary>
    public static ArtImage Draw(string name, int width, int height, float designWidth, float designHeight, Action<SKCanvas> paint)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (Density != 1f)
        {
            width = Math.Max(1, (int)MathF.Round(width * Density));
            height = Math.Max(1, (int)MathF.Round(height * Density));
        }
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / designWidth, height / designHeight);
            paint(canvas);
            canvas.Flush();
        }
        return Core.ArtRender.ToArtImage(bitmap, name);
    }

    /// <summary>Wraps an <see cref="ArtImage"/> as a Skia image (copying the pixels).</summary>
    public static SKImage ToSkImage(ArtImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, image.Rgba, info.RowBytes);
    }
}
