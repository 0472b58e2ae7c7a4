/*
 * Covers the studio screen where a style mode is picked, bought with coins or unlocked by watching
 * an advert. Each mode's lock lives in three places that must agree: the item on screen, the entry
 * with the same index in the save record's player list, and the save file. A press on a card
 * either starts the loading bar, tries to buy the mode or asks for a rewarded advert, depending on
 * the mode and its lock. Tests about earned rewards start the advert network before opening the
 * screen and then close the advert by hand.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Menus;
using StyleShowdown.Sdk.Ads;
using StyleShowdown.Game.State;
using MenuScenes = StyleShowdown.Game.Data.Scenes;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Tests.Menus;

[Collection("Engine")]
public sealed class ModeSelectionTests : MenuTestContext
{
    /// <summary>
    /// A quarter of a second per frame makes a one-second bar fill in four steps.
    /// </summary>
    public ModeSelectionTests() : base(0.25) => GiveConsent();

    /// <summary>
    /// Saved locks are added before the scene starts, because the screen compares the list with its
    /// modes while starting. With no arguments it behaves as a first visit.
    /// </summary>
    private ModeSelection Open(params bool[] savedLocks)
    {
        foreach (var locked in savedLocks) SaveData.Instance.Players.Add(new PlayerProps { isLocked = locked });
        Start(nameof(MenuScenes.ModeSelection));
        Settle();
        return Find<ModeSelection>();
    }

    /// <summary>
    /// The list is looked up again on each call, so a test reads the current state and keeps no
    /// reference across a scene change.
    /// </summary>
    private static ItemValues Mode(int i) => Find<ItemList>().itemValues[i];

    private static Button Card(int i) => Mode(i).itemInfo!.itemBtn!;

    [Fact]
    public void First_visit_appends_one_entry_per_mode_with_the_scene_defaults_and_saves()
    {
        Open();
        // Only the first mode starts open. The second then shows its price of 500 and the third
        // its video badge.
        Assert.Equal([false, true, true], SaveData.Instance.Players.Select(p => p.isLocked));
        Assert.Equal([false, true, true], SavedFile().Players.Select(p => p.isLocked));
        Assert.False(Mode(0).itemInfo!.coinSlot!.activeSelf);
        Assert.True(Mode(1).itemInfo!.coinSlot!.activeSelf);
        Assert.Equal("500", Mode(1).itemInfo!.unlockCoins!.text);
        Assert.True(Mode(2).itemInfo!.videoBtn!.activeSelf);
    }

    [Fact]
    public void A_saved_entry_wins_over_the_scene_default()
    {
        // Two entries are saved for three modes: the second stays unlocked against its scene
        // default, and the missing third is appended with its default lock.
        Open(false, false);
        Assert.False(Mode(1).isLocked);
        Assert.False(Mode(1).itemInfo!.coinSlot!.activeSelf);
        Assert.Equal([false, false, true], SaveData.Instance.Players.Select(p => p.isLocked));
    }

    [Theory]
    [InlineData(1200, 700, false)]
    [InlineData(500, 0, false)]
    [InlineData(400, 400, true)]
    public void Buying_a_mode_needs_the_balance_to_cover_its_price(int coins, int left, bool stillLocked)
    {
        SaveData.Instance.Coins = coins;
        var studio = Open();
        Driver.Click(Card(1));
        Assert.Equal(left, SaveData.Instance.Coins);
        Assert.Equal(stillLocked, Mode(1).isLocked);
        Assert.Equal(stillLocked, SaveData.Instance.Players[1].isLocked);
        Assert.Equal(stillLocked, SavedFile().Players[1].isLocked);
        Assert.Equal(stillLocked, studio.uIElements.notEnoughPanel!.activeSelf);
        Assert.Equal(stillLocked, Mode(1).itemInfo!.coinSlot!.activeSelf);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), studio.uIElements.totalCoins!.text);
        // A purchase only unlocks the mode; entering it takes another press.
        Assert.False(studio.LoadNow);
    }

    [Fact]
    public void The_bar_is_tested_after_each_addition_and_later_presses_are_ignored()
    {
        var studio = Open();
        studio.loadTime = 1f;
        // Press runs the handler without running a frame, unlike a click, so the bar is still
        // empty and the first step gives 0.25.
        Card(0).Press();
        Card(1).Press();
        var fills = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(nameof(MenuScenes.ModeSelection), ActiveScene);
            Driver.Step();
            fills.Add(studio.uIElements.fillBar!.fillAmount);
        }
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], fills);
        // The full bar clears the loading flag, so it no longer counts up while the scene loads.
        Assert.False(studio.LoadNow);
        Assert.Equal(0, GameManager.Instance.selectedPlayer);
        // The starting 1000 coins would have paid for the second mode, so its lock shows that the
        // press during loading bought nothing.
        Assert.True(SaveData.Instance.Players[1].isLocked);
        // modes 0 and 1 load in the background: the swap comes on a later frame
        Assert.Equal(nameof(MenuScenes.ModeSelection), ActiveScene);
        Assert.True(Driver.StepUntil(() => ActiveScene == nameof(MenuScenes.FashionStyle), 20));
    }

    [Fact]
    public void Mode_two_loads_at_once_on_the_frame_its_bar_fills()
    {
        // All three modes are saved as unlocked, so the press on the third starts loading and does
        // not ask for an advert.
        var studio = Open(false, false, false);
        studio.loadTime = 1f;
        Card(2).Press();
        Driver.Step(4);
        // Four steps of 0.25 fill the one-second bar, and the new scene is active with no extra
        // waiting.
        Assert.Equal(nameof(MenuScenes.RedCarpetStyle), ActiveScene);
        Assert.Equal(2, GameManager.Instance.selectedPlayer);
    }

    [Fact]
    public void Without_a_ready_advert_the_video_badge_says_so_and_unlocks_nothing()
    {
        var studio = Open();
        Driver.Click(Card(2));
        // The reward is armed and the mode remembered even though there is no advert to show.
        // Nothing is unlocked, because that waits for the reward itself.
        Assert.Equal(ModeSelection.RewardType.SelectionItem, studio.ArmedReward);
        Assert.Equal(2, studio.SelectedMode);
        Assert.True(studio.uIElements.notAvailablePanel!.activeSelf);
        Driver.Click("OK");
        Assert.True(Mode(2).isLocked);
        Assert.False(studio.LoadNow);
    }

    [Fact]
    public void The_video_badge_shows_a_rewarded_advert_and_its_reward_unlocks_that_mode_a_second_later()
    {
        // The network comes first, as the helper waits until a rewarded advert is ready. Without
        // it the press would bring up the not-available panel.
        var ads = StartAdverts();
        var studio = Open();
        Driver.Click(Card(2));
        Driver.Step(2);
        Assert.Equal(AdKind.Rewarded, ads.Current!.Kind);
        Assert.False(studio.uIElements.notAvailablePanel!.activeSelf);

        ads.CloseCurrent(earnReward: true);
        // The two advances lie on either side of the one-second delay: the mode is still locked
        // after the first and open after the second.
        Driver.AdvanceSeconds(0.9);
        Assert.True(Mode(2).isLocked);
        Driver.AdvanceSeconds(0.2);
        Assert.False(Mode(2).isLocked);
        Assert.False(SaveData.Instance.Players[2].isLocked);
        Assert.False(SavedFile().Players[2].isLocked);
        Assert.False(Mode(2).itemInfo!.videoBtn!.activeSelf);
        // The armed reward is cleared once granted, so a later advert cannot unlock the mode
        // again. The coins stay at 1000 because an advert costs none.
        Assert.Equal(ModeSelection.RewardType.none, studio.ArmedReward);
        Assert.Equal(1000, SaveData.Instance.Coins);
    }

    [Fact]
    public void A_rewarded_advert_closed_early_grants_nothing()
    {
        var ads = StartAdverts();
        Open();
        Driver.Click(Card(2));
        Driver.Step(2);
        Assert.True(ads.CloseCurrent(earnReward: false));
        // Two seconds go well past the delay of an earned reward, so a late unlock would be
        // caught.
        Driver.AdvanceSeconds(2);
        Assert.True(Mode(2).isLocked);
        Assert.True(SaveData.Instance.Players[2].isLocked);
    }

    [Fact]
    public void The_coin_reward_grants_exactly_3000_per_advert_and_only_while_the_screen_lives()
    {
        var ads = StartAdverts();
        var studio = Open();
        Driver.Click("Free Coins");
        Assert.Equal(ModeSelection.RewardType.Coins, studio.ArmedReward);
        Driver.Step(2);
        Assert.True(ads.CloseCurrent(earnReward: true));
        Driver.AdvanceSeconds(1.5);
        // One advert adds 3000 to the starting 1000.
        Assert.Equal(4000, SaveData.Instance.Coins);
        Assert.Equal(4000, SavedFile().Coins);
        Assert.Equal("4000", studio.uIElements.totalCoins!.text);
        // The coin reward must not open a mode, so all but the first are still locked.
        Assert.All(SaveData.Instance.Players.Skip(1), p => Assert.True(p.isLocked));

        // a reward after the screen is gone no longer reaches it
        studio.GetRewardedCoins();
        Driver.Click("Back");
        Settle();
        Assert.Equal(nameof(MenuScenes.MyMainMenu), ActiveScene);
        // The earlier advert has been used up, so the test waits for the next one to load before
        // showing it.
        Assert.True(Driver.StepUntil(() => MyAdsManager.Instance!.IsRewardedAvailable(), 20));
        // The advert is shown through the manager, since the studio and its buttons are gone.
        MyAdsManager.Instance!.ShowRewardedVideos();
        Driver.Step(2);
        Assert.True(ads.CloseCurrent(earnReward: true));
        Driver.AdvanceSeconds(1.5);
        // A reward that still reached the old screen would have made this 7000.
        Assert.Equal(4000, SaveData.Instance.Coins);
    }

    [Fact]
    public void The_screen_raises_its_started_event()
    {
        var seen = new List<string>();
        // The sink is set before the scene opens, because the event is raised while the screen
        // starts.
        MenuEvents.Sink = (scene, id, status) => seen.Add($"{scene}|{id}|{status}");
        Open();
        // Comparing the whole list also shows that the event came once and that no other was
        // raised.
        Assert.Equal(["ModeSelection|ModeSelection:Started|Started"], seen);
    }
}
