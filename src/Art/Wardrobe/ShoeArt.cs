/*
 * Paints a pair of shoes by drawing a single shoe and repeating it mirrored about the figure's
 * axis. One switches on the kind and builds the shoe in layers, mostly heel or sole first, then
 * the upper, then straps and ornaments, so later parts cover earlier ones. FootShape and Shaft
 * return outlines that One disposes, while the other helpers paint straight to the canvas. Y grows
 * upward, so the toes, near -890, are the lowest part.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Pairs of shoes on the figure's pointed feet.</summary>
internal static class ShoeArt
{
    public static void Draw(SKCanvas c, ShoeDesign s)
    {
        One(c, s);
        c.Save();
        // Maps x to 2 * Axis - x, so a detail at Axis + 30 lands at Axis - 30. Without the Restore
        // that follows, later drawing would stay mirrored.
        c.Scale(-1, 1, Axis, 0);
        One(c, s);
        c.Restore();
    }

    /// <summary>
    /// Outlines a low shoe. Grow pushes both sides outward and the toe down: 2.5 moves the toe from
    /// -886 to -888.5. TopY moves only the first and last points; the rest of the height is fixed.
    /// </summary>
    private static SKPath FootShape(float grow, float topY)
    {
        // Right foot from the viewer: outer edge down to the toe and up the inner edge.
        var pts = Pts(
            44 + grow, topY, 48 + grow, -822, 48 + grow, -852, 39 + grow, -878 - grow, 26, -886 - grow,
            14 - grow, -874, 12 - grow, -842, 15 - grow, topY);
        return Curves.Closed(pts, 0.7f);
    }

    /// <summary>
    /// Outlines a boot as one loop: down the outer leg, around the foot and back up the inner leg.
    /// The sides follow LegOuter and LegInner, moved outward by grow, so the boot fits the leg at
    /// any height.
    /// </summary>
    private static SKPath Shaft(float topY, float grow)
    {
        var pts = new List<SKPoint>();
        for (float y = topY; y > -790; y -= 25)
            pts.Add(P(LegOuter(y) + grow, y));
        pts.AddRange(Pts(44 + grow, -792, 48 + grow, -822, 48 + grow, -852, 39 + grow, -879 - grow, 26, -887 - grow,
            13 - grow, -875, 11 - grow, -842, 15 - grow, -792));
        for (float y = -790 + 25; y <= topY; y += 25)
            pts.Add(P(LegInner(y) - grow, y));
        // Closes the top at the exact height, which the 25-unit steps from -765 can miss. For topY
        // -642 they stop at -665; for -772 the loop adds nothing and this is the only inner leg
        // point.
        pts.Add(P(LegInner(topY) - grow, topY));
        return Curves.Closed(pts, 0.5f);
    }

    /// <summary>
    /// Paints a heel that tapers downward. Block fixes w at 7 and ignores width, so a width passed
    /// along with it has no effect. With w 7 the heel is 8 wide at the top and about 4 at the tip.
    /// </summary>
    private static void Heel(SKCanvas c, SKColor col, float width = 3.5f, bool block = false)
    {
        // Seen from the front only the tip of the heel shows beside the foot.
        using var heel = new SKPath();
        float w = block ? 7 : width;
        heel.MoveTo(P(45, -838));
        heel.LineTo(P(46 + w, -840));
        heel.LineTo(P(48 + (w * 0.45f), -890));
        heel.LineTo(P(47, -890));
        heel.Close();
        Metal.Fill(c, heel, col);
    }

    /// <summary>
    /// Paints a crescent under the toe. Thickness lowers both edges, the lower one faster: its
    /// control point is at -896.2 for 1 and at -904.6 for 8.
    /// </summary>
    private static void Sole(SKCanvas c, SKColor col, float thickness)
    {
        using var sole = new SKPath();
        sole.MoveTo(P(12, -872));
        sole.QuadTo(P(26, -892 - thickness), P(41, -876));
        sole.LineTo(P(41, -880 - (thickness * 0.6f)));
        sole.QuadTo(P(26, -895 - (thickness * 1.2f)), P(12, -876 - thickness * 0.5f));
        sole.Close();
        Shapes.FillColor(c, sole, col);
        Shapes.Outline(c, sole, col.Darker(0.5f), 1);
    }

    /// <summary>
    /// Strokes one curve three times: a darker, wider line that leaves a 0.7 rim on each side, the
    /// colour itself, and a thin highlight. Bulge moves the control point, so the middle of the
    /// strap shifts by half of it: -6 sags by 3, and 0 gives a straight strap.
    /// </summary>
    private static void Strap(SKCanvas c, SKPoint a, SKPoint b, SKColor col, float w = 4.5f, float bulge = -6)
    {
        using var p = new SKPath();
        p.MoveTo(a);
        p.QuadTo(new SKPoint(((a.X + b.X) / 2) + 0, ((a.Y + b.Y) / 2) + bulge), b);
        using var under = Shapes.Stroke(col.Darker(0.5f), w + 1.4f);
        c.DrawPath(p, under);
        using var top = Shapes.Stroke(col, w);
        c.DrawPath(p, top);
        using var shine = Shapes.Stroke(col.Lighter(0.5f).Alpha(0.6f), w * 0.3f);
        c.DrawPath(p, shine);
    }

    /// <summary>
    /// Builds a new Fabric from the design's colours and weave on each call, which lets the glass
    /// shoe pass its own opacity of 0.7.
    /// </summary>
    private static void Paint(SKCanvas c, SKPath path, ShoeDesign s, float opacity = 1f) =>
        new Fabric(s.Color, s.Accent, s.Weave, 0.35f, opacity).Paint(c, path, shadeStrength: 0.8f);

    /// <summary>
    /// Used by kinds whose gem differs only in height; the other kinds that read the Ornament flag
    /// place their own decoration.
    /// </summary>
    private static void Ornament(SKCanvas c, ShoeDesign s, float y)
    {
        if (!s.Ornament)
            return;
        Shapes.Gem(c, Axis + 30, y, 4.5f, s.Accent);
    }

    /// <summary>
    /// Draws the shoe on the positive side of the axis only; Draw supplies the other one.
    /// </summary>
    private static void One(SKCanvas c, ShoeDesign s)
    {
        switch (s.Kind)
        {
            case ShoeKind.Pump:
            case ShoeKind.MaryJane:
            case ShoeKind.Glass:
            {
                Heel(c, s.Kind == ShoeKind.Glass ? s.Color : s.Color.Darker(0.15f));
                using var vamp = FootShape(2.5f, -812);
                // The shape removed from the foot outline to open the shoe. It reaches above the
                // outline's top at -812 and dips to -842 at x 30, which forms the pointed throat.
                using var cut = new SKPath();
                cut.MoveTo(P(0, -800));
                cut.LineTo(P(60, -800));
                cut.LineTo(P(60, -822));
                cut.CubicTo(P(44, -826), P(36, -832), P(30, -842));
                cut.CubicTo(P(24, -832), P(16, -826), P(0, -822));
                cut.Close();
                // Op returns null when the path operation fails; the shoe is then painted without
                // its opening.
                using var shoe = vamp.Op(cut, SKPathOp.Difference) ?? new SKPath(vamp);
                if (s.Kind == ShoeKind.Glass)
                {
                    Paint(c, shoe, s, 0.7f);
                    c.Save();
                    // Glitter receives the bounding rectangle, so the clip keeps the sparkles on
                    // the shoe itself.
                    c.ClipPath(shoe);
                    Fabric.Glitter(c, shoe.Bounds, SKColors.White, 0.4f, 21);
                    c.Restore();
                }
                else
                {
                    Paint(c, shoe, s);
                }
                if (s.Kind == ShoeKind.MaryJane)
                    Strap(c, P(13, -822), P(47, -818), s.Accent, 4.5f, -5);
                Ornament(c, s, -846);
                break;
            }
            case ShoeKind.Sandal:
            case ShoeKind.Platform:
            {
                Heel(c, s.Color.Darker(0.2f), 5, s.Kind == ShoeKind.Platform);
                if (s.Kind == ShoeKind.Platform)
                    Sole(c, s.Accent, 8);
                else
                    Sole(c, s.Color.Darker(0.3f), 1);
                Strap(c, P(14, -798), P(46, -796), s.Color, 5);
                Strap(c, P(13, -862), P(45, -862), s.Color, 6, -7);
                Strap(c, P(46, -798), P(30, -862), s.Color, 3.5f, 0);
                // The toe strap above runs at -862 with a bulge of -7, so its middle is at -865.5
                // and the gem sits on it. Move them together.
                if (s.Ornament)
                    Shapes.Gem(c, Axis + 30, -866, 4, s.Accent);
                break;
            }
            case ShoeKind.FlipFlop:
            {
                using var sole = new SKPath();
                sole.AddOval(new SKRect(Axis + 8, -893, Axis + 50, -879));
                new Fabric(s.Accent, s.Accent).Paint(c, sole, shadeStrength: 0.6f);
                Strap(c, P(28, -876), P(14, -846), s.Color, 4.5f, 0);
                Strap(c, P(28, -876), P(46, -846), s.Color, 4.5f, 0);
                // The flag chooses between a flower and a small gem where the straps meet, so this
                // kind is decorated either way.
                if (s.Ornament)
                    HairArt.Hibiscus(c, P(28, -872), 9, s.Color.Lighter(0.2f));
                else
                    Shapes.Gem(c, Axis + 28, -874, 3, s.Color.Lighter(0.3f));
                break;
            }
            case ShoeKind.Wedge:
            {
                // Espadrille wedge: a thick jute sole under the pointed foot.
                using var wedge = new SKPath();
                wedge.MoveTo(P(8, -864));
                wedge.CubicTo(P(14, -900), P(40, -900), P(50, -860));
                wedge.LineTo(P(52, -832));
                wedge.LineTo(P(45, -836));
                wedge.CubicTo(P(42, -872), P(16, -884), P(12, -850));
                wedge.Close();
                Shapes.FillColor(c, wedge, s.Accent);
                c.Save();
                // Keeps the stripes inside the wedge; the outline is stroked after Restore so that
                // its outer half is not cut away.
                c.ClipPath(wedge);
                using var jute = Patterns.Stripes(s.Accent.Darker(0.35f).Alpha(0.6f), SKColors.Transparent, 3.2f, 0.4f, 80);
                Shapes.FillShader(c, wedge, jute);
                c.Restore();
                Shapes.Outline(c, wedge, s.Accent.Darker(0.5f), 1.2f);
                Strap(c, P(14, -800), P(46, -798), s.Color, 5);
                using var toe = FootShape(2.5f, -846);
                using var clip = new SKPath();
                clip.AddRect(new SKRect(Axis, -886, Axis + 60, -840).Standardized);
                // Keeps only the part of the foot outline between -886 and -840, giving a toe
                // band. A failed operation yields an empty path, so the band is left out instead
                // of covering more of the foot.
                using var band = toe.Op(clip, SKPathOp.Intersect) ?? new SKPath();
                Paint(c, band, s);
                Ornament(c, s, -862);
                break;
            }
            case ShoeKind.AnkleBoot:
            case ShoeKind.TallBoot:
            {
                Heel(c, s.Color.Darker(0.3f), 6, true);
                // The shaft top is -642 for tall boots and -730 for ankle boots. The seam and lace
                // start heights below repeat this choice and must move with it.
                using var boot = Shaft(s.Kind == ShoeKind.TallBoot ? -642 : -730, 3);
                Paint(c, boot, s);
                using var seam = Shapes.Stroke(s.Color.Darker(0.45f).Alpha(0.6f), 1.4f);
                c.DrawLine(P(30, s.Kind == ShoeKind.TallBoot ? -648 : -735), P(30, -840), seam);
                if (s.Ornament)
                {
                    // Laces go down in steps of 14 and end at -828 for both heights: 13 rows on a
                    // tall boot, 7 on an ankle boot.
                    for (float y = s.Kind == ShoeKind.TallBoot ? -660 : -744; y > -830; y -= 14)
                        Strap(c, P(22, y), P(38, y - 4), s.Accent, 2.2f, 0);
                }
                else
                {
                    Strap(c, P(13, -780), P(50, -776), s.Accent, 4.5f, -4);
                    Shapes.Gem(c, Axis + 48, -777, 3.5f, Metal.Silver);
                }
                break;
            }
            case ShoeKind.Flat:
            case ShoeKind.Jutti:
            {
                using var vamp = FootShape(3, -826);
                using var cut = new SKPath();
                cut.MoveTo(P(0, -800));
                cut.LineTo(P(60, -800));
                cut.LineTo(P(60, -834));
                // Curves the opening's edge from -834 at the sides to -843 in the middle. The
                // vamp's top at -826 is above that, so it is cut away.
                cut.QuadTo(P(30, -852), P(0, -834));
                cut.Close();
                using var shoe = vamp.Op(cut, SKPathOp.Difference) ?? new SKPath(vamp);
                Paint(c, shoe, s);
                if (s.Kind == ShoeKind.Jutti)
                {
                    c.Save();
                    c.ClipPath(shoe);
                    using var emb = Patterns.Paisley(s.Accent, s.Accent.Lighter(0.5f), 12, 6);
                    Shapes.FillShader(c, shoe, emb, 0.9f);
                    c.Restore();
                    // The curled tip reaches below the toe, so it is drawn after Restore; the
                    // embroidery clip would cut it off.
                    using var curl = new SKPath();
                    curl.MoveTo(P(22, -888));
                    curl.QuadTo(P(26, -898), P(34, -892));
                    Shapes.Outline(c, curl, s.Accent, 2.5f);
                    Shapes.Outline(c, shoe, s.Accent, 1.6f);
                }
                else
                {
                    DressArt.Bow(c, P(30, -850), s.Accent, 0.3f);
                }
                break;
            }
            case ShoeKind.Kolhapuri:
            {
                using var sole = new SKPath();
                sole.AddOval(new SKRect(Axis + 8, -894, Axis + 50, -879));
                new Fabric(s.Color.Darker(0.2f), s.Color).Paint(c, sole, shadeStrength: 0.6f);
                Strap(c, P(12, -846), P(48, -846), s.Color, 8, -6);
                using var braid = Shapes.Stroke(s.Accent, 1.5f);
                // Breaks the line into dashes of 3 with gaps of 2, which gives the stitched look
                // of the braid.
                using var dash = SKPathEffect.CreateDash([3, 2], 0);
                braid.PathEffect = dash;
                c.DrawLine(P(14, -849), P(46, -849), braid);
                Strap(c, P(30, -852), P(27, -876), s.Color, 3, 0);
                using var ring = Shapes.Stroke(s.Accent, 2);
                c.DrawCircle(P(27, -877), 3, ring);
                Shapes.Gem(c, Axis + 30, -845, 3, s.Accent);
                break;
            }
            case ShoeKind.Gladiator:
            {
                Sole(c, s.Color.Darker(0.3f), 2);
                for (int i = 0; i < 6; i++)
                {
                    float y = -660 - (i * 34);
                    float hw1 = BodyHalfWidth(y);
                    // The outer end follows the leg but stops at 56: a half width of 60 gives 55,
                    // while 64 would give 58.4 and is capped. The six straps run from -660 to
                    // -830.
                    Strap(c, P(12, y), P(Math.Min(56, hw1 * 0.85f + 4), y + 4), s.Color, 4, -5);
                }
                Strap(c, P(14, -868), P(44, -866), s.Color, 5, -6);
                using var lace = Shapes.Stroke(s.Color, 2.2f);
                c.DrawLine(P(30, -650), P(30, -866), lace);
                if (s.Ornament)
                    Shapes.Gem(c, Axis + 30, -800, 3.5f, s.Accent);
                break;
            }
            case ShoeKind.Sneaker:
            {
                using var body = Shaft(-772, 4);
                Paint(c, body, s);
                // Painted after the body, unlike the soles of the sandal and gladiator kinds, so
                // the rubber edge covers the toe.
                Sole(c, s.Accent, 9);
                using var lace = Shapes.Stroke(SKColors.White, 2f);
                // Five laces, from -785 to -833; the next step, -845, fails the strict comparison.
                for (float y = -785; y > -845; y -= 12)
                    c.DrawLine(P(20, y), P(42, y - 5), lace);
                using var star = Shapes.Star(Axis + 44, -820, 7, 3, 5, 180);
                Shapes.FillColor(c, star, s.Accent);
                break;
            }
        }
    }
}
