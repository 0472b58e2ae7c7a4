/*
 * Describes a cloth and paints it into any path. Paint stacks ground, print and shading into one
 * shader through Over, fills the path once, then adds the inner shade and outline. WeaveShader
 * supplies the print, or null when the weave needs none on top of the ground. The Glitter methods
 * and the glitter weave share GlitterShader, which builds a repeatable tile of glints.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;

namespace StyleShowdown.Art.Wardrobe;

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
            // The white paint carries only the opacity. Drawing into a layer fades cloth, shade
            // and outline as one, where separate translucent passes would show through each other.
            using var layer = new SKPaint { Color = SKColors.White.Alpha(Opacity) };
            c.SaveLayer(b, layer);
        }

        // Ground, print and cylinder shading are composed into one shader so the shape is filled once.
        SKShader shader = Weave == Weave.Ombre
            ? Shapes.Linear(new SKPoint(0, b.Bottom), new SKPoint(0, b.Top), [Base, Accent])
            : SKShader.CreateColor(Base);
        // Null for Plain and also for Ombre, whose gradient is already the ground: Base at the
        // largest y, the upper end on this y-up axis, running to Accent at the lower end.
        var weave = WeaveShader(b, Patterns.DeviceScale(c));
        if (weave != null)
            shader = Over(shader, weave);
        // Goes on after the print so that the print is shaded too. Both sides are darkened and a
        // highlight sits at 40% of the width, so a shape 100 wide is brightest at 40 from its
        // left.
        shader = Over(shader, Shapes.Linear(new SKPoint(b.Left, 0), new SKPoint(b.Right, 0),
            [SKColors.Black.Alpha(0.22f * shadeStrength), SKColors.Black.Alpha(0), SKColors.White.Alpha(0.16f * shadeStrength),
             SKColors.Black.Alpha(0), SKColors.Black.Alpha(0.26f * shadeStrength)],
            [0f, 0.22f, 0.4f, 0.65f, 1f]));
        using (shader)
        using (var p = new SKPaint { IsAntialias = true, Shader = shader })
            c.DrawPath(path, p);
        Shapes.InnerShade(c, path, Base.Darker(0.45f).Alpha(0.35f * shadeStrength), 10);
        if (outline)
            Shapes.Outline(c, path, Line, 2f);
        // Must repeat the test that opened the layer, or saves and restores no longer match.
        if (Opacity < 1f)
            c.Restore();
    }

    /// <summary>
    /// Takes ownership of both shaders: they are disposed here, so callers must go on with the
    /// result only, as Paint does by reassigning its variable.
    /// </summary>
    private static SKShader Over(SKShader below, SKShader above)
    {
        var composed = SKShader.CreateCompose(below, above, SKBlendMode.SrcOver);
        below.Dispose();
        above.Dispose();
        return composed;
    }

    private SKShader? WeaveShader(SKRect b, float ppu)
    {
        float s = Scale;
        return Weave switch
        {
            Weave.Dots => Patterns.PolkaDots(Accent, 34 * s, 5.5f * s, default, 0, ppu),
            Weave.Stripes => Patterns.Stripes(Accent, SKColors.Transparent, 30 * s, 0.45f),
            Weave.Chevron => Patterns.Stripes(Accent.Alpha(Accent.Alpha / 255f * 0.9f), SKColors.Transparent, 26 * s, 0.4f, 45),
            Weave.Florals => Patterns.Florals(Accent, Accent.Mix(SKColors.Yellow, 0.6f).Lighter(0.3f), 70 * s, 30 * s, Palette.Hex("#3FA34D").Alpha(0.9f), 0, ppu),
            Weave.Sequins => Patterns.Sequins(Base, 9 * s, ppu),
            Weave.Stars => Patterns.Stars(Accent, 46 * s, 16 * s, ppu),
            Weave.Paisley => Patterns.Paisley(Accent, Accent.Lighter(0.5f), 58 * s, 26 * s, ppu),
            Weave.Leaves => Patterns.Leaves(Accent, Accent.Darker(0.4f), 90 * s, 46 * s, ppu),
            Weave.Damask => Patterns.Damask(Accent.Alpha(0.75f), 64 * s, ppu),
            Weave.Lace => Patterns.Lace(Accent.Alpha(0.8f), 30 * s, ppu),
            Weave.Gingham => Patterns.Gingham(Accent, 24 * s),
            Weave.Satin => Shapes.Linear(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
                [SKColors.White.Alpha(0), SKColors.White.Alpha(0.28f), SKColors.White.Alpha(0), SKColors.White.Alpha(0.18f), SKColors.White.Alpha(0)],
                [0.15f, 0.32f, 0.5f, 0.7f, 0.85f]),
            Weave.Metallic => Shapes.Linear(new SKPoint(b.Left, b.Bottom), new SKPoint(b.Right, b.Top),
                [Accent.Alpha(0), Accent.Alpha(0.55f), SKColors.White.Alpha(0.45f), Accent.Alpha(0.5f), Accent.Alpha(0), Accent.Alpha(0.4f), SKColors.White.Alpha(0.3f), Accent.Alpha(0)],
                [0f, 0.15f, 0.25f, 0.35f, 0.5f, 0.65f, 0.75f, 0.9f]),
            Weave.Glitter => GlitterShader(Accent, s, 7, ppu),
            _ => null,
        };
    }

    /// <summary>Scattered glints over a box (deterministic), as one tiled fill.</summary>
    public static void Glitter(SKCanvas c, SKRect b, SKColor color, float scale = 1f, int seed = 7)
    {
        using var shader = GlitterShader(color, scale, seed, Patterns.DeviceScale(c));
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawRect(b, p);
    }

    /// <summary>Scattered glints filling a shape.</summary>
    public static void Glitter(SKCanvas c, SKPath shape, SKColor color, float scale = 1f, int seed = 7)
    {
        using var shader = GlitterShader(color, scale, seed, Patterns.DeviceScale(c));
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(shape, p);
    }

    private static SKShader GlitterShader(SKColor color, float scale, int seed, float ppu)
    {
        // Each glint has a cell of 16 * scale, and 8 by 8 cells form the tile: 128 units wide with
        // 64 glints at scale 1.
        float step = 16 * scale;
        const int cells = 8;
        float size = step * cells;
        // Glints smaller than a pixel vanish, so keep them at least about a pixel across.
        float minR = ppu > 0 ? 0.6f / ppu : 0;
        return Patterns.Custom(size, size, ppu, c =>
        {
            using var p = Shapes.Fill(color);
            using var w = Shapes.Fill(SKColors.White.Alpha(0.9f));
            int i = 0;
            for (int row = 0; row < cells; row++)
            {
                for (int col = 0; col < cells; col++)
                {
                    i++;
                    // The hash depends only on the cell number and the seed, so the same glints
                    // return on each repaint; the two multipliers give separate values for column
                    // and row.
                    float h = Patterns.Hash01((i * 7919) + seed);
                    float h2 = Patterns.Hash01((i * 104729) + seed);
                    // Hash values from 0 to 1 place the centre between 0.1 and 0.9 of its cell, so
                    // the glints look scattered but stay spread out.
                    float px = (col + (h * 0.8f) + 0.1f) * step, py = (row + (h2 * 0.8f) + 0.1f) * step;
                    // Only the top of the hash range becomes a four-armed sparkle in white; the
                    // rest are dots.
                    if (h > 0.93f)
                    {
                        using var sp = Shapes.Sparkle(px, py, Math.Min(5.5f * scale, step * 0.45f));
                        c.DrawPath(sp, w);
                    }
                    else
                    {
                        // One value sets both size and colour: above 0.5 the radius exceeds 1.6 *
                        // scale and the dot takes the given colour, while smaller dots are white.
                        c.DrawCircle(px, py, Math.Max(minR, (0.9f + (h2 * 1.4f)) * scale), h2 > 0.5f ? p : w);
                    }
                }
            }
        });
    }
}
