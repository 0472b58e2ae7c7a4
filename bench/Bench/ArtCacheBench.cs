/*
 * Times how 120 generated pictures come back from an art cache's directory, in bulk through
 * Preload and singly through Get. Setup must run first: it draws the pictures into a fresh
 * temporary directory, and each benchmark then opens a new ArtCache on that directory with the
 * same second argument. The benchmarks hand over Fail where Setup handed over Draw, so a picture
 * that had to be drawn would throw instead of slipping into the timing.
 */
using BenchmarkDotNet.Attributes;
using StyleShowdown.Art;
using StyleShowdown.Engine;
using StyleShowdown.Game.Art;

namespace StyleShowdown.Bench;

/// <summary>A contest's worth of item pictures (120 of 300 x 500) coming back from the disk cache.</summary>
[MemoryDiagnoser]
public class ArtCacheBench
{
    private const int Items = 120;
    private string _dir = "";
    private (string key, Func<ArtImage> draw)[] _items = [];

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToStandardError = false;
        _dir = Path.Combine(Path.GetTempPath(), "ss-artbench-" + Guid.NewGuid().ToString("N"));
        _items = Enumerable.Range(0, Items).Select(i => ($"contest/item/{i}", (Func<ArtImage>)(() => Draw(i)))).ToArray();
        new ArtCache(_dir, "bench").Preload(_items);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, recursive: true);

    [Benchmark(Description = "Preload 120 from disk (parallel)")]
    public long PreloadFromDisk()
    {
        var cache = new ArtCache(_dir, "bench");
        cache.Preload(_items.Select(i => (i.key, (Func<ArtImage>)Fail)));
        var bytes = cache.BytesInMemory;
        cache.Evict("");
        return bytes;
    }

    [Benchmark(Description = "Get 120 from disk, one by one")]
    public long GetFromDisk()
    {
        var cache = new ArtCache(_dir, "bench");
        foreach (var (key, _) in _items) cache.Get(key, Fail);
        var bytes = cache.BytesInMemory;
        cache.Evict("");
        return bytes;
    }

    private static ArtImage Fail() => throw new InvalidOperationException("cache miss in the benchmark");

    private static ArtImage Draw(int seed)
    {
        var rgba = new byte[300 * 500 * 4];
        // The cast keeps the low byte, so the seed shifts the whole pattern: p = 20 with seed 1
        // gives 261, stored as 5.
        for (var p = 0; p < rgba.Length; p++) rgba[p] = (byte)(p * 13 + seed);
        return new ArtImage(300, 500, rgba);
    }
}
