/*
 * Changes static state all over the game, calls GameRuntime.Reset once and checks that the
 * defaults are back. The test has two halves that belong together: values set before the reset and
 * the asserts after it. Resets in the constructor and in Dispose keep its changes from reaching
 * other tests, even when an assert fails halfway.
 */
using Microsoft.Extensions.Time.Testing;
using StyleShowdown.Engine;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Analytics;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.State;
using StyleShowdown.Sdk.Ads;

namespace StyleShowdown.Game.Tests;

/// <summary>The one reset leaves nothing of a run behind for the next test or run.</summary>
[Collection("Engine")]
public sealed class GameRuntimeTests : IDisposable
{
    public GameRuntimeTests() => GameRuntime.Reset();

    public void Dispose() => GameRuntime.Reset();

    [Fact]
    public void Reset_puts_back_what_a_run_changed()
    {
        // These references are kept so that the asserts can tell a new instance from an old one
        // with its fields cleared.
        var save = SaveData.Instance;
        save.Coins = 12345;
        var run = GameManager.Instance;
        var log = LogEvents.Instance;
        var games = GamesInfo.Instance;
        // A value set here must differ from its default, or the matching assert would pass without
        // any reset.
        GameSettings.PromoBase = "http://127.0.0.1:1/";
        GameSettings.Demo = true;
        GameStartup.FirstScene = "Elsewhere";
        AdSettings.Presenter = AdPresenterMode.Headless;
        AdSettings.AdsMode = AdsType.LiveAds;
        AdSettings.BannerPosition = AdPosition.Top;
        AdSettings.HeadlessNetwork = new AdNetworkSettings { FillRate = 0 };
        Zeph_CrossPromotion.Initialized = true;
        Zeph_CrossPromotion.PromoGames.Add(new Games("Other", null, "com.example.other", "1"));
        MenuEvents.Sink = (_, _, _) => { };
        DailyRewardsInterface.Clock = new FakeTimeProvider(new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero));
        ContestAds.Resolver = () => null;
        LookPictures.Directory = Path.GetTempPath();
        Game.Gallery.LookGallery.CacheDirectory = Path.GetTempPath();
        Game.Progress.ExtrasStore.UseDirectory(Path.GetTempPath());
        Time.timeScale = 0f;

        GameRuntime.Reset();

        Assert.NotSame(save, SaveData.Instance);
        // Compared with a fresh record instead of a fixed number, so a change of the starting
        // coins does not break the test.
        Assert.Equal(new SaveData().Coins, SaveData.Instance.Coins);
        Assert.NotSame(run, GameManager.Instance);
        Assert.NotSame(log, LogEvents.Instance);
        Assert.NotSame(games, GamesInfo.Instance);
        Assert.Null(MyAdsManager.Instance);
        Assert.Equal("", GameSettings.PromoBase);
        Assert.False(GameSettings.Demo);
        Assert.Equal(GameStartup.DefaultFirstScene, GameStartup.FirstScene);
        Assert.Equal(AdPresenterMode.Auto, AdSettings.Presenter);
        Assert.Equal(AdsType.TestAds, AdSettings.AdsMode);
        Assert.Equal(AdPosition.Bottom, AdSettings.BannerPosition);
        Assert.Equal(1.0, AdSettings.HeadlessNetwork.FillRate);
        Assert.Null(GameAdNetwork.Installed);
        Assert.False(Zeph_CrossPromotion.Initialized);
        Assert.Empty(Zeph_CrossPromotion.PromoGames);
        Assert.Null(MenuEvents.Sink);
        // TimeProvider.System is a single shared object, so identity shows that the fake clock is
        // gone.
        Assert.Same(TimeProvider.System, DailyRewardsInterface.Clock);
        // Delegates compare by target and method, so Equal holds even if the two are separate
        // delegate objects.
        Assert.Equal(ContestAds.DefaultResolver, ContestAds.Resolver);
        Assert.Null(LookPictures.Directory);
        Assert.Null(Game.Gallery.LookGallery.CacheDirectory);
        // A clock left at 0 would freeze game time for whatever runs next.
        Assert.Equal(1f, Time.timeScale);
    }
}
