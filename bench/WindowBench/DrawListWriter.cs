/*
 * Turns simple shapes into draw list commands, one for each call. Rect, Rotated and TurnedY only
 * work out four corners and pass them to Quad, which adds the command. Corners go top left, top
 * right, bottom right, bottom left, the order in which Quad assigns the texture coordinates.
 */
using System.Numerics;
using StyleShowdown.Engine;

namespace StyleShowdown.WindowBench;

/// <summary>Small helpers that append commands to a draw list in canvas pixels.</summary>
internal static class DrawListWriter
{
    public static void Rect(this DrawList list, Texture2D? texture, float x, float y, float w, float h, Color tint) =>
        list.Quad(texture, new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h), tint);

    public static void Quad(this DrawList list, Texture2D? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint)
    {
        // The fields are written through the reference that Add returns, so nothing has to be
        // stored back.
        ref var c = ref list.Add(DrawOp.Quad);
        c.Texture = texture;
        c.P0 = p0; c.P1 = p1; c.P2 = p2; c.P3 = p3;
        c.Uv0 = new(0, 0); c.Uv1 = new(1, 0); c.Uv2 = new(1, 1); c.Uv3 = new(0, 1);
        c.Tint = tint;
    }

    public static void Rotated(this DrawList list, Texture2D? texture, Vector2 centre, float w, float h, float degrees, Color tint)
    {
        var r = degrees * MathF.PI / 180f;
        var (s, co) = MathF.SinCos(r);
        // With y pointing down, positive degrees turn clockwise: the offset (10, 0) at 90 degrees
        // becomes (0, 10).
        Vector2 P(float x, float y) => centre + new Vector2(x * co - y * s, x * s + y * co);
        list.Quad(texture, P(-w / 2, -h / 2), P(w / 2, -h / 2), P(w / 2, h / 2), P(-w / 2, h / 2), tint);
    }

    /// <summary>A picture turned about its vertical axis and seen through the canvas camera.</summary>
    public static void TurnedY(this DrawList list, Texture2D? texture, Vector2 centre, float w, float h, float degrees, Color tint)
    {
        const float focal = 1663f;
        var r = degrees * MathF.PI / 180f;
        Vector2 P(float x, float y)
        {
            // Width 320 at 55 degrees puts the right edge at z = 131, so k = 0.927 and it shrinks,
            // while the left edge grows by 1.086. The divisor must stay positive, so z must stay
            // above -focal.
            var z = x * MathF.Sin(r);
            var k = focal / (focal + z);
            return centre + new Vector2(x * MathF.Cos(r) * k, y * k);
        }
        list.Quad(texture, P(-w / 2, -h / 2), P(w / 2, -h / 2), P(w / 2, h / 2), P(-w / 2, h / 2), tint);
    }

    public static void Text(this DrawList list, string text, Rect box, float size, TextAnchor anchor, Color tint,
        FontId face = default, bool wrap = false, float rotation = 0f, Color outline = default)
    {
        ref var c = ref list.Add(DrawOp.Text);
        c.Text = text;
        c.Box = box;
        c.FontSize = size;
        c.Alignment = anchor;
        c.Tint = tint;
        c.Font = face;
        c.Wrap = wrap;
        c.Rotation = rotation;
        c.Outline = outline;
    }

    public static void PushClip(this DrawList list, Rect box)
    {
        ref var c = ref list.Add(DrawOp.PushClip);
        c.Box = box;
    }

    /// <summary>
    /// The caller names the clip to return to, because no stack is kept here: the outer rectangle
    /// after a nested clip, default after the last.
    /// </summary>
    public static void PopClip(this DrawList list, Rect back)
    {
        ref var c = ref list.Add(DrawOp.PopClip);
        c.Box = back;
    }

    public static void Triangle(this DrawList list, Vector2 a, Vector2 b, Vector2 c2, Color tint)
    {
        ref var c = ref list.Add(DrawOp.Triangle);
        c.P0 = a; c.P1 = b; c.P2 = c2;
        c.Tint = tint;
    }
}
