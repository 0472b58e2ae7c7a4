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

    // sheet and kit measurements
    public static int Opaque(ArtImage image)
    {
        var n = 0;
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            if (image.Rgba[i] >= 250)
            {
                n++;
            }
        }
        return n;
    }

    public static int MinAlpha(ArtImage image)
    {
        var min = 255;
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            min = Math.Min(min, image.Rgba[i]);
        }
        return min;
    }

    /// <summary>Distinct visible colours, quantised to 5 bits a channel, capped at limit.</summary>
    public static int Colours(ArtImage image, int limit = 64)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < image.Rgba.Length && seen.Count < limit; i += 4)
        {
            if (image.Rgba[i + 3] < 128)
            {
                continue;
            }
            seen.Add((image.Rgba[i] >> 3) | ((image.Rgba[i + 1] >> 3) << 5) | ((image.Rgba[i + 2] >> 3) << 10));
        }
        return seen.Count;
    }

    /// <summary>Mean absolute difference per channel (0..255) of two pictures of the same size.</summary>
    public static double MeanDiff(ArtImage a, ArtImage b)
    {
        Assert.Equal(a.Width, b.Width);
        Assert.Equal(a.Height, b.Height);
        long sum = 0;
        for (var i = 0; i < a.Rgba.Length; i++)
        {
            sum += Math.Abs(a.Rgba[i] - b.Rgba[i]);
        }
        return sum / (double)a.Rgba.Length;
    }

    /// <summary>Mean absolute difference of rows y0 and y1 of one picture.</summary>
    public static double RowDiff(ArtImage image, int y0, int y1)
    {
        var stride = image.Width * 4;
        long sum = 0;
        for (var i = 0; i < stride; i++)
        {
            sum += Math.Abs(image.Rgba[(y0 * stride) + i] - image.Rgba[(y1 * stride) + i]);
        }
        return sum / (double)stride;
    }

    /// <summary>Halves a picture by averaging 2 x 2 blocks (premultiplied, so edges average fairly).</summary>
    public static ArtImage Half(ArtImage image)
    {
        var w = image.Width / 2;
        var h = image.Height / 2;
        var dst = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                double r = 0, g = 0, b = 0, a = 0;
                for (var k = 0; k < 4; k++)
                {
                    var o = ((((y * 2) + (k / 2)) * image.Width) + (x * 2) + (k % 2)) * 4;
                    var al = image.Rgba[o + 3] / 255.0;
                    r += image.Rgba[o] * al;
                    g += image.Rgba[o + 1] * al;
                    b += image.Rgba[o + 2] * al;
                    a += al;
                }
                var d = ((y * w) + x) * 4;
                dst[d] = a > 0 ? (byte)Math.Round(r / a) : (byte)0;
                dst[d + 1] = a > 0 ? (byte)Math.Round(g / a) : (byte)0;
                dst[d + 2] = a > 0 ? (byte)Math.Round(b / a) : (byte)0;
                dst[d + 3] = (byte)Math.Round(a / 4 * 255);
            }
        }
        return new ArtImage(w, h, dst);
    }
}
