/*
 * Paints three Indian outfits from an IndianDesign by stacking layers on the canvas, from the back
 * of the figure to the front. Draw picks the outfit; Lehenga and Sari share the Choli blouse and
 * differ in skirt and drape, while Anarkali puts a long frock over slim trousers. Skirts, sleeves
 * and the frock's bodice are delegated to DressArt through a DressDesign filled in here. The order
 * of calls is what decides which garment covers which, and clips are set between Save and Restore
 * so that they don't reach the next layer.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;
using static StyleShowdown.Art.Wardrobe.Garment;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Lehengas, saris and anarkalis with embroidered borders.</summary>
internal static class IndianArt
{
    private const float CholiBottom = 372, SkirtTop = 292;

    public static void Draw(SKCanvas c, IndianDesign s)
    {
        switch (s.Kind)
        {
            case IndianKind.Lehenga:
                Lehenga(c, s);
                break;
            case IndianKind.Sari:
                Sari(c, s);
                break;
            // Takes every kind other than Lehenga and Sari, so a newly added one is drawn as an
            // Anarkali until it gets a case.
            default:
                Anarkali(c, s);
                break;
        }
    }

    private static void Lehenga(SKCanvas c, IndianDesign s)
    {
        // The dupatta falls behind the body on the viewer's left.
        using var sil = Silhouette();
        c.Save();
        // Removes the body's silhouette from the drawable area, so the drape shows only beside the
        // figure and seems to pass behind it. The Restore below lifts this again before the skirt
        // is drawn.
        c.ClipPath(sil, SKClipOperation.Difference, true);
        using (var back = Curves.Closed(Pts(-96, 500, -130, 470, -176, 200, -214, -300, -236, -620, -170, -640, -150, -300, -120, 200, -100, 420), 0.6f))
            PaintDrape(c, back, s);
        c.Restore();

        c.Save();
        var d = new DressDesign
        {
            Cut = Cut.BallGown, WaistY = SkirtTop, HemY = -800, HemHalfWidth = 262, Top = s.Skirt, Folds = 11,
            HemBorder = s.Motif, HemBorderWidth = 44, BorderBand = s.Border, Trim = s.Blouse.Base.Lighter(0.2f),
        };
        DressArt.DrawSkirt(c, d);
        // A second, narrower border higher up the skirt.
        using (var s2 = BuildSkirt(Cut.BallGown, SkirtTop, -800, 262))
        {
            c.Save();
            c.ClipPath(s2.Path, SKClipOperation.Intersect, true);
            using var mid = new SKPath();
            float y = -420;
            // Overshoots the skirt by 4 on each side and lets the clip trim the ends. The curve
            // sags by half its control offset: a half width of 150 puts the middle 10.5 lower than
            // the ends.
            float hw = SkirtHalfWidth(Cut.BallGown, SkirtTop, -800, 262, y) + 4;
            mid.MoveTo(P(-hw, y));
            mid.QuadTo(P(0, y - (hw * 0.14f)), P(hw, y));
            Patterns.Border(c, mid, 16, s.Border, s.Border.Lighter(0.6f), Patterns.BorderMotif.Dots);
            c.Restore();
        }
        DressArt.Belt(c, SkirtTop + 2, s.Border, false, false);
        Choli(c, s);
        // Dupatta across the front: from the left shoulder down to the right hip.
        using (var front = Curves.Closed(Pts(-112, 500, -70, 520, -40, 470, 40, 330, 96, 240, 110, 170, 70, 160, 20, 250, -60, 380, -104, 450), 0.55f))
            PaintDrape(c, front, s);
        c.Restore();
        // Sleeves come last, over the blouse and the front drape.
        DressArt.DrawSleeves(c, new DressDesign { Neck = s.Neck, Sleeve = s.Sleeve, Top = s.Blouse, Trim = s.Border });
    }

    /// <summary>
    /// Draws the short blouse for Lehenga and Sari. It ends at 372 and the skirt starts at 292, so
    /// the midriff stays bare.
    /// </summary>
    private static void Choli(SKCanvas c, IndianDesign s)
    {
        using var b = Bodice(s.Neck, CholiBottom, 4);
        s.Blouse.Paint(c, b);
        BustShading(c, b, s.Blouse.Base);
        c.Save();
        // The hem line runs out to 100 on both sides and the neck stroke is centred on the edge,
        // so the clip trims both; about 3 of the neckline's 6 units remain visible.
        c.ClipPath(b, SKClipOperation.Intersect, true);
        using var hem = new SKPath();
        hem.MoveTo(P(-100, CholiBottom + 2));
        hem.QuadTo(P(0, CholiBottom - 6), P(100, CholiBottom + 2));
        Patterns.Border(c, hem, 14, s.Border, s.Border.Lighter(0.6f), Patterns.BorderMotif.Dots);
        using var neck = Curves.Open(NeckEdge(s.Neck), 0.55f);
        Shapes.Outline(c, neck, s.Border, 6);
        c.Restore();
    }

    private static void PaintDrape(SKCanvas c, SKPath path, IndianDesign s)
    {
        s.Drape.Paint(c, path, shadeStrength: 0.7f);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var dots = Patterns.PolkaDots(s.Border.Alpha(0.8f), 22, 2.2f, default, 0, Patterns.DeviceScale(c));
        Shapes.FillShader(c, path, dots);
        // The stroke is centred on the outline and the clip hides its outer half, leaving an
        // edging about 4.5 wide.
        using var edge = Shapes.Stroke(s.Border, 9);
        c.DrawPath(path, edge);
        c.Restore();
    }

    private static void Sari(SKCanvas c, IndianDesign s)
    {
        // The pallu's loose end hangs behind the left shoulder.
        using var sil = Silhouette();
        c.Save();
        c.ClipPath(sil, SKClipOperation.Difference, true);
        using (var back = Curves.Closed(Pts(-90, 512, -136, 480, -170, 300, -190, 60, -200, -120, -130, -150, -128, 100, -112, 420), 0.6f))
            PaintPallu(c, back, s);
        c.Restore();

        c.Save();
        var d = new DressDesign
        {
            Cut = Cut.ALine, WaistY = SkirtTop, HemY = -800, HemHalfWidth = 150, Top = s.Skirt, Folds = 4,
            HemBorder = s.Motif, HemBorderWidth = 36, BorderBand = s.Border,
        };
        DressArt.DrawSkirt(c, d);
        // Front pleats fanning from the navel.
        using (var sk = BuildSkirt(Cut.ALine, SkirtTop, -800, 150))
        {
            c.Save();
            c.ClipPath(sk.Path, SKClipOperation.Intersect, true);
            using var pleat = Shapes.Stroke(s.Skirt.Base.Darker(0.45f).Alpha(0.55f), 1.8f);
            using var lite = Shapes.Stroke(SKColors.White.Alpha(0.25f), 3);
            for (int i = 0; i < 7; i++)
            {
                // Fans seven pleats out: they start 6 apart at the waist, from 10 to 46, and end
                // 16 apart near the hem, from -20 to 76. The light line beside each dark one
                // suggests the fold.
                float top = 10 + (i * 6), bottom = -20 + (i * 16);
                c.DrawLine(P(top, 250), P(bottom, -790), pleat);
                c.DrawLine(P(top + 3, 250), P(bottom + 8, -790), lite);
            }
            c.Restore();
        }
        Choli(c, s);
        // The pallu crosses from the right hip up over the left shoulder.
        using (var pallu = Curves.Closed(Pts(-118, 500, -80, 526, -44, 500, 20, 420, 80, 330, 100, 250, 100, 160, 60, 190, 20, 260, -40, 340, -100, 420), 0.5f))
            PaintPallu(c, pallu, s);
        c.Restore();
        DressArt.DrawSleeves(c, new DressDesign { Neck = s.Neck, Sleeve = s.Sleeve, Top = s.Blouse, Trim = s.Border });
    }

    /// <summary>
    /// Fills the cloth, lays paisley over it and then runs the motif border along the outline,
    /// where the clip keeps only the part inside the cloth.
    /// </summary>
    private static void PaintPallu(SKCanvas c, SKPath path, IndianDesign s)
    {
        s.Drape.Paint(c, path, shadeStrength: 0.7f);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var paisley = Patterns.Paisley(s.Border.Alpha(0.85f), s.Border.Lighter(0.5f), 40, 16, Patterns.DeviceScale(c));
        Shapes.FillShader(c, path, paisley);
        c.Restore();
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        Patterns.Border(c, path, 26, s.Border, s.Drape.Base, s.Motif);
        c.Restore();
    }

    private static void Anarkali(SKCanvas c, IndianDesign s)
    {
        // Fitted churidar shows below the flared frock.
        c.Save();
        OutfitArt.Trousers(c, new TrouserDesign(TrouserCut.Slim, s.Drape));
        using (var rings = Shapes.Stroke(s.Drape.Base.Darker(0.4f).Alpha(0.6f), 1.5f))
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // Draws seven creases on each leg, from -690 down to -762; the frock's hem lies at
                // -640, so they stay in view below it.
                for (float y = -690; y > -770; y -= 12)
                {
                    using var r = new SKPath();
                    r.MoveTo(P(side * (LegInner(y) - 2), y));
                    r.QuadTo(P(side * ((LegInner(y) + LegOuter(y)) / 2), y - 5), P(side * (LegOuter(y) + 3), y));
                    c.DrawPath(r, rings);
                }
            }
        }
        // One design serves skirt, bodice and sleeves, which keeps them consistent. Sleeves are
        // Long here whatever s.Sleeve holds, and Drape colours the trousers instead of a scarf.
        var d = new DressDesign
        {
            Neck = s.Neck, Sleeve = Sleeve.Long, Cut = Cut.BallGown, WaistY = 392, HemY = -640, HemHalfWidth = 250,
            Top = s.Blouse, SkirtFabric = s.Skirt, Folds = 12, HemBorder = s.Motif, HemBorderWidth = 36, BorderBand = s.Border,
            Trim = s.Border, Belt = s.Border,
        };
        DressArt.DrawSkirt(c, d);
        DressArt.DrawBodice(c, d, true);
        c.Restore();
        DressArt.DrawSleeves(c, d);
    }
}
