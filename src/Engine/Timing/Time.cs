namespace StyleShowdown.Engine.Timing;

/// <summary>The frame's clocks: scaled game time and unscaled real time, set once per frame by the loop.</summary>
public static class Time
{
    /// <summary>Longest scaled step a single frame may take, so a stall does not teleport the game.</summary>
    public const float maximumDeltaTime = 1f / 3f;

    private static float _timeScale = 1f;

    /// <summary>The wall clock behind dates, stamps and real-time budgets; tests put a fake one here.</summary>
    public static TimeProvider wallClock { get; set; } = TimeProvider.System;

    /// <summary>Scaled seconds the last frame took.</summary>
    public static float deltaTime { get; private set; }

    /// <summary>Real seconds the last frame took.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the loop started.</summary>
    public static float time => (float)timeAsDouble;

    /// <summary>Scaled seconds since the loop started, full precision.</summary>
    public static double timeAsDouble { get; private set; }

    /// <summary>Real seconds since the loop started at the start of this frame.</summary>
    public static float unscaledTime => (float)realtimeSinceStartupAsDouble;

    /// <summary>Real seconds since the loop started.</summary>
    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;

    /// <summary>Real seconds since the loop started, full precision.</summary>
    public static double realtimeSinceStartupAsDouble { get; private set; }

    /// <summary>Frames begun so far.</summary>
    public static int frameCount { get; private set; }

    /// <summary>Multiplier of game time; 0 pauses everything that runs on scaled time.</summary>
    public static float timeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
            _timeScale = value;
        }
    }

    /// <summary>
    /// While true, game time stands still whatever <see cref="timeScale"/> says, as a phone pauses an app that
    /// something covers; real time runs on. Kept apart from the time scale, which the game sets for its own reasons.
    /// </summary>
    public static bool held { get; set; }

    internal static void Advance(double realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        realtimeSinceStartupAsDouble += realDelta;
        unscaledDeltaTime = (float)realDelta;
        deltaTime = held ? 0f : (float)Math.Min(realDelta, maximumDeltaTime) * _timeScale;
        timeAsDouble += deltaTime;
        frameCount++;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        held = false;
        wallClock = TimeProvider.System;
        deltaTime = 0;
        unscaledDeltaTime = 0;
        timeAsDouble = 0;
        realtimeSinceStartupAsDouble = 0;
        frameCount = 0;
    }
}
