/*
 * Gives a test its own randomly named folder, created on construction and deleted with its
 * contents on Dispose.
 */
namespace StyleShowdown.Engine.Tests.Services;

/// <summary>A fresh folder under the system temp folder, removed afterwards.</summary>
internal sealed class TempDir : IDisposable
{
    /// <summary>
    /// The initializer of Path runs before this body, so the name is already set here.
    /// </summary>
    public TempDir() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ss-test-" + Guid.NewGuid().ToString("N")[..10]);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] Names() => [.. Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order().Cast<string>()];

    public void Dispose()
    {
        // An IOException is swallowed, which includes the case of a folder that is already gone.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
