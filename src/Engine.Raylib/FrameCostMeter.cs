using System.Diagnostics;

namespace StyleShowdown.Engine.Raylib;

/// <summary>Adds up a frame's costs as they happen; one per window.</summary>
internal sealed class FrameCostMeter
{
    private int _uploads, _fonts;
    private long _uploadTicks, _fontTicks;
    private TimeSpan _jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);

    public void Uploaded(long since)
    {
        _uploads++;
        _uploadTicks += Stopwatch.GetTimestamp() - since;
    }

    public void Rasterised(long since)
    {
        _fonts++;
        _fontTicks += Stopwatch.GetTimestamp() - since;
    }

    /// <summary>Time spent rasterising sizes ahead of their drawing in this frame (counted when each is drawn first).</summary>
    public void RasterisedAhead(long since) => _fontTicks += Stopwatch.GetTimestamp() - since;

    /// <summary>The frame's record from its stage stamps; starts the next frame's counts.</summary>
    public FrameCost Close(long start, long ticked, long drawn, long ended, long presented, int collections, TimeSpan paused)
    {
        var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        var cost = new FrameCost
        {
            TickMs = Ms(ticked - start),
            DrawMs = Ms(drawn - ticked),
            EndFrameMs = Ms(ended - drawn),
            PresentMs = Ms(presented - ended),
            Uploads = _uploads,
            UploadMs = Ms(_uploadTicks),
            FontSizes = _fonts,
            FontMs = Ms(_fontTicks),
            Collections = collections,
            CollectorMs = paused.TotalMilliseconds,
            JitMs = (jit - _jit).TotalMilliseconds,
        };
        _jit = jit;
        _uploads = _fonts = 0;
        _uploadTicks = _fontTicks = 0;
        return cost;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
