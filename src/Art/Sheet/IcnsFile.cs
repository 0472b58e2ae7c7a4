using System.Buffers.Binary;
using System.Text;

namespace StyleShowdown.Art.Sheet;

/// <summary>Packs square pictures into a macOS .icns file, each stored as PNG under its size's type code.</summary>
public static class IcnsFile
{
    private static readonly Dictionary<int, string> TypeBySize = new()
    {
        [16] = "icp4", [32] = "icp5", [64] = "icp6", [128] = "ic07", [256] = "ic08", [512] = "ic09", [1024] = "ic10",
    };

    /// <summary>Whether a picture of this size can go into an .icns.</summary>
    public static bool Supports(int size) => TypeBySize.ContainsKey(size);

    /// <summary>The bytes of an .icns holding the pictures (each square, 16, 32, 64, 128, 256, 512 or 1024 pixels).</summary>
    public static byte[] Encode(IReadOnlyList<ArtImage> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        ArgumentOutOfRangeException.ThrowIfZero(images.Count);
        using var body = new MemoryStream();
        Span<byte> head = stackalloc byte[8];
        foreach (var image in images)
        {
            if (image.Width != image.Height || !TypeBySize.TryGetValue(image.Width, out var type))
                throw new ArgumentException($"no .icns slot for a {image.Width} x {image.Height} picture", nameof(images));
            var png = ArtSheet.EncodePng(image);
            Encoding.ASCII.GetBytes(type, head);
            BinaryPrimitives.WriteUInt32BigEndian(head[4..], (uint)(8 + png.Length));
            body.Write(head);
            body.Write(png);
        }
        var bytes = new byte[8 + body.Length];
        Encoding.ASCII.GetBytes("icns", bytes);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), (uint)bytes.Length);
        body.ToArray().CopyTo(bytes, 8);
        return bytes;
    }
}
