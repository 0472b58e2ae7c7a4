using System.Numerics;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// The projective map from the unit square onto four projected corners (top-left, top-right, bottom-right,
/// bottom-left). Two flat triangles are only right for parallelograms; a quad seen in perspective is drawn
/// as a grid of small cells placed through this map so the picture does not kink along the diagonal.
/// </summary>
internal readonly struct QuadMapping
{
    private readonly float _a, _b, _c, _d, _e, _f, _g, _h;

    private QuadMapping(float a, float b, float c, float d, float e, float f, float g, float h)
    {
        _a = a; _b = b; _c = c; _d = d; _e = e; _f = f; _g = g; _h = h;
    }

    /// <summary>Whether the map has a perspective part (otherwise it is affine).</summary>
    public bool IsProjective => _g != 0f || _h != 0f;

    /// <summary>
    /// Whether the corners form a parallelogram within a tolerance (target pixels), so that two triangles
    /// draw it exactly.
    /// </summary>
    public static bool IsParallelogram(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float tolerance)
    {
        var d = p0 + p2 - p1 - p3;
        return MathF.Abs(d.X) <= tolerance && MathF.Abs(d.Y) <= tolerance;
    }

    /// <summary>Builds the map; u runs from p0 towards p1, v from p0 towards p3.</summary>
    public static QuadMapping FromCorners(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var sx = p0.X - p1.X + p2.X - p3.X;
        var sy = p0.Y - p1.Y + p2.Y - p3.Y;
        if (sx == 0f && sy == 0f)
            return new QuadMapping(p1.X - p0.X, p3.X - p0.X, p0.X, p1.Y - p0.Y, p3.Y - p0.Y, p0.Y, 0f, 0f);

        var dx1 = p1.X - p2.X;
        var dx2 = p3.X - p2.X;
        var dy1 = p1.Y - p2.Y;
        var dy2 = p3.Y - p2.Y;
        var det = dx1 * dy2 - dx2 * dy1;
        if (det == 0f)
            return new QuadMapping(p1.X - p0.X, p3.X - p0.X, p0.X, p1.Y - p0.Y, p3.Y - p0.Y, p0.Y, 0f, 0f);
        var g = (sx * dy2 - dx2 * sy) / det;
        var h = (dx1 * sy - sx * dy1) / det;
        return new QuadMapping(
            p1.X - p0.X + g * p1.X, p3.X - p0.X + h * p3.X, p0.X,
            p1.Y - p0.Y + g * p1.Y, p3.Y - p0.Y + h * p3.Y, p0.Y,
            g, h);
    }

    /// <summary>The point of the quad at square coordinates (u, v).</summary>
    public Vector2 Map(float u, float v)
    {
        var w = _g * u + _h * v + 1f;
        if (MathF.Abs(w) < 1e-6f) w = 1e-6f;
        return new Vector2((_a * u + _b * v + _c) / w, (_d * u + _e * v + _f) / w);
    }

    /// <summary>Bilinear blend of four corner values at (u, v), for texture coordinates.</summary>
    public static Vector2 Blend(Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3, float u, float v)
    {
        var top = Vector2.Lerp(c0, c1, u);
        var bottom = Vector2.Lerp(c3, c2, u);
        return Vector2.Lerp(top, bottom, v);
    }
}
