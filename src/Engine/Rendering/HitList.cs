using System.Numerics;

namespace StyleShowdown.Engine.Rendering;

/// <summary>The pointer targets drawn last frame, in painter's order (the last one is on top).</summary>
internal sealed class HitList
{
    private Entry[] _items = new Entry[256];

    internal int Count { get; private set; }

    internal struct Entry
    {
        public Graphic Graphic;
        public Vector2 P0, P1, P2, P3;
        public bool HasClip;
        public Rect Clip;
        public bool Interactable;
    }

    internal void Add(Graphic g, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, bool hasClip, Rect clip, bool interactable)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = new Entry { Graphic = g, P0 = p0, P1 = p1, P2 = p2, P3 = p3, HasClip = hasClip, Clip = clip, Interactable = interactable };
    }

    /// <summary>The targets in painter's order (last on top).</summary>
    internal ReadOnlySpan<Entry> Entries => _items.AsSpan(0, Count);

    internal void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    /// <summary>The topmost target under a canvas pixel, or null.</summary>
    internal Graphic? Top(Vector2 p, out bool interactable)
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var e = ref _items[i];
            if (e.Graphic.IsDestroyed) continue;
            if (e.HasClip && !e.Clip.Contains(p.X, p.Y)) continue;
            if (!Inside(p, e.P0, e.P1, e.P2, e.P3)) continue;
            interactable = e.Interactable;
            return e.Graphic;
        }
        interactable = false;
        return null;
    }

    /// <summary>Where a graphic was drawn (centre of its quad) in canvas pixels; false if it was not drawn.</summary>
    internal bool CentreOf(Graphic g, out Vector2 centre)
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var e = ref _items[i];
            if (!ReferenceEquals(e.Graphic, g)) continue;
            centre = (e.P0 + e.P1 + e.P2 + e.P3) / 4;
            if (!e.HasClip) return true;
            // only the part inside the clip can be pointed at
            var x0 = MathF.Min(MathF.Min(e.P0.X, e.P1.X), MathF.Min(e.P2.X, e.P3.X));
            var x1 = MathF.Max(MathF.Max(e.P0.X, e.P1.X), MathF.Max(e.P2.X, e.P3.X));
            var y0 = MathF.Min(MathF.Min(e.P0.Y, e.P1.Y), MathF.Min(e.P2.Y, e.P3.Y));
            var y1 = MathF.Max(MathF.Max(e.P0.Y, e.P1.Y), MathF.Max(e.P2.Y, e.P3.Y));
            var visible = new Rect(x0, y0, x1 - x0, y1 - y0).Intersect(e.Clip);
            if (visible.width < 1 || visible.height < 1) return false;
            centre = new Vector2(visible.x + visible.width / 2, visible.y + visible.height / 2);
            return true;
        }
        centre = default;
        return false;
    }

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var s0 = Cross(a, b, p);
        var s1 = Cross(b, c, p);
        var s2 = Cross(c, d, p);
        var s3 = Cross(d, a, p);
        return (s0 >= 0 && s1 >= 0 && s2 >= 0 && s3 >= 0) || (s0 <= 0 && s1 <= 0 && s2 <= 0 && s3 <= 0);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
