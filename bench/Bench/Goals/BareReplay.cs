using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = StyleShowdown.Engine.Color;
using EngineTexture = StyleShowdown.Engine.Texture2D;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// The floor the window host is compared with: the same quads (rlgl, four corners each), texts (DrawTextEx) and clips
/// (scissor) of a scene's draw list, drawn with plain raylib calls in a window of the same size.
/// </summary>
internal static unsafe class BareReplay
{
    public static double[] Run(IReadOnlyList<SceneSnapshot> scenes, int width, int height, int frames, int warmup, int rounds, bool msaa)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(msaa ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        InitWindow(width, height, "bare raylib");
        SetTargetFPS(0);
        var scale = Math.Min(width / 1080f, height / 1920f);
        var ox = MathF.Floor((width - 1080 * scale) / 2);
        var oy = MathF.Floor((height - 1920 * scale) / 2);
        var textures = new Dictionary<EngineTexture, RlTexture>(ReferenceEqualityComparer.Instance);
        foreach (var s in scenes)
            foreach (var c in s.Commands)
                if (c.Texture is { } t && !textures.ContainsKey(t)) textures[t] = Upload(t);
        var fonts = new Dictionary<(StyleShowdown.Engine.FontFace, int), Font>();
        var dir = FontsDirectory();
        Font FontOf(StyleShowdown.Engine.FontFace face, float size)
        {
            var px = Math.Max(8, (int)MathF.Round(size * scale));
            if (fonts.TryGetValue((face, px), out var f)) return f;
            var file = Path.Combine(dir, face == StyleShowdown.Engine.FontFace.Display ? "Fredoka-SemiBold.ttf" : "Nunito-Bold.ttf");
            f = LoadFontEx(file, px, null, 0);
            SetTextureFilter(f.Texture, TextureFilter.Bilinear);
            return fonts[(face, px)] = f;
        }
        foreach (var s in scenes)
            foreach (var c in s.Commands)
                if (c.Op == StyleShowdown.Engine.DrawOp.Text) FontOf(c.Font, c.FontSize);

        var white = Rlgl.GetTextureIdDefault();
        Vector2 P(Vector2 p) => new(ox + p.X * scale, oy + p.Y * scale);
        var result = Enumerable.Repeat(double.MaxValue, scenes.Count).ToArray();
        for (var chunk = 0; chunk < rounds * scenes.Count; chunk++)
        {
            var si = chunk % scenes.Count;
            var scene = scenes[si];
            var sw = new Stopwatch();
            for (var frame = 0; frame < warmup + frames; frame++)
            {
                if (frame == warmup) sw.Start();
                BeginDrawing();
                ClearBackground(RlColor.Black);
                BeginScissorMode((int)ox, (int)oy, (int)(1080 * scale), (int)(1920 * scale));
                DrawRectangle((int)ox, (int)oy, (int)(1080 * scale), (int)(1920 * scale), Rl(scene.ClearColor with { a = 1f }));
                foreach (var c in scene.Commands)
                {
                    switch (c.Op)
                    {
                        case StyleShowdown.Engine.DrawOp.Quad:
                        case StyleShowdown.Engine.DrawOp.Triangle:
                            var tex = c.Texture is { } t ? textures[t].Id : white;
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
                        case StyleShowdown.Engine.DrawOp.Text when !string.IsNullOrEmpty(c.Text):
                            var f = FontOf(c.Font, c.FontSize);
                            var m = MeasureTextEx(f, c.Text, f.BaseSize, 0);
                            var centre = P(new Vector2(c.Box.x + c.Box.width / 2, c.Box.y + c.Box.height / 2));
                            var pos = centre - m / 2;
                            if (c.Outline.a > 0)
                                for (var k = 0; k < 8; k++)
                                    DrawTextEx(f, c.Text, pos + new Vector2(MathF.Cos(k * MathF.PI / 4), MathF.Sin(k * MathF.PI / 4)) * 1.5f, f.BaseSize, 0, Rl(c.Outline));
                            DrawTextEx(f, c.Text, pos, f.BaseSize, 0, Rl(c.Tint));
                            break;
                        case StyleShowdown.Engine.DrawOp.PushClip:
                            Rlgl.DrawRenderBatchActive();
                            var a = P(new Vector2(c.Box.x, c.Box.y));
                            BeginScissorMode((int)a.X, (int)a.Y, (int)(c.Box.width * scale), (int)(c.Box.height * scale));
                            break;
                        case StyleShowdown.Engine.DrawOp.PopClip:
                            Rlgl.DrawRenderBatchActive();
                            BeginScissorMode((int)ox, (int)oy, (int)(1080 * scale), (int)(1920 * scale));
                            break;
                    }
                }
                EndScissorMode();
                EndDrawing();
            }
            result[si] = Math.Min(result[si], sw.Elapsed.TotalMilliseconds / frames);
        }
        foreach (var t in textures.Values) UnloadTexture(t);
        foreach (var f in fonts.Values) UnloadFont(f);
        CloseWindow();
        return result;
    }

    private static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static RlTexture Upload(EngineTexture src)
    {
        RlTexture tex;
        fixed (byte* p = src.Pixels)
        {
            var image = new Image { Data = p, Width = src.width, Height = src.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = LoadTextureFromImage(image);
        }
        GenTextureMipmaps(ref tex);
        SetTextureFilter(tex, TextureFilter.Trilinear);
        return tex;
    }

    private static string FontsDirectory() => Path.Combine(GameProcess.RepoRoot(), "assets", "fonts");

    private static RlColor Rl(EngineColor c) =>
        new((byte)Math.Clamp(c.r * 255, 0, 255), (byte)Math.Clamp(c.g * 255, 0, 255), (byte)Math.Clamp(c.b * 255, 0, 255), (byte)Math.Clamp(c.a * 255, 0, 255));
}
