using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace StyleShowdown.Engine.Serialization;

/// <summary>The written fields of a record type: base type's first, each type's in declaration order.</summary>
internal sealed class RecordFields
{
    public RecordFields(Type type)
    {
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
    public Dictionary<string, FieldShape> ByName { get; }

    /// <summary><see cref="ByName"/> looked up by a key read into a buffer, without making a string of it.</summary>
    public Dictionary<string, FieldShape>.AlternateLookup<ReadOnlySpan<char>> ByNameSpan { get; }
}
