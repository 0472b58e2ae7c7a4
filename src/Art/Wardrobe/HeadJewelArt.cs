/*
 * Draws three groups of head jewellery straight onto a canvas: nose pins, forehead ornaments and
 * crowns. Each public method picks its shapes by a kind value, takes one metal and one stone
 * colour, and builds short-lived paths that it paints through the Metal and Shapes helpers. The
 * public methods don't call one another and keep no state between calls; within a method, later
 * shapes cover earlier ones, so the drawing order matters. Coordinates are figure units with y
 * growing upward: P and Pts take x as an offset from the centre line, while bare x arguments are
 * absolute, hence the Axis + x terms.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Nose pins, matha patti and crowns.</summary>
internal static class HeadJewelArt
{
    /// <summary>
    /// Anchors every pin at one fixed point beside the centre line. There is no default case, so a
    /// NoseKind that isn't listed draws nothing.
    /// </summary>
    public static void NosePin(SKCanvas c, NoseKind k, SKColor metal, SKColor stone)
    {
        float x = Axis + NoseStudDx, y = NoseStudY;
        switch (k)
        {
            case NoseKind.Stud:
                Metal.SetStone(c, x, y, 3.4f, stone, metal);
                Sparkle(c, x + 6, y + 6, 4);
                break;
            case NoseKind.FlowerStud:
            {
                using var f = Shapes.Flower(x, y, 6.5f, 6, 0, 0.7f);
                Metal.Fill(c, f, metal);
                Shapes.Gem(c, x, y, 2.4f, stone);
                break;
            }
            case NoseKind.DropStud:
            {
                Metal.SetStone(c, x, y, 3, stone, metal);
                // The wire ends 10 below the anchor, and the pearl, centred 13 below with radius
                // 3.2, reaches up to 9.8 below, so the two just meet.
                using var l = Shapes.Stroke(metal, 1);
                c.DrawLine(x, y - 3, x + 1, y - 10, l);
                Shapes.Pearl(c, x + 1, y - 13, 3.2f);
                break;
            }
            case NoseKind.Cluster:
                for (int i = 0; i < 6; i++)
                {
                    // Six stones stand 60 degrees apart at radius 4.2; the diamond drawn after the
                    // loop fills the gap in the middle.
                    float a = i * MathF.PI / 3;
                    Shapes.Gem(c, x + (4.2f * MathF.Cos(a)), y + (4.2f * MathF.Sin(a)), 2, stone);
                }
                Shapes.Gem(c, x, y, 2.4f, Metal.Diamond);
                break;
            case NoseKind.Ring:
            case NoseKind.Nath:
            case NoseKind.PearlNath:
            case NoseKind.Crescent:
            {
                float r = k == NoseKind.Ring ? 8 : 15;
                // Shifts the hoop sideways and down so that its rim passes close to the anchor:
                // for r = 15 the centre lies 8.25 across and 12 below, about 14.6 away. Both
                // factors must change together or the hoop drifts off the nose.
                var ctr = new SKPoint(x + (r * 0.55f), y - (r * 0.8f));
                using var ring = new SKPath();
                if (k == NoseKind.Crescent)
                {
                    // Starts at 120 degrees and sweeps 300, which leaves a 60-degree gap at the
                    // top of the hoop, since angles follow the upward y. The rect is written with
                    // its larger y first, so Standardized swaps the edges into the order SKRect
                    // expects.
                    ring.AddArc(new SKRect(ctr.X - r, ctr.Y + r, ctr.X + r, ctr.Y - r).Standardized, 120, 300);
                }
                else
                {
                    ring.AddCircle(ctr.X, ctr.Y, r);
                }
                // The darker stroke is 0.9 wider than the metal one drawn over it, which leaves a
                // rim of 0.45 on both sides.
                using var under = Shapes.Stroke(metal.Darker(0.5f), 2.8f);
                c.DrawPath(ring, under);
                using var p = Shapes.Stroke(metal, 1.9f);
                c.DrawPath(ring, p);
                // Ring ends as a bare hoop; the other three kinds go on to get beads, a side stone
                // and a drop.
                if (k == NoseKind.Nath || k == NoseKind.PearlNath || k == NoseKind.Crescent)
                {
                    for (int i = 0; i < 7; i++)
                    {
                        // Angles run from 1.15 to 1.87 times pi, about 207 to 337 degrees. The
                        // sine is negative there, so the seven beads hang along the lower half of
                        // the hoop.
                        float a = MathF.PI * (1.15f + (0.12f * i));
                        var bp = new SKPoint(ctr.X + (r * MathF.Cos(a)), ctr.Y + (r * MathF.Sin(a)));
                        if (k == NoseKind.PearlNath)
                            Shapes.Pearl(c, bp.X, bp.Y, 2.2f);
                        else
                            Shapes.Gem(c, bp.X, bp.Y, 1.8f, i % 2 == 0 ? stone : Metal.Diamond);
                    }
                    Metal.SetStone(c, ctr.X + (r * 0.92f), ctr.Y + (r * 0.2f), 3.2f, stone, metal);
                    using var d = Shapes.Drop(ctr.X + (r * 0.2f), ctr.Y - r - 1, 5, 8);
                    Metal.Fill(c, d, metal);
                }
                break;
            }
        }
    }

    private static void Sparkle(SKCanvas c, float x, float y, float r)
    {
        using var s = Shapes.Sparkle(x, y, r);
        Shapes.FillColor(c, s, SKColors.White.Alpha(0.9f));
    }

    /// <summary>Hairline curve (figure units) the side chains of a matha patti follow, right side from the parting out.</summary>
    private static readonly float[] HairlineRight = [0, 804, 30, 807, 64, 794, 86, 758];

    /// <summary>
    /// Works in layers: the parting chain, then side chains for Patti, DoublePatti and Floral, then
    /// a pendant for every kind. Those three have no pendant case of their own and fall to the
    /// default one.
    /// </summary>
    public static void MathaPati(SKCanvas c, TikkaKind k, SKColor metal, SKColor stone)
    {
        // Chain along the parting from the crown to the forehead.
        using (var parting = new SKPath())
        {
            parting.MoveTo(P(0, 852));
            // Ends at 792, the same height as top further down; if only one of them moves, the
            // pendant parts from its chain.
            parting.LineTo(P(0, 792));
            Metal.Chain(c, parting, metal, 2.2f);
        }
        if (k is TikkaKind.Patti or TikkaKind.DoublePatti or TikkaKind.Floral)
        {
            int rows = k == TikkaKind.DoublePatti ? 2 : 1;
            for (int r = 0; r < rows; r++)
            {
                for (int side = -1; side <= 1; side += 2)
                {
                    // Mirrors the right-hand curve by side, and pushes the second row 6 percent
                    // outward and 12 down. The last hairline point (86, 758) lands at Axis + 86,
                    // 760 in the first row and at Axis + 91.16, 748 in the second. Axis is
                    // subtracted before scaling so that the stretch is centred on the face.
                    var pts = Pts(HairlineRight).Select(p => new SKPoint(Axis + (side * (p.X - Axis) * (1 + (r * 0.06f))), p.Y + 2 - (r * 12))).ToList();
                    using var path = Curves.Open(pts, 0.8f);
                    if (k == TikkaKind.Floral)
                    {
                        Metal.Along(path, 13, (p, _) =>
                        {
                            using var f = Shapes.Flower(p.X, p.Y, 5.5f, 5, 0, 0.7f);
                            Metal.Fill(c, f, metal);
                            Shapes.Gem(c, p.X, p.Y, 1.8f, stone);
                        }, 12);
                    }
                    else
                    {
                        Metal.Chain(c, path, metal, 1.8f);
                        // Each stop gets a gem on the chain, a wire reaching 8 below it and a
                        // pearl centred 10 below. The first row uses the stone colour, the second
                        // diamonds.
                        Metal.Along(path, 14, (p, _) =>
                        {
                            Shapes.Gem(c, p.X, p.Y, 2.6f, r == 0 ? stone : Metal.Diamond);
                            using var l = Shapes.Stroke(metal, 1);
                            c.DrawLine(p.X, p.Y - 2, p.X, p.Y - 8, l);
                            Shapes.Pearl(c, p.X, p.Y - 10, 2.2f);
                        }, 10);
                    }
                }
            }
        }
        // The pendant on the forehead.
        float top = 792;
        switch (k)
        {
            case TikkaKind.Teardrop:
            {
                using var d = Shapes.Drop(Axis, top, 20, 32);
                Metal.Fill(c, d, metal);
                using var inner = Shapes.Drop(Axis, top - 6, 12, 22);
                // Runs from a light centre, set 2 units left of the axis, to a dark edge, which
                // makes the stone look domed.
                using var g = Shapes.Radial(P(-2, top - 18), 12, [stone.Lighter(0.6f), stone, stone.Darker(0.4f)]);
                Shapes.FillShader(c, inner, g);
                Shapes.Pearl(c, Axis, top - 36, 3.2f);
                break;
            }
            case TikkaKind.Crescent:
            {
                using var moon = new SKPath();
                // Sweeps backwards from the right horn through the lowest point, top - 34, to the
                // left horn. The next arc returns along a smaller oval with the same centre, top -
                // 18, so the crescent opens upward and is 6 thick at the bottom and 5 at the
                // horns.
                moon.AddArc(new SKRect(Axis - 16, top - 2, Axis + 16, top - 34).Standardized, 0, -180);
                moon.ArcTo(new SKRect(Axis - 11, top - 8, Axis + 11, top - 28).Standardized, 180, 180, false);
                moon.Close();
                Metal.Fill(c, moon, metal);
                Shapes.Gem(c, Axis, top - 8, 4, stone);
                // The 2 - |i| term lowers the middle pearls: they hang 30, 31.5, 33, 31.5 and 30
                // below top, following the lower rim.
                for (int i = -2; i <= 2; i++)
                    Shapes.Pearl(c, Axis + (i * 7), top - 30 - (2 - Math.Abs(i)) * 1.5f, 2.3f);
                break;
            }
            case TikkaKind.Pearl:
            {
                for (int i = 0; i < 3; i++)
                    Shapes.Pearl(c, Axis, top - (i * 7), 3.2f);
                Shapes.Pearl(c, Axis, top - 26, 7);
                Shapes.Gem(c, Axis, top - 15, 3, stone);
                break;
            }
            case TikkaKind.Borla:
            {
                using var dome = new SKPath();
                dome.AddCircle(Axis, top - 14, 13);
                Metal.Fill(c, dome, metal);
                using var dots = Shapes.Fill(metal.Darker(0.35f));
                for (int i = 0; i < 8; i++)
                {
                    // Eight dots, 45 degrees apart, sit at radius 8: inside the dome's 13 and
                    // clear of the centre gem's 4.
                    float a = i * MathF.PI / 4;
                    c.DrawCircle(Axis + (8 * MathF.Cos(a)), top - 14 + (8 * MathF.Sin(a)), 1.5f, dots);
                }
                Shapes.Gem(c, Axis, top - 14, 4, stone);
                break;
            }
            // Reached by Round and, after their side chains, by Patti, DoublePatti and Floral. The
            // ten pearls stand 36 degrees apart at radius 15, outside the stone's 10.
            default:
            {
                Metal.SetStone(c, Axis, top - 14, 10, stone, metal);
                for (int i = 0; i < 10; i++)
                {
                    float a = i * MathF.PI / 5;
                    Shapes.Pearl(c, Axis + (15 * MathF.Cos(a)), top - 14 + (15 * MathF.Sin(a)), 2.1f);
                }
                Shapes.Pearl(c, Axis, top - 32, 3);
                break;
            }
        }
    }

    /// <summary>
    /// Diadem, Tiara, Hearts, Stars and PearlTiara share one silhouette and differ in height and
    /// ornament; the other kinds build their own shapes. A CrownKind without a case draws nothing.
    /// </summary>
    public static void Crown(SKCanvas c, CrownKind k, SKColor metal, SKColor stone)
    {
        // The band sits on the hair over the top of the head.
        using var band = new SKPath();
        // Follows the upper part of an oval centred at y = 810: between 20 and 160 degrees the
        // sine is positive, so the arc passes over the top at 880. Only the Headband case draws
        // it.
        band.AddArc(new SKRect(Axis - 86, 740, Axis + 86, 880), 20, 140);
        switch (k)
        {
            case CrownKind.Royal:
            {
                using var body = new SKPath();
                body.MoveTo(P(-62, 808));
                body.LineTo(P(-70, 880));
                body.LineTo(P(-44, 850));
                body.LineTo(P(-24, 898));
                body.LineTo(P(0, 856));
                body.LineTo(P(24, 898));
                body.LineTo(P(44, 850));
                body.LineTo(P(70, 880));
                body.LineTo(P(62, 808));
                body.QuadTo(P(0, 826), P(-62, 808));
                body.Close();
                using var velvet = new SKPath();
                // Painted before the metal body, so the cloth shows just in the notches between
                // the points; at the centre that is from 856 up to 870.
                velvet.AddOval(new SKRect(Axis - 50, 870, Axis + 50, 820));
                Shapes.FillColor(c, velvet, stone.Darker(0.35f));
                Metal.Fill(c, body, metal);
                foreach (var (x, y) in new (float, float)[] { (-70, 880), (-24, 898), (24, 898), (70, 880) })
                    Shapes.Pearl(c, Axis + x, y + 2, 5);
                using var rim = new SKPath();
                rim.MoveTo(P(-64, 822));
                rim.QuadTo(P(0, 842), P(64, 822));
                rim.LineTo(P(62, 806));
                rim.QuadTo(P(0, 824), P(-62, 806));
                rim.Close();
                Metal.Fill(c, rim, metal.Darker(0.1f));
                // Places stones at offsets -48, 0 and 48 and emeralds at -24 and 24; for i = -1
                // the remainder is -1, which still counts as odd. Heights of 815, 818.5 and 822
                // follow the bend of the rim.
                for (int i = -2; i <= 2; i++)
                    Shapes.Gem(c, Axis + (i * 24), 815 + (2 - Math.Abs(i)) * 3.5f, 5, i % 2 == 0 ? stone : Metal.Emerald);
                Shapes.Gem(c, Axis, 858, 7, stone);
                break;
            }
            case CrownKind.Diadem:
            case CrownKind.Tiara:
            case CrownKind.Hearts:
            case CrownKind.Stars:
            case CrownKind.PearlTiara:
            {
                // Sets a curve's control point, not the finished height: the curve covers half the
                // way to it, so 880 tops out at 864 and 862 at 855. Ornaments are placed from peak
                // directly, so raising it by 10 lifts them by 10 but the metal edge by only 5.
                float peak = k == CrownKind.Diadem ? 880 : 862;
                using var shape = new SKPath();
                shape.MoveTo(P(-80, 790));
                shape.CubicTo(P(-60, 820), P(-40, 826), P(-22, 840));
                shape.QuadTo(P(0, peak + 8), P(22, 840));
                shape.CubicTo(P(40, 826), P(60, 820), P(80, 790));
                shape.CubicTo(P(50, 812), P(-50, 812), P(-80, 790));
                shape.Close();
                // Strings beads along the top and bottom edges as two open paths. The break then
                // leaves the switch, so the metal fill, cut-outs and row of diamonds don't apply
                // to PearlTiara; a change to the silhouette above has to be repeated here.
                if (k == CrownKind.PearlTiara)
                {
                    using var outline = new SKPath();
                    outline.MoveTo(P(-80, 790));
                    outline.CubicTo(P(-60, 820), P(-40, 826), P(-22, 840));
                    outline.QuadTo(P(0, peak + 8), P(22, 840));
                    outline.CubicTo(P(40, 826), P(60, 820), P(80, 790));
                    Metal.Beads(c, outline, 3.6f, null);
                    using var base2 = new SKPath();
                    base2.MoveTo(P(-80, 790));
                    base2.CubicTo(P(-50, 812), P(50, 812), P(80, 790));
                    Metal.Beads(c, base2, 3f, null);
                    Shapes.Pearl(c, Axis, peak - 14, 7);
                    break;
                }
                Metal.Fill(c, shape, metal);
                // Filigree cut-outs.
                using var cut = Shapes.Stroke(metal.Darker(0.45f), 1.3f);
                for (int i = -2; i <= 2; i++)
                {
                    // Keeps the middle free for the ornament drawn next; the remaining circles sit
                    // at 824 for offsets of 30 and at 818 for 60.
                    if (i == 0)
                        continue;
                    c.DrawCircle(P(i * 30, 818 + (2 - Math.Abs(i)) * 6), 6, cut);
                }
                if (k == CrownKind.Hearts)
                {
                    using var h = Shapes.Heart(Axis, peak - 16, 24);
                    Metal.Fill(c, h, metal);
                    using var hi = Shapes.Heart(Axis, peak - 15, 15);
                    Shapes.FillColor(c, hi, stone);
                }
                else if (k == CrownKind.Stars)
                {
                    for (int i = -1; i <= 1; i++)
                    {
                        // The middle star is larger and stands 18 higher than its neighbours. The
                        // gem below repeats the same position formula and must stay in step with
                        // it.
                        using var st = Shapes.Star(Axis + (i * 32), peak - 12 - (i == 0 ? 0 : 18), i == 0 ? 15 : 10, i == 0 ? 6 : 4, 5, 180);
                        Metal.Fill(c, st, metal);
                        Shapes.Gem(c, Axis + (i * 32), peak - 12 - (i == 0 ? 0 : 18), 3, stone);
                    }
                }
                else
                {
                    Shapes.Gem(c, Axis, peak - 16, k == CrownKind.Diadem ? 10 : 7, stone);
                    Shapes.Gem(c, Axis - 18, 826, 4, Metal.Diamond);
                    Shapes.Gem(c, Axis + 18, 826, 4, Metal.Diamond);
                }
                // The squared term bends the row down toward its ends, from 806 in the middle to
                // 796.1 at offsets of 66, along the lower edge of the metal.
                for (int i = -3; i <= 3; i++)
                    Shapes.Gem(c, Axis + (i * 22), 806 - (MathF.Abs(i) * MathF.Abs(i) * 1.1f), 2.8f, Metal.Diamond);
                break;
            }
            case CrownKind.Flowers:
            {
                for (int i = 0; i <= 8; i++)
                {
                    // Spreads nine flowers from 18 to 162 degrees in steps of 18. The minus sign
                    // on the cosine makes them run left to right: i = 0 gives x of about -83.7 and
                    // y of 804.4, i = 4 gives 0 and 832.
                    float a = MathF.PI * (0.1f + (0.8f * i / 8));
                    float x = -MathF.Cos(a) * 88, y = 792 + (MathF.Sin(a) * 40);
                    using var leaf = Shapes.Fill(Palette.Hex("#6FAE6A"));
                    c.DrawOval(P(x + 9, y - 4), new SKSize(9, 4), leaf);
                    // Cycles stone, lighter stone and white, so each colour appears on three of
                    // the nine flowers.
                    var col = i % 3 == 0 ? stone : i % 3 == 1 ? stone.Lighter(0.45f) : SKColors.White;
                    using var f = Shapes.Flower(Axis + x, y, 13, 5, i * 17, 0.75f);
                    using var g = Shapes.Radial(P(x, y), 13, [col.Darker(0.2f), col, col.Lighter(0.3f)]);
                    Shapes.FillShader(c, f, g);
                    Shapes.Outline(c, f, col.Darker(0.45f).Alpha(0.6f), 1);
                    using var mid = Shapes.Fill(Palette.Hex("#FFD46B"));
                    c.DrawCircle(P(x, y), 3, mid);
                }
                break;
            }
            case CrownKind.Laurel:
            {
                for (int side = -1; side <= 1; side += 2)
                {
                    for (int i = 0; i < 7; i++)
                    {
                        // Climbs from 21.6 degrees at the outer leaf to 81 near the top, which
                        // leaves a gap between the two branches for the centre gem.
                        float a = MathF.PI * (0.12f + (0.055f * i));
                        float x = side * MathF.Cos(a) * 86, y = 792 + (MathF.Sin(a) * 48);
                        // Each leaf is drawn upward from a local origin, then leaned toward the
                        // centre by 60 degrees at the outer end, down to 6 at the top. Without
                        // Save and Restore these moves would add up from leaf to leaf.
                        c.Save();
                        c.Translate(Axis + x, y);
                        c.RotateDegrees(side * (60 - (i * 9)));
                        using var leaf = new SKPath();
                        leaf.MoveTo(0, 0);
                        leaf.QuadTo(8, 10, 0, 22);
                        leaf.QuadTo(-8, 10, 0, 0);
                        leaf.Close();
                        Metal.Fill(c, leaf, metal);
                        c.Restore();
                    }
                }
                Shapes.Gem(c, Axis, 842, 6, stone);
                break;
            }
            case CrownKind.Headband:
            {
                using var thick = Shapes.Stroke(metal.Darker(0.4f), 13);
                // Butt caps on both strokes end them flush at the same place; the darker one then
                // shows as a border of 1.5 along the sides only.
                thick.StrokeCap = SKStrokeCap.Butt;
                c.DrawPath(band, thick);
                using var main = Shapes.Stroke(metal, 10);
                main.StrokeCap = SKStrokeCap.Butt;
                c.DrawPath(band, main);
                Metal.Along(band, 13, (p, _) => Shapes.Gem(c, p.X, p.Y, 3.4f, stone), 6);
                Shapes.Gem(c, Axis, 839, 9, stone);
                break;
            }
            case CrownKind.Comb:
            {
                for (int i = -4; i <= 4; i++)
                {
                    float x = i * 15;
                    // Drops with the square of i, so the comb arches from 828 in the middle to
                    // 802.4 at the ends. The stems shorten with |i| as well, and the gem above
                    // must use the same term to stay on its stem.
                    float y = 828 - (i * i * 1.6f);
                    Shapes.Pearl(c, Axis + x, y, 5);
                    using var l = Shapes.Stroke(metal, 1.2f);
                    c.DrawLine(P(x, y + 4), P(x, y + 18 - Math.Abs(i)), l);
                    Shapes.Gem(c, Axis + x, y + 20 - Math.Abs(i), 3, i % 2 == 0 ? stone : Metal.Diamond);
                }
                break;
            }
        }
    }
}
