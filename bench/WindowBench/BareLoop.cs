/*
 * Draws a BenchScene with direct raylib calls and returns the mean milliseconds per timed frame.
 * Run opens its own window, uploads pictures and fonts, draws the warm-up and timed frames, then
 * releases everything and closes the window. One scale and one offset pair, worked out at the
 * start, map canvas positions to window pixels for quads and labels alike.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = StyleShowdown.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace StyleShowdown.WindowBench;

/// <summary>The same screen drawn with plain raylib calls (DrawTexturePro, DrawTextEx): the floor the host is compared with.</summary>
internal static unsafe class BareLoop
{
    public static double Run(BenchScene scene, int width, int height, int frames, int warmup, string fontsDir, bool msaa)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(msaa ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        InitWindow(width, height, "bare raylib");
        // Zero removes the frame cap, so the time measures drawing and not waiting.
        SetTargetFPS(0);
        // The smaller ratio fits the whole canvas: 540 x 960 gives 0.5 and no offsets.
        var scale = Math.Min(width / 1080f, height / 1920f);
        var ox = MathF.Floor((width - 1080 * scale) / 2);
        var oy = MathF.Floor((height - 1920 * scale) / 2);

        var textures = new RlTexture[scene.Textures.Length];
        for (var i = 0; i < textures.Length; i++)
        {
            var src = scene.Textures[i];
            // The pixels need pinning only during the upload, which copies them to the graphics
            // card.
            fixed (byte* p = src.Pixels)
            {
                var image = new Raylib_cs.Image { Data = p, Width = src.width, Height = src.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                textures[i] = LoadTextureFromImage(image);
            }
            // Trilinear filtering reads the mipmap levels, so they must exist first.
            GenTextureMipmaps(ref textures[i]);
            SetTextureFilter(textures[i], TextureFilter.Trilinear);
        }

        var fonts = new Dictionary<(StyleShowdown.Engine.Rendering.FontId, int), Font>();
        var textFonts = new Font[scene.Texts.Length];
        for (var i = 0; i < scene.Texts.Length; i++)
        {
            var (_, _, size, face) = scene.Texts[i];
            // Size 40 at scale 0.5 loads as 25 pixels. Labels with the same face and rounded size
            // share one font.
            var px = (int)MathF.Round(size * scale * 1.25f);
            if (!fonts.TryGetValue((face, px), out var f))
            {
                var file = Path.Combine(fontsDir, BenchFonts.FileOf(face));
                f = LoadFontEx(file, px, null, 0);
                SetTextureFilter(f.Texture, TextureFilter.Bilinear);
                fonts[(face, px)] = f;
            }
            textFonts[i] = f;
        }

        var sw = new Stopwatch();
        var bg = Rl(EngineColor.FromHex("#20183A"));
        for (var frame = 0; frame < warmup + frames; frame++)
        {
            // Starting here leaves the warm-up frames out of the total, which is later divided by
            // the timed frames alone.
            if (frame == warmup) sw.Start();
            BeginDrawing();
            ClearBackground(RlColor.Black);
            DrawRectangle((int)ox, (int)oy, (int)(1080 * scale), (int)(1920 * scale), bg);
            foreach (var (t, b, tint) in scene.Quads)
            {
                var tex = textures[t];
                DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height),
                    new Rectangle(ox + b.x * scale, oy + b.y * scale, b.width * scale, b.height * scale),
                    Vector2.Zero, 0f, Rl(tint));
            }
            for (var i = 0; i < scene.Texts.Length; i++)
            {
                var (text, box, _, face) = scene.Texts[i];
                var f = textFonts[i];
                var m = MeasureTextEx(f, text, f.BaseSize, 0);
                var pos = new Vector2(ox + (box.x + box.width / 2) * scale - m.X / 2, oy + (box.y + box.height / 2) * scale - m.Y / 2);
                // The outline is eight black copies, 45 degrees apart and 1.5 pixels out, drawn
                // before the white text that covers their middle.
                if (face == BenchFonts.Display)
                    for (var k = 0; k < 8; k++)
                        DrawTextEx(f, text, pos + new Vector2(MathF.Cos(k * MathF.PI / 4), MathF.Sin(k * MathF.PI / 4)) * 1.5f, f.BaseSize, 0, RlColor.Black);
                DrawTextEx(f, text, pos, f.BaseSize, 0, RlColor.White);
            }
            EndDrawing();
        }
        sw.Stop();

        // Textures and fonts need the window's graphics context, so they go before CloseWindow.
        // Fonts are taken from the dictionary because textFonts can repeat one.
        foreach (var t in textures) UnloadTexture(t);
        foreach (var f in fonts.Values) UnloadFont(f);
        CloseWindow();
        return sw.Elapsed.TotalMilliseconds / frames;
    }

    private static RlColor Rl(EngineColor c) =>
        new((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)(c.a * 255));
}
