using StyleShowdown.Engine;
using StyleShowdown.Game;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Scenes;

namespace StyleShowdown.App;

/// <summary>The executable: reads the options, sets the game up and runs it in a window or headless.</summary>
public static class Program
{
    /// <summary>The data folder's name under the user's data directory.</summary>
    public const string ProductName = "StyleShowdown";

    /// <summary>The window's title.</summary>
    public const string WindowTitle = "Style Showdown";

    /// <summary>Exit code when another copy holds the data directory.</summary>
    public const int ExitAlreadyRunning = 3;

    /// <summary><see cref="Time.wallClock"/> timestamp of the last call to <see cref="Main"/> (start-up is timed from it).</summary>
    internal static long MainStarted { get; private set; }

    /// <summary>Entry point; exit code 2 for bad options, 3 when another copy runs on the same data directory.</summary>
    public static int Main(string[] args)
    {
        MainStarted = Time.wallClock.GetTimestamp();
        MallocArenas.Cap();
        var options = LaunchOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"StyleShowdown: {error}");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            Console.WriteLine(LaunchOptions.SceneList(GameScenes.Builders.Keys));
            return 0;
        }
        return Run(options);
    }

    /// <summary>Runs the game with parsed options.</summary>
    public static int Run(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.ArtSheetDir is not null) return ArtSheetCommand.Run(options.ArtSheetDir);
        if (options.IconDir is not null) return IconCommand.Run(options.IconDir);

        Application.productName = ProductName;
        var dataDir = options.DataDir ?? Application.DefaultDataPath(ProductName);
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"StyleShowdown: cannot use data directory '{dataDir}': {e.Message}");
            return 2;
        }
        // Taken before anything touches the folder: the log, the save and their temporaries belong to one copy.
        using var folder = DataFolderLock.TryAcquire(dataDir, out var lockProblem);
        if (folder is null)
        {
            Console.Error.WriteLine($"StyleShowdown: another copy of the game is already running on the data directory '{dataDir}'");
            return ExitAlreadyRunning;
        }

        var cacheDir = options.CacheDir ?? CacheFolder.Resolve(Environment.GetEnvironmentVariable);
        // Only a copy that holds the folder records the window's start: one turned away would leave a profile of nothing.
        if (!options.Headless) StartupJit.Start(cacheDir);

        // A scene asked for by name is looked up before any window opens; the game's own first scene needs no look-up.
        var scene = options.Scene ?? GameStartup.DefaultFirstScene;
        if (options.Scene is not null && !Game.Scenes.GameScenes.Builders.ContainsKey(scene))
        {
            Console.Error.WriteLine($"StyleShowdown: unknown scene '{scene}' (scenes: {string.Join(", ", Game.Scenes.GameScenes.Builders.Keys)})");
            return 2;
        }

        // Every static as a fresh process has it, then the launch settings.
        void Fresh()
        {
            GameRuntime.Reset();
            GameSettings.PromoBase = options.PromoBase ?? "";
            GameSettings.Demo = options.Demo;
        }

        void SetUp()
        {
            GameStartup.Configure(dataDir, cacheDir);
            // a flushed write waits for the disk; the game's thread does not wait with it
            PlayerPrefs.WritesInBackground = true;
            StyleShowdown.Game.Menus.LinkNotice.Install();
            if (!folder.IsHeld) Debug.LogWarning($"The data directory could not be locked ({lockProblem}); running without the lock");
        }

        // Configure opens the log file; every way out from here closes it.
        try
        {
            try
            {
                // in the window, the set-up runs while the window opens
                if (!options.Headless) return WindowRunner.Run(options, scene, cacheDir, Fresh, SetUp);
                Fresh();
                SetUp();
                return RunHeadless(options, scene);
            }
            finally
            {
                // The folder may be gone by now; nothing here may turn a quit into a crash.
                // Saves are written in the background: the last ones land before the folder's lock goes.
                QuitGuard.Run("writing the last save", StyleShowdown.Game.State.Zeph_SaveLoad.Flush);
                QuitGuard.Run("writing the last results", StyleShowdown.Game.Progress.ExtrasStore.Flush);
                QuitGuard.Run("saving the preferences", () =>
                {
                    PlayerPrefs.Save();
                    PlayerPrefs.Flush();
                });
            }
        }
        finally
        {
            QuitGuard.Run("closing the log", Debug.CloseFile);
        }
    }

    private static int RunHeadless(LaunchOptions options, string scene)
    {
        // Without a window nobody could see a browser open; links are only logged.
        Application.UrlOpener = url => Debug.Log($"headless run: not opening {url}");
        // nothing shows the pictures: they go once drawn, as they would once uploaded to a window
        var host = new HeadlessHost(letPicturesGo: true);
        host.Loop.StartWith(scene);
        if (options.ScreenshotPath is not null) Debug.Log("--screenshot needs the window; no picture is written when headless");
        if (options.FrameLogPath is not null) Debug.Log("--frame-log needs the window; no frame log is written when headless");
        var frames = host.Run(options.Frames);
        Console.WriteLine($"ran {frames} frames headless, ended in scene {SceneManager.GetActiveScene().name}");
        return 0;
    }
}
