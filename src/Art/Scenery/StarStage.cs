/*
 * Paints the three fashion star backdrops: a neon stage, an LED wall and a rooftop concert.
 * FashionStar checks the variant and passes Scene a callback to PaintContest, and each Paint
 * method draws one picture from back to front, ending with a vignette. NeonStroke, RoundStage and
 * Truss build the glowing outlines, the stepped podium and the lighting frame from plain strokes
 * and fills. Random props in a picture share one Rng made from a constant, so the order of draws
 * is part of the result.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Scenery;

public static partial class Backgrounds
{
    /// <summary>Fashion star show: 0 neon star stage, 1 LED wall with a star floor, 2 rooftop concert.</summary>
    public static ArtImage FashionStar(int variant, int width = Width, int height = Height)
    {
        CheckVariant(variant);
        return Scene("FashionStar" + variant, width, height, c => PaintContest(c, 2, variant));
    }

    /// <summary>
    /// Builds the glow from stacked strokes, widest and faintest first, so the bright core ends on
    /// top. A width of 10 gives strokes of 60, 40, 24, 15 and 8; leave room around the path for
    /// three times the width on each side.
    /// </summary>
    private static void NeonStroke(SKCanvas c, SKPath path, SKColor color, float width)
    {
        Gfx.Stroke(c, path, Pal.A(color, 0.12f), width * 6);
        Gfx.Stroke(c, path, Pal.A(color, 0.2f), width * 4);
        Gfx.Stroke(c, path, Pal.A(color, 0.45f), width * 2.4f);
        Gfx.Stroke(c, path, color, width * 1.5f);
        Gfx.Stroke(c, path, Pal.Light(color, 0.6f), width * 0.8f);
    }

    /// <summary>Round stage with steps, its top centred at (cx, top).</summary>
    private static void RoundStage(SKCanvas c, float cx, float top, float rx, SKColor face, SKColor side, SKColor trim)
    {
        // Runs from the lowest, widest step to the top one so that each step covers the back of
        // the one below. With top 1420 and rx 380, the steps sit at 1540, 1480 and 1420 with half
        // widths 520, 450 and 380.
        for (var i = 2; i >= 0; i--)
        {
            var y = top + (i * 60);
            var w = rx + (i * 70);
            using var body = new SKPath();
            body.AddRect(new SKRect(cx - w, y, cx + w, y + 60));
            // The oval's lower half rounds the front of the rectangle. Its upper half overlaps the
            // rectangle, and the path's default winding fill keeps that overlap solid.
            body.AddOval(new SKRect(cx - w, y + 60 - (w * 0.2f), cx + w, y + 60 + (w * 0.2f)));
            Gfx.Fill(c, body, Gfx.HGrad(cx - w, cx + w, Pal.Dark(side, 0.3f), side, Pal.Dark(side, 0.3f)));
            using var topOval = Gfx.OvalPath(cx, y, w, w * 0.2f);
            Gfx.Fill(c, topOval, Gfx.Radial(cx, y - (w * 0.05f), w, Pal.Light(face, 0.35f), face, Pal.Dark(face, 0.2f)));
            Gfx.Stroke(c, topOval, trim, 6);
            // Canvas y grows downwards, so this keeps the points on the front half of the rim.
            Props.Bulbs(c, Props.Along(topOval, 18 + (i * 4)).Where(p => p.Y > y), 6, Pal.Light(trim, 0.4f));
        }
    }

    internal static void PaintNeonStage(SKCanvas c)
    {
        var rng = new Rng(301);
        Props.Sky(c, 0, Props.H, [Pal.Hex("#0A0628"), Pal.Hex("#2A0E5A"), Pal.Hex("#5A1A7A"), Pal.Hex("#1A0630")], [0, 0.45f, 0.72f, 1]);
        Props.Stars(c, rng, 120, new SKRect(0, 0, Props.W, 1200), SKColors.White);
        Props.Sparkles(c, rng, 16, new SKRect(0, 0, Props.W, 1100), Pal.Hex("#FFE7A0"), 6, 16);
        Gfx.GlowCircle(c, 540, 720, 360, 120, Pal.A(Pal.Hex("#C040FF"), 0.45f));
        using var bigStar = Gfx.Star(540, 720, 380, 170, 5, -90, 0.08f);
        NeonStroke(c, bigStar, Pal.Hex("#FF4FB8"), 10);
        // 300 to 134 is about the same ratio as 380 to 170, so the inner star has the outer one's
        // proportions and nests inside it.
        using var innerStar = Gfx.Star(540, 730, 300, 134, 5, -90, 0.08f);
        NeonStroke(c, innerStar, Pal.Hex("#4FE8FF"), 6);
        foreach (var (x, y, r, col) in new[] { (150f, 330f, 70f, Pal.Hex("#FFE04F")), (930f, 300f, 60f, Pal.Hex("#4FE8FF")), (910f, 1040f, 50f, Pal.Hex("#FF4FB8")), (170f, 1000f, 46f, Pal.Hex("#B04FFF")) })
        {
            using var s = Gfx.Star(x, y, r, r * 0.45f, 5, -90, 0.12f);
            NeonStroke(c, s, col, 5);
        }
        for (var i = 0; i < 4; i++)
        {
            var x = 140 + (i * 267);
            // An angle of 90 points straight down. The four beams run from 70 to 109.9 degrees, so
            // the outer ones lean in towards the stage. The lamp loop below repeats the x and
            // angle formulas and must change with them.
            Props.Spotlight(c, x, 0, 70 + (i * 13.3f), 1650, 200, i % 2 == 0 ? Pal.Hex("#FF8AD8") : Pal.Hex("#8AE8FF"), 0.32f);
        }
        Gfx.Fill(c, new SKRect(0, 1380, Props.W, Props.H), Gfx.VGrad(1380, Props.H, Pal.Hex("#2A0A40"), Pal.Hex("#0A0418")));
        RoundStage(c, 540, 1420, 380, Pal.Hex("#7A3AE0"), Pal.Hex("#3A148A"), Pal.Hex("#FF4FB8"));
        // Shares the centre of the stage top but is larger than its 380 by 76, so the haze spills
        // a little over the rim as it fades out.
        using var haze = Gfx.OvalPath(540, 1420, 420, 90);
        Gfx.Fill(c, haze, Gfx.Radial(540, 1420, 420, Pal.A(Pal.Hex("#FFC0F0"), 0.45f), Pal.A(Pal.Hex("#FFC0F0"), 0)));
        for (var i = 0; i < 4; i++)
        {
            Props.Lamp(c, 140 + (i * 267), 0, 70 + (i * 13.3f), Pal.Hex("#FFF0FA"));
        }
        Props.Vignette(c, SKColors.Black, 0.45f);
    }

    internal static void PaintLedWall(SKCanvas c)
    {
        var rng = new Rng(302);
        const float floorY = 1300;
        Props.Sky(c, 0, floorY, [Pal.Hex("#12082E"), Pal.Hex("#2A0E50")]);
        // LED panel grid whose lit cells draw a star.
        using var starShape = Gfx.Star(540, 640, 420, 190, 5, -90, 0.1f);
        const float cell = 36;
        for (var y = 40f; y < floorY - 40; y += cell)
        {
            for (var x = 0f; x < Props.W; x += cell)
            {
                // Tests only the cell's centre, so a cell is wholly star or wholly background and
                // the outline turns into steps. The cell at (540, 616) tests (558, 634), close to
                // the star's centre, and lights up.
                var inside = starShape.Contains(x + (cell / 2), y + (cell / 2));
                // Runs diagonally from the top left and stays below 1, because x is below Props.W
                // and y below floorY.
                var t = (x + y) / (Props.W + floorY);
                var lit = inside ? Pal.Mix(Pal.Hex("#FF4FB8"), Pal.Hex("#FFD84F"), t) : Pal.Mix(Pal.Hex("#3A1A7A"), Pal.Hex("#1A3A8A"), t);
                using var led = Gfx.RoundRect(x + 3, y + 3, cell - 6, cell - 6, 7);
                Gfx.Fill(c, led, lit);
                if (inside)
                {
                    Gfx.Oval(c, x + 13, y + 11, 6, 3.5f, Pal.A(SKColors.White, 0.5f));
                }
            }
        }
        Gfx.Glow(c, starShape, 50, Pal.A(Pal.Hex("#FF7AC8"), 0.4f));
        // Laser fans from the floor corners.
        foreach (var (x0, col) in new[] { (0f, Pal.Hex("#4FE8FF")), (1080f, Pal.Hex("#FF4FB8")) })
        {
            for (var i = 0; i < 6; i++)
            {
                // The right fan mirrors the left across a width of 1080: ends at 300 to 1050 from
                // one corner, and 780 down to 30 from the other.
                var tx = x0 == 0 ? 300 + (i * 150) : 780 - (i * 150);
                Gfx.Line(c, x0, floorY, tx, 0, Pal.A(col, 0.22f), 4);
            }
        }
        // Glossy floor with a walk of stars.
        Gfx.Fill(c, new SKRect(0, floorY, Props.W, Props.H), Gfx.VGrad(floorY, Props.H, Pal.Hex("#3A1460"), Pal.Hex("#12061E")));
        Gfx.Fill(c, new SKRect(0, floorY, Props.W, floorY + 220), Gfx.VGrad(floorY, floorY + 220, Pal.A(Pal.Hex("#FF7AC8"), 0.35f), Pal.A(Pal.Hex("#FF7AC8"), 0)));
        Props.Runway(c, floorY, 220, 520, Pal.Hex("#5A2A9A"), Pal.Hex("#24104A"), Pal.Hex("#4FE8FF"));
        for (var k = 0; k < 4; k++)
        {
            // t is the depth down the floor, about 0.14, 0.37, 0.60 and 0.84. Size and distance
            // from the centre line both grow with it, so the nearer stars look larger and further
            // apart.
            var t = (k + 0.6f) / 4.3f;
            var y = floorY + ((Props.H - floorY) * t);
            var s = 0.5f + (t * 0.9f);
            foreach (var side in new[] { -1f, 1f })
            {
                var x = 540 + (side * (110 + (220 * t)));
                using var tile = Gfx.Star(x, y, 46 * s, 21 * s, 5, -90, 0.15f);
                // Flattens the star to 55% of its height to lie on the floor. Scaling about (x, y)
                // keeps it in place; scaling about the origin would pull it up the canvas.
                tile.Transform(SKMatrix.CreateScale(1, 0.55f, x, y));
                Gfx.Fill(c, tile, Gfx.VGrad(y - 40, y + 40, Pal.GoldLight, Pal.GoldDeep));
            }
        }
        Props.Bokeh(c, rng, 20, new SKRect(0, floorY - 200, Props.W, Props.H), [Pal.Hex("#FF7AC8"), Pal.Hex("#7AE8FF")], 20, 60, 0.25f);
        // Low fog.
        for (var i = 0; i < 6; i++)
        {
            // Each puff reaches 260 to either side but the centres are only 180 apart, so the
            // fading edges overlap into one bank of fog.
            Gfx.Oval(c, 100 + (i * 180), floorY + 40, 260, 70, Gfx.Radial(100 + (i * 180), floorY + 40, 260, Pal.A(SKColors.White, 0.18f), Pal.A(SKColors.White, 0)));
        }
        Props.Vignette(c, SKColors.Black, 0.4f);
    }

    internal static void PaintRooftop(SKCanvas c)
    {
        var rng = new Rng(303);
        const float roofY = 1340;
        Props.Sky(c, 0, roofY, [Pal.Hex("#0A0A30"), Pal.Hex("#24106A"), Pal.Hex("#8A2A8A"), Pal.Hex("#FF7A8A")], [0, 0.45f, 0.8f, 1]);
        Props.Stars(c, rng, 110, new SKRect(0, 0, Props.W, 700), SKColors.White);
        foreach (var (x, deg, col) in new[] { (200f, -65f, Pal.Hex("#BFD8FF")), (880f, -118f, Pal.Hex("#FFC0E8")), (560f, -95f, Pal.Hex("#FFF0C0")) })
        {
            // Negative angles point up, and the outer two beams lean inwards. They start at roofY
            // - 120, before the skyline is drawn, so the buildings can hide their sources.
            Props.Spotlight(c, x, roofY - 120, deg, 1400, 150, col, 0.3f, pool: false);
        }
        // Two rows of skyline, the far one lighter.
        for (var row = 0; row < 2; row++)
        {
            var baseY = roofY - 40 + (row * 40);
            var col = row == 0 ? Pal.Hex("#3A2070") : Pal.Hex("#1E0E40");
            // The header has no step; x moves at the end of the body by the building's width plus
            // a gap. Starting at -20 lets the first building cross the left edge.
            for (var x = -20f; x < Props.W;)
            {
                var w = rng.Range(70, 150);
                // Far buildings are taller, 300 to 620 against 160 to 420, so they still show
                // above the near row painted over them.
                var h = rng.Range(row == 0 ? 300 : 160, row == 0 ? 620 : 420);
                var top = baseY - h;
                Gfx.Fill(c, new SKRect(x, top, x + w, baseY + 40), col);
                if (rng.Next() < 0.3f)
                {
                    Gfx.Fill(c, new SKRect(x + (w / 2) - 3, top - 60, x + (w / 2) + 3, top), col);
                    Gfx.GlowCircle(c, x + (w / 2), top - 62, 5, 5, Pal.Hex("#FF4F6A"));
                }
                for (var wy = top + 20; wy < baseY - 10; wy += 34)
                {
                    // The limit leaves at least 4 between a 12 wide window and the right wall. A
                    // building 100 wide gets columns at 12, 38 and 64.
                    for (var wx = x + 12; wx < x + w - 16; wx += 26)
                    {
                        // One number is drawn per window, lit or not, so changing the window
                        // spacing also changes the buildings that follow.
                        if (rng.Next() < 0.45f)
                        {
                            Gfx.Fill(c, new SKRect(wx, wy, wx + 12, wy + 16), Pal.A(Pal.Hex("#FFE7A0"), row == 0 ? 0.45f : 0.8f));
                        }
                    }
                }
                x += w + rng.Range(4, 16);
            }
        }
        // Neon star sign over the skyline.
        using var sign = Gfx.Star(800, 520, 120, 55, 5, -90, 0.1f);
        NeonStroke(c, sign, Pal.Hex("#FFE04F"), 7);
        using var ring = Gfx.CirclePath(800, 530, 160);
        NeonStroke(c, ring, Pal.Hex("#FF4FB8"), 5);
        // Rooftop stage with a lighting truss.
        Gfx.Fill(c, new SKRect(0, roofY, Props.W, Props.H), Gfx.VGrad(roofY, Props.H, Pal.Hex("#4A2A6A"), Pal.Hex("#1A0A2A")));
        using var deck = Gfx.Poly(60, roofY + 60, 1020, roofY + 60, 1080, Props.H, 0, Props.H);
        Gfx.Fill(c, deck, Gfx.VGrad(roofY + 60, Props.H, Pal.Hex("#7A3A9A"), Pal.Hex("#3A1450")));
        for (var i = 0; i < 9; i++)
        {
            // As with the floorboards backstage, the square term widens the gaps towards the
            // viewer: 27, 41, 55 and so on.
            var y = roofY + 60 + (i * i * 7) + (i * 20);
            Gfx.Line(c, 0, y, Props.W, y, Pal.A(SKColors.White, 0.08f), 3);
        }
        Gfx.Fill(c, new SKRect(60, roofY + 50, 1020, roofY + 70), Pal.Hex("#FF4FB8"));
        // Sixteen bulbs from x = 80 to about 1000 stay within the pink strip, and roofY + 60 is
        // its middle.
        Props.Bulbs(c, Enumerable.Range(0, 16).Select(i => new SKPoint(80 + (i * 61.3f), roofY + 60)), 7, Pal.Hex("#FFE7A0"));
        Truss(c, 40, 200, 60, roofY + 60);
        Truss(c, 980, 200, 60, roofY + 60);
        Truss(c, 40, 200, 1000, 60, horizontal: true);
        for (var i = 0; i < 5; i++)
        {
            // The lamps hang 30 below the crossbar, whose lower edge is at 260. Their angles go
            // 74, 82, 90, 98, 106, so they converge on the stage; the spotlight call must use the
            // same values.
            Props.Lamp(c, 160 + (i * 190), 290, 90 + ((i - 2) * 8), Pal.Hex("#FFF0FA"));
            Props.Spotlight(c, 160 + (i * 190), 290, 90 + ((i - 2) * 8), 1200, 130, i % 2 == 0 ? Pal.Hex("#FF9AD8") : Pal.Hex("#9AE8FF"), 0.22f);
        }
        Props.Sparkles(c, rng, 12, new SKRect(0, 300, Props.W, 1300), Pal.Hex("#FFE7A0"), 6, 14);
        Props.Vignette(c, SKColors.Black, 0.35f);
    }

    /// <summary>
    /// The meaning of h depends on the direction. Horizontal, it is the height of the frame;
    /// upright, it is the y of the bottom end, so the posts pass roofY + 60 to reach from 200 down
    /// to 1400. The crossed braces step by the frame's thickness to form square bays, so that
    /// thickness must be above zero or the loop would not advance.
    /// </summary>
    private static void Truss(SKCanvas c, float x, float y, float w, float h, bool horizontal = false)
    {
        var col = Pal.Hex("#B8B0C8");
        if (horizontal)
        {
            Gfx.Line(c, x, y, x + w, y, col, 8);
            Gfx.Line(c, x, y + h, x + w, y + h, col, 8);
            for (var k = x; k < x + w; k += h)
            {
                Gfx.Line(c, k, y, k + h, y + h, Pal.A(col, 0.8f), 4);
                Gfx.Line(c, k, y + h, k + h, y, Pal.A(col, 0.8f), 4);
            }
            return;
        }
        Gfx.Line(c, x, y, x, h, col, 8);
        Gfx.Line(c, x + w, y, x + w, h, col, 8);
        for (var k = y; k < h; k += w)
        {
            Gfx.Line(c, x, k, x + w, k + w, Pal.A(col, 0.8f), 4);
            Gfx.Line(c, x + w, k, x, k + w, Pal.A(col, 0.8f), 4);
        }
    }
}
