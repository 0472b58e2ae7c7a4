using StyleShowdown.Art;
using StyleShowdown.Game.Art;

namespace StyleShowdown.Game.Tests.Art;

[Collection("Engine")]
public sealed class ArtTrimTests : ArtTestBase
{
    // A w x h clear picture with one opaque block at (x, y) of size bw x bh (none when bw is 0).
    private static ArtImage Block(int w, int h, int x, int y, int bw, int bh)
    {
        var px = new byte[w * h * 4];
        for (var j = y; j < y + bh; j++)
            for (var i = x; i < x + bw; i++)
                (px[(j * w + i) * 4], px[(j * w + i) * 4 + 1], px[(j * w + i) * 4 + 3]) = ((byte)(i * 3), (byte)(j * 5), 255);
        return new ArtImage(w, h, px);
    }

    [Theory]
    [InlineData(100, 200, 40, 150, 20, 20, 38, 148, 24, 24)]   // an earring low in its slot
    [InlineData(100, 200, 0, 0, 30, 10, 0, 0, 32, 12)]         // against the corner: the margin stops at the edge
    [InlineData(100, 200, 0, 0, 100, 200, 0, 0, 100, 200)]     // filled: kept whole
    [InlineData(100, 200, 0, 0, 0, 0, 0, 0, 3, 3)]             // nothing visible: a few clear pixels
    public void A_picture_is_cut_to_its_visible_pixels_with_a_margin(int w, int h, int x, int y, int bw, int bh, int ox, int oy, int tw, int th)
    {
        var image = Block(w, h, x, y, bw, bh);
        var cut = ArtTrim.Trim(image);

        Assert.Equal((ox, oy, tw, th), (cut.OffsetX, cut.OffsetY, cut.Width, cut.Height));
        Assert.Equal((w, h), (cut.FullWidth, cut.FullHeight));
        // every pixel is where it was in the whole picture, and nothing visible was cut away
        for (var j = 0; j < h; j++)
        {
            for (var i = 0; i < w; i++)
            {
                var inside = i >= ox && i < ox + tw && j >= oy && j < oy + th;
                var whole = image.Rgba.AsSpan((j * w + i) * 4, 4);
                if (inside) Assert.True(whole.SequenceEqual(cut.Rgba.AsSpan(((j - oy) * tw + (i - ox)) * 4, 4)));
                else Assert.Equal(0, whole[3]);
            }
        }
    }

    [Fact]
    public void The_cache_cuts_only_the_keys_it_is_told_and_its_sprites_keep_the_whole_size()
    {
        var cache = new ArtCache(Root, "v1") { Trimmed = k => k.StartsWith("layer/", StringComparison.Ordinal), Measured = _ => true };
        var layer = cache.Get("layer/shoes", () => Block(100, 200, 40, 150, 20, 20));
        var panel = cache.Get("panel", () => Block(100, 200, 40, 150, 20, 20));
        // loaded from disk by a new cache: the disk keeps the whole picture, the cut is made again
        var again = new ArtCache(Root, "v1") { Trimmed = k => k.StartsWith("layer/", StringComparison.Ordinal) }.Get("layer/shoes", MustNotDraw);

        Assert.Equal((24, 24), (layer.texture.width, layer.texture.height));
        Assert.Equal((100f, 200f), (layer.fullWidth, layer.fullHeight));
        Assert.Equal(new System.Numerics.Vector4(38, 28, 38, 148), layer.padding);
        Assert.Equal(layer.padding, again.padding);
        Assert.Equal((100, 200), (panel.texture.width, panel.texture.height));
        Assert.Equal(System.Numerics.Vector4.Zero, panel.padding);
        Assert.Equal(24 * 24 * 4 + 100 * 200 * 4, cache.BytesInMemory);
        // measures are of the cut pixels, the coordinates the icons read them in
        Assert.Equal(new Rect(2, 2, 20, 20), cache.MeasureOf("layer/shoes")!.Value.Ink);
    }
}
