namespace StyleShowdown.Engine.Scenes;

/// <summary>
/// Scenes registered by name (scenes are code: a builder creates their objects). Loading swaps the scene at the end of
/// the frame; background loading first runs the scene's preparation steps (e.g. drawing its pictures) a slice per frame.
/// </summary>
public static class SceneManager
{
    private sealed record Definition(string Name, int Index, Action Build, Func<IEnumerable<float>>? Prepare);

    private static readonly List<Definition> Registry = new();
    private static Definition? _pendingSwap;
    private static AsyncOperation? _pendingOperation;
    private static AsyncOperation? _loading;
    private static IEnumerator<float>? _preparation;
    private static Definition? _loadingDefinition;

    /// <summary>Real seconds of preparation work a frame may spend on a background load.</summary>
    public static double PreparationBudgetSeconds { get; set; } = DefaultPreparationBudgetSeconds;

    /// <summary>The start-up value of <see cref="PreparationBudgetSeconds"/>.</summary>
    public const double DefaultPreparationBudgetSeconds = 0.008;

    /// <summary>Raised after a scene has been built.</summary>
    public static event Action<Scene>? sceneLoaded;

    /// <summary>Registers (or replaces) a scene: its builder, and optional preparation steps yielding progress 0..1.</summary>
    public static void Register(string name, Action build, Func<IEnumerable<float>>? prepare = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        var existing = Registry.FindIndex(d => d.Name == name);
        if (existing >= 0) Registry[existing] = new Definition(name, existing, build, prepare);
        else Registry.Add(new Definition(name, Registry.Count, build, prepare));
    }

    /// <summary>Whether a scene of that name is registered.</summary>
    public static bool IsRegistered(string name) => Registry.Exists(d => d.Name == name);

    /// <summary>Names of the registered scenes in registration order.</summary>
    public static IReadOnlyList<string> RegisteredNames => Registry.Select(d => d.Name).ToArray();

    /// <summary>Number of registered scenes.</summary>
    public static int sceneCountInBuildSettings => Registry.Count;

    /// <summary>The loaded scene.</summary>
    public static Scene GetActiveScene() => World.ActiveScene;

    /// <summary>Loads a scene by name; the swap happens at the end of this frame. An unknown name logs one line and changes nothing.</summary>
    public static void LoadScene(string sceneName)
    {
        var def = Find(sceneName);
        if (def is null) return;
        _pendingSwap = def;
        _pendingOperation = null;
    }

    /// <summary>Loads a scene by registry index.</summary>
    public static void LoadScene(int sceneBuildIndex)
    {
        if (sceneBuildIndex < 0 || sceneBuildIndex >= Registry.Count)
        {
            Debug.LogError($"Scene with build index {sceneBuildIndex} couldn't be loaded because it is not registered");
            return;
        }
        LoadScene(Registry[sceneBuildIndex].Name);
    }

    /// <summary>Starts loading a scene in the background; null (and one log line) for an unknown name.</summary>
    public static AsyncOperation? LoadSceneAsync(string sceneName)
    {
        var def = Find(sceneName);
        if (def is null) return null;
        var op = new AsyncOperation(def.Name);
        _loading = op;
        _loadingDefinition = def;
        _preparation = def.Prepare?.Invoke().GetEnumerator();
        return op;
    }

    private static Definition? Find(string sceneName)
    {
        var def = Registry.Find(d => d.Name == sceneName);
        if (def is null) Debug.LogError($"Scene '{sceneName}' couldn't be loaded because it is not registered");
        return def;
    }

    /// <summary>Runs a slice of the background load's preparation (frame phase).</summary>
    internal static void StepBackgroundLoad()
    {
        var op = _loading;
        if (op is null || _loadingDefinition is null) return;
        if (_preparation is not null)
        {
            var start = Time.wallClock.GetTimestamp();
            do
            {
                bool more;
                try { more = _preparation.MoveNext(); }
                catch (Exception e)
                {
                    Debug.LogException(e, $"preparing scene {op.SceneName}");
                    more = false;
                }
                if (!more)
                {
                    _preparation.Dispose();
                    _preparation = null;
                    break;
                }
                op.progress = Math.Clamp(_preparation.Current, 0f, 1f) * 0.9f;
            }
            while (Time.wallClock.GetElapsedTime(start).TotalSeconds < PreparationBudgetSeconds);
            if (_preparation is not null) return;
        }
        op.progress = 0.9f;
        if (!op.allowSceneActivation) return;
        _pendingSwap = _loadingDefinition;
        _pendingOperation = op;
        _loading = null;
        _loadingDefinition = null;
    }

    /// <summary>A held-back load whose preparation has finished swaps at the end of this frame.</summary>
    internal static void ActivateIfPrepared(AsyncOperation op)
    {
        if (!ReferenceEquals(op, _loading) || _loadingDefinition is null || _preparation is not null) return;
        op.progress = 0.9f;
        _pendingSwap = _loadingDefinition;
        _pendingOperation = op;
        _loading = null;
        _loadingDefinition = null;
    }

    /// <summary>Performs a pending swap (end-of-frame phase).</summary>
    internal static void ApplyPendingSwap()
    {
        var def = _pendingSwap;
        if (def is null) return;
        var op = _pendingOperation;
        _pendingSwap = null;
        _pendingOperation = null;
        World.UnloadScene();
        World.ActiveScene = new Scene(def.Name, def.Index);
        try { def.Build(); }
        catch (Exception e) { Debug.LogException(e, $"building scene {def.Name}"); }
        op?.Complete();
        try { sceneLoaded?.Invoke(World.ActiveScene); }
        catch (Exception e) { Debug.LogException(e, "scene loaded handler"); }
    }

    /// <summary>Whether a swap waits for the end of the frame.</summary>
    internal static bool SwapPending => _pendingSwap is not null;

    internal static void Reset(bool keepRegistry = false)
    {
        if (!keepRegistry) Registry.Clear();
        _pendingSwap = null;
        _pendingOperation = null;
        _loading = null;
        _loadingDefinition = null;
        _preparation = null;
        sceneLoaded = null;
    }
}
