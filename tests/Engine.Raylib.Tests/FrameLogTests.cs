/*
 * Checks that a frame log survives being written and read back, and that a foreign file or an
 * unwritable path is reported through the return value and not by an exception. The tests share no
 * files, because each instance works in a temporary folder of its own that Dispose removes.
 */
namespace StyleShowdown.Engine.Raylib.Tests;

public sealed class FrameLogTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ss-framelog-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void What_is_written_reads_back_frame_by_frame()
    {
        var log = new FrameLog();
        // The times are multiples of a quarter, so they are exact both in binary and with two
        // decimals, and can be compared for equality after the trip through text.
        var slow = new FrameCost { TickMs = 61.25, DrawMs = 35.5, EndFrameMs = 0.25, PresentMs = 4, Uploads = 2, UploadMs = 2.75, FontSizes = 3, FontMs = 13.5, Collections = 1, CollectorMs = 1.5, JitMs = 80.25 };
        log.Add("MySplashScreen", default);
        log.Add("My Main Menu", slow);
        // Neither folder exists yet, so Write has to create the whole path.
        var path = Path.Combine(_dir, "deeper", "frames.tsv");

        Assert.True(log.Write(path, out var problem), problem);
        var back = FrameLog.Read(path);

        Assert.Equal([("MySplashScreen", default), ("My Main Menu", slow)], back!);
    }

    /// <summary>
    /// In order: an empty file, a different header, a row with too few columns, and a word where a
    /// number belongs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("frame\tscene\tms\n")]
    [InlineData(FrameLog.Header + "\n0\tMyMainMenu\t1.00\n")]
    [InlineData(FrameLog.Header + "\n0\tMyMainMenu\t1\t1\t1\t1\t1\tmany\t1\t1\t1\t1\t1\t1\n")]
    public void A_file_it_did_not_write_reads_as_none(string text)
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, "other.tsv");
        File.WriteAllText(path, text);
        Assert.Null(FrameLog.Read(path));
    }

    [Fact]
    public void A_place_that_cannot_be_written_says_why()
    {
        Directory.CreateDirectory(_dir);
        // A plain file stands where the folder should be, so the folder cannot be created.
        var file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "x");
        Assert.False(new FrameLog().Write(Path.Combine(file, "frames.tsv"), out var problem));
        Assert.False(string.IsNullOrEmpty(problem));
    }
}
