/*
 * Wraps Skia drawing in one-call helpers: painters that take a colour or a shader, gradient
 * builders, path builders and text. A caller typically builds a path, picks a colour or gradient,
 * and passes both to Fill or Stroke. Ownership is the rule to keep in mind: Fill, Circle, Oval,
 * Stroke and Text dispose the shader they are given, so each call needs a fresh one, while paths
 * are never disposed here and belong to the caller. The class holds no state, and helpers that
 * clip or move the canvas restore it before returning.
 */
using SkiaSharp;

namespace StyleShowdown.Art.Kit.Drawing;

/// <summary>Short-hand painting operations shared by every picture.</summary>
internal static class Gfx
{
    public static SKPaint Paint(SKColor color) => new() { IsAntialias = true, Color = color };

    /// <summary>
    /// Unlike the drawing helpers that take a shader, this leaves disposal of the shader to the
    /// caller, as GlowCircle and Gloss do with their using declarations.
    /// </summary>
    public static SKPaint Paint(SKShader shader) => new() { IsAntialias = true, Shader = shader };

    public static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = Paint(color);
        c.DrawPath(path, p);
    }

    public static void Fill(SKCanvas c, SKPath path, SKShader shader)
    {
        using (shader)
        using (var p = Paint(shader))
        {
            c.DrawPath(path, p);
        }
    }

    public static void Fill(SKCanvas c, SKRect rect, SKColor color)
    {
        using var p = Paint(color);
        c.DrawRect(rect, p);
    }

    public static void Fill(SKCanvas c, SKRect rect, SKShader shader)
    {
        using (shader)
        using (var p = Paint(shader))
        {
            c.DrawRect(rect, p);
        }
    }

    public static void Circle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = Paint(color);
        c.DrawCircle(x, y, r, p);
    }

    public static void Circle(SKCanvas c, float x, float y, float r, SKShader shader)
    {
        using (shader)
        using (var p = Paint(shader))
        {
            c.DrawCircle(x, y, r, p);
        }
    }

    public static void Oval(SKCanvas c, float cx, float cy, float rx, float ry, SKColor color)
    {
        using var p = Paint(color);
        c.DrawOval(cx, cy, rx, ry, p);
    }

    public static void Oval(SKCanvas c, float cx, float cy, float rx, float ry, SKShader shader)
    {
        using (shader)
        using (var p = Paint(shader))
        {
            c.DrawOval(cx, cy, rx, ry, p);
        }
    }

    /// <summary>
    /// The stroke is centred on the path, so a width of 6 reaches 3 units to either side. To show a
    /// given width outside a filled shape, double it and draw the fill afterwards.
    /// </summary>
    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var p = Paint(color);
        p.Style = SKPaintStyle.Stroke;
        p.StrokeWidth = width;
        p.StrokeCap = cap;
        p.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, p);
    }

    public static void Stroke(SKCanvas c, SKPath path, SKShader shader, float width)
    {
        using (shader)
        using (var p = Paint(shader))
        {
            p.Style = SKPaintStyle.Stroke;
            p.StrokeWidth = width;
            p.StrokeCap = SKStrokeCap.Round;
            p.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(path, p);
        }
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var p = Paint(color);
        p.Style = SKPaintStyle.Stroke;
        p.StrokeWidth = width;
        p.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>A soft blurred copy of the shape, offset: the drop shadow under raised parts.</summary>
    public static void Shadow(SKCanvas c, SKPath path, float dx, float dy, float blur, SKColor color)
    {
        using var p = Paint(color);
        // The blur value is the Gaussian sigma, so the softness spreads visibly further than that
        // number. At zero or below no filter is set and the result is a hard-edged offset copy.
        if (blur > 0)
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        }
        // The offset is applied to the canvas rather than the path, so the caller's path stays
        // unchanged; Restore undoes the shift for later drawing.
        c.Save();
        c.Translate(dx, dy);
        // Skia blurs round rectangles and ovals by a fast nine-patch route; plain paths take the slow one.
        if (path.IsRoundRect)
        {
            c.DrawRoundRect(path.GetRoundRect(), p);
        }
        else if (path.IsOval)
        {
            c.DrawOval(path.GetOvalBounds(), p);
        }
        else if (path.IsRect)
        {
            c.DrawRect(path.GetRect(), p);
        }
        else
        {
            c.DrawPath(path, p);
        }
        c.Restore();
    }

    /// <summary>A blurred glow of the shape in place.</summary>
    public static void Glow(SKCanvas c, SKPath path, float blur, SKColor color) => Shadow(c, path, 0, 0, blur, color);

    /// <summary>A disc of radius r softened by blur; drawn as a radial gradient, which looks the same
    /// as a blurred disc and costs far less on large glows.</summary>
    public static void GlowCircle(SKCanvas c, float x, float y, float r, float blur, SKColor color)
    {
        // The stops are fractions of the outer radius. With r 10 and blur 5, outer is 21, full
        // colour holds to 4 units (stop 0.19), and half alpha falls at the nominal edge of 10
        // (stop 0.48). When blur is large against r, the solid stop is held at 0 instead of going
        // negative.
        var outer = r + (blur * 2.2f);
        var solid = Math.Max(0f, r - (blur * 1.2f)) / outer;
        var mid = r / outer;
        // Alpha factors multiply the colour's own alpha, so a translucent glow keeps its
        // proportions. The last stop keeps the same red, green and blue with zero alpha, so the
        // fade does not drift towards another hue.
        using var sh = RadialAt(x, y, outer,
            [color, color, Pal.A(color, color.Alpha / 255f * 0.5f), Pal.A(color, color.Alpha / 255f * 0.12f), color.WithAlpha(0)],
            [0, solid, mid, (mid + 1) / 2, 1]);
        using var p = Paint(sh);
        c.DrawCircle(x, y, outer, p);
    }

    /// <summary>Light falling on the upper part of a shape: a white fade clipped to it.</summary>
    public static void Gloss(SKCanvas c, SKPath shape, float strength = 0.55f, float reach = 0.5f)
    {
        var b = shape.Bounds;
        c.Save();
        // The rectangle drawn below covers the whole bounds, so this clip is what keeps the light
        // inside the shape. It has to sit between Save and Restore, or it would limit later
        // drawing too.
        c.ClipPath(shape, antialias: true);
        using var sh = VGrad(b.Top, b.Top + (b.Height * reach), Pal.A(SKColors.White, strength), Pal.A(SKColors.White, 0));
        using var p = Paint(sh);
        c.DrawRect(b, p);
        c.Restore();
    }

    /// <summary>An inner shine band: a rounded highlight strip near the top of a shape.</summary>
    public static void Shine(SKCanvas c, SKRect band, float radius, float alpha = 0.45f)
    {
        using var path = RoundRect(band, radius);
        Fill(c, path, VGrad(band.Top, band.Bottom, Pal.A(SKColors.White, alpha), Pal.A(SKColors.White, alpha * 0.1f)));
    }

    public static SKShader VGrad(float y0, float y1, params SKColor[] colors) =>
        Ramp.Linear(new SKPoint(0, y0), new SKPoint(0, y1), colors, null);

    public static SKShader VGradAt(float y0, float y1, SKColor[] colors, float[] stops) =>
        Ramp.Linear(new SKPoint(0, y0), new SKPoint(0, y1), colors, stops);

    public static SKShader HGrad(float x0, float x1, params SKColor[] colors) =>
        Ramp.Linear(new SKPoint(x0, 0), new SKPoint(x1, 0), colors, null);

    public static SKShader LinGrad(float x0, float y0, float x1, float y1, params SKColor[] colors) =>
        Ramp.Linear(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, null);

    /// <summary>
    /// The radius is raised to at least 0.01, so a zero or negative value never reaches the
    /// gradient as a degenerate circle.
    /// </summary>
    public static SKShader Radial(float cx, float cy, float r, params SKColor[] colors) =>
        Ramp.Radial(new SKPoint(cx, cy), Math.Max(r, 0.01f), colors, null);

    public static SKShader RadialAt(float cx, float cy, float r, SKColor[] colors, float[] stops) =>
        Ramp.Radial(new SKPoint(cx, cy), Math.Max(r, 0.01f), colors, stops);

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float radius) =>
        RoundRect(new SKRect(x, y, x + w, y + h), radius);

    public static SKPath CirclePath(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath OvalPath(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    /// <summary>
    /// Takes coordinates as x, y pairs and needs at least one pair, since the first is read
    /// unchecked. A leftover single value is ignored: five numbers give two points.
    /// </summary>
    public static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2)
        {
            p.LineTo(xy[i], xy[i + 1]);
        }
        p.Close();
        return p;
    }

    /// <summary>Open polyline (for strokes).</summary>
    public static SKPath Lines(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2)
        {
            p.LineTo(xy[i], xy[i + 1]);
        }
        return p;
    }

    /// <summary>Star with rounded points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = -90, float roundness = 0.18f)
    {
        // Vertices alternate between the outer and inner radius, hence two per point. Five points
        // give ten vertices 36 degrees apart, and the default rotation of -90 puts the first tip
        // straight up because y grows downwards.
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotationDeg + (i * 180f / points)) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
        }
        return Rounded(pts, outer * roundness);
    }

    /// <summary>Closed polygon with every corner rounded by about radius.</summary>
    public static SKPath Rounded(IReadOnlyList<SKPoint> pts, float radius)
    {
        var p = new SKPath();
        var n = pts.Count;
        for (var i = 0; i < n; i++)
        {
            // Adding n before the modulo keeps the index from going negative at the first point,
            // so the polygon wraps round in both directions.
            var prev = pts[(i + n - 1) % n];
            var cur = pts[i];
            var next = pts[(i + 1) % n];
            var a = Toward(cur, prev, radius);
            var b = Toward(cur, next, radius);
            if (i == 0)
            {
                p.MoveTo(a);
            }
            else
            {
                p.LineTo(a);
            }
            // The original corner serves only as the control point: the curve leaves the edge at
            // a, bends towards the corner and rejoins the next edge at b without touching it.
            p.QuadTo(cur, b);
        }
        p.Close();
        return p;
    }

    private static SKPoint Toward(SKPoint from, SKPoint to, float dist)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var len = MathF.Sqrt((dx * dx) + (dy * dy));
        // The cut is capped at 45% of the edge, so the cuts from both ends can never meet or
        // cross. On an edge of length 10, a distance of 8 becomes 4.5, leaving 1 unit straight.
        // Coincident points give 0, which avoids dividing by zero.
        var t = len <= 0 ? 0 : Math.Min(dist, len * 0.45f) / len;
        return new SKPoint(from.X + (dx * t), from.Y + (dy * t));
    }

    /// <summary>Heart centred at (cx, cy), about size wide.</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        // The outline runs from the bottom tip up the left side to the notch, then down the right
        // side with mirrored offsets, so a change to one half must be repeated in the other. For
        // size 100, the tip lies 47.5 below the centre and the notch 24 above it.
        var s = size / 2f;
        var p = new SKPath();
        p.MoveTo(cx, cy + (s * 0.95f));
        p.CubicTo(cx - (s * 0.35f), cy + (s * 0.62f), cx - (s * 1.05f), cy + (s * 0.2f), cx - s, cy - (s * 0.3f));
        p.CubicTo(cx - (s * 0.95f), cy - (s * 0.85f), cx - (s * 0.25f), cy - (s * 1.05f), cx, cy - (s * 0.48f));
        p.CubicTo(cx + (s * 0.25f), cy - (s * 1.05f), cx + (s * 0.95f), cy - (s * 0.85f), cx + s, cy - (s * 0.3f));
        p.CubicTo(cx + (s * 1.05f), cy + (s * 0.2f), cx + (s * 0.35f), cy + (s * 0.62f), cx, cy + (s * 0.95f));
        p.Close();
        return p;
    }

    /// <summary>Four-pointed twinkle with concave sides.</summary>
    public static SKPath Sparkle(float cx, float cy, float r, float pinch = 0.22f)
    {
        var p = new SKPath();
        // The control points lie k from the centre on both axes. A pinch of 0.5 would put them on
        // the straight line between tips and give a diamond; smaller values pull the sides
        // inwards.
        var k = r * pinch;
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + k, cy - k, cx + r, cy);
        p.QuadTo(cx + k, cy + k, cx, cy + r);
        p.QuadTo(cx - k, cy + k, cx - r, cy);
        p.QuadTo(cx - k, cy - k, cx, cy - r);
        p.Close();
        return p;
    }

    /// <summary>Filled text with an optional outline and soft drop shadow.</summary>
    public static void Text(SKCanvas c, string text, float x, float y, float size, SKTypeface face, SKColor fill,
        SKColor? outline = null, float outlineWidth = 0, SKTextAlign align = SKTextAlign.Center, float shadowDy = 0,
        SKShader? fillShader = null)
    {
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        if (shadowDy > 0)
        {
            using var sp = Paint(Pal.A(SKColors.Black, 0.28f));
            sp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadowDy * 0.6f);
            // The shadow is widened by the outline as well, so it matches the outlined silhouette
            // rather than the bare letters.
            if (outline is not null && outlineWidth > 0)
            {
                sp.Style = SKPaintStyle.StrokeAndFill;
                sp.StrokeWidth = outlineWidth;
            }
            c.DrawText(text, x, y + shadowDy, align, font, sp);
        }
        // The stroke straddles the letter edge, and the fill drawn afterwards covers its inner
        // half, so only half of outlineWidth shows outside.
        if (outline is { } oc && outlineWidth > 0)
        {
            using var op = Paint(oc);
            op.Style = SKPaintStyle.StrokeAndFill;
            op.StrokeWidth = outlineWidth;
            op.StrokeJoin = SKStrokeJoin.Round;
            c.DrawText(text, x, y, align, font, op);
        }
        // A fillShader replaces the fill colour entirely. It is disposed after the draw, so the
        // caller must not use it again.
        using var fp = fillShader is null ? Paint(fill) : Paint(fillShader);
        c.DrawText(text, x, y, align, font, fp);
        fillShader?.Dispose();
    }

    /// <summary>Width of text at a size in a face.</summary>
    public static float Measure(string text, float size, SKTypeface face)
    {
        using var font = new SKFont(face, size);
        return font.MeasureText(text);
    }

    /// <summary>Largest size (up to max) at which the text fits the width.</summary>
    public static float FitSize(string text, float maxSize, float width, SKTypeface face)
    {
        var w = Measure(text, maxSize, face);
        // Width is taken as proportional to size, so one measurement is enough: text 300 wide at
        // size 40 gets size 20 for a width of 150. Empty text measures 0 and returns the maximum,
        // avoiding a division by zero.
        return w <= width || w <= 0 ? maxSize : maxSize * width / w;
    }

    public static float Rad(float deg) => deg * MathF.PI / 180f;
}
