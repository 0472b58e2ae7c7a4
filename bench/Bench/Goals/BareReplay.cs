/*
 * Redraws a scene's draw commands with direct raylib calls, as a baseline for the window host.
 * Draw first works out how the 1080 x 1920 canvas fits the window and keeps that in _scale, _ox
 * and _oy, which P, Canvas and FontOf rely on. It then walks the commands in order, since later
 * ones paint over earlier ones and clips affect what follows. Textures and fonts are loaded on
 * first use and kept until Dispose, so only the first pass over a scene pays for loading them.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = StyleShowdown.Engine.Rendering.Color;
using EngineTexture = StyleShowdown.Engine.Rendering.Texture2D;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// The floor the window host is compared with: the same quads (rlgl, four corners each), texts (DrawTextEx) and clips
/// (scissor) of a scene's draw list, drawn with plain raylib calls into the open window.
/// </summary>
internal sealed unsafe class BareReplay : IDisposable
{
    private readonly Dictionary<EngineTexture, RlTexture> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(StyleShowdown.Engine.Rendering.FontId, int), Font> _fonts = new();
    private readonly string _fontsDir = Path.Combine(GameProcess.RepoRoot(), "assets", "fonts");
    private float _scale, _ox, _oy;

    /// <summary>Draws the scene's commands over the canvas area of a window of the given size (the background is already filled).</summary>
    public void Draw(SceneSnapshot scene, int width, int height)
    {
        // Takes the largest scale at which the whole canvas fits, then centres it. A 1920 x 1080
        // window gives min(1.78, 0.5625) = 0.5625, a canvas 607.5 wide, _ox = 656 and _oy = 0.
        _scale = Math.Min(width / 1080f, height / 1920f);
        _ox = MathF.Floor((width - 1080 * _scale) / 2);
        _oy = MathF.Floor((height - 1920 * _scale) / 2);
        // Commands without a texture use raylib's default white one, so their tint comes out
        // unchanged.
        var white = Rlgl.GetTextureIdDefault();
        // Without this, a quad whose corners run the other way round, such as a mirrored one,
        // would be dropped.
        Rlgl.DisableBackfaceCulling();
        Canvas();
        foreach (var c in scene.Commands)
        {
            switch (c.Op)
            {
                case StyleShowdown.Engine.Rendering.DrawOp.Quad:
                case StyleShowdown.Engine.Rendering.DrawOp.Triangle:
                    var tex = c.Texture is { } t ? TextureOf(t).Id : white;
                    var col = Rl(c.Tint);
                    Rlgl.SetTexture(tex);
                    Rlgl.Begin(DrawMode.Quads);
                    Rlgl.Color4ub(col.R, col.G, col.B, col.A);
                    // counter-clockwise on screen, as raylib's own sprite drawing sends them
                    Vertex(P(c.P0), c.Uv0);
                    Vertex(P(c.P3), c.Uv3);
                    Vertex(P(c.P2), c.Uv2);
                    Vertex(P(c.P1), c.Uv1);
                    Rlgl.End();
                    Rlgl.SetTexture(0);
                    break;
                case StyleShowdown.Engine.Rendering.DrawOp.Text when !string.IsNullOrEmpty(c.Text):
                    var f = FontOf(c.Font, c.FontSize);
                    // The font was rasterised at its on-screen pixel size, so measuring and
                    // drawing at BaseSize avoids scaling the glyphs again.
                    var m = MeasureTextEx(f, c.Text, f.BaseSize, 0);
                    var centre = P(new Vector2(c.Box.x + c.Box.width / 2, c.Box.y + c.Box.height / 2));
                    var pos = centre - m / 2;
                    // The outline is eight copies of the text on a circle of 1.5 window pixels, 45
                    // degrees apart (k = 2 shifts by 0, 1.5). They go first so that the text
                    // itself covers their middle.
                    if (c.Outline.a > 0)
                        for (var k = 0; k < 8; k++)
                            DrawTextEx(f, c.Text, pos + new Vector2(MathF.Cos(k * MathF.PI / 4), MathF.Sin(k * MathF.PI / 4)) * 1.5f, f.BaseSize, 0, Rl(c.Outline));
                    DrawTextEx(f, c.Text, pos, f.BaseSize, 0, Rl(c.Tint));
                    break;
                case StyleShowdown.Engine.Rendering.DrawOp.PushClip:
                    var a = P(new Vector2(c.Box.x, c.Box.y));
                    BeginScissorMode((int)a.X, (int)a.Y, (int)(c.Box.width * _scale), (int)(c.Box.height * _scale));
                    break;
                case StyleShowdown.Engine.Rendering.DrawOp.PopClip:
                    Canvas();
                    break;
            }
        }
        EndScissorMode();
    }

    private void Canvas() => BeginScissorMode((int)_ox, (int)_oy, (int)(1080 * _scale), (int)(1920 * _scale));

    private Vector2 P(Vector2 p) => new(_ox + p.X * _scale, _oy + p.Y * _scale);

    private static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private Font FontOf(StyleShowdown.Engine.Rendering.FontId face, float size)
    {
        // Fonts are cached by whole pixel size, never below 8: size 40 at scale 0.5625 is 22.5,
        // which rounds to the even 22. Sizes that round alike share one font.
        var px = Math.Max(8, (int)MathF.Round(size * _scale));
        if (_fonts.TryGetValue((face, px), out var f)) return f;
        var file = Path.Combine(_fontsDir, face == StyleShowdown.Game.Kit.GameFonts.Display ? WindowGoal.DisplayFile : WindowGoal.BodyFile);
        f = LoadFontEx(file, px, null, 0);
        SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        return _fonts[(face, px)] = f;
    }

    private RlTexture TextureOf(EngineTexture src)
    {
        if (_textures.TryGetValue(src, out var tex)) return tex;
        // The pixels stay pinned only for the upload, which copies them to the graphics card. The
        // image borrows the managed array, so it must not be unloaded through raylib.
        fixed (byte* p = src.Pixels)
        {
            var image = new Raylib_cs.Image { Data = p, Width = src.width, Height = src.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = LoadTextureFromImage(image);
        }
        // Trilinear filtering needs the mipmaps, and the call updates the struct, so the texture
        // is cached only afterwards.
        GenTextureMipmaps(ref tex);
        SetTextureFilter(tex, TextureFilter.Trilinear);
        return _textures[src] = tex;
    }

    /// <summary>
    /// Needs the window still open, because unloading goes through its graphics context.
    /// </summary>
    public void Dispose()
    {
        foreach (var t in _textures.Values) UnloadTexture(t);
        foreach (var f in _fonts.Values) UnloadFont(f);
        _textures.Clear();
        _fonts.Clear();
    }

    private static RlColor Rl(EngineColor c) =>
        new((byte)Math.Clamp(c.r * 255, 0, 255), (byte)Math.Clamp(c.g * 255, 0, 255), (byte)Math.Clamp(c.b * 255, 0, 255), (byte)Math.Clamp(c.a * 255, 0, 255));
}
