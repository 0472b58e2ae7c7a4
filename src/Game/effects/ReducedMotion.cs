namespace StyleShowdown.Game.Effects;

/// <summary>
/// The player's "Reduced motion" switch, kept in the preferences. While it is on, pulses, spins, confetti,
/// sparkles and camera zooms are replaced by instant changes.
/// </summary>
public static class ReducedMotion
{
    /// <summary>Preferences key of the switch (1 on, 0 off).</summary>
    public const string PrefKey = "ReducedMotion";

    /// <summary>The switch is on.</summary>
    public static bool On => PlayerPrefs.GetInt(PrefKey, 0) == 1;

    /// <summary>Turns the switch on or off and writes the preferences at once.</summary>
    public static void Set(bool on)
    {
        PlayerPrefs.SetInt(PrefKey, on ? 1 : 0);
        PlayerPrefs.Save();
    }

    /// <summary>Flips the switch.</summary>
    public static void Toggle() => Set(!On);

    /// <summary>The length of a movement: as asked, or none while the switch is on.</summary>
    public static float Duration(float seconds) => On ? 0f : seconds;
}
