namespace StyleShowdown.App;

/// <summary>--art-sheet: writes every picture of the game into a folder.</summary>
internal static class ArtSheetCommand
{
    internal static int Run(string directory)
    {
        Console.Error.WriteLine($"StyleShowdown: no art to write into {directory} yet");
        return 1;
    }
}
