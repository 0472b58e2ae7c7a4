using StyleShowdown.Engine;
using StyleShowdown.Game;
using StyleShowdown.Game.Data;

namespace StyleShowdown.App;

/// <summary>The executable: reads the options, sets the game up and runs it in a window or headless.</summary>
public static class Program
{
    /// <summary>The data folder's name under the user's data directory.</summary>
    public const string ProductName = "StyleShowdown";

    /// <summary>The window's title.</summary>
    public const string WindowTitle = "Style Showdown";

    /// <summary>Entry point; exit code 2 for bad options.</summary>
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"StyleShowdown: {error}");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        return Run(options);
    }

    /// <summary>Runs the game with parsed options.</summary>
    public static int Run(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.ArtSheetDir is not null) return ArtSheetCommand.Run(options.ArtSheetDir);

        Application.productName = ProductName;
        var dataDir = options.DataDir ?? Application.DefaultDataPath(ProductName);
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"StyleShowdown: cannot use data directory '{dataDir}': {e.Message}");
            return 2;
        }
        GameRuntime.Reset();
        GameSettings.PromoBase = options.PromoBase ?? "";
        GameSettings.Demo = options.Demo;

        var scene = options.Scene ?? GameStartup.FirstScene;
        if (!Game.Scenes.GameScenes.Builders.ContainsKey(scene))
        {
            Console.Error.WriteLine($"StyleShowdown: unknown scene '{scene}' (scenes: {string.Join(", ", Game.Scenes.GameScenes.Builders.Keys)})");
            return 2;
        }
        // Configure opens the log file; every way out from here closes it.
        try
        {
            try
            {
                // in the window, the set-up runs while the window opens
                if (!options.Headless) return WindowRunner.Run(options, scene, () => GameStartup.Configure(dataDir));
                GameStartup.Configure(dataDir);
                return RunHeadless(options, scene);
            }
            finally
            {
                PlayerPrefs.Save();
            }
        }
        finally
        {
            Debug.CloseFile();
        }
    }

    private static int RunHeadless(LaunchOptions options, string scene)
    {
        // Without a window nobody could see a browser open; links are only logged.
        Application.UrlOpener = url => Debug.Log($"headless run: not opening {url}");
        var host = new HeadlessHost();
        host.Loop.StartWith(scene);
        if (options.ScreenshotPath is not null) Debug.Log("--screenshot needs the window; no picture is written when headless");
        var frames = host.Run(options.Frames);
        Console.WriteLine($"ran {frames} frames headless, ended in scene {SceneManager.GetActiveScene().name}");
        return 0;
    }
}
