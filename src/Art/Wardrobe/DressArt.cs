/*
 * Paints a dress onto a Skia canvas as a stack of layers, each covering the one before. Draw sets
 * the order: veil and cape, skirt, bodice, sleeves, then sparkles. DrawSkirt builds one Skirt and
 * shares its Path and HemLine with the fold, tier, fringe and sarong helpers, while the bodice and
 * sleeves build their own outlines. Y grows upward here, so a hem has a smaller Y than the waist
 * and subtracting moves down the figure. No state is kept between calls; everything comes from the
 * design and the canvas.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;
using static StyleShowdown.Art.Wardrobe.Garment;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Draws fitted dresses from a <see cref="DressDesign"/> in figure-local units.</summary>
internal static class DressArt
{
    /// <summary>
    /// The bodice and skirt flags let a caller paint half a dress. Veil and cape depend only on
    /// Extras, so they appear whichever half is asked for.
    /// </summary>
    public static void Draw(SKCanvas c, DressDesign d, bool bodice = true, bool skirt = true)
    {
        // Either veil flag leads here, and LongVeil wins when both are set, ending the veil at
        // -760 instead of -260.
        if ((d.Extras & (Extras.Veil | Extras.LongVeil)) != 0)
            Veil(c, (d.Extras & Extras.LongVeil) != 0 ? -760 : -260, d.Accent);
        if ((d.Extras & Extras.Cape) != 0)
            Cape(c, d.Top, d.HemY);

        c.Save();

        if (skirt)
            DrawSkirt(c, d);
        // The skirt flag tells the bodice whether it has a skirt to overlap, which is why the
        // skirt must be painted first.
        if (bodice)
            DrawBodice(c, d, skirt);
        c.Restore();
        if (bodice)
            DrawSleeves(c, d);
        // Sparkles come last so that the glitter lies over fabric, trim and belt alike.
        if ((d.Extras & Extras.Sparkles) != 0)
            Sparkles(c, d, skirt);
    }

    public static void DrawSkirt(SKCanvas c, DressDesign d)
    {
        // The Skirt owns native paths, and the helpers below borrow it only until this method
        // returns.
        using var s = BuildSkirt(d.Cut, d.WaistY, d.HemY, d.HemHalfWidth, d.Hem, d.HemParam);
        // The outline is held back here and stroked near the end, otherwise folds, tiers and hem
        // bands would paint over it.
        d.Skirt.Paint(c, s.Path, outline: false);
        Folds(c, s, d.Skirt.Base, d.Folds);
        if (d.Tiers > 1)
            TierLines(c, s, d);
        if ((d.Extras & Extras.Tulle) != 0)
        {
            // Tulle is a second ruffled skirt over the first, 8 units longer and 10 wider on each
            // side, so its edge shows past the main hem. A hem at -800 with half-width 230 gets
            // tulle to -808 and 240.
            using var over = BuildSkirt(d.Cut, d.WaistY, d.HemY - 8, d.HemHalfWidth + 10, Hem.Ruffle, 10);
            var tulle = new Fabric(d.Accent, d.Accent, Weave.Glitter, 0.8f, 0.42f);
            tulle.Paint(c, over.Path, outline: false, shadeStrength: 0.5f);
        }
        if (d.HemBorder is { } motif)
        {
            c.Save();
            c.ClipPath(s.Path, SKClipOperation.Intersect, true);
            using var hemPath = Curves.Open(s.HemLine, 0.5f);
            // The band colour falls back from BorderBand to Trim and then to gold.
            var band = d.BorderBand ?? d.Trim ?? Palette.Hex("#D4AF37");
            // Moving up by 0.45 of the width puts most of the band inside the skirt clip; a width
            // of 34 shifts it by 15.3.
            c.Translate(0, d.HemBorderWidth * 0.45f);
            // The motif uses Trim only when that differs from the band, since it would vanish
            // otherwise. With both set to #D4AF37 the motif becomes the band colour lightened by
            // 0.6.
            Patterns.Border(c, hemPath, d.HemBorderWidth, band, d.Trim is { } t && t != band ? t : band.Lighter(0.6f), motif);
            c.Restore();
        }
        else if (d.Trim is { } trim)
        {
            c.Save();
            c.ClipPath(s.Path, SKClipOperation.Intersect, true);
            using var hemPath = Curves.Open(s.HemLine, 0.5f);
            // The stroke is centred on the hem line and clipped to the skirt, so about 5 of its 10
            // units remain visible. A skirt with HemBorder skips this branch.
            Shapes.Outline(c, hemPath, trim, 10);
            c.Restore();
        }
        Shapes.Outline(c, s.Path, d.Skirt.Line, 2f);
        // Fringe and the sarong knot follow the outline because they hang over the skirt's edge
        // and must not be crossed by it.
        if (d.Hem == Hem.Fringe)
            Fringe(c, s, d);
        if ((d.Extras & Extras.SarongKnot) != 0)
            SarongWrap(c, d, s);
    }

    public static void DrawBodice(SKCanvas c, DressDesign d, bool overSkirt)
    {
        // Over a skirt the bodice runs 14 units below the waist to hide the seam; alone it stops
        // exactly at the waist.
        float bottom = overSkirt ? d.WaistY - 14 : d.WaistY;
        using var b = Bodice(d.Neck, bottom);
        d.Top.Paint(c, b);
        BustShading(c, b, d.Top.Base);
        if (d.Trim is { } trim)
        {
            c.Save();
            c.ClipPath(b, SKClipOperation.Intersect, true);
            using var edge = Curves.Open(NeckEdge(d.Neck), 0.55f);
            Shapes.Outline(c, edge, trim, 7);
            using var dots = Shapes.Stroke(trim.Lighter(0.6f), 2.2f);
            // Dashes 0.1 long with gaps of 8 turn the second stroke into a row of small dots along
            // the neck trim.
            using var eff = SKPathEffect.CreateDash([0.1f, 8f], 0);
            dots.PathEffect = eff;
            c.DrawPath(edge, dots);
            c.Restore();
        }
        if (d.Neck == Neckline.Spaghetti)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                using var strap = new SKPath();
                strap.MoveTo(P(side * 44, 455));
                strap.CubicTo(P(side * 46, 490), P(side * 54, 515), P(side * 64, 527));
                // The wider dark stroke goes first, and the 4.5 stroke on top leaves a rim of 1.25
                // units on each side.
                Shapes.Outline(c, strap, d.Top.Line, 7);
                Shapes.Outline(c, strap, d.Top.Base, 4.5f);
            }
        }
        if ((d.Extras & Extras.Peplum) != 0)
        {
            // The peplum is a short flared skirt in the bodice fabric, from 4 above the waist to
            // 90 below, painted after the main skirt so it lies on top.
            using var pep = BuildSkirt(Cut.Skater, d.WaistY + 4, d.WaistY - 90, 128, Hem.Ruffle, 6);
            d.Top.Paint(c, pep.Path);
            Folds(c, pep, d.Top.Base, 5);
        }
        // With a belt, the bow takes the belt's colour and the brooch becomes possible. Without
        // one, a bow is centred at the waist in Accent, and a Brooch flag draws nothing.
        if (d.Belt is { } belt)
            Belt(c, d.WaistY, belt, (d.Extras & Extras.Bow) != 0, (d.Extras & Extras.Brooch) != 0);
        else if ((d.Extras & Extras.Bow) != 0)
            Bow(c, P(0, d.WaistY), d.Accent, 1f);
        if ((d.Extras & Extras.Flowers) != 0)
            FlowerCluster(c, P(-58, d.WaistY + 10), d.Accent, 1f);
        if ((d.Extras & Extras.Pearls) != 0)
            PearlRow(c, d.WaistY);
        if ((d.Extras & Extras.Sash) != 0)
            DiagonalSash(c, d.Accent);
        if (d.Neck == Neckline.OffShoulder)
        {
            // The band crosses the upper arms, so it is drawn after the arm clip is lifted.
        }
    }

    public static void DrawSleeves(SKCanvas c, DressDesign d)
    {
        // The off-shoulder band is drawn even when there is no sleeve, and a sleeve, if set, is
        // painted over it.
        if (d.Neck == Neckline.OffShoulder)
        {
            using var band = OffShoulderBand();
            d.Top.Paint(c, band);
            using var ruffle = Shapes.Stroke(d.Top.Base.Darker(0.35f).Alpha(0.5f), 1.6f);
            for (int i = -6; i <= 6; i++)
                c.DrawLine(P(i * 22, 470 - MathF.Abs(i) * 0.5f), P(i * 22 + 3, 448 - MathF.Abs(i) * 0.3f), ruffle);
            if (d.Sleeve == Sleeve.None)
                return;
        }
        if (d.Sleeve == Sleeve.None)
            return;
        for (int side = -1; side <= 1; side += 2)
        {
            // Each case leaves s holding a path that the using block below disposes, so a case
            // that swaps the path must release the old one. The second Sleeve argument sets the
            // reach down the arm, from 0.28 for Cap to 1.92 for Long.
            SKPath s;
            float ease = 4;
            switch (d.Sleeve)
            {
                case Sleeve.Cap:
                    s = Sleeve(side, 0.28f, 5);
                    break;
                case Sleeve.Short:
                    s = Sleeve(side, 0.5f, 6);
                    break;
                case Sleeve.Elbow:
                    s = Sleeve(side, 0.95f, 5);
                    break;
                case Sleeve.Long:
                    s = Sleeve(side, 1.92f, 3);
                    ease = 3;
                    break;
                case Sleeve.Bell:
                    s = Sleeve(side, 1.55f, 5);
                    using (var flare = new SKPath())
                    {
                        // The flare starts at 1.5, slightly above the sleeve's end at 1.55, so the
                        // two shapes overlap and merge without a gap.
                        var (a, b) = SleeveEnd(side, 1.5f, 5);
                        var w = ArmPoint(2.05f, side);
                        var dir = w - ArmPoint(1.5f, side);
                        // Turning the arm direction by 90 degrees and scaling it to 44 gives half
                        // the bell's mouth. A direction of (0, -50) becomes (50, 0), then (44, 0),
                        // for a mouth 88 wide.
                        var perp = new SKPoint(-dir.Y, dir.X);
                        float l = MathF.Sqrt((perp.X * perp.X) + (perp.Y * perp.Y));
                        perp = new SKPoint(perp.X / l * 44, perp.Y / l * 44);
                        flare.MoveTo(a);
                        flare.LineTo(w + perp);
                        flare.QuadTo(w + new SKPoint(dir.X * 0.2f, dir.Y * 0.2f), w - perp);
                        flare.LineTo(b);
                        flare.Close();
                        Union(ref s, flare);
                    }
                    break;
                case Sleeve.Puff:
                {
                    s = new SKPath();
                    var ctr = ArmPoint(0.12f, side);
                    // Top is given the larger Y because Y grows upward; the oval is 76 wide and 70
                    // high.
                    s.AddOval(new SKRect(ctr.X - 38, ctr.Y + 36, ctr.X + 38, ctr.Y - 34));
                    using var keep = new SKPath();
                    // Only the part more than 62 units out from the axis is kept, so the puff does
                    // not spread across the chest.
                    keep.AddRect(new SKRect(side > 0 ? Axis + 62 : Axis - 400, 530, side > 0 ? Axis + 400 : Axis - 62, 0));
                    // Op returns null when the path operation fails, in which case an empty path
                    // stands in and the sleeve simply shows nothing.
                    var k = s.Op(keep, SKPathOp.Intersect) ?? new SKPath();
                    s.Dispose();
                    s = k;
                    break;
                }
                case Sleeve.Flutter:
                    s = Sleeve(side, 0.55f, 13);
                    break;
                default:
                    s = Sleeve(side, 0.5f, 5);
                    break;
            }
            using (s)
            {
                d.Top.Paint(c, s);
                if (d.Sleeve == Sleeve.Puff)
                {
                    using var g = Shapes.Stroke(d.Top.Base.Darker(0.4f).Alpha(0.45f), 1.8f);
                    var ctr = ArmPoint(0.12f, side);
                    for (int i = -2; i <= 2; i++)
                        c.DrawLine(ctr.X + (i * 11), ctr.Y + 28, ctr.X + (i * 13), ctr.Y - 26, g);
                }
                if (d.Trim is { } trim && d.Sleeve is not (Sleeve.Puff or Sleeve.Flutter))
                {
                    // These reaches repeat the ones in the switch above and must change together
                    // with them, or the cuff will miss the sleeve's end.
                    float end = d.Sleeve switch { Sleeve.Cap => 0.28f, Sleeve.Short => 0.5f, Sleeve.Elbow => 0.95f, Sleeve.Long => 1.92f, Sleeve.Bell => 1.55f, _ => 0.5f };
                    // The extra 2 makes the cuff line at least as wide as the sleeve, and the clip
                    // trims what sticks out.
                    var (a, b) = SleeveEnd(side, end, ease + 2);
                    c.Save();
                    c.ClipPath(s, SKClipOperation.Intersect, true);
                    using var cuff = Shapes.Stroke(trim, 10);
                    cuff.StrokeCap = SKStrokeCap.Butt;
                    c.DrawLine(a, b, cuff);
                    c.Restore();
                }
            }
        }
    }

    /// <summary>
    /// Draws three rows starting 120, 60 and 0 above HemY. Strands are at least 74 long while rows
    /// are 60 apart, so each row covers the start of the next.
    /// </summary>
    private static void Fringe(SKCanvas c, Skirt s, DressDesign d)
    {
        // Rows of swinging fringe, the last row hanging below the hem.
        for (int row = 0; row < 3; row++)
        {
            float y0 = d.HemY + 120 - (row * 60);
            float hw = SkirtHalfWidth(d.Cut, d.WaistY, d.HemY, d.HemHalfWidth, y0) + 2;
            var col = row % 2 == 0 ? d.Skirt.Base.Lighter(0.25f) : d.Skirt.Accent;
            using var strand = Shapes.Stroke(col, 2.2f);
            using var dark = Shapes.Stroke(d.Skirt.Base.Darker(0.5f).Alpha(0.5f), 3.2f);
            for (float dx = -hw; dx <= hw; dx += 5)
            {
                float len = 74 + (Patterns.Hash01((int)(dx * 3) + row) * 10);
                // The start points follow a sagging curve: with hw 100 the centre sits 6 lower and
                // the two ends not at all.
                var a = P(dx, y0 - (hw * 0.06f * (1 - ((dx / hw) * (dx / hw)))));
                var b = new SKPoint(a.X + (dx * 0.05f), a.Y - len);
                c.DrawLine(a, b, dark);
                c.DrawLine(a, b, strand);
            }
        }
    }

    /// <summary>
    /// Draws one seam between neighbouring tiers, so Tiers of 1 or less gives none.
    /// </summary>
    private static void TierLines(SKCanvas c, Skirt s, DressDesign d)
    {
        c.Save();
        c.ClipPath(s.Path, SKClipOperation.Intersect, true);
        using var line = Shapes.Stroke(d.Skirt.Base.Darker(0.45f).Alpha(0.7f), 2.2f);
        using var shade = new SKPaint { IsAntialias = true, Color = d.Skirt.Base.Darker(0.5f).Alpha(0.22f) };
        using var lightP = new SKPaint { IsAntialias = true, Color = SKColors.White.Alpha(0.18f) };
        for (int i = 1; i < d.Tiers; i++)
        {
            // Seams split the waist-to-hem height evenly: a waist at 400, a hem at -800 and 4
            // tiers give 100, -200 and -500.
            float y = d.WaistY + ((d.HemY - d.WaistY) * i / d.Tiers);
            float hw = SkirtHalfWidth(d.Cut, d.WaistY, d.HemY, d.HemHalfWidth, y) + 4;
            using var tier = new SKPath();
            int n = 24;
            for (int k = 0; k <= n; k++)
            {
                float dx = -hw + (2 * hw * k / n);
                // Every odd point drops 5 units for a gathered zigzag on top of the same sag as
                // the fringe. As n is even, both ends stay undropped.
                float yy = y - (hw * 0.06f * (1 - ((dx / hw) * (dx / hw)))) + ((k % 2 == 0) ? 0 : -5);
                if (k == 0)
                    tier.MoveTo(P(dx, yy));
                else
                    tier.LineTo(P(dx, yy));
            }
            // The copy of the seam is closed 26 units above it, which darkens the lower edge of
            // the upper tier; the glow below lightens the top of the next one.
            using var band = new SKPath(tier);
            band.LineTo(P(hw, y + 26));
            band.LineTo(P(-hw, y + 26));
            band.Close();
            c.DrawPath(band, shade);
            using var glow = new SKPath(tier);
            glow.Offset(0, -4);
            glow.LineTo(P(hw, y - 22));
            glow.LineTo(P(-hw, y - 22));
            glow.Close();
            c.DrawPath(glow, lightP);
            c.DrawPath(tier, line);
        }
        c.Restore();
    }

    /// <summary>
    /// The band is wider than the body by Ease plus 2, and both long edges dip in the middle to
    /// suggest a rounded waist.
    /// </summary>
    public static void Belt(SKCanvas c, float y, SKColor color, bool bow, bool brooch)
    {
        float hw = BodyHalfWidth(y) + Ease + 2;
        using var band = new SKPath();
        band.MoveTo(P(-hw, y + 11));
        band.QuadTo(P(0, y + 5), P(hw, y + 11));
        band.LineTo(P(hw + 1, y - 11));
        band.QuadTo(P(0, y - 17), P(-hw - 1, y - 11));
        band.Close();
        using (var g = Shapes.Metal(color, P(-hw, y), P(hw, y)))
            Shapes.FillShader(c, band, g);
        Shapes.Outline(c, band, color.Darker(0.55f), 1.6f);
        // The bow sits 34 units off centre, leaving the axis free for the brooch.
        if (bow)
            Bow(c, P(34, y - 2), color, 0.9f);
        if (brooch)
        {
            Shapes.Gem(c, Axis, y - 3, 11, Palette.Hex("#E8F4FF"));
            for (int i = 0; i < 8; i++)
            {
                // Eight pearls stand 45 degrees apart on a ring of radius 16 around the gem.
                float a = i * MathF.PI / 4;
                Shapes.Pearl(c, Axis + (16 * MathF.Cos(a)), y - 3 + (16 * MathF.Sin(a)), 3.6f);
            }
        }
    }

    /// <summary>
    /// The point given is the knot's centre, and all sizes derive from s, 26 at scale 1. Tails,
    /// loops and knot are painted in that order so that the knot hides where they meet.
    /// </summary>
    public static void Bow(SKCanvas c, SKPoint at, SKColor color, float scale)
    {
        float s = 26 * scale;
        using var loops = new SKPath();
        loops.MoveTo(at);
        loops.CubicTo(at.X - s, at.Y + (s * 0.9f), at.X - (s * 1.3f), at.Y - (s * 0.7f), at.X, at.Y);
        loops.CubicTo(at.X + s, at.Y + (s * 0.9f), at.X + (s * 1.3f), at.Y - (s * 0.7f), at.X, at.Y);
        loops.Close();
        using var tails = new SKPath();
        tails.MoveTo(at);
        tails.LineTo(at.X - (s * 0.6f), at.Y - (s * 1.6f));
        tails.LineTo(at.X - (s * 0.25f), at.Y - (s * 1.45f));
        tails.LineTo(at);
        tails.LineTo(at.X + (s * 0.55f), at.Y - (s * 1.5f));
        tails.LineTo(at.X + (s * 0.2f), at.Y - (s * 1.62f));
        tails.Close();
        var f = new Fabric(color, color, Weave.Satin);
        f.Paint(c, tails, shadeStrength: 0.6f);
        f.Paint(c, loops, shadeStrength: 0.6f);
        using var knot = Shapes.Fill(color.Darker(0.2f));
        c.DrawOval(at, new SKSize(s * 0.24f, s * 0.3f), knot);
    }

    public static void FlowerCluster(SKCanvas c, SKPoint at, SKColor color, float scale)
    {
        // Offsets and radii are in units before scaling. Later blossoms overlap earlier ones, and
        // the leaves go first so they stay underneath.
        var spots = new (float X, float Y, float R)[] { (0, 0, 15), (22, -8, 11), (-18, -10, 10), (8, 16, 9) };
        using var leaf = Shapes.Fill(Palette.Hex("#5FAE6A"));
        c.DrawOval(at.X - (22 * scale), at.Y + (6 * scale), 12 * scale, 5 * scale, leaf);
        c.DrawOval(at.X + (30 * scale), at.Y + (4 * scale), 12 * scale, 5 * scale, leaf);
        foreach (var (x, y, r) in spots)
        {
            float cx = at.X + (x * scale), cy = at.Y + (y * scale);
            using var fl = Shapes.Flower(cx, cy, r * scale, 5, x * 7);
            using var g = Shapes.Radial(new SKPoint(cx, cy), r * scale, [color.Lighter(0.4f), color, color.Darker(0.25f)]);
            Shapes.FillShader(c, fl, g);
            Shapes.Outline(c, fl, color.Darker(0.45f).Alpha(0.6f), 1.2f);
            using var mid = Shapes.Fill(Palette.Hex("#FFD46B"));
            c.DrawCircle(cx, cy, r * scale * 0.22f, mid);
        }
    }

    private static void PearlRow(SKCanvas c, float y)
    {
        float hw = BodyHalfWidth(y) + Ease;
        // Pearls are 8 apart and start 4 in from each side. The row falls by 0.05 per unit from
        // the centre, so a pearl 60 out sits 3 lower.
        for (float dx = -hw + 4; dx <= hw - 4; dx += 8)
            Shapes.Pearl(c, Axis + dx, y + 3 - (MathF.Abs(dx) * 0.05f), 4.2f);
    }

    private static void DiagonalSash(SKCanvas c, SKColor color)
    {
        using var sash = new SKPath();
        sash.MoveTo(P(-100, 452));
        sash.LineTo(P(-60, 452));
        sash.LineTo(P(70, 300));
        sash.LineTo(P(40, 296));
        sash.Close();
        new Fabric(color, color, Weave.Satin).Paint(c, sash, shadeStrength: 0.5f);
    }

    private static void SarongWrap(SKCanvas c, DressDesign d, Skirt s)
    {
        // The wrap's overlapping front edge runs from the knot down to the long side of the hem.
        using var edge = new SKPath();
        edge.MoveTo(P(62, d.WaistY - 30));
        // Indexing HemLine at 12 requires BuildSkirt to return at least 13 hem points for this
        // skirt.
        edge.CubicTo(P(30, d.WaistY - 160), P(-20, (d.WaistY + d.HemY) / 2), P(-50, s.HemLine[12].Y));
        Shapes.Outline(c, edge, d.Skirt.Line, 2.2f);
        using var knot = new SKPath();
        knot.AddOval(new SKRect(Axis + 50, d.WaistY - 8, Axis + 80, d.WaistY - 40));
        d.Skirt.Paint(c, knot, shadeStrength: 0.7f);
        using var tails = new SKPath();
        tails.MoveTo(P(60, d.WaistY - 36));
        tails.CubicTo(P(72, d.WaistY - 80), P(66, d.WaistY - 120), P(80, d.WaistY - 150));
        tails.LineTo(P(92, d.WaistY - 140));
        tails.CubicTo(P(84, d.WaistY - 100), P(90, d.WaistY - 60), P(78, d.WaistY - 30));
        tails.Close();
        d.Skirt.Paint(c, tails, shadeStrength: 0.7f);
    }

    private static void Sparkles(SKCanvas c, DressDesign d, bool skirt)
    {
        // The skirt is rebuilt because DrawSkirt has already disposed its own; without a skirt, s
        // is null and only the bodice area glitters.
        using var s = skirt ? BuildSkirt(d.Cut, d.WaistY, d.HemY, d.HemHalfWidth, d.Hem, d.HemParam) : null;
        using var bod = Bodice(d.Neck, d.WaistY - 14);
        // Union takes the path by ref, which a using variable does not allow, so area is a plain
        // local disposed by hand.
        var area = new SKPath(bod);
        if (s != null)
            Union(ref area, s.Path);
        Fabric.Glitter(c, area, d.Accent.Alpha(0.9f), 1.3f, 31);
        area.Dispose();
    }

    /// <summary>A sheer bridal veil hanging behind the head and body.</summary>
    public static void Veil(SKCanvas c, float bottomY, SKColor edge)
    {
        using var sil = Silhouette();
        c.Save();
        // Cutting the body silhouette out of the clip makes the veil appear behind the figure,
        // whatever is already on the canvas.
        c.ClipPath(sil, SKClipOperation.Difference, true);
        var pts = Pts(0, 828, 60, 822, 100, 790, 132, 700, 160, 560, 190, 400, 214, 200, 236, bottomY + 60, 244, bottomY);
        var all = new List<SKPoint>(pts);
        for (int i = 8; i >= 0; i--)
        {
            // The hem runs from 244 on one side to -244 on the other as i falls from 8 to 0, with
            // a ripple of at most 8 units.
            float dx = 244 - (488f * (8 - i) / 8f);
            all.Add(P(dx, bottomY - (MathF.Sin(i * 1.3f) * 8)));
        }
        // The mirrored side climbs back to the top. Skip(1) leaves out the lowest point, which the
        // hem loop has just supplied.
        foreach (var p in pts.AsEnumerable().Reverse().Skip(1))
            all.Add(Mirror(p));
        // Distinct drops the top centre point's mirror image, which lands on the point itself.
        using var veil = Curves.Closed(all.Distinct().ToList(), 0.6f);
        using (var g = Shapes.Linear(P(0, 830), P(0, bottomY), [SKColors.White.Alpha(0.55f), SKColors.White.Alpha(0.3f)]))
            Shapes.FillShader(c, veil, g);
        using (var lace = Patterns.Lace(SKColors.White.Alpha(0.45f), 26, Patterns.DeviceScale(c)))
        {
            c.Save();
            c.ClipPath(veil);
            Shapes.FillShader(c, veil, lace, 0.7f);
            c.Restore();
        }
        Shapes.Outline(c, veil, edge.Darker(0.2f).Alpha(0.6f), 2.2f);
        c.Restore();
    }

    /// <summary>
    /// Uses the same silhouette cut-out as the veil. The lower edge follows bottomY, reaching 20
    /// units below it at the centre, and the cloth is the bodice colour darkened by 0.25.
    /// </summary>
    private static void Cape(SKCanvas c, Fabric f, float bottomY)
    {
        using var sil = Silhouette();
        c.Save();
        c.ClipPath(sil, SKClipOperation.Difference, true);
        using var cape = Curves.Closed(Mirrored(0, 520, 60, 530, 118, 505, 170, 300, 220, 0, 255, bottomY + 40, 262, bottomY - 10, 0, bottomY - 20), 0.6f);
        var lining = new Fabric(f.Base.Darker(0.25f), f.Accent, Weave.Satin);
        lining.Paint(c, cape);
        c.Restore();
    }
}
