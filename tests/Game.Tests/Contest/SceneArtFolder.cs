namespace StyleShowdown.Game.Tests.Contest;

/// <summary>One art cache folder shared by the scene tests of a class, so the contest pictures are drawn once.</summary>
public sealed class SceneArtFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ss-contest-art-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(Path, true); }
        catch (IOException) { }
    }
}
