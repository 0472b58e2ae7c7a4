/*
 * Leafs through a lookbook and then shows the model choice, each step first returning to
 * MyMainMenu through ToMainMenu. It ends with MyPlayerSelection still active, a scene from which
 * the runway route, next by Order, can carry on directly.
 */
using System.Collections;
using StyleShowdown.Game.Menus;
using MenuScenes = StyleShowdown.Game.Data.Scenes;

namespace StyleShowdown.Game.Demo;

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
    /// Handles the two scenes a step can begin in: MyLevelSelection needs a click, while MyMainMenu
    /// satisfies the wait immediately.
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
        // Searched for only after FashionStyle has become active, and used just for the log, so a
        // null result does not stop the tour.
        var book = EngineObject.FindObjectOfType<StyleLookbook>();
        for (var i = 0; i < 2; i++)
        {
            yield return demo.Pause(1f);
            yield return demo.Click("Next");
        }
        if (book is not null) demo.Log($"lookbook: {book.titleLabel?.text}, look {book.Shown + 1} of {book.looks.Length}");
        yield return demo.Pause(1f);
        yield return demo.Click("Back");
        yield return demo.Scene(nameof(MenuScenes.ModeSelection), 30);
        // Relies on the wait before it: the lookbook's button has the same name, and searching too
        // early could find that one again.
        yield return demo.Click("Back");
        yield return demo.Scene(nameof(MenuScenes.MyMainMenu), 30);
    }

    private static IEnumerator Runway(DemoContext demo)
    {
        // After a completed lookbook step this returns at once, as that step ends in MyMainMenu.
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
