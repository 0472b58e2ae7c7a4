/*
 * Runs the path from a clicked item or button through the advert manager to the presenter and back
 * to the save. The manager must be created and initialised before the fixture, and the catalogue
 * must be built before an item is clicked. Tests close the advert by hand, then advance the clock
 * across the reward delay.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.State;
using StyleShowdown.Game.Tests.Ads;
using StyleShowdown.Sdk.Ads;

namespace StyleShowdown.Game.Tests.Contest;

/// <summary>The contests with the game's own advert manager on the simulated ad network.</summary>
[Collection("Engine")]
public sealed class ContestAdvertTests : AdsTestBase
{
    /// <summary>
    /// Without automatic completion an advert stays open until CloseCurrent, so a test can act
    /// while it is showing.
    /// </summary>
    private readonly HeadlessAdPresenter _presenter = new() { AutoComplete = false };

    /// <summary>
    /// The resolver is static and outlives a test, so it is set to the default both here and in
    /// Dispose.
    /// </summary>
    public ContestAdvertTests() => ContestAds.Resolver = ContestAds.DefaultResolver;

    public override void Dispose()
    {
        ContestAds.Resolver = ContestAds.DefaultResolver;
        base.Dispose();
    }

    [Fact]
    public void A_rewarded_advert_unlocks_the_clicked_item_one_second_after_it_is_earned()
    {
        var manager = CreateManager(_presenter);
        Initialise(manager);
        var f = Fixtures.Beach(locks: (c, i) => i >= 5 ? ItemLock.ByVideo : ItemLock.Free);
        // Longer than the 2.4 second catalogue build, after which items can be clicked.
        Driver.AdvanceSeconds(2.5);
        Assert.True(manager.IsRewardedAvailable());

        f.Wear("Earrings", 8);
        Driver.Step(2);
        Assert.Equal(AdKind.Rewarded, Assert.Single(_presenter.Presented).Kind);
        // Another category is opened while the advert shows, so the reward must go to the item
        // that was clicked, not to the open category.
        f.Mode.SelectCategory(f.Row("Caps").Button);
        _presenter.CloseCurrent(earnReward: true);
        Driver.Step();
        Driver.AdvanceSeconds(0.9);
        Assert.True(SaveData.Instance.BeachFashionItems.EarringsLock[8]);
        // At 0.9 seconds the item is still locked; 0.2 more crosses the one second mark.
        Driver.AdvanceSeconds(0.2);
        Assert.False(SaveData.Instance.BeachFashionItems.EarringsLock[8]);
        Assert.Equal("Earrings/8", f.PlayerImage("Earrings").sprite?.name);
        Assert.All(SaveData.Instance.BeachFashionItems.CapsLock.Skip(5), Assert.True);
        Assert.Equal(1, f.Mode.earringsRank);
    }

    [Fact]
    public void A_rewarded_advert_closed_early_grants_nothing_and_a_disabled_contest_is_not_called()
    {
        var manager = CreateManager(_presenter);
        Initialise(manager);
        var f = Fixtures.Star(locks: (c, i) => i >= 5 ? ItemLock.ByVideo : ItemLock.Free);
        Driver.AdvanceSeconds(2.5);
        f.Wear("Lips", 6);
        Driver.Step(2);
        _presenter.CloseCurrent(earnReward: false);
        Driver.AdvanceSeconds(2);
        Assert.True(SaveData.Instance.FashionStarItems.LipsLock[6]);

        // The first advert has been used up, so the test waits until another one is available.
        Assert.True(Driver.StepUntil(manager.IsRewardedAvailable, 600));
        var coins = SaveData.Instance.Coins;
        f.Mode.GetRewardedCoins();
        Driver.Step(2);
        _presenter.CloseCurrent(earnReward: true);
        // The reward is earned, but the contest is switched off before the delay has passed, so no
        // coins may arrive.
        f.Root.SetActive(false);
        Driver.AdvanceSeconds(2);
        Assert.Equal(coins, SaveData.Instance.Coins);
    }

    [Fact]
    public void Submit_shows_the_loaded_interstitial()
    {
        var manager = CreateManager(_presenter);
        Initialise(manager);
        var f = Fixtures.Wedding();
        Driver.AdvanceSeconds(2.5);
        Assert.True(manager.IsInterstitialAvailable());
        f.Mode.Submit();
        Driver.Step(2);
        Assert.Equal(AdKind.Interstitial, Assert.Single(_presenter.Presented).Kind);
    }
}
