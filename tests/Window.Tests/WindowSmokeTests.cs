using System.Diagnostics;
using StyleShowdown.Engine;

namespace StyleShowdown.Window.Tests;

/// <summary>Starts the real game in a window (under Xvfb in CI) and checks the picture it leaves behind.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ss-window-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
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
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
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
        for (var i = 0; i < px.Length; i += 4 * 97) seen.Add(px[i] << 16 | px[i + 1] << 8 | px[i + 2]);
        return seen.Count;
    }

    [DisplayFact]
    public void The_game_opens_its_window_runs_and_leaves_a_picture_of_itself()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window test needs DISPLAY (CI starts Xvfb)");
        var shot = Path.Combine(_dir, "first.png");
        var (code, output) = RunGame("--frames", "240", "--screenshot", shot);
        Assert.True(code == 0, $"exit code {code}: {output}");
        var tex = ReadPng(shot);
        Assert.Equal(9f / 16f, tex.width / (float)tex.height, 2);
        Assert.True(DistinctColours(tex) > 20, "the picture is nearly blank");
    }

    [DisplayFact]
    public void The_splash_loads_the_save_and_fills_its_bar()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the window test needs DISPLAY (CI starts Xvfb)");
        var shot = Path.Combine(_dir, "splash.png");
        var (code, output) = RunGame("--scene", "MySplashScreen", "--frames", "120", "--screenshot", shot);
        Assert.True(code == 0, $"exit code {code}: {output}");
        Assert.True(DistinctColours(ReadPng(shot)) > 20, "the picture is nearly blank");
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
}
