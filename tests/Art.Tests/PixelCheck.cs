namespace StyleShowdown.Art.Tests;

/// <summary>Small helpers for reading the straight-alpha RGBA pictures.</summary>
internal static class PixelCheck
{
    public static (byte R, byte G, byte B, byte A) At(ArtImage img, int x, int y)
    {
        int i = ((y * img.Width) + x) * 4;
        return (img.Rgba[i], img.Rgba[i + 1], img.Rgba[i + 2], img.Rgba[i + 3]);
    }

    public static int CountOpaque(ArtImage img, byte minAlpha = 128)
    {
        int n = 0;
        for (int i = 3; i < img.Rgba.Length; i += 4)
        {
            if (img.Rgba[i] >= minAlpha)
                n++;
        }
        return n;
    }

    /// <summary>Share of pixels whose colour or alpha differs noticeably between two same-sized pictures.</summary>
    public static double DifferentShare(ArtImage a, ArtImage b)
    {
        int differ = 0, n = a.Width * a.Height;
        for (int p = 0; p < n; p++)
        {
            int i = p * 4;
            int aa = a.Rgba[i + 3], ba = b.Rgba[i + 3];
            int d = Math.Abs(aa - ba);
            if (aa > 0 || ba > 0)
            {
                // Compare colour weighted by coverage so invisible colour values do not count.
                for (int k = 0; k < 3; k++)
                    d = Math.Max(d, Math.Abs((a.Rgba[i + k] * aa / 255) - (b.Rgba[i + k] * ba / 255)));
            }
            if (d > 24)
                differ++;
        }
        return differ / (double)n;
    }

    /// <summary>Number of pixels with alpha above <paramref name="minAlpha"/> on the outer ring of the picture.</summary>
    public static int OpaqueOnBorder(ArtImage img, byte minAlpha = 40)
    {
        int n = 0, w = img.Width, h = img.Height;
        for (int x = 0; x < w; x++)
        {
            if (At(img, x, 0).A > minAlpha)
                n++;
            if (At(img, x, h - 1).A > minAlpha)
                n++;
        }
        for (int y = 1; y < h - 1; y++)
        {
            if (At(img, 0, y).A > minAlpha)
                n++;
            if (At(img, w - 1, y).A > minAlpha)
                n++;
        }
        return n;
    }
}
