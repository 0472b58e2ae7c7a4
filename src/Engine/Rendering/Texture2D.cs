namespace StyleShowdown.Engine.Rendering;

/// <summary>
/// An 8-bit RGBA picture kept in memory, rows top to bottom, straight alpha.
/// The window host uploads it to the GPU and re-uploads whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D
{
    private static int _nextId;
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

    /// <summary>The raw RGBA bytes, rows top to bottom.</summary>
    public byte[] Pixels => _pixels;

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
        Version++;
    }

    /// <summary>Copies a block of RGBA pixels (rows top to bottom) into this texture at (dx, dy).</summary>
    public void SetPixels(int dx, int dy, int w, int h, ReadOnlySpan<byte> rgba)
    {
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
        var i = (y * width + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Frees the pixels; the texture counts as unset afterwards.</summary>
    public void Release()
    {
        IsReleased = true;
        _pixels = Array.Empty<byte>();
        Version++;
    }
}
