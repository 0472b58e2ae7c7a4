using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace StyleShowdown.Engine.Serialization;

/// <summary>The written fields of a record type: base type's first, each type's in declaration order.</summary>
internal sealed class RecordFields
{
    private readonly Type _type;

    public RecordFields(Type type)
    {
        _type = type;
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();

        var list = new List<FieldShape>();
        foreach (var t in chain)
        {
            var declared = t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken);
            foreach (var f in declared)
            {
                if (f.IsInitOnly || f.IsLiteral || f.IsDefined(typeof(NonSerializedAttribute), inherit: false)) continue;
                if (TypeShape.Of(f.FieldType) is not { } shape) continue;
                list.RemoveAll(existing => existing.Name == f.Name); // a field hidden by a derived one
                list.Add(new FieldShape(f, shape));
            }
        }
        All = [.. list];
        ByName = All.ToDictionary(f => f.Name, StringComparer.Ordinal);
        ByNameSpan = ByName.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public FieldShape[] All { get; }

    private volatile FieldAccess[]? _access;
    private int _asked;

    /// <summary>
    /// Per field of <see cref="All"/>, its own writer or reader where it has one; null as a whole while they are being
    /// made. The first ask has them made on a worker: making them costs some 20 ms of compiling at first, too much for
    /// the frame of a first save, and records that are only read never need them.
    /// </summary>
    public FieldAccess[]? Access
    {
        get
        {
            var made = _access;
            if (made is null && Interlocked.Exchange(ref _asked, 1) == 0)
                ThreadPool.UnsafeQueueUserWorkItem(static fields => fields.MakeAccessNow(), this, preferLocal: false);
            return made;
        }
    }

    /// <summary>Makes the fields' writers and readers on the calling thread (tests, and the worker <see cref="Access"/> asks).</summary>
    internal void MakeAccessNow()
    {
        if (_access is not null) return;
        var access = new FieldAccess[All.Length];
        try
        {
            if (FieldAccessors.Available)
            {
                for (var i = 0; i < All.Length; i++) access[i] = FieldAccessors.Make(All[i]);
            }
        }
        catch (Exception e)
        {
            // The fields are then read through reflection, as before: slower, never wrong.
            Array.Clear(access);
            Debug.LogException(e, "field writers of " + _type.Name);
        }
        _access = access;
    }

    public Dictionary<string, FieldShape> ByName { get; }

    /// <summary><see cref="ByName"/> looked up by a key read into a buffer, without making a string of it.</summary>
    public Dictionary<string, FieldShape>.AlternateLookup<ReadOnlySpan<char>> ByNameSpan { get; }
}
