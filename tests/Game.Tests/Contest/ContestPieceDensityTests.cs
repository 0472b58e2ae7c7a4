/*
 * Draws a picture twice, at canvas size and at the reduced density, and checks that the small one
 * is the large one scaled down. Size is compared exactly. Content is compared by averaging the
 * large picture onto the small grid with Shrink and taking the mean channel difference, which
 * tolerates differences in edge smoothing.
 */
using StyleShowdown.Art;
using StyleShowdown.Game.Scenes.Contests;

namespace StyleShowdown.Game.Tests.Contest;

/// <summary>The contests' own UI pictures are painted smaller than the canvas: the same design, just fewer pixels.</summary>
public sealed class ContestPieceDensityTests
{
    public static TheoryData<string> Pieces()
    {
        var data = new TheoryData<string>();
        // The names come from the art class itself, so a new piece is tested without a change
        // here.
        foreach (var name in ContestArt.PieceNames) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_piece_is_its_canvas_size_design_at_the_piece_density(string name)
    {
        var full = ContestArt.PieceAtCanvasSize(name).draw();
        var small = ContestArt.Piece(name).draw();

        // the emblem is laid out at 300 of its 420 at most
        var density = ContestArt.PieceDensity * (name == "vs" ? 300f / 420f : 1f);
        Assert.Equal((int)MathF.Round(full.Width * density), small.Width);
        Assert.Equal((int)MathF.Round(full.Height * density), small.Height);
        // a painter that ignored the density would leave its design at full scale, cut off or shifted
        var shrunk = Shrink(full, small.Width, small.Height);
        // Channels run from 0 to 1, so 0.035 is an average of about 9 steps out of 255.
        Assert.True(MeanDifference(shrunk, small) < 0.035, $"{name} differs from its canvas-size design by {MeanDifference(shrunk, small):F3}");
    }

    [Fact]
    public void Category_buttons_are_painted_at_the_piece_density()
    {
        var (_, draw) = ContestArt.CategoryButton("Hair", selected: true);
        var full = StyleShowdown.Art.Kit.UiKit.CategoryButton("Hair", true);
        var small = draw();
        Assert.Equal((int)MathF.Round(full.Width * ContestArt.PieceDensity), small.Width);
        Assert.True(MeanDifference(Shrink(full, small.Width, small.Height), small) < 0.035);
    }

    // Area average of premultiplied pixels onto the smaller grid.
    private static float[] Shrink(ArtImage src, int w, int h)
    {
        // Colour is weighted by alpha, so the hidden colour of transparent pixels does not count.
        var dst = new float[w * h * 4];
        var weight = new float[w * h];
        float sx = (float)w / src.Width, sy = (float)h / src.Height;
        for (var y = 0; y < src.Height; y++)
        {
            // The pixel's centre decides its target row. From 4 rows to 2, row 1 gives 1.5 * 0.5 =
            // 0.75 and lands in row 0; row 2 gives 1.25 and lands in row 1. Min keeps rounding
            // from passing the last row.
            var ty = Math.Min(h - 1, (int)((y + 0.5f) * sy));
            for (var x = 0; x < src.Width; x++)
            {
                var tx = Math.Min(w - 1, (int)((x + 0.5f) * sx));
                var s = (y * src.Width + x) * 4;
                var a = src.Rgba[s + 3] / 255f;
                var d = (ty * w + tx) * 4;
                for (var k = 0; k < 3; k++) dst[d + k] += src.Rgba[s + k] / 255f * a;
                dst[d + 3] += a;
                weight[ty * w + tx]++;
            }
        }
        // Divides sums by the number of source pixels that fell in; Max avoids dividing by zero
        // where none did.
        for (var i = 0; i < weight.Length; i++)
            for (var k = 0; k < 4; k++) dst[i * 4 + k] /= Math.Max(1, weight[i]);
        return dst;
    }

    /// <summary>
    /// The array must have the image's dimensions, four values per pixel. The image's colours are
    /// premultiplied here to match, and alpha counts as a fourth channel.
    /// </summary>
    private static double MeanDifference(float[] premultiplied, ArtImage image)
    {
        double sum = 0;
        for (var i = 0; i < image.Width * image.Height; i++)
        {
            var a = image.Rgba[i * 4 + 3] / 255f;
            for (var k = 0; k < 3; k++) sum += Math.Abs(premultiplied[i * 4 + k] - image.Rgba[i * 4 + k] / 255f * a);
            sum += Math.Abs(premultiplied[i * 4 + 3] - a);
        }
        return sum / (image.Width * image.Height * 4);
    }
}
