using StyleShowdown.Engine;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Tests.Menus;

[Collection("Engine")]
public sealed class ScenePreparationTests : MenuTestContext
{
    [Fact]
    public void The_splash_s_bar_prepares_every_picture_the_main_menu_s_build_and_first_frames_ask_for()
    {
        GiveConsent();
        GameArt.Init(Path.Combine(DataDir, "artcache"));
        SkinCatalog.RegisterAll();
        StyleShowdown.Game.Scenes.Menus.MenuSkinCatalog.RegisterAll();
        Start(nameof(Data.Scenes.MySplashScreen));
        var main = Environment.CurrentManagedThreadId;
        var drawnHere = new List<string>();
        // every picture made passes here, on the thread that makes it
        GameArt.Cache.Measured = key =>
        {
            if (Environment.CurrentManagedThreadId == main) lock (drawnHere) drawnHere.Add(key);
            return false;
        };

        for (var i = 0; i < 600 && SceneManager.GetActiveScene().name != nameof(Data.Scenes.MyMainMenu); i++) Driver.Step();
        Driver.Step(3);

        Assert.Equal(nameof(Data.Scenes.MyMainMenu), SceneManager.GetActiveScene().name);
        // the swap builds the menu on the frame the bar is full: nothing of its own may be drawn there and then
        // (the advert icons come with the adverts)
        Assert.DoesNotContain(drawnHere, k => !k.StartsWith("ad/", StringComparison.Ordinal));
    }
}
