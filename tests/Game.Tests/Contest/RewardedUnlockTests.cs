/*
 * Follows a video-locked item from the click to the reward. Wear on such an item shows an advert
 * and records the category and index as pending; Ads.Earn then delivers the reward, which unlocks,
 * saves and wears that pending item. The tests disturb this path in between, by browsing on,
 * clicking another item or disabling the contest, and one runs with no advert manager at all.
 */
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.Contest;

[Collection("Engine")]
public sealed class RewardedUnlockTests : ContestTestBase
{
    /// <summary>
    /// Items 0 to 3 are free, and from 4 on an advert is needed, so the indexes 4 to 7 used below
    /// are locked.
    /// </summary>
    private static ItemLock VideoFromFour(string category, int i) => i >= 4 ? ItemLock.ByVideo : ItemLock.Free;

    [Fact]
    public void The_reward_unlocks_and_wears_the_clicked_item_even_after_another_category_was_opened()
    {
        var f = Fixtures.Beach(locks: VideoFromFour);
        BuildCatalogue();
        var dressBefore = f.PlayerImage("Dress").sprite;
        f.Wear("Hair", 6);
        Assert.Equal(1, Ads.RewardedShown);
        Assert.Same(f.Items("Hair")[6], f.Mode.tempItem);
        Assert.Equal((BeachFashion.SelectedItem.Hair, 6), f.Mode.PendingRewardItem);

        // the player browses on while the reward is on its way
        f.Mode.SelectCategory(f.Row("Dress").Button);
        // Category and index both move away from Hair 6, so a reward that went by the current
        // selection would act on Dress 1 instead.
        f.Mode.selectedIndex = 1;
        Ads.Earn();

        var save = SaveData.Instance.BeachFashionItems;
        Assert.False(save.HairLock[6]);
        Assert.False(f.Items("Hair")[6].isLocked);
        Assert.False(f.Items("Hair")[6].videoBtn!.activeSelf);
        Assert.Equal("Hair/6", f.PlayerImage("Hair").sprite?.name);
        Assert.All(save.DressLock.Skip(4), Assert.True);
        Assert.All(f.Items("Dress").Skip(4), i => Assert.True(i.isLocked));
        Assert.Same(dressBefore, f.PlayerImage("Dress").sprite);
        Assert.Equal(BeachFashion.SelectedItem.Dress, f.Mode.selectedItem);
        Assert.Equal(BeachFashion.RewardType.None, f.Mode.rewardType);
        // The file is read back because the checks above see only the save data in memory.
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, "SavedGame.json")));
        Assert.False(saved.RootElement.GetProperty("BeachFashionItems").GetProperty("HairLock")[6].GetBoolean());
    }

    [Fact]
    public void A_later_click_takes_over_the_pending_item()
    {
        var f = Fixtures.Star(locks: VideoFromFour);
        BuildCatalogue();
        f.Wear("Necklace", 5);
        f.Wear("Earrings", 7);
        Ads.Earn();
        // True means still locked: the second click replaced the pending necklace, so the single
        // reward goes to the earrings.
        Assert.True(SaveData.Instance.FashionStarItems.NecklaceLock[5]);
        Assert.False(SaveData.Instance.FashionStarItems.EarringsLock[7]);
        Assert.Equal("Earrings/7", f.PlayerImage("Earrings").sprite?.name);
        Assert.Equal(1, f.Mode.earringsRank);
    }

    [Fact]
    public void A_disabled_contest_gets_no_reward_and_an_enabled_one_is_subscribed_once()
    {
        var f = Fixtures.Indian(locks: VideoFromFour);
        BuildCatalogue();
        Assert.Equal(1, Ads.Subscribers);
        f.Wear("Lips", 4);
        f.Root.SetActive(false);
        Assert.Equal(0, Ads.Subscribers);
        // With nobody subscribed the reward reaches no contest, and Lips 4 stays locked.
        Ads.Earn();
        Assert.True(SaveData.Instance.IndianWeedingItems.LipsLock[4]);
        f.Root.SetActive(true);
        // A count of 2 here would mean that enabling again had added a second subscription.
        Assert.Equal(1, Ads.Subscribers);
    }

    [Fact]
    public void Without_an_advert_manager_the_contest_runs_and_shows_not_available()
    {
        // Set before the contest is built, so it finds no manager from its first moment.
        ContestAds.Resolver = () => null;
        var f = Fixtures.Wedding(locks: VideoFromFour);
        BuildCatalogue();
        f.Wear("Crown", 4);
        Assert.True(f.Ui.notAvailablePanel!.activeSelf);
        f.Mode.Submit();
        Driver.AdvanceSeconds(14);
        Assert.True(f.Ui.levelComplete!.activeSelf);
    }
}
