/*
 * Checks the record of contests played and stars won, which ExtrasStore keeps in a JSON file of
 * its own with a ".bak" copy beside it. The store is static, so the constructor points it at the
 * test's DataDir and Dispose detaches it. Calling UseDirectory again stands for a restart, because
 * the next read then comes from the disk. Most tests record results, damage or remove the file,
 * reopen the store and read what is left.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Progress;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.Progress;

[Collection("Engine")]
public sealed class ExtrasStoreTests : GameTestContext
{
    public ExtrasStoreTests() => ExtrasStore.UseDirectory(DataDir);

    private string FilePath => Path.Combine(DataDir, ExtrasStore.FileName);

    /// <summary>
    /// The store lets go of the directory before the base class cleans up, so it does not carry
    /// this test's folder into the next one.
    /// </summary>
    public override void Dispose()
    {
        ExtrasStore.UseDirectory(null);
        base.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Results_keep_the_best_and_survive_a_restart_without_touching_the_save(bool inBackground)
    {
        ExtrasStore.UseDirectory(DataDir, inBackground);
        ExtrasStore.MarkPlayed("BeachFashion");
        ExtrasStore.Flush(); // on the disk before the next ones, which the writer may fold into one
        ExtrasStore.RecordContest("FashionQueen", 2);
        ExtrasStore.RecordContest("FashionQueen", 1);
        // The best goes from 2, past a 1 that must not lower it, to a 7 that is held to the top of
        // 3 stars.
        ExtrasStore.RecordContest("FashionQueen", 7);
        ExtrasStore.RecordRunwayLevel(3, 2);
        ExtrasStore.RecordRunwayLevel(3, 1);

        ExtrasStore.UseDirectory(DataDir); // as at the next start: the writes on their way land first
        // A contest that was only marked as played counts as played with 0 stars, which differs
        // from one never recorded.
        Assert.Equal((true, 0), (ExtrasStore.Played("BeachFashion"), ExtrasStore.BestStars("BeachFashion")));
        Assert.Equal((true, 3), (ExtrasStore.Played("FashionQueen"), ExtrasStore.BestStars("FashionQueen")));
        Assert.False(ExtrasStore.Played("SuperWedding"));
        Assert.Equal((2, 0), (ExtrasStore.RunwayStars(3), ExtrasStore.RunwayStars(4)));
        Assert.False(File.Exists(Path.Combine(DataDir, Zeph_SaveLoad.FileName)));
        // every write keeps the one before as the backup
        Assert.True(File.Exists(FilePath + ".bak"));
    }

    [Fact]
    public void A_contest_made_ready_for_its_verdict_is_written_only_once_it_has_one()
    {
        ExtrasStore.PrepareContest("FashionStar");
        ExtrasStore.RecordContest("SuperWedding", 2); // another contest's verdict comes first
        // The write made for SuperWedding must leave out the entry that is only prepared;
        // otherwise FashionStar would count as played without a verdict.
        Assert.DoesNotContain("FashionStar", File.ReadAllText(FilePath), StringComparison.Ordinal);
        Assert.False(ExtrasStore.Played("FashionStar"));

        ExtrasStore.RecordContest("FashionStar", 3);
        ExtrasStore.PrepareContest("FashionStar"); // played now: nothing more to make
        ExtrasStore.RecordContest("FashionStar", 1);

        ExtrasStore.UseDirectory(DataDir);
        Assert.Equal((3, 2), (ExtrasStore.BestStars("FashionStar"), ExtrasStore.BestStars("SuperWedding")));
        // Entries stand in the order of their verdicts: SuperWedding comes first although
        // FashionStar was prepared before it.
        Assert.Equal(["SuperWedding", "FashionStar"], ExtrasStore.Record.contests.Select(c => c.contest));
    }

    /// <summary>
    /// Plain text, JSON cut off halfway, a value of the wrong type and a file with nothing in it
    /// must all lead to the same recovery.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"version\": 1, \"contests\": [{\"contest\": \"FashionQueen\", \"bestStars\": 2,")]
    [InlineData("{\"contests\": 5}")]
    [InlineData("")]
    public void A_corrupt_file_is_set_aside_and_the_backup_or_an_empty_record_is_used(string contents)
    {
        ExtrasStore.RecordContest("FashionStar", 2);
        ExtrasStore.RecordContest("FashionStar", 3); // the backup now holds 2 stars
        File.WriteAllText(FilePath, contents);

        ExtrasStore.UseDirectory(DataDir);
        Assert.Equal(2, ExtrasStore.BestStars("FashionStar"));
        // Exactly one copy is set aside under a ".bad-" name, so the damaged contents are kept and
        // not overwritten.
        Assert.Single(Directory.GetFiles(DataDir, ExtrasStore.FileName + ".bad-*"));
        Assert.Contains(Driver.LogLines, l => l.Contains("was unreadable", StringComparison.Ordinal));

        // without a backup the game goes on from nothing and writes a good file again
        File.Delete(FilePath + ".bak");
        // The damaged file is written again because the first recovery moved the earlier one
        // aside.
        File.WriteAllText(FilePath, contents);
        ExtrasStore.UseDirectory(DataDir);
        Assert.Equal(0, ExtrasStore.BestStars("FashionStar"));
        ExtrasStore.RecordContest("SuperWedding", 1);
        ExtrasStore.UseDirectory(DataDir);
        Assert.Equal(1, ExtrasStore.BestStars("SuperWedding"));
    }

    [Fact]
    public void Out_of_range_values_in_a_hand_edited_file_are_brought_back_in_range()
    {
        // The file can be written after the constructor has run because the store first reads it
        // when a value is asked for. 99 stars become 3, -4 become 0, and the contest with an empty
        // name is dropped.
        File.WriteAllText(FilePath, "{\"contests\": [{\"contest\": \"BeachFashion\", \"bestStars\": 99, \"played\": true}, {\"contest\": \"\"}], \"runwayLevels\": [{\"level\": 1, \"stars\": -4}]}");
        Assert.Equal(3, ExtrasStore.BestStars("BeachFashion"));
        Assert.Equal(0, ExtrasStore.RunwayStars(1));
        Assert.Single(ExtrasStore.Record.contests);
    }

    public static TheoryData<string> NotFiles => new() { "link to /dev/zero", "pipe", "folder" };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public async Task Something_other_than_a_file_is_not_read_and_the_backup_comes_back(string what)
    {
        ExtrasStore.RecordContest("FashionStar", 2);
        ExtrasStore.RecordContest("FashionStar", 3); // the backup now holds 2 stars
        File.Delete(FilePath);
        switch (what)
        {
            case "link to /dev/zero": File.CreateSymbolicLink(FilePath, "/dev/zero"); break;
            case "pipe":
                // The pipe is made by the mkfifo program, with 30 seconds allowed; its output
                // becomes the failure message if it does not exit with 0.
                var (code, output) = await ChildProcess.RunAsync("mkfifo", [FilePath], TimeSpan.FromSeconds(30));
                Assert.True(code == 0, output);
                break;
            case "folder": Directory.CreateDirectory(FilePath); break;
        }

        ExtrasStore.UseDirectory(DataDir);
        // a pipe would block a plain read for good, a device would never end
        var load = Task.Run(() => ExtrasStore.BestStars("FashionStar"));
        // The load races a delay of 20 seconds, so one that blocks fails the test instead of
        // hanging the whole run.
        Assert.True(await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(20))) == load, "the load did not come back");
        Assert.Equal(2, await load);
        Assert.Contains(Driver.LogLines, l => l.Contains("was unreadable", StringComparison.Ordinal) && l.Contains("loaded the backup", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_file_gets_its_backup_back()
    {
        // The backup is the file as it was before the latest write, so two results are needed to
        // have one: the first, with 1 star, ends up in it.
        ExtrasStore.RecordContest("SuperWedding", 1);
        ExtrasStore.RecordContest("SuperWedding", 2); // the backup holds 1 star
        File.Delete(FilePath);

        ExtrasStore.UseDirectory(DataDir);
        Assert.Equal(1, ExtrasStore.BestStars("SuperWedding"));
        // the next write keeps the backup's results, not an empty record
        ExtrasStore.MarkPlayed("BeachFashion");
        // Reopened so that both values come from the disk: the star restored from the backup and
        // the contest marked after it.
        ExtrasStore.UseDirectory(DataDir);
        Assert.Equal((1, true), (ExtrasStore.BestStars("SuperWedding"), ExtrasStore.Played("BeachFashion")));
    }
}
