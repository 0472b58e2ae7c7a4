/*
 * Paints the dressed-down base figure onto a canvas from a single skin colour, from which the
 * shade, outline and lip tones are derived. Draw works back to front, so each later shape hides
 * the edges of those beneath it: ears, neck, trunk, underwear, arms, then head and optional face.
 * Part gives the skin shapes one common finish, while the detail helpers add strokes and glows on
 * top. Coordinates grow upwards, from the feet near -884 to the ears near 712. Canvas state is
 * saved and restored around every clip or transform, so later shapes are unaffected.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Figure;

/// <summary>Draws the base figure: skin, plain neutral underwear and a soft face without makeup.</summary>
internal static class BodyArt
{
    /// <summary>
    /// Parsed once when the type is initialised. Six digits give an opaque colour; a malformed
    /// string would make the first use of this class fail.
    /// </summary>
    public static readonly SKColor Underwear = Palette.Hex("#EDE6F0");

    public static void Draw(SKCanvas c, SKColor skin, bool withFace = true)
    {
        var line = SkinLine(skin);
        var shade = skin.Darker(0.28f);

        // Ground shadow under the feet.
        using (var gs = Shapes.Radial(P(0, -884), 95, [SKColors.Black.Alpha(0.22f), SKColors.Black.Alpha(0)]))
        using (var gp = new SKPaint { IsAntialias = true, Shader = gs })
        {
            c.Save();
            // Squashes height about the shadow's own centre, so the circle of radius 95 becomes an
            // ellipse about 11.4 high either way and stays in place. The gradient is squashed with
            // it and still fades out at the rim.
            c.Scale(1, 0.12f, Axis, -884);
            c.DrawCircle(Axis, -884, 95, gp);
            c.Restore();
        }

        // Side is -1 then 1 and multiplies x to mirror the shape. Ears come before the head so
        // that it covers whatever it overlaps.
        for (int side = -1; side <= 1; side += 2)
        {
            using var ear = Ear(side);
            Part(c, ear, skin, shade, line, 6);
            using var inner = Shapes.Stroke(shade.Alpha(0.7f), 2.2f);
            using var curl = new SKPath();
            curl.MoveTo(P(side * 84, 712));
            curl.CubicTo(P(side * 95, 714), P(side * 96, 696), P(side * 88, 684));
            c.DrawPath(curl, inner);
        }

        using var neck = Neck();
        Part(c, neck, skin, shade, line, 8);
        using var trunk = Trunk();
        Part(c, trunk, skin, shade, line, 14);
        // The neck's lower end blends into the shoulders: repaint it without its outline.
        using (var np = Shapes.Fill(skin))
        using (var clip = new SKPath())
        {
            // Must follow the trunk, whose outline and shading would otherwise cross the neck. The
            // clip limits the flat skin to heights 531 to 600, leaving the rest of the neck's
            // shading alone.
            c.Save();
            clip.AddRect(new SKRect(Axis - 60, 600, Axis + 60, 531));
            c.ClipPath(clip);
            c.DrawPath(neck, np);
            c.Restore();
        }
        // Drawn after the repaint, which would otherwise cover it, and before the head, which then
        // sits over its upper part.
        using (var chinShadow = Shapes.Radial(P(0, 592), 44, [shade.Alpha(0.55f), shade.Alpha(0)]))
        {
            c.Save();
            c.ClipPath(neck);
            Shapes.FillShader(c, neck, chinShadow);
            c.Restore();
        }

        BodyDetails(c, trunk, skin, line);
        DrawUnderwear(c, trunk);

        // Arms follow the underwear so that they lie over both trunk and cloth where they overlap.
        for (int side = -1; side <= 1; side += 2)
        {
            using var arm = Arm(side);
            Part(c, arm, skin, shade, line, 10);
            using var fingers = Shapes.Stroke(line.Alpha(0.4f), 1.5f);
            c.DrawLine(P(side * 196, 70), P(side * 199, 46), fingers);
            c.DrawLine(P(side * 203, 74), P(side * 206, 52), fingers);
            using var thumb = new SKPath();
            thumb.MoveTo(P(side * 183, 118));
            thumb.QuadTo(P(side * 186, 100), P(side * 192, 92));
            c.DrawPath(thumb, fingers);
        }

        using var head = Head();
        Part(c, head, skin, shade, line, 14);
        if (withFace)
            DrawFace(c, skin);
    }

    /// <summary>
    /// Later calls to Alpha replace the 0.9 rather than multiply it: line.Alpha(0.4f) is 0.4
    /// opaque, not 0.36.
    /// </summary>
    public static SKColor SkinLine(SKColor skin) => skin.Darker(0.5f).Alpha(0.9f);

    /// <summary>Fills a body part with a cylinder-like gradient, rim shading and an outline.</summary>
    public static void Part(SKCanvas c, SKPath path, SKColor skin, SKColor shade, SKColor line, float rim)
    {
        // The gradient spans this path's own bounds, so each part is lightest 38% of the way from
        // its left edge. Mirrored parts are therefore lit from the same side. Bounds include curve
        // control points and may be slightly wider than the visible shape.
        var b = path.Bounds;
        using (var g = Shapes.Linear(new SKPoint(b.Left, 0), new SKPoint(b.Right, 0),
                   [skin.Mix(shade, 0.35f), skin.Lighter(0.08f), skin, skin.Mix(shade, 0.4f)], [0f, 0.38f, 0.7f, 1f]))
        using (var p = new SKPaint { IsAntialias = true, Shader = g })
        {
            c.DrawPath(path, p);
        }
        // The rim stroke is clipped to the path, so only its inner half shows: a rim of 14 shades
        // roughly 7 units inwards, softened by blur. The outline follows unclipped and stays crisp
        // on top.
        Shapes.InnerShade(c, path, shade.Alpha(0.55f), rim);
        Shapes.Outline(c, path, line, 2.2f);
    }

    /// <summary>
    /// Adds faint marks over the finished trunk; it has to run before the underwear, which covers
    /// part of the torso glow.
    /// </summary>
    private static void BodyDetails(SKCanvas c, SKPath trunk, SKColor skin, SKColor line)
    {
        using var soft = Shapes.Stroke(line.Alpha(0.3f), 1.8f);
        // Collarbones.
        for (int side = -1; side <= 1; side += 2)
        {
            using var bone = new SKPath();
            bone.MoveTo(P(side * 14, 518));
            bone.CubicTo(P(side * 30, 512), P(side * 52, 514), P(side * 74, 508));
            c.DrawPath(bone, soft);
        }
        // Knees.
        for (int side = -1; side <= 1; side += 2)
        {
            using var knee = new SKPath();
            knee.MoveTo(P(side * 28, -318));
            knee.QuadTo(P(side * 38, -330), P(side * 50, -322));
            c.DrawPath(knee, soft);
        }
        using var navel = Shapes.Fill(line.Alpha(0.4f));
        c.DrawOval(P(0, 262), new SKSize(2.5f, 4f), navel);
        // A warm glow in the middle of the torso keeps the fill from looking flat.
        using var glow = Shapes.Radial(P(-10, 360), 110, [skin.Lighter(0.18f).Alpha(0.6f), skin.Alpha(0)]);
        c.Save();
        c.ClipPath(trunk);
        Shapes.FillShader(c, trunk, glow);
        c.Restore();
    }

    private static void DrawUnderwear(SKCanvas c, SKPath trunk)
    {
        var cloth = Underwear;
        var edge = cloth.Darker(0.3f);
        c.Save();
        // Both garments are drawn out to 130 on each side, and this clip trims them to the trunk's
        // silhouette, so their side edges follow the body.
        c.ClipPath(trunk, SKClipOperation.Intersect, true);
        using var top = new SKPath();
        top.MoveTo(P(-130, 452));
        top.CubicTo(P(-60, 446), P(-25, 440), P(0, 432));
        top.CubicTo(P(25, 440), P(60, 446), P(130, 452));
        top.LineTo(P(130, 392));
        top.CubicTo(P(60, 386), P(-60, 386), P(-130, 392));
        top.Close();
        using var brief = new SKPath();
        // The waist runs near 212. The lower edge rises from 120 at the sides to 150 at x = 70,
        // then dips to 118 in the middle, which forms the leg openings.
        brief.MoveTo(P(-130, 212));
        brief.CubicTo(P(-60, 205), P(60, 205), P(130, 212));
        brief.LineTo(P(130, 120));
        brief.LineTo(P(70, 150));
        brief.CubicTo(P(30, 150), P(10, 135), P(0, 118));
        brief.CubicTo(P(-10, 135), P(-30, 150), P(-70, 150));
        brief.LineTo(P(-130, 120));
        brief.Close();
        foreach (var piece in new[] { top, brief })
        {
            // Shared by both pieces so their shading lines up. Beyond 100 on either side the end
            // colours simply continue.
            using (var g = Shapes.Linear(P(-100, 0), P(100, 0), [cloth.Darker(0.12f), cloth.Lighter(0.4f), cloth, cloth.Darker(0.15f)], [0f, 0.35f, 0.7f, 1f]))
            {
                Shapes.FillShader(c, piece, g);
            }
            Shapes.InnerShade(c, piece, edge.Alpha(0.35f), 6);
            Shapes.Outline(c, piece, edge.Alpha(0.8f), 1.6f);
        }
        // Drops the trunk clip; without this the arms and head drawn next would be cut to the
        // trunk.
        c.Restore();
    }

    /// <summary>Brows, nose, closed soft eyes, natural lips and blush.</summary>
    public static void DrawFace(SKCanvas c, SKColor skin)
    {
        var line = SkinLine(skin);
        // Half skin-derived and half fixed brown, so brows follow the skin tone yet stay dark on
        // pale skin.
        var brow = skin.Darker(0.75f).Mix(Palette.Hex("#3B2A24"), 0.5f);
        using var blush = Shapes.Radial(P(0, 0), 1, [Palette.Hex("#FF7A8A").Alpha(0.28f), Palette.Hex("#FF7A8A").Alpha(0)]);
        for (int side = -1; side <= 1; side += 2)
        {
            using var bp = new SKPaint { IsAntialias = true };
            // Both stops share one hue and differ only in alpha, and the circle drawn has the
            // gradient's radius, so the blush fades out without a visible edge.
            using var rg = Shapes.Radial(P(side * 54, 652), 26, [Palette.Hex("#FF7A8A").Alpha(0.3f), Palette.Hex("#FF7A8A").Alpha(0)]);
            bp.Shader = rg;
            c.DrawCircle(P(side * 54, 652), 26, bp);

            using var b = new SKPath();
            b.MoveTo(P(side * 17, BrowY - 4));
            b.CubicTo(P(side * 30, BrowY + 6), P(side * 50, BrowY + 8), P(side * 66, BrowY - 2));
            b.CubicTo(P(side * 50, BrowY + 3), P(side * 32, BrowY + 1), P(side * 17, BrowY - 4));
            b.Close();
            // Stroked rather than filled: the brow's two edges are about 3.75 apart at the middle,
            // and the round stroke reaches 1.6 in from each, nearly closing the gap.
            using var brp = Shapes.Stroke(brow, 3.2f);
            c.DrawPath(b, brp);

            // Closed lids: a soft lash curve across the eye line (covered by any eye item).
            using var lid = new SKPath();
            lid.MoveTo(P(side * (EyeDx - 17), EyeY + 1));
            // The control point pulls the curve down to EyeY - 3 at its middle, 4 below its ends,
            // so the lid reads as closed.
            lid.QuadTo(P(side * EyeDx, EyeY - 7), P(side * (EyeDx + 17), EyeY + 1));
            using var lp = Shapes.Stroke(line.Mix(brow, 0.5f), 2.4f);
            c.DrawPath(lid, lp);
        }

        using var nose = new SKPath();
        nose.MoveTo(P(-4, 684));
        nose.CubicTo(P(-6, 672), P(-9, 664), P(-7, NoseY - 1));
        nose.CubicTo(P(-4, NoseY - 5), P(4, NoseY - 5), P(8, NoseY));
        using (var np = Shapes.Stroke(line.Alpha(0.6f), 2f))
            c.DrawPath(nose, np);
        using (var nl = Shapes.Fill(SKColors.White.Alpha(0.25f)))
            c.DrawOval(P(-1, 672), new SKSize(3, 7), nl);

        // Natural, closed mouth.
        var lipTone = skin.Mix(Palette.Hex("#C9676F"), 0.45f);
        using var lips = new SKPath();
        // The upper curve peaks 5.5 above MouthY and the lower one reaches 5 below it, although
        // their control points sit 7 away.
        lips.MoveTo(P(-MouthHalfWidth + 5, MouthY + 1));
        lips.CubicTo(P(-8, MouthY + 7), P(8, MouthY + 7), P(MouthHalfWidth - 4, MouthY + 1));
        lips.CubicTo(P(8, MouthY - 7), P(-8, MouthY - 7), P(-MouthHalfWidth + 4, MouthY + 1));
        lips.Close();
        Shapes.FillColor(c, lips, lipTone.Alpha(0.75f));
        // Drawn after the lip fill so that the parting between the lips stays visible.
        using var mouthLine = new SKPath();
        mouthLine.MoveTo(P(-MouthHalfWidth + 4, MouthY + 1));
        mouthLine.QuadTo(P(0, MouthY - 2), P(MouthHalfWidth - 4, MouthY + 1));
        Shapes.Outline(c, mouthLine, lipTone.Darker(0.45f), 1.6f);
    }
}
