using Raylib_cs;
using static Raylib_cs.Raylib;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// The app's faces, each rasterised on demand at the pixel sizes the window shows them at (see
/// <see cref="FontSizing"/>), so text stays sharp at any window size. Sizes unused for a while are freed.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const int IdleFrames = 900;

    private readonly Face[] _faces;
    private readonly Dictionary<FontId, int> _index = new();
    private readonly List<int> _stale = new();
    private readonly List<(Face face, int size)> _wanted = new();
    private GlyphFont? _builtin;

    /// <summary>Counts the sizes rasterised into the window's frame record; null off the window.</summary>
    public FrameCostMeter? Meter { get; set; }

    private sealed class Face(string name, byte[]? data, FontMetrics metrics, Dictionary<int, float>? advances)
    {
        public string Name { get; } = name;
        public byte[]? Data { get; } = data;
        public FontMetrics Metrics { get; } = metrics;
        public Dictionary<int, float>? Advances { get; } = advances;
        public Dictionary<int, GlyphFont> Sizes { get; } = new();
        public Dictionary<int, PreparedFontSize> Prepared { get; } = new();
    }

    public FontCache(string? fontsDirectory, IReadOnlyList<FontFile> fonts)
    {
        _faces = new Face[fonts.Count];
        for (var i = 0; i < fonts.Count; i++)
        {
            var file = fonts[i].FileName;
            byte[]? data = null;
            if (fontsDirectory != null)
            {
                try { data = File.ReadAllBytes(Path.Combine(fontsDirectory, file)); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { data = null; }
            }
            var metrics = data is null ? null : FontMetrics.Read(data);
            if (data is null || metrics is null)
            {
                Debug.LogWarning($"font {file} not found; text uses the built-in face");
                data = null;
            }
            var advances = data is null ? null : TrueType.Advances(data, GlyphFont.Codepoints);
            _faces[i] = new Face(file, data, metrics ?? FontMetrics.Default, advances);
            _index.TryAdd(fonts[i].Id, i);
        }
    }

    public FontMetrics MetricsOf(FontId face) => Find(face)?.Metrics ?? FontMetrics.Default;

    /// <summary>The face rasterised at a size, loading it on first use.</summary>
    public GlyphFont Get(FontId face, int size, int frame)
    {
        var f = Find(face);
        if (f?.Data is null) return Builtin(frame);
        if (!f.Sizes.TryGetValue(size, out var font))
        {
            var since = System.Diagnostics.Stopwatch.GetTimestamp();
            var loaded = UploadPrepared(f, size) ?? LoadFontFromMemory(".ttf", f.Data, size, GlyphFont.Codepoints, GlyphFont.Codepoints.Length);
            if (loaded.Texture.Id == 0 || loaded.GlyphCount == 0)
            {
                Debug.LogWarning($"font {f.Name} could not be rasterised at {size} px");
                return Builtin(frame);
            }
            SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
            SetTextureWrap(loaded.Texture, TextureWrap.Clamp);
            font = new GlyphFont(loaded, owned: true, f.Metrics.RasterPerEm, f.Advances);
            f.Sizes[size] = font;
            Meter?.Rasterised(since);
        }
        font.LastUsed = frame;
        return font;
    }

    /// <summary>Number of rasterised sizes held.</summary>
    public int Count => _faces.Sum(f => f.Sizes.Count);

    /// <summary>
    /// Rasterises sizes on the CPU ahead of their first drawing, so <see cref="Get"/> only has to upload them: a start
    /// prepares what the last start's first frame drew while its window opens. Needs no window; call it before the
    /// window's thread uses the cache. Sizes of faces not held, out of range or already there are left out.
    /// </summary>
    /// <returns>How many sizes were prepared.</returns>
    public int PrepareAhead(IEnumerable<FontSize> sizes)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        var n = 0;
        foreach (var (file, size) in sizes)
        {
            var f = Array.Find(_faces, x => x.Name == file);
            if (f?.Data is null || size < FontSizing.Smallest || size > FontSizing.Largest) continue;
            if (f.Sizes.ContainsKey(size) || f.Prepared.ContainsKey(size)) continue;
            if (PreparedFontSize.Rasterise(f.Data, size, GlyphFont.Codepoints) is not { } ready) continue;
            f.Prepared[size] = ready;
            n++;
        }
        return n;
    }

    /// <summary>
    /// Notes a size the frame is about to draw. One that is neither held nor prepared waits for
    /// <see cref="PrepareWanted"/>, which rasterises the frame's new sizes together.
    /// </summary>
    public void Want(FontId face, int size)
    {
        var f = Find(face);
        if (f?.Data is null || size < FontSizing.Smallest || size > FontSizing.Largest) return;
        if (f.Sizes.ContainsKey(size) || f.Prepared.ContainsKey(size)) return;
        foreach (var (wf, ws) in _wanted)
            if (wf == f && ws == size) return;
        _wanted.Add((f, size));
    }

    /// <summary>
    /// Rasterises the sizes noted by <see cref="Want"/> on the CPU side by side, when there are several: a scene's
    /// first frame or a resized window needs half a dozen at once, and one after another on the window's thread
    /// they held that frame for 20-30 ms. A single one is left to <see cref="Get"/>, which costs the same.
    /// </summary>
    public void PrepareWanted()
    {
        if (_wanted.Count >= 2)
        {
            var since = System.Diagnostics.Stopwatch.GetTimestamp();
            var made = new PreparedFontSize?[_wanted.Count];
            Parallel.For(0, made.Length, i => made[i] = PreparedFontSize.Rasterise(_wanted[i].face.Data!, _wanted[i].size, GlyphFont.Codepoints));
            for (var i = 0; i < made.Length; i++)
                if (made[i] is { } ready) _wanted[i].face.Prepared[_wanted[i].size] = ready;
            Meter?.RasterisedAhead(since);
        }
        _wanted.Clear();
    }

    /// <summary>The sizes rasterised and held now, face by face (what the next start may prepare ahead).</summary>
    public List<FontSize> HeldSizes()
    {
        var held = new List<FontSize>();
        foreach (var f in _faces)
            foreach (var size in f.Sizes.Keys.Order())
                held.Add(new FontSize(f.Name, size));
        return held;
    }

    /// <summary>Number of sizes prepared ahead and not yet asked for.</summary>
    public int PreparedCount => _faces.Sum(f => f.Prepared.Count);

    // A size prepared ahead goes to the GPU now; null when there is none (or its upload failed).
    private static Raylib_cs.Font? UploadPrepared(Face f, int size)
    {
        if (!f.Prepared.Remove(size, out var ready)) return null;
        using (ready)
        {
            var font = ready.Upload();
            if (font.Texture.Id != 0) return font;
            UnloadFont(font);
            return null;
        }
    }

    public void Sweep(int frame)
    {
        foreach (var f in _faces)
        {
            // prepared for a first frame that never drew them (the window came up at another size)
            if (frame > IdleFrames) FreePrepared(f);
            _stale.Clear();
            foreach (var (size, font) in f.Sizes)
                if (frame - font.LastUsed > IdleFrames) _stale.Add(size);
            foreach (var size in _stale)
            {
                f.Sizes.Remove(size, out var font);
                font?.Dispose();
            }
        }
    }

    public void Dispose()
    {
        foreach (var f in _faces)
        {
            foreach (var font in f.Sizes.Values) font.Dispose();
            f.Sizes.Clear();
            FreePrepared(f);
        }
        _builtin?.Dispose();
        _builtin = null;
    }

    private static void FreePrepared(Face f)
    {
        foreach (var ready in f.Prepared.Values) ready.Dispose();
        f.Prepared.Clear();
    }

    private GlyphFont Builtin(int frame)
    {
        _builtin ??= new GlyphFont(GetFontDefault(), owned: false, FontMetrics.Default.RasterPerEm, null);
        _builtin.LastUsed = frame;
        return _builtin;
    }

    // A face the app did not register draws in the first one it listed.
    private Face? Find(FontId face) =>
        _index.TryGetValue(face, out var i) ? _faces[i] : _faces.Length > 0 ? _faces[0] : null;
}
