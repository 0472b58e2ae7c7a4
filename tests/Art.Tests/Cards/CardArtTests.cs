/*
 * Checks that the card pictures can be told apart and that bad indices are refused. Characters are
 * compared by mean pixel difference, while runner frames, cards and runway pictures only need
 * distinct hashes.
 */
using System.Security.Cryptography;
using StyleShowdown.Art.Cards;
using StyleShowdown.Art.Tests.Sheet;

namespace StyleShowdown.Art.Tests.Cards;

public class CardArtTests
{
    /// <summary>
    /// Covers the pixel bytes alone, so a single changed byte counts as a different picture.
    /// </summary>
    private static string Hash(ArtImage image) => Convert.ToHexString(SHA256.HashData(image.Rgba));

    [Fact]
    public void Characters_are_distinct_figures_on_a_clear_ground()
    {
        // A minimum count keeps the pairwise loop below from passing with nothing to compare.
        Assert.True(CardArt.CharacterCount >= 3);
        var all = Enumerable.Range(0, CardArt.CharacterCount).Select(CardArt.Character).ToList();
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            Assert.Equal(0, c.Rgba[3]);
            // Alpha of the top right pixel: at a width of 100 that is byte 99 * 4 + 3 = 399.
            Assert.Equal(0, c.Rgba[((c.Width - 1) * 4) + 3]);
            // A full body fills a good share of its box.
            Assert.True(PixelCheck.Opaque(c) > c.Width * c.Height / 6);
            for (var j = i + 1; j < all.Count; j++)
            {
                Assert.True(PixelCheck.MeanDiff(all[i], all[j]) > 8);
            }
        }
    }

    [Fact]
    public void The_runner_moves_through_its_walk_cycle()
    {
        for (var who = 0; who < CardArt.CharacterCount; who++)
        {
            var frames = Enumerable.Range(0, CardArt.RunnerFrames).Select(f => CardArt.Runner(who, f)).ToList();
            // A repeated frame within one character's cycle lowers the distinct count and fails.
            Assert.Equal(CardArt.RunnerFrames, frames.Select(Hash).Distinct().Count());
        }
        // The count itself is the first index past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => CardArt.Runner(0, CardArt.RunnerFrames));
        Assert.Throws<ArgumentOutOfRangeException>(() => CardArt.Character(CardArt.CharacterCount));
    }

    [Fact]
    public void Every_contest_and_mode_has_its_own_card()
    {
        var contests = Enumerable.Range(0, CardArt.ContestTitles.Count).Select(CardArt.ContestCard).ToList();
        var modes = Enumerable.Range(0, CardArt.ModeTitles.Count).Select(CardArt.ModeCard).ToList();
        Assert.Equal(5, contests.Count);
        Assert.Equal(3, modes.Count);
        // Both sets are hashed together, so a mode card may not repeat a contest card either.
        Assert.Equal(8, contests.Concat(modes).Select(Hash).Distinct().Count());
        Assert.Equal(["Fashion Style", "Indian Style", "Red Carpet Style"], CardArt.ModeTitles);
        Assert.Throws<ArgumentOutOfRangeException>(() => CardArt.ContestCard(5));
        Assert.Throws<ArgumentOutOfRangeException>(() => CardArt.ModeCard(3));
    }

    [Fact]
    public void Runway_obstacles_and_pickups_differ()
    {
        // Obstacles come from the enum, so a new value is drawn and compared without changes here.
        var pictures = Enum.GetValues<RunwayObstacle>().Select(CardArt.Obstacle)
            .Concat([CardArt.PickupCoin(), CardArt.PickupStar()])
            .Concat(Enumerable.Range(0, CardArt.OutfitPieces).Select(CardArt.PickupOutfit))
            .ToList();
        Assert.Equal(pictures.Count, pictures.Select(Hash).Distinct().Count());
    }
}
