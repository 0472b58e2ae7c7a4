using StyleShowdown.Engine;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.Menus;

/// <summary>A fresh game for a menu test: also fresh preferences, sound switches, music keeper and a link recorder.</summary>
public class MenuTestContext : GameTestContext
{
    /// <summary>Addresses handed to the system opener.</summary>
    public List<string> OpenedLinks { get; } = new();

    /// <summary>Creates the context.</summary>
    public MenuTestContext(double frameSeconds = 1.0 / 60.0) : base(frameSeconds)
    {
        ResetMenuState();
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
        ResetMenuState();
        PlayerPrefs.Reset(null);
        base.Dispose();
    }

    private static void ResetMenuState()
    {
        SoundSettings.Reset();
        BgSoundController.ResetInstance();
        DailyRewardsInterface.Reset();
        MenuEvents.Sink = null;
    }
}
