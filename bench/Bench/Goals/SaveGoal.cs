using Stopwatch = System.Diagnostics.Stopwatch;
using StyleShowdown.Engine;
using StyleShowdown.Game.State;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// Save and load of the full record (every lock list 12 long, 10 players), and of 1,000-entry lock lists. A save is
/// what the game thread pays: the digest, the text and the hand-over of the bytes to the background writer. The
/// writer's flushed write (temporary file, flush, backup copy, rename, folder flush) is timed on its own row, as a
/// save followed by waiting for it, which is what a quit or a lost focus waits for.
/// </summary>
internal static class SaveGoal
{
    public static IEnumerable<GoalRow> Measure()
    {
        var full = Time(12);
        yield return new GoalRow("G6 save, full record (game thread)", "<= 0.5 ms", $"{full.SaveMs:F3} ms", full.SaveMs <= 0.5);
        yield return new GoalRow("G6 save allocation, full record (game thread)", "<= 32 KB",
            $"{full.SaveBytes / 1024.0:F1} KB ({full.WrittenBytes / 1024.0:F1} KB a written save, writer included)", full.SaveBytes <= 32 * 1024);
        yield return new GoalRow("G6 of the save: digest and text alone", "-", $"{full.SerialiseMs:F3} ms", null);
        yield return new GoalRow("G6 save and wait until on the disk, full record", "-", $"{full.DurableMs:F3} ms (the writer thread's flushed write)", null);
        yield return new GoalRow("G6 load, full record", "<= 0.5 ms", $"{full.LoadMs:F3} ms", full.LoadMs <= 0.5);
        var big = Time(1000);
        yield return new GoalRow("G6 save, 1,000-entry lock lists (game thread)", "<= 5 ms", $"{big.SaveMs:F2} ms (digest and text {big.SerialiseMs:F2} ms)", big.SaveMs <= 5);
        yield return new GoalRow("G6 save and wait until on the disk, 1,000-entry lists", "-", $"{big.DurableMs:F2} ms ({big.FileBytes / 1024} KB file)", null);
        yield return new GoalRow("G6 load, 1,000-entry lock lists", "<= 5 ms", $"{big.LoadMs:F2} ms (the merge alone {big.MergeMs:F2} ms)", big.LoadMs <= 5);
    }

    private static readonly int WardrobeItems = SaveLimits.LockEntries;

    private readonly record struct Figures(double SaveMs, long SaveBytes, long WrittenBytes, double SerialiseMs, double DurableMs,
        double LoadMs, double MergeMs, long FileBytes);

    // Means over repeated runs after a warm-up.
    private static Figures Time(int entries)
    {
        Debug.WriteToStandardError = false;
        var dir = Path.Combine(Path.GetTempPath(), "ss-goals-save-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        try
        {
            Zeph_SaveLoad.UseDirectory(dir, inBackground: true);
            // the save keeps a lock list as long as a category's items; the long-list case lifts that
            SaveLimits.LockEntries = Math.Max(entries, WardrobeItems);
            SaveBenchRecord.Fill(entries);
            var runs = entries > 100 ? 50 : 400;
            for (var i = 0; i < 20; i++)
            {
                Zeph_SaveLoad.SaveProgress();
                Zeph_SaveLoad.LoadProgress();
            }
            Zeph_SaveLoad.Flush();

            // The game thread's cost: saves in a row, the writer coalescing what it cannot keep up with.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < runs; i++) Zeph_SaveLoad.SaveProgress();
            var save = sw.Elapsed.TotalMilliseconds / runs;
            var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / runs;
            Zeph_SaveLoad.Flush();

            // Each save waited for: the flushed write, and what the whole process allocates for one written file.
            var durableRuns = Math.Min(runs, 100);
            var everything = GC.GetTotalAllocatedBytes(precise: true);
            sw.Restart();
            for (var i = 0; i < durableRuns; i++)
            {
                Zeph_SaveLoad.SaveProgress();
                Zeph_SaveLoad.Flush();
            }
            var durable = sw.Elapsed.TotalMilliseconds / durableRuns;
            var written = (GC.GetTotalAllocatedBytes(precise: true) - everything) / durableRuns;

            sw.Restart();
            for (var i = 0; i < runs; i++) Zeph_SaveLoad.LoadProgress();
            var load = sw.Elapsed.TotalMilliseconds / runs;
            sw.Restart();
            for (var i = 0; i < runs; i++) SaveRecordWriter.Write(SaveData.Instance, static (_, _) => { });
            var serialise = sw.Elapsed.TotalMilliseconds / runs;
            var file = File.ReadAllBytes(Path.Combine(dir, Zeph_SaveLoad.FileName));
            sw.Restart();
            for (var i = 0; i < runs; i++) JsonUtility.FromJsonOverwrite(file, SaveData.Instance);
            var merge = sw.Elapsed.TotalMilliseconds / runs;
            return new Figures(save, bytes, written, serialise, durable, load, merge, file.Length);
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
