namespace StyleShowdown.Engine.Services;

/// <summary>The display as the game sees it: the window's size and the sleep setting.</summary>
public static class Screen
{
    /// <summary>Window width in pixels (the host keeps it current).</summary>
    public static int width { get; internal set; } = 540;

    /// <summary>Window height in pixels.</summary>
    public static int height { get; internal set; } = 960;

    /// <summary>Whether the window covers the screen; the host applies changes.</summary>
    public static bool fullScreen { get; set; }

    /// <summary>Seconds of inactivity before the display may sleep; <see cref="SleepTimeout.NeverSleep"/> keeps it awake.</summary>
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    /// <summary>The host reports the window size.</summary>
    public static void SetWindowSize(int w, int h)
    {
        width = w;
        height = h;
    }

    /// <summary>Back to the start-up values.</summary>
    internal static void Reset()
    {
        SetWindowSize(540, 960);
        fullScreen = false;
        sleepTimeout = SleepTimeout.SystemSetting;
    }
}

/// <summary>Values for <see cref="Screen.sleepTimeout"/>.</summary>
public static class SleepTimeout
{
    /// <summary>Never let the display sleep.</summary>
    public const int NeverSleep = -1;
    /// <summary>Use the system's setting.</summary>
    public const int SystemSetting = -2;
}
