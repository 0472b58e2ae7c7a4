using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace StyleShowdown.Engine.Serialization;

/// <summary>
/// Reads a JSON document into records in one pass over its UTF-8 bytes: first every value is converted into
/// <see cref="Changes"/> (nothing of the target touched), then they are assigned. A save of long lock lists is a
/// megabyte of flags, so nothing is built per value but the value itself.
/// </summary>
internal static class JsonRecordReader
{
    private static readonly JsonReaderOptions Options = new()
    {
        MaxDepth = JsonUtility.MaxDepth, CommentHandling = JsonCommentHandling.Disallow, AllowTrailingCommas = false,
    };

    /// <summary>Field values to assign to one record; a nested <see cref="Changes"/> means "merge into the record there".</summary>
    internal sealed class Changes(TypeShape shape)
    {
        public TypeShape Shape { get; } = shape;
        public List<(FieldShape Field, object? Value)> Values { get; } = [];
    }

    /// <summary>Reads a text document.</summary>
    public static Changes Prepare(string json, TypeShape shape)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(json.Length));
        try
        {
            // a lone surrogate in the text becomes U+FFFD, as the text's own reading always did
            var length = Encoding.UTF8.GetBytes(json, bytes);
            return PrepareValid(bytes.AsSpan(0, length), shape);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>Reads a UTF-8 document; bytes that are not UTF-8 are read as U+FFFD, as when decoding it to text first.</summary>
    public static Changes Prepare(ReadOnlySpan<byte> utf8, TypeShape shape)
    {
        if (Utf8.IsValid(utf8)) return PrepareValid(utf8, shape);
        return Prepare(Encoding.UTF8.GetString(utf8), shape);
    }

    private static Changes PrepareValid(ReadOnlySpan<byte> utf8, TypeShape shape)
    {
        var reader = new Utf8JsonReader(utf8, Options);
        try
        {
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                var found = KindOf(reader.TokenType);
                reader.Skip();
                while (reader.Read()) { } // an invalid document is told as such first
                throw new JsonUtilityException($"$: expected an object, found {found}");
            }
            var changes = PrepareRecord(ref reader, shape, "$");
            while (reader.Read()) { } // throws on anything but space after the object
            return changes;
        }
        catch (JsonException e)
        {
            throw new JsonUtilityException($"not a valid JSON document: {e.Message}", e);
        }
        catch (InvalidOperationException e)
        {
            // The parser lets "\ud800" through; reading it as text (a key or a value) throws this.
            throw new JsonUtilityException($"not valid text: {e.Message}", e);
        }
    }

    /// <summary>Reads the object the reader stands on, up to and including its end.</summary>
    private static Changes PrepareRecord(ref Utf8JsonReader reader, TypeShape shape, string path)
    {
        var changes = new Changes(shape);
        var fields = shape.Fields;
        Span<char> name = stackalloc char[64];
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // every key is decoded, known or not: one that is not valid text makes the document unreadable
            FieldShape? field;
            if (reader.HasValueSequence || reader.ValueSpan.Length > name.Length)
            {
                fields.ByName.TryGetValue(reader.GetString()!, out field);
            }
            else
            {
                var length = reader.CopyString(name);
                fields.ByNameSpan.TryGetValue(name[..length], out field);
            }
            reader.Read();
            if (field is null)
            {
                reader.Skip();
                continue;
            }
            var fieldPath = path + "." + field.Name;
            object? value = field.Shape.Kind == ShapeKind.Record
                ? PrepareNested(ref reader, field.Shape, fieldPath)
                : ConvertValue(ref reader, field.Shape, fieldPath);
            // a repeated key: the last one counts
            for (var i = changes.Values.Count - 1; i >= 0; i--)
                if (changes.Values[i].Field == field) changes.Values.RemoveAt(i);
            changes.Values.Add((field, value));
        }
        return changes;
    }

    private static Changes PrepareNested(ref Utf8JsonReader reader, TypeShape shape, string path) =>
        reader.TokenType == JsonTokenType.StartObject ? PrepareRecord(ref reader, shape, path) : throw Mismatch(path, "an object", reader.TokenType);

    /// <summary>Builds a fresh value (lists and their records included) for one field from the value the reader stands on.</summary>
    private static object? ConvertValue(ref Utf8JsonReader reader, TypeShape shape, string path)
    {
        var token = reader.TokenType;
        if (token == JsonTokenType.Null)
        {
            return shape.Kind is ShapeKind.String or ShapeKind.Nullable
                ? null
                : throw new JsonUtilityException($"{path}: null is not allowed for a {shape.Type.Name}");
        }

        switch (shape.Kind)
        {
            case ShapeKind.Bool:
                return token switch
                {
                    JsonTokenType.True => true,
                    JsonTokenType.False => false,
                    _ => throw Mismatch(path, "true or false", token),
                };
            case ShapeKind.String:
                return token == JsonTokenType.String ? reader.GetString() : throw Mismatch(path, "a string", token);
            case ShapeKind.Int32: return (int)Integer(ref reader, path, int.MinValue, int.MaxValue);
            case ShapeKind.Int64: return Integer(ref reader, path, long.MinValue, long.MaxValue);
            case ShapeKind.Int16: return (short)Integer(ref reader, path, short.MinValue, short.MaxValue);
            case ShapeKind.UInt16: return (ushort)Integer(ref reader, path, ushort.MinValue, ushort.MaxValue);
            case ShapeKind.Byte: return (byte)Integer(ref reader, path, byte.MinValue, byte.MaxValue);
            case ShapeKind.SByte: return (sbyte)Integer(ref reader, path, sbyte.MinValue, sbyte.MaxValue);
            case ShapeKind.UInt32: return (uint)Integer(ref reader, path, uint.MinValue, uint.MaxValue);
            case ShapeKind.UInt64:
                return token == JsonTokenType.Number && reader.TryGetUInt64(out var u) ? u : throw Mismatch(path, "a whole number", token);
            case ShapeKind.Single:
                return (float)Real(ref reader, path);
            case ShapeKind.Double:
                return Real(ref reader, path);
            case ShapeKind.Enum:
                return EnumValue(ref reader, shape.Type, path);
            case ShapeKind.Nullable:
                return ConvertValue(ref reader, shape.Element!, path);
            case ShapeKind.List:
            case ShapeKind.Array:
                return ConvertList(ref reader, shape, path);
            case ShapeKind.Record:
                if (token != JsonTokenType.StartObject) throw Mismatch(path, "an object", token);
                var record = shape.Create();
                Apply(PrepareRecord(ref reader, shape, path), record);
                return record;
            default:
                throw new JsonUtilityException($"{path}: unsupported field type {shape.Type.Name}");
        }
    }

    private static IList ConvertList(ref Utf8JsonReader reader, TypeShape shape, string path)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw Mismatch(path, "an array", reader.TokenType);
        var element = shape.Element!;
        if (shape.Kind == ShapeKind.List && element.Kind == ShapeKind.Bool)
        {
            // the save's lock lists: most of a long file
            var flags = new List<bool>();
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.True: flags.Add(true); break;
                    case JsonTokenType.False: flags.Add(false); break;
                    case JsonTokenType.EndArray: return flags;
                    default: throw Mismatch($"{path}[{flags.Count}]", "true or false", reader.TokenType);
                }
            }
            return flags;
        }

        var list = shape.Kind == ShapeKind.Array ? new List<object?>() : (IList)shape.Create();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(ConvertValue(ref reader, element, $"{path}[{list.Count}]"));
        if (shape.Kind == ShapeKind.List) return list;
        var array = Array.CreateInstance(element.Type, list.Count);
        for (var i = 0; i < list.Count; i++) array.SetValue(list[i], i);
        return array;
    }

    private static long Integer(ref Utf8JsonReader reader, string path, long min, long max)
    {
        if (reader.TokenType != JsonTokenType.Number) throw Mismatch(path, "a whole number", reader.TokenType);
        if (reader.TryGetInt64(out var l))
        {
            if (l < min || l > max) throw new JsonUtilityException($"{path}: {l} is out of range");
            return l;
        }
        // Writers that print whole numbers as 3.0 or 1e2 are still read.
        if (reader.TryGetDouble(out var d) && Math.Floor(d) == d && d >= min && d <= max) return (long)d;
        throw new JsonUtilityException($"{path}: {Encoding.UTF8.GetString(reader.ValueSpan)} is not a whole number in range");
    }

    private static double Real(ref Utf8JsonReader reader, string path)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out var d)) return d;
        if (reader.TokenType == JsonTokenType.String)
        {
            switch (reader.GetString())
            {
                case "NaN": return double.NaN;
                case "Infinity": return double.PositiveInfinity;
                case "-Infinity": return double.NegativeInfinity;
            }
        }
        throw Mismatch(path, "a number", reader.TokenType);
    }

    private static object EnumValue(ref Utf8JsonReader reader, Type type, string path)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            if (Enum.GetUnderlyingType(type) == typeof(ulong))
                return reader.TryGetUInt64(out var u) ? Enum.ToObject(type, u) : throw Mismatch(path, "a whole number", reader.TokenType);
            return Enum.ToObject(type, Integer(ref reader, path, long.MinValue, long.MaxValue));
        }
        if (reader.TokenType == JsonTokenType.String && Enum.TryParse(type, reader.GetString(), ignoreCase: false, out var named) && named is not null)
            return named;
        throw Mismatch(path, $"a {type.Name} value", reader.TokenType);
    }

    private static JsonValueKind KindOf(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => JsonValueKind.Object,
        JsonTokenType.StartArray => JsonValueKind.Array,
        JsonTokenType.String => JsonValueKind.String,
        JsonTokenType.Number => JsonValueKind.Number,
        JsonTokenType.True => JsonValueKind.True,
        JsonTokenType.False => JsonValueKind.False,
        JsonTokenType.Null => JsonValueKind.Null,
        _ => JsonValueKind.Undefined,
    };

    private static JsonUtilityException Mismatch(string path, string expected, JsonTokenType found) =>
        new($"{path}: expected {expected}, found {KindOf(found)}");

    /// <summary>Assigns what <see cref="Prepare(ReadOnlySpan{byte}, TypeShape)"/> read.</summary>
    public static void Apply(Changes changes, object target)
    {
        foreach (var (field, value) in changes.Values)
        {
            if (value is Changes nested)
            {
                var current = field.Info.GetValue(target) ?? nested.Shape.Create();
                Apply(nested, current);
                field.Info.SetValue(target, current); // needed for structs; harmless for classes
            }
            else if (field.Shape.Kind == ShapeKind.List && field.Info.GetValue(target) is IList current && value is IList fresh)
            {
                // Keep the list object: screens may hold on to it.
                if (ReferenceEquals(current, fresh)) continue;
                current.Clear();
                switch (current, fresh)
                {
                    // the save record is mostly lists of flags: copied without boxing every one
                    case (List<bool> to, List<bool> from): to.AddRange(from); break;
                    case (List<int> to, List<int> from): to.AddRange(from); break;
                    case (List<string> to, List<string> from): to.AddRange(from); break;
                    default: foreach (var item in fresh) current.Add(item); break;
                }
            }
            else
            {
                field.Info.SetValue(target, value);
            }
        }
    }
}
