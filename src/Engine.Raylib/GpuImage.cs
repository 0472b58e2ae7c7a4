using System.Runtime.InteropServices;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// A picture's pixels as they go to the GPU: inside a transparent border, transparent pixels bled (see
/// <see cref="AlphaBleed"/>), followed by every smaller mipmap level down to 1 x 1. Making the levels here, on any
/// thread, spares the GL driver its own generation; on software GL that is a shader compiled on the first picture
/// (over 100 ms) and a few milliseconds on each one after. The buffer is the C allocator's: dispose it once uploaded.
/// </summary>
internal sealed unsafe class GpuImage : IDisposable
{
    // Not the managed heap: a pool there kept up to four buffers of every size class (some 60 MB after a contest), and
    // a freed array stays until the next full collection, which a game allocating nothing per frame seldom runs. The C
    // allocator reuses what is freed for the next picture and gives it back when the heap is trimmed.
    private nint _buffer;

    private GpuImage(Texture2D source, int version, int width, int height, byte* buffer, int length)
    {
        Source = source;
        Version = version;
        Width = width;
        Height = height;
        Levels = LevelCount(width, height);
        _buffer = (nint)buffer;
        Length = length;
    }

    /// <summary>The texture the pixels came from.</summary>
    public Texture2D Source { get; }

    /// <summary>The texture's version when its pixels were read.</summary>
    public int Version { get; }

    /// <summary>Width of the largest level, border included.</summary>
    public int Width { get; }

    /// <summary>Height of the largest level, border included.</summary>
    public int Height { get; }

    /// <summary>Number of levels, the largest included.</summary>
    public int Levels { get; }

    /// <summary>Bytes of all levels, one after another.</summary>
    public int Length { get; }

    /// <summary>Every level's RGBA, largest first, rows top to bottom.</summary>
    public ReadOnlySpan<byte> Pixels => _buffer != 0 ? new ReadOnlySpan<byte>((byte*)_buffer, Length) : throw new ObjectDisposedException(nameof(GpuImage));

    /// <summary>The pixels of one level.</summary>
    public ReadOnlySpan<byte> Level(int level)
    {
        var (w, h, offset) = LevelAt(Width, Height, level);
        return Pixels.Slice(offset, w * h * 4);
    }

    /// <summary>Whether every pixel of the picture (not its clear border) has full alpha.</summary>
    public bool Opaque { get; private init; }

    private static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>Levels of a full chain for a size: halving (rounded down, at least 1) until 1 x 1.</summary>
    public static int LevelCount(int width, int height)
    {
        var n = 1;
        for (var side = Math.Max(width, height); side > 1; side /= 2) n++;
        return n;
    }

    /// <summary>Size and byte offset of a level in a chain whose largest level is width x height.</summary>
    public static (int width, int height, int offset) LevelAt(int width, int height, int level)
    {
        var offset = 0;
        for (var i = 0; i < level; i++)
        {
            offset += width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return (width, height, offset);
    }

    /// <summary>Reads a texture's pixels into a new chain; null when it has none to give (released or dropped).</summary>
    public static GpuImage? From(Texture2D source)
    {
        ArgumentNullException.ThrowIfNull(source);
        // read once: the main thread may drop or release them meanwhile, the array itself stays whole
        var version = source.Version;
        var pixels = source.Pixels;
        int w = source.width, h = source.height;
        if (source.IsReleased || pixels.Length != w * h * 4 || pixels.Length == 0) return null;

        int pw = w + 2 * TextureCache.Border, ph = h + 2 * TextureCache.Border;
        var levels = LevelCount(pw, ph);
        var (lw, lh, last) = LevelAt(pw, ph, levels - 1);
        var length = last + lw * lh * 4;
        var buffer = (byte*)NativeMemory.Alloc((nuint)length);
        var all = new Span<byte>(buffer, length);
        try
        {
            var top = all[..(pw * ph * 4)];
            top.Clear();
            var opaque = true;
            for (var y = 0; y < h; y++)
            {
                var row = pixels.AsSpan(y * w * 4, w * 4);
                row.CopyTo(top.Slice(((y + TextureCache.Border) * pw + TextureCache.Border) * 4));
                if (opaque) opaque = AllOpaque(row);
            }
            AlphaBleed.Apply(top, pw, ph);

            int sw = pw, sh = ph, at = 0;
            for (var level = 1; level < levels; level++)
            {
                int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
                var next = at + sw * sh * 4;
                Halve(all.Slice(at, sw * sh * 4), sw, sh, all.Slice(next, dw * dh * 4), dw, dh);
                (sw, sh, at) = (dw, dh, next);
            }
            return new GpuImage(source, version, pw, ph, buffer, length) { Opaque = opaque };
        }
        catch
        {
            NativeMemory.Free(buffer);
            throw;
        }
    }

    /// <summary>
    /// One level down, as the GL driver's own generation does: each pixel sampled bilinearly at its centre's place in
    /// the level above, which for an even side is the mean of the 2 x 2 block above it and for an odd side spreads the
    /// whole row over the smaller one. Straight alpha, every channel alike.
    /// </summary>
    internal static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh)
    {
        Span<int> x0 = dw <= 2048 ? stackalloc int[dw] : new int[dw];
        Span<int> x1 = dw <= 2048 ? stackalloc int[dw] : new int[dw];
        Span<int> wx = dw <= 2048 ? stackalloc int[dw] : new int[dw];
        for (var x = 0; x < dw; x++) (x0[x], x1[x], wx[x]) = Tap(x, sw, dw);
        for (var y = 0; y < dh; y++)
        {
            var (y0, y1, wy) = Tap(y, sh, dh);
            var r0 = src.Slice(y0 * sw * 4, sw * 4);
            var r1 = src.Slice(y1 * sw * 4, sw * 4);
            var o = dst.Slice(y * dw * 4, dw * 4);
            for (var x = 0; x < dw; x++)
            {
                int a = x0[x] * 4, b = x1[x] * 4, w = wx[x];
                for (var k = 0; k < 4; k++)
                {
                    var top = r0[a + k] * (256 - w) + r0[b + k] * w;
                    var bottom = r1[a + k] * (256 - w) + r1[b + k] * w;
                    o[x * 4 + k] = (byte)((top * (256 - wy) + bottom * wy + (1 << 15)) >> 16);
                }
            }
        }
    }

    // The two source texels a destination texel's centre falls between, and the second's weight in 256ths.
    private static (int first, int second, int weight) Tap(int i, int source, int destination)
    {
        var at = (i + 0.5) * source / destination - 0.5;
        var first = (int)Math.Floor(at);
        var weight = (int)Math.Round((at - first) * 256);
        var second = Math.Clamp(first + 1, 0, source - 1);
        return (Math.Clamp(first, 0, source - 1), second, weight);
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    // one that was never disposed (a worker stopped midway) still gives its memory back
    ~GpuImage() => Free();

    private void Free()
    {
        var b = Interlocked.Exchange(ref _buffer, 0);
        if (b != 0) NativeMemory.Free((void*)b);
    }
}
