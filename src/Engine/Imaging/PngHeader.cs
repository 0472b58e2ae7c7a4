using System.Buffers.Binary;
using System.IO.Hashing;

namespace StyleShowdown.Engine.Imaging;

/// <summary>Reads the size of a PNG picture from its first bytes without decoding it.</summary>
public static class PngHeader
{
    internal static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Length of the signature plus the header chunk: the bytes <see cref="TryRead"/> needs.</summary>
    public const int Length = 33;

    /// <summary>
    /// Reads width and height from the signature and header chunk (checksum verified).
    /// False when the bytes do not start like a PNG file; the sizes are then 0.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = 0;
        height = 0;
        if (data.Length < Length || !data[..8].SequenceEqual(Signature)) return false;
        if (BinaryPrimitives.ReadUInt32BigEndian(data[8..]) != 13) return false;
        if (!data.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        if (Crc32.HashToUInt32(data.Slice(12, 17)) != BinaryPrimitives.ReadUInt32BigEndian(data[29..])) return false;
        var w = BinaryPrimitives.ReadUInt32BigEndian(data[16..]);
        var h = BinaryPrimitives.ReadUInt32BigEndian(data[20..]);
        if (w == 0 || h == 0 || w > int.MaxValue || h > int.MaxValue) return false;
        width = (int)w;
        height = (int)h;
        return true;
    }
}
