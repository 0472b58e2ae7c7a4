/*
 * Measures how long one contest's pictures take to load from a disk cache, alone and followed by
 * building the scene. Setup fills the cache by running the scene's preparation once from an empty
 * directory, and prints the pictures' count, size and drawing time. Both benchmarks then call
 * GameArt.Init on that same directory before preparing again. The art cache and the engine runtime
 * are static state, which is why Cleanup resets them before deleting the directory.
 */
using BenchmarkDotNet.Attributes;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Testing;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Scenes;
using StyleShowdown.Game.Scenes.Contests;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Bench;

/// <summary>A contest scene coming up from the disk cache: its pictures loaded (the scene's preparation), then built.</summary>
[MemoryDiagnoser]
public class ContestSceneBench
{
    private string _dir = "";
    private ISceneBuilder _builder = null!;

    [Params("BeachFashion", "FashionQueen", "FashionStar", "IndianFashionDressup", "SuperWedding")]
    public string Contest { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToStandardError = false;
        _dir = Path.Combine(Path.GetTempPath(), "ss-contestbench-" + Guid.NewGuid().ToString("N"));
        Application.persistentDataPath = _dir;
        GameArt.Init(Path.Combine(_dir, "artcache"));
        SkinCatalog.RegisterAll();
        _builder = GameScenes.Builders[Contest];
        var drawing = System.Diagnostics.Stopwatch.StartNew();
        // Enumerating Prepare to its end is what carries out the preparation; the yielded values
        // are not needed.
        foreach (var _ in _builder.Prepare()) { }
        drawing.Stop();
        var all = GameArt.Cache.BytesInMemory;
        var count = GameArt.Cache.Count;
        // Evicting by the contest's prefix leaves the shared pictures behind, so the difference
        // between the two byte counts is the contest's own share.
        GameArt.Evict(ContestArt.Prefix(Contest));
        var shared = GameArt.Cache.BytesInMemory;
        Console.WriteLine($"// {Contest}: {count} pictures, {(all - shared) / 1048576.0:F1} MiB its own + {shared / 1048576.0:F1} MiB shared UI, drawn from nothing in {drawing.ElapsedMilliseconds} ms");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameArt.Reset();
        EngineRuntime.Reset();
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    [Benchmark(Description = "Pictures from the disk cache")]
    public long PrepareFromCache()
    {
        GameArt.Init(Path.Combine(_dir, "artcache"));
        foreach (var _ in _builder.Prepare()) { }
        return GameArt.Cache.BytesInMemory;
    }

    [Benchmark(Description = "Pictures from the disk cache, then the scene built")]
    public int PrepareAndBuild()
    {
        GameArt.Init(Path.Combine(_dir, "artcache"));
        EngineRuntime.Reset();
        _ = new HeadlessHost();
        foreach (var _ in _builder.Prepare()) { }
        _builder.Build();
        return EngineObject.FindObjectsOfType<Image>(true).Length;
    }
}
