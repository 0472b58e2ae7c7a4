/*
 * Checks what is read from the bytes of the shipped font files, and how a wanted text size becomes
 * an atlas size and a drawing size. The font tests load a whole file through Font and pass its
 * bytes to FontMetrics.Read or TrueType.Advances. The size test needs no file, since
 * FontSizing.Pick works on the number alone.
 */
namespace StyleShowdown.Engine.Raylib.Tests;

public class FontFileTests
{
    /// <summary>
    /// Throws when the locator finds no folder, so a test fails with that reason and not on a null
    /// path.
    /// </summary>
    private static byte[] Font(string file)
    {
        var dir = AssetLocator.FindFontsDirectory(null, AppContext.BaseDirectory, TestFonts.Files)
            ?? throw new DirectoryNotFoundException("assets/fonts not found above the test folder");
        return File.ReadAllBytes(Path.Combine(dir, file));
    }

    [Theory]
    [InlineData(TestFonts.Display, 1000, 974, -236, 0)]
    [InlineData(TestFonts.Body, 1000, 1011, -353, 0)]
    public void Vertical_metrics_come_from_the_face(string file, int upem, int asc, int desc, int gap)
    {
        var m = FontMetrics.Read(Font(file));

        Assert.Equal(new FontMetrics(upem, asc, desc, gap), m);
        // The descent is negative, so subtracting it adds its depth: for the body face (1011 +
        // 353) / 1000 = 1.364.
        Assert.Equal((asc - desc) / (float)upem, m!.Value.RasterPerEm, 4);
        Assert.Equal(1f, m.Value.LineAdvancePerRaster, 4);
    }

    [Theory]
    [InlineData(TestFonts.Display)]
    [InlineData(TestFonts.Body)]
    public void Advances_are_read_for_the_shipped_characters(string file)
    {
        var adv = TrueType.Advances(Font(file), GlyphFont.Codepoints);

        Assert.NotNull(adv);
        // Fredoka has no soft hyphen; everything else the game draws is in both faces.
        Assert.True(adv!.Count >= GlyphFont.Codepoints.Length - 1);
        // The range fits widths given as fractions of the em; in font units a W would be in the
        // hundreds.
        Assert.InRange(adv['W'], 0.6f, 1.2f);
        Assert.True(adv['i'] < adv['m']);
        Assert.True(adv[' '] > 0f);
        Assert.True(adv[0x2014] > adv[0x2013]); // em dash wider than en dash
    }

    [Fact]
    public void Damaged_data_gives_no_metrics()
    {
        var font = Font(TestFonts.Body);

        Assert.Null(FontMetrics.Read(font.AsSpan(0, 100)));
        Assert.Null(TrueType.Advances(font.AsSpan(0, 400), GlyphFont.Codepoints));
        Assert.Null(FontMetrics.Read(new byte[3]));
        Assert.Null(FontMetrics.Read("not a font at all, just some text"u8));
    }

    /// <summary>
    /// The loaded size stays within 6 to 160 while the drawn size does not: 500 is drawn at 500
    /// from the 160 atlas, and 3 at 3 from the 6 atlas. NaN is treated as 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 6, 3f)]
    [InlineData(20.4f, 20, 20f)]
    [InlineData(20.6f, 21, 21f)]
    [InlineData(64.4f, 64, 64f)]
    [InlineData(71f, 72, 71f)]      // large text shares 4 px steps and is drawn at its exact size
    [InlineData(500f, 160, 500f)]
    [InlineData(0f, 6, 0f)]
    [InlineData(float.NaN, 6, 0f)]
    public void Font_sizes_pick_an_atlas(float wanted, int load, float draw)
    {
        var (l, d) = FontSizing.Pick(wanted);

        Assert.Equal(load, l);
        Assert.Equal(draw, d);
    }
}
