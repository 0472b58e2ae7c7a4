namespace StyleShowdown.Engine.Audio;

/// <summary>The ears of the game: master volume and pause for every sound.</summary>
public static class AudioListener
{
    private static float _volume = 1f;
    private static bool _pause;

    /// <summary>Master volume 0..1.</summary>
    public static float volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Push(); }
    }

    /// <summary>Pauses all sound.</summary>
    public static bool pause
    {
        get => _pause;
        set { _pause = value; Push(); }
    }

    private static void Push() => GameLoop.Current?.Audio.SetMaster(_volume, _pause);

    internal static void Reset()
    {
        _volume = 1f;
        _pause = false;
    }
}
