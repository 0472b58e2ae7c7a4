using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace StyleShowdown.Engine.Services;

/// <summary>
/// A small key-value store of int, float and string values, kept in "prefs.json" in the data directory.
/// Loaded on first use; written whole by <see cref="Save"/> (the host also saves at quit).
/// A key holds one value of one type; setting it with another type replaces it.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>Name of the file in the data directory.</summary>
    public const string FileName = "prefs.json";

    private const int MaxFileBytes = 1024 * 1024;
    private static readonly object Gate = new();
    private static readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);
    private static string? _directory;
    private static bool _loaded;
    private static bool _dirty;
    private static bool _blocked;
    private static bool _inBackground;
    private static readonly BackgroundFileWriter Writer = new("prefs writer", WriteFile);

    /// <summary>
    /// Whether <see cref="Save"/> hands the file to a writer thread instead of writing it before it returns: a flushed
    /// write waits for the disk, which a busy one can make a tenth of a second or more, and saves come from button
    /// presses. The game turns it on; <see cref="Flush"/> waits for what was handed over. Off after a reset.
    /// </summary>
    public static bool WritesInBackground
    {
        get { lock (Gate) return _inBackground; }
        set { lock (Gate) _inBackground = value; }
    }

    /// <summary>The integer at the key, or 0 when the key is missing or holds another type.</summary>
    public static int GetInt(string key) => GetInt(key, 0);

    /// <summary>The integer at the key, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    public static int GetInt(string key, int defaultValue) => Get(key, defaultValue);

    /// <summary>Sets an integer.</summary>
    public static void SetInt(string key, int value) => Set(key, value);

    /// <summary>The float at the key, or 0 when the key is missing or holds another type.</summary>
    public static float GetFloat(string key) => GetFloat(key, 0f);

    /// <summary>The float at the key, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    public static float GetFloat(string key, float defaultValue) => Get(key, defaultValue);

    /// <summary>Sets a float.</summary>
    public static void SetFloat(string key, float value) => Set(key, value);

    /// <summary>The text at the key, or "" when the key is missing or holds another type.</summary>
    public static string GetString(string key) => GetString(key, "");

    /// <summary>The text at the key, or <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    public static string GetString(string key, string defaultValue) => Get(key, defaultValue);

    /// <summary>Sets a text (null is stored as "").</summary>
    public static void SetString(string key, string? value) => Set(key, value ?? "");

    /// <summary>Whether the key holds a value.</summary>
    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            EnsureLoaded();
            return Values.ContainsKey(key);
        }
    }

    /// <summary>Removes the key and its value.</summary>
    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            EnsureLoaded();
            if (Values.Remove(key)) _dirty = true;
        }
    }

    /// <summary>Removes every key.</summary>
    public static void DeleteAll()
    {
        lock (Gate)
        {
            EnsureLoaded();
            if (Values.Count > 0) _dirty = true;
            Values.Clear();
        }
    }

    /// <summary>
    /// Writes the values to the file if anything changed. Never throws for file trouble (the host calls it at quit,
    /// when the data folder may be gone): a failed write is logged and tried again at the next save.
    /// </summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (!_loaded || !_dirty || _blocked) return;
            string? path = null;
            try
            {
                path = FilePath;
                if (_inBackground)
                {
                    Writer.HandOver(Serialize(), path, "", 0);
                    _dirty = false;
                    return;
                }
                AtomicFile.WriteAllBytes(path, Serialize());
                _dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Could not save preferences to {path ?? FileName}: {e.Message}");
            }
        }
    }

    /// <summary>Waits until every file <see cref="Save"/> handed to the writer thread is on the disk or has failed.</summary>
    public static void Flush() => Writer.Flush();

    // On the writer's thread: a failed write is logged and the values count as unsaved, so the next save tries again.
    private static void WriteFile(string path, string backupPath, ReadOnlySpan<byte> bytes, long attempt)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not save preferences to {path}: {e.Message}");
            lock (Gate) _dirty = true;
        }
    }

    /// <summary>Forgets the values in memory and reads from <paramref name="directory"/> (or the data directory) on next use.</summary>
    internal static void Reset(string? directory)
    {
        // a write still on its way would land after the next read
        Writer.Flush();
        lock (Gate)
        {
            Values.Clear();
            _directory = directory;
            _loaded = false;
            _dirty = false;
            _blocked = false;
            _inBackground = false;
        }
    }

    private static string FilePath => Path.Combine(_directory ?? Application.persistentDataPath, FileName);

    private static T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            EnsureLoaded();
            return Values.TryGetValue(key, out var v) && v is T typed ? typed : defaultValue;
        }
    }

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            EnsureLoaded();
            Values[key] = value;
            _dirty = true;
        }
    }

    private static void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        string path;
        try
        {
            path = FilePath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not read preferences: the data directory is unavailable ({e.Message}); using defaults");
            return;
        }
        AtomicFile.RemoveStaleTemporaries(path);

        var read = BoundedFile.Read(path, MaxFileBytes);
        string problem;
        switch (read.Status)
        {
            case ReadStatus.Missing:
                return;
            case ReadStatus.Ok:
                if (Parse(read.Bytes) is not { } bad) return;
                problem = bad;
                break;
            case ReadStatus.Denied or ReadStatus.Failed:
                // Not the file's fault: leave it where it is, and do not write over what could not be read.
                _blocked = true;
                Debug.LogError($"Could not read preferences from {path}: {read.Problem}; using defaults and not saving them in this run");
                return;
            default:
                problem = read.Problem ?? "unreadable";
                break;
        }

        Values.Clear();
        var aside = AtomicFile.SetAside(path, out var error);
        Debug.LogWarning(aside is not null
            ? $"Preferences file {path} was unreadable ({problem}); kept it as {aside} and started with defaults"
            : $"Preferences file {path} was unreadable ({problem}) and could not be renamed ({error}); started with defaults");
    }

    /// <summary>Reads the file's values; returns what is wrong, or null.</summary>
    private static string? Parse(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 4 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "not a JSON object";
            var read = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var section in root.EnumerateObject())
            {
                if (section.Value.ValueKind != JsonValueKind.Object) return $"\"{section.Name}\" is not an object";
                foreach (var entry in section.Value.EnumerateObject())
                {
                    object? value = section.Name switch
                    {
                        "ints" => entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var i) ? i : null,
                        "floats" => ReadFloat(entry.Value),
                        "strings" => entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString() : null,
                        _ => null,
                    };
                    if (value is null) return $"bad value for \"{entry.Name}\" in \"{section.Name}\"";
                    read[entry.Name] = value;
                }
            }
            foreach (var (k, v) in read) Values[k] = v;
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // A lone surrogate in a key or text throws InvalidOperationException from the reader, not JsonException.
            return e.Message.Replace('\n', ' ').Replace('\r', ' ');
        }
    }

    private static object? ReadFloat(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var f)) return f;
        if (e.ValueKind == JsonValueKind.String && float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f)) return f;
        return null;
    }

    private static ReadOnlySpan<byte> Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            w.WriteStartObject();
            WriteSection<int>(w, "ints", (x, v) => x.WriteNumberValue(v));
            WriteSection<float>(w, "floats", (x, v) =>
            {
                if (float.IsFinite(v)) x.WriteNumberValue(v);
                else x.WriteStringValue(v.ToString(CultureInfo.InvariantCulture));
            });
            WriteSection<string>(w, "strings", (x, v) => x.WriteStringValue(v));
            w.WriteEndObject();
        }
        return buffer.WrittenSpan;
    }

    private static void WriteSection<T>(Utf8JsonWriter w, string name, Action<Utf8JsonWriter, T> write)
    {
        w.WriteStartObject(name);
        foreach (var (key, value) in Values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (value is not T typed) continue;
            w.WritePropertyName(key);
            write(w, typed);
        }
        w.WriteEndObject();
    }
}
