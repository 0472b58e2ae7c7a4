namespace StyleShowdown.Sdk.DailyRewards;

/// <summary>A small key-value store the calendar keeps its state in; the game backs it with its preferences.</summary>
public interface IPreferenceStore
{
    /// <summary>True when a value is stored under <paramref name="key"/>.</summary>
    bool HasKey(string key);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    int GetInt(string key, int defaultValue);

    /// <summary>Stores an integer.</summary>
    void SetInt(string key, int value);

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    string GetString(string key, string defaultValue);

    /// <summary>Stores a text.</summary>
    void SetString(string key, string value);

    /// <summary>Removes a value.</summary>
    void DeleteKey(string key);
}
