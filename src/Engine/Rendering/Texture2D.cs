namespace StyleShowdown.Engine.Rendering;

/// <summary>
/// An 8-bit RGBA picture kept in memory, rows top to bottom, straight alpha.
/// The window host uploads it to the GPU and re-uploads whenever <see cref="Version"/> changes.
/// A texture made no longer readable gives its pixels up once the host has uploaded them.
/// </summary>
public sealed class Texture2D
{
    private static int _nextId;
    private static readonly System.Collections.Concurrent.ConcurrentQueue<Texture2D> Pending = new();
    private byte[] _pixels;

    /// <summary>Creates a transparent texture of the given size.</summary>
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        this.width = width;
        this.height = height;
        _pixels = new byte[checked(width * height * 4)];
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>Wraps existing RGBA bytes (taken, not copied).</summary>
    public Texture2D(int width, int height, byte[] rgba) : this(1, 1)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != checked(width * height * 4)) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        this.width = width;
        this.height = height;
        _pixels = rgba;
    }

    /// <summary>A name for diagnostics.</summary>
    public string name { get; set; } = "";

    /// <summary>Width in pixels.</summary>
    public int width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int height { get; private set; }

    /// <summary>Unique id, stable for the texture's life; the GPU cache keys on it.</summary>
    public int Id { get; }

    /// <summary>Bumped by <see cref="Apply"/> and by loading new pixels.</summary>
    public int Version { get; private set; }

    /// <summary>Whether <see cref="Release"/> has been called.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>The raw RGBA bytes, rows top to bottom; empty once an unreadable texture has been uploaded.</summary>
    public byte[] Pixels => _pixels;

    /// <summary>Whether the pixels stay in memory after the upload (true unless <see cref="MakeNoLongerReadable"/> was called).</summary>
    public bool isReadable { get; private set; } = true;

    /// <summary>Whether an unreadable texture has handed its pixels over to the GPU and freed them.</summary>
    public bool PixelsDropped { get; private set; }

    /// <summary>
    /// For pictures nothing reads back: the host uploads it ahead of its first drawing (a little each frame) and then
    /// frees the memory copy. Its pixels must not change afterwards.
    /// </summary>
    public void MakeNoLongerReadable()
    {
        if (!isReadable) return;
        isReadable = false;
        if (UploadsAhead) Pending.Enqueue(this);
    }

    /// <summary>Set by a window host while it uploads waiting textures ahead of their drawing; without one nothing is queued.</summary>
    public static bool UploadsAhead { get; set; }

    /// <summary>Called by the host once it has uploaded the pixels: an unreadable texture drops its copy.</summary>
    public void Uploaded()
    {
        if (isReadable || IsReleased) return;
        _pixels = Array.Empty<byte>();
        PixelsDropped = true;
    }

    /// <summary>For the host: the next unreadable texture waiting for its first upload, if any.</summary>
    public static bool TryTakePending(out Texture2D texture)
    {
        while (Pending.TryDequeue(out texture!))
        {
            if (!texture.IsReleased && !texture.PixelsDropped) return true;
        }
        return false;
    }

    /// <summary>Whether unreadable textures wait for their first upload.</summary>
    public static bool AnyPending => !Pending.IsEmpty;

    /// <summary>Forgets the waiting uploads (a host closing, a test resetting).</summary>
    public static void ClearPending() => Pending.Clear();

    /// <summary>Marks the pixels changed so the host uploads them again.</summary>
    public void Apply() => Version++;

    /// <summary>Replaces size and pixels at once (used by PNG decoding into an existing texture).</summary>
    public void Replace(int newWidth, int newHeight, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != checked(newWidth * newHeight * 4)) throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        width = newWidth;
        height = newHeight;
        _pixels = rgba;
        PixelsDropped = false;
        Version++;
        if (!isReadable && UploadsAhead) Pending.Enqueue(this);
    }

    /// <summary>Copies a block of RGBA pixels (rows top to bottom) into this texture at (dx, dy).</summary>
    public void SetPixels(int dx, int dy, int w, int h, ReadOnlySpan<byte> rgba)
    {
        ThrowIfDropped();
        for (var row = 0; row < h; row++)
        {
            var ty = dy + row;
            if (ty < 0 || ty >= height) continue;
            var x0 = Math.Max(0, dx);
            var x1 = Math.Min(width, dx + w);
            if (x1 <= x0) continue;
            var src = rgba.Slice((row * w + (x0 - dx)) * 4, (x1 - x0) * 4);
            src.CopyTo(_pixels.AsSpan((ty * width + x0) * 4));
        }
    }

    /// <summary>Reads one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        ThrowIfDropped();
        var i = (y * width + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    private void ThrowIfDropped()
    {
        if (PixelsDropped) throw new InvalidOperationException($"texture '{name}' is not readable: its pixels live on the GPU only");
    }

    /// <summary>Frees the pixels; the texture counts as unset afterwards.</summary>
    public void Release()
    {
        IsReleased = true;
        _pixels = Array.Empty<byte>();
        Version++;
    }
}
