namespace StyleShowdown.Engine.Timing;

/// <summary>The machine's monotonic clock, read through a <see cref="TimeProvider"/>.</summary>
public sealed class SystemClock : IClock
{
    private readonly TimeProvider _time;
    private readonly long _start;

    /// <summary>Starts the clock on a time provider; the system's by default.</summary>
    public SystemClock(TimeProvider? time = null)
    {
        _time = time ?? TimeProvider.System;
        _start = _time.GetTimestamp();
    }

    /// <inheritdoc />
    public double Now => _time.GetElapsedTime(_start).TotalSeconds;
}
