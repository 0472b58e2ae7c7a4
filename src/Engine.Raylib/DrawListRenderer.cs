using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> into the current target (the window or an off-screen picture)
/// through rlgl, so any four projected corners render, with the letterbox mapping canvas pixels to target pixels.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private const float ParallelogramTolerance = 0.25f;

    private readonly TextureCache _textures = new();
    private readonly FontCache _fonts;
    private readonly List<TextLine> _lines = new();
    private PixelRect[] _clips = new PixelRect[16];
    private int _clipDepth;
    private uint _white;
    private Letterbox _box;
    private PixelRect _viewport;

    public DrawListRenderer(string? fontsDirectory, IReadOnlyList<FontFile> fonts)
    {
        _fonts = new FontCache(fontsDirectory, fonts);
    }

    /// <summary>How text outlines are drawn.</summary>
    public OutlineMode Outlines { get; set; }

    /// <summary>The frame number used to age cached textures and font sizes.</summary>
    public int Frame { get; set; }

    public TextureCache Textures => _textures;

    public FontCache Fonts => _fonts;

    /// <summary>Fills the canvas area with the list's clear colour and draws every command, clipped to the canvas.</summary>
    public void Draw(DrawList list, Letterbox box)
    {
        if (!box.IsVisible) return;
        _box = box;
        _viewport = box.Viewport;
        _white = Rlgl.GetTextureIdDefault();
        _clipDepth = 0;
        Rlgl.DisableBackfaceCulling();

        // The canvas is always clipped, so nothing placed off the canvas spills onto the bars.
        Scissor(_viewport);
        var clear = list.ClearColor;
        var commands = list.Commands;
        var first = 0;
        if (commands.Length > 0 && CoversOpaquely(in commands[0]))
        {
            // The usual backdrop hides the whole canvas: it needs neither a clear under it nor blending.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            DrawQuad(in commands[0]);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            first = 1;
        }
        else
        {
            // A clear inside the scissor costs far less than a blended quad over the canvas.
            var b = ToBytes(clear with { a = 1f });
            ClearBackground(new Raylib_cs.Color(b.R, b.G, b.B, (byte)255));
        }

        WantFontSizes(commands);
        for (var k = first; k < commands.Length; k++)
        {
            ref readonly var c = ref commands[k];
            switch (c.Op)
            {
                case DrawOp.Quad: DrawQuad(in c); break;
                case DrawOp.Triangle: DrawTriangle(in c); break;
                case DrawOp.Text: DrawText(in c); break;
                case DrawOp.PushClip: PushClip(in c); break;
                case DrawOp.PopClip: PopClip(); break;
            }
        }
        EndScissorMode();
    }

    // An unturned quad over the whole canvas, in an opaque colour or picture.
    private bool CoversOpaquely(in DrawCommand c)
    {
        if (c.Op != DrawOp.Quad || c.Tint.a < 1f) return false;
        if (c.Texture is { } t && !_textures.IsOpaque(t, Frame)) return false;
        var p0 = _box.ToTarget(c.P0);
        var p2 = _box.ToTarget(c.P2);
        var p1 = _box.ToTarget(c.P1);
        var p3 = _box.ToTarget(c.P3);
        if (p0.Y != p1.Y || p3.Y != p2.Y || p0.X != p3.X || p1.X != p2.X) return false;
        float x0 = MathF.Min(p0.X, p1.X), x1 = MathF.Max(p0.X, p1.X), y0 = MathF.Min(p0.Y, p3.Y), y1 = MathF.Max(p0.Y, p3.Y);
        return x0 <= _viewport.X && y0 <= _viewport.Y && x1 >= _viewport.Right && y1 >= _viewport.Bottom;
    }

    /// <summary>Frees GPU copies nobody drew for a while.</summary>
    public void Sweep()
    {
        _textures.Sweep(Frame);
        _fonts.Sweep(Frame);
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
    }

    private void DrawQuad(in DrawCommand c)
    {
        var color = ToBytes(c.Tint);
        if (color.A == 0) return;
        var tex = TextureOf(c.Texture);
        if (tex == _white && c.Texture is { PixelsDropped: true }) return;
        var p0 = _box.ToTarget(c.P0);
        var p1 = _box.ToTarget(c.P1);
        var p2 = _box.ToTarget(c.P2);
        var p3 = _box.ToTarget(c.P3);
        Vector2 uv0 = c.Uv0, uv1 = c.Uv1, uv2 = c.Uv2, uv3 = c.Uv3;
        var padded = tex != _white && c.Texture is not null;
        if (QuadMapping.IsParallelogram(p0, p1, p2, p3, ParallelogramTolerance))
        {
            if (padded && IsWholePicture(in c)) WithBorder(c.Texture!, ref p0, ref p1, ref p2, ref p3, out uv0, out uv1, out uv2, out uv3);
            else if (padded) InsideBorder(c.Texture!, ref uv0, ref uv1, ref uv2, ref uv3);
            Emit(tex, p0, p1, p2, p3, uv0, uv1, uv2, uv3, color);
            return;
        }
        if (padded) InsideBorder(c.Texture!, ref uv0, ref uv1, ref uv2, ref uv3);

        // Seen in perspective: place a grid of cells through the projective map.
        var map = QuadMapping.FromCorners(p0, p1, p2, p3);
        var longest = MathF.Max(MathF.Max(Vector2.Distance(p0, p1), Vector2.Distance(p1, p2)),
            MathF.Max(Vector2.Distance(p2, p3), Vector2.Distance(p3, p0)));
        var n = Math.Clamp((int)(longest / 32f) + 1, 2, 16);
        var step = 1f / n;
        for (var j = 0; j < n; j++)
        {
            var v0 = j * step;
            var v1 = v0 + step;
            for (var i = 0; i < n; i++)
            {
                var u0 = i * step;
                var u1 = u0 + step;
                Emit(tex,
                    map.Map(u0, v0), map.Map(u1, v0), map.Map(u1, v1), map.Map(u0, v1),
                    QuadMapping.Blend(uv0, uv1, uv2, uv3, u0, v0),
                    QuadMapping.Blend(uv0, uv1, uv2, uv3, u1, v0),
                    QuadMapping.Blend(uv0, uv1, uv2, uv3, u1, v1),
                    QuadMapping.Blend(uv0, uv1, uv2, uv3, u0, v1),
                    color);
            }
        }
    }

    private void DrawTriangle(in DrawCommand c)
    {
        var color = ToBytes(c.Tint);
        if (color.A == 0) return;
        var tex = TextureOf(c.Texture);
        if (tex == _white && c.Texture is { PixelsDropped: true }) return;
        var p2 = _box.ToTarget(c.P2);
        Vector2 uv0 = c.Uv0, uv1 = c.Uv1, uv2 = c.Uv2, unused = c.Uv2;
        if (tex != _white && c.Texture is not null) InsideBorder(c.Texture, ref uv0, ref uv1, ref uv2, ref unused);
        // A quad with its last corner doubled keeps rlgl in one batch mode with the quads around it.
        EmitRaw(tex, _box.ToTarget(c.P0), _box.ToTarget(c.P1), p2, p2, uv0, uv1, uv2, uv2, color);
    }

    // The usual sprite: the whole picture, corners in picture order.
    private static bool IsWholePicture(in DrawCommand c) =>
        c.Uv0 == Vector2.Zero && c.Uv1 == Vector2.UnitX && c.Uv2 == Vector2.One && c.Uv3 == Vector2.UnitY;

    // Picture coordinates moved inside the transparent border of the uploaded copy.
    private static void InsideBorder(Texture2D t, ref Vector2 uv0, ref Vector2 uv1, ref Vector2 uv2, ref Vector2 uv3)
    {
        const float b = TextureCache.Border;
        var scale = new Vector2(t.width / (t.width + 2 * b), t.height / (t.height + 2 * b));
        var offset = new Vector2(b / (t.width + 2 * b), b / (t.height + 2 * b));
        uv0 = offset + uv0 * scale;
        uv1 = offset + uv1 * scale;
        uv2 = offset + uv2 * scale;
        uv3 = offset + uv3 * scale;
    }

    // The quad grown outwards by the border (at least one window pixel), so the picture's edge fades out over the
    // border's transparent pixels instead of ending on a hard polygon edge.
    private static void WithBorder(Texture2D t, ref Vector2 p0, ref Vector2 p1, ref Vector2 p2, ref Vector2 p3,
        out Vector2 uv0, out Vector2 uv1, out Vector2 uv2, out Vector2 uv3)
    {
        const float b = TextureCache.Border;
        float w = t.width, h = t.height;
        var across = (p1 - p0) / w; // one picture pixel along u, in window pixels
        var down = (p3 - p0) / h;
        var kx = MathF.Max(b, 1f / MathF.Max(across.Length(), 1e-4f));
        var ky = MathF.Max(b, 1f / MathF.Max(down.Length(), 1e-4f));
        var ex = across * kx;
        var ey = down * ky;
        p0 = p0 - ex - ey;
        p1 = p1 + ex - ey;
        p2 = p2 + ex + ey;
        p3 = p3 - ex + ey;
        // beyond the border the clamped lookup repeats its transparent pixels
        var u0 = (b - kx) / (w + 2 * b);
        var u1 = (b + w + kx) / (w + 2 * b);
        var v0 = (b - ky) / (h + 2 * b);
        var v1 = (b + h + ky) / (h + 2 * b);
        uv0 = new Vector2(u0, v0);
        uv1 = new Vector2(u1, v0);
        uv2 = new Vector2(u1, v1);
        uv3 = new Vector2(u0, v1);
    }

    // The sizes the list's texts are drawn at, so those new this frame are rasterised together before drawing.
    private void WantFontSizes(ReadOnlySpan<DrawCommand> commands)
    {
        for (var k = 0; k < commands.Length; k++)
        {
            ref readonly var c = ref commands[k];
            if (c.Op == DrawOp.Text && TextSize(in c, out _, out var load, out _)) _fonts.Want(c.Font, load);
        }
        _fonts.PrepareWanted();
    }

    // Layout runs at the exact em size so lines break the same at every window size; glyphs come from the nearest
    // rasterised size (load), drawn scaled to size. False for a text that draws nothing.
    private bool TextSize(in DrawCommand c, out float em, out int load, out float size)
    {
        em = 0f;
        load = 0;
        size = 0f;
        if (string.IsNullOrEmpty(c.Text) || !(c.FontSize > 0f)) return false;
        if (ToBytes(c.Tint).A == 0 && ToBytes(c.Outline).A == 0) return false;
        em = c.FontSize * _box.Scale;
        (load, size) = FontSizing.Pick(em * _fonts.MetricsOf(c.Font).RasterPerEm);
        return size > 0f;
    }

    private void DrawText(in DrawCommand c)
    {
        if (c.Text is not { } text || !TextSize(in c, out var em, out var load, out var size)) return;
        var fill = ToBytes(c.Tint);
        var outline = ToBytes(c.Outline);
        var metrics = _fonts.MetricsOf(c.Font);
        var band = em * metrics.RasterPerEm;
        var font = _fonts.Get(c.Font, load, Frame);

        var bx = _box.OffsetX + c.Box.x * _box.Scale;
        var by = _box.OffsetY + c.Box.y * _box.Scale;
        var bw = c.Box.width * _box.Scale;
        var bh = c.Box.height * _box.Scale;
        TextLayout.BreakLines(text.AsSpan(), c.Wrap ? bw : float.PositiveInfinity, new GlyphMeasure(font, em), _lines);
        var advance = band * metrics.LineAdvancePerRaster;
        var top = TextLayout.BlockY(c.Alignment, by, bh, TextLayout.BlockHeight(_lines.Count, advance, band));

        var turn = c.Rotation % 360f;
        var rotation = new Rotation(turn != 0f, new Vector2(bx + bw / 2f, by + bh / 2f), turn);
        var layout = new TextPlacement(font, size / font.BaseSize, em, c.Alignment, bx, bw, top, advance);

        if (outline.A != 0)
        {
            var t = MathF.Max(1f, 0.05f * c.FontSize * _box.Scale);
            if (font.OutlineFor(t / layout.Scale, outline.A, Outlines) is { } atlas)
                TextPass(text, in layout, in rotation, Vector2.Zero, outline with { A = 255 }, atlas);
            else
                foreach (var shift in OutlineAtlas.Shifts(t)) TextPass(text, in layout, in rotation, shift, outline, null);
        }
        if (fill.A != 0) TextPass(text, in layout, in rotation, Vector2.Zero, fill, null);
    }

    private readonly record struct TextPlacement(GlyphFont Font, float Scale, float Em, TextAnchor Alignment, float BoxX, float BoxWidth, float Top, float Advance);

    private readonly struct Rotation
    {
        public readonly bool Active;
        private readonly Vector2 _centre;
        private readonly float _cos, _sin;

        public Rotation(bool active, Vector2 centre, float degrees)
        {
            Active = active;
            _centre = centre;
            var r = degrees * MathF.PI / 180f;
            _cos = MathF.Cos(r);
            _sin = MathF.Sin(r);
        }

        // y grows downwards, so this standard rotation turns clockwise on screen.
        public Vector2 Apply(Vector2 p)
        {
            var d = p - _centre;
            return _centre + new Vector2(d.X * _cos - d.Y * _sin, d.X * _sin + d.Y * _cos);
        }
    }

    // One pass over the lines: the glyphs themselves, or with an outline atlas the outline's combined glyphs.
    private void TextPass(string text, in TextPlacement l, in Rotation rot, Vector2 shift, Rgba color, OutlineAtlas? outline)
    {
        var font = l.Font;
        var textureId = outline?.TextureId ?? font.TextureId;
        for (var li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            var x = TextLayout.LineX(l.Alignment, l.BoxX, l.BoxWidth, line.Width);
            var y = l.Top + li * l.Advance;
            if (!rot.Active)
            {
                // Whole pixels keep the glyphs as sharp as they were rasterised.
                x = MathF.Round(x);
                y = MathF.Round(y);
            }
            var pen = x;
            for (var i = line.Start; i < line.Start + line.Length; i++)
            {
                var ch = text[i];
                var g = font.GlyphFor(ch == '\t' ? ' ' : ch);
                if (g < 0) continue;
                var step = font.AdvanceEm(ch) * l.Em;
                if (ch is ' ' or '\t' or '\u00A0')
                {
                    pen += step;
                    continue;
                }
                var offset = (outline is null ? font.Offset(g) : outline.Offset(g)) * l.Scale;
                var size = (outline is null ? font.Box(g) : outline.Box(g)) * l.Scale;
                var gx = (rot.Active ? pen : MathF.Round(pen)) + offset.X + shift.X;
                var gy = y + offset.Y + shift.Y;
                var q0 = new Vector2(gx, gy);
                var q1 = new Vector2(gx + size.X, gy);
                var q2 = new Vector2(gx + size.X, gy + size.Y);
                var q3 = new Vector2(gx, gy + size.Y);
                if (rot.Active)
                {
                    q0 = rot.Apply(q0);
                    q1 = rot.Apply(q1);
                    q2 = rot.Apply(q2);
                    q3 = rot.Apply(q3);
                }
                var uv = outline is null ? font.SourceUv(g) : outline.SourceUv(g);
                var t0 = new Vector2(uv.X, uv.Y);
                var t2 = new Vector2(uv.X + uv.Width, uv.Y + uv.Height);
                Emit(textureId, q0, q1, q2, q3, t0, new Vector2(t2.X, t0.Y), t2, new Vector2(t0.X, t2.Y), color);
                pen += step;
            }
        }
    }

    private void PushClip(in DrawCommand c)
    {
        var outer = _clipDepth > 0 ? _clips[_clipDepth - 1] : _viewport;
        var rect = _box.ToPixels(c.Box).Intersect(outer);
        if (_clipDepth == _clips.Length) Array.Resize(ref _clips, _clips.Length * 2);
        _clips[_clipDepth++] = rect;
        Scissor(rect);
    }

    private void PopClip()
    {
        // The renderer keeps its own stack, so a pop always returns to exactly the clip it pushed over.
        if (_clipDepth > 0) _clipDepth--;
        Scissor(_clipDepth > 0 ? _clips[_clipDepth - 1] : _viewport);
    }

    private static void Scissor(PixelRect r) => BeginScissorMode(r.X, r.Y, r.Width, r.Height);

    private uint TextureOf(Texture2D? texture)
    {
        var id = _textures.Resolve(texture, Frame);
        return id != 0 ? id : _white;
    }

    /// <summary>Corners in picture order (top-left, top-right, bottom-right, bottom-left).</summary>
    private static void Emit(uint tex, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, Rgba color) =>
        // rlgl takes quads counter-clockwise on screen, as its own sprite drawing does.
        EmitRaw(tex, p0, p3, p2, p1, t0, t3, t2, t1, color);

    private static void EmitRaw(uint tex, Vector2 a, Vector2 b, Vector2 c, Vector2 d,
        Vector2 ta, Vector2 tb, Vector2 tc, Vector2 td, Rgba color)
    {
        Rlgl.SetTexture(tex);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(ta.X, ta.Y);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(tb.X, tb.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(tc.X, tc.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(td.X, td.Y);
        Rlgl.Vertex2f(d.X, d.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    internal readonly record struct Rgba(byte R, byte G, byte B, byte A);

    internal static Rgba ToBytes(Color c) => new(Channel(c.r), Channel(c.g), Channel(c.b), Channel(c.a));

    private static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
