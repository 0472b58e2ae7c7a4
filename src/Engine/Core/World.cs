/*
 * Keeps the root objects in two lists, one for the active scene and one for objects that outlive
 * scene loads, and tears objects down. ScheduleDestroy only queues a request; the game loop calls
 * ProcessDestroys after the late updates, and that passes due objects to DestroyNow. UnloadScene
 * and Reset call DestroyNow directly, without the queue. Transform.SetParent keeps the root lists
 * in step when an object gains or loses a parent.
 */
namespace StyleShowdown.Engine.Core;

/// <summary>The loaded objects: roots of the active scene, roots kept across loads, and pending destroys.</summary>
internal static class World
{
    internal static readonly List<GameObject> SceneRoots = new();
    internal static readonly List<GameObject> PersistentRoots = new();
    private static readonly List<(EngineObject obj, double due)> PendingDestroy = new();
    private static readonly List<EngineObject> DueNow = new();

    internal static Scene ActiveScene { get; set; } = new("", -1);

    internal static void AddRoot(GameObject go)
    {
        go.scene = ActiveScene;
        SceneRoots.Add(go);
    }

    internal static void RemoveRoot(GameObject go)
    {
        if (!SceneRoots.Remove(go)) PersistentRoots.Remove(go);
    }

    internal static void MarkPersistent(GameObject root)
    {
        if (PersistentRoots.Contains(root)) return;
        SceneRoots.Remove(root);
        PersistentRoots.Add(root);
        SetScene(root, new Scene("DontDestroyOnLoad", -1));
    }

    private static void SetScene(GameObject go, Scene scene)
    {
        go.scene = scene;
        foreach (var c in go.transform.Children) SetScene(c.gameObject, scene);
    }

    internal static bool IsPersistent(GameObject root) => PersistentRoots.Contains(root);

    internal static int RootIndex(GameObject go)
    {
        var i = SceneRoots.IndexOf(go);
        return i >= 0 ? i : PersistentRoots.IndexOf(go);
    }

    /// <summary>Every root, scene roots first (allocates; not for per-frame use).</summary>
    internal static List<GameObject> Roots()
    {
        var all = new List<GameObject>(SceneRoots.Count + PersistentRoots.Count);
        foreach (var r in SceneRoots) if (!r.IsDestroyed) all.Add(r);
        foreach (var r in PersistentRoots) if (!r.IsDestroyed) all.Add(r);
        return all;
    }

    internal static void ScheduleDestroy(EngineObject obj, float delay)
    {
        if (obj is GameObject go && go.IsDestroyed) return;
        // Without a delay the request is due at any clock value. A request is dropped if the
        // object already has one due no later: with 12 queued, 15 is ignored, while 11 is added
        // and the leftover 12 later meets the IsDestroyed check in DestroyNow.
        var due = delay > 0 ? Time.timeAsDouble + delay : double.NegativeInfinity;
        foreach (var p in PendingDestroy)
        {
            if (ReferenceEquals(p.obj, obj) && p.due <= due) return;
        }
        PendingDestroy.Add((obj, due));
    }

    /// <summary>Destroys what was scheduled and is due.</summary>
    internal static void ProcessDestroys()
    {
        if (PendingDestroy.Count == 0) return;
        var now = Time.timeAsDouble;
        DueNow.Clear();
        // Scanning backwards keeps RemoveAt from shifting entries not yet visited. Requests A, B,
        // C land in DueNow as C, B, A, and the second backward loop destroys them as A, B, C. As
        // destruction starts after the scan, requests queued meanwhile wait for the next call.
        for (var i = PendingDestroy.Count - 1; i >= 0; i--)
        {
            if (PendingDestroy[i].due <= now)
            {
                DueNow.Add(PendingDestroy[i].obj);
                PendingDestroy.RemoveAt(i);
            }
        }
        for (var i = DueNow.Count - 1; i >= 0; i--) DestroyNow(DueNow[i]);
        DueNow.Clear();
    }

    internal static void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                // Deactivation comes first, while the tree is still whole and linked to its
                // parent.
                if (go.activeInHierarchy) Lifecycle.Deactivate(go);
                DestroyTree(go);
                if (go.transform.parent is { } p) p.RemoveChild(go.transform);
                else RemoveRoot(go);
                break;
            case Transform t:
                DestroyNow(t.gameObject);
                break;
            case Component c:
                Lifecycle.Destroyed(c);
                c.IsDestroyed = true;
                c.gameObjectInternal?.Components.Remove(c);
                break;
        }
    }

    private static void DestroyTree(GameObject go)
    {
        // Children go before their parent's components; the array copies keep both loops valid if
        // a list changes during teardown.
        foreach (var child in go.transform.Children.ToArray()) DestroyTree(child.gameObject);
        foreach (var c in go.Components.ToArray())
        {
            Lifecycle.Destroyed(c);
            c.IsDestroyed = true;
        }
        Scheduler.StopAll(go);
        TweenRunner.CancelAll(go);
        go.IsDestroyed = true;
    }

    /// <summary>Destroys every root of the active scene (objects kept across loads survive).</summary>
    internal static void UnloadScene()
    {
        // Iterates over a copy because DestroyNow removes the root from SceneRoots.
        foreach (var root in SceneRoots.ToArray()) DestroyNow(root);
        SceneRoots.Clear();
        // Requests for surviving objects stay queued with their due times.
        PendingDestroy.RemoveAll(p => p.obj.IsDestroyed);
    }

    internal static void Reset()
    {
        foreach (var root in Roots()) DestroyNow(root);
        SceneRoots.Clear();
        PersistentRoots.Clear();
        PendingDestroy.Clear();
        ActiveScene = new Scene("", -1);
    }
}
