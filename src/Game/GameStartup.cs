using StyleShowdown.Game.Analytics;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Scenes;
using StyleShowdown.Game.Scenes.Kit;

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
        GameArt.Init(Path.Combine(dataDir, "artcache"));
        foreach (var name in GameSounds.Names)
        {
            var n = name;
            Skin.RegisterClip(n, () => GameSounds.Clip(n));
        }
        _ = GameSounds.Preload();
        SkinCatalog.RegisterAll();
        FocusRingStyle.Load(() => FocusRingSkin.Sprite());
        Menus.MenuEvents.Sink = (scene, id, status) =>
        {
            var log = LogEvents.Instance;
            switch (status)
            {
                case "Started": log.EventStarted(scene, id, status); break;
                case "Completed": log.EventCompleted(scene, id, status); break;
                case "Failed": log.EventFailed(scene, id, status); break;
                default: log.Event(scene, id, status); break;
            }
        };
        MenuSkinCatalog.RegisterAll();
        GameScenes.RegisterAll();
    }
}
