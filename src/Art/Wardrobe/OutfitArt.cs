/*
 * Paints trousers and beach cover-ups as filled paths, then lays trim over them. Trousers samples
 * the figure's width functions down one side, mirrors the points and closes them into one outline.
 * Cover handles the sarong and the poncho in early branches that return; the other kinds join a
 * bodice and a skirt into one robe, cut a front opening where needed, and get borders and
 * fastenings, with sleeves last. DressArt supplies the skirt, belt, bow and sleeves, so changes
 * there show up here too. Heights grow upward, which makes a hem a negative y.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;
using static StyleShowdown.Art.Wardrobe.Garment;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Trousers and the beach cover-ups.</summary>
internal static class OutfitArt
{
    public static void Trousers(SKCanvas c, TrouserDesign t)
    {
        float hemY = t.Cut switch { TrouserCut.Shorts => -70, TrouserCut.Culottes => -470, TrouserCut.Slim => -770, _ => -800 };
        float outerFlare = t.Cut switch { TrouserCut.Palazzo => 70, TrouserCut.Culottes => 46, TrouserCut.Shorts => 10, TrouserCut.Flare => 30, _ => 0 };
        float innerFlare = t.Cut switch { TrouserCut.Palazzo => 30, TrouserCut.Culottes => 20, TrouserCut.Flare => 12, _ => 0 };
        float ease = t.Cut == TrouserCut.Slim ? 3 : 5;
        // Returns the share of the flare reached at height y, from 0 at the start to the full
        // amount at the hem. The Flare cut starts at -330, so halfway to its hem, at -565, it
        // gives 235 / 470 = 0.5; other cuts widen from 128 down.
        float Flare(float y, float amount)
        {
            if (t.Cut == TrouserCut.Flare)
                return amount * Math.Clamp((-330 - y) / (-330 - hemY), 0, 1);
            return amount * Math.Clamp((128 - y) / (128 - hemY), 0, 1);
        }
        // Collects the right half in outline order: waist down the outer side, across the hem, up
        // the inner leg to the crotch. The later mirroring and closing depend on this order.
        var right = new List<SKPoint>();
        for (float y = WaistY; y > 128; y -= 20)
            right.Add(P(BodyHalfWidth(y) + ease, y));
        for (float y = 128; y > hemY; y -= 30)
            right.Add(P(LegOuter(y) + ease + Flare(y, outerFlare), y));
        // The sampling loop stops short of the hem, so the exact hem point is added here at full
        // flare.
        right.Add(P(LegOuter(hemY) + ease + outerFlare, hemY));
        // The inner edge stays at least 3 units from the centre line, which stops wide legs from
        // crossing their mirror image.
        right.Add(P(Math.Max(3, LegInner(hemY) - ease - innerFlare), hemY - 4));
        var inner = new List<SKPoint>();
        for (float y = hemY + 30; y < 118; y += 30)
            inner.Add(P(Math.Max(3, LegInner(y) - ease - Flare(y, innerFlare)), y));
        right.AddRange(inner);
        right.Add(P(0, 112));
        var all = new List<SKPoint>();
        // Starts at Count - 2 because the last point lies on the centre line and would be doubled
        // by mirroring. Walking backwards takes the left leg from crotch to waist, where the right
        // half carries on.
        for (int i = right.Count - 2; i >= 0; i--)
            all.Add(Mirror(right[i]));
        all.AddRange(right);
        using var path = new SKPath();
        path.MoveTo(all[0]);
        foreach (var p in all.Skip(1))
            path.LineTo(p);
        path.Close();
        c.Save();
        t.Cloth.Paint(c, path);
        // Crease lines down each leg and the fly seam.
        using var crease = Shapes.Stroke(t.Cloth.Base.Darker(0.45f).Alpha(0.45f), 1.6f);
        for (int side = -1; side <= 1; side += 2)
        {
            // Middle of the leg at the hem, halfway between its flared outer and inner edges; the
            // ease is added on one side and taken off on the other, so it cancels out.
            float mid = (LegOuter(hemY) + LegInner(hemY) + outerFlare - innerFlare) / 2;
            c.DrawLine(P(side * 48, 120), P(side * mid, hemY + 6), crease);
            if (t.Stripe is { } st)
            {
                using var sp = Shapes.Stroke(st, 5);
                using var sline = new SKPath();
                // The stripe runs 3 units inside the outer edge. With a half width of 2.5 it stays
                // just within the cloth, and the clip trims what the straight segments push
                // outside.
                sline.MoveTo(P(side * (BodyHalfWidth(WaistY - 20) + ease - 3), WaistY - 20));
                sline.LineTo(P(side * (BodyHalfWidth(150) + ease - 3), 150));
                for (float y = 120; y > hemY; y -= 40)
                    sline.LineTo(P(side * (LegOuter(y) + ease + Flare(y, outerFlare) - 3), y));
                sline.LineTo(P(side * (LegOuter(hemY) + ease + outerFlare - 3), hemY + 2));
                c.Save();
                c.ClipPath(path);
                c.DrawPath(sline, sp);
                c.Restore();
            }
        }
        c.DrawLine(P(0, WaistY - 14), P(0, 150), crease);
        // Drawn even when no belt is set, in a darker shade of the cloth, and after the fly seam
        // so that it lies over its top.
        DressArt.Belt(c, WaistY - 4, t.Belt ?? t.Cloth.Base.Darker(0.15f), false, false);
        c.Restore();
    }

    public static void Cover(SKCanvas c, CoverDesign s)
    {
        var f = s.Cloth;
        switch (s.Kind)
        {
            case CoverKind.Sarong:
            {
                // A sarong is painted as a dress skirt whose waist is lowered to 230, so DressArt
                // does the folds, knot and border.
                var d = new DressDesign
                {
                    Cut = Cut.ALine, WaistY = 230, HemY = s.HemY, HemHalfWidth = s.HemHalfWidth, Hem = Hem.Asymmetric, HemParam = 260,
                    Top = f, Extras = Extras.SarongKnot, Folds = 5, HemBorder = Patterns.BorderMotif.Flowers, HemBorderWidth = 18, BorderBand = s.Trim,
                };
                c.Save();
                DressArt.DrawSkirt(c, d);
                c.Restore();
                return;
            }
            case CoverKind.Poncho:
            {
                // The outline is fixed, so HemY and HemHalfWidth have no effect on a poncho. Its
                // five lower-edge points are repeated for the border and the fringe and must
                // change together.
                using var poncho = Curves.Closed(Pts(-34, 560, 0, 550, 34, 560, 120, 470, 214, 330, 100, 240, 0, 170, -100, 240, -214, 330, -120, 470), 0.35f);
                using var hole = new SKPath();
                hole.MoveTo(P(-30, 562));
                hole.QuadTo(P(0, 470), P(30, 562));
                hole.Close();
                // Op returns null when the path operation fails; the fallback paints the poncho
                // without its neck hole. It is a copy, so each using disposes its own path.
                using var body = poncho.Op(hole, SKPathOp.Difference) ?? new SKPath(poncho);
                f.Paint(c, body);
                c.Save();
                c.ClipPath(body);
                using var edge = Curves.Open(Pts(-214, 330, -100, 240, 0, 170, 100, 240, 214, 330), 0.35f);
                Patterns.Border(c, edge, 22, s.Trim, f.Base.Lighter(0.6f), Patterns.BorderMotif.Diamonds);
                c.Restore();
                using var fringe = Shapes.Stroke(s.Trim, 2);
                // The fringe hangs 22 units below the edge, outside the cloth, so it is drawn
                // after the border's clip has been restored.
                using var edge2 = Curves.Open(Pts(-214, 330, -100, 240, 0, 170, 100, 240, 214, 330), 0.35f);
                Metal.Along(edge2, 6, (p, _) => c.DrawLine(p.X, p.Y, p.X, p.Y - 22, fringe));
                return;
            }
        }

        var neck = s.Kind switch
        {
            CoverKind.Shirt or CoverKind.ShirtDress => Neckline.VNeck,
            CoverKind.Crochet => Neckline.Tank,
            CoverKind.Pareo => Neckline.Halter,
            CoverKind.SheerMaxi => Neckline.Spaghetti,
            _ => Neckline.VNeck,
        };
        var sleeve = s.Kind switch
        {
            CoverKind.Kaftan => Sleeve.Bell,
            CoverKind.Kimono => Sleeve.Bell,
            CoverKind.Shirt => Sleeve.Elbow,
            CoverKind.ShirtDress => Sleeve.Short,
            CoverKind.Duster => Sleeve.Long,
            _ => Sleeve.None,
        };
        bool open = s.Kind is CoverKind.Shirt or CoverKind.Kimono or CoverKind.Duster;
        using var bodice = Bodice(neck, 420, 6);
        // The skirt starts at 440, above the 420 given to the bodice, so the two overlap and merge
        // without a seam.
        using var skirt = BuildSkirt(Cut.ALine, 440, s.HemY, s.HemHalfWidth,
            s.Kind == CoverKind.Pareo ? Hem.Handkerchief : s.Kind == CoverKind.SheerMaxi ? Hem.Slit : Hem.Straight, 4, 7);
        // Union and Subtract take the path by ref, which C# does not allow for a using variable,
        // so robe is disposed by hand once the last drawing that needs it is done.
        var robe = new SKPath(bodice);
        Union(ref robe, skirt.Path);
        if (open)
        {
            // The opening widens from 6 to 62 units either side of the centre and ends 60 below
            // the hem, so it cuts right through the hem line.
            using var gap = new SKPath();
            gap.MoveTo(P(-6, 540));
            gap.LineTo(P(6, 540));
            gap.LineTo(P(40, 420));
            gap.LineTo(P(62, s.HemY - 60));
            gap.LineTo(P(-62, s.HemY - 60));
            gap.LineTo(P(-40, 420));
            gap.Close();
            Subtract(ref robe, gap);
        }
        c.Save();
        f.Paint(c, robe);
        Folds(c, skirt, f.Base, 6, 0.7f);
        if (s.Kind == CoverKind.Crochet)
        {
            c.Save();
            c.ClipPath(robe);
            using var lace = Patterns.Lace(s.Trim, 22);
            Shapes.FillShader(c, robe, lace);
            c.Restore();
        }
        // Borders along the hem and the open edges.
        c.Save();
        // Keeps the trim on the cloth. The front edges are stroked 16 wide along the cut, and
        // since the gap is no longer part of robe, just the outer 8 units show.
        c.ClipPath(robe, SKClipOperation.Intersect, true);
        using (var hem = Curves.Open(skirt.HemLine, 0.5f))
        {
            c.Save();
            c.Translate(0, 8);
            Patterns.Border(c, hem, 18, s.Trim, f.Base.Lighter(0.7f), s.Kind == CoverKind.Kaftan ? Patterns.BorderMotif.Flowers : Patterns.BorderMotif.Dots);
            c.Restore();
        }
        if (open)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                using var edge = new SKPath();
                edge.MoveTo(P(side * 6, 540));
                edge.LineTo(P(side * 40, 420));
                edge.LineTo(P(side * 62, s.HemY - 60));
                using var ep = Shapes.Stroke(s.Trim, 16);
                c.DrawPath(edge, ep);
            }
        }
        c.Restore();
        if (s.Kind is CoverKind.Shirt or CoverKind.ShirtDress)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                using var collar = new SKPath();
                collar.MoveTo(P(side * 34, 540));
                collar.LineTo(P(side * 70, 522));
                collar.LineTo(P(side * 36, 480));
                collar.LineTo(P(side * 14, 500));
                collar.Close();
                new Fabric(f.Base.Lighter(0.1f), f.Accent).Paint(c, collar, shadeStrength: 0.5f);
            }
            float bx = s.Kind == CoverKind.Shirt ? 44 : 0;
            // Buttons come every 46 units and stop 30 above the hem. On the open shirt they slant
            // outward on one side, x = 38 at y = 470 and 43.5 at 424; on the shirt dress they stay
            // on the centre line.
            for (float y = 470; y > s.HemY + 30; y -= 46)
            {
                using var btn = Shapes.Fill(s.Trim);
                c.DrawCircle(P(bx + (s.Kind == CoverKind.Shirt ? (420 - y) * 0.12f : 0), y), 4, btn);
            }
            if (s.Kind == CoverKind.ShirtDress)
                DressArt.Belt(c, WaistY, s.Trim, true, false);
        }
        if (s.Kind == CoverKind.Kaftan)
        {
            using var cord = Shapes.Stroke(s.Trim, 4);
            c.DrawLine(P(-70, WaistY), P(70, WaistY), cord);
            c.DrawLine(P(20, WaistY), P(30, WaistY - 80), cord);
            c.DrawLine(P(26, WaistY), P(44, WaistY - 74), cord);
        }
        if (s.Kind == CoverKind.Pareo)
            DressArt.Bow(c, P(0, 548), f.Base, 0.8f);
        c.Restore();
        robe.Dispose();
        if (sleeve != Sleeve.None)
        {
            // Wraps the cover-up's neckline, sleeve, cloth and trim in a DressDesign so that
            // DressArt can draw the sleeves, over the finished robe.
            var d = new DressDesign { Neck = neck, Sleeve = sleeve, Top = f, Trim = s.Trim };
            DressArt.DrawSleeves(c, d);
        }
    }
}
