namespace StyleShowdown.Engine.Testing;

/// <summary>Resets the process-wide engine state between tests and runs.</summary>
public static class EngineRuntime
{
    /// <summary>
    /// Puts every process-wide engine static back to its start-up state: destroys every object, clears the clocks,
    /// queues, scenes (optionally keeping the registry), input (the pad too), the focus ring's look, sound, preferences (read again from the data directory),
    /// the random sequence, the address opener, reachability, the screen and the log's sinks and file.
    /// The app's name, its data directory and whether the log echoes to standard error are set up by the runner and stay.
    /// </summary>
    public static void Reset(bool keepSceneRegistry = false)
    {
        World.Reset();
        Lifecycle.Reset();
        Scheduler.Reset();
        DelayedCall.Reset();
        TweenRunner.Reset();
        SceneManager.Reset(keepSceneRegistry);
        Time.Reset();
        MainThread.Clear();
        Input.Reset();
        FocusRingStyle.Reset();
        AudioListener.Reset();
        Input.multiTouchEnabled = true;
        Application.QuitRequested = false;
        Texture2D.ClearPending();
        Texture2D.UploadsAhead = false;
        Application.UrlOpener = null;
        Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        SceneManager.PreparationBudgetSeconds = SceneManager.DefaultPreparationBudgetSeconds;
        PlayerPrefs.Reset(null);
        Random.Reset();
        Screen.Reset();
        Debug.Reset();
        GameLoop.Current?.Events.Reset();
    }

    /// <summary>
    /// Blocks until another thread has handed the main thread work (a finished download, an SDK callback)
    /// or the timeout passed; true when work is waiting. Tests wait on this instead of sleeping.
    /// </summary>
    public static bool WaitForMainThreadWork(TimeSpan timeout) => MainThread.WaitForPost(timeout);

    /// <summary>Number of live routines (for tests of ownership and cancellation).</summary>
    public static int RoutineCount => Scheduler.Count;

    /// <summary>Number of running tweens.</summary>
    public static int TweenCount => TweenRunner.Count;
}
