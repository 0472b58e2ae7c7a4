using Stopwatch = System.Diagnostics.Stopwatch;
using StyleShowdown.Engine;
using StyleShowdown.Game.State;

namespace StyleShowdown.Bench.Goals;

/// <summary>Save and load of the full record (every lock list 12 long, 10 players), and of 1,000-entry lock lists.</summary>
internal static class SaveGoal
{
    public static IEnumerable<GoalRow> Measure()
    {
        var (save, bytes, load, serialise) = Time(12);
        yield return new GoalRow("G6 save, full record", "<= 0.5 ms", $"{save:F3} ms", save <= 0.5);
        yield return new GoalRow("G6 save allocation, full record", "<= 32 KB", $"{bytes / 1024.0:F1} KB", bytes <= 32 * 1024);
        yield return new GoalRow("G6 of the save: digest and text alone", "-", $"{serialise:F3} ms (the rest is the flushed file write)", null);
        yield return new GoalRow("G6 load, full record", "<= 0.5 ms", $"{load:F3} ms", load <= 0.5);
        var (bigSave, _, bigLoad, bigSerialise) = Time(1000);
        yield return new GoalRow("G6 of the 1,000-entry load: the merge alone", "-", $"{_lastMerge:F2} ms (the rest is reading the file)", null);
        yield return new GoalRow("G6 save, 1,000-entry lock lists", "<= 5 ms", $"{bigSave:F2} ms (digest and text {bigSerialise:F2} ms)", bigSave <= 5);
        yield return new GoalRow("G6 load, 1,000-entry lock lists", "<= 5 ms", $"{bigLoad:F2} ms", bigLoad <= 5);
    }

    private static double _lastMerge;
    private static readonly int WardrobeItems = SaveLimits.LockEntries;

    // Mean save time, bytes allocated per save and mean load time over repeated runs after a warm-up.
    private static (double saveMs, long saveBytes, double loadMs, double serialiseMs) Time(int entries)
    {
        Debug.WriteToStandardError = false;
        var dir = Path.Combine(Path.GetTempPath(), "ss-goals-save-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        try
        {
            Zeph_SaveLoad.UseDirectory(dir);
            // the save keeps a lock list as long as a category's items; the long-list case lifts that
            SaveLimits.LockEntries = Math.Max(entries, WardrobeItems);
            SaveBenchRecord.Fill(entries);
            var runs = entries > 100 ? 50 : 400;
            for (var i = 0; i < 20; i++)
            {
                Zeph_SaveLoad.SaveProgress();
                Zeph_SaveLoad.LoadProgress();
            }
            var before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < runs; i++) Zeph_SaveLoad.SaveProgress();
            var save = sw.Elapsed.TotalMilliseconds / runs;
            var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / runs;
            sw.Restart();
            for (var i = 0; i < runs; i++) Zeph_SaveLoad.LoadProgress();
            var load = sw.Elapsed.TotalMilliseconds / runs;
            sw.Restart();
            for (var i = 0; i < runs; i++) SaveRecordWriter.Write(SaveData.Instance, static (_, _) => { });
            var serialise = sw.Elapsed.TotalMilliseconds / runs;
            var text = File.ReadAllText(Path.Combine(dir, Zeph_SaveLoad.FileName));
            sw.Restart();
            for (var i = 0; i < runs; i++) JsonUtility.FromJsonOverwrite(text, SaveData.Instance);
            _lastMerge = sw.Elapsed.TotalMilliseconds / runs;
            return (save, bytes, load, serialise);
        }
        finally
        {
            Zeph_SaveLoad.UseDirectory(null);
            SaveLimits.LockEntries = WardrobeItems;
            SaveData.ResetInstance();
            SceneFrameGoal.TryDelete(dir);
        }
    }
}
