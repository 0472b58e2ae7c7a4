/*
 * Compares badges by shape alone. Each pair of names is drawn, reduced to a 32 by 32 grid of
 * filled cells, and scored by the cells both fill divided by the cells either fills. A score of
 * 0.6 or more fails.
 */
using StyleShowdown.Art.Kit;

namespace StyleShowdown.Art.Tests.Kit;

/// <summary>A player who cannot tell the badges' colours apart still tells them by their outline.</summary>
public sealed class BadgeShapeTests
{
    private const int Grid = 32;

    public static TheoryData<string, string> Pairs => new()
    {
        { "Lock", "VideoBadge" },
        { "Lock", "CoinBadge" },
        { "VideoBadge", "CoinBadge" },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Lock_price_and_video_badges_differ_by_outline_not_only_by_colour(string a, string b)
    {
        var overlap = Overlap(Silhouette(Draw(a)), Silhouette(Draw(b)));
        Assert.True(overlap < 0.6, $"{a} and {b} share {overlap:P0} of their outline");
    }

    /// <summary>
    /// Any unlisted name draws the coin badge, so a new badge in Pairs needs its own arm here.
    /// </summary>
    private static ArtImage Draw(string name) => name switch
    {
        "Lock" => UiKit.Lock(),
        "VideoBadge" => UiKit.VideoBadge(),
        _ => UiKit.CoinBadge(),
    };

    // The opaque pixels, cropped to their box and scaled to fit a square grid keeping their proportions, centred:
    // size and position do not count, the outline and its proportions do.
    private static bool[,] Silhouette(ArtImage img)
    {
        // The box starts inside out so that the first opaque pixel sets all four edges; with none,
        // the range test below rejects every cell.
        int x0 = img.Width, y0 = img.Height, x1 = -1, y1 = -1;
        for (var y = 0; y < img.Height; y++)
        {
            for (var x = 0; x < img.Width; x++)
            {
                if (PixelCheck.At(img, x, y).A < 128) continue;
                x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
            }
        }
        // The longer side sets the scale: a box 240 by 84 gives cells of 7.5 pixels and fills
        // about 11 of the 32 rows.
        var side = Math.Max(x1 - x0 + 1, y1 - y0 + 1);
        var cx = (x0 + x1) / 2.0;
        var cy = (y0 + y1) / 2.0;
        var grid = new bool[Grid, Grid];
        for (var gy = 0; gy < Grid; gy++)
        {
            for (var gx = 0; gx < Grid; gx++)
            {
                var x = (int)Math.Floor(cx + ((gx + 0.5) / Grid - 0.5) * side);
                var y = (int)Math.Floor(cy + ((gy + 0.5) / Grid - 0.5) * side);
                // The square reaches beyond a box that is not square, so the range test must run
                // before the pixel is read.
                grid[gx, gy] = x >= x0 && x <= x1 && y >= y0 && y <= y1 && PixelCheck.At(img, x, y).A >= 128;
            }
        }
        return grid;
    }

    private static double Overlap(bool[,] a, bool[,] b)
    {
        int both = 0, either = 0;
        for (var y = 0; y < Grid; y++)
        {
            for (var x = 0; x < Grid; x++)
            {
                if (a[x, y] && b[x, y]) both++;
                if (a[x, y] || b[x, y]) either++;
            }
        }
        // Two blank grids count as identical, which makes the test fail.
        return either == 0 ? 1 : both / (double)either;
    }
}
