/*
 * Make turns the text of a real save into one damaged document: it draws a kind by name, then a
 * helper or an inline edit alters the text or its encoded bytes. Random choices all come from the
 * Random passed in, so the same seed and save give the same sequence. Several kinds replace names
 * and values that HostileRun.RealSave puts in the save; a replacement that finds no match leaves
 * the text unchanged.
 */
using System.Text;
using System.Text.RegularExpressions;
using Random = System.Random;

namespace StyleShowdown.SaveFaults;

/// <summary>Hostile save documents made from a real save: mutations, bad text, deep nesting, huge numbers, wrong types, cuts.</summary>
internal static partial class HostileDocuments
{
    /// <summary>
    /// Each name selects an arm of the switch in Make, except "splice", which falls to the default
    /// arm, as would a new name added without an arm.
    /// </summary>
    private static readonly string[] Kinds =
    [
        "byte flips", "truncation", "lone surrogate", "deep nesting", "huge number", "wrong type", "long list",
        "invalid utf-8", "duplicate keys", "random bytes", "long text", "nulls", "splice",
    ];

    public static (string Kind, byte[] Document) Make(Random r, string real)
    {
        var kind = Kinds[r.Next(Kinds.Length)];
        // Truncation may leave nothing, as the prefix length starts at 0. Duplicate keys turn
        // "Coins": 4321 into "Coins": -5, "Coins": 4321. The default arm cuts at two independent
        // points, so a middle stretch is lost or repeated.
        return (kind, kind switch
        {
            "byte flips" => Flip(r, Bytes(real), r.Next(1, 8)),
            "truncation" => Bytes(real[..r.Next(0, real.Length)]),
            "lone surrogate" => Bytes(LoneSurrogate(r, real)),
            "deep nesting" => Bytes(Deep(r, real)),
            "huge number" => Bytes(ReplaceValue(r, real, Pick(r, "1e400", "-1e400", "99999999999999999999999", "-2147483649", "2147483648",
                "1.5", "-0", "1e-400", "123456789012345678901234567890e10", "0x10", "NaN", "Infinity"))),
            "wrong type" => Bytes(ReplaceValue(r, real, Pick(r, "\"x\"", "true", "null", "[]", "{}", "[1,2]", "{\"a\":1}", "[[true]]", "[null]", "\"\""))),
            "long list" => Bytes(LongList(r, real)),
            "invalid utf-8" => InvalidUtf8(r, real),
            "duplicate keys" => Bytes(real.Replace("\"Coins\"", "\"Coins\": -5, \"Coins\"", StringComparison.Ordinal)),
            "random bytes" => RandomBytes(r),
            "long text" => Bytes(real.Replace("\"Mia\"", "\"" + new string(Pick(r, "<", "a", "\u00e9", "\\u0001")[0], r.Next(1, 3_000_000)) + "\"", StringComparison.Ordinal)),
            "nulls" => Bytes(real.Insert(r.Next(real.Length), "\0")),
            _ => Bytes(real[..r.Next(real.Length)] + real[r.Next(real.Length)..]),
        });
    }

    private static byte[] Bytes(string s) => Encoding.UTF8.GetBytes(s);

    private static string Pick(Random r, params string[] options) => options[r.Next(options.Length)];

    private static byte[] Flip(Random r, byte[] b, int n)
    {
        // The length check is needed because r.Next(0) returns 0, which would index an empty
        // array.
        for (var i = 0; i < n && b.Length > 0; i++) b[r.Next(b.Length)] ^= (byte)(1 << r.Next(8));
        return b;
    }

    private static string LoneSurrogate(Random r, string real)
    {
        // These are escapes spelled in ASCII; Encoding.UTF8 would replace a real unpaired
        // surrogate with U+FFFD.
        var escape = Pick(r, "\\ud800", "\\udfff", "\\udbff\\u0041", "\\ud83d");
        // Into a value or into a key.
        return r.Next(2) == 0
            ? real.Replace("\"Mia\"", "\"Mi" + escape + "a\"", StringComparison.Ordinal)
            : real.Replace("\"Coins\"", "\"Co" + escape + "ins\"", StringComparison.Ordinal);
    }

    private static string Deep(Random r, string real)
    {
        var depth = r.Next(2) == 0 ? r.Next(20, 40) : r.Next(1000, 200_000);
        var open = r.Next(2) == 0 ? "[" : "{\"a\":";
        var close = open == "[" ? "]" : "}";
        var nest = string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, depth));
        // Index 1 is just after the opening brace, and the comma relies on a member following.
        // Depth 2 with "[" inserts "deep": [[1]],
        return real.Insert(1, "\"deep\": " + nest + ",");
    }

    private static string ReplaceValue(Random r, string real, string value)
    {
        // Group 2 is a scalar ending its line, without the comma: 4321 in "Coins": 4321, for
        // example. With no match at all, the indexing below would throw.
        var matches = ValueRegex().Matches(real);
        var m = matches[r.Next(matches.Count)];
        return real[..m.Groups[2].Index] + value + real[(m.Groups[2].Index + m.Groups[2].Length)..];
    }

    private static string LongList(Random r, string real)
    {
        // New entries go before the existing ones, so the list must not be empty or the joining
        // comma would dangle.
        var n = r.Next(2) == 0 ? r.Next(11, 2000) : r.Next(100_000, 700_000);
        if (r.Next(2) == 0)
        {
            var items = string.Join(",", Enumerable.Repeat("{\"isLocked\":false}", n));
            return real.Replace("\"Players\": [", "\"Players\": [" + items + ",", StringComparison.Ordinal);
        }
        return real.Replace("\"HairLock\": [", "\"HairLock\": [" + string.Join(",", Enumerable.Repeat("true", n)) + ",", StringComparison.Ordinal);
    }

    private static byte[] InvalidUtf8(Random r, string real)
    {
        // The bad bytes go in after encoding, since the encoder would not emit them from a string.
        var b = Bytes(real).ToList();
        byte[] bad = Pick(r, "c0", "ff", "ed") switch { "c0" => [0xC0, 0x80], "ff" => [0xFF], _ => [0xED, 0xA0, 0x80] };
        b.InsertRange(r.Next(b.Count), bad);
        return [.. b];
    }

    private static byte[] RandomBytes(Random r)
    {
        var b = new byte[r.Next(0, 4096)];
        r.NextBytes(b);
        return b;
    }

    [GeneratedRegex("(\"[A-Za-z]+\": )([^\\[{\\n]+?)(,?\\n)")]
    private static partial Regex ValueRegex();
}
