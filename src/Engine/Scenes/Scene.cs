namespace StyleShowdown.Engine.Scenes;

/// <summary>A handle of a scene: its name and place in the registry.</summary>
public readonly record struct Scene(string name, int buildIndex)
{
    /// <summary>Whether this is the scene that is loaded now.</summary>
    public bool isLoaded => World.ActiveScene == this && !string.IsNullOrEmpty(name);

    /// <summary>The root objects of the scene (only for the loaded scene).</summary>
    public GameObject[] GetRootGameObjects() => isLoaded ? World.SceneRoots.Where(r => !r.IsDestroyed).ToArray() : Array.Empty<GameObject>();
}
