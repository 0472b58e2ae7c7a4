/*
 * Holds a pixel area as corner and size, with exclusive far edges derived from them.
 */
using System.Numerics;

namespace StyleShowdown.Engine.Raylib;

/// <summary>A rectangle in whole target pixels (top-left origin).</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelRect Intersect(PixelRect o)
    {
        var x0 = Math.Max(X, o.X);
        var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Min(Right, o.Right);
        var y1 = Math.Min(Bottom, o.Bottom);
        // Spans 0 to 10 and 20 to 30 give x0 = 20, x1 = 10; the clamp turns -10 into 0.
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
