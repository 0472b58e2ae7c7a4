using StyleShowdown.Engine;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.Scenes.Menus;
using StyleShowdown.Game.Scenes;
using StyleShowdown.Game.State;
using StyleShowdown.Sdk.Ads;

namespace StyleShowdown.Game.Tests.Menus;

/// <summary>A fresh game for a menu test: also fresh preferences, sound switches, music keeper and a link recorder.</summary>
public class MenuTestContext : GameTestContext
{
    /// <summary>Addresses handed to the system opener.</summary>
    public List<string> OpenedLinks { get; } = new();

    /// <summary>Creates the context.</summary>
    public MenuTestContext(double frameSeconds = 1.0 / 60.0) : base(frameSeconds)
    {
        // Menu tests run on plain shapes (the reset cleared the skin) and draw adverts headless.
        AdSettings.Presenter = AdPresenterMode.Headless;
        PlayerPrefs.Reset(DataDir);
        Application.UrlOpener = OpenedLinks.Add;
    }

    /// <summary>The save file as the store wrote it, read back into a fresh record.</summary>
    public SaveData SavedFile()
    {
        var copy = new SaveData();
        JsonUtility.FromJsonOverwrite(File.ReadAllText(Path.Combine(DataDir, Zeph_SaveLoad.FileName)), copy);
        return copy;
    }

    /// <summary>
    /// Starts the advert manager on a network that loads at once and keeps full-screen adverts open until the test
    /// closes them through the returned presenter; runs its two-second start-up.
    /// </summary>
    public HeadlessAdPresenter StartAdverts()
    {
        var presenter = new HeadlessAdPresenter { AutoComplete = false };
        GameAdNetwork.Install(new AdNetworkSettings { MinLatency = TimeSpan.Zero, MaxLatency = TimeSpan.Zero, FillRate = 1, Seed = 5 }, presenter);
        var manager = MyAdsManager.EnsureCreated();
        Driver.Step();
        Driver.AdvanceSeconds(2.0);
        Assert.True(Driver.StepUntil(() => manager.isAdmobInitialized && manager.IsRewardedAvailable(), 20), "adverts did not start");
        return presenter;
    }

    /// <summary>Runs a frame and the one after, so components started and a requested scene swap happened.</summary>
    public void Settle() => Driver.Step(2);

    /// <summary>The scene now loaded.</summary>
    public static string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>A component of the loaded scene.</summary>
    public static T Find<T>() where T : class => EngineObject.FindObjectOfType<T>(true) ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    /// <summary>Cleans up.</summary>
    public override void Dispose()
    {
        Application.UrlOpener = null;
        PlayerPrefs.Reset(null);
        base.Dispose();
    }
}
