/*
 * Compares two pictures of the same dressed doll, one from whole layer images and one from layers
 * that went through a trimming ArtCache. Layers draws the images once, Composite puts them up as
 * real Image objects and runs a frame, and Rasterize paints the resulting draw commands into a
 * byte canvas in software. The two canvases are then compared pixel by pixel, with small rounding
 * differences allowed. A second test fixes which picture keys may be trimmed.
 */
using System.Numerics;
using StyleShowdown.Art;
using StyleShowdown.Art.Wardrobe;
using StyleShowdown.Engine.Testing;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Scenes.Contests;

namespace StyleShowdown.Game.Tests.Contest;

/// <summary>The doll's layers are cut to their visible pixels: a dressed doll must look the same as with the whole pictures.</summary>
[Collection("Engine")]
public sealed class DollLayerTrimTests : IDisposable
{
    private readonly TestDriver _driver = new();
    /// <summary>
    /// The random part keeps runs apart, so no test finds pictures cached by another.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ss-trim-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        _driver.Dispose();
        // The folder may not have been created, and then there is nothing to remove; other errors
        // still surface.
        try { Directory.Delete(_root, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }

    public static TheoryData<string, int> Dolls => new()
    {
        { "BeachFashion", 3 },
        { "FashionQueen", 7 },
        { "FashionStar", 0 },
        { "IndianFashionDressup", 5 },
        { "SuperWedding", 9 },
    };

    [Theory]
    [MemberData(nameof(Dolls))]
    public void A_dressed_doll_of_trimmed_layers_looks_like_one_of_whole_pictures(string contest, int item)
    {
        // ToList draws each image here, once, so both composites start from the same pixels and
        // differ only in the trimming.
        var layers = Layers(contest, item).Select(l => (l.key, image: l.draw(), l.slot)).ToList();
        var cache = new ArtCache(_root, "trim") { Trimmed = ContestArt.IsLayerKey };
        var whole = Composite(layers.Select(l => (l.slot, Sprite.Create(Whole(l.image), l.key))));
        var trimmed = Composite(layers.Select(l => (l.slot, cache.Get(l.key, () => l.image))));

        var wholeBytes = layers.Sum(l => l.image.Rgba.LongLength);
        // Guards against a trim that changes nothing: of 40 MB whole, less than 30 MB may stay in
        // memory. Multiplying before dividing keeps the integer sum accurate.
        Assert.True(cache.BytesInMemory < wholeBytes * 3 / 4, $"trimming kept {cache.BytesInMemory} of {wholeBytes} bytes");
        long off = 0, covered = 0;
        for (var i = 0; i < whole.Length; i += 4)
        {
            // A pixel counts when either picture has it, so pixels lost by trimming and pixels
            // gained by it are both compared.
            if (whole[i + 3] > 0 || trimmed[i + 3] > 0) covered++;
            var worst = 0;
            for (var c = 0; c < 4; c++) worst = Math.Max(worst, Math.Abs(whole[i + c] - trimmed[i + c]));
            // The worst of the four channels decides, and up to 8 steps of 255 pass as sampling
            // differences.
            if (worst > 8) off++;
        }
        Assert.True(covered > 100_000, "the doll drew almost nothing");
        // One pixel in a thousand may differ: with 250,000 covered pixels, 250 are allowed and 251
        // fail.
        Assert.True(off <= covered / 1000, $"{off} of {covered} doll pixels moved or changed");
    }

    [Fact]
    public void Only_the_dolls_layers_are_trimmed()
    {
        Assert.True(ContestArt.IsLayerKey(ContestArt.Item("FashionQueen", "Shoes", 2).key));
        Assert.True(ContestArt.IsLayerKey(ContestArt.Body("FashionQueen", 1).key));
        Assert.True(ContestArt.IsLayerKey(ContestArt.PlayerLook(0, "Hair").key));
        // placed by their own rectangle or filled: cutting them would move or stretch them
        Assert.False(ContestArt.IsLayerKey(ContestArt.Background("FashionQueen", 0).key));
        Assert.False(ContestArt.IsLayerKey(ContestArt.PlayerPortrait("FashionQueen", 0).key));
        Assert.False(ContestArt.IsLayerKey(ContestArt.Piece("ring").key));
        Assert.False(ContestArt.IsLayerKey(ContestArt.CategoryButton("Hair", true).key));
        Assert.True(ContestArt.IsTrimmed(ContestArt.Piece("result-lose").key));
        Assert.False(ContestArt.IsTrimmed(ContestArt.Piece("ring").key));
    }

    /// <summary>
    /// Copies the pixels, so the texture does not share its array with the image that the cache
    /// trims afterwards.
    /// </summary>
    private static Texture2D Whole(ArtImage image) => new(image.Width, image.Height, image.Rgba.ToArray());

    // The body, one item of every category and the first player portrait's own look, as the contest stage lays them out.
    private static List<(string key, Func<ArtImage> draw, FigureSlotBox slot)> Layers(string contest, int item)
    {
        var categories = WardrobeArt.Categories(contest);
        var list = new List<(string, Func<ArtImage>, FigureSlotBox)>();
        var (bk, bd) = ContestArt.Body(contest, ContestArt.PlayerTone(0));
        list.Add((bk, bd, FigureSlotBox.Of("Body")));
        // The list is in drawing order with the body underneath, and Composite keeps it by adding
        // children in sequence; reordering would cover other parts of the doll.
        foreach (var layer in ContestArt.LayerOrder)
        {
            // Contests do not share one set of categories, so layers this one lacks are passed
            // over.
            if (!categories.Contains(layer)) continue;
            var (k, d) = layer == "Lips" ? ContestArt.PlayerLook(1, layer) : ContestArt.Item(contest, layer, item);
            list.Add((k, d, FigureSlotBox.Of(layer)));
        }
        return list;
    }

    private byte[] Composite(IEnumerable<(FigureSlotBox slot, Sprite sprite)> layers)
    {
        var figure = new GameObject("figure");
        foreach (var (slot, sprite) in layers)
        {
            var go = new GameObject(sprite.name);
            go.transform.SetParent(figure.transform, false);
            go.transform.localPosition = new Vector3(slot.X, slot.Y, 0);
            go.transform.sizeDelta = new Vector2(slot.W, slot.H);
            go.AddComponent<Image>().sprite = sprite;
        }
        // the whole figure on the canvas, about the size a bigger window shows it
        figure.transform.localPosition = new Vector3(200, 0, 0);
        figure.transform.localScale = new Vector3(0.9f, 0.9f, 1);
        _driver.Step();
        var picture = Rasterize(_driver.Host.Loop.DrawList.Commands.ToArray());
        // The removal is followed by a frame so that the first figure is gone before the second is
        // drawn; otherwise both would be on the second canvas.
        EngineObject.Destroy(figure);
        _driver.Step();
        return picture;
    }

    private const int Width = 1080, Height = 1920;

    // Axis-aligned textured quads, sampled bilinearly at pixel centres, straight alpha over a clear canvas.
    private static byte[] Rasterize(DrawCommand[] commands)
    {
        var canvas = new float[Width * Height * 4];
        Span<float> texel = stackalloc float[4];
        foreach (var c in commands)
        {
            if (c.Op != DrawOp.Quad || c.Texture is not { } tex) continue;
            // P0 and P2 are opposite corners, taken as the smallest and largest coordinates, which
            // is enough for quads that are not rotated.
            float x0 = c.P0.X, y0 = c.P0.Y, x1 = c.P2.X, y1 = c.P2.Y;
            for (var y = Math.Max(0, (int)MathF.Floor(y0)); y < Math.Min(Height, (int)MathF.Ceiling(y1)); y++)
            {
                // Measured at the pixel's centre: for a quad from 10.25 to 20.25, row 10 gives
                // (10.5 - 10.25) / 10 = 0.025. Values outside 0 to 1 are skipped, and 1 itself is
                // excluded so that adjoining quads do not both paint the same row.
                var fy = (y + 0.5f - y0) / (y1 - y0);
                if (fy < 0 || fy >= 1) continue;
                var v = c.Uv0.Y + fy * (c.Uv2.Y - c.Uv0.Y);
                for (var x = Math.Max(0, (int)MathF.Floor(x0)); x < Math.Min(Width, (int)MathF.Ceiling(x1)); x++)
                {
                    var fx = (x + 0.5f - x0) / (x1 - x0);
                    if (fx < 0 || fx >= 1) continue;
                    var u = c.Uv0.X + fx * (c.Uv2.X - c.Uv0.X);
                    // The half is taken off because texel centres lie at halves: a point at the
                    // middle of the first texel becomes 0 and takes that texel alone.
                    Sample(tex, u * tex.width - 0.5f, v * tex.height - 0.5f, texel);
                    var a = texel[3];
                    if (a <= 0) continue;
                    var d = (y * Width + x) * 4;
                    // Over a clear canvas the stored colour is already multiplied by its alpha:
                    // full red at alpha 0.5 leaves 0.5 in red and 0.5 in alpha. Faint pixels
                    // therefore weigh little in the comparison.
                    for (var k = 0; k < 3; k++) canvas[d + k] = texel[k] * a + canvas[d + k] * (1 - a);
                    canvas[d + 3] = a + canvas[d + 3] * (1 - a);
                }
            }
        }
        var bytes = new byte[canvas.Length];
        for (var i = 0; i < canvas.Length; i++) bytes[i] = (byte)MathF.Round(Math.Clamp(canvas[i], 0, 1) * 255);
        return bytes;
    }

    // Bilinear, outside the texture clear (as the one-pixel transparent border the window uploads gives).
    private static void Sample(Texture2D tex, float sx, float sy, Span<float> rgba)
    {
        // The caller reuses one buffer for all pixels, so a sample that hits nothing must leave
        // zeros and not the previous colour.
        rgba.Clear();
        int ix = (int)MathF.Floor(sx), iy = (int)MathF.Floor(sy);
        float ax = sx - ix, ay = sy - iy;
        float alpha = 0;
        Span<float> colour = stackalloc float[3];
        for (var j = 0; j < 2; j++)
        {
            for (var i = 0; i < 2; i++)
            {
                int tx = ix + i, ty = iy + j;
                if (tx < 0 || ty < 0 || tx >= tex.width || ty >= tex.height) continue;
                // At sx = 2.25 the left texel weighs 0.75 and the right one 0.25; the same goes
                // for the rows, and the four products add up to 1.
                var w = (i == 0 ? 1 - ax : ax) * (j == 0 ? 1 - ay : ay);
                var s = (ty * tex.width + tx) * 4;
                // Colour is weighted by alpha and divided by it at the end, so clear neighbours do
                // not darken an edge: half opaque red and half clear gives full red at alpha 0.5.
                var a = tex.Pixels[s + 3] / 255f * w;
                for (var k = 0; k < 3; k++) colour[k] += tex.Pixels[s + k] / 255f * a;
                alpha += a;
            }
        }
        if (alpha <= 0) return;
        for (var k = 0; k < 3; k++) rgba[k] = colour[k] / alpha;
        rgba[3] = alpha;
    }

    private readonly record struct FigureSlotBox(float X, float Y, float W, float H)
    {
        public static FigureSlotBox Of(string layer)
        {
            var s = ContestArt.Slot(layer);
            return new FigureSlotBox(s.CentreX, s.CentreY, s.Width, s.Height);
        }
    }
}
