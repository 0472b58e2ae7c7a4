namespace StyleShowdown.Engine.Raylib.Tests;

public sealed class FontCacheTests
{
    private static FontCache Cache()
    {
        var fonts = AssetLocator.FindFontsDirectory(null, AppContext.BaseDirectory, TestFonts.Files)
            ?? throw new DirectoryNotFoundException("the repository's fonts folder");
        return new FontCache(fonts, [new FontFile(new FontId("Body"), TestFonts.Body)]);
    }

    [Fact]
    public void A_frames_new_sizes_are_rasterised_together_once_each_and_a_lone_one_is_left_to_its_drawing()
    {
        using var cache = Cache();
        var body = new FontId("Body");
        foreach (var size in (int[])[30, 30, 31, FontSizing.Largest + 1, FontSizing.Smallest - 1]) cache.Want(body, size);
        cache.PrepareWanted();
        Assert.Equal(2, cache.PreparedCount);

        // the next frame: 30 is ready, so 50 is the only new size and is rasterised where it is drawn
        cache.Want(body, 30);
        cache.Want(body, 50);
        cache.PrepareWanted();
        Assert.Equal(2, cache.PreparedCount);

        // what was noted goes with the frame
        cache.Want(body, 60);
        cache.PrepareWanted();
        cache.Want(body, 61);
        cache.PrepareWanted();
        Assert.Equal(2, cache.PreparedCount);
        Assert.Equal(0, cache.Count);
    }
}
