using SkiaSharp;

namespace StyleShowdown.Art.Core;

/// <summary>Smooth paths through points (Catmull-Rom splines turned into cubic Béziers).</summary>
public static class Curves
{
    /// <summary>A closed smooth path through every point. <paramref name="tension"/> 1 is the classic spline, lower is tighter.</summary>
    public static SKPath Closed(IReadOnlyList<SKPoint> points, float tension = 1f)
    {
        ArgumentNullException.ThrowIfNull(points);
        var path = new SKPath();
        int n = points.Count;
        if (n < 3)
            return path;
        path.MoveTo(points[0]);
        for (int i = 0; i < n; i++)
            Segment(path, points[(i - 1 + n) % n], points[i], points[(i + 1) % n], points[(i + 2) % n], tension);
        path.Close();
        return path;
    }

    /// <summary>An open smooth path through every point; the end tangents follow the end segments.</summary>
    public static SKPath Open(IReadOnlyList<SKPoint> points, float tension = 1f)
    {
        var path = new SKPath();
        AppendOpen(path, points, tension, moveFirst: true);
        return path;
    }

    /// <summary>Appends an open smooth run to <paramref name="path"/>, starting with a line or move to the first point.</summary>
    public static void AppendOpen(SKPath path, IReadOnlyList<SKPoint> points, float tension = 1f, bool moveFirst = false)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(points);
        int n = points.Count;
        if (n == 0)
            return;
        if (moveFirst)
            path.MoveTo(points[0]);
        else
            path.LineTo(points[0]);
        for (int i = 0; i < n - 1; i++)
        {
            var p0 = i == 0 ? points[0] - (points[1] - points[0]) : points[i - 1];
            var p3 = i + 2 < n ? points[i + 2] : points[n - 1] + (points[n - 1] - points[n - 2]);
            Segment(path, p0, points[i], points[i + 1], p3, tension);
        }
    }

    private static void Segment(SKPath path, SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float tension)
    {
        float k = tension / 6f;
        var c1 = new SKPoint(p1.X + ((p2.X - p0.X) * k), p1.Y + ((p2.Y - p0.Y) * k));
        var c2 = new SKPoint(p2.X - ((p3.X - p1.X) * k), p2.Y - ((p3.Y - p1.Y) * k));
        path.CubicTo(c1, c2, p2);
    }

    /// <summary>Linear interpolation through a table of (x, y) knots sorted by x; clamps outside.</summary>
    public static float Table(ReadOnlySpan<float> knots, float x)
    {
        // knots are pairs x0,y0,x1,y1... with x ascending
        int n = knots.Length / 2;
        if (x <= knots[0])
            return knots[1];
        for (int i = 1; i < n; i++)
        {
            float x1 = knots[2 * i];
            if (x <= x1)
            {
                float x0 = knots[2 * (i - 1)], y0 = knots[(2 * (i - 1)) + 1], y1 = knots[(2 * i) + 1];
                float t = (x - x0) / (x1 - x0);
                t = t * t * (3 - (2 * t)); // smoothstep keeps joints soft
                return y0 + ((y1 - y0) * t);
            }
        }
        return knots[^1];
    }
}
