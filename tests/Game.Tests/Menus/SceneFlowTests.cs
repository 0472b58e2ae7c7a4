/*
 * Checks when scenes change and what the player can do meanwhile: the splash bar, the bar behind a
 * level choice, the loading overlay and the Escape key. SceneFlowTests gives its base a step of
 * 0.25 seconds, and its expected bar values follow from that number. RegisterContestStandIns
 * supplies empty scenes under names that have no builder, so a choice has something to load.
 * BackKeyTests builds its own small screen and needs no scene.
 */
using MenuScenes = StyleShowdown.Game.Data.Scenes;
using StyleShowdown.Engine;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Scenes;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.Menus;

[Collection("Engine")]
public sealed class SceneFlowTests : GameTestContext
{
    /// <summary>
    /// Each Driver.Step moves time by a quarter of a second, so a bar of 2 seconds gains 0.125 a
    /// step and one of 4 seconds gains 0.0625.
    /// </summary>
    public SceneFlowTests() : base(0.25) { }

    private static void RegisterContestStandIns()
    {
        foreach (var name in Enum.GetNames<Zeph_LevelSelection.LoadLevel>().Append(nameof(MenuScenes.MyMainMenu)))
        {
            // A name that has a builder keeps its real scene; registering here would put an empty
            // root in its place.
            if (!GameScenes.Builders.ContainsKey(name)) SceneManager.Register(name, () => new GameObject(name + "-root"));
        }
    }

    [Fact]
    public void The_splash_bar_fills_in_its_wait_time_and_loads_on_the_step_after()
    {
        Start(nameof(MenuScenes.MySplashScreen));
        var splash = EngineObject.FindObjectOfType<Zeph_SplashScreen>()!;
        // Set before the first Driver.Step, so the whole bar runs on the 2 seconds.
        splash.splashProps.waitTime = 2f;
        RegisterContestStandIns();
        // The image is kept in a local because the splash is no longer the active scene when the
        // last value is read.
        var bar = splash.splashProps.fillBar!;
        var seen = new List<float>();
        // The limit of 20 entries ends the loop if the splash never leaves, and the count below
        // then fails.
        while (SceneManager.GetActiveScene().name == nameof(MenuScenes.MySplashScreen) && seen.Count < 20)
        {
            Driver.Step();
            seen.Add(bar.fillAmount);
        }
        // One step adds 0.25 / 2 = 0.125, so the eighth entry, seen[7], is the first full one.
        Assert.Equal(0.125f, seen[0], 4);
        Assert.Equal(1f, seen[7], 4);
        Assert.Equal(1f, seen[^1], 4);
        // the first step runs at start with a zero time step; eight additions reach 1, the ninth step loads
        Assert.Equal(9, seen.Count);
        Assert.Equal(SplashSceneBuilder.NextScene.ToString(), SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_first_scene_of_the_run_loads_the_save_once()
    {
        File.WriteAllText(Path.Combine(DataDir, "SavedGame.json"), "{\"Coins\": 4321}");
        Start(nameof(MenuScenes.MyLevelSelection));
        Driver.Step();
        Assert.True(GameManager.Instance.Initialized);
        Assert.Equal(4321, SaveData.Instance.Coins);
        // Memory now differs from the 4321 written to the file, so a second load of the save would
        // show up as 4321 instead of 5.
        SaveData.Instance.Coins = 5;
        Start(nameof(MenuScenes.MySplashScreen));
        Driver.Step();
        Assert.Equal(5, SaveData.Instance.Coins);
    }

    /// <summary>
    /// An index of 0 or more picks a level card, and -1 means the menu button, whose bar takes 3
    /// seconds instead of 4.
    /// </summary>
    [Theory]
    [InlineData(3, "BeachFashion", 4f)]
    [InlineData(0, "FashionStar", 4f)]
    [InlineData(-1, "MyMainMenu", 3f)]
    public void A_choice_loads_its_scene_after_its_bar(int index, string scene, float seconds)
    {
        Start(nameof(MenuScenes.MyLevelSelection));
        RegisterContestStandIns();
        Driver.Step();
        var choice = EngineObject.FindObjectOfType<Zeph_LevelSelection>()!;
        if (index >= 0) Driver.Click(FindCard(index));
        else Driver.Click(GameObject.Find("MenuButton")!.GetComponent<Button>()!);
        Assert.True(choice.loadingPanel!.activeSelf);
        // Stops half a second short of the full bar, where the old scene must still be active.
        Driver.AdvanceSeconds(seconds - 0.5);
        Assert.Equal(nameof(MenuScenes.MyLevelSelection), SceneManager.GetActiveScene().name);
        // the bar is full after its seconds; the scene then shows as soon as its pictures, drawn meanwhile, are ready
        Driver.AdvanceSeconds(0.6);
        Assert.Equal(1f, choice.fillBar!.fillAmount);
        // The wait is counted in steps and is generous because the pictures are really drawn; the
        // limit only catches a scene that never comes.
        Assert.True(Driver.StepUntil(() => SceneManager.GetActiveScene().name == scene, 60 * 60), "the scene did not come up");
    }

    /// <summary>
    /// Cards are found by the name of their LoadLevel value, so renaming a value or the "Card_"
    /// prefix breaks the lookup.
    /// </summary>
    private static Button FindCard(int index) =>
        GameObject.Find("Card_" + (Zeph_LevelSelection.LoadLevel)index)!.GetComponent<Button>()!;

    [Fact]
    public void A_second_choice_while_the_bar_fills_is_ignored()
    {
        Start(nameof(MenuScenes.MyLevelSelection));
        RegisterContestStandIns();
        Driver.Step();
        var choice = EngineObject.FindObjectOfType<Zeph_LevelSelection>()!;
        choice.SelectItem(3);
        Driver.Step(4);
        var fill = choice.fillBar!.fillAmount;
        choice.SelectItem(1);
        choice.Menu();
        Driver.Step();
        // The bar may gain just one step, 0.25 / 4 = 0.0625. Had SelectItem(1) or Menu() started
        // it again, the fill would have dropped.
        Assert.Equal(fill + 0.25f / 4f, choice.fillBar.fillAmount, 4);
        Assert.True(Driver.StepUntil(() => SceneManager.GetActiveScene().name != nameof(MenuScenes.MyLevelSelection), 60 * 60));
        Assert.Equal("BeachFashion", SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, 1)]
    [InlineData(NetworkReachability.NotReachable, 0)]
    public void The_loading_overlay_logs_once_with_a_network_and_restores_time(NetworkReachability reach, int lines)
    {
        // Reachability is static and shared with other tests, so the old value is kept here and
        // put back in the finally block.
        var before = Application.internetReachability;
        Application.internetReachability = reach;
        try
        {
            var go = new GameObject("overlay");
            var handler = go.AddComponent<LoadingSceneHandler>();
            handler.loading = go;
            handler.fillBar = go.AddComponent<Image>();
            Driver.Step();
            Driver.AdvanceSeconds(1.5);
            // Nothing may be logged after 1.5 seconds; the line is due once the next half second
            // has passed, and only with a network.
            Assert.Equal(0, Driver.LogLines.Count(l => l == "Show Interstitial in Loading Panel"));
            Driver.AdvanceSeconds(0.5);
            Assert.Equal(lines, Driver.LogLines.Count(l => l == "Show Interstitial in Loading Panel"));
            Assert.InRange(handler.fillBar.fillAmount, 0.5f, 0.6f);
            Driver.AdvanceSeconds(2.5);
            // 1.5 + 0.5 + 2.5 = 4.5 seconds have been stepped by now: the bar is full, time runs
            // at normal speed and no second line was logged.
            Assert.Equal(1f, handler.fillBar.fillAmount);
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal(lines, Driver.LogLines.Count(l => l == "Show Interstitial in Loading Panel"));
            Assert.True(go.activeSelf);
        }
        finally
        {
            Application.internetReachability = before;
        }
    }
}

/// <summary>
/// Builds a Back button and a dialog with a Close button under one root, and counts the presses
/// each receives. The dialog is shown and hidden between key presses to see which of the two Escape
/// reaches.
/// </summary>
[Collection("Engine")]
public sealed class BackKeyTests : GameTestContext
{
    [Fact]
    public void Escape_presses_the_back_button_on_top_only()
    {
        var root = StyleShowdown.Game.Kit.Ui.Root("r").transform;
        var backs = 0;
        var closes = 0;
        StyleShowdown.Game.Kit.Ui.IconButton(root, "Back", "Back", -400, 800, 140, () => backs++);
        var modal = StyleShowdown.Game.Kit.Ui.Modal(root, "Dialog", 600, 400, out var panel);
        StyleShowdown.Game.Kit.Ui.IconButton(panel.transform, "Close", "Close", 250, 150, 100, () => closes++);
        modal.SetActive(true);
        Driver.Step();
        Driver.PressKey(KeyCode.Escape);
        // While the dialog is open, Close takes the key and Back behind it gets nothing. Once the
        // dialog is hidden, its Close must no longer catch the key, so the next press goes to
        // Back.
        Assert.Equal((0, 1), (backs, closes));
        modal.SetActive(false);
        Driver.Step();
        Driver.PressKey(KeyCode.Escape);
        Assert.Equal((1, 1), (backs, closes));
    }
}
