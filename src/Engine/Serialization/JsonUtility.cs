using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace StyleShowdown.Engine.Serialization;

/// <summary>
/// JSON for plain records: every public, non-readonly instance field is written under its own name,
/// in declaration order (base class fields first). Supported field types: bool, the integer types,
/// float, double, string, enums (as integers), nullable values, nested records (classes with a public
/// parameterless constructor, or structs), and <see cref="List{T}"/> or arrays of any of these.
/// Fields of other types, and fields marked <see cref="NonSerializedAttribute"/>, are left out.
/// </summary>
public static class JsonUtility
{
    /// <summary>Deepest nesting of objects and arrays read or written.</summary>
    public const int MaxDepth = 32;

    /// <summary>Longest document, in characters, that the reading methods accept unless told otherwise.</summary>
    public const int DefaultMaxLength = 16 * 1024 * 1024;

    private static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.Create(UnicodeRanges.All);

    private static readonly JsonWriterOptions Compact = new() { Encoder = Encoder, MaxDepth = MaxDepth, SkipValidation = true };

    private static readonly JsonWriterOptions Pretty = new()
    {
        Encoder = Encoder, MaxDepth = MaxDepth, SkipValidation = true,
        Indented = true, IndentSize = 4, IndentCharacter = ' ', NewLine = "\n",
    };

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        MaxDepth = MaxDepth, CommentHandling = JsonCommentHandling.Disallow, AllowTrailingCommas = false,
    };

    /// <summary>Writes a record as compact JSON.</summary>
    public static string ToJson(object? obj) => ToJson(obj, false);

    /// <summary>
    /// Writes a record as JSON, optionally with line breaks and four-space indentation.
    /// Null gives an empty text; unset strings are written as "", unset lists as [] and unset records as {}.
    /// </summary>
    /// <exception cref="ArgumentException">The object is not a record.</exception>
    /// <exception cref="JsonUtilityException">The record nests deeper than <see cref="MaxDepth"/> (for example a cycle).</exception>
    public static string ToJson(object? obj, bool prettyPrint)
    {
        if (obj is null) return "";
        var shape = RecordShapeOf(obj.GetType(), nameof(obj));
        var buffer = Buffer();
        try
        {
            Write(buffer, shape, obj, prettyPrint);
            return Encoding.UTF8.GetString(buffer.WrittenSpan);
        }
        finally
        {
            Return(buffer);
        }
    }

    /// <summary>
    /// Writes a record as UTF-8 JSON into <paramref name="output"/>, byte for byte the text <see cref="ToJson(object?, bool)"/>
    /// gives; nothing is written for null.
    /// </summary>
    /// <exception cref="ArgumentException">The object is not a record.</exception>
    /// <exception cref="JsonUtilityException">The record nests deeper than <see cref="MaxDepth"/> (for example a cycle).</exception>
    public static void ToJson(object? obj, bool prettyPrint, IBufferWriter<byte> output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (obj is null) return;
        Write(output, RecordShapeOf(obj.GetType(), nameof(obj)), obj, prettyPrint);
    }

    // One reusable buffer and writer pair per thread: a save writes the record twice a few times a minute.
    [ThreadStatic] private static ArrayBufferWriter<byte>? _spareBuffer;
    [ThreadStatic] private static Utf8JsonWriter? _compactWriter;
    [ThreadStatic] private static Utf8JsonWriter? _prettyWriter;

    private const int KeptBufferBytes = 1 << 20;

    private static ArrayBufferWriter<byte> Buffer()
    {
        var b = _spareBuffer ?? new ArrayBufferWriter<byte>(32 * 1024);
        _spareBuffer = null;
        return b;
    }

    private static void Return(ArrayBufferWriter<byte> buffer)
    {
        // a huge record's buffer is not worth keeping around
        if (buffer.Capacity > KeptBufferBytes) return;
        buffer.ResetWrittenCount();
        _spareBuffer = buffer;
    }

    private static void Write(IBufferWriter<byte> output, TypeShape shape, object obj, bool prettyPrint)
    {
        ref var cached = ref prettyPrint ? ref _prettyWriter : ref _compactWriter;
        var writer = cached;
        cached = null; // a nested call (none today) gets its own
        if (writer is null) writer = new Utf8JsonWriter(output, prettyPrint ? Pretty : Compact);
        else writer.Reset(output);
        try
        {
            WriteRecord(writer, shape, obj, 1);
            writer.Flush();
        }
        finally
        {
            writer.Reset();
            cached = writer;
        }
    }

    /// <summary>Reads a new record of type <typeparamref name="T"/>; fields absent from the document keep the constructor's values.</summary>
    /// <exception cref="JsonUtilityException">The document is invalid, too long, too deep, or a value does not fit its field.</exception>
    public static T FromJson<T>(string json) => FromJson<T>(json, DefaultMaxLength);

    /// <summary>Reads a new record of type <typeparamref name="T"/> from a document of at most <paramref name="maxLength"/> characters.</summary>
    /// <exception cref="JsonUtilityException">The document is invalid, too long, too deep, or a value does not fit its field.</exception>
    public static T FromJson<T>(string json, int maxLength) => (T)FromJson(json, typeof(T), maxLength);

    /// <summary>Reads a new record of the given type.</summary>
    /// <exception cref="JsonUtilityException">The document is invalid, too long, too deep, or a value does not fit its field.</exception>
    public static object FromJson(string json, Type type, int maxLength = DefaultMaxLength)
    {
        ArgumentNullException.ThrowIfNull(type);
        var shape = RecordShapeOf(type, nameof(type));
        var changes = Prepare(json, shape, maxLength);
        var target = shape.Create();
        Apply(changes, target);
        return target;
    }

    /// <summary>
    /// Merges a document into an existing record: a field whose key is present takes the document's value
    /// (a list is replaced as a whole, its list object reused; a nested record is merged the same way);
    /// a field whose key is absent keeps its value; unknown keys are ignored.
    /// The whole document is checked before anything is assigned, so on error the record is unchanged.
    /// </summary>
    /// <exception cref="JsonUtilityException">The document is invalid, too long, too deep, or a value does not fit its field.</exception>
    public static void FromJsonOverwrite(string json, object objectToOverwrite) => FromJsonOverwrite(json, objectToOverwrite, DefaultMaxLength);

    /// <summary>As <see cref="FromJsonOverwrite(string, object)"/>, for a document of at most <paramref name="maxLength"/> characters.</summary>
    /// <exception cref="JsonUtilityException">The document is invalid, too long, too deep, or a value does not fit its field.</exception>
    public static void FromJsonOverwrite(string json, object objectToOverwrite, int maxLength)
    {
        ArgumentNullException.ThrowIfNull(objectToOverwrite);
        var shape = RecordShapeOf(objectToOverwrite.GetType(), nameof(objectToOverwrite));
        if (shape.Type.IsValueType) throw new ArgumentException("a boxed struct cannot be overwritten in place", nameof(objectToOverwrite));
        Apply(Prepare(json, shape, maxLength), objectToOverwrite);
    }

    private static TypeShape RecordShapeOf(Type type, string paramName) =>
        TypeShape.Of(type) is { Kind: ShapeKind.Record } shape
            ? shape
            : throw new ArgumentException($"{type.Name} is not a record with fields", paramName);

    // ---- writing ----

    private static void WriteRecord(Utf8JsonWriter w, TypeShape shape, object record, int depth)
    {
        if (depth > MaxDepth) throw new JsonUtilityException($"record nests deeper than {MaxDepth} levels");
        w.WriteStartObject();
        foreach (var field in shape.Fields.All)
        {
            w.WritePropertyName(field.EncodedName);
            WriteValue(w, field.Shape, field.Info.GetValue(record), depth);
        }
        w.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter w, TypeShape shape, object? value, int depth)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Bool: w.WriteBooleanValue((bool)value!); break;
            case ShapeKind.Int32: w.WriteNumberValue((int)value!); break;
            case ShapeKind.Int64: w.WriteNumberValue((long)value!); break;
            case ShapeKind.UInt32: w.WriteNumberValue((uint)value!); break;
            case ShapeKind.UInt64: w.WriteNumberValue((ulong)value!); break;
            case ShapeKind.Int16: w.WriteNumberValue((short)value!); break;
            case ShapeKind.UInt16: w.WriteNumberValue((ushort)value!); break;
            case ShapeKind.Byte: w.WriteNumberValue((byte)value!); break;
            case ShapeKind.SByte: w.WriteNumberValue((sbyte)value!); break;
            case ShapeKind.Single: WriteFloat(w, (float)value!); break;
            case ShapeKind.Double: WriteDouble(w, (double)value!); break;
            case ShapeKind.String: w.WriteStringValue((string?)value ?? ""); break;
            case ShapeKind.Enum:
                if (Enum.GetUnderlyingType(shape.Type) == typeof(ulong)) w.WriteNumberValue(System.Convert.ToUInt64(value, CultureInfo.InvariantCulture));
                else w.WriteNumberValue(System.Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ShapeKind.Nullable:
                if (value is null) w.WriteNullValue();
                else WriteValue(w, shape.Element!, value, depth);
                break;
            case ShapeKind.List:
            case ShapeKind.Array:
                WriteList(w, shape.Element!, (IList?)value, depth + 1);
                break;
            case ShapeKind.Record:
                if (value is null) { w.WriteStartObject(); w.WriteEndObject(); }
                else WriteRecord(w, shape, value, depth + 1);
                break;
        }
    }

    private static void WriteList(Utf8JsonWriter w, TypeShape element, IList? list, int depth)
    {
        if (depth > MaxDepth) throw new JsonUtilityException($"record nests deeper than {MaxDepth} levels");
        w.WriteStartArray();
        switch (list)
        {
            case null: break;
            // The save record is mostly lists of flags: skip the boxing for the common element types.
            case List<bool> bools: foreach (var b in bools) w.WriteBooleanValue(b); break;
            case List<int> ints: foreach (var i in ints) w.WriteNumberValue(i); break;
            case List<string> strings: foreach (var s in strings) w.WriteStringValue(s ?? ""); break;
            case bool[] bools: foreach (var b in bools) w.WriteBooleanValue(b); break;
            case int[] ints: foreach (var i in ints) w.WriteNumberValue(i); break;
            default: foreach (var item in list) WriteValue(w, element, item, depth); break;
        }
        w.WriteEndArray();
    }

    // JSON has no literal for these; they are written as the strings the reader accepts back.
    private static void WriteFloat(Utf8JsonWriter w, float f)
    {
        if (float.IsFinite(f)) w.WriteNumberValue(f);
        else w.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
    }

    private static void WriteDouble(Utf8JsonWriter w, double d)
    {
        if (double.IsFinite(d)) w.WriteNumberValue(d);
        else w.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
    }

    // ---- reading: first everything is converted (nothing touched), then assigned ----

    /// <summary>Field values to assign to one record; a nested <see cref="Changes"/> means "merge into the record there".</summary>
    private sealed class Changes(TypeShape shape)
    {
        public TypeShape Shape { get; } = shape;
        public List<(FieldShape Field, object? Value)> Values { get; } = [];
    }

    private static Changes Prepare(string json, TypeShape shape, int maxLength)
    {
        ArgumentNullException.ThrowIfNull(json);
        if (json.Length > maxLength) throw new JsonUtilityException($"document is longer than {maxLength} characters");
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, ReadOptions);
        }
        catch (JsonException e)
        {
            throw new JsonUtilityException($"not a valid JSON document: {e.Message}", e);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonUtilityException($"$: expected an object, found {doc.RootElement.ValueKind}");
            try
            {
                return PrepareRecord(doc.RootElement, shape, "$");
            }
            catch (InvalidOperationException e)
            {
                // The parser lets "\ud800" through; reading it as text (a key or a value) throws this.
                throw new JsonUtilityException($"not valid text: {e.Message}", e);
            }
        }
    }

    private static Changes PrepareRecord(JsonElement obj, TypeShape shape, string path)
    {
        var changes = new Changes(shape);
        var fields = shape.Fields.ByName;
        foreach (var property in obj.EnumerateObject())
        {
            if (!fields.TryGetValue(property.Name, out var field)) continue;
            var fieldPath = path + "." + field.Name;
            object? value = field.Shape.Kind == ShapeKind.Record
                ? PrepareNested(property.Value, field.Shape, fieldPath)
                : ConvertValue(property.Value, field.Shape, fieldPath);
            changes.Values.RemoveAll(c => c.Field == field); // a repeated key: the last one counts
            changes.Values.Add((field, value));
        }
        return changes;
    }

    private static Changes PrepareNested(JsonElement e, TypeShape shape, string path) =>
        e.ValueKind == JsonValueKind.Object ? PrepareRecord(e, shape, path) : throw Mismatch(path, "an object", e);

    /// <summary>Builds a fresh value (lists and their records included) for one field.</summary>
    private static object? ConvertValue(JsonElement e, TypeShape shape, string path)
    {
        if (e.ValueKind == JsonValueKind.Null)
        {
            return shape.Kind is ShapeKind.String or ShapeKind.Nullable
                ? null
                : throw new JsonUtilityException($"{path}: null is not allowed for a {shape.Type.Name}");
        }

        switch (shape.Kind)
        {
            case ShapeKind.Bool:
                return e.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw Mismatch(path, "true or false", e),
                };
            case ShapeKind.String:
                return e.ValueKind == JsonValueKind.String ? e.GetString() : throw Mismatch(path, "a string", e);
            case ShapeKind.Int32: return (int)Integer(e, path, int.MinValue, int.MaxValue);
            case ShapeKind.Int64: return (long)Integer(e, path, long.MinValue, long.MaxValue);
            case ShapeKind.Int16: return (short)Integer(e, path, short.MinValue, short.MaxValue);
            case ShapeKind.UInt16: return (ushort)Integer(e, path, ushort.MinValue, ushort.MaxValue);
            case ShapeKind.Byte: return (byte)Integer(e, path, byte.MinValue, byte.MaxValue);
            case ShapeKind.SByte: return (sbyte)Integer(e, path, sbyte.MinValue, sbyte.MaxValue);
            case ShapeKind.UInt32: return (uint)Integer(e, path, uint.MinValue, uint.MaxValue);
            case ShapeKind.UInt64:
                return e.ValueKind == JsonValueKind.Number && e.TryGetUInt64(out var u) ? u : throw Mismatch(path, "a whole number", e);
            case ShapeKind.Single:
                return (float)Real(e, path);
            case ShapeKind.Double:
                return Real(e, path);
            case ShapeKind.Enum:
                return EnumValue(e, shape.Type, path);
            case ShapeKind.Nullable:
                return ConvertValue(e, shape.Element!, path);
            case ShapeKind.List:
            case ShapeKind.Array:
                return ConvertList(e, shape, path);
            case ShapeKind.Record:
                if (e.ValueKind != JsonValueKind.Object) throw Mismatch(path, "an object", e);
                var record = shape.Create();
                var changes = PrepareRecord(e, shape, path);
                Apply(changes, record);
                return record;
            default:
                throw new JsonUtilityException($"{path}: unsupported field type {shape.Type.Name}");
        }
    }

    private static IList ConvertList(JsonElement e, TypeShape shape, string path)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Mismatch(path, "an array", e);
        var count = e.GetArrayLength();
        var element = shape.Element!;
        if (shape.Kind == ShapeKind.Array)
        {
            var array = System.Array.CreateInstance(element.Type, count);
            var i = 0;
            foreach (var item in e.EnumerateArray())
            {
                array.SetValue(ConvertValue(item, element, $"{path}[{i}]"), i);
                i++;
            }
            return array;
        }

        if (element.Kind == ShapeKind.Bool)
        {
            var bools = new List<bool>(count);
            var i = 0;
            foreach (var item in e.EnumerateArray())
            {
                bools.Add(item.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw Mismatch($"{path}[{i}]", "true or false", item),
                });
                i++;
            }
            return bools;
        }

        var list = (IList)shape.Create();
        var index = 0;
        foreach (var item in e.EnumerateArray())
        {
            list.Add(ConvertValue(item, element, $"{path}[{index}]"));
            index++;
        }
        return list;
    }

    private static long Integer(JsonElement e, string path, long min, long max)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Mismatch(path, "a whole number", e);
        if (e.TryGetInt64(out var l))
        {
            if (l < min || l > max) throw new JsonUtilityException($"{path}: {l} is out of range");
            return l;
        }
        // Writers that print whole numbers as 3.0 or 1e2 are still read.
        if (e.TryGetDouble(out var d) && Math.Floor(d) == d && d >= min && d <= max) return (long)d;
        throw new JsonUtilityException($"{path}: {e.GetRawText()} is not a whole number in range");
    }

    private static double Real(JsonElement e, string path)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var d)) return d;
        if (e.ValueKind == JsonValueKind.String)
        {
            switch (e.GetString())
            {
                case "NaN": return double.NaN;
                case "Infinity": return double.PositiveInfinity;
                case "-Infinity": return double.NegativeInfinity;
            }
        }
        throw Mismatch(path, "a number", e);
    }

    private static object EnumValue(JsonElement e, Type type, string path)
    {
        if (e.ValueKind == JsonValueKind.Number)
        {
            if (Enum.GetUnderlyingType(type) == typeof(ulong))
                return e.TryGetUInt64(out var u) ? Enum.ToObject(type, u) : throw Mismatch(path, "a whole number", e);
            return Enum.ToObject(type, Integer(e, path, long.MinValue, long.MaxValue));
        }
        if (e.ValueKind == JsonValueKind.String && Enum.TryParse(type, e.GetString(), ignoreCase: false, out var named) && named is not null)
            return named;
        throw Mismatch(path, $"a {type.Name} value", e);
    }

    private static JsonUtilityException Mismatch(string path, string expected, JsonElement found) =>
        new($"{path}: expected {expected}, found {found.ValueKind}");

    private static void Apply(Changes changes, object target)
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
