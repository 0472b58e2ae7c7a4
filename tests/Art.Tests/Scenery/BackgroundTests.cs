/*
 * Checks the full-screen backgrounds and the runway tracks. Backgrounds must be opaque and differ
 * clearly between variants and contests, the scene must not depend on the drawing size, and tracks
 * must repeat vertically. The measurements come from PixelCheck, mostly as mean differences per
 * channel on the 0 to 255 scale.
 */
using StyleShowdown.Art.Scenery;
using StyleShowdown.Art.Tests.Sheet;

namespace StyleShowdown.Art.Tests.Scenery;

public class BackgroundTests
{
    /// <summary>
    /// Taken from Backgrounds itself, so a new contest is tested without an edit here.
    /// </summary>
    public static TheoryData<string> Contests() => [.. Backgrounds.Contests];

    [Theory]
    [MemberData(nameof(Contests))]
    public void A_contest_offers_three_clearly_different_full_screen_backgrounds(string contest)
    {
        var pictures = Enumerable.Range(0, Backgrounds.VariantsPerContest).Select(v => Backgrounds.Contest(contest, v)).ToList();
        Assert.Equal(3, pictures.Count);
        foreach (var p in pictures)
        {
            Assert.Equal(255, PixelCheck.MinAlpha(p));
        }
        for (var i = 0; i < pictures.Count; i++)
        {
            // Starting at i + 1 visits each pair once: 0-1, 0-2 and 1-2 for three pictures.
            for (var j = i + 1; j < pictures.Count; j++)
            {
                // Alpha is 255 in both pictures and adds nothing to the mean, so the colour
                // channels must differ by almost 27 on average to pass 20.
                Assert.True(PixelCheck.MeanDiff(pictures[i], pictures[j]) > 20, $"{contest} {i} and {j} look alike");
            }
        }
    }

    [Fact]
    public void Backgrounds_of_different_contests_differ()
    {
        var firsts = Backgrounds.Contests.Select(c => Backgrounds.Contest(c, 0)).ToList();
        for (var i = 0; i < firsts.Count; i++)
        {
            for (var j = i + 1; j < firsts.Count; j++)
            {
                Assert.True(PixelCheck.MeanDiff(firsts[i], firsts[j]) > 20);
            }
        }
    }

    [Fact]
    public void A_background_drawn_at_full_canvas_size_shows_the_same_scene()
    {
        var full = Backgrounds.SuperWedding(1, 1080, 1920);
        var half = Backgrounds.SuperWedding(1);
        Assert.Equal((1080, 1920), (full.Width, full.Height));
        // MeanDiff also asserts equal sizes, so the default size must be exactly 540 x 960.
        Assert.True(PixelCheck.MeanDiff(PixelCheck.Half(full), half) < 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Runway_tracks_tile_top_to_bottom_without_a_seam(int level)
    {
        // Everything on the track repeats every eighth of its height, so the wrap from the last row
        // to the first must look like the same step in the middle of the picture.
        var track = Backgrounds.RunwayTrack(level);
        var h = track.Height;
        // Half the height holds four of the eight repeats, so both rows show the same point of the
        // pattern.
        Assert.True(PixelCheck.RowDiff(track, 0, h / 2) < 1.5, "the track does not repeat");
        // Neighbouring rows may differ a little anywhere, so the wrap is judged against an
        // ordinary step: a seam of 2.0 against 1.2 in the middle passes with a gap of 0.8.
        var seam = PixelCheck.RowDiff(track, h - 1, 0);
        var middle = PixelCheck.RowDiff(track, (h / 2) - 1, h / 2);
        Assert.True(Math.Abs(seam - middle) < 1.5, $"seam step {seam:F2} against {middle:F2} in the middle");
    }

    [Fact]
    public void Menu_backgrounds_are_opaque_and_distinct()
    {
        var menus = new[] { Backgrounds.Splash(), Backgrounds.MainMenu(), Backgrounds.ContestChoice(), Backgrounds.StyleStudio(), Backgrounds.PlayerSelection() };
        Assert.All(menus, m => Assert.Equal(255, PixelCheck.MinAlpha(m)));
        Assert.Equal(menus.Length, menus.Select(m => Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(m.Rgba))).Distinct().Count());
    }

    [Fact]
    public void Unknown_contests_and_variants_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Backgrounds.Contest("Moon", 0));
        // Variants run from 0 to 2; these calls try the first value past each end.
        Assert.Throws<ArgumentOutOfRangeException>(() => Backgrounds.BeachFashion(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => Backgrounds.FashionStar(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Backgrounds.RunwayTrack(Backgrounds.RunwayLevels));
    }
}
