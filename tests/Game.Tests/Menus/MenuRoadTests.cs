/*
 * Walks the road a new player takes, from consent through the splash and the menu into the studio
 * and a lookbook. Along the way it checks that the advert manager and the music are running and
 * that paging wraps around. A second test loads menu scenes one at a time and looks for buttons
 * that share a name.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Scenes;
using MenuScenes = StyleShowdown.Game.Data.Scenes;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Tests.Menus;

[Collection("Engine")]
public sealed class MenuRoadTests : MenuTestContext
{
    /// <summary>
    /// With quarter-second frames, the waits of 40 steps below each allow ten seconds of game time.
    /// </summary>
    public MenuRoadTests() : base(0.25) { }

    [Fact]
    public void A_first_run_goes_from_consent_through_the_splash_to_the_menu_with_adverts_and_music()
    {
        Start(GameStartup.FirstScene);
        Settle();
        Assert.NotNull(MyAdsManager.Instance);
        Driver.Click("I Agree");
        // No further stepping is needed: the splash is already active when the click returns.
        Assert.Equal(nameof(MenuScenes.MySplashScreen), ActiveScene);
        Assert.True(Driver.StepUntil(() => ActiveScene == nameof(MenuScenes.MyMainMenu), 40));
        Settle();
        // The advert manager was present in the consent scene, but its network is only expected to
        // be ready by the time the menu shows.
        Assert.True(MyAdsManager.Instance!.isAdmobInitialized);
        Assert.True(BgSoundController.Instance!.music!.isPlaying);

        Driver.Click("Style Studio");
        Assert.True(Driver.StepUntil(() => ActiveScene == nameof(MenuScenes.ModeSelection), 40));
        Settle();
        // The first mode is unlocked from the start, so its card leads straight into the lookbook
        // without a purchase.
        Driver.Click(EngineObject.FindObjectOfType<ItemList>()!.itemValues[0].itemInfo!.itemBtn!);
        Assert.True(Driver.StepUntil(() => ActiveScene == nameof(MenuScenes.FashionStyle), 40));
        Settle();
        var book = Find<StyleLookbook>();
        Driver.Click("Next");
        Assert.Equal(1, book.Shown);
        // The index counts from zero and the label from one, so index 1 reads as page 2.
        Assert.Equal("2 / 6", book.pageLabel!.text);
        Driver.Click("Previous");
        Driver.Click("Previous");
        // before the first look comes the last
        Assert.Equal(book.looks.Length - 1, book.Shown);
        Driver.Click("Back");
        Settle();
        Assert.Equal(nameof(MenuScenes.ModeSelection), ActiveScene);
        // Scenes have come and gone, and there must still be one manager, not one for each scene
        // visited.
        Assert.Single(EngineObject.FindObjectsOfType<MyAdsManager>(true));
    }

    [Theory]
    [InlineData("ConsentScene")]
    [InlineData(nameof(MenuScenes.MyMainMenu))]
    [InlineData(nameof(MenuScenes.ModeSelection))]
    [InlineData(nameof(MenuScenes.MyPlayerSelection))]
    [InlineData(nameof(MenuScenes.FashionStyle))]
    public void Every_button_of_a_menu_scene_has_its_own_name(string scene)
    {
        // the demo finds controls by name, so two buttons of one name would hide each other
        Start(scene);
        // Inactive buttons are included, since closed dialogs hold buttons that could share a name
        // with a visible one.
        var names = EngineObject.FindObjectsOfType<Button>(true).Select(b => b.name).ToList();
        // Without this, a scene in which no buttons were found would pass the comparison as 0
        // equals 0.
        Assert.NotEmpty(names);
        Assert.Equal(names.Distinct().Count(), names.Count);
    }
}
