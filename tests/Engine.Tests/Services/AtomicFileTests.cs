/*
 * Runs the file helpers against real files, with a fresh temporary folder for each test. Most
 * tests end by comparing the names left in the folder with a full list, so a stray temporary or
 * backup fails them even if the contents are right. Covered are replacing a file with or without a
 * backup, clearing old temporaries, setting a bad file aside, and reading into a buffer that is
 * kept between reads.
 */
namespace StyleShowdown.Engine.Tests.Services;

public class AtomicFileTests
{
    [Fact]
    public void Writes_new_files_and_keeps_the_old_one_as_backup()
    {
        using var dir = new TempDir();
        var path = dir.File("data.json");
        var backup = dir.File("data.json.bak");

        AtomicFile.WriteAllText(path, "one", backup);
        Assert.Equal("one", File.ReadAllText(path));
        // The first write replaces nothing, so there is no old content to back up.
        Assert.False(File.Exists(backup));

        AtomicFile.WriteAllText(path, "two", backup);
        AtomicFile.WriteAllText(path, "three ü", backup);
        Assert.Equal("three ü", File.ReadAllText(path));
        // The backup holds one generation: after "one", "two" and "three ü", it has "two", and
        // "one" is gone.
        Assert.Equal("two", File.ReadAllText(backup));
        Assert.Equal([(byte)'t', (byte)'h'], File.ReadAllBytes(path)[..2]); // no byte-order mark
        Assert.Equal(["data.json", "data.json.bak"], dir.Names());

        AtomicFile.WriteAllText(path, "four");
        Assert.Equal("four", File.ReadAllText(path));
        // Without a backup path the existing backup is left alone; it still says "two", not "three
        // ü".
        Assert.Equal("two", File.ReadAllText(backup));
    }

    [Fact]
    public void A_failed_write_leaves_the_target_and_no_temporary()
    {
        using var dir = new TempDir();
        var path = dir.File("data.json");
        File.WriteAllText(path, "old");
        // The target name is taken by a folder: the final move fails after the temporary was written.
        var blocked = dir.File("blocked");
        Directory.CreateDirectory(blocked);
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(blocked, "new"));
        // A folder that cannot exist (its parent is a file).
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(Path.Combine(path, "x.json"), "new"));

        Assert.Equal("old", File.ReadAllText(path));
        // The list has no "blocked" folder in it, so Names covers files here; a temporary left by
        // either failed write would appear.
        Assert.Equal(["data.json"], dir.Names());
    }

    [Fact]
    public void Stale_temporaries_of_that_file_only_are_removed()
    {
        using var dir = new TempDir();
        var path = dir.File("data.json");
        File.WriteAllText(path, "keep");
        // The recognised form is the file's name, ".~tmp-", 32 lowercase hex digits and "~". The
        // names kept below miss it by length, by uppercase digits or by belonging to another file.
        File.WriteAllText(dir.File("data.json.~tmp-0123456789abcdef0123456789abcdef~"), "half");
        File.WriteAllText(dir.File("data.json.~tmp-ffffffffffffffffffffffffffffffff~"), "half");
        // Names that people and other programs choose stay, even when they look temporary.
        string[] kept = ["data.json", "data.json.0123abcd.tmp", "data.json.mine.tmp", "data.json.~tmp-0123~", "data.json.~tmp-0123456789ABCDEF0123456789ABCDEF~",
            "other.json.~tmp-0123456789abcdef0123456789abcdef~"];
        // The first name is data.json itself, which already holds "keep".
        foreach (var n in kept.Skip(1)) File.WriteAllText(dir.File(n), "not ours");

        Assert.Equal(2, AtomicFile.RemoveStaleTemporaries(path));
        Assert.Equal(kept.Order(StringComparer.Ordinal), dir.Names());
        // A missing folder counts as nothing to remove and does not throw.
        Assert.Equal(0, AtomicFile.RemoveStaleTemporaries(dir.File("missing-folder/data.json")));
    }

    [Fact]
    public void Set_aside_renames_with_a_fresh_name_each_time()
    {
        using var dir = new TempDir();
        var path = dir.File("data.json");
        File.WriteAllText(path, "bad 1");
        var first = AtomicFile.SetAside(path, out var error);
        // The first call moved the file away, so it has to be made again under the same path.
        File.WriteAllText(path, "bad 2");
        var second = AtomicFile.SetAside(path, out _);

        Assert.Null(error);
        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotEqual(first, second);
        Assert.StartsWith(path + ".bad-", first);
        Assert.Equal("bad 1", File.ReadAllText(first));
        Assert.Equal("bad 2", File.ReadAllText(second));
        Assert.False(File.Exists(path));
        // With no file left, the failure comes back as a null name and an error, not as an
        // exception.
        Assert.Null(AtomicFile.SetAside(path, out error));
        Assert.NotNull(error);
    }

    [Theory]
    [InlineData(0)] // no buffer to reuse
    [InlineData(3)] // too small: a new one
    [InlineData(10_000)] // larger than the file: only the file's bytes come back
    public void A_read_into_a_kept_buffer_gives_the_file_s_bytes_only(int kept)
    {
        using var dir = new TempDir();
        var path = dir.File("doc.json");
        File.WriteAllText(path, "{\"a\": 1}");
        // The document is 8 bytes long, so 3 is too small and 10,000 has room to spare. The x
        // filling would show up if bytes beyond the file's own were returned.
        var buffer = kept == 0 ? null : Enumerable.Repeat((byte)'x', kept).ToArray();

        var read = BoundedFile.Read(path, 1000, buffer);

        Assert.Equal(ReadStatus.Ok, read.Status);
        Assert.Equal("{\"a\": 1}"u8.ToArray(), read.Bytes.ToArray());
        Assert.Equal(ReadStatus.TooLarge, BoundedFile.Read(path, 5, buffer).Status);
    }
}
