/*
 * Run builds one real save, then for each round writes a document from HostileDocuments as the
 * save file, with the real save as its backup, and loads it under a time limit. A load that ends
 * normally is followed by a save and a second load, which checks that the game can read its own
 * output. A stall or crash skips that second half, so a document adds to at most one of the three
 * failure counts. Those counts decide the exit code; falling back to the backup is only reported.
 */
using System.Text;
using StyleShowdown.Engine;
using StyleShowdown.Game.State;

namespace StyleShowdown.SaveFaults;

/// <summary>
/// Loads generated hostile save documents one by one, each beside a good backup, as a start of the game would.
/// Counts loads that stalled (more than 5 s) or threw, and saves written afterwards that a load would refuse.
/// </summary>
internal static class HostileRun
{
    private static readonly TimeSpan Stall = TimeSpan.FromSeconds(5);

    public static int Run(int count, string dir, int seed)
    {
        Directory.CreateDirectory(dir);
        Debug.WriteToStandardError = false;
        var random = new System.Random(seed);
        var real = RealSave(dir);
        var backup = Encoding.UTF8.GetBytes(real);
        int stalled = 0, crashed = 0, refusedAfter = 0, restored = 0;
        var kinds = new Dictionary<string, int>(StringComparer.Ordinal);

        for (var i = 0; i < count; i++)
        {
            var (kind, doc) = HostileDocuments.Make(random, real);
            kinds[kind] = kinds.GetValueOrDefault(kind) + 1;
            // Emptying the folder keeps files written in the previous round from influencing this
            // load.
            foreach (var f in Directory.GetFiles(dir)) File.Delete(f);
            File.WriteAllBytes(Path.Combine(dir, Zeph_SaveLoad.FileName), doc);
            File.WriteAllBytes(Path.Combine(dir, Zeph_SaveLoad.FileName + ".bak"), backup);

            // LoadProgress merges into the live record, so without a reset values from the
            // previous document could pass for loaded ones.
            SaveData.ResetInstance();
            Zeph_SaveLoad.UseDirectory(dir);
            var load = Task.Run(Zeph_SaveLoad.LoadProgress);
            try
            {
                // Wait returns false on timeout but throws AggregateException when the load itself
                // threw, which keeps stalls and crashes apart.
                if (!load.Wait(Stall))
                {
                    stalled++;
                    Console.Error.WriteLine($"document {i} ({kind}) stalled the load");
                    continue;
                }
            }
            catch (AggregateException e)
            {
                crashed++;
                Console.Error.WriteLine($"document {i} ({kind}) crashed the load: {e.InnerException?.GetType().Name}: {e.InnerException?.Message}");
                continue;
            }
            if (Zeph_SaveLoad.RestoredFrom is not null) restored++;

            // Whatever was loaded must save into a file the next start reads cleanly.
            Zeph_SaveLoad.SaveProgress();
            SaveData.ResetInstance();
            Zeph_SaveLoad.UseDirectory(dir);
            // The recorder starts only now, so complaints about the hostile document itself are
            // not counted against the new save.
            var recorder = new LogRecorder();
            Zeph_SaveLoad.LoadProgress();
            recorder.Dispose();
            if (Zeph_SaveLoad.LoadProblem is not null || recorder.Lines.Any(l => l.Contains("unreadable", StringComparison.Ordinal)))
            {
                refusedAfter++;
                Console.Error.WriteLine($"document {i} ({kind}): the save written after it was refused ({Zeph_SaveLoad.LoadProblem})");
            }
        }

        Console.WriteLine($"{count} hostile documents ({string.Join(", ", kinds.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => $"{k.Key} {k.Value}"))}): " +
            $"{stalled} stalled, {crashed} crashed, {refusedAfter} saves written afterwards were refused; {restored} loads fell back to the backup");
        return stalled + crashed + refusedAfter == 0 ? 0 : 1;
    }

    /// <summary>A real save of a grown record: what the game writes after some play.</summary>
    private static string RealSave(string dir)
    {
        // HostileDocuments searches for this content: the name "Mia", the "Coins" key and lists
        // that already have entries. Changing it here can silently turn some kinds into undamaged
        // saves.
        SaveData.ResetInstance();
        Zeph_SaveLoad.UseDirectory(dir);
        var s = SaveData.Instance;
        s.Coins = 4321;
        s.LevelsUnlocked = 3;
        s.ProfileName = "Mia";
        for (var i = 0; i < SaveLimits.Players; i++) s.Players.Add(new PlayerProps { playerName = "p" + i, isLocked = i > 0 });
        // Reflection reaches the public List<bool> fields of each group and skips fields of other
        // types. The pattern repeats false, true, true.
        foreach (var group in new object[] { s.IndianWeedingItems, s.BeachFashionItems, s.FashionQueen, s.IndianSariItems, s.FashionStarItems, s.SuperWeddingItems })
            foreach (var field in group.GetType().GetFields())
                if (field.GetValue(group) is List<bool> list)
                    for (var i = 0; i < SaveLimits.LockEntries; i++) list.Add(i % 3 != 0);
        // The file is read back without a Flush, so this relies on the save being on disk when
        // SaveProgress returns.
        Zeph_SaveLoad.SaveProgress();
        return File.ReadAllText(Path.Combine(dir, Zeph_SaveLoad.FileName));
    }
}
