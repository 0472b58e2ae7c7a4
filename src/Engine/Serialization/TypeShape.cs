using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace StyleShowdown.Engine.Serialization;

/// <summary>How one type is written and read; built once per type and cached.</summary>
internal sealed class TypeShape
{
    private static readonly ConcurrentDictionary<Type, TypeShape?> Cache = new();
    private RecordFields? _fields;

    private TypeShape(Type type, ShapeKind kind, TypeShape? element = null)
    {
        Type = type;
        Kind = kind;
        Element = element;
    }

    public Type Type { get; }
    public ShapeKind Kind { get; }

    /// <summary>Element shape of a list or array, inner shape of a nullable.</summary>
    public TypeShape? Element { get; }

    /// <summary>Fields of a record, built on first use so records may refer to themselves.</summary>
    public RecordFields Fields => _fields ??= new RecordFields(Type);

    public bool IsValueType => Type.IsValueType && Kind != ShapeKind.Nullable;

    /// <summary>The shape of a type, or null for types that are not written (dictionaries, interfaces, textures...).</summary>
    public static TypeShape? Of(Type type) => Cache.GetOrAdd(type, Build);

    private static TypeShape? Build(Type t)
    {
        if (t.IsEnum) return new TypeShape(t, ShapeKind.Enum);
        var primitive = Type.GetTypeCode(t) switch
        {
            TypeCode.Boolean => ShapeKind.Bool,
            TypeCode.Int32 => ShapeKind.Int32,
            TypeCode.Int64 => ShapeKind.Int64,
            TypeCode.UInt32 => ShapeKind.UInt32,
            TypeCode.UInt64 => ShapeKind.UInt64,
            TypeCode.Int16 => ShapeKind.Int16,
            TypeCode.UInt16 => ShapeKind.UInt16,
            TypeCode.Byte => ShapeKind.Byte,
            TypeCode.SByte => ShapeKind.SByte,
            TypeCode.Single => ShapeKind.Single,
            TypeCode.Double => ShapeKind.Double,
            TypeCode.String => ShapeKind.String,
            _ => (ShapeKind?)null,
        };
        if (primitive is { } p) return new TypeShape(t, p);

        if (Nullable.GetUnderlyingType(t) is { } inner)
            return Of(inner) is { } innerShape && innerShape.Kind is not (ShapeKind.List or ShapeKind.Array)
                ? new TypeShape(t, ShapeKind.Nullable, innerShape) : null;

        if (t.IsArray)
        {
            if (t.GetArrayRank() != 1) return null;
            return ElementShape(t.GetElementType()!) is { } e ? new TypeShape(t, ShapeKind.Array, e) : null;
        }

        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return ElementShape(t.GetGenericArguments()[0]) is { } e ? new TypeShape(t, ShapeKind.List, e) : null;

        if (t.IsAbstract || t.IsInterface || t.IsPointer || t.IsByRef || t.ContainsGenericParameters || t == typeof(object)) return null;
        if (typeof(IEnumerable).IsAssignableFrom(t) || typeof(Delegate).IsAssignableFrom(t)) return null;
        if (t.IsPrimitive || t == typeof(decimal) || t == typeof(DateTime) || t == typeof(IntPtr)) return null;
        if (!t.IsValueType && t.GetConstructor(Type.EmptyTypes) is null) return null;
        return new TypeShape(t, ShapeKind.Record);
    }

    // Lists of lists are not written, as in the engine the game was made for.
    private static TypeShape? ElementShape(Type t) =>
        Of(t) is { Kind: not (ShapeKind.List or ShapeKind.Array) } s ? s : null;

    /// <summary>A new record or list of this shape.</summary>
    public object Create() => Activator.CreateInstance(Type)!;
}
