/*
 * Turns a sample function into the bytes of a PNG: the rows are packed into a raw stream, either
 * whole or as seven interlaced passes, then compressed and wrapped with the header and optional
 * chunks. A caller may edit the chunk list before it is assembled, and lengths and checksums are
 * computed only then, so an edited file stays well formed around the edit. The compressing and
 * assembling steps can also be called alone to build files by hand.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace StyleShowdown.Engine.Tests.Imaging;

/// <summary>
/// Builds PNG files sample by sample, independently of the engine's encoder (own CRC, no filtering),
/// so decoder tests do not lean on the code under test.
/// </summary>
internal static class PngFixture
{
    /// <summary>
    /// The sample function returns the channels of one pixel at full depth, as many as the colour
    /// type needs. Nothing is checked against depth or colour type, which lets tests build files
    /// that break the rules.
    /// </summary>
    public static byte[] Build(int width, int height, int bitDepth, int colorType, Func<int, int, int[]> samples,
        bool interlaced = false, byte[]? plte = null, byte[]? trns = null, Action<List<(string, byte[])>>? editChunks = null)
    {
        var raw = new MemoryStream();
        if (!interlaced)
        {
            WritePass(raw, width, height, bitDepth, (x, y) => samples(x, y));
        }
        else
        {
            // One entry per Adam7 pass: first column, first row, column step, row step.
            int[][] passes = [[0, 0, 8, 8], [4, 0, 8, 8], [0, 4, 4, 8], [2, 0, 4, 4], [0, 2, 2, 4], [1, 0, 2, 2], [0, 1, 1, 2]];
            foreach (var p in passes)
            {
                // Rounds up the number of columns the pass touches: at width 11 the first pass has
                // (11 + 7) / 8 = 2, columns 0 and 8. At width 1 the second has (1 - 4 + 7) / 8 = 0
                // and is left out, as an empty pass has no filter bytes either.
                var pw = (width - p[0] + p[2] - 1) / p[2];
                var ph = (height - p[1] + p[3] - 1) / p[3];
                if (pw <= 0 || ph <= 0) continue;
                WritePass(raw, pw, ph, bitDepth, (x, y) => samples(p[0] + x * p[2], p[1] + y * p[3]));
            }
        }

        var ihdr = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(ihdr, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(ihdr.AsSpan(4), (uint)height);
        ihdr[8] = (byte)bitDepth;
        ihdr[9] = (byte)colorType;
        ihdr[12] = (byte)(interlaced ? 1 : 0);

        var chunks = new List<(string, byte[])> { ("IHDR", ihdr) };
        if (plte is not null) chunks.Add(("PLTE", plte));
        if (trns is not null) chunks.Add(("tRNS", trns));
        chunks.Add(("IDAT", Deflate(raw.ToArray())));
        chunks.Add(("IEND", []));
        editChunks?.Invoke(chunks);
        return Assemble(chunks);
    }

    public static byte[] Deflate(byte[] raw)
    {
        var ms = new MemoryStream();
        // The stream has to be closed before the bytes are taken, since closing writes the last
        // block and the zlib checksum.
        using (var z = new ZLibStream(ms, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
        return ms.ToArray();
    }

    public static byte[] Assemble(IEnumerable<(string Type, byte[] Body)> chunks)
    {
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        foreach (var (type, body) in chunks)
        {
            var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
            var word = new byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(word, (uint)body.Length);
            png.Write(word);
            png.Write(typeBytes);
            png.Write(body);
            // The checksum covers type and body but not the length; the four-byte buffer is
            // reused, as the length has already been written.
            BinaryPrimitives.WriteUInt32BigEndian(word, BitwiseCrc([.. typeBytes, .. body]));
            png.Write(word);
        }
        return png.ToArray();
    }

    private static void WritePass(Stream raw, int w, int h, int depth, Func<int, int, int[]> samples)
    {
        for (var y = 0; y < h; y++)
        {
            // Each row starts with its filter type, and 0 means the bytes are stored unfiltered.
            raw.WriteByte(0);
            var bits = new List<int>();
            for (var x = 0; x < w; x++) bits.AddRange(samples(x, y));
            if (depth == 16)
            {
                foreach (var s in bits) { raw.WriteByte((byte)(s >> 8)); raw.WriteByte((byte)s); }
            }
            else if (depth == 8)
            {
                foreach (var s in bits) raw.WriteByte((byte)s);
            }
            else
            {
                // Samples are packed from the high bit down and each row ends on a whole byte: 11
                // one-bit samples fill one byte, and the last 3 are shifted left by 5 in a second.
                // Samples must be below 1 << depth, as they are not masked and would spill into
                // their neighbours.
                int acc = 0, used = 0;
                foreach (var s in bits)
                {
                    acc = (acc << depth) | s;
                    used += depth;
                    if (used == 8) { raw.WriteByte((byte)acc); acc = 0; used = 0; }
                }
                if (used > 0) raw.WriteByte((byte)(acc << (8 - used)));
            }
        }
    }

    private static uint BitwiseCrc(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            // The negated low bit is a mask of all ones or all zeros, so the polynomial is applied
            // only when a 1 is shifted out.
            for (var k = 0; k < 8; k++) crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
        }
        return ~crc;
    }
}
