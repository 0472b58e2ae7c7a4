using System.Numerics;

namespace StyleShowdown.Engine.Rendering;

/// <summary>What a graphic needs while it adds its commands: the world matrix, inherited alpha and clip, the lists.</summary>
internal sealed class RenderContext
{
    internal DrawList Draw = null!;
    internal HitList Hits = null!;
    internal Matrix4x4 World;
    internal float Alpha = 1f;
    internal bool Interactable = true;
    internal bool BlocksRaycasts = true;
    internal bool HasClip;
    internal Rect Clip;

    internal bool Project(float x, float y, out Vector2 p) => Projection.ToCanvasPixels(Vector3.Transform(new Vector3(x, y, 0), World), out p);

    /// <summary>A picture (or solid colour) over a local rectangle; uv given as (u0, vTop, width, height).</summary>
    internal void Quad(Texture2D? texture, Rect r, Rect uv, Color tint)
    {
        if (texture is { IsReleased: true }) return;
        if (!Project(r.x, r.yMax, out var p0) || !Project(r.xMax, r.yMax, out var p1)
            || !Project(r.xMax, r.y, out var p2) || !Project(r.x, r.y, out var p3)) return;
        ref var c = ref Draw.Add(DrawOp.Quad);
        c.Texture = texture;
        c.P0 = p0; c.P1 = p1; c.P2 = p2; c.P3 = p3;
        c.Uv0 = new Vector2(uv.x, uv.y);
        c.Uv1 = new Vector2(uv.xMax, uv.y);
        c.Uv2 = new Vector2(uv.xMax, uv.yMax);
        c.Uv3 = new Vector2(uv.x, uv.yMax);
        c.Tint = tint;
    }

    /// <summary>A triangle of a picture; uvs follow from where the local points lie in the rectangle.</summary>
    internal void Triangle(Texture2D? texture, Vector2 a, Vector2 b, Vector2 cc, Rect r, Rect uv, Color tint)
    {
        if (texture is { IsReleased: true }) return;
        if (!Project(a.X, a.Y, out var p0) || !Project(b.X, b.Y, out var p1) || !Project(cc.X, cc.Y, out var p2)) return;
        ref var c = ref Draw.Add(DrawOp.Triangle);
        c.Texture = texture;
        c.P0 = p0; c.P1 = p1; c.P2 = p2; c.P3 = p2;
        c.Uv0 = Uv(a, r, uv);
        c.Uv1 = Uv(b, r, uv);
        c.Uv2 = Uv(cc, r, uv);
        c.Uv3 = c.Uv2;
        c.Tint = tint;
    }

    private static Vector2 Uv(Vector2 p, Rect r, Rect uv)
    {
        var fx = r.width <= 0 ? 0 : (p.X - r.x) / r.width;
        var fy = r.height <= 0 ? 0 : (r.yMax - p.Y) / r.height;
        return new Vector2(uv.x + fx * uv.width, uv.y + fy * uv.height);
    }

    /// <summary>The projected bounding box of a local rectangle in canvas pixels.</summary>
    internal bool Bounds(Rect r, out Rect box, out float scale)
    {
        box = default;
        scale = 1f;
        if (!Project(r.x, r.yMax, out var p0) || !Project(r.xMax, r.yMax, out var p1)
            || !Project(r.xMax, r.y, out var p2) || !Project(r.x, r.y, out var p3)) return false;
        var x0 = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
        var x1 = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        var y0 = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
        var y1 = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        box = new Rect(x0, y0, x1 - x0, y1 - y0);
        scale = r.width > 0 ? Vector2.Distance(p0, p1) / r.width : 1f;
        return true;
    }

    /// <summary>Records a pointer target over a local rectangle.</summary>
    internal void AddHit(Graphic g, Rect r)
    {
        if (!g.raycastTarget || !BlocksRaycasts) return;
        if (!Project(r.x, r.yMax, out var p0) || !Project(r.xMax, r.yMax, out var p1)
            || !Project(r.xMax, r.y, out var p2) || !Project(r.x, r.y, out var p3)) return;
        Hits.Add(g, p0, p1, p2, p3, HasClip, Clip, Interactable);
    }
}
