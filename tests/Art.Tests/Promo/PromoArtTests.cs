/*
 * Checks the promotional pictures: game icons, full-screen creatives, rewarded frames and banners.
 * The counts published by PromoArt drive the index ranges, so added headlines or frames are tested
 * too. Hashes prove that pictures differ at all, and mean differences prove that a change is large
 * enough to notice.
 */
using System.Security.Cryptography;
using StyleShowdown.Art.Promo;
using StyleShowdown.Art.Tests.Sheet;

namespace StyleShowdown.Art.Tests.Promo;

public class PromoArtTests
{
    private static string Hash(ArtImage image) => Convert.ToHexString(SHA256.HashData(image.Rgba));

    [Fact]
    public void Five_promoted_games_have_unique_names_and_icons()
    {
        Assert.Equal(5, PromoArt.GameNames.Count);
        Assert.Equal(5, PromoArt.GameNames.Distinct().Count());
        var icons = Enumerable.Range(0, PromoArt.GameNames.Count).Select(PromoArt.GameIcon).ToList();
        Assert.Equal(5, icons.Select(Hash).Distinct().Count());
        Assert.All(icons, i => Assert.True(i.Width <= 512 && i.Height <= 512));
        // Five games use indexes 0 to 4, so 5 is the first one refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => PromoArt.GameIcon(5));
    }

    [Fact]
    public void Full_screen_creatives_cover_the_whole_screen()
    {
        // All three kinds go into one list, so a picture repeated across kinds is also caught
        // below.
        var screens = Enumerable.Range(0, PromoArt.Headlines.Count).Select(PromoArt.Interstitial)
            .Concat(Enumerable.Range(0, PromoArt.RewardedFrames).Select(PromoArt.RewardedFrame))
            .Append(PromoArt.AppOpen())
            .ToList();
        // The lowest alpha is tested, so a single pixel that is not fully opaque fails the screen.
        Assert.All(screens, s => Assert.Equal(255, PixelCheck.MinAlpha(s)));
        Assert.Equal(screens.Count, screens.Select(Hash).Distinct().Count());
    }

    [Fact]
    public void Rewarded_frames_change_from_one_to_the_next()
    {
        var frames = Enumerable.Range(0, PromoArt.RewardedFrames).Select(PromoArt.RewardedFrame).ToList();
        for (var i = 1; i < frames.Count; i++)
        {
            // Only neighbouring frames are compared; frames further apart may look alike.
            Assert.True(PixelCheck.MeanDiff(frames[i - 1], frames[i]) > 3);
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => PromoArt.RewardedFrame(PromoArt.RewardedFrames));
    }

    [Fact]
    public void Banners_fit_a_strip_and_differ_per_contest()
    {
        var banners = Enumerable.Range(0, PromoArt.Headlines.Count).Select(PromoArt.Banner).ToList();
        Assert.All(banners, b => Assert.Equal((PromoArt.BannerWidth, PromoArt.BannerHeight), (b.Width, b.Height)));
        Assert.Equal(banners.Count, banners.Select(Hash).Distinct().Count());
    }
}
