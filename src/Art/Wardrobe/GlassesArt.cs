/*
 * Paints sunglasses onto the face in figure coordinates, where dx counts from the centre axis and
 * a larger y is higher up. Draw takes one of two routes: the shield is a single visor path with an
 * early return, while the other shapes get two outlines from LensPath, one per side. On both
 * routes Lens fills an outline before Frame strokes its rim, so the tint does not cover the rim.
 * Nothing is kept between calls; the design passed in decides shape, colours and rim width.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Sunglasses over the eyes.</summary>
internal static class GlassesArt
{
    public static void Draw(SKCanvas c, GlassesDesign g)
    {
        if (g.Shape == FrameShape.Shield)
        {
            using var visor = new SKPath();
            visor.MoveTo(P(-92, 726));
            visor.CubicTo(P(-40, 740), P(40, 740), P(92, 726));
            visor.CubicTo(P(96, 700), P(78, 680), P(50, 684));
            visor.CubicTo(P(24, 688), P(12, 700), P(0, 704));
            visor.CubicTo(P(-12, 700), P(-24, 688), P(-50, 684));
            visor.CubicTo(P(-78, 680), P(-96, 700), P(-92, 726));
            visor.Close();
            Lens(c, visor, g);
            Frame(c, visor, g, 3);
            return;
        }
        using var right = LensPath(g.Shape, 1);
        using var left = LensPath(g.Shape, -1);
        // Temples reaching back to the ears, then the bridge.
        using (var t = Shapes.Stroke(g.Frame.Darker(0.2f), 4))
        {
            // The arms go down before the lenses, so lens and rim paint over any overlap. Cat-eye
            // and butterfly arms attach 6 units higher, nearer their raised outer corners.
            float ty = g.Shape == FrameShape.CatEye || g.Shape == FrameShape.Butterfly ? 722 : 716;
            c.DrawLine(P(-72, ty), P(-94, ty + 2), t);
            c.DrawLine(P(72, ty), P(94, ty + 2), t);
        }
        Lens(c, right, g);
        Lens(c, left, g);
        // The bridge reuses w, and its dark underlay is 1.2 wider, which leaves 0.6 showing on
        // each side: an aviator gets 2.4 over 3.6.
        float w = g.Shape is FrameShape.Wayfarer or FrameShape.Square ? 5.5f : g.Shape == FrameShape.Aviator ? 2.4f : 4f;
        Frame(c, right, g, w);
        Frame(c, left, g, w);
        using var bridge = new SKPath();
        bridge.MoveTo(P(-16, 712));
        bridge.QuadTo(P(0, 720), P(16, 712));
        Shapes.Outline(c, bridge, g.Frame.Darker(0.3f), w + 1.2f);
        Shapes.Outline(c, bridge, g.Frame, w);
        if (g.Shape == FrameShape.Aviator)
        {
            using var bar = new SKPath();
            bar.MoveTo(P(-18, 728));
            bar.LineTo(P(18, 728));
            Shapes.Outline(c, bar, g.Frame, 2.2f);
        }
    }

    /// <summary>
    /// Builds one lens outline, with side 1 or -1 choosing the half of the face; the caller owns
    /// the path and disposes it. Symmetric shapes are placed from cx, so a round lens has its inner
    /// edge 42 - 26 = 16 from the axis, where the bridge starts. Shapes given as points are written
    /// for side 1 and mirrored for -1. A shape with no case gives an empty path.
    /// </summary>
    private static SKPath LensPath(FrameShape s, int side)
    {
        float cx = Axis + (side * 42), cy = 708;
        var path = new SKPath();
        switch (s)
        {
            case FrameShape.Round:
                path.AddCircle(cx, cy, 26);
                break;
            case FrameShape.Oval:
                path.AddOval(new SKRect(cx - 29, cy - 19, cx + 29, cy + 19));
                break;
            case FrameShape.Square:
                path.AddRoundRect(new SKRect(cx - 32, cy - 24, cx + 32, cy + 26), 9, 9);
                break;
            case FrameShape.Wayfarer:
            {
                var pts = Pts(16, 730, 72, 734, 70, 700, 60, 684, 24, 684, 14, 700);
                if (side < 0)
                    pts = pts.Select(Mirror).ToList();
                path.AddPath(Curves.Closed(pts, 0.4f));
                break;
            }
            case FrameShape.CatEye:
            case FrameShape.Butterfly:
            {
                // The flick lifts just the outer top corner: 740 + 8 = 748 for a cat-eye, 754 for
                // a butterfly.
                float flick = s == FrameShape.Butterfly ? 14 : 8;
                var pts = Pts(16, 722, 40, 730, 62, 732, 80, 740 + flick, 72, 706, 56, 686, 32, 684, 16, 700);
                if (side < 0)
                    pts = pts.Select(Mirror).ToList();
                path.AddPath(Curves.Closed(pts, 0.55f));
                break;
            }
            case FrameShape.Aviator:
            {
                var pts = Pts(16, 728, 42, 732, 70, 728, 70, 704, 56, 680, 34, 678, 20, 694);
                if (side < 0)
                    pts = pts.Select(Mirror).ToList();
                path.AddPath(Curves.Closed(pts, 0.7f));
                break;
            }
            case FrameShape.Heart:
            {
                using var h = Shapes.Heart(cx, cy - 1, 56);
                path.AddPath(h);
                break;
            }
            case FrameShape.Star:
            {
                using var st = Shapes.Star(cx, cy, 33, 17, 5, 0);
                using var round = new SKPath();
                // Soften the tips so the star reads as a frame, not a shuriken.
                using var p = Shapes.Stroke(SKColors.Black, 6);
                // GetFillPath turns the 6-wide stroke into an outline reaching about 3 units past
                // the star's edge, and the union merges it with the interior. A null result leaves
                // the lens path empty.
                p.GetFillPath(st, round);
                var u = st.Op(round, SKPathOp.Union);
                if (u != null)
                {
                    path.AddPath(u);
                    u.Dispose();
                }
                break;
            }
        }
        return path;
    }

    private static void Lens(SKCanvas c, SKPath lens, GlassesDesign g)
    {
        // Since y grows upward, b.Bottom is the upper edge of the lens: the gradient starts there
        // at 0.92 opacity and ends paler and clearer at b.Top.
        var b = lens.Bounds;
        using (var sh = Shapes.Linear(new SKPoint(0, b.Bottom), new SKPoint(0, b.Top), [g.Lens.Alpha(0.92f), g.Lens.Mix(SKColors.White, 0.25f).Alpha(0.72f)]))
            Shapes.FillShader(c, lens, sh);
        // Both glare lines start and end outside the lens bounds, so the clip is what trims them
        // to the lens shape.
        c.Save();
        c.ClipPath(lens, SKClipOperation.Intersect, true);
        using var glare = Shapes.Stroke(SKColors.White.Alpha(0.45f), 6);
        c.DrawLine(b.Left + (b.Width * 0.2f), b.Top - 2, b.Left - 4, b.Bottom - (b.Height * 0.2f), glare);
        glare.StrokeWidth = 3;
        c.DrawLine(b.Left + (b.Width * 0.45f), b.Top - 4, b.Left + (b.Width * 0.1f), b.Bottom + 2, glare);
        c.Restore();
    }

    private static void Frame(SKCanvas c, SKPath lens, GlassesDesign g, float w)
    {
        // The dark stroke is 1.6 wider than the rim, so 0.8 of it stays visible on either side.
        using var under = Shapes.Stroke(g.Frame.Darker(0.45f), w + 1.6f);
        c.DrawPath(lens, under);
        using var p = Shapes.Stroke(g.Frame, w);
        if (g.Tortoise)
        {
            // The paint holds its own native reference to the shader, so the pattern outlives this
            // block and is still there for DrawPath.
            using var t = Patterns.PolkaDots(g.Frame.Darker(0.55f), 9, 2.6f, g.Frame);
            p.Shader = t;
        }
        c.DrawPath(lens, p);
        using var shine = Shapes.Stroke(SKColors.White.Alpha(0.35f), w * 0.3f);
        c.DrawPath(lens, shine);
    }
}
