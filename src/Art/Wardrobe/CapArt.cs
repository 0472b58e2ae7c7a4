/*
 * Paints one hat or cap onto a Skia canvas, choosing the shape from the design's Kind. Draw is the
 * entry point: each case builds closed paths, paints them from back to front, and leaves shared
 * pieces to Straw, Crown and Band. P takes an offset from the figure's centre line, while raw
 * rectangles and circles add Axis themselves. Y grows upwards, so the top of a crown has the
 * larger value. No state is kept between calls; later paint covers earlier paint, so the order
 * inside a case matters.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Beach hats and caps sitting on the hair.</summary>
internal static class CapArt
{
    /// <summary>
    /// A kind without a case would draw nothing and raise no error, so a new CapKind value needs a
    /// case here. The Straw flag only affects kinds painted through the Straw helper (sun hat,
    /// floppy, boater, fedora, cowboy), and Flower is read by the sun hat and floppy case alone.
    /// </summary>
    public static void Draw(SKCanvas c, CapDesign s)
    {
        var cloth = s.Cloth;
        switch (s.Kind)
        {
            case CapKind.SunHat:
            case CapKind.Floppy:
            {
                float rx = s.Kind == CapKind.Floppy ? 196 : 182;
                using var brim = new SKPath();
                if (s.Kind == CapKind.Floppy)
                {
                    // The points are pairs of offset and height. The lower edge hangs to 752 at
                    // 150 either side but only to 762 in the middle, which gives a droop that the
                    // sun hat's plain oval lacks.
                    brim.AddPath(Curves.Closed(Pts(-rx, 770, -150, 806, -80, 818, 0, 822, 80, 818, 150, 806, rx, 770, 150, 752, 80, 760, 0, 762, -80, 760, -150, 752), 0.8f));
                }
                else
                {
                    brim.AddOval(new SKRect(Axis - rx, 762, Axis + rx, 826));
                }
                Straw(c, brim, s);
                // The crown must follow the brim so that its foot covers the brim's middle. The
                // band then covers the join: the crown's foot is at 800 at the sides, and the band
                // runs there from 803 to 817.
                Crown(c, s, 84, 892, 800);
                Band(c, s.Band, 78, 810, 14);
                if (s.Flower)
                    HairArt.Hibiscus(c, P(64, 816), 20, s.Band.Lighter(0.1f));
                break;
            }
            case CapKind.Boater:
            {
                using var brim = new SKPath();
                brim.AddOval(new SKRect(Axis - 150, 776, Axis + 150, 826));
                Straw(c, brim, s);
                using var crown = new SKPath();
                crown.MoveTo(P(-84, 806));
                crown.LineTo(P(-80, 868));
                crown.QuadTo(P(0, 884), P(80, 868));
                crown.LineTo(P(84, 806));
                crown.QuadTo(P(0, 792), P(-84, 806));
                crown.Close();
                Straw(c, crown, s);
                // The flat top goes on after the crown and hides its curved upper edge. Its oval
                // has the same half width of 80 as the crown's upper corners, so the two outlines
                // meet.
                using var top = new SKPath();
                top.AddOval(new SKRect(Axis - 80, 858, Axis + 80, 882));
                Straw(c, top, s);
                Band(c, s.Band, 83, 820, 16);
                break;
            }
            case CapKind.Fedora:
            case CapKind.Cowboy:
            {
                bool cow = s.Kind == CapKind.Cowboy;
                using var brim = new SKPath();
                // Both brims share one construction and differ in how far the sides turn up: the
                // cowboy tips reach 834 at 170 out, the fedora tips 812 at 150 out.
                brim.AddPath(Curves.Closed(cow
                    ? Pts(-170, 834, -120, 806, 0, 796, 120, 806, 170, 834, 150, 800, 90, 776, 0, 770, -90, 776, -150, 800)
                    : Pts(-150, 812, -100, 800, 0, 794, 100, 800, 150, 812, 130, 786, 70, 772, 0, 770, -70, 772, -130, 786), 0.8f));
                Straw(c, brim, s);
                using var crown = new SKPath();
                crown.MoveTo(P(-80, 796));
                crown.CubicTo(P(-86, 840), P(-74, 884), P(-36, 892));
                // The control point lies below the two peaks, so the top is pinched: from 892 at
                // each peak it dips to 885 in the middle, halfway to 878.
                crown.QuadTo(P(0, 878), P(36, 892));
                crown.CubicTo(P(74, 884), P(86, 840), P(80, 796));
                crown.QuadTo(P(0, 786), P(-80, 796));
                crown.Close();
                Straw(c, crown, s);
                using var dent = Shapes.Stroke(cloth.Base.Darker(0.4f).Alpha(0.5f), 2);
                c.DrawLine(P(0, 880), P(0, 846), dent);
                Band(c, s.Band, 80, 808, 14);
                break;
            }
            case CapKind.Baseball:
            case CapKind.Visor:
            {
                // Only the baseball cap has a dome; the visor gets a headband and leaves the hair
                // above it uncovered. The peak below this branch is common to both.
                if (s.Kind == CapKind.Baseball)
                {
                    using var dome = new SKPath();
                    dome.MoveTo(P(-96, 792));
                    dome.CubicTo(P(-100, 860), P(-56, 896), P(0, 896));
                    dome.CubicTo(P(56, 896), P(100, 860), P(96, 792));
                    dome.QuadTo(P(0, 808), P(-96, 792));
                    dome.Close();
                    cloth.Paint(c, dome);
                    using var seam = Shapes.Stroke(cloth.Base.Darker(0.45f).Alpha(0.6f), 1.6f);
                    using var s1 = new SKPath();
                    s1.MoveTo(P(0, 896));
                    s1.QuadTo(P(-30, 860), P(-38, 800));
                    c.DrawPath(s1, seam);
                    using var s2 = new SKPath();
                    s2.MoveTo(P(0, 896));
                    s2.QuadTo(P(30, 860), P(38, 800));
                    c.DrawPath(s2, seam);
                    using var button = Shapes.Fill(s.Band);
                    c.DrawOval(P(0, 896), new SKSize(9, 4), button);
                    using var logo = Shapes.Star(Axis, 842, 16, 7, 5, 180);
                    Shapes.FillColor(c, logo, s.Band);
                }
                else
                {
                    using var band = new SKPath();
                    band.MoveTo(P(-98, 790));
                    band.QuadTo(P(0, 810), P(98, 790));
                    band.LineTo(P(96, 816));
                    band.QuadTo(P(0, 836), P(-96, 816));
                    band.Close();
                    cloth.Paint(c, band);
                }
                // The peak is painted last so that it overlaps the cap's lower edge. At the centre
                // its upper edge reaches 805, while the dome and the visor band both end at 800,
                // so no gap shows.
                using var peak = new SKPath();
                peak.MoveTo(P(-100, 796));
                peak.QuadTo(P(0, 814), P(100, 796));
                peak.CubicTo(P(96, 772), P(50, 756), P(0, 756));
                peak.CubicTo(P(-50, 756), P(-96, 772), P(-100, 796));
                peak.Close();
                new Fabric(s.Band, s.Band).Paint(c, peak, shadeStrength: 0.8f);
                using var stitch = Shapes.Stroke(s.Band.Lighter(0.5f), 1.2f);
                // Dashes of 4 with gaps of 3 look like stitches. The effect is native and is
                // attached to the paint, so it has to live until the line is drawn; the using
                // declaration keeps it to the end of the block.
                using var dash = SKPathEffect.CreateDash([4, 3], 0);
                stitch.PathEffect = dash;
                using var sl = new SKPath();
                sl.MoveTo(P(-88, 790));
                sl.CubicTo(P(-50, 766), P(50, 766), P(88, 790));
                c.DrawPath(sl, stitch);
                break;
            }
            case CapKind.Bucket:
            {
                using var brim = new SKPath();
                brim.MoveTo(P(-90, 820));
                brim.QuadTo(P(0, 836), P(90, 820));
                brim.LineTo(P(128, 770));
                brim.QuadTo(P(0, 752), P(-128, 770));
                brim.Close();
                cloth.Paint(c, brim);
                // The crown's foot, at 818 on the sides, sits 2 below the brim's upper edge at
                // 820. Keep this overlap when moving either shape, or hair will show through the
                // join.
                using var crown = new SKPath();
                crown.MoveTo(P(-90, 818));
                crown.LineTo(P(-70, 884));
                crown.QuadTo(P(0, 896), P(70, 884));
                crown.LineTo(P(90, 818));
                crown.QuadTo(P(0, 834), P(-90, 818));
                crown.Close();
                cloth.Paint(c, crown);
                using var stitch = Shapes.Stroke(cloth.Base.Darker(0.4f).Alpha(0.6f), 1.2f);
                using var dash = SKPathEffect.CreateDash([4, 3], 0);
                stitch.PathEffect = dash;
                using var sl = new SKPath();
                sl.MoveTo(P(-118, 776));
                sl.QuadTo(P(0, 760), P(118, 776));
                c.DrawPath(sl, stitch);
                Band(c, s.Band, 88, 824, 10);
                break;
            }
            case CapKind.Bandana:
            {
                using var wrap = new SKPath();
                wrap.MoveTo(P(-98, 778));
                wrap.CubicTo(P(-100, 860), P(-50, 892), P(0, 892));
                wrap.CubicTo(P(50, 892), P(100, 860), P(98, 778));
                wrap.QuadTo(P(0, 806), P(-98, 778));
                wrap.Close();
                cloth.Paint(c, wrap);
                // The knot is centred 104 out, just past the wrap's edge at 98, and both tails
                // start from it on the same side. This kind takes its colour from the cloth alone
                // and ignores Band.
                using var knot = new SKPath();
                knot.AddCircle(Axis + 104, 792, 12);
                cloth.Paint(c, knot);
                using var tail1 = Curves.Closed(Pts(108, 786, 132, 760, 150, 744, 128, 770, 112, 780), 0.6f);
                cloth.Paint(c, tail1);
                using var tail2 = Curves.Closed(Pts(110, 796, 142, 792, 164, 776, 140, 800, 114, 804), 0.6f);
                cloth.Paint(c, tail2);
                break;
            }
            case CapKind.Sailor:
            {
                using var top = new SKPath();
                top.AddOval(new SKRect(Axis - 112, 838, Axis + 112, 888));
                cloth.Paint(c, top);
                // The side is painted over the lower part of the top oval, so just the puffed
                // upper part stays visible above it.
                using var side = new SKPath();
                side.MoveTo(P(-90, 800));
                side.LineTo(P(-108, 858));
                side.QuadTo(P(0, 880), P(108, 858));
                side.LineTo(P(90, 800));
                side.QuadTo(P(0, 816), P(-90, 800));
                side.Close();
                cloth.Paint(c, side);
                using var peak = new SKPath();
                peak.MoveTo(P(-92, 802));
                peak.QuadTo(P(0, 818), P(92, 802));
                peak.CubicTo(P(80, 780), P(40, 770), P(0, 770));
                peak.CubicTo(P(-40, 770), P(-80, 780), P(-92, 802));
                peak.Close();
                new Fabric(s.Band, s.Band, Weave.Satin).Paint(c, peak, shadeStrength: 0.8f);
                Band(c, s.Band, 90, 814, 12);
                using var anchor = Shapes.Stroke(Metal.Gold, 2.5f);
                c.DrawLine(P(0, 856), P(0, 832), anchor);
                using var arc = new SKPath();
                // Skia measures angles towards larger y, so starting at 180 and sweeping 180
                // passes through the smallest y. With y upwards that is the lower half of the
                // oval: the curved foot of the anchor.
                arc.AddArc(new SKRect(Axis - 9, 826, Axis + 9, 844), 180, 180);
                c.DrawPath(arc, anchor);
                c.DrawLine(P(-6, 850), P(6, 850), anchor);
                break;
            }
        }
    }

    /// <summary>
    /// Paints the path in the design's cloth and adds the weave only if the Straw flag is set, so
    /// felt or cloth hats can use it as well. The weave is a dark and a light set of stripes
    /// crossing at 45 and -45 degrees. Save and Restore keep the clip from cutting off whatever is
    /// drawn next.
    /// </summary>
    private static void Straw(SKCanvas c, SKPath path, CapDesign s)
    {
        s.Cloth.Paint(c, path, outline: true, shadeStrength: 0.9f);
        if (!s.Straw)
            return;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var weave = Patterns.Stripes(s.Cloth.Base.Darker(0.3f).Alpha(0.35f), SKColors.Transparent, 7, 0.35f, 45);
        Shapes.FillShader(c, path, weave);
        using var weave2 = Patterns.Stripes(s.Cloth.Base.Lighter(0.3f).Alpha(0.3f), SKColors.Transparent, 7, 0.35f, -45);
        Shapes.FillShader(c, path, weave2);
        c.Restore();
    }

    /// <summary>
    /// Builds a symmetric dome from half width, top and bottom, and paints it through Straw. The
    /// sides bulge slightly, as their control points lie 4 beyond hw. The foot sags by 7 in the
    /// middle, half the control point's 14.
    /// </summary>
    private static void Crown(SKCanvas c, CapDesign s, float hw, float top, float bottom)
    {
        using var crown = new SKPath();
        crown.MoveTo(P(-hw, bottom));
        crown.CubicTo(P(-hw - 4, top - 30), P(-hw * 0.6f, top), P(0, top));
        crown.CubicTo(P(hw * 0.6f, top), P(hw + 4, top - 30), P(hw, bottom));
        crown.QuadTo(P(0, bottom - 14), P(-hw, bottom));
        crown.Close();
        Straw(c, crown, s);
    }

    /// <summary>
    /// Here y is the band's middle height at its ends and h its full thickness. Both edges sag by 6
    /// in the centre, half the control offset of 12, to suggest a ribbon going round the head.
    /// </summary>
    private static void Band(SKCanvas c, SKColor col, float hw, float y, float h)
    {
        using var band = new SKPath();
        band.MoveTo(P(-hw, y + (h / 2)));
        band.QuadTo(P(0, y + (h / 2) - 12), P(hw, y + (h / 2)));
        band.LineTo(P(hw, y - (h / 2)));
        band.QuadTo(P(0, y - (h / 2) - 12), P(-hw, y - (h / 2)));
        band.Close();
        new Fabric(col, col, Weave.Satin).Paint(c, band, shadeStrength: 0.6f);
    }
}
