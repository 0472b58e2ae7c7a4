using System.Reflection;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes;

/// <summary>Registers every scene builder of the game with the engine.</summary>
public static class GameScenes
{
    /// <summary>The builders found in the game, by scene name.</summary>
    public static IReadOnlyDictionary<string, ISceneBuilder> Builders { get; } = Discover();

    /// <summary>
    /// Raised right after a scene's builder has made its objects, in the same frame; lets a part of the game that
    /// sits above the scenes (the demo) join in without the builders knowing it.
    /// </summary>
    public static event Action<ISceneBuilder>? SceneBuilt;

    /// <summary>Registers all scenes.</summary>
    public static void RegisterAll()
    {
        foreach (var b in Builders.Values)
        {
            var builder = b;
            SceneManager.Register(builder.Name, () => Build(builder), () => Prepare(builder));
        }
    }

    private static IEnumerable<float> Prepare(ISceneBuilder builder)
    {
        // what this load asks for from here on is kept when the scene before it lets its pictures go
        Art.GameArt.BeginAsking();
        return builder.Prepare();
    }

    private static void Build(ISceneBuilder builder)
    {
        builder.Build();
        Art.GameArt.ReleaseLeftBehind();
        SaveNotice.Ensure(); // one banner for the whole run, kept across loads
        SceneBuilt?.Invoke(builder);
    }

    private static Dictionary<string, ISceneBuilder> Discover()
    {
        var found = new Dictionary<string, ISceneBuilder>(StringComparer.Ordinal);
        foreach (var t in typeof(GameScenes).Assembly.GetTypes())
        {
            if (t.IsAbstract || !typeof(ISceneBuilder).IsAssignableFrom(t) || t.GetConstructor(Type.EmptyTypes) is null) continue;
            var b = (ISceneBuilder)Activator.CreateInstance(t)!;
            found[b.Name] = b;
        }
        return found;
    }
}
