using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace StyleShowdown.Game.Gallery;

/// <summary>
/// Thumbnails of the look pictures, made once and kept as small PNG files in a cache folder, named after the
/// picture's path, size and write time (a changed picture gets a new thumbnail). Safe to call from worker threads;
/// makes no engine objects. A picture that cannot be read gives no thumbnail and one log line.
/// </summary>
public sealed class ThumbnailCache
{
    /// <summary>Largest thumbnail width in pixels.</summary>
    public const int MaxWidth = 180;

    /// <summary>Largest thumbnail height in pixels.</summary>
    public const int MaxHeight = 320;

    /// <summary>Largest picture file read.</summary>
    public const long MaxSourceBytes = 64L * 1024 * 1024;

    private int _diskFailed;

    /// <summary>Opens the cache in a folder (made when the first thumbnail is written).</summary>
    public ThumbnailCache(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Folder = Path.GetFullPath(folder);
    }

    /// <summary>The cache folder.</summary>
    public string Folder { get; }

    /// <summary>The cache file of a picture.</summary>
    public string PathFor(GalleryPicture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var key = string.Create(CultureInfo.InvariantCulture, $"{picture.Path}|{picture.Length}|{picture.WrittenUtc.Ticks}");
        return Path.Combine(Folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..32] + ".png");
    }

    /// <summary>Whether the picture's thumbnail is on disk.</summary>
    public bool IsCached(GalleryPicture picture) => File.Exists(PathFor(picture));

    /// <summary>The thumbnail, from the cache or made now (and cached); null when the picture cannot be read.</summary>
    public Thumbnail? Get(GalleryPicture picture)
    {
        var cached = PathFor(picture);
        if (TryDecodeFile(cached, MaxSourceBytes, out var thumb, out _)) return thumb;
        if (!TryDecodeFile(picture.Path, MaxSourceBytes, out var full, out var problem))
        {
            Debug.LogWarning($"Skipped unreadable look picture {picture.Path}: {problem}");
            return null;
        }
        var small = Shrink(full!, MaxWidth, MaxHeight);
        Store(cached, small);
        return small;
    }

    /// <summary>Removes a picture's thumbnail; errors are ignored.</summary>
    public void Forget(GalleryPicture picture)
    {
        try { File.Delete(PathFor(picture)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Reads and decodes a PNG file; false with the reason when it is missing, too big or not a PNG.</summary>
    public static bool TryDecodeFile(string path, long maxBytes, out Thumbnail? picture, out string? problem)
    {
        picture = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                problem = "missing";
                return false;
            }
            if (info.Length > maxBytes)
            {
                problem = $"{info.Length} bytes, more than the {maxBytes} allowed";
                return false;
            }
            var bytes = File.ReadAllBytes(path);
            // A plain texture is only pixels in memory, so it may be made on a worker thread.
            if (ImageConversion.DecodePNG(bytes) is not { } decoded)
            {
                problem = "not a PNG picture";
                return false;
            }
            picture = new Thumbnail(decoded.width, decoded.height, decoded.Pixels);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Shrinks a picture to fit the box, keeping its shape, by averaging the pixels each one covers.</summary>
    public static Thumbnail Shrink(Thumbnail source, int maxWidth, int maxHeight)
    {
        ArgumentNullException.ThrowIfNull(source);
        var scale = Math.Min(1.0, Math.Min(maxWidth / (double)source.Width, maxHeight / (double)source.Height));
        var w = Math.Max(1, (int)Math.Round(source.Width * scale));
        var h = Math.Max(1, (int)Math.Round(source.Height * scale));
        if (w == source.Width && h == source.Height) return source;
        var dst = new byte[w * h * 4];
        var src = source.Rgba;
        for (var y = 0; y < h; y++)
        {
            var y0 = y * source.Height / h;
            var y1 = Math.Max(y0 + 1, (y + 1) * source.Height / h);
            for (var x = 0; x < w; x++)
            {
                var x0 = x * source.Width / w;
                var x1 = Math.Max(x0 + 1, (x + 1) * source.Width / w);
                int r = 0, g = 0, b = 0, a = 0;
                for (var sy = y0; sy < y1; sy++)
                {
                    var row = sy * source.Width * 4;
                    for (var sx = x0; sx < x1; sx++)
                    {
                        var i = row + sx * 4;
                        r += src[i];
                        g += src[i + 1];
                        b += src[i + 2];
                        a += src[i + 3];
                    }
                }
                var n = (y1 - y0) * (x1 - x0);
                var o = (y * w + x) * 4;
                dst[o] = (byte)(r / n);
                dst[o + 1] = (byte)(g / n);
                dst[o + 2] = (byte)(b / n);
                dst[o + 3] = (byte)(a / n);
            }
        }
        return new Thumbnail(w, h, dst);
    }

    private void Store(string path, Thumbnail thumb)
    {
        if (Volatile.Read(ref _diskFailed) != 0) return;
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.WriteAllBytes(path, ImageConversion.EncodeToPNG(new Texture2D(thumb.Width, thumb.Height, thumb.Rgba)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Thumbnails are a convenience: without a writable cache they are made again next time.
            if (Interlocked.Exchange(ref _diskFailed, 1) == 0) Debug.LogWarning($"Could not cache look thumbnails in {Folder}: {e.Message}");
        }
    }
}
