/*
 * Checks how a contest's catalogue build turns item defaults and saved lock lists into wearable
 * items. A test sets up the save record first, creates a fixture scene, then lets the timed build
 * run, either through BuildCatalogue or by advancing the driver's clock. It then compares three
 * views of the result: the lists in SaveData, the JSON on disk and the item objects in the scene.
 * The order matters, because the build reads the record and the scene as it finds them, so changes
 * to either must come before it runs.
 */
using System.Text.Json;
using StyleShowdown.Engine;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.Contest;

[Collection("Engine")]
public sealed class CatalogueTests : ContestTestBase
{
    /// <summary>
    /// With 8 items, 0 to 2 are free, 3 and 6 need a video, and 4, 5 and 7 cost 400, 500 and 700
    /// coins. The category is ignored, so one expected list serves all of them.
    /// </summary>
    private static ItemLock Defaults(string category, int i) => i switch
    {
        < 3 => ItemLock.Free,
        3 or 6 => ItemLock.ByVideo,
        _ => ItemLock.ByCoins(100 * i),
    };

    private List<bool> SavedList(string group, string list)
    {
        // Reads the file rather than SaveData.Instance, so a list changed in memory but not yet
        // saved still shows its old content. ToList must run before the document is disposed, as
        // the elements read from its buffers.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, "SavedGame.json")));
        return doc.RootElement.GetProperty(group).GetProperty(list).EnumerateArray().Select(e => e.GetBoolean()).ToList();
    }

    [Fact]
    public void A_first_run_fills_every_used_lock_list_from_the_defaults_and_saves_once_at_the_end()
    {
        var f = Fixtures.Beach(items: 8, locks: Defaults);
        Driver.Step();
        // the first frame's load wrote the empty record; the lists reach the file only with the build's one save
        Assert.Empty(SavedList("BeachFashionItems", "HairLock"));
        // The build takes about 2.4 seconds, so 2.3 stops just short of its end and the further
        // 0.2 carries it past.
        Driver.AdvanceSeconds(2.3);
        Assert.False(f.Mode.CatalogueReady);
        Assert.Empty(SavedList("BeachFashionItems", "HairLock"));
        Driver.AdvanceSeconds(0.2);
        Assert.True(f.Mode.CatalogueReady);

        var expected = Enumerable.Range(0, 8).Select(i => Defaults("", i).Locked).ToList();
        foreach (var list in new[] { "HairLock", "BracletsLock", "BasketsLock", "DressLock", "CoverDressLock", "EyesLock", "LipsLock",
                     "MuflarLock", "GlassesLock", "ShoesLock", "EarringsLock", "CapsLock" })
        {
            Assert.Equal(expected, SavedList("BeachFashionItems", list));
        }
        // PurseLock stays empty although the build has finished: the save has this list, but the
        // build fills nothing into it. The FashionQueen record is checked too, to show that one
        // contest leaves another's lists alone.
        Assert.Empty(SavedList("BeachFashionItems", "PurseLock"));
        Assert.Empty(SaveData.Instance.FashionQueen.DressLock);
    }

    [Theory]
    [InlineData("BeachFashion", 2.4)]
    [InlineData("FashionQueen", 2.4)]
    [InlineData("FashionStar", 2.0)]
    [InlineData("IndianFashionDressup", 2.0)]
    [InlineData("SuperWedding", 2.0)]
    public void The_build_takes_one_fifth_of_a_second_per_step_but_the_last(string contest, double seconds)
    {
        var ready = Fixtures.CatalogueReady(contest);
        Driver.Step(); // Start runs on the first frame
        // The clock is read after the first frame, so the start-up frame is not counted. 2.4
        // seconds is twelve waits of 0.2 and 2.0 is ten.
        var start = Time.timeAsDouble;
        Assert.True(Driver.StepUntil(ready, 400));
        // The upper bound leaves 0.025 seconds, one and a half frames at 60 per second, for the
        // frame on which the end is noticed.
        Assert.InRange(Time.timeAsDouble - start, seconds, seconds + 1.5 / 60);
    }

    [Fact]
    public void A_short_saved_list_is_completed_from_the_defaults_and_a_long_one_keeps_its_extra_entries()
    {
        var save = SaveData.Instance.BeachFashionItems;
        save.HairLock.AddRange([false, false, false, false, false]);         // 5 saved, 8 items
        save.DressLock.AddRange(Enumerable.Repeat(false, 10));               // 10 saved (as many as the largest catalogue), 8 items
        save.ShoesLock.AddRange([true, true, true, false]);                  // entry 3 unlocked by the player
        GameManager.Instance.Initialized = true;                             // keep the record as set up here
        var f = Fixtures.Beach(items: 8, locks: Defaults);
        BuildCatalogue();

        // Saved entries 3 and 4 stay false although their defaults are locked; entries 5 to 7 are
        // missing from the save and take the locked default.
        Assert.Equal([false, false, false, false, false, true, true, true], save.HairLock);
        Assert.Equal(Enumerable.Repeat(false, 10), save.DressLock);
        // Defaults would lock items 3 to 7, so ten saved false values must have overruled them for
        // all eight to be open.
        Assert.All(f.Items("Dress"), item => Assert.False(item.isLocked));
        // After the first three are skipped, items 3 and 4 follow the save and 5 to 7 follow the
        // defaults, matching the completed list.
        Assert.Equal([false, false, true, true, true], f.Items("Hair").Select(i => i.isLocked).Skip(3));

        // the saved false wins over the scene's locked default: no overlay, worn on click for free
        var shoe = f.Items("Shoes")[3];
        Assert.False(shoe.isLocked);
        f.Mode.SelectCategory(f.Row("Shoes").Button);
        Assert.False(shoe.videoBtn!.activeSelf);
        var coins = SaveData.Instance.Coins;
        shoe.itemBtn!.Press();
        Assert.Equal("Shoes/3", f.PlayerImage("Shoes").sprite?.name);
        Assert.Equal(coins, SaveData.Instance.Coins);
    }

    [Fact]
    public void A_hidden_scroller_or_an_empty_one_gets_no_items_its_lock_list_stays_and_nothing_is_wired()
    {
        GameManager.Instance.Initialized = true;
        // One entry for four items: had the build visited this row, the list would have been
        // completed to four, so a length of one shows it was passed over.
        SaveData.Instance.BeachFashionItems.CapsLock.Add(true);
        var f = Fixtures.Beach(items: 4);
        f.Row("Caps").Scroller(f.Ui)!.SetActive(false);
        foreach (Transform child in Children(f.Row("Lips").Scroller(f.Ui)!.transform)) EngineObject.DestroyImmediate(child.gameObject);
        // Fetched through the transform because the mode's own Caps list stays empty, which leaves
        // no other way to reach the item.
        var hiddenItem = f.Row("Caps").Scroller(f.Ui)!.transform.GetChild(0).GetComponent<StyleShowdown.Game.Data.ItemInfo>()!;
        BuildCatalogue();

        Assert.Empty(f.Items("Caps"));
        Assert.Empty(f.Items("Lips"));
        Assert.Equal([true], SaveData.Instance.BeachFashionItems.CapsLock);
        Assert.Empty(SaveData.Instance.BeachFashionItems.LipsLock);
        Assert.Equal(0, hiddenItem.itemBtn!.onClick.ListenerCount);
        Assert.Equal(4, f.Items("Eyes").Count);
        // Exactly one listener also rules out double wiring, which would run the click action
        // twice for one press.
        Assert.All(f.Items("Eyes"), i => Assert.Equal(1, i.itemBtn!.onClick.ListenerCount));
    }

    [Fact]
    public void Overlays_follow_the_lock_values_and_icons_come_from_the_sprite_array()
    {
        var f = Fixtures.Beach(items: 5, locks: (_, i) => i switch
        {
            0 => ItemLock.Free,
            1 => ItemLock.ByVideo,
            2 => ItemLock.ByCoins(250),
            3 => new ItemLock(true, true, true, 90),   // both: only the advert overlay
            _ => new ItemLock(true, false, false, 0),  // neither: overlays untouched
        });
        var sprites = f.Row("Dress").Sprites(f.Mode);
        // Sprites hands back a reference to the mode's field, so this assignment replaces the
        // array in the mode itself. Items 3 and 4 are left without a sprite and must show an empty
        // icon instead of failing.
        f.Row("Dress").Sprites(f.Mode) = sprites[..3];                            // shorter than the list
        var neither = f.Row("Dress").Scroller(f.Ui)!.transform.GetChild(4).GetComponent<StyleShowdown.Game.Data.ItemInfo>()!;
        // Switched on beforehand so that an untouched overlay can be told from one that the build
        // turned off.
        neither.videoBtn!.SetActive(true);
        BuildCatalogue();

        var items = f.Items("Dress");
        Assert.Equal(["Dress/0", "Dress/1", "Dress/2", "", ""], items.Select(i => i.itemIcon!.sprite?.name ?? ""));
        Assert.Equal([false, true, false, true, true], items.Select(i => i.videoBtn!.activeSelf));
        Assert.Equal([false, false, true, false, false], items.Select(i => i.coinSlot!.activeSelf));
        Assert.Equal("250", items[2].unlockCoins!.text);
        // Item 3 has a price of 90, yet its label stays blank because the video way wins when both
        // are set.
        Assert.Equal("", items[3].unlockCoins!.text);

        // an item locked with neither way does nothing when clicked
        var before = (f.Mode.readyCount, SaveData.Instance.Coins);
        items[4].itemBtn!.Press();
        Assert.Equal(before, (f.Mode.readyCount, SaveData.Instance.Coins));
        Assert.False(f.Ui.notEnoughPanel!.activeSelf);
        Assert.False(f.Ui.notAvailablePanel!.activeSelf);
    }

    /// <summary>
    /// ToArray takes a snapshot, so destroying children inside a loop cannot shift the indices
    /// still to be visited.
    /// </summary>
    private static IEnumerable<Transform> Children(Transform t) => Enumerable.Range(0, t.childCount).Select(t.GetChild).ToArray();
}
