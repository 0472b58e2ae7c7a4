/*
 * Paints one necklace on a canvas from a NecklaceDesign. Draw picks a branch by Kind; every branch
 * but the choker's gets a hanging curve from Metal.Loop, dresses it with chain, beads or stones,
 * and may add pendants at fixed distances from the curve's lowest point. Heights grow upward, so
 * subtracting from y moves a part down the chest, and Axis is the centre line. Nothing is kept
 * between calls, and later paint covers earlier paint, so the order of the drawing calls decides
 * what lies on top.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Necklaces around the base of the neck.</summary>
internal static class NecklaceArt
{
    /// <summary>
    /// Shared anchor for the hanging designs: their curves end near Axis ± 40 at height 548, and
    /// each branch adds its own offsets. The choker uses literal heights and does not move with
    /// these.
    /// </summary>
    private const float SideY = 548, SideDx = 40;

    /// <summary>
    /// Strands matters only to Pearls and Layered, and Band only to Choker. Inside this method
    /// Metal is the helper class, while n.Metal is the design's colour.
    /// </summary>
    public static void Draw(SKCanvas c, NecklaceDesign n)
    {
        switch (n.Kind)
        {
            case NeckKind.Choker:
            {
                var band = n.Band ?? Palette.Hex("#2A1A2E");
                using var p = new SKPath();
                // The lower edge repeats the upper curve 14 units down, drawn back from right to
                // left, so the band keeps one height across its width.
                p.MoveTo(P(-31, 580));
                p.QuadTo(P(0, 571), P(31, 580));
                p.LineTo(P(31, 566));
                p.QuadTo(P(0, 557), P(-31, 566));
                p.Close();
                new Fabric(band, band, Weave.Satin).Paint(c, p, shadeStrength: 0.6f);
                Metal.SetStone(c, Axis, 567, 6.5f, n.Stone, n.Metal);
                using var d = Shapes.Drop(Axis, 559, 9, 16);
                Metal.Fill(c, d, n.Metal);
                Shapes.Gem(c, Axis, 548, 3.6f, n.Stone);
                break;
            }
            case NeckKind.Pendant:
            case NeckKind.HeartLocket:
            case NeckKind.CrystalDrop:
            {
                // With no pointiness the curve is half an ellipse whose lowest point is 548 - 80 =
                // 468. py repeats that depth, so the two 80s must change together or the pendant
                // leaves the chain.
                using var chain = Metal.Loop(Axis, SideY, SideDx, 80);
                Metal.Chain(c, chain, n.Metal, 2f);
                float py = SideY - 80;
                if (n.Kind == NeckKind.HeartLocket)
                {
                    using var h = Shapes.Heart(Axis, py - 12, 26);
                    Metal.Fill(c, h, n.Metal);
                    using var inner = Shapes.Heart(Axis, py - 11, 16);
                    using var g = Shapes.Radial(P(-3, py - 8), 12, [n.Stone.Lighter(0.5f), n.Stone, n.Stone.Darker(0.4f)]);
                    Shapes.FillShader(c, inner, g);
                }
                else if (n.Kind == NeckKind.CrystalDrop)
                {
                    using var d = Shapes.Drop(Axis, py + 2, 18, 36);
                    using var g = Shapes.Radial(P(-4, py - 18), 20, [n.Stone.Lighter(0.7f), n.Stone, n.Stone.Darker(0.5f)]);
                    Shapes.FillShader(c, d, g);
                    Shapes.Outline(c, d, n.Metal, 2f);
                    using var facet = Shapes.Stroke(SKColors.White.Alpha(0.5f), 1f);
                    c.DrawLine(P(0, py - 2), P(-5, py - 26), facet);
                    c.DrawLine(P(0, py - 2), P(5, py - 26), facet);
                }
                else
                {
                    Metal.SetStone(c, Axis, py - 9, 8, n.Stone, n.Metal);
                    using var d = Shapes.Drop(Axis, py - 19, 8, 14);
                    Metal.Fill(c, d, n.Metal);
                }
                break;
            }
            case NeckKind.Pearls:
            {
                // Each further strand starts 4 lower and reaches 8 wider on either side, and its
                // lowest point falls by 28: 512, 484, 456. Zero strands draw nothing.
                for (int i = 0; i < n.Strands; i++)
                {
                    using var loop = Metal.Loop(Axis, SideY - (i * 4), SideDx + (i * 8), 36 + (i * 24));
                    Metal.Beads(c, loop, 4.6f - (i * 0.3f), n.Stone);
                }
                // A lone strand gets a larger centre pearl at 498, 14 below the curve's lowest
                // point; the two radii add up to 12.6, so it hangs just clear of the beads.
                if (n.Strands == 1)
                    Shapes.Pearl(c, Axis, SideY - 50, 8, n.Stone);
                break;
            }
            case NeckKind.Layered:
            {
                // At least two chains are drawn, so the default of one strand still gives a gem on
                // the first and a star on the second. Chains from the third on carry coins.
                for (int i = 0; i < Math.Max(2, n.Strands); i++)
                {
                    using var loop = Metal.Loop(Axis, SideY - (i * 2), SideDx + (i * 7), 30 + (i * 32));
                    Metal.Chain(c, loop, n.Metal, 1.8f);
                    float y = SideY - 30 - (i * 32);
                    if (i == 0)
                        Shapes.Gem(c, Axis, y - 3, 4, n.Stone);
                    else if (i == 1)
                    {
                        using var st = Shapes.Star(Axis, y - 9, 9, 4, 5, 180);
                        Metal.Fill(c, st, n.Metal);
                    }
                    else
                    {
                        using var coin = new SKPath();
                        coin.AddCircle(Axis, y - 9, 8);
                        Metal.Fill(c, coin, n.Metal);
                        Shapes.Gem(c, Axis, y - 9, 3.5f, n.Stone);
                    }
                }
                break;
            }
            case NeckKind.Bib:
            case NeckKind.Collar:
            {
                using var inner = Metal.Loop(Axis, SideY + 2, SideDx - 2, 26);
                using var outer = Metal.Loop(Axis, SideY + 2, SideDx + 26, n.Kind == NeckKind.Bib ? 76 : 52);
                Metal.Chain(c, inner, n.Metal, 3f);
                // Rows of stones between the two curves.
                int rows = n.Kind == NeckKind.Bib ? 3 : 2;
                for (int r = 0; r < rows; r++)
                {
                    // Takes the middle of each row's share of the space: 1/6, 1/2 and 5/6 for
                    // three rows, 0.25 and 0.75 for two.
                    float f = (r + 0.5f) / rows;
                    // Interpolates the half width from 38 to 66 and the depth from 26 to the outer
                    // depth. The bib's middle row, f = 0.5, gets half width 52 and depth 51.
                    using var mid = Metal.Loop(Axis, SideY + 2 - (f * 4), SideDx - 2 + (f * 28), 26 + (f * ((n.Kind == NeckKind.Bib ? 76 : 52) - 26)));
                    float rad = 5.5f - r;
                    // SetStone's rim is 1.3 times the stone's radius, so a step of 2.6 radii makes
                    // neighbouring rims just meet.
                    Metal.Along(mid, rad * 2.6f, (p, _) =>
                    {
                        // Colour alternates by row, not along it: the first and third rows take
                        // the design's stone, the second takes diamonds.
                        Metal.SetStone(c, p.X, p.Y, rad, r % 2 == 0 ? n.Stone : Metal.Diamond, n.Metal);
                    }, rad);
                }
                if (n.Kind == NeckKind.Bib)
                {
                    for (int i = -3; i <= 3; i++)
                    {
                        // The squared term lifts the outer drops as the collar's curve rises: y is
                        // 470 at the centre and 470 + 28.8 = 498.8 at i = ±3.
                        float x = i * 13, y = SideY - 76 + (MathF.Abs(i) * MathF.Abs(i) * 3.2f) - 2;
                        using var d = Shapes.Drop(Axis + x, y, 9, 18 - Math.Abs(i));
                        using var g = Shapes.Radial(P(x, y - 10), 10, [n.Stone.Lighter(0.6f), n.Stone, n.Stone.Darker(0.4f)]);
                        Shapes.FillShader(c, d, g);
                        Shapes.Outline(c, d, n.Metal, 1.4f);
                    }
                }
                break;
            }
            case NeckKind.Haar:
            case NeckKind.Kundan:
            case NeckKind.Temple:
            {
                // A broad gold collar of linked plaques with stones and hanging pearls.
                float depth = n.Kind == NeckKind.Temple ? 70 : 58;
                using var line = Metal.Loop(Axis, SideY + 6, SideDx + 10, depth);
                // The dark stroke is 24 wide under a 21-wide band, so 1.5 units show as a rim on
                // either side. Butt caps end both strokes at the ends of the loop instead of
                // sticking out past them.
                using var back = Shapes.Stroke(n.Metal.Darker(0.5f), 24);
                back.StrokeCap = SKStrokeCap.Butt;
                c.DrawPath(line, back);
                using var band = Shapes.Stroke(n.Metal, 21);
                band.StrokeCap = SKStrokeCap.Butt;
                // Skia shaders are reference counted and the paint holds its own reference, so the
                // band drawn after this block still has the gradient.
                using (var g = Shapes.Metal(n.Metal, P(-60, SideY), P(60, SideY - depth)))
                    band.Shader = g;
                c.DrawPath(line, band);
                band.Shader = null;
                // The angle is ignored, so coins, threads and pearls hang straight down from each
                // stop rather than at right angles to the curve.
                Metal.Along(line, 15, (p, a) =>
                {
                    if (n.Kind == NeckKind.Temple)
                    {
                        using var coin = new SKPath();
                        coin.AddCircle(p.X, p.Y - 14, 7);
                        Metal.Fill(c, coin, n.Metal);
                        using var mark = Shapes.Stroke(n.Metal.Darker(0.4f), 1);
                        c.DrawCircle(p.X, p.Y - 14, 4, mark);
                        Shapes.Gem(c, p.X, p.Y, 4.5f, n.Stone);
                    }
                    else
                    {
                        // A Haar paints both gems in one colour, while Kundan shows a small
                        // coloured stone over a larger diamond.
                        Shapes.Gem(c, p.X, p.Y, 5.5f, n.Kind == NeckKind.Kundan ? Metal.Diamond : n.Stone);
                        Shapes.Gem(c, p.X, p.Y, 2.5f, n.Stone);
                        using var l = Shapes.Stroke(n.Metal, 1);
                        c.DrawLine(p.X, p.Y - 10, p.X, p.Y - 16, l);
                        Shapes.Pearl(c, p.X, p.Y - 18, 3.2f);
                    }
                }, 4);
                // Centre pendant.
                float cy = SideY + 6 - depth;
                using var med = Shapes.Drop(Axis, cy - 4, 26, 38);
                Metal.Fill(c, med, n.Metal);
                Shapes.Gem(c, Axis, cy - 26, 8, n.Stone);
                // The middle pearl hangs lowest and the outer two sit 6 higher. A step of 7
                // against a diameter of 6 keeps them apart.
                for (int i = -2; i <= 2; i++)
                    Shapes.Pearl(c, Axis + (i * 7), cy - 44 + (Math.Abs(i) * 3), 3);
                break;
            }
            case NeckKind.RaniHaar:
            {
                for (int i = 0; i < 3; i++)
                {
                    // Draws three strands whatever n.Strands says. Pointiness 0.3 gives Loop an
                    // exponent of 1 - 0.18 = 0.82, which drops the sides sooner but leaves the
                    // lowest points where the depth puts them.
                    using var loop = Metal.Loop(Axis, SideY - (i * 3), SideDx + (i * 12), 70 + (i * 45), 0.3f);
                    if (i == 1)
                        Metal.Beads(c, loop, 3.4f, n.Stone);
                    else
                        Metal.Beads(c, loop, 3.2f, null);
                }
                float cy = SideY - 160;
                using var med = new SKPath();
                // The larger y is passed as the top because heights grow upward. The centre comes
                // out at cy - 4, which the gem and the ring of pearls share.
                med.AddOval(new SKRect(Axis - 20, cy + 16, Axis + 20, cy - 24));
                Metal.Fill(c, med, n.Metal);
                Shapes.Gem(c, Axis, cy - 4, 11, n.Stone);
                for (int i = 0; i < 10; i++)
                {
                    float a = i * MathF.PI / 5;
                    Shapes.Pearl(c, Axis + (16 * MathF.Cos(a)), cy - 4 + (17 * MathF.Sin(a)), 2.4f);
                }
                break;
            }
            case NeckKind.Lariat:
            {
                using var loop = Metal.Loop(Axis, SideY, SideDx, 44);
                Metal.Chain(c, loop, n.Metal, 2f);
                using var drop = new SKPath();
                drop.MoveTo(P(0, SideY - 44));
                drop.LineTo(P(0, SideY - 140));
                Metal.Chain(c, drop, n.Metal, 2f);
                // Painted after both chains so that the stone covers their junction at 504.
                Metal.SetStone(c, Axis, SideY - 44, 5, n.Stone, n.Metal);
                using var d = Shapes.Drop(Axis, SideY - 138, 12, 22);
                using var g = Shapes.Radial(P(-2, SideY - 150), 12, [n.Stone.Lighter(0.6f), n.Stone, n.Stone.Darker(0.4f)]);
                Shapes.FillShader(c, d, g);
                Shapes.Outline(c, d, n.Metal, 1.6f);
                break;
            }
            case NeckKind.StarChain:
            {
                using var loop = Metal.Loop(Axis, SideY, SideDx + 4, 62);
                Metal.Chain(c, loop, n.Metal, 1.8f);
                Metal.Along(loop, 17, (p, _) =>
                {
                    using var st = Shapes.Star(p.X, p.Y - 4, 6.5f, 2.8f, 5, 180);
                    Metal.Fill(c, st, n.Metal);
                }, 6);
                // The big star is centred 14 below the chain's lowest point, so its 15-unit points
                // reach the chain; coming last, it covers small stars near the middle.
                using var big = Shapes.Star(Axis, SideY - 76, 15, 6.5f, 5, 180);
                Metal.Fill(c, big, n.Metal);
                Shapes.Gem(c, Axis, SideY - 76, 4, n.Stone);
                break;
            }
        }
    }
}
