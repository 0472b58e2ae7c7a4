/*
 * Checks how chance dresses the rival and how the pictures turn while a rival is sought. The
 * dressing tests seed the engine's generator, call DressupOpponent and compare points and images
 * with a replay on System.Random, with fixed values or with expected rates. The search tests step
 * the driver frame by frame, note the picture shown and check where the run starts, its order or
 * its length. Seeded results hang on the number and order of draws, so one draw more or less
 * shifts what follows.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Contest;
using EngineRandom = StyleShowdown.Engine.Randomness.Random;

namespace StyleShowdown.Game.Tests.Contest;

[Collection("Engine")]
public sealed class OpponentTests : ContestTestBase
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(2024)]
    [InlineData(99991)]
    public void The_opponent_is_dressed_in_draw_order_with_truncated_points(int seed)
    {
        var f = Fixtures.Beach();
        EngineRandom.InitState(seed);
        f.Mode.DressupOpponent();

        // the same draws, replayed: chance, its picture, dress, shoes, hair, eyes, lips, chance, picture, chance, picture
        var rng = new System.Random(seed);
        var worn = new Dictionary<string, int>();
        bool Chance() => rng.Next(0, 3) != 0;
        void Pick(string c) => worn[c] = rng.Next(0, 10);
        var outfit = 0;
        if (Chance()) { outfit++; Pick("Glasses"); }
        outfit += 2; Pick("Dress"); Pick("Shoes");
        Pick("Hair"); Pick("Eyes"); Pick("Lips");
        var jewels = 0;
        if (Chance()) { jewels++; Pick("Muflar"); }
        if (Chance()) { jewels++; Pick("Earrings"); }

        // The points are cut down to whole numbers: two pieces give 200 / 30 = 6, three give 10.
        Assert.Equal(outfit * 100 / 30, f.Mode.OP_DressingPoints);
        Assert.Contains(f.Mode.OP_DressingPoints, new[] { 6, 10 });
        Assert.Equal(10, f.Mode.OP_MakeupPoints);
        Assert.Equal(jewels * 100 / 20, f.Mode.OP_JewellertPoints);
        foreach (var row in f.Mode.Table.Rows)
        {
            var image = f.OpponentImage(row.Name);
            if (worn.TryGetValue(row.Name, out var index))
            {
                Assert.True(image.gameObject.activeSelf, row.Name);
                Assert.Equal(row.Name + "/" + index, image.sprite?.name);
            }
            else
            {
                Assert.False(image.gameObject.activeSelf, row.Name);
                Assert.Null(image.sprite);
            }
        }
    }

    [Fact]
    public void Points_count_even_without_pictures_and_are_scaled_from_what_the_fields_held()
    {
        var f = Fixtures.Queen();
        foreach (var row in f.Mode.Table.Rows) row.Sprites(f.Mode) = [];
        EngineRandom.InitState(5);
        f.Mode.OP_MakeupPoints = 3; // the operation adds to what the field holds before rescaling
        f.Mode.DressupOpponent();
        // 3 held plus 3 for hair, eyes and lips make 6, and 6 * 100 / 30 = 20, twice the usual 10.
        Assert.Equal(6 * 100 / 30, f.Mode.OP_MakeupPoints);
        Assert.All(f.Mode.Table.Rows, r => Assert.False(f.OpponentImage(r.Name).gameObject.activeSelf));
    }

    [Fact]
    public void Over_many_contests_the_chances_come_out_two_in_three()
    {
        // Seeded once for the whole loop: the 9000 contests differ from one another, yet the
        // counts repeat from one test run to the next.
        EngineRandom.InitState(77);
        var f = Fixtures.Wedding(items: 1);
        var outfitTen = 0;
        var jewelZero = 0;
        const int runs = 9000;
        for (var i = 0; i < runs; i++)
        {
            // Without this the last contest's points would be added to and scaled again, for
            // instance (10 + 3) * 100 / 30 = 43 for makeup.
            f.Mode.OP_DressingPoints = f.Mode.OP_MakeupPoints = f.Mode.OP_JewellertPoints = 0;
            f.Mode.DressupOpponent();
            if (f.Mode.OP_DressingPoints == 10) outfitTen++;
            if (f.Mode.OP_JewellertPoints == 0) jewelZero++;
            Assert.Equal(10, f.Mode.OP_MakeupPoints);
            // a one-picture array is worn every time
            Assert.Equal("Dress/0", f.OpponentImage("Dress").sprite?.name);
        }
        // The outfit reaches 10 when its one chance comes out, near 0.667; the jewels are 0 when
        // both of theirs fail, 1/3 * 1/3 or near 0.111.
        Assert.InRange(outfitTen / (double)runs, 0.64, 0.69);
        Assert.InRange(jewelZero / (double)runs, 0.09, 0.13);
    }

    [Fact]
    public void The_contest_search_never_shows_the_first_picture_and_wraps_to_the_second()
    {
        var f = Fixtures.Beach();
        BuildCatalogue();
        EngineRandom.InitState(3);
        // The upper bound is exclusive, so the start is one of 1 to 5 and rival0 is left out.
        var expectedStart = new System.Random(3).Next(1, 6);
        f.Mode.AvatarSelected();
        Driver.AdvanceSeconds(1.05);
        Assert.False(f.Ui.avatarPanel!.transform.parent!.parent!.gameObject.activeSelf);
        Assert.True(f.Ui.StartPanel!.activeSelf);

        var shown = new List<string>();
        for (var i = 0; i < 60 * 7; i++)
        {
            // Read before stepping, so the picture already on show is noted as the first.
            var name = f.Ui.opponentAvatar_1!.sprite?.name;
            if (name is not null && (shown.Count == 0 || shown[^1] != name)) shown.Add(name);
            Driver.Step();
        }
        Assert.DoesNotContain("rival0", shown);
        Assert.Equal("rival" + expectedStart, shown[0]);
        for (var i = 1; i < shown.Count; i++)
        {
            var prev = int.Parse(shown[i - 1][5..], System.Globalization.CultureInfo.InvariantCulture);
            // The number after rival goes up by one and returns from 5 to 1, as picture 0 stays
            // out of the cycle.
            Assert.Equal(prev == 5 ? "rival1" : "rival" + (prev + 1), shown[i]);
        }
        Assert.InRange(shown.Count, 19, 21);
        Assert.Equal(shown[^1], f.Ui.OpponentAvtar3!.sprite?.name);
    }

    [Fact]
    public void With_long_frames_the_picture_changes_once_per_frame_and_two_image_modes_leave_the_third_alone()
    {
        var driver = Driver;
        driver.FrameSeconds = 0.3;
        var f = Fixtures.Star();
        // Placed on both third images beforehand, so a write by the selection or the search would
        // show.
        var third = Sprite.Create(new Texture2D(1, 1), "scene-picture");
        f.Ui.PlayerAvtar3!.sprite = third;
        f.Ui.OpponentAvtar3!.sprite = third;
        driver.Step();
        f.Mode.AvtarSelection(2);
        Assert.Equal(("avatar2", "avatar2"), (f.Ui.playerAvatar_1!.sprite?.name, f.Ui.playerAvatar_2!.sprite?.name));
        f.Mode.AvatarSelected();
        var changes = 0;
        string? last = null;
        // 40 frames of 0.3 s are 12 s, well beyond the 4 s of the search, into which about 4 / 0.3
        // = 13 changes fit.
        for (var i = 0; i < 40; i++)
        {
            driver.Step();
            var now = f.Ui.opponentAvatar_2!.sprite?.name;
            if (now != last && now is not null) changes++;
            last = now;
        }
        // 4 s of 0.3 s frames: one change per frame at most, fewer than twenty in all
        Assert.InRange(changes, 12, 15);
        Assert.Same(third, f.Ui.PlayerAvtar3.sprite);
        Assert.Same(third, f.Ui.OpponentAvtar3.sprite);
    }

    [Fact]
    public void Find_opponent_skips_unset_pictures_never_starts_on_the_first_and_wraps_to_it()
    {
        var tex = new Texture2D(1, 1);
        var a = Sprite.Create(tex, "A");
        var b = Sprite.Create(tex, "B");
        var c = Sprite.Create(tex, "C");
        var go = new GameObject("Finder");
        var find = go.AddComponent<FindOpponent>();
        find.targetImage = new GameObject("Target").AddComponent<Image>();
        // The gap must be left out of avatarList, which keeps the order of the other three.
        find.avatarImg = [a, null, b, c];
        EngineRandom.InitState(11);
        var shown = new List<string>();
        for (var i = 0; i < 60 * 5; i++)
        {
            Driver.Step();
            var name = find.targetImage.sprite?.name;
            if (name is not null) shown.Add(name);
        }
        Assert.Equal([a, b, c], find.avatarList);
        var changes = Collapse(shown);
        // Unlike the contest search, this one does come round to the first picture, but must not
        // start on it.
        Assert.NotEqual("A", changes[0]);
        // After C, (2 + 1) % 3 = 0 leads back to A.
        var order = "ABC";
        for (var i = 1; i < changes.Count; i++)
            Assert.Equal(order[(order.IndexOf(changes[i - 1], StringComparison.Ordinal) + 1) % 3].ToString(), changes[i]);
        Assert.InRange(changes.Count, 19, 21);
    }

    /// <summary>
    /// Keeps the first name of each run, so A A B B A becomes A B A; a name that comes back later
    /// is kept.
    /// </summary>
    private static List<string> Collapse(List<string> seen)
    {
        var list = new List<string>();
        foreach (var s in seen)
        {
            if (list.Count == 0 || list[^1] != s) list.Add(s);
        }
        return list;
    }
}
