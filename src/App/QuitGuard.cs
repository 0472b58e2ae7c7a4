namespace StyleShowdown.App;

/// <summary>Runs one clean-up step at quit; file trouble there is reported on standard error and the quit goes on.</summary>
internal static class QuitGuard
{
    internal static void Run(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The log file may be what failed, so this goes to standard error only.
            Console.Error.WriteLine($"StyleShowdown: {what} failed at quit: {e.Message}");
        }
    }
}
