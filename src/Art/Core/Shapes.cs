using SkiaSharp;

namespace StyleShowdown.Art.Core;

/// <summary>Small reusable shapes and the common fill, outline and shadow treatments.</summary>
public static class Shapes
{
    /// <summary>An anti-aliased fill paint.</summary>
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    /// <summary>An anti-aliased stroke paint with round caps and joins.</summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Fills a path with a shader (the shader is not disposed).</summary>
    public static void FillShader(SKCanvas canvas, SKPath path, SKShader shader, float opacity = 1f)
    {
        using var p = new SKPaint { IsAntialias = true, Shader = shader, Color = SKColors.White.Alpha(opacity) };
        canvas.DrawPath(path, p);
    }

    /// <summary>Fills a path with one colour.</summary>
    public static void FillColor(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var p = Fill(color);
        canvas.DrawPath(path, p);
    }

    /// <summary>Strokes a path with round caps.</summary>
    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var p = Stroke(color, width);
        canvas.DrawPath(path, p);
    }

    /// <summary>A blurred copy of the path under where it will be drawn; sigma and offset in canvas units.</summary>
    public static void SoftShadow(SKCanvas canvas, SKPath path, SKColor color, float sigma, float dx = 0, float dy = 0)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        using var p = new SKPaint { IsAntialias = true, Color = color, MaskFilter = blur };
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, p);
        canvas.Restore();
    }

    /// <summary>
    /// Rim shading: darkens the inside edge of a shape with a blurred stroke clipped to it,
    /// giving flat fills a rounded, cushioned look.
    /// </summary>
    public static void InnerShade(SKCanvas canvas, SKPath path, SKColor color, float width, float dx = 0, float dy = 0)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.45f);
        using var p = new SKPaint
        {
            IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, MaskFilter = blur,
        };
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, p);
        canvas.Restore();
    }

    /// <summary>A linear gradient shader between two points.</summary>
    public static SKShader Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateLinearGradient(from, to, colors, positions, SKShaderTileMode.Clamp);

    /// <summary>A radial gradient shader.</summary>
    public static SKShader Radial(SKPoint centre, float radius, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateRadialGradient(centre, radius, colors, positions, SKShaderTileMode.Clamp);

    /// <summary>A star with <paramref name="points"/> tips; the first tip points along +y of the canvas.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = 0)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotationDeg * MathF.PI / 180f) + (i * MathF.PI / points);
            var pt = new SKPoint(cx + (r * MathF.Sin(a)), cy + (r * MathF.Cos(a)));
            if (i == 0)
                path.MoveTo(pt);
            else
                path.LineTo(pt);
        }
        path.Close();
        return path;
    }

    /// <summary>A four-pointed twinkle with concave sides.</summary>
    public static SKPath Sparkle(float cx, float cy, float r)
    {
        var path = new SKPath();
        float k = r * 0.18f;
        path.MoveTo(cx, cy + r);
        path.QuadTo(cx + k, cy + k, cx + r, cy);
        path.QuadTo(cx + k, cy - k, cx, cy - r);
        path.QuadTo(cx - k, cy - k, cx - r, cy);
        path.QuadTo(cx - k, cy + k, cx, cy + r);
        path.Close();
        return path;
    }

    /// <summary>A heart whose point lies at (cx, cy - size/2) when y is up (flip sign of size for y down).</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        float s = size / 2f;
        var path = new SKPath();
        path.MoveTo(cx, cy - s);
        path.CubicTo(cx - (s * 0.2f), cy - (s * 0.55f), cx - (s * 1.05f), cy - (s * 0.1f), cx - (s * 0.95f), cy + (s * 0.45f));
        path.CubicTo(cx - (s * 0.85f), cy + (s * 0.95f), cx - (s * 0.15f), cy + (s * 1.0f), cx, cy + (s * 0.55f));
        path.CubicTo(cx + (s * 0.15f), cy + (s * 1.0f), cx + (s * 0.85f), cy + (s * 0.95f), cx + (s * 0.95f), cy + (s * 0.45f));
        path.CubicTo(cx + (s * 1.05f), cy - (s * 0.1f), cx + (s * 0.2f), cy - (s * 0.55f), cx, cy - s);
        path.Close();
        return path;
    }

    /// <summary>A flower of <paramref name="petals"/> round petals around (cx, cy).</summary>
    public static SKPath Flower(float cx, float cy, float radius, int petals = 5, float rotationDeg = 0, float petalWidth = 0.55f)
    {
        var path = new SKPath();
        for (int i = 0; i < petals; i++)
        {
            float a = (rotationDeg * MathF.PI / 180f) + (i * 2 * MathF.PI / petals);
            var petal = new SKPath();
            float pl = radius * 0.55f;
            petal.AddOval(new SKRect(-pl * petalWidth, 0, pl * petalWidth, radius));
            var m = SKMatrix.CreateRotation(a);
            m = m.PostConcat(SKMatrix.CreateTranslation(cx, cy));
            petal.Transform(m);
            path.AddPath(petal);
            petal.Dispose();
        }
        return path;
    }

    /// <summary>A teardrop hanging from (cx, top) down to (cx, top - length) when y is up.</summary>
    public static SKPath Drop(float cx, float top, float width, float length)
    {
        float r = width / 2f;
        float cyc = top - length + r;
        var path = new SKPath();
        path.MoveTo(cx, top);
        path.CubicTo(cx + (r * 0.3f), top - (length * 0.3f), cx + r, cyc + (r * 0.9f), cx + r, cyc);
        path.ArcTo(new SKRect(cx - r, cyc - r, cx + r, cyc + r), 0, -180, false);
        path.CubicTo(cx - r, cyc + (r * 0.9f), cx - (r * 0.3f), top - (length * 0.3f), cx, top);
        path.Close();
        return path;
    }

    /// <summary>
    /// A shiny gem: a radial-gradient disc with a facet highlight and a glint, in the given colour.
    /// </summary>
    public static void Gem(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var shade = Radial(new SKPoint(cx - (r * 0.3f), cy + (r * 0.35f)), r * 1.4f,
            [color.Lighter(0.65f), color, color.Darker(0.55f)], [0f, 0.45f, 1f]);
        using var body = new SKPaint { IsAntialias = true, Shader = shade };
        canvas.DrawCircle(cx, cy, r, body);
        using var rim = Stroke(color.Darker(0.6f).Alpha(0.8f), Math.Max(0.6f, r * 0.12f));
        canvas.DrawCircle(cx, cy, r, rim);
        using var glint = Fill(SKColors.White.Alpha(0.85f));
        canvas.DrawCircle(cx - (r * 0.32f), cy + (r * 0.32f), r * 0.24f, glint);
    }

    /// <summary>A pearl: soft white-ivory sphere with a gentle sheen.</summary>
    public static void Pearl(SKCanvas canvas, float cx, float cy, float r, SKColor? tint = null)
    {
        var t = tint ?? new SKColor(0xFFF7F1E8);
        using var shade = Radial(new SKPoint(cx - (r * 0.35f), cy + (r * 0.4f)), r * 1.5f,
            [SKColors.White, t, t.Darker(0.35f)], [0f, 0.5f, 1f]);
        using var body = new SKPaint { IsAntialias = true, Shader = shade };
        canvas.DrawCircle(cx, cy, r, body);
        using var rim = Stroke(t.Darker(0.45f).Alpha(0.5f), Math.Max(0.5f, r * 0.1f));
        canvas.DrawCircle(cx, cy, r, rim);
    }

    /// <summary>A metal finish gradient (gold, silver, rose gold...) running across the given points.</summary>
    public static SKShader Metal(SKColor baseColor, SKPoint from, SKPoint to) =>
        Linear(from, to,
            [baseColor.Darker(0.35f), baseColor.Lighter(0.55f), baseColor, baseColor.Darker(0.3f), baseColor.Lighter(0.35f)],
            [0f, 0.25f, 0.5f, 0.75f, 1f]);
}
