using StyleShowdown.Engine;
using StyleShowdown.Game.Art;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// Picture memory of each contest while it is on screen, and whether anything grows across ten visits of each
/// (contest, then the contest choice, and again), headless from the disk cache.
/// </summary>
internal static class MemoryGoal
{
    public const int Visits = 10;
    private static readonly string[] Contests = ["BeachFashion", "FashionQueen", "FashionStar", "IndianFashionDressup", "SuperWedding"];

    public static IEnumerable<GoalRow> Measure()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-goals-memory-" + Guid.NewGuid().ToString("N")[..8]);
        var rows = new List<GoalRow>();
        try
        {
            using var game = new HeadlessGame(dir);
            game.Start("MyLevelSelection");
            game.Step(10);
            var baseline = GameArt.Cache.BytesInMemory;
            var before = Entries().Select(e => e.key).ToHashSet(StringComparer.Ordinal);
            long warmUp = 0, firstHeap = 0, lastHeap = 0, firstArt = 0, lastArt = 0;
            var worst = 0L;
            var rounds = new List<long>();
            var larges = new List<long>();
            var worstName = "";
            for (var visit = 0; visit < Visits; visit++)
            {
                foreach (var contest in Contests)
                {
                    Visit(game, contest);
                    var own = GameArt.Cache.BytesInMemory - baseline;
                    if (visit == 0 && own > worst) (worst, worstName) = (own, contest);
                    if (visit == 0) rows.Add(new GoalRow($"G4 pictures in memory, {contest}", "<= 48 MB", $"{own / 1e6:F1} MB ({Largest(contest, before)})", own <= 48_000_000));
                    Leave(game);
                }
                var (heap, large) = LiveBytes();
                rounds.Add(heap);
                larges.Add(large);
                // the first round fills caches that then stay (pools, lookup tables); growth counts from the second
                if (visit == 0) warmUp = heap;
                if (visit == 1) (firstHeap, firstArt) = (heap, GameArt.Cache.BytesInMemory);
                lastHeap = heap;
                lastArt = GameArt.Cache.BytesInMemory;
            }
            var grew = lastHeap - firstHeap;
            rows.Add(new GoalRow($"G4 growth over {Visits} visits of each contest (managed heap, from the 2nd)", "none",
                $"{grew / 1048576.0:+0.0;-0.0} MiB ({firstHeap / 1048576.0:F1} -> {lastHeap / 1048576.0:F1} MiB; by round, large objects {MiBs(larges)}, the rest {MiBs(rounds.Zip(larges, (a, b) => a - b))}; first round {(firstHeap - warmUp) / 1048576.0:+0.0;-0.0})", grew < 1 << 20));
            // caches that fill over the first visits and then stop are no leak: what the last half of the rounds adds
            var half = Visits / 2;
            var late = rounds[^1] - rounds[half - 1];
            rows.Add(new GoalRow($"G4 growth over the last {Visits - half} rounds of visits (managed heap)", "none",
                $"{late / 1048576.0:+0.0;-0.0} MiB ({rounds[half - 1] / 1048576.0:F1} -> {rounds[^1] / 1048576.0:F1} MiB)", late < 1 << 20));
            rows.Add(new GoalRow($"G4 growth over {Visits} visits of each contest (pictures kept)", "none",
                $"{(lastArt - firstArt) / 1e6:+0.0;-0.0} MB", lastArt - firstArt <= 0));
        }
        finally
        {
            SceneFrameGoal.TryDelete(dir);
        }
        return rows;
    }

    // The bytes of live objects, and of the large ones among them: after full compacting collections (large objects
    // too), less what is left free between them; GC.GetTotalMemory counted that free space as well.
    private static string MiBs(IEnumerable<long> bytes) =>
        string.Join(" ", bytes.Skip(1).Select(b => (b / 1048576.0).ToString("F1", System.Globalization.CultureInfo.InvariantCulture)));

    private static (long live, long large) LiveBytes()
    {
        for (var i = 0; i < 2; i++)
        {
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        var info = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var loh = info.GenerationInfo.Length > 3 ? info.GenerationInfo[3].SizeAfterBytes - info.GenerationInfo[3].FragmentationAfterBytes : 0;
        return (info.HeapSizeBytes - info.FragmentedBytes, loh);
    }

    // Where a contest's picture memory goes: the heaviest groups of the keys it added (contest/NAME/GROUP/... by GROUP,
    // the portraits' own looks as "looks", the shared contest pieces as "ui", the game's buttons and panels as "skin").
    private static string Largest(string contest, HashSet<string> before)
    {
        var prefix = "contest/" + contest + "/";
        var groups = new Dictionary<string, long>();
        foreach (var (key, bytes) in Entries())
        {
            if (before.Contains(key)) continue;
            string group;
            if (key.StartsWith(prefix, StringComparison.Ordinal))
            {
                var rest = key[prefix.Length..];
                group = rest.Contains('/') ? rest[..rest.IndexOf('/')] : rest;
            }
            else group = key.StartsWith("look/", StringComparison.Ordinal) ? "looks" : key.StartsWith("contest-ui/", StringComparison.Ordinal) ? "ui" : key.StartsWith("ui/", StringComparison.Ordinal) ? "skin" : "other";
            groups[group] = groups.GetValueOrDefault(group) + bytes;
            if (Verbose) Console.Error.WriteLine($"  {contest} {key} {bytes / 1e3:F0} kB");
        }
        return string.Join(", ", groups.OrderByDescending(g => g.Value).Take(Verbose ? groups.Count : 5).Select(g => $"{g.Key} {g.Value / 1e6:F1}"));
    }

    // STYLESHOWDOWN_MEMORY_DETAIL=1 lists every group instead of the heaviest five.
    private static bool Verbose => Environment.GetEnvironmentVariable("STYLESHOWDOWN_MEMORY_DETAIL") == "1";

    private static IEnumerable<(string key, long bytes)> Entries()
    {
        var field = typeof(ArtCache).GetField("_entries", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance);
        if (field?.GetValue(GameArt.Cache) is not System.Collections.IDictionary entries) yield break;
        foreach (System.Collections.DictionaryEntry e in entries)
        {
            var bytes = e.Value?.GetType().GetProperty("Bytes")?.GetValue(e.Value) is long b ? b : 0;
            yield return ((string)e.Key, bytes);
        }
    }

    private static void Visit(HeadlessGame game, string contest)
    {
        SceneManager.LoadSceneAsync(contest);
        game.Until(() => game.Scene == contest, contest, 3000);
        game.Step(30);
    }

    private static void Leave(HeadlessGame game)
    {
        SceneManager.LoadScene("MyLevelSelection");
        game.Until(() => game.Scene == "MyLevelSelection", "the contest choice");
        game.Step(5);
    }
}
