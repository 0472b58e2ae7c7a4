/*
 * Paints one small colour icon for each wardrobe category straight onto a canvas the caller has
 * prepared, in a 100 x 100 box with y growing downwards, the opposite of the figure's y-up units.
 * Paint is the way in: it picks a private painter by category name, and that painter builds its
 * paths, draws them back to front and disposes them on return. Painters share the Ink outline
 * colour and lean on Sticker for outlined bodies, Gem for jewels and Drop for ear pendants.
 * Nothing is kept between calls, and every clip is undone before its painter returns, so the
 * canvas state comes back as it was.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Kit;

/// <summary>Colour sticker icons of the wardrobe categories, drawn in a 100 x 100 box.</summary>
internal static class CategoryGlyphs
{
    /// <summary>
    /// Outline colour shared by the painters. It is also used half transparent for folds, seams and
    /// weave, so a change here shifts the inner detail of the icons as well as their edges.
    /// </summary>
    private static readonly SKColor Ink = Pal.Hex("#5B1F5E");

    /// <summary>
    /// Each entry has a matching case in Paint and, spelling included, a slot of the same name in
    /// FigureLayout; only "Body" has a slot but no icon. A new category needs both an entry here
    /// and a case there, or painting it throws.
    /// </summary>
    public static readonly string[] Names =
    [
        "Dress", "ShortDress", "Top", "Bottom", "CoverDress", "Muflar", "Shoes", "Braclets", "Purse", "Baskets",
        "Necklace", "Earrings", "NosePin", "MathaPati", "Crown", "Caps", "Glasses", "Hair", "Eyes", "Lips",
    ];

    /// <summary>
    /// Draws over whatever the canvas already holds, without clearing it or scaling the box, so the
    /// caller sets the transform first.
    /// </summary>
    public static void Paint(SKCanvas c, string category)
    {
        // Matching is exact and case-sensitive. Null matches no case either, so it ends in the
        // default branch and throws like an unknown name.
        switch (category)
        {
            case "Dress": Dress(c); break;
            case "ShortDress": ShortDress(c); break;
            case "Top": Top(c); break;
            case "Bottom": Bottom(c); break;
            case "CoverDress": Coat(c); break;
            case "Muflar": Scarf(c); break;
            case "Shoes": Shoe(c); break;
            case "Braclets": Bangles(c); break;
            case "Purse": Purse(c); break;
            case "Baskets": Basket(c); break;
            case "Necklace": Necklace(c); break;
            case "Earrings": Earrings(c); break;
            case "NosePin": NoseRing(c); break;
            case "MathaPati": HeadJewel(c); break;
            case "Crown": Crown(c); break;
            case "Caps": Cap(c); break;
            case "Glasses": Glasses(c); break;
            case "Hair": Hair(c); break;
            case "Eyes": Eye(c); break;
            case "Lips": Lips(c); break;
            default: throw new ArgumentOutOfRangeException(nameof(category), category, "Unknown wardrobe category.");
        }
    }

    /// <summary>Outlined, gradient-filled, glossy shape.</summary>
    private static void Sticker(SKCanvas c, SKPath p, SKColor top, SKColor bottom, float outline = 5)
    {
        // Bounds covers the curve control points too, so the gradient can run a little past the
        // visible edge: the Dress hem bottoms out at a control point of y 96, below the cloth
        // itself.
        var b = p.Bounds;
        // The stroke is centred on the path and the fill then hides its inner half, which is why
        // the width is doubled: outline 5 strokes 10 and leaves 5 showing outside the shape.
        // Filling first would let ink eat into the colour. The path stays the caller's to dispose,
        // and several painters reuse it as a clip.
        Gfx.Stroke(c, p, Ink, outline * 2);
        Gfx.Fill(c, p, Gfx.VGrad(b.Top, b.Bottom, top, bottom));
        Gfx.Gloss(c, p, 0.45f, 0.45f);
    }

    /// <summary>
    /// A round jewel of radius r centred on (x, y). The ink ring adds 2, so the space it takes up
    /// is r + 2.
    /// </summary>
    private static void Gem(SKCanvas c, float x, float y, float r, SKColor color)
    {
        Gfx.Circle(c, x, y, r + 2, Ink);
        // The light centre sits 0.3 r up and to the left. The far rim is then about 1.42 r away,
        // so a gradient radius of 1.4 r lets the dark stop arrive almost exactly at the lower
        // right edge.
        Gfx.Circle(c, x, y, r, Gfx.Radial(x - (r * 0.3f), y - (r * 0.3f), r * 1.4f, Pal.Light(color, 0.6f), color, Pal.Dark(color, 0.3f)));
        Gfx.Circle(c, x - (r * 0.35f), y - (r * 0.35f), r * 0.3f, Pal.A(SKColors.White, 0.9f));
    }

    /// <summary>
    /// The neckline dips between the two shoulder points at y 14, and the skirt flares from a waist
    /// at y 42. Belt, folds and straps come after the body because its fill would cover them.
    /// </summary>
    private static void Dress(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(37, 14); p.LineTo(44, 14); p.QuadTo(50, 22, 56, 14); p.LineTo(63, 14);
        p.LineTo(60, 42); p.QuadTo(74, 64, 86, 90); p.QuadTo(68, 96, 50, 92); p.QuadTo(32, 96, 14, 90);
        p.QuadTo(26, 64, 40, 42); p.Close();
        Sticker(c, p, Pal.Hex("#FF9AD0"), Pal.Hex("#E8308A"));
        using var belt = Gfx.RoundRect(39, 39, 22, 7, 3);
        Gfx.Fill(c, belt, Pal.Gold);
        using var fold = Gfx.Lines(50, 48, 46, 90);
        Gfx.Stroke(c, fold, Pal.A(Ink, 0.35f), 3);
        using var fold2 = Gfx.Lines(56, 50, 66, 88);
        Gfx.Stroke(c, fold2, Pal.A(Ink, 0.35f), 3);
        Gfx.Line(c, 40, 14, 38, 6, Ink, 4);
        Gfx.Line(c, 60, 14, 62, 6, Ink, 4);
    }

    private static void ShortDress(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(35, 16); p.LineTo(44, 16); p.QuadTo(50, 24, 56, 16); p.LineTo(65, 16);
        p.LineTo(62, 42); p.QuadTo(78, 58, 84, 74); p.QuadTo(50, 84, 16, 74); p.QuadTo(22, 58, 38, 42); p.Close();
        Sticker(c, p, Pal.Hex("#FFC07A"), Pal.Hex("#FF5E5E"));
        // Confines the dots to the cloth. The matching Restore must come before the bow and
        // straps, since the straps rise from y 16 to y 8, outside the dress path.
        c.Save();
        c.ClipPath(p, antialias: true);
        // Rows fall at y 48, 59, 70 and 81. The step is odd, so rows alternate between even and
        // odd y.
        for (var y = 48; y < 84; y += 11)
        {
            // Odd rows start 5 further right, at x 23 instead of 18, which staggers the dots. An
            // even row step would line them all up in columns.
            for (var x = 18 + (y % 2 * 5); x < 86; x += 12)
            {
                Gfx.Circle(c, x, y, 2.4f, Pal.A(SKColors.White, 0.8f));
            }
        }
        c.Restore();
        using var bowL = Gfx.Poly(50, 42, 38, 35, 38, 49);
        using var bowR = Gfx.Poly(50, 42, 62, 35, 62, 49);
        Sticker(c, bowL, Pal.Hex("#FFF1A0"), Pal.Gold, 2.5f);
        Sticker(c, bowR, Pal.Hex("#FFF1A0"), Pal.Gold, 2.5f);
        Gfx.Circle(c, 50, 42, 4, Pal.GoldDeep);
        Gfx.Line(c, 39, 16, 38, 8, Ink, 4);
        Gfx.Line(c, 61, 16, 62, 8, Ink, 4);
    }

    private static void Top(SKCanvas c)
    {
        using var p = Gfx.Rounded(
        [
            new(30, 22), new(42, 17), new(50, 26), new(58, 17), new(70, 22), new(90, 40), new(79, 52), new(68, 44),
            new(68, 78), new(32, 78), new(32, 44), new(21, 52), new(10, 40),
        ], 4);
        Sticker(c, p, Pal.Hex("#8CF0E0"), Pal.Hex("#1FB8A6"));
        c.Save();
        c.ClipPath(p, antialias: true);
        // The band spans the whole box and relies on the clip for its ends. The sleeves stop at y
        // 52, so from y 54 it crosses only the torso.
        Gfx.Fill(c, new SKRect(0, 54, 100, 62), Pal.A(SKColors.White, 0.8f));
        c.Restore();
        using var star = Gfx.Star(50, 42, 9, 4.2f);
        Gfx.Fill(c, star, Pal.Gold);
    }

    private static void Bottom(SKCanvas c)
    {
        // The point (50, 40) is the crotch; the gap between the inner hems at x 43 and 57 narrows
        // up to it and separates the legs.
        using var p = Gfx.Rounded([new(27, 12), new(73, 12), new(79, 90), new(57, 90), new(50, 40), new(43, 90), new(21, 90)], 4);
        Sticker(c, p, Pal.Hex("#8FC4FF"), Pal.Hex("#2F6FD8"));
        Gfx.Line(c, 27, 22, 73, 22, Pal.A(Ink, 0.5f), 3);
        using var pocket = Gfx.Lines(32, 22, 36, 34, 44, 30);
        Gfx.Stroke(c, pocket, Pal.A(SKColors.White, 0.7f), 2.5f);
        using var pocket2 = Gfx.Lines(68, 22, 64, 34, 56, 30);
        Gfx.Stroke(c, pocket2, Pal.A(SKColors.White, 0.7f), 2.5f);
        Gfx.Circle(c, 50, 17, 2.8f, Pal.Gold);
    }

    private static void Coat(SKCanvas c)
    {
        using var p = Gfx.Rounded([new(30, 12), new(42, 9), new(50, 30), new(58, 9), new(70, 12), new(84, 28), new(80, 92), new(20, 92), new(16, 28)], 5);
        Sticker(c, p, Pal.Hex("#C9A2FF"), Pal.Hex("#7B45E0"));
        // Both lapels meet at (50, 30), the bottom of the neckline notch. They are filled before
        // they are stroked so their edges stay whole, and the front opening starts at y 56, level
        // with their lower tips.
        using var lapL = Gfx.Poly(42, 10, 50, 30, 46, 56, 36, 26);
        using var lapR = Gfx.Poly(58, 10, 50, 30, 54, 56, 64, 26);
        Gfx.Fill(c, lapL, Pal.Hex("#A87AF5"));
        Gfx.Fill(c, lapR, Pal.Hex("#A87AF5"));
        Gfx.Stroke(c, lapL, Ink, 3);
        Gfx.Stroke(c, lapR, Ink, 3);
        Gfx.Line(c, 50, 56, 50, 92, Pal.A(Ink, 0.6f), 3);
        Gfx.Circle(c, 56, 64, 3.2f, Pal.Gold);
        Gfx.Circle(c, 56, 76, 3.2f, Pal.Gold);
        Gfx.Line(c, 26, 70, 38, 70, Pal.A(Ink, 0.45f), 3);
        Gfx.Line(c, 62, 70, 74, 70, Pal.A(Ink, 0.45f), 3);
    }

    private static void Scarf(SKCanvas c)
    {
        using var loop = Gfx.OvalPath(50, 28, 27, 15);
        // The same ring is stroked twice: 22 wide in ink, then 12 in colour, leaving 5 of ink on
        // each side of the band. Rings, chains and handles below are outlined the same way, as
        // they are lines with no area to fill.
        Gfx.Stroke(c, loop, Ink, 22);
        Gfx.Stroke(c, loop, Gfx.VGrad(12, 44, Pal.Hex("#FF8FA0"), Pal.Hex("#E0344E")), 12);
        using var endA = Gfx.RoundRect(36, 34, 18, 52, 5);
        // Positive angles turn clockwise on screen. The pivot is near the top of the strip, so the
        // knot end stays put while the lower end swings left; the other tail turns by -12 and
        // swings right.
        endA.Transform(SKMatrix.CreateRotationDegrees(8, 45, 36));
        using var endB = Gfx.RoundRect(52, 38, 16, 44, 5);
        endB.Transform(SKMatrix.CreateRotationDegrees(-12, 60, 40));
        // The order sets the overlap: endA is painted last and lies on top of endB. Both cover the
        // lower part of the loop.
        foreach (var end in new[] { endB, endA })
        {
            Sticker(c, end, Pal.Hex("#FF8FA0"), Pal.Hex("#E0344E"), 4);
            c.Save();
            c.ClipPath(end, antialias: true);
            for (var y = 44; y < 90; y += 12)
            {
                Gfx.Fill(c, new SKRect(20, y, 80, y + 4), Pal.A(SKColors.White, 0.75f));
            }
            c.Restore();
        }
        for (var i = 0; i < 4; i++)
        {
            Gfx.Line(c, 40 + (i * 4.5f), 88, 39 + (i * 4.5f), 95, Ink, 2.5f);
        }
    }

    private static void Shoe(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(10, 66);
        p.QuadTo(28, 58, 46, 66);
        p.QuadTo(64, 74, 78, 44);
        p.QuadTo(88, 38, 91, 50);
        p.LineTo(89, 66);
        p.QuadTo(86, 72, 80, 72);
        p.LineTo(20, 76);
        p.QuadTo(8, 76, 10, 66);
        p.Close();
        using var heel = Gfx.Poly(78, 66, 88, 64, 84, 92, 79, 92);
        // The heel goes first so that the sole and its outline cover the heel's top edge.
        Sticker(c, heel, Pal.Hex("#FF6FAE"), Pal.Hex("#C71E6A"), 4);
        Sticker(c, p, Pal.Hex("#FF9ACB"), Pal.Hex("#E8247A"));
        Gfx.Line(c, 16, 72, 80, 69, Pal.A(Ink, 0.6f), 3);
        using var bow = Gfx.Sparkle(38, 61, 8);
        Gfx.Fill(c, bow, Pal.Gold);
    }

    private static void Bangles(SKCanvas c)
    {
        // Rings are painted left to right, so each one overlaps the ring before it.
        var centres = new[] { (32f, 44f), (50f, 56f), (68f, 44f) };
        foreach (var (x, y) in centres)
        {
            using var ring = Gfx.OvalPath(x, y, 22, 28);
            Gfx.Stroke(c, ring, Ink, 15);
            Gfx.Stroke(c, ring, Gfx.VGrad(y - 28, y + 28, Pal.Hex("#FFF1A0"), Pal.Hex("#F0A81C")), 8);
        }
        // The gems wait until all the rings are done, or a later ring could cover them. This one
        // is centred on the top of the middle ring: 56 - 28 = 28.
        Gem(c, 50, 28, 5, Pal.Red);
        Gem(c, 28, 68, 4, Pal.Sky);
        Gem(c, 72, 68, 4, Pal.Mint);
    }

    private static void Purse(SKCanvas c)
    {
        using var handle = new SKPath();
        // Arc angles start at three o'clock and run clockwise on screen, so 180 for 180 degrees
        // traces the upper half of the oval from left to right.
        handle.AddArc(new SKRect(30, 14, 70, 58), 180, 180);
        Gfx.Stroke(c, handle, Ink, 14);
        Gfx.Stroke(c, handle, Pal.Hex("#C9A2FF"), 6);
        using var body = Gfx.Rounded([new(22, 42), new(78, 42), new(86, 88), new(14, 88)], 9);
        Sticker(c, body, Pal.Hex("#C9A2FF"), Pal.Hex("#8350F5"));
        using var flap = Gfx.Rounded([new(22, 42), new(78, 42), new(72, 62), new(28, 62)], 6);
        Gfx.Fill(c, flap, Pal.A(SKColors.White, 0.25f));
        Gfx.Stroke(c, flap, Pal.A(Ink, 0.6f), 3);
        using var clasp = Gfx.RoundRect(44, 56, 12, 12, 3);
        Gfx.Fill(c, clasp, Pal.Gold);
        Gfx.Stroke(c, clasp, Ink, 2.5f);
    }

    private static void Basket(SKCanvas c)
    {
        using var handle = new SKPath();
        handle.AddArc(new SKRect(24, 12, 76, 70), 185, 170);
        Gfx.Stroke(c, handle, Ink, 13);
        Gfx.Stroke(c, handle, Pal.Hex("#E8B872"), 6);
        using var bowl = new SKPath();
        bowl.MoveTo(12, 46);
        bowl.LineTo(88, 46);
        bowl.QuadTo(84, 90, 50, 90);
        bowl.QuadTo(16, 90, 12, 46);
        bowl.Close();
        Sticker(c, bowl, Pal.Hex("#F8D49A"), Pal.Hex("#C98B3E"));
        c.Save();
        c.ClipPath(bowl, antialias: true);
        // Each pass crosses one dark and one light slanted line over the same 6 units, which gives
        // the weave. The lines run past the bowl's sides and base and depend on the clip to end at
        // its edge.
        for (var x = 8; x < 96; x += 10)
        {
            Gfx.Line(c, x, 46, x + 6, 92, Pal.A(Ink, 0.35f), 2.5f);
            Gfx.Line(c, x + 6, 46, x, 92, Pal.A(SKColors.White, 0.35f), 2.5f);
        }
        c.Restore();
        // Drawn after the weave, the rim spans y 40 to 52 and hides both the bowl's top edge and
        // the line ends at y 46. The flowers follow so that they overlap the rim.
        using var rim = Gfx.RoundRect(8, 40, 84, 12, 6);
        Sticker(c, rim, Pal.Hex("#FFE3B0"), Pal.Hex("#D9A050"), 3.5f);
        Gfx.Circle(c, 34, 36, 8, Pal.Pink);
        Gfx.Circle(c, 34, 36, 3, Pal.Gold);
        Gfx.Circle(c, 50, 33, 7, Pal.Sky);
        Gfx.Circle(c, 50, 33, 2.6f, SKColors.White);
    }

    private static void Necklace(SKCanvas c)
    {
        using var chain = new SKPath();
        chain.MoveTo(18, 16);
        // The controls at y 64 pull the chain down only to y 52, its lowest point: (16 + 3 x 64 +
        // 3 x 64 + 16) / 8.
        chain.CubicTo(18, 64, 82, 64, 82, 16);
        Gfx.Stroke(c, chain, Ink, 8);
        Gfx.Stroke(c, chain, Pal.Gold, 4);
        using var measure = new SKPathMeasure(chain);
        // t is a fraction of the chain's length, so the beads are evenly spaced along the curve.
        // It runs from 0.06 to 0.91, giving eleven beads clear of both ends.
        for (var t = 0.06f; t < 0.97f; t += 0.085f)
        {
            if (measure.GetPosition(measure.Length * t, out var pt))
            {
                Gfx.Circle(c, pt.X, pt.Y, 4.3f, Ink);
                Gfx.Circle(c, pt.X, pt.Y, 3f, SKColors.White);
            }
        }
        using var drop = Gfx.Heart(50, 70, 28);
        Sticker(c, drop, Pal.Hex("#FF9AB0"), Pal.Hex("#E0244E"), 4);
    }

    /// <summary>
    /// A teardrop with its tip at y - 1.1 s and its base at y + s. The second curve repeats the
    /// first with the x offsets negated, so both must change together to keep it symmetric.
    /// </summary>
    private static void Drop(SKCanvas c, float x, float y, float s, SKColor color)
    {
        using var p = new SKPath();
        p.MoveTo(x, y - (s * 1.1f));
        p.CubicTo(x + (s * 0.9f), y - (s * 0.1f), x + (s * 0.8f), y + s, x, y + s);
        p.CubicTo(x - (s * 0.8f), y + s, x - (s * 0.9f), y - (s * 0.1f), x, y - (s * 1.1f));
        p.Close();
        Sticker(c, p, Pal.Light(color, 0.5f), color, 3.5f);
    }

    private static void Earrings(SKCanvas c)
    {
        foreach (var (x, color) in new[] { (30f, Pal.Hex("#2FC2C8")), (70f, Pal.Hex("#2FC2C8")) })
        {
            using var hook = new SKPath();
            hook.AddArc(new SKRect(x - 8, 8, x + 8, 26), 180, 200);
            Gfx.Stroke(c, hook, Ink, 6);
            Gfx.Stroke(c, hook, Pal.Gold, 3);
            Gfx.Line(c, x, 26, x, 44, Ink, 5);
            Gfx.Line(c, x, 26, x, 44, Pal.Gold, 2.5f);
            Gfx.Circle(c, x, 42, 5, Ink);
            Gfx.Circle(c, x, 42, 3.5f, Pal.Gold);
            // With y 66 and size 17 the tip lands at 66 - 18.7 = 47.3, just under the bead above,
            // whose ink ends at 42 + 5 = 47. Moving either one opens a gap or an overlap.
            Drop(c, x, 66, 17, color);
        }
    }

    private static void NoseRing(SKCanvas c)
    {
        using var chain = new SKPath();
        chain.MoveTo(66, 44);
        chain.QuadTo(82, 30, 88, 10);
        Gfx.Stroke(c, chain, Ink, 5);
        Gfx.Stroke(c, chain, Pal.Gold, 2.5f);
        using var ring = Gfx.CirclePath(44, 56, 28);
        Gfx.Stroke(c, ring, Ink, 12);
        Gfx.Stroke(c, ring, Gfx.VGrad(28, 84, Pal.Hex("#FFF1A0"), Pal.Hex("#E5960F")), 6);
        // As y grows downwards, angles between 0 and 180 lie on the lower half of the ring. The
        // six pearls at 30, 54, 78, 102, 126 and 150 degrees are symmetric about the bottom, where
        // the red gem fills the gap between 78 and 102.
        for (var a = 30; a <= 150; a += 24)
        {
            var r = Gfx.Rad(a);
            var x = 44 + (28 * MathF.Cos(r));
            var y = 56 + (28 * MathF.Sin(r));
            Gfx.Circle(c, x, y, 4.5f, Ink);
            Gfx.Circle(c, x, y, 3.2f, SKColors.White);
        }
        Gem(c, 44, 86, 6, Pal.Red);
        // Covers the start of the chain at (66, 44), where it meets the ring.
        Gem(c, 66, 44, 5, Pal.Pink);
    }

    private static void HeadJewel(SKCanvas c)
    {
        using var arc = new SKPath();
        arc.MoveTo(8, 46);
        arc.QuadTo(50, 2, 92, 46);
        Gfx.Stroke(c, arc, Ink, 8);
        Gfx.Stroke(c, arc, Pal.Gold, 4);
        using var measure = new SKPathMeasure(arc);
        // Five hanging gems, at 0.1, 0.3, 0.5, 0.7 and 0.9 of the arc's length. The middle one
        // falls on x 50, and the centre wire drawn next passes over it.
        for (var t = 0.1f; t < 0.95f; t += 0.2f)
        {
            if (measure.GetPosition(measure.Length * t, out var pt))
            {
                Gfx.Line(c, pt.X, pt.Y, pt.X, pt.Y + 10, Ink, 3);
                Gem(c, pt.X, pt.Y + 12, 3.5f, Pal.Red);
            }
        }
        Gfx.Line(c, 50, 25, 50, 56, Ink, 5);
        Gfx.Line(c, 50, 25, 50, 56, Pal.Gold, 2.5f);
        // The arc peaks at (46 + 2 x 2 + 46) / 4 = 24, so this stud sits right on its top.
        Gfx.Circle(c, 50, 24, 6, Ink);
        Gfx.Circle(c, 50, 24, 4.5f, Pal.Gold);
        using var pendant = new SKPath();
        pendant.MoveTo(50, 54);
        pendant.CubicTo(64, 64, 62, 88, 50, 92);
        pendant.CubicTo(38, 88, 36, 64, 50, 54);
        pendant.Close();
        Sticker(c, pendant, Pal.Hex("#FFF1A0"), Pal.Hex("#E5960F"), 4);
        Gem(c, 50, 76, 7, Pal.Red);
    }

    /// <summary>
    /// The band is laid over the base of the points and the gems go on last. Band gems use y 76,
    /// the middle of a band 16 high starting at 68; the other three cap the rounded points.
    /// </summary>
    private static void Crown(SKCanvas c)
    {
        using var p = Gfx.Rounded([new(14, 80), new(16, 30), new(34, 52), new(50, 18), new(66, 52), new(84, 30), new(86, 80)], 4);
        Sticker(c, p, Pal.Hex("#FFF1A0"), Pal.Hex("#F0A01A"));
        using var band = Gfx.RoundRect(12, 68, 76, 16, 5);
        Sticker(c, band, Pal.Hex("#FFE27A"), Pal.Hex("#E08A10"), 3.5f);
        Gem(c, 50, 76, 5.5f, Pal.Red);
        Gem(c, 30, 76, 4, Pal.Sky);
        Gem(c, 70, 76, 4, Pal.Sky);
        Gem(c, 16, 28, 5, Pal.Pink);
        Gem(c, 50, 15, 5.5f, Pal.Pink);
        Gem(c, 84, 28, 5, Pal.Pink);
    }

    private static void Cap(SKCanvas c)
    {
        // The brim comes first so that the dome hides its inner end and it seems to come out from
        // beneath.
        using var brim = new SKPath();
        brim.MoveTo(48, 62);
        brim.QuadTo(80, 56, 96, 68);
        brim.QuadTo(80, 80, 46, 72);
        brim.Close();
        Sticker(c, brim, Pal.Hex("#FFA0C8"), Pal.Hex("#D8246E"), 4);
        using var dome = new SKPath();
        dome.MoveTo(12, 66);
        dome.QuadTo(12, 24, 50, 22);
        dome.QuadTo(80, 24, 82, 64);
        dome.QuadTo(48, 72, 12, 66);
        dome.Close();
        Sticker(c, dome, Pal.Hex("#FFB6D9"), Pal.Hex("#FF4F9A"));
        using var seam = new SKPath();
        seam.MoveTo(48, 23);
        seam.QuadTo(40, 44, 44, 68);
        Gfx.Stroke(c, seam, Pal.A(Ink, 0.5f), 3);
        Gfx.Circle(c, 49, 21, 5, Ink);
        Gfx.Circle(c, 49, 21, 3.5f, Pal.Gold);
        using var heart = Gfx.Heart(30, 50, 14);
        Gfx.Fill(c, heart, SKColors.White);
    }

    private static void Glasses(SKCanvas c)
    {
        // Arms and bridge are drawn before the lenses, and their ends reach inside the frames, for
        // example x 16 in a lens spanning 9 to 47. The lens ink and fill then hide the loose ends.
        Gfx.Line(c, 8, 44, 16, 40, Ink, 5);
        Gfx.Line(c, 92, 44, 84, 40, Ink, 5);
        using var bridge = new SKPath();
        bridge.MoveTo(42, 46);
        bridge.QuadTo(50, 38, 58, 46);
        Gfx.Stroke(c, bridge, Ink, 6);
        foreach (var cx in new[] { 28f, 72f })
        {
            using var lens = Gfx.RoundRect(cx - 19, 34, 38, 32, 13);
            Gfx.Stroke(c, lens, Ink, 10);
            Gfx.Fill(c, lens, Gfx.VGrad(34, 66, Pal.Hex("#FF6FB0"), Pal.Hex("#5A1E7A")));
            using var glint = Gfx.Poly(cx - 12, 58, cx - 2, 38, cx + 4, 38, cx - 6, 58);
            Gfx.Fill(c, glint, Pal.A(SKColors.White, 0.5f));
        }
    }

    private static void Hair(SKCanvas c)
    {
        using var mass = new SKPath();
        mass.MoveTo(50, 8);
        mass.CubicTo(84, 8, 92, 36, 86, 62);
        mass.CubicTo(92, 78, 84, 92, 72, 94);
        mass.LineTo(28, 94);
        mass.CubicTo(16, 92, 8, 78, 14, 62);
        mass.CubicTo(8, 36, 16, 8, 50, 8);
        mass.Close();
        Sticker(c, mass, Pal.Hex("#B06A3C"), Pal.Hex("#6A3418"));
        // Painting the face over the hair mass leaves the hair as a surround. The face spans x 28
        // to 72, and the bangs, from 26 to 76, overlap it on both sides so no skin shows past
        // their ends.
        Gfx.Oval(c, 50, 54, 22, 26, Pal.Hex("#FFD9C2"));
        using var bangs = new SKPath();
        bangs.MoveTo(26, 44);
        bangs.CubicTo(30, 22, 60, 14, 76, 40);
        bangs.CubicTo(62, 34, 46, 36, 26, 44);
        bangs.Close();
        Gfx.Fill(c, bangs, Pal.Hex("#8A4A24"));
        Gfx.Oval(c, 40, 60, 4, 2.5f, Pal.A(Pal.Pink, 0.5f));
        Gfx.Oval(c, 60, 60, 4, 2.5f, Pal.A(Pal.Pink, 0.5f));
        using var bowL = Gfx.Poly(72, 18, 60, 8, 62, 28);
        using var bowR = Gfx.Poly(72, 18, 86, 10, 82, 30);
        Sticker(c, bowL, Pal.PinkLight, Pal.Pink, 2.5f);
        Sticker(c, bowR, Pal.PinkLight, Pal.Pink, 2.5f);
        Gfx.Circle(c, 72, 19, 4, Pal.PinkDeep);
    }

    private static void Eye(SKCanvas c)
    {
        using var almond = new SKPath();
        almond.MoveTo(10, 54);
        almond.QuadTo(50, 18, 90, 54);
        almond.QuadTo(50, 86, 10, 54);
        almond.Close();
        Gfx.Stroke(c, almond, Ink, 9);
        Gfx.Fill(c, almond, SKColors.White);
        // At x 50 the almond runs from y 36 to 70 while the iris needs 34 to 74, so the clip trims
        // it as eyelids would. The lashes lie outside the almond and must wait for Restore.
        c.Save();
        c.ClipPath(almond, antialias: true);
        Gfx.Circle(c, 50, 54, 20, Gfx.VGrad(34, 74, Pal.Hex("#B28CFF"), Pal.Hex("#5B2DC8")));
        Gfx.Circle(c, 50, 54, 9, Pal.PlumDeep);
        Gfx.Circle(c, 43, 47, 5, SKColors.White);
        Gfx.Circle(c, 56, 60, 2.5f, Pal.A(SKColors.White, 0.8f));
        c.Restore();
        for (var i = 0; i < 4; i++)
        {
            var x = 26 + (i * 16);
            // The two middle lashes are raised by 4 to follow the lid. Tips shift by -4, -1.5, 1
            // and 3.5 from their roots, so the lashes fan outwards from left to right.
            Gfx.Line(c, x, 38 - (i is 1 or 2 ? 4 : 0), x - 4 + (i * 2.5f), 22 - (i is 1 or 2 ? 4 : 0), Ink, 5);
        }
    }

    private static void Lips(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(8, 52);
        p.CubicTo(20, 30, 38, 26, 50, 38);
        p.CubicTo(62, 26, 80, 30, 92, 52);
        p.CubicTo(76, 80, 24, 80, 8, 52);
        p.Close();
        Sticker(c, p, Pal.Hex("#FF7E9A"), Pal.Hex("#D0103E"));
        // The parting line starts and ends 2 units inside the corners at x 8 and 92 and sags to y
        // 56 in the middle. It follows the sticker, whose fill would otherwise cover it.
        using var line = new SKPath();
        line.MoveTo(10, 52);
        line.QuadTo(50, 60, 90, 52);
        Gfx.Stroke(c, line, Pal.A(Ink, 0.7f), 4);
        Gfx.Oval(c, 36, 64, 8, 3.5f, Pal.A(SKColors.White, 0.65f));
    }
}
