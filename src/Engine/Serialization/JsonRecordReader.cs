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

    private static readonly SearchValues<byte> Space = SearchValues.Create(" \t\r\n"u8);

    /// <summary>
    /// The reader over the document, which can step over a plain list of flags by scanning its bytes (several times
    /// faster than token by token) and then go on reading after it as if the list had been read.
    /// </summary>
    private ref struct Cursor
    {
        public Utf8JsonReader Reader;
        private readonly ReadOnlySpan<byte> _document;
        private int _start; // where the reader's bytes begin in the document

        public Cursor(ReadOnlySpan<byte> document)
        {
            _document = document;
            Reader = new Utf8JsonReader(document, Options);
        }

        /// <summary>
        /// With the reader on the opening bracket of a list that holds only true and false, reads them into
        /// <paramref name="into"/> and leaves the reader on the closing bracket. Anything else (a number, a comment, a
        /// trailing comma, a damaged list) returns false with the reader where it was, for the reader to judge.
        /// </summary>
        public bool TryReadFlags(List<bool> into)
        {
            var start = _start + (int)Reader.BytesConsumed;
            var rest = _document[start..];
            var at = SkipSpace(rest, 0);
            if (at >= rest.Length || rest[at] == (byte)']') return false; // empty: nothing to win
            while (true)
            {
                if (rest[at..].StartsWith("true"u8))
                {
                    into.Add(true);
                    at += 4;
                }
                else if (rest[at..].StartsWith("false"u8))
                {
                    into.Add(false);
                    at += 5;
                }
                else
                {
                    break;
                }
                at = SkipSpace(rest, at);
                if (at >= rest.Length) break;
                if (rest[at] == (byte)']')
                {
                    // A reader picking up after the opening bracket reads the closing one next, as of an empty list.
                    // (Line numbers in later error messages then leave out the list's lines.)
                    var end = start + at;
                    Reader = new Utf8JsonReader(_document[end..], isFinalBlock: true, Reader.CurrentState);
                    _start = end;
                    Reader.Read();
                    return true;
                }
                if (rest[at] != (byte)',') break;
                at = SkipSpace(rest, at + 1);
            }
            into.Clear();
            return false;
        }

        private static int SkipSpace(ReadOnlySpan<byte> text, int at)
        {
            var n = text[at..].IndexOfAnyExcept(Space);
            return n < 0 ? text.Length : at + n;
        }
    }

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
        var c = new Cursor(utf8);
        try
        {
            c.Reader.Read();
            if (c.Reader.TokenType != JsonTokenType.StartObject)
            {
                var found = KindOf(c.Reader.TokenType);
                c.Reader.Skip();
                while (c.Reader.Read()) { } // an invalid document is told as such first
                throw new JsonUtilityException($"$: expected an object, found {found}");
            }
            var changes = PrepareRecord(ref c, shape, "$");
            while (c.Reader.Read()) { } // throws on anything but space after the object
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
    private static Changes PrepareRecord(ref Cursor c, TypeShape shape, string path)
    {
        var changes = new Changes(shape);
        var fields = shape.Fields;
        Span<char> name = stackalloc char[64];
        while (c.Reader.Read() && c.Reader.TokenType == JsonTokenType.PropertyName)
        {
            // every key is decoded, known or not: one that is not valid text makes the document unreadable
            FieldShape? field;
            if (c.Reader.HasValueSequence || c.Reader.ValueSpan.Length > name.Length)
            {
                fields.ByName.TryGetValue(c.Reader.GetString()!, out field);
            }
            else
            {
                var length = c.Reader.CopyString(name);
                fields.ByNameSpan.TryGetValue(name[..length], out field);
            }
            c.Reader.Read();
            if (field is null)
            {
                c.Reader.Skip();
                continue;
            }
            var fieldPath = path + "." + field.Name;
            object? value = field.Shape.Kind == ShapeKind.Record
                ? PrepareNested(ref c, field.Shape, fieldPath)
                : ConvertValue(ref c, field.Shape, fieldPath);
            // a repeated key: the last one counts
            for (var i = changes.Values.Count - 1; i >= 0; i--)
                if (changes.Values[i].Field == field) changes.Values.RemoveAt(i);
            changes.Values.Add((field, value));
        }
        return changes;
    }

    private static Changes PrepareNested(ref Cursor c, TypeShape shape, string path) =>
        c.Reader.TokenType == JsonTokenType.StartObject ? PrepareRecord(ref c, shape, path) : throw Mismatch(path, "an object", c.Reader.TokenType);

    /// <summary>Builds a fresh value (lists and their records included) for one field from the value the reader stands on.</summary>
    private static object? ConvertValue(ref Cursor c, TypeShape shape, string path)
    {
        var token = c.Reader.TokenType;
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
                return token == JsonTokenType.String ? c.Reader.GetString() : throw Mismatch(path, "a string", token);
            case ShapeKind.Int32: return (int)Integer(ref c, path, int.MinValue, int.MaxValue);
            case ShapeKind.Int64: return Integer(ref c, path, long.MinValue, long.MaxValue);
            case ShapeKind.Int16: return (short)Integer(ref c, path, short.MinValue, short.MaxValue);
            case ShapeKind.UInt16: return (ushort)Integer(ref c, path, ushort.MinValue, ushort.MaxValue);
            case ShapeKind.Byte: return (byte)Integer(ref c, path, byte.MinValue, byte.MaxValue);
            case ShapeKind.SByte: return (sbyte)Integer(ref c, path, sbyte.MinValue, sbyte.MaxValue);
            case ShapeKind.UInt32: return (uint)Integer(ref c, path, uint.MinValue, uint.MaxValue);
            case ShapeKind.UInt64:
                return token == JsonTokenType.Number && c.Reader.TryGetUInt64(out var u) ? u : throw Mismatch(path, "a whole number", token);
            case ShapeKind.Single:
                return (float)Real(ref c, path);
            case ShapeKind.Double:
                return Real(ref c, path);
            case ShapeKind.Enum:
                return EnumValue(ref c, shape.Type, path);
            case ShapeKind.Nullable:
                return ConvertValue(ref c, shape.Element!, path);
            case ShapeKind.List:
            case ShapeKind.Array:
                return ConvertList(ref c, shape, path);
            case ShapeKind.Record:
                if (token != JsonTokenType.StartObject) throw Mismatch(path, "an object", token);
                var record = shape.Create();
                Apply(PrepareRecord(ref c, shape, path), record);
                return record;
            default:
                throw new JsonUtilityException($"{path}: unsupported field type {shape.Type.Name}");
        }
    }

    private static IList ConvertList(ref Cursor c, TypeShape shape, string path)
    {
        if (c.Reader.TokenType != JsonTokenType.StartArray) throw Mismatch(path, "an array", c.Reader.TokenType);
        var element = shape.Element!;
        if (shape.Kind == ShapeKind.List && element.Kind == ShapeKind.Bool)
        {
            // the save's lock lists: most of a long file
            var flags = new List<bool>();
            if (c.TryReadFlags(flags)) return flags;
            while (c.Reader.Read())
            {
                switch (c.Reader.TokenType)
                {
                    case JsonTokenType.True: flags.Add(true); break;
                    case JsonTokenType.False: flags.Add(false); break;
                    case JsonTokenType.EndArray: return flags;
                    default: throw Mismatch($"{path}[{flags.Count}]", "true or false", c.Reader.TokenType);
                }
            }
            return flags;
        }

        var list = shape.Kind == ShapeKind.Array ? new List<object?>() : (IList)shape.Create();
        while (c.Reader.Read() && c.Reader.TokenType != JsonTokenType.EndArray)
            list.Add(ConvertValue(ref c, element, $"{path}[{list.Count}]"));
        if (shape.Kind == ShapeKind.List) return list;
        var array = Array.CreateInstance(element.Type, list.Count);
        for (var i = 0; i < list.Count; i++) array.SetValue(list[i], i);
        return array;
    }

    private static long Integer(ref Cursor c, string path, long min, long max)
    {
        if (c.Reader.TokenType != JsonTokenType.Number) throw Mismatch(path, "a whole number", c.Reader.TokenType);
        if (c.Reader.TryGetInt64(out var l))
        {
            if (l < min || l > max) throw new JsonUtilityException($"{path}: {l} is out of range");
            return l;
        }
        // Writers that print whole numbers as 3.0 or 1e2 are still read.
        if (c.Reader.TryGetDouble(out var d) && Math.Floor(d) == d && d >= min && d <= max) return (long)d;
        throw new JsonUtilityException($"{path}: {Encoding.UTF8.GetString(c.Reader.ValueSpan)} is not a whole number in range");
    }

    private static double Real(ref Cursor c, string path)
    {
        if (c.Reader.TokenType == JsonTokenType.Number && c.Reader.TryGetDouble(out var d)) return d;
        if (c.Reader.TokenType == JsonTokenType.String)
        {
            switch (c.Reader.GetString())
            {
                case "NaN": return double.NaN;
                case "Infinity": return double.PositiveInfinity;
                case "-Infinity": return double.NegativeInfinity;
            }
        }
        throw Mismatch(path, "a number", c.Reader.TokenType);
    }

    private static object EnumValue(ref Cursor c, Type type, string path)
    {
        if (c.Reader.TokenType == JsonTokenType.Number)
        {
            if (Enum.GetUnderlyingType(type) == typeof(ulong))
                return c.Reader.TryGetUInt64(out var u) ? Enum.ToObject(type, u) : throw Mismatch(path, "a whole number", c.Reader.TokenType);
            return Enum.ToObject(type, Integer(ref c, path, long.MinValue, long.MaxValue));
        }
        if (c.Reader.TokenType == JsonTokenType.String && Enum.TryParse(type, c.Reader.GetString(), ignoreCase: false, out var named) && named is not null)
            return named;
        throw Mismatch(path, $"a {type.Name} value", c.Reader.TokenType);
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
