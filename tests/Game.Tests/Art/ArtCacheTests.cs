/*
 * Checks ArtCache, a picture cache that keeps memory in front of files, inside the scratch folder
 * from ArtTestBase. Tests hand it either a counting drawing or MustNotDraw, which throws, so the
 * draw count and a missing exception show where a picture came from. A second ArtCache on the same
 * root and version starts with empty memory, so what it returns without drawing was read from
 * disk. The helpers near the end damage stored files in place, make noise pictures and add up the
 * stored bytes.
 */
using StyleShowdown.Game.Art;

namespace StyleShowdown.Game.Tests.Art;

[Collection("Engine")]
public sealed class ArtCacheTests : ArtTestBase
{
    [Fact]
    public void Memory_hit_returns_the_same_sprite_without_drawing_again()
    {
        var cache = new ArtCache(Root, "v1");
        var first = cache.Get("beach/dress/0", Drawing(30, 50, 1));
        var again = cache.Get("beach/dress/0", MustNotDraw);

        Assert.Same(first, again);
        // Get and GetTexture share one entry per key, which is why the byte count below is 30 * 50
        // * 4 = 6000 and not twice that.
        Assert.Same(first.texture, cache.GetTexture("beach/dress/0", MustNotDraw));
        Assert.Equal(1, Draws);
        Assert.Equal((30f, 50f), (first.rect.width, first.rect.height));
        Assert.Equal("beach/dress/0", first.name);
        Assert.Equal(30 * 50 * 4, cache.BytesInMemory);
    }

    [Fact]
    public void A_new_cache_loads_from_disk_without_drawing_and_with_identical_pixels()
    {
        var drawn = new ArtCache(Root, "v1").GetTexture("stage/bg", Drawing(64, 40, 2));
        // This second instance has nothing in memory, so passing MustNotDraw proves that the file
        // written by the first one was read.
        var loaded = new ArtCache(Root, "v1").GetTexture("stage/bg", MustNotDraw);

        Assert.Equal((64, 40), (loaded.width, loaded.height));
        Assert.Equal(drawn.Pixels, loaded.Pixels);
        Assert.Equal(1, Draws);
    }

    /// <summary>
    /// Each row pairs a label with an action on the path of a stored 20 x 10 picture. Offsets 0 and
    /// 8 and the distances from the end depend on the file layout, so a change of format must move
    /// them along.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "empty", p => File.WriteAllBytes(p, []) },
        { "cut inside the header", p => Truncate(p, 10) },
        { "cut inside the pixels", p => Truncate(p, new FileInfo(p).Length - 20) },
        { "one pixel byte flipped", p => Flip(p, new FileInfo(p).Length - 7) },
        { "width changed", p => Flip(p, 8) },
        { "magic changed", p => Flip(p, 0) },
        { "longer than its header says", p => File.AppendAllText(p, "junk") },
        { "text instead of pixels", p => File.WriteAllText(p, "not a picture at all, but long enough to have a header") },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_redrawn_and_rewritten(string what, Action<string> damage)
    {
        var first = new ArtCache(Root, "v1");
        // The pixels are copied before the damage, so the later comparison does not lean on a
        // buffer the cache holds.
        var pixels = first.GetTexture("k", Drawing(20, 10, 3)).Pixels.ToArray();
        damage(first.FilePath("k"));

        var second = new ArtCache(Root, "v1").GetTexture("k", Drawing(20, 10, 3));
        // One drawing fills the cache and one replaces the damaged file. Assert.True is used
        // instead of Equal because it can carry the label of the failing row.
        Assert.True(Draws == 2, what);
        Assert.Equal(pixels, second.Pixels);

        // The rewrite is whole again.
        var third = new ArtCache(Root, "v1").GetTexture("k", MustNotDraw);
        Assert.Equal(pixels, third.Pixels);
    }

    [Fact]
    public void A_file_of_another_key_is_not_taken()
    {
        var cache = new ArtCache(Root, "v1");
        cache.Get("a", Drawing(4, 4, 1));
        cache.Get("b", Drawing(4, 4, 2));
        // The copied file is undamaged and has the size expected for "b", so neither its size nor
        // its integrity gives it away: it must be refused because it belongs to "a". The third
        // drawing counted below is that refusal.
        File.Copy(cache.FilePath("a"), cache.FilePath("b"), overwrite: true);

        var b = new ArtCache(Root, "v1").GetTexture("b", Drawing(4, 4, 2));
        Assert.Equal(3, Draws);
        Assert.Equal(Picture(4, 4, 2).Rgba, b.Pixels);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("../../../../tmp/escape")]
    [InlineData("..\\..\\escape")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("a/../../b")]
    [InlineData("C:\\Windows\\x")]
    [InlineData("name\0with nul")]
    [InlineData("sari 👗 wedding")]
    public void Keys_never_leave_the_version_folder(string key)
    {
        // The cache sits one level below Root so that a key climbing out by a single ".." still
        // lands where FilesUnderRoot can see it.
        var cache = new ArtCache(Path.Combine(Root, "cache"), "v1");
        var path = Path.GetFullPath(cache.FilePath(key));

        // The parent must be the version folder itself: separators inside a key may not create
        // subfolders either.
        Assert.Equal(cache.VersionDirectory, Path.GetDirectoryName(path));
        cache.Get(key, Drawing(2, 2, 1));
        Assert.All(FilesUnderRoot(), f => Assert.StartsWith(cache.VersionDirectory + Path.DirectorySeparatorChar, f, StringComparison.Ordinal));
        Assert.True(File.Exists(path));
        // A cleaned-up name must also be repeatable, or a new instance would not find the file
        // under the same key.
        new ArtCache(Path.Combine(Root, "cache"), "v1").Get(key, MustNotDraw);
    }

    [Fact]
    public void Keys_that_clean_up_alike_keep_their_own_files()
    {
        var cache = new ArtCache(Root, "v1");
        // The first four differ only in a separator or space, and the last two share their first
        // 300 characters, so a name made by replacing or cutting characters alone would collide.
        string[] keys = ["a/b", "a_b", "a\\b", "a b", new string('x', 300), new string('x', 300) + "y"];
        for (var i = 0; i < keys.Length; i++) cache.Get(keys[i], Drawing(3, 3, i));

        Assert.Equal(keys.Length, keys.Select(cache.FilePath).Distinct().Count());
        // File names stay within 120 characters, even for the keys of 300 and 301.
        Assert.All(keys.Select(k => Path.GetFileName(cache.FilePath(k))), name => Assert.InRange(name.Length, 1, 120));
        var reopened = new ArtCache(Root, "v1");
        // The seed equals the index, so a file mixed up between two keys would show as wrong
        // pixels.
        for (var i = 0; i < keys.Length; i++) Assert.Equal(Picture(3, 3, i).Rgba, reopened.GetTexture(keys[i], MustNotDraw).Pixels);
    }

    [Fact]
    public void A_new_art_version_drops_the_old_folder_but_nothing_else()
    {
        new ArtCache(Root, "v1").Get("k", Drawing(2, 2, 1));
        var foreign = Path.Combine(Root, "not-ours");
        Directory.CreateDirectory(foreign);
        File.WriteAllText(Path.Combine(foreign, "keep.txt"), "player file");

        // Opening the cache under a new version is what removes "v1"; no Get is needed for it.
        var v2 = new ArtCache(Root, "v2");

        Assert.False(Directory.Exists(Path.Combine(Root, "v1")));
        Assert.True(File.Exists(Path.Combine(foreign, "keep.txt")));
        v2.Get("k", Drawing(2, 2, 1));
        // The same key is drawn again under "v2", since pictures are not carried over from one
        // version to the next.
        Assert.Equal(2, Draws);
    }

    [Fact]
    public void Leftover_temporary_files_are_removed_at_start()
    {
        var cache = new ArtCache(Root, "v1");
        // A temporary file is named after the final path plus a suffix ending in ".tmp"; this one
        // imitates a write that stopped halfway.
        var temp = cache.FilePath("k") + ".0123.tmp";
        File.WriteAllText(temp, "half");

        // The clean-up happens in the constructor, so the instance itself is not needed.
        _ = new ArtCache(Root, "v1");
        Assert.False(File.Exists(temp));
    }

    [Fact]
    public void An_unwritable_folder_warns_once_and_keeps_working_from_memory()
    {
        // A file where the folder should be fails for every user, root included.
        var blocked = Path.Combine(Root, "blocked");
        File.WriteAllText(blocked, "");

        // Opening must not throw here: the cache turns its disk side off and goes on from memory.
        var cache = new ArtCache(blocked, "v1");
        var a = cache.Get("a", Drawing(5, 5, 1));
        var b = cache.Get("b", Drawing(5, 5, 2));

        Assert.False(cache.DiskEnabled);
        Assert.Same(a, cache.Get("a", MustNotDraw));
        Assert.NotSame(a, b);
        Assert.Equal(2 * 5 * 5 * 4, cache.BytesInMemory);
        // Two pictures were cached, yet a single warning is logged, because the disk is not tried
        // and reported again for each one.
        Assert.Single(Log.Lines, l => l.Contains("Art cache unavailable", StringComparison.Ordinal));
    }

    [Fact]
    public void Write_failure_later_on_turns_the_disk_off_with_one_warning()
    {
        var cache = new ArtCache(Root, "v1");
        // The folder is swapped for a file only after the cache has opened successfully, so the
        // failure comes from a write and not from the constructor.
        Directory.Delete(cache.VersionDirectory, recursive: true);
        File.WriteAllText(cache.VersionDirectory, "");

        cache.Get("a", Drawing(2, 2, 1));
        // By now the first Get has met the failure. This one must still add its picture to memory
        // without a second warning.
        cache.Get("b", Drawing(2, 2, 2));
        Assert.False(cache.DiskEnabled);
        Assert.Equal(2, cache.Count);
        Assert.Single(Log.Lines, l => l.Contains("Art cache unavailable", StringComparison.Ordinal));
    }

    [Fact]
    public void Evict_releases_one_prefix_and_the_disk_brings_it_back()
    {
        var cache = new ArtCache(Root, "v1");
        var beach = cache.Get("beach/dress/0", Drawing(10, 10, 1));
        cache.Get("beach/hair/0", Drawing(10, 10, 2));
        var wedding = cache.Get("wedding/dress/0", Drawing(10, 10, 3));

        cache.Evict("beach/");

        Assert.True(beach.texture.IsReleased);
        Assert.False(wedding.texture.IsReleased);
        // Only the wedding picture is left: 10 * 10 * 4 = 400 bytes of the former 1200.
        Assert.Equal(10 * 10 * 4, cache.BytesInMemory);
        Assert.False(cache.Contains("beach/hair/0"));
        // Evicting releases the texture but leaves the file, so the picture returns as a new
        // sprite with the same pixels. A sprite held from before the eviction has a released
        // texture.
        var back = cache.Get("beach/dress/0", MustNotDraw);
        Assert.NotSame(beach, back);
        Assert.Equal(Picture(10, 10, 1).Rgba, back.texture.Pixels);

        cache.Evict("");
        Assert.Equal(0, cache.BytesInMemory);
        Assert.Equal(0, cache.Count);
    }

    /// <summary>
    /// The flag says whether the shared picture should be released. The drawings here throw, so a
    /// request that was not served from memory would fail the row.
    /// </summary>
    public static TheoryData<string, Action<ArtCache>, bool> NextScene => new()
    {
        // what the next scene does with a picture "look/a/0" of the scene it replaces
        { "does not ask for it", _ => { }, true },
        { "asks for it as it is built", c => c.Get("look/a/0", () => throw new InvalidOperationException()), false },
        { "prepares it behind its bar", c => c.BeginPreload([("look/a/0", () => throw new InvalidOperationException())]), false },
    };

    [Theory]
    [MemberData(nameof(NextScene))]
    public void A_scene_left_behind_lets_go_only_of_its_pictures_the_next_scene_does_not_ask_for(string what, Action<ArtCache> next, bool released)
    {
        var cache = new ArtCache(Root, "v1");
        var shared = cache.Get("look/a/0", Drawing(10, 10, 1));
        var own = cache.Get("look/a/1", Drawing(10, 10, 2));
        var other = cache.Get("ui/button", Drawing(10, 10, 3));
        // The order matters: requests made after BeginAsking mark pictures as wanted, LeaveBehind
        // then names the old scene's prefix, and ReleaseLeftBehind frees what matches the prefix
        // and was not asked for.
        cache.BeginAsking(); // the next scene's load begins
        next(cache);
        cache.LeaveBehind("look/a/"); // the old scene goes

        // The method returns how many pictures it released: 2 when the next scene wants neither, 1
        // when it asked for the shared one, which the added 1 evens out.
        Assert.Equal(2, cache.ReleaseLeftBehind() + (released ? 0 : 1));

        Assert.True(own.texture.IsReleased, what);
        Assert.Equal(released, shared.texture.IsReleased);
        Assert.False(other.texture.IsReleased);
        // Two of three pictures gone leaves 400 bytes, one gone leaves 800. "ui/button" lies
        // outside the prefix and stays in both cases.
        Assert.Equal((released ? 1 : 2) * 10 * 10 * 4, cache.BytesInMemory);
        // a later visit finds them on the disk
        Assert.Equal(Picture(10, 10, 2).Rgba, cache.Get("look/a/1", MustNotDraw).texture.Pixels);
        // the note is used up: nothing more goes at the next build without a new scene left behind
        Assert.Equal(0, cache.ReleaseLeftBehind());
    }

    [Fact]
    public void Preload_draws_everything_once_then_serves_from_memory()
    {
        var cache = new ArtCache(Root, "v1");
        var items = Enumerable.Range(0, 24).Select(i => ($"c/{i}", Drawing(16, 16, i))).ToList();
        // The repeat carries a throwing drawing, so the first entry for a key has to win.
        items.Add(("c/0", MustNotDraw)); // a repeated key is drawn once

        cache.Preload(items);

        Assert.Equal(24, Draws);
        Assert.Equal(24, cache.Count);
        Assert.Equal(24L * 16 * 16 * 4, cache.BytesInMemory);
        // Reading back each seed shows that pictures drawn in one batch did not end up under each
        // other's keys.
        for (var i = 0; i < 24; i++) Assert.Equal(Picture(16, 16, i).Rgba, cache.GetTexture($"c/{i}", MustNotDraw).Pixels);

        // A second cache preloads the same set from disk alone.
        var reopened = new ArtCache(Root, "v1");
        reopened.Preload(Enumerable.Range(0, 24).Select(i => ($"c/{i}", MustNotDraw)));
        Assert.Equal(24, reopened.Count);
        // Preload logs a failed drawing instead of throwing, so an unwanted call to MustNotDraw
        // would show up only in the log, through its message.
        Assert.DoesNotContain(Log.Lines, l => l.Contains("drawn although cached", StringComparison.Ordinal));
    }

    [Fact]
    public void Preload_logs_a_failing_drawing_and_keeps_the_rest()
    {
        var cache = new ArtCache(Root, "v1");
        // The last drawing offers 3 bytes where a 4 x 4 picture needs 64. Neither failure may stop
        // the batch or leave an entry behind.
        cache.Preload([("good", Drawing(4, 4, 1)), ("bad", () => throw new InvalidOperationException("brush broke")), ("wrong size", () => new StyleShowdown.Art.ArtImage(4, 4, new byte[3]))]);

        Assert.True(cache.Contains("good"));
        Assert.False(cache.Contains("bad"));
        Assert.False(cache.Contains("wrong size"));
        Assert.Contains(Log.Lines, l => l.Contains("brush broke", StringComparison.Ordinal) && l.Contains("bad", StringComparison.Ordinal));
        // A failure is not remembered: Get runs the drawing again and, unlike Preload, lets its
        // exception through to the caller.
        Assert.Throws<InvalidOperationException>(() => cache.Get("bad", () => throw new InvalidOperationException("still broken")));
    }

    [Fact]
    public void Background_preload_reports_progress_and_applies_on_the_main_thread()
    {
        var cache = new ArtCache(Root, "v1");
        // The gate holds the background drawings, so the checks for zero progress below do not
        // depend on timing.
        using var gate = new ManualResetEventSlim(false);
        var job = cache.BeginPreload(Enumerable.Range(0, 4).Select(i => ($"p/{i}", (Func<StyleShowdown.Art.ArtImage>)(() =>
        {
            gate.Wait();
            return Picture(2, 2, i);
        }))));

        Assert.Equal(4, job.Total);
        Assert.Equal(0f, job.progress);
        Assert.False(job.isDone);
        Assert.Equal(0, cache.Count);

        gate.Set();
        // Wait covers only the background drawing. The pictures enter the cache in Apply, which
        // returns how many it added.
        job.Wait();
        Assert.Equal(1f, job.progress);
        Assert.Equal(0, cache.Count); // nothing touches the engine until Apply
        Assert.Equal(4, job.Apply());
        Assert.True(job.isDone);
        Assert.Equal(4, cache.Count);

        // With every key already in memory the job is done from the start and needs no Apply.
        Assert.True(cache.BeginPreload([("p/0", MustNotDraw)]).isDone);
    }

    [Fact]
    public void Flat_art_is_stored_packed_and_comes_back_exactly()
    {
        // Mostly clear space with a band of colour, as most of the game's pictures are.
        var rgba = new byte[200 * 300 * 4];
        // A row is 200 * 4 = 800 bytes, so p / 800 is the row number: rows 100 to 199 are each one
        // solid colour, with blue running from 100 to 199.
        for (var p = 200 * 100 * 4; p < 200 * 200 * 4; p += 4) (rgba[p], rgba[p + 1], rgba[p + 2], rgba[p + 3]) = (240, 90, (byte)(p / 800), 255);
        var cache = new ArtCache(Root, "v1");
        cache.Get("flat", () => new StyleShowdown.Art.ArtImage(200, 300, rgba));

        // The raw picture is 240000 bytes, so the file may take at most 24000.
        Assert.InRange(new FileInfo(cache.FilePath("flat")).Length, 1, rgba.Length / 10);
        Assert.Equal(new FileInfo(cache.FilePath("flat")).Length, cache.BytesOnDisk);
        Assert.Equal(rgba, new ArtCache(Root, "v1").GetTexture("flat", MustNotDraw).Pixels);
    }

    [Fact]
    public void Measured_keys_keep_their_ink_box_and_lightness_whether_drawn_or_loaded()
    {
        var rgba = new byte[40 * 30 * 4];
        for (var y = 10; y < 20; y++)
            for (var x = 5; x < 15; x++) (rgba[(y * 40 + x) * 4], rgba[(y * 40 + x) * 4 + 1], rgba[(y * 40 + x) * 4 + 2], rgba[(y * 40 + x) * 4 + 3]) = (255, 255, 255, 255);
        Func<StyleShowdown.Art.ArtImage> white = () => new StyleShowdown.Art.ArtImage(40, 30, rgba);

        // Measured is set before the first request and picks keys by prefix. This instance
        // measures while drawing, the next one while loading from disk, and both must agree.
        var drawn = new ArtCache(Root, "v1") { Measured = k => k.StartsWith("item/", StringComparison.Ordinal) };
        drawn.Preload([("item/0", white), ("bg/0", white)]);
        var loaded = new ArtCache(Root, "v1") { Measured = k => k.StartsWith("item/", StringComparison.Ordinal) };
        loaded.Get("item/0", MustNotDraw);

        foreach (var cache in new[] { drawn, loaded })
        {
            var m = cache.MeasureOf("item/0");
            // The white square covers x 5 to 14 and y 10 to 19, which gives position (5, 10) and
            // size 10 x 10.
            Assert.Equal(new StyleShowdown.Engine.Rendering.Rect(5, 10, 10, 10), m?.Ink);
            Assert.Equal(1f, m!.Value.Lightness, 3);
        }
        // Keys the predicate turns down have no measure, which reads as null and not as an empty
        // box.
        Assert.Null(drawn.MeasureOf("bg/0"));
    }

    [Fact]
    public void The_folder_never_grows_past_its_budget()
    {
        // Noise does not pack: each picture takes about its raw 4 KB.
        var cache = new ArtCache(Root, "v1", diskBudget: 10_000);
        // Each picture has 32 * 32 * 4 = 4096 raw bytes, so two fit into 10000 and a third would
        // not.
        for (var i = 0; i < 5; i++) cache.Get($"n/{i}", Noise(i));

        Assert.Equal(5, cache.Count);
        Assert.Equal(2, FilesUnderRoot().Count(f => f.EndsWith(".art", StringComparison.Ordinal)));
        Assert.InRange(DiskBytes(), 1, 10_000);
        // The cache's own running total must match the real file sizes after files were dropped to
        // make room.
        Assert.Equal(DiskBytes(), cache.BytesOnDisk);
        // The budget limits only the disk: all five pictures are still served from this instance's
        // memory.
        for (var i = 0; i < 5; i++) Assert.Equal(Noise(i)().Rgba, cache.GetTexture($"n/{i}", MustNotDraw).Pixels);
    }

    [Fact]
    public void Opening_with_a_smaller_budget_keeps_the_newest_pictures()
    {
        var cache = new ArtCache(Root, "v1");
        for (var i = 0; i < 4; i++)
        {
            cache.Get($"n/{i}", Noise(i));
            // Write times are set an hour apart by hand, because files written within moments of
            // each other could not be ordered reliably.
            File.SetLastWriteTimeUtc(cache.FilePath($"n/{i}"), new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddHours(i));
        }

        // Trimming happens on opening and goes by write time: 9000 bytes hold two pictures, so
        // "n/2" and "n/3" survive.
        var trimmed = new ArtCache(Root, "v1", diskBudget: 9_000);

        Assert.InRange(trimmed.BytesOnDisk, 1, 9_000);
        Assert.False(File.Exists(trimmed.FilePath("n/0")));
        Assert.False(File.Exists(trimmed.FilePath("n/1")));
        trimmed.Get("n/2", MustNotDraw);
        trimmed.Get("n/3", MustNotDraw);
    }

    [Fact]
    public void The_old_folder_beside_the_save_loses_only_the_caches_own_folders()
    {
        var old = Path.Combine(Root, "artcache");
        new ArtCache(old, "1-aaaa").Get("k", Drawing(4, 4, 1));
        // With only a version folder inside, the parent folder goes too. Once notes.txt is added
        // below, the parent has to stay.
        ArtCleanup.RemoveOldFolder(old);
        Assert.False(Directory.Exists(old));

        new ArtCache(old, "1-bbbb").Get("k", Drawing(4, 4, 1));
        File.WriteAllText(Path.Combine(old, "notes.txt"), "player file");
        ArtCleanup.RemoveOldFolder(old);
        Assert.False(Directory.Exists(Path.Combine(old, "1-bbbb")));
        Assert.True(File.Exists(Path.Combine(old, "notes.txt")));
        // A folder that does not exist is accepted without an exception.
        ArtCleanup.RemoveOldFolder(Path.Combine(Root, "never-there"));
    }

    /// <summary>
    /// The bytes come from a seeded generator, so calling it again with the same seed rebuilds the
    /// picture for comparison. It does not add to Draws.
    /// </summary>
    private static Func<StyleShowdown.Art.ArtImage> Noise(int seed) => () =>
    {
        var rgba = new byte[32 * 32 * 4];
        new System.Random(seed).NextBytes(rgba);
        return new StyleShowdown.Art.ArtImage(32, 32, rgba);
    };

    /// <summary>
    /// Measured from the files themselves, as an independent check on BytesOnDisk.
    /// </summary>
    private long DiskBytes() => FilesUnderRoot().Where(f => f.EndsWith(".art", StringComparison.Ordinal)).Sum(f => new FileInfo(f).Length);

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../v")]
    [InlineData("a/b")]
    public void Unsafe_art_versions_are_refused(string version)
    {
        // The version becomes a folder name under the root, so the constructor refuses these
        // values. ThrowsAny also accepts exceptions derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => new ArtCache(Root, version));
    }

    private static void Truncate(string path, long length)
    {
        using var f = new FileStream(path, FileMode.Open);
        f.SetLength(length);
    }

    /// <summary>
    /// XOR with a nonzero constant always changes the byte, whatever it was. The offset must lie
    /// inside the file.
    /// </summary>
    private static void Flip(string path, long offset)
    {
        using var f = new FileStream(path, FileMode.Open);
        f.Position = offset;
        var b = f.ReadByte();
        // Reading moved the position on by one, so it is set back to overwrite the same byte.
        f.Position = offset;
        f.WriteByte((byte)(b ^ 0x5A));
    }
}
