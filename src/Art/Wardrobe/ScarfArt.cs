/*
 * Paints one scarf or garland at the neck by switching on the design's kind and filling closed
 * paths with its cloth. Pieces are painted back to front, so whatever must look tucked in has to
 * be painted earlier. Collar and Knot supply the neck band and the tied end that several kinds
 * share. Y grows upward here: the neck lies near 560 and hanging ends have smaller y.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Light beach scarves and garlands around the neck.</summary>
internal static class ScarfArt
{
    public static void Draw(SKCanvas c, ScarfDesign s)
    {
        var f = s.Cloth;
        switch (s.Kind)
        {
            case ScarfKind.Lei:
            {
                using var loop = Metal.Loop(Axis, 556, 52, 150, 0.2f);
                int i = 0;
                // The callback captures i, so the colours cycle along the loop: flowers 0, 1, 2
                // and 3 get s.Accent, f.Base, f.Accent and s.Accent again.
                Metal.Along(loop, 15, (p, a) =>
                {
                    var col = (i++ % 3) switch { 0 => s.Accent, 1 => f.Base, _ => f.Accent };
                    HairArt.Hibiscus(c, p, 13, col);
                }, 4);
                break;
            }
            case ScarfKind.Bandana:
            {
                using var tri = new SKPath();
                tri.MoveTo(P(-44, 566));
                tri.QuadTo(P(0, 548), P(44, 566));
                tri.LineTo(P(52, 540));
                tri.LineTo(P(0, 430));
                tri.LineTo(P(-52, 540));
                tri.Close();
                f.Paint(c, tri);
                using var band = new SKPath();
                band.MoveTo(P(-36, 584));
                band.QuadTo(P(0, 570), P(36, 584));
                band.LineTo(P(40, 566));
                band.QuadTo(P(0, 552), P(-40, 566));
                band.Close();
                f.Paint(c, band);
                // Side -1 throws the tail outward: from x -40 it reaches -78 at its furthest,
                // since Knot adds side * 38.
                Knot(c, f, P(-40, 570), -1);
                break;
            }
            case ScarfKind.Drape:
            case ScarfKind.Fringe:
            {
                using var collar = Collar();
                // The sign of side mirrors one set of points to both ends. The collar is built
                // before the loop but painted after it, so it hides the tops of the ends.
                for (int side = -1; side <= 1; side += 2)
                {
                    using var end = Curves.Closed(Pts(side * 28, 560, side * 62, 548, side * 70, 470, side * 74, 330, side * 40, 324, side * 34, 470, side * 20, 540), 0.5f);
                    f.Paint(c, end);
                    if (s.Kind == ScarfKind.Fringe)
                    {
                        using var fr = Shapes.Stroke(s.Accent, 2);
                        // Gives seven threads per side, at x 40, 45 and so on to 70, each leaning
                        // outward by 2 as it falls from 326 to 304.
                        for (float x = 40; x <= 74; x += 5)
                            c.DrawLine(P(side * x, 326), P(side * (x + 2), 304), fr);
                    }
                }
                f.Paint(c, collar);
                break;
            }
            case ScarfKind.Loop:
            {
                for (int k = 0; k < 2; k++)
                {
                    using var loop = Metal.Loop(Axis, 572 - (k * 10), 56 + (k * 12), 70 + (k * 60));
                    using var p = Shapes.Stroke(SKColors.Black, 30 - (k * 4));
                    using var fill = new SKPath();
                    // Turns the stroke's outline into a path the cloth can fill; the black colour
                    // never shows, because only the stroke's width and shape are used.
                    p.GetFillPath(loop, fill);
                    // Merges overlapping contours. Simplify returns null on failure, and the copy
                    // then keeps the raw outline while leaving each path with its own disposal.
                    using var clean = fill.Simplify() ?? new SKPath(fill);
                    f.Paint(c, clean);
                }
                break;
            }
            case ScarfKind.SideTie:
            case ScarfKind.Bow:
            case ScarfKind.Skinny:
            case ScarfKind.Ascot:
            {
                using var collar = Collar(s.Kind == ScarfKind.Skinny ? 14 : 22);
                f.Paint(c, collar);
                if (s.Kind == ScarfKind.Bow)
                {
                    DressArt.Bow(c, P(0, 560), f.Base, 1.3f);
                }
                else if (s.Kind == ScarfKind.Ascot)
                {
                    using var puff = Curves.Closed(Pts(0, 566, 30, 546, 36, 500, 20, 440, 0, 460, -20, 440, -36, 500, -30, 546), 0.6f);
                    f.Paint(c, puff);
                    using var fold = Shapes.Stroke(f.Base.Darker(0.4f).Alpha(0.5f), 1.6f);
                    c.DrawLine(P(0, 560), P(0, 462), fold);
                }
                else
                {
                    // Only Skinny and SideTie get here, so the sign puts the knot at x 30 for
                    // Skinny and at -30 for SideTie. The two tails are painted after the knot and
                    // overlap its lower part.
                    int side = s.Kind == ScarfKind.Skinny ? 1 : -1;
                    Knot(c, f, P(side * 30, 560), side);
                    using var t1 = Curves.Closed(Pts(side * 30, 556, side * 46, 500, side * 44, 410, side * 58, 396, side * 60, 500, side * 40, 560), 0.6f);
                    f.Paint(c, t1);
                    using var t2 = Curves.Closed(Pts(side * 26, 552, side * 20, 480, side * 28, 430, side * 40, 440, side * 34, 500, side * 36, 556), 0.6f);
                    f.Paint(c, t2);
                }
                break;
            }
            case ScarfKind.Shawl:
            {
                using var shawl = Curves.Closed(Pts(-116, 470, -100, 520, -40, 560, 0, 552, 40, 560, 100, 520, 116, 470, 60, 440, 0, 380, -60, 440), 0.6f);
                f.Paint(c, shawl);
                c.Save();
                // Cuts off the part of the border that falls outside the shawl; Restore lifts the
                // clip again for later drawing.
                c.ClipPath(shawl);
                // Repeats the shawl's five lower points so the border follows the hem. Change both
                // lists together.
                using var edge = Curves.Open(Pts(-116, 470, -60, 440, 0, 380, 60, 440, 116, 470), 0.6f);
                Patterns.Border(c, edge, 14, s.Accent, f.Base.Lighter(0.6f), Patterns.BorderMotif.Flowers);
                c.Restore();
                break;
            }
        }
    }

    /// <summary>
    /// Builds the neck band; the caller owns the path and must dispose it. Only the lower edge
    /// depends on h: 22 puts its control point at 532 and its middle at 541, while 14 gives 540 and
    /// 545, a narrower band.
    /// </summary>
    private static SKPath Collar(float h = 22)
    {
        var path = new SKPath();
        path.MoveTo(P(-36, 582));
        path.QuadTo(P(0, 574), P(36, 582));
        path.LineTo(P(62, 550));
        path.QuadTo(P(0, 532 - h + 22), P(-62, 550));
        path.Close();
        return path;
    }

    /// <summary>
    /// Paints an oval centred on the given point, then a short tail over it. Side must be 1 or -1
    /// and picks the direction the tail swings.
    /// </summary>
    private static void Knot(SKCanvas c, Fabric f, SKPoint at, int side)
    {
        using var knot = new SKPath();
        knot.AddOval(new SKRect(at.X - 12, at.Y - 11, at.X + 12, at.Y + 11));
        f.Paint(c, knot);
        using var tail = Curves.Closed([at, new SKPoint(at.X + (side * 30), at.Y - 40), new SKPoint(at.X + (side * 38), at.Y - 66), new SKPoint(at.X + (side * 18), at.Y - 44)], 0.6f);
        f.Paint(c, tail);
    }
}
