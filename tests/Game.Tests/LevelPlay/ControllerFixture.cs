/*
 * Builds in code the scene a level controller test plays in: the controller, its panels, texts and
 * sounds, the levels passed in and two characters. The constructor does the wiring and steps no
 * frame, so a test can still move a spawn point or set a debug field before the controller starts.
 * Panels, controls, characters and the level objects made here begin inactive, so finding one
 * active tells a test that the code under test switched it on.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.LevelPlay;

namespace StyleShowdown.Game.Tests.LevelPlay;

/// <summary>A small hand-made play scene: a controller with plain levels, two characters, texts and panels.</summary>
public sealed class ControllerFixture
{
    public ControllerFixture(params Gameplay_Level_Props[] levels)
    {
        var root = new GameObject("Root");
        Controller = new GameObject("Controller").AddComponent<Zeph_GameController>();
        var ui = Controller.gameplay_UI;
        ui.pausePanel = Panel("Pause");
        ui.levelCompletePanel = Panel("Complete");
        ui.gameCompletePanel = Panel("GameComplete");
        ui.levelFailPanel = Panel("Fail");
        ui.loadingPanel = Panel("Loading");
        ui.instructionPanel = Panel("Instruction");
        ui.pauseBtn = new GameObject("PauseButton");
        ui.gameLevel = Text("LevelNumber");
        var clock = new GameObject("Clock");
        ClockDisplay = clock;
        ui.levelTime = Text("Time");
        // The time text hangs under the clock object, so hiding the clock hides the text with it.
        // Tests read the clock's own active flag to learn whether a level shows a time.
        ui.levelTime.transform.SetParent(clock.transform, false);
        ui.totalCoins = Text("Coins");
        ui.startInstruction = Text("Instruction");
        ui.loadProgressText = Text("Progress");
        ui.levelCompleteCoins = Text("CompleteCoins");
        ui.gameCompleteCoins = Text("GameCompleteCoins");
        ui.loadingBarFill = new GameObject("Bar").AddComponent<Image>();

        Controller.soundProps.bgMusic = Source("Music");
        Controller.soundProps.defaultBtnSFX = Source("Click");
        Controller.soundProps.winSFX = Source("Win");
        Controller.soundProps.loseSFX = Source("Lose");
        Controller.soundProps.gameCompleteSFX = Source("GameComplete");
        Controller.soundProps.countDownSFX = Source("Tick");

        foreach (var level in levels)
        {
            // Only what a test left out is filled in, and it is written into the caller's own
            // level object. That is why a test can reach the spawn point through its level once
            // the fixture exists.
            level.gameLevel ??= Inactive("Level");
            level.spawnPoint ??= new GameObject("Spawn").transform;
        }
        Controller.gameplay_Level_Props = levels;
        // Controls and Textures must be set before the Character calls below, which read both
        // properties; in the other order the characters would be given null.
        Controls = Inactive("Controls");
        Textures = new[] { new Texture2D(2, 2) { name = "outfit0" }, new Texture2D(2, 2) { name = "outfit1" } };
        Controller.playerProps = new[] { Character("Hero0"), Character("Hero1") };
        // Tests that wait for a result panel advance 1.25 seconds: this one-second delay and one
        // quarter-second frame more.
        Controller.GameWinDelay = 1f;
        Controller.GameLooseDelay = 1f;
        _ = root;
    }

    public Zeph_GameController Controller { get; }

    public GameObject ClockDisplay { get; }

    public GameObject Controls { get; }

    public Texture2D[] Textures { get; }

    public Gameplay_UI Ui => Controller.gameplay_UI;

    /// <summary>A time-based level with the usual rewards and no instruction.</summary>
    public static Gameplay_Level_Props Timed(int seconds, int timeReward = 0, bool failOnTimeUp = true, int winReward = 0, int loseReward = 0) => new()
    {
        isTimeBased = true,
        timeInSeconds = seconds,
        timeReward = timeReward,
        failOnTimeUp = failOnTimeUp,
        winReward = winReward,
        loseReward = loseReward,
    };

    private Gameplay_PlayerProps Character(string name)
    {
        var player = Inactive(name);
        var body = new GameObject("Body");
        body.transform.SetParent(player.transform, false);
        // Two materials let a test prove that the outfit goes on the first one and leaves the
        // second without a texture.
        body.AddComponent<MeshRenderer>().materials = new[] { new Material(name + "_Body"), new Material(name + "_Eyes") };
        return new Gameplay_PlayerProps { player = player, playerControls = Controls, playerTextures = Textures };
    }

    private static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    private static GameObject Panel(string name) => Inactive(name + "Panel");

    private static Text Text(string name) => new GameObject(name).AddComponent<Text>();

    private static AudioSource Source(string name) => new GameObject(name).AddComponent<AudioSource>();
}
