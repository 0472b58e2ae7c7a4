/*
 * Checks the wardrobe tools: undo, redo, start over, the surprise look and their keyboard
 * shortcuts. A wear adds a step that Undo takes back and Redo repeats, along with the wear count
 * and rank flags, while coins and unlocked items stay outside that history. StartOver and
 * SurpriseMe each count as one step, however many layers they change. Looks are compared through
 * CurrentLook and LookComparer.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.Contest;

[Collection("Engine")]
public sealed class WardrobeToolsTests : ContestTestBase
{
    [Fact]
    public void Undo_never_refunds_coins_nor_locks_a_bought_item_again()
    {
        SaveData.Instance.Coins = 1000;
        var f = Fixtures.Beach(locks: (c, i) => c == "Caps" && i == 6 ? ItemLock.ByCoins(300) : ItemLock.Free);
        BuildCatalogue();
        var before = f.Mode.CurrentLook();
        f.Wear("Caps", 6);
        // The price of 300 is taken from 1000 once; 700 must then hold through undo, redo and
        // wearing the cap again.
        Assert.Equal((700, 1, "Caps/6"), (SaveData.Instance.Coins, f.Mode.readyCount, f.PlayerImage("Caps").sprite?.name));

        f.Mode.Undo();
        Assert.Equal(700, SaveData.Instance.Coins);
        // The look goes back but the purchase does not: the item stays unlocked both on its button
        // and in the save data.
        Assert.False(f.Items("Caps")[6].isLocked);
        Assert.False(SaveData.Instance.BeachFashionItems.CapsLock[6]);
        Assert.Equal(0, f.Mode.readyCount); // the gate counts what is worn now
        Assert.Equal(before, f.Mode.CurrentLook(), LookComparer.Instance);

        // wearing it again costs nothing more
        f.Mode.Redo();
        Assert.Equal((700, 1, "Caps/6"), (SaveData.Instance.Coins, f.Mode.readyCount, f.PlayerImage("Caps").sprite?.name));
        f.Wear("Caps", 6);
        Assert.Equal(700, SaveData.Instance.Coins);
    }

    [Fact]
    public void Undo_and_redo_walk_the_wears_and_take_the_judged_flags_with_them()
    {
        var f = Fixtures.Indian();
        BuildCatalogue();
        f.Wear("Necklace", 2);
        f.Wear("Necklace", 4);
        f.Wear("Earrings", 1);
        // Three steps are recorded, as the second necklace is a step of its own. Undoing twice
        // therefore goes from the earrings back to Necklace 4 and then to Necklace 2.
        Assert.Equal((1, 1, 3), (f.Mode.necklaceRank, f.Mode.earringsRank, f.Mode.readyCount));

        f.Mode.Undo();
        Assert.Equal((1, 0, 2), (f.Mode.necklaceRank, f.Mode.earringsRank, f.Mode.readyCount));
        Assert.NotEqual("Earrings/1", f.PlayerImage("Earrings").sprite?.name);
        // The points follow the flags back: a necklace without earrings is worth 5.
        Assert.Equal(5, f.Mode.PlayerJewelleryPoints);
        f.Mode.Undo();
        Assert.Equal("Necklace/2", f.PlayerImage("Necklace").sprite?.name);
        f.Mode.Redo();
        Assert.Equal("Necklace/4", f.PlayerImage("Necklace").sprite?.name);
        // Two steps were undone and one redone, so the earrings are still waiting.
        Assert.True(f.Mode.CanRedo);

        // a new wear drops what could be redone
        f.Wear("Lips", 3);
        Assert.False(f.Mode.CanRedo);
    }

    [Fact]
    public void Start_over_brings_back_the_starting_look_and_can_itself_be_undone()
    {
        var f = Fixtures.Queen();
        BuildCatalogue();
        var start = f.Mode.CurrentLook();
        f.Wear("Top", 3);
        f.Wear("Bottom", 5);
        f.Wear("Crown", 2);
        var dressed = f.Mode.CurrentLook();

        f.Mode.StartOver();
        Assert.Equal(start, f.Mode.CurrentLook(), LookComparer.Instance);
        Assert.Equal(0, f.Mode.readyCount);
        f.Mode.Undo();
        // One Undo brings back all three wears together, which shows that starting over was
        // recorded as a single step.
        Assert.Equal(dressed, f.Mode.CurrentLook(), LookComparer.Instance);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void Surprise_me_wears_unlocked_items_only_and_obeys_the_exclusive_outfits(int seed)
    {
        // every odd item is locked, half of them by coins
        var f = Fixtures.Queen(locks: (_, i) => i % 2 == 1 ? (i % 4 == 1 ? ItemLock.ByCoins(100) : ItemLock.ByVideo) : ItemLock.Free);
        BuildCatalogue();
        // Seeded after the catalogue is built, so that numbers drawn while building cannot shift
        // the surprise.
        StyleShowdown.Engine.Randomness.Random.InitState(seed);
        var coins = SaveData.Instance.Coins;
        f.Mode.SurpriseMe();

        Assert.Equal(coins, SaveData.Instance.Coins);
        foreach (var row in f.Mode.Table.Rows)
        {
            var image = row.PlayerImage(f.Ui)!;
            // Layers hidden by the exclusive outfit may still hold a picture, so they are passed
            // over.
            if (!image.gameObject.activeSelf || image.sprite is null) continue;
            // Sprites are named by category and index, so Top/4 gives 4, the place in that row's
            // list.
            var index = int.Parse(image.sprite.name.Split('/')[1], System.Globalization.CultureInfo.InvariantCulture);
            Assert.False(row.List(f.Mode)[index].isLocked, image.sprite.name);
        }
        var dress = f.PlayerImage("Dress").gameObject.activeSelf;
        var top = f.PlayerImage("Top").gameObject.activeSelf;
        var bottom = f.PlayerImage("Bottom").gameObject.activeSelf;
        Assert.True(dress ? !top && !bottom : top && bottom, $"dress {dress}, top {top}, bottom {bottom}");
        // A dress leaves out two rows, Top and Bottom, and a top with bottom leaves out one, so at
        // most two rows go without a wear.
        Assert.True(f.Mode.readyCount >= f.Mode.Table.Rows.Count - 2);

        // one step back takes the whole surprise off
        f.Mode.Undo();
        Assert.Equal(0, f.Mode.readyCount);
    }

    [Fact]
    public void Ctrl_Z_undoes_and_Ctrl_Y_or_Ctrl_Shift_Z_redoes()
    {
        var f = Fixtures.Beach();
        BuildCatalogue();
        var bar = f.Ui.AllScrollers!.AddComponent<WardrobeToolBar>();
        bar.tools = f.Mode;
        f.Wear("Caps", 4);
        Driver.Step();

        Chord(KeyCode.LeftControl, KeyCode.Z);
        Assert.Equal(0, f.Mode.readyCount);
        Chord(KeyCode.RightControl, KeyCode.Y);
        Assert.Equal(1, f.Mode.readyCount);
        Chord(KeyCode.LeftControl, KeyCode.Z);
        Chord(KeyCode.LeftControl, KeyCode.LeftShift, KeyCode.Z);
        Assert.Equal(1, f.Mode.readyCount);

        Driver.PressKey(KeyCode.Z); // no control key: nothing
        Assert.Equal(1, f.Mode.readyCount);
    }

    /// <summary>
    /// Holds all the keys down for one frame and then releases them for another. Without the second
    /// frame, the Z of two chords in a row would look like one long press.
    /// </summary>
    private void Chord(params KeyCode[] keys)
    {
        var input = Driver.Host.Loop.Input;
        foreach (var k in keys) input.Keys[(int)k] = true;
        Driver.Step();
        foreach (var k in keys) input.Keys[(int)k] = false;
        Driver.Step();
    }

    /// <summary>
    /// Two looks are equal when their wear counts match and their slots match one by one, in order.
    /// A null equals nothing here, not even another null.
    /// </summary>
    private sealed class LookComparer : IEqualityComparer<WornLook>
    {
        public static readonly LookComparer Instance = new();

        public bool Equals(WornLook? x, WornLook? y) =>
            x is not null && y is not null && x.Wears == y.Wears && x.Slots.SequenceEqual(y.Slots);

        /// <summary>
        /// Equal looks have equal wear counts, so this hash agrees with Equals; different looks may
        /// share it.
        /// </summary>
        public int GetHashCode(WornLook obj) => obj.Wears;
    }
}
