using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace StyleShowdown.Engine.Serialization;

/// <summary>What kind of JSON value a field type maps to.</summary>
internal enum ShapeKind
{
    Bool,
    Int32,
    Int64,
    UInt32,
    UInt64,
    Int16,
    UInt16,
    Byte,
    SByte,
    Single,
    Double,
    String,
    Enum,
    Nullable,
    List,
    Array,
    Record,
}
