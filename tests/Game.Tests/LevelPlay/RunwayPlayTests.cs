/*
 * Plays runway shows through the on-screen controls, the pointer and the keyboard, and checks the
 * panels, the saved record and the analytics log. Most tests open a level with StartRunway, click
 * away the instructions and then either act by hand or let PlayWithPilot go on until a result
 * panel is up. SavedRecord and Events read the files in the data folder, so a value that changed
 * only in memory does not pass. Unlocked levels, the control side and the ad network are set up
 * before the scene is opened.
 */
using System.Text.Json;
using StyleShowdown.Engine;
using StyleShowdown.Game.Ads;
using StyleShowdown.Sdk.Ads;
using StyleShowdown.Game.LevelPlay;
using StyleShowdown.Game.State;
using Xunit.Abstractions;

namespace StyleShowdown.Game.Tests.LevelPlay;

[Collection("Engine")]
public sealed class RunwayPlayTests : RunwayTestContext, IClassFixture<RunwayArtFolder>
{
    private readonly ITestOutputHelper _out;

    public RunwayPlayTests(RunwayArtFolder art, ITestOutputHelper output) : base(art)
    {
        _out = output;
        GiveConsent();
    }

    private Gameplay_UI Ui => Controller.gameplay_UI;

    /// <summary>
    /// A show can end on any of three panels: the last level's win uses gameCompletePanel instead
    /// of levelCompletePanel. A loop that watched only one of them would run on to its frame limit.
    /// </summary>
    private bool ResultShown => Ui.levelCompletePanel!.activeSelf || Ui.gameCompletePanel!.activeSelf || Ui.levelFailPanel!.activeSelf;

    /// <summary>
    /// Returns the number of pilot steps taken. The default limit is 6000 steps, which is 100
    /// seconds at 60 frames a second if each step is one frame. Reaching the limit raises no error,
    /// so callers have to assert which panel is showing.
    /// </summary>
    private int PlayWithPilot(int maxFrames = 60 * 100)
    {
        var frames = 0;
        while (!ResultShown && frames < maxFrames)
        {
            PilotStep();
            frames++;
        }
        return frames;
    }

    private JsonElement SavedRecord()
    {
        // The parsed document is disposed when this method returns, and its elements become
        // unreadable with it. Clone gives the caller an element that outlives it.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, Zeph_SaveLoad.FileName)));
        return doc.RootElement.Clone();
    }

    /// <summary>
    /// Each line of the log is a JSON object of its own, so the lines are parsed one by one. File
    /// order is kept, which lets a test compare the whole sequence of events.
    /// </summary>
    private string[] Events() =>
        File.ReadAllLines(Path.Combine(DataDir, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!).ToArray();

    [Fact]
    public void Level_one_is_played_to_completion_with_the_on_screen_controls()
    {
        StartRunway(0);
        Assert.True(Ui.instructionPanel!.activeSelf);
        Assert.Equal("01 : 00", Ui.levelTime!.text);
        Driver.Click("Let's go!");
        // The base constructor cleared the preferences, so the tutorial counts as not done.
        // Winning sets its key to 1, and level two must then open without it.
        Assert.True(EngineObject.FindObjectOfType<StyleShowdown.Game.Effects.GameTutorial>() is not null);

        PlayWithPilot();

        var run = GameManager.Instance;
        Assert.True(Ui.levelCompletePanel!.activeSelf);
        Assert.True(run.showStats);
        Assert.True(run.objectivesAchieved >= 3);
        Assert.Equal(2, SaveData.Instance.LevelsUnlocked);
        // The balance in memory and the one on disk must agree at this point, before anything in
        // the test asks for a save.
        Assert.Equal(SaveData.Instance.Coins, SavedRecord().GetProperty("Coins").GetInt32());
        Assert.Equal(2, SavedRecord().GetProperty("LevelsUnlocked").GetInt32());
        Assert.Equal(1, PlayerPrefs.GetInt(RunwayRush.TutorialDoneKey));
        Assert.False(Controls.gameObject.activeSelf);
        // A lit result star is white, and there is one for each heart left: two hearts mean two
        // white stars.
        Assert.Equal(Run.livesLeft, Run.resultStars.Count(star => star.color == Color.white));
        Assert.Equal(["gameplay_1_started", "gameplay_1_completed"], Events());
        _out.WriteLine($"pieces {run.objectivesAchieved} style {run.totalKills} clock {Controller.levelTime} coins {SaveData.Instance.Coins} won {Ui.levelCompleteCoins!.text}");

        // The clock stopped with the show.
        var clock = Ui.levelTime.text;
        // Three seconds would change a running clock that shows whole seconds, so equal texts
        // prove that it stands still.
        Driver.AdvanceSeconds(3);
        Assert.Equal(clock, Ui.levelTime.text);

        Driver.Click("Next level");
        // The pattern is false when no controller is found, so the wait also gets through frames
        // in which the scene is being replaced. It gives up after 600 frames.
        Assert.True(Driver.StepUntil(() => EngineObject.FindObjectOfType<Zeph_GameController>() is { currentLevel: 1 }, 600));
        Driver.Step();
        Assert.Equal("Level 2", EngineObject.FindObjectOfType<RunwayLevelPicker>()!.title!.text);
        // Only the length of the clock text is compared here, not its digits.
        Assert.Equal("00 : 00".Length, Ui.levelTime!.text.Length);
        Assert.Null(EngineObject.FindObjectOfType<StyleShowdown.Game.Effects.GameTutorial>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_level_can_be_won_by_careful_play(int level)
    {
        // All six levels are opened first, so that each index of the theory is one the player
        // could have reached.
        SaveData.Instance.LevelsUnlocked = 6;
        StartRunway(level);
        Driver.Click("Let's go!");
        var frames = PlayWithPilot();
        var run = GameManager.Instance;
        _out.WriteLine($"level {level + 1}: {frames} moves/frames, pieces {run.objectivesAchieved}, style {run.totalKills}, hearts {Run.livesLeft}, clock {Controller.levelTime}, reward {Controller.totalReward}");
        // Index 5 is the sixth and last level, so its win shows the game-complete panel. The other
        // five show the level-complete panel.
        Assert.True(level == 5 ? Ui.gameCompletePanel!.activeSelf : Ui.levelCompletePanel!.activeSelf);
    }

    [Fact]
    public void The_keyboard_starts_steers_jumps_and_pauses()
    {
        StartRunway(0);
        Driver.PressKey(KeyCode.Return);
        Assert.False(Ui.instructionPanel!.activeSelf);
        Driver.Step();
        Assert.True(Run.playing);

        Driver.PressKey(KeyCode.LeftArrow);
        Assert.Equal(0, Run.lane);
        // D and the right arrow both steer right: lane 0 becomes 1 and then 2, so losing either
        // key would leave the walker short.
        Driver.PressKey(KeyCode.D);
        Driver.PressKey(KeyCode.RightArrow);
        Assert.Equal(2, Run.lane);
        // The lane number changes with the key press, but the position is checked ten frames
        // later, when it must equal the lane's X exactly.
        Driver.Step(10);
        Assert.Equal(RunwayRush.LaneX[2], Run.PlayerPosition.X);

        Driver.PressKey(KeyCode.Space);
        Assert.True(Run.Jumping);

        Driver.PressKey(KeyCode.Escape);
        Assert.True(Ui.pausePanel!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // A steers left during play. In the pause it must do nothing, otherwise the lane would
        // drop to 1.
        Driver.PressKey(KeyCode.A);
        Assert.Equal(2, Run.lane);
        Driver.PressKey(KeyCode.Escape);
        Assert.False(Ui.pausePanel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Clicking_a_lane_of_the_track_walks_there()
    {
        StartRunway(0);
        Driver.Click("Let's go!");
        Driver.Click(Controls.laneZones[0]);
        Assert.Equal(0, Run.lane);
        Driver.Click(Controls.laneZones[2]);
        Assert.Equal(2, Run.lane);
    }

    [Fact]
    public void The_lane_buttons_sit_on_the_chosen_side_and_the_choice_is_kept()
    {
        SaveData.Instance.isRightControls = false;
        GameManager.Instance.Initialized = true;
        StartRunway(0);
        Driver.Click("Let's go!");
        // X is measured from the centre of the parent here: with isRightControls false the lane
        // buttons have a negative X and the jump button a positive one.
        Assert.True(Controls.laneCluster!.localPosition.X < 0);
        Assert.True(Controls.jumpHolder!.localPosition.X > 0);

        Driver.Click(EngineObject.FindObjectOfType<Zeph_GameController>()!.gameplay_UI.pauseBtn!.GetComponent<Button>()!);
        // The button's label names the side in use now, and clicking it switches to the other
        // side. That is why the label to look for afterwards says right.
        Driver.Click("Lane buttons: left");
        Assert.True(SaveData.Instance.isRightControls);
        Assert.True(SavedRecord().GetProperty("isRightControls").GetBoolean());
        Assert.True(Controls.laneCluster.localPosition.X > 0);
        Assert.True(Controls.jumpHolder.localPosition.X < 0);
        Assert.NotNull(Driver.FindButton("Lane buttons: right"));
    }

    [Fact]
    public void Three_bumps_end_the_show_and_the_fail_panel_tells_the_coins_kept()
    {
        StartRunway(0);
        Driver.Click("Let's go!");
        var spawner = Run.GetComponent<MyEnemySpawner>()!;
        var frames = 0;
        // The loop is capped at 2400 frames, so a show that never ends fails the assertions below
        // instead of hanging the test.
        while (!Run.ended && frames < 60 * 40)
        {
            // Every 90 frames, starting with frame 0, an obstacle is put into the lane the walker
            // is in. Nothing steers or jumps, so the obstacles reach the walker and use up the
            // hearts.
            if (frames % 90 == 0)
            {
                spawner.spawnPointIndex = Run.lane;
                spawner.Spawn(1, 0, 0);
            }
            Driver.Step();
            frames++;
        }
        Assert.Equal(0, Run.livesLeft);
        Assert.True(GameManager.Instance.showStats);
        var coins = SaveData.Instance.Coins;
        Assert.Equal(coins, SavedRecord().GetProperty("Coins").GetInt32());
        // The run has already ended, but the fail panel may come up later, so the test waits up to
        // 120 frames for it.
        Assert.True(Driver.StepUntil(() => Ui.levelFailPanel!.activeSelf, 120));
        Assert.Equal("Out of hearts!", EngineObject.FindObjectOfType<RunwayRush>()!.failTitle!.text);
        // The lose reward alone is 10, as the time-out test shows. Coins may also have been picked
        // up on the way here, so only the lower bound is fixed.
        Assert.True(int.Parse(Ui.levelFailedCoins!.text, System.Globalization.CultureInfo.InvariantCulture) >= 10);
        Assert.Equal(1, SaveData.Instance.LevelsUnlocked);
        Assert.Contains("gameplay_1_failed", Events());
    }

    [Fact]
    public void Running_out_of_time_fails_with_the_lose_reward_shown()
    {
        StartRunway(0);
        Driver.Click("Let's go!");
        var spawner = Run.GetComponent<MyEnemySpawner>()!;
        // With no obstacle, outfit, star or coin templates left, there is nothing to bump into or
        // collect. Only the clock can end this show, and the payout is the bare lose reward.
        spawner.robotTemplates.Clear();
        spawner.vehicleTemplates.Clear();
        spawner.animalTemplates.Clear();
        Run.outfitTemplate = null;
        Run.starTemplate = null;
        Run.coinTemplate = null;

        // Level one lasts 60 seconds. At 59.5 the show must still be on, and 3 more seconds cover
        // both the end of the clock and the arrival of the panel.
        Driver.AdvanceSeconds(59.5);
        Assert.False(Run.ended);
        Driver.AdvanceSeconds(3);
        Assert.True(Run.ended);
        Assert.True(Ui.levelFailPanel!.activeSelf);
        Assert.Equal("Time's up!", Run.failTitle!.text);
        Assert.Equal("10", Ui.levelFailedCoins!.text);
        // The 10 coins shown on the panel are the whole gain, on top of a balance of 1000.
        Assert.Equal(1010, SaveData.Instance.Coins);
        Assert.Equal(1010, SavedRecord().GetProperty("Coins").GetInt32());
    }

    [Fact]
    public void Only_open_levels_can_be_chosen_and_a_choice_reloads_the_runway_on_it()
    {
        SaveData.Instance.LevelsUnlocked = 3;
        GameManager.Instance.Initialized = true;
        StartRunway(0);
        var picker = EngineObject.FindObjectOfType<RunwayLevelPicker>()!;
        // LevelsUnlocked is a count: with 3, the buttons at indexes 0 to 2 can be pressed and the
        // locks show at 3 to 5. The two arrays must be exact opposites.
        Assert.Equal([true, true, true, false, false, false], picker.levelButtons.Select(b => b.interactable).ToArray());
        Assert.Equal([false, false, false, true, true, true], picker.locks.Select(l => l!.activeSelf).ToArray());

        // Index 4 is locked, so the click must leave the selected level at 0.
        Driver.Click(picker.levelButtons[4]);
        Assert.Equal(0, GameManager.Instance.selectedLevel);
        Driver.Click(picker.levelButtons[2]);
        Assert.True(Driver.StepUntil(() => EngineObject.FindObjectOfType<Zeph_GameController>() is { currentLevel: 2 }, 600));
        Driver.Step();
        // Titles count from one, so index 2 reads Level 3. The clock text shows that the new
        // level's own time of 65 seconds was loaded as well.
        Assert.Equal("Level 3", EngineObject.FindObjectOfType<RunwayLevelPicker>()!.title!.text);
        Assert.Equal("01 : 05", EngineObject.FindObjectOfType<Zeph_GameController>()!.gameplay_UI.levelTime!.text);
    }

    [Fact]
    public void Without_a_video_to_watch_the_double_offer_says_so_and_pays_nothing()
    {
        StartRunway(0);
        Driver.Click("Let's go!");
        PlayWithPilot();
        // This test installs no ad network of its own, so the offer has no video to show. The
        // balance is taken after the win, so a payout by the click would show up as a difference.
        var coins = SaveData.Instance.Coins;
        var offer = Driver.FindButton("Double coins")!;
        Driver.Click(offer);
        Assert.Equal(coins, SaveData.Instance.Coins);
        Assert.True(GameObject.Find("NoVideoNotice")!.activeSelf);
    }

    [Fact]
    public void A_watched_video_doubles_the_coins_of_the_show()
    {
        // With AutoComplete off the video stays open until the test closes it, which lets the test
        // decide whether the reward is earned. Zero latency and a fill rate of 1 take chance and
        // waiting out of loading, and the network is installed before the ads manager is created.
        var presenter = new HeadlessAdPresenter { AutoComplete = false };
        GameAdNetwork.Install(new AdNetworkSettings { MinLatency = TimeSpan.Zero, MaxLatency = TimeSpan.Zero, FillRate = 1, Seed = 5 }, presenter);
        MyAdsManager.EnsureCreated();
        StartRunway(0);
        Driver.Click("Let's go!");
        PlayWithPilot();
        Assert.True(MyAdsManager.Instance!.IsRewardedAvailable());
        var before = SaveData.Instance.Coins;
        var won = Controller.totalReward;

        Driver.Click("Double coins");
        Driver.Step(2);
        Assert.Equal(AdKind.Rewarded, presenter.Current!.Kind);
        presenter.CloseCurrent(earnReward: true);
        Driver.AdvanceSeconds(1.2);

        // The show's coins are already in the balance, so doubling adds them once more while the
        // panel shows twice the amount. With 50 won, a balance of 1050 becomes 1100 and the panel
        // reads 100.
        Assert.Equal(before + won, SaveData.Instance.Coins);
        Assert.Equal(before + won, SavedRecord().GetProperty("Coins").GetInt32());
        Assert.Equal((2 * won).ToString(System.Globalization.CultureInfo.InvariantCulture), Ui.levelCompleteCoins!.text);
        // The offer has to go once it is paid, or the same show could be doubled again.
        Assert.Null(Driver.FindButton("Double coins"));
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void A_video_closed_early_does_not_take_the_reward_of_a_later_scene()
    {
        var presenter = new HeadlessAdPresenter { AutoComplete = false };
        GameAdNetwork.Install(new AdNetworkSettings { MinLatency = TimeSpan.Zero, MaxLatency = TimeSpan.Zero, FillRate = 1, Seed = 5 }, presenter);
        var ads = MyAdsManager.EnsureCreated();
        StartRunway(0);
        Driver.Click("Let's go!");
        PlayWithPilot();
        var coins = SaveData.Instance.Coins;

        Driver.Click("Double coins");
        Driver.Step(2);
        presenter.CloseCurrent(earnReward: false);
        Driver.Step(2);
        Assert.Equal(0f, Time.timeScale); // the result panel's stopped clock is back
        Controller.MainMenu();
        Assert.True(Driver.StepUntil(() => SceneManager.GetActiveScene().name == "MyMainMenu", 600));
        Driver.Step(); // the menu starts and restores the clock
        Assert.Equal(1f, Time.timeScale);
        // the closed video's replacement loads a second of game time later
        Driver.AdvanceSeconds(1.5);
        Assert.True(Driver.StepUntil(ads.IsRewardedAvailable, 600));

        // The second video is watched to its end in the menu, after the double offer was
        // abandoned. The counter proves that the completed event fired once, and the unchanged
        // balance proves that the old offer no longer listens to it.
        var events = 0;
        ads.onRewardedVideoAdCompletedEvent += () => events++;
        ads.ShowRewardedVideos();
        Driver.Step(2);
        presenter.CloseCurrent(earnReward: true);
        Driver.AdvanceSeconds(1.2);

        Assert.Equal(1, events);
        Assert.Equal(coins, SaveData.Instance.Coins);
    }
}
