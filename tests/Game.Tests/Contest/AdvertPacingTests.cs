/*
 * Checks when interstitial adverts may appear during play. Time is moved by the test driver,
 * wearing an item is the usual trigger, and canShowInterstitial tells whether the window is open.
 * AD_Panel announces an advert before it counts as shown.
 */
using StyleShowdown.Game.Contest;

namespace StyleShowdown.Game.Tests.Contest;

[Collection("Engine")]
public sealed class AdvertPacingTests : ContestTestBase
{
    /// <summary>
    /// A step of 1/64 second is exact in binary, so 64 steps add up to one second without rounding.
    /// </summary>
    public AdvertPacingTests() : base(1.0 / 64) { }

    private ContestFixture<FashionStar, FashionStar.SelectedItem, FashionStar_UI> Playing()
    {
        // Item 9 of each category is locked behind a rewarded advert; the others are free.
        var f = Fixtures.Star(locks: (_, i) => i == 9 ? ItemLock.ByVideo : ItemLock.Free);
        BuildCatalogue();
        f.Mode.StartPlaying();
        return f;
    }

    [Fact]
    public void No_interstitial_in_the_first_forty_seconds_then_one_announced_for_a_second()
    {
        var f = Playing();
        Driver.AdvanceSeconds(39);
        f.Wear("Hair", 1);
        Assert.False(f.Ui.AD_Panel!.activeSelf);
        Assert.False(f.Mode.canShowInterstitial);

        Driver.AdvanceSeconds(2);
        Assert.True(f.Mode.canShowInterstitial);
        f.Wear("Hair", 2);
        Assert.True(f.Ui.AD_Panel.activeSelf);
        Assert.False(f.Mode.canShowInterstitial);
        Assert.Equal(0, Ads.InterstitialsShown);
        // The announcement lasts 64 steps: the panel is still up after 63 and gives way to the
        // advert on the next.
        Driver.Step(63);
        Assert.True(f.Ui.AD_Panel.activeSelf);
        Driver.Step(1);
        Assert.False(f.Ui.AD_Panel.activeSelf);
        Assert.Equal(1, Ads.InterstitialsShown);

        // ten seconds later: still paced
        Driver.AdvanceSeconds(10);
        f.Wear("Hair", 3);
        Assert.Equal(1, Ads.InterstitialsShown);
        Assert.False(f.Ui.AD_Panel.activeSelf);
        // Showing an advert starts the wait afresh, and together the two advances pass forty
        // seconds.
        Driver.AdvanceSeconds(30);
        Assert.True(f.Mode.canShowInterstitial);
    }

    [Fact]
    public void A_rewarded_advert_closes_the_window_for_two_seconds_and_its_own_wear_brings_no_interstitial()
    {
        var f = Playing();
        Driver.AdvanceSeconds(41);
        Assert.True(f.Mode.canShowInterstitial);
        f.Wear("Shoes", 9); // advert-locked: the rewarded advert is shown
        Ads.Earn();
        Assert.Equal("Shoes/9", f.PlayerImage("Shoes").sprite?.name);
        Assert.False(f.Ui.AD_Panel!.activeSelf);
        Assert.False(f.Mode.canShowInterstitial);
        Driver.AdvanceSeconds(1);
        f.Wear("Shoes", 1);
        Assert.False(f.Ui.AD_Panel.activeSelf);
        // 1 + 1.1 seconds is just past the two-second pause that follows a rewarded advert.
        Driver.AdvanceSeconds(1.1);
        Assert.True(f.Mode.canShowInterstitial);
        f.Wear("Shoes", 2);
        Assert.True(f.Ui.AD_Panel.activeSelf);
    }

    [Fact]
    public void A_rewarded_advert_inside_the_wait_changes_nothing_and_submit_still_shows_its_interstitial()
    {
        var f = Playing();
        Driver.AdvanceSeconds(20);
        f.Mode.GetRewardedCoins();
        Ads.Earn();
        Driver.AdvanceSeconds(19);
        Assert.False(f.Mode.canShowInterstitial);
        // 20 + 19 + 1.1 = 40.1 seconds: the rewarded advert at 20 did not restart the first wait.
        Driver.AdvanceSeconds(1.1);
        Assert.True(f.Mode.canShowInterstitial);
        // The window is closed by hand to show that Submit does not depend on it.
        f.Mode.canShowInterstitial = false;
        f.Mode.Submit();
        Assert.Equal(1, Ads.InterstitialsShown);
    }

    [Fact]
    public void With_nothing_loaded_a_wear_shows_nothing_and_the_next_one_tries_again()
    {
        var f = Playing();
        Driver.AdvanceSeconds(41);
        Ads.Interstitial = false;
        f.Wear("Lips", 1);
        // A failed attempt leaves the window open, so no new wait begins.
        Assert.True(f.Mode.canShowInterstitial);
        Assert.False(f.Ui.AD_Panel!.activeSelf);
        Ads.Interstitial = true;
        f.Wear("Lips", 2);
        Assert.True(f.Ui.AD_Panel.activeSelf);
    }
}
