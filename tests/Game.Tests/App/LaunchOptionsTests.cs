using StyleShowdown.App;

namespace StyleShowdown.Game.Tests.App;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = LaunchOptions.Parse(new[] { "--data-dir", "/tmp/x", "--scene", "MyMainMenu", "--headless", "--frames", "30",
            "--screenshot", "/tmp/s.png", "--demo", "--msaa", "--promo-base", "http://127.0.0.1:9/feed/" }, out var error)!;
        Assert.Null(error);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal("MyMainMenu", o.Scene);
        Assert.True(o.Headless);
        Assert.Equal(30, o.Frames);
        Assert.Equal("/tmp/s.png", o.ScreenshotPath);
        Assert.True(o.Demo);
        Assert.True(o.Msaa);
        Assert.Equal("http://127.0.0.1:9/feed/", o.PromoBase);
        Assert.False(LaunchOptions.Parse([], out _)!.Msaa);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--data-dir")]
    [InlineData("--scene", "--headless")]
    [InlineData("--promo-base", "file:///etc/passwd")]
    [InlineData("--promo-base", "relative/path")]
    public void Mistakes_get_one_line_and_no_options(params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void Bad_options_and_unknown_scenes_exit_with_code_2()
    {
        Assert.Equal(2, Program.Main(new[] { "--nope" }));
        var dir = Path.Combine(Path.GetTempPath(), "ss-cli-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(2, Program.Main(new[] { "--headless", "--data-dir", dir, "--scene", "NoSuchScene", "--frames", "1" }));
        }
        finally
        {
            StyleShowdown.Engine.Testing.EngineRuntime.Reset();
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_art_sheet_writes_readable_pictures_and_quits()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-sheet-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, Program.Main(new[] { "--art-sheet", dir }));
            var pngs = Directory.GetFiles(dir, "*.png", SearchOption.AllDirectories);
            Assert.True(pngs.Length > 50);
            var tex = new StyleShowdown.Engine.Texture2D(1, 1);
            Assert.True(StyleShowdown.Engine.ImageConversion.LoadImage(tex, File.ReadAllBytes(pngs[0])));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
