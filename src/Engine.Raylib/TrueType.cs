/*
 * Works straight on the bytes of a font file, with big-endian reads at computed offsets and no
 * state kept between calls. Advances locates its tables through FindTable, picks one character map
 * with FindUnicodeSubtable, then sends each codepoint through GlyphIndex and divides the glyph's
 * advance by the units per em. Failure is signalled by value: -1 for a missing table or map, glyph
 * 0 for an unmapped codepoint, null for the whole result.
 */
using System.Buffers.Binary;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// The few TrueType tables the text layout reads. Advances come from the file in font units rather than
/// from a rasterised size (which rounds them to whole pixels), so lines break the same at every window size.
/// </summary>
internal static class TrueType
{
    /// <summary>Offset of a table at least <paramref name="minLength"/> bytes long, or -1.</summary>
    public static int FindTable(ReadOnlySpan<byte> font, ReadOnlySpan<byte> tag, int minLength)
    {
        if (font.Length < 12) return -1;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < tables; i++)
        {
            // The directory starts after a 12-byte header and has 16-byte records: tag at 0,
            // offset at 8.
            var rec = 12 + i * 16;
            if (rec + 16 > font.Length) return -1;
            if (!font.Slice(rec, 4).SequenceEqual(tag)) continue;
            var offset = BinaryPrimitives.ReadUInt32BigEndian(font[(rec + 8)..]);
            return offset <= (uint)(font.Length - minLength) ? (int)offset : -1;
        }
        return -1;
    }

    /// <summary>
    /// Horizontal advance in ems of each codepoint the face maps; codepoints it lacks are left out.
    /// Returns null when the tables are missing or damaged.
    /// </summary>
    public static Dictionary<int, float>? Advances(ReadOnlySpan<byte> font, ReadOnlySpan<int> codepoints)
    {
        // The minimum lengths cover the fixed fields read below; for instance the metric count at
        // hhea + 34 takes two bytes, hence 36.
        var head = FindTable(font, "head"u8, 54);
        var hhea = FindTable(font, "hhea"u8, 36);
        var hmtx = FindTable(font, "hmtx"u8, 4);
        var cmap = FindTable(font, "cmap"u8, 4);
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) return null;
        var upem = (float)BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        var metrics = BinaryPrimitives.ReadUInt16BigEndian(font[(hhea + 34)..]);
        // A zero em size would divide by zero below, and zero metrics would make the clamped index
        // -1.
        if (upem <= 0 || metrics == 0 || hmtx + metrics * 4 > font.Length) return null;

        var sub = FindUnicodeSubtable(font, cmap);
        if (sub < 0) return null;
        var result = new Dictionary<int, float>(codepoints.Length);
        foreach (var cp in codepoints)
        {
            var glyph = GlyphIndex(font, sub, cp);
            if (glyph <= 0) continue;
            // Glyphs past the last full metric share its advance: with 3 metrics, glyph 10 uses
            // record 2.
            var m = Math.Min(glyph, metrics - 1);
            // An advance of 1024 in a 2048-unit em gives 0.5.
            result[cp] = BinaryPrimitives.ReadUInt16BigEndian(font[(hmtx + m * 4)..]) / upem;
        }
        return result;
    }

    /// <summary>
    /// Returns the absolute offset of the best-ranked subtable, or -1. GlyphIndex reads just
    /// formats 4 and 12, so a new format must be added in both places.
    /// </summary>
    private static int FindUnicodeSubtable(ReadOnlySpan<byte> font, int cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font[(cmap + 2)..]);
        int best = -1, bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + i * 8;
            if (rec + 8 > font.Length) break;
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font[rec..]);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(font[(rec + 2)..]);
            // Offsets count from the start of cmap; long arithmetic keeps a huge value from
            // wrapping before the bounds test.
            var offset = cmap + (long)BinaryPrimitives.ReadUInt32BigEndian(font[(rec + 4)..]);
            if (offset + 4 > font.Length) continue;
            var format = BinaryPrimitives.ReadUInt16BigEndian(font[(int)offset..]);
            // Format 12 outranks format 4 because it also reaches codepoints above 0xFFFF. On
            // equal rank the earlier record stays.
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 4,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank)
            {
                bestRank = rank;
                best = (int)offset;
            }
        }
        return best;
    }

    private static int GlyphIndex(ReadOnlySpan<byte> font, int sub, int cp)
    {
        var format = BinaryPrimitives.ReadUInt16BigEndian(font[sub..]);
        if (format == 12)
        {
            if (sub + 16 > font.Length) return 0;
            var groups = BinaryPrimitives.ReadUInt32BigEndian(font[(sub + 12)..]);
            for (var g = 0; g < groups; g++)
            {
                var at = sub + 16 + g * 12;
                if (at + 12 > font.Length) return 0;
                var start = BinaryPrimitives.ReadUInt32BigEndian(font[at..]);
                var end = BinaryPrimitives.ReadUInt32BigEndian(font[(at + 4)..]);
                if (cp >= start && cp <= end)
                    return (int)(BinaryPrimitives.ReadUInt32BigEndian(font[(at + 8)..]) + (uint)cp - start);
            }
            return 0;
        }

        if (format != 4 || cp > 0xFFFF || sub + 14 > font.Length) return 0;
        var segments = BinaryPrimitives.ReadUInt16BigEndian(font[(sub + 6)..]) / 2;
        var ends = sub + 14;
        // Two padding bytes separate the end codes from the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        if (ranges + segments * 2 > font.Length) return 0;
        for (var s = 0; s < segments; s++)
        {
            // Segments are sorted by end code, so the first one ending at or after cp is the sole
            // candidate; a start beyond cp means a gap.
            if (cp > BinaryPrimitives.ReadUInt16BigEndian(font[(ends + s * 2)..])) continue;
            var start = BinaryPrimitives.ReadUInt16BigEndian(font[(starts + s * 2)..]);
            if (cp < start) return 0;
            var delta = BinaryPrimitives.ReadInt16BigEndian(font[(deltas + s * 2)..]);
            var rangeAt = ranges + s * 2;
            var range = BinaryPrimitives.ReadUInt16BigEndian(font[rangeAt..]);
            // The sum wraps at 16 bits: codepoint 65 with delta -29 gives glyph 36.
            if (range == 0) return (cp + delta) & 0xFFFF;
            // The range offset counts in bytes from its own entry, not from the table's start, so
            // rangeAt is part of the sum.
            var at = rangeAt + range + (cp - start) * 2;
            if (at + 2 > font.Length) return 0;
            var glyph = BinaryPrimitives.ReadUInt16BigEndian(font[at..]);
            // Zero here means no glyph, so delta must not be added to it.
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }
}
