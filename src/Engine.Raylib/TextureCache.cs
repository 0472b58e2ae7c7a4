using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures, keyed by <see cref="Texture2D.Id"/>: uploaded on first use, uploaded
/// again when the version changes, dropped when released or unused for a while. Sprites are usually drawn
/// smaller than their pictures (the window is half the canvas by default), so every texture gets mipmaps
/// and trilinear filtering. Each picture goes up inside a one-pixel transparent border: filtering then fades its outer
/// edge over about a pixel, so turned and scaled pictures stay smooth without multisampling. The border, the bleed and
/// the mipmaps are made on the CPU (<see cref="GpuImage"/>), for pictures waiting ahead of their drawing on a worker.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Transparent pixels around every uploaded picture, on each side.</summary>
    public const int Border = 1;

    /// <summary>Frames a texture may go unused before its GPU copy is freed.</summary>
    public const int IdleFrames = 600;

    /// <summary>GPU bytes freed (a scene's pictures left behind) after which a sweep trims the C allocator's heap.</summary>
    public const long TrimAfterBytes = 8L << 20;

    /// <summary>How long the last trim of the C allocator's heap took, in ms (for memory reports); 0 before one.</summary>
    public static double LastTrimMs { get; private set; }

    /// <summary>The longest trim of the C allocator's heap so far, in ms.</summary>
    public static double LongestTrimMs { get; private set; }

    /// <summary>Trims of the C allocator's heap so far.</summary>
    public static int Trims { get; private set; }

    private static readonly object TrimGate = new();

    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _stale = new();
    private readonly UploadPreparer _preparer = new();
    private bool _warnedUpload;
    private int _frame;
    private long _freedSinceTrim;

    /// <summary>The open window's cache, for memory reports; null without one.</summary>
    internal static TextureCache? Open { get; private set; }

    public TextureCache() => Open = this;

    /// <summary>Counts the uploads into the window's frame record; null off the window.</summary>
    public FrameCostMeter? Meter { get; set; }

    private sealed class Entry
    {
        public required Texture2D Source;
        public RlTexture Gpu;
        public int Version;
        public int LastUsed;
        public bool Opaque;
        public int Width;
        public int Height;
        public int Levels;
        public long Bytes;

        public Entry Sized(GpuImage image)
        {
            (Width, Height, Levels, Bytes) = (image.Width, image.Height, image.Levels, image.Length);
            return this;
        }
    }

    /// <summary>What is held now, for a memory report.</summary>
    internal IReadOnlyList<GpuTexture> Snapshot()
    {
        var list = new List<GpuTexture>(_entries.Count);
        foreach (var e in _entries.Values)
            list.Add(new GpuTexture(e.Source.name, e.Width, e.Height, e.Levels, e.Bytes, _frame - e.LastUsed, e.Source.isReadable && !e.Source.IsReleased));
        return list;
    }

    /// <summary>Whether every pixel of the texture's GPU copy is opaque (false until it is uploaded).</summary>
    public bool IsOpaque(Texture2D texture, int frame)
    {
        if (Resolve(texture, frame) == 0) return false;
        return _entries.TryGetValue(texture.Id, out var e) && e.Opaque;
    }

    /// <summary>Number of textures held on the GPU.</summary>
    public int Count => _entries.Count;

    /// <summary>The GL texture for an engine texture this frame; 0 when it has no pixels to show.</summary>
    public uint Resolve(Texture2D? texture, int frame)
    {
        if (texture is null) return 0;
        _frame = frame;
        if (texture.IsReleased)
        {
            Drop(texture.Id);
            return 0;
        }

        if (_entries.TryGetValue(texture.Id, out var entry))
        {
            entry.LastUsed = frame;
            if (entry.Version != texture.Version) Refresh(entry);
            return entry.Gpu.Id;
        }

        // its only copy went with a closed window: nothing left to show
        if (texture.PixelsDropped) return 0;
        return Add(texture, frame);
    }

    /// <summary>
    /// Uploads textures made unreadable before their first drawing (a scene's pictures prepared behind its loading bar)
    /// until the time budget is spent, so a scene's first frame does not upload them all at once. Their GPU images are
    /// made on a worker meanwhile; this frame uploads those finished, at least one when there is one.
    /// </summary>
    /// <returns>How many were uploaded.</returns>
    public int UploadAhead(int frame, double budgetSeconds)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var n = 0;
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds < budgetSeconds && _preparer.TryTake(out var image))
        {
            using (image)
            {
                var texture = image.Source;
                // drawn (and so uploaded) meanwhile, released, or changed since its pixels were read
                if (texture.IsReleased || texture.PixelsDropped || texture.Version != image.Version || _entries.ContainsKey(texture.Id)) continue;
                if (Add(texture, image, frame, System.Diagnostics.Stopwatch.GetTimestamp()) != 0) n++;
            }
        }
        _preparer.Kick();
        return n;
    }

    private uint Add(Texture2D texture, int frame)
    {
        var since = System.Diagnostics.Stopwatch.GetTimestamp();
        using var image = GpuImage.From(texture);
        return image is null ? 0 : Add(texture, image, frame, since);
    }

    private uint Add(Texture2D texture, GpuImage image, int frame, long since)
    {
        var gpu = Upload(image);
        Meter?.Uploaded(since);
        if (gpu.Id == 0) return 0;
        _entries[texture.Id] = new Entry { Source = texture, Gpu = gpu, Version = image.Version, LastUsed = frame, Opaque = image.Opaque }.Sized(image);
        texture.Uploaded();
        return gpu.Id;
    }

    /// <summary>
    /// Frees GPU copies of released textures and of readable ones unused for <see cref="IdleFrames"/> (an unreadable
    /// texture's only copy is on the GPU, so it stays until released).
    /// </summary>
    public void Sweep(int frame)
    {
        _frame = frame;
        _stale.Clear();
        foreach (var (id, e) in _entries)
            if (e.Source.IsReleased || (e.Source.isReadable && frame - e.LastUsed > IdleFrames)) _stale.Add(id);
        foreach (var id in _stale) Drop(id);
        // Software GL frees a texture into the C heap, which keeps the pages; once a scene's worth has gone, hand them
        // back. On a worker, as returning a hundred megabytes of pages takes some 20 ms, and not while pictures are still
        // going up: the trim holds the heap, and the driver's copy of each would wait for it.
        if (_freedSinceTrim < TrimAfterBytes || !_trim.IsCompleted || Texture2D.AnyPending || _preparer.Busy || _preparer.Waiting > 0) return;
        _freedSinceTrim = 0;
        _trim = Task.Run(TrimHeap);
    }

    private Task _trim = Task.CompletedTask;

    /// <summary>Waits for a trim of the C heap that is under way (tests, closing).</summary>
    internal void WaitForTrim() => _trim.Wait();

    private static void TrimHeap()
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        if (!NativeHeap.Trim()) return;
        var ms = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        lock (TrimGate)
        {
            LastTrimMs = ms;
            LongestTrimMs = Math.Max(LongestTrimMs, ms);
            Trims++;
        }
    }

    public void Dispose()
    {
        if (Open == this) Open = null;
        _preparer.Dispose();
        WaitForTrim();
        foreach (var e in _entries.Values) UnloadTexture(e.Gpu);
        _entries.Clear();
    }

    private void Drop(int id)
    {
        if (!_entries.Remove(id, out var e)) return;
        UnloadTexture(e.Gpu);
        _freedSinceTrim += e.Bytes;
    }

    // The pixels changed: a new GPU copy with its levels made afresh.
    private void Refresh(Entry entry)
    {
        var src = entry.Source;
        entry.Version = src.Version;
        // nothing new to send: the GPU holds the only copy
        if (src.PixelsDropped) return;
        var since = System.Diagnostics.Stopwatch.GetTimestamp();
        using var image = GpuImage.From(src);
        UnloadTexture(entry.Gpu);
        entry.Gpu = image is null ? default : Upload(image);
        entry.Opaque = image is { Opaque: true };
        if (image is not null) entry.Sized(image);
        Meter?.Uploaded(since);
        if (entry.Gpu.Id == 0) _entries.Remove(src.Id);
        else src.Uploaded();
    }

    private unsafe RlTexture Upload(GpuImage image)
    {
        RlTexture gpu;
        fixed (byte* p = image.Pixels)
        {
            var rl = new RlImage
            {
                Data = p,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = image.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = LoadTextureFromImage(rl);
        }

        if (gpu.Id == 0)
        {
            if (!_warnedUpload)
            {
                _warnedUpload = true;
                var src = image.Source;
                Debug.LogWarning($"texture '{src.name}' ({src.width}x{src.height}) could not be uploaded; drawn as a plain colour");
            }
            return gpu;
        }

        SetTextureFilter(gpu, gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }
}
