/*
 * Gives each test its own folder, log recorder and draw counter, and resets the engine's global
 * state before and after it.
 */
using StyleShowdown.Art;
using StyleShowdown.Engine;

namespace StyleShowdown.Game.Tests.Art;

/// <summary>A scratch folder, a log recorder and a counting drawing for cache tests.</summary>
public abstract class ArtTestBase : IDisposable
{
    private readonly bool _stderr;

    protected ArtTestBase()
    {
        GameRuntime.Reset();
        _stderr = Debug.WriteToStandardError;
        Debug.WriteToStandardError = false;
        Root = Path.Combine(Path.GetTempPath(), "ss-art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Log = new LogRecorder();
    }

    protected string Root { get; }

    protected LogRecorder Log { get; }

    protected int Draws;

    /// <summary>A picture whose pixels depend on size and seed, counting every call.</summary>
    protected Func<ArtImage> Drawing(int width, int height, int seed) => () =>
    {
        // Preloads call drawings from several threads, so a plain increment could lose counts.
        Interlocked.Increment(ref Draws);
        return Picture(width, height, seed);
    };

    protected static ArtImage Picture(int width, int height, int seed)
    {
        var rgba = new byte[width * height * 4];
        // The cast wraps at 256. Seeds 1 and 2 start at 31 and 62, so pictures of equal size still
        // differ.
        for (var i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 7 + seed * 31 + i / 5);
        return new ArtImage(width, height, rgba);
    }

    /// <summary>
    /// Preload tests search the log for this message, so the text must match theirs.
    /// </summary>
    protected static Func<ArtImage> MustNotDraw => () => throw new InvalidOperationException("drawn although cached");

    protected IEnumerable<string> FilesUnderRoot() => Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories);

    public void Dispose()
    {
        Log.Dispose();
        Debug.WriteToStandardError = _stderr;
        GameRuntime.Reset();
        // A file still in use must not fail a test that has passed.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
