/*
 * Runs the window host twice with the same font record file and compares the two screenshots. The
 * first run finds no record and leaves one behind; the second starts with it in place. Both draw
 * the same four texts through Start, so only the record differs between them, and the order of the
 * two calls matters. The record itself must come through the second run unchanged.
 */
using StyleShowdown.Engine;
using StyleShowdown.Engine.Raylib;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Window.Tests;

/// <summary>
/// A start keeps the font sizes its first frame drew; the next start rasterises them while its window opens. Its first
/// frame must show the same text, pixel for pixel, as one that rasterised them itself.
/// </summary>
public sealed class FirstFrameFontsTests : IDisposable
{
    private static readonly FontId Display = new("Display");
    private static readonly FontId Body = new("Body");
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ss-fonts-" + Guid.NewGuid().ToString("N"));

    public FirstFrameFontsTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        EngineRuntime.Reset();
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static void Text(DrawList list, FontId font, string text, float size, float y, bool wrap = false)
    {
        ref var c = ref list.Add(DrawOp.Text);
        c.Text = text;
        c.Font = font;
        c.FontSize = size;
        // A wrapped text gets a fixed box height of 400 and no visible outline; the others get 1.6
        // times the font size, so size 30 gives a height of 48.
        c.Box = new Rect(40, y, 1000, wrap ? 400 : size * 1.6f);
        c.Alignment = TextAnchor.MiddleCenter;
        c.Wrap = wrap;
        c.Tint = new Color(0.1f, 0.1f, 0.3f, 1f);
        c.Outline = wrap ? Color.clear : new Color(1f, 0.4f, 0.7f, 1f);
    }

    private byte[] Start(string name, string fontsFile)
    {
        var shot = Path.Combine(_dir, name + ".png");
        // Both starts share one process, so engine state is reset before each loop is made.
        EngineRuntime.Reset();
        var loop = new GameLoop(new SystemClock(), new NullAudioBackend());
        // MaxFrames is 1, so the screenshot can only show the first frame; a later one could hide
        // a difference.
        var exit = RaylibHost.Run(loop, new RaylibHostOptions
        {
            Width = 540, Height = 960, MaxFrames = 1, TargetFps = 0, VSync = false, ScreenshotPath = shot,
            Fonts = [new FontFile(Body, "Nunito-Bold.ttf"), new FontFile(Display, "Fredoka-SemiBold.ttf")],
            FirstFrameFontsFile = fontsFile,
            AfterTick = l =>
            {
                l.DrawList.Clear();
                l.DrawList.ClearColor = new Color(1f, 1f, 1f, 1f);
                Text(l.DrawList, Display, "Welcome!", 106, 200);
                Text(l.DrawList, Display, "I Agree ÀÉÎ õ ß", 62, 500);
                Text(l.DrawList, Body, "Style Showdown is free to play and shows adverts. We keep your progress on this device only.", 44, 800, wrap: true);
                Text(l.DrawList, Body, "Not Now?!", 30, 1400);
            },
        });
        Assert.Equal(RaylibHost.ExitOk, exit);
        return File.ReadAllBytes(shot);
    }

    [DisplayFact]
    public void The_next_start_draws_its_first_frame_from_the_sizes_kept_exactly_as_a_start_without_them()
    {
        var file = Path.Combine(_dir, "first.fonts");

        var without = Start("without", file);
        Assert.True(File.Exists(file), "the first start kept no font sizes");
        var kept = File.ReadAllLines(file);
        // One line for each font and size pair drawn: Display at 106 and 62, Body at 44 and 30.
        Assert.Equal(4, kept.Length);
        Assert.All(kept, line => Assert.Matches(@"^(Fredoka-SemiBold|Nunito-Bold)\.ttf \d+$", line));
        Assert.Equal(kept.Length, kept.Distinct().Count());
        // Taken between the two starts, so an equal time at the end shows the second did not write
        // the file again.
        var written = File.GetLastWriteTimeUtc(file);

        var with = Start("with", file);

        // Compares the encoded PNG bytes with no tolerance, so a single differing pixel fails.
        Assert.True(without.AsSpan().SequenceEqual(with), "the first frame drawn from the prepared sizes differs from one rasterised in the frame");
        Assert.Equal(kept, File.ReadAllLines(file));
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }
}
