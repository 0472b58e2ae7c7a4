/*
 * Covers the model selection screen: locks, stepping, buying, stats, load progress and the ways
 * out of it. Open loads the scene, settles it and returns its Zeph_PlayerSelection; the tests then
 * click through Driver or call the screen's methods directly. SaveData.Instance and
 * GameManager.Instance carry coins, locks and the chosen model across scenes, so a test that needs
 * certain coins or locks sets them before opening. SavedFile is read where a change must also have
 * reached the disk.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Scenes;
using StyleShowdown.Game.State;
using MenuScenes = StyleShowdown.Game.Data.Scenes;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Tests.Menus;

[Collection("Engine")]
public sealed class PlayerSelectionTests : MenuTestContext
{
    private Zeph_PlayerSelection Open()
    {
        Start(nameof(MenuScenes.MyPlayerSelection));
        Settle();
        return Find<Zeph_PlayerSelection>();
    }

    /// <summary>
    /// Looks at the button's own active flag only, so a button under an inactive parent still
    /// counts as shown.
    /// </summary>
    private static bool Shown(Button? b) => b is not null && b.gameObject.activeSelf;

    [Fact]
    public void First_visit_appends_the_scene_defaults_and_saves()
    {
        Open();
        var defaults = RunwayModels.Models.Select(m => m.IsLocked).ToArray();
        Assert.Equal([false, true, true, true], defaults);
        // Memory and file are both compared with the defaults, so appending entries without saving
        // them would fail on the second check.
        Assert.Equal(defaults, SaveData.Instance.Players.Select(p => p.isLocked));
        Assert.Equal(defaults, SavedFile().Players.Select(p => p.isLocked));
    }

    [Fact]
    public void Entries_are_shared_by_index_with_the_style_studio_and_only_grow_by_appending()
    {
        SaveData.Instance.Coins = 5000;
        Start(nameof(MenuScenes.ModeSelection));
        Settle();
        Driver.Click(Find<ItemList>().itemValues[1].itemInfo!.itemBtn!);
        // The style studio leaves three entries, and buying its item 1 has opened index 1.
        Assert.Equal([false, false, true], SaveData.Instance.Players.Select(p => p.isLocked));

        SceneManager.LoadScene(nameof(MenuScenes.MyPlayerSelection));
        Settle();
        var runway = Find<Zeph_PlayerSelection>();
        // The runway appends only index 3, which the studio did not have. Index 1 stays open as
        // bought there, although the runway's own default for it is locked.
        Assert.Equal([false, false, true, true], SaveData.Instance.Players.Select(p => p.isLocked));
        runway.ScrollSelect(1);
        Assert.True(Shown(runway.uIElements.nextBtn));
        Assert.False(Shown(runway.uIElements.buyBtn));

        // buying model 2 here opens style mode 2 as well
        runway.ScrollSelect(2);
        runway.BuyWithCoins();
        SceneManager.LoadScene(nameof(MenuScenes.ModeSelection));
        Settle();
        var mode2 = Find<ItemList>().itemValues[2];
        Assert.False(mode2.isLocked);
        Assert.False(mode2.itemInfo!.videoBtn!.activeSelf);
        // Going back to the studio, which needs only three entries, must not cut the list down
        // from four.
        Assert.Equal(4, SaveData.Instance.Players.Count);
    }

    [Fact]
    public void Stepping_stops_at_both_ends_and_hides_the_button_that_would_go_past()
    {
        var runway = Open();
        var ui = runway.uIElements;
        Assert.False(Shown(ui.leftBtn));
        Assert.True(Shown(ui.rightBtn));
        // The screen starts at index 0, so it takes Length - 1 clicks to reach the last model.
        var last = runway.playerProps.Length - 1;
        for (var i = 1; i <= last; i++)
        {
            Driver.Click(ui.rightBtn!);
            Assert.Equal(i, runway.PlayerCounter);
            Assert.Equal(i, GameManager.Instance.selectedPlayer);
            Assert.True(Shown(ui.leftBtn));
            Assert.True(runway.playerProps[i].playerObject!.activeSelf);
            Assert.False(runway.playerProps[i - 1].playerObject!.activeSelf);
        }
        Assert.False(Shown(ui.rightBtn));
        // The hidden button can't be clicked, so the method is called directly to show that it
        // stops at the end by itself. LeftSelectionBtn gets the same check at index 0 below.
        runway.RightSeletionBtn();
        Assert.Equal(last, runway.PlayerCounter);
        Assert.False(Shown(ui.rightBtn));

        for (var i = last - 1; i >= 0; i--) Driver.Click(ui.leftBtn!);
        Assert.Equal(0, runway.PlayerCounter);
        Assert.False(Shown(ui.leftBtn));
        Assert.True(Shown(ui.rightBtn));
        runway.LeftSelectionBtn();
        Assert.Equal(0, runway.PlayerCounter);
    }

    [Fact]
    public void A_locked_model_offers_its_price_and_buying_with_exactly_enough_leaves_zero()
    {
        // Exactly the price of model 1, so buying leaves 300 - 300 = 0 and tests the boundary
        // where the coins just suffice.
        SaveData.Instance.Coins = 300;
        var runway = Open();
        var ui = runway.uIElements;
        Driver.Click(ui.rightBtn!);
        Assert.True(ui.buyingCoinSlot!.activeSelf);
        Assert.Equal("300", ui.buyingCoinSlot.transform.GetChild(0).GetComponent<Text>()!.text);
        Assert.False(Shown(ui.nextBtn));

        // This button only opens the popup; the coins are taken by the popup's own "Buy", clicked
        // by name below.
        Driver.Click(ui.buyBtn!);
        Assert.True(ui.buyingPopup!.activeSelf);
        Assert.Equal("300", ui.requiredCoins!.text);
        Driver.Click("Buy");
        Assert.False(ui.buyingPopup.activeSelf);
        Assert.Equal(0, SaveData.Instance.Coins);
        // Read back from the file, so the unlock must be saved by the purchase itself.
        Assert.False(SavedFile().Players[1].isLocked);
        Assert.Equal("0", ui.totalCoins!.text);
        Assert.True(Shown(ui.nextBtn));
        Assert.False(ui.buyingCoinSlot.activeSelf);

        // The same zero coins read "0" right after a purchase but "000" once a model is selected
        // again; the test pins both texts.
        runway.ScrollSelect(0);
        Assert.Equal("000", ui.totalCoins.text);
    }

    [Fact]
    public void Buying_with_too_few_coins_says_so_and_changes_nothing_until_cancelled()
    {
        // One coin short of the price of 300, the other side of the boundary from the test above.
        SaveData.Instance.Coins = 299;
        var runway = Open();
        var ui = runway.uIElements;
        Driver.Click(ui.rightBtn!);
        Driver.Click(ui.buyBtn!);
        Driver.Click("Buy");
        Assert.True(ui.notEnoughCoins!.enabled);
        Assert.True(ui.buyingPopup!.activeSelf);
        Assert.Equal(299, SaveData.Instance.Coins);
        Assert.True(SaveData.Instance.Players[1].isLocked);
        Driver.Click("Cancel");
        // The notice has to go together with the popup, or it would still be there when the popup
        // is opened next.
        Assert.False(ui.notEnoughCoins.enabled);
        Assert.False(ui.buyingPopup.activeSelf);
    }

    /// <summary>
    /// A stat is divided by 100 and held to a full bar: 50 gives 0.5, while 150 would give 1.5 and
    /// shows as 1.
    /// </summary>
    [Theory]
    [InlineData(50, 0.5f)]
    [InlineData(150, 1f)]
    [InlineData(0, 0f)]
    public void Stats_are_shown_as_fractions_of_100(int stat, float fill)
    {
        var runway = Open();
        // The stat is changed after the scene has been built, so GetPlayerInfo has to be called to
        // fill the bars from the new value.
        runway.playerProps[0].playerHealth = stat;
        runway.GetPlayerInfo();
        Assert.Equal(fill, runway.playerStats.healthFill!.fillAmount, 4);
    }

    /// <summary>
    /// The percentage is cut, not rounded: 0.899 shows 89%. From 0.9 on, both the text and the bar
    /// jump to full.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%", 0f)]
    [InlineData(0.45f, "45%", 0.45f)]
    [InlineData(0.899f, "89%", 0.899f)]
    [InlineData(0.9f, "100%", 1f)]
    public void Load_progress_shows_whole_percent_and_full_from_0_9(float progress, string text, float fill)
    {
        var runway = Open();
        runway.ShowProgress(progress);
        Assert.Equal(text, runway.uIElements.loadProgressText!.text);
        Assert.Equal(fill, runway.uIElements.loadingFillBar!.fillAmount, 4);
    }

    [Fact]
    public void Play_towards_a_missing_scene_logs_one_line_and_the_screen_carries_on()
    {
        var runway = Open();
        // 99 has no name in the enum, so its text is just the number, which is what the log line
        // is searched for.
        runway.NextScene = (MenuScenes)99;
        // Lines logged while the scene was opening are skipped, so only those that follow the
        // click count.
        var before = Driver.LogLines.Count;
        Driver.Click("Walk the Runway");
        Driver.Step(3);
        Assert.Single(Driver.LogLines.Skip(before), l => l.Contains("'99'", StringComparison.Ordinal));
        Assert.Equal(nameof(MenuScenes.MyPlayerSelection), ActiveScene);
        // The panel must be down again, or the player would be left behind it after the failed
        // load.
        Assert.False(runway.uIElements.loadingPanel!.activeSelf);
        Driver.Click(runway.uIElements.rightBtn!);
        Assert.Equal(1, runway.PlayerCounter);
    }

    [Fact]
    public void Play_loads_the_level_in_the_background_with_the_chosen_model()
    {
        // Two open entries are put in first so that model 1 can be played without buying it. The
        // screen appends only the entries that are missing.
        SaveData.Instance.Players.AddRange([new PlayerProps { isLocked = false }, new PlayerProps { isLocked = false }]);
        var runway = Open();
        var steps = 0;
        // The last argument is the preparation run before the scene is shown; it yields 0.25, 0.5,
        // 0.75 and 1 as its progress.
        SceneManager.Register(nameof(MenuScenes.MyGamePlay), () => new GameObject("level"), () => Steps());
        IEnumerable<float> Steps()
        {
            for (steps = 1; steps <= 4; steps++) yield return steps / 4f;
        }
        // This static setting outlives the test, so the finally block sets a working budget again
        // even when an assertion fails.
        SceneManager.PreparationBudgetSeconds = 0;
        try
        {
            runway.ScrollSelect(1);
            Driver.Click("Walk the Runway");
            Assert.True(runway.uIElements.loadingPanel!.activeSelf);
            Assert.Equal(1, GameManager.Instance.selectedPlayer);
            Assert.Equal(1, GameManager.Instance.selectedTexture);
            // The limit of 30 makes a load that never finishes fail the test instead of stepping
            // on forever.
            Assert.True(Driver.StepUntil(() => ActiveScene == nameof(MenuScenes.MyGamePlay), 30));
        }
        finally
        {
            SceneManager.PreparationBudgetSeconds = 0.008;
        }
    }

    [Fact]
    public void Back_returns_to_the_main_menu()
    {
        Open();
        Driver.Click("Back");
        Settle();
        Assert.Equal(nameof(MenuScenes.MyMainMenu), ActiveScene);
    }

    [Fact]
    public void The_profile_name_falls_back_while_none_is_set()
    {
        var runway = Open();
        Assert.Equal(Zeph_PlayerSelection.DefaultProfileName, runway.uIElements.profileName!.text);
        SaveData.Instance.ProfileName = "Kiki";
        // The scene is loaded again because the label is checked on a newly built screen, not on
        // the one already open.
        SceneManager.LoadScene(nameof(MenuScenes.MyPlayerSelection));
        Settle();
        Assert.Equal("Kiki", Find<Zeph_PlayerSelection>().uIElements.profileName!.text);
    }
}
