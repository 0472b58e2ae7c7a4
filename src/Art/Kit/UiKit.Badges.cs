/*
 * Paints the reward and shop pictures: stars, trophy, coin, badges, lock, item tiles, tick and
 * gift. A public method passes a name, a size and a paint callback to Canvas.Draw, with the
 * variant spelled out in the name where there is one. The drawing itself sits in the callback or
 * in a Paint helper, and helpers are reused inside larger pictures, as with the star on the trophy
 * and the coin on the price badge. Layers go down from back to front, so the order of calls
 * decides what covers what. Helpers that move, scale or clip the canvas pair Save with Restore so
 * that later drawing is unaffected.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Kit;

public static partial class UiKit
{
    /// <summary>Gold star (filled) or its empty slot (128 x 128).</summary>
    public static ArtImage Star(bool filled) => Canvas.Draw(filled ? "StarFilled" : "StarEmpty", 128, 128, c => PaintStar(c, 64, 66, 58, filled));

    /// <summary>
    /// Offsets, stroke widths and inner shapes are fractions of r, which keeps the look the same at
    /// radius 58 on its own and 32 on the trophy.
    /// </summary>
    internal static void PaintStar(SKCanvas c, float cx, float cy, float r, bool filled)
    {
        using var star = Gfx.Star(cx, cy, r, r * 0.5f, 5, -90, 0.16f);
        // The empty slot uses translucent fills so the background shows through, and returns
        // before the shadow and gold layers.
        if (!filled)
        {
            Gfx.Fill(c, star, Pal.A(Pal.PlumDeep, 0.35f));
            Gfx.Stroke(c, star, SKColors.White, r * 0.08f);
            using var inner = Gfx.Star(cx, cy + (r * 0.04f), r * 0.7f, r * 0.35f, 5, -90, 0.16f);
            Gfx.Fill(c, inner, Pal.A(Pal.PlumDeep, 0.25f));
            return;
        }
        Gfx.Shadow(c, star, 0, r * 0.06f, r * 0.05f, Pal.A(Pal.PlumDeep, 0.35f));
        // Stroked before the fill, which then hides the inner half: at r 58 the line is about 7
        // wide and about 3.5 of it shows.
        Gfx.Stroke(c, star, Pal.Hex("#C46A06"), r * 0.12f);
        Gfx.Fill(c, star, Gfx.VGrad(cy - r, cy + r, Pal.Hex("#FFF3A0"), Pal.Hex("#FFC931"), Pal.Hex("#FF9A12")));
        using var facet = Gfx.Star(cx, cy + (r * 0.05f), r * 0.62f, r * 0.31f, 5, -90, 0.14f);
        // The gradient spans the whole star rather than the smaller facet, so the facet shows only
        // its middle part.
        Gfx.Fill(c, facet, Gfx.VGrad(cy - r, cy + r, Pal.A(SKColors.White, 0.55f), Pal.A(Pal.Hex("#FFB020"), 0.2f)));
        Gfx.Oval(c, cx - (r * 0.25f), cy - (r * 0.35f), r * 0.12f, r * 0.07f, Pal.A(SKColors.White, 0.9f));
    }

    /// <summary>Golden trophy cup with a star (256 x 256).</summary>
    public static ArtImage Trophy() => Canvas.Draw("Trophy", 256, 256, c => PaintTrophy(c));

    /// <summary>
    /// Uses fixed coordinates for a 256 x 256 canvas; drawing it at another size needs a transform
    /// set by the caller.
    /// </summary>
    internal static void PaintTrophy(SKCanvas c)
    {
        var gold = Gfx.VGrad(40, 220, Pal.Hex("#FFF4A8"), Pal.Hex("#FFC93A"), Pal.Hex("#F59A12"));
        var edge = Pal.Hex("#A85A05");
        Gfx.GlowCircle(c, 128, 110, 90, 30, Pal.A(Pal.GoldLight, 0.6f));
        using var handles = new SKPath();
        // From 90 degrees a sweep of 180 passes through the left side, and from -90 through the
        // right, so the two arcs bulge away from the cup. Stroking them 22 wide and then 12 leaves
        // a dark border of 5 on each side.
        handles.AddArc(new SKRect(28, 52, 104, 130), 90, 180);
        handles.AddArc(new SKRect(152, 52, 228, 130), -90, 180);
        Gfx.Stroke(c, handles, edge, 22);
        Gfx.Stroke(c, handles, Pal.Hex("#FFC93A"), 12);
        using var cup = new SKPath();
        cup.MoveTo(62, 40);
        cup.LineTo(194, 40);
        cup.CubicTo(194, 120, 170, 150, 128, 158);
        cup.CubicTo(86, 150, 62, 120, 62, 40);
        cup.Close();
        using var stem = Gfx.Poly(114, 150, 142, 150, 150, 190, 106, 190);
        using var plinth = Gfx.RoundRect(74, 186, 108, 44, 10);
        using var plate = Gfx.RoundRect(96, 196, 64, 22, 5);
        // Merging the parts gives one shadow and one outline round the whole silhouette; stroking
        // them separately would draw lines across the joins. The plinth and plate are then
        // recoloured on top.
        using var body = cup.Op(stem, SKPathOp.Union);
        using var all = body.Op(plinth, SKPathOp.Union);
        Gfx.Shadow(c, all, 0, 6, 5, Pal.A(Pal.PlumDeep, 0.35f));
        Gfx.Stroke(c, all, edge, 8);
        Gfx.Fill(c, all, gold);
        Gfx.Fill(c, plinth, Gfx.VGrad(186, 230, Pal.Hex("#B0487F"), Pal.Hex("#7A2457")));
        Gfx.Fill(c, plate, Gfx.VGrad(196, 218, Pal.Hex("#FFF0A0"), Pal.Hex("#E8A21B")));
        using var rim = Gfx.OvalPath(128, 42, 66, 10);
        Gfx.Fill(c, rim, Pal.Hex("#FFE27A"));
        Gfx.Stroke(c, rim, edge, 4);
        c.Save();
        // The highlight is a plain rectangle reaching below the cup, so the clip trims it to the
        // curved wall. The clip must be lifted before the star and sparkles, one of which lies
        // outside the cup.
        c.ClipPath(cup, antialias: true);
        Gfx.Fill(c, new SKRect(76, 40, 98, 160), Pal.A(SKColors.White, 0.35f));
        c.Restore();
        PaintStar(c, 128, 96, 32, true);
        using var tw = Gfx.Sparkle(196, 34, 18);
        Gfx.Fill(c, tw, SKColors.White);
        using var tw2 = Gfx.Sparkle(52, 160, 11);
        Gfx.Fill(c, tw2, SKColors.White);
    }

    /// <summary>Gold coin with a star (128 x 128).</summary>
    public static ArtImage Coin() => Canvas.Draw("Coin", 128, 128, c => PaintCoin(c, 64, 62, 54));

    internal static void PaintCoin(SKCanvas c, float cx, float cy, float r)
    {
        using var disc = Gfx.CirclePath(cx, cy, r);
        Gfx.Shadow(c, disc, 0, r * 0.1f, r * 0.06f, Pal.A(Pal.PlumDeep, 0.35f));
        // A darker disc set 0.08 r lower peeks out under the face and reads as the coin's
        // thickness.
        Gfx.Circle(c, cx, cy + (r * 0.08f), r, Pal.Hex("#C66A06"));
        Gfx.Circle(c, cx, cy, r, Gfx.VGrad(cy - r, cy + r, Pal.Hex("#FFE879"), Pal.Hex("#FFB21E")));
        Gfx.Stroke(c, disc, Pal.Hex("#B25E05"), r * 0.06f);
        // Runs dark to light, the reverse of the face gradient, so the middle looks pressed in.
        Gfx.Circle(c, cx, cy, r * 0.74f, Gfx.VGrad(cy - r, cy + r, Pal.Hex("#FFB21E"), Pal.Hex("#FFDD5C")));
        using var star = Gfx.Star(cx, cy + (r * 0.03f), r * 0.48f, r * 0.22f, 5, -90, 0.2f);
        Gfx.Fill(c, star, Pal.Hex("#E08A10"));
        c.Save();
        // The same path is drawn again slightly higher, leaving a thin dark edge below the light
        // star: 2.7 units at r 54.
        c.Translate(0, -r * 0.05f);
        Gfx.Fill(c, star, Pal.Hex("#FFF3A6"));
        c.Restore();
        c.Save();
        // The shine band has corners on the bounding square, outside the coin, and the clip cuts
        // them to the round edge.
        c.ClipPath(disc, antialias: true);
        using var shine = Gfx.Poly(cx - r, cy - (r * 0.2f), cx - (r * 0.2f), cy - r, cx + (r * 0.05f), cy - r, cx - r, cy + (r * 0.05f));
        Gfx.Fill(c, shine, Pal.A(SKColors.White, 0.45f));
        c.Restore();
    }

    /// <summary>Price badge: a dark pill with a coin at the left; the game writes the number (240 x 84).</summary>
    public static ArtImage CoinBadge() => Canvas.Draw("CoinBadge", 240, 84, c =>
    {
        var r = new SKRect(26, 12, 232, 72);
        using var pill = Gfx.RoundRect(r, 30);
        Gfx.Shadow(c, pill, 0, 4, 3, Pal.A(Pal.PlumDeep, 0.35f));
        Gfx.Fill(c, pill, Gfx.VGrad(r.Top, r.Bottom, Pal.Hex("#7B2F7F"), Pal.Hex("#4D1656")));
        Gfx.Stroke(c, pill, Pal.Hex("#FFD24A"), 4);
        Gfx.Shine(c, new SKRect(64, 16, 222, 30), 7, 0.25f);
        // Drawn last because the coin overlaps the pill: it spans x 8 to 76 while the pill starts
        // at 26. The shine begins at 64, mostly clear of it.
        PaintCoin(c, 42, 40, 34);
    });

    /// <summary>Rewarded-video badge: a play button on a strip of film (128 x 128).</summary>
    public static ArtImage VideoBadge() => Canvas.Draw("VideoBadge", 128, 128, c => PaintVideoBadge(c, 64, 64, 1f));

    internal static void PaintVideoBadge(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        // Puts the origin at the badge's centre, so everything below, gradients included, is in
        // local units, and the scale and tilt turn about that point.
        c.Translate(cx, cy);
        c.Scale(s);
        c.RotateDegrees(-8);
        using var film = Gfx.RoundRect(-54, -38, 108, 76, 14);
        Gfx.Shadow(c, film, 0, 5, 4, Pal.A(Pal.PlumDeep, 0.4f));
        Gfx.Fill(c, film, Gfx.VGrad(-38, 38, Pal.Hex("#9D6BFF"), Pal.Hex("#5B2DC8")));
        Gfx.Stroke(c, film, Pal.Hex("#3E1D8C"), 4);
        for (var i = 0; i < 5; i++)
        {
            // Centres the holes at -42, -21, 0, 21 and 42; subtracting half the width of 10 keeps
            // both rows symmetric about the middle.
            var x = -42 + (i * 21);
            using var h1 = Gfx.RoundRect(x - 5, -33, 10, 9, 2.5f);
            using var h2 = Gfx.RoundRect(x - 5, 24, 10, 9, 2.5f);
            Gfx.Fill(c, h1, Pal.A(SKColors.White, 0.85f));
            Gfx.Fill(c, h2, Pal.A(SKColors.White, 0.85f));
        }
        Gfx.Circle(c, 0, 0, 22, SKColors.White);
        // The corner x values -7, 14 and -7 add up to zero, which puts the triangle's centre of
        // mass on the disc's centre, so it looks balanced.
        using var tri = Gfx.Rounded([new(-7, -12), new(14, 0), new(-7, 12)], 3);
        Gfx.Fill(c, tri, Pal.Pink);
        c.Restore();
    }

    /// <summary>Golden padlock (128 x 128).</summary>
    public static ArtImage Lock() => Canvas.Draw("Lock", 128, 128, c => PaintLock(c, 64, 66, 1f));

    internal static void PaintLock(SKCanvas c, float cx, float cy, float s)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        using var shackle = new SKPath();
        shackle.MoveTo(-26, 0);
        shackle.LineTo(-26, -22);
        // The oval's centre is at y -22, so the arc starts exactly where the left leg ended and
        // goes over the top to (26, -22). Passing false continues the same contour, so the shackle
        // is stroked as one line.
        shackle.ArcTo(new SKRect(-26, -50, 26, 6), 180, 180, false);
        shackle.LineTo(26, 0);
        Gfx.Stroke(c, shackle, Pal.Hex("#6F5F80"), 17);
        Gfx.Stroke(c, shackle, Gfx.VGrad(-50, 0, Pal.Hex("#F2EEF7"), Pal.Hex("#ABA0BA")), 9);
        // Painted after the shackle and starting at y -8, so it covers the legs' ends at y 0.
        using var body = Gfx.RoundRect(-42, -8, 84, 64, 16);
        Gfx.Shadow(c, body, 0, 5, 4, Pal.A(Pal.PlumDeep, 0.4f));
        Gfx.Stroke(c, body, Pal.Hex("#A85A05"), 6);
        Gfx.Fill(c, body, Gfx.VGrad(-8, 56, Pal.Hex("#FFE37A"), Pal.Hex("#F5A317")));
        Gfx.Shine(c, new SKRect(-34, -3, 34, 14), 7, 0.5f);
        Gfx.Circle(c, 0, 18, 9, Pal.Hex("#7A3D06"));
        using var slot = Gfx.RoundRect(-4, 20, 8, 20, 3);
        Gfx.Fill(c, slot, Pal.Hex("#7A3D06"));
        c.Restore();
    }

    /// <summary>Square rounded tile for a wardrobe item; the selected one glows gold (200 x 200).</summary>
    public static ArtImage ItemFrame(bool selected) => ItemFrame(selected, dark: false);

    /// <summary>
    /// A wardrobe tile (200 x 200); the dark one (deep plum) is for pale items, so white lace and pearls stand out
    /// as well as bright items do on the light tile.
    /// </summary>
    public static ArtImage ItemFrame(bool selected, bool dark) => Canvas.Draw((selected ? "ItemFrameSelected" : "ItemFrame") + (dark ? "Dark" : ""), 200, 200, c =>
    {
        var r = new SKRect(12, 10, 188, 182);
        using var tile = Gfx.RoundRect(r, 34);
        if (selected)
        {
            // Goes down before the shadow and the fill, so the tile covers the middle and the glow
            // shows only around the edge.
            Gfx.Glow(c, tile, 9, Pal.A(Pal.Gold, 0.9f));
        }
        Gfx.Shadow(c, tile, 0, 6, 4, Pal.A(Pal.PlumDeep, 0.3f));
        if (dark) Gfx.Fill(c, tile, Gfx.VGrad(r.Top, r.Bottom, Pal.Hex("#8A4FA0"), selected ? Pal.Hex("#6B3A1E") : Pal.Hex("#4A2163")));
        else Gfx.Fill(c, tile, Gfx.VGrad(r.Top, r.Bottom, SKColors.White, selected ? Pal.Hex("#FFF1C4") : Pal.Hex("#FFE6F2")));
        c.Save();
        c.ClipPath(tile, antialias: true);
        for (var y = r.Top + 14; y < r.Bottom; y += 28)
        {
            // Shifts every second row by half the spacing of 28: the row at y 24 starts at x 26,
            // the row at y 52 at x 40. The clip trims dots that cross the rounded corners.
            for (var x = r.Left + 14 + ((int)((y - r.Top) / 28) % 2 * 14); x < r.Right; x += 28)
            {
                Gfx.Circle(c, x, y, 3.2f, Pal.A(selected ? Pal.Gold : Pal.PinkLight, 0.28f));
            }
        }
        c.Restore();
        // Stroked after the clip is lifted, or the outer half would be cut off. The thin white
        // line follows the same path, which splits the border into two coloured bands of 3.5 each
        // when selected and 2 otherwise.
        Gfx.Stroke(c, tile, selected ? Pal.Hex("#FFB21E") : Pal.Hex("#FF8CC0"), selected ? 9 : 6);
        Gfx.Stroke(c, tile, Pal.A(SKColors.White, 0.8f), 2);
        if (selected)
        {
            // Comes last because the disc pokes out past the tile's top right corner and must
            // cover the border.
            PaintCheckDisc(c, 170, 30, 22);
        }
    });

    private static void PaintCheckDisc(SKCanvas c, float cx, float cy, float r)
    {
        using var d = Gfx.CirclePath(cx, cy, r);
        Gfx.Shadow(c, d, 0, 3, 2, Pal.A(Pal.PlumDeep, 0.35f));
        Gfx.Fill(c, d, Gfx.VGrad(cy - r, cy + r, Pal.Hex("#8BF3A0"), Pal.Hex("#2EB84A")));
        Gfx.Stroke(c, d, SKColors.White, r * 0.16f);
        using var tick = Gfx.Lines(cx - (r * 0.42f), cy + (r * 0.02f), cx - (r * 0.1f), cy + (r * 0.34f), cx + (r * 0.45f), cy - (r * 0.3f));
        Gfx.Stroke(c, tick, SKColors.White, r * 0.22f);
    }

    /// <summary>Chunky green tick with a white outline (128 x 128).</summary>
    public static ArtImage Checkmark() => Canvas.Draw("Checkmark", 128, 128, c =>
    {
        using var tick = Gfx.Lines(24, 66, 52, 94, 104, 32);
        // The shadow is the same stroke painted before the canvas moves up by 4, so it shows along
        // the lower edge. White at 34 under green at 20 leaves an outline of 7.
        Gfx.Stroke(c, tick, Pal.A(Pal.PlumDeep, 0.3f), 34);
        c.Save();
        c.Translate(0, -4);
        Gfx.Stroke(c, tick, SKColors.White, 34);
        Gfx.Stroke(c, tick, Gfx.VGrad(30, 100, Pal.Hex("#9CF5A8"), Pal.Hex("#27B043")), 20);
        c.Restore();
    });

    /// <summary>Pink gift box with a gold ribbon and bow (256 x 256).</summary>
    public static ArtImage GiftBox() => Canvas.Draw("GiftBox", 256, 256, c => PaintGift(c, 128, 140, 1f, Pal.Pink, Pal.Gold));

    /// <summary>
    /// Outline, shade and highlight colours are derived from box and ribbon, so a caller picks only
    /// those two. Coordinates are local to (cx, cy) and scale with s.
    /// </summary>
    internal static void PaintGift(SKCanvas c, float cx, float cy, float s, SKColor box, SKColor ribbon)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        var boxDark = Pal.Dark(box, 0.25f);
        var ribDark = Pal.Dark(ribbon, 0.3f);
        using var body = Gfx.RoundRect(-84, -20, 168, 112, 14);
        Gfx.Shadow(c, body, 0, 8, 6, Pal.A(Pal.PlumDeep, 0.35f));
        Gfx.Fill(c, body, Gfx.VGrad(-20, 92, Pal.Light(box, 0.2f), boxDark));
        c.Save();
        // Keeps the dots within the rounded body; the inner Save and Restore lift only this clip
        // and leave the move and scale in force.
        c.ClipPath(body, antialias: true);
        for (var y = -6; y < 92; y += 26)
        {
            for (var x = -76 + (y / 26 % 2 * 13); x < 84; x += 26)
            {
                Gfx.Circle(c, x, y, 4.5f, Pal.A(SKColors.White, 0.3f));
            }
        }
        c.Restore();
        Gfx.Stroke(c, body, Pal.Dark(box, 0.5f), 4);
        using var lid = Gfx.RoundRect(-96, -52, 192, 40, 12);
        Gfx.Fill(c, lid, Gfx.VGrad(-52, -12, Pal.Light(box, 0.3f), box));
        Gfx.Stroke(c, lid, Pal.Dark(box, 0.5f), 4);
        Gfx.Fill(c, new SKRect(-16, -52, 16, 92), Gfx.HGrad(-16, 16, ribbon, Pal.Light(ribbon, 0.4f), ribbon));
        // Runs down the left side, across the bottom and up the right, leaving the top open where
        // the bow will sit.
        using (var band = Gfx.Lines(-16, -52, -16, 92, 16, 92, 16, -52))
        {
            Gfx.Stroke(c, band, ribDark, 3);
        }
        Gfx.Gloss(c, lid, 0.5f, 0.6f);
        // Multiplying x by -1 or 1 mirrors one set of points, so both halves of the bow stay
        // symmetric when a point is changed.
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(0, -54);
            loop.CubicTo(side * 30, -110, side * 86, -96, side * 62, -62);
            loop.CubicTo(side * 50, -48, side * 20, -50, 0, -54);
            loop.Close();
            Gfx.Fill(c, loop, Gfx.VGrad(-110, -50, Pal.Light(ribbon, 0.35f), ribbon));
            Gfx.Stroke(c, loop, ribDark, 4);
            using var tail = Gfx.Poly(0, -52, side * 34, -20, side * 22, -14, 0, -46);
            Gfx.Fill(c, tail, ribbon);
        }
        // The knot spans y -70 to -42 and comes last, hiding the points near x 0 where loops and
        // tails meet.
        Gfx.Circle(c, 0, -56, 14, Gfx.VGrad(-70, -42, Pal.Light(ribbon, 0.5f), ribDark));
        c.Restore();
    }
}
