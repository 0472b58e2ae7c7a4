/*
 * Exercises the main menu through its buttons and keys: the loading bar on the three roads out,
 * the exit and reset questions, the outside links and the loading of a save. Every test starts the
 * menu scene through the same helper, which hands back the menu component so that panels and
 * labels can be read. Frames last a quarter of a second, which makes the bar's progress exact
 * enough to check step by step. Results are read from the screen, the live save record and the
 * save file.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.State;
using MenuScenes = StyleShowdown.Game.Data.Scenes;

namespace StyleShowdown.Game.Tests.Menus;

[Collection("Engine")]
public sealed class MainMenuTests : MenuTestContext
{
    /// <summary>
    /// Quarter-second frames give the four-second bar exactly 16 additions of 0.0625, a fraction
    /// that floats hold without error.
    /// </summary>
    public MainMenuTests() : base(0.25) { }

    private Zeph_MainMenu Open()
    {
        Start(nameof(MenuScenes.MyMainMenu));
        Settle();
        return Find<Zeph_MainMenu>();
    }

    [Theory]
    [InlineData("Play", nameof(MenuScenes.MyLevelSelection))]
    [InlineData("Style Studio", nameof(MenuScenes.ModeSelection))]
    [InlineData("Runway", nameof(MenuScenes.MyPlayerSelection))]
    public void A_road_button_fills_the_bar_in_its_load_time_and_loads_on_the_step_after(string button, string scene)
    {
        var menu = Open();
        Driver.Click(button);
        var bar = menu.menu_UI.fillBar!;
        Assert.False(menu.menu_UI.uiPanel!.activeSelf);
        Assert.True(menu.menu_UI.loadingPanel!.activeSelf);
        // the click's release frame already ran the first addition of 0.25 / 4
        var seen = new List<float> { bar.fillAmount };
        // The limit of 20 samples ends the loop even if the scene never changes, so a failure
        // shows up in the asserts and not as a hang.
        while (ActiveScene == nameof(MenuScenes.MyMainMenu) && seen.Count < 20)
        {
            Driver.Step();
            // The step may have swapped the scene, so the scene is checked again before the bar is
            // read.
            if (ActiveScene == nameof(MenuScenes.MyMainMenu)) seen.Add(bar.fillAmount);
        }
        // One addition gives 0.0625, eight give 0.5 and sixteen give 1. The full bar is still seen
        // in the menu, so the swap falls on the following step.
        Assert.Equal(0.0625f, seen[0], 4);
        Assert.Equal(0.5f, seen[7], 4);
        Assert.Equal(1f, seen[15], 4);
        Assert.Equal(16, seen.Count);
        Assert.Equal(scene, ActiveScene);
    }

    [Fact]
    public void A_second_press_while_the_bar_fills_is_ignored()
    {
        Open();
        var play = Driver.FindButton("Play")!;
        Driver.Click(play);
        // Press and RunwayBtn call the handlers directly, because the buttons are hidden by now
        // and a click could not get to them.
        play.Press();
        Find<Zeph_MainMenu>().RunwayBtn();
        Driver.AdvanceSeconds(5);
        // Five seconds outlast the four-second bar. Had the Runway call counted, the player
        // selection would be active here.
        Assert.Equal(nameof(MenuScenes.MyLevelSelection), ActiveScene);
    }

    [Fact]
    public void Exit_asks_first_and_quits_only_on_yes()
    {
        var menu = Open();
        Driver.Click("Exit");
        Assert.True(menu.menu_UI.exitDialogue!.activeSelf);
        Assert.False(Application.QuitRequested);
        Driver.Click("No");
        // Answering No must only close the question, so the quit flag is checked again after it.
        Assert.False(menu.menu_UI.exitDialogue.activeSelf);
        Assert.False(Application.QuitRequested);

        Driver.Click("Exit");
        Driver.Click("Yes");
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void Esc_asks_to_leave_and_a_second_esc_steps_back_out_of_the_question()
    {
        var menu = Open();
        Driver.PressKey(KeyCode.Escape);
        Assert.True(menu.menu_UI.exitDialogue!.activeSelf);
        // The same key opens the question and, while it is open, backs out of it without quitting.
        Driver.PressKey(KeyCode.Escape);
        Assert.False(menu.menu_UI.exitDialogue.activeSelf);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void Reset_asks_first_then_restores_the_first_start_values_in_place_and_saves()
    {
        var menu = Open();
        // The record is held by reference so that the test can later show the reset changed this
        // object and did not put another in its place.
        var live = SaveData.Instance;
        // Each value set here differs from a first start, including the lists and the music
        // switch, so a field left out of the reset would show.
        live.Coins = 37;
        live.LevelsUnlocked = 4;
        live.Players.Add(new PlayerProps { isLocked = false });
        live.BeachFashionItems.DressLock.AddRange([false, true]);
        live.isMusic = false;
        // Saving the changed values first means the file must be rewritten by the reset to pass
        // the checks on it.
        Zeph_SaveLoad.SaveProgress();
        menu.ShowCoins();

        Driver.Click("Settings");
        Driver.Click("Reset Progress");
        Driver.Click("Cancel");
        // Cancelling keeps the 37 coins. Settings has to be opened again before the second
        // attempt.
        Assert.Equal(37, SaveData.Instance.Coins);

        Driver.Click("Settings");
        Driver.Click("Reset Progress");
        Assert.True(menu.menu_UI.resetDialogue!.activeSelf);
        Driver.Click("Reset");

        // Other code may hold this same record, so it must be refilled and not replaced.
        Assert.Same(live, SaveData.Instance);
        Assert.Equal(1000, live.Coins);
        Assert.Equal(1, live.LevelsUnlocked);
        Assert.Empty(live.Players);
        Assert.Empty(live.BeachFashionItems.DressLock);
        Assert.True(live.isMusic);
        var file = SavedFile();
        Assert.Equal(1000, file.Coins);
        Assert.Empty(file.Players);
        Assert.True(file.isMusic);
        Assert.Equal("1000", menu.menu_UI.totalCoins!.text);
        Assert.True(menu.settingsProps.musicOn!.activeSelf);
        Assert.False(menu.menu_UI.resetDialogue.activeSelf);
    }

    [Theory]
    [InlineData("Rate Us", MenuLinks.RateUs)]
    [InlineData("More Games", MenuLinks.MoreGames)]
    [InlineData("Privacy", MenuLinks.PrivacyPolicy)]
    public void Links_open_their_https_address(string button, string link)
    {
        Open();
        Driver.Click(button);
        // Comparing with a one-item list also rules out an address being opened twice.
        Assert.Equal([link], OpenedLinks);
        Assert.StartsWith("https://", link, StringComparison.Ordinal);
    }

    [Fact]
    public void Starting_in_the_menu_loads_the_save_there()
    {
        // The file is written before the scene starts, because the menu reads it while starting.
        // It names only the coins, so a partial save must load too.
        File.WriteAllText(Path.Combine(DataDir, Zeph_SaveLoad.FileName), "{\"Coins\": 4321}");
        var menu = Open();
        Assert.True(GameManager.Instance.Initialized);
        Assert.Equal("4321", menu.menu_UI.totalCoins!.text);
    }
}
