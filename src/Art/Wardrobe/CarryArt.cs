/*
 * Paints what the figure carries: Bag and Basket hang an item from the right hand, and Bracelet
 * puts bands on the left wrist. Bag and Basket switch on the kind and paint from back to front,
 * sharing Handle, Chain, Clasp and Woven. They work in figure coordinates, where P adds the centre
 * line, raw shapes add Axis, and y grows upwards. Bracelet instead moves and turns the canvas so
 * that Band can draw around a local origin. No state is kept between calls, and each Save must be
 * matched by a Restore so clips and transforms do not leak.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Things held in the hand or worn at the wrist: purses, beach baskets, bracelets.</summary>
internal static class CarryArt
{
    // The right hand hangs at about (dx 200, y 40..140); bags hang from it.
    private const float HandDx = 200, GripY = 92;

    private static void Handle(SKCanvas c, float left, float right, float top, float baseY, SKColor col, float w = 5)
    {
        using var h = new SKPath();
        h.MoveTo(P(left, baseY));
        h.CubicTo(P(left, top + 10), P(right, top + 10), P(right, baseY));
        using var under = Shapes.Stroke(col.Darker(0.5f), w + 1.6f);
        c.DrawPath(h, under);
        using var p = Shapes.Stroke(col, w);
        c.DrawPath(h, p);
        using var shine = Shapes.Stroke(col.Lighter(0.5f).Alpha(0.6f), w * 0.3f);
        c.DrawPath(h, shine);
    }

    /// <summary>
    /// Offsets are measured from HandDx, so the bag moves with that constant, while the body
    /// heights are fixed numbers. A kind without a case draws nothing, so a new BagKind value needs
    /// one here.
    /// </summary>
    public static void Bag(SKCanvas c, BagDesign b)
    {
        float cx = HandDx;
        var f = b.Cloth;
        switch (b.Kind)
        {
            case BagKind.Tote:
            {
                // The handle's ends at 30 lie below the body's upper edge at 34, so the body
                // painted next covers them. Lowering the body without lowering baseY would expose
                // the ends.
                Handle(c, cx - 26, cx + 26, GripY + 6, 30, f.Base.Darker(0.2f), 6);
                using var body = Curves.Closed(Pts(cx - 40, 34, cx + 40, 34, cx + 52, -60, cx + 48, -74, cx - 48, -74, cx - 52, -60), 0.2f);
                f.Paint(c, body);
                using var flap = new SKPath();
                flap.MoveTo(P(cx - 40, 34));
                flap.LineTo(P(cx + 40, 34));
                flap.LineTo(P(cx + 42, 10));
                flap.QuadTo(P(cx, -6), P(cx - 42, 10));
                flap.Close();
                new Fabric(f.Base.Darker(0.12f), f.Accent).Paint(c, flap, shadeStrength: 0.6f);
                Clasp(c, cx, 0, b.Metal);
                break;
            }
            case BagKind.Clutch:
            case BagKind.Star:
            {
                Chain(c, cx, b.Metal, -10);
                if (b.Kind == BagKind.Star)
                {
                    using var star = Shapes.Star(Axis + cx, -40, 52, 26, 5, 180);
                    using var round = Shapes.Stroke(SKColors.Black, 10);
                    using var shape = new SKPath();
                    round.GetFillPath(star, shape);
                    // Op returns null when Skia cannot combine the paths; the plain star is then
                    // painted instead, so the bag still appears.
                    using var u = shape.Op(star, SKPathOp.Union) ?? new SKPath(star);
                    f.Paint(c, u);
                    Shapes.Gem(c, Axis + cx, -40, 7, b.Metal.Lighter(0.3f));
                }
                else
                {
                    using var body = new SKPath();
                    body.AddRoundRect(new SKRect(Axis + cx - 54, -70, Axis + cx + 54, -10), 10, 10);
                    f.Paint(c, body);
                    using var flap = new SKPath();
                    flap.MoveTo(P(cx - 54, -12));
                    flap.LineTo(P(cx + 54, -12));
                    flap.LineTo(P(cx, -46));
                    flap.Close();
                    new Fabric(f.Base.Darker(0.15f), f.Accent).Paint(c, flap, shadeStrength: 0.5f);
                    // The clasp spans -49 to -35, which covers the tip of the flap at -46.
                    Clasp(c, cx, -42, b.Metal);
                }
                break;
            }
            case BagKind.Box:
            case BagKind.Quilted:
            {
                Handle(c, cx - 22, cx + 22, GripY + 4, 22, b.Metal, 4);
                using var body = new SKPath();
                body.AddRoundRect(new SKRect(Axis + cx - 46, -60, Axis + cx + 46, 24), 8, 8);
                f.Paint(c, body);
                if (b.Kind == BagKind.Quilted)
                {
                    c.Save();
                    // Two crossing sets of thin dark stripes form the quilting. The clip holds
                    // them inside the rounded body, and it is lifted before the chain because that
                    // reaches up to the hand.
                    c.ClipPath(body);
                    using var q1 = Patterns.Stripes(f.Base.Darker(0.4f).Alpha(0.5f), SKColors.Transparent, 16, 0.1f, 45);
                    Shapes.FillShader(c, body, q1);
                    using var q2 = Patterns.Stripes(f.Base.Darker(0.4f).Alpha(0.5f), SKColors.Transparent, 16, 0.1f, -45);
                    Shapes.FillShader(c, body, q2);
                    c.Restore();
                    // Unlike the other chain bags, this one draws its chain after the body. The
                    // chain ends at 20, inside the body's top of 24, so they stay visible in
                    // front.
                    Chain(c, cx, b.Metal, 20);
                }
                using var lid = Shapes.Stroke(f.Base.Darker(0.4f), 2);
                c.DrawLine(P(cx - 46, 0), P(cx + 46, 0), lid);
                Clasp(c, cx, 0, b.Metal);
                break;
            }
            case BagKind.Bucket:
            case BagKind.Potli:
            {
                Handle(c, cx - 20, cx + 20, GripY + 2, 20, b.Metal, 3);
                using var body = Curves.Closed(Pts(cx - 30, 22, cx + 30, 22, cx + 44, -30, cx + 40, -78, cx, -88, cx - 40, -78, cx - 44, -30), 0.7f);
                f.Paint(c, body);
                using var cinch = Shapes.Stroke(b.Metal, 3);
                c.DrawLine(P(cx - 30, 12), P(cx + 30, 12), cinch);
                // The step of 2 visits just -1 and 1, giving one cord on each side. Each runs
                // outwards from 8 to 12 off centre, and its pearl covers the lower end.
                for (int i = -1; i <= 1; i += 2)
                {
                    using var tassel = Shapes.Stroke(b.Metal, 2);
                    c.DrawLine(P(cx + (i * 8), 12), P(cx + (i * 12), -14), tassel);
                    Shapes.Pearl(c, Axis + cx + (i * 12), -16, 3.5f);
                }
                // The potli is the bucket shape with a paisley pattern on top. The pattern is
                // painted after the cords, so it also passes over them.
                if (b.Kind == BagKind.Potli)
                {
                    c.Save();
                    c.ClipPath(body);
                    using var emb = Patterns.Paisley(b.Metal, b.Metal.Lighter(0.5f), 22, 10);
                    Shapes.FillShader(c, body, emb);
                    c.Restore();
                }
                break;
            }
            case BagKind.Heart:
            {
                Chain(c, cx, b.Metal, 0);
                using var heart = Shapes.Heart(Axis + cx, -40, 100);
                f.Paint(c, heart);
                Clasp(c, cx, -6, b.Metal);
                break;
            }
            case BagKind.Round:
            {
                // The handle's ends land on the circle's edge: 24 off centre, a circle of radius
                // 52 around -36 has its rim at about 10, the baseY given here. Change the radius
                // and baseY together.
                Handle(c, cx - 24, cx + 24, GripY + 4, 10, f.Base.Darker(0.25f), 6);
                using var body = new SKPath();
                body.AddCircle(Axis + cx, -36, 52);
                f.Paint(c, body);
                using var ring = Shapes.Stroke(f.Base.Darker(0.3f).Alpha(0.5f), 2);
                c.DrawCircle(P(cx, -36), 38, ring);
                Clasp(c, cx, 12, b.Metal);
                break;
            }
            case BagKind.Minaudiere:
            case BagKind.Beaded:
            {
                Chain(c, cx, b.Metal, -4);
                using var body = new SKPath();
                body.AddOval(new SKRect(Axis + cx - 50, -74, Axis + cx + 50, -6));
                if (b.Kind == BagKind.Beaded)
                {
                    new Fabric(f.Base, f.Base).Paint(c, body, shadeStrength: 0.4f);
                    c.Save();
                    c.ClipPath(body);
                    // Rows run from -70 to -14 in steps of 8, and alternate rows are shifted by
                    // half a bead. At y -70 the remainder is -0.75, so x starts at -53; at -62 it
                    // is -1.75, so x starts at -57. C# keeps the sign of the dividend, which makes
                    // both shifts go left. Beads crossing the edge are cut by the clip.
                    for (float y = -70; y < -6; y += 8)
                        for (float x = -50 + ((y / 8 % 2) * 4); x < 50; x += 8)
                            Shapes.Pearl(c, Axis + cx + x, y, 3.8f, f.Base);
                    c.Restore();
                    // The outline waits until the clip is gone; inside it, the outer half of the
                    // line would be cut away.
                    Shapes.Outline(c, body, f.Base.Darker(0.4f), 1.4f);
                }
                else
                {
                    Metal.Fill(c, body, b.Metal);
                    c.Save();
                    c.ClipPath(body);
                    for (int i = 0; i < 18; i++)
                    {
                        // The index unfolds into 3 rows of 6 gems, 16 apart across and 20 apart in
                        // height: number 7 lands at x -24, y -40. As 6 is even, each column keeps
                        // one colour instead of forming a chequerboard.
                        float x = -40 + (i % 6 * 16), y = -60 + (i / 6 * 20);
                        Shapes.Gem(c, Axis + cx + x, y, 5, i % 2 == 0 ? f.Base : f.Accent);
                    }
                    c.Restore();
                }
                using var frame = Shapes.Stroke(b.Metal, 4);
                c.DrawLine(P(cx - 44, -18), P(cx + 44, -18), frame);
                Shapes.Gem(c, Axis + cx, -14, 5, f.Accent);
                break;
            }
        }
    }

    /// <summary>
    /// Hangs a chain in two straight runs from 30 either side of cx up to a point 14 above GripY.
    /// The bottom height is the caller's, and has to fall on or behind the bag so the chain looks
    /// attached.
    /// </summary>
    private static void Chain(SKCanvas c, float cx, SKColor metal, float baseY)
    {
        using var chain = new SKPath();
        chain.MoveTo(P(cx - 30, baseY));
        chain.LineTo(P(cx, GripY + 14));
        chain.LineTo(P(cx + 30, baseY));
        Metal.Chain(c, chain, metal, 2.6f);
    }

    /// <summary>
    /// Paints a metal plate 18 wide and 14 high centred on cx and y. It is the front detail, so
    /// call it after the body and flap.
    /// </summary>
    private static void Clasp(SKCanvas c, float cx, float y, SKColor metal)
    {
        using var clasp = new SKPath();
        clasp.AddRoundRect(new SKRect(Axis + cx - 9, y - 7, Axis + cx + 9, y + 7), 3, 3);
        Metal.Fill(c, clasp, metal);
    }

    /// <summary>
    /// Baskets are centred at 210, slightly further out than the bags, as their bodies are wider.
    /// Each is built like a bag, with the handle first and the body over its ends, and a new
    /// BasketKind value needs its own case.
    /// </summary>
    public static void Basket(SKCanvas c, BasketDesign b)
    {
        float cx = 210;
        switch (b.Kind)
        {
            case BasketKind.StrawTote:
            case BasketKind.Tassel:
            case BasketKind.PomPom:
            case BasketKind.Flowers:
            {
                Handle(c, cx - 34, cx + 34, GripY + 14, 20, b.Accent, 7);
                using var body = Curves.Closed(Pts(cx - 64, 24, cx + 64, 24, cx + 82, -150, cx - 82, -150), 0.15f);
                Woven(c, body, b.Main);
                if (b.Kind == BasketKind.Flowers)
                {
                    // Five flowers peek over the rim, with even positions 8 higher and in the
                    // accent colour. Testing for zero rather than one matters, since -1 % 2 is -1
                    // in C#.
                    for (int i = -2; i <= 2; i++)
                        HairArt.Hibiscus(c, P(cx + (i * 26), 32 + (i % 2 == 0 ? 8 : 0)), 16, i % 2 == 0 ? b.Accent : b.Accent.Lighter(0.4f));
                }
                using var band = new SKPath();
                band.AddRect(new SKRect(Axis + cx - 78, -92, Axis + cx + 78, -70));
                c.Save();
                // The band is a plain rectangle 78 out on each side, but the tapered body is only
                // about 74 to 76 wide there. The clip trims the band to the slanted sides, and its
                // own outline is turned off.
                c.ClipPath(body);
                new Fabric(b.Accent, b.Accent).Paint(c, band, outline: false, shadeStrength: 0.5f);
                c.Restore();
                if (b.Kind == BasketKind.PomPom)
                {
                    for (int i = -3; i <= 3; i++)
                    {
                        var col = i % 2 == 0 ? Palette.Hex("#FF4F9A") : Palette.Hex("#FFD23F");
                        // The gradient's centre sits 2 left of and 4 above the ball's centre, so
                        // each pompom looks lit from the upper left. Pink and yellow are fixed
                        // here and do not follow the design's colours.
                        using var pom = Shapes.Radial(P(cx + (i * 22) - 2, 30), 10, [col.Lighter(0.4f), col, col.Darker(0.3f)]);
                        using var pp = new SKPaint { IsAntialias = true, Shader = pom };
                        c.DrawCircle(P(cx + (i * 22), 26), 9, pp);
                    }
                }
                if (b.Kind == BasketKind.Tassel)
                {
                    for (int i = -2; i <= 2; i++)
                    {
                        using var t = Shapes.Stroke(i % 2 == 0 ? b.Accent : Palette.Hex("#FFFFFF"), 2.4f);
                        // Each of the five tassels is five strands hanging 22 below the basket's
                        // bottom edge. They spread by 2 per strand, so a tassel is 8 wide.
                        for (int k = -2; k <= 2; k++)
                            c.DrawLine(P(cx + (i * 30), -150), P(cx + (i * 30) + k * 2, -172), t);
                    }
                }
                break;
            }
            case BasketKind.Rattan:
            {
                Handle(c, cx - 30, cx + 30, GripY + 14, -10, b.Accent, 6);
                using var body = new SKPath();
                body.AddCircle(Axis + cx, -70, 84);
                Woven(c, body, b.Main);
                using var rings = Shapes.Stroke(b.Main.Darker(0.35f).Alpha(0.6f), 2);
                // Draws rings of radius 20, 38, 56 and 74; the next, 92, would fall outside the
                // body's radius of 84.
                for (int r = 20; r < 84; r += 18)
                    c.DrawCircle(P(cx, -70), r, rings);
                Clasp(c, cx, 8, b.Accent);
                break;
            }
            case BasketKind.Canvas:
            {
                Handle(c, cx - 36, cx + 36, GripY + 14, 20, b.Accent, 8);
                using var body = Curves.Closed(Pts(cx - 70, 24, cx + 70, 24, cx + 76, -156, cx - 76, -156), 0.1f);
                new Fabric(b.Main, b.Accent, Weave.Stripes, 1.1f).Paint(c, body);
                using var pocket = new SKPath();
                pocket.AddRect(new SKRect(Axis + cx - 40, -110, Axis + cx + 40, -50));
                new Fabric(b.Accent, b.Accent).Paint(c, pocket, shadeStrength: 0.5f);
                // The star uses the main colour because the pocket behind it is in the accent
                // colour, and it sits at the pocket's middle height, halfway between -110 and -50.
                using var anchor = Shapes.Star(Axis + cx, -80, 14, 6, 5, 180);
                Shapes.FillColor(c, anchor, b.Main);
                break;
            }
            case BasketKind.Net:
            {
                Handle(c, cx - 28, cx + 28, GripY + 14, 16, b.Accent, 5);
                using var body = Curves.Closed(Pts(cx - 44, 18, cx + 44, 18, cx + 80, -80, cx + 50, -160, cx - 50, -160, cx - 80, -80), 0.6f);
                // Each entry holds an offset from cx, a height and a radius. The fruit is painted
                // before the mesh and the body gets no fill, so the fruit shows through the net.
                // The leaf height comes from y plus the radius, so it stays at the top of whatever
                // size is given.
                foreach (var (x, y, r) in new (float, float, float)[] { (-38, -110, 30), (24, -116, 32), (-8, -60, 30), (44, -54, 26), (-48, -50, 24) })
                {
                    using var fruit = Shapes.Radial(P(cx + x - 8, y + 10), r * 1.2f, [b.Main.Lighter(0.4f), b.Main, b.Main.Darker(0.35f)]);
                    using var fp = new SKPaint { IsAntialias = true, Shader = fruit };
                    c.DrawCircle(P(cx + x, y), r, fp);
                    using var leaf = Shapes.Fill(Palette.Hex("#3FA34D"));
                    c.DrawOval(P(cx + x + 6, y + r - 2), new SKSize(7, 3), leaf);
                }
                c.Save();
                c.ClipPath(body);
                using var net1 = Patterns.Stripes(b.Accent, SKColors.Transparent, 14, 0.16f, 45);
                Shapes.FillShader(c, body, net1);
                using var net2 = Patterns.Stripes(b.Accent, SKColors.Transparent, 14, 0.16f, -45);
                Shapes.FillShader(c, body, net2);
                c.Restore();
                Shapes.Outline(c, body, b.Accent.Darker(0.3f), 2);
                break;
            }
            case BasketKind.Picnic:
            {
                Handle(c, cx - 50, cx + 50, GripY + 14, -10, b.Main.Darker(0.2f), 8);
                using var body = new SKPath();
                body.AddRoundRect(new SKRect(Axis + cx - 80, -160, Axis + cx + 80, -20), 14, 14);
                Woven(c, body, b.Main);
                // The lid is painted after the body and overlaps it between -30 and -20, hiding
                // the join as well as the handle's ends at -10. The cloth corner comes last so
                // that it hangs over both.
                using var lid = new SKPath();
                lid.AddRoundRect(new SKRect(Axis + cx - 86, -30, Axis + cx + 86, 4), 10, 10);
                Woven(c, lid, b.Main.Darker(0.1f));
                using var cloth = new SKPath();
                cloth.MoveTo(P(cx - 70, -20));
                cloth.LineTo(P(cx - 20, -20));
                cloth.LineTo(P(cx - 50, -70));
                cloth.Close();
                new Fabric(Palette.Hex("#FFFFFF"), b.Accent, Weave.Gingham, 0.5f).Paint(c, cloth, shadeStrength: 0.4f);
                break;
            }
            case BasketKind.Jelly:
            {
                Handle(c, cx - 34, cx + 34, GripY + 14, 20, b.Main.Darker(0.1f), 7);
                // The towel has to come before the body to look as if it is inside. Its top at 40
                // stands out above the basket's rim at 24.
                using var towel = new SKPath();
                towel.AddRoundRect(new SKRect(Axis + cx - 50, -60, Axis + cx + 44, 40), 12, 12);
                new Fabric(b.Accent, Palette.Hex("#FFFFFF"), Weave.Stripes, 0.6f).Paint(c, towel, shadeStrength: 0.5f);
                using var body = Curves.Closed(Pts(cx - 68, 24, cx + 68, 24, cx + 78, -156, cx - 78, -156), 0.12f);
                new Fabric(b.Main, b.Main, Weave.Satin, 1, 0.55f).Paint(c, body);
                break;
            }
            case BasketKind.Shell:
            {
                Handle(c, cx - 30, cx + 30, GripY + 14, 0, b.Accent, 5);
                using var shell = new SKPath();
                shell.MoveTo(P(cx, -160));
                shell.LineTo(P(cx - 88, -40));
                shell.QuadTo(P(cx, 60), P(cx + 88, -40));
                shell.Close();
                // The gradient is centred on the hinge at the bottom of the shell, so the colour
                // goes from dark there to light along the fan's edge.
                using (var g = Shapes.Radial(P(cx, -160), 200, [b.Main.Darker(0.2f), b.Main, b.Main.Lighter(0.4f)]))
                    Shapes.FillShader(c, shell, g);
                using var ridge = Shapes.Stroke(b.Main.Darker(0.35f), 2);
                for (int i = -3; i <= 3; i++)
                    c.DrawLine(P(cx, -154), P(cx + (i * 24), 2 - (Math.Abs(i) * Math.Abs(i) * 3)), ridge);
                Shapes.Outline(c, shell, b.Main.Darker(0.5f), 2);
                Shapes.Pearl(c, Axis + cx, -150, 9);
                break;
            }
        }
    }

    /// <summary>
    /// Paints the path in one colour and lays two sets of stripes over it at right angles, dark at
    /// 0 degrees and light at 90, to suggest wickerwork. The stripes are clipped to the path, and
    /// the clip is undone before returning.
    /// </summary>
    private static void Woven(SKCanvas c, SKPath path, SKColor straw)
    {
        new Fabric(straw, straw).Paint(c, path, shadeStrength: 0.9f);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var h = Patterns.Stripes(straw.Darker(0.35f).Alpha(0.45f), SKColors.Transparent, 12, 0.25f, 0);
        Shapes.FillShader(c, path, h);
        using var v = Patterns.Stripes(straw.Lighter(0.35f).Alpha(0.35f), SKColors.Transparent, 12, 0.5f, 90);
        Shapes.FillShader(c, path, v);
        c.Restore();
    }

    /// <summary>
    /// Puts each band in its own canvas frame at a point on the left arm, so Band can draw without
    /// knowing the arm's position or slope. The angle is worked out once and shared by all the
    /// bands.
    /// </summary>
    public static void Bracelet(SKCanvas c, BangleDesign b)
    {
        // The left forearm near the wrist runs from the elbow towards (dx -190, y 142).
        var wrist = ArmPoint(1.9f, -1);
        var elbowDir = ArmPoint(1, -1) - wrist;
        // Subtracting 90 turns the local y axis towards the elbow, so negative local y points to
        // the hand. With the elbow straight above the wrist, the direction is 90 degrees and no
        // rotation is applied.
        float ang = MathF.Atan2(elbowDir.Y, elbowDir.X) * 180 / MathF.PI - 90;
        int bands = b.Kind switch { BangleKind.Bangles => 5, BangleKind.Cuff => 1, BangleKind.Braid => 2, _ => 1 };
        for (int i = 0; i < bands; i++)
        {
            // Larger t is nearer the hand, so later bands climb the arm. The five bangles run from
            // 1.9 to 1.72 in close steps, and the two braids sit at 1.9 and 1.8.
            float t = 1.9f - (i * (b.Kind == BangleKind.Bangles ? 0.045f : 0.1f));
            var at = ArmPoint(t, -1);
            c.Save();
            c.Translate(at.X, at.Y);
            c.RotateDegrees(ang);
            var col = b.Kind == BangleKind.Bangles ? (i % 2 == 0 ? b.Main : b.Accent) : b.Main;
            Band(c, b, col, 19, 6);
            c.Restore();
        }
    }

    /// <summary>
    /// Draws one band around the origin and relies on Bracelet having set the transform. In the
    /// ring styles an arc from 180 degrees sweeping 180 takes the half with negative y, so the
    /// visible front bows towards the hand.
    /// </summary>
    private static void Band(SKCanvas c, BangleDesign b, SKColor col, float rx, float ry)
    {
        // Local: x across the arm, y along it; the back half of the ring is hidden behind the wrist.
        switch (b.Kind)
        {
            case BangleKind.Bangles:
            {
                using var ring = new SKPath();
                ring.AddArc(new SKRect(-rx, -ry, rx, ry), 180, 180);
                using var under = Shapes.Stroke(col.Darker(0.5f), 5.5f);
                c.DrawPath(ring, under);
                using var p = Shapes.Stroke(col, 4);
                using var g = Shapes.Metal(col, new SKPoint(-rx, 0), new SKPoint(rx, 0));
                // The shader gives the line its metallic shading from side to side, and the darker
                // stroke beneath stays visible as a rim of 0.75 on both sides.
                p.Shader = g;
                c.DrawPath(ring, p);
                break;
            }
            case BangleKind.Cuff:
            {
                using var cuff = new SKPath();
                cuff.MoveTo(-rx, 12);
                // A control point 2 * ry away makes the curve sag by exactly ry in the middle.
                // With ry 6, the edges at 12 and -10 pass the centre at 6 and -16, so the middle
                // gem at 1 - ry, or -5, lies halfway between them.
                cuff.QuadTo(0, 12 - ry * 2, rx, 12);
                cuff.LineTo(rx, -10);
                cuff.QuadTo(0, -10 - ry * 2, -rx, -10);
                cuff.Close();
                Metal.Fill(c, cuff, col);
                Shapes.Gem(c, 0, 1 - ry, 5, b.Accent);
                Shapes.Gem(c, -11, 0 - ry * 0.6f, 3, b.Accent);
                Shapes.Gem(c, 11, 0 - ry * 0.6f, 3, b.Accent);
                break;
            }
            case BangleKind.Braid:
            {
                using var ring = new SKPath();
                ring.AddArc(new SKRect(-rx, -ry, rx, ry), 180, 180);
                using var p = Shapes.Stroke(col, 6);
                c.DrawPath(ring, p);
                using var p2 = Shapes.Stroke(b.Accent, 3);
                // Accent dashes of 4 with gaps of 4 over a line twice as wide leave the main
                // colour at the edges and in the gaps, which reads as a plait.
                using var dash = SKPathEffect.CreateDash([4, 4], 0);
                p2.PathEffect = dash;
                c.DrawPath(ring, p2);
                break;
            }
            default:
            {
                using var ring = new SKPath();
                ring.AddArc(new SKRect(-rx, -ry, rx, ry), 180, 180);
                using var cord = Shapes.Stroke(b.Accent.Darker(0.3f), 1.5f);
                c.DrawPath(ring, cord);
                // Wider pieces get wider spacing. In the watch strap the step of 6.2 is less than
                // the circles' width of 6.8, so they merge into a continuous strap, whereas shells
                // 7 wide at 8.5 stay apart.
                float step = b.Kind switch { BangleKind.Shells => 8.5f, BangleKind.Flowers => 10, BangleKind.Charms => 7, _ => 6.2f };
                // The counter lives outside the callback so it carries on from one piece to the
                // next, which is what makes the colours alternate along the ring. It starts again
                // at zero for each band.
                int k = 0;
                Metal.Along(ring, step, (p, _) =>
                {
                    switch (b.Kind)
                    {
                        case BangleKind.Pearls:
                            Shapes.Pearl(c, p.X, p.Y, 3.4f);
                            break;
                        case BangleKind.Shells:
                        {
                            using var sh = new SKPath();
                            sh.AddOval(new SKRect(p.X - 3.5f, p.Y - 5, p.X + 3.5f, p.Y + 5));
                            Shapes.FillColor(c, sh, col);
                            Shapes.Outline(c, sh, col.Darker(0.4f), 0.8f);
                            using var slit = Shapes.Stroke(col.Darker(0.5f), 0.8f);
                            c.DrawLine(p.X, p.Y - 3, p.X, p.Y + 3, slit);
                            break;
                        }
                        case BangleKind.Flowers:
                            HairArt.Hibiscus(c, p, 6, (k++ % 2 == 0) ? col : b.Accent);
                            break;
                        case BangleKind.Charms:
                        {
                            using var h = Shapes.Heart(p.X, p.Y - 5, 7);
                            Metal.Fill(c, h, (k++ % 2 == 0) ? col : b.Accent);
                            break;
                        }
                        case BangleKind.Watch:
                        {
                            using var strap = Shapes.Fill(col);
                            c.DrawCircle(p, 3.4f, strap);
                            break;
                        }
                        case BangleKind.Rope:
                        {
                            using var twist = Shapes.Fill((k++ % 2 == 0) ? col : b.Accent);
                            c.DrawOval(p, new SKSize(3.6f, 2.4f), twist);
                            break;
                        }
                        default:
                        {
                            // Plain beads arrive here and repeat in threes: main, accent, white,
                            // then main again.
                            var bc = (k++ % 3) switch { 0 => col, 1 => b.Accent, _ => SKColors.White };
                            using var g = Shapes.Radial(new SKPoint(p.X - 1, p.Y + 1), 4, [bc.Lighter(0.5f), bc, bc.Darker(0.3f)]);
                            using var bp = new SKPaint { IsAntialias = true, Shader = g };
                            c.DrawCircle(p, 3.2f, bp);
                            break;
                        }
                    }
                });
                // The face is added after the strap is complete, so it covers the pieces under it.
                // It is centred on (0, -ry), the middle of the visible arc, and the two hands
                // start from that same point.
                if (b.Kind == BangleKind.Watch)
                {
                    using var face = new SKPath();
                    face.AddCircle(0, -ry, 8);
                    Metal.Fill(c, face, b.Accent);
                    using var dial = Shapes.Fill(SKColors.White);
                    c.DrawCircle(0, -ry, 5.5f, dial);
                    using var hand = Shapes.Stroke(Palette.Hex("#333333"), 1);
                    c.DrawLine(0, -ry, 0, -ry + 4, hand);
                    c.DrawLine(0, -ry, 3, -ry, hand);
                }
                break;
            }
        }
    }
}
