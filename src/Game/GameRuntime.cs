using StyleShowdown.Engine.Testing;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Analytics;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Scenes;
using StyleShowdown.Game.Scenes.Menus;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game;

/// <summary>
/// The one place that puts every process-wide piece of the game back as a fresh process has it:
/// the engine first, then the game's singletons, settings, hooks and caches. The App calls it once at start;
/// every test calls it before and after it runs, so no test sees what another one left behind.
/// </summary>
public static class GameRuntime
{
    /// <summary>Resets the engine and every static of the game.</summary>
    public static void Reset()
    {
        EngineRuntime.Reset();

        // Save record and run state.
        SaveData.ResetInstance();
        GameManager.ResetInstance();
        Zeph_SaveLoad.UseDirectory(null);
        SoundSettings.Reset();

        // Launch settings.
        GameSettings.PromoBase = "";
        GameSettings.Demo = false;
        GameStartup.FirstScene = GameStartup.DefaultFirstScene;

        // Adverts and promotion.
        AdSettings.Reset();
        GameAdNetwork.Reset();
        MyAdsManager.ResetInstance();
        GamesInfo.ResetInstance();
        Zeph_CrossPromotion.ResetCatalogue();
        PromoResources.Reset();

        // Analytics and menu hooks.
        LogEvents.ResetInstance();
        MenuEvents.Sink = null;
        BgSoundController.ResetInstance();
        DailyRewardsInterface.Reset();

        // Contests.
        ContestAds.Reset();
        LookPictures.Directory = null;
        Gallery.LookGallery.CacheDirectory = null;
        Progress.ExtrasStore.Reset();

        // Pictures, sounds and the UI kit.
        GameArt.Reset();
        Skin.Clear();
        BackKey.Reset();
        LookFigure.ResetRegistry();
        SplashSceneBuilder.NextScene = Data.Scenes.MyMainMenu;
    }
}
