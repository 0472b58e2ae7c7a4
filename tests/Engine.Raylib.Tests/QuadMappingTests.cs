/*
 * Checks the mapping from the unit square onto a four-cornered shape, which is projective for a
 * picture seen in perspective and affine for a parallelogram. Corners are given in order around
 * the shape, matching (0, 0), (1, 0), (1, 1) and (0, 1). Crossing works out the expected centre
 * independently of the mapping, and AssertNear allows for float error.
 */
using System.Numerics;

namespace StyleShowdown.Engine.Raylib.Tests;

public class QuadMappingTests
{
    // A picture turned about its vertical axis: the far edge is shorter.
    private static readonly Vector2 T0 = new(100, 100), T1 = new(300, 140), T2 = new(300, 260), T3 = new(100, 300);

    [Fact]
    public void Square_corners_land_on_the_quad_corners()
    {
        var map = QuadMapping.FromCorners(T0, T1, T2, T3);

        AssertNear(T0, map.Map(0, 0));
        AssertNear(T1, map.Map(1, 0));
        AssertNear(T2, map.Map(1, 1));
        AssertNear(T3, map.Map(0, 1));
        Assert.True(map.IsProjective);
    }

    [Fact]
    public void The_square_centre_lands_where_the_diagonals_cross()
    {
        // A perspective view keeps straight lines straight: the centre is the diagonals' crossing, not the corner average.
        var map = QuadMapping.FromCorners(T0, T1, T2, T3);

        var centre = map.Map(0.5f, 0.5f);

        AssertNear(Crossing(T0, T2, T1, T3), centre);
        // The diagonals cross at (225, 200) while the corner average is (200, 200), so the 25 px
        // between them tells a perspective mapping from a plain blend of the corners.
        Assert.True(Vector2.Distance(centre, (T0 + T1 + T2 + T3) / 4) > 5f);
    }

    [Fact]
    public void A_parallelogram_maps_affinely()
    {
        // Opposite corners add up to the same point, (140, 140), which is what makes this a
        // parallelogram.
        Vector2 p0 = new(10, 10), p1 = new(110, 30), p2 = new(130, 130), p3 = new(30, 110);
        var map = QuadMapping.FromCorners(p0, p1, p2, p3);

        Assert.False(map.IsProjective);
        Assert.True(QuadMapping.IsParallelogram(p0, p1, p2, p3, 0.01f));
        AssertNear((p0 + p2) / 2, map.Map(0.5f, 0.5f));
        AssertNear(Vector2.Lerp(p0, p1, 0.25f), map.Map(0.25f, 0));
    }

    /// <summary>
    /// Opposite corners add up to (400, 360) and (400, 440), a difference far beyond the tolerance
    /// of 0.25.
    /// </summary>
    [Fact]
    public void A_trapezoid_is_not_a_parallelogram() =>
        Assert.False(QuadMapping.IsParallelogram(T0, T1, T2, T3, 0.25f));

    [Fact]
    public void Texture_coordinates_blend_bilinearly()
    {
        var uv = QuadMapping.Blend(new(0, 0), new(1, 0), new(1, 1), new(0, 1), 0.25f, 0.75f);

        AssertNear(new Vector2(0.25f, 0.75f), uv);
    }

    /// <summary>
    /// Finds where a + t * r meets the line through c and d, using cross products. The divisor is 0
    /// for parallel lines, so the two must cross; for the quad above t is 40000 / 64000 = 0.625.
    /// </summary>
    private static Vector2 Crossing(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var r = b - a;
        var s = d - c;
        var t = ((c.X - a.X) * s.Y - (c.Y - a.Y) * s.X) / (r.X * s.Y - r.Y * s.X);
        return a + t * r;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
