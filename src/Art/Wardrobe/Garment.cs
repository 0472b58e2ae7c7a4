/*
 * Builds the outlines of bodices, skirts, sleeves and bands as Skia paths from the figure's body
 * and arm measurements, and paints folds and bust shading over them. Heights grow upward, so a
 * waist has a larger y than its hem, and widths are half widths measured from the body's centre
 * line. BuildSkirt takes its side widths from SkirtHalfWidth and its lower edge from HemAt, and
 * the Skirt it returns feeds Folds and FoldShader. The class holds no mutable state; returned
 * paths, skirts and shaders wrap native objects that the caller must dispose.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Fitted garment geometry: bodices, skirts, sleeves, built on the figure's body.</summary>
internal static class Garment
{
    /// <summary>
    /// Default gap between body and cloth, shared by bodices and skirts so that their sides agree
    /// where they meet; Sleeve has no default and needs its own value.
    /// </summary>
    public const float Ease = 4f;

    /// <summary>Right half of each neckline's top edge, from the centre out to the armpit side.</summary>
    private static float[] NeckRight(Neckline n) => n switch
    {
        Neckline.Strapless or Neckline.Spaghetti => [0, 444, 50, 452, 103, 450],
        Neckline.Sweetheart => [0, 434, 14, 446, 40, 464, 72, 463, 103, 450],
        Neckline.Tank => [0, 468, 30, 478, 46, 500, 52, 530, 84, 517, 106, 496, 104, 452],
        Neckline.VNeck => [0, 400, 20, 448, 36, 500, 44, 534, 86, 517, 107, 496, 104, 452],
        Neckline.HighNeck => [0, 586, 27, 584, 31, 550, 58, 532, 97, 514, 109, 492, 104, 452],
        Neckline.Halter => [0, 540, 16, 552, 30, 556, 38, 524, 62, 480, 103, 450],
        Neckline.Square => [0, 468, 56, 468, 60, 522, 90, 515, 107, 496, 104, 452],
        Neckline.OffShoulder => [0, 458, 50, 466, 103, 462],
        _ => [0, 444, 103, 450],
    };

    /// <summary>The top edge of a bodice, left to right.</summary>
    public static List<SKPoint> NeckEdge(Neckline n)
    {
        // The one asymmetric neckline is listed in full from left to right and must return here,
        // because NeckRight has no case for it and would give the plain default edge.
        if (n == Neckline.OneShoulder)
            return Pts(-103, 450, -60, 457, -20, 470, 22, 492, 58, 522, 90, 516, 108, 494, 104, 452);
        // Mirrors the right half from the armpit inwards and stops before index 0, the centre
        // point, which would otherwise appear twice. Sweetheart's 5 points become 4 mirrored plus
        // 5, so 9 in all.
        var right = Pts(NeckRight(n));
        var all = new List<SKPoint>();
        for (int i = right.Count - 1; i >= 1; i--)
            all.Add(Mirror(right[i]));
        all.AddRange(right);
        return all;
    }

    /// <summary>A bodice from the neckline down to <paramref name="bottomY"/>.</summary>
    public static SKPath Bodice(Neckline n, float bottomY, float ease = Ease, float flare = 0)
    {
        // Points run in one loop: up the left side, across the neckline, down the right side. Both
        // sides stop at 448, just below where the necklines end at the armpit. With bottomY 400
        // the left is sampled at 400, 418 and 436, the right at 430 and 412.
        var pts = new List<SKPoint>();
        // Left side going up from the bottom.
        for (float y = bottomY; y < 448; y += 18)
        {
            // Flare is zero at the waist and above, and grows evenly to its full value 120 below
            // it; a flare of 30 adds 15 at 60 below the waist.
            float extra = flare * Math.Clamp((WaistY - y) / 120f, 0, 1);
            pts.Add(P(-(BodyHalfWidth(y) + ease + extra), y));
        }
        pts.AddRange(NeckEdge(n));
        for (float y = 448 - 18; y > bottomY; y -= 18)
        {
            float extra = flare * Math.Clamp((WaistY - y) / 120f, 0, 1);
            pts.Add(P(BodyHalfWidth(y) + ease + extra, y));
        }
        // The right-hand loop stops short of bottomY, so the last corner is added by hand to level
        // with the first point on the left.
        float e = flare * Math.Clamp((WaistY - bottomY) / 120f, 0, 1);
        pts.Add(P(BodyHalfWidth(bottomY) + ease + e, bottomY));
        return Smooth(pts);
    }

    private static SKPath Smooth(List<SKPoint> pts) => Curves.Closed(pts, 0.55f);

    /// <summary>A skirt outline plus the pieces trims and folds need.</summary>
    internal sealed class Skirt : IDisposable
    {
        public required SKPath Path { get; init; }
        /// <summary>
        /// Runs from left to right and is recorded before any slit is cut, so it spans the slit's
        /// gap.
        /// </summary>
        public required List<SKPoint> HemLine { get; init; }
        public required float WaistY { get; init; }
        public required float WaistHalfWidth { get; init; }
        public required float HemY { get; init; }
        /// <summary>
        /// The width that the cut really reaches at the hem, which can differ from the width asked
        /// of BuildSkirt.
        /// </summary>
        public required float HemHalfWidth { get; init; }

        /// <summary>
        /// The skirt owns its path, so Path must not be used after this.
        /// </summary>
        public void Dispose() => Path.Dispose();
    }

    /// <summary>
    /// Gives the half width at height y. The waist must lie above the hem, since their distance is
    /// a divisor, and the result is never narrower than the body plus ease.
    /// </summary>
    public static float SkirtHalfWidth(Cut cut, float waistY, float hemY, float hemHw, float y, float ease = Ease)
    {
        // Progress down the skirt: 0 at the waist, 1 at the hem.
        float t = Math.Clamp((waistY - y) / (waistY - hemY), 0, 1);
        float hw0 = BodyHalfWidth(waistY) + ease;
        float body = BodyHalfWidth(y) + ease;
        float hw;
        switch (cut)
        {
            case Cut.BallGown:
                // Widens fast near the waist and then levels off: halfway down it has about 80% of
                // the extra width, against about 65% for Skater's lower power.
                hw = hw0 + ((hemHw - hw0) * (1 - MathF.Pow(1 - t, 2.3f)));
                break;
            case Cut.Skater:
                hw = hw0 + ((hemHw - hw0) * (1 - MathF.Pow(1 - t, 1.5f)));
                break;
            case Cut.Mermaid:
            case Cut.Trumpet:
            {
                // Height where the flare starts. For a hem at -800, Mermaid hugs the body down to
                // -470 and Trumpet down to -200. It is at least 200 above the hem, which keeps the
                // division below away from zero.
                float fy = cut == Cut.Mermaid ? Math.Max(hemY + 200, -470) : Math.Max(hemY + 320, -200);
                if (y > fy)
                {
                    hw = body + 4;
                }
                else
                {
                    // Starts from the fitted width at fy, including the extra 4, so the outline
                    // has no step where the flare begins.
                    float b = BodyHalfWidth(fy) + ease + 4;
                    float tt = (fy - y) / (fy - hemY);
                    hw = b + ((hemHw - b) * MathF.Pow(tt, 1.6f));
                }
                break;
            }
            case Cut.Sheath:
                // Ignores hemHw: the skirt stands 2 off the eased body at the waist and 12 at the
                // hem.
                hw = body + 2 + (10 * t);
                break;
            case Cut.Bubble:
                // The sine peaks near t = 0.81 at about 1.08 of the spread. The next line then
                // gathers the hem in by up to 22% of hemHw, so 200 ends at 156.
                hw = hw0 + ((hemHw - hw0) * MathF.Sin(MathF.PI * 0.62f * t) / MathF.Sin(MathF.PI * 0.62f));
                hw -= t > 0.8f ? (t - 0.8f) * 5 * (hemHw * 0.22f) : 0;
                break;
            case Cut.Tulip:
                hw = hw0 + ((hemHw - hw0) * MathF.Sin(MathF.PI * Math.Min(t, 0.85f) / 0.85f * 0.5f));
                // Tapers the lower half. With hemHw 200 and an eased body of 100, the hem loses
                // 0.5 * 100 * 0.8 = 40 and ends at 160.
                hw = t > 0.5f ? hw - ((t - 0.5f) * (hemHw - body) * 0.8f) : hw;
                break;
            default:
                hw = hw0 + ((hemHw - hw0) * MathF.Pow(t, 0.9f));
                break;
        }
        return Math.Max(hw, body);
    }

    /// <summary>Hem height at dx across a hem of half width hw.</summary>
    public static float HemAt(Hem hem, float hemY, float hw, float dx, float param)
    {
        // Position across the hem, from -1 at the left to 1 at the right; hw must not be zero. The
        // base hem sags by 7% of hw at the centre and meets hemY at both sides.
        float u = Math.Clamp(dx / hw, -1, 1);
        float dip = hw * 0.07f;
        float y = hemY - (dip * (1 - (u * u)));
        switch (hem)
        {
            case Hem.HighLow:
                // Here param is a height: the centre is raised by it while the sides stay at hemY,
                // and the sag is not used.
                return hemY + (param * (1 - MathF.Pow(MathF.Abs(u), 1.6f)));
            case Hem.Asymmetric:
                return y + (param * (u + 1) / 2);
            case Hem.Scallop:
            {
                // Here param counts the arches across the hem. The middle of each arch lies on the
                // base line and the joins hang 12 below it.
                float k = MathF.Abs(MathF.Sin(((u + 1) / 2) * MathF.PI * param));
                return y - ((1 - k) * 0) + (k * 12) - 12;
            }
            case Hem.Handkerchief:
            {
                // Here param counts zigzags, each swinging between 5% of hw below the base line
                // and 13% above it.
                float ph = ((u + 1) / 2 * param) % 1f;
                float tri = MathF.Abs((ph * 2) - 1);
                return y + (tri * hw * 0.18f) - (hw * 0.05f);
            }
            case Hem.Ruffle:
                return y + (MathF.Sin(((u + 1) / 2) * MathF.PI * param * 2) * 5);
            default:
                return y;
        }
    }

    public static Skirt BuildSkirt(Cut cut, float waistY, float hemY, float hemHw, Hem hem = Hem.Straight, float hemParam = 8, float ease = Ease)
    {
        // Asks the cut for its real hem width, since Sheath, Bubble and Tulip need not end at
        // hemHw.
        float hwEnd = SkirtHalfWidth(cut, waistY, hemY, hemHw, hemY, ease);
        var hemLine = new List<SKPoint>();
        // Sixty segments must carry the hem's pattern: 8 ruffle waves get 7.5 segments each, and
        // much higher counts would lose their shape.
        int n = 60;
        for (int i = 0; i <= n; i++)
        {
            float dx = -hwEnd + (2 * hwEnd * i / n);
            hemLine.Add(P(dx, HemAt(hem, hemY, hwEnd, dx, hemParam)));
        }
        // Each side runs down from the waist to where the hem meets it (hems may be uneven).
        List<SKPoint> Side(int sign, float endY)
        {
            var pts = new List<SKPoint>();
            float stepY = Math.Max(12, (waistY - hemY) / 24f);
            // Stops half a step before the hem point, so the point added afterwards does not crowd
            // the last sample. Width is held at its hem value when an edge hangs below hemY.
            for (float y = waistY; y > endY + (stepY * 0.5f); y -= stepY)
                pts.Add(P(sign * SkirtHalfWidth(cut, waistY, hemY, hemHw, Math.Max(y, hemY), ease), y));
            return pts;
        }
        var left = Side(-1, hemLine[0].Y);
        left.Add(hemLine[0]);
        var right = Side(1, hemLine[^1].Y);
        right.Add(hemLine[^1]);
        // The outline goes down the left, along the hem, then up the right, so this side has to be
        // turned round before it is appended.
        right.Reverse();
        var path = new SKPath();
        path.MoveTo(left[0]);
        Curves.AppendOpen(path, left, 0.8f);
        foreach (var p in hemLine.Skip(1))
            path.LineTo(p);
        Curves.AppendOpen(path, right, 0.8f);
        path.Close();
        if (hem == Hem.Slit)
        {
            // A slit up the viewer's right leg shows the leg below mid-thigh.
            using var slit = new SKPath();
            // The slit is at least 260 tall, and on long skirts it rises to -260. It reaches 40
            // below hemY so that it opens through the hem instead of leaving a hole above it.
            float top = Math.Max(hemY + 260, -260);
            slit.MoveTo(P(36, top));
            slit.CubicTo(P(44, top - 80), P(62, hemY + 60), P(78, hemY - 40));
            slit.LineTo(P(10, hemY - 40));
            slit.CubicTo(P(18, hemY + 80), P(28, top - 60), P(36, top));
            slit.Close();
            var cutPath = path.Op(slit, SKPathOp.Difference);
            if (cutPath != null)
            {
                path.Dispose();
                path = cutPath;
            }
        }
        return new Skirt
        {
            Path = path, HemLine = hemLine, WaistY = waistY, WaistHalfWidth = BodyHalfWidth(waistY) + ease,
            HemY = hemY, HemHalfWidth = hwEnd,
        };
    }

    /// <summary>Soft folds radiating from the waist to the hem, painted over the skirt in one fill.</summary>
    public static void Folds(SKCanvas c, Skirt s, SKColor baseColor, int count, float strength = 1f)
    {
        // Also guards FoldShader, which divides by count.
        if (count <= 0)
            return;
        using var shader = FoldShader(s, baseColor, count, strength);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(s.Path, p);
    }

    /// <summary>
    /// The folds as a repeating sweep gradient centred where the skirt's sides would meet above the
    /// waist, so each band runs from the waist to the hem; near-straight skirts get parallel bands.
    /// </summary>
    public static SKShader FoldShader(Skirt s, SKColor baseColor, int count, float strength = 1f)
    {
        var dark = baseColor.Darker(0.55f);
        // Two folds per period, one deeper than the other, so the drape does not look machine-made.
        SKColor[] colors =
        [
            SKColors.Transparent, dark.Alpha(0.3f * strength), SKColors.Transparent, SKColors.White.Alpha(0.16f * strength),
            SKColors.Transparent, dark.Alpha(0.18f * strength), SKColors.Transparent, SKColors.White.Alpha(0.12f * strength), SKColors.Transparent,
        ];
        // One stop per colour, so both arrays must change together. The first and last colours are
        // transparent, which hides the seam between repeats.
        float[] pos = [0f, 0.12f, 0.24f, 0.36f, 0.5f, 0.62f, 0.74f, 0.86f, 1f];
        float spread = s.HemHalfWidth - s.WaistHalfWidth;
        float length = s.WaistY - s.HemY;
        if (spread < 25)
        {
            // The count covers dark and light bands together, four to a period. With count 16 and
            // a hem half width of 120, a period is 60 and four of them cross the hem.
            float period = 8 * s.HemHalfWidth / count;
            return SKShader.CreateLinearGradient(P(-s.HemHalfWidth, 0), P(-s.HemHalfWidth + period, 0), colors, pos, SKShaderTileMode.Repeat);
        }
        // Similar triangles: half widths of 60 and 180 over a length of 400 put the apex 60 * 400
        // / 120 = 200 above the waist. Spreads under 25 were handled earlier, as they would send
        // the apex far away or divide by zero.
        float apexAbove = s.WaistHalfWidth * length / spread;
        var apex = P(0, s.WaistY + apexAbove);
        float half = MathF.Atan2(s.HemHalfWidth, apexAbove + length) * 180 / MathF.PI;
        float periodDeg = 8 * half / count;
        // Skia's 270 degrees points towards smaller y, which is down the skirt here, so the fan is
        // centred on that direction.
        float start = 270 - half;
        return SKShader.CreateSweepGradient(apex, colors, pos, SKShaderTileMode.Repeat, start, start + periodDeg);
    }

    /// <summary>A sleeve over the arm on one side from the shoulder to arm parameter <paramref name="end"/> (1 elbow, 2 wrist).</summary>
    public static SKPath Sleeve(int side, float end, float ease)
    {
        // Offset the arm's centre line by its half width (plus ease) on both sides.
        var upperDir = Norm(ArmPoint(1) - ArmPoint(0));
        var lowerDir = Norm(ArmPoint(2) - ArmPoint(1));
        var a = new List<SKPoint>();
        var b = new List<SKPoint>();
        for (float t = -0.12f; ; t += 0.06f)
        {
            // Clamping makes the last sample fall exactly on the sleeve's end, whatever the step.
            float tt = Math.Min(t, end);
            var ctr = ArmPoint(tt);
            // Turns the direction gradually from upper arm to forearm between 0.82 and 1.18,
            // halfway at the elbow, so the edges do not break at the bend.
            float k = Math.Clamp((tt - 0.82f) / 0.36f, 0, 1);
            var dir = Norm(new SKPoint(upperDir.X + ((lowerDir.X - upperDir.X) * k), upperDir.Y + ((lowerDir.Y - upperDir.Y) * k)));
            var nrm = new SKPoint(-dir.Y, dir.X);
            float w = ArmHalfWidth(Math.Max(0, tt)) + ease;
            a.Add(new SKPoint(ctr.X + (nrm.X * w), ctr.Y + (nrm.Y * w)));
            b.Add(new SKPoint(ctr.X - (nrm.X * w), ctr.Y - (nrm.Y * w)));
            if (tt >= end)
                break;
        }
        var outline = new List<SKPoint>(a);
        // Goes out along one edge and back along the other, making a single closed outline.
        outline.AddRange(Enumerable.Reverse(b));
        var path = new SKPath();
        path.MoveTo(outline[0]);
        foreach (var p in outline.Skip(1))
            path.LineTo(p);
        path.Close();
        var start = ArmPoint(-0.12f);
        using (var cap = new SKPath())
        {
            cap.AddCircle(start.X, start.Y, ArmHalfWidth(0) + ease);
            Union(ref path, cap);
        }
        // The sleeve is built for the positive side and flipped for the other, so side should be 1
        // or -1.
        if (side < 0)
        {
            var mirrored = MirrorPath(path);
            path.Dispose();
            path = mirrored;
        }
        // Keep the shoulder cap from poking above the shoulder line into the neck.
        using var keep = new SKPath();
        // Keeps what lies 60 to 400 out from the axis and between heights -100 and 528. A failed
        // intersection yields an empty path, not null.
        keep.AddRect(new SKRect(side > 0 ? Axis + 60 : Axis - 400, 528, side > 0 ? Axis + 400 : Axis - 60, -100));
        var clipped = path.Op(keep, SKPathOp.Intersect) ?? new SKPath();
        path.Dispose();
        return clipped;
    }

    private static SKPoint Norm(SKPoint v)
    {
        float l = MathF.Sqrt((v.X * v.X) + (v.Y * v.Y));
        // A zero-length vector gets a fixed direction, which avoids dividing by zero.
        return l > 0 ? new SKPoint(v.X / l, v.Y / l) : new SKPoint(0, 1);
    }

    /// <summary>The line across the sleeve end, for cuffs and trims.</summary>
    public static (SKPoint A, SKPoint B) SleeveEnd(int side, float end, float ease)
    {
        var p = ArmPoint(end, side);
        // Uses the upper arm's direction up to and including the elbow, then the forearm's. Pass
        // the same ease as to Sleeve so that the line spans its width.
        var dir = end <= 1 ? ArmPoint(1, side) - ArmPoint(0, side) : ArmPoint(2, side) - ArmPoint(1, side);
        float len = MathF.Sqrt((dir.X * dir.X) + (dir.Y * dir.Y));
        var nrm = new SKPoint(-dir.Y / len, dir.X / len);
        float hw = ArmHalfWidth(end) + ease;
        return (new SKPoint(p.X + (nrm.X * hw), p.Y + (nrm.Y * hw)), new SKPoint(p.X - (nrm.X * hw), p.Y - (nrm.Y * hw)));
    }

    /// <summary>Both arms' upper parts covered by an off-the-shoulder band with a ruffled edge.</summary>
    public static SKPath OffShoulderBand(float topY = 486, float depth = 34)
    {
        var top = Pts(-150, topY - 8, -128, topY, -100, topY + 2, -50, topY - 12, 0, topY - 18, 50, topY - 12, 100, topY + 2, 128, topY, 150, topY - 8);
        var pts = new List<SKPoint>(top);
        int n = 22;
        // Walks back from right to left to close the band. Odd points hang 7 lower, giving 11
        // ruffles, and both ends are even and so stay level.
        for (int i = n; i >= 0; i--)
        {
            float dx = -150 + (300f * i / n);
            float yTop = Curves.Table([-150, topY - 8, -100, topY + 2, 0, topY - 18, 100, topY + 2, 150, topY - 8], dx);
            float wave = (i % 2 == 0) ? 0 : 7;
            pts.Add(P(dx, yTop - depth - wave));
        }
        return Curves.Closed(pts, 0.5f);
    }

    /// <summary>
    /// Replaces the caller's path and disposes the old one, so no other reference to it may be
    /// kept. If Skia gives no result the path stays as it was; other is left for the caller to
    /// dispose.
    /// </summary>
    public static void Union(ref SKPath path, SKPath other)
    {
        var u = path.Op(other, SKPathOp.Union);
        if (u != null)
        {
            path.Dispose();
            path = u;
        }
    }

    /// <summary>
    /// Follows the same ownership rule as Union, cutting other out of the path.
    /// </summary>
    public static void Subtract(ref SKPath path, SKPath other)
    {
        var u = path.Op(other, SKPathOp.Difference);
        if (u != null)
        {
            path.Dispose();
            path = u;
        }
    }

    /// <summary>Soft shadow cast under the bust line of a fitted bodice.</summary>
    public static void BustShading(SKCanvas c, SKPath bodice, SKColor cloth)
    {
        c.Save();
        // The clip stops the blurred strokes from spilling off the cloth, and Restore lifts it
        // again for later drawing.
        c.ClipPath(bodice, SKClipOperation.Intersect, true);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        using var sp = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = cloth.Darker(0.6f).Alpha(0.3f), MaskFilter = blur };
        using var hp = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = SKColors.White.Alpha(0.16f), MaskFilter = blur };
        for (int side = -1; side <= 1; side += 2)
        {
            using var cup = new SKPath();
            cup.MoveTo(P(side * 6, 420));
            cup.CubicTo(P(side * 20, 388), P(side * 70, 384), P(side * 92, 404));
            c.DrawPath(cup, sp);
            c.DrawOval(P(side * 44, 425), new SKSize(18, 12), hp);
        }
        c.Restore();
    }
}
