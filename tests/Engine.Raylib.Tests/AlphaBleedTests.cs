/*
 * Checks AlphaBleed.Apply, which edits RGBA bytes in place so that clear pixels carry the colour
 * of the nearest visible one while their alpha stays 0. That hidden colour matters because texture
 * filtering can blend it into visible edges. The result says whether there was anything to fill.
 */
namespace StyleShowdown.Engine.Raylib.Tests;

public class AlphaBleedTests
{
    private static byte[] Pixels(params (byte r, byte g, byte b, byte a)[] px) =>
        px.SelectMany(p => new[] { p.r, p.g, p.b, p.a }).ToArray();

    [Fact]
    public void Transparent_pixels_take_the_nearest_visible_colour_and_stay_transparent()
    {
        // a row: clear, clear, red (half covered), clear
        var px = Pixels((0, 0, 0, 0), (0, 0, 0, 0), (200, 10, 10, 128), (0, 0, 0, 0));

        Assert.True(AlphaBleed.Apply(px, 4, 1));

        Assert.Equal(Pixels((200, 10, 10, 0), (200, 10, 10, 0), (200, 10, 10, 128), (200, 10, 10, 0)), px);
    }

    [Fact]
    public void Each_transparent_pixel_takes_the_closer_of_two_colours()
    {
        var px = Pixels((255, 0, 0, 255), (0, 0, 0, 0), (0, 0, 0, 0), (0, 0, 0, 0), (0, 0, 0, 0), (0, 0, 255, 255));

        AlphaBleed.Apply(px, 6, 1);

        // Pixel 2 is two steps from red and three from blue, so its red byte is set; pixels 3 and
        // 4 are nearer blue, found at offset 2.
        Assert.Equal(255, px[1 * 4]);
        Assert.Equal(255, px[2 * 4]);
        Assert.Equal(255, px[3 * 4 + 2]);
        Assert.Equal(255, px[4 * 4 + 2]);
    }

    [Fact]
    public void Colour_spreads_across_rows_too()
    {
        // 2 x 2: only the bottom-right pixel is visible
        var px = Pixels((0, 0, 0, 0), (0, 0, 0, 0), (0, 0, 0, 0), (9, 8, 7, 255));

        AlphaBleed.Apply(px, 2, 2);

        // Pixel 0 touches the visible one only diagonally and must still be filled.
        for (var i = 0; i < 3; i++) Assert.Equal(new byte[] { 9, 8, 7, 0 }, px.AsSpan(i * 4, 4).ToArray());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(255)]
    public void Uniform_alpha_pictures_are_left_alone(byte alpha)
    {
        var px = Pixels((1, 2, 3, alpha), (4, 5, 6, alpha));
        // Copied first because Apply works in place. With one alpha throughout there is either no
        // colour to spread or no gap to fill.
        var before = px.ToArray();

        Assert.False(AlphaBleed.Apply(px, 2, 1));
        Assert.Equal(before, px);
    }
}
