using System.Collections.Concurrent;
using StyleShowdown.Art;
using StyleShowdown.Engine;

namespace StyleShowdown.Game.Art;

/// <summary>
/// Turns named drawings into engine sprites, keeping them in memory and on disk.
/// Drawing is pure, so it may run on worker threads; engine objects are only made on the calling thread.
/// The disk copy lives in <c>cacheDirectory/artVersion/</c>, one file per key, and never grows past its
/// disk budget: opening trims the oldest files, and pictures past the budget stay in memory only.
/// </summary>
public sealed class ArtCache
{
    /// <summary>File that marks a folder as one of ours, so only our old folders are ever deleted.</summary>
    internal const string MarkerName = "artcache.version";

    /// <summary>Disk space the cache may take: every picture of the game fits with room to spare.</summary>
    public const long DefaultDiskBudget = 64L * 1024 * 1024;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> _asked = new(StringComparer.Ordinal);
    private readonly List<string> _leaving = new();
    private readonly object _gate = new();
    private int _diskEnabled;
    private long _bytes;
    private long _diskBytes;
    private int _diskFull;

    /// <summary>Opens the cache; drops folders of other art versions and half-written files. Never throws for disk trouble.</summary>
    public ArtCache(string cacheDirectory, string artVersion, long diskBudget = DefaultDiskBudget)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(diskBudget);
        ArgumentException.ThrowIfNullOrWhiteSpace(cacheDirectory);
        ArgumentException.ThrowIfNullOrEmpty(artVersion);
        if (!artVersion.All(ArtFile.IsSafe) || artVersion.Trim('.').Length == 0)
            throw new ArgumentException("art version must be letters, digits, '-', '_' or '.'", nameof(artVersion));

        CacheDirectory = Path.GetFullPath(cacheDirectory);
        ArtVersion = artVersion;
        VersionDirectory = Path.Combine(CacheDirectory, artVersion);
        DiskBudget = diskBudget;
        _diskEnabled = OpenDisk() ? 1 : 0;
    }

    /// <summary>The folder holding every art version's folder.</summary>
    public string CacheDirectory { get; }

    /// <summary>The art version this cache reads and writes.</summary>
    public string ArtVersion { get; }

    /// <summary>The folder of this art version's files.</summary>
    public string VersionDirectory { get; }

    /// <summary>Most bytes this art version's folder may take on disk.</summary>
    public long DiskBudget { get; }

    /// <summary>Bytes this art version's files take on disk, as far as this cache knows.</summary>
    public long BytesOnDisk => Interlocked.Read(ref _diskBytes);

    /// <summary>False once the disk has failed; the cache then works from memory only.</summary>
    public bool DiskEnabled => Volatile.Read(ref _diskEnabled) == 1;

    /// <summary>Pixel bytes held by the textures now in memory.</summary>
    public long BytesInMemory => Interlocked.Read(ref _bytes);

    /// <summary>Number of pictures in memory.</summary>
    public int Count
    {
        get { lock (_gate) return _entries.Count; }
    }

    /// <summary>Whether a picture is in memory.</summary>
    public bool Contains(string key)
    {
        lock (_gate) return _entries.ContainsKey(key);
    }

    /// <summary>The sprite of a key: from memory, else from disk, else drawn (and saved). The same key gives the same sprite.</summary>
    public Sprite Get(string key, Func<ArtImage> draw)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(draw);
        lock (_gate)
        {
            _asked.Add(key);
            if (_entries.TryGetValue(key, out var hit)) return hit.Sprite;
        }
        var image = Produce(key, draw);
        return Add(key, image).Sprite;
    }

    /// <summary>The texture of a key, like <see cref="Get"/>.</summary>
    public Texture2D GetTexture(string key, Func<ArtImage> draw) => Get(key, draw).texture;

    /// <summary>
    /// Loads or draws every picture not yet in memory, in parallel on worker threads, then makes the
    /// engine objects on this thread. A drawing that throws is logged and skipped.
    /// </summary>
    public void Preload(IEnumerable<(string key, Func<ArtImage> draw)> items)
    {
        var job = BeginPreload(items);
        job.Wait();
        job.Apply();
    }

    /// <summary>
    /// Starts loading or drawing pictures on worker threads and returns at once. Call
    /// <see cref="ArtPreload.Apply"/> on the main thread (each frame, or after waiting) to put the
    /// finished pictures in memory; <see cref="ArtPreload.progress"/> tells a loading bar how far it is.
    /// </summary>
    public ArtPreload BeginPreload(IEnumerable<(string key, Func<ArtImage> draw)> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var work = new List<(string key, Func<ArtImage> draw)>();
        lock (_gate)
        {
            foreach (var (key, draw) in items)
            {
                ArgumentException.ThrowIfNullOrEmpty(key);
                ArgumentNullException.ThrowIfNull(draw);
                _asked.Add(key);
                if (!_entries.ContainsKey(key) && seen.Add(key)) work.Add((key, draw));
            }
        }
        return new ArtPreload(this, work);
    }

    /// <summary>Releases the textures of every key starting with the prefix ("" releases all). Disk copies stay.</summary>
    public void Evict(string keyPrefix)
    {
        ArgumentNullException.ThrowIfNull(keyPrefix);
        List<Entry> gone;
        lock (_gate)
        {
            gone = _entries.Where(e => e.Key.StartsWith(keyPrefix, StringComparison.Ordinal)).Select(e => e.Value).ToList();
            foreach (var e in gone) _entries.Remove(e.Key);
        }
        foreach (var e in gone)
        {
            Interlocked.Add(ref _bytes, -e.Bytes);
            e.Sprite.texture.Release();
        }
    }

    /// <summary>
    /// Starts a fresh note of the pictures asked for (<see cref="Get"/>, <see cref="BeginPreload"/>): a scene's load
    /// begins, and what it asks for from here on is not to be released by <see cref="ReleaseLeftBehind"/>.
    /// </summary>
    public void BeginAsking()
    {
        lock (_gate) _asked.Clear();
    }

    /// <summary>Notes pictures of a scene being left, released by <see cref="ReleaseLeftBehind"/> unless asked for again.</summary>
    public void LeaveBehind(string keyPrefix)
    {
        ArgumentException.ThrowIfNullOrEmpty(keyPrefix);
        lock (_gate) _leaving.Add(keyPrefix);
    }

    /// <summary>
    /// Once the next scene is built: releases the pictures left behind that nothing asked for since
    /// <see cref="BeginAsking"/> (the new scene shares some with the old), and starts a fresh note. Returns how many went.
    /// </summary>
    public int ReleaseLeftBehind()
    {
        List<Entry> gone;
        lock (_gate)
        {
            gone = _leaving.Count == 0 ? []
                : _entries.Values.Where(e => !_asked.Contains(e.Key) && _leaving.Exists(p => e.Key.StartsWith(p, StringComparison.Ordinal))).ToList();
            foreach (var e in gone) _entries.Remove(e.Key);
            _leaving.Clear();
            _asked.Clear();
        }
        foreach (var e in gone)
        {
            Interlocked.Add(ref _bytes, -e.Bytes);
            e.Sprite.texture.Release();
        }
        return gone.Count;
    }

    /// <summary>Where a key's disk copy lives (inside <see cref="VersionDirectory"/> whatever the key).</summary>
    internal string FilePath(string key) => Path.Combine(VersionDirectory, ArtFile.FileName(key));

    /// <summary>Disk, else drawing; safe on any thread.</summary>
    internal ArtImage Produce(string key, Func<ArtImage> draw)
    {
        var image = ProduceImage(key, draw);
        if (Trimmed?.Invoke(key) == true) image = ArtTrim.Trim(image);
        if (Measured?.Invoke(key) == true) _measures[key] = ArtMeasure.Of(image);
        return image;
    }

    /// <summary>
    /// Keys whose pictures are cut to their visible pixels; their sprites keep the cut margins as padding, so a simple
    /// image still places them where the whole picture would be. Measures are taken of the cut pixels.
    /// </summary>
    public Func<string, bool>? Trimmed { get; set; }

    /// <summary>Keys whose pictures are measured as they are made or loaded (their pixels leave memory once on the GPU).</summary>
    public Func<string, bool>? Measured { get; set; }

    private readonly ConcurrentDictionary<string, ArtMeasure> _measures = new(StringComparer.Ordinal);

    /// <summary>The measure of a picture of a <see cref="Measured"/> key, once it has been made or loaded.</summary>
    public ArtMeasure? MeasureOf(string key) => _measures.TryGetValue(key, out var m) ? m : null;

    private ArtImage ProduceImage(string key, Func<ArtImage> draw)
    {
        var path = FilePath(key);
        if (DiskEnabled)
        {
            var cached = ArtFile.TryRead(path, key);
            if (cached is not null) return cached;
        }
        var image = draw() ?? throw new InvalidOperationException($"drawing of '{key}' returned nothing");
        if (image.Width <= 0 || image.Height <= 0 || image.Rgba is null || image.Rgba.Length != (long)image.Width * image.Height * 4)
            throw new InvalidOperationException($"drawing of '{key}' has a pixel buffer that does not match its size");
        if (DiskEnabled && Volatile.Read(ref _diskFull) == 0)
        {
            try
            {
                var size = ArtFile.Write(path, key, image);
                if (Interlocked.Add(ref _diskBytes, size) > DiskBudget)
                {
                    // Over budget: this one stays in memory; the next opening keeps the newest within budget.
                    ArtFile.TryDelete(path);
                    Interlocked.Add(ref _diskBytes, -size);
                    Volatile.Write(ref _diskFull, 1);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DisableDisk(e);
            }
        }
        return image;
    }

    /// <summary>Makes the engine objects for a finished picture; the first picture of a key wins.</summary>
    internal Entry Add(string key, ArtImage image)
    {
        lock (_gate)
        {
            if (_entries.TryGetValue(key, out var existing)) return existing;
            var texture = new Texture2D(image.Width, image.Height, image.Rgba) { name = key };
            // nothing reads a drawing back: once on the GPU its memory copy can go
            texture.MakeNoLongerReadable();
            var padding = new System.Numerics.Vector4(image.OffsetX, image.FullHeight - image.OffsetY - image.Height,
                image.FullWidth - image.OffsetX - image.Width, image.OffsetY);
            var sprite = padding == System.Numerics.Vector4.Zero
                ? Sprite.Create(texture, key)
                : Sprite.Create(texture, new Rect(0, 0, image.Width, image.Height), padding, key);
            var entry = new Entry(key, sprite, image.Rgba.LongLength);
            _entries.Add(key, entry);
            Interlocked.Add(ref _bytes, entry.Bytes);
            return entry;
        }
    }

    private bool OpenDisk()
    {
        try
        {
            Directory.CreateDirectory(VersionDirectory);
            var marker = Path.Combine(VersionDirectory, MarkerName);
            if (!File.Exists(marker)) File.WriteAllText(marker, ArtVersion);
            foreach (var dir in Directory.EnumerateDirectories(CacheDirectory))
            {
                if (string.Equals(Path.GetFileName(dir), ArtVersion, StringComparison.Ordinal)) continue;
                if (File.Exists(Path.Combine(dir, MarkerName))) DeleteQuietly(dir);
            }
            foreach (var temp in Directory.EnumerateFiles(VersionDirectory, "*" + ArtFile.TempExtension))
                ArtFile.TryDelete(temp);
            _diskBytes = TrimToBudget();
            _diskFull = _diskBytes >= DiskBudget ? 1 : 0;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            Warn(e);
            return false;
        }
    }

    /// <summary>Deletes the oldest pictures until the folder fits the budget; returns the bytes left.</summary>
    private long TrimToBudget()
    {
        var files = new DirectoryInfo(VersionDirectory).GetFiles("*" + ArtFile.Extension);
        var total = files.Sum(f => f.Length);
        if (total <= DiskBudget) return total;
        foreach (var f in files.OrderBy(f => f.LastWriteTimeUtc))
        {
            if (total <= DiskBudget) break;
            ArtFile.TryDelete(f.FullName);
            if (!File.Exists(f.FullName)) total -= f.Length;
        }
        return total;
    }

    private static void DeleteQuietly(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Art cache: could not remove old folder {dir}: {e.Message}");
        }
    }

    private void DisableDisk(Exception e)
    {
        if (Interlocked.Exchange(ref _diskEnabled, 0) == 1) Warn(e);
    }

    private void Warn(Exception e) =>
        Debug.LogWarning($"Art cache unavailable at {VersionDirectory}, keeping pictures in memory only: {e.Message}");

    internal sealed record Entry(string Key, Sprite Sprite, long Bytes);
}
