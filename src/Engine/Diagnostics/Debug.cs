using System.Collections.Concurrent;

namespace StyleShowdown.Engine.Diagnostics;

/// <summary>The diagnostic log: one line per message, to standard error, an optional file and any attached sinks.</summary>
public static class Debug
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Sinks = new();
    private static StreamWriter? _file;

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

    /// <summary>Starts appending lines to a log file; a file that cannot be opened leaves the log on standard error only.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFile();
            try
            {
                var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
                _file = new StreamWriter(stream) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file = null;
                if (WriteToStandardError) Console.Error.WriteLine($"log file unavailable: {e.Message}");
            }
        }
    }

    /// <summary>Stops writing to the log file.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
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
            try { _file?.WriteLine(line); }
            catch (IOException) { _file = null; }
            foreach (var sink in Sinks) sink(level, line);
        }
    }
}
