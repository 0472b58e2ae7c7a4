/*
 * Turns colour runs into SkiaSharp shaders by baking a run once into a small image and stretching
 * that image over the wanted area with a matrix. Linear and Radial build a text key, take the
 * image from the shared Baked dictionary or bake it, and wrap it in a clamped, filtered shader.
 * Baking passes through Sample for the colour, Put for the premultiplied bytes and Image for the
 * pixel copy. Position, length and angle live only in the matrix, so ramps that differ just in
 * placement share one image.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace StyleShowdown.Art.Kit.Drawing;

/// <summary>
/// Gradients baked into small images and drawn through an image shader. Skia's own gradient
/// shaders are many times slower on the CPU, and the pictures use hundreds of them. Baked
/// ramps are kept, since the same few colour runs come back again and again.
/// </summary>
internal static class Ramp
{
    private const int LinearSize = 256;
    /// <summary>
    /// Counts intervals, so the lookup table has 129 entries and a distance of exactly 1 gets its
    /// own.
    /// </summary>
    private const int RadialSteps = 128;
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    /// <summary>
    /// Shared across calls: a stored image backs every later shader with the same key, so it must
    /// not be disposed after use. Two threads may bake the same key at once, but only one result is
    /// kept.
    /// </summary>
    private static readonly ConcurrentDictionary<string, SKImage> Baked = new();

    public static SKShader Linear(SKPoint p0, SKPoint p1, SKColor[] colors, float[]? stops)
    {
        var dx = p1.X - p0.X;
        var dy = p1.Y - p0.Y;
        // Axis-aligned ramps stay axis-aligned images: a rotated image shader leaves Skia's fast path.
        if (MathF.Abs(dx) < 0.001f)
        {
            // V and L keys stay apart because the same colours give a 1 x 256 image here and a 256
            // x 1 image below.
            var column = Baked.GetOrAdd(Key('V', LinearSize, colors, stops), _ => BakeLinear(colors, stops, vertical: true));
            // A zero height would make the matrix impossible to invert, hence the 0.001. A
            // negative dy flips the ramp: from y 100 to y 40 the scale is -60/256, so texel 0
            // lands on 100 and texel 256 on 40.
            var mv = SKMatrix.CreateScale(1, (MathF.Abs(dy) < 0.001f ? 0.001f : dy) / LinearSize).PostConcat(SKMatrix.CreateTranslation(0, p0.Y));
            return column.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling, mv);
        }
        var row = Baked.GetOrAdd(Key('L', LinearSize, colors, stops), _ => BakeLinear(colors, stops, vertical: false));
        if (MathF.Abs(dy) < 0.001f)
        {
            var mh = SKMatrix.CreateScale(dx / LinearSize, 1).PostConcat(SKMatrix.CreateTranslation(p0.X, 0));
            return row.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling, mh);
        }
        var len = MathF.Sqrt((dx * dx) + (dy * dy));
        var angle = MathF.Atan2(dy, dx) * 180f / MathF.PI;
        // The order matters: stretch along x, turn about the origin, then move to p0. From (0, 0)
        // to (30, 40) the length is 50 and the angle about 53 degrees, so texel 256 lands on (30,
        // 40). Clamping the single row fills the plane at right angles to the ramp.
        var m = SKMatrix.CreateScale(len / LinearSize, 1)
            .PostConcat(SKMatrix.CreateRotationDegrees(angle))
            .PostConcat(SKMatrix.CreateTranslation(p0.X, p0.Y));
        return row.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling, m);
    }

    public static SKShader Radial(SKPoint centre, float radius, SKColor[] colors, float[]? stops)
    {
        var size = radius < 40 ? 32 : radius < 160 ? 64 : 128;
        var image = Baked.GetOrAdd(Key('R', size, colors, stops), _ => BakeRadial(size, colors, stops));
        var half = size / 2f;
        // Fits the square image to the circle's bounding box: radius 80 picks size 64, so the
        // scale is 80/32 = 2.5 and the image spans 160 units.
        var m = SKMatrix.CreateScale(radius / half, radius / half)
            .PostConcat(SKMatrix.CreateTranslation(centre.X - radius, centre.Y - radius));
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling, m);
    }

    /// <summary>
    /// Must hold whatever changes the pixels, or two ramps would share one image. Colours go in as
    /// ARGB hex and stops in round-trip form; red to clear white without stops gives
    /// V256|FFFF0000|00FFFFFF. Non-null stops need an entry for each colour.
    /// </summary>
    private static string Key(char kind, int size, SKColor[] colors, float[]? stops)
    {
        var sb = new StringBuilder(8 + (colors.Length * 20));
        sb.Append(kind).Append(size);
        for (var i = 0; i < colors.Length; i++)
        {
            sb.Append('|').Append(((uint)colors[i]).ToString("X8", CultureInfo.InvariantCulture));
            if (stops is not null)
            {
                sb.Append('@').Append(stops[i].ToString("R", CultureInfo.InvariantCulture));
            }
        }
        return sb.ToString();
    }

    private static SKImage BakeLinear(SKColor[] colors, float[]? stops, bool vertical)
    {
        var px = new byte[LinearSize * 4];
        for (var i = 0; i < LinearSize; i++)
        {
            Put(px, i, Sample(colors, stops, (i + 0.5f) / LinearSize));
        }
        return vertical ? Image(px, 1, LinearSize) : Image(px, LinearSize, 1);
    }

    private static SKImage BakeRadial(int size, SKColor[] colors, float[]? stops)
    {
        // A 1D table first; each pixel then only looks its distance up.
        var lut = new byte[(RadialSteps + 1) * 4];
        for (var i = 0; i <= RadialSteps; i++)
        {
            Put(lut, i, Sample(colors, stops, i / (float)RadialSteps));
        }
        var px = new byte[size * size * 4];
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            var fy = (y + 0.5f - half) / half;
            for (var x = 0; x < size; x++)
            {
                var fx = (x + 0.5f - half) / half;
                // Corners lie outside the circle and are held at the last entry: t becomes 128, i0
                // and i1 are both 128 and k is 0.
                var t = MathF.Min(MathF.Sqrt((fx * fx) + (fy * fy)), 1f) * RadialSteps;
                var i0 = (int)t;
                var i1 = Math.Min(i0 + 1, RadialSteps);
                var k = t - i0;
                var o = ((y * size) + x) * 4;
                for (var ch = 0; ch < 4; ch++)
                {
                    var a = lut[(i0 * 4) + ch];
                    px[o + ch] = (byte)MathF.Round(a + ((lut[(i1 * 4) + ch] - a) * k));
                }
            }
        }
        return Image(px, size, size);
    }

    // Images in the platform's own byte order draw through Skia's fast path; any other order is
    // converted pixel by pixel and costs some twenty times as much.
    private static readonly bool Bgra = SKImageInfo.PlatformColorType == SKColorType.Bgra8888;

    private static SKImage Image(byte[] px, int w, int h)
    {
        var info = new SKImageInfo(w, h, Bgra ? SKColorType.Bgra8888 : SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(info, px, info.RowBytes);
    }

    /// <summary>
    /// Multiplies colour by alpha, as Image declares its pixels premultiplied; red at alpha 0.5
    /// stores 128 for both red and alpha. The red and blue order must follow the same Bgra flag as
    /// Image.
    /// </summary>
    private static void Put(byte[] px, int index, (float R, float G, float B, float A) c)
    {
        var o = index * 4;
        var r = (byte)MathF.Round(c.R * c.A * 255f);
        var b = (byte)MathF.Round(c.B * c.A * 255f);
        px[o] = Bgra ? b : r;
        px[o + 1] = (byte)MathF.Round(c.G * c.A * 255f);
        px[o + 2] = Bgra ? r : b;
        px[o + 3] = (byte)MathF.Round(c.A * 255f);
    }

    /// <summary>Colour at t (clamped to 0..1) along the stops, interpolated unpremultiplied as Skia does.</summary>
    internal static (float R, float G, float B, float A) Sample(SKColor[] colors, float[]? stops, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var n = colors.Length;
        // Even spacing divides by n - 1, which would be zero for one colour.
        if (n == 1)
        {
            return Unpack(colors[0]);
        }
        for (var i = 0; i < n - 1; i++)
        {
            var s0 = stops?[i] ?? i / (float)(n - 1);
            var s1 = stops?[i + 1] ?? (i + 1) / (float)(n - 1);
            // Takes the first segment ending at or after t, and the last segment takes whatever
            // remains. Three colours without stops at t 0.75 use the segment 0.5 to 1 with k 0.5.
            if (t <= s1 || i == n - 2)
            {
                // Two equal stops would divide by zero, so such a segment yields its second
                // colour.
                var k = s1 > s0 ? Math.Clamp((t - s0) / (s1 - s0), 0f, 1f) : 1f;
                var a = Unpack(colors[i]);
                var b = Unpack(colors[i + 1]);
                return (a.R + ((b.R - a.R) * k), a.G + ((b.G - a.G) * k), a.B + ((b.B - a.B) * k), a.A + ((b.A - a.A) * k));
            }
        }
        return Unpack(colors[n - 1]);
    }

    private static (float R, float G, float B, float A) Unpack(SKColor c) =>
        (c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
}
