/*
 * Plays two separate stretches of the demo: the opening menus up to MyLevelSelection (order 100),
 * and the style studio followed by the model choice (order 600). The director creates both routes
 * by reflection and sorts them by Order, so the gap between the numbers leaves room for routes
 * that run in between. The routes pass nothing to each other except the scene they leave active,
 * which the next step inspects or waits for. A failed step ends only its own route.
 */
using System.Collections;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Scenes.Menus;
using StyleShowdown.Game.Scenes;
using MenuScenes = StyleShowdown.Game.Data.Scenes;

namespace StyleShowdown.Game.Demo;

/// <summary>
/// The start of the road: agrees to the consent dialog, waits out the splash, claims the daily gift when one is due,
/// opens and closes the settings, and presses play.
/// </summary>
public sealed class MenuDemoRoute : IDemoRoute
{
    /// <inheritdoc />
    public int Order => 100;

    /// <inheritdoc />
    public string Name => "menus";

    /// <inheritdoc />
    public IEnumerable<DemoStep> Steps()
    {
        yield return new DemoStep("consent", Consent, 60);
        // The 90 s cap the whole step and can run out before the inner limits do: one click by
        // name may spend 20 s finding the button and another 20 s pressing it.
        yield return new DemoStep("main menu", MainMenu, 90);
    }

    private static string Active => SceneManager.GetActiveScene().name;

    // A demo started further along the road (in the contest choice, say) has no menus to play.
    private static bool AtTheStart => Active is ConsentSceneBuilder.SceneName or nameof(MenuScenes.MySplashScreen) or nameof(MenuScenes.MyMainMenu);

    private static IEnumerator Consent(DemoContext demo)
    {
        // Ending without a failure lets the director go on to the main menu step, which leaves
        // just as quietly, and then to the next route.
        if (!AtTheStart)
        {
            demo.Log("menus: started in " + Active + ", nothing to do here");
            yield break;
        }
        if (Active == ConsentSceneBuilder.SceneName)
        {
            yield return demo.Until(() => DemoContext.Find("I AgreeButton") is not null || Active != ConsentSceneBuilder.SceneName, 10, "the consent dialog");
            if (demo.Failed) yield break;
            if (DemoContext.Find("I AgreeButton") is { } agree)
            {
                yield return demo.Click(agree);
                demo.Log("consent given");
            }
        }
        yield return demo.Scene(nameof(MenuScenes.MyMainMenu), 30);
    }

    private static IEnumerator MainMenu(DemoContext demo)
    {
        if (!AtTheStart) yield break;
        yield return demo.Scene(nameof(MenuScenes.MyMainMenu), 30);
        if (demo.Failed) yield break;
        var menu = EngineObject.FindObjectOfType<Zeph_MainMenu>();
        if (menu?.dailyRewards is { IsClaimAvailable: true } daily)
        {
            yield return demo.Click("DailyGift");
            yield return demo.Click("ClaimButton");
            // The reward text is read only once its panel is showing; a panel that stays hidden
            // for 5 s fails the step.
            yield return demo.Until(() => daily.panelReward is { activeInHierarchy: true }, 5, "the gift");
            if (demo.Failed) yield break;
            demo.Log("daily gift: " + daily.textReward?.text);
            yield return demo.Pause(1f);
            yield return demo.Click("Great!Button");
            yield return demo.Click("DailyCloseButton");
        }
        else
        {
            demo.Log("daily gift: already claimed today");
        }
        // Covers the last two clicks of the claim branch, which have no test of their own. Further
        // down none is needed between clicks, since a click by name presses nothing once Failed is
        // set.
        if (demo.Failed) yield break;

        yield return demo.Click("Settings");
        yield return demo.Pause(1f);
        yield return demo.Click("SettingsCloseButton");
        yield return demo.Click("PlayButton");
        yield return demo.Scene(nameof(MenuScenes.MyLevelSelection), 30);
    }
}

/// <summary>
/// After the contests: back to the main menu, into the style studio to leaf through a lookbook, and on to the
/// runway's model choice.
/// </summary>
public sealed class StudioDemoRoute : IDemoRoute
{
    /// <inheritdoc />
    public int Order => 600;

    /// <inheritdoc />
    public string Name => "style studio";

    /// <inheritdoc />
    public IEnumerable<DemoStep> Steps()
    {
        yield return new DemoStep("lookbook", Lookbook, 120);
        yield return new DemoStep("runway", Runway, 60);
    }

    /// <summary>
    /// Brings either step to a known start. From MyLevelSelection it presses the menu button, in
    /// MyMainMenu the wait ends at once, and from any other scene it only waits and fails after 30
    /// s unless the menu appears.
    /// </summary>
    private static IEnumerator ToMainMenu(DemoContext demo)
    {
        if (SceneManager.GetActiveScene().name == nameof(MenuScenes.MyLevelSelection))
        {
            yield return demo.Click("MenuButton");
        }
        yield return demo.Scene(nameof(MenuScenes.MyMainMenu), 30);
    }

    private static IEnumerator Lookbook(DemoContext demo)
    {
        yield return ToMainMenu(demo);
        if (demo.Failed) yield break;
        yield return demo.Click("Style StudioButton");
        yield return demo.Scene(nameof(MenuScenes.ModeSelection), 30);
        if (demo.Failed) yield break;
        yield return demo.Pause(1f);
        yield return demo.Click("Mode0");
        yield return demo.Scene(nameof(MenuScenes.FashionStyle), 60);
        if (demo.Failed) yield break;
        var book = EngineObject.FindObjectOfType<StyleLookbook>();
        for (var i = 0; i < 2; i++)
        {
            yield return demo.Pause(1f);
            yield return demo.Click("Next");
        }
        // Shown counts from zero, so a value of 2 is logged as look 3. Without a lookbook object
        // only this log line is lost.
        if (book is not null) demo.Log($"lookbook: {book.titleLabel?.text}, look {book.Shown + 1} of {book.looks.Length}");
        yield return demo.Pause(1f);
        yield return demo.Click("Back");
        yield return demo.Scene(nameof(MenuScenes.ModeSelection), 30);
        // Both scenes name their button "Back", so the wait above must come first to make this
        // press act on ModeSelection and not on the lookbook just left.
        yield return demo.Click("Back");
        yield return demo.Scene(nameof(MenuScenes.MyMainMenu), 30);
    }

    private static IEnumerator Runway(DemoContext demo)
    {
        yield return ToMainMenu(demo);
        if (demo.Failed) yield break;
        yield return demo.Click("RunwayButton");
        yield return demo.Scene(nameof(MenuScenes.MyPlayerSelection), 30);
        if (demo.Failed) yield break;
        yield return demo.Pause(1f);
        yield return demo.Click("Right");
        yield return demo.Pause(1f);
        yield return demo.Click("Left");
        demo.Log("runway: model choice shown");
    }
}
