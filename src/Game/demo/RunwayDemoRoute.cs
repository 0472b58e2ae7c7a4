/*
 * Joins the road at whichever known scene is active, has RunwayAutoplay play the level, then
 * leaves through the result panel and ends in MyLevelSelection. The three steps rely on their
 * order: the second needs MyGamePlay active and the third needs a result panel, and the director
 * skips what follows a failed step.
 */
using System.Collections;
using StyleShowdown.Game.LevelPlay;
using MenuScenes = StyleShowdown.Game.Data.Scenes;

namespace StyleShowdown.Game.Demo;

/// <summary>
/// After the contests: from the menus into the runway through the player selection, plays level 1 to its result
/// with the on-screen lane and jump buttons, then goes home and back to the contest choice where the road began.
/// </summary>
public sealed class RunwayDemoRoute : IDemoRoute
{
    /// <inheritdoc />
    public int Order => 700;

    /// <inheritdoc />
    public string Name => "runway";

    /// <inheritdoc />
    public IEnumerable<DemoStep> Steps()
    {
        yield return new DemoStep("to the runway", ToRunway, 120);
        // PlayLevel gets only a way to click and a way to log. A click that times out still sets
        // Failed on the context, which makes the director stop the step.
        yield return new DemoStep("walk level 1", demo => RunwayAutoplay.PlayLevel(b => demo.Click(b), demo.Log), 180);
        yield return new DemoStep("home", Home, 60);
    }

    private static string Active => SceneManager.GetActiveScene().name;

    private static IEnumerator ToRunway(DemoContext demo)
    {
        // The blocks are separate ifs, not else branches, because each one ends in the scene the
        // next one tests. Starting in MyPlayerSelection skips the first two; starting in
        // MyGamePlay skips all three and passes the final check.
        if (Active == nameof(MenuScenes.MyLevelSelection))
        {
            yield return demo.Click("MenuButton");
            yield return demo.Scene(nameof(MenuScenes.MyMainMenu), 30);
            if (demo.Failed) yield break;
        }
        if (Active == nameof(MenuScenes.MyMainMenu))
        {
            yield return demo.Click("RunwayButton");
            yield return demo.Scene(nameof(MenuScenes.MyPlayerSelection), 30);
            if (demo.Failed) yield break;
        }
        if (Active == nameof(MenuScenes.MyPlayerSelection))
        {
            // Set before the press so that the choice is in place when MyGamePlay loads; index 0
            // is what the step calls level 1.
            State.GameManager.Instance.selectedLevel = 0;
            yield return demo.Click("Walk the RunwayButton");
            yield return demo.Scene(nameof(MenuScenes.MyGamePlay), 60);
            if (demo.Failed) yield break;
        }
        if (Active != nameof(MenuScenes.MyGamePlay)) demo.Fail("no way to the runway from " + Active);
    }

    private static IEnumerator Home(DemoContext demo)
    {
        yield return demo.Pause(1.5f);
        // Looks once, without waiting, so the panel must be up after the pause. The first usable
        // button in this order wins.
        var home = new[] { "CompleteHomeButton", "ChampionHomeButton", "FailHomeButton" }
            .Select(DemoContext.Find)
            .FirstOrDefault(b => b is not null && b.isActiveAndEnabled);
        if (home is null)
        {
            demo.Fail("no home button on the result panel");
            yield break;
        }
        yield return demo.Click(home);
        yield return demo.Scene(nameof(MenuScenes.MyMainMenu), 30);
        if (demo.Failed) yield break;
        yield return demo.Click("PlayButton");
        yield return demo.Scene(nameof(MenuScenes.MyLevelSelection), 30);
    }
}
