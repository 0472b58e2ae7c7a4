using StyleShowdown.Engine;
using StyleShowdown.Game.Progress;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.Progress;

[Collection("Engine")]
public sealed class ExtrasStoreTests : GameTestContext
{
    public ExtrasStoreTests() => ExtrasStore.UseDirectory(DataDir);

    private string FilePath => Path.Combine(DataDir, ExtrasStore.FileName);

    public override void Dispose()
    {
        ExtrasStore.UseDirectory(null);
        base.Dispose();
    }

    [Fact]
    public void Results_keep_the_best_and_survive_a_restart_without_touching_the_save()
    {
        ExtrasStore.MarkPlayed("BeachFashion");
        ExtrasStore.RecordContest("FashionQueen", 2);
        ExtrasStore.RecordContest("FashionQueen", 1);
        ExtrasStore.RecordContest("FashionQueen", 7);
        ExtrasStore.RecordRunwayLevel(3, 2);
        ExtrasStore.RecordRunwayLevel(3, 1);

        ExtrasStore.UseDirectory(DataDir); // as at the next start
        Assert.Equal((true, 0), (ExtrasStore.Played("BeachFashion"), ExtrasStore.BestStars("BeachFashion")));
        Assert.Equal((true, 3), (ExtrasStore.Played("FashionQueen"), ExtrasStore.BestStars("FashionQueen")));
        Assert.False(ExtrasStore.Played("SuperWedding"));
        Assert.Equal((2, 0), (ExtrasStore.RunwayStars(3), ExtrasStore.RunwayStars(4)));
        Assert.False(File.Exists(Path.Combine(DataDir, Zeph_SaveLoad.FileName)));
        // every write keeps the one before as the backup
        Assert.True(File.Exists(FilePath + ".bak"));
    }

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
        Assert.Single(Directory.GetFiles(DataDir, ExtrasStore.FileName + ".bad-*"));
        Assert.Contains(Driver.LogLines, l => l.Contains("was unreadable", StringComparison.Ordinal));

        // without a backup the game goes on from nothing and writes a good file again
        File.Delete(FilePath + ".bak");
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
        File.WriteAllText(FilePath, "{\"contests\": [{\"contest\": \"BeachFashion\", \"bestStars\": 99, \"played\": true}, {\"contest\": \"\"}], \"runwayLevels\": [{\"level\": 1, \"stars\": -4}]}");
        Assert.Equal(3, ExtrasStore.BestStars("BeachFashion"));
        Assert.Equal(0, ExtrasStore.RunwayStars(1));
        Assert.Single(ExtrasStore.Record.contests);
    }
}
