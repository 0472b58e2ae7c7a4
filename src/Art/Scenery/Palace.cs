/*
 * Paints three Indian-themed backgrounds in a fixed 1080 x 1920 space, with shared scenery pieces
 * from Props and a few local helpers. The public method checks the variant and hands Scene a
 * callback, and the three internal painters do the drawing on the canvas they are given. Each
 * painter works from far to near, so the order of statements decides what covers what. Nothing is
 * kept between calls: each painter starts its own Rng from a fixed seed, and paths are disposed
 * where they are used.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Scenery;

public static partial class Backgrounds
{
    /// <summary>Indian dress-up: 0 palace hall with arches and marigolds, 1 courtyard at dusk with lanterns, 2 pink palace by a lotus pond.</summary>
    public static ArtImage IndianFashionDressup(int variant, int width = Width, int height = Height)
    {
        CheckVariant(variant);
        // The variant becomes part of the scene name, so variant 1 gives "IndianFashionDressup1".
        // Width and height go only to Scene; the painters lay things out with Props.W, Props.H and
        // literals and know nothing of the output size.
        return Scene("IndianFashionDressup" + variant, width, height, c => PaintContest(c, 3, variant));
    }

    /// <summary>
    /// Draws a round floor pattern about the origin and lets the canvas transform place and flatten
    /// it, so the petal maths stays circular. With r 300 and squash 0.42 the outer ring of dots is
    /// 315 wide to each side of the centre but only about 132 high.
    /// </summary>
    private static void Rangoli(SKCanvas c, float cx, float cy, float r, float squash)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(1, squash);
        // Each entry is a radius factor, a colour and a petal count. The order runs from largest
        // to smallest because later rings are painted over the inner parts of earlier ones.
        var rings = new[] { (1f, Pal.Hex("#E8244E"), 16), (0.8f, Pal.Hex("#FFB020"), 12), (0.6f, Pal.Hex("#2FC2A8"), 10), (0.42f, Pal.Hex("#9058FF"), 8), (0.25f, Pal.Hex("#FF4F9A"), 6) };
        foreach (var (k, col, petals) in rings)
        {
            var pr = r * k;
            for (var i = 0; i < petals; i++)
            {
                // The k * 40 term turns each ring by a different amount, 40 degrees for the outer
                // one and 32 for the next, so petals of neighbouring rings do not line up.
                var a = (i * 360f / petals) + (k * 40);
                // Saved and restored per petal, since rotations would otherwise add up from one
                // petal to the next.
                c.Save();
                c.RotateDegrees(a);
                using var petal = new SKPath();
                petal.MoveTo(0, 0);
                petal.QuadTo(pr * 0.35f, -pr * 0.5f, 0, -pr);
                petal.QuadTo(-pr * 0.35f, -pr * 0.5f, 0, 0);
                petal.Close();
                Gfx.Fill(c, petal, col);
                Gfx.Circle(c, 0, -pr * 0.85f, pr * 0.05f, SKColors.White);
                c.Restore();
            }
        }
        Gfx.Circle(c, 0, 0, r * 0.12f, Pal.Gold);
        using var ring = Gfx.CirclePath(0, 0, r * 1.05f);
        // A dash of 0.1 with round caps shows as a dot as wide as the stroke, here 8, repeated
        // about every 26 units. The stroke is drawn inside the squash, so the dots flatten with
        // the pattern.
        using (var dots = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 8, StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash([0.1f, 26], 0) })
        {
            c.DrawPath(ring, dots);
        }
        c.Restore();
    }

    /// <summary>
    /// Hangs a lantern on a cord from top; the other parts are measured from the cord's end and
    /// scaled by s. The tip lies 130 * s below that end, so length 380 with s 1.3 from y 0 reaches
    /// y 549.
    /// </summary>
    private static void Lantern(SKCanvas c, float x, float top, float length, float s, SKColor glow)
    {
        Gfx.Line(c, x, top, x, top + length, Pal.GoldDeep, 3 * s);
        var y = top + length;
        Gfx.GlowCircle(c, x, y + (50 * s), 80 * s, 40 * s, Pal.A(glow, 0.55f));
        // The cap's lower edge, 34 * s to each side at y + 28 * s, matches the top of the body
        // below, so the two join without a gap.
        using var cap = Gfx.Poly(x - (22 * s), y + (12 * s), x + (22 * s), y + (12 * s), x + (34 * s), y + (28 * s), x - (34 * s), y + (28 * s));
        Gfx.Fill(c, cap, Pal.Gold);
        Gfx.Circle(c, x, y + (8 * s), 8 * s, Pal.Gold);
        using var body = new SKPath();
        body.MoveTo(x - (34 * s), y + (28 * s));
        body.CubicTo(x - (52 * s), y + (60 * s), x - (40 * s), y + (96 * s), x - (18 * s), y + (108 * s));
        body.LineTo(x + (18 * s), y + (108 * s));
        body.CubicTo(x + (40 * s), y + (96 * s), x + (52 * s), y + (60 * s), x + (34 * s), y + (28 * s));
        body.Close();
        Gfx.Fill(c, body, Gfx.Radial(x, y + (65 * s), 50 * s, Pal.Hex("#FFF6C0"), glow, Pal.Dark(glow, 0.3f)));
        for (var i = -1; i <= 1; i++)
        {
            // The ribs stand 18 * s apart at the top and 14 * s at the bottom, because the body
            // narrows downwards.
            Gfx.Line(c, x + (i * 18 * s), y + (30 * s), x + (i * 14 * s), y + (106 * s), Pal.A(Pal.GoldDeep, 0.8f), 3 * s);
        }
        Gfx.Stroke(c, body, Pal.GoldDeep, 3 * s);
        using var bottom = Gfx.Poly(x - (18 * s), y + (108 * s), x + (18 * s), y + (108 * s), x, y + (130 * s));
        Gfx.Fill(c, bottom, Pal.Gold);
    }

    /// <summary>
    /// Strokes one path four times, from widest to narrowest: blurred shadow, dark edge, trim,
    /// inlay dots. The strokes are centred on the path, so half the frame lies inside the opening,
    /// and the dark edge shows 4 units on each side of the trim. The arch stays the caller's to
    /// dispose.
    /// </summary>
    private static void ArchFrame(SKCanvas c, SKPath arch, SKColor trim, SKColor inlay, float width)
    {
        using (var shadow = Gfx.Paint(Pal.A(SKColors.Black, 0.3f)))
        {
            shadow.Style = SKPaintStyle.Stroke;
            shadow.StrokeWidth = width + 8;
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            c.Save();
            c.Translate(0, 10);
            c.DrawPath(arch, shadow);
            c.Restore();
        }
        Gfx.Stroke(c, arch, Pal.Dark(trim, 0.3f), width + 8);
        Gfx.Stroke(c, arch, trim, width);
        using (var dots = new SKPaint { IsAntialias = true, Color = inlay, Style = SKPaintStyle.Stroke, StrokeWidth = width * 0.3f, StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash([0.1f, width * 0.7f], 0) })
        {
            c.DrawPath(arch, dots);
        }
    }

    /// <summary>
    /// Paints the wall first, then the arches with their garden views, the pillars, the floor and
    /// the hanging flowers. The floor has to follow the arches and pillars because it hides their
    /// ends, which run 10 units past floorY.
    /// </summary>
    internal static void PaintPalaceHall(SKCanvas c)
    {
        var rng = new Rng(401);
        const float floorY = 1400;
        Props.Sky(c, 0, floorY, [Pal.Hex("#FFC46A"), Pal.Hex("#F7884A"), Pal.Hex("#D84A4A")]);
        // Wall diaper pattern.
        for (var y = 40f; y < floorY; y += 110)
        {
            // Shifts alternate rows by half a step. The division is in floats: y 40 gives 0.36 *
            // 55 + 20 = 40, y 150 gives 1.36 * 55 + 20 = 95, and y 260 is back at 40.
            for (var x = ((y / 110) % 2 * 55) + 20; x < Props.W; x += 110)
            {
                using var m = Gfx.Star(x, y, 16, 7, 4, -90, 0.2f);
                Gfx.Fill(c, m, Pal.A(Pal.Hex("#FFF0C0"), 0.25f));
            }
        }
        // Centre x, top and half-width. The side arches span -50 to 230 and 850 to 1130, so they
        // run off the canvas edges on purpose of the layout and frame the centre arch at 300 to
        // 780.
        var arches = new[] { (540f, 430f, 240f), (90f, 760f, 140f), (990f, 760f, 140f) };
        foreach (var (cx, top, hw) in arches)
        {
            using var a = Props.ScallopArch(cx, top, hw, floorY + 10, 7);
            Gfx.Fill(c, a, Gfx.VGrad(top, floorY, Pal.Hex("#5AD8E0"), Pal.Hex("#B8F0E8"), Pal.Hex("#FFF0D0")));
            c.Save();
            // The garden oval is 1.5 times the arch's half-width, so without this clip it would
            // spill over the wall. The clip must be undone before ArchFrame, or the outer half of
            // the frame would be cut away.
            c.ClipPath(a, antialias: true);
            // A garden with domes seen through the arch.
            Gfx.GlowCircle(c, cx, floorY - 400, 140, 50, Pal.A(SKColors.White, 0.5f));
            Gfx.Oval(c, cx, floorY - 150, hw * 1.5f, 160, Pal.Hex("#7ACB7A"));
            using var dome = new SKPath();
            dome.MoveTo(cx - (hw * 0.35f), floorY - 230);
            dome.CubicTo(cx - (hw * 0.4f), floorY - 380, cx, floorY - 400, cx, floorY - 450);
            dome.CubicTo(cx, floorY - 400, cx + (hw * 0.4f), floorY - 380, cx + (hw * 0.35f), floorY - 230);
            dome.Close();
            Gfx.Fill(c, dome, Gfx.HGrad(cx - (hw * 0.4f), cx + (hw * 0.4f), Pal.Hex("#FFFFFF"), Pal.Hex("#F4E4F0")));
            Gfx.Fill(c, new SKRect(cx - (hw * 0.4f), floorY - 240, cx + (hw * 0.4f), floorY - 60), Gfx.HGrad(cx - (hw * 0.4f), cx + (hw * 0.4f), Pal.Hex("#FFFFFF"), Pal.Hex("#EBD8E8")));
            using (var door = Props.ScallopArch(cx, floorY - 200, hw * 0.12f, floorY - 60, 3))
            {
                Gfx.Fill(c, door, Pal.Hex("#C8A0C0"));
            }
            c.Restore();
            ArchFrame(c, a, Pal.Hex("#FFF0D0"), Pal.Hex("#E8604A"), hw > 200 ? 40 : 28);
        }
        // These x values are the middles of the wall strips between arches: 230 to 300 gives 265,
        // and 780 to 850 gives 815.
        foreach (var x in new[] { 265f, 815f })
        {
            using var pillar = Gfx.RoundRect(x - 28, 600, 56, floorY - 590, 14);
            Gfx.Fill(c, pillar, Gfx.HGrad(x - 28, x + 28, Pal.Hex("#E8C89A"), Pal.Hex("#FFF4DC"), Pal.Hex("#D8B080")));
            Gfx.Fill(c, new SKRect(x - 40, 580, x + 40, 620), Pal.Gold);
            Gfx.Fill(c, new SKRect(x - 40, floorY - 40, x + 40, floorY), Pal.Gold);
        }
        // Marble floor with a rangoli.
        Gfx.Fill(c, new SKRect(0, floorY, Props.W, Props.H), Gfx.VGrad(floorY, Props.H, Pal.Hex("#FFE8D0"), Pal.Hex("#E8B89A")));
        for (var i = -8; i <= 8; i++)
        {
            // Floor joints spread from 60 apart at the back to 240 apart at the bottom edge, which
            // makes them point to a common spot near y 1227 on the centre line.
            Gfx.Line(c, 540 + (i * 60), floorY, 540 + (i * 240), Props.H, Pal.A(Pal.Hex("#B07A5A"), 0.25f), 3);
        }
        Rangoli(c, 540, 1700, 300, 0.42f);
        for (var i = 0; i < 7; i++)
        {
            Props.Diya(c, 90 + (i * 150), floorY + 40 + ((i % 2) * 16), 0.9f);
        }
        // Marigold toran across the top.
        for (var i = 0; i < 4; i++)
        {
            Props.Garland(c, new SKPoint(i * 270, 30), new SKPoint((i + 1) * 270, 30), 60, 20);
        }
        for (var i = 0; i <= 8; i++)
        {
            // Even strings hang where two garlands meet and are 200 long; odd ones hang at the
            // garland middles and are 320 long.
            Props.MarigoldString(c, i * 135, 30, 200 + ((i % 2) * 120), 17);
        }
        Props.Bokeh(c, rng, 18, new SKRect(0, 300, Props.W, floorY), [Pal.Hex("#FFE07A"), Pal.Hex("#FFFFFF")], 10, 30, 0.35f);
        Props.Vignette(c, Pal.Hex("#5A1A1A"), 0.3f);
    }

    /// <summary>
    /// Builds the far view first, then lays a wall with an arch-shaped hole over it, so the sky and
    /// palace show only through the opening. Lanterns, lamps and garlands follow because they hang
    /// or stand in front of that wall.
    /// </summary>
    internal static void PaintCourtyard(SKCanvas c)
    {
        var rng = new Rng(402);
        const float floorY = 1380;
        Props.Sky(c, 0, floorY, [Pal.Hex("#1A1050"), Pal.Hex("#5A2A8A"), Pal.Hex("#E0608A"), Pal.Hex("#FFB070")], [0, 0.4f, 0.8f, 1]);
        // Stars and the later Sparkles draw from the same rng, so changing the star count also
        // moves the sparkles.
        Props.Stars(c, rng, 80, new SKRect(0, 0, Props.W, 700), SKColors.White);
        Gfx.GlowCircle(c, 760, 360, 90, 40, Pal.A(Pal.Hex("#FFF0C0"), 0.6f));
        Gfx.Circle(c, 760, 360, 62, Pal.Hex("#FFF6DA"));
        // Distant palace silhouette.
        var sil = Pal.Hex("#3A1A5A");
        // The block starts at 1040, 10 units above the domes' base line, so no sky shows between
        // them.
        Gfx.Fill(c, new SKRect(80, 1040, 1000, floorY), sil);
        foreach (var (x, r) in new[] { (540f, 170f), (260f, 100f), (820f, 100f), (120f, 60f), (960f, 60f) })
        {
            using var dome = new SKPath();
            dome.MoveTo(x - r, 1050);
            dome.CubicTo(x - r, 1050 - (r * 1.2f), x, 1050 - (r * 1.2f), x, 1050 - (r * 1.8f));
            dome.CubicTo(x, 1050 - (r * 1.2f), x + r, 1050 - (r * 1.2f), x + r, 1050);
            dome.Close();
            Gfx.Fill(c, dome, sil);
            // The spire starts at 1.7 r, below the dome tip at 1.8 r, so it is joined to the dome.
            // For r 170 it rises to y 693.
            Gfx.Fill(c, new SKRect(x - 3, 1050 - (r * 2.1f), x + 3, 1050 - (r * 1.7f)), sil);
        }
        for (var i = 0; i < 14; i++)
        {
            var wx = 120 + (i * 62);
            using var win = Props.ScallopArch(wx, 1150, 16, 1230, 3);
            Gfx.Fill(c, win, Pal.A(Pal.Hex("#FFD27A"), 0.85f));
        }
        // Foreground arch wall framing the view.
        using var wall = new SKPath();
        wall.AddRect(new SKRect(0, 0, Props.W, floorY));
        // The opening reaches 20 units below the wall's lower edge, so the subtraction cuts right
        // through and leaves no sill at the bottom.
        using var opening = Props.ScallopArch(540, 240, 430, floorY + 20, 9);
        // The resulting path serves twice, as the wall's fill and as the clip that keeps the
        // marigold pattern out of the opening.
        using var framed = wall.Op(opening, SKPathOp.Difference);
        Gfx.Fill(c, framed, Gfx.VGrad(0, floorY, Pal.Hex("#8A1A3A"), Pal.Hex("#5A0E2A")));
        c.Save();
        c.ClipPath(framed, antialias: true);
        for (var y = 30f; y < floorY; y += 90)
        {
            // The same half-step shift as in the palace hall: rows start in turn at x 25 and x 70.
            for (var x = ((y / 90) % 2 * 45) + 10; x < Props.W; x += 90)
            {
                Props.Marigold(c, x, y, 8, Pal.A(Pal.Hex("#FFB020"), 0.35f));
            }
        }
        c.Restore();
        ArchFrame(c, opening, Pal.Hex("#FFCB3D"), Pal.Hex("#8A1A3A"), 36);
        // Floor, rangoli and lamps.
        Gfx.Fill(c, new SKRect(0, floorY, Props.W, Props.H), Gfx.VGrad(floorY, Props.H, Pal.Hex("#D88A6A"), Pal.Hex("#7A3A3A")));
        Gfx.Oval(c, 540, 1680, 480, 170, Gfx.Radial(540, 1680, 480, Pal.A(Pal.Hex("#FFD27A"), 0.4f), Pal.A(Pal.Hex("#FFD27A"), 0)));
        Rangoli(c, 540, 1690, 320, 0.4f);
        foreach (var (x, y) in new[] { (160f, 1500f), (920f, 1500f), (100f, 1760f), (980f, 1760f), (330f, 1870f), (750f, 1870f) })
        {
            Props.Diya(c, x, y, 1.1f);
        }
        Lantern(c, 200, 0, 380, 1.3f, Pal.Hex("#FF8A2A"));
        Lantern(c, 880, 0, 300, 1.3f, Pal.Hex("#FF4F7A"));
        Lantern(c, 540, 0, 160, 1.1f, Pal.Hex("#FFB020"));
        for (var i = 0; i < 4; i++)
        {
            Props.Garland(c, new SKPoint(i * 270, 0), new SKPoint((i + 1) * 270, 0), 45, 16);
        }
        Props.Sparkles(c, rng, 14, new SKRect(150, 300, 930, 1000), Pal.Hex("#FFE7A0"), 6, 16);
        Props.Vignette(c, Pal.PlumDeep, 0.35f);
    }

    /// <summary>
    /// Stacks sky, roof pavilions, facade, door and pond in that order. The sky runs down to 700
    /// although the wall starts at 560, so the roof line has no gap behind it, and the pavilion
    /// bases reach 20 units below the wall's top, where the wall covers them.
    /// </summary>
    internal static void PaintPinkPalace(SKCanvas c)
    {
        var rng = new Rng(403);
        const float pondY = 1480;
        Props.Sky(c, 0, 700, [Pal.Hex("#FF9AA8"), Pal.Hex("#FFD6A8")]);
        Props.Cloud(c, 100, 180, 0.7f, Pal.Hex("#FFF0F0"));
        Props.Cloud(c, 700, 120, 0.55f, Pal.Hex("#FFF0F0"));
        var wallTop = Pal.Hex("#F77A9A");
        var wallBottom = Pal.Hex("#D8506E");
        // Chhatris (small domed pavilions) on the roof line.
        foreach (var (x, r) in new[] { (160f, 70f), (540f, 120f), (920f, 70f), (350f, 55f), (730f, 55f) })
        {
            var baseY = 560f;
            Gfx.Fill(c, new SKRect(x - r, baseY - 30, x + r, baseY + 20), Pal.Hex("#E8607E"));
            foreach (var px in new[] { x - (r * 0.8f), x, x + (r * 0.8f) })
            {
                // The columns run from 1.3 r above the base to 30 above it, so r must exceed about
                // 23 for them to have a height; the smallest used is 55.
                Gfx.Fill(c, new SKRect(px - 6, baseY - (r * 1.3f), px + 6, baseY - 30), Pal.Hex("#F7A0B4"));
            }
            using var dome = new SKPath();
            dome.MoveTo(x - (r * 1.05f), baseY - (r * 1.3f));
            dome.CubicTo(x - r, baseY - (r * 2.3f), x, baseY - (r * 2.2f), x, baseY - (r * 2.7f));
            dome.CubicTo(x, baseY - (r * 2.2f), x + r, baseY - (r * 2.3f), x + (r * 1.05f), baseY - (r * 1.3f));
            dome.Close();
            Gfx.Fill(c, dome, Gfx.HGrad(x - r, x + r, Pal.Hex("#FFB8C8"), Pal.Hex("#F77A9A")));
            Gfx.Circle(c, x, baseY - (r * 2.75f), 8, Pal.Gold);
        }
        Gfx.Fill(c, new SKRect(0, 560, Props.W, pondY), Gfx.VGrad(560, pondY, wallTop, wallBottom));
        Gfx.Fill(c, new SKRect(0, 560, Props.W, 590), Pal.Hex("#FFD0DA"));
        // Rows of jharokha windows with little balconies.
        for (var row = 0; row < 3; row++)
        {
            var y = 680 + (row * 250);
            for (var i = 0; i < 5; i++)
            {
                var x = 120 + (i * 210);
                // Leaves out the window at x 540 in the lowest row, where the door stands from 410
                // to 670. The neighbouring balconies end at 406 and 674.
                if (row == 2 && i == 2)
                {
                    continue;
                }
                using var w = Props.ScallopArch(x, y, 56, y + 170, 5);
                Gfx.Fill(c, w, Gfx.VGrad(y, y + 170, Pal.Hex("#5A1A4A"), Pal.Hex("#8A2A5A")));
                c.Save();
                c.ClipPath(w, antialias: true);
                // Each step adds two crossing slants to form a lattice. They reach up to 88 units
                // right of the centre while the window is 56 wide to each side, hence the clip.
                for (var gx = x - 60; gx < x + 60; gx += 18)
                {
                    Gfx.Line(c, gx, y, gx + 40, y + 170, Pal.A(Pal.Hex("#FFC0D0"), 0.35f), 3);
                    Gfx.Line(c, gx + 40, y, gx, y + 170, Pal.A(Pal.Hex("#FFC0D0"), 0.35f), 3);
                }
                Gfx.Fill(c, new SKRect(x - 60, y + 60, x + 60, y + 170), Pal.A(Pal.Hex("#FFD27A"), 0.3f));
                c.Restore();
                Gfx.Stroke(c, w, Pal.Hex("#FFE0E8"), 10);
                // Overlaps the last 10 units of the window to hide its lower edge. The corbel ends
                // at y + 230, which leaves 20 units before the next row.
                using var balcony = Gfx.RoundRect(x - 76, y + 160, 152, 34, 10);
                Gfx.Fill(c, balcony, Gfx.VGrad(y + 160, y + 194, Pal.Hex("#FFE0E8"), Pal.Hex("#E890A8")));
                using var corbel = Gfx.Poly(x - 50, y + 194, x + 50, y + 194, x, y + 230);
                Gfx.Fill(c, corbel, Pal.Hex("#E890A8"));
            }
        }
        // Grand door in the middle.
        using var door = Props.ScallopArch(540, 1160, 130, pondY, 7);
        Gfx.Fill(c, door, Gfx.VGrad(1160, pondY, Pal.Hex("#FFCB3D"), Pal.Hex("#E08A10")));
        Gfx.Stroke(c, door, Pal.Hex("#FFE0E8"), 16);
        using var doorInner = Props.ScallopArch(540, 1200, 96, pondY, 5);
        Gfx.Fill(c, doorInner, Gfx.VGrad(1200, pondY, Pal.Hex("#8A2A5A"), Pal.Hex("#4A0E3A")));
        // Lotus pond with floating lamps.
        Gfx.Fill(c, new SKRect(0, pondY, Props.W, Props.H), Gfx.VGrad(pondY, Props.H, Pal.Hex("#4AC8D0"), Pal.Hex("#1A7A9A")));
        Gfx.Fill(c, new SKRect(0, pondY, Props.W, pondY + 26), Pal.Hex("#FFE0E8"));
        c.Save();
        // With the flip that follows, local y lands at 3000 - y, so the band from 1080 to 1480
        // appears at 1520 to 1920. The clip comes after the transform and is therefore in local
        // coordinates too. Only a flat tint of the wall colour is laid on the water.
        c.Translate(0, (pondY * 2) + 40);
        c.Scale(1, -1);
        c.ClipRect(new SKRect(0, pondY - 400, Props.W, pondY));
        Gfx.Fill(c, new SKRect(0, pondY - 400, Props.W, pondY), Pal.A(wallBottom, 0.25f));
        c.Restore();
        for (var i = 0; i < 12; i++)
        {
            var y = pondY + 60 + (i * 34);
            var x = rng.Range(40, Props.W - 40);
            Gfx.Line(c, x - 50, y, x + 50, y, Pal.A(SKColors.White, 0.3f), 4);
        }
        foreach (var (x, y, s) in new[] { (140f, 1640f, 1f), (900f, 1600f, 0.9f), (300f, 1840f, 1.2f), (780f, 1830f, 1.1f), (560f, 1700f, 0.8f) })
        {
            LilyPad(c, x, y, s);
        }
        foreach (var (x, y) in new[] { (420f, 1600f), (680f, 1620f), (200f, 1760f), (940f, 1760f) })
        {
            Props.Diya(c, x, y, 0.8f);
        }
        for (var i = 0; i < 4; i++)
        {
            Props.Garland(c, new SKPoint(i * 270, 600), new SKPoint((i + 1) * 270, 600), 40, 15);
        }
        Props.Vignette(c, Pal.Plum, 0.25f);
    }

    private static void LilyPad(SKCanvas c, float x, float y, float s)
    {
        using var pad = new SKPath();
        // The arc starts at 20 degrees and sweeps 320, which leaves a 40 degree gap on the right;
        // the line to the centre turns it into the notch of the leaf.
        pad.AddArc(new SKRect(x - (80 * s), y - (28 * s), x + (80 * s), y + (28 * s)), 20, 320);
        pad.LineTo(x, y);
        pad.Close();
        Gfx.Fill(c, pad, Gfx.VGrad(y - (28 * s), y + (28 * s), Pal.Hex("#7AD86A"), Pal.Hex("#3A9A4A")));
        for (var i = 0; i < 7; i++)
        {
            // Adding 90 again at the rotation leaves (i - 3) * 28, so the seven petals fan from
            // -84 to 84 degrees about upright, and each overlaps the one to its left.
            var a = -90 + ((i - 3) * 28);
            c.Save();
            c.Translate(x, y - (6 * s));
            c.RotateDegrees(a + 90);
            using var petal = new SKPath();
            petal.MoveTo(0, 0);
            petal.QuadTo(18 * s, -30 * s, 0, -62 * s);
            petal.QuadTo(-18 * s, -30 * s, 0, 0);
            petal.Close();
            Gfx.Fill(c, petal, Gfx.VGrad(-62 * s, 0, Pal.Hex("#FFE0EC"), Pal.Hex("#FF6FA0")));
            c.Restore();
        }
        Gfx.Circle(c, x, y - (8 * s), 9 * s, Pal.Gold);
    }
}
