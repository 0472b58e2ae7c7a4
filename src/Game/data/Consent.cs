namespace StyleShowdown.Game.Data;

/// <summary>The player's agreement to the first-run consent dialog, kept in the preferences store.</summary>
public static class Consent
{
    /// <summary>Preferences key of the agreement: 0 = not yet, anything else = agreed.</summary>
    public const string Key = "IsFirstTime";

    /// <summary>Whether the player has agreed (in this run or before); no advert is asked for until then.</summary>
    public static bool Given => PlayerPrefs.GetInt(Key, 0) != 0;
}
