/*
 * Passes the folder to IconExport.WriteAll, reports how many files came back and turns the outcome
 * into an exit code: 0 when written, 1 on an I/O or permission error, while other exceptions reach
 * the caller.
 */
using StyleShowdown.Art.Sheet;

namespace StyleShowdown.App;

/// <summary>--icon: writes the program's icon files for the release packages.</summary>
internal static class IconCommand
{
    internal static int Run(string directory)
    {
        try
        {
            var written = IconExport.WriteAll(directory);
            Console.WriteLine($"wrote {written.Count} icon files into {Path.GetFullPath(directory)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"StyleShowdown: cannot write the icon into '{directory}': {e.Message}");
            return 1;
        }
    }
}
