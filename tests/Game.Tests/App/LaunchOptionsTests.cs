using StyleShowdown.App;

namespace StyleShowdown.Game.Tests.App;

// Program.Main sets and resets the process-wide game state, so it waits its turn with the other game tests.
[Collection("Engine")]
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
            // The scene is looked up before the game sets itself up; no log file stays open behind the exit.
            var log = Path.Combine(dir, GameStartup.LogFileName);
            Debug.Log("after the exit");
            Assert.False(File.Exists(log) && File.ReadAllText(log).Contains("after the exit", StringComparison.Ordinal));
        }
        finally
        {
            GameRuntime.Reset();
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_art_sheet_writes_readable_pictures_and_quits()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-sheet-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(dir, LaunchOptions.Parse(new[] { "--art-sheet", dir }, out _)!.ArtSheetDir);
            // A few pictures show the command's path; CI draws the whole sheet in the art tests.
            var few = StyleShowdown.Art.Sheet.ArtCatalog.Build().Take(4).ToList();
            Assert.Equal(0, ArtSheetCommand.Run(dir, few));
            var pngs = Directory.GetFiles(dir, "*.png", SearchOption.AllDirectories);
            Assert.Equal(few.Count + few.Select(e => e.Group).Distinct().Count(), pngs.Length);
            var tex = new Texture2D(1, 1);
            Assert.True(ImageConversion.LoadImage(tex, File.ReadAllBytes(pngs[0])));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
