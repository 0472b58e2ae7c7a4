/*
 * Covers the command line from parsing to exit code. Some tests only call the parser or the cache
 * folder rule; others run Program.Main or the art sheet command in this process and inspect the
 * files written to a temporary folder. Main changes state that belongs to the whole process, so
 * tests that start a scene reset it in their finally blocks before deleting their folder.
 */
using StyleShowdown.App;

namespace StyleShowdown.Game.Tests.App;

// Program.Main sets and resets the process-wide game state, so it waits its turn with the other game tests.
[Collection("Engine")]
public sealed class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = LaunchOptions.Parse(new[] { "--data-dir", "/tmp/x", "--cache-dir", "/tmp/c", "--scene", "MyMainMenu", "--headless", "--frames", "30",
            "--screenshot", "/tmp/s.png", "--demo", "--msaa", "--promo-base", "http://127.0.0.1:9/feed/", "--frame-log", "/tmp/f.tsv" }, out var error)!;
        Assert.Null(error);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal("/tmp/c", o.CacheDir);
        Assert.Equal("MyMainMenu", o.Scene);
        Assert.True(o.Headless);
        Assert.Equal(30, o.Frames);
        Assert.Equal("/tmp/s.png", o.ScreenshotPath);
        Assert.True(o.Demo);
        Assert.True(o.Msaa);
        Assert.Equal("http://127.0.0.1:9/feed/", o.PromoBase);
        Assert.Equal("/tmp/f.tsv", o.FrameLogPath);
        // An empty command line is valid and leaves this switch off.
        Assert.False(LaunchOptions.Parse([], out _)!.Msaa);
    }

    /// <summary>
    /// Besides unknown names and missing values, these rows hold two finer rules. An option name is
    /// not taken as the value of the option before it, as in "--scene --headless", and the
    /// promotion address must be an absolute web address, so a file address and a relative path
    /// both fail.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--data-dir")]
    [InlineData("--icon")]
    [InlineData("--cache-dir")]
    [InlineData("--frame-log", "--demo")]
    [InlineData("--scene", "--headless")]
    [InlineData("--promo-base", "file:///etc/passwd")]
    [InlineData("--promo-base", "relative/path")]
    public void Mistakes_get_one_line_and_no_options(params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        // A failed parse returns null and explains itself in one line that is not blank.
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
            Assert.Equal(2, Program.Main(new[] { "--headless", "--data-dir", dir, "--cache-dir", Path.Combine(dir, "cache"), "--scene", "NoSuchScene", "--frames", "1" }));
            // The scene is looked up before the game sets itself up; no log file stays open behind the exit.
            var log = Path.Combine(dir, GameStartup.LogFileName);
            // Logged after Main has returned: if the log file were still attached, this text would
            // end up in it. The check passes when the file does not exist or lacks the text.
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
    public void Help_names_every_scene_that_scene_accepts()
    {
        var list = LaunchOptions.SceneList(StyleShowdown.Game.Scenes.GameScenes.Builders.Keys);
        // Drops the heading by its length, then splits on spaces and line breaks, so only the
        // scene names remain however the list is wrapped.
        var named = list["Scenes for --scene:".Length..].Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

        // The expected names are sorted, so the help text must list each scene once and in ordinal
        // order.
        Assert.Equal(StyleShowdown.Game.Scenes.GameScenes.Builders.Keys.Order(StringComparer.Ordinal), named);
        Assert.Contains("MyMainMenu", named);
        // Each line of the help may have at most 100 characters.
        Assert.All(list.Split('\n'), line => Assert.True(line.Length <= 100, line));
    }

    [Fact]
    public void Pictures_go_to_the_cache_folder_and_the_old_ones_beside_the_save_are_removed()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-cli-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(dir, "data");
        var cache = Path.Combine(dir, "cache");
        // Builds a folder of old pictures beside the save, with a version file and a 1000-byte
        // picture, for the start-up to find and remove.
        var old = Path.Combine(data, StyleShowdown.Game.GameStartup.OldArtFolderName, "1-0123abcd");
        Directory.CreateDirectory(old);
        File.WriteAllText(Path.Combine(old, "artcache.version"), "1-0123abcd");
        File.WriteAllBytes(Path.Combine(old, "bg_splash-00000000.art"), new byte[1000]);
        try
        {
            Assert.Equal(0, Program.Main(new[] { "--headless", "--data-dir", data, "--cache-dir", cache, "--scene", "MySplashScreen", "--frames", "3" }));

            Assert.False(Directory.Exists(Path.Combine(data, StyleShowdown.Game.GameStartup.OldArtFolderName)));
            // The predicate accepts any file, so a single picture anywhere under the data folder
            // fails the test.
            Assert.DoesNotContain(Directory.EnumerateFiles(data, "*.art", SearchOption.AllDirectories), _ => true);
            // Without this check, a run that drew no pictures at all would pass the two checks
            // above.
            Assert.NotEmpty(Directory.EnumerateFiles(Path.Combine(cache, "art"), "*.art", SearchOption.AllDirectories));
        }
        finally
        {
            StyleShowdown.Game.Art.GameArt.Reset();
            StyleShowdown.Engine.Testing.EngineRuntime.Reset();
            // Pictures started in the background may still be landing in the cache.
            try { Directory.Delete(dir, true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// An absolute XDG_CACHE_HOME is used as it is. A relative, empty or missing one is ignored,
    /// and the folder falls back to .cache under the home directory.
    /// </summary>
    public static TheoryData<string?, string?, string> CacheHomes => new()
    {
        { "/var/cache/me", "/home/me", "/var/cache/me/StyleShowdown" },
        { "relative/cache", "/home/me", "/home/me/.cache/StyleShowdown" },
        { "", "/home/me", "/home/me/.cache/StyleShowdown" },
        { null, "/home/me", "/home/me/.cache/StyleShowdown" },
    };

    [Theory]
    [MemberData(nameof(CacheHomes))]
    public void The_cache_folder_follows_the_xdg_rules(string? xdgCacheHome, string? home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdgCacheHome, ["HOME"] = home };
        // Variables are looked up through a function, so the test supplies its own values and
        // leaves the real environment alone.
        Assert.Equal(expected, CacheFolder.Resolve(k => env.GetValueOrDefault(k)));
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
            // Expects one picture per entry plus one for each distinct group: four entries in two
            // groups would give six files.
            Assert.Equal(few.Count + few.Select(e => e.Group).Distinct().Count(), pngs.Length);
            // The 1 by 1 size is only a starting point, since loading an image replaces the
            // texture's size and content.
            var tex = new Texture2D(1, 1);
            Assert.True(ImageConversion.LoadImage(tex, File.ReadAllBytes(pngs[0])));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_icon_command_writes_the_packaging_icons_and_quits()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-icon-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, Program.Main(new[] { "--icon", dir }));
            // The size limit only catches empty or cut-off files; the pictures themselves are not
            // decoded here.
            foreach (var name in new[] { "StyleShowdown.png", "StyleShowdown.ico", "StyleShowdown.icns" })
                Assert.True(new FileInfo(Path.Combine(dir, name)).Length > 100, name);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
