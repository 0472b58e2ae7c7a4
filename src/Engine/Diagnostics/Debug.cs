using System.Collections.Concurrent;

namespace StyleShowdown.Engine.Diagnostics;

/// <summary>The diagnostic log: one line per message, to standard error, an optional file and any attached sinks.</summary>
public static class Debug
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Sinks = new();
    private const int RetryMilliseconds = 1000;
    private static StreamWriter? _file;
    private static string? _filePath;
    private static bool _truncateOnOpen;
    private static long _lost;
    private static string? _lostReason;
    private static long _nextAttempt;

    /// <summary>Whether lines also go to standard error (on by default; tests switch it off).</summary>
    public static bool WriteToStandardError { get; set; } = true;

    /// <summary>Writes an information line.</summary>
    public static void Log(object? message) => Write(LogLevel.Info, message?.ToString() ?? "Null");

    /// <summary>Writes a warning line.</summary>
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "Null");

    /// <summary>Writes an error line.</summary>
    public static void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "Null");

    /// <summary>Writes an exception caught at a component boundary as one line naming where it happened.</summary>
    public static void LogException(Exception exception, string where)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var text = exception.Message.Replace('\n', ' ').Replace('\r', ' ');
        Write(LogLevel.Error, $"{exception.GetType().Name} in {where}: {text}");
    }

    /// <summary>Adds a sink that receives every line (level and text).</summary>
    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    /// <summary>Removes a sink added before.</summary>
    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    /// <summary>
    /// Starts a fresh log file. A file that cannot be opened or written now is tried again at later lines (at most
    /// once a second), so the log picks up again once the disk allows; the lines lost meanwhile are counted there.
    /// </summary>
    public static void OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        lock (Gate)
        {
            CloseFile();
            _filePath = path;
            _lost = 0;
            _lostReason = null;
            _nextAttempt = 0;
            TryOpen(FileMode.Create);
        }
    }

    /// <summary>Stops writing to the log file. Never throws: a last line that cannot be flushed is simply lost.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            DropFile();
            _filePath = null;
        }
    }

    private static void DropFile()
    {
        try { _file?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
        _file = null;
    }

    private static void TryOpen(FileMode mode)
    {
        try
        {
            var stream = new FileStream(_filePath!, mode, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream) { AutoFlush = true };
            _truncateOnOpen = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            _truncateOnOpen = mode == FileMode.Create;
            // Said once; the retries that follow stay quiet until one works.
            if (_lostReason is null && WriteToStandardError) Console.Error.WriteLine($"log file unavailable: {e.Message}");
            Lose(e);
        }
    }

    // The wall clock, so a test can move it on instead of waiting.
    private static long Now() => Time.wallClock.GetUtcNow().ToUnixTimeMilliseconds();

    private static void Lose(Exception e)
    {
        _lostReason = e.Message;
        _nextAttempt = Now() + RetryMilliseconds;
    }

    /// <summary>Writes a line to the file, reopening it when an earlier write failed; false when the line did not reach it.</summary>
    private static bool WriteToFile(string line)
    {
        if (_filePath is null) return true;
        if (_file is null)
        {
            if (Now() < _nextAttempt) return false;
            TryOpen(_truncateOnOpen ? FileMode.Create : FileMode.Append);
            if (_file is null) return false;
        }
        try
        {
            if (_lost > 0)
            {
                _file.WriteLine($"{_lost} log lines could not be written to {_filePath} ({_lostReason})");
                _lost = 0;
            }
            _file.WriteLine(line);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // The writer may hold half a line now; start over with a fresh one at the next attempt.
            DropFile();
            Lose(e);
            return false;
        }
    }

    /// <summary>Closes the log file and drops every sink (the echo to standard error is the runner's choice and stays).</summary>
    internal static void Reset()
    {
        lock (Gate)
        {
            CloseFile();
            Sinks.Clear();
        }
    }

    private static void Write(LogLevel level, string line)
    {
        lock (Gate)
        {
            if (WriteToStandardError) Console.Error.WriteLine(line);
            if (!WriteToFile(line)) _lost++;
            foreach (var sink in Sinks) sink(level, line);
        }
    }
}
