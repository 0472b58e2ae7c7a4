using StyleShowdown.Engine;
using StyleShowdown.Engine.Testing;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests;

/// <summary>
/// A fresh game for one test: every static reset (<see cref="GameRuntime"/>), headless driver, its own data directory, a new save record and run state.
/// </summary>
public class GameTestContext : IDisposable
{
    /// <summary>Creates the context.</summary>
    public GameTestContext(double frameSeconds = 1.0 / 60.0)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "ss-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        GameRuntime.Reset();
        Application.persistentDataPath = DataDir;
        Zeph_SaveLoad.UseDirectory(DataDir);
        Driver = new TestDriver(frameSeconds);
        Debug.WriteToStandardError = false;
    }

    /// <summary>The player has agreed to the consent dialog, as before any advert.</summary>
    public static void GiveConsent() => PlayerPrefs.SetInt(StyleShowdown.Game.Data.Consent.Key, 1);

    /// <summary>The driver of the headless game.</summary>
    public TestDriver Driver { get; }

    /// <summary>The test's data directory.</summary>
    public string DataDir { get; }

    /// <summary>Registers every scene of the game and builds one at once.</summary>
    public void Start(string scene)
    {
        GameStartup.RegisterScenes();
        Assert.True(Driver.Host.Loop.StartWith(scene), $"scene {scene} is not registered");
    }

    /// <summary>Cleans up.</summary>
    public virtual void Dispose()
    {
        Driver.Dispose();
        GameRuntime.Reset();
        Debug.WriteToStandardError = true;
        try { Directory.Delete(DataDir, true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
