using StyleShowdown.Engine;
using StyleShowdown.Engine.Raylib;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Window.Tests;

/// <summary>
/// Outlined text drawn in one pass from the outline atlas must look like the eight offset passes it stands for:
/// the same texts, shot in the real window both ways, compared pixel by pixel.
/// </summary>
public sealed class OutlineDrawingTests : IDisposable
{
    private static readonly FontId Face = new("display");
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ss-outline-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        EngineRuntime.Reset();
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static void Text(DrawList list, string text, float y, float size, Color outline, float rotation = 0f)
    {
        ref var t = ref list.Add(DrawOp.Text);
        t.Text = text;
        t.Font = Face;
        t.FontSize = size;
        t.Tint = new Color(1f, 0.95f, 0.6f, 1f);
        t.Outline = outline;
        t.Rotation = rotation;
        t.Alignment = TextAnchor.MiddleCenter;
        t.Box = new Rect(40, y, 1000, size * 1.6f);
    }

    private Texture2D Shoot(OutlineMode mode, int width, int height, bool outlined)
    {
        var shot = Path.Combine(_dir, $"{mode}-{outlined}.png");
        EngineRuntime.Reset();
        var loop = new GameLoop(new SystemClock(), new NullAudioBackend());
        var none = new Color(0, 0, 0, 0);
        var exit = RaylibHost.Run(loop, new RaylibHostOptions
        {
            Width = width, Height = height, MinWidth = 1, MinHeight = 1, MaxFrames = 2, TargetFps = 0, VSync = false,
            ScreenshotPath = shot, Outlines = mode, Fonts = [new FontFile(Face, "Fredoka-SemiBold.ttf")],
            AfterTick = l =>
            {
                var list = l.DrawList;
                list.Clear();
                list.ClearColor = new Color(0.3f, 0.5f, 0.8f, 1f);
                Text(list, "Style Showdown", 100, 90, outlined ? new Color(0.5f, 0.1f, 0.3f, 1f) : none);
                Text(list, "Walk the Runway", 400, 60, outlined ? new Color(0f, 0f, 0f, 0.25f) : none);
                Text(list, "Beach Outing", 700, 44, outlined ? new Color(0.2f, 0f, 0.4f, 1f) : none);
                Text(list, "Fashion Star", 1000, 150, outlined ? new Color(0.5f, 0.1f, 0.3f, 1f) : none);
                Text(list, "Queen", 1400, 80, outlined ? new Color(0.1f, 0.1f, 0.1f, 0.6f) : none, rotation: -12f);
            },
        });
        Assert.Equal(RaylibHost.ExitOk, exit);
        var tex = new Texture2D(1, 1);
        Assert.True(ImageConversion.LoadImage(tex, File.ReadAllBytes(shot)));
        return tex;
    }

    // the largest channel difference in a band of the canvas, and the share of its pixels off by more than a few levels
    private static (int worst, double share) Compare(Texture2D a, Texture2D b, float top = 0, float bottom = 1920)
    {
        Assert.Equal((a.width, a.height), (b.width, b.height));
        var worst = 0;
        var off = 0;
        int y0 = (int)(top / 1920 * a.height), y1 = (int)(bottom / 1920 * a.height);
        for (var i = y0 * a.width * 4; i < y1 * a.width * 4; i += 4)
        {
            var d = 0;
            for (var k = 0; k < 3; k++) d = Math.Max(d, Math.Abs(a.Pixels[i + k] - b.Pixels[i + k]));
            worst = Math.Max(worst, d);
            if (d > 6) off++;
        }
        return (worst, off / ((double)(y1 - y0) * a.width));
    }

    [DisplayTheory]
    // the band of the canvas whose texts come out at a size they were rasterised at (larger ones are scaled)
    [InlineData(540, 960, 0, 1000)]
    [InlineData(756, 1344, 400, 1000)]
    public void One_pass_outlines_look_like_the_eight_passes(int width, int height, float exactTop, float exactBottom)
    {
        var passes = Shoot(OutlineMode.Passes, width, height, outlined: true);
        var atlas = Shoot(OutlineMode.Inline, width, height, outlined: true);
        var bare = Shoot(OutlineMode.Inline, width, height, outlined: false);

        // As rasterised: the same pixels, but for the rounding each of the eight blends makes.
        var (worst, share) = Compare(passes, atlas, exactTop, exactBottom);
        Assert.True(worst <= 8, $"at rasterised sizes the one-pass outline differs by up to {worst} levels ({share:P3} of pixels)");
        // Scaled and turned: the atlas is filtered once more, which softens the outline's rim a little, and no more.
        (worst, share) = Compare(passes, atlas);
        Assert.True(worst <= 48 && share < 0.005, $"scaled or turned, the one-pass outline differs by up to {worst} levels ({share:P3} of pixels)");
        // and there is an outline at all
        Assert.True(Compare(bare, atlas).share > 0.005, "the one-pass outline drew nothing");
    }
}
