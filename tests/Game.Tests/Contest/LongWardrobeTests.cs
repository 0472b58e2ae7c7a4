/*
 * Checks that tiles handed from item to item as a shelf scrolls still act for the item drawn on
 * them, by key and by mouse. The constructor sets up art, skins, adverts and the item count before
 * ToDressing starts the scene and clicks through the avatar and rival panels to the dress shelf.
 * From there the tests drive input, and TilesMatchTheirItems compares the shelf's items and
 * pictures with the tiles bound in its list.
 */
using System.Numerics;
using StyleShowdown.Engine;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.Scenes.Contests;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.Contest;

/// <summary>The real contest scene with a thousand items in every category, on a few recycled tiles each.</summary>
[Collection("Engine")]
public sealed class LongWardrobeTests : ContestTestBase, IClassFixture<SceneArtFolder>
{
    private const int Items = 1000;

    public LongWardrobeTests(SceneArtFolder art)
    {
        GameArt.Init(art.Path);
        SkinCatalog.RegisterAll();
        Ads.Rewarded = false;
        Ads.Interstitial = false;
        ContestScene.ItemsPerCategory = Items;
    }

    /// <summary>
    /// The item count is static and outlives the test, so it goes back to the usual number before
    /// the base class tears down.
    /// </summary>
    public override void Dispose()
    {
        ContestScene.ItemsPerCategory = ContestArt.Items;
        base.Dispose();
    }

    private static IContestView View => EngineObject.FindObjectOfType<IContestView>()!;

    private static BeachFashion Mode => EngineObject.FindObjectOfType<BeachFashion>()!;

    private static WardrobeShelf Dresses => GameObject.Find("DressScroller")!.GetComponent<WardrobeShelf>()!;

    /// <summary>
    /// GameObject.Find passes over inactive objects, so a button on a closed panel ends in this
    /// exception, with its name, and not in a null reference later.
    /// </summary>
    private static Button Named(string name) => GameObject.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException("no active button " + name);

    /// <summary>
    /// The frame limit turns a state that is not reached into a failed test instead of an endless
    /// loop.
    /// </summary>
    private void Until(Func<bool> condition, string what, int frames = 2000) => Assert.True(Driver.StepUntil(condition, frames), "waited in vain for " + what);

    private void ToDressing()
    {
        Start("BeachFashion");
        Driver.Step();
        Driver.Click(Named("Avatar_0"));
        Driver.Click(Named("ConfirmAvatar"));
        // The button may be missing or locked while the rival is sought; both cases compare as not
        // true, and the wait goes on.
        Until(() => GameObject.Find("StartButton")?.GetComponent<Button>()?.IsInteractable() == true, "the rival");
        Driver.Click(Named("StartButton"));
        Until(() => GameObject.Find("CoinSlot") is not null, "the dressing tools");
        Assert.Equal("Dress", View.OpenCategory);
    }

    private Vector2 ViewCentre()
    {
        Assert.True(Driver.Host.Loop.TryGetDrawnCentre(GameObject.Find("DressScroller")!.GetComponent<Graphic>()!, out var centre));
        return centre;
    }

    // Every tile on screen shows its item's badges and picture, whichever item it showed before.
    private static void TilesMatchTheirItems(WardrobeShelf shelf)
    {
        foreach (var (tile, index) in shelf.list!.bound)
        {
            var item = shelf.items[index];
            var parts = tile.GetComponent<ItemTile>()!;
            // An item holds a button while a tile is bound to it, and it must be this tile's own.
            Assert.Same(parts.button, item.itemBtn);
            // Video comes before coins: a locked item with both flags shows the video badge alone,
            // and an unlocked one shows neither.
            Assert.Equal(item.isLocked && item.videoUnlock, parts.video!.activeSelf);
            Assert.Equal(item.isLocked && !item.videoUnlock && item.coinsUnlock, parts.coins!.activeSelf);
            Assert.Same(ItemIcons.Crop(shelf.pictures[index]!), parts.icon!.sprite);
        }
    }

    [Fact]
    public void Each_category_builds_a_few_tiles_and_the_keys_step_off_the_visible_end_to_wear_the_item_scrolled_in()
    {
        ToDressing();
        Assert.All(View.Wardrobe, w => Assert.Equal(Items, w.items.Count));
        Assert.All(EngineObject.FindObjectsOfType<RecycledList>(true), l => Assert.InRange(l.tileCount, 1, 20));

        // item 10 is the first free one past the screen's end (the first three of every ten are free)
        for (var i = 0; i <= 10; i++) Driver.PressKey(KeyCode.DownArrow);
        var focus = Driver.Host.Loop.Focus.focused as Button;
        Assert.NotNull(focus);
        // Eleven presses reach index 10, because the first one takes up item 0.
        Assert.Equal(10, Dresses.IndexOf(focus));
        Assert.Same(View.Wardrobe.First(w => w.category == "Dress").items[10].itemBtn, focus);
        Assert.True(Driver.Host.Loop.TryGetDrawnCentre(focus!.targetGraphic!, out var at));
        // The centre must be within 650 - 118 = 532 of the view's centre, which proves that the
        // focus scrolled the item into sight.
        Assert.InRange(at.Y, ViewCentre().Y - 650 + 118, ViewCentre().Y + 650 - 118);

        Driver.PressKey(KeyCode.Return);
        Driver.Step();
        Assert.Equal(1, View.Wears);
        Assert.Equal(10, Mode.selectedIndex);
        Assert.Same(Dresses.pictures[10], GameObject.Find("PlayerDress")!.GetComponent<Image>()!.sprite);
        Assert.True(focus.GetComponent<ItemTile>()!.worn!.mark!.activeSelf);
        Assert.False(Dresses.list!.TileOf(11)!.GetComponent<ItemTile>()!.worn!.mark!.activeSelf);
        Assert.All(EngineObject.FindObjectsOfType<RecycledList>(true), l => Assert.InRange(l.tileCount, 1, 20));
        TilesMatchTheirItems(Dresses);
    }

    [Fact]
    public void A_click_after_the_wheel_buys_the_item_drawn_there_and_its_badge_stays_gone_when_it_scrolls_back()
    {
        GameManager.Instance.Initialized = true;
        SaveData.Instance.Coins = 1_000_000;
        ToDressing();
        var shelf = Dresses;
        var centre = ViewCentre();

        // down the list until a coin item sits under the middle of the view, well past the first screen
        int Under() => Driver.Host.Loop.GraphicAt(centre)?.GetComponentInParent<ItemTile>() is { } tile ? shelf.list!.IndexOf(tile.gameObject) : -1;
        var wheeled = 0;
        // Under gives -1 where no tile is drawn, which also counts as below 40 and keeps the wheel
        // turning. Video items are passed over because the test needs one priced in coins.
        while (Under() is var k && (k < 40 || !(shelf.items[k].isLocked && shelf.items[k].coinsUnlock && !shelf.items[k].videoUnlock)))
        {
            Driver.Wheel(centre, -3);
            wheeled++;
            Assert.True(wheeled < 400, "no coin item came under the middle");
        }
        var index = Under();
        var item = shelf.items[index];
        var coins = SaveData.Instance.Coins;
        Driver.ClickAt(centre);
        Assert.Equal(index, Mode.selectedIndex);
        Assert.False(item.isLocked);
        Assert.Equal(coins - item.requiredCoins, SaveData.Instance.Coins);
        Assert.Same(shelf.pictures[index], GameObject.Find("PlayerDress")!.GetComponent<Image>()!.sprite);
        TilesMatchTheirItems(shelf);

        // away to the top, where its tile goes to other items, and back again
        for (var i = 0; i < wheeled; i++) Driver.Wheel(centre, 3);
        // With its tile gone the item has no button, so the purchase has to live on in the item
        // itself.
        Assert.Null(shelf.list!.TileOf(index));
        Assert.Null(item.itemBtn);
        TilesMatchTheirItems(shelf);
        // As many turns down as up bring the same item back under the middle, perhaps on another
        // tile, and the badge there must follow isLocked.
        for (var i = 0; i < wheeled; i++) Driver.Wheel(centre, -3);
        Assert.Equal(index, Under());
        Assert.False(item.coinSlot!.activeSelf);
        TilesMatchTheirItems(shelf);
        Assert.All(EngineObject.FindObjectsOfType<RecycledList>(true), l => Assert.InRange(l.tileCount, 1, 20));
    }
}
