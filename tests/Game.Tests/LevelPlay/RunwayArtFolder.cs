namespace StyleShowdown.Game.Tests.LevelPlay;

/// <summary>A picture cache folder shared by the tests of one class, so the runway is drawn once per class.</summary>
public sealed class RunwayArtFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ss-runway-art-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(Path, true); }
        catch (IOException) { }
    }
}
