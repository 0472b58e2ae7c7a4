using System.Collections;
using StyleShowdown.Engine;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Demo;
using StyleShowdown.Game.LevelPlay;
using StyleShowdown.Game.State;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// Walks the real game through its scenes with the demo's own clicks and stops in each of the measured places:
/// main menu, contest choice, dressing, judging, result, style studio, player selection, runway play.
/// </summary>
internal static class SceneRoad
{
    public const string MainMenu = "main menu";
    public const string ContestChoice = "contest choice";
    public const string Dressing = "dressing";
    public const string Judging = "judging";
    public const string Result = "result";
    public const string Studio = "studio";
    public const string PlayerSelection = "player selection";
    public const string Runway = "runway play";

    /// <summary>Seed of the runway's items on the road.</summary>
    public const int RunwaySeed = 1313;

    /// <summary>Plays the road; at each place calls <paramref name="at"/> with the place's name while the scene sits still.</summary>
    public static void Walk(HeadlessGame game, string contest, Action<string> at)
    {
        game.Start("MyMainMenu");
        game.Step(120);
        at(MainMenu);

        game.Run(Demo(d => d.Click("PlayButton")));
        game.Until(() => game.Scene == "MyLevelSelection", "the contest choice");
        game.Step(300); // the choice's own bar runs 4 s
        at(ContestChoice);

        game.Run(Demo(d => d.Click("Card_" + contest, 30)));
        game.Until(() => game.Scene == contest, contest, 3000);
        game.Run(Demo(d => d.Click("Avatar_0")));
        game.Run(Demo(d => d.Click("ConfirmAvatar")));
        game.Until(() => DemoContext.Find("StartButton") is { } b && b.IsInteractable(), "the rival");
        game.Run(Demo(d => d.Click("StartButton")));
        game.Until(() => View() is { CatalogueReady: true } && GameObject.Find("CoinSlot") is not null, "the dressing tools");
        game.Run(Demo(Dress));
        game.Step(120);
        at(Dressing);

        game.Run(Demo(d => d.Click("PreviewButton")));
        game.Until(() => DemoContext.Find("SubmitButton") is not null, "the preview");
        game.Step(60);
        game.Run(Demo(d => d.Click("SubmitButton")));
        game.Step(30);
        at(Judging);
        game.Until(() => GameObject.Find("LevelComplete") is not null, "the result");
        game.Step(180);
        at(Result);

        game.Run(Demo(d => d.Click("NextButton")));
        game.Until(() => game.Scene == "MyLevelSelection", "the contest choice again");
        game.Run(Demo(d => d.Click("MenuButton")));
        game.Until(() => game.Scene == "MyMainMenu", "the main menu again");
        game.Run(Demo(d => d.Click("Style StudioButton")));
        game.Until(() => game.Scene == "ModeSelection", "the style studio");
        game.Step(120);
        // the looks' pictures are still being drawn in the background and handed over as they come: a load, not a steady frame
        game.Until(() => EngineObject.FindObjectOfType<StyleShowdown.Game.Art.ArtWarmer>() is null, "the studio's pictures");
        at(Studio);

        game.Run(Demo(d => d.Click("Back")));
        game.Until(() => game.Scene == "MyMainMenu", "the main menu from the studio");
        game.Run(Demo(d => d.Click("RunwayButton")));
        game.Until(() => game.Scene == "MyPlayerSelection", "the player selection");
        game.Step(120);
        at(PlayerSelection);

        // the last level, the busiest track, with the pilot steering: its run outlasts the measured frames; seeded so the
        // same items come each time
        GameManager.Instance.selectedLevel = RunwayLevelTuning.Levels.Length - 1;
        StyleShowdown.Engine.Randomness.Random.InitState(RunwaySeed);
        game.Run(Demo(d => d.Click("Walk the RunwayButton")));
        game.Until(() => game.Scene == "MyGamePlay", "the runway", 3000);
        game.Until(() => EngineObject.FindObjectOfType<Zeph_GameController>() is { IsSetUp: true }, "the runway level");
        var start = EngineObject.FindObjectOfType<Zeph_GameController>()!.gameplay_UI.instructionPanel?
            .GetComponentsInChildren<Button>().FirstOrDefault(b => b.name == "StartButton");
        if (start is not null) game.Run(Demo(d => d.Click(start)));
        // the pilot steers, the way the demo plays: the run goes on instead of ending at the third bump
        game.EachFrame = Steer(EngineObject.FindObjectOfType<RunwayRush>() ?? throw new InvalidOperationException("no runway"));
        game.Step(120);
        at(Runway);
        game.EachFrame = null;
    }

    // Presses what the pilot picks, through the same calls the lane and jump buttons make.
    private static Action Steer(RunwayRush run) => () =>
    {
        switch (RunwayPilot.Decide(run))
        {
            case RunwayMove.Left: run.MoveLeft(); break;
            case RunwayMove.Right: run.MoveRight(); break;
            case RunwayMove.Jump: run.Jump(); break;
        }
    };

    // Wears the first free item of every category, the way the demo dresses.
    private static IEnumerator Dress(DemoContext demo)
    {
        var view = View() ?? throw new InvalidOperationException("no contest on screen");
        foreach (var (category, items) in view.Wardrobe)
        {
            var pick = items.FirstOrDefault(i => !i.isLocked);
            if (pick?.itemBtn is not { } button) continue;
            yield return demo.Click("Category_" + category);
            if (button.GetComponentInParent<ScrollRect>() is { } scroller) yield return demo.ScrollTo(button, scroller);
            yield return demo.Click(button);
            if (demo.Failed) yield break;
        }
    }

    private static IContestView? View() => EngineObject.FindObjectOfType<IContestView>();

    private static IEnumerator Demo(Func<DemoContext, IEnumerator> step)
    {
        var demo = new DemoContext(Obstacles());
        yield return step(demo);
        if (demo.Failed) throw new InvalidOperationException("the road stopped: " + demo.Problem);
    }

    private static IEnumerable<IDemoObstacle> Obstacles() => [new CloseButtonObstacle()];
}
