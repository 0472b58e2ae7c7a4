/*
 * Runs the real game as a child process against a temporary data folder and judges it by exit
 * code, output and the files left behind. Three situations are covered: a second copy started on a
 * folder in use, the folder disappearing during a run, and a save without read permission. Each
 * test gets its own folder, which Dispose deletes, so a test that moves the folder or changes
 * permissions must leave it in a state that can be deleted.
 */
using StyleShowdown.Engine;
using Xunit.Abstractions;

namespace StyleShowdown.Game.Tests.App;

/// <summary>The real game process against its data folder: a second copy, a save it may not read.</summary>
public sealed class DataFolderTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Ten hex digits of a fresh GUID keep folders of parallel or earlier runs apart.
    /// </summary>
    private readonly string _dir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "ss-folder-" + Guid.NewGuid().ToString("N")[..10])).FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private string[] Game(params string[] more) => ["--headless", "--data-dir", _dir, .. more];

    private static async Task WaitForAsync(Func<bool> condition, string what)
    {
        // Polls up to 600 times, 50 ms apart, so it gives up after roughly 30 seconds. The
        // condition is checked once more afterwards, and that last check decides the result.
        for (var i = 0; i < 600 && !condition(); i++) await Task.Delay(50);
        Assert.True(condition(), $"gave up waiting for {what}");
    }

    [Fact]
    public async Task A_second_copy_on_the_same_folder_says_so_and_leaves_the_first_alone_and_a_killed_copy_blocks_nothing()
    {
        var log = Path.Combine(_dir, "StyleShowdown.log");
        var save = Path.Combine(_dir, "SavedGame.json");
        File.WriteAllText(save, "{ \"Coins\": 777 }"); // its load writes the save's path to the log
        using var first = ChildProcess.Start(ChildProcess.Game, Game("--scene", "MySplashScreen"));
        // The handlers discard the text, but the reading matters: a child whose output pipe fills
        // up would block on its next write.
        first.ErrorDataReceived += (_, _) => { };
        first.OutputDataReceived += (_, _) => { };
        first.BeginErrorReadLine();
        first.BeginOutputReadLine();
        try
        {
            // A log with content shows that the first copy is up and using the folder; starting
            // the second copy sooner would test a race between the two.
            await WaitForAsync(() => File.Exists(log) && new FileInfo(log).Length > 0, "the first copy to load its save");
            var logBefore = File.ReadAllText(log);
            var saveBefore = File.ReadAllText(save);

            var (code, said) = await ChildProcess.RunAsync(ChildProcess.Game, Game("--scene", "MySplashScreen", "--frames", "30"), TimeSpan.FromMinutes(1));

            Assert.Equal(StyleShowdown.App.Program.ExitAlreadyRunning, code);
            // The refusal must be a single line of output, so a stack trace or extra logging fails
            // here.
            var line = Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("already running", line);
            Assert.False(first.HasExited);
            // The first copy is still running and may add to its log, so the earlier text only has
            // to be the beginning of the file.
            Assert.StartsWith(logBefore, File.ReadAllText(log)); // not truncated by the second copy
            Assert.Equal(saveBefore, File.ReadAllText(save));
            // No file matching this pattern may appear, which would mean that a save had been set
            // aside as damaged.
            Assert.Empty(Directory.GetFiles(_dir, "*.bad-*"));
        }
        finally
        {
            first.Kill(); // SIGKILL: nothing of the first copy's own clean-up runs
            await first.WaitForExitAsync();
        }

        // Exit code 0 shows that whatever marks the folder as in use does not outlive a killed
        // process.
        var (again, text) = await ChildProcess.RunAsync(ChildProcess.Game, Game("--scene", "MySplashScreen", "--frames", "30"), TimeSpan.FromMinutes(1));
        Assert.True(again == 0, $"the start after a killed copy failed ({again}): {text}");
    }

    [Fact]
    public async Task The_data_folder_vanishing_mid_run_does_not_crash_the_quit()
    {
        // The demo plays the usual road and leaves preferences to be written at quit.
        using var game = ChildProcess.Start(ChildProcess.Game, Game("--demo", "--frames", "40000"));
        // Both streams are read from the start and at the same time, so the child cannot stall on
        // a full pipe while the test waits for it.
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        // Waiting for the preferences file makes sure the game has already used the folder when it
        // is taken away.
        await WaitForAsync(() => File.Exists(Path.Combine(_dir, PlayerPrefs.FileName)), "the demo to store its first preferences");
        Assert.False(game.HasExited, "the run ended before the folder could be taken away");
        Directory.Move(_dir, _dir + ".gone");
        File.WriteAllText(_dir, "a file where the folder was"); // so it cannot be made again either
        try
        {
            // A game that hangs at quit cancels the wait after two minutes and fails the test
            // instead of blocking the run.
            using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
            await game.WaitForExitAsync(limit.Token);
            var said = await stdout + await stderr;

            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {said}");
            Assert.Contains("Could not save preferences", said);
            Assert.DoesNotContain("Unhandled exception", said);
        }
        finally
        {
            // The file occupies the folder's name, so it has to go before the folder can move back
            // to where Dispose will delete it.
            File.Delete(_dir);
            Directory.Move(_dir + ".gone", _dir);
        }
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task A_save_the_player_may_not_read_is_left_alone_and_nothing_is_saved_over_it()
    {
        // Root reads a mode-000 file anyway, so as root the game runs as the user nobody; that needs setpriv.
        var root = Environment.UserName == "root";
        if (root && !File.Exists("/usr/bin/setpriv"))
        {
            output.WriteLine("SKIPPED: running as root without setpriv, so no user exists for whom the save is unreadable");
            return;
        }
        var save = Path.Combine(_dir, "SavedGame.json");
        var backup = save + ".bak";
        File.WriteAllText(save, "{ \"Coins\": 4321, \"LevelsUnlocked\": 3 }");
        File.WriteAllText(backup, "{ \"Coins\": 1200 }");
        File.SetUnixFileMode(save, UnixFileMode.None);
        // 0x1FF is octal 777. The game may run as another user, who still has to create its log
        // and other files here.
        File.SetUnixFileMode(_dir, (UnixFileMode)0x1FF); // rwx for all: the folder itself is fine
        var before = File.GetLastWriteTimeUtc(save);
        // This prefix starts the game under user and group 65534 without extra groups, and makes
        // the test folder its home because that user can write there. It is empty when the tests
        // do not run as root.
        string[] asNobody = root ? ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", "env", "HOME=" + _dir] : [];

        var (code, said) = await ChildProcess.RunAsync(ChildProcess.Game, Game("--scene", "MySplashScreen", "--frames", "200"), TimeSpan.FromMinutes(1), asNobody);

        Assert.True(code == 0, $"exit {code}: {said}");
        Assert.Contains("cannot be opened", said);
        // The two messages stand for different cases: a save that cannot be opened must not be
        // reported as one with bad content.
        Assert.DoesNotContain("unreadable", said);
        // The test itself needs read permission to compare the content. Changing the mode leaves
        // the last write time alone, so the comparison with the earlier time still holds.
        File.SetUnixFileMode(save, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("{ \"Coins\": 4321, \"LevelsUnlocked\": 3 }", File.ReadAllText(save)); // still there, under its own name
        Assert.Equal(before, File.GetLastWriteTimeUtc(save));
        Assert.Equal("{ \"Coins\": 1200 }", File.ReadAllText(backup));
        Assert.Empty(Directory.GetFiles(_dir, "*.bad-*"));
    }
}
