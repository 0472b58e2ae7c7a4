namespace StyleShowdown.Engine.Rendering;

/// <summary>An axis-aligned rectangle: corner (x, y) and size.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    /// <summary>Right edge.</summary>
    public float xMax => x + width;
    /// <summary>Far edge on the y axis.</summary>
    public float yMax => y + height;

    /// <summary>Whether the point lies inside (edges included).</summary>
    public bool Contains(float px, float py) => px >= x && px <= x + width && py >= y && py <= y + height;

    /// <summary>The overlap of two rectangles (empty when they do not meet).</summary>
    public Rect Intersect(Rect o)
    {
        var x0 = Math.Max(x, o.x);
        var y0 = Math.Max(y, o.y);
        var x1 = Math.Min(xMax, o.xMax);
        var y1 = Math.Min(yMax, o.yMax);
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
