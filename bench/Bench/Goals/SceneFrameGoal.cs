using StyleShowdown.Engine;

namespace StyleShowdown.Bench.Goals;

/// <summary>Bytes allocated per steady frame in every real scene, 1,000 frames after the scene has settled.</summary>
internal static class SceneFrameGoal
{
    public const int Frames = 1000;

    public static IEnumerable<GoalRow> Measure(string contest = "BeachFashion", bool sample = false)
    {
        using var sampler = sample ? new AllocationSampler() : null;
        var dir = Path.Combine(Path.GetTempPath(), "ss-goals-frames-" + Guid.NewGuid().ToString("N")[..8]);
        var rows = new List<GoalRow>();
        try
        {
            using var game = new HeadlessGame(dir);
            SceneRoad.Walk(game, contest, place =>
            {
                game.Step(60);
                // the samples cover the measured frames too: an event frame (the verdict) comes only once
                var allocating = new List<(int frame, long bytes)>(Frames); // sized ahead: growing it would count
                sampler?.Begin();
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var i = 0; i < Frames; i++)
                {
                    var start = GC.GetAllocatedBytesForCurrentThread();
                    game.Step();
                    var bytes = GC.GetAllocatedBytesForCurrentThread() - start;
                    if (bytes > 0) allocating.Add((i, bytes));
                }
                var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
                if (sampler is not null)
                {
                    foreach (var (frame, bytes) in allocating.Take(10))
                        Console.Error.WriteLine($"// {place}: frame {frame} allocates {bytes} B");
                    // and a longer run after them, so the ~100 KB samples name the types of a steady trickle
                    game.Step(Frames * 20);
                    foreach (var (type, bytes) in sampler.End().Take(8))
                        Console.Error.WriteLine($"// {place}: {type} ~{bytes / (Frames * 21.0):F0} B/frame");
                }
                var largest = allocating.Count == 0 ? 0 : allocating.Max(a => a.bytes);
                rows.Add(new GoalRow($"G1 bytes/frame, {place}", "0 B",
                    $"{perFrame:F1} B ({allocating.Count} of {Frames} frames allocate, largest {largest} B)", perFrame < 0.5));
            });
        }
        finally
        {
            TryDelete(dir);
        }
        return rows;
    }

    internal static void TryDelete(string dir)
    {
        try { Directory.Delete(dir, true); }
        catch (IOException) { }
    }
}
