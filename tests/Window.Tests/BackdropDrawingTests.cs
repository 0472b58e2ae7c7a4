/*
 * Draws quads into a real window and compares colours read back from its screenshot with blends
 * worked out by hand. Each test hands a fill callback to Shoot, which runs the host for three
 * frames and loads the saved picture as a texture; At samples it and Near compares within a
 * tolerance. Quads use a 1080 by 1920 canvas but the window is 540 by 960, so samples are taken at
 * fractions, not pixels.
 */
using System.Numerics;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Raylib;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Window.Tests;

/// <summary>
/// The window draws a canvas-covering opaque backdrop without a clear or blending under it: what it must still get
/// right is every other case, in real pixels read back from the window.
/// </summary>
public sealed class BackdropDrawingTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ss-backdrop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        EngineRuntime.Reset();
        // The directory may not exist if a run failed before its screenshot;
        // DirectoryNotFoundException is an IOException, so that case is swallowed too.
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static Texture2D Solid(int w, int h, byte r, byte g, byte b, byte a)
    {
        var px = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++) (px[i * 4], px[i * 4 + 1], px[i * 4 + 2], px[i * 4 + 3]) = (r, g, b, a);
        return new Texture2D(w, h, px);
    }

    private static void Quad(DrawList list, Texture2D? texture, Color tint, float x0, float y0, float x1, float y1)
    {
        // Holds the new entry by reference, so the fields set below land in the list itself.
        // Corners and texture coordinates go round in the same order and must stay paired.
        ref var q = ref list.Add(DrawOp.Quad);
        q.Texture = texture;
        q.Tint = tint;
        (q.P0, q.P1, q.P2, q.P3) = (new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1));
        (q.Uv0, q.Uv1, q.Uv2, q.Uv3) = (Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY);
    }

    private Texture2D Shoot(Action<DrawList> fill)
    {
        var shot = Path.Combine(_dir, "shot.png");
        EngineRuntime.Reset();
        var loop = new GameLoop(new SystemClock(), new NullAudioBackend());
        var exit = RaylibHost.Run(loop, new RaylibHostOptions
        {
            Width = 540, Height = 960, MaxFrames = 3, TargetFps = 0, VSync = false, ScreenshotPath = shot,
            AfterTick = l =>
            {
                // Runs after each tick, so whatever the loop queued is dropped and the fill is
                // repeated for every frame.
                l.DrawList.Clear();
                l.DrawList.ClearColor = new Color(1f, 1f, 1f, 1f);
                fill(l.DrawList);
            },
        });
        Assert.Equal(RaylibHost.ExitOk, exit);
        var tex = new Texture2D(1, 1);
        Assert.True(ImageConversion.LoadImage(tex, File.ReadAllBytes(shot)));
        return tex;
    }

    private static (int r, int g, int b) At(Texture2D t, float u, float v)
    {
        var c = t.GetPixel((int)(u * t.width), (int)(v * t.height));
        return ((int)MathF.Round(c.r * 255), (int)MathF.Round(c.g * 255), (int)MathF.Round(c.b * 255));
    }

    private static void Near((int r, int g, int b) want, (int r, int g, int b) got, string where)
    {
        // Three levels of slack absorb rounding: half of 255 is 127.5, which may come out as 127
        // or 128.
        Assert.True(Math.Abs(want.r - got.r) <= 3 && Math.Abs(want.g - got.g) <= 3 && Math.Abs(want.b - got.b) <= 3,
            $"{where}: wanted {want}, the window shows {got}");
    }

    public static TheoryData<string> Backdrops => new() { "picture", "colour" };

    [DisplayTheory]
    [MemberData(nameof(Backdrops))]
    public void What_is_drawn_over_an_opaque_backdrop_still_blends_with_it(string backdrop)
    {
        var shot = Shoot(list =>
        {
            if (backdrop == "picture") Quad(list, Solid(8, 8, 0, 0, 255, 255), Color.white, 0, 0, 1080, 1920);
            else Quad(list, null, new Color(0f, 0f, 1f, 1f), 0, 0, 1080, 1920);
            // Covers x 0 to 540 of 1080, so the sample at 0.25 is inside and 0.75 outside. Half
            // red leaves half the blue: (128, 0, 127).
            Quad(list, null, new Color(1f, 0f, 0f, 0.5f), 0, 0, 540, 1920);
        });

        Near((0, 0, 255), At(shot, 0.75f, 0.5f), "the backdrop");
        Near((128, 0, 127), At(shot, 0.25f, 0.5f), "half red over the backdrop");
    }

    [DisplayFact]
    public void A_see_through_or_smaller_first_picture_is_drawn_over_the_clear_colour()
    {
        var shot = Shoot(list =>
        {
            // Alpha 128 of 255 is about 0.502, so white keeps 0.498 of its red and green, about
            // 127, while blue stays 255.
            Quad(list, Solid(8, 8, 0, 0, 255, 128), Color.white, 0, 0, 1080, 1920);
            Quad(list, Solid(8, 8, 0, 0, 0, 255), Color.white, 0, 0, 540, 960);
        });

        Near((127, 127, 255), At(shot, 0.75f, 0.75f), "half blue over white");
        Near((0, 0, 0), At(shot, 0.25f, 0.25f), "the black square");
    }
}
