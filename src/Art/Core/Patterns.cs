using SkiaSharp;

namespace StyleShowdown.Art.Core;

/// <summary>
/// Repeating fabric patterns as shaders (set one as <see cref="SKPaint.Shader"/> and fill a shape),
/// plus embroidered borders drawn along a path. Sizes are in the canvas's current units.
/// Pass the canvas's pixels per unit (see <see cref="DeviceScale"/>) as <c>pixelsPerUnit</c> to get a
/// tile rasterised for exactly that scale, which fills several times faster than the default
/// resolution-independent picture tile.
/// </summary>
public static class Patterns
{
    /// <summary>Staggered polka dots; <paramref name="background"/> transparent leaves the fabric showing.</summary>
    public static SKShader PolkaDots(SKColor dot, float spacing, float radius, SKColor background = default, float angleDeg = 0, float pixelsPerUnit = 0)
    {
        return Tile(spacing, spacing, angleDeg, pixelsPerUnit, c =>
        {
            Background(c, spacing, spacing, background);
            using var p = Shapes.Fill(dot);
            float q = spacing / 4f;
            c.DrawCircle(q, q, radius, p);
            c.DrawCircle(3 * q, 3 * q, radius, p);
        });
    }

    /// <summary>Stripes: bands of <paramref name="a"/> (fraction <paramref name="fractionA"/> of each period) and <paramref name="b"/>, at any angle.</summary>
    public static SKShader Stripes(SKColor a, SKColor b, float period, float fractionA = 0.5f, float angleDeg = 0)
    {
        // A hard-stop repeating gradient: cheap to fill and exact at any angle.
        float rad = angleDeg * MathF.PI / 180f;
        var end = new SKPoint(period * MathF.Cos(rad), period * MathF.Sin(rad));
        return SKShader.CreateLinearGradient(new SKPoint(0, 0), end, [a, a, b, b], [0f, fractionA, fractionA, 1f], SKShaderTileMode.Repeat);
    }

    /// <summary>Gingham checks of one colour over a transparent ground.</summary>
    public static SKShader Gingham(SKColor color, float period)
    {
        var half = color.WithAlpha((byte)(color.Alpha / 2));
        var across = Stripes(half, SKColors.Transparent, period, 0.5f, 0);
        var down = Stripes(half, SKColors.Transparent, period, 0.5f, 90);
        var both = SKShader.CreateCompose(across, down, SKBlendMode.SrcOver);
        across.Dispose();
        down.Dispose();
        return both;
    }

    /// <summary>Scattered little five-petal flowers with a contrasting centre and two leaves.</summary>
    public static SKShader Florals(SKColor petal, SKColor centre, float spacing, float size, SKColor leaf = default, float angleDeg = 0, float pixelsPerUnit = 0)
    {
        return Tile(spacing, spacing, angleDeg, pixelsPerUnit, c =>
        {
            void Bloom(float x, float y, float s, float rot)
            {
                if (leaf.Alpha > 0)
                {
                    using var lp = Shapes.Fill(leaf);
                    c.Save();
                    c.Translate(x, y);
                    c.RotateDegrees(rot + 35);
                    c.DrawOval(s * 0.95f, 0, s * 0.5f, s * 0.2f, lp);
                    c.RotateDegrees(140);
                    c.DrawOval(s * 0.95f, 0, s * 0.45f, s * 0.18f, lp);
                    c.Restore();
                }
                using var f = Shapes.Flower(x, y, s, 5, rot);
                using var pp = Shapes.Fill(petal);
                c.DrawPath(f, pp);
                using var cp = Shapes.Fill(centre);
                c.DrawCircle(x, y, s * 0.22f, cp);
            }
            Bloom(spacing * 0.27f, spacing * 0.3f, size / 2, 10);
            Bloom(spacing * 0.77f, spacing * 0.8f, size * 0.42f, 40);
        });
    }

    /// <summary>
    /// Sequins: overlapping small discs in shades of the colour with bright glints, varied
    /// per cell so the repeat does not show.
    /// </summary>
    public static SKShader Sequins(SKColor color, float cell, float pixelsPerUnit = 0)
    {
        const int n = 6;
        float size = cell * n;
        return Tile(size, size, 0, pixelsPerUnit, c =>
        {
            using var bg = Shapes.Fill(color.Darker(0.3f));
            c.DrawRect(0, 0, size, size, bg);
            for (int row = 0; row < n + 1; row++)
            {
                for (int col = 0; col < n + 1; col++)
                {
                    float h = Hash01(row * 31 + col * 17 + 3);
                    float x = (col * cell) + (row % 2 == 0 ? 0 : cell / 2);
                    float y = row * cell;
                    var tone = h < 0.33f ? color.Lighter(0.45f) : h < 0.66f ? color : color.Darker(0.25f);
                    using var sp = Shapes.Fill(tone);
                    DrawWrapped(c, size, x, y, cell * 0.56f, sp);
                    if (h > 0.82f)
                    {
                        using var gp = Shapes.Fill(SKColors.White.Alpha(0.9f));
                        DrawWrapped(c, size, x - (cell * 0.15f), y - (cell * 0.15f), cell * 0.18f, gp);
                    }
                }
            }
        });
    }

    /// <summary>Small five-point stars scattered over a transparent ground.</summary>
    public static SKShader Stars(SKColor color, float spacing, float size, float pixelsPerUnit = 0)
    {
        return Tile(spacing, spacing, 0, pixelsPerUnit, c =>
        {
            using var p = Shapes.Fill(color);
            using var a = Shapes.Star(spacing * 0.25f, spacing * 0.3f, size / 2, size / 4.5f);
            c.DrawPath(a, p);
            using var b = Shapes.Star(spacing * 0.75f, spacing * 0.78f, size * 0.32f, size * 0.14f, 5, 20);
            c.DrawPath(b, p);
        });
    }

    /// <summary>Paisley (buta) motifs in two colours, for Indian fabrics.</summary>
    public static SKShader Paisley(SKColor color, SKColor accent, float spacing, float size, float pixelsPerUnit = 0)
    {
        return Tile(spacing, spacing, 0, pixelsPerUnit, c =>
        {
            void Buta(float x, float y, float s, float rot)
            {
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(rot);
                using var path = new SKPath();
                path.MoveTo(0, -s);
                path.CubicTo(s * 0.9f, -s * 0.7f, s * 0.8f, s * 0.6f, 0, s * 0.5f);
                path.CubicTo(-s * 0.7f, s * 0.45f, -s * 0.6f, -s * 0.2f, 0, -s * 0.1f);
                path.CubicTo(s * 0.3f, -s * 0.3f, s * 0.1f, -s * 0.7f, 0, -s);
                path.Close();
                using var p = Shapes.Fill(color);
                c.DrawPath(path, p);
                using var d = Shapes.Fill(accent);
                c.DrawCircle(s * 0.05f, s * 0.2f, s * 0.16f, d);
                c.Restore();
            }
            Buta(spacing * 0.28f, spacing * 0.3f, size / 2, 20);
            Buta(spacing * 0.78f, spacing * 0.8f, size / 2, 200);
            using var dot = Shapes.Fill(accent);
            c.DrawCircle(spacing * 0.78f, spacing * 0.25f, size * 0.06f, dot);
            c.DrawCircle(spacing * 0.25f, spacing * 0.8f, size * 0.06f, dot);
        });
    }

    /// <summary>Tropical leaves (monstera-like ovals with a midrib) over a transparent ground.</summary>
    public static SKShader Leaves(SKColor leaf, SKColor vein, float spacing, float size, float pixelsPerUnit = 0)
    {
        return Tile(spacing, spacing, 0, pixelsPerUnit, c =>
        {
            void Leaf(float x, float y, float s, float rot)
            {
                c.Save();
                c.Translate(x, y);
                c.RotateDegrees(rot);
                using var path = new SKPath();
                path.MoveTo(0, -s);
                path.CubicTo(s * 0.75f, -s * 0.5f, s * 0.65f, s * 0.6f, 0, s);
                path.CubicTo(-s * 0.65f, s * 0.6f, -s * 0.75f, -s * 0.5f, 0, -s);
                path.Close();
                using var p = Shapes.Fill(leaf);
                c.DrawPath(path, p);
                using var v = Shapes.Stroke(vein, s * 0.07f);
                c.DrawLine(0, -s * 0.9f, 0, s * 0.9f, v);
                for (int i = -2; i <= 2; i++)
                {
                    float yy = i * s * 0.32f;
                    c.DrawLine(0, yy, s * 0.42f, yy - (s * 0.22f), v);
                    c.DrawLine(0, yy, -s * 0.42f, yy - (s * 0.22f), v);
                }
                c.Restore();
            }
            Leaf(spacing * 0.3f, spacing * 0.3f, size / 2, 30);
            Leaf(spacing * 0.78f, spacing * 0.78f, size * 0.4f, -50);
        });
    }

    /// <summary>Damask / brocade: a symmetric ornamental motif, for couture fabrics.</summary>
    public static SKShader Damask(SKColor color, float spacing, float pixelsPerUnit = 0)
    {
        return Tile(spacing, spacing, 0, pixelsPerUnit, c =>
        {
            void Motif(float x, float y, float s)
            {
                using var p = Shapes.Fill(color);
                using var path = new SKPath();
                path.MoveTo(x, y - s);
                path.CubicTo(x + (s * 0.6f), y - (s * 0.5f), x + (s * 0.5f), y + (s * 0.2f), x, y + s);
                path.CubicTo(x - (s * 0.5f), y + (s * 0.2f), x - (s * 0.6f), y - (s * 0.5f), x, y - s);
                path.Close();
                c.DrawPath(path, p);
                using var f = Shapes.Flower(x, y - (s * 0.05f), s * 0.62f, 4, 45, 0.5f);
                using var lp = Shapes.Fill(color.Alpha(color.Alpha / 255f * 0.6f));
                c.DrawPath(f, lp);
                using var st = Shapes.Stroke(color, s * 0.08f);
                c.DrawCircle(x, y, s * 1.15f, st);
            }
            Motif(spacing * 0.25f, spacing * 0.25f, spacing * 0.16f);
            Motif(spacing * 0.75f, spacing * 0.75f, spacing * 0.16f);
        });
    }

    /// <summary>Lace: a net of fine rings with little flowers, for bridal fabric (transparent ground).</summary>
    public static SKShader Lace(SKColor color, float spacing, float pixelsPerUnit = 0)
    {
        return Tile(spacing, spacing, 0, pixelsPerUnit, c =>
        {
            using var thin = Shapes.Stroke(color, spacing * 0.03f);
            float r = spacing / 2;
            c.DrawCircle(r, r, r * 0.95f, thin);
            c.DrawCircle(0, 0, r * 0.95f, thin);
            c.DrawCircle(spacing, 0, r * 0.95f, thin);
            c.DrawCircle(0, spacing, r * 0.95f, thin);
            c.DrawCircle(spacing, spacing, r * 0.95f, thin);
            using var f = Shapes.Flower(r, r, r * 0.45f, 6, 0, 0.6f);
            using var fp = Shapes.Fill(color);
            c.DrawPath(f, fp);
            using var dp = Shapes.Fill(color);
            c.DrawCircle(0, r, spacing * 0.05f, dp);
            c.DrawCircle(spacing, r, spacing * 0.05f, dp);
            c.DrawCircle(r, 0, spacing * 0.05f, dp);
            c.DrawCircle(r, spacing, spacing * 0.05f, dp);
        });
    }

    /// <summary>The kinds of motif <see cref="Border"/> can stamp.</summary>
    public enum BorderMotif
    {
        /// <summary>Round beads.</summary>
        Dots,
        /// <summary>Little diamonds.</summary>
        Diamonds,
        /// <summary>Tiny flowers.</summary>
        Flowers,
        /// <summary>Half-round scallops.</summary>
        Scallops,
        /// <summary>Five-point stars.</summary>
        Stars,
    }

    /// <summary>
    /// An embroidered border along a path: a band of <paramref name="band"/> colour, thin edge lines
    /// and motifs of <paramref name="motif"/> colour repeated along it. Clip to a garment first to keep
    /// the border inside it.
    /// </summary>
    public static void Border(SKCanvas canvas, SKPath path, float width, SKColor band, SKColor motif,
        BorderMotif kind = BorderMotif.Dots, float? edgeOffset = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        using (var bp = Shapes.Stroke(band, width))
        {
            bp.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawPath(path, bp);
        }
        // Two thin rails either side of the motifs: the outline of a slightly narrower band.
        float eo = edgeOffset ?? (width * 0.42f);
        using (var rail = Shapes.Stroke(motif, eo * 2))
        using (var railPath = new SKPath())
        using (var ep = Shapes.Stroke(motif, Math.Max(0.6f, width * 0.07f)))
        {
            rail.StrokeCap = SKStrokeCap.Butt;
            rail.GetFillPath(path, railPath);
            canvas.DrawPath(railPath, ep);
        }
        float step = width * 0.7f;
        using var stamp = MotifPath(kind, width * 0.28f);
        using var effect = SKPathEffect.Create1DPath(stamp, step, 0, SKPath1DPathEffectStyle.Rotate);
        using var mp = new SKPaint { IsAntialias = true, Color = motif, Style = SKPaintStyle.Stroke, StrokeWidth = 1, PathEffect = effect };
        canvas.DrawPath(path, mp);
    }

    private static SKPath MotifPath(BorderMotif kind, float r)
    {
        switch (kind)
        {
            case BorderMotif.Diamonds:
            {
                var p = new SKPath();
                p.MoveTo(0, -r);
                p.LineTo(r * 0.7f, 0);
                p.LineTo(0, r);
                p.LineTo(-r * 0.7f, 0);
                p.Close();
                return p;
            }
            case BorderMotif.Flowers:
                return Shapes.Flower(0, 0, r * 1.1f, 5, 0, 0.6f);
            case BorderMotif.Scallops:
            {
                var p = new SKPath();
                p.AddOval(new SKRect(-r * 1.2f, -r * 0.6f, r * 1.2f, r * 0.9f));
                return p;
            }
            case BorderMotif.Stars:
                return Shapes.Star(0, 0, r * 1.1f, r * 0.45f);
            default:
            {
                var p = new SKPath();
                p.AddCircle(0, 0, r * 0.75f);
                return p;
            }
        }
    }

    private static void Background(SKCanvas c, float w, float h, SKColor background)
    {
        if (background.Alpha == 0)
            return;
        using var p = Shapes.Fill(background);
        c.DrawRect(0, 0, w, h, p);
    }

    private static void DrawWrapped(SKCanvas c, float size, float x, float y, float r, SKPaint p)
    {
        for (int ox = -1; ox <= 1; ox++)
            for (int oy = -1; oy <= 1; oy++)
                c.DrawCircle(x + (ox * size), y + (oy * size), r, p);
    }

    /// <summary>A repeating tile of your own drawing (w x h canvas units), like the built-in patterns.</summary>
    public static SKShader Custom(float w, float h, float pixelsPerUnit, Action<SKCanvas> draw) => Tile(w, h, 0, pixelsPerUnit, draw);

    /// <summary>Pixels per canvas unit of a canvas's current matrix (for <c>pixelsPerUnit</c>).</summary>
    public static float DeviceScale(SKCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var m = canvas.TotalMatrix;
        return MathF.Sqrt((m.ScaleX * m.ScaleX) + (m.SkewY * m.SkewY));
    }

    private static SKShader Tile(float w, float h, float angleDeg, float pixelsPerUnit, Action<SKCanvas> draw)
    {
        var bounds = new SKRect(0, 0, w, h);
        if (pixelsPerUnit > 0 && angleDeg == 0)
        {
            // Rasterised for the target scale and sampled 1:1, so nearest sampling stays crisp.
            int pw = Math.Clamp((int)MathF.Round(w * pixelsPerUnit), 2, 1024);
            int ph = Math.Clamp((int)MathF.Round(h * pixelsPerUnit), 2, 1024);
            using var bitmap = new SKBitmap(new SKImageInfo(pw, ph, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var bc = new SKCanvas(bitmap))
            {
                bc.Clear(SKColors.Transparent);
                bc.Scale(pw / w, ph / h);
                bc.ClipRect(bounds);
                draw(bc);
            }
            bitmap.SetImmutable();
            using var image = SKImage.FromBitmap(bitmap);
            return image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Nearest), SKMatrix.CreateScale(w / pw, h / ph));
        }
        using var recorder = new SKPictureRecorder();
        var c = recorder.BeginRecording(bounds);
        c.ClipRect(bounds);
        draw(c);
        using var picture = recorder.EndRecording();
        var m = SKMatrix.CreateRotationDegrees(angleDeg);
        return SKShader.CreatePicture(picture, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKFilterMode.Linear, m, bounds);
    }

    /// <summary>A stable pseudo-random number in [0, 1) for an integer key.</summary>
    public static float Hash01(int key)
    {
        uint x = (uint)key * 0x9E3779B1u;
        x ^= x >> 15;
        x *= 0x85EBCA77u;
        x ^= x >> 13;
        x *= 0xC2B2AE3Du;
        x ^= x >> 16;
        return (x & 0xFFFFFF) / 16777216f;
    }
}
