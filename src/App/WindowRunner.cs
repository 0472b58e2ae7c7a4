using StyleShowdown.Engine;

namespace StyleShowdown.App;

/// <summary>Runs the game in the desktop window.</summary>
internal static class WindowRunner
{
    internal static int Run(LaunchOptions options, string scene)
    {
        Console.Error.WriteLine("StyleShowdown: the window host is not built into this version; use --headless");
        return 1;
    }
}
