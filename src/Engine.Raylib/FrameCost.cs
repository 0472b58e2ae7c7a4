namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// Where the window's last frame spent its time: the game's tick, the pictures and font sizes sent to the GPU, the
/// drawing and the present; benches read it to say what a slow frame did.
/// </summary>
public readonly record struct FrameCost
{
    /// <summary>The loop's tick (input, updates, routines, scene swaps, building the draw list), in ms.</summary>
    public double TickMs { get; init; }

    /// <summary>Drawing the list, the uploads and font rasterising inside it included, in ms.</summary>
    public double DrawMs { get; init; }

    /// <summary>The loop's end of frame: routines waiting for it and a scene swap, the new scene's build included, in ms.</summary>
    public double EndFrameMs { get; init; }

    /// <summary>Presenting the picture (with any wait for the frame cap), in ms.</summary>
    public double PresentMs { get; init; }

    /// <summary>The whole frame, from its start to the picture presented, in ms.</summary>
    public double TotalMs => TickMs + DrawMs + EndFrameMs + PresentMs;

    /// <summary>Pictures uploaded (ahead of drawing and on first drawing).</summary>
    public int Uploads { get; init; }

    /// <summary>Time spent uploading them, in ms.</summary>
    public double UploadMs { get; init; }

    /// <summary>Font sizes rasterised.</summary>
    public int FontSizes { get; init; }

    /// <summary>Time spent rasterising them, in ms.</summary>
    public double FontMs { get; init; }

    /// <summary>Garbage collections (any generation) that ran during the frame.</summary>
    public int Collections { get; init; }

    /// <summary>Time the collector held the game's threads during the frame, in ms.</summary>
    public double CollectorMs { get; init; }

    /// <summary>Time the game's thread spent compiling methods during the frame (a cold run's first calls), in ms.</summary>
    public double JitMs { get; init; }

    /// <summary>A short line for a report: "tick 3 ms, draw 12 ms (2 uploads 8 ms, 1 font sizes 3 ms), end 0 ms, present 1 ms".</summary>
    public override string ToString()
    {
        var draw = Uploads == 0 && FontSizes == 0 ? "" : $" ({Uploads} uploads {UploadMs:F0} ms, {FontSizes} font sizes {FontMs:F0} ms)";
        var gc = Collections == 0 ? "" : $", {Collections} GCs {CollectorMs:F0} ms";
        var jit = JitMs < 0.5 ? "" : $", JIT {JitMs:F0} ms";
        return $"tick {TickMs:F0} ms, draw {DrawMs:F0} ms{draw}, end {EndFrameMs:F0} ms, present {PresentMs:F0} ms{gc}{jit}";
    }
}
