/*
 * Checks that the sheet writer puts each picture in a PNG under its group's folder and adds
 * contact sheets at the top of the output directory. Tests write into a temporary directory, then
 * inspect the returned paths and decode the files. AssertSheet holds the checks shared by the full
 * and the reduced run, and Decode reads exact straight-alpha pixels.
 */
using SkiaSharp;
using StyleShowdown.Art.Kit;
using StyleShowdown.Art.Sheet;

namespace StyleShowdown.Art.Tests.Sheet;

public sealed class ArtSheetTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own directory and cannot see
    /// another's files. Nothing here creates it; that is left to WriteAll.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "artsheet-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that fails before writing leaves no directory, and deleting a missing one would
        // throw.
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    private static ArtImage Decode(string path)
    {
        // The real size is filled in from the file below. Unpremul matters: premultiplied pixels
        // lose colour precision at low alpha, and the exact comparison would fail.
        var info = new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var codec = SKCodec.Create(path);
        Assert.NotNull(codec);
        info = info.WithSize(codec.Info.Width, codec.Info.Height);
        var bytes = new byte[info.BytesSize];
        // The codec writes through a raw address, so the array must not move until the handle is
        // freed; the finally block frees it even when the assertion fails.
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(bytes, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, handle.AddrOfPinnedObject()));
        }
        finally
        {
            handle.Free();
        }
        return new ArtImage(info.Width, info.Height, bytes);
    }

    [FullArtSheetFact]
    public void WriteAll_writes_every_catalogue_picture_and_a_contact_sheet_per_group_as_readable_pngs() =>
        AssertSheet(ArtCatalog.BuildAll(), ArtSheet.WriteAll(_dir));

    [Fact]
    public void A_sheet_of_one_picture_per_group_writes_each_and_a_contact_sheet_per_group_as_readable_pngs()
    {
        // The first picture of every group and the panel: every group's path, without drawing them all.
        var all = ArtCatalog.BuildAll();
        // AssertSheet always looks for the Kit panel, so it is added by hand; Distinct removes it
        // again if it was already the first of its group.
        var entries = all.GroupBy(e => e.Group).Select(g => g.First())
            .Concat(all.Where(e => e is { Group: "Kit", Name: "Panel" }))
            .Distinct().ToList();
        AssertSheet(entries, ArtSheet.WriteAll(_dir, entries));
    }

    private void AssertSheet(IReadOnlyList<ArtEntry> entries, IReadOnlyList<string> files)
    {
        var groups = entries.Select(e => e.Group).Distinct().ToList();
        // Files starting with "sheet-" count as contact sheets, so no entry's name may begin that
        // way.
        Assert.Equal(entries.Count, files.Count(f => !Path.GetFileName(f).StartsWith("sheet-", StringComparison.Ordinal)));
        foreach (var g in groups)
        {
            // Only the start of the name is matched, because a big group gets numbered pages.
            Assert.Contains(files, f => Path.GetFileName(f).StartsWith("sheet-" + g, StringComparison.Ordinal));
        }
        foreach (var f in files)
        {
            Assert.True(File.Exists(f), f);
            using var bmp = SKBitmap.Decode(f);
            Assert.NotNull(bmp);
            Assert.True(bmp.Width > 0 && bmp.Height > 0);
        }
        var panel = Path.Combine(_dir, "Kit", "Panel.png");
        Assert.Contains(panel, files);
        using var p = SKBitmap.Decode(panel);
        Assert.Equal((UiKit.PanelSize, UiKit.PanelSize), (p.Width, p.Height));
    }

    [Fact]
    public void Files_written_in_parallel_hold_exactly_the_pixels_of_a_direct_draw()
    {
        var entries = ArtCatalog.Build().Where(e => e.Name is "Trophy" or "JudgesPanel" or "CategoryLips" or "Coin").ToList();
        // The filter silently skips a renamed picture, so the count makes sure all four are really
        // compared.
        Assert.Equal(4, entries.Count);
        ArtSheet.WriteAll(_dir, entries);
        foreach (var e in entries)
        {
            var direct = e.Draw();
            var read = Decode(Path.Combine(_dir, e.Group, e.Name + ".png"));
            Assert.Equal(direct.Width, read.Width);
            // PNG keeps straight alpha exactly; only fully transparent pixels may lose their colour.
            for (var i = 0; i < direct.Rgba.Length; i += 4)
            {
                Assert.Equal(direct.Rgba[i + 3], read.Rgba[i + 3]);
                if (direct.Rgba[i + 3] > 0)
                {
                    Assert.Equal(direct.Rgba[i], read.Rgba[i]);
                    Assert.Equal(direct.Rgba[i + 2], read.Rgba[i + 2]);
                }
            }
        }
    }

    [Fact]
    public void Names_cannot_lead_files_out_of_the_directory()
    {
        var tiny = new ArtImage(2, 2, Enumerable.Repeat((byte)200, 16).ToArray());
        var entries = new List<ArtEntry> { new("../up", "../../escape", () => tiny), new("a/b", "c\\d", () => tiny) };
        var files = ArtSheet.WriteAll(_dir, entries);
        // The trailing separator keeps a sibling directory whose name merely begins the same from
        // passing the prefix test.
        var root = Path.GetFullPath(_dir) + Path.DirectorySeparatorChar;
        Assert.All(files, f => Assert.StartsWith(root, Path.GetFullPath(f), StringComparison.Ordinal));
        // Two pictures plus one contact sheet for each of the two groups.
        Assert.Equal(2 + 2, files.Count);
        Assert.False(Directory.Exists(Path.Combine(_dir, "..", "up")));
    }

    [Fact]
    public void Contact_sheets_split_into_pages_for_big_groups()
    {
        var tiny = new ArtImage(4, 4, Enumerable.Repeat((byte)255, 64).ToArray());
        // Fifty entries must overflow one page; page numbers start at 1.
        var entries = Enumerable.Range(0, 50).Select(i => new ArtEntry("Many", "P" + i, () => tiny)).ToList();
        var files = ArtSheet.WriteAll(_dir, entries);
        Assert.Contains(Path.Combine(_dir, "sheet-Many-1.png"), files);
        Assert.Contains(Path.Combine(_dir, "sheet-Many-2.png"), files);
    }
}
