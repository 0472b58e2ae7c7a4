/*
 * Sets up a playable runway level in two stages. Prepare loads the sounds and draws the art for
 * the selected track and look, yielding progress as it goes; Build then creates the object tree
 * and wires its parts together. The controller comes first because the levels, HUD and panels are
 * handed it, and the shared camera, controls and tutorial come before the levels and players that
 * refer to them. The panels are built last, so the runs get their result texts and stars in a
 * second pass. The selected level, character and look are read from the shared GameManager.
 */
using StyleShowdown.Game.Analytics;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.LevelPlay;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Scenes.LevelPlay;

/// <summary>
/// The runway: six timed levels of "runway rush" on a three-lane catwalk, with the HUD, the on-screen controls,
/// the instruction, pause and result panels, and the loading panel.
/// </summary>
public sealed partial class GamePlaySceneBuilder : ISceneBuilder
{
    /// <summary>Vertical place of the character's feet line on the track.</summary>
    public const float PlayerY = -505f;

    /// <summary>Size of the character card.</summary>
    public static readonly Vector2 ModelSize = new(190, 428);

    private static readonly string[] SoundNames = { "click", "win", "lose", "countdown", "pickup", "coin", "star", "hit", "whoosh", "music_runway" };

    /// <inheritdoc />
    public string Name => nameof(Data.Scenes.MyGamePlay);

    /// <summary>
    /// Clamped so a selection outside the table still names a real level: with six entries, 6
    /// becomes 5 and -1 becomes 0.
    /// </summary>
    private static int LevelIndex => Math.Clamp(GameManager.Instance.selectedLevel, 0, RunwayLevelTuning.Levels.Length - 1);

    /// <summary>
    /// Large enough to index the selected player even when that number lies past the drawn
    /// characters: a selection of 7 gives at least 8 slots.
    /// </summary>
    private static int CharacterCount => Math.Max(RunwaySprites.Characters, GameManager.Instance.selectedPlayer + 1);

    private static int WornLook => Math.Clamp(GameManager.Instance.selectedTexture, 0, RunwaySprites.Characters - 1);

    /// <inheritdoc />
    public IEnumerable<float> Prepare()
    {
        var sounds = GameSounds.Preload(SoundNames);
        var art = GameArt.BeginPreload(RunwaySprites.For(TrackLook(LevelIndex), WornLook).Select(a => (a.Key, a.Draw)));
        // Waits for both jobs. Art counts for 0.9 of the bar and the sounds add 0.1 in one step,
        // so half the art with all sounds loaded yields 0.55.
        while (!art.isDone || !sounds.IsCompleted)
        {
            art.Apply();
            yield return 0.9f * art.progress + (sounds.IsCompleted ? 0.1f : 0f);
        }
        // Pictures may finish after the last Apply in the loop, or before the loop runs at all, so
        // one more call picks them up.
        art.Apply();
        yield return 1f;
    }

    /// <summary>
    /// Levels take the track looks in rotation; with three looks, level index 4 would use look 1.
    /// </summary>
    private static int TrackLook(int level) => level % RunwaySprites.TrackLooks;

    /// <inheritdoc />
    public void Build()
    {
        var root = Ui.Root("GamePlayCanvas").transform;
        Ui.Image(root, "Backdrop", null, 0, 0, 1080, 1920, Color.FromHex("#2A0E3A"));
        new GameObject("Analytics").AddComponent<AnalyticsInitializer>();

        var controllerObject = new GameObject("GameController");
        // the track, the walkers, the pickups and the kit: the level choice asks again for the few it shows
        controllerObject.AddComponent<SceneArtRelease>().prefixes = ["runway/"];
        var controller = controllerObject.AddComponent<Zeph_GameController>();
        controller.PreviousScene = Data.Scenes.MyMainMenu;
        // This is the scene built here, so moving on loads it again and Prepare reads the selected
        // level afresh.
        controller.NextScene = Data.Scenes.MyGamePlay;
        controller.GameWinDelay = 1.5f;
        controller.GameLooseDelay = 1.2f;

        var sounds = BuildSounds(root, controller);
        // Levels, players and celebration share this node so the camera can shake them together,
        // while the HUD and controls hang from the root and stay still.
        var stage = Ui.Node(root, "Stage").transform;
        var levelsHolder = Ui.Node(stage, "Levels").transform;
        var playersHolder = Ui.Node(stage, "Players").transform;
        var celebration = BuildCelebration(stage);

        var cameraObject = Ui.Node(root, "RunwayCamera", 0, 0, 1, 1);
        var runCamera = Ui.Node(cameraObject.transform, "Camera", 0, 0, 1, 1).AddComponent<RunwayCamera>();
        runCamera.shakeTarget = stage;
        // The component is disabled and its parent inactive, so both have to be switched on before
        // the camera runs.
        runCamera.enabled = false;
        cameraObject.SetActive(false);

        var controls = BuildControls(root);
        var hud = BuildHud(root, controller);
        var tutorial = BuildTutorial(root);

        controller.gameplay_Level_Props = new Gameplay_Level_Props[RunwayLevelTuning.Levels.Length];
        var runs = new RunwayRush[RunwayLevelTuning.Levels.Length];
        for (var i = 0; i < RunwayLevelTuning.Levels.Length; i++)
        {
            (controller.gameplay_Level_Props[i], runs[i]) = BuildLevel(levelsHolder, i, controller, runCamera, sounds);
            runs[i].objectivesText = hud.objectives;
            runs[i].styleText = controller.gameplay_UI.totalKills;
            runs[i].goalText = hud.goal;
            runs[i].hearts = hud.hearts;
            runs[i].tutorial = tutorial;
            // All runs share the one tutorial panel, but only the first level offers it.
            runs[i].offerTutorial = i == 0;
            runs[i].celebration = celebration;
        }

        controller.playerProps = new Gameplay_PlayerProps[CharacterCount];
        for (var i = 0; i < controller.playerProps.Length; i++)
        {
            controller.playerProps[i] = BuildPlayer(playersHolder, i, controls.gameObject, cameraObject);
        }

        var panels = BuildPanels(root, controller, controls, sounds.click);
        // These references exist only once BuildPanels has returned, which is why the loop above
        // can't set them.
        foreach (var r in runs)
        {
            r.failCoinsText = controller.gameplay_UI.levelFailedCoins;
            r.failTitle = panels.failTitle;
            r.resultStars = panels.stars;
        }

        var keys = controllerObject.AddComponent<RunwayKeys>();
        keys.controller = controller;
        keys.confirmButtons = new Button?[] { panels.start, panels.next, panels.again, panels.retryFailed, panels.resume };
        keys.pauseButton = hud.pause;
        keys.resumeButton = panels.resume;
    }
}
