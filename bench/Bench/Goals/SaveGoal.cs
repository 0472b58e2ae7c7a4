using System.Globalization;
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
        yield return new GoalRow("G6 save, full record (game thread)", "<= 0.5 ms", Ms(full.Save, 3), full.Save.Median <= 0.5);
        yield return new GoalRow("G6 save allocation, full record (game thread)", "<= 32 KB",
            $"{full.SaveBytes / 1024.0:F1} KB ({full.WrittenBytes / 1024.0:F1} KB a written save, writer included)", full.SaveBytes <= 32 * 1024);
        yield return new GoalRow("G6 of the save: digest and text alone", "-", Ms(full.Serialise, 3), null);
        yield return new GoalRow("G6 save and wait until on the disk, full record", "-", $"{Ms(full.Durable, 3)}: the writer's flushed write", null);
        yield return new GoalRow("G6 load, full record", "<= 0.5 ms", $"{Ms(full.Load, 3)}; the merge alone {full.Merge.Median:F3}", full.Load.Median <= 0.5);
        var big = Time(1000);
        yield return new GoalRow("G6 save, 1,000-entry lock lists (game thread)", "<= 5 ms", $"{Ms(big.Save, 2)}; digest and text {big.Serialise.Median:F2}", big.Save.Median <= 5);
        yield return new GoalRow("G6 save and wait until on the disk, 1,000-entry lists", "-", $"{Ms(big.Durable, 2)}; {big.FileBytes / 1024} KB file", null);
        yield return new GoalRow("G6 load, 1,000-entry lock lists", "<= 5 ms", $"{Ms(big.Load, 2)}; the merge alone {big.Merge.Median:F2}", big.Load.Median <= 5);
    }

    // The machine is shared: a call the scheduler interrupts costs a whole time slice, so the median is the figure
    // and the mean is shown beside it.
    private static string Ms(Spread s, int digits) => $"{s.Median.ToString("F" + digits, CultureInfo.InvariantCulture)} ms median (mean {s.Mean.ToString("F" + digits, CultureInfo.InvariantCulture)})";

    private readonly record struct Spread(double Median, double Mean);

    private static readonly int WardrobeItems = SaveLimits.LockEntries;

    private readonly record struct Figures(Spread Save, long SaveBytes, long WrittenBytes, Spread Serialise, Spread Durable,
        Spread Load, Spread Merge, long FileBytes);

    /// <summary>Times each of <paramref name="runs"/> calls on its own.</summary>
    private static Spread Each(double[] times, Action call)
    {
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            call();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var mean = times.Average();
        Array.Sort(times);
        return new Spread(times[times.Length / 2], mean);
    }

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
            var times = new double[runs];
            var durableTimes = new double[Math.Min(runs, 100)];
            for (var i = 0; i < (entries > 100 ? 30 : 100); i++)
            {
                Zeph_SaveLoad.SaveProgress();
                Zeph_SaveLoad.LoadProgress();
            }
            Zeph_SaveLoad.Flush();
            // A second of making and reading the text, so the rows time the optimised code: after only the hundred
            // rounds above the reader was still on its first, unoptimised code here (five times slower).
            var warm = File.ReadAllBytes(Path.Combine(dir, Zeph_SaveLoad.FileName));
            var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency;
            while (Stopwatch.GetTimestamp() < until)
            {
                JsonUtility.FromJsonOverwrite(warm, SaveData.Instance);
                SaveRecordWriter.Write(SaveData.Instance, static (_, _) => { });
            }

            // The game thread's cost: saves in a row, the writer coalescing what it cannot keep up with.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var save = Each(times, Zeph_SaveLoad.SaveProgress);
            var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / runs;
            Zeph_SaveLoad.Flush();

            // Each save waited for: the flushed write, and what the whole process allocates for one written file.
            var everything = GC.GetTotalAllocatedBytes(precise: true);
            var durable = Each(durableTimes, static () =>
            {
                Zeph_SaveLoad.SaveProgress();
                Zeph_SaveLoad.Flush();
            });
            var written = (GC.GetTotalAllocatedBytes(precise: true) - everything) / durableTimes.Length;

            var load = Each(times, Zeph_SaveLoad.LoadProgress);
            var serialise = Each(times, static () => SaveRecordWriter.Write(SaveData.Instance, static (_, _) => { }));
            var file = File.ReadAllBytes(Path.Combine(dir, Zeph_SaveLoad.FileName));
            var merge = Each(times, () => JsonUtility.FromJsonOverwrite(file, SaveData.Instance));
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
