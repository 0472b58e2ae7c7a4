/*
 * Builds a PNG file in memory from packed RGBA bytes: signature, header chunk, one image data
 * chunk and end chunk. Encode walks the rows from the top and gives each to PickFilter, which
 * tries the PNG row filters and returns the version that Score rates lowest, ready for the
 * compressor. FilterVectorized and PaethHalf do the bulk of the filtering in 16-byte blocks and
 * must yield the same bytes as the scalar loop, because PngDecoder undoes both the same way.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.Intrinsics;
using System.IO.Hashing;

namespace StyleShowdown.Engine.Imaging;

/// <summary>Writes 8-bit RGBA PNG files, choosing a filter per row.</summary>
internal static class PngEncoder
{
    /// <summary>
    /// Expects at least width * height * 4 bytes; with fewer, slicing a row throws.
    /// </summary>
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
        // The block must close before the result is read, since disposing writes the last
        // compressed data and the zlib checksum. leaveOpen keeps the memory stream usable for its
        // Length afterwards.
        using (var z = new ZLibStream(compressed, level, leaveOpen: true))
        {
            // One buffer per filter, each with room for the filter byte in front, reused for all
            // rows. What PickFilter returns is therefore valid only until its next call.
            var candidates = new byte[5][];
            for (var f = 0; f < 5; f++) candidates[f] = new byte[stride + 1];
            ReadOnlySpan<byte> prior = default;
            for (var y = 0; y < height; y++)
            {
                var row = rgba.Slice(y * stride, stride);
                z.Write(PickFilter(row, prior, candidates));
                // The unfiltered row is kept, because the decoder predicts from restored bytes.
                prior = row;
            }
        }

        // The inner buffer is usually longer than what was written, so it is cut to Length.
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
        // Above the first row everything counts as 0, so Up would equal None and Paeth would equal
        // Sub; only Sub is tried against None.
        if (!hasPrior)
        {
            var sub = candidates[1];
            sub[0] = 1;
            // The cast wraps modulo 256, which the decoder's addition reverses: 5 - 250 becomes
            // 11, and 250 + 11 gives 5 again.
            for (var i = 0; i < n; i++) sub[i + 1] = (byte)(row[i] - (i >= bpp ? row[i - bpp] : 0));
            return Score(sub) < bestScore ? sub : best;
        }

        var s = candidates[1]; var u = candidates[2]; var a = candidates[3]; var p = candidates[4];
        s[0] = 1; u[0] = 2; a[0] = 3; p[0] = 4;
        // The first pixel has no left neighbour, so Sub keeps the byte, Average halves the one
        // above, and Paeth always predicts the one above.
        for (var i = 0; i < bpp; i++)
        {
            int x = row[i], b = prior[i];
            s[i + 1] = (byte)x;
            u[i + 1] = (byte)(x - b);
            a[i + 1] = (byte)(x - (b >> 1));
            p[i + 1] = (byte)(x - b);
        }
        var start = bpp;
        // Returns the first index not yet filtered. A 40-byte row does 4..19 and 20..35 in blocks
        // and leaves 36..39 to the loop below.
        if (Vector128.IsHardwareAccelerated) start = FilterVectorized(row, prior, s, u, a, p);
        for (var i = start; i < n; i++)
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
            // Strictly less, so on a tie the lower filter number stays.
            if (score < bestScore)
            {
                bestScore = score;
                best = candidates[f];
            }
        }
        return best;
    }

    /// <summary>Sub, Up, Average and Paeth for 16 bytes at a time; returns where the scalar loop takes over.</summary>
    private static int FilterVectorized(ReadOnlySpan<byte> row, ReadOnlySpan<byte> prior, byte[] s, byte[] u, byte[] a, byte[] p)
    {
        const int bpp = 4;
        var i = bpp;
        // Starting at bpp keeps the loads at i - bpp inside the row. The blocks are independent
        // because they read only source rows, never filtered output.
        for (; i + 16 <= row.Length; i += 16)
        {
            var x = Vector128.Create(row.Slice(i, 16));
            var left = Vector128.Create(row.Slice(i - bpp, 16));
            var up = Vector128.Create(prior.Slice(i, 16));
            var diag = Vector128.Create(prior.Slice(i - bpp, 16));

            (x - left).CopyTo(s.AsSpan(i + 1));
            (x - up).CopyTo(u.AsSpan(i + 1));
            // For 200 and 101 the shared bits are 64 and half the differing bits 173 is 86,
            // together 150.
            var average = (left & up) + Vector128.ShiftRightLogical(left ^ up, 1); // floor((l + u) / 2) without overflow
            (x - average).CopyTo(a.AsSpan(i + 1));

            // Widened to 16 bits because a + b - 2c runs from -510 to 510. The chosen values are
            // bytes again, so narrowing loses nothing.
            var (pl, ph) = (PaethHalf(Vector128.WidenLower(left), Vector128.WidenLower(up), Vector128.WidenLower(diag)),
                            PaethHalf(Vector128.WidenUpper(left), Vector128.WidenUpper(up), Vector128.WidenUpper(diag)));
            (x - Vector128.Narrow(pl, ph)).CopyTo(p.AsSpan(i + 1));
        }
        return i;
    }

    /// <summary>
    /// Same choice and tie order as PngDecoder.Paeth, with the estimate cancelled out: its distance
    /// to a is |b - c|, to b is |a - c|, and to c is |a + b - 2c|.
    /// </summary>
    private static Vector128<ushort> PaethHalf(Vector128<ushort> left, Vector128<ushort> up, Vector128<ushort> diag)
    {
        var a = left.AsInt16();
        var b = up.AsInt16();
        var c = diag.AsInt16();
        var pa = Vector128.Abs(b - c);
        var pb = Vector128.Abs(a - c);
        var pc = Vector128.Abs(a + b - c - c);
        var takeA = Vector128.LessThanOrEqual(pa, pb) & Vector128.LessThanOrEqual(pa, pc);
        var takeB = Vector128.LessThanOrEqual(pb, pc);
        return Vector128.ConditionalSelect(takeA, a, Vector128.ConditionalSelect(takeB, b, c)).AsUInt16();
    }

    /// <summary>
    /// Skips the filter byte and reads the rest as signed, so 255 counts as 1, a small step down,
    /// and 128 counts as 128.
    /// </summary>
    private static long Score(byte[] filtered)
    {
        var data = filtered.AsSpan(1);
        long sum = 0;
        var i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var acc = Vector128<ushort>.Zero;
            var rounds = 0;
            for (; i + 16 <= data.Length; i += 16)
            {
                var magnitude = Vector128.Abs(Vector128.Create(data.Slice(i, 16)).AsSByte()).AsByte(); // -128 reads as 128
                var (lo, hi) = Vector128.Widen(magnitude);
                acc += lo + hi;
                if (++rounds == 120) // 120 * 510 still fits a ushort lane
                {
                    sum += SumLanes(acc);
                    acc = Vector128<ushort>.Zero;
                    rounds = 0;
                }
            }
            // Adds the rounds gathered since the last flush.
            sum += SumLanes(acc);
        }
        // Takes the tail shorter than 16 bytes, or the whole row without vector hardware.
        for (; i < data.Length; i++)
        {
            int v = (sbyte)data[i];
            sum += v < 0 ? -v : v;
        }
        return sum;
    }

    /// <summary>
    /// Widens first, because the eight lanes together can exceed a ushort.
    /// </summary>
    private static long SumLanes(Vector128<ushort> acc)
    {
        var (lo, hi) = Vector128.Widen(acc);
        return Vector128.Sum(lo + hi);
    }

    /// <summary>
    /// The length counts the body alone while the checksum covers type and body, matching what
    /// TryReadChunks verifies. An empty body, as for IEND, makes a 12-byte chunk.
    /// </summary>
    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)body.Length);
        output.Write(word);
        output.Write(type);
        output.Write(body);
        var crc32 = new Crc32();
        crc32.Append(type);
        crc32.Append(body);
        var crc = crc32.GetCurrentHashAsUInt32();
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
