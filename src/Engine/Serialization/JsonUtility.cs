using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Runtime.InteropServices;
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

    /// <summary>Whether fields are written by their own writers and readers once made (tests compare both ways).</summary>
    internal static bool UseFieldWriters { get; set; } = true;

    /// <summary>
    /// Makes ahead what writing records of this type needs, so the first write makes nothing new: the fields of the
    /// type and of the records it holds, and (on a worker) their writers.
    /// </summary>
    /// <exception cref="ArgumentException">The type is not a record.</exception>
    public static void PrepareToWrite(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        Prepare(RecordShapeOf(type, nameof(type)), new HashSet<TypeShape>(), now: false);
    }

    /// <summary>As <see cref="PrepareToWrite"/>, with the writers made on the calling thread before it returns (tests).</summary>
    internal static void PrepareToWriteNow(Type type) => Prepare(RecordShapeOf(type, nameof(type)), new HashSet<TypeShape>(), now: true);

    private static void Prepare(TypeShape shape, HashSet<TypeShape> seen, bool now)
    {
        while (shape.Kind is ShapeKind.List or ShapeKind.Array or ShapeKind.Nullable && shape.Element is { } element) shape = element;
        if (shape.Kind != ShapeKind.Record || !seen.Add(shape)) return;
        if (now) shape.Fields.MakeAccessNow();
        else _ = shape.Fields.Access;
        foreach (var field in shape.Fields.All) Prepare(field.Shape, seen, now);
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

    /// <summary>
    /// As <see cref="FromJsonOverwrite(string, object, int)"/>, for a UTF-8 document of at most <paramref name="maxLength"/>
    /// bytes (no byte-order mark), read straight from its bytes.
    /// </summary>
    /// <exception cref="JsonUtilityException">The document is invalid, too long, too deep, or a value does not fit its field.</exception>
    public static void FromJsonOverwrite(ReadOnlySpan<byte> utf8Json, object objectToOverwrite, int maxLength = DefaultMaxLength)
    {
        ArgumentNullException.ThrowIfNull(objectToOverwrite);
        var shape = RecordShapeOf(objectToOverwrite.GetType(), nameof(objectToOverwrite));
        if (shape.Type.IsValueType) throw new ArgumentException("a boxed struct cannot be overwritten in place", nameof(objectToOverwrite));
        if (utf8Json.Length > maxLength) throw new JsonUtilityException($"document is longer than {maxLength} bytes");
        Apply(JsonRecordReader.Prepare(utf8Json, shape), objectToOverwrite);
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
        var fields = shape.Fields;
        var all = fields.All;
        var access = UseFieldWriters ? fields.Access : null;
        for (var i = 0; i < all.Length; i++)
        {
            var field = all[i];
            w.WritePropertyName(field.EncodedName);
            var (write, read) = access is null ? default : access[i];
            if (write is not null) write(w, record);
            else WriteValue(w, field.Shape, read is not null ? read(record) : field.Info.GetValue(record), depth);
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
        // a list is always a field's value here (lists of lists are not written)
        if (list is List<bool> { Count: > 0 } flags && w.Options.Indented)
        {
            WriteIndentedFlags(w, CollectionsMarshal.AsSpan(flags));
            return;
        }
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
            // by index: the list's enumerator would come boxed
            default: for (var i = 0; i < list.Count; i++) WriteValue(w, element, list[i], depth); break;
        }
        w.WriteEndArray();
    }

    [ThreadStatic] private static byte[]? _flagText;

    /// <summary>
    /// A list of flags as the indented writer lays it out (one per line), made as bytes in one pass: a save's lock lists
    /// are most of its file, and value by value through the writer they cost several times as much.
    /// </summary>
    private static void WriteIndentedFlags(Utf8JsonWriter w, ReadOnlySpan<bool> flags)
    {
        var options = w.Options;
        var newLine = options.NewLine == "\n" ? "\n"u8 : "\r\n"u8;
        var outer = w.CurrentDepth * options.IndentSize;
        var inner = outer + options.IndentSize;
        var indent = (byte)options.IndentCharacter;
        // each flag is ",<new line><indent>true" or "...false"; the first goes without its comma
        Span<byte> yes = stackalloc byte[1 + newLine.Length + inner + 4];
        Span<byte> no = stackalloc byte[1 + newLine.Length + inner + 5];
        Lead(yes, newLine, inner, indent);
        Lead(no, newLine, inner, indent);
        "true"u8.CopyTo(yes[^4..]);
        "false"u8.CopyTo(no[^5..]);

        var longest = 1 + flags.Length * no.Length + newLine.Length + outer + 1;
        var text = _flagText is { } kept && kept.Length >= longest ? kept : _flagText = new byte[Math.Max(longest, 4096)];
        var at = 1;
        text[0] = (byte)'[';
        var first = flags[0] ? yes : no;
        first[1..].CopyTo(text.AsSpan(at));
        at += first.Length - 1;
        for (var i = 1; i < flags.Length; i++)
        {
            var word = flags[i] ? yes : no;
            word.CopyTo(text.AsSpan(at));
            at += word.Length;
        }
        newLine.CopyTo(text.AsSpan(at));
        at += newLine.Length;
        text.AsSpan(at, outer).Fill(indent);
        at += outer;
        text[at++] = (byte)']';
        w.WriteRawValue(text.AsSpan(0, at), skipInputValidation: true);
    }

    private static void Lead(Span<byte> chunk, ReadOnlySpan<byte> newLine, int indent, byte indentByte)
    {
        chunk[0] = (byte)',';
        newLine.CopyTo(chunk[1..]);
        chunk.Slice(1 + newLine.Length, indent).Fill(indentByte);
    }

    // JSON has no literal for these; they are written as the strings the reader accepts back.
    internal static void WriteFloat(Utf8JsonWriter w, float f)
    {
        if (float.IsFinite(f)) w.WriteNumberValue(f);
        else w.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
    }

    internal static void WriteDouble(Utf8JsonWriter w, double d)
    {
        if (double.IsFinite(d)) w.WriteNumberValue(d);
        else w.WriteStringValue(d.ToString(CultureInfo.InvariantCulture));
    }

    // ---- reading: first everything is converted (nothing touched), then assigned ----

    private static JsonRecordReader.Changes Prepare(string json, TypeShape shape, int maxLength)
    {
        ArgumentNullException.ThrowIfNull(json);
        if (json.Length > maxLength) throw new JsonUtilityException($"document is longer than {maxLength} characters");
        return JsonRecordReader.Prepare(json, shape);
    }

    private static void Apply(JsonRecordReader.Changes changes, object target) => JsonRecordReader.Apply(changes, target);
}
