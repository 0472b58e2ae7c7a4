/*
 * Checks the app icon pictures and the containers that carry them. Icons are drawn by CardArt and
 * packed by IcoFile or IcnsFile; the tests then walk the headers at fixed byte offsets and decode
 * every embedded picture with Skia to compare its real size with the declared one. The last test
 * lets IconExport write to a temp folder. xUnit builds a new instance for each test, so that
 * folder is never shared.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using StyleShowdown.Art.Cards;
using StyleShowdown.Art.Sheet;

namespace StyleShowdown.Art.Tests.Sheet;

public sealed class IconExportTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "icons-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that never write have no folder, and Directory.Delete throws on a missing one.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// SKCodec.Create gives null for bytes it cannot read, so the assertion separates a broken
    /// picture from one of the wrong size.
    /// </summary>
    private static (int Width, int Height) PngSize(ReadOnlySpan<byte> png)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data);
        Assert.NotNull(codec);
        return (codec.Info.Width, codec.Info.Height);
    }

    [Fact]
    public void The_icon_is_a_tile_on_a_clear_ground_at_every_size()
    {
        foreach (var size in CardArt.IconSizes)
        {
            var icon = CardArt.AppIcon(size);
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // Rounded corners: only a breath of the drop shadow reaches them.
            Assert.True(PixelCheck.At(icon, 0, 0).A < 8);
            Assert.True(PixelCheck.At(icon, size - 1, 0).A < 8);
            Assert.Equal(255, PixelCheck.At(icon, size / 2, size / 2).A);
            // Integer arithmetic: at 256 pixels the limit is 65536 * 7 / 10 = 45875 opaque pixels.
            Assert.True(PixelCheck.CountOpaque(icon) > size * size * 7 / 10);
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => CardArt.AppIcon(8));
    }

    [Fact]
    public void The_ico_directory_points_at_a_png_of_each_size()
    {
        var sizes = new[] { 256, 48, 16 };
        var ico = IcoFile.Encode(sizes.Select(CardArt.AppIcon).ToList());
        Assert.Equal([0, 0, 1, 0], ico[..4]);
        Assert.Equal(sizes.Length, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        // Pictures start after the 6-byte header and one 16-byte entry per size, here 6 + 48 = 54.
        var end = 6 + (16 * sizes.Length);
        for (var i = 0; i < sizes.Length; i++)
        {
            var e = ico.AsSpan(6 + (16 * i), 16);
            // The width field is one byte, so 256 is stored as 0 (256 & 0xFF), while 48 and 16
            // stand as they are.
            Assert.Equal(sizes[i] & 0xFF, e[0]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(e[6..]));
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(e[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(e[12..]);
            // Entries follow each other without gaps or overlaps.
            Assert.Equal(end, offset);
            end = offset + length;
            Assert.Equal((sizes[i], sizes[i]), PngSize(ico.AsSpan(offset, length)));
        }
        Assert.Equal(ico.Length, end);
    }

    [Theory]
    [InlineData(300, 300)]
    [InlineData(32, 16)]
    public void An_ico_refuses_pictures_it_cannot_hold(int width, int height)
    {
        // 300 is beyond the 256 that the size byte can express, and 32 x 16 is not square. Blank
        // pixels will do, as the dimensions alone must cause the refusal.
        var image = new ArtImage(width, height, new byte[width * height * 4]);
        Assert.Throws<ArgumentException>(() => IcoFile.Encode([image]));
    }

    [Fact]
    public void The_icns_chunks_carry_their_size_type_and_a_png_of_that_size()
    {
        var icns = IcnsFile.Encode([CardArt.AppIcon(512), CardArt.AppIcon(32)]);
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // Unlike the ico, icns numbers are big-endian, and the total includes the 8-byte file
        // header.
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        var chunks = new List<(string Type, (int, int) Size)>();
        for (var at = 8; at < icns.Length;)
        {
            // A chunk's length counts its own 8-byte header, so the PNG takes length - 8 bytes and
            // adding length lands on the next chunk.
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4));
            chunks.Add((Encoding.ASCII.GetString(icns, at, 4), PngSize(icns.AsSpan(at + 8, length - 8))));
            at += length;
        }
        Assert.Equal([("ic09", (512, 512)), ("icp5", (32, 32))], chunks);
        // 48 has no chunk type in this encoder, so it is refused rather than skipped.
        Assert.Throws<ArgumentException>(() => IcnsFile.Encode([CardArt.AppIcon(48)]));
    }

    [Fact]
    public void WriteAll_writes_the_packaging_files()
    {
        var written = IconExport.WriteAll(_dir).Select(Path.GetFileName).ToHashSet();
        Assert.Contains("StyleShowdown.png", written);
        Assert.Contains("StyleShowdown.ico", written);
        Assert.Contains("StyleShowdown.icns", written);
        foreach (var size in CardArt.IconSizes) Assert.Contains($"StyleShowdown-{size}.png", written);
        Assert.Equal((512, 512), PngSize(File.ReadAllBytes(Path.Combine(_dir, "StyleShowdown.png"))));
    }
}
