using SkiaSharp;
using StyleShowdown.Art.Core;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>How a fabric is printed or finished.</summary>
internal enum Weave
{
    Plain,
    Satin,
    Dots,
    Stripes,
    Florals,
    Sequins,
    Stars,
    Paisley,
    Leaves,
    Damask,
    Lace,
    Gingham,
    Metallic,
    Glitter,
    Ombre,
    Chevron,
}

/// <summary>A garment's cloth: ground colour, accent colour (print, ombre end or second tone) and finish.</summary>
internal readonly record struct Fabric(SKColor Base, SKColor Accent, Weave Weave = Weave.Plain, float Scale = 1f, float Opacity = 1f)
{
    public static Fabric Of(string baseHex, string accentHex, Weave weave = Weave.Plain, float scale = 1f, float opacity = 1f) =>
        new(Palette.Hex(baseHex), Palette.Hex(accentHex), weave, scale, opacity);

    public SKColor Line => Base.Darker(0.5f).Alpha(0.85f);

    /// <summary>Paints the cloth into a shape: ground, print, shading, rim and outline.</summary>
    public void Paint(SKCanvas c, SKPath path, bool outline = true, float shadeStrength = 1f)
    {
        var b = path.Bounds;
        if (Opacity < 1f)
        {
            using var layer = new SKPaint { Color = SKColors.White.Alpha(Opacity) };
            c.SaveLayer(layer);
        }
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);

        // Ground, slightly lighter at the top so long garments do not look flat.
        var top = Weave == Weave.Ombre ? Base : Base.Lighter(0.08f);
        var bottom = Weave == Weave.Ombre ? Accent : Base.Darker(0.08f);
        using (var g = Shapes.Linear(new SKPoint(0, b.Bottom), new SKPoint(0, b.Top), [top, bottom]))
            Shapes.FillShader(c, path, g);

        PaintWeave(c, path, b);

        // Cylinder shading across the shape: darker sides, a soft highlight left of centre.
        using (var sh = Shapes.Linear(new SKPoint(b.Left, 0), new SKPoint(b.Right, 0),
                   [SKColors.Black.Alpha(0.22f * shadeStrength), SKColors.Black.Alpha(0), SKColors.White.Alpha(0.16f * shadeStrength),
                    SKColors.Black.Alpha(0), SKColors.Black.Alpha(0.26f * shadeStrength)],
                   [0f, 0.22f, 0.4f, 0.65f, 1f]))
            Shapes.FillShader(c, path, sh);
        c.Restore();
        Shapes.InnerShade(c, path, Base.Darker(0.45f).Alpha(0.35f * shadeStrength), 10);
        if (outline)
            Shapes.Outline(c, path, Line, 2f);
        if (Opacity < 1f)
            c.Restore();
    }

    private void PaintWeave(SKCanvas c, SKPath path, SKRect b)
    {
        float s = Scale;
        switch (Weave)
        {
            case Weave.Dots:
                using (var sh = Patterns.PolkaDots(Accent, 34 * s, 5.5f * s))
                    Shapes.FillShader(c, path, sh);
                break;
            case Weave.Stripes:
                using (var sh = Patterns.Stripes(Accent, SKColors.Transparent, 30 * s, 0.45f))
                    Shapes.FillShader(c, path, sh);
                break;
            case Weave.Chevron:
                using (var sh = Patterns.Stripes(Accent, SKColors.Transparent, 26 * s, 0.4f, 45))
                    Shapes.FillShader(c, path, sh, 0.9f);
                break;
            case Weave.Florals:
                using (var sh = Patterns.Florals(Accent, Accent.Mix(SKColors.Yellow, 0.6f).Lighter(0.3f), 70 * s, 30 * s, Palette.Hex("#3FA34D").Alpha(0.9f)))
                    Shapes.FillShader(c, path, sh);
                break;
            case Weave.Sequins:
                using (var sh = Patterns.Sequins(Base, 9 * s))
                    Shapes.FillShader(c, path, sh);
                break;
            case Weave.Stars:
                using (var sh = Patterns.Stars(Accent, 46 * s, 16 * s))
                    Shapes.FillShader(c, path, sh);
                break;
            case Weave.Paisley:
                using (var sh = Patterns.Paisley(Accent, Accent.Lighter(0.5f), 58 * s, 26 * s))
                    Shapes.FillShader(c, path, sh);
                break;
            case Weave.Leaves:
                using (var sh = Patterns.Leaves(Accent, Accent.Darker(0.4f), 90 * s, 46 * s))
                    Shapes.FillShader(c, path, sh);
                break;
            case Weave.Damask:
                using (var sh = Patterns.Damask(Accent.Alpha(0.75f), 64 * s))
                    Shapes.FillShader(c, path, sh);
                break;
            case Weave.Lace:
                using (var sh = Patterns.Lace(Accent.Alpha(0.8f), 30 * s))
                    Shapes.FillShader(c, path, sh);
                break;
            case Weave.Gingham:
                using (var sh = Patterns.Gingham(Accent, 24 * s))
                    Shapes.FillShader(c, path, sh);
                break;
            case Weave.Satin:
                using (var sh = Shapes.Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                           [SKColors.White.Alpha(0), SKColors.White.Alpha(0.28f), SKColors.White.Alpha(0), SKColors.White.Alpha(0.18f), SKColors.White.Alpha(0)],
                           [0.15f, 0.32f, 0.5f, 0.7f, 0.85f]))
                    Shapes.FillShader(c, path, sh);
                break;
            case Weave.Metallic:
                using (var sh = Shapes.Linear(new SKPoint(b.Left, b.Bottom), new SKPoint(b.Right, b.Top),
                           [Accent.Alpha(0), Accent.Alpha(0.55f), SKColors.White.Alpha(0.45f), Accent.Alpha(0.5f), Accent.Alpha(0), Accent.Alpha(0.4f), SKColors.White.Alpha(0.3f), Accent.Alpha(0)],
                           [0f, 0.15f, 0.25f, 0.35f, 0.5f, 0.65f, 0.75f, 0.9f]))
                    Shapes.FillShader(c, path, sh);
                break;
            case Weave.Glitter:
                Glitter(c, b, Accent, s);
                break;
        }
    }

    /// <summary>Scattered glints over a box (deterministic).</summary>
    public static void Glitter(SKCanvas c, SKRect b, SKColor color, float scale = 1f, int seed = 7)
    {
        float step = 16 * scale;
        using var p = Shapes.Fill(color);
        using var w = Shapes.Fill(SKColors.White.Alpha(0.9f));
        int i = 0;
        for (float y = b.Top; y < b.Bottom; y += step)
        {
            for (float x = b.Left; x < b.Right; x += step)
            {
                i++;
                float h = Patterns.Hash01((i * 7919) + seed);
                float h2 = Patterns.Hash01((i * 104729) + seed);
                float px = x + (h * step), py = y + (h2 * step);
                if (h > 0.93f)
                {
                    using var sp = Shapes.Sparkle(px, py, 5.5f * scale);
                    c.DrawPath(sp, w);
                }
                else
                {
                    c.DrawCircle(px, py, (0.9f + (h2 * 1.4f)) * scale, h2 > 0.5f ? p : w);
                }
            }
        }
    }
}
