/*
 * Checks the renderer, the hex colour parser and the polka dot shader on small pictures drawn
 * inside each test. A drawing callback receives the canvas, and the result is read back through
 * PixelCheck or from a decoded PNG. The tests share no state.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;

namespace StyleShowdown.Art.Tests.Core;

public class ArtRenderTests
{
    [Fact]
    public void Render_returns_straight_alpha_rows_top_to_bottom()
    {
        var img = ArtRender.Render("t", 4, 2, c =>
        {
            // White at alpha 128 must come back as colour 255 with alpha near 128; the range 126
            // to 130 absorbs rounding.
            using var half = new SKPaint { Color = new SKColor(255, 255, 255, 128) };
            c.DrawRect(0, 0, 4, 1, half);
        });

        Assert.Equal(4 * 2 * 4, img.Rgba.Length);
        Assert.Equal("t", img.Name);
        // Premultiplied output would give (128, 128, 128, 128) here.
        var top = PixelCheck.At(img, 1, 0);
        Assert.Equal((255, 255, 255), (top.R, top.G, top.B));
        Assert.InRange(top.A, 126, 130);
        Assert.Equal(0, PixelCheck.At(img, 1, 1).A);
    }

    [Fact]
    public void Png_round_trip_keeps_size_and_pixels()
    {
        // Unequal sides expose swapped width and height, and three different channel values expose
        // swapped channels.
        var img = ArtRender.Render("p", 7, 5, c => c.Clear(new SKColor(10, 200, 30, 255)));

        using var decoded = SKBitmap.Decode(ArtRender.EncodePng(img));

        Assert.Equal((7, 5), (decoded.Width, decoded.Height));
        Assert.Equal(new SKColor(10, 200, 30, 255), decoded.GetPixel(3, 2));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, 0)]
    [InlineData(-1, 5)]
    public void Render_rejects_empty_sizes(int w, int h) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ArtRender.Render("x", w, h, _ => { }));

    /// <summary>
    /// With eight digits alpha comes first: 80FF8000 is alpha 0x80 = 128, then FF, 80, 00.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("80FF8000", 255, 128, 0, 128)]
    public void Hex_parses_rgb_and_argb(string hex, byte r, byte g, byte b, byte a) =>
        Assert.Equal(new SKColor(r, g, b, a), Palette.Hex(hex));

    [Fact]
    public void Hex_rejects_other_lengths() => Assert.Throws<FormatException>(() => Palette.Hex("#FFF"));

    [Fact]
    public void Exact_scale_pattern_tile_matches_the_resolution_independent_one()
    {
        // The fast tile must draw the same dots as the picture tile, not a shifted or rescaled copy.
        ArtImage Fill(float ppu) => ArtRender.Render("d", 120, 120, c =>
        {
            c.Scale(2);
            using var shader = Patterns.PolkaDots(SKColors.Black, 20, 4, default, 0, ppu);
            using var p = new SKPaint { Shader = shader };
            c.DrawRect(0, 0, 60, 60, p);
        });

        // The argument 2 equals the canvas scale and gives the exact tile; 0 gives the picture
        // tile.
        var exact = Fill(2);
        var picture = Fill(0);

        // Two blank pictures would also match, so dots must first be shown to exist.
        Assert.True(PixelCheck.CountOpaque(exact) > 500);
        Assert.True(PixelCheck.DifferentShare(exact, picture) < 0.05);
    }
}
