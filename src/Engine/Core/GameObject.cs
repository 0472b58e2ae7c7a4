namespace StyleShowdown.Engine.Core;

/// <summary>A thing in a scene: a transform plus components, active or inactive.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> Components = new(4);
    internal readonly List<Coroutine> Routines = new();
    internal readonly List<Tween> Tweens = new();
    internal readonly List<DelayedCall> DelayedCalls = new();
    private bool _activeSelf = true;

    /// <summary>Creates an active object at the root of the current scene.</summary>
    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform { gameObjectInternal = this };
        Components.Add(transform);
        World.AddRoot(this);
    }

    /// <summary>Creates an object with components.</summary>
    public GameObject(string name, params Type[] components) : this(name)
    {
        ArgumentNullException.ThrowIfNull(components);
        foreach (var type in components) AddComponent(type);
    }

    /// <summary>The object's transform.</summary>
    public Transform transform { get; }

    /// <summary>The object itself (so game code can write gameObject.gameObject like on components).</summary>
    public GameObject gameObject => this;

    /// <summary>The scene the object belongs to.</summary>
    public Scene scene { get; internal set; }

    /// <summary>A free label.</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>Whether the object itself is switched on.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>Whether the object and all its parents are switched on.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                if (!t.gameObject._activeSelf) return false;
            }
            return !IsDestroyed;
        }
    }

    /// <summary>Switches the object on or off; components below it get enabled/disabled callbacks.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var wasActive = activeInHierarchy;
        _activeSelf = value;
        var isActive = activeInHierarchy;
        if (wasActive == isActive) return;
        if (isActive) Lifecycle.Activate(this);
        else Lifecycle.Deactivate(this);
    }

    /// <summary>Adds a component of a type.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of a type.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type == typeof(Transform)) return transform;
        var component = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"cannot create {type.Name}"));
        component.gameObjectInternal = this;
        Components.Add(component);
        Lifecycle.Attached(component);
        return component;
    }

    /// <summary>The first component of a type on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    /// <summary>The first component of a type on this object, or null.</summary>
    public Component? GetComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        foreach (var c in Components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        return null;
    }

    /// <summary>Finds a component or adds one.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Whether the object has a component of a type and reports it.</summary>
    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>Every component of a type on this object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components)
        {
            if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list.ToArray();
    }

    /// <summary>The first component of a type on this object or its descendants, depth first in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        return FindInChildren<T>(this, includeInactive);
    }

    private static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go._activeSelf) return null;
        var own = go.GetComponent<T>();
        if (own is not null) return own;
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindInChildren<T>(children[i].gameObject, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of a type on this object and its descendants, in hierarchy order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (includeInactive || activeInHierarchy) CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !_activeSelf)) return;
        foreach (var c in Components)
        {
            if (c is T t && !c.IsDestroyed) into.Add(t);
        }
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>The first component of a type on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds a root object of the loaded scenes by name.</summary>
    public static GameObject? Find(string name)
    {
        foreach (var root in World.Roots())
        {
            if (!root.activeInHierarchy) continue;
            if (root.name == name) return root;
            var t = root.transform.FindDeep(name, activeOnly: true);
            if (t is not null) return t.gameObject;
        }
        return null;
    }
}
