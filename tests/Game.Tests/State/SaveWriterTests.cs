using System.Text;
using StyleShowdown.Engine;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.State;

/// <summary>The background writer of saves: what it writes when saves come faster than the disk, and who waits for it.</summary>
[Collection("Engine")]
public sealed class SaveWriterTests() : SaveFolderTest("ss-writer-")
{
    /// <summary>A writer whose job stops at a gate the test opens, and that records what it wrote.</summary>
    private sealed class HeldWriter : IDisposable
    {
        private readonly SemaphoreSlim _started = new(0);
        private readonly SemaphoreSlim _release = new(0);

        public HeldWriter(Func<string, bool>? fails = null) =>
            Writer = new BackgroundFileWriter("save writer", (path, _, bytes, attempt) =>
            {
                var text = Encoding.UTF8.GetString(bytes);
                _started.Release();
                _release.Wait();
                if (fails?.Invoke(text) == true) throw new IOException("the disk let go of " + text);
                lock (Written) Written.Add((text, attempt));
            });

        public BackgroundFileWriter Writer { get; }
        public List<(string Text, long Attempt)> Written { get; } = [];

        public void WaitUntilWriting() => Assert.True(_started.Wait(TimeSpan.FromMinutes(1)), "the writer never started");

        public void Release(int writes) => _release.Release(writes);

        public void Dispose()
        {
            _release.Release(100); // whatever is still held may end
            _started.Dispose();
        }
    }

    [Fact]
    public void Saves_made_while_one_is_written_are_coalesced_to_the_newest_and_a_flush_waits_for_it()
    {
        using var held = new HeldWriter();
        var w = held.Writer;
        w.HandOver("one"u8, "p", "b", 1);
        held.WaitUntilWriting(); // "one" is on its way and holds the writer
        w.HandOver("two"u8, "p", "b", 2);
        w.HandOver("three"u8, "p", "b", 3);
        Assert.True(w.Busy);

        held.Release(2);
        w.Flush();

        Assert.Equal([("one", 1L), ("three", 3L)], held.Written);
        Assert.False(w.Busy);
        w.Flush(); // nothing waiting: returns at once
    }

    [Fact]
    public void A_write_that_throws_leaves_the_writer_working_for_the_next_save()
    {
        using var held = new HeldWriter(fails: text => text == "bad");
        var w = held.Writer;
        held.Release(2);
        w.HandOver("bad"u8, "p", "b", 1);
        w.Flush();
        w.HandOver("good"u8, "p", "b", 2);
        w.Flush();

        Assert.Equal([("good", 2L)], held.Written);
        Assert.Contains(Log.Lines, l => l.Contains("the disk let go of bad", StringComparison.Ordinal));
    }

    [Fact]
    public void A_load_right_after_a_save_reads_that_save_and_not_the_one_before()
    {
        var live = SaveData.Instance;
        live.Coins = 1;
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        live.Coins = 2;
        live.BeachFashionItems.DressLock.AddRange([true, false]);

        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.LoadProgress(); // merges the file over the live record: it must hold the save just made

        Assert.Equal(2, live.Coins);
        Assert.Equal([true, false], live.BeachFashionItems.DressLock);
    }

    [Fact]
    public void A_delete_right_after_a_save_is_not_undone_by_the_save_still_on_its_way()
    {
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        SaveData.Instance.Coins = 5;
        Zeph_SaveLoad.SaveProgress();

        Zeph_SaveLoad.DeleteProgress();
        Zeph_SaveLoad.Flush();

        Assert.Empty(Directory.GetFiles(Dir));
    }

    [Fact]
    public void Pointing_the_store_elsewhere_first_lands_the_saves_made_for_the_old_folder()
    {
        SaveData.Instance.Coins = 321;
        Zeph_SaveLoad.SaveProgress();
        var other = Directory.CreateDirectory(Dir + "-other").FullName;
        try
        {
            Zeph_SaveLoad.UseDirectory(other, inBackground: true);

            Assert.Contains("\"Coins\": 321", File.ReadAllText(SavePath));
            Assert.Empty(Directory.GetFiles(other));
        }
        finally
        {
            Directory.Delete(other, recursive: true);
        }
    }

    [Fact]
    public void The_failure_shown_is_the_newest_save_s_even_when_an_older_write_ends_after_it()
    {
        // A record too large is refused on the game thread at once, while the save before it may still be on its way.
        Zeph_SaveLoad.SaveProgress();
        SaveData.Instance.ProfileName = new string('a', SaveLimits.MaxFileBytes + 1);
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        Assert.Equal(SaveFailure.TooLarge, Zeph_SaveLoad.SaveFailure);

        SaveData.Instance.ProfileName = "Mia";
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        Assert.Equal(SaveFailure.None, Zeph_SaveLoad.SaveFailure);
        Assert.Contains("\"ProfileName\": \"Mia\"", File.ReadAllText(SavePath));
    }
}
