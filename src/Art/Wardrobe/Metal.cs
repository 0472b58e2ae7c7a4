using SkiaSharp;
using StyleShowdown.Art.Core;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>Metals and stones shared by the jewellery.</summary>
internal static class Metal
{
    public static readonly SKColor Gold = Palette.Hex("#D9A92E");
    public static readonly SKColor Silver = Palette.Hex("#C3CBD6");
    public static readonly SKColor RoseGold = Palette.Hex("#E3A08C");

    public static readonly SKColor Ruby = Palette.Hex("#D0112B");
    public static readonly SKColor Emerald = Palette.Hex("#12A86B");
    public static readonly SKColor Sapphire = Palette.Hex("#1F5FD0");
    public static readonly SKColor Amethyst = Palette.Hex("#9B4DD6");
    public static readonly SKColor Diamond = Palette.Hex("#EAF6FF");
    public static readonly SKColor Pink = Palette.Hex("#FF5FA2");
    public static readonly SKColor Turquoise = Palette.Hex("#25C6C9");

    /// <summary>Fills a shape with a metal gradient and a fine outline.</summary>
    public static void Fill(SKCanvas c, SKPath path, SKColor metal)
    {
        var b = path.Bounds;
        using var g = Shapes.Metal(metal, new SKPoint(b.Left, b.Bottom), new SKPoint(b.Right, b.Top));
        Shapes.FillShader(c, path, g);
        Shapes.Outline(c, path, metal.Darker(0.55f), 1f);
    }

    /// <summary>A chain along a path: a metal line with link marks.</summary>
    public static void Chain(SKCanvas c, SKPath path, SKColor metal, float width = 2.4f)
    {
        using var under = Shapes.Stroke(metal.Darker(0.55f), width + 1.2f);
        c.DrawPath(path, under);
        using var main = Shapes.Stroke(metal, width);
        c.DrawPath(path, main);
        using var links = Shapes.Stroke(metal.Lighter(0.6f), width * 0.5f);
        using var dash = SKPathEffect.CreateDash([width * 0.8f, width * 1.2f], 0);
        links.PathEffect = dash;
        c.DrawPath(path, links);
    }

    /// <summary>Calls <paramref name="at"/> every <paramref name="spacing"/> units along a path with the point and tangent angle (radians).</summary>
    public static void Along(SKPath path, float spacing, Action<SKPoint, float> at, float start = 0)
    {
        using var m = new SKPathMeasure(path, false);
        float len = m.Length;
        for (float d = start; d <= len + 0.01f; d += spacing)
        {
            if (m.GetPositionAndTangent(Math.Min(d, len), out var p, out var t))
                at(p, MathF.Atan2(t.Y, t.X));
        }
    }

    /// <summary>A string of pearls or beads along a path.</summary>
    public static void Beads(SKCanvas c, SKPath path, float radius, SKColor? tint = null, float gap = 0.15f)
    {
        Along(path, radius * (2 + gap), (p, _) => Shapes.Pearl(c, p.X, p.Y, radius, tint));
    }

    /// <summary>A stone set in a metal rim.</summary>
    public static void SetStone(SKCanvas c, float x, float y, float r, SKColor stone, SKColor metal)
    {
        using var rim = new SKPath();
        rim.AddCircle(x, y, r * 1.3f);
        Fill(c, rim, metal);
        Shapes.Gem(c, x, y, r, stone);
    }

    /// <summary>U-shaped curve hanging at the neck: sides at (±hw, top), lowest point depth below.</summary>
    public static SKPath Loop(float cx, float top, float hw, float depth, float pointiness = 0)
    {
        var path = new SKPath();
        int n = 40;
        for (int i = 0; i <= n; i++)
        {
            float th = -MathF.PI / 2 + (MathF.PI * i / n);
            float cos = Math.Max(0f, MathF.Cos(th));
            float y = top - (depth * MathF.Pow(cos, 1 - (pointiness * 0.6f)));
            var p = new SKPoint(cx + (hw * MathF.Sin(th)), y);
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }
        return path;
    }
}
