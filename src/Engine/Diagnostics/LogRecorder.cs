using System.Collections.Concurrent;

namespace StyleShowdown.Engine.Diagnostics;

/// <summary>A sink that keeps log lines in memory so tests can read them.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly Action<LogLevel, string> _sink;

    /// <summary>Starts recording.</summary>
    public LogRecorder()
    {
        _sink = (_, line) => _lines.Enqueue(line);
        Debug.AddSink(_sink);
    }

    /// <summary>The lines recorded so far, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines.ToArray();

    /// <summary>Stops recording.</summary>
    public void Dispose() => Debug.RemoveSink(_sink);
}
