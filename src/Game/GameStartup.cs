using StyleShowdown.Game.Analytics;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Demo;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.Scenes.Menus;
using StyleShowdown.Game.Scenes;

namespace StyleShowdown.Game;

/// <summary>Sets the game up before the first frame: data directory, log file, pictures, scenes.</summary>
public static class GameStartup
{
    /// <summary>The scene a run starts in.</summary>
    public static string FirstScene { get; set; } = DefaultFirstScene;

    /// <summary>The consent screen, which every fresh run starts on.</summary>
    public const string DefaultFirstScene = ConsentSceneBuilder.SceneName;

    /// <summary>Name of the log file in the data directory.</summary>
    public const string LogFileName = "StyleShowdown.log";

    /// <summary>Folder the first versions kept their pictures in, beside the save.</summary>
    public const string OldArtFolderName = "artcache";

    /// <summary>Points the game at its data and cache directories and registers every scene.</summary>
    public static void Configure(string dataDir, string cacheDir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(cacheDir);
        Application.persistentDataPath = dataDir;
        Debug.OpenFile(Path.Combine(dataDir, LogFileName));
        ArtCleanup.RemoveOldFolder(Path.Combine(dataDir, OldArtFolderName));
        GameArt.Init(Path.Combine(cacheDir, "art"));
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
        RegisterScenes();
    }

    /// <summary>Registers every scene and lets the demo hook onto them.</summary>
    public static void RegisterScenes()
    {
        GameScenes.RegisterAll();
        DemoDirector.AttachToScenes();
    }
}
