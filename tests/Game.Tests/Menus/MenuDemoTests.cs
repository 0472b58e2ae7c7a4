/*
 * Lets the automatic demo play the game by itself and judges it by the lines it logs. One test
 * starts at the very first scene and waits for the whole tour; the other starts in the menu and
 * stops once the contests begin. Both step the driver until the demo director reports a state,
 * with a frame limit so that a stuck demo fails with its log.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Demo;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.State;
using StyleShowdown.Game.Tests.Contest;
using StyleShowdown.Game.Data;
using MenuScenes = StyleShowdown.Game.Data.Scenes;

namespace StyleShowdown.Game.Tests.Menus;

[Collection("Engine")]
public sealed class MenuDemoTests : MenuTestContext, IClassFixture<SceneArtFolder>
{
    /// <summary>
    /// The art folder is a class fixture, so pictures made in one test can be used by the next and
    /// are not drawn again.
    /// </summary>
    public MenuDemoTests(SceneArtFolder art) => GameArt.Init(art.Path);

    /// <summary>
    /// The log is filtered afresh on each read, so the tests copy it into a local once the demo has
    /// got far enough.
    /// </summary>
    private string[] DemoLines => Driver.LogLines.Where(l => l.Contains("demo: ", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void The_demo_plays_the_whole_road_from_the_first_scene_of_a_first_run()
    {
        // The demo switch must be set before the scene starts, since nothing else here launches
        // the director.
        GameSettings.Demo = true;
        AdSettings.Presenter = AdPresenterMode.Headless;
        Start(GameStartup.FirstScene);
        Assert.True(DemoDirector.IsRunning);
        var director = EngineObject.FindObjectOfType<DemoDirector>()!;
        // The limit is 36,000 frames, ten minutes of game time at 60 frames a second.
        Assert.True(Driver.StepUntil(() => director.Finished, 60 * 60 * 10), "the demo did not finish: " + string.Join(" | ", DemoLines));

        var lines = DemoLines;
        Assert.DoesNotContain(lines, l => l.Contains("gave up", StringComparison.Ordinal));
        Assert.Equal(1, PlayerPrefs.GetInt(Zeph_ConsentScript.FirstTimeKey));
        foreach (var milestone in new[] { "demo: consent given", "demo: daily gift: You got 50 Coins!", "demo: lookbook: ", "demo: runway: model choice shown" })
        {
            Assert.Contains(lines, l => l.Contains(milestone, StringComparison.Ordinal));
        }
        // the menus come first, the studio after the contests
        var order = new[] { "demo: menus route", "demo: contests route", "demo: style studio route" }
            .Select(m => Array.FindIndex(lines, l => l.Contains(m, StringComparison.Ordinal))).ToArray();
        Assert.Equal(order.Order(), order);
        // FindIndex gives -1 for a missing line. A missing first route would still look sorted, so
        // that case is ruled out separately.
        Assert.DoesNotContain(-1, order);
        Assert.EndsWith("demo: finished", lines[^1], StringComparison.Ordinal);
        // 1050 is the starting 1000 plus the 50 coin gift, so the tour must have earned something
        // beyond the gift.
        Assert.True(SaveData.Instance.Coins > 1050);
    }

    [Fact]
    public void A_demo_started_in_the_menu_skips_the_consent_and_finds_the_gift_already_claimed()
    {
        // Today's gift is taken before the menu opens, so the demo must notice that and move on
        // without getting stuck.
        DailyRewardsInterface.CreateCalendar().TryClaim(out _);
        Start(nameof(MenuScenes.MyMainMenu));
        var director = DemoDirector.Ensure();
        // Stopping at the contests route keeps the test short. The finished check ends the wait if
        // the demo stops before that.
        Assert.True(Driver.StepUntil(() => director.CurrentRoute == "contests" || director.Finished, 60 * 60));
        var lines = DemoLines;
        Assert.Contains(lines, l => l.Contains("demo: daily gift: already claimed today", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("gave up", StringComparison.Ordinal));
        Assert.Equal(nameof(MenuScenes.MyLevelSelection), ActiveScene);
    }
}
