using StyleShowdown.Game.Scenes;

namespace StyleShowdown.Game;

/// <summary>Sets the game up before the first frame: data directory, log file, pictures, scenes.</summary>
public static class GameStartup
{
    /// <summary>The scene a run starts in.</summary>
    public static string FirstScene { get; set; } = ConsentSceneBuilder.SceneName;

    /// <summary>Name of the log file in the data directory.</summary>
    public const string LogFileName = "StyleShowdown.log";

    /// <summary>Points the game at its data directory and registers every scene.</summary>
    public static void Configure(string dataDir)
    {
        Application.persistentDataPath = dataDir;
        Debug.OpenFile(Path.Combine(dataDir, LogFileName));
        GameScenes.RegisterAll();
    }
}
