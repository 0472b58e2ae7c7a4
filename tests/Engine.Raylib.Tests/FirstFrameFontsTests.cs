/*
 * Checks the saved list of font sizes from text file to rasterised font. FirstFrameFonts reads and
 * writes the list, and FontCache.PrepareAhead turns such entries into prepared sizes. Bad content
 * must shrink the list and never throw, and a failed save must keep the previous one. The file
 * tests work in a temp folder of their own, while the last test needs the repository's real fonts.
 */
namespace StyleShowdown.Engine.Raylib.Tests;

/// <summary>
/// The file of the last first frame's font sizes is read at every start, before the window opens: whatever is in it,
/// the start goes on, preparing at most the sizes of faces it has and can rasterise.
/// </summary>
public sealed class FirstFrameFontsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ss-firstfonts-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Created up front because the tests write straight into it.
    /// </summary>
    public FirstFrameFontsTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A file still held open leaves the folder behind instead of failing a test that passed.
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }

    /// <summary>
    /// File text and the entries expected from it. Line ends may be CRLF, outer spaces are trimmed,
    /// a face name may contain spaces and repeats are dropped. Lines with a missing, negative,
    /// fractional or overflowing size, or with a path in the name, are skipped without losing the
    /// good lines after them.
    /// </summary>
    public static TheoryData<string, string[]> Files => new()
    {
        { "Fredoka-SemiBold.ttf 53\nNunito-Bold.ttf 30\n", ["Fredoka-SemiBold.ttf 53", "Nunito-Bold.ttf 30"] },
        { "Nunito-Bold.ttf 30\r\nNunito-Bold.ttf 30\n  Nunito-Bold.ttf 22  \n", ["Nunito-Bold.ttf 30", "Nunito-Bold.ttf 22"] },
        { "My Face.ttf 40\n", ["My Face.ttf 40"] },
        { "Nunito-Bold.ttf\n30\nNunito-Bold.ttf -3\nNunito-Bold.ttf 3.5\nNunito-Bold.ttf 99999999999\n", [] },
        { "../fonts/Nunito-Bold.ttf 30\nC:\\Nunito-Bold.ttf 30\nNunito-Bold.ttf 24\n", ["Nunito-Bold.ttf 24"] },
        { "\0\u00ff\u00fe garbage", [] },
        { "", [] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Only_whole_face_and_size_lines_are_read_once_each(string text, string[] expected)
    {
        var path = Path.Combine(_dir, "first.fonts");
        File.WriteAllText(path, text);

        var read = FirstFrameFonts.Read(path);

        Assert.Equal(expected, read.Select(s => $"{s.FileName} {s.Size}"));
    }

    [Fact]
    public void A_missing_a_too_large_or_a_folder_path_reads_as_nothing()
    {
        var large = Path.Combine(_dir, "large.fonts");
        // 1000 lines of 19 characters make 19000. Each line is valid, so only the size of the file
        // can make it read as empty.
        File.WriteAllText(large, string.Concat(Enumerable.Repeat("Nunito-Bold.ttf 30\n", 1000)));
        Directory.CreateDirectory(Path.Combine(_dir, "folder.fonts"));

        Assert.Empty(FirstFrameFonts.Read(Path.Combine(_dir, "missing.fonts")));
        Assert.Empty(FirstFrameFonts.Read(large));
        Assert.Empty(FirstFrameFonts.Read(Path.Combine(_dir, "folder.fonts")));
        Assert.Empty(FirstFrameFonts.Read(null));
    }

    [Fact]
    public void Written_sizes_read_back_and_a_failed_write_leaves_the_old_file()
    {
        var path = Path.Combine(_dir, "first.fonts");
        FontSize[] sizes = [new("Fredoka-SemiBold.ttf", 53), new("Nunito-Bold.ttf", 30)];

        Assert.True(FirstFrameFonts.Write(path, sizes));
        Assert.Equal(sizes, FirstFrameFonts.Read(path));

        // A folder sitting at the temporary file's path makes the write fail there, before the
        // real file is replaced. Write must report that as false, not as an exception.
        Directory.CreateDirectory(path + ".tmp");
        Assert.False(FirstFrameFonts.Write(path, [new("Nunito-Bold.ttf", 12)]));
        Assert.Equal(sizes, FirstFrameFonts.Read(path));
    }

    [Fact]
    public void Preparing_ahead_rasterises_only_sizes_of_held_faces_in_range_and_frees_them_without_a_window()
    {
        // Searches upwards from the test's build folder, since rasterising needs genuine font
        // data.
        var fonts = AssetLocator.FindFontsDirectory(null, AppContext.BaseDirectory, TestFonts.Files)
            ?? throw new DirectoryNotFoundException("the repository's fonts folder");
        using var cache = new FontCache(fonts, [new FontFile(new FontId("Body"), TestFonts.Body)]);

        // Of six requests two remain: Body at 30, counted once, and Body at Largest. Display is
        // not held by this cache, and the sizes one below Smallest and one above Largest are out
        // of range.
        var prepared = cache.PrepareAhead(
        [
            new(TestFonts.Body, 30),
            new(TestFonts.Body, 30),
            new(TestFonts.Display, 30),
            new(TestFonts.Body, FontSizing.Smallest - 1),
            new(TestFonts.Body, FontSizing.Largest + 1),
            new(TestFonts.Body, FontSizing.Largest),
        ]);

        Assert.Equal(2, prepared);
        Assert.Equal(2, cache.PreparedCount);
        // Prepared sizes are counted apart from held ones, so Count and HeldSizes stay empty here.
        // Disposing the cache must free the prepared ones without a window.
        Assert.Equal(0, cache.Count);
        Assert.Empty(cache.HeldSizes());
    }
}
