using System.Reflection;

namespace StyleShowdown.Game.Scenes;

/// <summary>Registers every scene builder of the game with the engine.</summary>
public static class GameScenes
{
    /// <summary>The builders found in the game, by scene name.</summary>
    public static IReadOnlyDictionary<string, ISceneBuilder> Builders { get; } = Discover();

    /// <summary>Registers all scenes.</summary>
    public static void RegisterAll()
    {
        foreach (var b in Builders.Values)
        {
            var builder = b;
            SceneManager.Register(builder.Name, builder.Build, builder.Prepare);
        }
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
