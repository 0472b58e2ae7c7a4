/*
 * Checks two pieces of contest logic that need no scene: the random choice of a surprise look and
 * the judges' notes. SurpriseLook.Pick gets categories with their unlocked indexes and the
 * categories they clash with, and returns pairs of category and item. JudgeNotes.Round gets a
 * round number, both scores and who wore what, and returns the judge, a remark, a summary and what
 * was missing.
 */
using StyleShowdown.Game.Contest;

namespace StyleShowdown.Game.Tests.Contest;

[Collection("Engine")]
public sealed class SurpriseAndNotesTests
{
    /// <summary>
    /// Each entry holds a name, the unlocked indexes and the clashing categories. The clash is
    /// listed on both sides: Dress names Top and Bottom, and each of them names Dress.
    /// </summary>
    private static readonly SurpriseCategory[] Queen =
    [
        new("Dress", [0, 1, 2], ["Top", "Bottom"]),
        new("Top", [1, 4], ["Dress"]),
        new("Bottom", [2], ["Dress"]),
        new("Hair", [0, 5, 6], []),
        new("Shoes", [], []),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_surprise_look_takes_unlocked_items_only_and_never_clashing_categories(int seed)
    {
        // A fixed seed makes each case repeatable, so a failing seed can be run again.
        StyleShowdown.Engine.Randomness.Random.InitState(seed);
        var picks = SurpriseLook.Pick(Queen);
        var names = picks.Select(p => p.category).ToArray();
        Assert.Equal(names.Length, names.Distinct().Count());
        Assert.DoesNotContain("Shoes", names); // nothing unlocked
        Assert.Contains("Hair", names);
        // Comparing two booleans with != is an exclusive or: a dress or at least one half must
        // come, but not both and not neither.
        Assert.True(names.Contains("Dress") != (names.Contains("Top") || names.Contains("Bottom")), string.Join(",", names));
        // when the dress is left out, both halves come
        if (!names.Contains("Dress")) Assert.Equal(2, names.Count(n => n is "Top" or "Bottom"));
        foreach (var (category, item) in picks) Assert.Contains(item, Queen.Single(c => c.Name == category).Unlocked);
    }

    [Fact]
    public void Both_sides_of_an_exclusive_outfit_come_up_over_many_surprises()
    {
        StyleShowdown.Engine.Randomness.Random.InitState(99);
        var dresses = Enumerable.Range(0, 60).Count(_ => SurpriseLook.Pick(Queen).Any(p => p.category == "Dress"));
        // The range is wide on purpose: it asks that neither side is shut out over 60 picks, not
        // that the odds are even.
        Assert.InRange(dresses, 5, 55);
    }

    /// <summary>
    /// The columns are your sunglasses, your dress, the rival's dress and the rival's sunglasses;
    /// note that the rival's pair is in the opposite order to yours.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, string> Summaries => new()
    {
        { true, true, true, true, "Outfit 10 : 10 — both of you wore it all" },
        { true, true, true, false, "Outfit 10 : 6 — your rival had no sunglasses" },
        { false, true, true, true, "Outfit 6 : 10 — you had no sunglasses" },
        { false, true, true, false, "Outfit 6 : 6 — you had no sunglasses, your rival no sunglasses" },
    };

    [Theory]
    [MemberData(nameof(Summaries))]
    public void The_summary_says_what_was_missing_on_which_side(bool youGlasses, bool youDress, bool rivalDress, bool rivalGlasses, string expected)
    {
        // The scores are handed to Round, so they must be kept in step with the sunglasses flags:
        // 10 with them, 6 without.
        var p = youGlasses ? 10 : 6;
        var o = rivalGlasses ? 10 : 6;
        var note = JudgeNotes.Round(1, p, o, [("Dress", youDress, rivalDress), ("Shoes", true, true), ("Sunglasses", youGlasses, rivalGlasses)]);
        Assert.Equal(expected, note.Summary);
        Assert.Equal("Bella", note.Judge);
        Assert.False(string.IsNullOrWhiteSpace(note.Remark));
    }

    [Fact]
    public void The_judge_names_the_category_that_made_the_difference()
    {
        // Earrings are the one category where the two sides differ, so the remark has to name them
        // and not the necklace.
        var won = JudgeNotes.Round(3, 10, 5, [("Necklace", true, true), ("Earrings", true, false)]);
        Assert.Equal(("Coco", "Your earrings won me over!"), (won.Judge, won.Remark));
        Assert.Equal(["Earrings"], won.RivalMissing);
        // With two things missing, the remark names the first in the list while the summary names
        // both.
        var lost = JudgeNotes.Round(3, 0, 10, [("Necklace", false, true), ("Earrings", false, true)]);
        Assert.Equal("Necklace would have made your look.", lost.Remark);
        Assert.Equal("Jewellery 0 : 10 — you had no necklace or earrings", lost.Summary);
    }
}
