using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using K4os.Compression.LZ4;
using StyleShowdown.Art;

namespace StyleShowdown.Game.Art;

/// <summary>
/// One cached picture on disk: a 32-byte header (magic, format, width, height, stored length,
/// key length, checksum of the stored bytes), the key in UTF-8, then the RGBA packed with LZ4.
/// The art is mostly flat colour and clear space, so LZ4 shrinks it five- to ten-fold and still
/// unpacks faster than the disk could hand over raw pixels; PNG would be many times slower.
/// </summary>
internal static class ArtFile
{
    public const string Extension = ".art";
    public const string TempExtension = ".tmp";
    private const uint Magic = 0x54524153; // "SART"
    private const int Format = 2;
    private const int HeaderSize = 32;
    private const int MaxSide = 16384;
    private const int MaxKeyBytes = 4096;

    /// <summary>
    /// A file name that cannot leave its folder: safe characters only, never starting with a dot,
    /// with a hash of the whole key so keys that clean up alike ("a/b", "a_b") stay apart.
    /// </summary>
    public static string FileName(string key)
    {
        var sb = new StringBuilder(Math.Min(key.Length, 80) + 16);
        foreach (var c in key)
        {
            if (sb.Length == 80) break;
            sb.Append(IsSafe(c) ? c : '_');
        }
        if (sb.Length > 0 && sb[0] == '.') sb[0] = '_';
        sb.Append('-').Append(XxHash3.HashToUInt64(Encoding.UTF8.GetBytes(key)).ToString("x16", System.Globalization.CultureInfo.InvariantCulture));
        sb.Append(Extension);
        return sb.ToString();
    }

    public static bool IsSafe(char c) => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.';

    /// <summary>Reads a cached picture; null when the file is missing, damaged or belongs to another key.</summary>
    public static ArtImage? TryRead(string path, string key)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderSize];
            if (file.Length < HeaderSize) return null;
            file.ReadExactly(header);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return null;
            if (BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != Format) return null;
            var width = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            var height = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
            var stored = BinaryPrimitives.ReadInt32LittleEndian(header[16..]);
            var keyLength = BinaryPrimitives.ReadInt32LittleEndian(header[20..]);
            var checksum = BinaryPrimitives.ReadUInt64LittleEndian(header[24..]);
            if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide) return null;
            var length = width * height * 4;
            if (stored <= 0 || stored > LZ4Codec.MaximumOutputSize(length) || keyLength is < 0 or > MaxKeyBytes) return null;
            if (file.Length != (long)HeaderSize + keyLength + stored) return null;

            var keyBytes = new byte[keyLength];
            file.ReadExactly(keyBytes);
            if (!keyBytes.AsSpan().SequenceEqual(Encoding.UTF8.GetBytes(key))) return null;
            // Not from the shared pool: it keeps a buffer of each size for every core that ever read a picture,
            // megabytes that stay for the run; this one goes with the next collection.
            var packed = GC.AllocateUninitializedArray<byte>(stored);
            file.ReadExactly(packed);
            if (Checksum(packed) != checksum) return null;
            var rgba = new byte[length];
            if (LZ4Codec.Decode(packed, rgba) != length) return null;
            return new ArtImage(width, height, rgba) { Name = key };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes a picture to a temporary file and moves it into place, so a reader never sees half a file.
    /// Returns the bytes the file takes.
    /// </summary>
    public static long Write(string path, string key, ArtImage image)
    {
        // Not from the shared pool: a picture is written once, and the pool would keep a 16 MB array per thread
        // that ever packed a full-screen one for the rest of the run.
        var packed = new byte[LZ4Codec.MaximumOutputSize(image.Rgba.Length)];
        var stored = LZ4Codec.Encode(image.Rgba, packed, LZ4Level.L00_FAST);
        if (stored <= 0) throw new InvalidOperationException($"picture '{key}' could not be packed");
        return Write(path, key, image, packed.AsSpan(0, stored));
    }

    private static long Write(string path, string key, ArtImage image, ReadOnlySpan<byte> packed)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        Span<byte> header = stackalloc byte[HeaderSize];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], Format);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], image.Height);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], packed.Length);
        BinaryPrimitives.WriteInt32LittleEndian(header[20..], keyBytes.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(header[24..], Checksum(packed));

        var temp = path + "." + Guid.NewGuid().ToString("N") + TempExtension;
        try
        {
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1))
            {
                file.Write(header);
                file.Write(keyBytes);
                file.Write(packed);
            }
            File.Move(temp, path, overwrite: true);
            return HeaderSize + keyBytes.Length + packed.Length;
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // Catches torn or bit-rotted files; not a security measure, the folder is the player's own.
    internal static ulong Checksum(ReadOnlySpan<byte> data) => XxHash3.HashToUInt64(data);
}
