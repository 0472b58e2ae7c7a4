/*
 * Plays levels on a ControllerFixture scene, frame by frame, and checks the clock, rewards, saves,
 * panels, analytics and scene changes. Begin builds the scene and steps one frame, in which the
 * controller starts, so choices in GameManager and SaveData have to be made before it. Tests that
 * must change the fixture itself before the start construct it directly and step the driver on
 * their own. Results are read from the UI, from the shared singletons and, through SavedCoins and
 * Events, from the files in the data folder.
 */
using System.Numerics;
using System.Text.Json;
using StyleShowdown.Engine;
using StyleShowdown.Game.Analytics;
using StyleShowdown.Game.LevelPlay;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.LevelPlay;

[Collection("Engine")]
public sealed class LevelControllerTests : GameTestContext
{
    // Quarter-second frames: the clock's one-second waits end on exact frames.
    public LevelControllerTests() : base(0.25) => LogEvents.ResetInstance();

    /// <summary>
    /// The analytics instance is static, so it is reset after a test as well as before it;
    /// otherwise the next test class could inherit it.
    /// </summary>
    public override void Dispose()
    {
        LogEvents.ResetInstance();
        base.Dispose();
    }

    private ControllerFixture Begin(params Gameplay_Level_Props[] levels)
    {
        var fixture = new ControllerFixture(levels);
        Driver.Step();
        return fixture;
    }

    /// <summary>
    /// Reads the file and not SaveData, so a match proves that the coins were written. A missing
    /// file or a missing Coins entry throws and fails the test.
    /// </summary>
    private int SavedCoins()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, Zeph_SaveLoad.FileName)));
        return doc.RootElement.GetProperty("Coins").GetInt32();
    }

    /// <summary>
    /// Gives the event names in the order they were written, one JSON object to a line. When no
    /// file exists the result is empty, so a comparison fails with a readable difference instead of
    /// a file error.
    /// </summary>
    private string[] Events() =>
        File.Exists(Path.Combine(DataDir, LogEvents.FileName))
            ? File.ReadAllLines(Path.Combine(DataDir, LogEvents.FileName)).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!).ToArray()
            : Array.Empty<string>();

    [Theory]
    [InlineData(120, "02 : 00")]
    [InlineData(65, "01 : 05")]
    [InlineData(60, "01 : 00")]
    [InlineData(9, "00 : 09")]
    [InlineData(0, "00 : 00")]
    [InlineData(500, "08 : 20")]
    public void The_clock_starts_at_the_level_time(int seconds, string shown)
    {
        // Minutes are whole sixties and the rest is seconds: 500 is 8 * 60 + 20, shown as 08 : 20.
        // Failing on time up is switched off so that the zero-second case is only about the text.
        var f = Begin(ControllerFixture.Timed(seconds, failOnTimeUp: false));
        Assert.Equal(shown, f.Ui.levelTime!.text);
        Assert.Equal(shown, f.Controller.levelTime);
    }

    [Fact]
    public void A_two_minute_clock_ticks_once_a_real_second_through_the_borrowed_minute_even_with_game_time_stopped()
    {
        var f = Begin(ControllerFixture.Timed(120, failOnTimeUp: false));
        // With game time stopped, only a clock that waits in real time can go on ticking.
        Time.timeScale = 0f;
        var shown = new Dictionary<int, string>();
        for (var second = 1; second <= 123; second++)
        {
            Driver.AdvanceSeconds(1);
            shown[second] = f.Ui.levelTime!.text;
        }
        Assert.Equal("01 : 59", shown[1]);
        Assert.Equal("01 : 01", shown[59]);
        Assert.Equal("01 : 00", shown[60]);
        // From 01 : 00 the next tick has no seconds left to take, so it borrows a minute and shows
        // 59 seconds.
        Assert.Equal("00 : 59", shown[61]);
        Assert.Equal("00 : 01", shown[119]);
        Assert.Equal("00 : 00", shown[120]);
        Assert.Equal("00 : 00", shown[123]);
        // 120 different texts in the first 120 seconds mean that no tick repeated a value. The
        // reading at 123 above shows that the clock rests at zero and does not go below it.
        Assert.Equal(120, shown.Values.Take(120).Distinct().Count());
        Assert.False(f.Controller.IsClockRunning);
        Assert.False(f.Ui.levelFailPanel!.activeSelf);
    }

    [Fact]
    public void Time_up_fails_the_level_and_its_coins_are_saved_before_the_fail_panel()
    {
        var level = ControllerFixture.Timed(65, loseReward: 25);
        var f = Begin(level);
        // After 64 of 65 seconds one second is left and the level must still be open; the next
        // tick ends it.
        Driver.AdvanceSeconds(64);
        Assert.False(GameManager.Instance.showStats);
        Assert.Equal("00 : 01", f.Ui.levelTime!.text);

        Driver.AdvanceSeconds(1);
        Assert.True(GameManager.Instance.showStats);
        // The 1000 coins of a fresh save plus the lose reward of 25. The time reward is 0 here, so
        // it adds nothing.
        Assert.Equal(1025, SaveData.Instance.Coins);
        // The player may quit from here on: the coins are already on disk.
        Assert.Equal(1025, SavedCoins());
        // The panel waits for GameLooseDelay, while the coins and the hidden controls do not.
        Assert.False(f.Ui.levelFailPanel!.activeSelf);
        Assert.False(f.Controls.activeSelf);
        Assert.Equal(0, level.timeReward);

        Driver.AdvanceSeconds(1.25);
        Assert.True(f.Ui.levelFailPanel.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("1025", f.Ui.totalCoins!.text);
        Assert.Equal(["gameplay_1_started", "gameplay_1_failed"], Events());
    }

    [Fact]
    public void Running_out_of_time_pays_no_negative_time_reward()
    {
        // The completion cases below count one second less than the time remaining, so with
        // nothing remaining that sum would be negative. The lose reward is 0, so the balance has
        // to stay at exactly 1000.
        Begin(ControllerFixture.Timed(60, timeReward: 50));
        Driver.AdvanceSeconds(61);
        Assert.True(GameManager.Instance.showStats);
        Assert.Equal(1000, SaveData.Instance.Coins);
    }

    [Fact]
    public void A_level_ended_by_its_gameplay_is_not_failed_by_its_last_tick()
    {
        var f = Begin(ControllerFixture.Timed(3, winReward: 40));
        // The win comes half a second before the last tick of a three-second clock. The five
        // seconds that follow cover both that tick and the panel delay, so a late failure would
        // show in the coins or in the fail panel.
        Driver.AdvanceSeconds(2.5);
        GameManager.Instance.showStats = true;
        f.Controller.LevelComplete();
        var afterWin = SaveData.Instance.Coins;
        Driver.AdvanceSeconds(5);
        Assert.Equal(afterWin, SaveData.Instance.Coins);
        // The only level is also the last one, so either completion panel is accepted.
        Assert.True(f.Ui.levelCompletePanel!.activeSelf || f.Ui.gameCompletePanel!.activeSelf);
        Assert.False(f.Ui.levelFailPanel!.activeSelf);
    }

    [Fact]
    public void Pausing_stops_the_ticks_game_time_and_sound_until_resumed()
    {
        var f = Begin(ControllerFixture.Timed(30, failOnTimeUp: false));
        Driver.AdvanceSeconds(2);
        Assert.Equal("00 : 28", f.Ui.levelTime!.text);

        f.Controller.PauseGame();
        Assert.True(f.Controller.timerPaused);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(AudioListener.pause);
        Assert.True(f.Ui.pausePanel!.activeSelf);
        // Five real seconds pass while paused and the text stays at 28. After resuming, one second
        // brings 27, so the paused time is not caught up.
        Driver.AdvanceSeconds(5);
        Assert.Equal("00 : 28", f.Ui.levelTime.text);

        f.Controller.ResumeGame();
        Assert.False(f.Controller.timerPaused);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AudioListener.pause);
        Assert.False(f.Ui.pausePanel.activeSelf);
        Driver.AdvanceSeconds(1);
        Assert.Equal("00 : 27", f.Ui.levelTime.text);
    }

    /// <summary>
    /// The time part is (remaining - 1) / seconds * timeReward, cut to a whole number. In the first
    /// row 49 of 100 seconds pay 49, and the win reward of 100 makes 149. The fourth row adds 29
    /// for time, 3 * 7 for kills and 2 * 5 for objectives, which is 60. The untimed row ignores its
    /// seconds and pays 20 + 12 + 9 = 41. In the last row the text is rounded while the saved coins
    /// stay exact.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 50, 100, 100, 0, 0, 0, 0, 149, "149")]
    // Single precision: 25/30 * 100 * 150 / 100 comes to just under 125.
    [InlineData(true, 30, 26, 150, 0, 0, 0, 0, 0, 124, "124")]
    // And 53/100 * 100 * 100 / 100 to just under 53.
    [InlineData(true, 100, 54, 100, 10, 0, 0, 0, 0, 62, "62")]
    [InlineData(true, 100, 30, 100, 0, 3, 7, 2, 5, 60, "60")]
    [InlineData(false, 100, 50, 100, 20, 4, 3, 1, 9, 41, "41")]
    [InlineData(true, 500, 500, 500, 50000, 100, 50000, 100, 50000, 10050499, "1.00505E+07")]
    public void Completing_pays_the_win_time_kill_and_objective_rewards(bool timed, int seconds, int remaining, int timeReward, int winReward,
        int kills, int perKill, int objectives, int perObjective, int gain, string shown)
    {
        // A reward per kill or objective of 0 also turns off the matching switch, so those rows
        // run without that part of the sum.
        var level = new Gameplay_Level_Props
        {
            isTimeBased = timed,
            timeInSeconds = seconds,
            timeReward = timeReward,
            winReward = winReward,
            isKillingIncluded = perKill > 0,
            perKillReward = perKill,
            isObjecttiveIncluded = perObjective > 0,
            perObjectiveReward = perObjective,
        };
        var f = Begin(level);
        // The remaining time is put straight into the clock's two fields instead of being played
        // down: 500 becomes 8 minutes and 20 seconds.
        f.Controller.totalMinutes = remaining / 60;
        f.Controller.totalSeconds = remaining % 60;
        GameManager.Instance.totalKills = kills;
        GameManager.Instance.objectivesAchieved = objectives;

        f.Controller.LevelComplete();

        Assert.Equal(1000 + gain, SaveData.Instance.Coins);
        Assert.Equal(gain, f.Controller.totalReward);
        Assert.Equal(shown, f.Ui.levelCompleteCoins!.text);
        Assert.Equal(shown, f.Ui.gameCompleteCoins!.text);
        // The save is checked with no further frame stepped, so the coins must reach the disk
        // within LevelComplete itself.
        Assert.Equal(1000 + gain, SavedCoins());
    }

    [Fact]
    public void A_watched_video_on_the_offer_wall_doubles_the_reward_once()
    {
        var f = Begin(ControllerFixture.Timed(100, timeReward: 100, winReward: 100));
        var wall = f.Controller.gameObject.AddComponent<Zeph_OfferWall>();
        var button = new GameObject("Double").AddComponent<Button>();
        wall.videosProperties = new[] { new Rewarded_Videos_Properties { rewardType = Zeph_OfferWall.RewardType.coinsBoost, AdVideoBtn = button } };
        // The wall was added after Begin, so it needs a frame of its own to start; that start is
        // what hides the button.
        Driver.Step();
        Assert.False(button.gameObject.activeSelf);

        f.Controller.totalMinutes = 0;
        f.Controller.totalSeconds = 50;
        f.Controller.LevelComplete();
        // 50 of 100 seconds left pay 49, and the win reward adds 100: 1000 + 149.
        Assert.Equal(1149, SaveData.Instance.Coins);
        wall.ShowOffer(0);
        button.Press();
        Assert.Equal(0, wall.rewardIndex);

        wall.RewardedVideoCompleted();
        // The video pays the same 149 once more, giving 1298 in all, and the completion text goes
        // from 149 to 298.
        Assert.Equal(1298, SaveData.Instance.Coins);
        Assert.Equal(1298, SavedCoins());
        Assert.Equal("298", f.Ui.levelCompleteCoins!.text);
        Assert.Equal("1298", f.Ui.totalCoins!.text);
        // The button hidden again is the sign that the offer is used up.
        Assert.False(button.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(Zeph_OfferWall.RewardType.revivePlayer, "Revive Player")]
    [InlineData(Zeph_OfferWall.RewardType.skipLevel, "Skip Level")]
    public void The_other_offers_only_log(Zeph_OfferWall.RewardType type, string line)
    {
        Begin(ControllerFixture.Timed(100));
        var wall = new GameObject("Wall").AddComponent<Zeph_OfferWall>();
        // There is no button and no offer is shown first, so the wall has to answer from the index
        // it starts with, which picks this single entry.
        wall.videosProperties = new[] { new Rewarded_Videos_Properties { rewardType = type } };
        Driver.Step();
        wall.RewardedVideoCompleted();
        Assert.Contains(line, Driver.LogLines);
        Assert.Equal(1000, SaveData.Instance.Coins);
    }

    /// <summary>
    /// Level indices count from 0 and event names from 1, so index 2 logs gameplay_3_completed. The
    /// count rises only if the level played is the highest open one and another follows: index 2
    /// with 3 open gives 4. Replaying index 1 with 4 open changes nothing, and index 3 is the last
    /// of four, so it brings the game-complete panel instead.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4, "Complete", "gameplay_3_completed")]
    [InlineData(1, 4, 4, "Complete", "gameplay_2_completed")]
    [InlineData(0, 1, 2, "Complete", "gameplay_1_completed")]
    [InlineData(3, 4, 4, "GameComplete", "gameplay_completed")]
    public void Completing_the_highest_open_level_opens_the_next(int level, int unlockedBefore, int unlockedAfter, string panel, string analytics)
    {
        SaveData.Instance.LevelsUnlocked = unlockedBefore;
        // Marked as initialized so that the start does not load a save over the count set just
        // above.
        GameManager.Instance.Initialized = true;
        GameManager.Instance.selectedLevel = level;
        var f = Begin(ControllerFixture.Timed(60), ControllerFixture.Timed(60), ControllerFixture.Timed(60), ControllerFixture.Timed(60));
        GameManager.Instance.showStats = true;
        f.Controller.LevelComplete();
        // The next level opens after GameWinDelay, not at the moment of completion, so the count
        // must still be the old one here.
        Assert.Equal(unlockedBefore, SaveData.Instance.LevelsUnlocked);

        Driver.AdvanceSeconds(1.25);
        Assert.Equal(unlockedAfter, SaveData.Instance.LevelsUnlocked);
        Assert.Equal(panel == "Complete", f.Ui.levelCompletePanel!.activeSelf);
        Assert.Equal(panel == "GameComplete", f.Ui.gameCompletePanel!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Contains(analytics, Events());
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, Zeph_SaveLoad.FileName)));
        Assert.Equal(unlockedAfter, doc.RootElement.GetProperty("LevelsUnlocked").GetInt32());
    }

    [Fact]
    public void The_instruction_typed_is_the_one_of_the_level_played()
    {
        // Both levels carry an instruction, so text taken from the wrong one would begin with W
        // and not with D.
        GameManager.Instance.selectedLevel = 1;
        var first = ControllerFixture.Timed(30);
        first.showInstruction = true;
        first.levelInstruction = "Walk the first show";
        var second = ControllerFixture.Timed(40);
        second.showInstruction = true;
        second.levelInstruction = "Dodge the drones";
        var f = Begin(first, second);

        Assert.Equal(0f, Time.timeScale);
        Assert.True(f.Ui.instructionPanel!.activeSelf);
        Assert.Equal("D", f.Ui.startInstruction!.text);
        // Typing goes on although game time is stopped. Forty frames are ten seconds, enough for
        // all 16 characters, and the clock must still not have begun by then.
        Driver.Step(40);
        Assert.Equal("Dodge the drones", f.Ui.startInstruction.text);
        Assert.False(f.Controller.IsClockRunning);

        f.Controller.StartPlaying();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(f.Ui.instructionPanel.activeSelf);
        Assert.True(f.Controller.IsClockRunning);
        // A second start does not add a second clock.
        f.Controller.StartPlaying();
        // One clock takes 40 down to 37 in three seconds; a second one running beside it would
        // have taken it lower.
        Driver.AdvanceSeconds(3);
        Assert.Equal("00 : 37", f.Ui.levelTime!.text);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_level_and_character_are_set_up_whatever_the_level_kind(bool instruction, bool timed)
    {
        GameManager.Instance.selectedPlayer = 1;
        GameManager.Instance.selectedTexture = 0;
        var played = new Gameplay_Level_Props { isTimeBased = timed, timeInSeconds = 30, showInstruction = instruction, levelInstruction = "Go" };
        var other = ControllerFixture.Timed(30);
        // Built without Begin because the fixture creates the spawn point, which has to be moved
        // before the first frame places the character.
        var f = new ControllerFixture(played, other);
        played.spawnPoint!.localPosition = new Vector3(12, -500, 0);
        played.spawnPoint.localEulerAngles = new Vector3(0, 0, 15);
        // Both characters are looked up before the start, because the one not chosen does not
        // survive it.
        var hero = f.Controller.playerProps[1].player!;
        var otherHero = f.Controller.playerProps[0].player!;
        Driver.Step(2);

        Assert.True(f.Controller.IsSetUp);
        Assert.True(played.gameLevel!.activeSelf);
        Assert.False(other.gameLevel);
        Assert.True(hero.activeSelf);
        // The local reference is still set, so false from its conversion to bool means that the
        // object was destroyed and not merely switched off.
        Assert.False(otherHero);
        Assert.Equal(new Vector3(12, -500, 0), hero.transform.position);
        Assert.Equal(new Vector3(0, 0, 15), hero.transform.localEulerAngles);
        Assert.True(f.Controls.activeSelf);
        Assert.True(f.Ui.pauseBtn!.activeSelf);
        var materials = hero.GetComponentInChildren<MeshRenderer>()!.materials;
        Assert.Same(f.Textures[0], materials[0].mainTexture);
        Assert.Null(materials[1].mainTexture);
        // Of the checks here, only the clock display depends on the level kind; the rest must hold
        // in all four combinations.
        Assert.Equal(timed, f.ClockDisplay.activeSelf);
    }

    [Fact]
    public void Start_clears_the_counters_loads_the_save_once_and_honours_the_sound_settings()
    {
        // 777 differs from the usual 1000, so seeing it on screen proves that the file was read.
        // It has to be written before Begin, since the first frame does the loading.
        File.WriteAllText(Path.Combine(DataDir, Zeph_SaveLoad.FileName), "{\"Coins\": 777, \"isMusic\": false, \"isSound\": false}");
        var run = GameManager.Instance;
        // Left over from an imagined earlier level; the start has to clear all three.
        run.totalKills = 5;
        run.objectivesAchieved = 3;
        run.showStats = true;
        var f = Begin(ControllerFixture.Timed(30));

        Assert.True(run.Initialized);
        Assert.Equal(0, run.totalKills);
        Assert.Equal(0, run.objectivesAchieved);
        Assert.False(run.showStats);
        Assert.Equal("777", f.Ui.totalCoins!.text);
        Assert.Equal("1", f.Ui.gameLevel!.text);
        var sounds = f.Controller.soundProps;
        Assert.False(sounds.bgMusic!.enabled);
        Assert.All(new[] { sounds.defaultBtnSFX, sounds.winSFX, sounds.loseSFX, sounds.gameCompleteSFX, sounds.countDownSFX }, s => Assert.False(s!.enabled));
        Assert.Equal(["gameplay_1_started"], Events());
    }

    [Fact]
    public void Next_on_the_last_level_keeps_it_and_loads_the_next_scene_behind_the_bar()
    {
        SceneManager.Register("MyGamePlay", () => new GameObject("NextShow"));
        // Index 1 is the last of two levels, so there is no further index to move to.
        GameManager.Instance.selectedLevel = 1;
        var f = Begin(ControllerFixture.Timed(30), ControllerFixture.Timed(30));
        f.Ui.levelCompletePanel!.SetActive(true);
        Time.timeScale = 0f;

        f.Controller.NextLevel();
        // The second call stands for an impatient double press. It must not log again, which the
        // single event at the end confirms.
        f.Controller.NextLevel();
        Assert.Equal(1, GameManager.Instance.selectedLevel);
        Assert.True(f.Ui.loadingPanel!.activeSelf);
        Assert.False(f.Ui.levelCompletePanel.activeSelf);
        Assert.True(Driver.StepUntil(() => GameObject.Find("NextShow") is not null, 20));
        Assert.Equal("MyGamePlay", SceneManager.GetActiveScene().name);
        Assert.Single(Events(), e => e == "gameplay_to_next_level");
    }

    [Fact]
    public void The_loading_bar_shows_the_load_in_per_cent_and_full_from_ninety()
    {
        var release = false;
        // Holds the load at one half until release is set. The iterator reads the captured
        // variable each time it resumes, so the test decides when loading may finish.
        IEnumerable<float> Prepare()
        {
            while (!release) yield return 0.5f;
            yield return 1f;
        }
        SceneManager.Register("MyMainMenu", () => new GameObject("Menu"), Prepare);
        var f = Begin(ControllerFixture.Timed(30));

        f.Controller.MainMenu();
        Assert.True(f.Ui.loadingPanel!.activeSelf);
        Driver.AdvanceSeconds(1.5);
        // Preparation fills only the first nine tenths of the progress, so 0.5 is shown as 0.5 *
        // 0.9 = 45%.
        Assert.Equal("45%", f.Ui.loadProgressText!.text);
        Assert.Equal(0.45f, f.Ui.loadingBarFill!.fillAmount, 3);

        release = true;
        Assert.True(Driver.StepUntil(() => SceneManager.GetActiveScene().name == "MyMainMenu", 10));
        Assert.Contains("gameplay_to_main_menu", Events());
    }

    [Fact]
    public void The_debug_choice_replaces_the_recorded_one()
    {
        GameManager.Instance.selectedLevel = 0;
        var f = new ControllerFixture(ControllerFixture.Timed(30), ControllerFixture.Timed(45));
        // The debug fields count from 1, so 2 stands for index 1 throughout. They are set before
        // the first frame, because the start copies them into GameManager over the recorded
        // choice.
        f.Controller.isDebug = true;
        f.Controller.playLevel = 2;
        f.Controller.currentPlayer = 2;
        f.Controller.currentTexture = 2;
        Driver.Step();

        var run = GameManager.Instance;
        Assert.Equal((1, 1, 1), (run.selectedLevel, run.selectedPlayer, run.selectedTexture));
        Assert.Equal(1, f.Controller.currentLevel);
        Assert.Equal("00 : 45", f.Ui.levelTime!.text);
        Assert.Same(f.Textures[1], f.Controller.playerProps[1].player!.GetComponentInChildren<MeshRenderer>()!.materials[0].mainTexture);
    }
}
