using StyleShowdown.Art.Sheet;

namespace StyleShowdown.App;

/// <summary>--art-sheet: writes every picture of the game into a folder as PNG files and contact sheets.</summary>
internal static class ArtSheetCommand
{
    internal static int Run(string directory) => Run(directory, ArtCatalog.BuildAll());

    /// <summary>Writes the given pictures (tests pass a few; the command passes the whole catalogue).</summary>
    internal static int Run(string directory, IReadOnlyList<ArtEntry> entries)
    {
        try
        {
            var written = ArtSheet.WriteAll(directory, entries);
            Console.WriteLine($"wrote {written.Count} pictures into {Path.GetFullPath(directory)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"StyleShowdown: cannot write the art sheet into '{directory}': {e.Message}");
            return 1;
        }
    }
}
