/*
 * Checks the wardrobe pictures that WardrobeArt draws for a contest, category and item number.
 * Sizes and positions are judged against FigureLayout's slots, and pixels are measured through
 * PixelCheck. The drawing tests take their contests and categories from WardrobeArt, so additions
 * are covered without edits here, whereas the category table is a hand-written expectation. The
 * remaining tests hold DrawItem to identical output on repeated or parallel calls and to exact
 * argument errors.
 */
using StyleShowdown.Art.Figure;
using StyleShowdown.Art.Wardrobe;

namespace StyleShowdown.Art.Tests.Wardrobe;

public class WardrobeArtTests
{
    /// <summary>
    /// The lists are compared as sequences, so the order of categories matters as well as their
    /// names.
    /// </summary>
    public static TheoryData<string, string[]> CategoryTables => new()
    {
        { "BeachFashion", ["Dress", "Caps", "Glasses", "Hair", "Eyes", "Lips", "Earrings", "Muflar", "CoverDress", "Braclets", "Baskets", "Shoes"] },
        { "FashionQueen", ["Dress", "Top", "Bottom", "Crown", "Purse", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes"] },
        { "FashionStar", ["Dress", "ShortDress", "Purse", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes"] },
        { "IndianFashionDressup", ["Dress", "MathaPati", "NosePin", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes"] },
        { "SuperWedding", ["Dress", "Crown", "Purse", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes"] },
    };

    [Theory]
    [MemberData(nameof(CategoryTables))]
    public void Categories_follow_the_contest_table(string contest, string[] expected) =>
        Assert.Equal(expected, WardrobeArt.Categories(contest));

    public static TheoryData<string> ContestNames()
    {
        var data = new TheoryData<string>();
        foreach (var c in WardrobeArt.Contests)
            data.Add(c);
        return data;
    }

    [Theory]
    [MemberData(nameof(ContestNames))]
    public void Every_item_fills_its_slot_is_visible_uncut_and_differs_from_its_siblings(string contest)
    {
        const float ppu = 0.4f;
        Assert.True(WardrobeArt.ItemCount >= 8);
        foreach (var cat in WardrobeArt.Categories(contest))
        {
            var slot = FigureLayout.Slot(cat);
            // ToList draws each item once; the checks below go over the pictures repeatedly.
            var items = Enumerable.Range(0, WardrobeArt.ItemCount).Select(i => WardrobeArt.DrawItem(contest, cat, i, ppu)).ToList();
            for (int i = 0; i < items.Count; i++)
            {
                var img = items[i];
                string what = $"{contest} {cat} {i}";
                // The picture must have the slot's size at the same density, otherwise the edge
                // check below would not be testing the slot's bounds.
                Assert.Equal((slot.PixelWidth(ppu), slot.PixelHeight(ppu)), (img.Width, img.Height));
                Assert.Equal(img.Width * img.Height * 4, img.Rgba.Length);
                Assert.True(PixelCheck.CountOpaque(img) >= 6, what + " is empty");
                // Drawing that reaches the picture's edge has been cut off by a too small slot.
                Assert.True(PixelCheck.OpaqueOnBorder(img) == 0, what + " touches its slot's edge");
            }
            // b starts after a, so each pair is compared once: ten items would make 45
            // comparisons. Two items pass only when their differing share is above 0.006, or 0.6
            // %.
            for (int a = 0; a < items.Count; a++)
            {
                for (int b = a + 1; b < items.Count; b++)
                    Assert.True(PixelCheck.DifferentShare(items[a], items[b]) > 0.006, $"{contest} {cat} items {a} and {b} look alike");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ContestNames))]
    public void Hair_leaves_the_eyes_and_mouth_uncovered(string contest)
    {
        const float ppu = 0.5f;
        var slot = FigureLayout.Slot("Hair");
        // Two boxes in figure units, where y grows upwards: the eyes, 132 wide and 32 high, and
        // below them the mouth, 52 wide and 30 high.
        var keepClear = new (float L, float B, float R, float T)[]
        {
            (FigureLayout.FaceCentreX - 66, 690, FigureLayout.FaceCentreX + 66, 722),
            (FigureLayout.FaceCentreX - 26, 612, FigureLayout.FaceCentreX + 26, 642),
        };
        for (int i = 0; i < WardrobeArt.ItemCount; i++)
        {
            var img = WardrobeArt.DrawItem(contest, "Hair", i, ppu);
            foreach (var (l, b, r, t) in keepClear)
            {
                // Picture rows run downwards from the slot's top, so y is flipped: the box's top
                // edge t gives the first row and its bottom b the end. At 0.5 the eye box spans
                // about 16 rows and 66 columns.
                for (int y = (int)((slot.Top - t) * ppu); y < (int)((slot.Top - b) * ppu); y++)
                {
                    // Columns only need shifting by the slot's left edge. Alpha up to 39 is let
                    // through, so a faint soft edge over the face does not fail.
                    for (int x = (int)((l - slot.Left) * ppu); x < (int)((r - slot.Left) * ppu); x++)
                        Assert.True(PixelCheck.At(img, x, y).A < 40, $"{contest} hair {i} covers the face at ({x}, {y})");
                }
            }
        }
    }

    [Theory]
    [InlineData("SuperWedding", "Dress", 8)]
    [InlineData("FashionStar", "Dress", 0)]
    [InlineData("IndianFashionDressup", "Dress", 3)]
    [InlineData("BeachFashion", "Hair", 4)]
    [InlineData("FashionQueen", "Eyes", 6)]
    public void Same_call_gives_the_same_bytes(string contest, string cat, int index)
    {
        var a = WardrobeArt.DrawItem(contest, cat, index, 0.5f);
        var b = WardrobeArt.DrawItem(contest, cat, index, 0.5f);
        // An exact byte comparison, so randomness without a fixed seed or state left behind by the
        // first call would show up.
        Assert.Equal(a.Rgba, b.Rgba);
        Assert.Equal(a.Name, b.Name);
    }

    [Fact]
    public void Drawing_on_several_threads_gives_the_same_pictures()
    {
        // Loaders may build a contest's pictures in parallel; shared geometry must not be disturbed.
        var jobs = WardrobeArt.Contests.SelectMany(c => WardrobeArt.Categories(c).Select(cat => (c, cat))).ToList();
        // The reference pictures are finished before any threads start, so a difference below
        // points at the parallel run.
        var serial = jobs.Select(j => WardrobeArt.DrawItem(j.c, j.cat, 3, 0.3f)).ToList();
        var parallel = new ArtImage[jobs.Count];
        // Each iteration writes only its own array element, so no lock is needed and the order of
        // completion does not matter.
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
            parallel[i] = WardrobeArt.DrawItem(jobs[i].c, jobs[i].cat, 3, 0.3f));
        for (int i = 0; i < jobs.Count; i++)
            Assert.True(serial[i].Rgba.AsSpan().SequenceEqual(parallel[i].Rgba), jobs[i].ToString());
    }

    /// <summary>
    /// Covers a shortened name, wrong case, a number as text, categories the contest lacks, an
    /// index on either side of the range, and nulls. Assert.Throws matches the exact type, so even
    /// null and a bad index must give a plain ArgumentException, not ArgumentNullException or
    /// ArgumentOutOfRangeException.
    /// </summary>
    [Theory]
    [InlineData("Beach", "Dress", 0)]
    [InlineData("beachfashion", "Dress", 0)]
    [InlineData("1", "Dress", 0)]
    [InlineData("BeachFashion", "Crown", 0)]
    [InlineData("SuperWedding", "Caps", 0)]
    [InlineData("BeachFashion", "Body", 0)]
    [InlineData("BeachFashion", "Dress", -1)]
    [InlineData("BeachFashion", "Dress", 10)]
    [InlineData(null, "Dress", 0)]
    [InlineData("BeachFashion", null, 0)]
    public void Unknown_contest_category_or_index_is_an_argument_error(string? contest, string? cat, int index) =>
        Assert.Throws<ArgumentException>(() => WardrobeArt.DrawItem(contest!, cat!, index, 0.5f));

    /// <summary>
    /// NaN is listed because every ordered comparison with it is false, so a guard written as ppu
    /// &lt;= 0 would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Density_must_be_positive(float ppu) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => WardrobeArt.DrawItem("BeachFashion", "Lips", 0, ppu));

    /// <summary>
    /// An unknown contest must throw instead of returning an empty list, which a caller could take
    /// for a contest without items.
    /// </summary>
    [Fact]
    public void Unknown_contest_has_no_categories() =>
        Assert.Throws<ArgumentException>(() => WardrobeArt.Categories("Disco"));
}
