namespace StyleShowdown.Engine.Timing;

/// <summary>A source of real time in seconds, read once per frame by the loop.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary fixed start.</summary>
    double Now { get; }
}
