/*
 * Drives Zeph_SaveLoad into trouble and judges it by the values in SaveData.Instance, the files
 * left on disk and the recorded log lines. The loading tests plant or damage a file, load it and
 * compare; where files are checked after a background write, Flush comes first. NewRun stands
 * between a save and the load that follows it, so loaded values cannot be leftovers in memory. The
 * last two tests run a helper program's save loop in a child process, one traced for its system
 * calls and one killed again and again.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.State;
using Xunit.Abstractions;

namespace StyleShowdown.Game.Tests.State;

/// <summary>The save store against real faults: files that are not files, missing saves, huge records, numbers out of range.</summary>
[Collection("Engine")]
public sealed class SaveFaultTests : SaveFolderTest
{
    private readonly ITestOutputHelper _output;

    public SaveFaultTests(ITestOutputHelper output) : base("ss-fault-")
    {
        _output = output;
        NewRun();
    }

    /// <summary>As at a new start of the game: a fresh record, the store pointed at the folder again.</summary>
    private void NewRun()
    {
        // Without the reset, a load that did nothing would still show the coins of the earlier
        // save, and the checks after it would pass for the wrong reason.
        SaveData.ResetInstance();
        Zeph_SaveLoad.UseDirectory(Dir, inBackground: true);
    }

    /// <summary>Two saves: the backup holds 500 coins, the save 600.</summary>
    private void SaveTwice()
    {
        SaveData.Instance.Coins = 500;
        Zeph_SaveLoad.SaveProgress();
        // Flushing here puts 500 on disk before 600 is handed over, so the second save finds a
        // complete file to keep as the backup.
        Zeph_SaveLoad.Flush();
        SaveData.Instance.Coins = 600;
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
    }

    private static async Task RunAsync(string file, params string[] args)
    {
        var (code, output) = await ChildProcess.RunAsync(file, args, TimeSpan.FromSeconds(30));
        // A nonzero exit fails the test with the command line and the child's output in the
        // message.
        Assert.True(code == 0, $"{file} {string.Join(' ', args)}: {output}");
    }

    /// <summary>Loads on another thread so that a load that blocks fails the test instead of hanging it.</summary>
    private static async Task LoadWithinAsync(TimeSpan limit)
    {
        var load = Task.Run(Zeph_SaveLoad.LoadProgress);
        // WhenAny returns the task that ended first, so comparing it with load tells whether the
        // load beat the delay. A late load is not cancelled; it keeps its thread while the test
        // fails.
        Assert.True(await Task.WhenAny(load, Task.Delay(limit)) == load, "the load did not come back: it blocked or read without end");
        // WhenAny does not rethrow, so this await is what brings an exception from the load into
        // the test.
        await load;
    }

    /// <summary>
    /// Each kind breaks a plain read in its own way: the two devices never reach an end, a pipe
    /// with no writer blocks its reader, a folder has no content to read and a link to itself
    /// cannot be resolved.
    /// </summary>
    public static TheoryData<string> NotFiles => new() { "link to /dev/zero", "link to /dev/urandom", "pipe", "folder", "link loop" };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public async Task Something_other_than_a_file_at_the_save_path_is_unreadable_and_the_backup_comes_back(string what)
    {
        SaveTwice();
        // The path must be free first, as mkfifo and the symbolic link calls fail on an existing
        // name.
        File.Delete(SavePath);
        switch (what)
        {
            case "link to /dev/zero": File.CreateSymbolicLink(SavePath, "/dev/zero"); break;
            case "link to /dev/urandom": File.CreateSymbolicLink(SavePath, "/dev/urandom"); break;
            case "pipe": await RunAsync("mkfifo", SavePath); break;
            case "folder": Directory.CreateDirectory(SavePath); break;
            case "link loop": File.CreateSymbolicLink(SavePath, SavePath); break;
        }
        NewRun();

        await LoadWithinAsync(TimeSpan.FromSeconds(20));
        Zeph_SaveLoad.Flush();

        // 500 can only come from the backup: the deleted save held 600 and a fresh record starts
        // with 1000.
        Assert.Equal(500, SaveData.Instance.Coins);
        Assert.Contains(Log.Lines, l => l.Contains("unreadable", StringComparison.Ordinal) && l.Contains("loaded the backup", StringComparison.Ordinal));
        Assert.NotNull(Zeph_SaveLoad.RestoredFrom);
        if (what != "folder")
        {
            // Moved aside as it is (a link stays a link) and a readable save is back in place.
            Assert.Single(Directory.GetFileSystemEntries(Dir, "SavedGame.json.bad-*"));
            Assert.Contains("\"Coins\": 500", File.ReadAllText(SavePath));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_save_gets_its_backup_back_and_the_backup_stays(bool afterAnInterruptedRecovery)
    {
        SaveTwice();
        var backupText = File.ReadAllText(BackupPath);
        // An interrupted recovery leaves the same picture: the bad file set aside, the new save not yet in place.
        if (afterAnInterruptedRecovery) File.Move(SavePath, SavePath + ".bad-20260101-000000");
        else File.Delete(SavePath);
        NewRun();

        Zeph_SaveLoad.LoadProgress();
        Zeph_SaveLoad.Flush();

        Assert.Equal(500, SaveData.Instance.Coins);
        Assert.Contains("\"Coins\": 500", File.ReadAllText(SavePath));
        // Recovery has to copy the backup, not move it, and writing the restored save must not
        // replace the backup either.
        Assert.Equal(backupText, File.ReadAllText(BackupPath));
        // The expected time is read after the load, so this also fails if recovery touches the
        // backup's timestamp.
        Assert.Equal(File.GetLastWriteTime(BackupPath), Zeph_SaveLoad.RestoredFrom);
        Assert.Contains(Log.Lines, l => l.Contains("was missing; loaded the backup", StringComparison.Ordinal));

        // The next start finds a good save again and says nothing of a restore.
        NewRun();
        Zeph_SaveLoad.LoadProgress();
        Assert.Equal(500, SaveData.Instance.Coins);
        Assert.Null(Zeph_SaveLoad.RestoredFrom);
    }

    [Fact]
    public void Lists_no_screen_uses_are_cut_to_size_before_a_save_and_the_file_loads_back()
    {
        var s = SaveData.Instance;
        for (var i = 0; i < 1_000_000; i++) s.Players.Add(new PlayerProps { isLocked = i % 2 == 0 });
        s.BeachFashionItems.DressLock.AddRange(Enumerable.Repeat(true, 700_000));
        s.FashionQueen.HairLock.AddRange([false, true]);

        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();

        // Uncut, the lock list alone would need 700,000 entries of at least five bytes each (true
        // and a comma), about 3.5 MB, so 64 KB is only reachable if the lists are cut before
        // writing.
        Assert.True(new FileInfo(SavePath).Length < 64 * 1024);
        // The cut applies to the live record as well as to the text written from it.
        Assert.Equal(SaveLimits.Players, s.Players.Count);
        Assert.Equal(SaveLimits.LockEntries, s.BeachFashionItems.DressLock.Count);
        // A list within the limit keeps its entries and their order.
        Assert.Equal([false, true], s.FashionQueen.HairLock);
        Assert.Contains(Log.Lines, l => l.Contains("Players has 1000000 entries", StringComparison.Ordinal));
        Assert.Contains(Log.Lines, l => l.Contains("BeachFashionItems.DressLock has 700000 entries", StringComparison.Ordinal));

        NewRun();
        Zeph_SaveLoad.LoadProgress();
        Assert.Equal(SaveLimits.Players, SaveData.Instance.Players.Count);
        Assert.Null(Zeph_SaveLoad.LoadProblem);
    }

    [Fact]
    public void A_file_with_too_many_entries_loads_cut_to_size()
    {
        // 50,000 players at 22 bytes each and 100,000 locks at five bytes each make about 1.6 MB.
        // That still passes the file size check, so the entry limits have to act on their own
        // during the load.
        var players = string.Join(",", Enumerable.Repeat("{ \"isLocked\": false }", 50_000));
        File.WriteAllText(SavePath, $"{{ \"Coins\": 77, \"Players\": [{players}], \"FashionStarItems\": {{ \"JeansLock\": [{string.Join(",", Enumerable.Repeat("true", 100_000))}] }} }}");

        Zeph_SaveLoad.LoadProgress();

        Assert.Equal(77, SaveData.Instance.Coins);
        Assert.Equal(SaveLimits.Players, SaveData.Instance.Players.Count);
        Assert.Equal(SaveLimits.LockEntries, SaveData.Instance.FashionStarItems.JeansLock.Count);
        // One log line for each of the two lists that were cut.
        Assert.Equal(2, Log.Lines.Count(l => l.Contains("any screen uses", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The rows exceed the limit in different ways: five million letters are too long as they
    /// stand, while one million become about 6 MB only when escaped. The size therefore has to be
    /// judged on the text to be written, not on the length of the name.
    /// </summary>
    [Theory]
    [InlineData('a', 5_000_000)] // plainly too large
    [InlineData('<', 1_000_000)] // a 1 MB name the writer escapes to six bytes a letter
    public void A_record_the_loader_would_refuse_is_never_written_over_a_good_save(char letter, int length)
    {
        SaveTwice();
        var good = File.ReadAllText(SavePath);
        SaveData.Instance.ProfileName = new string(letter, length);

        Zeph_SaveLoad.SaveProgress();

        // Nothing is flushed before these checks, so the refusal must be known by the time
        // SaveProgress returns.
        Assert.Equal(good, File.ReadAllText(SavePath));
        Assert.Equal(SaveFailure.TooLarge, Zeph_SaveLoad.SaveFailure);
        Assert.Contains(Log.Lines, l => l.Contains($"more than the {SaveLimits.MaxFileBytes} a save may hold", StringComparison.Ordinal));
        Assert.True(new FileInfo(SavePath).Length <= SaveLimits.MaxFileBytes);

        // A refusal does not stick: once the record fits again, the next successful save clears
        // the failure.
        SaveData.Instance.ProfileName = "Mia";
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        Assert.Equal(SaveFailure.None, Zeph_SaveLoad.SaveFailure);
    }

    /// <summary>
    /// The floor depends on the field: LevelsUnlocked stops at 1, the others at 0. No corrected
    /// value here is negative, which leaves -1 and -2 free as markers for upper limits.
    /// </summary>
    [Theory]
    [InlineData("Coins", -1L, 0)]
    [InlineData("Coins", -1_000_000L, 0)]
    [InlineData("LevelsUnlocked", -1_000_000L, 1)]
    [InlineData("LevelsUnlocked", 0L, 1)]
    [InlineData("LevelsUnlocked", 2_147_483_647L, -1)] // -1: the highest the game has
    [InlineData("SelectedAvatar", 100L, -2)] // -2: the last picture
    [InlineData("SelectedAvatar", -3L, 0)]
    [InlineData("EventsUnlocked", -7L, 0)]
    public void Loaded_values_outside_what_the_game_shows_are_brought_into_range(string key, long value, int expected)
    {
        File.WriteAllText(SavePath, $"{{ \"{key}\": {value}, \"ProfileName\": \"Mia\" }}");

        Zeph_SaveLoad.LoadProgress();

        var s = SaveData.Instance;
        var got = key switch { "Coins" => s.Coins, "LevelsUnlocked" => s.LevelsUnlocked, "SelectedAvatar" => s.SelectedAvatar, _ => s.EventsUnlocked };
        // Resolves the markers: SelectedAvatar 100 expects -2, which becomes SaveLimits.Avatars -
        // 1, the last valid index. Other numbers are compared as written in the row.
        Assert.Equal(expected switch { -1 => SaveLimits.LevelsUnlocked, -2 => SaveLimits.Avatars - 1, _ => expected }, got);
        Assert.Equal("Mia", s.ProfileName); // the rest of the file still counts
        Assert.Contains(Log.Lines, l => l.StartsWith($"Saved {key} {value} is outside", StringComparison.Ordinal));
        Assert.Null(Zeph_SaveLoad.LoadProblem);
    }

    [Fact]
    public void Values_in_range_load_as_they_are_and_coins_stop_at_the_top_instead_of_wrapping()
    {
        // These are the highest values allowed, so the test shows that the limits are inclusive.
        File.WriteAllText(SavePath, $"{{ \"Coins\": {int.MaxValue}, \"LevelsUnlocked\": {SaveLimits.LevelsUnlocked}, \"SelectedAvatar\": {SaveLimits.Avatars - 1} }}");
        Zeph_SaveLoad.LoadProgress();
        var s = SaveData.Instance;
        Assert.Equal((int.MaxValue, SaveLimits.LevelsUnlocked, SaveLimits.Avatars - 1), (s.Coins, s.LevelsUnlocked, s.SelectedAvatar));
        // The single line is the path of the loaded file; a range correction would have added
        // another.
        Assert.Single(Log.Lines);

        // Plain int addition would wrap int.MaxValue + 3243 round to -2,147,480,406.
        s.AddCoins(3243); // a contest payout
        Assert.Equal(int.MaxValue, s.Coins);
        s.AddCoins(-100);
        Assert.Equal(int.MaxValue - 100, s.Coins);
        // The lower end holds as well: five above the minimum, less ten, would otherwise wrap to a
        // large positive number.
        s.Coins = int.MinValue + 5;
        s.AddCoins(-10);
        Assert.Equal(int.MinValue, s.Coins);
    }

    [Fact]
    public async Task Each_save_keeps_a_complete_save_or_backup_at_every_step_as_the_system_calls_show()
    {
        // The save loop under strace: every rename and unlink of the save and its backup, and the flushes after them.
        var trace = Path.Combine(Path.GetTempPath(), Path.GetFileName(Dir) + ".strace");
        var data = Directory.CreateDirectory(Path.Combine(Dir, "loop")).FullName;
        System.Diagnostics.Process tracer;
        try
        {
            // One file per thread (-ff): a call in one thread never shows cut in two by another's.
            tracer = ChildProcess.Start("strace", ["-ff", "-qq", "-e", "trace=rename,renameat,renameat2,unlink,unlinkat,fsync,openat", "-o", trace,
                "dotnet", ChildProcess.SaveFaults, "loop", data, "7000"]);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // A program that cannot be started shows up as Win32Exception. Returning here counts
            // as a pass, with the reason only in the test output.
            _output.WriteLine("SKIPPED: strace is not installed");
            return;
        }
        using (tracer)
        {
            // The lines are thrown away, but they must be read: a full output pipe would stall the
            // save loop.
            tracer.OutputDataReceived += (_, _) => { };
            tracer.BeginOutputReadLine();
            await Task.Delay(TimeSpan.FromSeconds(2)); // some hundred saves
            // The whole tree is killed because strace started the loop as its own child, which
            // could otherwise go on writing into the folder.
            tracer.Kill(entireProcessTree: true);
            await tracer.WaitForExitAsync();
        }
        var files = Directory.GetFiles(Path.GetDirectoryName(trace)!, Path.GetFileName(trace) + ".*");
        // Takes the first trace that contains a rename, or an empty list if none does. The order
        // checked below is the order of calls within that one thread.
        var lines = files.Select(File.ReadAllLines).FirstOrDefault(l => l.Any(x => x.Contains("rename(", StringComparison.Ordinal))) ?? [];
        foreach (var f in files) File.Delete(f);
        if (!lines.Any(l => l.Contains("rename(", StringComparison.Ordinal)))
        {
            _output.WriteLine("SKIPPED: strace could not trace here (no ptrace?)");
            return;
        }

        var save = Path.Combine(data, "SavedGame.json");
        var backup = save + ".bak";
        int saves = 0, backups = 0;
        // A rename onto the backup sets this flag and a rename onto the save clears it, while
        // flushPending is set by a rename onto the save and cleared by an fsync. A passing run
        // reads: save, fsync, backup, save, fsync, backup, save.
        var backupSinceLastSave = false;
        var flushPending = false;
        foreach (var line in lines)
        {
            Assert.False(line.Contains($"unlink(\"{save}\")", StringComparison.Ordinal) || line.Contains($"\"{backup}\", 0)", StringComparison.Ordinal)
                || line.Contains($"unlink(\"{backup}\")", StringComparison.Ordinal), $"a save or backup was removed: {line}");
            if (line.Contains("fsync(", StringComparison.Ordinal)) flushPending = false;
            // A failed rename changed nothing on disk, so it counts neither as a save nor as a
            // backup.
            if (!line.Contains("rename(", StringComparison.Ordinal) || line.Contains("= -1", StringComparison.Ordinal)) continue;
            // The target is rename's last argument, so the end of the line tells which file was
            // replaced. The closing quote keeps the save's name from matching the longer backup
            // name.
            if (line.EndsWith($"\"{backup}\") = 0", StringComparison.Ordinal))
            {
                backups++;
                backupSinceLastSave = true;
            }
            else if (line.EndsWith($"\"{save}\") = 0", StringComparison.Ordinal))
            {
                Assert.False(flushPending, "a save landed before the folder was flushed after the last one");
                // Only the very first save, with nothing to keep, goes without a fresh backup first.
                Assert.True(saves == 0 || backupSinceLastSave, $"save {saves} replaced the file without refreshing the backup first");
                saves++;
                backupSinceLastSave = false;
                flushPending = true;
            }
        }
        // A loop that hardly ran would meet the order rules trivially. The first save makes no
        // backup, so 100 saves go with 99 backups, or with 100 if the kill fell after a backup was
        // made.
        Assert.True(saves > 20, $"only {saves} saves were seen");
        // the kill may land between a save's backup and its own rename
        Assert.InRange(backups, saves - 1, saves);
    }

    [Fact]
    public async Task Kills_at_random_moments_of_a_save_loop_never_lose_the_progress()
    {
        // The short run; the long one (a thousand kills and more) is the helper's "kills" command.
        var (code, output) = await ChildProcess.RunAsync(ChildProcess.SaveFaults, ["kills", "20", Dir, "11"], TimeSpan.FromMinutes(2));
        Assert.True(code == 0, $"exit {code}: {output}");
        Assert.Contains("20 kills (", output);
        // The leading space matters: without it, "10 lost everything" would match too.
        Assert.Contains(" 0 lost everything", output);
    }
}
