using Xunit.Abstractions;
using StyleShowdown.Engine;
using StyleShowdown.Game.LevelPlay;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.LevelPlay;

[Collection("Engine")]
public sealed class RunwayPlayTests : RunwayTestContext
{
    private readonly ITestOutputHelper _out;

    public RunwayPlayTests(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Level_one_is_played_to_completion_with_the_on_screen_controls()
    {
        StartRunway(0);
        var ui = Controller.gameplay_UI;
        Assert.True(ui.instructionPanel!.activeSelf);
        Driver.Click("Let's go!");
        var frames = 0;
        while (!ui.levelCompletePanel!.activeSelf && !ui.levelFailPanel!.activeSelf && frames < 60 * 70)
        {
            PilotStep();
            frames++;
        }
        var run = GameManager.Instance;
        _out.WriteLine($"frames {frames} pieces {run.objectivesAchieved} style {run.totalKills} lives {Run.livesLeft} clock {Controller.levelTime} coins {SaveData.Instance.Coins}");
        Assert.True(ui.levelCompletePanel.activeSelf);
    }
}
