namespace StyleShowdown.Engine.Testing;

/// <summary>Resets the process-wide engine state between tests and runs.</summary>
public static class EngineRuntime
{
    /// <summary>Destroys every object and clears the clocks, queues, scenes (optionally keeping the registry) and input.</summary>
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
        AudioListener.Reset();
        Application.QuitRequested = false;
        Texture2D.ClearPending();
        GameLoop.Current?.Events.Reset();
    }

    /// <summary>Number of live routines (for tests of ownership and cancellation).</summary>
    public static int RoutineCount => Scheduler.Count;

    /// <summary>Number of running tweens.</summary>
    public static int TweenCount => TweenRunner.Count;
}
