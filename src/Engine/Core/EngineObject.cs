namespace StyleShowdown.Engine.Core;

/// <summary>Base of everything that lives in a scene: game objects and their components.</summary>
public abstract class EngineObject
{
    /// <summary>The object's name.</summary>
    public virtual string name { get; set; } = "";

    /// <summary>Set once the object has been destroyed (it stays a valid reference but must not be used).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True for a live object; lets game code write <c>if (obj)</c> as a liveness test.</summary>
    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Named alternative for the liveness conversion.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys a game object (with its children) or a component at the end of this frame's updates, or after a delay.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        World.ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys at once, calling the disable and destroy callbacks now.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        World.DestroyNow(obj);
    }

    /// <summary>Keeps a root game object (or the object of a component) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        World.MarkPersistent(go.transform.root.gameObject);
    }

    /// <summary>Copies a template object (or the object of a component) with all its children and components.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        return Cloner.Clone(original, parent, worldPositionStays);
    }

    /// <summary>Copies a template and places the copy at a local position.</summary>
    public static T Instantiate<T>(T original, System.Numerics.Vector3 localPosition, Transform? parent) where T : EngineObject
    {
        var copy = Instantiate(original, parent);
        var t = copy as Transform ?? (copy as GameObject)?.transform ?? (copy as Component)?.transform;
        if (t is not null) t.localPosition = localPosition;
        return copy;
    }

    /// <summary>The first active, enabled component of a type among the loaded objects, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in World.Roots())
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of a type among the loaded objects.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var all = new List<T>();
        foreach (var root in World.Roots()) root.CollectInChildren(all, includeInactive);
        return all.ToArray();
    }

    /// <inheritdoc />
    public override string ToString() => name;
}
