using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// One face rasterised at one size: the atlas on the GPU plus managed copies of the glyph boxes and
/// advances, so laying out and drawing text needs no native calls per character.
/// </summary>
internal sealed unsafe class GlyphFont : IDisposable
{
    /// <summary>The characters rasterised: Latin-1 and the punctuation the game's texts use.</summary>
    public static readonly int[] Codepoints = BuildCodepoints();

    private readonly RlFont _font;
    private readonly bool _owned;
    private readonly short[] _latin = new short[256];
    private readonly Dictionary<char, int> _other = new();
    private readonly float[] _advanceEm;
    private readonly Rectangle[] _source;
    private readonly Vector2[] _offset;
    private readonly Vector2[] _box;
    private readonly int _fallback;
    private readonly Dictionary<int, Outline> _outlines = new();
    private GlyphCoverage[]? _coverage;
    private bool _warnedOutline;

    // An outline atlas on its way (built on a worker) or ready; a failed one stays, so it is not tried every frame.
    private sealed class Outline
    {
        public Task<OutlineAtlas>? Building;
        public OutlineAtlas? Atlas;
        public bool Failed;
    }

    /// <param name="font">The rasterised face.</param>
    /// <param name="owned">Whether disposing unloads it (not for raylib's built-in face).</param>
    /// <param name="rasterPerEm">Rasteriser size per em of the face.</param>
    /// <param name="advancesEm">Advances in ems from the font file; null takes the atlas's whole-pixel advances.</param>
    public GlyphFont(RlFont font, bool owned, float rasterPerEm, IReadOnlyDictionary<int, float>? advancesEm)
    {
        _font = font;
        _owned = owned;
        BaseSize = Math.Max(1, font.BaseSize);
        TextureId = font.Texture.Id;
        var texW = (float)Math.Max(1, font.Texture.Width);
        var texH = (float)Math.Max(1, font.Texture.Height);
        var n = Math.Max(0, font.GlyphCount);
        _advanceEm = new float[n];
        var emPixels = BaseSize / rasterPerEm;
        _source = new Rectangle[n];
        _offset = new Vector2[n];
        _box = new Vector2[n];
        Array.Fill(_latin, (short)-1);
        var pad = font.GlyphPadding;
        for (var i = 0; i < n; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            _advanceEm[i] = advancesEm != null && advancesEm.TryGetValue(g.Value, out var em)
                ? em
                : (g.AdvanceX != 0 ? g.AdvanceX : r.Width) / emPixels;
            // Atlas box in texture units (with the padding around each glyph) and its offset from the pen.
            _source[i] = new Rectangle((r.X - pad) / texW, (r.Y - pad) / texH, (r.Width + 2 * pad) / texW, (r.Height + 2 * pad) / texH);
            _offset[i] = new Vector2(g.OffsetX - pad, g.OffsetY - pad);
            _box[i] = new Vector2(r.Width + 2 * pad, r.Height + 2 * pad);
            if (g.Value is >= 0 and < 256) _latin[g.Value] = (short)i;
            else if (g.Value is > 0 and < 0x10000) _other[(char)g.Value] = i;
        }
        _fallback = IndexOf('?');
    }

    /// <summary>The size the atlas was rasterised at (ascent minus descent, in pixels).</summary>
    public int BaseSize { get; }

    /// <summary>GL id of the atlas.</summary>
    public uint TextureId { get; }

    /// <summary>Frame this size was last drawn.</summary>
    public int LastUsed { get; set; }

    /// <summary>Glyph index for a character, the '?' glyph for one the face lacks, -1 for nothing to draw.</summary>
    public int GlyphFor(char c)
    {
        if (c < ' ' || char.IsLowSurrogate(c)) return -1;
        var i = IndexOf(c);
        return i >= 0 ? i : _fallback;
    }

    /// <summary>Advance in ems (tabs count as a space).</summary>
    public float AdvanceEm(char c)
    {
        if (c == '\t') c = ' ';
        var i = GlyphFor(c);
        return i >= 0 ? _advanceEm[i] : 0f;
    }

    public Rectangle SourceUv(int glyph) => _source[glyph];

    public Vector2 Offset(int glyph) => _offset[glyph];

    public Vector2 Box(int glyph) => _box[glyph];

    /// <summary>
    /// The outline atlas for copies shifted <paramref name="shift"/> atlas pixels in one colour of opacity
    /// <paramref name="alpha"/>, or null while it is being built (or cannot be): the caller then draws eight passes.
    /// </summary>
    public OutlineAtlas? OutlineFor(float shift, byte alpha, OutlineMode mode)
    {
        if (mode == OutlineMode.Passes) return null;
        // sixteenths of a pixel: finer than any filtering shows
        var sixteenths = Math.Clamp((int)MathF.Round(shift * 16f), 1, 16 * 64);
        var key = sixteenths << 8 | alpha;
        if (!_outlines.TryGetValue(key, out var o))
        {
            o = new Outline();
            _outlines[key] = o;
            var coverage = Coverage();
            if (coverage is null) o.Failed = true;
            else if (mode == OutlineMode.Inline) o.Atlas = OutlineAtlas.Build(coverage, sixteenths / 16f, alpha);
            else o.Building = Task.Run(() => OutlineAtlas.Build(coverage, sixteenths / 16f, alpha));
        }
        string? why = null;
        if (o.Atlas is null && o.Building is { IsCompleted: true } done)
        {
            o.Building = null;
            if (done.IsCompletedSuccessfully) o.Atlas = done.Result;
            else (o.Failed, why) = (true, done.Exception?.GetBaseException().Message);
        }
        if (o.Atlas is { TextureId: 0 } fresh && !o.Failed && !fresh.Upload())
        {
            o.Failed = true;
            fresh.Dispose();
        }
        if (o.Failed)
        {
            if (!_warnedOutline) Debug.LogWarning($"text outlines at {BaseSize} px are drawn in eight passes: {why ?? "no atlas"}");
            _warnedOutline = true;
            o.Atlas = null;
        }
        return o.Atlas;
    }

    public void Dispose()
    {
        foreach (var o in _outlines.Values) o.Atlas?.Dispose();
        _outlines.Clear();
        if (_owned) UnloadFont(_font);
    }

    // Each glyph's ink copied out of raylib's glyph images (grey and alpha, or grey), read on this thread only.
    private GlyphCoverage[]? Coverage()
    {
        if (_coverage is not null) return _coverage;
        var n = Math.Max(0, _font.GlyphCount);
        var list = new GlyphCoverage[n];
        for (var i = 0; i < n; i++)
        {
            var g = _font.Glyphs[i];
            var image = g.Image;
            int w = Math.Max(0, image.Width), h = Math.Max(0, image.Height);
            var stride = image.Format switch
            {
                PixelFormat.UncompressedGrayAlpha => 2,
                PixelFormat.UncompressedGrayscale => 1,
                _ => 0,
            };
            if (w * h > 0 && (stride == 0 || image.Data == null)) return null;
            var alpha = new byte[w * h];
            var data = (byte*)image.Data;
            for (var k = 0; k < alpha.Length; k++) alpha[k] = data[k * stride + stride - 1];
            list[i] = new GlyphCoverage(w, h, g.OffsetX, g.OffsetY, alpha);
        }
        return _coverage = list;
    }

    private int IndexOf(char c)
    {
        if (c < 256) return _latin[c];
        return _other.TryGetValue(c, out var i) ? i : -1;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        // Dashes, curly quotes, bullet, ellipsis, euro, trade mark, minus: the ones both faces carry.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2212]);
        return list.ToArray();
    }
}
