using StyleShowdown.Sdk.DailyRewards;

namespace StyleShowdown.Game.Menus;

/// <summary>The daily-rewards calendar's store on the engine's preferences; every change is written at once so a claim survives a crash.</summary>
public sealed class PlayerPrefsStore : IPreferenceStore
{
    /// <inheritdoc />
    public bool HasKey(string key) => PlayerPrefs.HasKey(key);

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue) => PlayerPrefs.GetInt(key, defaultValue);

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
    }

    /// <inheritdoc />
    public string GetString(string key, string defaultValue) => PlayerPrefs.GetString(key, defaultValue);

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        PlayerPrefs.SetString(key, value);
        PlayerPrefs.Save();
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        PlayerPrefs.DeleteKey(key);
        PlayerPrefs.Save();
    }
}
