/*
 * Paints the effect sprites: loading ring, sparkle, heart, confetti, tutorial hand, photo frame
 * and camera flash. Each public method hands Canvas.Draw a name, a pixel size and a callback, and
 * the callback builds its shapes from paths, gradients and glows. Confetti checks its argument
 * first and puts the variant in the name; Heart leaves the painting to PaintHeart, which takes any
 * centre, size and colour. No state is shared beyond the ConfettiVariants constant, which has to
 * agree with the colour list in Confetti.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Kit;

public static partial class UiKit
{
    /// <summary>Number of confetti colour and shape variants.</summary>
    public const int ConfettiVariants = 6;

    /// <summary>Ring of dots fading round the circle; the game spins it (256 x 256).</summary>
    public static ArtImage LoadingRing() => Canvas.Draw("LoadingRing", 256, 256, c =>
    {
        const int dots = 12;
        for (var i = 0; i < dots; i++)
        {
            // The cast matters: whole-number division would give 0 for all the dots. Here t runs
            // from 0 to 11/12 and drives size, colour and opacity together, so the radius grows
            // from 8 to about 20.8.
            var t = i / (float)dots;
            // Starts at the top and runs clockwise, since y grows downwards; i = 3 lands at the
            // right, at (220, 128).
            var a = Gfx.Rad(-90 + (i * 360f / dots));
            var x = 128 + (92 * MathF.Cos(a));
            var y = 128 + (92 * MathF.Sin(a));
            var r = 8 + (14 * t);
            var col = Pal.Mix(Pal.Purple, Pal.Pink, t);
            Gfx.GlowCircle(c, x, y, r, 4, Pal.A(col, 0.35f + (0.4f * t)));
            Gfx.Circle(c, x, y, r, Pal.A(col, 0.35f + (0.65f * t)));
            Gfx.Circle(c, x - (r * 0.3f), y - (r * 0.3f), r * 0.3f, Pal.A(SKColors.White, 0.3f + (0.5f * t)));
        }
    });

    /// <summary>Four-point sparkle with a glow (64 x 64).</summary>
    public static ArtImage Sparkle() => Canvas.Draw("Sparkle", 64, 64, c =>
    {
        Gfx.GlowCircle(c, 32, 32, 14, 8, Pal.A(Pal.GoldLight, 0.8f));
        using var big = Gfx.Sparkle(32, 32, 30, 0.18f);
        Gfx.Fill(c, big, Gfx.Radial(32, 32, 30, SKColors.White, Pal.Hex("#FFF3B0"), Pal.Hex("#FFC93A")));
        using var small = Gfx.Sparkle(32, 32, 12, 0.2f);
        // Turning the small star by 45 degrees about the shared centre puts its points between
        // those of the large one. Transform changes the path itself, so it has to come before the
        // fill.
        small.Transform(SKMatrix.CreateRotationDegrees(45, 32, 32));
        Gfx.Fill(c, small, Pal.A(SKColors.White, 0.9f));
    });

    /// <summary>Glossy pink heart (64 x 64).</summary>
    public static ArtImage Heart() => Canvas.Draw("Heart", 64, 64, c => PaintHeart(c, 32, 33, 56, Pal.Pink));

    /// <summary>
    /// Line width, gradient and highlight scale with size, so the heart keeps its look at any
    /// scale. The outline is stroked first and the fill covers its inner half: at size 56 the
    /// stroke is 3.36 wide and about 1.7 remains visible.
    /// </summary>
    internal static void PaintHeart(SKCanvas c, float cx, float cy, float size, SKColor color)
    {
        using var h = Gfx.Heart(cx, cy, size);
        Gfx.Stroke(c, h, Pal.Dark(color, 0.4f), size * 0.06f);
        Gfx.Fill(c, h, Gfx.VGrad(cy - (size / 2), cy + (size / 2), Pal.Light(color, 0.4f), color, Pal.Dark(color, 0.15f)));
        Gfx.Oval(c, cx - (size * 0.22f), cy - (size * 0.18f), size * 0.1f, size * 0.07f, Pal.A(SKColors.White, 0.85f));
    }

    /// <summary>One confetti piece; variants differ in colour and shape (40 x 56).</summary>
    public static ArtImage Confetti(int variant)
    {
        // Checked before drawing starts, so a value outside 0 to 5 throws at once.
        ArgumentOutOfRangeException.ThrowIfNegative(variant);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(variant, ConfettiVariants);
        // Indexed by variant, so it needs at least ConfettiVariants entries; raising the constant
        // alone would make the painting fail on the new index.
        var colours = new[] { Pal.Pink, Pal.Gold, Pal.Mint, Pal.Sky, Pal.Purple, Pal.Coral };
        return Canvas.Draw("Confetti" + variant, 40, 56, c =>
        {
            var col = colours[variant];
            // The shape repeats after three variants while the colour goes on, so each shape comes
            // in two colours: 0 and 3 are strips in pink and sky, 1 and 4 curls in gold and
            // purple, 2 and 5 stars in mint and coral.
            switch (variant % 3)
            {
                case 0:
                    using (var strip = Gfx.RoundRect(10, 6, 20, 44, 4))
                    {
                        strip.Transform(SKMatrix.CreateRotationDegrees(14, 20, 28));
                        Gfx.Fill(c, strip, Gfx.HGrad(6, 34, Pal.Light(col, 0.3f), col, Pal.Dark(col, 0.2f)));
                    }
                    break;
                case 1:
                    using (var curl = new SKPath())
                    {
                        curl.MoveTo(20, 4);
                        curl.CubicTo(38, 14, 2, 24, 20, 34);
                        curl.CubicTo(34, 42, 14, 48, 20, 52);
                        Gfx.Stroke(c, curl, col, 8);
                        Gfx.Stroke(c, curl, Pal.A(SKColors.White, 0.35f), 2.5f);
                    }
                    break;
                default:
                    using (var star = Gfx.Star(20, 28, 18, 8))
                    {
                        Gfx.Fill(c, star, Gfx.VGrad(10, 46, Pal.Light(col, 0.4f), col));
                    }
                    break;
            }
        });
    }

    /// <summary>White-gloved hand pointing up-left for tutorials; the fingertip is near (40, 18) (200 x 200).</summary>
    public static ArtImage PointerHand() => Canvas.Draw("PointerHand", 200, 200, c =>
    {
        // Translating to the centre, rotating and translating back tilts the hand about (100,
        // 100). The shapes below can therefore be laid out upright.
        c.Save();
        c.Translate(100, 100);
        c.RotateDegrees(-24);
        c.Translate(-100, -100);
        using var finger = Gfx.RoundRect(74, 4, 36, 104, 18);
        using var palm = Gfx.RoundRect(64, 80, 92, 88, 30);
        using var k1 = Gfx.RoundRect(106, 76, 30, 56, 15);
        using var k2 = Gfx.RoundRect(128, 86, 28, 52, 14);
        using var thumb = Gfx.RoundRect(38, 96, 56, 30, 15);
        thumb.Transform(SKMatrix.CreateRotationDegrees(-30, 66, 110));
        // The parts are merged into one outline before stroking; outlined one by one they would
        // show seams across the palm. Each Op yields a new path, hence the chain of disposable
        // steps.
        using var a = finger.Op(palm, SKPathOp.Union);
        using var b = a.Op(k1, SKPathOp.Union);
        using var d = b.Op(k2, SKPathOp.Union);
        using var hand = d.Op(thumb, SKPathOp.Union);
        Gfx.Shadow(c, hand, 6, 8, 6, Pal.A(Pal.PlumDeep, 0.35f));
        Gfx.Stroke(c, hand, Pal.Plum, 9);
        Gfx.Fill(c, hand, Gfx.VGrad(4, 168, SKColors.White, Pal.Hex("#F2E4F2")));
        // The union removed the borders between the fingers, so two short lines draw them back in.
        Gfx.Line(c, 114, 96, 114, 124, Pal.A(Pal.Plum, 0.5f), 3.5f);
        Gfx.Line(c, 138, 104, 138, 130, Pal.A(Pal.Plum, 0.5f), 3.5f);
        // Painted after the hand to cover the palm's lower end, which reaches 168 while the cuff
        // starts at 160.
        using var cuff = Gfx.RoundRect(62, 160, 100, 34, 12);
        Gfx.Stroke(c, cuff, Pal.Plum, 8);
        Gfx.Fill(c, cuff, Gfx.VGrad(160, 194, Pal.PinkLight, Pal.Pink));
        Gfx.Gloss(c, finger, 0.8f, 0.3f);
        c.Restore();
    });

    /// <summary>Instant-photo frame with an open window for the captured look (720 x 900).
    /// The window is the rectangle (60, 60)-(660, 700).</summary>
    public static ArtImage CameraFlashFrame() => Canvas.Draw("CameraFlashFrame", 720, 900, c =>
    {
        var outer = new SKRect(20, 20, 700, 870);
        using var frame = Gfx.RoundRect(outer, 28);
        var window = new SKRect(60, 60, 660, 700);
        using var hole = Gfx.RoundRect(window, 12);
        // Cutting the window out of the frame keeps the fill off it, so that the picture behind
        // can show through.
        using var ring = frame.Op(hole, SKPathOp.Difference);
        Gfx.Shadow(c, ring, 0, 10, 10, Pal.A(Pal.PlumDeep, 0.4f));
        Gfx.Fill(c, ring, Gfx.VGrad(outer.Top, outer.Bottom, SKColors.White, Pal.Hex("#FFF0F7")));
        Gfx.Stroke(c, hole, Pal.Hex("#F3C9DE"), 4);
        Gfx.Stroke(c, frame, Pal.Hex("#F7D6E7"), 3);
        using var tape = Gfx.RoundRect(280, 2, 160, 52, 6);
        tape.Transform(SKMatrix.CreateRotationDegrees(-4, 360, 28));
        Gfx.Fill(c, tape, Pal.A(Pal.Hex("#FFB6D9"), 0.85f));
        // The stripes are upright and longer than the tape; clipping to the tilted tape gives them
        // its outline.
        c.Save();
        c.ClipPath(tape, antialias: true);
        for (var x = 270; x < 450; x += 18)
        {
            Gfx.Fill(c, new SKRect(x, 0, x + 8, 60), Pal.A(SKColors.White, 0.4f));
        }
        c.Restore();
        for (var i = 0; i < 5; i++)
        {
            using var h = Gfx.Heart(200 + (i * 80), 786, 30);
            // The remainder i % 2 alternates the opacity between 0.25 and 0.6.
            Gfx.Fill(c, h, Pal.A(Pal.Pink, 0.25f + (i % 2 * 0.35f)));
        }
        PaintStar(c, 88, 790, 30, true);
        PaintStar(c, 632, 790, 30, true);
        // The flare sits near the window's upper right corner and its points reach 80 units, to x
        // = 690, past the window's edge at 660. The clip keeps it off the frame.
        c.Save();
        c.ClipPath(hole, antialias: true);
        Gfx.Fill(c, window, Gfx.Radial(610, 110, 260, Pal.A(SKColors.White, 0.85f), Pal.A(SKColors.White, 0.25f), Pal.A(SKColors.White, 0f)));
        using var flare = Gfx.Sparkle(610, 110, 80, 0.1f);
        Gfx.Fill(c, flare, Pal.A(SKColors.White, 0.95f));
        c.Restore();
    });

    /// <summary>White flash burst shown while the picture is taken (512 x 512).</summary>
    public static ArtImage FlashBurst() => Canvas.Draw("FlashBurst", 512, 512, c =>
    {
        // Four colours pair with four stops. The last is transparent at 256, the picture's half
        // width, so the glow ends without a hard edge.
        Gfx.Circle(c, 256, 256, 256, Gfx.RadialAt(256, 256, 256, [SKColors.White, Pal.Hex("#FFF6D8"), Pal.A(Pal.Hex("#FFE0A8"), 0.75f), Pal.A(Pal.Blush, 0f)], [0, 0.25f, 0.55f, 1]));
        using var rays = Gfx.Star(256, 256, 250, 60, 8, -90, 0.02f);
        Gfx.Fill(c, rays, Gfx.Radial(256, 256, 250, SKColors.White, Pal.A(Pal.Hex("#FFF0C0"), 0.8f), Pal.A(Pal.Hex("#FFD6E8"), 0f)));
        // Eight rays stand 45 degrees apart, so a start of -67.5 instead of -90 sets these shorter
        // ones midway between the long ones.
        using var small = Gfx.Star(256, 256, 150, 40, 8, -67.5f, 0.02f);
        Gfx.Fill(c, small, Gfx.Radial(256, 256, 150, SKColors.White, Pal.A(Pal.Hex("#FFE6F2"), 0f)));
    });
}
