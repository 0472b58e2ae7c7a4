/*
 * Holds the shared named colours, parsed once from hex text when the class is first used, and the
 * helpers that derive other shades from them. Light and Dark both go through Mix, while A sets
 * opacity alone. Colours are values, so each helper returns a new one and leaves its input
 * untouched.
 */
using System.Globalization;
using SkiaSharp;

namespace StyleShowdown.Art.Kit.Drawing;

/// <summary>The skin's colours and a few colour operations.</summary>
internal static class Pal
{
    /// <summary>
    /// A malformed text in any of these fields throws during static initialisation, which makes the
    /// whole class unusable, not just that colour.
    /// </summary>
    public static readonly SKColor Pink = Hex("#FF4F9A");
    public static readonly SKColor PinkLight = Hex("#FF9ACB");
    public static readonly SKColor PinkDeep = Hex("#D8246E");
    public static readonly SKColor Blush = Hex("#FFD6E8");
    public static readonly SKColor Plum = Hex("#5B1F5E");
    public static readonly SKColor PlumDeep = Hex("#3A1240");
    public static readonly SKColor Purple = Hex("#9058FF");
    public static readonly SKColor PurpleDeep = Hex("#5B2DC8");
    public static readonly SKColor Lilac = Hex("#D9C6FF");
    public static readonly SKColor Gold = Hex("#FFCB3D");
    public static readonly SKColor GoldLight = Hex("#FFF0A6");
    public static readonly SKColor GoldDeep = Hex("#E08A10");
    public static readonly SKColor Cream = Hex("#FFF8FC");
    public static readonly SKColor Mint = Hex("#34D6B0");
    public static readonly SKColor MintDeep = Hex("#119C84");
    public static readonly SKColor Sky = Hex("#55C6FF");
    public static readonly SKColor SkyDeep = Hex("#2386D8");
    public static readonly SKColor Coral = Hex("#FF7A63");
    public static readonly SKColor Red = Hex("#F23B55");
    public static readonly SKColor RedDeep = Hex("#B81B3A");
    public static readonly SKColor Green = Hex("#5BD44A");
    public static readonly SKColor GreenDeep = Hex("#2E9B2B");
    public static readonly SKColor Grey = Hex("#B9AFC4");
    public static readonly SKColor GreyDeep = Hex("#7D7090");
    public static readonly SKColor White = SKColors.White;

    /// <summary>Parses "#RRGGBB" or "#AARRGGBB".</summary>
    public static SKColor Hex(string hex)
    {
        var s = hex.TrimStart('#');
        var v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Six digits carry no alpha, so the top byte is set to opaque: FF4F9A becomes FFFF4F9A.
        // Any other length is read as alpha first.
        return s.Length == 6 ? new SKColor(v | 0xFF000000u) : new SKColor(v);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Clamping keeps each channel between its two ends, so the byte casts cannot overflow.
        // From 0 to 255 at 0.25 gives 63.75, rounded to 64.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + ((b.Red - a.Red) * t)),
            (byte)MathF.Round(a.Green + ((b.Green - a.Green) * t)),
            (byte)MathF.Round(a.Blue + ((b.Blue - a.Blue) * t)),
            (byte)MathF.Round(a.Alpha + ((b.Alpha - a.Alpha) * t)));
    }

    /// <summary>
    /// White takes on the alpha of c first, so the mix changes the colour but not its opacity.
    /// </summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Dark(SKColor c, float t) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), t);

    /// <summary>
    /// Replaces the existing alpha rather than scaling it: 0.35 gives 89 whatever c had before. To
    /// scale, multiply by the old alpha first, as GlowCircle does.
    /// </summary>
    public static SKColor A(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255));
}
