using System.Buffers;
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
/// edge over about a pixel, so turned and scaled pictures stay smooth without multisampling.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Transparent pixels around every uploaded picture, on each side.</summary>
    public const int Border = 1;

    /// <summary>Frames a texture may go unused before its GPU copy is freed.</summary>
    public const int IdleFrames = 600;

    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _stale = new();
    private bool _warnedUpload;

    private sealed class Entry
    {
        public required Texture2D Source;
        public RlTexture Gpu;
        public int Version;
        public int LastUsed;
    }

    /// <summary>Number of textures held on the GPU.</summary>
    public int Count => _entries.Count;

    /// <summary>The GL texture for an engine texture this frame; 0 when it has no pixels to show.</summary>
    public uint Resolve(Texture2D? texture, int frame)
    {
        if (texture is null) return 0;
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
    /// until the time budget is spent, so a scene's first frame does not upload them all at once.
    /// </summary>
    /// <returns>How many were uploaded.</returns>
    public int UploadAhead(int frame, double budgetSeconds)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var n = 0;
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds < budgetSeconds && Texture2D.TryTakePending(out var texture))
        {
            if (_entries.ContainsKey(texture.Id)) continue;
            if (Add(texture, frame) != 0) n++;
        }
        return n;
    }

    private uint Add(Texture2D texture, int frame)
    {
        var gpu = Upload(texture);
        if (gpu.Id == 0) return 0;
        _entries[texture.Id] = new Entry { Source = texture, Gpu = gpu, Version = texture.Version, LastUsed = frame };
        texture.Uploaded();
        return gpu.Id;
    }

    /// <summary>
    /// Frees GPU copies of released textures and of readable ones unused for <see cref="IdleFrames"/> (an unreadable
    /// texture's only copy is on the GPU, so it stays until released).
    /// </summary>
    public void Sweep(int frame)
    {
        _stale.Clear();
        foreach (var (id, e) in _entries)
            if (e.Source.IsReleased || (e.Source.isReadable && frame - e.LastUsed > IdleFrames)) _stale.Add(id);
        foreach (var id in _stale) Drop(id);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) UnloadTexture(e.Gpu);
        _entries.Clear();
    }

    private void Drop(int id)
    {
        if (_entries.Remove(id, out var e)) UnloadTexture(e.Gpu);
    }

    private void Refresh(Entry entry)
    {
        var src = entry.Source;
        entry.Version = src.Version;
        // nothing new to send: the GPU holds the only copy
        if (src.PixelsDropped) return;
        if (entry.Gpu.Width == src.width + 2 * Border && entry.Gpu.Height == src.height + 2 * Border)
        {
            WithBledPixels(src, pixels =>
            {
                UpdateTexture(entry.Gpu, pixels);
                GenTextureMipmaps(ref entry.Gpu);
            });
            src.Uploaded();
            return;
        }

        UnloadTexture(entry.Gpu);
        entry.Gpu = Upload(src);
        if (entry.Gpu.Id == 0) _entries.Remove(src.Id);
        else src.Uploaded();
    }

    private unsafe RlTexture Upload(Texture2D src)
    {
        var gpu = default(RlTexture);
        WithBledPixels(src, pixels =>
        {
            fixed (byte* p = pixels)
            {
                var image = new RlImage
                {
                    Data = p,
                    Width = src.width + 2 * Border,
                    Height = src.height + 2 * Border,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = LoadTextureFromImage(image);
            }
        });

        if (gpu.Id == 0)
        {
            if (!_warnedUpload)
            {
                _warnedUpload = true;
                Debug.LogWarning($"texture '{src.name}' ({src.width}x{src.height}) could not be uploaded; drawn as a plain colour");
            }
            return gpu;
        }

        GenTextureMipmaps(ref gpu);
        SetTextureFilter(gpu, gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    private delegate void PixelAction(ReadOnlySpan<byte> pixels);

    private static void WithBledPixels(Texture2D src, PixelAction action)
    {
        int w = src.width, h = src.height, pw = w + 2 * Border, ph = h + 2 * Border;
        var length = pw * ph * 4;
        var buffer = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            var span = buffer.AsSpan(0, length);
            span.Clear();
            var pixels = src.Pixels;
            for (var y = 0; y < h; y++)
                pixels.AsSpan(y * w * 4, w * 4).CopyTo(span.Slice(((y + Border) * pw + Border) * 4));
            AlphaBleed.Apply(span, pw, ph);
            action(span);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
