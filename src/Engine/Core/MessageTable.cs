/*
 * Finds a component's lifecycle methods by reflection and turns them into delegates bound to one
 * instance. For caches a table per type, and Bind then makes fresh delegates from it for the
 * component passed in. MonoBehaviour's constructor runs both steps, so later instances of a type
 * skip the method search. FindMethod also serves StartCoroutine when it is given a method name.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace StyleShowdown.Engine.Core;

/// <summary>The lifecycle methods a component type declares, found once per type by name.</summary>
internal sealed class MessageTable
{
    /// <summary>
    /// DeclaredOnly leaves base types to the loop in Search, which thereby finds private methods of
    /// base classes that reflection omits when asked about a derived type.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, MessageTable> Tables = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Named = new();

    private MethodInfo? _awake, _onEnable, _start, _update, _lateUpdate, _onDisable, _onDestroy, _pause, _focus, _quit;

    internal static MessageTable For(Type type) => Tables.GetOrAdd(type, Build);

    private static MessageTable Build(Type type)
    {
        var t = new MessageTable
        {
            _awake = FindMethod(type, "Awake"),
            _onEnable = FindMethod(type, "OnEnable"),
            _start = FindMethod(type, "Start"),
            _update = FindMethod(type, "Update"),
            _lateUpdate = FindMethod(type, "LateUpdate"),
            _onDisable = FindMethod(type, "OnDisable"),
            _onDestroy = FindMethod(type, "OnDestroy"),
            _pause = FindMethod(type, "OnApplicationPause", typeof(bool)),
            _focus = FindMethod(type, "OnApplicationFocus", typeof(bool)),
            _quit = FindMethod(type, "OnApplicationQuit"),
        };
        return t;
    }

    /// <summary>Finds an instance method by name on a type or its bases (parameterless unless told).</summary>
    internal static MethodInfo? FindMethod(Type type, string name, Type? parameter = null)
    {
        // A miss is cached too, as null, so repeated lookups of an unknown name cost no new
        // search; lookups with a parameter type bypass this cache.
        if (parameter is null) return Named.GetOrAdd((type, name), static k => Search(k.Item1, k.Item2, null));
        return Search(type, name, parameter);
    }

    private static MethodInfo? Search(Type type, string name, Type? parameter)
    {
        // The walk starts at the most derived type, so its method wins over a matching one in a
        // base, and it stops before MonoBehaviour, whose own methods are not matched.
        for (var t = type; t is not null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (parameter is null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType == parameter) return m;
            }
        }
        return null;
    }

    /// <summary>
    /// Start fills one of two slots by return type: void goes to Start, IEnumerator to
    /// StartRoutine, and any other type leaves both null.
    /// </summary>
    internal Bound Bind(MonoBehaviour target) => new()
    {
        Awake = Make<Action>(_awake, target),
        OnEnable = Make<Action>(_onEnable, target),
        Start = _start is not null && _start.ReturnType == typeof(void) ? Make<Action>(_start, target) : null,
        StartRoutine = _start is not null && _start.ReturnType == typeof(IEnumerator) ? Make<Func<IEnumerator>>(_start, target) : null,
        Update = Make<Action>(_update, target),
        LateUpdate = Make<Action>(_lateUpdate, target),
        OnDisable = Make<Action>(_onDisable, target),
        OnDestroy = Make<Action>(_onDestroy, target),
        OnApplicationPause = Make<Action<bool>>(_pause, target),
        OnApplicationFocus = Make<Action<bool>>(_focus, target),
        OnApplicationQuit = Make<Action>(_quit, target),
    };

    private static T? Make<T>(MethodInfo? m, object target) where T : Delegate
    {
        if (m is null) return null;
        // An Action cannot be bound to a method that returns a value, as CreateDelegate would
        // throw; such a method, say int Update(), is ignored instead.
        if (typeof(T) == typeof(Action) && m.ReturnType != typeof(void)) return null;
        return (T)Delegate.CreateDelegate(typeof(T), target, m);
    }

    /// <summary>The callbacks of one component instance.</summary>
    internal sealed class Bound
    {
        public Action? Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy, OnApplicationQuit;
        public Func<IEnumerator>? StartRoutine;
        public Action<bool>? OnApplicationPause, OnApplicationFocus;
    }
}
