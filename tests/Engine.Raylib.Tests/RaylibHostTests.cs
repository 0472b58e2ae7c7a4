/*
 * Checks the parts of the raylib host that can be tested without a window: the failure when no
 * display is reachable, the writing of screenshot files, and a grab outside a frame. The tests
 * change environment variables, the debug output switch and engine state, all shared by the whole
 * process. They therefore join the "Engine" collection, whose tests do not run in parallel with
 * each other, and Dispose restores what was changed.
 */
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Raylib.Tests;

[Collection("Engine")]
public sealed class RaylibHostTests : IDisposable
{
    private readonly string? _display = Environment.GetEnvironmentVariable("DISPLAY");
    private readonly string? _wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the setting from before
    /// the constructor turns it off.
    /// </summary>
    private readonly bool _stderr = Debug.WriteToStandardError;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ss-host-" + Guid.NewGuid().ToString("N"));

    public RaylibHostTests()
    {
        Debug.WriteToStandardError = false;
    }

    public void Dispose()
    {
        // A saved null removes the variable again, so one that was unset before the test is unset
        // after it.
        Environment.SetEnvironmentVariable("DISPLAY", _display);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", _wayland);
        Debug.WriteToStandardError = _stderr;
        EngineRuntime.Reset();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    [InlineData(null, "no display")]
    [InlineData(":987", "cannot open display :987")]
    public void Without_a_reachable_display_the_run_fails_with_a_reason_instead_of_crashing(string? display, string reason)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        // With this variable removed, a Wayland session on the machine cannot stand in for the
        // missing display.
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        using var log = new LogRecorder();
        var loop = new GameLoop(new ManualClock());

        var exit = RaylibHost.Run(loop, new RaylibHostOptions { MaxFrames = 1 });

        Assert.Equal(RaylibHost.ExitFailed, exit);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("the window could not be opened", line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void Screenshots_are_written_whole_into_a_new_folder_and_replace_an_old_file()
    {
        var path = Path.Combine(_dir, "shots", "last.png");

        RaylibHost.WriteWhole(path, [1, 2, 3]);
        // The second content is shorter, so bytes left over from the first would show up in the
        // comparison.
        RaylibHost.WriteWhole(path, [4, 5]);

        Assert.Equal(new byte[] { 4, 5 }, File.ReadAllBytes(path));
        // The target must be alone in its folder, so no temporary file may stay behind.
        Assert.Equal(["last.png"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_screenshot_path_that_is_a_folder_fails_and_leaves_the_folder()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "taken"));

        // ThrowsAny also accepts types derived from IOException.
        Assert.ThrowsAny<IOException>(() => RaylibHost.WriteWhole(Path.Combine(_dir, "taken"), [1]));
        Assert.True(Directory.Exists(Path.Combine(_dir, "taken")));
    }

    [Fact]
    public void The_grabber_reads_nothing_outside_the_end_of_a_drawn_frame()
    {
        using var grabber = new RaylibFrameGrabber();

        // No window or frame exists here, so the grabber has to answer null.
        Assert.Null(grabber.Grab());
    }
}
