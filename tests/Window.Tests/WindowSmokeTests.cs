/*
 * Runs the built game as a child process and judges it from outside, by its exit code and the
 * files it leaves in a temporary data folder. Each test passes a frame count so that the run ends
 * by itself, then checks the exit code before opening any file, so a crash is reported with the
 * game's own output. Three tests go on to the screenshot, and the last one starts the game twice
 * on the same folders and reads its log.
 */
using System.Diagnostics;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Raylib;

namespace StyleShowdown.Window.Tests;

/// <summary>Starts the real game in a window (under Xvfb in CI) and checks the picture it leaves behind.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives every test an empty folder, and
    /// no save or log carries over from another test.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ss-window-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failed one, so an IOException
        // only leaves the folder behind.
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }

    private (int exitCode, string output) RunGame(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StyleShowdown.dll"));
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(_dir);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the game runs. If they were read only after the wait, a
        // full pipe would block the game's writes until the timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            // Kills child processes too. The -1 then fails the callers' check for exit code 0,
            // with "timed out" as the message.
            p.Kill(true);
            return (-1, "timed out");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private static Texture2D ReadPng(string path)
    {
        var tex = new Texture2D(1, 1);
        Assert.True(ImageConversion.LoadImage(tex, File.ReadAllBytes(path)), "the screenshot is not a readable PNG");
        return tex;
    }

    private static int DistinctColours(Texture2D tex)
    {
        var seen = new HashSet<int>();
        var px = tex.Pixels;
        // Samples one pixel in 97, at byte offsets 0, 388, 776 and so on, and packs its first
        // three channels into one int: 255, 0, 16 becomes 0xFF0010. The fourth byte is ignored, so
        // transparency alone adds no colour.
        for (var i = 0; i < px.Length; i += 4 * 97) seen.Add(px[i] << 16 | px[i + 1] << 8 | px[i + 2]);
        return seen.Count;
    }

    [DisplayFact]
    public void The_game_opens_its_window_runs_and_leaves_a_picture_of_itself()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window test needs DISPLAY (CI starts Xvfb)");
        var shot = Path.Combine(_dir, "first.png");
        var frames = Path.Combine(_dir, "frames.tsv");
        var (code, output) = RunGame("--frames", "240", "--screenshot", shot, "--frame-log", frames);
        Assert.True(code == 0, $"exit code {code}: {output}");
        var tex = ReadPng(shot);
        // Compared at two decimals, so a 540 by 960 picture (0.5625) passes and a landscape one
        // fails.
        Assert.Equal(9f / 16f, tex.width / (float)tex.height, 2);
        Assert.True(DistinctColours(tex) > 20, "the picture is nearly blank");

        // every frame is in the log, in its scene, with the time it took
        var log = FrameLog.Read(frames);
        Assert.NotNull(log);
        Assert.Equal(240, log.Count);
        Assert.Equal("ConsentScene", log[0].scene);
        // Only the sum must be positive, so a single phase may measure as zero.
        Assert.All(log, f => Assert.True(f.cost.TickMs + f.cost.DrawMs + f.cost.PresentMs > 0));
    }

    [DisplayFact]
    public void The_splash_loads_the_save_and_fills_its_bar()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window test needs DISPLAY (CI starts Xvfb)");
        var shot = Path.Combine(_dir, "splash.png");
        var (code, output) = RunGame("--scene", "MySplashScreen", "--frames", "120", "--screenshot", shot);
        Assert.True(code == 0, $"exit code {code}: {output}");
        Assert.True(DistinctColours(ReadPng(shot)) > 20, "the picture is nearly blank");
        // The data folder was empty before this run, so the save can only come from it.
        Assert.True(File.Exists(Path.Combine(_dir, "SavedGame.json")), "the first start wrote no save file");
    }

    [DisplayFact]
    public void The_contest_choice_shows_its_cards()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window test needs DISPLAY (CI starts Xvfb)");
        var shot = Path.Combine(_dir, "choice.png");
        var (code, output) = RunGame("--scene", "MyLevelSelection", "--frames", "90", "--screenshot", shot);
        Assert.True(code == 0, $"exit code {code}: {output}");
        Assert.True(DistinctColours(ReadPng(shot)) > 20, "the picture is nearly blank");
    }

    [DisplayFact]
    public void A_start_records_the_next_starts_jit_profile_and_logs_its_stages_in_order()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window test needs DISPLAY (CI starts Xvfb)");
        var cache = Path.Combine(_dir, "cache");
        var profile = Path.Combine(cache, "window-start.jitprofile");
        // The second start runs with the cache and data folders the first one left.
        for (var start = 1; start <= 2; start++)
        {
            var (code, output) = RunGame("--cache-dir", cache, "--frames", "2");
            Assert.True(code == 0, $"start {start}: exit code {code}: {output}");
            Assert.True(File.Exists(profile) && new FileInfo(profile).Length > 0, $"start {start} left no JIT profile in the cache folder");

            // Both starts share one data folder, so the last match is taken as the current start's
            // line.
            var line = File.ReadLines(Path.Combine(_dir, "StyleShowdown.log")).Last(l => l.Contains("first frame presented", StringComparison.Ordinal));
            var m = System.Text.RegularExpressions.Regex.Match(line,
                @"presented (\d+) ms .*Main at (\d+) ms; from Main: window asked at (\d+) ms, open at (\d+) ms, game ready at (\d+) ms, first frame at (\d+) ms; first frame: tick");
            Assert.True(m.Success, "the first-frame line gives no stages: " + line);
            var ms = Enumerable.Range(1, 6).Select(i => int.Parse(m.Groups[i].Value, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            var (total, main, stages) = (ms[0], ms[1], ms[2..]);
            // Pairs each stage with its successor. Whole milliseconds can tie, so 40, 90, 90, 130
            // passes.
            Assert.True(stages.Zip(stages.Skip(1)).All(p => p.First <= p.Second), "the stages are out of order: " + line);
            // The stages count from Main, so adding Main's own time puts them on the total's
            // clock, with 20 ms of slack: 80 + 130 passes for a total of 190 but not 189.
            Assert.True(main + stages[^1] <= total + 20, "the stages end after the frame was presented: " + line);
        }
    }
}
