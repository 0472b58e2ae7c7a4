/*
 * Paints the contest and reward pictures: category tiles and icons, the VS emblem, the judges'
 * desk, score plates, title ribbons, result panels and daily reward tiles. Each public picture
 * method gives Canvas.Draw a name that spells out the chosen variant, a size in pixels and a
 * callback that does the painting. Larger motifs live in helpers such as PaintVs, PaintRibbon and
 * PaintResultPanel, which take the canvas and so can be laid into a bigger picture. Nothing is
 * kept between calls, but the order of statements matters throughout, because later shapes cover
 * earlier ones. A Save with a translation, scale or clip needs its Restore before drawing goes on
 * in plain picture coordinates.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Kit;

public static partial class UiKit
{
    /// <summary>Wardrobe category names that have a category icon, as the contests spell them.</summary>
    public static IReadOnlyList<string> CategoryNames => CategoryGlyphs.Names;

    /// <summary>Category button: a candy tile with the category's icon; the open category is pink (160 x 160).</summary>
    public static ArtImage CategoryButton(string category, bool selected = false) =>
        Canvas.Draw($"Category{category}{(selected ? "Selected" : "")}", 160, 160, c =>
        {
            var tone = selected ? Tone.Pink : Tone.Cream;
            using var tile = Gfx.RoundRect(12, 8, 136, 130, 36);
            if (selected)
            {
                // The glow goes down before the tile, so that the tile covers its middle and just
                // the outer rim of light shows.
                Gfx.Glow(c, tile, 8, Pal.A(Pal.Gold, 0.8f));
            }
            Candy.Raised(c, tile, tone, 10, 3, gloss: false);
            if (selected)
            {
                // The halo's gradient reaches zero alpha at 52, the circle's own radius, so the
                // light behind the icon fades out without a visible edge.
                using var halo = Gfx.CirclePath(80, 73, 52);
                Gfx.Fill(c, halo, Gfx.Radial(80, 73, 52, Pal.A(SKColors.White, 0.85f), Pal.A(SKColors.White, 0f)));
            }
            // Glyphs are painted in a box of 100 units, as CategoryIcon shows. Scaled by 0.88 the
            // box is 88 wide, so stepping back 44 from (80, 73) centres it on the tile, which
            // spans 12 to 148 across and 8 to 138 down. A new scale needs a new offset of half the
            // scaled box.
            c.Save();
            c.Translate(80 - 44, 73 - 44);
            c.Scale(0.88f);
            CategoryGlyphs.Paint(c, category);
            c.Restore();
            // This highlight stands in for the gloss switched off in Candy.Raised. It is painted
            // after the icon and ends at 32, while the icon's box starts at 29, so it may tint the
            // top three units of a tall glyph.
            using var band = Gfx.RoundRect(new SKRect(26, 13, 134, 32), 9);
            Gfx.Fill(c, band, Gfx.VGrad(13, 32, Pal.A(SKColors.White, 0.55f), Pal.A(SKColors.White, 0.05f)));
        });

    /// <summary>Bare category icon without a tile (for item placeholders and lists).</summary>
    public static ArtImage CategoryIcon(string category, int size = 128) =>
        Canvas.Draw("Icon" + category, size, size, 100, 100, c => CategoryGlyphs.Paint(c, category));

    /// <summary>"VS" emblem on a fiery burst (420 x 420).</summary>
    public static ArtImage VsEmblem() => Canvas.Draw("VsEmblem", 420, 420, c => PaintVs(c, 210, 210, 1f));

    /// <summary>
    /// Draws round the origin and lets the translation and scale place the result, so the numbers
    /// below are offsets from the emblem's centre. The burst reaches 200 units, which at scale 1
    /// leaves a margin of 10 in the 420 pixel picture for the outline and glow.
    /// </summary>
    internal static void PaintVs(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        Gfx.GlowCircle(c, 0, 0, 170, 28, Pal.A(Pal.Pink, 0.55f));
        using var burst = Gfx.Star(0, 0, 200, 138, 14, -90, 0.05f);
        Gfx.Fill(c, burst, Gfx.Radial(0, 0, 200, Pal.Hex("#FFF6B0"), Pal.Hex("#FFB020"), Pal.Hex("#FF5A3C")));
        Gfx.Stroke(c, burst, Pal.Hex("#A8280C"), 6);
        // Fourteen points lie about 25.7 degrees apart. Starting at -77 instead of -90 turns this
        // star by roughly half a step, so its points fall into the notches of the burst behind it.
        using var inner = Gfx.Star(0, 0, 150, 110, 14, -77, 0.05f);
        Gfx.Fill(c, inner, Gfx.Radial(0, -20, 150, Pal.Hex("#FF7BC0"), Pal.Hex("#E0247A"), Pal.Hex("#8A1A7A")));
        using var disc = Gfx.CirclePath(0, 0, 112);
        Gfx.Fill(c, disc, Gfx.VGrad(-112, 112, Pal.Hex("#7A3BFF"), Pal.Hex("#3A1278")));
        Gfx.Stroke(c, disc, Pal.Gold, 8);
        Gfx.Stroke(c, disc, Pal.A(SKColors.White, 0.5f), 2);
        Gfx.Gloss(c, disc, 0.35f, 0.45f);
        // The nested Save confines the tilt to the lettering. The sparkles after the Restore are
        // placed in the untilted emblem space again.
        c.Save();
        c.RotateDegrees(-8);
        Gfx.Text(c, "VS", 0, 46, 150, ArtFonts.Display, SKColors.White, Pal.Hex("#3A1240"), 18, SKTextAlign.Center, 8,
            Gfx.VGrad(-60, 46, Pal.Hex("#FFFFFF"), Pal.Hex("#FFE27A"), Pal.Hex("#FFB020")));
        c.Restore();
        // Each tuple holds the x and y offset from the centre, then the sparkle's radius.
        foreach (var (x, y, r) in new[] { (-150f, -130f, 22f), (160f, 120f, 18f), (140f, -150f, 12f), (-160f, 140f, 12f) })
        {
            using var sp = Gfx.Sparkle(x, y, r);
            Gfx.Fill(c, sp, SKColors.White);
        }
        c.Restore();
    }

    /// <summary>Three judges (outfit, makeup, jewellery) seated behind a desk (1000 x 620).</summary>
    public static ArtImage JudgesPanel() => Canvas.Draw("JudgesPanel", 1000, 620, c =>
    {
        using var back = Gfx.RoundRect(30, 20, 940, 560, 60);
        Gfx.Shadow(c, back, 0, 10, 10, Pal.A(Pal.PlumDeep, 0.35f));
        Gfx.Fill(c, back, Gfx.VGrad(20, 580, Pal.Hex("#7E3FD8"), Pal.Hex("#3A1270")));
        // The clip trims rays and bulbs to the rounded backdrop. It has to end before the gold
        // outline is stroked, or the outer half of that 8 unit line would be cut away.
        c.Save();
        c.ClipPath(back, antialias: true);
        // Nine wedges fan out from (500, 620), a point below the backdrop's lower edge at 580. The
        // middle one, i = 4, meets the top between 430 and 570; the outermost aim far past the
        // sides, for i = 0 at -410 to -270, and are cut by the clip.
        for (var i = 0; i < 9; i++)
        {
            using var ray = Gfx.Poly(500, 620, 500 + ((i - 4) * 210) - 70, 0, 500 + ((i - 4) * 210) + 70, 0);
            Gfx.Fill(c, ray, Pal.A(SKColors.White, 0.06f));
        }
        for (var x = 70; x < 960; x += 70)
        {
            Gfx.Circle(c, x, 44, 8, Pal.A(Pal.GoldLight, 0.85f));
            Gfx.GlowCircle(c, x, 44, 10, 8, Pal.A(Pal.Gold, 0.5f));
        }
        c.Restore();
        Gfx.Stroke(c, back, Pal.Gold, 8);
        // The order counts twice: the desk plates below take their X from this array by index, and
        // the icon list is matched to it by the same index. Adding a judge therefore means
        // extending the icons and the plate loop as well.
        var judges = new[]
        {
            new Judge(190, Pal.Hex("#F1C6A6"), Pal.Hex("#2B1A3A"), 0, Pal.Hex("#FF4F9A")),
            new Judge(500, Pal.Hex("#8D5A3B"), Pal.Hex("#14101E"), 1, Pal.Hex("#2FC2C8")),
            new Judge(810, Pal.Hex("#E8B08A"), Pal.Hex("#C8782E"), 2, Pal.Hex("#FFB020")),
        };
        // Judges are painted before the desk, which hides where they stop. Their bodies end in a
        // flat edge at 420, and the desk top covers 388 to 428.
        foreach (var j in judges)
        {
            PaintJudge(c, j);
        }
        var desk = new SKRect(40, 400, 960, 600);
        using var deskTop = Gfx.RoundRect(new SKRect(20, 388, 980, 428), 18);
        using var deskBody = Gfx.RoundRect(desk, 26);
        Gfx.Shadow(c, deskBody, 0, 8, 8, Pal.A(Pal.PlumDeep, 0.4f));
        Gfx.Fill(c, deskBody, Gfx.VGrad(desk.Top, desk.Bottom, Pal.Hex("#FF6FAE"), Pal.Hex("#C4206A")));
        // Without this clip the first stripe, 60 to 80, and the last, 934 to 954, would stick out
        // of the desk's rounded lower corners.
        c.Save();
        c.ClipPath(deskBody, antialias: true);
        for (var x = 60; x < 960; x += 46)
        {
            Gfx.Fill(c, new SKRect(x, 420, x + 20, 600), Pal.A(SKColors.White, 0.08f));
        }
        c.Restore();
        Gfx.Stroke(c, deskBody, Pal.Hex("#7A1248"), 5);
        Gfx.Fill(c, deskTop, Gfx.VGrad(388, 428, Pal.Hex("#FFF0A6"), Pal.Hex("#E8A21B")));
        Gfx.Stroke(c, deskTop, Pal.Hex("#9A5608"), 4);
        // Matched by index to the judges from left to right. The strings go straight to
        // CategoryGlyphs.Paint, so they must be names it can draw.
        var icons = new[] { "Dress", "Lips", "Necklace" };
        for (var i = 0; i < 3; i++)
        {
            var x = judges[i].X;
            using var plate = Gfx.RoundRect(x - 92, 448, 184, 120, 24);
            Gfx.Shadow(c, plate, 0, 5, 4, Pal.A(Pal.PlumDeep, 0.35f));
            Gfx.Fill(c, plate, Gfx.VGrad(448, 568, SKColors.White, Pal.Hex("#FFE3F0")));
            Gfx.Stroke(c, plate, Pal.Gold, 5);
            // The same 88 unit icon box as in CategoryButton, here centred on the judge's X and on
            // 508, the middle of a plate that runs from 448 to 568.
            c.Save();
            c.Translate(x - 44, 464);
            c.Scale(0.88f);
            CategoryGlyphs.Paint(c, icons[i]);
            c.Restore();
        }
    });

    /// <summary>
    /// X is the judge's vertical centre line. Style selects a whole look in PaintJudge: 0 has long
    /// hair and beads, 1 a bun, beads and earrings, 2 a bow tie and glasses. Another value would
    /// get the hair of style 2 with beads, but no glasses.
    /// </summary>
    private readonly record struct Judge(float X, SKColor Skin, SKColor Hair, int Style, SKColor Outfit);

    /// <summary>
    /// Paints from back to front with fixed heights; only the horizontal position follows j.X.
    /// Moving a judge up or down would mean shifting the numbers here or translating the canvas
    /// around the call.
    /// </summary>
    private static void PaintJudge(SKCanvas c, Judge j)
    {
        var x = j.X;
        var skinShade = Pal.Dark(j.Skin, 0.15f);
        // Long hair falls behind the shoulders, so it is painted before the body, while the part
        // framing the face follows after the head.
        if (j.Style == 0)
        {
            using var longHair = Gfx.RoundRect(x - 92, 150, 184, 230, 80);
            Gfx.Fill(c, longHair, Gfx.VGrad(150, 380, Pal.Light(j.Hair, 0.15f), j.Hair));
        }
        using var body = new SKPath();
        body.MoveTo(x - 130, 420);
        body.CubicTo(x - 130, 330, x - 90, 300, x, 300);
        body.CubicTo(x + 90, 300, x + 130, 330, x + 130, 420);
        body.Close();
        Gfx.Fill(c, body, Gfx.VGrad(300, 420, Pal.Light(j.Outfit, 0.2f), Pal.Dark(j.Outfit, 0.25f)));
        Gfx.Stroke(c, body, Pal.Dark(j.Outfit, 0.55f), 4);
        using var collar = Gfx.Poly(x - 34, 302, x, 352, x + 34, 302);
        Gfx.Fill(c, collar, j.Skin);
        if (j.Style == 2)
        {
            using var bow = Gfx.Poly(x, 330, x - 26, 316, x - 26, 344);
            using var bow2 = Gfx.Poly(x, 330, x + 26, 316, x + 26, 344);
            Gfx.Fill(c, bow, Pal.PlumDeep);
            Gfx.Fill(c, bow2, Pal.PlumDeep);
        }
        else
        {
            // Nine beads run from 15 to 165 degrees in steps of 18.75. As y grows downwards, these
            // angles trace the lower half of an ellipse round (x, 300); the middle bead, at 90
            // degrees, hangs at (x, 330).
            for (var a = 0; a < 9; a++)
            {
                var t = Gfx.Rad(15 + (a * 18.75f));
                Gfx.Circle(c, x + (42 * MathF.Cos(t)), 300 + (30 * MathF.Sin(t)), 6, SKColors.White);
            }
        }
        // The neck reaches up to 270 and the face oval, painted next, down to 295, so the overlap
        // leaves no gap between them.
        Gfx.Fill(c, new SKRect(x - 18, 270, x + 18, 306), skinShade);
        Gfx.Oval(c, x, 215, 72, 80, j.Skin);
        Gfx.Oval(c, x - 72, 222, 11, 16, skinShade);
        Gfx.Oval(c, x + 72, 222, 11, 16, skinShade);
        using var hair = new SKPath();
        // The hair is filled after the face so that its lower curve forms the hairline over the
        // forehead.
        switch (j.Style)
        {
            case 0:
                hair.MoveTo(x - 78, 240);
                hair.CubicTo(x - 96, 130, x + 40, 100, x + 80, 180);
                hair.CubicTo(x + 86, 200, x + 82, 230, x + 78, 240);
                hair.CubicTo(x + 60, 180, x + 10, 160, x - 30, 170);
                hair.CubicTo(x - 50, 190, x - 66, 210, x - 78, 240);
                break;
            case 1:
                // Bun and cap share one path and one gradient. The bun reaches down to 160 and the
                // cap's crown rises to about 152; both contours run clockwise, so the default
                // winding rule keeps the overlap filled.
                hair.AddCircle(x, 118, 42);
                hair.MoveTo(x - 76, 220);
                hair.CubicTo(x - 86, 130, x + 86, 130, x + 76, 220);
                hair.CubicTo(x + 50, 172, x - 50, 172, x - 76, 220);
                break;
            default:
                hair.MoveTo(x - 74, 210);
                hair.CubicTo(x - 84, 120, x + 84, 120, x + 74, 210);
                hair.CubicTo(x + 60, 170, x + 20, 158, x - 10, 170);
                hair.CubicTo(x - 40, 160, x - 64, 180, x - 74, 210);
                break;
        }
        hair.Close();
        Gfx.Fill(c, hair, Gfx.VGrad(100, 240, Pal.Light(j.Hair, 0.25f), j.Hair));
        foreach (var ex in new[] { x - 28, x + 28 })
        {
            Gfx.Oval(c, ex, 224, 11, 15, Pal.PlumDeep);
            Gfx.Circle(c, ex - 3, 218, 4.5f, SKColors.White);
            Gfx.Line(c, ex - 14, 196, ex + 12, 194 - (ex < x ? 2 : -2), Pal.Dark(j.Hair, 0.2f), 5);
        }
        if (j.Style == 2)
        {
            // Glasses go over the finished eyes. Each lens extends 22 units either side of an eye
            // that sits 28 from the centre, so the inner rims lie at x - 6 and x + 6, exactly
            // where the bridge line starts and ends.
            foreach (var ex in new[] { x - 28, x + 28 })
            {
                using var lens = Gfx.RoundRect(ex - 22, 206, 44, 36, 12);
                Gfx.Stroke(c, lens, Pal.PlumDeep, 5);
            }
            Gfx.Line(c, x - 6, 220, x + 6, 220, Pal.PlumDeep, 5);
        }
        Gfx.Oval(c, x - 44, 252, 13, 7, Pal.A(Pal.Pink, 0.4f));
        Gfx.Oval(c, x + 44, 252, 13, 7, Pal.A(Pal.Pink, 0.4f));
        using var smile = new SKPath();
        smile.MoveTo(x - 18, 258);
        smile.QuadTo(x, 276, x + 18, 258);
        Gfx.Stroke(c, smile, Pal.Hex("#A0304A"), 5);
        if (j.Style == 1)
        {
            Gfx.Circle(c, x - 70, 248, 7, Pal.Gold);
            Gfx.Circle(c, x + 70, 248, 7, Pal.Gold);
        }
    }

    /// <summary>Score board plate; pink for the player, blue for the opponent. The game writes the numbers (380 x 200).</summary>
    public static ArtImage ScoreBoard(bool player) => Canvas.Draw(player ? "ScoreBoardPlayer" : "ScoreBoardOpponent", 380, 200, c =>
    {
        var tone = player ? Tone.Pink : Tone.Sky;
        using var plate = Gfx.RoundRect(14, 12, 352, 156, 36);
        Candy.Raised(c, plate, tone, 10, 3, gloss: false);
        // The dark well is left empty for the score. It starts at 52, below the stars, which
        // occupy 18 to 46.
        using var well = Gfx.RoundRect(36, 52, 308, 96, 24);
        Gfx.Fill(c, well, Gfx.VGrad(52, 148, Pal.Hex("#3A1240"), Pal.Hex("#5E2468")));
        Gfx.Stroke(c, well, Pal.A(SKColors.White, 0.6f), 3);
        // The centres 150, 190 and 230 are symmetrical about 190, the middle of the plate.
        for (var i = 0; i < 3; i++)
        {
            using var st = Gfx.Star(150 + (i * 40), 32, 14, 7);
            Gfx.Fill(c, st, Pal.A(SKColors.White, 0.85f));
        }
        Gfx.Shine(c, new SKRect(44, 56, 336, 74), 9, 0.18f);
    });

    /// <summary>"You Win!" ribbon banner (860 x 260); the stars earned show beside it, never decorative ones.</summary>
    public static ArtImage WinHeader() => Canvas.Draw("WinHeader", 860, 260, c => PaintRibbon(c, 430, 150, "You Win!", Tone.Pink, true, starMarks: false));

    /// <summary>"You Lose" ribbon banner in cool colours (860 x 260).</summary>
    public static ArtImage LoseHeader() => Canvas.Draw("LoseHeader", 860, 260, c => PaintRibbon(c, 430, 150, "You Lose", Tone.Purple, false));

    /// <summary>Blank title ribbon for pop-ups (860 x 260).</summary>
    public static ArtImage Ribbon() => Canvas.Draw("Ribbon", 860, 260, c => PaintRibbon(c, 430, 150, "", Tone.Pink, false));

    /// <summary>
    /// Lays the ribbon out round (cx, cy), reaching 420 units to either side. The stars flag turns
    /// on both the gold lettering and the three stars above; starMarks: false drops the stars but
    /// keeps the gold, as WinHeader does.
    /// </summary>
    internal static void PaintRibbon(SKCanvas c, float cx, float cy, string text, Tone tone, bool stars, bool starMarks = true)
    {
        // Multiplying just the x offsets by side mirrors one tail onto the other. Tails begin 300
        // from the centre and the band, painted later, reaches 340, so their inner ends are
        // hidden. The small dark triangle under the band's corner makes the tail look folded
        // behind it.
        foreach (var side in new[] { -1f, 1f })
        {
            using var tail = Gfx.Poly(cx + (side * 300), cy - 30, cx + (side * 420), cy - 30, cx + (side * 380), cy + 20, cx + (side * 420), cy + 72, cx + (side * 300), cy + 72);
            Gfx.Shadow(c, tail, 0, 6, 5, Pal.A(Pal.PlumDeep, 0.3f));
            Gfx.Fill(c, tail, Gfx.VGrad(cy - 30, cy + 72, tone.Bottom, tone.Lip));
            Gfx.Stroke(c, tail, tone.Edge, 4);
            using var fold = Gfx.Poly(cx + (side * 300), cy + 72, cx + (side * 340), cy + 44, cx + (side * 300), cy + 44);
            Gfx.Fill(c, fold, tone.Edge);
        }
        // Both long edges bend upwards. A quadratic curve passes halfway between its control point
        // and the middle of its ends, so the top edge rises from cy - 64 to cy - 87 and the bottom
        // from cy + 44 to cy + 22, which keeps the band about 108 high throughout.
        using var band = new SKPath();
        band.MoveTo(cx - 340, cy - 64);
        band.QuadTo(cx, cy - 110, cx + 340, cy - 64);
        band.LineTo(cx + 340, cy + 44);
        band.QuadTo(cx, cy, cx - 340, cy + 44);
        band.Close();
        Gfx.Shadow(c, band, 0, 8, 6, Pal.A(Pal.PlumDeep, 0.35f));
        Gfx.Fill(c, band, Gfx.VGrad(cy - 110, cy + 44, tone.Top, tone.Bottom));
        Gfx.Stroke(c, band, tone.Edge, 5);
        // Two separate open curves in one path, so a single dashed stroke draws both seams just
        // inside the band's edges.
        using var stitch = new SKPath();
        stitch.MoveTo(cx - 322, cy - 52);
        stitch.QuadTo(cx, cy - 96, cx + 322, cy - 52);
        stitch.MoveTo(cx - 322, cy + 30);
        stitch.QuadTo(cx, cy - 12, cx + 322, cy + 30);
        using (var dash = new SKPaint { IsAntialias = true, Color = Pal.A(SKColors.White, 0.6f), Style = SKPaintStyle.Stroke, StrokeWidth = 3, PathEffect = SKPathEffect.CreateDash([12, 9], 0) })
        {
            c.DrawPath(stitch, dash);
        }
        // An empty string gives the blank ribbon that Ribbon asks for; null is not accepted and
        // would throw here.
        if (text.Length > 0)
        {
            var size = Gfx.FitSize(text, 96, 560, ArtFonts.Display);
            Gfx.Text(c, text, cx, cy + 4, size, ArtFonts.Display, SKColors.White, tone.Edge, 14, SKTextAlign.Center, 6,
                stars ? Gfx.VGrad(cy - 70, cy + 4, Pal.Hex("#FFFFFF"), Pal.Hex("#FFF0A0"), Pal.Hex("#FFC93A")) : null);
        }
        if (stars && starMarks)
        {
            PaintStar(c, cx - 120, cy - 112, 40, true);
            PaintStar(c, cx, cy - 138, 54, true);
            PaintStar(c, cx + 120, cy - 112, 40, true);
        }
    }

    /// <summary>Level complete (warm, with rays) or level failed (cool) panel background (900 x 1100).</summary>
    public static ArtImage ResultPanel(bool complete) => Canvas.Draw(complete ? "LevelCompletePanel" : "LevelFailPanel", 900, 1100, c =>
        PaintResultPanel(c, complete, ribbon: true));

    /// <summary>
    /// The contest's result board (900 x 1100): the result panel without a baked title or stars, since the contest
    /// writes its own win or lose header and shows the stars actually earned. Warm with rays for a win, cool for a loss.
    /// </summary>
    public static ArtImage ResultBoard(bool won) => Canvas.Draw(won ? "ResultBoardWin" : "ResultBoardLose", 900, 1100, c =>
        PaintResultPanel(c, won, ribbon: false));

    /// <summary>
    /// Shared by ResultPanel and ResultBoard. The complete flag chooses the palette and the rays,
    /// the ribbon flag whether a title is baked in.
    /// </summary>
    private static void PaintResultPanel(SKCanvas c, bool complete, bool ribbon)
    {
        var area = new SKRect(20, 120, 880, 1090);
        if (complete)
        {
            c.Save();
            c.Translate(450, 200);
            using var rays = new SKPath();
            // Sixteen wedges, 22.5 degrees apart and 10 wide, leave gaps of 12.5. They are 600
            // long, but the gradient is fully transparent from 460 on, so their straight ends
            // don't show. The panel is painted afterwards and hides the part of the rays behind
            // it.
            for (var i = 0; i < 16; i++)
            {
                var a = Gfx.Rad(i * 22.5f);
                var b = Gfx.Rad((i * 22.5f) + 10);
                rays.MoveTo(0, 0);
                rays.LineTo(600 * MathF.Cos(a), 600 * MathF.Sin(a));
                rays.LineTo(600 * MathF.Cos(b), 600 * MathF.Sin(b));
                rays.Close();
            }
            Gfx.Fill(c, rays, Gfx.Radial(0, 0, 460, Pal.A(Pal.GoldLight, 0.75f), Pal.A(Pal.Gold, 0f)));
            c.Restore();
        }
        var rim = complete ? Tone.Pink : Tone.Purple;
        PaintPanel(c, area, rim, complete ? Pal.Hex("#FFF8FC") : Pal.Hex("#F3EDFF"), complete ? Pal.Hex("#FFD9EA") : Pal.Hex("#D8CCF5"), 70);
        var inner = new SKRect(90, 330, 810, 820);
        using var well = Gfx.RoundRect(inner, 44);
        Gfx.Fill(c, well, Pal.A(complete ? Pal.Pink : Pal.Purple, 0.12f));
        using (var dash = new SKPaint { IsAntialias = true, Color = Pal.A(complete ? Pal.Pink : Pal.Purple, 0.5f), Style = SKPaintStyle.Stroke, StrokeWidth = 5, PathEffect = SKPathEffect.CreateDash([18, 12], 0) })
        {
            c.DrawPath(well, dash);
        }
        // Passing complete as the stars flag, with starMarks left at its default, puts gold
        // lettering and three stars on a completed level and neither on a failed one.
        if (ribbon) PaintRibbon(c, 450, 190, complete ? "Level Complete" : "Level Failed", complete ? Tone.Pink : Tone.Purple, complete);
    }

    /// <summary>One day of the daily reward calendar; the game writes the day and amount (220 x 270).</summary>
    public static ArtImage DailyRewardTile(DailyTileState state) => Canvas.Draw("DailyTile" + state, 220, 270, c =>
    {
        // Locked has no arm of its own and takes the purple default.
        var tone = state switch { DailyTileState.Today => Tone.Gold, DailyTileState.Claimed => Tone.Mint, _ => Tone.Purple };
        var r = new SKRect(12, 10, 208, 246);
        using var card = Gfx.RoundRect(r, 30);
        if (state == DailyTileState.Today)
        {
            Gfx.Glow(c, card, 12, Pal.A(Pal.Gold, 0.95f));
        }
        Candy.Raised(c, card, tone, 10, 3, gloss: false);
        using var face = Gfx.RoundRect(new SKRect(26, 58, 194, 226), 22);
        Gfx.Fill(c, face, Gfx.VGrad(58, 226, SKColors.White, Pal.Hex("#FFEAF4")));
        Gfx.Shine(c, new SKRect(28, 16, 192, 42), 12, 0.35f);
        // The coins overlap and the last one painted, at the top of the pile, lies in front.
        PaintCoin(c, 92, 150, 36);
        PaintCoin(c, 128, 136, 36);
        PaintCoin(c, 110, 114, 36);
        // The washes reuse the face shape and come after the coins, so they pale the coins too.
        // The check disc follows its wash and keeps its full colour. Today gets sparkles instead
        // of a wash.
        if (state == DailyTileState.Claimed)
        {
            Gfx.Fill(c, face, Pal.A(SKColors.White, 0.55f));
            PaintCheckDisc(c, 110, 142, 44);
        }
        else if (state == DailyTileState.Locked)
        {
            Gfx.Fill(c, face, Pal.A(Pal.Lilac, 0.35f));
        }
        else
        {
            using var tw = Gfx.Sparkle(170, 84, 14);
            Gfx.Fill(c, tw, Pal.Gold);
            using var tw2 = Gfx.Sparkle(50, 196, 10);
            Gfx.Fill(c, tw2, Pal.Gold);
        }
    });
}
