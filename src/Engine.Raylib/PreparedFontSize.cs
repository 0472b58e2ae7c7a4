using Raylib_cs;
using static Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;
using RlImage = Raylib_cs.Image;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// One face rasterised at one size on the CPU and waiting for its upload: raylib's glyphs, their boxes in the atlas
/// and the atlas picture, made as LoadFontFromMemory makes them before it uploads. Any thread may make one (nothing
/// in it needs the window); only the window's thread may upload it.
/// </summary>
internal sealed unsafe class PreparedFontSize : IDisposable
{
    // raylib's FONT_TTF_DEFAULT_CHARS_PADDING, which LoadFontFromMemory puts around every glyph
    public const int Padding = 4;

    private readonly int _count;
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private RlImage _atlas;

    private PreparedFontSize(int size, int count, GlyphInfo* glyphs, Rectangle* recs, RlImage atlas)
    {
        Size = size;
        _count = count;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    /// <summary>The rasteriser size in pixels.</summary>
    public int Size { get; }

    /// <summary>Rasterises the face's <paramref name="codepoints"/> at <paramref name="size"/>; null when the face gives no glyphs.</summary>
    public static PreparedFontSize? Rasterise(byte[] fontData, int size, int[] codepoints)
    {
        ArgumentNullException.ThrowIfNull(fontData);
        ArgumentNullException.ThrowIfNull(codepoints);
        if (fontData.Length == 0 || codepoints.Length == 0 || size <= 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* data = fontData)
        fixed (int* cp = codepoints)
            glyphs = LoadFontData(data, fontData.Length, size, cp, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;

        Rectangle* recs = null;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        if (atlas.Data == null || recs == null)
        {
            UnloadFontData(glyphs, codepoints.Length);
            if (recs != null) MemFree(recs);
            UnloadImage(atlas);
            return null;
        }
        // as LoadFontFromMemory leaves them: each glyph's picture cut from the finished atlas
        for (var i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = ImageFromImage(atlas, recs[i]);
        }
        return new PreparedFontSize(size, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>
    /// Uploads the atlas and hands the whole font over: from here the caller frees it with UnloadFont. Its texture id
    /// is 0 when the upload failed. Call on the window's thread, once.
    /// </summary>
    public RlFont Upload()
    {
        ObjectDisposedException.ThrowIf(_glyphs == null, this);
        var font = new RlFont
        {
            BaseSize = Size,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = LoadTextureFromImage(_atlas),
        };
        UnloadImage(_atlas);
        _atlas = default;
        _glyphs = null;
        _recs = null;
        return font;
    }

    /// <summary>Frees what was never uploaded (no window needed).</summary>
    public void Dispose()
    {
        if (_glyphs == null) return;
        UnloadFontData(_glyphs, _count);
        MemFree(_recs);
        UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
    }
}
