/*
 * Takes the demo from the consent or splash scene to MyLevelSelection in two steps that share no
 * state: each reads the active scene afresh to decide what is left to do. The director runs the
 * steps in order, clears the failure flag before each one and drops the second if the first fails.
 * Waits and clicks report a time-out by setting demo.Failed, not by throwing, so the routines test
 * it before relying on what came before.
 */
using System.Collections;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Scenes.Menus;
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
        // The 60 s equal the inner limits added up: 10 s for the dialog, 20 s for the click and 30
        // s for the menu scene.
        yield return new DemoStep("consent", Consent, 60);
        yield return new DemoStep("main menu", MainMenu, 90);
    }

    private static string Active => SceneManager.GetActiveScene().name;

    // A demo started further along the road (in the contest choice, say) has no menus to play.
    private static bool AtTheStart => Active is ConsentSceneBuilder.SceneName or nameof(MenuScenes.MySplashScreen) or nameof(MenuScenes.MyMainMenu);

    private static IEnumerator Consent(DemoContext demo)
    {
        if (!AtTheStart)
        {
            demo.Log("menus: started in " + Active + ", nothing to do here");
            yield break;
        }
        if (Active == ConsentSceneBuilder.SceneName)
        {
            // Leaving the consent scene also ends the wait, so moving on without a click is no
            // time-out. The button is looked up again below because it may be gone by then.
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
        // A null menu or null dailyRewards fails this pattern just as an unavailable claim does,
        // and the walk then goes straight on to the settings.
        if (menu?.dailyRewards is { IsClaimAvailable: true } daily)
        {
            yield return demo.Click("DailyGift");
            yield return demo.Click("ClaimButton");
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
        if (demo.Failed) yield break;

        yield return demo.Click("Settings");
        yield return demo.Pause(1f);
        yield return demo.Click("SettingsCloseButton");
        yield return demo.Click("PlayButton");
        yield return demo.Scene(nameof(MenuScenes.MyLevelSelection), 30);
    }
}
