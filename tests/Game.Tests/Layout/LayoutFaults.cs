using System.Numerics;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Raylib;

namespace StyleShowdown.Game.Tests.Layout;

/// <summary>
/// Reads one frame's draw list and names the texts a player could not read cleanly: lines that leave their box,
/// texts that run into each other, and pictures that cover part of a text or poke into it from below.
/// A picture counts by its visible pixels (alpha of half or more), so clear margins and soft glows are no fault;
/// a picture that holds the whole text (a button under its label, a dimmer over a page) is no fault either, and
/// hides what lies beneath it.
/// </summary>
public sealed class LayoutFaults(TextExtents extents)
{
    /// <summary>Canvas pixels of overlap or overhang that go unnoticed.</summary>
    public const float Slack = 3f;

    private readonly Dictionary<(int id, int version, Vector4 uv), Vector4?> _ink = new();

    private readonly record struct Element(int Index, Rect Area, string What, bool IsText, Rect Box, string? Text, Texture2D? Texture = null);

    /// <summary>Every fault of the frame, one line each.</summary>
    public List<string> Find(ReadOnlySpan<DrawCommand> commands)
    {
        var elements = Collect(commands);
        // A text under a later picture that holds it (a dialogue over the page) is out of sight.
        elements.RemoveAll(t => t.IsText && elements.Exists(e => !e.IsText && e.Index > t.Index && Holds(e.Area, t.Area)));
        var faults = new List<string>();
        foreach (var t in elements)
        {
            if (!t.IsText) continue;
            var em = t.Area.height;
            if (t.Area.x < t.Box.x - Slack || t.Area.xMax > t.Box.xMax + Slack
                || t.Area.y < t.Box.y - Slack || t.Area.yMax > t.Box.yMax + Slack)
                faults.Add($"{t.What} leaves its box ({Show(t.Area)} in {Show(t.Box)})");

            // Pictures under the text's own background are hidden by it.
            var background = -1;
            foreach (var e in elements)
                if (!e.IsText && e.Index < t.Index && Holds(e.Area, t.Area)) background = e.Index;

            foreach (var e in elements)
            {
                if (e.Index == t.Index || (!e.IsText && e.Index < background)) continue;
                var overlap = Intersect(t.Area, e.Area);
                if (overlap.width <= Slack || overlap.height <= Slack) continue;
                if (e.IsText)
                {
                    // Each pair once; a text drawn twice in the same place is a shadow.
                    if (e.Index < t.Index || (e.Text == t.Text && Near(e.Area, t.Area))) continue;
                    faults.Add($"{t.What} overlaps {e.What}");
                }
                else if (!Holds(e.Area, t.Area))
                {
                    faults.Add(e.Index > t.Index ? $"{e.What} covers part of {t.What}" : $"{t.What} runs over the edge of {e.What}");
                }
            }
        }
        return faults;
    }

    private List<Element> Collect(ReadOnlySpan<DrawCommand> commands)
    {
        var list = new List<Element>();
        var clips = new Stack<Rect>();
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Op)
            {
                case DrawOp.PushClip:
                    clips.Push(c.Box);
                    continue;
                case DrawOp.PopClip:
                    if (clips.Count > 0) clips.Pop();
                    continue;
            }
            if (c.Tint.a < 0.5f && !(c.Op == DrawOp.Text && c.Outline.a >= 0.5f)) continue;
            Rect area;
            string what;
            var isText = c.Op == DrawOp.Text;
            if (isText)
            {
                if (c.Rotation % 360f != 0f) continue;
                area = extents.Measure(in c);
                what = $"text \"{c.Text}\"";
            }
            else
            {
                if (VisibleArea(in c) is not { } a) continue;
                area = a;
                what = c.Texture is null ? $"solid quad {Show(area)}" : $"picture '{c.Texture.name}' {Show(area)}";
            }
            if (clips.Count > 0) area = Intersect(area, clips.Peek());
            if (area.width <= 0f || area.height <= 0f) continue;
            // The cells of a nine-slice come one after another with one texture: together they are one picture.
            if (!isText && c.Texture is not null && list.Count > 0 && list[^1] is { IsText: false } last
                && ReferenceEquals(last.Texture, c.Texture) && last.Index == i - 1 && Touches(last.Area, area))
            {
                var union = Union(last.Area, area);
                list[^1] = last with { Index = i, Area = union, What = $"picture '{c.Texture.name}' {Show(union)}" };
                continue;
            }
            list.Add(new Element(i, area, what, isText, c.Box, c.Text, c.Texture));
        }
        return list;
    }

    private Rect? VisibleArea(in DrawCommand c)
    {
        var corners = c.Op == DrawOp.Triangle ? 3 : 4;
        ReadOnlySpan<Vector2> p = [c.P0, c.P1, c.P2, c.P3];
        if (c.Texture is null || c.Texture.IsReleased) return Bounds(p[..corners]);
        if (c.Op == DrawOp.Triangle) return Bounds(p[..3]);

        // The visible pixels' box in texture space, carried through the quad's corners.
        ReadOnlySpan<Vector2> uv = [c.Uv0, c.Uv1, c.Uv2, c.Uv3];
        var uvBox = Bounds(uv);
        if (Ink(c.Texture, uvBox) is not { } ink) return null;
        Span<Vector2> mapped = stackalloc Vector2[4];
        var k = 0;
        foreach (var (u, v) in new[] { (ink.X, ink.Y), (ink.Z, ink.Y), (ink.Z, ink.W), (ink.X, ink.W) })
        {
            // Bilinear over the quad, with s and t measured along the source picture's own axes.
            var s = uvBox.width > 0 ? (u - uvBox.x) / uvBox.width : 0f;
            var t = uvBox.height > 0 ? (v - uvBox.y) / uvBox.height : 0f;
            if (c.Uv1.X < c.Uv0.X) s = 1 - s;
            if (c.Uv3.Y < c.Uv0.Y) t = 1 - t;
            var top = Vector2.Lerp(c.P0, c.P1, s);
            var bottom = Vector2.Lerp(c.P3, c.P2, s);
            mapped[k++] = Vector2.Lerp(top, bottom, t);
        }
        return Bounds(mapped);
    }

    /// <summary>Box of the pixels with alpha of half or more inside a texture region, as texture coordinates.</summary>
    private Vector4? Ink(Texture2D tex, Rect uv)
    {
        var key = (tex.Id, tex.Version, new Vector4(uv.x, uv.y, uv.width, uv.height));
        if (_ink.TryGetValue(key, out var cached)) return cached;
        var px = tex.Pixels;
        int w = tex.width, h = tex.height;
        var x0 = Math.Clamp((int)MathF.Floor(uv.x * w), 0, w);
        var x1 = Math.Clamp((int)MathF.Ceiling(uv.xMax * w), 0, w);
        var y0 = Math.Clamp((int)MathF.Floor(uv.y * h), 0, h);
        var y1 = Math.Clamp((int)MathF.Ceiling(uv.yMax * h), 0, h);
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var y = y0; y < y1; y++)
        {
            var row = y * w * 4;
            for (var x = x0; x < x1; x++)
            {
                if (px[row + x * 4 + 3] < 128) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                maxY = y;
            }
        }
        Vector4? result = maxX < 0 ? null : new Vector4(minX / (float)w, minY / (float)h, (maxX + 1) / (float)w, (maxY + 1) / (float)h);
        _ink[key] = result;
        return result;
    }

    private static Rect Bounds(ReadOnlySpan<Vector2> points)
    {
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        foreach (var p in points)
        {
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.x, b.x);
        var y0 = MathF.Max(a.y, b.y);
        var x1 = MathF.Min(a.xMax, b.xMax);
        var y1 = MathF.Min(a.yMax, b.yMax);
        return x1 > x0 && y1 > y0 ? new Rect(x0, y0, x1 - x0, y1 - y0) : default;
    }

    private static Rect Union(Rect a, Rect b)
    {
        var x0 = MathF.Min(a.x, b.x);
        var y0 = MathF.Min(a.y, b.y);
        return new Rect(x0, y0, MathF.Max(a.xMax, b.xMax) - x0, MathF.Max(a.yMax, b.yMax) - y0);
    }

    private static bool Touches(Rect a, Rect b) =>
        a.x <= b.xMax + 1 && b.x <= a.xMax + 1 && a.y <= b.yMax + 1 && b.y <= a.yMax + 1;

    private static bool Holds(Rect outer, Rect inner) =>
        inner.x >= outer.x - Slack && inner.y >= outer.y - Slack && inner.xMax <= outer.xMax + Slack && inner.yMax <= outer.yMax + Slack;

    private static bool Near(Rect a, Rect b) => MathF.Abs(a.x - b.x) < 8 && MathF.Abs(a.y - b.y) < 8;

    private static string Show(Rect r) => $"[{r.x:F0},{r.y:F0} {r.width:F0}x{r.height:F0}]";
}
