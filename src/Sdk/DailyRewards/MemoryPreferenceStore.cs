/*
 * Keeps integers and texts in one dictionary behind one lock, so a key holds a single value and a
 * later write of either type replaces the earlier one. Nothing outlives the object.
 */
namespace StyleShowdown.Sdk.DailyRewards;

/// <summary>An in-memory <see cref="IPreferenceStore"/>, for tests and runs that keep nothing.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue)
    {
        lock (_gate)
        {
            // A key holding a text reads as missing here: after SetString("k", "5"), GetInt("k",
            // -1) gives -1.
            return _values.TryGetValue(key, out var value) && value is int i ? i : defaultValue;
        }
    }

    /// <inheritdoc />
    public void SetInt(string key, int value)
    {
        lock (_gate)
        {
            _values[key] = value;
        }
    }

    /// <inheritdoc />
    public string GetString(string key, string defaultValue)
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out var value) && value is string s ? s : defaultValue;
        }
    }

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        // Refusing null keeps HasKey and GetString in step: a stored null would count as present
        // yet read back as the default.
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            _values[key] = value;
        }
    }

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            _values.Remove(key);
        }
    }
}
