/*
 * Draws the icons of the promoted games and holds the sizes, names and headlines that the advert
 * creatives rely on. GameIcon checks the index, then builds a tile in layers: gradient, rays, an
 * outlined motif, a sheen and a border. The motif comes from one private painter per game, chosen
 * by a switch on the index. Those painters use fixed coordinates in the 256 by 256 icon space, so
 * they fit no other size without a canvas scale.
 */
using SkiaSharp;
using StyleShowdown.Art.Cards;
using StyleShowdown.Art.Kit;
using StyleShowdown.Art.Kit.Drawing;
using StyleShowdown.Art.Scenery;

namespace StyleShowdown.Art.Promo;

/// <summary>Cross-promotion icons of the maker's other (made-up) games and the game's own advert creatives.</summary>
public static partial class PromoArt
{
    /// <summary>Side of the promotion icons.</summary>
    public const int IconSize = 256;

    /// <summary>Size of the full-screen creatives (interstitial, rewarded frames, app-open).</summary>
    public const int ScreenWidth = 540, ScreenHeight = 960;

    /// <summary>Size of the banner strip.</summary>
    public const int BannerWidth = 1080, BannerHeight = 160;

    /// <summary>Frames of the rewarded-video creative.</summary>
    public const int RewardedFrames = 4;

    /// <summary>Names of the promoted games, in icon order.</summary>
    public static IReadOnlyList<string> GameNames { get; } = ["Cupcake Atelier", "Nail Salon Stars", "Pet Groom Party", "Hair Studio Glam", "Royal Ball Dash"];

    /// <summary>Contest headlines of the creatives, in <see cref="Backgrounds.Contests"/> order.</summary>
    public static IReadOnlyList<string> Headlines { get; } = ["Win the Beach Outing!", "Be the Fashion Queen!", "Shine as a Fashion Star!", "Dazzle in Indian Style!", "Dress the Dream Wedding!"];

    /// <summary>Icon of promoted game i (256 x 256).</summary>
    public static ArtImage GameIcon(int game)
    {
        // Without these checks an unknown index would silently get the last game's icon, because
        // both switches below end in a catch-all case.
        ArgumentOutOfRangeException.ThrowIfNegative(game);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(game, GameNames.Count);
        return Canvas.Draw("GameIcon" + game, IconSize, IconSize, c =>
        {
            // The index follows GameNames, and game 4 takes the default arm. A sixth name would
            // pass the range check and reuse the fifth game's colours and motif until both
            // switches gain a case.
            var (top, bottom) = game switch
            {
                0 => (Pal.Hex("#8BF3D8"), Pal.Hex("#1FB89A")),
                1 => (Pal.Hex("#D0A8FF"), Pal.Hex("#7A3AE0")),
                2 => (Pal.Hex("#9FE2FF"), Pal.Hex("#2F8AE0")),
                3 => (Pal.Hex("#FFB0D8"), Pal.Hex("#E8307A")),
                _ => (Pal.Hex("#5A6AE8"), Pal.Hex("#24166A")),
            };
            // The 8 pixel margin is also written out in the sheen's rectangle below; keep the two
            // in step.
            var r = new SKRect(8, 8, 248, 248);
            using var tile = Gfx.RoundRect(r, 56);
            Gfx.Fill(c, tile, Gfx.VGrad(r.Top, r.Bottom, top, bottom));
            c.Save();
            // The rays reach 300 pixels from their centre, well past the tile, so they need this
            // clip to keep the rounded corners clean.
            c.ClipPath(tile, antialias: true);
            for (var i = 0; i < 12; i++)
            {
                // Twelve rays start 30 degrees apart and are 14 wide, leaving gaps of 16. For i =
                // 1 the ray covers 30 to 44 degrees.
                var a = Gfx.Rad(i * 30);
                var b = Gfx.Rad((i * 30) + 14);
                using var ray = Gfx.Poly(128, 140, 128 + (300 * MathF.Cos(a)), 140 + (300 * MathF.Sin(a)), 128 + (300 * MathF.Cos(b)), 140 + (300 * MathF.Sin(b)));
                Gfx.Fill(c, ray, Pal.A(SKColors.White, 0.1f));
            }
            // The motif is painted through cc, the canvas handed to the callback, and not through
            // c, so that Outline.Draw can put the dark outline around it.
            Outline.Draw(c, r, Pal.Hex("#3A1240"), 4, cc =>
            {
                switch (game)
                {
                    case 0: Cupcake(cc); break;
                    case 1: NailPolish(cc); break;
                    case 2: PetBath(cc); break;
                    case 3: HairGlam(cc); break;
                    default: RoyalBall(cc); break;
                }
            });
            // The sheen goes over the motif while the clip still holds. The border follows the
            // Restore, so the outer half of its line is not cut away.
            Gfx.Fill(c, new SKRect(8, 8, 248, 100), Gfx.VGrad(8, 100, Pal.A(SKColors.White, 0.3f), Pal.A(SKColors.White, 0)));
            c.Restore();
            Gfx.Stroke(c, tile, Pal.A(SKColors.White, 0.7f), 4);
        });
    }

    /// <summary>
    /// Paints from the bottom up: the cup first, then the frosting over its rim, the sprinkles, and
    /// last the cherry, which overlaps the top of the frosting.
    /// </summary>
    private static void Cupcake(SKCanvas c)
    {
        using var cup = Gfx.Poly(72, 140, 184, 140, 168, 222, 88, 222);
        Gfx.Fill(c, cup, Gfx.HGrad(72, 184, Pal.Hex("#FF7AB8"), Pal.Hex("#FFB0D8"), Pal.Hex("#E0408A")));
        for (var x = 84; x < 180; x += 16)
        {
            Gfx.Line(c, x, 142, x + ((x - 128) * 0.1f), 220, Pal.A(Pal.Hex("#B0205A"), 0.5f), 3);
        }
        using var frosting = new SKPath();
        frosting.AddCircle(92, 134, 28);
        frosting.AddCircle(128, 128, 34);
        frosting.AddCircle(164, 134, 28);
        frosting.AddCircle(112, 100, 28);
        frosting.AddCircle(146, 100, 28);
        frosting.AddCircle(128, 74, 24);
        // Simplify merges the six overlapping circles into one outline. It can return null, in
        // which case a copy is used; a copy rather than the same object, because both variables
        // are disposed of at the end.
        using var f = frosting.Simplify() ?? new SKPath(frosting);
        Gfx.Fill(c, f, Gfx.VGrad(50, 160, SKColors.White, Pal.Hex("#FFE6F2")));
        // The constant seed keeps the sprinkles in the same places on each drawing.
        var rng = new Rng(31);
        var cols = new[] { Pal.Pink, Pal.Sky, Pal.Gold, Pal.Mint, Pal.Purple };
        for (var i = 0; i < 16; i++)
        {
            var x = rng.Range(80, 176);
            var y = rng.Range(84, 150);
            c.Save();
            c.Translate(x, y);
            // Rotating after the move turns each sprinkle around its own middle, since its
            // rectangle is centred on the origin. The other order would swing it around the icon's
            // corner.
            c.RotateDegrees(rng.Range(0, 180));
            using var sp = Gfx.RoundRect(-7, -2.5f, 14, 5, 2.5f);
            // The five colours repeat in turn, so i = 5 is pink again; of the 16 sprinkles pink
            // gets four and the others three each.
            Gfx.Fill(c, sp, cols[i % cols.Length]);
            c.Restore();
        }
        // The gradient centre and the small highlight both sit at (122, 40), up and to the left of
        // the cherry's middle, which makes it look lit from there.
        Gfx.Circle(c, 128, 46, 18, Gfx.Radial(122, 40, 20, Pal.Hex("#FF8A9A"), Pal.Hex("#D8103A")));
        Gfx.Circle(c, 122, 40, 5, Pal.A(SKColors.White, 0.8f));
        using var stem = new SKPath();
        stem.MoveTo(130, 30);
        stem.QuadTo(136, 14, 150, 12);
        Gfx.Stroke(c, stem, Pal.Hex("#3A8A3A"), 4);
    }

    /// <summary>
    /// The overlaps hide the joints: the gold collar covers the cap's lower end from 104 to 110,
    /// and the bottle then covers the collar from 116 down.
    /// </summary>
    private static void NailPolish(SKCanvas c)
    {
        using var cap = Gfx.RoundRect(104, 30, 48, 80, 14);
        Gfx.Fill(c, cap, Gfx.HGrad(104, 152, Pal.Hex("#3A2A4A"), Pal.Hex("#7A6A8A"), Pal.Hex("#2A1A3A")));
        Gfx.Fill(c, new SKRect(98, 104, 158, 120), Pal.Gold);
        using var bottle = Gfx.RoundRect(70, 116, 116, 110, 34);
        Gfx.Fill(c, bottle, Gfx.HGrad(70, 186, Pal.Hex("#FF5AA5"), Pal.Hex("#FF9ACB"), Pal.Hex("#D0206A")));
        Gfx.Gloss(c, bottle, 0.45f, 0.5f);
        Gfx.Fill(c, new SKRect(86, 134, 100, 200), Pal.A(SKColors.White, 0.45f));
        UiKit.PaintStar(c, 200, 70, 30, true);
        using var tw = Gfx.Sparkle(60, 80, 18);
        Gfx.Fill(c, tw, SKColors.White);
        using var drop = Gfx.Heart(128, 172, 36);
        Gfx.Fill(c, drop, Pal.A(SKColors.White, 0.85f));
    }

    /// <summary>
    /// Layers run from back to front: bubbles, ears, head, face, bow and foam. The face is mirrored
    /// about x = 128, so a change on one side needs its twin on the other.
    /// </summary>
    private static void PetBath(SKCanvas c)
    {
        foreach (var (x, y, r) in new[] { (60f, 70f, 20f), (200f, 60f, 26f), (210f, 120f, 14f), (44f, 130f, 12f), (170f, 30f, 12f) })
        {
            // The gradient centre is shifted by 0.3 r both ways, about 0.42 r in all. The far rim
            // is then 1.42 r away, which is why the gradient radius is 1.4 r.
            Gfx.Circle(c, x, y, r, Gfx.Radial(x - (r * 0.3f), y - (r * 0.3f), r * 1.4f, Pal.A(SKColors.White, 0.95f), Pal.A(Pal.Hex("#CDEBFF"), 0.6f)));
            Gfx.Circle(c, x - (r * 0.35f), y - (r * 0.35f), r * 0.22f, SKColors.White);
        }
        var fur = Pal.Hex("#FFFFFF");
        using var earL = Gfx.OvalPath(72, 118, 24, 44);
        // Turning about the ear's own centre keeps it in place and swings its lower end outwards.
        // The other ear takes the opposite angle at the mirrored centre, 56 pixels right of the
        // middle instead of left.
        earL.Transform(SKMatrix.CreateRotationDegrees(24, 72, 118));
        using var earR = Gfx.OvalPath(184, 118, 24, 44);
        earR.Transform(SKMatrix.CreateRotationDegrees(-24, 184, 118));
        // Ears are filled before the head so that the head hides their inner edges.
        Gfx.Fill(c, earL, Pal.Hex("#E8D0C0"));
        Gfx.Fill(c, earR, Pal.Hex("#E8D0C0"));
        using var head = Gfx.OvalPath(128, 140, 66, 60);
        Gfx.Fill(c, head, Gfx.Radial(116, 124, 80, fur, Pal.Hex("#F2E4DA")));
        foreach (var x in new[] { 102f, 154f })
        {
            Gfx.Circle(c, x, 134, 10, Pal.Hex("#2A1A1E"));
            Gfx.Circle(c, x - 3, 130, 4, SKColors.White);
        }
        Gfx.Oval(c, 128, 158, 12, 9, Pal.Hex("#2A1A1E"));
        using var mouth = Gfx.Lines(114, 172, 128, 180, 142, 172);
        Gfx.Stroke(c, mouth, Pal.Hex("#2A1A1E"), 4);
        Gfx.Oval(c, 88, 158, 10, 6, Pal.A(Pal.Pink, 0.5f));
        Gfx.Oval(c, 168, 158, 10, 6, Pal.A(Pal.Pink, 0.5f));
        using var bowL = Gfx.Poly(128, 84, 100, 66, 102, 100);
        using var bowR = Gfx.Poly(128, 84, 156, 66, 154, 100);
        Gfx.Fill(c, bowL, Pal.Pink);
        Gfx.Fill(c, bowR, Pal.Pink);
        // The knot covers the point where the tips of the two bow triangles meet.
        Gfx.Circle(c, 128, 84, 9, Pal.PinkDeep);
        // Foam collar.
        foreach (var x in new[] { 70f, 98f, 128f, 158f, 186f })
        {
            // Circles of radius 22 set 28 to 30 apart overlap into one unbroken band. Their tops
            // reach y = 184, which hides the chin that ends at 200.
            Gfx.Circle(c, x, 206, 22, SKColors.White);
        }
    }

    /// <summary>
    /// Places a lock of hair, a comb and scissors. The two tools are drawn upright around the
    /// origin, then moved and turned by the canvas, so their own numbers stay simple.
    /// </summary>
    private static void HairGlam(SKCanvas c)
    {
        using var wave = new SKPath();
        wave.MoveTo(60, 220);
        wave.CubicTo(20, 150, 120, 130, 90, 70);
        wave.CubicTo(150, 80, 170, 150, 120, 200);
        wave.CubicTo(110, 214, 90, 226, 60, 220);
        wave.Close();
        Gfx.Fill(c, wave, Gfx.LinGrad(40, 70, 160, 220, Pal.Hex("#FFD27A"), Pal.Hex("#E8903A"), Pal.Hex("#B0582A")));
        using var curl = new SKPath();
        curl.MoveTo(86, 86);
        curl.CubicTo(130, 110, 120, 160, 92, 190);
        Gfx.Stroke(c, curl, Pal.A(SKColors.White, 0.5f), 6);
        c.Save();
        c.Translate(170, 120);
        c.RotateDegrees(-30);
        using var comb = Gfx.RoundRect(-18, -80, 36, 160, 10);
        Gfx.Fill(c, comb, Gfx.HGrad(-18, 18, Pal.Hex("#C9A2FF"), Pal.Hex("#8350F5")));
        // Twelve teeth, from y = -70 to 62, since 74 itself is excluded. They start at x = 18, the
        // comb's right edge, and the Restore must wait until they are drawn.
        for (var y = -70f; y < 74; y += 12)
        {
            Gfx.Line(c, 18, y, 36, y, Pal.Hex("#8350F5"), 5);
        }
        c.Restore();
        c.Save();
        c.Translate(150, 190);
        c.RotateDegrees(30);
        // The halves mirror each other through side. The Save and Restore inside the loop make
        // each tilt of 14 degrees start from the shared frame; without them the second would add
        // to the first.
        foreach (var side in new[] { -1f, 1f })
        {
            c.Save();
            c.RotateDegrees(side * 14);
            using var blade = Gfx.Poly(-6, -80, 6, -80, 8, 0, -8, 0);
            Gfx.Fill(c, blade, Gfx.HGrad(-8, 8, Pal.Hex("#F2F0F8"), Pal.Hex("#A8A0B8")));
            using var ring = Gfx.CirclePath(side * 14, 22, 16);
            Gfx.Stroke(c, ring, Pal.Pink, 9);
            c.Restore();
        }
        // Both halves pivot at the origin, so the screw goes there, drawn last to cover the joint.
        Gfx.Circle(c, 0, 0, 6, Pal.Gold);
        c.Restore();
        using var tw = Gfx.Sparkle(60, 52, 20);
        Gfx.Fill(c, tw, SKColors.White);
    }

    /// <summary>
    /// Stars come first so that the tiara and slipper lie over them. Their centres stay within 20
    /// to 236, clear of the tile's edge at 8 and 248.
    /// </summary>
    private static void RoyalBall(SKCanvas c)
    {
        var rng = new Rng(35);
        for (var i = 0; i < 20; i++)
        {
            Gfx.Circle(c, rng.Range(20, 236), rng.Range(20, 236), rng.Range(1.5f, 3.5f), Pal.A(SKColors.White, 0.8f));
        }
        // The outline goes up and down over three peaks, the middle one highest at y = 36. The
        // closing point at y = 100 lifts the middle of the lower edge by 10, giving it an arch.
        using var tiara = Gfx.Rounded([new(60, 110), new(80, 60), new(104, 92), new(128, 36), new(152, 92), new(176, 60), new(196, 110), new(128, 100)], 5);
        Gfx.Fill(c, tiara, Gfx.VGrad(36, 110, Pal.Hex("#FFF4B0"), Pal.Gold, Pal.GoldDeep));
        Gfx.Circle(c, 128, 70, 11, Pal.Hex("#55C6FF"));
        Gfx.Circle(c, 124, 66, 3.5f, SKColors.White);
        // Glass slipper.
        using var shoe = new SKPath();
        // The outline starts at the toe on the left, follows the upper edge to the back, goes down
        // and around the thin heel, and returns along the sole. The segments must keep this order,
        // as each starts where the last one ended.
        shoe.MoveTo(44, 190);
        shoe.QuadTo(84, 170, 120, 186);
        shoe.QuadTo(160, 200, 186, 140);
        shoe.QuadTo(206, 128, 212, 150);
        shoe.LineTo(208, 184);
        shoe.LineTo(196, 186);
        shoe.LineTo(192, 226);
        shoe.LineTo(184, 226);
        shoe.LineTo(180, 196);
        shoe.LineTo(60, 210);
        shoe.QuadTo(36, 210, 44, 190);
        shoe.Close();
        // The fill is slightly see-through, at 0.9 to 0.95 opacity, so a trace of the dark tile
        // shows and the shoe reads as glass.
        Gfx.Fill(c, shoe, Gfx.LinGrad(40, 140, 210, 226, Pal.A(Pal.Hex("#E8F6FF"), 0.95f), Pal.A(Pal.Hex("#9FD8FF"), 0.9f), Pal.A(Pal.Hex("#C8B0FF"), 0.9f)));
        using var glint = new SKPath();
        glint.MoveTo(70, 194);
        glint.QuadTo(120, 184, 160, 176);
        Gfx.Stroke(c, glint, SKColors.White, 5);
        using var tw = Gfx.Sparkle(200, 116, 18);
        Gfx.Fill(c, tw, SKColors.White);
    }
}
