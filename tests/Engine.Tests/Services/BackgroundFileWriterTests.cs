using System.Text;

namespace StyleShowdown.Engine.Tests.Services;

public class BackgroundFileWriterTests
{
    // "record 17 xxxxxxx end 17": its length changes from one to the next, so a record written over another shows
    private static string Record(int n) => $"record {n} {new string('x', n * 7 % 53)} end {n}";

    private static bool IsWhole(string text, out int n)
    {
        n = -1;
        var parts = text.Split(' ');
        return parts.Length == 5 && int.TryParse(parts[1], out n) && text == Record(n);
    }

    [Fact]
    public void Saves_made_faster_than_a_slow_disk_each_land_whole_and_the_last_one_wins()
    {
        using var dir = new TempDir();
        var path = dir.File("save.json");
        var written = new List<string>();
        using var firstHeld = new ManualResetEventSlim();
        using var writing = new ManualResetEventSlim();
        var writer = new BackgroundFileWriter("test writer", (p, backup, bytes, _) =>
        {
            writing.Set();
            // the disk is slow: the first write is held until every save has been made, the others take a while
            if (written.Count == 0) Assert.True(firstHeld.Wait(TimeSpan.FromMinutes(1)));
            else Thread.Sleep(1);
            var text = Encoding.UTF8.GetString(bytes); // read only now, long after the game moved on
            lock (written) written.Add(text);
            AtomicFile.WriteAllBytes(p, bytes, backup);
        });

        // the game makes every save in one buffer of its own, as the save writer does, and hands it over at once
        var buffer = new byte[256];
        const int saves = 300;
        for (var n = 1; n <= saves; n++)
        {
            var length = Encoding.UTF8.GetBytes(Record(n), buffer);
            writer.HandOver(buffer.AsSpan(0, length), path, path + ".bak", n);
            if (n == 1) Assert.True(writing.Wait(TimeSpan.FromMinutes(1)), "the writer never started");
            if (n == saves / 2) firstHeld.Set(); // the rest race the writer
        }
        writer.Flush();

        Assert.NotEmpty(written);
        var numbers = new List<int>();
        foreach (var text in written)
        {
            Assert.True(IsWhole(text, out var n), $"a save came out torn: '{text}'");
            numbers.Add(n);
        }
        Assert.Equal(1, numbers[0]); // the one held while 149 more were made over the game's buffer
        Assert.Equal(numbers.Order().Distinct(), numbers); // never an older one after a newer
        Assert.Equal(saves, numbers[^1]);
        Assert.Equal(Record(saves), File.ReadAllText(path));
        Assert.True(IsWhole(File.ReadAllText(path + ".bak"), out var kept) && kept < saves);
        Assert.False(writer.Busy);
    }
}
