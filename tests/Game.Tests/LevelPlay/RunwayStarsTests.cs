/*
 * Wins the first level with the pilot and follows the hearts left over into the stored stars and
 * onto the level's button. The button is read before the win and again after the next level has
 * loaded, so the stars must survive a change of scene.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.LevelPlay;
using StyleShowdown.Game.Progress;

namespace StyleShowdown.Game.Tests.LevelPlay;

[Collection("Engine")]
public sealed class RunwayStarsTests : RunwayTestContext, IClassFixture<RunwayArtFolder>
{
    public RunwayStarsTests(RunwayArtFolder art) : base(art)
    {
    }

    [Fact]
    public void A_won_level_keeps_its_hearts_as_stars_and_its_button_shows_them()
    {
        StartRunway(0);
        var picker = EngineObject.FindObjectOfType<RunwayLevelPicker>()!;
        Assert.All(Stars(picker, 0), lit => Assert.False(lit));
        Driver.Click("Let's go!");
        var ui = Controller.gameplay_UI;
        // Only the win panel ends this loop early. A lost show runs to the limit and fails the
        // next assertion.
        for (var frames = 0; !ui.levelCompletePanel!.activeSelf && frames < 6000; frames++) PilotStep();
        Assert.True(ui.levelCompletePanel!.activeSelf);
        var hearts = Run.livesLeft;
        Assert.InRange(hearts, 1, 3);
        // The store counts levels from one, while StartRunway and the picker's buttons count from
        // zero.
        Assert.Equal(hearts, ExtrasStore.RunwayStars(1));
        Assert.True(File.Exists(Path.Combine(DataDir, ExtrasStore.FileName)));

        Driver.Click("Next level");
        Assert.True(Driver.StepUntil(() => EngineObject.FindObjectOfType<Zeph_GameController>() is { currentLevel: 1 }, 600));
        Driver.Step();
        // The scene was loaded anew, so the picker found earlier must be looked up again.
        picker = EngineObject.FindObjectOfType<RunwayLevelPicker>()!;
        Assert.Equal(hearts, Stars(picker, 0).Count(lit => lit));
        Assert.All(Stars(picker, 1), lit => Assert.False(lit));
    }

    private static bool[] Stars(RunwayLevelPicker picker, int level) =>
        picker.levelButtons[level].GetComponentInChildren<ProgressStars>()!.lit.Select(i => i.color == Color.white).ToArray();
}
