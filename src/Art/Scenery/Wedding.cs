/*
 * Paints three wedding backdrops on a Skia canvas: a hall, a garden and an evening reception.
 * SuperWedding checks the variant, then gives Scene a callback that runs PaintContest with it.
 * Each painter works from back to front, so statement order decides what hides what, and
 * coordinates are laid out around the centre line x = 540. Each also seeds its own Rng with a
 * fixed number and shares it with its helpers, so adding or removing a random draw shifts the
 * random details after it.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Scenery;

public static partial class Backgrounds
{
    /// <summary>Wedding: 0 hall with a flower arch and chandeliers, 1 garden pergola, 2 evening reception.</summary>
    public static ArtImage SuperWedding(int variant, int width = Width, int height = Height)
    {
        CheckVariant(variant);
        return Scene("SuperWedding" + variant, width, height, c => PaintContest(c, 4, variant));
    }

    /// <summary>
    /// Random petals and bouquets take their colours from here, and the garden's hanging roses
    /// index it in order, so reordering it recolours those roses.
    /// </summary>
    private static readonly SKColor[] WeddingBlooms = [Pal.Hex("#FF9AC0"), Pal.Hex("#FFFFFF"), Pal.Hex("#FFD0E0"), Pal.Hex("#F7708F"), Pal.Hex("#FFE6B0")];

    /// <summary>
    /// Places a bouquet at each point Props.Along returns, so the clusters follow the path's shape.
    /// The caller still owns the path and must dispose it.
    /// </summary>
    private static void FlowerRing(SKCanvas c, Rng rng, SKPath path, int clusters, float radius)
    {
        foreach (var pt in Props.Along(path, clusters))
        {
            Props.Bouquet(c, rng, pt.X, pt.Y, radius, WeddingBlooms, Pal.Hex("#5AAA6A"), 5);
        }
    }

    /// <summary>
    /// x is the chair's centre and y lies just below the seat: at s = 1 the back starts at y - 120
    /// and the legs end at y + 40.
    /// </summary>
    private static void Chair(SKCanvas c, float x, float y, float s)
    {
        using var back = Gfx.RoundRect(x - (34 * s), y - (120 * s), 68 * s, 90 * s, 16 * s);
        Gfx.Fill(c, back, Gfx.VGrad(y - (120 * s), y, SKColors.White, Pal.Hex("#F0E0E8")));
        Gfx.Stroke(c, back, Pal.Hex("#D8B8C8"), 3 * s);
        Gfx.Fill(c, new SKRect(x - (38 * s), y - (34 * s), x + (38 * s), y - (20 * s)), Pal.Hex("#F4E4EC"));
        Gfx.Fill(c, new SKRect(x - (32 * s), y - (20 * s), x - (26 * s), y + (40 * s)), Pal.Hex("#E8D0DC"));
        Gfx.Fill(c, new SKRect(x + (26 * s), y - (20 * s), x + (32 * s), y + (40 * s)), Pal.Hex("#E8D0DC"));
        // The two triangles meet in a point at y - 80 * s; the knot is drawn last to cover that
        // join.
        using var bowL = Gfx.Poly(x, y - (80 * s), x - (26 * s), y - (96 * s), x - (26 * s), y - (64 * s));
        using var bowR = Gfx.Poly(x, y - (80 * s), x + (26 * s), y - (96 * s), x + (26 * s), y - (64 * s));
        Gfx.Fill(c, bowL, Pal.Pink);
        Gfx.Fill(c, bowR, Pal.Pink);
        Gfx.Circle(c, x, y - (80 * s), 7 * s, Pal.PinkDeep);
    }

    internal static void PaintWeddingHall(SKCanvas c)
    {
        var rng = new Rng(501);
        const float floorY = 1350;
        Props.Sky(c, 0, floorY, [Pal.Hex("#FFE8EF"), Pal.Hex("#FFD0DE")]);
        // Tall windows with drapes.
        foreach (var x in new[] { 140f, 940f })
        {
            using var win = new SKPath();
            win.AddRoundRect(new SKRect(x - 90, 300, x + 90, 1100), 90, 90);
            Gfx.Fill(c, win, Gfx.VGrad(300, 1100, Pal.Hex("#CDEBFF"), Pal.Hex("#FFF4F8")));
            Gfx.Stroke(c, win, SKColors.White, 16);
            Gfx.Line(c, x, 320, x, 1100, SKColors.White, 8);
            Gfx.Line(c, x - 90, 700, x + 90, 700, SKColors.White, 8);
            using var drape = new SKPath();
            // One closed outline: the sagging top, the right outer edge down to 1140, then back
            // along the inner edges to the left hem. The hems hang 40 below the wainscot's top, so
            // the wainscot must be painted later to cover them.
            drape.MoveTo(x - 130, 260);
            drape.QuadTo(x, 360, x + 130, 260);
            drape.LineTo(x + 150, 1140);
            drape.QuadTo(x + 100, 700, x + 60, 330);
            drape.QuadTo(x, 350, x - 60, 330);
            drape.QuadTo(x - 100, 700, x - 150, 1140);
            drape.Close();
            Gfx.Fill(c, drape, Pal.A(SKColors.White, 0.75f));
        }
        // Wainscoting.
        Gfx.Fill(c, new SKRect(0, 1100, Props.W, floorY), Gfx.VGrad(1100, floorY, Pal.Hex("#FFF6F9"), Pal.Hex("#F2D8E2")));
        for (var x = 30f; x < Props.W; x += 150)
        {
            using var panel = Gfx.RoundRect(x, 1140, 120, 170, 10);
            Gfx.Stroke(c, panel, Pal.Hex("#E8C0D0"), 4);
        }
        // Floor with an aisle runner and petals.
        Gfx.Fill(c, new SKRect(0, floorY, Props.W, Props.H), Gfx.VGrad(floorY, Props.H, Pal.Hex("#F4E0E8"), Pal.Hex("#D8B0C0")));
        Props.Runway(c, floorY, 140, 330, Pal.Hex("#FFFFFF"), Pal.Hex("#F7E6EE"), Pal.Hex("#F7B0C8"));
        for (var i = 0; i < 50; i++)
        {
            // t is a petal's depth, 0 at the back and 1 at the front. The half-width runs from 140
            // to 330, the same figures given to Runway, so change both together. At t = 0.5 a
            // petal lands within 235 of x = 540 and has size 17.
            var t = rng.Next();
            var y = floorY + ((Props.H - floorY) * t);
            var half = 140 + (190 * t);
            var x = 540 + rng.Range(-half, half);
            using var petal = Gfx.Heart(x, y, 10 + (14 * t));
            Gfx.Fill(c, petal, Pal.A(rng.Pick(WeddingBlooms), 0.9f));
        }
        // Round flower arch on a low dais.
        using var dais = Gfx.OvalPath(540, 1360, 330, 60);
        Gfx.Fill(c, dais, Gfx.VGrad(1300, 1420, SKColors.White, Pal.Hex("#F0D0DE")));
        using var ring = Gfx.CirclePath(540, 900, 380);
        Gfx.Stroke(c, ring, Pal.Hex("#F2E2C0"), 26);
        Gfx.Stroke(c, ring, Pal.Hex("#D8B070"), 6);
        using var arcTop = new SKPath();
        // The box is the ring's own bounds, so the flowers sit on the ring. Skia measures angles
        // clockwise from the right, so 150 plus a sweep of 240 runs over the top to 30 degrees and
        // leaves the lowest 120 degrees bare.
        arcTop.AddArc(new SKRect(160, 520, 920, 1280), 150, 240);
        FlowerRing(c, rng, arcTop, 16, 62);
        Props.Bouquet(c, rng, 200, 1290, 90, WeddingBlooms, Pal.Hex("#5AAA6A"), 9);
        Props.Bouquet(c, rng, 880, 1290, 90, WeddingBlooms, Pal.Hex("#5AAA6A"), 9);
        // Rows of guest chairs.
        for (var row = 0; row < 3; row++)
        {
            // Rows run from back to front so nearer chairs overlap farther ones. Each row is
            // lower, larger and further from the aisle: the inner left chair goes from x = 260 at
            // scale 1 to x = 180 at scale 1.5, and the right side mirrors it.
            var y = 1520 + (row * 150);
            var s = 1f + (row * 0.25f);
            Chair(c, 120 - (row * 20), y, s);
            Chair(c, 260 - (row * 40), y, s);
            Chair(c, 960 + (row * 20), y, s);
            Chair(c, 820 + (row * 40), y, s);
        }
        Props.Chandelier(c, 270, 200, 0.8f);
        Props.Chandelier(c, 810, 200, 0.8f);
        Props.Sparkles(c, rng, 14, new SKRect(0, 0, Props.W, 1300), Pal.Hex("#FFE7A0"), 6, 16);
        Props.Vignette(c, Pal.Plum, 0.2f);
    }

    internal static void PaintGardenWedding(SKCanvas c)
    {
        var rng = new Rng(502);
        const float lawnY = 1250;
        Props.Sky(c, 0, lawnY, [Pal.Hex("#8FD8FF"), Pal.Hex("#DDF2FF"), Pal.Hex("#FFF0F4")]);
        Props.Cloud(c, 60, 260, 0.8f, SKColors.White);
        Props.Cloud(c, 720, 180, 0.6f, SKColors.White);
        // Hills and hedges.
        Gfx.Oval(c, 240, lawnY, 520, 240, Pal.Hex("#A8E08A"));
        Gfx.Oval(c, 860, lawnY + 20, 560, 220, Pal.Hex("#8CD07A"));
        // Circles of radius 80 every 110 overlap into one hedge, and starting left of the canvas
        // leaves no gap at the edge.
        for (var x = -40f; x < Props.W + 40; x += 110)
        {
            Gfx.Circle(c, x, lawnY - 40, 80, Gfx.VGrad(lawnY - 120, lawnY + 40, Pal.Hex("#6AC06A"), Pal.Hex("#3A8A4A")));
        }
        Gfx.Fill(c, new SKRect(0, lawnY, Props.W, Props.H), Gfx.VGrad(lawnY, Props.H, Pal.Hex("#8CD87A"), Pal.Hex("#4AA05A")));
        for (var i = 0; i < 120; i++)
        {
            // Blades go in before the runway, which then hides those that fall on the aisle.
            var x = rng.Range(0, Props.W);
            var y = rng.Range(lawnY + 20, Props.H);
            Gfx.Line(c, x, y, x + rng.Range(-4, 4), y - rng.Range(10, 22), Pal.A(Pal.Hex("#2E7A3A"), 0.5f), 3);
        }
        Props.Runway(c, lawnY, 120, 300, Pal.Hex("#FFFFFF"), Pal.Hex("#F4ECF0"), Pal.Hex("#FFB0C8"));
        // White pergola with drapes, flowers and lights.
        var beam = Pal.Hex("#FFFFFF");
        foreach (var x in new[] { 190f, 890f })
        {
            // The post runs from 420 to lawnY + 40, so its foot stands on the grass while the beam
            // drawn afterwards covers its top.
            using var post = Gfx.RoundRect(x - 22, 420, 44, lawnY - 380, 8);
            Gfx.Shadow(c, post, 8, 8, 8, Pal.A(SKColors.Black, 0.15f));
            Gfx.Fill(c, post, Gfx.HGrad(x - 22, x + 22, beam, Pal.Hex("#E8E0E8")));
        }
        using var top = Gfx.RoundRect(120, 380, 840, 50, 12);
        Gfx.Fill(c, top, Gfx.VGrad(380, 430, beam, Pal.Hex("#E8E0E8")));
        for (var i = 0; i < 6; i++)
        {
            using var slat = Gfx.RoundRect(150 + (i * 150), 350, 30, 110, 8);
            Gfx.Fill(c, slat, beam);
        }
        using var drape = new SKPath();
        drape.MoveTo(140, 430);
        // A quadratic curve passes halfway to its control point: the top edge sags to 535 and the
        // lower edge to 585, so the band is 40 thick at the ends and 50 in the middle.
        drape.QuadTo(540, 640, 940, 430);
        drape.LineTo(940, 470);
        drape.QuadTo(540, 700, 140, 470);
        drape.Close();
        Gfx.Fill(c, drape, Pal.A(Pal.Hex("#FFE0EC"), 0.85f));
        foreach (var x in new[] { 160f, 920f })
        {
            using var side = new SKPath();
            side.MoveTo(x - 30, 430);
            side.QuadTo(x + (x < 540 ? 80 : -80), 800, x + (x < 540 ? 20 : -20), lawnY);
            side.LineTo(x + (x < 540 ? 80 : -80), lawnY);
            side.QuadTo(x + (x < 540 ? 120 : -120), 800, x + 30, 430);
            side.Close();
            Gfx.Fill(c, side, Pal.A(SKColors.White, 0.7f));
        }
        Props.StringLights(c, new SKPoint(140, 440), new SKPoint(940, 440), 110, 14, [Pal.Hex("#FFF0B0")], 9);
        using var garland = Gfx.Lines(130, 400, 950, 400);
        FlowerRing(c, rng, garland, 12, 50);
        Props.Bouquet(c, rng, 190, 1180, 100, WeddingBlooms, Pal.Hex("#4A9A5A"), 10);
        Props.Bouquet(c, rng, 890, 1180, 100, WeddingBlooms, Pal.Hex("#4A9A5A"), 10);
        for (var i = 0; i < 5; i++)
        {
            var hx = 280 + (i * 130);
            // Stem lengths alternate between 120 and 200. The rose is centred 10 below the stem's
            // end to cover it, and the modulo keeps the colour index valid if more stems are
            // added.
            var hl = 120 + ((i % 2) * 80);
            Gfx.Line(c, hx, 430, hx, 430 + hl, Pal.Hex("#4A9A5A"), 3);
            Props.Rose(c, hx, 440 + hl, 20, WeddingBlooms[i % WeddingBlooms.Length]);
        }
        // Flower pots and butterflies.
        foreach (var (x, y) in new[] { (80f, 1600f), (1000f, 1600f) })
        {
            using var pot = Gfx.Poly(x - 60, y, x + 60, y, x + 44, y + 110, x - 44, y + 110);
            Gfx.Fill(c, pot, Gfx.VGrad(y, y + 110, SKColors.White, Pal.Hex("#E0D0DC")));
            Props.Bouquet(c, rng, x, y - 30, 80, WeddingBlooms, Pal.Hex("#4A9A5A"), 8);
        }
        foreach (var (x, y, col) in new[] { (330f, 760f, Pal.Hex("#FF8AC0")), (790f, 880f, Pal.Hex("#B08AFF")), (600f, 300f, Pal.Hex("#FFC04F")) })
        {
            using var wl = Gfx.Heart(x - 14, y, 26);
            // Each wing turns about its own centre; without that pivot it would swing around the
            // canvas origin.
            wl.Transform(SKMatrix.CreateRotationDegrees(-70, x - 14, y));
            using var wr = Gfx.Heart(x + 14, y, 26);
            wr.Transform(SKMatrix.CreateRotationDegrees(70, x + 14, y));
            Gfx.Fill(c, wl, col);
            Gfx.Fill(c, wr, col);
            Gfx.Line(c, x, y - 12, x, y + 12, Pal.PlumDeep, 4);
        }
        Props.Sparkles(c, rng, 10, new SKRect(0, 0, Props.W, 1200), SKColors.White, 6, 14);
    }

    internal static void PaintReception(SKCanvas c)
    {
        var rng = new Rng(503);
        const float floorY = 1330;
        Props.Sky(c, 0, floorY, [Pal.Hex("#2A0E3A"), Pal.Hex("#5A2458"), Pal.Hex("#8A4060")]);
        // Fairy-light curtain.
        for (var x = 20f; x < Props.W; x += 44)
        {
            // A sine wave makes the strings 700 to 1100 long; at x = 20 the length is about 978.
            var len = 900 + (MathF.Sin(x * 0.02f) * 200);
            Gfx.Line(c, x, 0, x, len, Pal.A(Pal.Hex("#FFE7A0"), 0.25f), 2);
            // Strings step by 44, so x % 88 alternates between 20 and 64 and every other string
            // starts its lights 25 lower. The exact float comparison works because these x values
            // are whole numbers; a new start or step needs new constants here.
            for (var y = 30f + (x % 88 == 20 ? 0 : 25); y < len; y += 50)
            {
                // One draw per light, so changing the string lengths also changes the table
                // flowers and bokeh that use rng later.
                var r = rng.Range(3, 6);
                Gfx.GlowCircle(c, x, y, r * 2.2f, r * 1.8f, Pal.A(Pal.Hex("#FFD87A"), 0.5f));
                Gfx.Circle(c, x, y, r, Pal.Hex("#FFF4C8"));
            }
        }
        Props.Chandelier(c, 540, 260, 1.2f);
        // Heart balloons.
        foreach (var (x, y, col) in new[] { (140f, 640f, Pal.Hex("#FF4F7A")), (220f, 560f, Pal.Hex("#FFB0C8")), (90f, 520f, Pal.Hex("#FFE0A0")), (950f, 600f, Pal.Hex("#FF4F7A")), (870f, 520f, Pal.Hex("#FFB0C8")) })
        {
            using var string_ = new SKPath();
            string_.MoveTo(x, y + 60);
            string_.CubicTo(x + 20, y + 200, x - 20, y + 300, x, y + 420);
            Gfx.Stroke(c, string_, Pal.A(SKColors.White, 0.6f), 2.5f);
            using var h = Gfx.Heart(x, y, 120);
            Gfx.Fill(c, h, Gfx.Radial(x - 20, y - 20, 90, Pal.Light(col, 0.4f), col, Pal.Dark(col, 0.25f)));
            Gfx.Oval(c, x - 26, y - 24, 10, 16, Pal.A(SKColors.White, 0.6f));
        }
        // Dance floor with reflections.
        Gfx.Fill(c, new SKRect(0, floorY, Props.W, Props.H), Gfx.VGrad(floorY, Props.H, Pal.Hex("#3A1430"), Pal.Hex("#1A0818")));
        for (var i = 0; i < 8; i++)
        {
            // Spacing grows towards the viewer to give perspective: the offsets are 0, 33, 84, 153
            // and so on up to 609.
            var y = floorY + (i * i * 9) + (i * 24);
            Gfx.Line(c, 0, y, Props.W, y, Pal.A(Pal.Hex("#FFD87A"), 0.12f), 3);
        }
        for (var i = -6; i <= 6; i++)
        {
            Gfx.Line(c, 540 + (i * 70), floorY, 540 + (i * 260), Props.H, Pal.A(Pal.Hex("#FFD87A"), 0.12f), 3);
        }
        Gfx.Oval(c, 540, floorY + 260, 420, 200, Gfx.Radial(540, floorY + 260, 420, Pal.A(Pal.Hex("#FFD0A0"), 0.35f), Pal.A(Pal.Hex("#FFD0A0"), 0)));
        // Round tables.
        foreach (var (x, y, s) in new[] { (120f, 1420f, 1f), (960f, 1420f, 1f), (90f, 1760f, 1.3f), (990f, 1760f, 1.3f) })
        {
            using var cloth = new SKPath();
            cloth.MoveTo(x - (120 * s), y);
            cloth.LineTo(x + (120 * s), y);
            cloth.QuadTo(x + (140 * s), y + (90 * s), x + (130 * s), y + (150 * s));
            cloth.QuadTo(x, y + (175 * s), x - (130 * s), y + (150 * s));
            cloth.QuadTo(x - (140 * s), y + (90 * s), x - (120 * s), y);
            cloth.Close();
            Gfx.Fill(c, cloth, Gfx.HGrad(x - (140 * s), x + (140 * s), Pal.Hex("#E8D0DC"), SKColors.White, Pal.Hex("#E0C0D0")));
            Gfx.Oval(c, x, y, 120 * s, 28 * s, Pal.Hex("#FFF6FA"));
            // Only the table at (960, 1420) passes; (990, 1760) fails on y. It gets the cake and
            // skips the bouquet and glow, so moving a table across these limits moves the cake.
            if (x > 900 && y < 1500)
            {
                Cake(c, x, y + (6 * s), 0.75f);
                continue;
            }
            Props.Bouquet(c, rng, x, y - (30 * s), 44 * s, WeddingBlooms, Pal.Hex("#4A9A5A"), 5);
            Gfx.GlowCircle(c, x + (60 * s), y - (10 * s), 14 * s, 10 * s, Pal.A(Pal.Hex("#FFD87A"), 0.8f));
        }
        Props.Bokeh(c, rng, 30, new SKRect(0, 0, Props.W, floorY), [Pal.Hex("#FFD87A"), Pal.Hex("#FF9AC0")], 16, 50, 0.3f);
        Props.Vignette(c, SKColors.Black, 0.4f);
    }

    /// <summary>
    /// Builds upwards from bottom, the foot of the stand: 60 * s of stand, then tiers of 90, 80 and
    /// 70, which puts the top tier's upper edge 300 * s above it.
    /// </summary>
    private static void Cake(SKCanvas c, float x, float bottom, float s)
    {
        Gfx.Fill(c, new SKRect(x - (70 * s), bottom - (10 * s), x + (70 * s), bottom), Pal.Gold);
        Gfx.Fill(c, new SKRect(x - (6 * s), bottom - (60 * s), x + (6 * s), bottom - (10 * s)), Pal.Gold);
        var y = bottom - (60 * s);
        foreach (var (w, h) in new[] { (120f, 90f), (90f, 80f), (60f, 70f) })
        {
            using var tier = Gfx.RoundRect(x - (w * s), y - (h * s), w * 2 * s, h * s, 12 * s);
            Gfx.Fill(c, tier, Gfx.HGrad(x - (w * s), x + (w * s), Pal.Hex("#F0E0E8"), SKColors.White, Pal.Hex("#E8D0DC")));
            using var drip = new SKPath();
            drip.MoveTo(x - (w * s), y - (h * s) + (10 * s));
            for (var k = 0; k < 6; k++)
            {
                // Six scallops of w / 3 span the full width 2 * w; for w = 120 and s = 1 each is
                // 40 wide. The control point at 34 pulls each dip to 22 below the tier's top.
                var x0 = x - (w * s) + (k * w * s / 3);
                drip.QuadTo(x0 + (w * s / 6), y - (h * s) + (34 * s), x0 + (w * s / 3), y - (h * s) + (10 * s));
            }
            Gfx.Stroke(c, drip, Pal.Hex("#FFB0C8"), 8 * s);
            Props.Rose(c, x + (w * s * 0.6f), y - (h * s * 0.45f), 12 * s, Pal.Hex("#FF7A9A"));
            // The top of this tier becomes the base of the next, and after the last one it
            // positions the heart.
            y -= h * s;
        }
        using var topper = Gfx.Heart(x, y - (30 * s), 44 * s);
        Gfx.Fill(c, topper, Pal.Gold);
    }
}
