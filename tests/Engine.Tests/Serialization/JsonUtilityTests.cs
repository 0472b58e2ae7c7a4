/*
 * Checks the JSON writer and reader by running small record types through them and comparing text,
 * fields or exceptions. The field defaults and field order of these records are part of the
 * expected output, so changing one changes what several tests demand. Text made by ToJson also
 * serves as a snapshot: a record is unchanged when its JSON before and after is equal. Pairs of
 * routes are held against each other, such as reflection against field writers, text against
 * bytes, and lists against arrays. One test flips a static switch on JsonUtility and must put it
 * back.
 */
namespace StyleShowdown.Engine.Tests.Serialization;

public class JsonUtilityTests
{
    /// <summary>
    /// Happy is 5 rather than 1, so output of the underlying value can be told from output of the
    /// position in the list.
    /// </summary>
    public enum Mood { Calm, Happy = 5 }

    public class Base
    {
        /// <summary>
        /// It sits in the base class so that the expected text can show inherited fields coming
        /// before those of Sample.
        /// </summary>
        public int baseFirst = 7;
    }

    /// <summary>
    /// Used as a nested record and as an array element. The defaults show up in expected texts as
    /// "in", [] and 1, and documents leave out some fields to show that these values survive a
    /// merge.
    /// </summary>
    public class Inner
    {
        public string label = "in";
        public List<bool> flags = [];
        public int untouched = 1;
    }

    /// <summary>
    /// Holds one field for each of several supported kinds, followed by members that the JSON must
    /// leave out: the readonly field, the [NonSerialized] one, the dictionary and the property.
    /// None of these four appears in the expected text.
    /// </summary>
    public class Sample : Base
    {
        public int count = 3;
        /// <summary>
        /// Null by default, and a null string is written as "", unlike the null int? below, which
        /// is written as null.
        /// </summary>
        public string? name;
        public bool on = true;
        public float ratio = 0.5f;
        public Mood mood = Mood.Happy;
        public List<int> numbers = [1, 2];
        public Inner inner = new();
        public Inner[] items = [];
        public int? maybe;
        public readonly int fixedValue = 9;
        [NonSerialized] public int scratch = 4;
        public Dictionary<string, int> unsupported = [];
        public int Property { get; set; } = 11;
    }

    [Fact]
    public void Writes_public_fields_in_declaration_order_with_base_fields_first()
    {
        // Two flags in one item make the pretty form show an array inside an object inside an
        // array, while the default inner record shows that an empty list stays on one line as [].
        var s = new Sample { items = [new Inner { label = "a", flags = [true, false] }] };
        const string expected = """
            {
                "baseFirst": 7,
                "count": 3,
                "name": "",
                "on": true,
                "ratio": 0.5,
                "mood": 5,
                "numbers": [
                    1,
                    2
                ],
                "inner": {
                    "label": "in",
                    "flags": [],
                    "untouched": 1
                },
                "items": [
                    {
                        "label": "a",
                        "flags": [
                            true,
                            false
                        ],
                        "untouched": 1
                    }
                ],
                "maybe": null
            }
            """;
        Assert.Equal(expected, JsonUtility.ToJson(s, prettyPrint: true));
        Assert.Equal(
            """{"baseFirst":7,"count":3,"name":"","on":true,"ratio":0.5,"mood":5,"numbers":[1,2],"inner":{"label":"in","flags":[],"untouched":1},"items":[{"label":"a","flags":[true,false],"untouched":1}],"maybe":null}""",
            JsonUtility.ToJson(s));
        // A null record gives an empty string, not "null" or "{}", even when pretty printing is
        // asked for.
        Assert.Equal("", JsonUtility.ToJson(null, true));
    }

    [Fact]
    public void Reads_back_what_it_writes()
    {
        // Values differ from the defaults, so a field that was skipped on reading would show. The
        // quotes and the newline need escaping, and NaN has no JSON number form.
        var s = new Sample
        {
            baseFirst = -2, count = int.MaxValue, name = "Zoë \"<q>\"\n", on = false, ratio = float.NaN, mood = Mood.Calm,
            numbers = [], inner = new Inner { label = "x", flags = [false, true, true], untouched = 8 },
            items = [new Inner(), new Inner { flags = [true] }], maybe = 12,
        };
        var text = JsonUtility.ToJson(s, true);
        var back = JsonUtility.FromJson<Sample>(text);
        // Writing the copy again compares every serialized field at once. The checks below look at
        // the values themselves, because a value written wrongly both times would still give equal
        // texts.
        Assert.Equal(text, JsonUtility.ToJson(back, true));
        Assert.True(float.IsNaN(back.ratio));
        Assert.Equal("Zoë \"<q>\"\n", back.name);
        Assert.Equal(12, back.maybe);
    }

    [Fact]
    public void Overwrite_replaces_present_keys_keeps_absent_ones_and_ignores_unknown_ones()
    {
        // Three numbers stand against one in the document, so elements left over from the old list
        // would be seen.
        var target = new Sample { count = 40, numbers = [1, 2, 3], name = "kept" };
        target.inner.flags.AddRange([true, true, true, true]);
        // The references are taken before the read; without them the test could not tell a
        // refilled list or record from a new one.
        var numbers = target.numbers;
        var inner = target.inner;

        // The last three keys name real members of Sample that are not serialized, so they must be
        // ignored just like "somethingNew". The nested "extra" value has to be skipped as a whole,
        // with its own arrays and objects.
        JsonUtility.FromJsonOverwrite("""
            {
                "count": 41,
                "numbers": [9],
                "inner": { "flags": [false], "extra": { "deep": [1, 2, {"x": null}] } },
                "somethingNew": 5,
                "Property": 99,
                "scratch": 100,
                "fixedValue": 100
            }
            """, target);

        Assert.Equal(41, target.count);
        Assert.Equal("kept", target.name);
        Assert.Equal([9], target.numbers);
        Assert.Same(numbers, target.numbers);                 // list object kept, content replaced
        Assert.Same(inner, target.inner);                     // nested record merged in place
        Assert.Equal([false], target.inner.flags);
        Assert.Equal(("in", 1), (target.inner.label, target.inner.untouched));
        Assert.Equal((11, 4, 9), (target.Property, target.scratch, target.fixedValue));
    }

    [Fact]
    public void Reading_accepts_whole_numbers_written_as_reals_and_enum_names()
    {
        // 3.0 fits an int because it has no fraction, while 1.5 is refused in the test of invalid
        // documents. An enum is written as its number but may be read by name too.
        var s = JsonUtility.FromJson<Sample>("""{"count": 3.0, "mood": "Happy", "ratio": 2, "maybe": null}""");
        Assert.Equal((3, Mood.Happy, 2f, (int?)null), (s.count, s.mood, s.ratio, s.maybe));
    }

    /// <summary>
    /// Covers broken syntax, a wrong root, comments, trailing text, wrong value types, nulls for
    /// fields that cannot take them, and numbers that do not fit: 3000000000 is above int.MaxValue,
    /// 2147483647. Many documents put a valid "count": 5 before the bad part, so a reader that
    /// assigned fields as it went would leave 5 behind.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"count\": 5,")]
    [InlineData("{\"count\": 5,}")]
    [InlineData("{\"count\": 5} trailing")]
    [InlineData("{\"count\": 5, /* note */ \"on\": false}")]
    [InlineData("{\"count\": 5, \"on\": \"yes\"}")]
    [InlineData("{\"count\": 5, \"numbers\": [1, \"two\"]}")]
    [InlineData("{\"count\": 5, \"inner\": {\"flags\": [true, 0]}}")]
    [InlineData("{\"count\": 5, \"inner\": [true]}")]
    [InlineData("{\"count\": 5, \"items\": [{\"untouched\": \"x\"}]}")]
    [InlineData("{\"count\": null}")]
    [InlineData("{\"numbers\": null}")]
    [InlineData("{\"inner\": null}")]
    [InlineData("{\"count\": 1.5}")]
    [InlineData("{\"count\": 3000000000}")]
    [InlineData("{\"ratio\": \"fast\"}")]
    [InlineData("{\"mood\": \"Grumpy\"}")]
    public void An_invalid_document_throws_and_changes_nothing(string json)
    {
        // Both values differ from the defaults and from the documents, so a reset to defaults is
        // caught as well as a partial read.
        var target = new Sample { count = 1, numbers = [7] };
        var before = JsonUtility.ToJson(target);
        Assert.Throws<JsonUtilityException>(() => JsonUtility.FromJsonOverwrite(json, target));
        Assert.Equal(before, JsonUtility.ToJson(target));
    }

    /// <summary>
    /// Refers to its own type through a field and through a list, so nesting can be made as deep as
    /// a test needs, or endless by a cycle.
    /// </summary>
    public class Node
    {
        public int v;
        public Node? next;
        public List<Node> kids = [];
    }

    /// <summary>
    /// Builds exactly depth objects: Nested(3) gives {"next":{"next":{}}}, two wrappers around one
    /// empty object. The depth must be at least 1, since Repeat throws on a negative count.
    /// </summary>
    private static string Nested(int depth) => string.Concat(Enumerable.Repeat("{\"next\":", depth - 1)) + "{}" + new string('}', depth - 1);

    [Fact]
    public void Depth_and_length_are_limited()
    {
        // The limit is inclusive: MaxDepth objects are read, one more is refused.
        Assert.NotNull(JsonUtility.FromJson<Node>(Nested(JsonUtility.MaxDepth)));
        Assert.Throws<JsonUtilityException>(() => JsonUtility.FromJson<Node>(Nested(JsonUtility.MaxDepth + 1)));
        // Unknown keys count too: a deep value the record never reads is still refused.
        var deepUnknown = "{\"zz\":" + new string('[', 40) + new string(']', 40) + "}";
        // The 40 arrays lie inside one object, which makes 41 levels; the check holds as long as
        // MaxDepth is lower than that.
        Assert.Throws<JsonUtilityException>(() => JsonUtility.FromJson<Node>(deepUnknown));

        // This document is 13 characters long, over the limit of 10, while the one below has 9 and
        // passes.
        Assert.Throws<JsonUtilityException>(() => JsonUtility.FromJson<Node>("{\"v\": 123456}", maxLength: 10));
        Assert.Equal(12, JsonUtility.FromJson<Node>("{\"v\": 12}", maxLength: 10).v);

        // A cycle has no end, so the writer has to stop at its depth limit and throw a catchable
        // exception instead of overflowing the stack.
        var cycle = new Node();
        cycle.next = cycle;
        Assert.Throws<JsonUtilityException>(() => JsonUtility.ToJson(cycle));
        // The loop wraps the first node 40 times, giving 41 nodes without a cycle. They nest
        // through the list, so depth must be counted there as well as through plain fields.
        var chain = new Node();
        for (var i = 0; i < 40; i++) chain = new Node { kids = [chain] };
        Assert.Throws<JsonUtilityException>(() => JsonUtility.ToJson(chain));
    }

    [Fact]
    public void Only_records_are_accepted()
    {
        // The type is at fault here and not the document, hence ArgumentException rather than
        // JsonUtilityException; "{}" in the last case is valid JSON.
        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson(42));
        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson(new List<int>()));
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<string>("{}"));
    }

    [Fact]
    public void The_bytes_writer_gives_the_text_writer_s_output_and_reused_buffers_carry_nothing_over()
    {
        // 300 items make the output far longer than that of the small record, so bytes left in a
        // reused buffer would show behind it. The name holds characters of two and three bytes in
        // UTF-8.
        var big = new Sample { name = "ünïcødé ✓", items = [.. Enumerable.Range(0, 300).Select(i => new Inner { label = "x" + i, flags = [true, false] })] };
        var small = new Sample();
        foreach (var pretty in new[] { true, false })
        {
            var text = JsonUtility.ToJson(big, pretty);
            var bytes = new System.Buffers.ArrayBufferWriter<byte>();
            JsonUtility.ToJson(big, pretty, bytes);
            Assert.Equal(System.Text.Encoding.UTF8.GetBytes(text), bytes.WrittenSpan.ToArray());
            // after a big record and after a failed one, a small record comes out whole and alone
            var cycle = new Node();
            cycle.next = cycle;
            // The cycle fails partway through writing, when some output has already been made; the
            // next call must not start with it.
            Assert.Throws<JsonUtilityException>(() => JsonUtility.ToJson(cycle, pretty));
            var again = JsonUtility.ToJson(small, pretty);
            Assert.Equal(JsonUtility.ToJson(new Sample(), pretty), again);
            // Reading refuses trailing text, so this also shows that the small record came out as
            // one complete document.
            Assert.Equal(small.count, JsonUtility.FromJson<Sample>(again).count);
        }
        // The bytes form of a null record matches the empty string of the text form: nothing is
        // written at all.
        var none = new System.Buffers.ArrayBufferWriter<byte>();
        JsonUtility.ToJson(null, true, none);
        Assert.Equal(0, none.WrittenCount);
    }

    /// <summary>
    /// These enums cover underlying types other than int, each at an end of its range, so a wrong
    /// width or sign changes the number. For example, 255 in a byte would come out as -1 if it were
    /// taken as signed.
    /// </summary>
    public enum Tiny : byte { Top = 255 }
    public enum Tilt : sbyte { Low = -128 }
    public enum Span16 : ushort { Top = ushort.MaxValue }
    public enum Span32 : uint { Top = uint.MaxValue }
    public enum Far : long { Low = long.MinValue }
    /// <summary>
    /// This value does not fit a long; passed through one, it would turn into -1.
    /// </summary>
    public enum Huge : ulong { Top = ulong.MaxValue }

    /// <summary>
    /// A struct goes through the writer as the root, as a field and as an array element, where a
    /// class would be a reference.
    /// </summary>
    public struct Spot
    {
        public int x;
        public float y;
        public string? tag;
    }

    /// <summary>
    /// Gathers the field types for comparing the two ways of writing, with numbers at the ends of
    /// their ranges, the special float values, and nulls of several kinds.
    /// </summary>
    public class Every : Base
    {
        public bool yes = true;
        public bool no;
        public int i = int.MinValue;
        public long l = long.MinValue;
        public uint u = uint.MaxValue;
        public ulong ul = ulong.MaxValue;
        public short s = short.MinValue;
        public ushort us = ushort.MaxValue;
        public byte b = byte.MaxValue;
        public sbyte sb = sbyte.MinValue;
        public float nan = float.NaN;
        public float low = float.NegativeInfinity;
        public float small = 1.25e-7f;
        public double high = double.PositiveInfinity;
        public double tenth = -0.1;
        public Mood mood = Mood.Happy;
        public Tiny tiny = Tiny.Top;
        public Tilt tilt = Tilt.Low;
        public Span16 span16 = Span16.Top;
        public Span32 span32 = Span32.Top;
        public Far far = Far.Low;
        public Huge huge = Huge.Top;
        public string? text = "é \"q\"";
        public string? none;
        public int? maybe = -4;
        public Mood? maybeMood;
        public Spot spot = new() { x = -3, y = 2.5f, tag = "s" };
        public Inner inner = new() { flags = [true], untouched = -9 };
        /// <summary>
        /// A null record is written as {}, whereas a null int? or enum gives null.
        /// </summary>
        public Inner? missing;
        public List<Inner> list = [new() { label = "l" }, new()];
        public List<float> floats = [1.5f, float.NaN];
        public Mood[] moods = [Mood.Calm, Mood.Happy];
        public Spot[] spots = [new() { x = 1 }];
    }

    /// <summary>
    /// Writes the same objects twice, first with UseFieldWriters off and then with it on, and
    /// demands identical text from both.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fields_written_by_their_own_writers_come_out_as_through_reflection(bool pretty)
    {
        var record = new Every { baseFirst = int.MaxValue };
        var spot = new Spot { x = 12, y = float.PositiveInfinity, tag = null };
        string reflected, reflectedSpot;
        // The switch is static, so the finally block has to restore it even when writing throws;
        // otherwise later tests would run without field writers.
        JsonUtility.UseFieldWriters = false;
        try
        {
            reflected = JsonUtility.ToJson(record, pretty);
            reflectedSpot = JsonUtility.ToJson(spot, pretty);
        }
        finally
        {
            JsonUtility.UseFieldWriters = true;
        }

        // Done once the switch is on again and before the second output, which is meant to come
        // from the prepared writers; comparing reflection with itself would prove nothing.
        JsonUtility.PrepareToWriteNow(typeof(Every));
        JsonUtility.PrepareToWriteNow(typeof(Spot));

        Assert.Equal(reflected, JsonUtility.ToJson(record, pretty));
        Assert.Equal(reflectedSpot, JsonUtility.ToJson(spot, pretty));
        // the ends of every range, as the reflection path writes them
        var compact = JsonUtility.ToJson(record);
        // Fixed texts are needed besides the comparison, because two routes that make the same
        // mistake would still agree.
        foreach (var part in new[]
        {
            "\"baseFirst\":2147483647", "\"i\":-2147483648", "\"ul\":18446744073709551615", "\"sb\":-128", "\"us\":65535",
            "\"nan\":\"NaN\"", "\"high\":\"Infinity\"", "\"tiny\":255", "\"tilt\":-128", "\"span32\":4294967295",
            "\"far\":-9223372036854775808", "\"huge\":18446744073709551615", "\"maybe\":-4", "\"maybeMood\":null",
            "\"spot\":{\"x\":-3,\"y\":2.5,\"tag\":\"s\"}", "\"missing\":{}",
        })
        {
            Assert.Contains(part, compact, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Has the same field names and order as ArrayFlags, so that equal flags must give equal JSON
    /// and the list or array type is the one difference.
    /// </summary>
    public class ListFlags
    {
        public List<bool> top = [];
        public Inner inner = new();
    }

    /// <summary>
    /// Mirrors Inner with an array in place of the list. Names, order and defaults have to stay in
    /// step with Inner, or the texts differ for reasons unrelated to flags.
    /// </summary>
    public class InnerOfArrays
    {
        public string label = "in";
        public bool[] flags = [];
        public int untouched = 1;
    }

    public class ArrayFlags
    {
        public bool[] top = [];
        public InnerOfArrays inner = new();
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(1000, true)]
    [InlineData(1000, false)]
    public void Flag_lists_come_out_as_the_writer_lays_out_any_array(int count, bool pretty)
    {
        // Lists of flags take a shortcut past the writer; arrays of flags do not, so the two must read the same.
        var flags = Enumerable.Range(0, count).Select(i => i % 3 != 1).ToArray();
        // The inner flags are reversed so that the two levels can be told apart: for a count of 2,
        // top is [true, false] and inner is [false, true].
        var list = new ListFlags { top = [.. flags], inner = new Inner { flags = [.. flags.Reverse()] } };
        var array = new ArrayFlags { top = flags, inner = new InnerOfArrays { flags = [.. flags.Reverse()] } };

        var text = JsonUtility.ToJson(list, pretty);
        Assert.Equal(JsonUtility.ToJson(array, pretty), text);
        var back = JsonUtility.FromJson<ListFlags>(text);
        Assert.Equal(flags, back.top);
        Assert.Equal(flags.Reverse(), back.inner.flags);
    }

    /// <summary>
    /// Mixes valid and invalid documents: duplicate keys, escapes, lone surrogates in a value and
    /// in a key, a second document after the first, missing ends, and a number too large for a
    /// double. No outcome is listed, as the test compares the two readers with each other.
    /// </summary>
    public static TheoryData<string> Documents => new()
    {
        """{"count": 5, "name": "Mia", "inner": {"flags": [true, false, true], "label": "x"}, "items": [{"label": "a"}, {"flags": [false]}]}""",
        """{"count": 1, "count": 2, "zz": {"deep": [1, {"a": null}, "s"]}, "numbers": [3.0, 1e2]}""",
        """{"name": "caf\u00e9 \ud83d\ude00 \"quoted\"", "mood": 0, "ratio": "NaN", "maybe": 4}""",
        """  {"on": false}  """,
        """{"name": "\ud800"}""",
        """{"\udfff": 1}""",
        """{"count": 5} {"count": 6}""",
        """{"count": 5""",
        """[{"count": 5}]""",
        """{"count": 1e400}""",
        """{"numbers": [1, 2,]}""",
        """{"inner": {"flags": [true, "no"]}}""",
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_document_reads_the_same_from_its_bytes_as_from_its_text(string json)
    {
        var fromText = new Sample();
        var fromBytes = new Sample();
        // Exceptions are caught as values, so a document that fails can be compared just like one
        // that succeeds; for success both are null.
        var textError = Record.Exception(() => JsonUtility.FromJsonOverwrite(json, fromText));
        var bytesError = Record.Exception(() => JsonUtility.FromJsonOverwrite(System.Text.Encoding.UTF8.GetBytes(json), fromBytes));

        Assert.Equal(textError?.GetType(), bytesError?.GetType());
        Assert.Equal(textError?.Message, bytesError?.Message);
        Assert.Equal(JsonUtility.ToJson(fromText, true), JsonUtility.ToJson(fromBytes, true));
        // The two targets were just found equal, so comparing one with a fresh Sample shows that a
        // failed read changed neither.
        if (textError is not null) Assert.Equal(JsonUtility.ToJson(new Sample(), true), JsonUtility.ToJson(fromBytes, true));
    }

    [Fact]
    public void Bytes_that_are_not_utf8_read_as_replacement_characters_and_the_length_limit_counts_bytes()
    {
        // 0xFF cannot occur in UTF-8, and 0xC3 starts a two-byte character that the following "b"
        // does not complete. Each becomes one U+FFFD, and reading goes on to find the count.
        byte[] doc = [.. "{\"name\": \"a"u8, 0xFF, 0xC3, .. "b\", \"count\": 4}"u8];
        var s = new Sample();
        JsonUtility.FromJsonOverwrite(doc, s);
        Assert.Equal(("a\uFFFD\uFFFDb", 4), (s.name, s.count));

        // The document has 13 characters but 14 bytes, as é takes two. Limit 13 would let it pass
        // if characters were counted.
        Assert.Throws<JsonUtilityException>(() => JsonUtility.FromJsonOverwrite("{\"name\": \"é\"}"u8, new Sample(), maxLength: 13));
        JsonUtility.FromJsonOverwrite("{\"name\": \"é\"}"u8, s, maxLength: 14);
        Assert.Equal("é", s.name);
    }

    /// <summary>
    /// The expected text is the flags as T or F, then the label, then the count, so "TFT after 9"
    /// also proves that keys behind the list were read. In " x 3" the list is empty and 3 is the
    /// default count. Null means the document must be refused.
    /// </summary>
    [Theory]
    [InlineData("""{"inner": {"flags": [true, false,true] , "label": "after"}, "count": 9}""", "TFT after 9")]
    [InlineData("{\"inner\": {\"flags\": [\n\t true,\r\n false\n ]}, \"count\": 2}", "TF in 2")]
    [InlineData("""{"inner": {"flags": [], "label": "x"}}""", " x 3")]
    [InlineData("""{"inner": {"flags": [true, false,]}}""", null)]
    [InlineData("""{"inner": {"flags": [true false]}}""", null)]
    [InlineData("""{"inner": {"flags": [truex]}}""", null)]
    [InlineData("""{"inner": {"flags": [true, /* note */ false]}}""", null)]
    [InlineData("""{"inner": {"flags": [true, 1]}}""", null)]
    [InlineData("""{"inner": {"flags": [true, false}}""", null)]
    [InlineData("""{"inner": {"flags": [true, false]}} x""", null)]
    [InlineData("""{"inner": {"flags": [true, false]}""", null)]
    [InlineData("""{"inner": {"flags": [true, false]]}}""", null)]
    public void Flag_lists_read_past_the_token_reader_follow_its_rules(string json, string? expected)
    {
        // Lists of flags are scanned as bytes and the reader picks up after them: what comes after must still count.
        var s = new Sample();
        var error = Record.Exception(() => JsonUtility.FromJsonOverwrite(System.Text.Encoding.UTF8.GetBytes(json), s));
        if (expected is null)
        {
            Assert.IsType<JsonUtilityException>(error);
            // Even where valid flags came before the error, none may reach the target.
            Assert.Empty(s.inner.flags);
            return;
        }
        Assert.Null(error);
        Assert.Equal(expected, $"{string.Concat(s.inner.flags.Select(f => f ? 'T' : 'F'))} {s.inner.label} {s.count}");
    }
}
