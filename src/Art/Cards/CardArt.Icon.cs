/*
 * Paints the program's icon on a fixed 512 x 512 design, which Canvas.Draw is given along with the
 * wanted pixel size. The layers go tile, light, letter, tiara and trimmings, and sizes up to 32
 * leave out the rays, gloss, sparkles and heart. The tiara is the logo's own drawing, so a change
 * to it shows in both.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Cards;

public static partial class CardArt
{
    /// <summary>Sizes the program's icon is exported in, largest first.</summary>
    public static IReadOnlyList<int> IconSizes { get; } = [512, 256, 128, 64, 48, 32, 24, 16];

    /// <summary>The program's icon: a glossy pink tile with the logo's tiara over a big "S" (size x size, drawn on a 512 design).</summary>
    public static ArtImage AppIcon(int size)
    {
        // Sizes from 16 to 1024 are accepted, both ends included, whether or not they are in
        // IconSizes. Of those listed, 32, 24 and 16 get the reduced drawing and 48 is the first
        // with full detail.
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 1024);
        return Canvas.Draw("AppIcon" + size, size, size, 512, 512, c => PaintAppIcon(c, small: size <= 32));
    }

    private static void PaintAppIcon(SKCanvas c, bool small)
    {
        // Small sizes drop the fine sparkles and thin outlines that would only blur into mud.
        var tile = new SKRect(24, 18, 488, 470);
        using var face = Gfx.RoundRect(tile, 104);
        Candy.Raised(c, face, Tone.Pink, 18, small ? 0 : 4, gloss: false);
        c.Save();
        // The light circle and the rays reach past the tile, so they are clipped to it; the letter
        // and the tiara come after the Restore and may overlap its edge.
        c.ClipPath(face, antialias: true);
        Gfx.Circle(c, 256, 250, 300, Gfx.Radial(256, 230, 300, Pal.Hex("#FFE3F1"), Pal.Hex("#FF8CC8"), Pal.Hex("#E0207A")));
        if (!small)
        {
            for (var i = 0; i < 12; i++)
            {
                c.Save();
                // The turn is about the ray's own tip at (256, 270), so twelve steps of 30 degrees
                // make a full fan.
                c.RotateDegrees(i * 30, 256, 270);
                using var ray = Gfx.Poly(256, 270, 236, -40, 276, -40);
                Gfx.Fill(c, ray, Pal.A(SKColors.White, 0.12f));
                c.Restore();
            }
        }
        Gfx.Shine(c, new SKRect(tile.Left + 40, tile.Top + 22, tile.Right - 40, tile.Top + 200), 90, 0.35f);
        c.Restore();

        c.Save();
        // Only x moves, to the tile's middle, (24 + 488) / 2 = 256; heights stay in design units.
        c.Translate(256, 0);
        var face2 = ArtFonts.Display;
        const float size = 400;
        Gfx.Text(c, "S", 0, 440, size, face2, SKColors.White, SKColors.White, small ? 30 : 40, SKTextAlign.Center, small ? 0 : 12);
        Gfx.Text(c, "S", 0, 440, size, face2, SKColors.White, Pal.Hex("#6A1458"), small ? 16 : 20, SKTextAlign.Center, 0,
            Gfx.VGrad(170, 440, Pal.Hex("#FFF4FA"), Pal.Hex("#FF6FB8"), Pal.Hex("#C41F66")));
        if (!small)
        {
            c.Save();
            c.ClipRect(new SKRect(-200, 100, 200, 262));
            Gfx.Text(c, "S", 0, 440, size, face2, Pal.A(SKColors.White, 0.35f));
            c.Restore();
        }
        c.Restore();

        c.Save();
        c.Translate(256, 312);
        // The tiara's y range of -228 to -134 becomes about 38 to 151, so it sits at the top of
        // the tile, over the letter.
        c.Scale(1.2f);
        PaintTiara(c);
        c.Restore();

        if (!small)
        {
            foreach (var (x, y, r) in new[] { (92f, 130f, 30f), (420f, 170f, 24f), (400f, 400f, 18f), (110f, 390f, 14f) })
            {
                using var sp = Gfx.Sparkle(x, y, r);
                Gfx.Fill(c, sp, SKColors.White);
            }
            UiKit.PaintHeart(c, 412, 300, 34, Pal.Gold);
        }
    }
}
