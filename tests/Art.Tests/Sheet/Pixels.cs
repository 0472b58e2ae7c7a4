/*
 * Measures pictures for the tests: coverage, lowest alpha, colour variety, and differences between
 * pictures or rows. All methods read ArtImage.Rgba as four bytes a pixel with alpha last, rows
 * following each other at Width * 4 bytes. They keep no state and leave their input unchanged; the
 * one that shrinks a picture fills a new buffer.
 */
namespace StyleShowdown.Art.Tests.Sheet;

/// <summary>Small measurements on straight-alpha RGBA pictures.</summary>
internal static class Pixels
{
    public static int Opaque(ArtImage image)
    {
        var n = 0;
        // Starts at byte 3 and steps by 4 to visit alpha only; 250 and up counts as opaque, so
        // nearly solid pixels are included.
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
        // Starting at 255 means a picture without pixels reports fully opaque.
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
        // Stops as soon as the limit is reached, so a result equal to limit means at least that
        // many colours.
        for (var i = 0; i < image.Rgba.Length && seen.Count < limit; i += 4)
        {
            if (image.Rgba[i + 3] < 128)
            {
                continue;
            }
            // Packs three 5-bit values into one key: (200, 10, 10) gives 25 + (1 << 5) + (1 << 10)
            // = 1081, the same as (207, 15, 15).
            seen.Add((image.Rgba[i] >> 3) | ((image.Rgba[i + 1] >> 3) << 5) | ((image.Rgba[i + 2] >> 3) << 10));
        }
        return seen.Count;
    }

    /// <summary>Mean absolute difference per channel (0..255) of two pictures of the same size.</summary>
    public static double MeanDiff(ArtImage a, ArtImage b)
    {
        // The loop indexes both arrays by a's length, so the sizes must agree first.
        Assert.Equal(a.Width, b.Width);
        Assert.Equal(a.Height, b.Height);
        long sum = 0;
        for (var i = 0; i < a.Rgba.Length; i++)
        {
            sum += Math.Abs(a.Rgba[i] - b.Rgba[i]);
        }
        // Alpha counts as a channel: pictures that differ by 255 in alpha alone score 63.75.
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
        // An odd last column or row is dropped: 5 pixels wide becomes 2.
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
                    // k walks the block: k / 2 picks the row and k % 2 the column.
                    var o = ((((y * 2) + (k / 2)) * image.Width) + (x * 2) + (k % 2)) * 4;
                    var al = image.Rgba[o + 3] / 255.0;
                    r += image.Rgba[o] * al;
                    g += image.Rgba[o + 1] * al;
                    b += image.Rgba[o + 2] * al;
                    a += al;
                }
                var d = ((y * w) + x) * 4;
                // Dividing by the summed alpha restores straight colour. One opaque pixel of red
                // 200 beside three clear ones stays 200, with alpha 1 / 4 * 255 rounded to 64. A
                // fully clear block is set to zero, avoiding 0 / 0.
                dst[d] = a > 0 ? (byte)Math.Round(r / a) : (byte)0;
                dst[d + 1] = a > 0 ? (byte)Math.Round(g / a) : (byte)0;
                dst[d + 2] = a > 0 ? (byte)Math.Round(b / a) : (byte)0;
                dst[d + 3] = (byte)Math.Round(a / 4 * 255);
            }
        }
        return new ArtImage(w, h, dst);
    }
}
