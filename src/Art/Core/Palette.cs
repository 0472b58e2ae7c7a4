using System.Globalization;
using SkiaSharp;

namespace StyleShowdown.Art.Core;

/// <summary>Colour helpers shared by every generator.</summary>
public static class Palette
{
    /// <summary>Parses "#RRGGBB" or "#AARRGGBB".</summary>
    public static SKColor Hex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var s = hex.TrimStart('#');
        uint v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return s.Length switch
        {
            6 => new SKColor(0xFF000000u | v),
            8 => new SKColor(v),
            _ => throw new FormatException("Colour must be #RRGGBB or #AARRGGBB: " + hex),
        };
    }

    /// <summary>Linear mix, t = 0 gives <paramref name="a"/>, t = 1 gives <paramref name="b"/> (alpha mixed too).</summary>
    public static SKColor Mix(this SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        static byte L(byte x, byte y, float t) => (byte)Math.Round(x + ((y - x) * t));
        return new SKColor(L(a.Red, b.Red, t), L(a.Green, b.Green, t), L(a.Blue, b.Blue, t), L(a.Alpha, b.Alpha, t));
    }

    /// <summary>Towards white by t (0..1), alpha kept.</summary>
    public static SKColor Lighter(this SKColor c, float t) => c.Mix(new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>Towards a deepened shade of itself by t (0..1): keeps hue richer than mixing with black.</summary>
    public static SKColor Darker(this SKColor c, float t)
    {
        c.ToHsv(out float h, out float s, out float v);
        var deep = SKColor.FromHsv(h, Math.Min(100f, (s * 1.15f) + 8f), v * 0.32f, c.Alpha);
        return c.Mix(deep, t);
    }

    /// <summary>The colour with alpha replaced (0..1).</summary>
    public static SKColor Alpha(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Round(Math.Clamp(alpha, 0f, 1f) * 255));

    /// <summary>Perceived brightness 0..1.</summary>
    public static float Luma(this SKColor c) => ((0.299f * c.Red) + (0.587f * c.Green) + (0.114f * c.Blue)) / 255f;
}
