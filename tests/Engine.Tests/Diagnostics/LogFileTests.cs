using Microsoft.Extensions.Time.Testing;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Diagnostics;

/// <summary>The log file on a disk that is full for a while (/dev/full answers every write with "no space left").</summary>
[Collection("Engine")]
public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "ss-log-" + Guid.NewGuid().ToString("N")[..10])).FullName;

    private readonly FakeTimeProvider _clock = new();

    public LogFileTests()
    {
        Debug.WriteToStandardError = false;
        Time.wallClock = _clock;
    }

    public void Dispose()
    {
        Debug.CloseFile();
        EngineRuntime.Reset();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(true)] // the log file opens but nothing can be written
    [InlineData(false)] // the log file cannot even be opened at first
    public void The_log_keeps_trying_and_counts_the_lines_it_lost_once_the_disk_allows(bool opensOnAFullDisk)
    {
        var path = Path.Combine(_dir, "StyleShowdown.log");
        if (opensOnAFullDisk) File.CreateSymbolicLink(path, "/dev/full");
        else File.CreateSymbolicLink(path, Path.Combine(_dir, "no-such-folder", "x.log"));

        Debug.OpenFile(path);
        Debug.Log("one");
        Debug.LogWarning("two");

        File.Delete(path); // space freed: the link goes, a plain file can be made
        _clock.Advance(TimeSpan.FromSeconds(1.1)); // the log tries again at most once a second
        Debug.Log("three");
        Debug.Log("four");
        Debug.CloseFile();

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("2 log lines could not be written", lines[0]);
        Assert.Equal(["three", "four"], lines[1..]);
    }
}
