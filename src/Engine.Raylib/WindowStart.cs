namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// When the window's start reached each stage, in ms since <see cref="RaylibHostOptions.StartTimestamp"/>: the window
/// asked for, the window open, the game ready (<see cref="RaylibHostOptions.WindowOpened"/> returned), the first frame
/// begun. Read it from <see cref="RaylibHostOptions.FirstFramePresented"/>.
/// </summary>
public readonly record struct WindowStart
{
    /// <summary><see cref="RaylibHost.Run"/> began opening the window.</summary>
    public double OpeningMs { get; init; }

    /// <summary>The window was open.</summary>
    public double OpenMs { get; init; }

    /// <summary>The game had got ready (what the window's thread waited for it ends here).</summary>
    public double ReadyMs { get; init; }

    /// <summary>The first frame's tick began.</summary>
    public double FirstFrameMs { get; init; }

    /// <summary>A short line for the log: "window asked at 120 ms, open at 370 ms, game ready at 371 ms, first frame at 380 ms".</summary>
    public override string ToString() =>
        $"window asked at {OpeningMs:F0} ms, open at {OpenMs:F0} ms, game ready at {ReadyMs:F0} ms, first frame at {FirstFrameMs:F0} ms";
}
