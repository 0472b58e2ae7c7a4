/*
 * Paints eye and lip make-up from an EyeLook or LipLook. Eyes sets up a mirrored local space for
 * each side and calls Eye, which takes its proportions from Dims and works from back to front:
 * shadow, eyeball, lid lines, liner, then lashes placed along the lid with OnCubic. Lips builds
 * the two lips as separate paths, fills any gap between them, then colours and highlights them.
 * Several curves are written out more than once and must be changed together, or edges that should
 * meet will drift apart.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Eye and lip make-up looks drawn over the base face.</summary>
internal static class FaceArt
{
    public static void Eyes(SKCanvas c, EyeLook e)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            c.Save();
            c.Translate(Axis + (side * EyeDx), EyeY);
            // Flipping after the move mirrors about the eye's own centre, so +x points to the
            // outer corner on both sides and Eye needs no left or right case.
            if (side < 0)
                c.Scale(-1, 1);
            Eye(c, e);
            c.Restore();
        }
    }

    /// <summary>
    /// W is half the width, H roughly the height of the upper lid, Tilt the height of the outer
    /// corner, and Lower the depth of the lower lid as a fraction of H.
    /// </summary>
    private static (float W, float H, float Tilt, float Lower) Dims(EyeShape s) => s switch
    {
        EyeShape.Round => (22, 17, 1, 0.85f),
        EyeShape.Cat => (25, 12, 7, 0.55f),
        EyeShape.Doe => (24, 18, 2, 0.9f),
        EyeShape.Hooded => (24, 11, 2, 0.7f),
        EyeShape.Upturned => (24, 14, 5, 0.65f),
        _ => (24, 14, 3, 0.7f),
    };

    /// <summary>One eye in local units: origin at the eye centre, +x towards the outer corner, y up.</summary>
    private static void Eye(SKCanvas c, EyeLook e)
    {
        var (w, h, tilt, lower) = Dims(e.Shape);
        var inner = new SKPoint(-w, -1);
        var outer = new SKPoint(w, tilt);
        using var upper = new SKPath();
        upper.MoveTo(inner);
        // The curve passes well under its control points, so they sit at 1.25h to bring the lid to
        // about h. For Almond, h = 14 puts the middle of the lid at 14.05.
        upper.CubicTo(-w * 0.55f, h * 1.25f, w * 0.4f, (h * 1.25f) + (tilt * 0.6f), outer.X, outer.Y);
        using var opening = new SKPath(upper);
        // Returns along the lower lid to close the opening; the lower lid line further down
        // repeats these control points.
        opening.CubicTo(w * 0.55f, (-h * lower) + (tilt * 0.3f), -w * 0.45f, -h * lower * 1.05f, inner.X, inner.Y);
        opening.Close();

        // Eyeshadow from the lid up towards the brow, soft edged.
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5))
        using (var shadowArea = new SKPath())
        {
            shadowArea.MoveTo(-w - 2, 0);
            shadowArea.CubicTo(-w * 0.6f, h + 22, w * 0.6f, h + 24, w + 10, tilt + 8);
            shadowArea.CubicTo(w * 0.5f, h * 0.5f, -w * 0.5f, h * 0.4f, -w - 2, 0);
            shadowArea.Close();
            var s2 = e.Shadow2 ?? e.Shadow.Lighter(0.35f);
            // Fades to nothing 20 above the lid. It is painted before the eyeball, which then
            // covers whatever falls inside the opening.
            using var g = Shapes.Linear(new SKPoint(0, h * 0.6f), new SKPoint(0, h + 20), [e.Shadow.Alpha(0.85f), s2.Alpha(0.55f), s2.Alpha(0)]);
            using var sp = new SKPaint { IsAntialias = true, Shader = g, MaskFilter = blur };
            c.DrawPath(shadowArea, sp);
            if (e.Sparkle)
            {
                c.Save();
                // Glitter fills a whole rectangle, so the clip is what keeps it on the shadow.
                c.ClipPath(shadowArea);
                Fabric.Glitter(c, new SKRect(-w - 4, tilt + 26, w + 10, 0), SKColors.White.Alpha(0.9f), 0.32f, 11);
                c.Restore();
            }
        }

        // The eye itself.
        using (var g = Shapes.Linear(new SKPoint(0, h), new SKPoint(0, -h), [Palette.Hex("#E8E4EE"), SKColors.White]))
            Shapes.FillShader(c, opening, g);
        c.Save();
        // Lets the iris be larger than the opening, with the lids cutting it off.
        c.ClipPath(opening, SKClipOperation.Intersect, true);
        // Follows the lid height up to a limit: Cat gives 12.6, while Round would give 17.85 and
        // is held at 13.5.
        float ir = Math.Min(h * 1.05f, 13.5f);
        var ic = new SKPoint(-1, (tilt * 0.3f) + 0.5f);
        // The light centre lies below the middle of the iris, so the lower part glows and the part
        // under the lid is dark.
        using (var ig = Shapes.Radial(new SKPoint(ic.X, ic.Y - (ir * 0.35f)), ir * 1.25f, [e.Iris.Lighter(0.45f), e.Iris, e.Iris.Darker(0.6f)], [0f, 0.55f, 1f]))
        using (var ip = new SKPaint { IsAntialias = true, Shader = ig })
            c.DrawCircle(ic, ir, ip);
        using (var rim = Shapes.Stroke(e.Iris.Darker(0.7f), 1.6f))
            c.DrawCircle(ic, ir, rim);
        using (var pupil = Shapes.Fill(Palette.Hex("#17121A")))
            c.DrawCircle(ic, ir * 0.45f, pupil);
        using (var glint = Shapes.Fill(SKColors.White.Alpha(0.95f)))
        {
            c.DrawCircle(ic.X + (ir * 0.35f), ic.Y + (ir * 0.38f), ir * 0.28f, glint);
            c.DrawCircle(ic.X - (ir * 0.35f), ic.Y - (ir * 0.4f), ir * 0.13f, glint);
        }
        using (var lidShadow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.2f))
        using (var ls = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Palette.Hex("#5A3A4A").Alpha(0.35f), MaskFilter = lidShadow })
        {
            // Only the half of this blurred stroke inside the clip shows, as the shade the lid
            // casts on the eyeball.
            c.DrawPath(upper, ls);
        }
        // Ends the clip before the lid lines, which straddle the edge of the opening and would
        // otherwise lose their outer half.
        c.Restore();

        // Lower lid and crease.
        using (var lowerLine = new SKPath())
        {
            lowerLine.MoveTo(outer);
            lowerLine.CubicTo(w * 0.55f, (-h * lower) + (tilt * 0.3f), -w * 0.45f, -h * lower * 1.05f, inner.X, inner.Y);
            Shapes.Outline(c, lowerLine, e.Liner == Liner.Kohl ? Palette.Hex("#1A1014") : Palette.Hex("#6B4A50").Alpha(0.6f), e.Liner == Liner.Kohl ? 2.6f : 1.2f);
        }
        using (var crease = new SKPath())
        {
            crease.MoveTo(-w * 0.7f, h + 1);
            crease.QuadTo(0, h + 9, w * 0.85f, h + tilt * 0.8f);
            Shapes.Outline(c, crease, Palette.Hex("#6B4A50").Alpha(0.35f), 1.2f);
        }

        // Upper lash line, thicker at the outer corner.
        var lash = Palette.Hex("#1E1418");
        using (var line = new SKPath(upper))
        {
            // Remaining liners, Wing and Glitter among them, use 3.6.
            float lw = e.Liner switch { Liner.None => 2.2f, Liner.Thin => 3f, Liner.Kohl => 4.2f, _ => 3.6f };
            Shapes.Outline(c, line, lash, lw);
        }
        using (var thick = new SKPath())
        {
            // A wedge that starts just past the middle of the lid and ends at the outer corner,
            // since a stroke alone has one width.
            thick.MoveTo(w * 0.05f, h * 1.05f);
            thick.CubicTo(w * 0.45f, h * 0.98f, w * 0.8f, h * 0.6f + tilt, w + 1, tilt);
            thick.LineTo(w * 0.5f, h * 0.62f + tilt * 0.5f);
            thick.Close();
            Shapes.FillColor(c, thick, lash);
        }
        if (e.Liner is Liner.Wing or Liner.Kohl or Liner.Glitter)
        {
            using var wing = new SKPath();
            wing.MoveTo(w * 0.55f, h * 0.7f + tilt * 0.5f);
            // The tip reaches 13 beyond and 9 above the outer corner; for Almond that is (37, 12).
            wing.LineTo(w + 13, tilt + 9);
            wing.LineTo(w - 1, tilt - 1.5f);
            wing.Close();
            Shapes.FillColor(c, wing, e.Liner == Liner.Glitter ? e.Shadow.Darker(0.3f) : lash);
            if (e.Liner == Liner.Glitter)
                Fabric.Glitter(c, new SKRect(w * 0.4f, tilt + 10, w + 14, tilt - 2), SKColors.White, 0.25f, 3);
        }

        // Lashes flicking out along the outer half of the upper lid.
        int count = (int)(3 + (e.Lashes * 2.5f));
        // These must equal the control points of the upper lid, or the lashes will not grow from
        // it.
        var c1 = new SKPoint(-w * 0.55f, h * 1.25f);
        var c2 = new SKPoint(w * 0.4f, (h * 1.25f) + (tilt * 0.6f));
        using var lp = Shapes.Stroke(lash, 1.7f);
        for (int i = 0; i < count; i++)
        {
            // Runs from 0.5, the middle of the lid, to 1 at the outer corner.
            float f = 0.5f + (0.5f * i / (count - 1));
            var p = OnCubic(inner, c1, c2, outer, f);
            // Towards the corner lashes grow from 4 to 11 units, times Lashes, and lean over from
            // 80 to 20 degrees.
            float len = (4 + (7 * (f - 0.5f) * 2)) * e.Lashes;
            float ang = (80 - (60 * (f - 0.5f) * 2)) * MathF.PI / 180;
            var dir = new SKPoint(MathF.Cos(ang), MathF.Sin(ang));
            // The tip is turned 0.45 radians, about 26 degrees, further outwards than the root,
            // which curls the lash.
            var bend = new SKPoint(MathF.Cos(ang - 0.45f), MathF.Sin(ang - 0.45f));
            using var l = new SKPath();
            l.MoveTo(p);
            l.QuadTo(p.X + (dir.X * len * 0.6f), p.Y + (dir.Y * len * 0.6f), p.X + (bend.X * len), p.Y + (bend.Y * len));
            c.DrawPath(l, lp);
        }
        if (e.Shape is EyeShape.Doe or EyeShape.Round)
        {
            var l0 = new SKPoint(w * 0.55f, (-h * lower) + (tilt * 0.3f));
            var l1 = new SKPoint(-w * 0.45f, -h * lower * 1.05f);
            using var lower2 = Shapes.Stroke(lash.Alpha(0.85f), 1.2f);
            for (int i = 0; i < 3; i++)
            {
                // Counted from the outer corner, because the curve is passed in that direction:
                // the three short lashes stand at 0.12, 0.25 and 0.38.
                float f = 0.12f + (i * 0.13f);
                var p = OnCubic(outer, l0, l1, inner, f);
                c.DrawLine(p.X, p.Y, p.X + 1.5f + (i * 0.3f), p.Y - 3.5f, lower2);
            }
        }
    }

    /// <summary>
    /// Evaluates a cubic Bezier curve, giving a at t = 0 and d at t = 1. At t = 0.5 the points
    /// weigh 1/8, 3/8, 3/8 and 1/8.
    /// </summary>
    private static SKPoint OnCubic(SKPoint a, SKPoint b, SKPoint c, SKPoint d, float t)
    {
        float u = 1 - t;
        float x = (u * u * u * a.X) + (3 * u * u * t * b.X) + (3 * u * t * t * c.X) + (t * t * t * d.X);
        float y = (u * u * u * a.Y) + (3 * u * u * t * b.Y) + (3 * u * t * t * c.Y) + (t * t * t * d.Y);
        return new SKPoint(x, y);
    }

    public static void Lips(SKCanvas c, LipLook l)
    {
        // Half width, upper lip height, lower lip height and the depth of the dip in the middle of
        // the upper lip.
        var (hw, up, low, bow) = l.Shape switch
        {
            LipShape.Heart => (22f, 11f, 9f, 4.5f),
            LipShape.Thin => (24f, 7.5f, 7.5f, 2f),
            LipShape.Pout => (20f, 10f, 11f, 3f),
            LipShape.Wide => (28f, 8f, 10f, 3f),
            LipShape.Bow => (22f, 10f, 8f, 5.5f),
            LipShape.Smile => (26f, 8f, 9f, 3f),
            LipShape.Parted => (24f, 9f, 11f, 3.5f),
            _ => (24f, 10f, 12f, 3.5f),
        };
        float cy = MouthY;
        // Raises the mouth corners, while open below sets how far the lips part.
        float lift = l.Shape == LipShape.Smile ? 6 : l.Shape == LipShape.Wide ? 3 : 0;
        float open = l.Shape switch { LipShape.Smile => 4f, LipShape.Parted => 2.5f, _ => 0f };
        var L = P(-hw, cy + lift);
        var R = P(hw, cy + lift);
        using var upper = new SKPath();
        upper.MoveTo(L);
        upper.CubicTo(P(-hw * 0.6f, cy + up * 0.9f), P(-hw * 0.3f, cy + up + 1), P(-hw * 0.17f, cy + up));
        upper.QuadTo(P(0, cy + up - bow), P(hw * 0.17f, cy + up));
        upper.CubicTo(P(hw * 0.3f, cy + up + 1), P(hw * 0.6f, cy + up * 0.9f), R);
        // Upper lip's lower edge (the mouth line), dipping for a smile.
        upper.CubicTo(P(hw * 0.5f, cy + 1 - (lift * 0.6f)), P(hw * 0.2f, cy - open + 1), P(0, cy - open + 1.5f));
        upper.CubicTo(P(-hw * 0.2f, cy - open + 1), P(-hw * 0.5f, cy + 1 - (lift * 0.6f)), L);
        upper.Close();
        using var lowerLip = new SKPath();
        lowerLip.MoveTo(L);
        // At the centre this edge lies open + 2 below the upper lip's: for a smile, cy - 8.5
        // against cy - 2.5.
        lowerLip.CubicTo(P(-hw * 0.5f, cy - (lift * 0.6f) - open), P(-hw * 0.2f, cy - (open * 2) - 0.5f), P(0, cy - (open * 2) - 0.5f));
        lowerLip.CubicTo(P(hw * 0.2f, cy - (open * 2) - 0.5f), P(hw * 0.5f, cy - (lift * 0.6f) - open), R);
        lowerLip.CubicTo(P(hw * 0.6f, cy - low - (open * 1.5f)), P(hw * 0.25f, cy - low - (open * 2) - 2), P(0, cy - low - (open * 2) - 2));
        lowerLip.CubicTo(P(-hw * 0.25f, cy - low - (open * 2) - 2), P(-hw * 0.6f, cy - low - (open * 1.5f)), L);
        lowerLip.Close();

        if (open > 0)
        {
            // Teeth and a hint of mouth between the lips.
            using var gap = new SKPath();
            gap.MoveTo(L);
            // Retraces the facing edges of both lips, so a change to either lip's curve must be
            // made here as well. The lips are painted later and cover the seam.
            gap.CubicTo(P(-hw * 0.5f, cy + 1 - (lift * 0.6f)), P(-hw * 0.2f, cy - open + 1), P(0, cy - open + 1.5f));
            gap.CubicTo(P(hw * 0.2f, cy - open + 1), P(hw * 0.5f, cy + 1 - (lift * 0.6f)), R);
            gap.CubicTo(P(hw * 0.5f, cy - (lift * 0.6f) - open), P(hw * 0.2f, cy - (open * 2) - 0.5f), P(0, cy - (open * 2) - 0.5f));
            gap.CubicTo(P(-hw * 0.2f, cy - (open * 2) - 0.5f), P(-hw * 0.5f, cy - (lift * 0.6f) - open), L);
            gap.Close();
            Shapes.FillColor(c, gap, Palette.Hex("#7A2A36"));
            c.Save();
            c.ClipPath(gap, SKClipOperation.Intersect, true);
            using var teeth = Shapes.Fill(Palette.Hex("#FFFDF8"));
            // Stops 2 below the upper lip at the centre, leaving the rest of the gap dark; the
            // clip trims the oversized rectangle to the mouth.
            c.DrawRect(new SKRect(Axis - hw, cy + 8, Axis + hw, cy - open - 0.5f), teeth);
            c.Restore();
        }

        var col = l.Color;
        foreach (var lip in new[] { upper, lowerLip })
        {
            var lb = lip.Bounds;
            // Ombre runs outwards from the mouth centre, beginning with Inner or, if that is null,
            // a darker lip colour. Other finishes shade each lip from side to side with the pure
            // colour in the middle.
            SKColor[] cols = l.Finish == LipFinish.Ombre
                ? [(l.Inner ?? col.Darker(0.4f)), col, col.Lighter(0.15f)]
                : [col.Darker(0.18f), col, col.Darker(0.2f)];
            using (var g = l.Finish == LipFinish.Ombre
                       ? Shapes.Radial(P(0, cy), hw, cols)
                       : Shapes.Linear(new SKPoint(lb.Left, 0), new SKPoint(lb.Right, 0), cols, [0f, 0.5f, 1f]))
                Shapes.FillShader(c, lip, g);
            if (l.Finish == LipFinish.Glitter)
            {
                c.Save();
                c.ClipPath(lip);
                Fabric.Glitter(c, new SKRect(lb.Left, lb.Top, lb.Right, lb.Bottom), col.Lighter(0.6f), 0.28f, 5);
                c.Restore();
            }
            Shapes.InnerShade(c, lip, col.Darker(0.5f).Alpha(0.4f), 4);
            Shapes.Outline(c, lip, col.Darker(0.45f).Alpha(0.8f), 1.1f);
        }
        // Highlights: a gloss stroke on the lower lip (strong for gloss), a soft one on the cupid's bow.
        float gloss = l.Finish switch { LipFinish.Gloss => 0.85f, LipFinish.Matte => 0.12f, _ => 0.45f };
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.3f);
        using var gp = new SKPaint { IsAntialias = true, Color = SKColors.White.Alpha(gloss), MaskFilter = blur };
        // Shifted down by twice open, as the lower lip itself is, so the shine stays on the lip
        // when the mouth parts.
        c.DrawOval(P(-hw * 0.22f, cy - (low * 0.55f) - (open * 2)), new SKSize(hw * 0.22f, 2.2f), gp);
        c.DrawOval(P(hw * 0.18f, cy - (low * 0.5f) - (open * 2)), new SKSize(hw * 0.08f, 1.5f), gp);
        // Reuses the paint at 60% strength, so it must follow the lower lip ovals; a gloss finish
        // drops from 0.85 to 0.51.
        gp.Color = SKColors.White.Alpha(gloss * 0.6f);
        c.DrawOval(P(-hw * 0.35f, cy + (up * 0.6f)), new SKSize(hw * 0.15f, 1.4f), gp);
    }
}
