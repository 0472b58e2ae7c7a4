/*
 * Checks the daily gift from both ends: through the real menu with simulated clicks, and through a
 * hand-built panel whose rewards the test picks. A fake clock shared by the tests of this class
 * decides what day it is, so it has to be in place before the menu scene starts. The checks
 * compare the live save record, the save file on disk and the texts on screen, because a claim has
 * to reach all three. The countdown formatter is tested on its own as a plain function.
 */
using Microsoft.Extensions.Time.Testing;
using StyleShowdown.Engine;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.State;
using StyleShowdown.Sdk.DailyRewards;
using MenuScenes = StyleShowdown.Game.Data.Scenes;

namespace StyleShowdown.Game.Tests.Menus;

[Collection("Engine")]
public sealed class DailyRewardsTests : MenuTestContext
{
    /// <summary>
    /// Ten in the morning leaves 14 hours to midnight, which is where the "14:00:00" countdown
    /// below comes from.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2025, 3, 14, 10, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// The clock is static on the panel class, so it is set here, before a test opens the menu and
    /// the panel reads the time.
    /// </summary>
    public DailyRewardsTests() => DailyRewardsInterface.Clock = _clock;

    /// <summary>The device's local time (the fake clock's zone is UTC).</summary>
    private DateTime _now
    {
        get => _clock.GetLocalNow().DateTime;
        // The value is taken as UTC with no offset, matching the getter. The fake clock refuses to
        // go backwards, so only later times can be set.
        set => _clock.SetUtcNow(new DateTimeOffset(value, TimeSpan.Zero));
    }

    private Zeph_MainMenu OpenMenu()
    {
        Start(nameof(MenuScenes.MyMainMenu));
        Settle();
        return Find<Zeph_MainMenu>();
    }

    [Fact]
    public void A_day_is_claimed_once_credited_and_saved_and_the_next_day_gives_the_next_reward()
    {
        var menu = OpenMenu();
        Assert.True(menu.menu_UI.dailyRewardsBadge!.activeSelf);
        Driver.Click("DailyGift");
        var daily = menu.dailyRewards!;
        Assert.Equal("Your gift is ready!", daily.countdownText!.text);
        Driver.Click("Claim");

        // A fresh save holds 1000 coins and the first reward is 50, giving 1050 in memory, in the
        // file and on the label.
        Assert.Equal(1050, SaveData.Instance.Coins);
        Assert.Equal(1050, SavedFile().Coins);
        Assert.Equal("1050", menu.menu_UI.totalCoins!.text);
        Assert.True(daily.panelReward!.activeSelf);
        Assert.Equal("You got 50 Coins!", daily.textReward!.text);
        Assert.False(daily.claimButton!.interactable);
        Assert.Equal("Next gift in 14:00:00", daily.countdownText.text);
        Assert.True(daily.tiles[0].claimedMark!.activeSelf);

        Driver.Click("Great!");
        // Calling the method directly gets past the disabled button, so this shows that the claim
        // itself refuses a second gift on one day.
        daily.Claim();
        Assert.Equal(1050, SaveData.Instance.Coins);
        Driver.Click("Close");
        Assert.False(menu.menu_UI.dailyRewardsBadge.activeSelf);

        // a new run on the same day: the claim is remembered
        PlayerPrefs.Reset(DataDir);
        // The preferences were reset onto the same folder, so the earlier claim can only be known
        // from what was stored there.
        menu = OpenMenu();
        Assert.False(menu.dailyRewards!.IsClaimAvailable);

        // This moves from 10:00 to 09:00 the next day, only 23 hours later: a new calendar date is
        // enough, a full 24 hours is not needed.
        _now = _now.AddDays(1).AddHours(-1);
        Driver.Click("DailyGift");
        Driver.Click("Claim");
        Assert.Equal(1150, SavedFile().Coins);
        Assert.Equal("You got 100 Coins!", menu.dailyRewards.textReward!.text);
    }

    [Fact]
    public void Only_the_exact_coin_unit_is_credited_and_a_zero_amount_is_announced_without_saving()
    {
        OpenMenu();
        var go = new GameObject("panel");
        var daily = go.AddComponent<DailyRewardsInterface>();
        daily.panelReward = new GameObject("popup");
        daily.panelReward.SetActive(false);
        daily.textReward = go.AddComponent<Text>();
        // The calendar keeps its claims in memory, so it is independent of the menu's own. The
        // three rewards differ in unit spelling and amount, and OnClaimPrize picks them by index.
        daily.dailyRewards = new DailyRewardsCalendar(
            [new Reward("coins", 500, "a"), new Reward("Gems", 0, "b"), new Reward("Coins", 500, "c")], new MemoryPreferenceStore(), _clock);
        var file = Path.Combine(DataDir, Zeph_SaveLoad.FileName);

        // The file is deleted first so that finding it afterwards proves a save took place.
        File.Delete(file);
        daily.OnClaimPrize(0);
        // Lower-case "coins" is not the credited unit, so the balance stays at 1000, yet the 500
        // is announced and the progress saved.
        Assert.Equal(1000, SaveData.Instance.Coins);
        Assert.Equal("You got 500 coins!", daily.textReward.text);
        Assert.True(File.Exists(file));
        Assert.True(daily.panelReward.activeSelf);

        File.Delete(file);
        daily.OnClaimPrize(1);
        // With an amount of zero the message leaves the number out, and the deleted file does not
        // come back.
        Assert.Equal("You got Gems!", daily.textReward.text);
        Assert.False(File.Exists(file));

        // The exact unit "Coins" adds 500 to the untouched 1000 and writes the file again.
        daily.OnClaimPrize(2);
        Assert.Equal(1500, SavedFile().Coins);
        Assert.Equal("You got 500 Coins!", daily.textReward.text);
    }

    /// <summary>
    /// Rounding up keeps the display from reaching zero early: 0.2 seconds still shows one second.
    /// 3661 is one hour, one minute and one second.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(0.2, "00:00:01")]
    [InlineData(3661, "01:01:01")]
    [InlineData(86399, "23:59:59")]
    public void The_countdown_rounds_up_to_whole_seconds(double seconds, string text) =>
        Assert.Equal(text, DailyRewardsInterface.Countdown(TimeSpan.FromSeconds(seconds)));
}
