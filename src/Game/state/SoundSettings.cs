namespace StyleShowdown.Game.State;

/// <summary>
/// The player's sound, music and vibration switches (kept in <see cref="SaveData"/>). Screens hand their audio
/// sources to <see cref="Apply"/> (effects) or <see cref="ApplyMusic"/> (music loops); those sources then follow
/// the switches for as long as they live, including changes made while they play.
/// </summary>
public static class SoundSettings
{
    /// <summary>Raised after a switch changed or the record was reset or reloaded.</summary>
    public static event Action? Changed;

    /// <summary>Sound effects are on.</summary>
    public static bool SoundOn => SaveData.Instance.isSound;

    /// <summary>Background music is on.</summary>
    public static bool MusicOn => SaveData.Instance.isMusic;

    /// <summary>Vibration is on (no device here vibrates; the switch is kept for the save file).</summary>
    public static bool VibrationOn => SaveData.Instance.isVibration;

    /// <summary>Makes a sound-effect source follow the sound switch: while it is off the source is disabled and stays silent.</summary>
    public static AudioSource? Apply(AudioSource? sfx) => Follow(sfx, music: false);

    /// <summary>Makes a music source follow the music switch: off stops it at once, on starts a looping play-on-awake source again.</summary>
    public static AudioSource? ApplyMusic(AudioSource? music) => Follow(music, music: true);

    /// <summary>Turns sound effects on or off and saves at once.</summary>
    public static void SetSound(bool on)
    {
        SaveData.Instance.isSound = on;
        Save();
    }

    /// <summary>Turns the music on or off and saves at once.</summary>
    public static void SetMusic(bool on)
    {
        SaveData.Instance.isMusic = on;
        Save();
    }

    /// <summary>Turns vibration on or off and saves at once.</summary>
    public static void SetVibration(bool on)
    {
        SaveData.Instance.isVibration = on;
        Save();
    }

    /// <summary>Tells every following source and switch display to read the record again (after a reset or load).</summary>
    public static void Refresh() => Changed?.Invoke();

    private static void Save()
    {
        Zeph_SaveLoad.SaveProgress();
        Refresh();
    }

    private static AudioSource? Follow(AudioSource? source, bool music)
    {
        if (source is null || !source) return source;
        var gate = source.GetComponent<SoundSettingsGate>() ?? source.gameObject.AddComponent<SoundSettingsGate>();
        gate.source = source;
        gate.isMusic = music;
        gate.Apply();
        return source;
    }

    /// <summary>Drops every listener (tests).</summary>
    internal static void Reset() => Changed = null;
}
