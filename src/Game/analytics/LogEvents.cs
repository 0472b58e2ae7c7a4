using System.Globalization;
using System.Text;
using System.Text.Json;

namespace StyleShowdown.Game.Analytics;

/// <summary>
/// The game's analytics hooks. Every event becomes one JSON object on its own line of "analytics.jsonl" in the
/// data directory; nothing leaves the device. A file that cannot be written is reported once in the log and the
/// game carries on without it.
/// </summary>
public sealed class LogEvents
{
    /// <summary>Name of the event file in the data directory.</summary>
    public const string FileName = "analytics.jsonl";

    private static LogEvents? _instance;
    private readonly object _gate = new();
    private bool _failureReported;

    /// <summary>The hooks, created on first use.</summary>
    public static LogEvents Instance => _instance ??= new LogEvents();

    /// <summary>Where the events go: the current data directory's event file.</summary>
    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>Clock for the time stamps; the engine's wall clock unless a test sets its own.</summary>
    internal TimeProvider? Clock { get; set; }

    /// <summary>Events written in this run.</summary>
    public int Written { get; private set; }

    /// <summary>Something began: a screen opened, a level started.</summary>
    public void EventStarted(string scene, string eventId, string status = "Started") => Write("started", scene, eventId, status);

    /// <summary>Something was finished successfully.</summary>
    public void EventCompleted(string scene, string eventId, string status = "Completed") => Write("completed", scene, eventId, status);

    /// <summary>Something was lost or given up.</summary>
    public void EventFailed(string scene, string eventId, string status = "Failed") => Write("failed", scene, eventId, status);

    /// <summary>Any other moment worth counting (a button choice, a reward).</summary>
    public void Event(string scene, string eventId, string status) => Write("event", scene, eventId, status);

    /// <summary>One event as its line (without the line break).</summary>
    internal static string FormatLine(DateTimeOffset time, string kind, string? scene, string? eventId, string? status)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("kind", kind);
            json.WriteString("scene", scene ?? "");
            json.WriteString("event", eventId ?? "");
            json.WriteString("status", status ?? "");
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private void Write(string kind, string? scene, string? eventId, string? status)
    {
        lock (_gate)
        {
            string path = "";
            try
            {
                var line = FormatLine((Clock ?? Time.wallClock).GetUtcNow(), kind, scene, eventId, status) + "\n";
                path = FilePath;
                using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                var bytes = Encoding.UTF8.GetBytes(line);
                file.Write(bytes, 0, bytes.Length);
                file.Flush(flushToDisk: false);
                Written++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                if (_failureReported) return;
                _failureReported = true;
                Debug.LogWarning($"Analytics events are not recorded: cannot write {(path.Length > 0 ? path : FileName)} ({e.Message.Replace('\n', ' ')})");
            }
        }
    }

    /// <summary>Forgets the hooks so the next <see cref="Instance"/> starts fresh (tests).</summary>
    internal static void ResetInstance() => _instance = null;
}
