/*
 * Draws single scenery pieces onto a canvas supplied by the caller and keeps no state of its own.
 * Larger pieces are built from smaller ones: garlands from marigolds, bouquets from leaves and
 * roses, string lights and the chandelier from points that Along spaces out on a path. Pieces with
 * random parts take the caller's Rng and use it up in a fixed order, so adding or moving a draw
 * changes what comes after it. Canvas transforms and clips are restored before a method returns.
 * ScallopArch and Along hand results back instead of drawing, and the path from ScallopArch is the
 * caller's to dispose.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Scenery;

/// <summary>Scenery pieces shared by the backgrounds, in 1080 x 1920 design units.</summary>
internal static class Props
{
    /// <summary>
    /// Painters also use literals that assume this size, such as 540 for the centre and four
    /// garlands of 270, so changing these values alone would break their layouts.
    /// </summary>
    public const float W = 1080, H = 1920;

    /// <summary>
    /// Fills the full width between top and bottom. When stops are given there must be one for each
    /// colour, as in the courtyard's four colours at 0, 0.4, 0.8 and 1.
    /// </summary>
    public static void Sky(SKCanvas c, float top, float bottom, SKColor[] colors, float[]? stops = null) =>
        Gfx.Fill(c, new SKRect(0, top, W, bottom), stops is null ? Gfx.VGrad(top, bottom, colors) : Gfx.VGradAt(top, bottom, colors, stops));

    /// <summary>Soft out-of-focus light discs.</summary>
    public static void Bokeh(SKCanvas c, Rng rng, int count, SKRect area, SKColor[] colors, float minR = 12, float maxR = 46, float alpha = 0.35f)
    {
        for (var i = 0; i < count; i++)
        {
            // Only the centres are kept inside the area, so a disc can stick out by its radius.
            var x = rng.Range(area.Left, area.Right);
            var y = rng.Range(area.Top, area.Bottom);
            var r = rng.Range(minR, maxR);
            var col = rng.Pick(colors);
            var a = alpha * rng.Range(0.5f, 1f);
            // The gradient ends at zero alpha on the rim, which gives the soft edge without a
            // blur.
            Gfx.Circle(c, x, y, r, Gfx.Radial(x, y, r, Pal.A(col, a), Pal.A(col, a * 0.8f), Pal.A(col, 0)));
        }
    }

    /// <summary>
    /// Scatters star shapes with centres inside the area. The opacity is drawn from rng last, after
    /// position and size, so the order of these lines is part of the resulting picture.
    /// </summary>
    public static void Sparkles(SKCanvas c, Rng rng, int count, SKRect area, SKColor color, float minR = 6, float maxR = 18)
    {
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(area.Left, area.Right);
            var y = rng.Range(area.Top, area.Bottom);
            var r = rng.Range(minR, maxR);
            using var s = Gfx.Sparkle(x, y, r);
            Gfx.Fill(c, s, Pal.A(color, rng.Range(0.55f, 1f)));
        }
    }

    public static void Stars(SKCanvas c, Rng rng, int count, SKRect area, SKColor color, float minR = 1.5f, float maxR = 4.5f)
    {
        for (var i = 0; i < count; i++)
        {
            // C# evaluates arguments from left to right, so rng yields x, y, radius and opacity in
            // that order; pulling one out into a variable above would reshuffle the stars.
            Gfx.Circle(c, rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom), rng.Range(minR, maxR), Pal.A(color, rng.Range(0.4f, 1f)));
        }
    }

    /// <summary>A cone of light from (x, y) pointing at angle (degrees, 90 = straight down).</summary>
    public static void Spotlight(SKCanvas c, float x, float y, float angleDeg, float length, float spread, SKColor color, float alpha = 0.45f, bool pool = true)
    {
        // (dx, dy) is the unit vector along the beam and (nx, ny) the one across it. At 90 degrees
        // they are (0, 1) and (-1, 0), so the beam points down and its width runs sideways.
        var a = Gfx.Rad(angleDeg);
        var dx = MathF.Cos(a);
        var dy = MathF.Sin(a);
        var nx = -dy;
        var ny = dx;
        var ex = x + (dx * length);
        var ey = y + (dy * length);
        // Nested flat cones, each a little narrower and shorter: a soft beam without a blur or a
        // rotated gradient, both of which are slow on the CPU.
        var layers = new[] { (1f, 1f), (0.78f, 0.9f), (0.56f, 0.8f), (0.36f, 0.7f) };
        // Four layers overlap in the core, so each gets only part of the opacity. For alpha 0.45 a
        // layer has about 0.14, and 1 - 0.86^4 comes back to about 0.45 in the core, while the
        // outer rim keeps a single layer.
        using var p = Gfx.Paint(Pal.A(color, alpha / 3.2f));
        foreach (var (kw, kl) in layers)
        {
            var w = spread * kw;
            var lx = x + (dx * length * kl);
            var ly = y + (dy * length * kl);
            using var cone = new SKPath();
            cone.MoveTo(x + (nx * 14 * kw), y + (ny * 14 * kw));
            cone.LineTo(lx + (nx * w), ly + (ny * w));
            // The control point lies beyond the end of the cone by 0.35 of its half-width, which
            // rounds off the far end.
            cone.QuadTo(lx + (dx * w * 0.35f), ly + (dy * w * 0.35f), lx - (nx * w), ly - (ny * w));
            cone.LineTo(x - (nx * 14 * kw), y - (ny * 14 * kw));
            cone.Close();
            c.DrawPath(cone, p);
        }
        // The pool sits at the full beam length and stays a level ellipse whatever the angle, as
        // light on a floor would.
        if (pool)
        {
            Gfx.Oval(c, ex, ey, spread * 0.9f, spread * 0.25f, Gfx.Radial(ex, ey, spread, Pal.A(color, alpha * 0.6f), Pal.A(color, 0)));
        }
    }

    /// <summary>The lamp housing of a stage light.</summary>
    public static void Lamp(SKCanvas c, float x, float y, float angleDeg, SKColor glow)
    {
        c.Save();
        c.Translate(x, y);
        // Subtracting 90 makes the angle agree with Spotlight: 90 means straight down and leaves
        // the housing, which is modelled pointing down, unrotated. The pivot (x, y) lies inside
        // the housing, 16 units above the lens.
        c.RotateDegrees(angleDeg - 90);
        using var body = Gfx.RoundRect(-26, -40, 52, 56, 14);
        Gfx.Fill(c, body, Gfx.HGrad(-26, 26, Pal.Hex("#2A2035"), Pal.Hex("#5A4A6A"), Pal.Hex("#2A2035")));
        Gfx.Oval(c, 0, 16, 24, 9, glow);
        Gfx.GlowCircle(c, 0, 18, 20, 12, Pal.A(glow, 0.8f));
        c.Restore();
    }

    /// <summary>
    /// Joins three circles and a rounded slab into one outline. The slab ends at x + 208 * s, the
    /// right rim of the last circle, and the outline spans y - 105 * s to y + 60 * s, which is the
    /// range of the gradient.
    /// </summary>
    public static void Cloud(SKCanvas c, float x, float y, float s, SKColor color)
    {
        using var p = new SKPath();
        p.AddCircle(x, y, 60 * s);
        p.AddCircle(x + (70 * s), y - (30 * s), 75 * s);
        p.AddCircle(x + (150 * s), y, 58 * s);
        p.AddRoundRect(new SKRect(x - (60 * s), y - (10 * s), x + (208 * s), y + (60 * s)), 40 * s, 40 * s);
        // Merges the overlapping shapes so that shadow and fill work on a single outline. If
        // Simplify yields null, a copy is used rather than p itself, so that each of the two using
        // variables owns its own path.
        using var simple = p.Simplify() ?? new SKPath(p);
        Gfx.Shadow(c, simple, 0, 12 * s, 10 * s, Pal.A(Pal.Hex("#7FA6D8"), 0.25f));
        Gfx.Fill(c, simple, Gfx.VGrad(y - (105 * s), y + (60 * s), color, Pal.Mix(color, Pal.Hex("#D6E6FA"), 0.6f)));
    }

    /// <summary>A curved palm with a fan of leaves; base at (x, y).</summary>
    public static void Palm(SKCanvas c, float x, float y, float s, bool flip, SKColor trunk, SKColor leaf)
    {
        c.Save();
        c.Translate(x, y);
        // A negative x scale mirrors the whole tree about its base, so the crown leans left
        // instead of right.
        c.Scale(flip ? -s : s, s);
        using var t = new SKPath();
        t.MoveTo(-22, 0);
        t.CubicTo(-10, -220, 60, -420, 150, -560);
        t.LineTo(172, -548);
        t.CubicTo(90, -410, 30, -220, 24, 0);
        t.Close();
        Gfx.Fill(c, t, Gfx.HGrad(-22, 172, Pal.Light(trunk, 0.2f), Pal.Dark(trunk, 0.25f)));
        for (var i = 0; i < 12; i++)
        {
            var k = i / 12f;
            // The small k * k term bends the row of bark rings along with the trunk. The last
            // ring, k = 11/12, lands near (147, -495), just below the crown.
            var px = -8 + (k * 160) + (k * k * 10);
            var py = -(k * 540);
            Gfx.Line(c, px - 14, py, px + 22, py - 12, Pal.Dark(trunk, 0.35f), 5);
        }
        var top = new SKPoint(160, -560);
        var angles = new[] { -170f, -140f, -105f, -70f, -35f, -5f, 25f };
        foreach (var deg in angles)
        {
            var a = Gfx.Rad(deg);
            // The two leaves nearest to upright, -105 and -70 degrees, are 230 long and the others
            // 280.
            var len = 260 + (deg is > -120 and < -50 ? -30 : 20);
            // The rise is flattened to 0.7 and a droop of 0.35 of the length is added. The leaf at
            // -5 degrees therefore ends about 81 units below the crown instead of slightly above
            // it.
            var tip = new SKPoint(top.X + (MathF.Cos(a) * len), top.Y + (MathF.Sin(a) * len * 0.7f) + (len * 0.35f));
            var mid = new SKPoint((top.X + tip.X) / 2, ((top.Y + tip.Y) / 2) - 60);
            using var lf = new SKPath();
            lf.MoveTo(top);
            lf.QuadTo(mid.X, mid.Y - 40, tip.X, tip.Y);
            lf.QuadTo(mid.X, mid.Y + 30, top.X, top.Y + 10);
            lf.Close();
            Gfx.Fill(c, lf, Gfx.LinGrad(top.X, top.Y, tip.X, tip.Y, Pal.Light(leaf, 0.15f), leaf, Pal.Dark(leaf, 0.2f)));
            using var rib = new SKPath();
            rib.MoveTo(top);
            rib.QuadTo(mid.X, mid.Y - 5, tip.X, tip.Y);
            Gfx.Stroke(c, rib, Pal.Dark(leaf, 0.35f), 4);
        }
        Gfx.Circle(c, top.X - 10, top.Y + 16, 16, Pal.Dark(trunk, 0.3f));
        Gfx.Circle(c, top.X + 14, top.Y + 20, 15, Pal.Dark(trunk, 0.2f));
        c.Restore();
    }

    /// <summary>Velvet curtain with folds covering rect; gathered towards the outer side.</summary>
    public static void Curtain(SKCanvas c, SKRect r, SKColor color, bool left)
    {
        using var shape = new SKPath();
        // The two branches are mirror images: the outer edge is straight, and the inner edge
        // sweeps from the full width at the top to 45 percent of it at the bottom. A change to one
        // needs the same change in the other.
        if (left)
        {
            shape.MoveTo(r.Left, r.Top);
            shape.LineTo(r.Right, r.Top);
            shape.CubicTo(r.Right - (r.Width * 0.1f), r.Top + (r.Height * 0.45f), r.Left + (r.Width * 0.35f), r.Top + (r.Height * 0.62f), r.Left + (r.Width * 0.45f), r.Bottom);
            shape.LineTo(r.Left, r.Bottom);
        }
        else
        {
            shape.MoveTo(r.Right, r.Top);
            shape.LineTo(r.Left, r.Top);
            shape.CubicTo(r.Left + (r.Width * 0.1f), r.Top + (r.Height * 0.45f), r.Right - (r.Width * 0.35f), r.Top + (r.Height * 0.62f), r.Right - (r.Width * 0.45f), r.Bottom);
            shape.LineTo(r.Right, r.Bottom);
        }
        shape.Close();
        // Two faint copies shifted towards the stage, drawn before the curtain, leave a stepped
        // shadow beside its inner edge.
        foreach (var (off, a) in new[] { (30f, 0.12f), (16f, 0.18f) })
        {
            c.Save();
            c.Translate(left ? off : -off, 0);
            Gfx.Fill(c, shape, Pal.A(SKColors.Black, a));
            c.Restore();
        }
        var folds = 6;
        // Two colours per fold plus one, 13 in all, so the gradient starts and ends dark with six
        // light ridges between.
        var cols = new SKColor[(folds * 2) + 1];
        for (var i = 0; i < cols.Length; i++)
        {
            cols[i] = i % 2 == 0 ? Pal.Dark(color, 0.35f) : Pal.Light(color, 0.12f);
        }
        Gfx.Fill(c, shape, Gfx.HGrad(r.Left, r.Right, cols));
        c.Save();
        c.ClipPath(shape, antialias: true);
        Gfx.Fill(c, r, Gfx.VGrad(r.Top, r.Bottom, Pal.A(SKColors.Black, 0), Pal.A(SKColors.Black, 0.3f)));
        c.Restore();
        // Tie-back: a gold band wrapped round the gathered folds, with a tassel.
        var tieY = r.Top + (r.Height * 0.6f);
        c.Save();
        // The previous Restore dropped the clip, so it is set again: the band is built across the
        // full rectangle and has to be trimmed to the curtain.
        c.ClipPath(shape, antialias: true);
        using var band = new SKPath();
        band.MoveTo(r.Left, tieY - 20);
        band.QuadTo(r.MidX, tieY + 10, r.Right, tieY - 20);
        band.LineTo(r.Right, tieY + 14);
        band.QuadTo(r.MidX, tieY + 44, r.Left, tieY + 14);
        band.Close();
        Gfx.Fill(c, band, Gfx.VGrad(tieY - 20, tieY + 44, Pal.GoldLight, Pal.Gold, Pal.GoldDeep));
        c.Restore();
        // At the height of the tie the inner edge lies at roughly 0.57 of the width, so the knot
        // at 0.5 sits just inside it. Knot and tassel come after Restore and are not clipped.
        var edgeX = left ? r.Left + (r.Width * 0.5f) : r.Right - (r.Width * 0.5f);
        Gfx.Circle(c, edgeX, tieY + 20, 18, Gfx.Radial(edgeX - 5, tieY + 14, 22, Pal.GoldLight, Pal.GoldDeep));
        using var tassel = Gfx.Poly(edgeX - 10, tieY + 30, edgeX + 10, tieY + 30, edgeX + 20, tieY + 110, edgeX - 20, tieY + 110);
        Gfx.Fill(c, tassel, Gfx.VGrad(tieY + 30, tieY + 110, Pal.Gold, Pal.GoldDeep));
    }

    /// <summary>Swagged valance with a gold fringe across the top.</summary>
    public static void Valance(SKCanvas c, float y, float depth, int swags, SKColor color)
    {
        // The width is shared equally, so swags must be at least 1.
        var sw = W / swags;
        using var p = new SKPath();
        p.MoveTo(0, 0);
        p.LineTo(W, 0);
        p.LineTo(W, y);
        // Runs from right to left because the outline has just come down the right side at (W, y).
        for (var i = swags - 1; i >= 0; i--)
        {
            // A quadratic curve with level ends gets only halfway to its control point, so twice
            // the depth is needed for the swag to hang by depth.
            p.QuadTo((i * sw) + (sw / 2), y + (depth * 2), i * sw, y);
        }
        p.Close();
        Gfx.Shadow(c, p, 0, 16, 14, Pal.A(SKColors.Black, 0.45f));
        Gfx.Fill(c, p, Gfx.VGrad(0, y + depth, Pal.Dark(color, 0.3f), color, Pal.Light(color, 0.1f)));
        // A separate open path holds only the scallops; stroking p would put fringe along the top
        // and sides as well.
        using var fringe = new SKPath();
        for (var i = swags - 1; i >= 0; i--)
        {
            fringe.MoveTo((i + 1) * sw, y);
            fringe.QuadTo((i * sw) + (sw / 2), y + (depth * 2), i * sw, y);
        }
        Gfx.Stroke(c, fringe, Pal.GoldDeep, 18);
        Gfx.Stroke(c, fringe, Pal.Gold, 9);
        for (var i = 0; i <= swags; i++)
        {
            using var tassel = Gfx.Poly((i * sw) - 12, y, (i * sw) + 12, y, (i * sw) + 18, y + 60, (i * sw) - 18, y + 60);
            Gfx.Fill(c, tassel, Gfx.VGrad(y, y + 60, Pal.GoldLight, Pal.GoldDeep));
            Gfx.Circle(c, i * sw, y, 14, Pal.Gold);
        }
    }

    /// <summary>Light bulbs along a line, with glow.</summary>
    public static void Bulbs(SKCanvas c, IEnumerable<SKPoint> points, float r, SKColor color)
    {
        // Each glow is painted just before its own bulb, so where bulbs stand close, a later glow
        // falls over an earlier bulb.
        foreach (var pt in points)
        {
            Gfx.GlowCircle(c, pt.X, pt.Y, r * 1.8f, r * 1.4f, Pal.A(color, 0.55f));
            Gfx.Circle(c, pt.X, pt.Y, r, Gfx.Radial(pt.X - (r * 0.3f), pt.Y - (r * 0.3f), r * 1.3f, SKColors.White, Pal.Light(color, 0.4f), color));
        }
    }

    /// <summary>Points spread evenly along a path.</summary>
    public static List<SKPoint> Along(SKPath path, int count)
    {
        // SKPathMeasure starts on the first contour and this method does not move on, so later
        // contours of the path get no points.
        using var m = new SKPathMeasure(path);
        var list = new List<SKPoint>();
        for (var i = 0; i < count; i++)
        {
            // The half step puts points in the middle of equal sections: 5 points on a length of
            // 100 fall at 10, 30, 50, 70 and 90, never on the ends. Positions that cannot be
            // measured are skipped, so the list can be shorter than count.
            if (m.GetPosition(m.Length * (i + 0.5f) / count, out var pt))
            {
                list.Add(pt);
            }
        }
        return list;
    }

    /// <summary>A sagging string of lights between two points (wire plus bulbs).</summary>
    public static void StringLights(SKCanvas c, SKPoint a, SKPoint b, float sag, int bulbs, SKColor[] colors, float r = 11)
    {
        using var wire = new SKPath();
        wire.MoveTo(a);
        wire.QuadTo((a.X + b.X) / 2, ((a.Y + b.Y) / 2) + (sag * 2), b.X, b.Y);
        Gfx.Stroke(c, wire, Pal.A(Pal.PlumDeep, 0.8f), 4);
        var pts = Along(wire, bulbs);
        // Loops over the points found, not over bulbs, because Along may return fewer.
        for (var i = 0; i < pts.Count; i++)
        {
            // The bulb's centre is lowered by r so that it hangs from the wire. Colours repeat in
            // turn, and the array must not be empty since its length is the divisor.
            Bulbs(c, [new SKPoint(pts[i].X, pts[i].Y + r)], r, colors[i % colors.Length]);
        }
    }

    /// <summary>A rope of marigold flowers between two points.</summary>
    public static void Garland(SKCanvas c, SKPoint a, SKPoint b, float sag, float r)
    {
        using var rope = new SKPath();
        rope.MoveTo(a);
        // The control point is lowered by twice the sag so that the middle hangs by sag: from y 30
        // with sag 60 the control is at 150 and the lowest point at 90.
        rope.QuadTo((a.X + b.X) / 2, ((a.Y + b.Y) / 2) + (sag * 2), b.X, b.Y);
        using var m = new SKPathMeasure(rope);
        // Flowers stand at least 1.3 r apart and so overlap. A rope of about 302 units with r 20
        // gives n = 11, which is 12 flowers because both ends get one. The rope must be at least
        // 1.3 r long, as n is the divisor below.
        var n = (int)(m.Length / (r * 1.3f));
        for (var i = 0; i <= n; i++)
        {
            if (m.GetPosition(m.Length * i / n, out var pt))
            {
                Marigold(c, pt.X, pt.Y, r, i % 5 == 2 ? Pal.Hex("#FFD23A") : Pal.Hex("#FF9A1F"));
            }
        }
    }

    /// <summary>A hanging string of marigolds ending in a tassel.</summary>
    public static void MarigoldString(SKCanvas c, float x, float top, float length, float r)
    {
        Gfx.Line(c, x, top, x, top + length, Pal.Hex("#7A3A10"), 3);
        // Unlike in Garland, the spacing is fixed and the rest stays bare above the knot: length
        // 200 with r 17 gives 7 flowers, the last at 153. A very short string has no flowers but
        // still gets its knot and tassel.
        var n = (int)(length / (r * 1.5f));
        for (var i = 0; i < n; i++)
        {
            Marigold(c, x, top + (i * r * 1.5f), r, i % 3 == 1 ? Pal.Hex("#FFD23A") : Pal.Hex("#FF9A1F"));
        }
        var ty = top + length;
        Gfx.Circle(c, x, ty, r * 0.7f, Pal.Hex("#E8324A"));
        using var tassel = Gfx.Poly(x - (r * 0.5f), ty, x + (r * 0.5f), ty, x + (r * 0.7f), ty + (r * 2.4f), x - (r * 0.7f), ty + (r * 2.4f));
        Gfx.Fill(c, tassel, Gfx.VGrad(ty, ty + (r * 2.4f), Pal.Gold, Pal.GoldDeep));
    }

    /// <summary>
    /// Layers a lowered dark disc, eight petals, a light heart and a highlight. The petal centres
    /// lie 0.55 r out with radius 0.5 r, so the flower reaches slightly beyond r.
    /// </summary>
    public static void Marigold(SKCanvas c, float x, float y, float r, SKColor color)
    {
        Gfx.Circle(c, x, y + (r * 0.15f), r, Pal.Dark(color, 0.3f));
        for (var k = 0; k < 8; k++)
        {
            var a = Gfx.Rad(k * 45);
            // k % 2 * 0.6f is 0 for even petals and 0.6 for odd ones, so the two shades alternate
            // round the flower.
            Gfx.Circle(c, x + (MathF.Cos(a) * r * 0.55f), y + (MathF.Sin(a) * r * 0.55f), r * 0.5f, Pal.Mix(color, Pal.Dark(color, 0.2f), k % 2 * 0.6f));
        }
        Gfx.Circle(c, x, y, r * 0.45f, Pal.Light(color, 0.3f));
        Gfx.Circle(c, x - (r * 0.2f), y - (r * 0.25f), r * 0.18f, Pal.A(SKColors.White, 0.5f));
    }

    /// <summary>Clay oil lamp with a glowing flame; sits on (x, y).</summary>
    public static void Diya(SKCanvas c, float x, float y, float s)
    {
        Gfx.GlowCircle(c, x, y - (34 * s), 60 * s, 30 * s, Pal.A(Pal.Hex("#FFB43A"), 0.55f));
        using var bowl = new SKPath();
        bowl.MoveTo(x - (46 * s), y - (18 * s));
        bowl.QuadTo(x, y - (6 * s), x + (46 * s), y - (18 * s));
        // Draws the bowl's spout: the right side rises to x + 60 * s while the left rim stops at x
        // - 46 * s, so the lamp is not symmetrical.
        bowl.QuadTo(x + (52 * s), y - (20 * s), x + (60 * s), y - (28 * s));
        bowl.QuadTo(x + (40 * s), y + (8 * s), x, y + (6 * s));
        bowl.QuadTo(x - (40 * s), y + (8 * s), x - (46 * s), y - (18 * s));
        bowl.Close();
        Gfx.Fill(c, bowl, Gfx.VGrad(y - (28 * s), y + (8 * s), Pal.Hex("#E8743A"), Pal.Hex("#9A3A1A")));
        Gfx.Oval(c, x, y - (16 * s), 42 * s, 7 * s, Pal.Hex("#5A1E0A"));
        for (var i = -2; i <= 2; i++)
        {
            Gfx.Circle(c, x + (i * 16 * s), y - (4 * s), 3.5f * s, Pal.Gold);
        }
        using var flame = new SKPath();
        // The flame's foot at y - 20 * s dips into the dark oil surface, so it has to be painted
        // after that oval.
        flame.MoveTo(x, y - (66 * s));
        flame.CubicTo(x + (16 * s), y - (44 * s), x + (14 * s), y - (22 * s), x, y - (20 * s));
        flame.CubicTo(x - (14 * s), y - (22 * s), x - (16 * s), y - (44 * s), x, y - (66 * s));
        flame.Close();
        Gfx.Fill(c, flame, Gfx.VGrad(y - (66 * s), y - (20 * s), Pal.Hex("#FFF6C0"), Pal.Hex("#FFC23A"), Pal.Hex("#FF6A1A")));
    }

    /// <summary>A scalloped (many-lobed) palace arch outline with its top at y.</summary>
    public static SKPath ScallopArch(float cx, float top, float halfWidth, float bottom, int lobes = 7)
    {
        var p = new SKPath();
        // The curved part is an ellipse 1.1 times as high as it is half-wide, so its centre line
        // is placed that far below top. For top 430 and half-width 240 it lies at 694, and bottom
        // should be below that.
        var springY = top + (halfWidth * 1.1f);
        p.MoveTo(cx - halfWidth, bottom);
        p.LineTo(cx - halfWidth, springY);
        var pts = new List<SKPoint>();
        for (var i = 0; i <= lobes; i++)
        {
            // Angles run from pi to 2 pi, where the sine is negative; as y grows downwards, the
            // points go from the left side over the top to the right side.
            var a = MathF.PI + (MathF.PI * i / lobes);
            pts.Add(new SKPoint(cx + (MathF.Cos(a) * halfWidth), springY + (MathF.Sin(a) * halfWidth * 1.1f)));
        }
        for (var i = 1; i < pts.Count; i++)
        {
            var a = pts[i - 1];
            var b = pts[i];
            var mx = (a.X + b.X) / 2;
            var my = (a.Y + b.Y) / 2;
            // The vector from the ellipse's centre to the chord's middle gives the outward
            // direction. Its length is a divisor, so lobes must be at least 2; a single chord
            // would pass through the centre itself.
            var ox = mx - cx;
            var oy = my - springY;
            var len = MathF.Sqrt((ox * ox) + (oy * oy));
            var bulge = halfWidth * 0.22f;
            // Subtracting the bulge pulls each curve into the opening, so the joins are the
            // outermost points. With an odd count no join falls on the centre line: for 7 lobes,
            // top 430 and half-width 240 the highest joins are near y 437.
            p.QuadTo(mx - (ox / len * bulge), my - (oy / len * bulge), b.X, b.Y);
        }
        p.LineTo(cx + halfWidth, bottom);
        p.Close();
        return p;
    }

    /// <summary>Chandelier hanging from the top: chain, gold frame, candles and crystal drops.</summary>
    public static void Chandelier(SKCanvas c, float x, float y, float s)
    {
        // The chain starts at y 0 whatever the size, so y must be more than 70 * s for it to hang
        // downwards.
        Gfx.Line(c, x, 0, x, y - (70 * s), Pal.GoldDeep, 5 * s);
        Gfx.GlowCircle(c, x, y, 200 * s, 70 * s, Pal.A(Pal.GoldLight, 0.45f));
        using var arms = new SKPath();
        arms.MoveTo(x - (170 * s), y - (20 * s));
        arms.QuadTo(x, y + (110 * s), x + (170 * s), y - (20 * s));
        arms.MoveTo(x - (110 * s), y - (60 * s));
        arms.QuadTo(x, y + (20 * s), x + (110 * s), y - (60 * s));
        Gfx.Stroke(c, arms, Pal.GoldDeep, 12 * s);
        Gfx.Stroke(c, arms, Pal.Gold, 6 * s);
        Gfx.Oval(c, x, y - (40 * s), 30 * s, 50 * s, Gfx.VGrad(y - (90 * s), y + (10 * s), Pal.GoldLight, Pal.GoldDeep));
        // Repeats the lower arc of arms as a path of its own because Along reads a single contour.
        // The coordinates must match those in arms, or the candles leave the frame; the same goes
        // for inner below.
        using var cups = new SKPath();
        cups.MoveTo(x - (170 * s), y - (20 * s));
        cups.QuadTo(x, y + (110 * s), x + (170 * s), y - (20 * s));
        foreach (var pt in Along(cups, 7))
        {
            Gfx.Line(c, pt.X, pt.Y, pt.X, pt.Y + (44 * s), Pal.A(SKColors.White, 0.8f), 2 * s);
            Crystal(c, pt.X, pt.Y + (56 * s), 11 * s);
            Gfx.Fill(c, new SKRect(pt.X - (7 * s), pt.Y - (40 * s), pt.X + (7 * s), pt.Y), SKColors.White);
            Gfx.GlowCircle(c, pt.X, pt.Y - (52 * s), 12 * s, 8 * s, Pal.A(Pal.GoldLight, 0.9f));
            Gfx.Oval(c, pt.X, pt.Y - (50 * s), 5 * s, 9 * s, Pal.Hex("#FFF3B0"));
        }
        using var inner = new SKPath();
        inner.MoveTo(x - (110 * s), y - (60 * s));
        inner.QuadTo(x, y + (20 * s), x + (110 * s), y - (60 * s));
        foreach (var pt in Along(inner, 5))
        {
            Crystal(c, pt.X, pt.Y + (30 * s), 9 * s);
        }
        Crystal(c, x, y + (80 * s), 18 * s);
    }

    /// <summary>
    /// A kite-shaped drop centred on (x, y), with its lower point slightly longer, 1.6 r against
    /// 1.4 r above.
    /// </summary>
    public static void Crystal(SKCanvas c, float x, float y, float r)
    {
        using var p = Gfx.Poly(x, y - (r * 1.4f), x + r, y, x, y + (r * 1.6f), x - r, y);
        Gfx.Fill(c, p, Gfx.LinGrad(x - r, y - r, x + r, y + r, SKColors.White, Pal.Hex("#CDE7FF"), Pal.Hex("#F6D6FF")));
        Gfx.Stroke(c, p, Pal.A(SKColors.White, 0.9f), r * 0.12f);
    }

    /// <summary>A round rose-like bloom.</summary>
    public static void Rose(SKCanvas c, float x, float y, float r, SKColor color)
    {
        Gfx.Circle(c, x, y, r, Gfx.Radial(x, y - (r * 0.2f), r, Pal.Light(color, 0.2f), color, Pal.Dark(color, 0.2f)));
        using var swirl = new SKPath();
        // Each MoveTo starts a new contour, so the three petal lines stay unconnected although a
        // single stroke draws them.
        swirl.MoveTo(x - (r * 0.6f), y);
        swirl.CubicTo(x - (r * 0.6f), y - (r * 0.7f), x + (r * 0.6f), y - (r * 0.7f), x + (r * 0.55f), y + (r * 0.05f));
        swirl.MoveTo(x - (r * 0.3f), y + (r * 0.1f));
        swirl.CubicTo(x - (r * 0.3f), y - (r * 0.35f), x + (r * 0.3f), y - (r * 0.35f), x + (r * 0.25f), y + (r * 0.1f));
        swirl.MoveTo(x - (r * 0.75f), y + (r * 0.35f));
        swirl.QuadTo(x, y + (r * 0.75f), x + (r * 0.75f), y + (r * 0.35f));
        Gfx.Stroke(c, swirl, Pal.Dark(color, 0.3f), r * 0.1f);
    }

    /// <summary>
    /// Draws the leaf along the local x axis and lets the canvas turn it about its stem end at (x,
    /// y); on this y-down canvas positive degrees turn it clockwise.
    /// </summary>
    public static void Leaf(SKCanvas c, float x, float y, float len, float deg, SKColor color)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(deg);
        using var p = new SKPath();
        p.MoveTo(0, 0);
        // The control points lie 0.35 of the length off the axis, but the curve gets only halfway,
        // so the leaf is 0.35 of its length wide in total.
        p.QuadTo(len * 0.5f, -len * 0.35f, len, 0);
        p.QuadTo(len * 0.5f, len * 0.35f, 0, 0);
        p.Close();
        Gfx.Fill(c, p, Gfx.HGrad(0, len, Pal.Dark(color, 0.2f), color));
        c.Restore();
    }

    /// <summary>A bunch of blooms and leaves scattered round (x, y).</summary>
    public static void Bouquet(SKCanvas c, Rng rng, float x, float y, float radius, SKColor[] blooms, SKColor leaf, int count = 9)
    {
        for (var i = 0; i < count; i++)
        {
            var a = rng.Range(0, MathF.Tau);
            // Leaves point outwards from the centre, with the angle converted from radians to the
            // degrees Leaf expects. They start at half the radius and reach 1.4 times the radius,
            // so their tips show beyond the blooms painted next.
            Leaf(c, x + (MathF.Cos(a) * radius * 0.5f), y + (MathF.Sin(a) * radius * 0.5f), radius * 0.9f, a * 180 / MathF.PI, leaf);
        }
        for (var i = 0; i < count; i++)
        {
            var a = rng.Range(0, MathF.Tau);
            var d = rng.Range(0, radius * 0.7f);
            Rose(c, x + (MathF.Cos(a) * d), y + (MathF.Sin(a) * d), radius * rng.Range(0.32f, 0.45f), rng.Pick(blooms));
        }
    }

    /// <summary>Perspective floor planks converging at a vanishing point.</summary>
    public static void Floor(SKCanvas c, float horizon, SKColor near, SKColor far, SKColor lines, int rays = 14)
    {
        Gfx.Fill(c, new SKRect(0, horizon, W, H), Gfx.VGrad(horizon, H, far, near));
        var vx = W / 2;
        // The vanishing point is a fixed 900 units above the horizon, so the plank angles depend
        // on where the horizon lies.
        var vy = horizon - 900;
        for (var i = -rays; i <= rays; i++)
        {
            var bx = vx + (i * 170f);
            // The share of the way from the vanishing point to the bottom edge at which the
            // horizon is met. For horizon 1400 it is 900 / 1420 = 0.63, so a plank line ending 170
            // from the centre starts about 108 from it.
            var t = (horizon - vy) / (H - vy);
            var tx = vx + ((bx - vx) * t);
            Gfx.Line(c, tx, horizon, bx, H, lines, 3);
        }
        for (var k = 1; k < 9; k++)
        {
            // The power bunches the cross lines near the horizon: for horizon 1400 the first lies
            // at about 1415 and the last at about 1831.
            var y = horizon + ((H - horizon) * MathF.Pow(k / 9f, 1.6f));
            Gfx.Line(c, 0, y, W, y, Pal.A(lines, lines.Alpha / 255f * 0.7f), 2);
        }
    }

    /// <summary>A runway strip in perspective from the horizon to the bottom edge.</summary>
    public static void Runway(SKCanvas c, float horizon, float farHalf, float nearHalf, SKColor top, SKColor bottom, SKColor edge)
    {
        var cx = W / 2;
        using var strip = Gfx.Poly(cx - farHalf, horizon, cx + farHalf, horizon, cx + nearHalf, H, cx - nearHalf, H);
        Gfx.Fill(c, strip, Gfx.VGrad(horizon, H, top, bottom));
        // Only the two long sides go into this path, so neither the horizon end nor the bottom end
        // gets an edge line.
        using var edges = new SKPath();
        edges.MoveTo(cx - farHalf, horizon);
        edges.LineTo(cx - nearHalf, H);
        edges.MoveTo(cx + farHalf, horizon);
        edges.LineTo(cx + nearHalf, H);
        Gfx.Stroke(c, edges, edge, 14);
        Gfx.Stroke(c, edges, Pal.A(SKColors.White, 0.6f), 4);
        c.Save();
        // Keeps the 80-unit centre sheen on the strip even when the far end is narrower than that.
        c.ClipPath(strip, antialias: true);
        Gfx.Fill(c, new SKRect(cx - 40, horizon, cx + 40, H), Gfx.VGrad(horizon, H, Pal.A(SKColors.White, 0.05f), Pal.A(SKColors.White, 0.2f)));
        c.Restore();
    }

    /// <summary>Heads and shoulders of an audience, as dark silhouettes along the bottom.</summary>
    public static void Crowd(SKCanvas c, Rng rng, float y, float left, float right, SKColor color, float scale = 1f)
    {
        // The step is drawn from rng after each figure, following its height, radius and phone
        // draws. Scale must be above 0, otherwise x would not advance and the loop would not end.
        for (var x = left; x < right; x += rng.Range(70, 100) * scale)
        {
            var hy = y + rng.Range(-20, 20);
            var r = rng.Range(30, 38) * scale;
            Gfx.Circle(c, x, hy, r, color);
            using var sh = Gfx.RoundRect(x - (r * 1.7f), hy + (r * 0.8f), r * 3.4f, r * 4, r * 1.4f);
            Gfx.Fill(c, sh, color);
            if (rng.Next() < 0.3f)
            {
                // The raised arm, the phone and its glow are placed relative to the head, to its
                // right, so they follow its jitter and size.
                Gfx.Line(c, x + (r * 1.2f), hy + (r * 1.3f), x + (r * 1.5f), hy - (r * 0.2f), color, r * 0.55f);
                using var phone = Gfx.RoundRect(x + (r * 1.1f), hy - (r * 1.1f), r * 0.8f, r * 1.2f, r * 0.2f);
                Gfx.Fill(c, phone, color);
                Gfx.GlowCircle(c, x + (r * 1.5f), hy - (r * 0.7f), r * 0.45f, r * 0.6f, Pal.A(SKColors.White, 0.95f));
            }
        }
    }

    /// <summary>
    /// Tints the edges and leaves the middle clear: the first two colours are both fully
    /// transparent, so nothing shows within 0.55 of the 1440 radius, or 792 units from (540, 864).
    /// The lower corners, about 1186 away, get some 60 percent of strength. It covers the full
    /// canvas, so the painters call it last.
    /// </summary>
    public static void Vignette(SKCanvas c, SKColor color, float strength = 0.5f) =>
        Gfx.Fill(c, new SKRect(0, 0, W, H), Gfx.RadialAt(W / 2, H * 0.45f, H * 0.75f, [Pal.A(color, 0), Pal.A(color, 0), Pal.A(color, strength)], [0, 0.55f, 1]));
}
