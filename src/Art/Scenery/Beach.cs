/*
 * Paints the beach backgrounds in three moods, chosen by variant. BeachFashion checks the variant
 * and opens a scene, then goes through PaintContest to PaintBeach, which does the whole picture in
 * 1080 x 1920 design units. Painting runs from back to front: sky, sun or moon, sea, foam, sand,
 * then palms and props, so a later step hides what it overlaps. One random generator is shared by
 * several of those steps, which makes their order part of the result. The private helpers draw
 * single props at a given point.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Scenery;

public static partial class Backgrounds
{
    /// <summary>Beach outing: 0 sunny day, 1 sunset, 2 beach party at night.</summary>
    public static ArtImage BeachFashion(int variant, int width = Width, int height = Height)
    {
        // PaintBeach treats any value other than 0 and 1 as night, so a wrong variant has to be
        // stopped here or it would yield a night scene without an error.
        CheckVariant(variant);
        return Scene("BeachFashion" + variant, width, height, c => PaintContest(c, 0, variant));
    }

    /// <summary>
    /// Horizon and shore split the picture at 980 and 1240, and most sea and sand positions are
    /// derived from them. The palms, umbrella, shells, fire and lights use fixed coordinates and do
    /// not follow if those two are moved.
    /// </summary>
    internal static void PaintBeach(SKCanvas c, int variant)
    {
        const float horizon = 980;
        const float shore = 1240;
        // The seed is 101, 102 or 103 by variant. Stars, wave lines and the closing bokeh or
        // sparkles take numbers from this generator in turn, so adding, removing or reordering a
        // draw moves everything random that comes after it.
        var rng = new Rng(101u + (uint)variant);
        var (skyCols, seaTop, seaBottom, sand0, sand1, palmTrunk, palmLeaf) = variant switch
        {
            0 => (new[] { Pal.Hex("#3FB4F5"), Pal.Hex("#8FDcff"), Pal.Hex("#FFF1D6") }, Pal.Hex("#29C4D8"), Pal.Hex("#1BA0C8"), Pal.Hex("#FFE3A8"), Pal.Hex("#F6C27A"), Pal.Hex("#B87442"), Pal.Hex("#3CC46A")),
            1 => (new[] { Pal.Hex("#5B2C8A"), Pal.Hex("#E2508C"), Pal.Hex("#FF9A52"), Pal.Hex("#FFD27A") }, Pal.Hex("#C65B8A"), Pal.Hex("#6A3A8A"), Pal.Hex("#F7B98A"), Pal.Hex("#D98A6A"), Pal.Hex("#6A2E3A"), Pal.Hex("#5A2A4A")),
            _ => (new[] { Pal.Hex("#0E1240"), Pal.Hex("#2A2070"), Pal.Hex("#5A3A9A") }, Pal.Hex("#2A3A8A"), Pal.Hex("#141A50"), Pal.Hex("#B8A0C8"), Pal.Hex("#8A70A8"), Pal.Hex("#3A2A4A"), Pal.Hex("#243A5A")),
        };
        Props.Sky(c, 0, horizon, skyCols);
        if (variant == 0)
        {
            Gfx.GlowCircle(c, 820, 300, 170, 60, Pal.A(Pal.Hex("#FFF6C0"), 0.8f));
            Gfx.Circle(c, 820, 300, 110, Gfx.Radial(800, 280, 120, Pal.Hex("#FFFDF0"), Pal.Hex("#FFE870")));
            Props.Cloud(c, 90, 420, 1.1f, SKColors.White);
            Props.Cloud(c, 600, 600, 0.8f, SKColors.White);
            Props.Cloud(c, 300, 200, 0.6f, SKColors.White);
            // Has to come before the sea. At scale 0.8 the hull spans 972 to 988, and the sea fill
            // from 980 downwards hides its lower half, so the boat sits in the water.
            Sailboat(c, 300, horizon + 8, 0.8f);
        }
        else if (variant == 1)
        {
            Gfx.GlowCircle(c, 540, horizon, 320, 90, Pal.A(Pal.Hex("#FFE07A"), 0.75f));
            c.Save();
            // The sun's centre lies 30 below the horizon, so the clip cuts the disc there and
            // leaves a cap 190 high, from 790 to 980. It also trims the last haze band, which
            // would end at 982.
            c.ClipRect(new SKRect(0, 0, Props.W, horizon));
            Gfx.Circle(c, 540, horizon + 30, 220, Gfx.VGrad(horizon - 190, horizon + 30, Pal.Hex("#FFF4B0"), Pal.Hex("#FF8A4A")));
            for (var i = 0; i < 4; i++)
            {
                // The bottom edge moves down 18 a step while the squared term holds the top edge
                // back, so the bands thicken towards the horizon: 8, 10, 16 and 26 high.
                Gfx.Fill(c, new SKRect(300, horizon - 60 + (i * 18) - (i * i * 2), 780, horizon - 52 + (i * 18)), Pal.Hex("#F27A6A"));
            }
            c.Restore();
            foreach (var (x, y, s) in new[] { (120f, 360f, 0.8f), (720f, 250f, 0.6f), (420f, 520f, 0.5f) })
            {
                Props.Cloud(c, x, y, s, Pal.Hex("#FFB0A8"));
            }
            for (var i = 0; i < 5; i++)
            {
                var bx = 180 + (i * 55);
                var by = 320 + ((i % 2) * 30);
                using var bird = new SKPath();
                bird.MoveTo(bx - 18, by);
                bird.QuadTo(bx - 8, by - 12, bx, by);
                bird.QuadTo(bx + 8, by - 12, bx + 18, by);
                Gfx.Stroke(c, bird, Pal.A(Pal.PlumDeep, 0.7f), 4);
            }
        }
        else
        {
            Props.Stars(c, rng, 140, new SKRect(0, 0, Props.W, horizon - 100), SKColors.White);
            Gfx.GlowCircle(c, 250, 280, 120, 50, Pal.A(Pal.Hex("#DCE6FF"), 0.55f));
            using var disc = Gfx.CirclePath(250, 280, 80);
            using var bite = Gfx.CirclePath(290, 258, 70);
            // Cutting a smaller circle, shifted right and up, out of the disc leaves a crescent
            // open to the upper right. Op returns a new path, so all three paths are disposed.
            using var moon = disc.Op(bite, SKPathOp.Difference);
            Gfx.Fill(c, moon, Gfx.VGrad(200, 360, Pal.Hex("#FFFFFF"), Pal.Hex("#E4DCFF")));
        }
        // Runs 40 past the shore so that water lies behind the translucent foam and the curved
        // edge of the sand, with no gap of sky colour.
        var seaRect = new SKRect(0, horizon, Props.W, shore + 40);
        Gfx.Fill(c, seaRect, Gfx.VGrad(horizon, shore, seaTop, seaBottom));
        for (var i = 0; i < 26; i++)
        {
            // The squared term spreads the lines out as they near the viewer: y is 1000 for i = 0,
            // about 1085 for i = 10 and 1260 for i = 20. Lines from i = 20 on lie below the shore
            // and end up under the sand, yet they still take a number from rng, so a shorter loop
            // would change the later random props.
            var y = horizon + 20 + (i * i * 0.45f) + (i * 4);
            var x = rng.Range(40, Props.W - 40);
            var len = 30 + (i * 5);
            Gfx.Line(c, x - len, y, x + len, y, Pal.A(SKColors.White, variant == 2 ? 0.25f : 0.45f), 3 + (i * 0.15f));
        }
        if (variant == 1)
        {
            for (var i = 0; i < 9; i++)
            {
                var y = horizon + 14 + (i * 24);
                // The sun's reflection narrows and fades as it comes closer: half-width goes from
                // 160 to 64 and opacity from 0.7 to 0.22 over nine lines, centred on the sun's x
                // of 540.
                var half = 160 - (i * 12);
                Gfx.Line(c, 540 - half, y, 540 + half, y, Pal.A(Pal.Hex("#FFE29A"), 0.7f - (i * 0.06f)), 6);
            }
        }
        if (variant == 2)
        {
            for (var i = 0; i < 8; i++)
            {
                var y = horizon + 20 + (i * 26);
                // Moonlight on the water, centred on the moon's x of 250. The half-width shrinks
                // from 40 to 12, so more than ten lines would turn the ends around.
                Gfx.Line(c, 250 - 40 + (i * 4), y, 250 + 40 - (i * 4), y, Pal.A(SKColors.White, 0.5f - (i * 0.05f)), 5);
            }
        }
        using var wave = new SKPath();
        wave.MoveTo(0, shore);
        // Ten arcs of 120 carry the edge to x = 1200, past the right side, so the closing line
        // down to the corner stays out of view. A control point 26 above the shore lifts the curve
        // by half of that, 13.
        for (var x = 0; x <= 1080; x += 120)
        {
            wave.QuadTo(x + 60, shore - 26, x + 120, shore);
        }
        wave.LineTo(Props.W, Props.H);
        wave.LineTo(0, Props.H);
        wave.Close();
        // The foam is the sand outline raised by 18. Filled before the sand, it shows only as a
        // strip along the water's edge.
        using var foam = new SKPath(wave);
        foam.Transform(SKMatrix.CreateTranslation(0, -18));
        Gfx.Fill(c, foam, Pal.A(SKColors.White, variant == 2 ? 0.45f : 0.85f));
        Gfx.Fill(c, wave, Gfx.VGrad(shore, Props.H, sand0, sand1));
        c.Save();
        // Keeps the wet band, which starts 30 above the shore, and the dune lines on the sand and
        // off the foam and sea.
        c.ClipPath(wave, antialias: true);
        Gfx.Fill(c, new SKRect(0, shore - 30, Props.W, shore + 70), Gfx.VGrad(shore - 30, shore + 70, Pal.A(Pal.Dark(sand1, 0.15f), 0.55f), Pal.A(sand0, 0)));
        for (var i = 0; i < 3; i++)
        {
            using var dune = new SKPath();
            var dy = 1420 + (i * 150);
            dune.MoveTo(-50, dy);
            dune.QuadTo(300, dy - 50 + (i * 30), 600, dy + 10);
            dune.QuadTo(850, dy + 50, 1130, dy - 20);
            Gfx.Stroke(c, dune, Pal.A(SKColors.White, 0.22f), 10);
        }
        c.Restore();
        // A separate generator with a fixed seed puts the specks in the same places in all
        // variants and leaves the shared sequence untouched.
        var speck = new Rng(7u);
        for (var i = 0; i < 160; i++)
        {
            Gfx.Circle(c, speck.Range(0, Props.W), speck.Range(shore + 20, Props.H), speck.Range(2, 4.5f), Pal.A(Pal.Dark(sand1, 0.2f), 0.35f));
        }
        // Palms lean in from both edges and leave the middle free for the figure.
        Props.Palm(c, 40, 1620, 1.25f, false, palmTrunk, palmLeaf);
        Props.Palm(c, 1060, 1500, 1.05f, true, palmTrunk, palmLeaf);
        // At night the bonfire at (880, 1640) takes this spot.
        if (variant != 2)
        {
            Umbrella(c, 800, 1600, variant == 0 ? Pal.Hex("#FF4F9A") : Pal.Hex("#B0407A"));
        }
        Starfish(c, 180, 1780, 40, variant == 2 ? Pal.Hex("#B0608A") : Pal.Hex("#FF7A63"));
        Shell(c, 930, 1810, 34, variant == 2 ? Pal.Hex("#C8B0D8") : Pal.Hex("#FFD0DC"));
        if (variant == 2)
        {
            Props.StringLights(c, new SKPoint(-20, 760), new SKPoint(1100, 700), 110, 16,
                [Pal.Hex("#FF6FB0"), Pal.Hex("#FFD23A"), Pal.Hex("#55E0FF"), Pal.Hex("#9AFF7A")], 13);
            Props.StringLights(c, new SKPoint(-20, 1120), new SKPoint(1100, 1180), 80, 18,
                [Pal.Hex("#FFD23A"), Pal.Hex("#FF6FB0"), Pal.Hex("#55E0FF")], 11);
            Bonfire(c, 880, 1640);
            Props.Bokeh(c, rng, 26, new SKRect(0, 600, Props.W, 1500), [Pal.Hex("#FFD23A"), Pal.Hex("#FF6FB0")]);
        }
        else
        {
            Props.Sparkles(c, rng, 10, new SKRect(0, horizon, Props.W, shore - 40), SKColors.White, 6, 14);
        }
        // Comes last so that it shades the props and lights as well as the scenery.
        Props.Vignette(c, Pal.PlumDeep, variant == 2 ? 0.5f : 0.22f);
    }

    /// <summary>
    /// The point (x, y) is the pivot on the pole, 40 above its lower end, and the whole umbrella
    /// leans 12 degrees around it.
    /// </summary>
    private static void Umbrella(SKCanvas c, float x, float y, SKColor color)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(12);
        Gfx.Line(c, 0, -300, 0, 40, Pal.Hex("#F4F0F0"), 10);
        using var canopy = new SKPath();
        canopy.MoveTo(-220, -290);
        canopy.QuadTo(0, -470, 220, -290);
        // The top arc ended at the right, so the scalloped hem runs back from right to left: i = 4
        // goes from 220 to 110, and i = 1 ends at -220, where the outline began.
        for (var i = 4; i > 0; i--)
        {
            canopy.QuadTo(-220 + ((i - 0.5f) * 110), -260, -220 + ((i - 1) * 110), -290);
        }
        canopy.Close();
        Gfx.Shadow(c, canopy, 0, 16, 12, Pal.A(SKColors.Black, 0.2f));
        Gfx.Fill(c, canopy, color);
        c.Save();
        c.ClipPath(canopy, antialias: true);
        // Steps of two fill the first and third of four panels, -220 to -110 and 0 to 110. The
        // clip trims these straight wedges to the curved canopy.
        for (var i = 0; i < 4; i += 2)
        {
            using var seg = Gfx.Poly(0, -440, -220 + (i * 110), -280, -110 + (i * 110), -280);
            Gfx.Fill(c, seg, SKColors.White);
        }
        Gfx.Fill(c, new SKRect(-230, -470, 230, -280), Gfx.VGrad(-470, -280, Pal.A(SKColors.White, 0.3f), Pal.A(SKColors.White, 0)));
        c.Restore();
        Gfx.Circle(c, 0, -440, 12, Pal.Gold);
        c.Restore();
    }

    /// <summary>
    /// The point (x, y) is the middle of the hull's bottom edge, and s scales all offsets from it.
    /// </summary>
    private static void Sailboat(SKCanvas c, float x, float y, float s)
    {
        using var hull = Gfx.Poly(x - (70 * s), y - (20 * s), x + (70 * s), y - (20 * s), x + (50 * s), y, x - (50 * s), y);
        Gfx.Fill(c, hull, Pal.Hex("#FF6F91"));
        Gfx.Line(c, x, y - (20 * s), x, y - (150 * s), Pal.Hex("#8A5A4A"), 4 * s);
        using var sail = Gfx.Poly(x + (4 * s), y - (146 * s), x + (4 * s), y - (30 * s), x + (70 * s), y - (30 * s));
        Gfx.Fill(c, sail, SKColors.White);
        using var jib = Gfx.Poly(x - (4 * s), y - (120 * s), x - (4 * s), y - (30 * s), x - (50 * s), y - (30 * s));
        Gfx.Fill(c, jib, Pal.Hex("#FFE0EC"));
    }

    private static void Starfish(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var s = Gfx.Star(x, y, r, r * 0.45f, 5, -80, 0.3f);
        Gfx.Shadow(c, s, 0, 6, 4, Pal.A(SKColors.Black, 0.2f));
        Gfx.Fill(c, s, Gfx.Radial(x, y, r, Pal.Light(color, 0.3f), color));
        for (var i = 0; i < 5; i++)
        {
            // Uses the same -80 start as the star outline, with 72 degrees between its five arms,
            // so the dots sit on the arms. Change both angles together.
            var a = Gfx.Rad(-80 + (i * 72));
            Gfx.Circle(c, x + (MathF.Cos(a) * r * 0.5f), y + (MathF.Sin(a) * r * 0.5f), 3, Pal.A(SKColors.White, 0.7f));
        }
    }

    private static void Shell(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = new SKPath();
        p.MoveTo(x, y + (r * 0.6f));
        p.LineTo(x - r, y - (r * 0.2f));
        p.QuadTo(x, y - (r * 1.5f), x + r, y - (r * 0.2f));
        p.Close();
        Gfx.Shadow(c, p, 0, 5, 4, Pal.A(SKColors.Black, 0.2f));
        Gfx.Fill(c, p, Gfx.VGrad(y - r, y + r, Pal.Light(color, 0.5f), color));
        for (var i = -2; i <= 2; i++)
        {
            // Ribs fan out from near the base. The Abs term lowers the outer tips by 0.4 r against
            // the middle one, following the rounded top.
            Gfx.Line(c, x, y + (r * 0.55f), x + (i * r * 0.38f), y - (r * 0.6f) + (MathF.Abs(i) * r * 0.2f), Pal.Dark(color, 0.2f), 2.5f);
        }
    }

    private static void Bonfire(SKCanvas c, float x, float y)
    {
        Gfx.GlowCircle(c, x, y - 60, 200, 80, Pal.A(Pal.Hex("#FF8A2A"), 0.55f));
        Gfx.Line(c, x - 70, y + 10, x + 70, y - 20, Pal.Hex("#6A3A1A"), 22);
        Gfx.Line(c, x - 70, y - 20, x + 70, y + 10, Pal.Hex("#5A2A10"), 22);
        // Flames share the base line y and are painted from the large orange one to the small pale
        // one; in another order the big flame would cover the rest. The two curves mirror each
        // other around x + dx, giving a teardrop whose tip is h + 10 above y.
        foreach (var (dx, h, col) in new[] { (0f, 150f, Pal.Hex("#FF6A1A")), (-30f, 100f, Pal.Hex("#FFA52A")), (30f, 110f, Pal.Hex("#FFA52A")), (0f, 80f, Pal.Hex("#FFE27A")) })
        {
            using var f = new SKPath();
            f.MoveTo(x + dx, y - 10 - h);
            f.CubicTo(x + dx + (h * 0.4f), y - 10 - (h * 0.5f), x + dx + (h * 0.35f), y, x + dx, y);
            f.CubicTo(x + dx - (h * 0.35f), y, x + dx - (h * 0.4f), y - 10 - (h * 0.5f), x + dx, y - 10 - h);
            f.Close();
            Gfx.Fill(c, f, col);
        }
    }
}
