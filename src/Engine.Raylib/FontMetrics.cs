using System.Buffers.Binary;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// Vertical metrics of a TrueType face, read from its 'head' and 'hhea' tables.
/// The game's font sizes are em sizes; the rasteriser sizes a face by ascent minus descent,
/// so a face is loaded at <see cref="RasterPerEm"/> times the em size.
/// </summary>
internal readonly record struct FontMetrics(int UnitsPerEm, int Ascender, int Descender, int LineGap)
{
    /// <summary>Used when a file cannot be read: a typical face.</summary>
    public static readonly FontMetrics Default = new(1000, 900, -300, 0);

    /// <summary>Rasteriser size per em (ascent minus descent in ems).</summary>
    public float RasterPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    /// <summary>Line advance per rasteriser size unit (includes the face's line gap).</summary>
    public float LineAdvancePerRaster => (Ascender - Descender + LineGap) / (float)(Ascender - Descender);

    /// <summary>Reads the metrics, or returns null for data that is not a usable TrueType/OpenType face.</summary>
    public static FontMetrics? Read(ReadOnlySpan<byte> font)
    {
        var head = TrueType.FindTable(font, "head"u8, 54);
        var hhea = TrueType.FindTable(font, "hhea"u8, 36);
        if (head < 0 || hhea < 0) return null;
        var upem = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        var asc = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        var desc = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        var gap = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 8)..]);
        if (upem == 0 || asc - desc <= 0) return null;
        return new FontMetrics(upem, asc, desc, Math.Max((short)0, gap));
    }
}
