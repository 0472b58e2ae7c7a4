/*
 * Checks that ad icons and posters have the requested size and respond to each input, by changing
 * one input at a time and comparing pixels.
 */
using System.Security.Cryptography;
using StyleShowdown.Art.Promo;

namespace StyleShowdown.Art.Tests.Promo;

public class AdPicturesTests
{
    private static string Hash(ArtImage image) => Convert.ToHexString(SHA256.HashData(image.Rgba));

    [Fact]
    public void Every_glyph_gives_its_own_icon()
    {
        // Colours and size stay fixed, so only the glyph can make the hashes differ.
        var icons = Enum.GetValues<AdGlyph>().Select(g => AdPictures.Icon("#FF8CC8", "#A25CF5", g, 256)).ToList();
        Assert.All(icons, i => Assert.Equal((256, 256), (i.Width, i.Height)));
        Assert.Equal(icons.Count, icons.Select(Hash).Distinct().Count());
    }

    [Fact]
    public void A_poster_is_a_rounded_card_that_its_seed_and_colours_change()
    {
        var poster = AdPictures.Poster("#4FD1E8", "#FFB86B", "#FF5E8A", 0, 600, 800);
        Assert.Equal((600, 800), (poster.Width, poster.Height));
        // A clear corner with a solid centre shows the rounded card.
        Assert.Equal(0, PixelCheck.At(poster, 0, 0).A);
        Assert.Equal(255, PixelCheck.At(poster, 300, 400).A);
        var reseeded = AdPictures.Poster("#4FD1E8", "#FFB86B", "#FF5E8A", 1, 600, 800);
        var recoloured = AdPictures.Poster("#C86DFF", "#FF5FA8", "#FFD34D", 0, 600, 800);
        Assert.NotEqual(Hash(poster), Hash(reseeded));
        // Stricter than a hash: the channels must differ by more than 10 levels on average.
        Assert.True(PixelCheck.MeanDiff(poster, recoloured) > 10);
    }
}
