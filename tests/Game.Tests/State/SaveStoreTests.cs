/*
 * Pins down the life of the save file: first start, round trip, digest, backup, recovery and
 * deletion. The tests change SaveData.Instance, save or load through Zeph_SaveLoad, and call Flush
 * before trusting the disk, because writes run in the background. A load fills the existing record
 * instead of replacing it, so several tests take a reference first and compare it afterwards.
 * Folder and log come from the base class, and the log matters as much as the files: a quiet path
 * must stay quiet and a recovery must say so.
 */
using System.Text.Json;
using StyleShowdown.Engine;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.State;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which these need because the record
/// and the store are shared static state.
/// </summary>
[Collection("Engine")]
public sealed class SaveStoreTests() : SaveFolderTest("ss-save-")
{
    /// <summary>
    /// GetFiles promises no order, so the names are sorted before they are compared as a list.
    /// </summary>
    private string[] Names() => [.. Directory.GetFiles(Dir).Select(f => Path.GetFileName(f)!).Order()];

    /// <summary>
    /// Properties come in document order, so comparing these keys also fixes the order in which
    /// fields are written.
    /// </summary>
    private static string[] Keys(JsonElement obj) => [.. obj.EnumerateObject().Select(p => p.Name)];

    [Fact]
    public void First_start_writes_the_first_start_values()
    {
        // A fresh record has no digest yet; the save that the load below triggers fills it in.
        Assert.Null(SaveData.Instance.hashOfSaveData);
        // With no file in the folder, loading writes the live record instead of reading one.
        Zeph_SaveLoad.LoadProgress();
        Zeph_SaveLoad.Flush();

        Assert.Equal(["SavedGame.json"], Names());
        using var doc = JsonDocument.Parse(File.ReadAllText(SavePath));
        var root = doc.RootElement;
        Assert.Equal(
            ["LevelsUnlocked", "EventsUnlocked", "SelectedAvatar", "ProfileName", "ProfileCreated", "isSound", "isMusic",
             "isVibration", "isRightControls", "Coins", "Players", "IndianWeedingItems", "BeachFashionItems", "FashionQueen",
             "IndianSariItems", "FashionStarItems", "SuperWeddingItems", "hashOfSaveData"],
            Keys(root));
        Assert.Equal(1, root.GetProperty("LevelsUnlocked").GetInt32());
        Assert.Equal(1000, root.GetProperty("Coins").GetInt32());
        Assert.Equal(0, root.GetProperty("EventsUnlocked").GetInt32());
        Assert.False(root.GetProperty("ProfileCreated").GetBoolean());
        foreach (var flag in new[] { "isSound", "isMusic", "isVibration", "isRightControls" })
            Assert.True(root.GetProperty(flag).GetBoolean());
        Assert.Equal(0, root.GetProperty("Players").GetArrayLength());

        Assert.Equal(
            ["HairLock", "ShortDressLock", "ShoesLock", "DressLock", "EyesLock", "LipsLock", "NecklaceLock", "GlassesLock", "MalaLock",
             "MathaPatiLock", "NosePinLock", "FlowerLock", "LehngaLock", "DuptaLock", "PurseLock", "EarringsLock", "JeansLock"],
            Keys(root.GetProperty("IndianWeedingItems")));
        Assert.Equal(
            ["HairLock", "BracletsLock", "BasketsLock", "DressLock", "CoverDressLock", "EyesLock", "LipsLock", "MuflarLock",
             "GlassesLock", "ShoesLock", "PurseLock", "EarringsLock", "CapsLock"],
            Keys(root.GetProperty("BeachFashionItems")));
        Assert.Equal(
            ["HairLock", "TopLock", "DressLock", "EyesLock", "LipsLock", "NecklaceLock", "CrownLock", "ShoesLock", "PurseLock",
             "EarringsLock", "BottomLock"],
            Keys(root.GetProperty("FashionQueen")));
        Assert.Equal(
            ["HairLock", "DressLock", "EyesLock", "LipsLock", "NecklaceLock", "MalaLock", "MathaPatiLock", "NosePinLock", "PurseLock",
             "EarringsLock"],
            Keys(root.GetProperty("IndianSariItems")));
        // The two groups differ only in their second key, so "_" marks that place and becomes
        // ShortDressLock for one and CrownLock for the other.
        string[] starAndWedding = ["HairLock", "_", "DressLock", "EyesLock", "LipsLock", "NecklaceLock", "GlassesLock", "ShoesLock",
            "PurseLock", "EarringsLock", "JeansLock"];
        Assert.Equal(starAndWedding.Select(k => k == "_" ? "ShortDressLock" : k), Keys(root.GetProperty("FashionStarItems")));
        Assert.Equal(starAndWedding.Select(k => k == "_" ? "CrownLock" : k), Keys(root.GetProperty("SuperWeddingItems")));
        foreach (var group in new[] { "IndianWeedingItems", "BeachFashionItems", "FashionQueen", "IndianSariItems", "FashionStarItems", "SuperWeddingItems" })
            foreach (var list in root.GetProperty(group).EnumerateObject())
                Assert.Equal(0, list.Value.GetArrayLength());

        // 64 lowercase hex digits are the 32 bytes of a SHA-256 digest.
        Assert.Matches("^[0-9a-f]{64}$", root.GetProperty("hashOfSaveData").GetString());
        Assert.Equal(root.GetProperty("hashOfSaveData").GetString(), SaveData.Instance.hashOfSaveData);
        // A missing save without a backup is a normal first start, not a fault worth a log line.
        Assert.Empty(Log.Lines);
    }

    /// <summary>
    /// Moves settings, progress and lists away from their first values, so that a field lost in a
    /// round trip shows. PlayerProps starts locked, so the two players cover both states.
    /// </summary>
    private static void Play(SaveData s)
    {
        s.Coins = 4321;
        s.LevelsUnlocked = 3;
        s.ProfileName = "Mia";
        s.isMusic = false;
        s.Players.Add(new PlayerProps { isLocked = false });
        s.Players.Add(new PlayerProps());
        s.BeachFashionItems.DressLock.AddRange([false, true, true]);
        s.SuperWeddingItems.JeansLock.Add(true);
    }

    [Fact]
    public void A_saved_record_loads_back_into_the_same_object()
    {
        Play(SaveData.Instance);
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        var written = File.ReadAllText(SavePath);

        SaveData.ResetInstance();
        var live = SaveData.Instance;
        // Taken before the load: if loading swapped the list for a new one, code holding the old
        // list would go on reading stale entries.
        var dressLocks = live.BeachFashionItems.DressLock;
        Zeph_SaveLoad.LoadProgress();

        Assert.Same(live, SaveData.Instance);
        Assert.Same(dressLocks, live.BeachFashionItems.DressLock);
        // Comparing the whole text covers the written fields at once, digest included.
        Assert.Equal(written, JsonUtility.ToJson(live, true));
        Assert.Equal(written, File.ReadAllText(SavePath)); // a load does not rewrite a good file
        Assert.Equal([Path.GetFullPath(SavePath)], Log.Lines);
        Assert.Null(Zeph_SaveLoad.LoadProblem);
    }

    [Fact]
    public void Loading_replaces_lists_keeps_absent_fields_and_ignores_unknown_keys()
    {
        // The live values tell the cases apart: Coins and TopLock are absent from the file and
        // must stay, HairLock has four entries against the file's two, and the live player's
        // health of 5 must not survive.
        var live = SaveData.Instance;
        live.Coins = 1234;
        live.FashionQueen.HairLock.AddRange([false, false, false, false]);
        live.FashionQueen.TopLock.AddRange([true, true]);
        live.Players.Add(new PlayerProps { isLocked = false, playerHealth = 5 });
        File.WriteAllText(SavePath, """
            {
                "LevelsUnlocked": 4,
                "FashionQueen": { "HairLock": [true, false], "GlitterLock": [true] },
                "Players": [ { "isLocked": false }, { "playerName": "x" } ],
                "hashOfSaveData": "0000",
                "NewThing": { "a": [1, 2, 3] }
            }
            """);

        Zeph_SaveLoad.LoadProgress();

        Assert.Equal(4, live.LevelsUnlocked);
        Assert.Equal(1234, live.Coins);
        // Two entries, not four or six: the stored list replaces the live one, without merging or
        // appending.
        Assert.Equal([true, false], live.FashionQueen.HairLock);
        Assert.Equal([true, true], live.FashionQueen.TopLock);
        Assert.Equal(2, live.Players.Count);
        // Health is 0 rather than the live 5, so list elements are built anew and not filled over
        // the old ones.
        Assert.Equal((false, 0), (live.Players[0].isLocked, live.Players[0].playerHealth));
        // This player has no isLocked in the file, so true is the default of a new PlayerProps.
        Assert.Equal((true, "x"), (live.Players[1].isLocked, live.Players[1].playerName));
        Assert.Equal("0000", live.hashOfSaveData); // stored digests are not checked
        Assert.Single(Log.Lines);
    }

    [Fact]
    public void The_digest_covers_progress_but_not_settings()
    {
        Play(SaveData.Instance);
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        var first = File.ReadAllText(SavePath);
        var hash = SaveData.Instance.hashOfSaveData;
        // Saving an unchanged record again must give the same text, so nothing that varies from
        // save to save may enter the file.
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        Assert.Equal(first, File.ReadAllText(SavePath));

        // Play turned music off, so both lines are real changes: the file must differ while the
        // digest stays.
        SaveData.Instance.isMusic = true;
        SaveData.Instance.ProfileName = "Other";
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        Assert.NotEqual(first, File.ReadAllText(SavePath));
        Assert.Equal(hash, SaveData.Instance.hashOfSaveData);

        SaveData.Instance.Coins++;
        Zeph_SaveLoad.SaveProgress();
        // No flush is needed here, as the digest is set on the record before SaveProgress returns.
        Assert.NotEqual(hash, SaveData.Instance.hashOfSaveData);

        // The well-known SHA-256 digest of abc, which fixes the algorithm and the lowercase hex
        // form.
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Zeph_SaveLoad.HashGenerator("abc"));
        var s = SaveData.Instance;
        // Rebuilds what the digest covers. This constructor takes only progress, so name and sound
        // settings stay at their defaults and cannot influence the hash; the lists are shared with
        // the live record, not copied.
        var core = new SaveData(s.LevelsUnlocked, s.Coins, s.Players, s.IndianWeedingItems, s.BeachFashionItems, s.FashionQueen,
            s.IndianSariItems, s.FashionStarItems, s.SuperWeddingItems);
        Assert.Same(s.Players, core.Players);
        Assert.Equal((true, true, (string?)null), (core.isMusic, core.isSound, core.ProfileName));
        Assert.Equal(Zeph_SaveLoad.HashGenerator(JsonUtility.ToJson(core, true)), s.hashOfSaveData);
    }

    [Theory]
    [InlineData("the coins made ahead for")]
    [InlineData("other coins")]
    [InlineData("those coins and an unlock")]
    public void A_digest_made_ahead_is_taken_only_by_the_record_it_was_made_for(string paid)
    {
        var s = SaveData.Instance;
        Play(s);
        Zeph_SaveLoad.SaveProgress();
        // Play leaves 4321 coins, so this prepares the digest for 4921. The second case ends at
        // 4911 and the third reaches 4921 with a lock flipped; neither may take the prepared
        // digest, so coins alone are not enough to recognise the record.
        SaveRecordWriter.PrepareDigest(s, s.CoinsAfter(600));

        s.AddCoins(paid == "other coins" ? 590 : 600);
        if (paid == "those coins and an unlock") s.BeachFashionItems.DressLock[0] = !s.BeachFashionItems.DressLock[0];
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();

        // The expected digest is worked out from scratch, so a stale prepared one cannot pass
        // unnoticed.
        var core = new SaveData(s.LevelsUnlocked, s.Coins, s.Players, s.IndianWeedingItems, s.BeachFashionItems, s.FashionQueen,
            s.IndianSariItems, s.FashionStarItems, s.SuperWeddingItems);
        Assert.Equal(Zeph_SaveLoad.HashGenerator(JsonUtility.ToJson(core, true)), s.hashOfSaveData);
        using var doc = JsonDocument.Parse(File.ReadAllText(SavePath));
        Assert.Equal(s.hashOfSaveData, doc.RootElement.GetProperty("hashOfSaveData").GetString());
    }

    [Fact]
    public async Task Warming_the_writer_leaves_the_next_save_and_its_digest_as_they_would_be()
    {
        var s = SaveData.Instance;
        Play(s);
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        var before = File.ReadAllBytes(SavePath);
        var digest = s.hashOfSaveData;

        // on a worker, as a window start runs it, while the game saves
        var warming = Task.Run(() =>
        {
            for (var i = 0; i < 20; i++) SaveRecordWriter.Warm();
        });
        // The body runs before the test of the condition, so at least one save is checked even if
        // the warm-up has already ended.
        do
        {
            Zeph_SaveLoad.SaveProgress();
            Zeph_SaveLoad.Flush();
            // The record does not change during the loop, so any difference in the bytes would
            // come from the warm-up interfering with the writer.
            Assert.Equal(before, File.ReadAllBytes(SavePath));
        }
        while (!warming.IsCompleted);
        await warming;
        // Same compares references, so an equal digest computed again, as a new string, would fail
        // here.
        Assert.Same(digest, s.hashOfSaveData); // still the kept text: the warm-up did not take the last digest's place
    }

    [Fact]
    public void Each_save_keeps_the_previous_one_as_backup()
    {
        SaveData.Instance.Coins = 500;
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        SaveData.Instance.Coins = 600;
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();

        Assert.Equal(["SavedGame.json", "SavedGame.json.bak"], Names());
        Assert.Contains("\"Coins\": 500", File.ReadAllText(SavePath + ".bak"));
        Assert.Contains("\"Coins\": 600", File.ReadAllText(SavePath));
    }

    public static TheoryData<string> BadFiles => new()
    {
        "not json",
        "wrong type",
        "truncated",
        "huge",
        "deep",
        "empty",
        "not an object",
        "lone surrogate in a text",
        "lone surrogate in a key",
        "number too large for its field",
    };

    /// <summary>
    /// The truncated case cuts the current save, so one of at least 200 characters must exist
    /// before the call. The huge case exceeds the limit because its padding alone is MaxFileBytes
    /// long and the keys come on top. The surrogate cases are well-formed JSON escapes that stand
    /// for no valid character.
    /// </summary>
    private string BadContent(string what) => what switch
    {
        "not json" => "Coins = 5",
        "wrong type" => "{ \"Coins\": \"lots\", \"LevelsUnlocked\": 9 }",
        "truncated" => File.ReadAllText(SavePath)[..200],
        "huge" => "{ \"Coins\": 1, \"pad\": \"" + new string('x', Zeph_SaveLoad.MaxFileBytes) + "\" }",
        "deep" => "{ \"Coins\": 1, \"x\": " + new string('[', 100) + new string(']', 100) + " }",
        "empty" => "",
        "not an object" => "[1, 2, 3]",
        "lone surrogate in a text" => "{ \"Coins\": 1, \"ProfileName\": \"\\ud800\" }",
        "lone surrogate in a key" => "{ \"Coins\": 1, \"\\udfff\": 2 }",
        "number too large for its field" => "{ \"Coins\": 1e400 }",
        _ => throw new ArgumentException(what),
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_save_is_set_aside_and_the_backup_loaded(string what)
    {
        SaveData.Instance.Coins = 500;
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        SaveData.Instance.Coins = 600;
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        var bad = BadContent(what);
        File.WriteAllText(SavePath, bad);

        SaveData.ResetInstance();
        var live = SaveData.Instance;
        Zeph_SaveLoad.LoadProgress();
        Zeph_SaveLoad.Flush();

        Assert.Same(live, SaveData.Instance);
        Assert.Equal(500, live.Coins);
        // In the wrong type case the file also holds a valid LevelsUnlocked of 9. Finding 1 here
        // shows that nothing from a rejected file reaches the record.
        Assert.Equal(1, live.LevelsUnlocked);
        var line = Assert.Single(Log.Lines);
        Assert.Contains("unreadable", line);
        Assert.Contains("loaded the backup", line);
        Assert.NotNull(Zeph_SaveLoad.LoadProblem);

        var names = Names();
        var aside = Assert.Single(names, n => n.StartsWith("SavedGame.json.bad-", StringComparison.Ordinal));
        // The bad file is kept unchanged under its new name, so its content can still be examined.
        Assert.Equal(bad, File.ReadAllText(Path.Combine(Dir, aside)));
        Assert.Contains("\"Coins\": 500", File.ReadAllText(SavePath)); // a readable save is back in place
        // Writing the restored save must not push the bad file into the backup's place, which
        // would destroy the last good copy.
        Assert.Contains("\"Coins\": 500", File.ReadAllText(SavePath + ".bak"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_readable_backup_the_live_record_keeps_its_values(bool badBackup)
    {
        File.WriteAllText(SavePath, "{ \"Coins\": ");
        if (badBackup) File.WriteAllText(SavePath + ".bak", "{ \"Coins\": true }");
        var live = SaveData.Instance;
        live.Coins = 777;

        Zeph_SaveLoad.LoadProgress();
        Zeph_SaveLoad.Flush();

        // 777 is neither the first-start value of 1000 nor in any file, so it shows that the live
        // record was not reset by the failed load.
        Assert.Equal(777, live.Coins);
        Assert.Contains(badBackup ? "the backup was unreadable too" : "no backup", Assert.Single(Log.Lines));
        // The live values then become the new save, so the next start finds a readable file.
        Assert.Contains("\"Coins\": 777", File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_each_time_and_play_goes_on()
    {
        // A plain file where the folder should be makes each write below fail.
        var notAFolder = Path.Combine(Dir, "file");
        File.WriteAllText(notAFolder, "x");
        Zeph_SaveLoad.UseDirectory(notAFolder, inBackground: true);
        SaveData.Instance.Coins = 42;

        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.LoadProgress(); // no file there: tries to write one
        Zeph_SaveLoad.DeleteProgress();

        Assert.Equal(42, SaveData.Instance.Coins);
        // One line comes from SaveProgress and one from the write inside LoadProgress;
        // DeleteProgress adds none, as the total of two confirms.
        Assert.Equal(2, Log.Lines.Count(l => l.StartsWith("Could not save progress", StringComparison.Ordinal)));
        Assert.Equal(2, Log.Lines.Count);
        Assert.Equal(["file"], Names());
    }

    [Fact]
    public void Temporary_files_of_an_interrupted_save_are_removed_at_start_and_nothing_else()
    {
        // One real temporary, left by a save interrupted after its file was written.
        var ours = Path.Combine(Dir, "SavedGame.json.~tmp-0123456789abcdef0123456789abcdef~");
        File.WriteAllText(ours, "{ \"Coi");
        // Names a player (or another program) might give a file: all stay.
        string[] theirs = ["SavedGame.json.mine.tmp", "SavedGame.json.1a2b3c4d5e6f.tmp", "SavedGame.json.~tmp-notes~", "notes.txt"];
        // The third name is the closest call: it shares the prefix and the closing tilde with a
        // real temporary and lacks only the 32 hex digits between them.
        foreach (var n in theirs) File.WriteAllText(Path.Combine(Dir, n), n);

        // Pointing the store at a folder is what triggers the cleanup, so the files have to be
        // there before this call.
        Zeph_SaveLoad.UseDirectory(Dir, inBackground: true);

        Assert.Equal(theirs.Order(StringComparer.Ordinal), Names());
    }

    [Fact]
    public void Delete_then_load_writes_the_live_record_again()
    {
        Play(SaveData.Instance);
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        var before = File.ReadAllText(SavePath);

        Zeph_SaveLoad.DeleteProgress();
        // The backup goes together with the save; left behind, it would be restored by the next
        // load.
        Assert.Empty(Names());
        // Deleting when nothing is there must pass quietly, as the empty log at the end confirms.
        Zeph_SaveLoad.DeleteProgress();

        // Deletion clears the disk but not the record in memory, so this load writes the played
        // values again, not those of a first start.
        Zeph_SaveLoad.LoadProgress();
        Zeph_SaveLoad.Flush();
        Assert.Equal(before, File.ReadAllText(SavePath));
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void Singletons_are_made_once_and_start_empty()
    {
        Assert.Same(SaveData.Instance, SaveData.Instance);
        var run = GameManager.Instance;
        Assert.Same(run, GameManager.Instance);
        // A new run starts with its flags off and its counters and selections at zero.
        Assert.Equal((false, 0, 0, 0, 0, 0, false),
            (run.Initialized, run.objectivesAchieved, run.selectedPlayer, run.selectedLevel, run.totalKills, run.selectedTexture, run.showStats));
    }
}
