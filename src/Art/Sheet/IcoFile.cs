using System.Buffers.Binary;

namespace StyleShowdown.Art.Sheet;

/// <summary>Packs square pictures into a Windows .ico file, each stored as PNG (read by every Windows since Vista).</summary>
public static class IcoFile
{
    /// <summary>The bytes of an .ico holding the pictures in the given order; sizes from 1 to 256 pixels.</summary>
    public static byte[] Encode(IReadOnlyList<ArtImage> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        ArgumentOutOfRangeException.ThrowIfZero(images.Count);
        var pngs = new List<byte[]>(images.Count);
        foreach (var image in images)
        {
            if (image.Width != image.Height || image.Width is < 1 or > 256)
                throw new ArgumentException($"an icon picture must be square and at most 256 pixels, not {image.Width} x {image.Height}", nameof(images));
            pngs.Add(ArtSheet.EncodePng(image));
        }

        const int header = 6, entry = 16;
        var offset = header + (entry * images.Count);
        var bytes = new byte[offset + pngs.Sum(p => p.Length)];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type 1 = icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        for (var i = 0; i < images.Count; i++)
        {
            var e = span[(header + (entry * i))..];
            // 0 in the width and height bytes means 256.
            e[0] = (byte)(images[i].Width & 0xFF);
            e[1] = (byte)(images[i].Height & 0xFF);
            BinaryPrimitives.WriteUInt16LittleEndian(e[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(e[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(e[8..], (uint)pngs[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(e[12..], (uint)offset);
            pngs[i].CopyTo(span[offset..]);
            offset += pngs[i].Length;
        }
        return bytes;
    }
}
