/*
 * Paints a full-body character from a Look, which supplies its colours, hair style and outfit, in
 * a 400 x 900 space centred on x = 200. Paint may wrap the work in an outline; PaintBare then
 * stacks the layers from back hair to jewellery, and that order alone decides what covers what.
 * Stride turns the limbs about fixed hip and shoulder points and shifts the skirt hems sideways.
 * Clothes and props that follow a limb repeat its pivot and angle, so these numbers must change
 * together. Paths are built and disposed within a call, except those a helper returns to its
 * caller to dispose.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Cards;

/// <summary>Paints a stylised full-body fashion character in a 400 x 900 box, facing the viewer.</summary>
internal static class CastFigure
{
    /// <summary>
    /// The painters' coordinates assume this box. Character and Runner pass it to Canvas.Draw as
    /// the design size, so the 200 x 450 runner is the same drawing at half scale.
    /// </summary>
    public const float W = 400, H = 900;
    private const float Cx = 200;

    /// <summary>
    /// The position here is the character's index: the mode cards use entries 0, 3 and 2, and the
    /// menu art uses 0 and 2. This field must stay above ContestLooks, which reads Cast[3], because
    /// static initialisers run from top to bottom and Cast would still be null.
    /// </summary>
    public static readonly Look[] Cast =
    [
        new(Pal.Hex("#FFDCC6"), Pal.Hex("#8A4A22"), HairStyle.LongWaves, Pal.Hex("#6A3AC8"), Pal.Hex("#E83A6A"), Outfit.PartyDress, Pal.Hex("#FF5AA5"), Pal.Hex("#FFD6EA"), Pal.Hex("#FF3D8E")),
        new(Pal.Hex("#E8B48E"), Pal.Hex("#2A1A2A"), HairStyle.Ponytail, Pal.Hex("#3A7A4A"), Pal.Hex("#D8405A"), Outfit.TopAndJeans, Pal.Hex("#2FC8B4"), Pal.Hex("#4A7AD8"), Pal.Hex("#FFFFFF")),
        new(Pal.Hex("#9A6442"), Pal.Hex("#1E1216"), HairStyle.CurlyPuff, Pal.Hex("#5A3A1A"), Pal.Hex("#B8305A"), Outfit.Gown, Pal.Hex("#8A4AF0"), Pal.Hex("#FFCB3D"), Pal.Hex("#FFCB3D")),
        new(Pal.Hex("#C98A62"), Pal.Hex("#24141A"), HairStyle.Bun, Pal.Hex("#4A2A1A"), Pal.Hex("#C8203A"), Outfit.Lehenga, Pal.Hex("#E8244E"), Pal.Hex("#FF9A1F"), Pal.Hex("#FFCB3D")),
    ];

    /// <summary>One dressed-for-the-occasion look per contest, in the contests' art order.</summary>
    public static readonly Look[] ContestLooks =
    [
        new(Pal.Hex("#FFD2B8"), Pal.Hex("#D8903A"), HairStyle.Ponytail, Pal.Hex("#2A8AC8"), Pal.Hex("#FF5A6A"), Outfit.PartyDress, Pal.Hex("#FFC43A"), Pal.Hex("#7AE0D8"), Pal.Hex("#FF7A63")),
        new(Pal.Hex("#F0C0A0"), Pal.Hex("#3A1A2A"), HairStyle.LongWaves, Pal.Hex("#8A2A4A"), Pal.Hex("#D0103A"), Outfit.Gown, Pal.Hex("#E8244E"), Pal.Hex("#FFCB3D"), Pal.Hex("#E8244E")),
        new(Pal.Hex("#E8B48E"), Pal.Hex("#F2E0F8"), HairStyle.LongWaves, Pal.Hex("#3AB8E8"), Pal.Hex("#E0408A"), Outfit.PartyDress, Pal.Hex("#9058FF"), Pal.Hex("#4FE8FF"), Pal.Hex("#9058FF")),
        Cast[3],
        new(Pal.Hex("#FFDCC6"), Pal.Hex("#5A3420"), HairStyle.Bun, Pal.Hex("#5A7AC8"), Pal.Hex("#E85A7A"), Outfit.Gown, Pal.Hex("#FFF4F8"), Pal.Hex("#FFB0C8"), Pal.Hex("#F2E2C0")),
    ];

    /// <summary>Paints the character; stride (-1..1) swings legs and arms for a walk cycle.</summary>
    public static void Paint(SKCanvas c, Look look, float stride = 0, bool outline = true)
    {
        if (outline)
        {
            // The area given to the outline reaches 20 units past the box on every side, which
            // leaves room for the line around parts close to the edge.
            Outline.Draw(c, new SKRect(-20, -20, W + 20, H + 20), Pal.Hex("#3A1240"), 4, cc => PaintBare(cc, look, stride));
        }
        else
        {
            PaintBare(c, look, stride);
        }
    }

    private static void PaintBare(SKCanvas c, Look look, float stride)
    {
        // Legs and arms get opposite signs. At stride 1 both legs turn 14 * 0.6 = 8.4 degrees
        // outwards while the arms go from 10 degrees out to 6 degrees in; at -1 the legs turn 8.4
        // degrees inwards and the arms 26 degrees out. At 0 the legs hang straight.
        var legSwing = stride * 14f;
        var armSwing = -stride * 16f;
        var skinShade = Pal.Dark(look.Skin, 0.16f);
        // Hair behind the shoulders goes first, as the body, arms and head must all cover it.
        BackHair(c, look);
        // Shadow on the ground.
        Gfx.Oval(c, Cx, 872, 120, 18, Gfx.Radial(Cx, 872, 120, Pal.A(SKColors.Black, 0.3f), Pal.A(SKColors.Black, 0)));
        // Legs come before the outfit so that skirts and trousers hide their tops.
        foreach (var side in new[] { -1, 1 })
        {
            var swing = side * legSwing;
            Leg(c, look, side, swing, skinShade);
        }
        switch (look.Outfit)
        {
            case Outfit.PartyDress:
                PartyDress(c, look, stride);
                break;
            case Outfit.TopAndJeans:
                // Jeans takes the leg angle instead of stride, because its trouser legs have to
                // turn exactly with the legs already painted.
                Jeans(c, look, legSwing);
                CropTop(c, look);
                break;
            case Outfit.Gown:
                Gown(c, look, stride);
                break;
            // The last branch serves Lehenga and any outfit added without a case of its own.
            default:
                Lehenga(c, look, stride);
                break;
        }
        foreach (var side in new[] { -1, 1 })
        {
            // Arms lie over the outfit. Multiplying by side mirrors the swing, so both arms move
            // in or out together.
            Arm(c, look, side, side * armSwing, skinShade);
        }
        if (look.Outfit == Outfit.Gown)
        {
            // The bag follows the arms so that it covers the hand; side 1 is the arm on the right
            // of the picture.
            Clutch(c, look, 1, armSwing);
        }
        // The head covers the top of the torso with its neck, the front hair then covers the
        // forehead, and the jewellery lies on top of both.
        Head(c, look, skinShade);
        FrontHair(c, look);
        Accessories(c, look);
    }

    /// <summary>Merges the contours of a path (whatever their direction) into one filled outline.</summary>
    private static SKPath Union(SKPath p)
    {
        // Starts empty and adds one contour at a time, so overlapping circles end up as a single
        // outline. Filled together as they are, contours running in opposite directions could cut
        // holes in each other. The source path is left as it was, and the caller must dispose the
        // result.
        var result = new SKPath();
        using var iter = p.CreateRawIterator();
        // Four points are enough for the longest verb, a cubic. For lines and curves pts[0] is the
        // point already reached, so new points are read from index 1.
        var pts = new SKPoint[4];
        SKPath? contour = null;
        // Joins the contour collected so far to the result and clears it; with none collected it
        // does nothing, which covers the first Move and an empty path.
        void Flush()
        {
            if (contour is null)
            {
                return;
            }
            // Op gives null when the union fails; a copy of the earlier result then stands in, so
            // one contour is lost rather than the whole shape. The old result is disposed after
            // this line, since both branches read it.
            var u = result.Op(contour, SKPathOp.Union) ?? new SKPath(result);
            result.Dispose();
            result = u;
            contour.Dispose();
            contour = null;
        }
        SKPathVerb verb;
        while ((verb = iter.Next(pts)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    // A Move begins a new contour, so the previous one has to be merged first.
                    Flush();
                    contour = new SKPath();
                    contour.MoveTo(pts[0]);
                    break;
                case SKPathVerb.Line:
                    contour?.LineTo(pts[1]);
                    break;
                case SKPathVerb.Quad:
                    contour?.QuadTo(pts[1], pts[2]);
                    break;
                case SKPathVerb.Conic:
                    // Circles are stored as conics, and the weight is what makes them round;
                    // without it the curls would change shape.
                    contour?.ConicTo(pts[1], pts[2], iter.ConicWeight());
                    break;
                case SKPathVerb.Cubic:
                    contour?.CubicTo(pts[1], pts[2], pts[3]);
                    break;
                case SKPathVerb.Close:
                    contour?.Close();
                    break;
            }
        }
        // No Move follows the last contour, so it is merged here. A path with a single contour,
        // such as the bun, depends on this call.
        Flush();
        return result;
    }

    /// <summary>
    /// Builds a tapering limb that hangs from its joint at (0, 0) down to y = length, so the caller
    /// can move the origin to the joint and rotate. The widths are halves: Limb(30, 12, 360) is 60
    /// wide at the hip and 24 at the ankle. The caller disposes the path.
    /// </summary>
    private static SKPath Limb(float topHalf, float bottomHalf, float length)
    {
        var p = new SKPath();
        p.MoveTo(-topHalf, 0);
        p.CubicTo(-topHalf * 1.05f, length * 0.35f, -bottomHalf * 1.3f, length * 0.6f, -bottomHalf, length);
        p.LineTo(bottomHalf, length);
        p.CubicTo(bottomHalf * 1.3f, length * 0.6f, topHalf * 1.05f, length * 0.35f, topHalf, 0);
        p.Close();
        return p;
    }

    private static void Leg(SKCanvas c, Look look, int side, float swingDeg, SKColor shade)
    {
        c.Save();
        // The origin moves to the hip, x = 172 or 228 at y = 470, before the turn, so the leg
        // pivots there. Jeans repeats this point and the factor 0.6.
        c.Translate(Cx + (side * 28), 470);
        c.RotateDegrees(-swingDeg * 0.6f);
        using var leg = Limb(30, 12, 360);
        // The colours swap with the side, so the darker edge is the inner one on both legs.
        Gfx.Fill(c, leg, Gfx.HGrad(-30, 30, side < 0 ? look.Skin : shade, side < 0 ? shade : look.Skin));
        // Painted before the Restore, so the shoe turns with the leg and counts its coordinates
        // from the hip.
        Shoe(c, look, side);
        c.Restore();
    }

    private static void Shoe(SKCanvas c, Look look, int side)
    {
        var edge = Pal.Dark(look.Shoes, 0.35f);
        // The jeans outfit gets flat sneakers and returns early; the other outfits get the heeled
        // shoe below.
        if (look.Outfit == Outfit.TopAndJeans)
        {
            using var sneaker = Gfx.RoundRect(-22, 334, 44 + (side * 2), 54, 20);
            Gfx.Fill(c, sneaker, Gfx.VGrad(334, 388, SKColors.White, Pal.Hex("#E0DCE8")));
            Gfx.Stroke(c, sneaker, Pal.Hex("#B8B0C8"), 3);
            Gfx.Fill(c, new SKRect(-22, 374, 22, 388), look.Main);
            Gfx.Line(c, -10, 348, 10, 348, Pal.Hex("#B8B0C8"), 3);
            Gfx.Line(c, -10, 358, 10, 358, Pal.Hex("#B8B0C8"), 3);
            return;
        }
        using var foot = new SKPath();
        // The foot starts at y = 346, above the leg's end at 360, so no gap shows at the ankle.
        // Its tip curves towards 404, or 874 on the figure, close to the ground shadow at 872.
        foot.MoveTo(-13, 346);
        foot.QuadTo(-20, 380, -8, 396);
        foot.QuadTo(0, 404, 8, 396);
        foot.QuadTo(20, 380, 13, 346);
        foot.Close();
        Gfx.Fill(c, foot, Gfx.VGrad(346, 404, Pal.Light(look.Shoes, 0.3f), look.Shoes));
        Gfx.Stroke(c, foot, edge, 2.5f);
        Gfx.Line(c, -14, 350, 14, 350, look.Shoes, 6);
        // Multiplying by side puts the heel on the outer edge of either foot.
        using var heel = Gfx.Poly(side * 10, 376, side * 18, 376, side * 16, 404, side * 12, 404);
        Gfx.Fill(c, heel, edge);
    }

    private static void Arm(SKCanvas c, Look look, int side, float swingDeg, SKColor shade)
    {
        c.Save();
        // The shoulder pivot is x = 130 or 270 at y = 312. Clutch repeats it, so move both
        // together.
        c.Translate(Cx + (side * 70), 312);
        // At rest the arm hangs 10 degrees outwards. For side 1 at stride 1 swingDeg is -16, which
        // gives -10 + 16 = 6 degrees, and positive angles turn clockwise, so the hand moves
        // inwards.
        c.RotateDegrees((-side * 10) - swingDeg);
        using var arm = Limb(16, 9, 220);
        // This disc rounds off the limb's flat upper end at the shoulder.
        Gfx.Circle(c, 0, 2, 17, side < 0 ? look.Skin : shade);
        Gfx.Fill(c, arm, Gfx.HGrad(-16, 16, side < 0 ? look.Skin : shade, side < 0 ? shade : look.Skin));
        // The hand spans y = 215 to 249 and so overlaps the arm's end at 220.
        Gfx.Oval(c, 0, 232, 13, 17, look.Skin);
        if (look.Outfit == Outfit.TopAndJeans)
        {
            using var sleeve = Limb(22, 20, 56);
            Gfx.Fill(c, sleeve, Gfx.VGrad(0, 56, Pal.Light(look.Main, 0.15f), look.Main));
            Gfx.Fill(c, new SKRect(-20, 46, 20, 56), SKColors.White);
        }
        if (look.Outfit == Outfit.Gown || look.Outfit == Outfit.Lehenga)
        {
            // Three bangles sit 7 units apart, at y = 206, 213 and 220, just above the hand.
            for (var i = 0; i < 3; i++)
            {
                using var bangle = Gfx.OvalPath(0, 206 + (i * 7), 11, 4);
                Gfx.Stroke(c, bangle, look.Accent, 3.5f);
            }
        }
        c.Restore();
    }

    /// <summary>
    /// Outlines a dress top from the shoulders at y = 304 to the waist at 432. A larger neckDip
    /// lowers the neckline, whose middle is at 318 + neckDip: 324 for the party dress and 332 for
    /// the gown. The caller disposes the path.
    /// </summary>
    private static SKPath Bodice(float neckDip)
    {
        var p = new SKPath();
        p.MoveTo(Cx - 66, 304);
        p.QuadTo(Cx - 34, 296 + neckDip, Cx, 318 + neckDip);
        p.QuadTo(Cx + 34, 296 + neckDip, Cx + 66, 304);
        p.CubicTo(Cx + 64, 350, Cx + 44, 390, Cx + 46, 432);
        p.LineTo(Cx - 46, 432);
        p.CubicTo(Cx - 44, 390, Cx - 64, 350, Cx - 66, 304);
        p.Close();
        return p;
    }

    private static void Shade(SKCanvas c, SKPath p, SKColor main)
    {
        // The gradient spans the path's own bounds, so a garment of any width goes from light on
        // the left to dark on the right, and the light falls alike on skirts and tops.
        var b = p.Bounds;
        Gfx.Fill(c, p, Gfx.HGrad(b.Left, b.Right, Pal.Light(main, 0.12f), main, Pal.Dark(main, 0.22f)));
    }

    /// <summary>
    /// The outfit painters call this first as a skin layer, which shows wherever a garment leaves
    /// the neckline, shoulders or waist bare.
    /// </summary>
    private static void Torso(SKCanvas c, Look look)
    {
        using var t = new SKPath();
        t.MoveTo(Cx - 20, 286);
        t.LineTo(Cx + 20, 286);
        t.QuadTo(Cx + 62, 292, Cx + 70, 318);
        t.CubicTo(Cx + 60, 360, Cx + 44, 400, Cx + 45, 434);
        t.LineTo(Cx - 45, 434);
        t.CubicTo(Cx - 44, 400, Cx - 60, 360, Cx - 70, 318);
        t.QuadTo(Cx - 62, 292, Cx - 20, 286);
        t.Close();
        Gfx.Fill(c, t, Gfx.HGrad(Cx - 64, Cx + 64, look.Skin, Pal.Dark(look.Skin, 0.1f)));
    }

    private static void PartyDress(SKCanvas c, Look look, float stride)
    {
        Torso(c, look);
        var sway = stride * 18;
        using var skirt = new SKPath();
        // The waist points carry no sway and the hem points do, so the skirt swings from the
        // waist: 18 units to one side at stride 1.
        skirt.MoveTo(Cx - 46, 428);
        skirt.CubicTo(Cx - 80, 470, Cx - 130 + sway, 560, Cx - 146 + sway, 636);
        for (var i = 0; i < 6; i++)
        {
            // Six scallops of 292 / 6, about 48.7 units, run from Cx - 146 to Cx + 146. The last
            // one ends exactly where the right edge starts, so the count and the total width must
            // agree with the side curves.
            var x0 = Cx - 146 + sway + (i * 292f / 6);
            skirt.QuadTo(x0 + (292f / 12), 664, x0 + (292f / 6), 636);
        }
        skirt.CubicTo(Cx + 130 + sway, 560, Cx + 80, 470, Cx + 46, 428);
        skirt.Close();
        using var petticoat = new SKPath(skirt);
        // The petticoat is the skirt enlarged about the waist, so it shows as a border below: a
        // hem point at 636 moves to 430 + 206 * 1.05 = 646.3. It must be filled before the skirt.
        petticoat.Transform(SKMatrix.CreateScale(1.04f, 1.05f, Cx, 430));
        Gfx.Fill(c, petticoat, look.Accent);
        Shade(c, skirt, look.Main);
        c.Save();
        // The folds run past the hem and the sparkles are scattered over a plain rectangle, so
        // both are trimmed to the skirt.
        c.ClipPath(skirt, antialias: true);
        for (var i = -3; i <= 3; i++)
        {
            using var fold = new SKPath();
            // Seven folds fan out, from 10 units apart at the waist to 44 at the hem, where they
            // also follow the sway.
            fold.MoveTo(Cx + (i * 10), 440);
            fold.QuadTo(Cx + (i * 28) + sway, 560, Cx + (i * 44) + sway, 660);
            Gfx.Stroke(c, fold, Pal.A(Pal.Dark(look.Main, 0.35f), 0.35f), 4);
        }
        // The generator starts afresh from the same seed on every call, so the sparkles keep their
        // places from one walk frame to the next. Their positions leave out sway.
        var rng = new Rng(11);
        for (var i = 0; i < 26; i++)
        {
            using var sp = Gfx.Sparkle(rng.Range(Cx - 140, Cx + 140), rng.Range(450, 640), rng.Range(3, 7));
            Gfx.Fill(c, sp, Pal.A(SKColors.White, 0.8f));
        }
        c.Restore();
        // The bodice ends at 432 and the skirt starts at 428; the belt from 418 to 438 then covers
        // that seam.
        using var bodice = Bodice(6);
        Shade(c, bodice, look.Main);
        Gfx.Stroke(c, bodice, Pal.A(Pal.Dark(look.Main, 0.4f), 0.5f), 2.5f);
        Gfx.Line(c, Cx - 50, 306, Cx - 42, 288, look.Main, 7);
        Gfx.Line(c, Cx + 50, 306, Cx + 42, 288, look.Main, 7);
        using var belt = Gfx.RoundRect(Cx - 50, 418, 100, 20, 8);
        Gfx.Fill(c, belt, Gfx.VGrad(418, 438, look.Accent, Pal.Dark(look.Accent, 0.15f)));
        using var bowL = Gfx.Poly(Cx, 428, Cx - 28, 412, Cx - 28, 446);
        using var bowR = Gfx.Poly(Cx, 428, Cx + 28, 412, Cx + 28, 446);
        Gfx.Fill(c, bowL, Pal.Dark(look.Accent, 0.1f));
        Gfx.Fill(c, bowR, Pal.Dark(look.Accent, 0.1f));
        Gfx.Circle(c, Cx, 428, 8, Pal.Gold);
    }

    private static void CropTop(SKCanvas c, Look look)
    {
        // Skin goes under the top, whose hem ends near y = 404 and leaves the waist bare.
        Torso(c, look);
        using var top = new SKPath();
        top.MoveTo(Cx - 70, 304);
        top.QuadTo(Cx, 340, Cx + 70, 304);
        top.CubicTo(Cx + 66, 340, Cx + 52, 370, Cx + 52, 404);
        top.QuadTo(Cx, 412, Cx - 52, 404);
        top.CubicTo(Cx - 52, 370, Cx - 66, 340, Cx - 70, 304);
        top.Close();
        Shade(c, top, look.Main);
        // The stripe is not clipped, so it has to stay narrower than the top, which is still about
        // 57 units wide on either side at y = 368 against the stripe's 54.
        Gfx.Fill(c, new SKRect(Cx - 54, 354, Cx + 54, 368), Pal.A(SKColors.White, 0.85f));
        using var star = Gfx.Star(Cx, 336, 14, 6);
        Gfx.Fill(c, star, Pal.Gold);
    }

    private static void Jeans(SKCanvas c, Look look, float legSwing)
    {
        var denim = look.Accent;
        foreach (var side in new[] { -1, 1 })
        {
            c.Save();
            c.Translate(Cx + (side * 28), 470);
            // This is the angle Leg uses, with side already multiplied in. If the two differed,
            // skin would show beside the cloth during a stride.
            c.RotateDegrees(-side * legSwing * 0.6f);
            using var leg = new SKPath();
            leg.MoveTo(-34, -10);
            leg.LineTo(34, -10);
            leg.LineTo(30, 200);
            leg.LineTo(36, 345);
            // The trouser legs end at 345, below the sneaker's upper edge at 334, so they overlap
            // the shoe painted before them.
            leg.LineTo(-36, 345);
            leg.LineTo(-30, 200);
            leg.Close();
            Gfx.Fill(c, leg, Gfx.HGrad(-36, 36, Pal.Light(denim, 0.15f), denim, Pal.Dark(denim, 0.2f)));
            Gfx.Line(c, side * 18, 20, side * 22, 340, Pal.A(SKColors.White, 0.25f), 3);
            Gfx.Fill(c, new SKRect(-36, 330, 36, 345), Pal.Dark(denim, 0.2f));
            c.Restore();
        }
        using var hips = new SKPath();
        // The hip piece follows the legs and reaches down to y = 500, which hides their straight
        // tops at 460 and the gap between them when they turn.
        hips.MoveTo(Cx - 50, 410);
        hips.LineTo(Cx + 50, 410);
        hips.CubicTo(Cx + 60, 440, Cx + 66, 470, Cx + 62, 500);
        hips.LineTo(Cx - 62, 500);
        hips.CubicTo(Cx - 66, 470, Cx - 60, 440, Cx - 50, 410);
        hips.Close();
        Shade(c, hips, denim);
        Gfx.Fill(c, new SKRect(Cx - 50, 408, Cx + 50, 424), Pal.Dark(denim, 0.2f));
        Gfx.Circle(c, Cx, 416, 5, Pal.Gold);
        Gfx.Line(c, Cx, 424, Cx, 470, Pal.A(Pal.Dark(denim, 0.4f), 0.7f), 3);
    }

    private static void Gown(SKCanvas c, Look look, float stride)
    {
        Torso(c, look);
        var sway = stride * 24;
        using var skirt = new SKPath();
        skirt.MoveTo(Cx - 46, 428);
        // The waist stays put and the hem moves by up to 24 units, more than on the shorter party
        // dress. The hem points at 860 cover the legs down to the shoes.
        skirt.CubicTo(Cx - 70, 560, Cx - 140 + sway, 760, Cx - 170 + sway, 860);
        skirt.QuadTo(Cx + sway, 890, Cx + 170 + sway, 860);
        skirt.CubicTo(Cx + 140 + sway, 760, Cx + 70, 560, Cx + 46, 428);
        skirt.Close();
        Shade(c, skirt, look.Main);
        c.Save();
        c.ClipPath(skirt, antialias: true);
        // The slit runs on to y = 900 and relies on the clip to end at the hem.
        using var slit = Gfx.Poly(Cx + 30 + sway, 620, Cx + 60 + sway, 900, Cx + 20 + sway, 900);
        Gfx.Fill(c, slit, Pal.Dark(look.Main, 0.35f));
        for (var i = -3; i <= 3; i++)
        {
            using var fold = new SKPath();
            fold.MoveTo(Cx + (i * 8), 440);
            fold.QuadTo(Cx + (i * 26) + sway, 650, Cx + (i * 48) + sway, 880);
            Gfx.Stroke(c, fold, Pal.A(Pal.Light(look.Main, 0.5f), 0.25f), 5);
        }
        // A fixed seed keeps the glitter the same in each frame; dots that fall outside the skirt
        // are cut off by the clip.
        var rng = new Rng(12);
        for (var i = 0; i < 40; i++)
        {
            Gfx.Circle(c, rng.Range(Cx - 170, Cx + 170), rng.Range(440, 880), rng.Range(1.5f, 3.5f), Pal.A(Pal.GoldLight, 0.8f));
        }
        c.Restore();
        using var bodice = Bodice(14);
        Shade(c, bodice, look.Main);
        // One-shoulder strap and a gold waist band.
        using var strap = Gfx.Poly(Cx + 40, 300, Cx + 66, 296, Cx + 70, 312, Cx + 52, 316);
        Gfx.Fill(c, strap, look.Main);
        // The waist band spans 416 to 434 and covers the seam between bodice and skirt.
        using var band = Gfx.RoundRect(Cx - 50, 416, 100, 18, 6);
        Gfx.Fill(c, band, Gfx.VGrad(416, 434, Pal.GoldLight, Pal.GoldDeep));
        Gfx.Circle(c, Cx, 425, 9, Pal.Hex("#E8244E"));
    }

    private static void Lehenga(SKCanvas c, Look look, float stride)
    {
        Torso(c, look);
        var sway = stride * 20;
        using var skirt = new SKPath();
        skirt.MoveTo(Cx - 50, 420);
        skirt.CubicTo(Cx - 100, 560, Cx - 160 + sway, 740, Cx - 176 + sway, 856);
        skirt.QuadTo(Cx + sway, 884, Cx + 176 + sway, 856);
        skirt.CubicTo(Cx + 160 + sway, 740, Cx + 100, 560, Cx + 50, 420);
        skirt.Close();
        Shade(c, skirt, look.Main);
        c.Save();
        c.ClipPath(skirt, antialias: true);
        // Eleven pleats spread from 8 units apart at the waist to 34 at the hem, so the outer ones
        // end 170 units from the centre, just inside the hem's 176.
        for (var i = -5; i <= 5; i++)
        {
            using var pleat = new SKPath();
            pleat.MoveTo(Cx + (i * 8), 430);
            pleat.LineTo(Cx + (i * 34) + sway, 880);
            Gfx.Stroke(c, pleat, Pal.A(Pal.Dark(look.Main, 0.3f), 0.4f), 3);
        }
        // The border is a plain 400 wide bar; the clip gives it the skirt's slanted ends.
        Gfx.Fill(c, new SKRect(Cx - 200, 806, Cx + 200, 840), Gfx.VGrad(806, 840, Pal.GoldLight, Pal.GoldDeep));
        // Seventeen gems, from x = 10 to 394 in steps of 24, cover the widest hem, and the clip
        // drops those outside. They shift with the sway along with the cloth.
        for (var x = Cx - 190f; x < Cx + 200; x += 24)
        {
            Gfx.Circle(c, x + sway, 823, 5, Pal.Hex("#E8244E"));
        }
        var rng = new Rng(13);
        for (var i = 0; i < 30; i++)
        {
            using var m = Gfx.Star(rng.Range(Cx - 150, Cx + 150), rng.Range(480, 790), 5, 2.2f, 4, -90, 0.2f);
            Gfx.Fill(c, m, Pal.A(Pal.GoldLight, 0.85f));
        }
        c.Restore();
        using var choli = new SKPath();
        // The blouse ends between 392 and about 396 while the skirt starts at 420, which leaves a
        // strip of the torso's skin visible.
        choli.MoveTo(Cx - 66, 304);
        choli.QuadTo(Cx, 336, Cx + 66, 304);
        choli.CubicTo(Cx + 62, 340, Cx + 50, 370, Cx + 50, 392);
        choli.QuadTo(Cx, 400, Cx - 50, 392);
        choli.CubicTo(Cx - 50, 370, Cx - 62, 340, Cx - 66, 304);
        choli.Close();
        Shade(c, choli, look.Accent);
        Gfx.Stroke(c, choli, Pal.Gold, 3);
        // Dupatta draped over one shoulder.
        using var dupatta = new SKPath();
        // The scarf runs from the shoulder on the right of the picture down to the hip on the
        // left. It comes after blouse and skirt and is 80% opaque, so both show through.
        dupatta.MoveTo(Cx + 40, 296);
        dupatta.CubicTo(Cx - 20, 380, Cx - 90, 470, Cx - 110, 560);
        dupatta.LineTo(Cx - 84, 572);
        dupatta.CubicTo(Cx - 60, 480, Cx + 10, 400, Cx + 74, 312);
        dupatta.Close();
        Gfx.Fill(c, dupatta, Pal.A(Pal.Light(look.Accent, 0.3f), 0.8f));
        Gfx.Stroke(c, dupatta, Pal.A(Pal.Gold, 0.9f), 3);
    }

    private static void Clutch(SKCanvas c, Look look, int side, float armSwing)
    {
        c.Save();
        c.Translate(Cx + (side * 70), 312);
        // Arm receives its swing already multiplied by side, so this gives the same angle. The bag
        // spans y = 218 to 254 below the shoulder, around the hand at 232.
        c.RotateDegrees((-side * 10) - (side * armSwing));
        using var bag = Gfx.RoundRect(-30, 218, 60, 36, 10);
        Gfx.Fill(c, bag, Gfx.VGrad(218, 254, Pal.GoldLight, Pal.GoldDeep));
        Gfx.Stroke(c, bag, Pal.Dark(look.Accent, 0.4f), 2.5f);
        Gfx.Circle(c, 0, 230, 5, Pal.Hex("#E8244E"));
        c.Restore();
    }

    private static void BackHair(SKCanvas c, Look look)
    {
        // This shader is kept in a variable and disposed right after the fill below, so nothing
        // later in the method may use it.
        var hair = Gfx.VGrad(60, 520, Pal.Light(look.Hair, 0.15f), look.Hair, Pal.Dark(look.Hair, 0.15f));
        using var p = new SKPath();
        switch (look.Style)
        {
            case HairStyle.LongWaves:
                p.MoveTo(Cx - 96, 130);
                p.CubicTo(Cx - 150, 220, Cx - 112, 320, Cx - 136, 420);
                p.LineTo(Cx + 136, 420);
                p.CubicTo(Cx + 112, 320, Cx + 150, 220, Cx + 96, 130);
                p.Close();
                // Six overlapping circles turn the straight lower edge at y = 420 into rounded
                // curls.
                foreach (var (dx, dy, r) in new[] { (-118f, 420f, 30f), (-92f, 444f, 30f), (-62f, 452f, 26f), (62f, 452f, 26f), (92f, 444f, 30f), (118f, 420f, 30f) })
                {
                    p.AddCircle(Cx + dx, dy, r);
                }
                break;
            case HairStyle.Ponytail:
                // The ponytail hangs on the right of the picture, from behind the head down to
                // about y = 400. FrontHair puts its bow near this root.
                p.MoveTo(Cx + 60, 90);
                p.CubicTo(Cx + 170, 90, Cx + 150, 260, Cx + 130, 360);
                p.CubicTo(Cx + 120, 410, Cx + 90, 400, Cx + 100, 340);
                p.CubicTo(Cx + 116, 250, Cx + 110, 150, Cx + 50, 120);
                p.Close();
                break;
            case HairStyle.CurlyPuff:
                foreach (var (dx, dy, r) in new[] { (-96f, 120f, 52f), (96f, 120f, 52f), (-104f, 190f, 48f), (104f, 190f, 48f), (-84f, 250f, 40f), (84f, 250f, 40f), (-60f, 70f, 56f), (60f, 70f, 56f), (0f, 50f, 64f) })
                {
                    p.AddCircle(Cx + dx, dy, r);
                }
                break;
            default:
                // The bun is one circle from y = 24 to 120; the head covers its lower part later.
                p.AddCircle(Cx, 72, 48);
                break;
        }
        // The merged outline is needed twice: for an even fill where the circles overlap, and as
        // the clip for the strands.
        using var merged = Union(p);
        Gfx.Fill(c, merged, hair);
        hair.Dispose();
        if (look.Style == HairStyle.Bun)
        {
            using var tie = new SKPath();
            // Angles run clockwise from the right, so 200 to 340 degrees is the upper arc of the
            // oval, centred on its top at 270, and the band bends over the bun.
            tie.AddArc(new SKRect(Cx - 40, 80, Cx + 40, 128), 200, 140);
            Gfx.Stroke(c, tie, Pal.Gold, 7);
        }
        if (look.Style is HairStyle.LongWaves or HairStyle.Ponytail)
        {
            c.Save();
            // The seven strands are spaced across the whole head, x = 92 to 308; the clip keeps
            // the parts that lie on hair, which for the ponytail is just the right side.
            c.ClipPath(merged, antialias: true);
            var strand = Pal.A(Pal.Dark(look.Hair, 0.35f), 0.5f);
            for (var i = -3; i <= 3; i++)
            {
                using var wave = new SKPath();
                var x = Cx + (i * 36);
                wave.MoveTo(x, 200);
                wave.CubicTo(x - 20, 280, x + 20, 360, x - 6, 470);
                Gfx.Stroke(c, wave, strand, 4);
            }
            c.Restore();
        }
    }

    private static void Head(SKCanvas c, Look look, SKColor shade)
    {
        // The neck comes before the face, whose chin at y = 270 overlaps it. Its gradient starts
        // in the darker shade at the top, like a shadow under the chin.
        Gfx.Fill(c, new SKRect(Cx - 18, 250, Cx + 18, 306), Gfx.VGrad(250, 306, shade, look.Skin));
        // The ears are centred 84 units out, close to the face's edge at 86, so the face painted
        // next hides their inner halves.
        Gfx.Oval(c, Cx - 84, 190, 12, 18, shade);
        Gfx.Oval(c, Cx + 84, 190, 12, 18, shade);
        using var face = new SKPath();
        face.MoveTo(Cx - 86, 160);
        face.CubicTo(Cx - 90, 60, Cx + 90, 60, Cx + 86, 160);
        face.CubicTo(Cx + 84, 230, Cx + 40, 268, Cx, 270);
        face.CubicTo(Cx - 40, 268, Cx - 84, 230, Cx - 86, 160);
        face.Close();
        Gfx.Fill(c, face, Gfx.Radial(Cx - 20, 150, 140, Pal.Light(look.Skin, 0.1f), look.Skin, shade));
        // Eyes.
        foreach (var side in new[] { -1, 1 })
        {
            var ex = Cx + (side * 38);
            const float ey = 182;
            using var white = Gfx.OvalPath(ex, ey, 22, 24);
            Gfx.Fill(c, white, SKColors.White);
            c.Save();
            // The clip keeps the iris, pupil and lights within the white of the eye.
            c.ClipPath(white, antialias: true);
            Gfx.Circle(c, ex + (side * 1), ey + 3, 18, Gfx.VGrad(ey - 16, ey + 20, Pal.Dark(look.Eyes, 0.3f), look.Eyes, Pal.Light(look.Eyes, 0.3f)));
            Gfx.Circle(c, ex + (side * 1), ey + 4, 9, Pal.Hex("#1A0A1E"));
            // The lights use fixed offsets instead of side, so they sit on the same side in both
            // eyes; mirrored ones would make the light seem to come from two directions.
            Gfx.Circle(c, ex - 6, ey - 5, 6, SKColors.White);
            Gfx.Circle(c, ex + 6, ey + 10, 3, Pal.A(SKColors.White, 0.8f));
            c.Restore();
            using var lash = new SKPath();
            // The line runs from the inner corner over the eye and ends in an outward flick; side
            // mirrors it for the other eye.
            lash.MoveTo(ex - (side * 24), ey - 2);
            lash.QuadTo(ex - (side * 4), ey - 32, ex + (side * 24), ey - 10);
            lash.LineTo(ex + (side * 32), ey - 20);
            Gfx.Stroke(c, lash, Pal.Hex("#2A0E24"), 6);
            using var brow = new SKPath();
            brow.MoveTo(ex - (side * 20), ey - 40);
            brow.QuadTo(ex, ey - 52, ex + (side * 22), ey - 42);
            Gfx.Stroke(c, brow, Pal.Dark(look.Hair, 0.1f), 5);
        }
        using var nose = new SKPath();
        nose.MoveTo(Cx - 4, 214);
        nose.QuadTo(Cx + 4, 220, Cx + 8, 214);
        Gfx.Stroke(c, nose, Pal.Dark(look.Skin, 0.3f), 3.5f);
        using var mouth = new SKPath();
        mouth.MoveTo(Cx - 20, 236);
        // Two curves share their end points: the lower one reaches y = 246 in the middle and the
        // upper one 239, so the lips are about 7 units thick there and taper to the corners.
        mouth.QuadTo(Cx, 256, Cx + 20, 236);
        mouth.QuadTo(Cx, 242, Cx - 20, 236);
        mouth.Close();
        Gfx.Fill(c, mouth, look.Lips);
        Gfx.Oval(c, Cx - 4, 244, 6, 2.5f, Pal.A(SKColors.White, 0.45f));
        Gfx.Oval(c, Cx - 58, 222, 15, 9, Pal.A(Pal.Hex("#FF6F8F"), 0.35f));
        Gfx.Oval(c, Cx + 58, 222, 15, 9, Pal.A(Pal.Hex("#FF6F8F"), 0.35f));
    }

    private static void FrontHair(SKCanvas c, Look look)
    {
        var hairTop = Pal.Light(look.Hair, 0.2f);
        using var p = new SKPath();
        switch (look.Style)
        {
            case HairStyle.LongWaves:
                // One contour forms the swept fringe and the two locks beside the face, which end
                // at y = 320. It comes back to its starting point, so it needs no closing line.
                p.MoveTo(Cx - 96, 210);
                p.CubicTo(Cx - 116, 50, Cx + 80, 30, Cx + 98, 170);
                p.CubicTo(Cx + 104, 220, Cx + 100, 270, Cx + 110, 320);
                p.CubicTo(Cx + 84, 280, Cx + 80, 220, Cx + 74, 176);
                p.CubicTo(Cx + 56, 150, Cx + 30, 142, Cx + 4, 146);
                p.CubicTo(Cx - 30, 148, Cx - 56, 136, Cx - 66, 118);
                p.CubicTo(Cx - 72, 150, Cx - 80, 180, Cx - 80, 210);
                p.CubicTo(Cx - 82, 260, Cx - 92, 290, Cx - 112, 320);
                p.CubicTo(Cx - 98, 280, Cx - 98, 240, Cx - 96, 210);
                break;
            case HairStyle.Ponytail:
                p.MoveTo(Cx - 90, 180);
                p.CubicTo(Cx - 100, 50, Cx + 100, 50, Cx + 90, 180);
                p.CubicTo(Cx + 80, 150, Cx + 70, 130, Cx + 40, 124);
                p.CubicTo(Cx + 20, 140, Cx - 10, 140, Cx - 30, 128);
                p.CubicTo(Cx - 50, 150, Cx - 74, 150, Cx - 90, 180);
                break;
            case HairStyle.CurlyPuff:
                // Seven overlapping circles follow the hairline as curls; Union below turns them
                // into one shape.
                foreach (var (dx, dy, r) in new[] { (-70f, 110f, 30f), (-36f, 92f, 32f), (0f, 86f, 32f), (36f, 92f, 32f), (70f, 110f, 30f), (-86f, 150f, 24f), (86f, 150f, 24f) })
                {
                    p.AddCircle(Cx + dx, dy, r);
                }
                break;
            default:
                // The bun style, as the last case, gets a smooth cap whose lower edge arches over
                // the forehead.
                p.MoveTo(Cx - 90, 170);
                p.CubicTo(Cx - 96, 60, Cx + 96, 60, Cx + 90, 170);
                p.CubicTo(Cx + 60, 120, Cx - 60, 120, Cx - 90, 170);
                break;
        }
        // Declared without using, so the Dispose call further down must stay after the last clip
        // that needs this path.
        var simple = Union(p);
        Gfx.Fill(c, simple, Gfx.VGrad(40, 300, hairTop, look.Hair));
        // The curls get no shine, since one smooth streak would not suit their bumpy outline.
        if (look.Style != HairStyle.CurlyPuff)
        {
            c.Save();
            c.ClipPath(simple, antialias: true);
            using var shine = new SKPath();
            shine.MoveTo(Cx - 56, 92);
            shine.QuadTo(Cx - 10, 66, Cx + 44, 82);
            Gfx.Stroke(c, shine, Pal.A(SKColors.White, 0.28f), 9);
            c.Restore();
        }

        simple.Dispose();
        if (look.Style == HairStyle.Ponytail)
        {
            // Both loops of the bow meet at (Cx + 76, 104), where the knot then covers their tips.
            using var bowL = Gfx.Poly(Cx + 76, 104, Cx + 50, 82, Cx + 56, 122);
            using var bowR = Gfx.Poly(Cx + 76, 104, Cx + 106, 80, Cx + 100, 124);
            Gfx.Fill(c, bowL, Pal.Pink);
            Gfx.Fill(c, bowR, Pal.Pink);
            Gfx.Circle(c, Cx + 76, 104, 8, Pal.PinkDeep);
        }
    }

    private static void Accessories(SKCanvas c, Look look)
    {
        // Jewellery depends on the outfit, not the hair style, so its positions must suit any hair
        // combined with that outfit.
        switch (look.Outfit)
        {
            case Outfit.PartyDress:
                // A using declaration is not allowed directly in a switch section, hence the using
                // blocks here; inside the loops the short form works.
                using (var tiara = Gfx.Rounded([new(Cx - 44, 92), new(Cx - 30, 70), new(Cx - 14, 86), new(Cx, 60), new(Cx + 14, 86), new(Cx + 30, 70), new(Cx + 44, 92)], 3))
                {
                    Gfx.Fill(c, tiara, Gfx.VGrad(60, 92, Pal.GoldLight, Pal.GoldDeep));
                }
                Gfx.Circle(c, Cx, 70, 6, Pal.Hex("#FF4F9A"));
                Gfx.Circle(c, Cx - 84, 212, 6, Pal.Hex("#FFFFFF"));
                Gfx.Circle(c, Cx + 84, 212, 6, Pal.Hex("#FFFFFF"));
                using (var chain = new SKPath())
                {
                    chain.MoveTo(Cx - 30, 296);
                    // The chain sags to (296 + 2 * 330 + 296) / 4 = 313, and the heart at 318
                    // hangs from that point.
                    chain.QuadTo(Cx, 330, Cx + 30, 296);
                    Gfx.Stroke(c, chain, Pal.Gold, 3);
                }
                using (var pendant = Gfx.Heart(Cx, 318, 16))
                {
                    Gfx.Fill(c, pendant, Pal.Hex("#FF4F9A"));
                }
                break;
            case Outfit.TopAndJeans:
                foreach (var side in new[] { -1, 1 })
                {
                    using var hoop = Gfx.CirclePath(Cx + (side * 86), 222, 13);
                    Gfx.Stroke(c, hoop, Pal.Gold, 4);
                }
                foreach (var side in new[] { -1, 1 })
                {
                    // The lenses cover x = 134..194 and 206..266 at y = 86 to 120. The eyes start
                    // at 158, so the glasses sit up on the hair, and the bridge below closes the
                    // gap of 12.
                    using var lens = Gfx.RoundRect(Cx + (side * 36) - 30, 86, 60, 34, 14);
                    Gfx.Fill(c, lens, Gfx.VGrad(86, 120, Pal.Hex("#FF7AB8"), Pal.Hex("#5A1E7A")));
                    Gfx.Stroke(c, lens, Pal.Hex("#2A0E24"), 4);
                }
                Gfx.Line(c, Cx - 8, 100, Cx + 8, 100, Pal.Hex("#2A0E24"), 4);
                break;
            case Outfit.Gown:
                foreach (var side in new[] { -1, 1 })
                {
                    Gfx.Line(c, Cx + (side * 86), 206, Cx + (side * 86), 240, Pal.Gold, 3);
                    // The heart's centre is 6 units below the end of its line, so the two overlap
                    // and look joined.
                    using var drop = Gfx.Heart(Cx + (side * 86), 246, 14);
                    Gfx.Fill(c, drop, Pal.Hex("#FFCB3D"));
                }
                break;
            default:
                using (var tikka = new SKPath())
                {
                    // The head ornament hangs down the parting to y = 118, where the heart at 126
                    // covers its end.
                    tikka.MoveTo(Cx, 80);
                    tikka.LineTo(Cx, 118);
                    Gfx.Stroke(c, tikka, Pal.Gold, 3);
                }
                using (var gem = Gfx.Heart(Cx, 126, 18))
                {
                    Gfx.Fill(c, gem, Pal.Hex("#E8244E"));
                }
                Gfx.Circle(c, Cx, 152, 4, Pal.Hex("#E8244E"));
                foreach (var side in new[] { -1, 1 })
                {
                    Gfx.Circle(c, Cx + (side * 86), 216, 8, Pal.Gold);
                    // The triangle's tip at y = 220 lies under the stud, which reaches 216 + 8 =
                    // 224, so it seems to hang from it.
                    using var jhumka = Gfx.Poly(Cx + (side * 86) - 12, 240, Cx + (side * 86) + 12, 240, Cx + (side * 86), 220);
                    Gfx.Fill(c, jhumka, Pal.Gold);
                }
                using (var necklace = new SKPath())
                {
                    necklace.MoveTo(Cx - 40, 300);
                    // The thick chain sags to y = 325, over the neckline of the blouse and the
                    // scarf, both painted earlier.
                    necklace.QuadTo(Cx, 350, Cx + 40, 300);
                    Gfx.Stroke(c, necklace, Pal.Gold, 8);
                }
                break;
        }
    }
}
