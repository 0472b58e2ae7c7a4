/*
 * Tests the PNG decoder, encoder and header reader against pixels computed apart from them.
 * Formulas give the samples of each pixel; PngFixture turns them into a file, and Expected works
 * out the RGBA bytes the decoder should make of them. Encoding is tested by a round trip, and
 * damaged files, each broken in one named way, must be refused without touching the target
 * texture. Pixels are compared as four bytes each, row after row, so pixel (x, y) starts at (y *
 * width + x) * 4.
 */
using System.Buffers.Binary;

namespace StyleShowdown.Engine.Tests.Imaging;

public class PngTests
{
    // A 5x5 RGBA picture made outside .NET (Python's zlib and crc32), rows filtered None, Sub, Up, Average, Paeth.
    private const string KnownFile =
        "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFCAYAAACNbyblAAAAWUlEQVR42mNgYPjfYMTwuiuF4fqUaQyH551gWL+CkZ3hYasR7xsuZMzEzvCIlZ0XiKWAWB2ITR6xMvMxuHjJSj3nkFUEYnUg1nvOwQJR+QaoEojVgdjkDSsA+wsfKyLCcxMAAAAASUVORK5CYII=";

    [Fact]
    public void Decodes_a_file_written_elsewhere_with_every_filter()
    {
        var tex = new Texture2D(1, 1);
        Assert.True(ImageConversion.LoadImage(tex, Convert.FromBase64String(KnownFile)));
        Assert.Equal((5, 5), (tex.width, tex.height));
        for (var y = 0; y < 5; y++)
            for (var x = 0; x < 5; x++)
            {
                // The formula the picture was made from; pixel (1, 2) is 64, 26, 175, 148.
                byte[] want = [(byte)(x * 50 + y * 7), (byte)(x * y * 13), (byte)(255 - x * 20 - y * 30), (byte)(128 + x * 10 + y * 5)];
                Assert.Equal(want, tex.Pixels.AsSpan((y * 5 + x) * 4, 4).ToArray());
            }
    }

    private const int W = 11, H = 9; // odd sizes: partial bytes at low depths, short Adam7 passes

    private static int Max(int depth) => (1 << depth) - 1;

    /// <summary>
    /// Spreads values over the depth's whole range and differs by channel, so swapped rows, columns
    /// or channels show up. At depth 4, pixel (2, 1) in channel 0 gives (74 + 91) % 16 = 5.
    /// </summary>
    private static int Sample(int depth, int x, int y, int c) =>
        depth == 16 ? (x * 9973 + y * 31337 + c * 4099) % 65536 : (x * 37 + y * 91 + c * 53) % (Max(depth) + 1);

    /// <summary>
    /// Gives 2, 4, 16 and 20 entries for depths 1, 2, 4 and 8. The cap of 20 keeps the steps of 10
    /// in PaletteEntry within a byte.
    /// </summary>
    private static int PaletteSize(int depth) => Math.Min(1 << depth, 20);

    /// <summary>
    /// Grey with alpha takes its second sample from channel 3, the same one RGBA uses for alpha.
    /// Palette indexes wrap at the palette size, so none points past its end.
    /// </summary>
    private static int[] Samples(int colorType, int depth, int x, int y) => colorType switch
    {
        0 => [Sample(depth, x, y, 0)],
        2 => [Sample(depth, x, y, 0), Sample(depth, x, y, 1), Sample(depth, x, y, 2)],
        3 => [(x + 2 * y) % PaletteSize(depth)],
        4 => [Sample(depth, x, y, 0), Sample(depth, x, y, 3)],
        _ => [Sample(depth, x, y, 0), Sample(depth, x, y, 1), Sample(depth, x, y, 2), Sample(depth, x, y, 3)],
    };

    private static byte[] PaletteEntry(int i) => [(byte)(i * 10), (byte)(255 - i * 10), (byte)(i * 3)];

    /// <summary>
    /// Sixteen bits keep only the high byte; depths below 8 are stretched so that the largest
    /// sample becomes 255. A 2-bit 1 becomes 85, and a 4-bit 5 also becomes 5 * 255 / 15 = 85.
    /// </summary>
    private static byte Narrow(int depth, int s) => depth == 16 ? (byte)(s >> 8) : depth == 8 ? (byte)s : (byte)(s * 255 / Max(depth));

    /// <summary>
    /// Works out the RGBA bytes for one pixel. The transparent key is compared with the samples at
    /// full depth, before narrowing, so a 16-bit colour that shares only its high bytes with the
    /// key stays opaque.
    /// </summary>
    private static byte[] Expected(int colorType, int depth, int x, int y, int[]? key, byte[]? trns)
    {
        var s = Samples(colorType, depth, x, y);
        switch (colorType)
        {
            case 0:
                var g = Narrow(depth, s[0]);
                return [g, g, g, key is not null && s[0] == key[0] ? (byte)0 : (byte)255];
            case 2:
                var transparent = key is not null && s.SequenceEqual(key);
                return [Narrow(depth, s[0]), Narrow(depth, s[1]), Narrow(depth, s[2]), transparent ? (byte)0 : (byte)255];
            case 3:
                var e = PaletteEntry(s[0]);
                // The transparency table may be shorter than the palette; entries past its end are
                // opaque.
                return [e[0], e[1], e[2], trns is not null && s[0] < trns.Length ? trns[s[0]] : (byte)255];
            case 4:
                var v = Narrow(depth, s[0]);
                return [v, v, v, Narrow(depth, s[1])];
            default:
                return [Narrow(depth, s[0]), Narrow(depth, s[1]), Narrow(depth, s[2]), Narrow(depth, s[3])];
        }
    }

    [Theory]
    [InlineData(0, 1, false, false)]
    [InlineData(0, 2, false, false)]
    [InlineData(0, 4, false, false)]
    [InlineData(0, 8, false, true)]
    [InlineData(0, 16, true, true)]
    [InlineData(2, 8, false, true)]
    [InlineData(2, 16, false, false)]
    [InlineData(3, 1, false, false)]
    [InlineData(3, 2, true, true)]
    [InlineData(3, 4, false, true)]
    [InlineData(3, 8, false, false)]
    [InlineData(4, 8, false, false)]
    [InlineData(4, 16, true, false)]
    [InlineData(6, 8, false, false)]
    [InlineData(6, 8, true, false)]
    [InlineData(6, 16, false, false)]
    public void Decodes_every_colour_type_and_depth(int colorType, int depth, bool interlaced, bool transparency)
    {
        byte[]? plte = null, trns = null;
        int[]? key = null;
        if (colorType == 3)
        {
            plte = [.. Enumerable.Range(0, PaletteSize(depth)).SelectMany(PaletteEntry)];
            // Covers just over half the palette, so both listed and unlisted entries are met: at
            // depth 2, entries 0 to 2 get alpha 0, 40 and 80, and entry 3 stays opaque. Larger
            // products wrap in the byte, as 8 * 40 = 320 gives 64.
            if (transparency) trns = [.. Enumerable.Range(0, PaletteSize(depth) / 2 + 1).Select(i => (byte)(i * 40))];
        }
        else if (transparency)
        {
            // The key is the colour of pixel (2, 1), so at least that pixel must come out
            // transparent.
            key = Samples(colorType, depth, 2, 1);
            // Each key sample takes two bytes, high byte first, even at depth 8: a grey of 165 is
            // stored as 0 and 165.
            trns = [.. key.SelectMany(k => new[] { (byte)(k >> 8), (byte)k })];
        }

        var png = PngFixture.Build(W, H, depth, colorType, (x, y) => Samples(colorType, depth, x, y), interlaced, plte, trns);
        var tex = new Texture2D(1, 1);
        Assert.True(ImageConversion.LoadImage(tex, png));
        Assert.Equal((W, H), (tex.width, tex.height));
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
                Assert.Equal(Expected(colorType, depth, x, y, key, trns), tex.Pixels.AsSpan((y * W + x) * 4, 4).ToArray());
    }

    [Fact]
    public void Skips_ancillary_chunks_and_joins_split_data()
    {
        var png = PngFixture.Build(W, H, 8, 6, (x, y) => Samples(6, 8, x, y), editChunks: chunks =>
        {
            var data = chunks.Single(c => c.Item1 == "IDAT").Item2;
            var at = chunks.FindIndex(c => c.Item1 == "IDAT");
            chunks.RemoveAt(at);
            // The data is split after 3 and 10 bytes with a text chunk in between, so the decoder
            // has to carry its stream across chunk borders.
            chunks.InsertRange(at, [("IDAT", data[..3]), ("tEXt", "Comment\0hi"u8.ToArray()), ("IDAT", data[3..10]), ("IDAT", data[10..])]);
            // Inserted last, because it shifts the position found above. The small first letter
            // marks the chunk as ancillary, so an unknown type has to be skipped.
            chunks.Insert(1, ("abCd", [1, 2, 3]));
        });
        var tex = ImageConversion.DecodePNG(png);
        Assert.NotNull(tex);
        // The last pixel comes out right only if all three pieces were joined in order.
        Assert.Equal(Expected(6, 8, 10, 8, null, null), tex.Pixels.AsSpan((8 * W + 10) * 4, 4).ToArray());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1000, 3)]
    [InlineData(37, 61)]
    public void Encoded_textures_decode_to_the_same_pixels(int width, int height)
    {
        // The seed depends only on the size, so a failing case repeats with the same pixels.
        var rng = new System.Random(width * 31 + height);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i++)
        {
            // Smooth areas, noise and flat runs, so each row filter wins somewhere.
            var px = i / 4;
            // Out of seven pixels one is noise, three follow the column with an offset of 40 per
            // channel, and three are flat 200.
            rgba[i] = (px % 7) switch { 0 => (byte)rng.Next(256), < 4 => (byte)(px % width + i % 4 * 40), _ => 200 };
        }
        // The texture gets its own array, so rgba stays a separate reference for the comparison
        // below.
        var png = ImageConversion.EncodeToPNG(new Texture2D(width, height, (byte[])rgba.Clone()));

        Assert.True(PngHeader.TryRead(png, out var w, out var h));
        Assert.Equal((width, height), (w, h));
        var back = new Texture2D(5, 5);
        var version = back.Version;
        Assert.True(ImageConversion.LoadImage(back, png));
        Assert.Equal((width, height), (back.width, back.height));
        Assert.Equal(rgba, back.Pixels);
        Assert.True(back.Version > version);
        // Every PNG ends with the same IEND chunk; its fixed CRC shows the chunk checksums are PNG's own.
        Assert.Equal([0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82], png[^12..]);
    }

    [Fact]
    public async Task A_background_encoding_keeps_the_pixels_it_was_given_though_the_texture_changes_or_goes()
    {
        var rgba = new byte[37 * 61 * 4];
        new System.Random(7).NextBytes(rgba);
        var changed = new Texture2D(37, 61, (byte[])rgba.Clone());
        var released = new Texture2D(37, 61, (byte[])rgba.Clone());
        var a = ImageConversion.EncodeToPNGInBackground(changed);
        var b = ImageConversion.EncodeToPNGInBackground(released);
        // Nothing is awaited between starting the encodings and these two calls, so the work may
        // still be running. The result is right only if the pixels were secured before
        // EncodeToPNGInBackground returned.
        changed.SetPixels(0, 0, 1, 1, [1, 2, 3, 4]);
        released.Release();

        foreach (var png in await Task.WhenAll(a, b))
            Assert.Equal(rgba, ImageConversion.DecodePNG(png)!.Pixels);
        Assert.Throws<InvalidOperationException>(() => { _ = ImageConversion.EncodeToPNGInBackground(released); }); // at once, not in the task
    }

    private static byte[] Good() => PngFixture.Build(4, 4, 8, 6, (x, y) => [x * 60, y * 60, 9, 255]);

    /// <summary>
    /// Header body of 13 bytes; the last three stay 0, which means the standard compression and
    /// filter methods and no interlacing.
    /// </summary>
    private static byte[] Ihdr(int w, int h, int depth = 8, int colorType = 6)
    {
        var b = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(b, (uint)w);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(4), (uint)h);
        b[8] = (byte)depth;
        b[9] = (byte)colorType;
        return b;
    }

    /// <summary>
    /// Breaks a good file in one way per name. The offsets follow from the layout: 8 bytes of
    /// signature, then the header chunk of 4 + 4 + 13 + 4 = 25, so its checksum starts at 29 and
    /// the data chunk at 33. Cases that swap a chunk go through editChunks, which gives the new
    /// chunk a correct checksum, so the decoder cannot refuse it for that.
    /// </summary>
    private static byte[] Bad(string what)
    {
        var good = Good();
        switch (what)
        {
            case "empty": return [];
            case "signature": { var b = (byte[])good.Clone(); b[1] = (byte)'Q'; return b; }
            // Position 43 is the third byte of the compressed data, which starts at 41 after the
            // chunk's length and type.
            case "data crc": { var b = (byte[])good.Clone(); b[8 + 25 + 10] ^= 0x40; return b; }
            case "header crc": { var b = (byte[])good.Clone(); b[29] ^= 1; return b; }
            case "truncated header": return good[..20];
            case "truncated data": return good[..(good.Length / 2)];
            // The end chunk has no body, so it is exactly 12 bytes: length, type and checksum.
            case "no end chunk": return good[..^12];
            case "chunk length past end": { var b = (byte[])good.Clone(); BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(33), 0x7FFFFFF0); return b; }
            case "too wide":
                return PngFixture.Build(4, 4, 8, 6, (x, y) => [0, 0, 0, 0], editChunks: c => c[0] = ("IHDR", Ihdr(9000, 1)));
            case "too little data":
                // Four rows of 1 + 16 bytes give 68, while a height of 5 asks for 85; the next
                // case asks for 51 and has bytes left over.
                return PngFixture.Build(4, 4, 8, 6, (x, y) => [0, 0, 0, 0], editChunks: c => c[0] = ("IHDR", Ihdr(4, 5)));
            case "too much data":
                return PngFixture.Build(4, 4, 8, 6, (x, y) => [0, 0, 0, 0], editChunks: c => c[0] = ("IHDR", Ihdr(4, 3)));
            case "bad depth":
                return PngFixture.Build(4, 4, 8, 6, (x, y) => [0, 0, 0, 0], editChunks: c => c[0] = ("IHDR", Ihdr(4, 4, depth: 4, colorType: 2)));
            case "bad colour type":
                return PngFixture.Build(4, 4, 8, 6, (x, y) => [0, 0, 0, 0], editChunks: c => c[0] = ("IHDR", Ihdr(4, 4, colorType: 5)));
            case "palette missing":
                return PngFixture.Build(4, 4, 8, 3, (x, y) => [0]);
            case "unknown critical chunk":
                // A capital first letter marks the chunk as critical, so a decoder that does not
                // know it must give up rather than skip it.
                return PngFixture.Build(4, 4, 8, 6, (x, y) => [0, 0, 0, 0], editChunks: c => c.Insert(1, ("ABCD", [1])));
            case "not zlib":
                return PngFixture.Build(4, 4, 8, 6, (x, y) => [0, 0, 0, 0], editChunks: c => c[1] = ("IDAT", [1, 2, 3, 4, 5, 6, 7, 8]));
            case "bad filter":
                // Filter types run from 0 to 4, so a row that starts with 7 is invalid although
                // its length fits one RGBA pixel.
                return PngFixture.Assemble([("IHDR", Ihdr(1, 1)), ("IDAT", PngFixture.Deflate([7, 1, 2, 3, 4])), ("IEND", [])]);
            default: throw new ArgumentException(what);
        }
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("signature")]
    [InlineData("data crc")]
    [InlineData("header crc")]
    [InlineData("truncated header")]
    [InlineData("truncated data")]
    [InlineData("no end chunk")]
    [InlineData("chunk length past end")]
    [InlineData("too wide")]
    [InlineData("too little data")]
    [InlineData("too much data")]
    [InlineData("bad depth")]
    [InlineData("bad colour type")]
    [InlineData("palette missing")]
    [InlineData("unknown critical chunk")]
    [InlineData("not zlib")]
    [InlineData("bad filter")]
    public void Bad_data_is_refused_and_the_texture_keeps_its_picture(string what)
    {
        byte[] before = [1, 2, 3, 4, 5, 6, 7, 8];
        var tex = new Texture2D(2, 1, (byte[])before.Clone());
        var version = tex.Version;

        Assert.False(ImageConversion.LoadImage(tex, Bad(what)));

        // The version must stay the same too, so a failed load does not pass for a change of the
        // picture.
        Assert.Equal((2, 1, version), (tex.width, tex.height, tex.Version));
        Assert.Equal(before, tex.Pixels);
        Assert.Null(ImageConversion.DecodePNG(Bad(what)));
    }

    [Fact]
    public void Header_reader_gives_the_size_or_refuses()
    {
        var png = PngFixture.Build(300, 2, 8, 6, (x, y) => [0, 0, 0, 0]);
        Assert.True(PngHeader.TryRead(png.AsSpan(0, PngHeader.Length), out var w, out var h));
        Assert.Equal((300, 2), (w, h));

        // The header chunk ends at byte 33, so 32 bytes cut off the last byte of its checksum; a
        // refusal also sets both sizes to 0.
        Assert.False(PngHeader.TryRead(png.AsSpan(0, 32), out w, out h));
        Assert.Equal((0, 0), (w, h));
        // Long enough for a header, so it is refused for its content and not for its length.
        Assert.False(PngHeader.TryRead("GIF89a and some more bytes to be long enough"u8, out _, out _));
        Assert.False(PngHeader.TryRead(Bad("header crc"), out _, out _));
    }
}
