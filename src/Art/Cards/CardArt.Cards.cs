/*
 * Paints the logo, the contest and mode cards and the main-menu title art through Canvas.Draw,
 * which gets a name, a size and a paint callback. Both kinds of card go through PaintCard, which
 * owns the frame and title plate and calls back for the picture and an optional emblem. The logo
 * is drawn around its own origin, so it serves as a picture of its own and, scaled down, inside
 * the menu art. Painting runs back to front on one canvas, so the order of calls decides what
 * covers what, and Save and Restore must stay paired.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit;
using StyleShowdown.Art.Kit.Drawing;
using StyleShowdown.Art.Scenery;

namespace StyleShowdown.Art.Cards;

public static partial class CardArt
{
    /// <summary>Size of the contest and mode cards.</summary>
    public const int CardWidth = 480, CardHeight = 640;

    /// <summary>Size of <see cref="Logo"/>.</summary>
    public const int LogoWidth = 900, LogoHeight = 520;

    /// <summary>Titles of the five contests on their cards, in <see cref="Backgrounds.Contests"/> order.</summary>
    public static IReadOnlyList<string> ContestTitles { get; } = ["Beach Outing", "Fashion Queen", "Fashion Star", "Indian Dress-up", "Wedding"];

    /// <summary>Titles of the style studio's three modes, in mode order.</summary>
    public static IReadOnlyList<string> ModeTitles { get; } = ["Fashion Style", "Indian Style", "Red Carpet Style"];

    /// <summary>The game's logo: "Style Showdown" in glossy letters with a tiara and sparkles (900 x 520).</summary>
    public static ArtImage Logo() => Canvas.Draw("Logo", LogoWidth, LogoHeight, c => PaintLogo(c, 450, 260, 1f));

    /// <summary>
    /// Everything below is laid out around (0, 0), so cx and cy place the centre and s scales the
    /// whole logo: Logo uses (450, 260) at 1, the middle of its 900 x 520 picture, and MainMenuArt
    /// uses 0.78.
    /// </summary>
    internal static void PaintLogo(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        c.Save();
        // Stretching x by 1.75 turns the circle of radius 250 into a glow 437.5 by 250 from its
        // centre, which just fits the 900 wide logo. The inner Save and Restore keep the stretch
        // off the lettering.
        c.Scale(1.75f, 1);
        Gfx.Circle(c, 0, -10, 250, Gfx.Radial(0, -10, 250, Pal.A(Pal.Hex("#FFB0DA"), 0.6f), Pal.A(Pal.Hex("#FFB0DA"), 0.25f), Pal.A(Pal.Hex("#FFB0DA"), 0)));
        c.Restore();
        // Ribbon behind the second word.
        UiKit.PaintRibbon(c, 0, 150, "", Tone.Purple, false);
        c.Save();
        // The tilt applies to "Style" and its gloss; it is undone before "SHOWDOWN", which stays
        // level.
        c.RotateDegrees(-4);
        var face = ArtFonts.Display;
        const float size = 230;
        // The wider white pass (46) goes down first, so a white rim still shows around the
        // narrower plum one (24) painted over it.
        Gfx.Text(c, "Style", 0, 40, size, face, SKColors.White, SKColors.White, 46, SKTextAlign.Center, 14);
        Gfx.Text(c, "Style", 0, 40, size, face, SKColors.White, Pal.Hex("#6A1458"), 24, SKTextAlign.Center, 0,
            Gfx.VGrad(-130, 40, Pal.Hex("#FFF4FA"), Pal.Hex("#FF8AC8"), Pal.Hex("#E0207A")));
        // Gloss across the upper half of the letters.
        c.Save();
        // The same word is painted again in 35% white at the same place and size, and the clip
        // lets through just the part above y = -50. Change position or size in both calls, or the
        // gloss slips off the letters.
        c.ClipRect(new SKRect(-400, -140, 400, -50));
        Gfx.Text(c, "Style", 0, 40, size, face, Pal.A(SKColors.White, 0.35f));
        c.Restore();
        c.Restore();
        Gfx.Text(c, "SHOWDOWN", 0, 176, 86, face, SKColors.White, Pal.Hex("#3E1D8C"), 14, SKTextAlign.Center, 5,
            Gfx.VGrad(110, 176, Pal.Hex("#FFFFFF"), Pal.Hex("#FFE27A")));
        PaintTiara(c);
        foreach (var (x, y, r) in new[] { (-330f, -90f, 30f), (340f, -40f, 24f), (300f, -170f, 16f), (-290f, 110f, 18f), (380f, 120f, 14f), (-180f, -200f, 14f) })
        {
            using var sp = Gfx.Sparkle(x, y, r);
            Gfx.Fill(c, sp, SKColors.White);
        }
        UiKit.PaintHeart(c, -345, 20, 40, Pal.Pink);
        UiKit.PaintStar(c, 350, 40, 30, true);
        c.Restore();
    }

    /// <summary>The logo's golden tiara with its gems, centred on x = 0, from y = -228 to -134.</summary>
    internal static void PaintTiara(SKCanvas c)
    {
        // The points run along the three spikes from left to right, then back along the lower rim,
        // so they form one closed outline.
        using var tiara = Gfx.Rounded(
        [
            new(-110, -150), new(-80, -196), new(-42, -160), new(0, -228), new(42, -160), new(80, -196), new(110, -150),
            new(60, -138), new(0, -134), new(-60, -138),
        ], 6);
        Gfx.Shadow(c, tiara, 0, 6, 5, Pal.A(Pal.PlumDeep, 0.35f));
        // The stroke comes before the fill, which then covers its inner half and leaves about 4
        // units of brown around the gold.
        Gfx.Stroke(c, tiara, Pal.Hex("#9A5608"), 8);
        Gfx.Fill(c, tiara, Gfx.VGrad(-228, -134, Pal.Hex("#FFF4B0"), Pal.Gold, Pal.GoldDeep));
        foreach (var (x, y, r, col) in new[] { (0f, -186f, 12f, Pal.Pink), (-78f, -172f, 8f, Pal.Sky), (78f, -172f, 8f, Pal.Sky), (-40f, -148f, 6f, Pal.Mint), (40f, -148f, 6f, Pal.Mint) })
        {
            Gfx.Circle(c, x, y, r + 2, Pal.Hex("#9A5608"));
            // The highlight sits 0.3 r up and left of the gem's centre, 3.6 units for the large
            // pink one, over a brown disc 2 units wider that acts as the setting.
            Gfx.Circle(c, x, y, r, Gfx.Radial(x - (r * 0.3f), y - (r * 0.3f), r * 1.4f, Pal.Light(col, 0.6f), col));
        }
    }

    /// <summary>Contest card for the contest choice, by contest index in <see cref="Backgrounds.Contests"/> (480 x 640).</summary>
    public static ArtImage ContestCard(int contest)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(contest);
        // Indexes 0 to 4 pass; others throw before anything is drawn. The same index then reads
        // Backgrounds.Contests, so that list, the titles, the tones and the emblems must keep one
        // order.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(contest, ContestTitles.Count);
        var tone = contest switch { 0 => Tone.Sky, 1 => Tone.Red, 2 => Tone.Purple, 3 => Tone.Gold, _ => Tone.Pink };
        return Canvas.Draw("ContestCard" + Backgrounds.Contests[contest], CardWidth, CardHeight, c =>
            PaintCard(c, ContestTitles[contest], tone, inner =>
            {
                // Show the middle of the contest's first background.
                inner.Scale(0.46f);
                // Given after the scale, the shift counts in background units: point (60, 560)
                // lands on the window's top left corner, and the 420 x 482 window shows about 913
                // x 1048 units from there. No Save is needed, as PaintCard restores the canvas
                // after the callback.
                inner.Translate(-60, -560);
                switch (contest)
                {
                    case 0: Backgrounds.PaintBeach(inner, 1); break;
                    case 1: Backgrounds.PaintCatwalk(inner); break;
                    case 2: Backgrounds.PaintNeonStage(inner); break;
                    case 3: Backgrounds.PaintPalaceHall(inner); break;
                    default: Backgrounds.PaintWeddingHall(inner); break;
                }
            }, emblem => PaintContestEmblem(emblem, contest)));
    }

    /// <summary>Mode card for the style studio: 0 "Fashion Style", 1 "Indian Style", 2 "Red Carpet Style" (480 x 640).</summary>
    public static ArtImage ModeCard(int mode)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(mode);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(mode, ModeTitles.Count);
        var tone = mode switch { 0 => Tone.Pink, 1 => Tone.Gold, _ => Tone.Red };
        return Canvas.Draw("ModeCard" + mode, CardWidth, CardHeight, c =>
            PaintCard(c, ModeTitles[mode], tone, inner =>
            {
                // This Save limits the backdrop's scale and shift to the backdrop; the figure is
                // then placed from the window's corner again.
                inner.Save();
                inner.Scale(0.42f);
                inner.Translate(-30, -300);
                switch (mode)
                {
                    case 0: Backgrounds.PaintBackstage(inner); break;
                    case 1: Backgrounds.PaintCourtyard(inner); break;
                    default: Backgrounds.PaintMarquee(inner); break;
                }
                inner.Restore();
                // At 0.6 the 400 x 900 figure is 240 x 540, so 90 units remain on either side of
                // the 420 wide window. It ends at y = 580, past the window's 482, so the clip cuts
                // it off below the knees.
                inner.Translate(90, 40);
                inner.Scale(0.6f);
                CastFigure.Paint(inner, CastFigure.Cast[mode switch { 0 => 0, 1 => 3, _ => 2 }], outline: false);
            }, null));
    }

    /// <summary>A card: rounded frame, a picture window, a title plate and an optional emblem.</summary>
    private static void PaintCard(SKCanvas c, string title, Tone tone, Action<SKCanvas> picture, Action<SKCanvas>? emblem)
    {
        // With the card at 480 x 640 the frame spans 14..466 by 10..618, the window 30..450 by
        // 26..508 and the plate 38..442 by 520..600, which leaves 12 units between window and
        // plate.
        var outer = new SKRect(14, 10, CardWidth - 14, CardHeight - 22);
        using var frame = Gfx.RoundRect(outer, 44);
        Candy.Raised(c, frame, tone, 12, 3, gloss: false);
        var window = new SKRect(outer.Left + 16, outer.Top + 16, outer.Right - 16, outer.Bottom - 110);
        using var win = Gfx.RoundRect(window, 30);
        c.Save();
        // The clip is set before the origin moves, so it stays on the window while the picture
        // counts from the window's corner. The Restore afterwards also drops any scale or shift
        // the callback left behind.
        c.ClipPath(win, antialias: true);
        c.Translate(window.Left, window.Top);
        picture(c);
        c.Restore();
        c.Save();
        c.ClipPath(win, antialias: true);
        Gfx.Fill(c, window, Gfx.VGrad(window.Top, window.Bottom, Pal.A(SKColors.White, 0.25f), Pal.A(SKColors.White, 0), Pal.A(Pal.PlumDeep, 0.25f)));
        c.Restore();
        Gfx.Stroke(c, win, SKColors.White, 6);
        Gfx.Stroke(c, win, Pal.A(tone.Edge, 0.6f), 2);
        var plate = new SKRect(outer.Left + 24, outer.Bottom - 98, outer.Right - 24, outer.Bottom - 18);
        using var pl = Gfx.RoundRect(plate, 30);
        Gfx.Fill(c, pl, Gfx.VGrad(plate.Top, plate.Bottom, SKColors.White, Pal.Hex("#FFE6F2")));
        Gfx.Stroke(c, pl, tone.Edge, 4);
        var size = Gfx.FitSize(title, 50, plate.Width - 36, ArtFonts.Display);
        // Text is placed by its baseline, so it goes 0.35 of the size below the plate's middle to
        // look centred: 17.5 units at size 50.
        Gfx.Text(c, title, plate.MidX, plate.MidY + (size * 0.35f), size, ArtFonts.Display, tone.Bottom, Pal.A(tone.Edge, 0.9f), 3, SKTextAlign.Center, 0,
            Gfx.VGrad(plate.Top, plate.Bottom, tone.Bottom, tone.Lip));
        Gfx.Shine(c, new SKRect(outer.Left + 40, outer.Top + 4, outer.Right - 40, outer.Top + 12), 4, 0.6f);
        if (emblem is not null)
        {
            c.Save();
            // The emblem draws around (0, 0), which this puts at (402, 70), near the frame's top
            // right corner.
            c.Translate(outer.Right - 64, outer.Top + 60);
            emblem(c);
            c.Restore();
        }
    }

    private static void PaintContestEmblem(SKCanvas c, int contest)
    {
        using var disc = Gfx.CirclePath(0, 0, 44);
        Candy.Raised(c, disc, Tone.Cream, 6, 2.5f);
        c.Save();
        c.Translate(-34, -36);
        // With the shift before it, glyph point (50, 50) lands at (0, -2), close to the disc's
        // centre.
        c.Scale(0.68f);
        CategoryGlyphs.Paint(c, contest switch { 0 => "Glasses", 1 => "Crown", 2 => "Dress", 3 => "MathaPati", _ => "Necklace" });
        c.Restore();
    }

    /// <summary>Decorative title area of the main menu: the logo in a bulb marquee with two characters (1080 x 820).</summary>
    public static ArtImage MainMenuArt() => Canvas.Draw("MainMenuArt", 1080, 820, c =>
    {
        // The fixed seed repeats the same sparkle layout on each drawing; the values are taken in
        // call order, so an extra call would move the sparkles after it.
        var rng = new Rng(701);
        using var marquee = Gfx.RoundRect(150, 150, 780, 520, 120);
        Gfx.Shadow(c, marquee, 0, 14, 14, Pal.A(Pal.PlumDeep, 0.4f));
        Gfx.Fill(c, marquee, Gfx.Radial(540, 380, 480, Pal.Hex("#FFE6F4"), Pal.Hex("#FF9ACB"), Pal.Hex("#C0307A")));
        c.Save();
        c.ClipPath(marquee, antialias: true);
        // Eighteen rays at 20 degree steps fill the circle, each 9 degrees wide with an 11 degree
        // gap. They reach 900 units out, hence the clip to the marquee.
        for (var i = 0; i < 18; i++)
        {
            var a = Gfx.Rad(i * 20);
            var b = Gfx.Rad((i * 20) + 9);
            using var ray = Gfx.Poly(540, 410, 540 + (900 * MathF.Cos(a)), 410 + (900 * MathF.Sin(a)), 540 + (900 * MathF.Cos(b)), 410 + (900 * MathF.Sin(b)));
            Gfx.Fill(c, ray, Pal.A(SKColors.White, 0.14f));
        }
        c.Restore();
        Gfx.Stroke(c, marquee, Pal.Hex("#9A5608"), 34);
        Gfx.Stroke(c, marquee, Gfx.VGrad(150, 670, Pal.GoldLight, Pal.Gold, Pal.GoldDeep), 24);
        using var bulbPath = Gfx.RoundRect(150, 150, 780, 520, 120);
        foreach (var pt in Props2.Along(bulbPath, 30))
        {
            Gfx.GlowCircle(c, pt.X, pt.Y, 14, 10, Pal.A(Pal.GoldLight, 0.6f));
            Gfx.Circle(c, pt.X, pt.Y, 8, Gfx.Radial(pt.X - 2, pt.Y - 2, 10, SKColors.White, Pal.Hex("#FFF0A0")));
        }
        c.Save();
        c.Translate(-14, 370);
        c.Scale(0.5f);
        CastFigure.Paint(c, CastFigure.Cast[0], outline: false);
        c.Restore();
        c.Save();
        c.Translate(1094, 370);
        // The negative x scale mirrors the figure, which then extends left from 1094 to 894. The
        // left one spans -14..186, so both overhang the 1080 wide picture by 14, and both end at
        // its lower edge, 370 + 450 = 820.
        c.Scale(-0.5f, 0.5f);
        CastFigure.Paint(c, CastFigure.Cast[2], outline: false);
        c.Restore();
        PaintLogo(c, 540, 400, 0.78f);
        for (var i = 0; i < 10; i++)
        {
            using var sp = Gfx.Sparkle(rng.Range(60, 1020), rng.Range(40, 780), rng.Range(10, 22));
            Gfx.Fill(c, sp, SKColors.White);
        }
        foreach (var (x, y) in new[] { (120f, 120f), (960f, 140f), (990f, 700f) })
        {
            UiKit.PaintHeart(c, x, y, 50, Pal.Pink);
        }
    });

    /// <summary>Walks a path for evenly spaced points (kept here so cards need nothing from the scenery internals).</summary>
    private static class Props2
    {
        /// <summary>
        /// Places point i at i/count of the closed length, so the first is at the start and the
        /// last stops one step short of it; 30 bulbs never double up at the seam. A position that
        /// can't be measured is skipped, so the list may be shorter than count.
        /// </summary>
        public static List<SKPoint> Along(SKPath path, int count)
        {
            using var m = new SKPathMeasure(path, true);
            var list = new List<SKPoint>();
            for (var i = 0; i < count; i++)
            {
                if (m.GetPosition(m.Length * i / count, out var pt))
                {
                    list.Add(pt);
                }
            }
            return list;
        }
    }
}
