using System.Buffers.Binary;
using System.IO.Compression;

namespace StyleShowdown.Engine;

/// <summary>Writes 8-bit RGBA PNG files, choosing a filter per row.</summary>
internal static class PngEncoder
{
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, CompressionLevel level = CompressionLevel.Fastest)
    {
        var stride = width * 4;
        var output = new MemoryStream(rgba.Length / 3 + 1024);
        output.Write(PngHeader.Signature);

        Span<byte> ihdr = stackalloc byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(ihdr, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(ihdr[4..], (uint)height);
        ihdr[8] = 8;  // bit depth
        ihdr[9] = 6;  // RGBA
        ihdr[10] = 0;
        ihdr[11] = 0;
        ihdr[12] = 0;
        WriteChunk(output, "IHDR"u8, ihdr);

        var compressed = new MemoryStream(rgba.Length / 3 + 1024);
        using (var z = new ZLibStream(compressed, level, leaveOpen: true))
        {
            var candidates = new byte[5][];
            for (var f = 0; f < 5; f++) candidates[f] = new byte[stride + 1];
            ReadOnlySpan<byte> prior = default;
            for (var y = 0; y < height; y++)
            {
                var row = rgba.Slice(y * stride, stride);
                z.Write(PickFilter(row, prior, candidates));
                prior = row;
            }
        }

        WriteChunk(output, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(output, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    /// <summary>Filters the row every way and keeps the one with the smallest sum of absolute values, the usual heuristic.</summary>
    private static byte[] PickFilter(ReadOnlySpan<byte> row, ReadOnlySpan<byte> prior, byte[][] candidates)
    {
        const int bpp = 4;
        var n = row.Length;
        var hasPrior = !prior.IsEmpty;
        var none = candidates[0];
        none[0] = 0;
        row.CopyTo(none.AsSpan(1));
        var best = none;
        var bestScore = Score(none);
        if (!hasPrior)
        {
            var sub = candidates[1];
            sub[0] = 1;
            for (var i = 0; i < n; i++) sub[i + 1] = (byte)(row[i] - (i >= bpp ? row[i - bpp] : 0));
            return Score(sub) < bestScore ? sub : best;
        }

        var s = candidates[1]; var u = candidates[2]; var a = candidates[3]; var p = candidates[4];
        s[0] = 1; u[0] = 2; a[0] = 3; p[0] = 4;
        for (var i = 0; i < bpp; i++)
        {
            int x = row[i], b = prior[i];
            s[i + 1] = (byte)x;
            u[i + 1] = (byte)(x - b);
            a[i + 1] = (byte)(x - (b >> 1));
            p[i + 1] = (byte)(x - b);
        }
        for (var i = bpp; i < n; i++)
        {
            int x = row[i], left = row[i - bpp], up = prior[i], diag = prior[i - bpp];
            s[i + 1] = (byte)(x - left);
            u[i + 1] = (byte)(x - up);
            a[i + 1] = (byte)(x - ((left + up) >> 1));
            p[i + 1] = (byte)(x - PngDecoder.Paeth(left, up, diag));
        }
        for (var f = 1; f < 5; f++)
        {
            var score = Score(candidates[f]);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidates[f];
            }
        }
        return best;
    }

    private static long Score(byte[] filtered)
    {
        long sum = 0;
        for (var i = 1; i < filtered.Length; i++)
        {
            int v = (sbyte)filtered[i];
            sum += v < 0 ? -v : v;
        }
        return sum;
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)body.Length);
        output.Write(word);
        output.Write(type);
        output.Write(body);
        var crc = ~Crc32.Update(Crc32.Update(0xFFFFFFFFu, type), body);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
