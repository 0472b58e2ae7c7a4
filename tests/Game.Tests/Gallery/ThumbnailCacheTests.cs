/*
 * Tests the listing of look pictures and the thumbnail cache without any scene. Each test writes
 * files with fixed times, lists them through LookGallery and hands the listed entries to the
 * cache, which answers from its own folder or reads the picture.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Gallery;

namespace StyleShowdown.Game.Tests.Gallery;

[Collection("Engine")]
public sealed class ThumbnailCacheTests : GameTestContext
{
    private readonly GalleryFolder _folder;
    private readonly ThumbnailCache _cache;

    public ThumbnailCacheTests()
    {
        _folder = new GalleryFolder(Path.Combine(DataDir, "pictures"));
        _cache = new ThumbnailCache(Path.Combine(DataDir, "thumbs"));
    }

    [Fact]
    public void Pictures_are_listed_newest_first_and_other_files_are_left_out()
    {
        _folder.Picture("ScreenShot_b.png", 5);
        _folder.Picture("ScreenShot_a.png", 9);
        // Same minute as picture b: equal times fall back to the name in descending order, so c
        // comes before b. The two files below are newer still, yet one fails on its name and the
        // other on its extension.
        _folder.Picture("ScreenShot_c.png", 5);
        _folder.Picture("holiday.png", 20);
        _folder.Write("ScreenShot_notes.txt", [1, 2, 3], 30);
        var names = LookGallery.List(_folder.Path).Select(p => p.Name);
        Assert.Equal(["ScreenShot_a.png", "ScreenShot_c.png", "ScreenShot_b.png"], names);
        Assert.Empty(LookGallery.List(Path.Combine(DataDir, "no such folder")));
    }

    [Fact]
    public void A_thumbnail_is_made_once_to_fit_its_box_and_read_back_from_the_cache()
    {
        _folder.Picture("ScreenShot_1.png", 1, red: 210, width: 540, height: 960);
        var picture = LookGallery.List(_folder.Path).Single();
        var made = _cache.Get(picture);
        Assert.NotNull(made);
        // Both sides shrink by three, 540 to 180 and 960 to 320, which keeps the proportions.
        Assert.Equal((180, 320), (made.Width, made.Height));
        Assert.Equal(210, made.Rgba[0]);
        Assert.True(_cache.IsCached(picture));

        // the picture itself is no longer read: the cached file answers
        File.Delete(picture.Path);
        var again = _cache.Get(picture);
        Assert.NotNull(again);
        Assert.Equal(made.Rgba, again.Rgba);
        // The second Get must not have added a file.
        Assert.Single(Directory.GetFiles(_cache.Folder));
    }

    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "text", "hello, this is not a picture"u8.ToArray() },
        { "empty", [] },
        { "cut short", PngStart() },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_picture_gives_no_thumbnail_and_one_log_line(string kind, byte[] bytes)
    {
        _folder.Write("ScreenShot_bad.png", bytes, 1);
        var picture = LookGallery.List(_folder.Path).Single();
        Assert.Null(_cache.Get(picture));
        Assert.Single(Driver.LogLines, l => l.Contains("Skipped unreadable look picture", StringComparison.Ordinal) && l.Contains(picture.Path, StringComparison.Ordinal));
        // A failed picture must leave nothing in the cache that would later pass for a thumbnail;
        // the kind serves as the failure message.
        Assert.False(_cache.IsCached(picture), kind);
    }

    private static byte[] PngStart()
    {
        // Half of a valid file still begins with the PNG signature, so a check of the first bytes
        // alone would accept it.
        var good = ImageConversion.EncodeToPNG(new Texture2D(20, 20));
        return good[..(good.Length / 2)];
    }
}
