namespace StyleShowdown.Engine.Raylib;

/// <summary>One picture held on the GPU, as a memory report sees it.</summary>
/// <param name="Name">The engine texture's name (the art cache's key for a drawn picture).</param>
/// <param name="Width">Width of the uploaded picture, its clear border included.</param>
/// <param name="Height">Height of the uploaded picture, its clear border included.</param>
/// <param name="Levels">Mipmap levels, the largest included.</param>
/// <param name="Bytes">Bytes of every level as sent to the driver.</param>
/// <param name="FramesIdle">Frames since it was last drawn.</param>
/// <param name="Readable">Whether its pixels are still kept on the CPU as well.</param>
public readonly record struct GpuTexture(string Name, int Width, int Height, int Levels, long Bytes, int FramesIdle, bool Readable);

/// <summary>
/// What the open window holds on the GPU. Software GL keeps all of it in the process's own memory, so a memory report
/// lists it beside the heaps. Read it on the window's thread (from <see cref="RaylibHostOptions.AfterFrame"/>).
/// </summary>
public static class GpuTextures
{
    /// <summary>Every picture the open window holds now; empty without a window.</summary>
    public static IReadOnlyList<GpuTexture> Snapshot() => TextureCache.Open?.Snapshot() ?? [];

    /// <summary>Times the C allocator's heap was trimmed after pictures were freed, and the longest trim in ms.</summary>
    public static (int count, double longestMs) Trims => (TextureCache.Trims, TextureCache.LongestTrimMs);
}
