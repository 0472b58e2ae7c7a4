using System.Collections;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Scenes;
using StyleShowdown.Game.Scenes.Menus;

namespace StyleShowdown.Game.Demo;

/// <summary>
/// Plays the game by itself (--demo): runs every demo route of the game in order, each step a routine that clicks the
/// game's own controls. Lives across scene loads; one line per milestone goes to the log.
/// </summary>
public sealed class DemoDirector : MonoBehaviour
{
    private static DemoDirector? _running;

    /// <summary>The routes found in the game, in order.</summary>
    public static IReadOnlyList<IDemoRoute> Routes() => Discover<IDemoRoute>().OrderBy(r => r.Order).ThenBy(r => r.Name, StringComparer.Ordinal).ToArray();

    /// <summary>Whether the demo is running.</summary>
    public static bool IsRunning => _running is not null && _running;

    /// <summary>The route running now, or null.</summary>
    public string? CurrentRoute { get; private set; }

    /// <summary>Set once every route has run.</summary>
    public bool Finished { get; private set; }

    /// <summary>Starts the demo once per run when <see cref="GameSettings.Demo"/> is on; returns the director or null.</summary>
    public static DemoDirector? StartIfEnabled() => GameSettings.Demo ? Ensure() : null;

    /// <summary>
    /// Lets the demo start itself when one of its starting scenes is built (the consent, the main menu, a contest,
    /// so a run launched straight into one of them plays too). Safe to call more than once.
    /// </summary>
    public static void AttachToScenes()
    {
        GameScenes.SceneBuilt -= OnSceneBuilt;
        GameScenes.SceneBuilt += OnSceneBuilt;
    }

    private static void OnSceneBuilt(ISceneBuilder builder)
    {
        if (StartsDemo(builder)) StartIfEnabled();
    }

    private static bool StartsDemo(ISceneBuilder builder) =>
        builder is ConsentSceneBuilder or MainMenuSceneBuilder || ContestDemoRoute.Contests.Contains(builder.Name, StringComparer.Ordinal);

    /// <summary>Starts the demo if it is not running.</summary>
    public static DemoDirector Ensure()
    {
        if (IsRunning) return _running!;
        var go = new GameObject("DemoDirector");
        DontDestroyOnLoad(go);
        _running = go.AddComponent<DemoDirector>();
        return _running;
    }

    private void OnDestroy()
    {
        if (_running == this) _running = null;
    }

    private IEnumerator Start()
    {
        var obstacles = Discover<IDemoObstacle>().ToArray();
        var demo = new DemoContext(obstacles);
        var routes = Routes();
        demo.Log("starting, routes: " + string.Join(", ", routes.Select(r => r.Name)));
        foreach (var route in routes)
        {
            CurrentRoute = route.Name;
            demo.Log(route.Name + " route");
            foreach (var step in route.Steps())
            {
                demo.Reset();
                var co = StartCoroutine(step.Run(demo));
                var end = Time.realtimeSinceStartupAsDouble + step.TimeoutSeconds;
                while (!co.IsDone && !demo.Failed && Time.realtimeSinceStartupAsDouble < end) yield return null;
                if (!co.IsDone)
                {
                    StopCoroutine(co);
                    if (!demo.Failed) demo.Fail("took longer than " + step.TimeoutSeconds + " s");
                }
                if (demo.Failed)
                {
                    demo.Log($"{route.Name}: {step.Name} gave up ({demo.Problem}); skipping the rest of the route");
                    break;
                }
            }
        }
        CurrentRoute = null;
        Finished = true;
        demo.Log("finished");
        // the road is done: the run ends like a player quitting, so scripted runs get their exit code
        Application.Quit();
    }

    private static IEnumerable<T> Discover<T>() where T : class
    {
        foreach (var t in typeof(DemoDirector).Assembly.GetTypes())
        {
            if (t.IsAbstract || t.IsInterface || !typeof(T).IsAssignableFrom(t) || t.GetConstructor(Type.EmptyTypes) is null) continue;
            if (Activator.CreateInstance(t) is T item) yield return item;
        }
    }
}
