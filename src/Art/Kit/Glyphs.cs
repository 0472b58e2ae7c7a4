/*
 * Draws each UiIcon as a one-colour shape on the caller's canvas. Paint picks the icon and either
 * lists its points directly or calls a helper such as Gear or Camera. Solid shapes are built with
 * path unions and differences, so holes stay open and show whatever is behind the icon.
 * Coordinates are fixed, so the caller must move and scale the canvas before calling Paint.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Kit;

/// <summary>Flat one-colour icon glyphs drawn in a 100 x 100 box.</summary>
internal static class Glyphs
{
    public static void Paint(SKCanvas c, UiIcon icon, SKColor color)
    {
        switch (icon)
        {
            case UiIcon.Back:
                FillRounded(c, color, 4, 20, 50, 50, 20, 50, 37, 80, 37, 80, 63, 50, 63, 50, 80);
                break;
            case UiIcon.Next:
                // Back mirrored about x = 50: each x becomes 100 - x while the y values stay, so a
                // change to one arrow needs the same change in the other.
                FillRounded(c, color, 4, 80, 50, 50, 20, 50, 37, 20, 37, 20, 63, 50, 63, 50, 80);
                break;
            case UiIcon.Home:
                Home(c, color);
                break;
            case UiIcon.Settings:
                Gear(c, color);
                break;
            case UiIcon.SoundOn:
                Speaker(c, color);
                // Starting at -50 and sweeping 100 degrees centres the wave on the rightward
                // direction; both waves share a centre and differ only in radius.
                Arc(c, color, 52, 50, 15, -50, 100, 8);
                Arc(c, color, 52, 50, 29, -50, 100, 8);
                break;
            case UiIcon.SoundOff:
                Speaker(c, color);
                Gfx.Line(c, 64, 38, 86, 62, color, 9);
                Gfx.Line(c, 86, 38, 64, 62, color, 9);
                break;
            case UiIcon.MusicOn:
                Notes(c, color);
                break;
            case UiIcon.MusicOff:
                // The layer confines the Clear stroke to the notes; drawn straight on the canvas
                // it would also erase the background. The gap is cut 24 wide before the 10 wide
                // slash goes in, which leaves 7 units clear on either side.
                c.SaveLayer();
                Notes(c, color);
                using (var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear, StrokeWidth = 24, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round })
                {
                    c.DrawLine(16, 16, 84, 84, clear);
                }
                Gfx.Line(c, 16, 16, 84, 84, color, 10);
                c.Restore();
                break;
            case UiIcon.Close:
                Gfx.Line(c, 27, 27, 73, 73, color, 17);
                Gfx.Line(c, 73, 27, 27, 73, color, 17);
                break;
            case UiIcon.Camera:
                Camera(c, color);
                break;
            case UiIcon.Download:
                FillRounded(c, color, 3, 41, 14, 59, 14, 59, 44, 75, 44, 50, 70, 25, 44, 41, 44);
                using (var tray = Gfx.Lines(18, 64, 18, 84, 82, 84, 82, 64))
                {
                    Gfx.Stroke(c, tray, color, 10);
                }
                break;
            case UiIcon.Restyle:
                // The starts lie 180 degrees apart and each arrow sweeps 130, so a gap of 50
                // degrees separates one tip from the next tail.
                ArcArrow(c, color, 50, 50, 29, 200, 130, 10);
                ArcArrow(c, color, 50, 50, 29, 20, 130, 10);
                break;
            case UiIcon.Preview:
                Eye(c, color);
                break;
            case UiIcon.Play:
                FillRounded(c, color, 7, 32, 20, 82, 50, 32, 80);
                break;
            case UiIcon.Pause:
                using (var a = Gfx.RoundRect(26, 20, 18, 60, 6))
                using (var b = Gfx.RoundRect(56, 20, 18, 60, 6))
                {
                    Gfx.Fill(c, a, color);
                    Gfx.Fill(c, b, color);
                }
                break;
            case UiIcon.Retry:
                // The negative sweep runs anticlockwise from 300 to 10 degrees, and ArcArrow turns
                // the head to match.
                ArcArrow(c, color, 50, 52, 28, 300, -290, 11);
                break;
            case UiIcon.Share:
                Gfx.Line(c, 70, 27, 30, 50, color, 8);
                Gfx.Line(c, 30, 50, 70, 73, color, 8);
                Gfx.Circle(c, 70, 26, 12, color);
                Gfx.Circle(c, 29, 50, 12, color);
                Gfx.Circle(c, 70, 74, 12, color);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(icon));
        }
    }

    /// <summary>
    /// Reads xy as x, y pairs, so seven corners take fourteen numbers; an odd last number would be
    /// dropped by the integer division.
    /// </summary>
    private static void FillRounded(SKCanvas c, SKColor color, float radius, params float[] xy)
    {
        var pts = new SKPoint[xy.Length / 2];
        for (var i = 0; i < pts.Length; i++)
        {
            pts[i] = new SKPoint(xy[i * 2], xy[(i * 2) + 1]);
        }
        using var p = Gfx.Rounded(pts, radius);
        Gfx.Fill(c, p, color);
    }

    private static void Home(SKCanvas c, SKColor color)
    {
        using var roof = Gfx.Rounded([new(50, 14), new(90, 50), new(10, 50)], 6);
        using var body = Gfx.RoundRect(22, 42, 56, 42, 7);
        using var door = Gfx.RoundRect(42, 60, 16, 30, 5);
        using var house = roof.Op(body, SKPathOp.Union);
        // The door reaches y 90 while the walls end at 84, so the cut runs right through the
        // bottom edge and the door's lower rounded corners, which begin at 85, leave no trace.
        using var cut = house.Op(door, SKPathOp.Difference);
        Gfx.Fill(c, cut, color);
    }

    private static void Gear(SKCanvas c, SKColor color)
    {
        var gear = Gfx.CirclePath(50, 50, 28);
        for (var i = 0; i < 8; i++)
        {
            using var tooth = Gfx.RoundRect(-8, -41, 16, 20, 4);
            // The tooth is built above the origin, so it must turn first and move to the centre
            // afterwards. Its inner end lies at radius 21, inside the disc of radius 28, which
            // lets the union join them without a gap.
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45).PostConcat(SKMatrix.CreateTranslation(50, 50)));
            var u = gear.Op(tooth, SKPathOp.Union);
            // Op returns a new path, so the previous gear is released before the variable moves on
            // to the union.
            gear.Dispose();
            gear = u;
        }
        using var hole = Gfx.CirclePath(50, 50, 12);
        using var ring = gear.Op(hole, SKPathOp.Difference);
        gear.Dispose();
        Gfx.Fill(c, ring, color);
    }

    private static void Speaker(SKCanvas c, SKColor color) =>
        FillRounded(c, color, 4, 12, 37, 30, 37, 52, 18, 52, 82, 30, 63, 12, 63);

    private static void Notes(SKCanvas c, SKColor color)
    {
        using var beam = Gfx.Poly(38, 22, 82, 12, 82, 28, 38, 38);
        Gfx.Fill(c, beam, color);
        Gfx.Line(c, 41, 28, 41, 72, color, 8);
        Gfx.Line(c, 79, 20, 79, 64, color, 8);
        Ellipse(c, 31, 74, 13, 10, -20, color);
        Ellipse(c, 69, 66, 13, 10, -20, color);
    }

    private static void Ellipse(SKCanvas c, float cx, float cy, float rx, float ry, float deg, SKColor color)
    {
        // Moving to the centre before rotating makes the oval tilt about its own middle; Restore
        // keeps that tilt from the next shape.
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(deg);
        Gfx.Oval(c, 0, 0, rx, ry, color);
        c.Restore();
    }

    private static void Camera(SKCanvas c, SKColor color)
    {
        using var body = Gfx.RoundRect(10, 30, 80, 52, 13);
        using var bump = Gfx.RoundRect(33, 19, 30, 18, 6);
        using var all = body.Op(bump, SKPathOp.Union);
        using var lens = Gfx.CirclePath(50, 56, 17);
        using var flash = Gfx.CirclePath(77, 42, 4.5f);
        using var cut1 = all.Op(lens, SKPathOp.Difference);
        using var cut2 = cut1.Op(flash, SKPathOp.Difference);
        Gfx.Fill(c, cut2, color);
        // The lens hole has radius 17 and this disc 10, so a see-through ring 7 wide remains.
        Gfx.Circle(c, 50, 56, 10, color);
    }

    private static void Eye(SKCanvas c, SKColor color)
    {
        using var almond = new SKPath();
        almond.MoveTo(8, 50);
        // A quadratic curve reaches only halfway to its control point, so the lids peak at y 29
        // and 71, just clear of the iris hole that spans 32 to 68.
        almond.QuadTo(50, 8, 92, 50);
        almond.QuadTo(50, 92, 8, 50);
        almond.Close();
        using var iris = Gfx.CirclePath(50, 50, 18);
        using var cut = almond.Op(iris, SKPathOp.Difference);
        Gfx.Fill(c, cut, color);
        Gfx.Circle(c, 50, 50, 10, color);
    }

    /// <summary>
    /// Angles are in degrees from the right, and a positive sweep turns clockwise because y grows
    /// downwards.
    /// </summary>
    private static void Arc(SKCanvas c, SKColor color, float cx, float cy, float r, float start, float sweep, float width)
    {
        using var p = new SKPath();
        p.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, sweep);
        Gfx.Stroke(c, p, color, width);
    }

    /// <summary>An arc stroke ending in an arrowhead pointing along the sweep.</summary>
    private static void ArcArrow(SKCanvas c, SKColor color, float cx, float cy, float r, float start, float sweep, float width)
    {
        // Stops the stroke at 86 percent of the sweep so that its end stays under the head instead
        // of showing past the tip.
        Arc(c, color, cx, cy, r, start, sweep * 0.86f, width);
        var end = Gfx.Rad(start + sweep);
        var tip = new SKPoint(cx + (r * MathF.Cos(end)), cy + (r * MathF.Sin(end)));
        var dir = MathF.Sign(sweep);
        // The direction of travel at the end of the arc, flipped for a negative sweep. At 0
        // degrees it is (0, 1), straight down, for a clockwise arrow.
        var tangent = new SKPoint(-MathF.Sin(end) * dir, MathF.Cos(end) * dir);
        var normal = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        var h = width * 1.5f;
        // With width 10, h is 15: the base sits 18 behind the end of the arc, the point 4.5 ahead
        // of it, and the base is 30 wide before its corners are rounded.
        var baseC = new SKPoint(tip.X - (tangent.X * h * 1.2f), tip.Y - (tangent.Y * h * 1.2f));
        using var head = Gfx.Rounded(
        [
            new(tip.X + (tangent.X * h * 0.3f), tip.Y + (tangent.Y * h * 0.3f)),
            new(baseC.X + (normal.X * h), baseC.Y + (normal.Y * h)),
            new(baseC.X - (normal.X * h), baseC.Y - (normal.Y * h)),
        ], 3);
        Gfx.Fill(c, head, color);
    }
}
