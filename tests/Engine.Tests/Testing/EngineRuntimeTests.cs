/*
 * Checks that EngineRuntime.Reset undoes changes to static engine state. The one test moves
 * logging, preferences, application, screen, input, audio and clock settings away from their
 * defaults, resets, and compares each with its expected value. Dispose resets once more, so an
 * assertion that fails midway leaves no changed setting for the next test.
 */
using Microsoft.Extensions.Time.Testing;
using StyleShowdown.Engine.Testing;
using StyleShowdown.Engine.Tests.Services;

namespace StyleShowdown.Engine.Tests.Testing;

[Collection("Engine")]
public sealed class EngineRuntimeTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose()
    {
        EngineRuntime.Reset();
        _dir.Dispose();
    }

    [Fact]
    public void Reset_puts_every_process_wide_engine_setting_back()
    {
        var lines = new List<string>();
        // The list must still be empty after the reset, so it proves two things: the sink was
        // removed, and none of the steps before the reset logged a line.
        Debug.AddSink((_, line) => lines.Add(line));
        Debug.WriteToStandardError = false;
        var logFile = _dir.File("run.log");
        Debug.OpenFile(logFile);
        Application.persistentDataPath = _dir.Path;
        PlayerPrefs.Reset(_dir.Path);
        PlayerPrefs.SetInt("kept", 3);
        Application.UrlOpener = _ => { };
        Application.internetReachability = NetworkReachability.NotReachable;
        SceneManager.PreparationBudgetSeconds = 0;
        Screen.SetWindowSize(100, 200);
        Screen.fullScreen = true;
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Input.multiTouchEnabled = false;
        AudioListener.volume = 0.2f;
        Time.wallClock = new FakeTimeProvider();

        EngineRuntime.Reset();

        Debug.Log("after the reset");
        Assert.Empty(lines);
        Assert.DoesNotContain("after the reset", File.ReadAllText(logFile), StringComparison.Ordinal);
        Assert.Null(Application.UrlOpener);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.internetReachability);
        Assert.Equal(SceneManager.DefaultPreparationBudgetSeconds, SceneManager.PreparationBudgetSeconds);
        Assert.Equal((540, 960, false, SleepTimeout.SystemSetting), (Screen.width, Screen.height, Screen.fullScreen, Screen.sleepTimeout));
        Assert.True(Input.multiTouchEnabled);
        Assert.Equal(1f, AudioListener.volume);
        Assert.Same(TimeProvider.System, Time.wallClock);
        // The unsaved preference is gone; the preferences read the data directory again.
        Assert.False(PlayerPrefs.HasKey("kept"));
        // The sequence no longer continues from the seed (a one-in-two-billion chance of a false alarm).
        Random.InitState(9);
        // The first draw is thrown away and the second remembered. Reseeding with 9 and drawing
        // once would make the next draw repeat that number, so a different one after Reset shows
        // that the seeded sequence was dropped.
        Random.Range(0, int.MaxValue);
        var next = Random.Range(0, int.MaxValue);
        Random.InitState(9);
        Random.Range(0, int.MaxValue);
        EngineRuntime.Reset();
        Assert.NotEqual(next, Random.Range(0, int.MaxValue));
    }
}
