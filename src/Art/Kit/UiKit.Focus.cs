using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Kit;

public static partial class UiKit
{
    /// <summary>Side of <see cref="FocusRing"/> in pixels.</summary>
    public const int FocusRingSize = 160;

    /// <summary>Nine-slice border of the focus ring: its rounded corners stay unscaled.</summary>
    public const int FocusRingBorder = 64;

    /// <summary>The ring around the control the pad or the keys have focused: a glowing gold band with a white
    /// inner line, empty in the middle so the control shows through (160 x 160, nine-slice border 64).</summary>
    public static ArtImage FocusRing() => Canvas.Draw("FocusRing", FocusRingSize, FocusRingSize, c =>
    {
        var band = new SKRect(20, 20, FocusRingSize - 20, FocusRingSize - 20);
        using var path = Gfx.RoundRect(band, 34);
        Gfx.Glow(c, path, 9, Pal.A(Pal.Gold, 0.85f));
        Gfx.Stroke(c, path, Pal.Hex("#9A5608"), 14);
        Gfx.Stroke(c, path, Gfx.VGrad(band.Top, band.Bottom, Pal.Hex("#FFF4B0"), Pal.Gold, Pal.GoldDeep), 10);
        var inner = new SKRect(band.Left + 7, band.Top + 7, band.Right - 7, band.Bottom - 7);
        using var line = Gfx.RoundRect(inner, 28);
        Gfx.Stroke(c, line, Pal.A(SKColors.White, 0.9f), 3);
        // Clear the middle: the glow must not veil the control.
        using var hole = Gfx.RoundRect(new SKRect(inner.Left + 3, inner.Top + 3, inner.Right - 3, inner.Bottom - 3), 25);
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        c.DrawPath(hole, clear);
    });
}
