using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// A face's outline at one size, thickness and opacity, drawn in one pass instead of eight. An outline is the glyph
/// drawn eight times in one colour, shifted around the pen; blending copies of one colour over each other only adds up
/// their coverage (1 - the product of what each leaves through), so each glyph's combined coverage is worked out once
/// here, on the CPU, and the text then draws it like a glyph of its own.
/// </summary>
internal sealed unsafe class OutlineAtlas : IDisposable
{
    private readonly Rectangle[] _source;
    private readonly Vector2[] _offset;
    private readonly Vector2[] _box;
    private byte[]? _pixels;
    private RlTexture _texture;

    private OutlineAtlas(int width, int height, byte[] pixels, Rectangle[] source, Vector2[] offset, Vector2[] box)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
        _source = source;
        _offset = offset;
        _box = box;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>GL id once uploaded, else 0.</summary>
    public uint TextureId => _texture.Id;

    /// <summary>Grey-and-alpha pixels (white, coverage) until uploaded.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    public Rectangle SourceUv(int glyph) => _source[glyph];

    public Vector2 Offset(int glyph) => _offset[glyph];

    public Vector2 Box(int glyph) => _box[glyph];

    /// <summary>The eight shifts of an outline <paramref name="shift"/> pixels thick: four straight, four at 45 degrees.</summary>
    public static Vector2[] Shifts(float shift)
    {
        var d = shift * 0.7071f;
        return [new(-shift, 0), new(shift, 0), new(0, -shift), new(0, shift), new(-d, -d), new(d, -d), new(-d, d), new(d, d)];
    }

    /// <summary>Packs every glyph's combined outline coverage, for copies in one colour of opacity <paramref name="alpha"/>.</summary>
    public static OutlineAtlas Build(IReadOnlyList<GlyphCoverage> glyphs, float shift, byte alpha)
    {
        var shifts = Shifts(shift);
        // room for the farthest copy and its filtering
        var margin = (int)MathF.Ceiling(shift) + 1;
        const int gap = 1;
        var n = glyphs.Count;
        var cells = new (int x, int y, int w, int h)[n];
        var area = 0;
        for (var i = 0; i < n; i++) area += (glyphs[i].Width + 2 * margin + gap) * (glyphs[i].Height + 2 * margin + gap);
        var width = Math.Max(64, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, (int)MathF.Sqrt(area))));
        int penX = gap, penY = gap, row = 0;
        for (var i = 0; i < n; i++)
        {
            int w = glyphs[i].Width + 2 * margin, h = glyphs[i].Height + 2 * margin;
            if (penX + w + gap > width)
            {
                penX = gap;
                penY += row + gap;
                row = 0;
            }
            cells[i] = (penX, penY, w, h);
            penX += w + gap;
            row = Math.Max(row, h);
        }
        var height = penY + row + gap;
        var pixels = new byte[width * height * 2];
        var source = new Rectangle[n];
        var offset = new Vector2[n];
        var box = new Vector2[n];
        var opacity = alpha / 255f;
        // every copy is shifted by the same fraction of a pixel everywhere, so its filter weights are worked out once
        var taps = new Tap[shifts.Length];
        for (var k = 0; k < shifts.Length; k++)
        {
            float sx = -shifts[k].X, sy = -shifts[k].Y;
            int x0 = (int)MathF.Floor(sx), y0 = (int)MathF.Floor(sy);
            float fx = sx - x0, fy = sy - y0;
            taps[k] = new Tap(x0, y0, (1 - fx) * (1 - fy) / 255f, fx * (1 - fy) / 255f, (1 - fx) * fy / 255f, fx * fy / 255f);
        }
        for (var i = 0; i < n; i++)
        {
            var g = glyphs[i];
            var (cx, cy, w, h) = cells[i];
            source[i] = new Rectangle(cx / (float)width, cy / (float)height, w / (float)width, h / (float)height);
            offset[i] = new Vector2(g.OffsetX - margin, g.OffsetY - margin);
            box[i] = new Vector2(w, h);
            for (var y = 0; y < h; y++)
            {
                var at = ((cy + y) * width + cx) * 2;
                for (var x = 0; x < w; x++, at += 2)
                {
                    pixels[at] = 255;
                    var through = 1f;
                    for (var k = 0; k < taps.Length; k++)
                    {
                        ref readonly var t = ref taps[k];
                        int gx = x - margin + t.X, gy = y - margin + t.Y;
                        var c = t.W00 * At(in g, gx, gy) + t.W10 * At(in g, gx + 1, gy) + t.W01 * At(in g, gx, gy + 1) + t.W11 * At(in g, gx + 1, gy + 1);
                        through *= 1f - opacity * c;
                    }
                    pixels[at + 1] = (byte)MathF.Round((1f - through) * 255f);
                }
            }
        }
        return new OutlineAtlas(width, height, pixels, source, offset, box);
    }

    /// <summary>Sends the pixels to the GPU and lets the CPU copy go; false when the upload failed.</summary>
    public bool Upload()
    {
        if (_pixels is null) return _texture.Id != 0;
        fixed (byte* p = _pixels)
        {
            var image = new RlImage { Data = p, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            _texture = LoadTextureFromImage(image);
        }
        _pixels = null;
        if (_texture.Id == 0) return false;
        SetTextureFilter(_texture, TextureFilter.Bilinear);
        SetTextureWrap(_texture, TextureWrap.Clamp);
        return true;
    }

    public void Dispose()
    {
        if (_texture.Id != 0) UnloadTexture(_texture);
        _texture = default;
        _pixels = null;
    }

    // One copy's whole-pixel shift and its linear filter weights (per coverage level), as the GPU reads a shifted glyph.
    private readonly record struct Tap(int X, int Y, float W00, float W10, float W01, float W11);

    private static float At(in GlyphCoverage g, int x, int y) =>
        x < 0 || y < 0 || x >= g.Width || y >= g.Height ? 0f : g.Alpha[y * g.Width + x];
}
