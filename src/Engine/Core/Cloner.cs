/*
 * Builds a copy of an object tree in two passes that share one map from each original to its copy.
 * Clone first has CopyTree create the objects and components and record them in the map;
 * CopyFields then fills the components, with Map translating each value. A field can therefore
 * refer to any part of the tree, whatever the creation order. The copied root stays inactive until
 * its fields are filled, so no lifecycle callback sees a half-built copy.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace StyleShowdown.Engine.Core;

/// <summary>
/// Copies a template object with its children and components. Fields that point inside the template are pointed at the
/// copy; lists, arrays and [Serializable] records are copied, not shared; delegates are not carried over.
/// </summary>
internal static class Cloner
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    // Field lists are looked up once per type, not per copy; components and records pick their fields differently.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ComponentFields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RecordFields = new();

    internal static T Clone<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        var srcRoot = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException("only game objects and components can be copied", nameof(original));
        // Reference equality keeps two separate records that compare equal from ending up as one
        // copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component src, Component dst)>();
        var copyRoot = CopyTree(srcRoot, null, map, pairs, isRoot: true);
        if (parent is not null) copyRoot.transform.SetParent(parent, worldPositionStays);
        foreach (var (src, dst) in pairs) CopyFields(src, dst, map);
        // Can run Awake and OnEnable at once, so it comes after parenting and field copying. A
        // template that is switched off gives a copy without callbacks yet.
        copyRoot.SetActive(srcRoot.activeSelf);
        // Given a component, the whole object is copied but the matching component on the copy is
        // returned.
        return (T)map[original];
    }

    private static GameObject CopyTree(GameObject src, GameObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs, bool isRoot)
    {
        var go = new GameObject(src.name) { tag = src.tag };
        // New objects start active. Without this, AddComponent below would run Awake before the
        // fields are copied.
        go.SetActive(false);
        if (parent is not null) go.transform.SetParent(parent.transform, false);
        map[src] = go;
        map[src.transform] = go.transform;
        var st = src.transform;
        var dt = go.transform;
        dt.localPosition = st.localPosition;
        dt.localEulerAngles = st.localEulerAngles;
        dt.localScale = st.localScale;
        dt.sizeDelta = st.sizeDelta;
        dt.pivot = st.pivot;
        foreach (var c in src.Components)
        {
            // The GameObject constructor has already made the transform, and its values were set
            // above.
            if (c is Transform || c.IsDestroyed) continue;
            var copy = go.AddComponent(c.GetType());
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in st.Children) CopyTree(child.gameObject, go, map, pairs, isRoot: false);
        // Children get their own flag back without callbacks, because the root above them is still
        // off. The root is left to Clone.
        if (!isRoot && src.activeSelf) go.SetActive(true);
        return go;
    }

    private static void CopyFields(Component src, Component dst, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(src.GetType())) f.SetValue(dst, Map(f.GetValue(src), map));
        // The enabled state is base-class bookkeeping that FieldsOf skips, so it is carried over
        // by hand.
        if (src is Behaviour sb && dst is Behaviour db) db.enabled = sb.EnabledFlag;
        if (src is Button sbtn && dst is Button dbtn) dbtn.CloneEventFrom(sbtn);
    }

    private static object? Map(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                // A reference into the template becomes its copy; one to an object outside the
                // template is kept as it is.
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string or Delegate:
                // Strings are immutable and can be shared. Delegates become null, since they could
                // still call into the template.
                return value is Delegate ? null : value;
            case Array array when !array.GetType().GetElementType()!.IsPrimitive:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                // Elements are mapped one by one, so an array of three template children becomes
                // an array of the three copied children.
                for (var i = 0; i < array.Length; i++) copy.SetValue(Map(array.GetValue(i), map), i);
                return copy;
            }
            case Array primitives:
                // Primitive elements hold no references, so a shallow clone is enough.
                return primitives.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(Map(item, map));
                return copy;
            }
            default:
                var type = value.GetType();
                if (type.IsClass && type.IsDefined(typeof(SerializableAttribute), false) && !type.IsArray)
                {
                    if (map.TryGetValue(value, out var done)) return done;
                    // No constructor runs, so the type needs no parameterless one, but every field
                    // must be filled from AllFields.
                    var copy = RuntimeHelpers.GetUninitializedObject(type);
                    // Recorded before its fields are visited: if A points to B and B back to A,
                    // the second visit to A finds this copy instead of recursing forever.
                    map[value] = copy;
                    foreach (var f in AllFields(type)) f.SetValue(copy, Map(f.GetValue(value), map));
                    return copy;
                }
                // Structs are stored by value; instances of classes without the attribute stay
                // shared with the template.
                return value;
        }
    }

    // Fields a game or UI component declares; the engine's own bookkeeping in the base classes is not copied.
    private static FieldInfo[] FieldsOf(Type type) => ComponentFields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Goes up class by class because GetFields on a derived type does not return the private
        // fields of its bases.
        for (var c = t; c is not null && c != typeof(MonoBehaviour) && c != typeof(Behaviour) && c != typeof(Component); c = c.BaseType)
        {
            // Readonly delegate fields are left out so they keep what the copy's own constructor
            // set; Map would make them null.
            list.AddRange(c.GetFields(Flags).Where(f => !f.IsInitOnly || !typeof(Delegate).IsAssignableFrom(f.FieldType)));
        }
        return list.Where(f => !f.IsLiteral).ToArray();
    });

    /// <summary>
    /// Unlike FieldsOf, goes up to object and includes readonly delegates, which Map turns into
    /// null.
    /// </summary>
    private static FieldInfo[] AllFields(Type type) => RecordFields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var c = t; c is not null && c != typeof(object); c = c.BaseType) list.AddRange(c.GetFields(Flags));
        return list.Where(f => !f.IsLiteral).ToArray();
    });
}
