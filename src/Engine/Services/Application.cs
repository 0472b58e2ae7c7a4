namespace StyleShowdown.Engine.Services;

/// <summary>Process-wide application services: the data directory, quitting, links, reachability.</summary>
public static partial class Application
{
    private static string? _dataPath;

    /// <summary>The app's name: its data folder's name and its web user agent. The app sets it at start-up.</summary>
    public static string productName { get; set; } = "";

    /// <summary>
    /// The app's private data directory: the host sets it from --data-dir, else
    /// $XDG_DATA_HOME/<see cref="productName"/>, else ~/.local/share/<see cref="productName"/>. Created on first use.
    /// </summary>
    public static string persistentDataPath
    {
        get
        {
            _dataPath ??= DefaultDataPath(productName);
            Directory.CreateDirectory(_dataPath);
            return _dataPath;
        }
        set => _dataPath = value;
    }

    /// <summary>The default data directory of this user for an app's data folder name.</summary>
    public static string DefaultDataPath(string folderName)
    {
        if (string.IsNullOrWhiteSpace(folderName))
            throw new InvalidOperationException("no data folder: set Application.productName or persistentDataPath first");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, folderName);
    }

    /// <summary>Set once <see cref="Quit"/> has been called; the host ends the loop after the frame.</summary>
    public static bool QuitRequested { get; internal set; }

    /// <summary>Asks the host to end the game after the current frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>What the device reports about its network; the host or a test sets it.</summary>
    public static NetworkReachability internetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
}

/// <summary>Network reachability as a device reports it.</summary>
public enum NetworkReachability
{
    /// <summary>No network.</summary>
    NotReachable,
    /// <summary>Mobile data.</summary>
    ReachableViaCarrierDataNetwork,
    /// <summary>Wi-Fi or cable.</summary>
    ReachableViaLocalAreaNetwork,
}
