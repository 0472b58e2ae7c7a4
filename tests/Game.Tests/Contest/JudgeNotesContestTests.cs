/*
 * Checks that the judges' notes agree with the points a contest gives, and that the best result is
 * stored. Each seed submits the same two accessories, runs the judging to its last stage and
 * recomputes the points from the categories listed in the notes.
 */
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Progress;
using StyleShowdown.Game.State;
using EngineRandom = StyleShowdown.Engine.Randomness.Random;

namespace StyleShowdown.Game.Tests.Contest;

[Collection("Engine")]
public sealed class JudgeNotesContestTests : ContestTestBase
{
    /// <summary>
    /// ExtrasStore keeps its folder statically, so it is pointed at this test's data folder here
    /// and released in Dispose before the base class cleans up.
    /// </summary>
    public JudgeNotesContestTests() : base(1.0 / 64) => ExtrasStore.UseDirectory(DataDir);

    public override void Dispose()
    {
        ExtrasStore.UseDirectory(null);
        base.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_round_says_what_earned_its_points_and_the_points_stay_the_contests_own(int seed)
    {
        var f = Fixtures.Beach();
        BuildCatalogue();
        f.Wear("Glasses", 1);
        f.Wear("Earrings", 2);
        GameManager.Instance.Initialized = true;
        // Seeded right before Submit, so that the random part of the judging is the same on each
        // run of a seed.
        EngineRandom.InitState(seed);
        f.Mode.Submit();
        Assert.True(Driver.StepUntil(() => f.Mode.JudgingStage == 4, 2000));

        var m = f.Mode;
        var notes = m.RoundNotes;
        Assert.Equal(3, notes.Count);
        Assert.Equal(m.StagePoints, notes.Select(n => (n.Player, n.Rival)));
        Assert.Equal((m.PlayerOutfitPoints, m.PlayerMakeupPoints, m.PlayerJewelleryPoints), (notes[0].Player, notes[1].Player, notes[2].Player));
        // the points follow from what each side wore: three categories a round give 100 / 30 each, two give 100 / 20
        int[] per = [30, 30, 20];
        for (var r = 0; r < 3; r++)
        {
            // Integer division rounds down: two of three categories give 200 / 30 = 6 points, all
            // three give 10, and one of two gives 100 / 20 = 5.
            Assert.Equal(notes[r].Player, notes[r].PlayerHad.Count * 100 / per[r]);
            Assert.Equal(notes[r].Rival, notes[r].RivalHad.Count * 100 / per[r]);
            // Had and missing together must name the round's whole set: 30 / 10 is three
            // categories and 20 / 10 is two.
            Assert.Equal(per[r] / 10, notes[r].PlayerHad.Count + notes[r].PlayerMissing.Count);
        }
        Assert.Equal(["Muflar"], notes[2].PlayerMissing);
        Assert.Equal(["Outfit", "Makeup", "Jewellery"], notes.Select(n => n.Round));

        // the best result is kept beside the save
        Assert.True(ExtrasStore.Played("BeachFashion"));
        Assert.Equal(m.playerStarCount, ExtrasStore.BestStars("BeachFashion"));
    }
}
