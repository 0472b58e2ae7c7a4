/*
 * Paints a hairstyle as stacked layers, in figure coordinates where dx counts from the centre axis
 * and y grows upward. Draw derives one Tone from the design's colours, runs the chosen style's
 * pieces in paint order, and lays the accessory on top. Many pieces are pairs of hand-placed edges
 * given to Lock, which turns them into points for LockPts to shade, texture and outline; buns,
 * braids and curls build their own ovals and circles. Variation comes from hashing numbers, so no
 * random state is held. Clips sit between Save and Restore, and a missed Restore would cut off
 * later layers.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Hair styles drawn from locks: two edges with strands flowing between them.</summary>
internal static class HairArt
{
    /// <summary>
    /// Palette shared by the pieces of one drawing. End is the tip colour, equal to Base when the
    /// design sets no Tips; LockPts and Back blend towards it at the lower end of the hair.
    /// </summary>
    private sealed record Tone(SKColor Base, SKColor Dark, SKColor Light, SKColor Line, SKColor End);

    public static void Draw(SKCanvas c, HairDesign h)
    {
        var t = new Tone(h.Color, h.Color.Darker(0.42f), h.Color.Lighter(0.35f), h.Color.Darker(0.62f).Alpha(0.9f), h.Tips ?? h.Color);
        // The order of calls within a case is the paint order, so a later piece hides the roots of
        // an earlier one. The top bun, for example, reaches down to 852 - 42 * 0.9 = 814, and the
        // tight cap, rising to 830, then covers its base. A style with no case paints just its
        // accessory.
        switch (h.Style)
        {
            case HairStyle.LongStraight:
                Back(c, t, 340, 0);
                FrontLocks(c, t, 380, 0, both: true);
                Cap(c, t, 0);
                break;
            case HairStyle.LongWaves:
                Back(c, t, 320, 9);
                FrontLocks(c, t, 350, 10, both: true);
                Cap(c, t, 28);
                CurtainBang(c, t, 1);
                break;
            case HairStyle.HalfUp:
                Back(c, t, 330, 5);
                FrontLocks(c, t, 400, 5, both: true);
                Cap(c, t, 0);
                break;
            case HairStyle.Ponytail:
                Ponytail(c, t);
                break;
            case HairStyle.TopBun:
                Bun(c, t, 0, 852, 42);
                Cap(c, t, 0, tight: true);
                Tendrils(c, t);
                break;
            case HairStyle.SpaceBuns:
                Bun(c, t, -70, 834, 34);
                Bun(c, t, 70, 834, 34);
                Cap(c, t, 0, tight: true);
                FringeStraight(c, t);
                break;
            case HairStyle.Bob:
                Back(c, t, 596, 0);
                BobSides(c, t);
                Cap(c, t, 0);
                FringeStraight(c, t);
                break;
            case HairStyle.Pixie:
                Pixie(c, t);
                break;
            case HairStyle.TwoBraids:
                Cap(c, t, 0, tight: true);
                Braid(c, t, 1, 370);
                Braid(c, t, -1, 370);
                break;
            case HairStyle.LongBraid:
                Cap(c, t, 0, tight: true);
                Braid(c, t, 1, 364, thick: true);
                break;
            case HairStyle.BigCurls:
                Curls(c, t, 520, 168);
                break;
            case HairStyle.CurlyLong:
                Curls(c, t, 340, 140);
                break;
            case HairStyle.SideSwept:
                SideSwept(c, t);
                break;
            case HairStyle.Chignon:
                Bun(c, t, -96, 612, 38, behind: true);
                Cap(c, t, -22, tight: true);
                Tendrils(c, t);
                break;
            case HairStyle.Layered:
                Back(c, t, 520, 0);
                Layered(c, t);
                Cap(c, t, 20);
                CurtainBang(c, t, -1);
                break;
            case HairStyle.BraidCrown:
                Bun(c, t, 88, 640, 34, behind: true);
                Cap(c, t, 0, tight: true);
                CrownBraid(c, t);
                Tendrils(c, t);
                break;
        }
        Accessory(c, h);
    }

    // ---- pieces -------------------------------------------------------------

    /// <summary>A lock of hair between two edges listed top to bottom (dx, y pairs, same count).</summary>
    private static void Lock(SKCanvas c, Tone t, float[] a, float[] b, int strands = 5, bool mirror = false, float shine = 1f)
    {
        // Both edges must run from root to tip, because LockPts pairs them by distance along the
        // curve. Callers that multiply dx by side have already flipped the lock and leave mirror
        // off.
        var ea = Pts(a);
        var eb = Pts(b);
        if (mirror)
        {
            ea = ea.Select(Mirror).ToList();
            eb = eb.Select(Mirror).ToList();
        }
        LockPts(c, t, ea, eb, strands, shine);
    }

    private static void LockPts(SKCanvas c, Tone t, List<SKPoint> ea0, List<SKPoint> eb0, int strands, float shine)
    {
        // The outline runs down the first edge and back up the second. Without the reversal the
        // curve would jump from one edge's tip to the other's root and cross itself.
        var outline = new List<SKPoint>(ea0);
        outline.AddRange(Enumerable.Reverse(eb0));
        using var path = Curves.Closed(outline, 0.75f);
        const int n = 32;
        // Both edges get 32 samples, so one index means the same fraction of the length on each,
        // however the caller spaced its points. Between depends on that pairing to place strands
        // that follow the lock.
        var ea = Resample(ea0, n);
        var eb = Resample(eb0, n);
        var top = Mid(ea[0], eb[0]);
        var bottom = Mid(ea[^1], eb[^1]);
        using (var g = Shapes.Linear(top, bottom, [t.Base.Lighter(0.05f), t.Base, t.End.Mix(t.Dark, 0.2f)], [0f, 0.5f, 1f]))
            Shapes.FillShader(c, path, g);
        // The clip keeps the shade, the blurred highlights and the strands inside the lock. The
        // outline waits until after Restore, or the outer half of its stroke would be cut away.
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        Shapes.InnerShade(c, path, t.Dark.Alpha(0.4f), 9);
        if (shine > 0)
        {
            // A glossy band across the lock near its root.
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.2f);
            using var hl = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4.5f, StrokeCap = SKStrokeCap.Round, MaskFilter = blur };
            // Six short strokes sit at 0.18 to 0.83 of the way across, and the hash staggers their
            // ends. With h = 0 a stroke takes samples 4 to 8 of the 32 (s0 = 4, s1 = 9); with h =
            // 1, samples 6 to 11.
            for (int k = 0; k < 6; k++)
            {
                float f = 0.18f + (k * 0.13f);
                float h = Patterns.Hash01((int)(ea0[0].X * 7) + (k * 31));
                int s0 = (int)(n * (0.14f + (h * 0.06f))), s1 = (int)(n * (0.3f + (h * 0.1f)));
                hl.Color = t.Light.Alpha((0.35f + (h * 0.3f)) * shine);
                using var seg = Curves.Open(Between(ea, eb, f).Skip(s0).Take(s1 - s0).ToList(), 0.8f);
                c.DrawPath(seg, hl);
            }
        }
        for (int k = 1; k <= strands; k++)
        {
            // The hash shifts each strand sideways and trims its ends so the lines do not look
            // ruled. For 5 strands, k = 1 with h = 0 gives f = 0.5 / 5.1, about 0.1, while k = 5
            // with h = 1 gives 5.1 / 5.1 = 1, which the clamp pulls back to 0.95, off the outline.
            // At least two points are requested, since fewer make no line.
            float h = Patterns.Hash01((int)(ea0[0].Y * 3) + (k * 17));
            float f = (k - 0.5f + (h * 0.6f)) / (strands + 0.1f);
            int s0 = (int)(n * h * 0.25f), s1 = n - (int)(n * Patterns.Hash01(k * 7 + 3) * 0.3f);
            using var line = Shapes.Stroke(t.Line.Alpha(0.22f + (h * 0.25f)), 1.1f + h);
            using var s = Curves.Open(Between(ea, eb, Math.Clamp(f, 0.05f, 0.95f)).Skip(s0).Take(Math.Max(2, s1 - s0)).ToList(), 0.8f);
            c.DrawPath(s, line);
        }
        c.Restore();
        Shapes.Outline(c, path, t.Line, 1.8f);
    }

    /// <summary>Points spaced evenly along the smooth curve through the given points.</summary>
    private static List<SKPoint> Resample(List<SKPoint> pts, int count)
    {
        using var path = Curves.Open(pts, 0.75f);
        using var m = new SKPathMeasure(path, false);
        float len = m.Length;
        var result = new List<SKPoint>(count);
        for (int i = 0; i < count; i++)
        {
            // Dividing by count - 1 puts the first sample at the start of the curve and the last
            // at its full length. A count of 1 would divide by zero.
            m.GetPosition(len * i / (count - 1), out var p);
            result.Add(p);
        }
        return result;
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    /// <summary>
    /// Blends the edges index by index, so b needs at least as many points as a.
    /// </summary>
    private static List<SKPoint> Between(List<SKPoint> a, List<SKPoint> b, float f) =>
        a.Select((p, i) => Lerp(p, b[i], f)).ToList();

    /// <summary>Hair hanging behind the head and back: only what shows beside the body.</summary>
    private static void Back(SKCanvas c, Tone t, float bottom, float wave)
    {
        using var sil = Silhouette();
        c.Save();
        // The body's silhouette is cut out of the canvas, so this hair shows just beside the
        // figure even if it is painted after it. The clip stays on through the outline and is
        // lifted by the last Restore.
        c.ClipPath(sil, SKClipOperation.Difference, true);
        float[] ys = [834, 826, 790, 720, 650, 580, 510, 440, 380, bottom + 20, bottom];
        float[] xs = [0, 70, 104, 118, 120, 124, 128, 130, 132, 130, 100];
        var pts = new List<SKPoint>();
        for (int i = 0; i < ys.Length; i++)
        {
            // Drops the fixed heights below the hem while the last two entries, made from bottom,
            // remain. A bob with bottom 596 keeps 834 down to 650, then 616 and 596. A bottom
            // slightly under a fixed height, such as 575 under 580, would put 595 after 580 and
            // kink the edge.
            if (ys[i] < bottom - 1)
                continue;
            // The first three points shape the crown and stay still; the wave bends the ones
            // below. Mirroring then makes both sides swing outwards together.
            float w = wave * MathF.Sin(ys[i] / 38f);
            pts.Add(P(xs[i] + (i > 2 ? w : 0), ys[i]));
        }
        pts.Add(P(40, bottom - 6));
        var all = new List<SKPoint>(pts);
        // Walks back up the mirrored side and stops at 1, because point 0 lies on the axis and
        // would be added twice.
        for (int i = pts.Count - 1; i >= 1; i--)
            all.Add(Mirror(pts[i]));
        using var path = Curves.Closed(all, 0.7f);
        var dark = t with { Base = t.Base.Darker(0.22f), Light = t.Light.Darker(0.3f) };
        using (var g = Shapes.Linear(P(0, 830), P(0, bottom), [dark.Base, dark.Base.Darker(0.25f), dark.End.Darker(0.3f)]))
            Shapes.FillShader(c, path, g);
        using var line = Shapes.Stroke(t.Line.Alpha(0.35f), 1.4f);
        // This inner clip holds the eleven strand lines within the hair and is undone before the
        // outline is stroked.
        c.Save();
        c.ClipPath(path);
        for (int k = -5; k <= 5; k++)
        {
            using var s = new SKPath();
            s.MoveTo(P(k * 22, 800));
            s.CubicTo(P(k * 26, 600), P((k * 24) + wave, 450), P(k * 20, bottom));
            c.DrawPath(s, line);
        }
        c.Restore();
        Shapes.Outline(c, path, t.Line, 1.8f);
        c.Restore();
    }

    /// <summary>The hair over the top of the head, framing the forehead; part is the parting's dx.</summary>
    private static void Cap(SKCanvas c, Tone t, float part, bool tight = false)
    {
        // Tight hair pulls the outer edge in by 8 at the top and sides, so the crown drops from
        // 838 to 830. Both halves start at part and must keep moving outwards: (part - 30) * 0.9
        // has to stay above -64 on the left, and the right mirrors that, which limits part to
        // about 41 either way. The side sweep's -40 gives -63, just inside.
        float o = tight ? -8 : 0;
        // Left half: from the parting down to the left temple.
        Lock(c, t,
            [part, 797, (part - 30) * 0.9f, 801, -64, 788, -85, 752, -90, 712],
            [part, 838 + o, -44, 834 + o, -84, 812 + o, -104 - o, 764, -102 - (o / 2), 708],
            strands: 5);
        Lock(c, t,
            [part, 797, (part + 30) * 0.9f, 801, 64, 788, 85, 752, 90, 712],
            [part, 838 + o, 44, 834 + o, 84, 812 + o, 104 + o, 764, 102 + (o / 2), 708],
            strands: 5);
    }

    private static void FrontLocks(SKCanvas c, Tone t, float bottom, float wave, bool both)
    {
        // Mid is the height halfway between 600 and the tip. It must stay below the fixed 520
        // above it, so bottom has to be under 440; a bottom of 350 gives 475. W adds the same
        // shift to both edges at a given height, so the lock sways at mid without changing its
        // width of 30.
        float mid = (600 + bottom) / 2;
        float W(float y) => wave * MathF.Sin((y - 400) / 36f);
        float[] a = [78, 778, 86, 730, 90, 690, 84, 636, 84, 590, 96, 530, 104 + W(mid), mid, 108 + W(bottom), bottom];
        float[] b = [98, 800, 108, 750, 110, 690, 114, 630, 122, 580, 130, 520, 134 + W(mid), mid, 116 + W(bottom), bottom - 16];
        Lock(c, t, a, b, strands: 4);
        if (both)
            Lock(c, t, a, b, strands: 4, mirror: true);
    }

    private static void CurtainBang(SKCanvas c, Tone t, int side)
    {
        // Both edges begin at the same point, which makes the lock grow from a pointed root at the
        // parting. Side 1 or -1 picks the half of the forehead it falls across.
        Lock(c, t,
            [side * 14, 806, side * 34, 784, side * 60, 768, side * 82, 742, side * 94, 694],
            [side * 14, 806, side * 50, 802, side * 80, 786, side * 100, 752, side * 96, 692],
            strands: 2);
    }

    private static void FringeStraight(SKCanvas c, Tone t)
    {
        // The top edge runs from left to right and the lower one from right to left, so that
        // together they form a loop.
        var top = Pts(-84, 790, -40, 812, 0, 816, 40, 812, 84, 790);
        var bottomEdge = new List<SKPoint>();
        for (int i = 0; i <= 10; i++)
        {
            float dx = 84 - (168f * i / 10);
            // Odd points rise by 5 for a choppy hem, and points beyond dx 70 by 8. The heights
            // from the right therefore start 766, 763, 758, with the extra 8 reaching just the two
            // end points.
            bottomEdge.Add(P(dx, 758 + (i % 2 == 0 ? 0 : 5) + (MathF.Abs(dx) > 70 ? 8 : 0)));
        }
        var all = new List<SKPoint>(top);
        all.AddRange(bottomEdge);
        using var path = Curves.Closed(all, 0.5f);
        using (var g = Shapes.Linear(P(0, 815), P(0, 758), [t.Base.Lighter(0.05f), t.Base.Darker(0.12f)]))
            Shapes.FillShader(c, path, g);
        c.Save();
        // The strand lines overshoot the hem, from 812 down to 756, and rely on this clip to be
        // trimmed to the ragged edge.
        c.ClipPath(path);
        using var line = Shapes.Stroke(t.Line.Alpha(0.45f), 1.4f);
        for (int i = -8; i <= 8; i++)
            c.DrawLine(P(i * 9.5f, 812), P(i * 10.5f, 756), line);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        using var hl = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = t.Light.Alpha(0.5f), MaskFilter = blur };
        using var arc = new SKPath();
        arc.MoveTo(P(-60, 790));
        arc.QuadTo(P(0, 806), P(60, 790));
        c.DrawPath(arc, hl);
        c.Restore();
        Shapes.Outline(c, path, t.Line, 1.8f);
    }

    private static void BobSides(SKCanvas c, Tone t)
    {
        // The inner edge turns in from 91 to 74 near the tips, which curls the bob under the jaw.
        float[] a = [80, 780, 88, 730, 91, 690, 86, 640, 74, 600];
        float[] b = [100, 806, 114, 750, 118, 690, 122, 640, 118, 596];
        Lock(c, t, a, b, strands: 3);
        Lock(c, t, a, b, strands: 3, mirror: true);
    }

    private static void Layered(SKCanvas c, Tone t)
    {
        // Here the tips flare out instead, the outer edge going from 120 at height 630 to 148 at
        // 540.
        float[] a = [78, 778, 88, 730, 90, 690, 84, 640, 88, 580, 104, 528];
        float[] b = [98, 804, 112, 750, 114, 690, 120, 630, 132, 575, 148, 540];
        Lock(c, t, a, b, strands: 3);
        Lock(c, t, a, b, strands: 3, mirror: true);
    }

    private static void Tendrils(SKCanvas c, Tone t)
    {
        // Each wisp is a single curve stroked twice, the wide pass giving the hair its body and
        // the thin one a dark core.
        using var p = Shapes.Stroke(t.Base.Darker(0.1f), 3.2f);
        using var l = Shapes.Stroke(t.Line.Alpha(0.6f), 1f);
        for (int side = -1; side <= 1; side += 2)
        {
            using var s = new SKPath();
            s.MoveTo(P(side * 84, 748));
            s.CubicTo(P(side * 96, 700), P(side * 80, 680), P(side * 92, 650));
            s.CubicTo(P(side * 100, 630), P(side * 88, 620), P(side * 94, 604));
            c.DrawPath(s, p);
            c.DrawPath(s, l);
        }
    }

    private static void Bun(SKCanvas c, Tone t, float dx, float y, float r, bool behind = false)
    {
        // For a bun behind the head, the head shape is cut out first, so the bun can be painted at
        // any point and still look tucked away. The same flag must trigger the matching Restore at
        // the end.
        if (behind)
        {
            using var head = Head();
            c.Save();
            c.ClipPath(head, SKClipOperation.Difference, true);
        }
        using var path = new SKPath();
        path.AddOval(new SKRect(Axis + dx - r, y + (r * 0.9f), Axis + dx + r, y - (r * 0.9f)));
        using (var g = Shapes.Radial(P(dx - (r * 0.3f), y + (r * 0.3f)), r * 1.3f, [t.Light, t.Base, t.Dark]))
            Shapes.FillShader(c, path, g);
        c.Save();
        c.ClipPath(path);
        using var line = Shapes.Stroke(t.Line.Alpha(0.5f), 1.5f);
        for (int k = 0; k < 4; k++)
        {
            using var swirl = new SKPath();
            float rr = r * (0.35f + (k * 0.17f));
            // AddArc adds nothing for a rectangle whose top value exceeds its bottom, as happens
            // here with y growing upward, so the rectangle is put in standard order first. The
            // four radii run from 0.35 to 0.86 of r, which keeps the swirls inside the bun.
            swirl.AddArc(new SKRect(Axis + dx - rr, y + (rr * 0.8f), Axis + dx + rr, y - (rr * 0.8f)).Standardized, 20 + (k * 50), 230);
            c.DrawPath(swirl, line);
        }
        c.Restore();
        Shapes.Outline(c, path, t.Line, 1.8f);
        if (behind)
            c.Restore();
    }

    private static void Ponytail(SKCanvas c, Tone t)
    {
        using (var head = Head())
        {
            // The tail is painted with the head cut out, so it hangs behind. The clip must be gone
            // before the cap, the tie and the front sweep, which lie over the head.
            c.Save();
            c.ClipPath(head, SKClipOperation.Difference, true);
            Lock(c, t,
                [70, 806, 118, 772, 136, 700, 138, 620, 130, 540, 118, 470],
                [92, 832, 150, 814, 184, 744, 192, 644, 178, 548, 132, 450],
                strands: 5);
            c.Restore();
        }
        Cap(c, t, 10, tight: true);
        // Hair tie where the tail leaves the crown.
        using var tie = new SKPath();
        tie.AddOval(new SKRect(Axis + 82, 830, Axis + 104, 800));
        Shapes.FillColor(c, tie, Palette.Hex("#FF5A8A"));
        Shapes.Outline(c, tie, Palette.Hex("#B0305A"), 1.4f);
        Lock(c, t,
            [-10, 800, -40, 786, -66, 768, -84, 742],
            [10, 810, -30, 808, -76, 792, -100, 752],
            strands: 3);
    }

    private static void Pixie(SKCanvas c, Tone t)
    {
        // This lock and the next share their first points, (40, 800) and (50, 842), so the two
        // halves meet without a gap at the parting. The fringe comes last to cover that join on
        // the forehead.
        Lock(c, t,
            [40, 800, 6, 806, -40, 800, -78, 776, -90, 736, -92, 700],
            [50, 842, 0, 848, -50, 840, -92, 812, -108, 760, -104, 704],
            strands: 4);
        Lock(c, t,
            [40, 800, 70, 790, 86, 760, 92, 720, 90, 700],
            [50, 842, 86, 826, 104, 790, 108, 740, 102, 702],
            strands: 3);
        // Side-swept fringe across the forehead.
        Lock(c, t,
            [60, 812, 20, 792, -20, 778, -56, 766, -82, 752],
            [70, 830, 30, 824, -20, 808, -62, 790, -96, 766],
            strands: 3);
    }

    private static void Braid(SKCanvas c, Tone t, int side, float bottom, bool thick = false)
    {
        float w = thick ? 24 : 17;
        // Lock from the head down to where the braid starts.
        Lock(c, t,
            [side * 84, 760, side * 90, 720, side * 88, 680, side * 92, 650],
            [side * 102, 790, side * 112, 740, side * 114, 690, side * 110, 650],
            strands: 2);
        // Rounds down to whole segments, so the plait ends at or above bottom. At w = 17 and
        // bottom 370 the step is 17.85, and 280 / 17.85 gives 15 segments ending at 382.25; the
        // tie and the loose tail are placed from that height.
        int n = (int)((650 - bottom) / (w * 1.05f));
        for (int i = 0; i < n; i++)
        {
            float y = 650 - (i * w * 1.05f) - (w * 0.5f);
            float dx = side * (100 + (MathF.Sin(i * 0.6f) * 2));
            float tilt = (i % 2 == 0 ? 1 : -1) * 28;
            c.Save();
            // Moving the origin to the segment's centre makes the rotation turn it in place. The
            // alternating 28 degree tilt is what makes plain ovals read as a plait, and the
            // gradient tilts with them.
            c.Translate(Axis + dx, y);
            c.RotateDegrees(tilt);
            using var seg = new SKPath();
            seg.AddOval(new SKRect(-w * 0.62f, w * 0.7f, w * 0.62f, -w * 0.7f));
            using (var g = Shapes.Linear(new SKPoint(0, w * 0.7f), new SKPoint(0, -w * 0.7f), [t.Light, t.Base, t.Dark]))
                Shapes.FillShader(c, seg, g);
            Shapes.Outline(c, seg, t.Line, 1.5f);
            c.Restore();
        }
        float endY = 650 - (n * w * 1.05f);
        using var tie = Shapes.Fill(Palette.Hex("#E84A7F"));
        c.DrawOval(P(side * 100, endY + 2), new SKSize(w * 0.45f, 4), tie);
        Lock(c, t,
            [side * 96, endY, side * 90, endY - 20, side * 92, endY - 40],
            [side * 104, endY, side * 112, endY - 20, side * 106, endY - 42],
            strands: 1, shine: 0);
    }

    private static void CrownBraid(SKCanvas c, Tone t)
    {
        for (int i = 0; i < 11; i++)
        {
            // Spreads 11 segments over an arc from 0.08 to 0.92 of a half turn, left to right. The
            // middle one, i = 5, sits at dx 0 and height 748 + 84 = 832. Subtracting 90 makes the
            // base rotation zero there, and the alternating 28 degrees weaves the rest.
            float a = MathF.PI * (0.08f + (0.84f * i / 10f));
            float x = -MathF.Cos(a) * 96, y = 748 + (MathF.Sin(a) * 84);
            c.Save();
            c.Translate(Axis + x, y);
            c.RotateDegrees((a * 180 / MathF.PI) - 90 + (i % 2 == 0 ? 28 : -28));
            using var seg = new SKPath();
            seg.AddOval(new SKRect(-12, 16, 12, -16));
            using (var g = Shapes.Linear(new SKPoint(0, 16), new SKPoint(0, -16), [t.Light, t.Base, t.Dark]))
                Shapes.FillShader(c, seg, g);
            Shapes.Outline(c, seg, t.Line, 1.4f);
            c.Restore();
        }
    }

    private static void Curls(SKCanvas c, Tone t, float bottom, float width)
    {
        // A cloud of curls around the head; the face and neck stay clear.
        var cloud = new SKPath();
        int rings = 3;
        for (int ring = 0; ring < rings; ring++)
        {
            // Each ring inwards is smaller and has two fewer steps. The arc starts and ends 0.15
            // of a half turn below the centre line, so the curls wrap down past the ears. A centre
            // that would fall under bottom is lifted to 0 to 19 above it.
            float rx = width - (ring * 28), ry = 150 - (ring * 20);
            int n = 14 - (ring * 2);
            for (int i = 0; i <= n; i++)
            {
                float a = MathF.PI * (-0.15f + (1.3f * i / n));
                float x = MathF.Cos(a) * rx, y = 708 + (MathF.Sin(a) * ry);
                if (y < bottom)
                    y = bottom + ((i * 13) % 20);
                cloud.AddCircle(Axis + x, y, 30 - (ring * 3));
            }
        }
        for (int i = -3; i <= 3; i++)
            cloud.AddCircle(Axis + (i * 26), 806 - (MathF.Abs(i) * MathF.Abs(i) * 3.5f), 24);
        // Columns of circles extend the cloud downwards on both sides in steps of 42. Bottom
        // limits the row heights, not the visible edge: for 520 the last row is at 522, and its
        // inner circles reach down to 476.
        for (float y = 690; y > bottom; y -= 42)
        {
            cloud.AddCircle(Axis + width - 18, y, 28);
            cloud.AddCircle(Axis - width + 18, y, 28);
            cloud.AddCircle(Axis + width - 44, y - 20, 26);
            cloud.AddCircle(Axis - width + 44, y - 20, 26);
        }
        // Simplify merges the overlapping circles into one contour, so the outline follows the
        // cloud and not every circle inside it. The fallback is a copy because the source path is
        // disposed next.
        using var simple = cloud.Simplify() ?? new SKPath(cloud);
        cloud.Dispose();
        using var face = new SKPath();
        face.AddOval(new SKRect(Axis - 84, 784, Axis + 84, 560));
        using var neck = new SKPath();
        neck.AddRect(new SKRect(Axis - 58, 620, Axis + 58, 200));
        c.Save();
        // The face oval and neck strip stay cut out until the final Restore, so neither the fill
        // nor the outline crosses the face.
        c.ClipPath(face, SKClipOperation.Difference, true);
        c.ClipPath(neck, SKClipOperation.Difference, true);
        using (var g = Shapes.Radial(P(-20, 820), width * 1.9f, [t.Base.Lighter(0.1f), t.Base, t.Base.Darker(0.35f)], [0f, 0.35f, 1f]))
            Shapes.FillShader(c, simple, g);
        c.Save();
        c.ClipPath(simple);
        // Each curl catches its own light, which gives the cloud its bumpy texture.
        for (int k = 0; k < 90; k++)
        {
            // Positions are hashed from k, so the curls sit in the same places on every draw. The
            // arcs further down use the same two seeds, so arc k shares its x with bump k and lies
            // close to its height; arcs from 90 on have no bump.
            float h1 = Patterns.Hash01((k * 13) + 1), h2 = Patterns.Hash01((k * 29) + 5);
            float x = -width + (h1 * width * 2), y = bottom + (h2 * (860 - bottom));
            float r = 15 + (Patterns.Hash01(k) * 9);
            using var bump = Shapes.Radial(P(x - (r * 0.3f), y + (r * 0.35f)), r, [t.Light.Alpha(0.55f), t.Base.Alpha(0.1f), t.Dark.Alpha(0.35f)], [0f, 0.6f, 1f]);
            using var bp = new SKPaint { IsAntialias = true, Shader = bump };
            c.DrawCircle(Axis + x, y, r, bp);
        }
        using var line = Shapes.Stroke(t.Line.Alpha(0.5f), 1.5f);
        using var lite = Shapes.Stroke(t.Light.Alpha(0.55f), 2f);
        for (int k = 0; k < 140; k++)
        {
            float h1 = Patterns.Hash01(k * 13 + 1), h2 = Patterns.Hash01(k * 29 + 5);
            float x = -width + (h1 * width * 2), y = bottom + (h2 * (850 - bottom));
            float r = 7 + (Patterns.Hash01(k) * 6);
            var rect = new SKRect(Axis + x - r, y - r, Axis + x + r, y + r);
            using var arc = new SKPath();
            arc.AddArc(rect, h1 * 360, 220);
            c.DrawPath(arc, k % 3 == 0 ? lite : line);
        }
        c.Restore();
        Shapes.Outline(c, simple, t.Line, 1.8f);
        c.Restore();
    }

    private static void SideSwept(SKCanvas c, Tone t)
    {
        Back(c, t, 360, 6);
        Cap(c, t, -40);
        // The whole length swept over the viewer's right shoulder.
        float W(float y) => 8 * MathF.Sin((y - 400) / 34f);
        // Both edges add the same W at 450 and at 380, so the sway moves the lock without pinching
        // it: at 450 it stays 154 - 108 = 46 wide.
        Lock(c, t,
            [-40, 800, 10, 786, 50, 770, 80, 740, 88, 690, 84, 636, 84, 590, 98, 530, 108 + W(450), 450, 112 + W(380), 380, 118, 330],
            [-40, 812, 20, 816, 70, 808, 104, 776, 118, 700, 126, 630, 140, 570, 150, 510, 154 + W(450), 450, 150 + W(380), 380, 126, 318],
            strands: 5);
        Lock(c, t,
            [-78, 778, -86, 730, -90, 690],
            [-98, 800, -108, 750, -106, 688],
            strands: 2, shine: 0.5f);
    }

    // ---- accessories ----------------------------------------------------------

    private static void Accessory(SKCanvas c, HairDesign h)
    {
        // Zero alpha means that no colour was chosen and falls back to pink. Pearls and Gajra do
        // not read col at all.
        var col = h.AccessoryColor.Alpha == 0 ? Palette.Hex("#FF5A8A") : h.AccessoryColor;
        switch (h.Accessory)
        {
            case HairAccessory.Flower:
                Hibiscus(c, P(-86, 790), 28, col);
                break;
            case HairAccessory.Bow:
                DressArt.Bow(c, P(78, 812), col, 0.9f);
                break;
            case HairAccessory.Headband:
            {
                using var band = new SKPath();
                // Angles run from the positive x side towards larger y, which is up here, so 20 to
                // 160 degrees passes over the top of the head. The 14-wide dark stroke under the
                // 10-wide one leaves a rim of 2 on either side.
                band.AddArc(new SKRect(Axis - 100, 700, Axis + 100, 870), 20, 140);
                using var p = Shapes.Stroke(col.Darker(0.35f), 14);
                p.StrokeCap = SKStrokeCap.Butt;
                c.DrawPath(band, p);
                using var p2 = Shapes.Stroke(col, 10);
                p2.StrokeCap = SKStrokeCap.Butt;
                c.DrawPath(band, p2);
                break;
            }
            case HairAccessory.Pearls:
                for (int i = 0; i < 6; i++)
                {
                    // The minus sign on the cosine orders the pearls from left to right over the
                    // crown, from about dx -81 to 83.
                    float a = MathF.PI * (0.18f + (0.13f * i));
                    Shapes.Pearl(c, Axis - (MathF.Cos(a) * 96), 752 + (MathF.Sin(a) * 76), 5.5f);
                }
                break;
            case HairAccessory.Gajra:
                for (int i = 0; i < 9; i++)
                {
                    // The arc runs from 0.75 to 1.23 half turns around height 700, so the blossoms
                    // trail down the left side from about 785 to 621.
                    float a = MathF.PI * (0.75f + (0.06f * i));
                    float x = MathF.Cos(a) * 104, y = 700 + (MathF.Sin(a) * 120);
                    Jasmine(c, P(x, y), 8);
                }
                break;
            case HairAccessory.Clip:
            {
                using var clip = Shapes.Star(Axis + 82, 784, 14, 6, 5, 10);
                using var g = Shapes.Metal(col, P(70, 770), P(94, 798));
                Shapes.FillShader(c, clip, g);
                Shapes.Outline(c, clip, col.Darker(0.5f), 1.2f);
                break;
            }
            case HairAccessory.Tiara:
                // Seven gems follow the crown, falling from 818 in the middle to 803 at dx 60 on
                // either side.
                for (int i = -3; i <= 3; i++)
                    Shapes.Gem(c, Axis + (i * 20), 818 - (MathF.Abs(i) * 5), 5.5f, col);
                break;
        }
    }

    /// <summary>
    /// Takes a canvas point, not a dx offset, so callers convert with P first. The stamen's reach
    /// scales with r, while its 2.5 width and the tip's radius of 3 are fixed.
    /// </summary>
    public static void Hibiscus(SKCanvas c, SKPoint at, float r, SKColor col)
    {
        using var petals = Shapes.Flower(at.X, at.Y, r, 5, 15, 0.75f);
        using (var g = Shapes.Radial(at, r, [col.Darker(0.4f), col, col.Lighter(0.25f)], [0f, 0.45f, 1f]))
            Shapes.FillShader(c, petals, g);
        Shapes.Outline(c, petals, col.Darker(0.5f).Alpha(0.7f), 1.4f);
        using var stamen = Shapes.Stroke(Palette.Hex("#FFE066"), 2.5f);
        c.DrawLine(at, new SKPoint(at.X + (r * 0.5f), at.Y + (r * 0.45f)), stamen);
        using var dot = Shapes.Fill(Palette.Hex("#FFD000"));
        c.DrawCircle(at.X + (r * 0.5f), at.Y + (r * 0.45f), 3, dot);
    }

    /// <summary>
    /// Uses fixed colours and a canvas point. The centre dot scales with the bloom, about 1.8 for
    /// the garland's radius of 8.
    /// </summary>
    public static void Jasmine(SKCanvas c, SKPoint at, float r)
    {
        using var f = Shapes.Flower(at.X, at.Y, r, 5, 0, 0.7f);
        Shapes.FillColor(c, f, Palette.Hex("#FFFDF5"));
        Shapes.Outline(c, f, Palette.Hex("#C9C3B0"), 1f);
        using var d = Shapes.Fill(Palette.Hex("#F5D76E"));
        c.DrawCircle(at.X, at.Y, r * 0.22f, d);
    }
}
