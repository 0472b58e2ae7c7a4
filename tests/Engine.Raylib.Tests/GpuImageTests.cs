/*
 * Checks how a texture becomes the block of pixels that is uploaded: the picture inside a
 * one-pixel clear border, followed by its chain of halved levels. Most tests build a small texture
 * with Solid, convert it with GpuImage.From and inspect levels, opacity or colours; the halving
 * tests call GpuImage.Halve directly on raw bytes. An image owns its pixel memory, so the tests
 * dispose it, and reading it after that throws.
 */
namespace StyleShowdown.Engine.Raylib.Tests;

public class GpuImageTests
{
    private static Texture2D Solid(int w, int h, byte r, byte g, byte b, byte a)
    {
        var px = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++) (px[i * 4], px[i * 4 + 1], px[i * 4 + 2], px[i * 4 + 3]) = (r, g, b, a);
        return new Texture2D(w, h, px);
    }

    /// <summary>
    /// Rows follow each other without padding, four bytes a pixel, so pixel (2, 2) of a 6 wide
    /// level starts at byte (2 * 6 + 2) * 4 = 56.
    /// </summary>
    private static byte[] Px(ReadOnlySpan<byte> level, int width, int x, int y) => level.Slice((y * width + x) * 4, 4).ToArray();

    [Theory]
    // the picture's size; its chain starts two pixels larger (the border) and halves, rounding down, to 1 x 1
    [InlineData(1, 1, new[] { 3, 1 }, new[] { 3, 1 })]
    [InlineData(2, 2, new[] { 4, 2, 1 }, new[] { 4, 2, 1 })]
    [InlineData(538, 958, new[] { 540, 270, 135, 67, 33, 16, 8, 4, 2, 1 }, new[] { 960, 480, 240, 120, 60, 30, 15, 7, 3, 1 })]
    [InlineData(10, 1, new[] { 12, 6, 3, 1 }, new[] { 3, 1, 1, 1 })]
    public void The_chain_runs_down_to_one_pixel_as_the_driver_expects_it(int w, int h, int[] widths, int[] heights)
    {
        using var image = GpuImage.From(Solid(w, h, 1, 2, 3, 255))!;

        Assert.Equal(widths.Length, image.Levels);
        // The levels lie back to back, so each offset is the byte size of those before it. For the
        // 1 x 1 picture the 3 x 3 level takes 36 bytes, the last level starts at 36 and the total
        // is 40.
        var length = 0;
        for (var level = 0; level < image.Levels; level++)
        {
            var (lw, lh, offset) = GpuImage.LevelAt(image.Width, image.Height, level);
            Assert.Equal((widths[level], heights[level], length), (lw, lh, offset));
            length += lw * lh * 4;
        }
        Assert.Equal(length, image.Length);
        Assert.Equal(length, image.Pixels.Length);
    }

    [Theory]
    [InlineData(255, -1, true)]
    [InlineData(255, 254, false)]
    [InlineData(255, 0, false)]
    [InlineData(0, -1, false)]
    // the clear border added around the picture does not count against it
    public void A_picture_is_opaque_only_when_every_one_of_its_pixels_is(byte alpha, int lastPixelAlpha, bool opaque)
    {
        var texture = Solid(5, 3, 10, 20, 30, alpha);
        // Only the far corner of the 5 x 3 picture changes, so a check that stops before the last
        // pixel would be caught. A lastPixelAlpha of -1 leaves the picture uniform.
        if (lastPixelAlpha >= 0) texture.SetPixels(4, 2, 1, 1, [10, 20, 30, (byte)lastPixelAlpha]);

        using var image = GpuImage.From(texture)!;

        Assert.Equal(opaque, image.Opaque);
    }

    [Fact]
    public void The_picture_sits_inside_a_clear_border_that_takes_its_edge_colour()
    {
        var texture = Solid(4, 3, 0, 0, 0, 0);
        // The single visible pixel at (1, 1) moves to (2, 2) in the image, because the border
        // shifts the picture by one each way.
        texture.SetPixels(1, 1, 1, 1, [200, 100, 50, 255]);

        using var image = GpuImage.From(texture)!;

        var top = image.Level(0);
        Assert.Equal((6, 5), (image.Width, image.Height));
        Assert.Equal(new byte[] { 200, 100, 50, 255 }, Px(top, 6, 2, 2));
        // every other pixel is clear but carries the visible colour, so filtering leaves no dark fringe
        for (var y = 0; y < 5; y++)
            for (var x = 0; x < 6; x++)
                if ((x, y) != (2, 2)) Assert.Equal(new byte[] { 200, 100, 50, 0 }, Px(top, 6, x, y));
    }

    [Fact]
    public void An_even_side_halves_to_the_mean_of_each_two_by_two_block()
    {
        // The left block mixes four values and the right one is flat, so a step that reads across
        // the block boundary would change the right result.
        byte[] src =
        [
            0, 0, 0, 0,       100, 100, 100, 100,  10, 20, 30, 40,  10, 20, 30, 40,
            200, 200, 200, 200, 255, 255, 255, 255, 10, 20, 30, 40,  10, 20, 30, 40,
        ];
        var dst = new byte[2 * 1 * 4];

        GpuImage.Halve(src, 4, 2, dst, 2, 1);

        // (0 + 100 + 200 + 255) / 4 = 138.75
        Assert.Equal(new byte[] { 139, 139, 139, 139, 10, 20, 30, 40 }, dst);
    }

    /// <summary>
    /// Sample positions come from (i + 0.5) * 5 / 2 - 0.5. At 0.75 the result lies between 0 and
    /// 100, giving 75; at 3.25 it lies between 40 and 80, giving 50.
    /// </summary>
    [Theory]
    // an odd side spreads over the smaller one: 3 -> 1 samples the middle, 5 -> 2 samples at 0.75 and 3.25
    [InlineData(3, new byte[] { 0, 90, 255 }, new byte[] { 90 })]
    [InlineData(5, new byte[] { 0, 100, 200, 40, 80 }, new byte[] { 75, 50 })]
    public void An_odd_side_is_sampled_where_each_smaller_pixel_falls(int width, byte[] row, byte[] expected)
    {
        var src = row.SelectMany(v => new[] { v, v, v, v }).ToArray();
        var dst = new byte[expected.Length * 4];

        GpuImage.Halve(src, width, 1, dst, expected.Length, 1);

        Assert.Equal(expected.SelectMany(v => new[] { v, v, v, v }).ToArray(), dst);
    }

    [Fact]
    public void A_released_or_dropped_texture_gives_nothing()
    {
        var released = Solid(2, 2, 1, 1, 1, 255);
        released.Release();
        var dropped = Solid(2, 2, 1, 1, 1, 255);
        // The pixels are dropped here by marking the texture as no longer readable and then
        // reporting its upload, in that order.
        dropped.MakeNoLongerReadable();
        dropped.Uploaded();

        Assert.Null(GpuImage.From(released));
        Assert.Null(GpuImage.From(dropped));
    }

    [Fact]
    public void Once_disposed_an_image_gives_its_memory_back_and_refuses_to_be_read()
    {
        var image = GpuImage.From(Solid(64, 64, 9, 9, 9, 255))!;
        // The image is 64 + 2 = 66 pixels wide, so index 66 + 1 is the picture's own first pixel,
        // just inside the border.
        Assert.Equal(9, image.Pixels[(66 + 1) * 4]);

        image.Dispose();
        // A second Dispose must do no harm.
        image.Dispose();

        // Length makes the lambda return an int, since a span cannot be returned as an object.
        Assert.Throws<ObjectDisposedException>(() => image.Pixels.Length);
    }
}
