/*
 * Turns the bytes of a PNG file into a tightly packed RGBA array, four bytes per pixel, top row
 * first. TryDecode drives the steps in a fixed order: TryReadChunks checks the chunks and fills a
 * Header, TryInflate unpacks the joined image data to exactly the size that Header implies, and
 * Reconstruct undoes the row filters and spreads the samples over the output. The Header is the
 * state shared by the steps; it is complete once the chunks are read and only read after that. Bad
 * input travels up as false, and the exceptions that corrupt or huge data can raise are turned
 * into false too.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace StyleShowdown.Engine.Imaging;

/// <summary>Decodes PNG files of every standard colour type and bit depth, interlaced or not, into RGBA bytes.</summary>
internal static class PngDecoder
{
    /// <summary>Largest width or height accepted; bigger pictures are refused before any allocation.</summary>
    public const int MaxDimension = 8192;

    /// <summary>
    /// Origin and spacing of the seven interlace passes. Their rows lie back to back in the
    /// inflated data, so the order of entries matters. An 8x8 picture splits into 1, 1, 2, 4, 8, 16
    /// and 32 pixels, 64 together.
    /// </summary>
    private static readonly (int X, int Y, int Dx, int Dy)[] Adam7 =
    [
        (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2),
    ];

    private sealed class Header
    {
        public int Width;
        public int Height;
        public int BitDepth;
        public int ColorType;
        public bool Interlaced;
        public byte[]? Palette;          // RGBA per entry
        /// <summary>
        /// Samples are never negative, so -1 matches none and the picture stays opaque unless a
        /// tRNS chunk sets a value.
        /// </summary>
        public int TransparentGray = -1; // sample value at the file's bit depth
        public int TransparentR = -1, TransparentG = -1, TransparentB = -1;

        /// <summary>
        /// Colour type 3 has one channel because a pixel stores a palette index, not a colour.
        /// </summary>
        public int Channels => ColorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        public int BitsPerPixel => Channels * BitDepth;
        /// <summary>
        /// Distance in bytes to the left neighbour the filters predict from: 8 for 16-bit RGBA.
        /// Pixels smaller than a byte use the previous byte, so 1-bit grey gives 1, not 0.
        /// </summary>
        public int FilterStep => Math.Max(1, BitsPerPixel / 8);
        /// <summary>
        /// Rows are padded to whole bytes: 10 pixels of 1 bit take (10 + 7) / 8 = 2 bytes.
        /// </summary>
        public long RowBytes(int pixels) => ((long)pixels * BitsPerPixel + 7) / 8;
    }

    /// <summary>Decodes a whole file; false (and no pixels) on anything malformed or too large.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, out int width, out int height, out byte[] rgba)
    {
        width = height = 0;
        rgba = [];
        // ZLibStream reports corrupt data with InvalidDataException, and the size-dependent arrays
        // may not fit in memory; both mean a refused picture here. Other exception types still
        // reach the caller.
        try
        {
            if (!TryReadChunks(data, out var header, out var compressed)) return false;
            if (!TryInflate(header, compressed, out var raw)) return false;
            var pixels = new byte[checked(header.Width * header.Height * 4)];
            if (!Reconstruct(header, raw, pixels)) return false;
            // The results are set only after the last step has succeeded, so a failure leaves zero
            // sizes and an empty array.
            width = header.Width;
            height = header.Height;
            rgba = pixels;
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or OverflowException or OutOfMemoryException)
        {
            return false;
        }
    }

    private static bool TryReadChunks(ReadOnlySpan<byte> data, out Header header, out byte[] compressed)
    {
        header = new Header();
        compressed = [];
        // Settles the signature and guarantees at least 33 bytes. The sizes are dropped because
        // ReadHeader reads them again under the tighter MaxDimension limit.
        if (!PngHeader.TryRead(data, out _, out _)) return false;

        var idat = new MemoryStream();
        var seenHeader = false;
        var seenData = false;
        var pos = 8;
        while (true)
        {
            // A chunk takes at least 12 bytes: length, type and checksum of 4 each. This also
            // keeps the subtraction in the next check from going negative.
            if (data.Length - pos < 12) return false; // ran out before IEND
            var length = BinaryPrimitives.ReadUInt32BigEndian(data[pos..]);
            // Compared while still unsigned, so a huge length cannot turn negative in the cast or
            // carry the slices past the data.
            if (length > int.MaxValue || length > (uint)(data.Length - pos - 12)) return false;
            var len = (int)length;
            // The checksum covers type and body but not the length field, hence one slice for
            // both.
            var typeAndBody = data.Slice(pos + 4, 4 + len);
            var type = typeAndBody[..4];
            var body = typeAndBody[4..];
            if (Crc32.HashToUInt32(typeAndBody) != BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + len)..])) return false;
            pos += 12 + len;

            if (!seenHeader)
            {
                // The first chunk must be IHDR, since the meaning of PLTE and tRNS depends on the
                // colour type.
                if (!type.SequenceEqual("IHDR"u8) || !ReadHeader(body, header)) return false;
                seenHeader = true;
                continue;
            }

            if (type.SequenceEqual("IDAT"u8))
            {
                // One zlib stream may be cut anywhere between IDAT chunks, so the bodies are
                // joined before inflating.
                idat.Write(body);
                seenData = true;
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                // A palette has 1 to 256 RGB entries and must come before the image data.
                if (seenData || len % 3 != 0 || len == 0 || len > 256 * 3) return false;
                var entries = len / 3;
                var palette = new byte[entries * 4];
                for (var i = 0; i < entries; i++)
                {
                    palette[i * 4] = body[i * 3];
                    palette[i * 4 + 1] = body[i * 3 + 1];
                    palette[i * 4 + 2] = body[i * 3 + 2];
                    // Entries start opaque; a later tRNS chunk lowers the alpha in place.
                    palette[i * 4 + 3] = 255;
                }
                header.Palette = palette;
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                ReadTransparency(body, header);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
            else if ((type[0] & 0x20) == 0)
            {
                // Bit 0x20 is clear in upper-case letters, which mark critical chunks; gAMA,
                // starting with a lower-case g, is skipped instead. A second IHDR also ends up
                // here.
                return false; // an unknown critical chunk: we cannot show this picture correctly
            }
        }

        if (!seenData) return false;
        // ExpandRow reads the palette without a null check, so an indexed picture must not get
        // past this point without one.
        if (header.ColorType == 3 && header.Palette is null) return false;
        compressed = idat.ToArray();
        return true;
    }

    /// <summary>
    /// Fields are filled before all checks are done, so the header may be used only when this
    /// returns true.
    /// </summary>
    private static bool ReadHeader(ReadOnlySpan<byte> body, Header h)
    {
        if (body.Length != 13) return false;
        var w = BinaryPrimitives.ReadUInt32BigEndian(body);
        var hh = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        // Tested as unsigned values, before the casts to int. The limit bounds the later buffers:
        // 8192 x 8192 needs 268,435,456 bytes of RGBA, which fits an int.
        if (w == 0 || hh == 0 || w > MaxDimension || hh > MaxDimension) return false;
        h.Width = (int)w;
        h.Height = (int)hh;
        h.BitDepth = body[8];
        h.ColorType = body[9];
        // Compression and filter method must be 0, the only ones PNG defines; the last byte is 0
        // for plain or 1 for interlaced.
        if (body[10] != 0 || body[11] != 0 || body[12] > 1) return false;
        h.Interlaced = body[12] == 1;
        var depthOk = h.ColorType switch
        {
            0 => h.BitDepth is 1 or 2 or 4 or 8 or 16,
            3 => h.BitDepth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => h.BitDepth is 8 or 16,
            _ => false,
        };
        return depthOk;
    }

    /// <summary>
    /// Bodies too short for their colour type are ignored, not refused. Types 4 and 6 have no case
    /// because their pixels carry alpha themselves.
    /// </summary>
    private static void ReadTransparency(ReadOnlySpan<byte> body, Header h)
    {
        switch (h.ColorType)
        {
            case 3 when h.Palette is not null:
                // The list may be shorter than the palette: 2 bytes for 4 entries set entries 0
                // and 1, and the rest stay at 255.
                for (var i = 0; i < body.Length && i * 4 < h.Palette.Length; i++) h.Palette[i * 4 + 3] = body[i];
                break;
            case 0 when body.Length >= 2:
                h.TransparentGray = BinaryPrimitives.ReadUInt16BigEndian(body);
                break;
            case 2 when body.Length >= 6:
                h.TransparentR = BinaryPrimitives.ReadUInt16BigEndian(body);
                h.TransparentG = BinaryPrimitives.ReadUInt16BigEndian(body[2..]);
                h.TransparentB = BinaryPrimitives.ReadUInt16BigEndian(body[4..]);
                break;
        }
    }

    /// <summary>
    /// Counts the inflated bytes, with one filter byte in front of each row. A plain 10x4 picture
    /// of 1-bit pixels gives 4 * (1 + 2) = 12.
    /// </summary>
    private static long ExpectedSize(Header h)
    {
        if (!h.Interlaced) return h.Height * (1 + h.RowBytes(h.Width));
        long total = 0;
        foreach (var (x0, y0, dx, dy) in Adam7)
        {
            // Rounds up to the columns this pass touches. For the second pass (start 4, step 8)
            // width 5 gives 8 / 8 = 1 and width 4 gives 7 / 8 = 0. Reconstruct must use the same
            // formula, or its offsets drift from this total.
            var pw = (h.Width - x0 + dx - 1) / dx;
            var ph = (h.Height - y0 + dy - 1) / dy;
            if (pw > 0 && ph > 0) total += ph * (1 + h.RowBytes(pw));
        }
        return total;
    }

    /// <summary>
    /// The output size is fixed before inflating, so a small file that would unpack to far more is
    /// stopped after one surplus byte.
    /// </summary>
    private static bool TryInflate(Header h, byte[] compressed, out byte[] raw)
    {
        raw = [];
        var expected = ExpectedSize(h);
        if (expected > int.MaxValue) return false;
        var buffer = new byte[expected];
        using var z = new ZLibStream(new MemoryStream(compressed, writable: false), CompressionMode.Decompress);
        // A single read may return fewer bytes than asked, so this keeps reading until the buffer
        // is full; a shortfall means the stream ended early.
        if (z.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) != buffer.Length) return false;
        Span<byte> extra = stackalloc byte[1];
        if (z.Read(extra) != 0) return false; // more data than the header announces
        raw = buffer;
        return true;
    }

    private static bool Reconstruct(Header h, byte[] raw, byte[] rgba)
    {
        // Passed by reference so that each pass continues where the one before it stopped.
        var offset = 0;
        if (!h.Interlaced)
            return UnfilterPass(h, raw, ref offset, h.Width, h.Height, rgba, 0, 0, 1, 1);
        foreach (var (x0, y0, dx, dy) in Adam7)
        {
            var pw = (h.Width - x0 + dx - 1) / dx;
            var ph = (h.Height - y0 + dy - 1) / dy;
            // An empty pass has no rows in the data, not even filter bytes.
            if (pw <= 0 || ph <= 0) continue;
            if (!UnfilterPass(h, raw, ref offset, pw, ph, rgba, x0, y0, dx, dy)) return false;
        }
        return true;
    }

    /// <summary>
    /// Restores the rows in place inside raw, because each row is predicted from the restored bytes
    /// of the one above. The indexing relies on TryInflate having delivered the full expected size.
    /// </summary>
    private static bool UnfilterPass(Header h, byte[] raw, ref int offset, int pw, int ph, byte[] rgba, int x0, int y0, int dx, int dy)
    {
        var rowBytes = (int)h.RowBytes(pw);
        var step = h.FilterStep;
        // Starts empty for each pass: the first row of a pass has no row above it, even when
        // earlier passes came before.
        var previous = Span<byte>.Empty;
        for (var y = 0; y < ph; y++)
        {
            var filter = raw[offset];
            var row = raw.AsSpan(offset + 1, rowBytes);
            if (!Unfilter(filter, row, previous, step)) return false;
            var outY = y0 + y * dy;
            // Row y of the pass lands on output row y0 + y * dy, and its pixels dx columns apart.
            // In the second pass pixel 1 goes to column 4 + 8 = 12.
            ExpandRow(h, row, pw, rgba.AsSpan((outY * h.Width + x0) * 4), dx * 4);
            previous = row;
            offset += rowBytes + 1;
        }
        return true;
    }

    /// <summary>
    /// Adds the prediction back to each byte, modulo 256: a stored 10 with prediction 250 gives 4.
    /// Neighbours outside the picture count as 0, which is why the loops treat the first bpp bytes
    /// apart.
    /// </summary>
    private static bool Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> prior, int bpp)
    {
        var hasPrior = !prior.IsEmpty;
        switch (filter)
        {
            case 0:
                return true;
            case 1:
                // Must run left to right, since row[i - bpp] has to be restored already.
                for (var i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
                return true;
            case 2:
                if (!hasPrior) return true;
                for (var i = 0; i < row.Length; i++) row[i] += prior[i];
                return true;
            case 3:
                if (!hasPrior)
                {
                    for (var i = bpp; i < row.Length; i++) row[i] += (byte)(row[i - bpp] >> 1);
                    return true;
                }
                for (var i = 0; i < bpp && i < row.Length; i++) row[i] += (byte)(prior[i] >> 1);
                // The sum is an int, so it does not wrap before halving: 200 and 100 give 150.
                for (var i = bpp; i < row.Length; i++) row[i] += (byte)((row[i - bpp] + prior[i]) >> 1);
                return true;
            case 4:
                if (!hasPrior)
                {
                    // Paeth with an all-zero prior row reduces to Sub.
                    for (var i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
                    return true;
                }
                for (var i = 0; i < bpp && i < row.Length; i++) row[i] += prior[i];
                for (var i = bpp; i < row.Length; i++)
                    row[i] += Paeth(row[i - bpp], prior[i], prior[i - bpp]);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Picks the neighbour (a left, b above, c above left) closest to a + b - c. Ties go to a, then
    /// b, and both directions must agree on that. For 50, 60, 50 the estimate is 60, so b wins.
    /// PngEncoder calls this too.
    /// </summary>
    internal static byte Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return (byte)a;
        return pb <= pc ? (byte)b : (byte)c;
    }

    /// <summary>Converts one unfiltered row to RGBA, writing pixels <paramref name="stride"/> bytes apart.</summary>
    private static void ExpandRow(Header h, ReadOnlySpan<byte> row, int count, Span<byte> dst, int stride)
    {
        var o = 0;
        switch (h.ColorType, h.BitDepth)
        {
            case (6, 8):
                // Adjacent output pixels already have the layout of the row, so it is copied
                // whole.
                if (stride == 4) { row[..(count * 4)].CopyTo(dst); return; }
                for (var i = 0; i < count; i++, o += stride) row.Slice(i * 4, 4).CopyTo(dst[o..]);
                return;
            case (2, 8):
                for (var i = 0; i < count; i++, o += stride)
                {
                    byte r = row[i * 3], g = row[i * 3 + 1], b = row[i * 3 + 2];
                    dst[o] = r; dst[o + 1] = g; dst[o + 2] = b;
                    dst[o + 3] = r == h.TransparentR && g == h.TransparentG && b == h.TransparentB ? (byte)0 : (byte)255;
                }
                return;
            case (4, 8):
                for (var i = 0; i < count; i++, o += stride)
                {
                    var v = row[i * 2];
                    dst[o] = v; dst[o + 1] = v; dst[o + 2] = v; dst[o + 3] = row[i * 2 + 1];
                }
                return;
            case (6, 16):
                for (var i = 0; i < count; i++, o += stride)
                    for (var c = 0; c < 4; c++) dst[o + c] = row[i * 8 + c * 2];
                return;
            case (2, 16):
                for (var i = 0; i < count; i++, o += stride)
                {
                    // Both bytes are needed because the transparent colour is compared at full
                    // depth; 0x1234 and 0x1235 look alike in 8 bits but only one may match.
                    var r = BinaryPrimitives.ReadUInt16BigEndian(row[(i * 6)..]);
                    var g = BinaryPrimitives.ReadUInt16BigEndian(row[(i * 6 + 2)..]);
                    var b = BinaryPrimitives.ReadUInt16BigEndian(row[(i * 6 + 4)..]);
                    dst[o] = (byte)(r >> 8); dst[o + 1] = (byte)(g >> 8); dst[o + 2] = (byte)(b >> 8);
                    dst[o + 3] = r == h.TransparentR && g == h.TransparentG && b == h.TransparentB ? (byte)0 : (byte)255;
                }
                return;
            case (4, 16):
                for (var i = 0; i < count; i++, o += stride)
                {
                    var v = row[i * 4];
                    dst[o] = v; dst[o + 1] = v; dst[o + 2] = v; dst[o + 3] = row[i * 4 + 2];
                }
                return;
        }

        // Grey and palette rows, one sample per pixel at 1, 2, 4, 8 or 16 bits.
        var depth = h.BitDepth;
        var max = (1 << depth) - 1;
        for (var i = 0; i < count; i++, o += stride)
        {
            int sample;
            if (depth == 16) sample = BinaryPrimitives.ReadUInt16BigEndian(row[(i * 2)..]);
            else if (depth == 8) sample = row[i];
            else
            {
                // Samples are packed from the high bit down. At 2 bits, pixel 5 starts at bit 10:
                // byte 1, shifted right by 8 - 2 - 2 = 4.
                var bit = i * depth;
                sample = (row[bit >> 3] >> (8 - depth - (bit & 7))) & max;
            }

            if (h.ColorType == 3)
            {
                var palette = h.Palette!;
                if (sample * 4 >= palette.Length)
                {
                    // Out-of-range indices show as opaque black rather than failing the whole picture.
                    dst[o] = 0; dst[o + 1] = 0; dst[o + 2] = 0; dst[o + 3] = 255;
                    continue;
                }
                palette.AsSpan(sample * 4, 4).CopyTo(dst[o..]);
            }
            else
            {
                // Stretches the range to 0..255: at 2 bits, samples 0 to 3 become 0, 85, 170 and
                // 255.
                var v = depth == 16 ? (byte)(sample >> 8) : (byte)(sample * 255 / max);
                dst[o] = v; dst[o + 1] = v; dst[o + 2] = v;
                // Compares the sample before scaling, since tRNS gives its value at the file's
                // depth.
                dst[o + 3] = sample == h.TransparentGray ? (byte)0 : (byte)255;
            }
        }
    }
}
