/*
 * Runs a recycled scroll list inside a headless engine and checks which item each tile shows,
 * where it is drawn and how many tiles get built. MakeList builds the view and hands the list its
 * callbacks, which write the item's index into the tile's label and blank it on release. Tests
 * then move the list by wheel, pad or ScrollIntoView, step a frame so that tiles and drawing catch
 * up, and compare the labels with the indices the list reports. Clicks gather in _clicked, so a
 * test can tell which item a tile stood for when it was pressed.
 */
using System.Numerics;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.UI;

/// <summary>A scroll view of a long list on a few recycled tiles, driven headless through the wheel, the pointer and the pad.</summary>
[Collection("Engine")]
public sealed class RecycledListTests : IDisposable
{
    // a 300 x 300 view in the middle of the canvas; items 90 long with 10 between them
    private const float View = 300, Size = 90, Gap = 10, Step = Size + Gap;
    /// <summary>
    /// Half of a 1080 x 1920 canvas. The wheel, the clicks and the drawn centres all use these
    /// coordinates.
    /// </summary>
    private static readonly Vector2 Middle = new(540, 960);

    private readonly TestDriver _driver = new();
    private readonly ScriptedGamepad _pad;
    private readonly List<int> _clicked = new();

    public RecycledListTests() => _pad = new ScriptedGamepad(_driver.Host);

    public void Dispose() => _driver.Dispose();

    private FocusNavigator Focus => _driver.Host.Loop.Focus;

    // Each tile's label names the item bound to it; a click reports the item its tile shows.
    private RecycledList MakeList(int count, bool horizontal = false)
    {
        var view = new GameObject("view");
        view.transform.sizeDelta = new Vector2(View, View);
        view.AddComponent<Image>().color = new Color(1, 1, 1, 0.1f);
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = horizontal;
        scroll.vertical = !horizontal;
        // Without inertia the content stops where the wheel leaves it, which the exact offsets in
        // the click test depend on.
        scroll.inertia = false;
        var content = new GameObject("content");
        content.transform.SetParent(view.transform, false);
        scroll.content = content.transform;
        var list = view.AddComponent<RecycledList>();
        list.itemSize = Size;
        list.spacing = Gap;
        list.createTile = parent =>
        {
            var go = new GameObject("tile" + list.tileCount);
            go.transform.SetParent(parent, false);
            go.transform.sizeDelta = new Vector2(Size, Size);
            go.AddComponent<Image>();
            var button = go.AddComponent<Button>();
            var label = new GameObject("label");
            label.transform.SetParent(go.transform, false);
            label.AddComponent<Text>();
            // The index is looked up at click time, because the same tile stands for different
            // items as the list scrolls. An index captured here would go stale.
            button.onClick.AddListener(() => _clicked.Add(list.IndexOf(go)));
            return go;
        };
        list.bind = (tile, index) => tile.GetComponentInChildren<Text>()!.text = "Item" + index;
        // A blank label marks a released tile, so a tile left on without an item fails the label
        // checks.
        list.unbind = (tile, _) => tile.GetComponentInChildren<Text>()!.text = "";
        // Set after the callbacks are in place, since a new count can act at once: the last test
        // finds bound empty straight after count = 0, with no step between.
        list.count = count;
        _driver.Step();
        return list;
    }

    private static string Label(GameObject tile) => tile.GetComponentInChildren<Text>()!.text;

    /// <summary>
    /// Gives the centre from the drawn frame, not from the transform, so a tile that exists but is
    /// clipped away or not yet drawn fails here with its label in the message.
    /// </summary>
    private Vector2 Drawn(GameObject tile)
    {
        Assert.True(_driver.Host.Loop.TryGetDrawnCentre(tile.GetComponent<Image>()!, out var at), Label(tile) + " is not drawn");
        return at;
    }

    [Theory]
    [InlineData(1000, 0, false)]
    [InlineData(1000, 500, false)]
    [InlineData(1000, 999, false)]
    [InlineData(1000, 640, true)]
    [InlineData(4, 3, false)]
    public void The_items_around_the_view_have_tiles_in_order_each_labelled_with_its_own_item(int count, int shown, bool horizontal)
    {
        var list = MakeList(count, horizontal);
        list.ScrollIntoView(shown);
        _driver.Step();

        var bound = list.bound.OrderBy(b => b.index).ToArray();
        // Comparing with an unbroken range from the first index catches gaps and duplicates
        // together. The sort above is needed because bound promises no order here.
        Assert.Equal(Enumerable.Range(bound[0].index, bound.Length), bound.Select(b => b.index));
        Assert.Contains(shown, bound.Select(b => b.index));
        Assert.All(bound, b => Assert.Equal("Item" + b.index, Label(b.tile)));
        // one step apart, down the column or along the row
        for (var k = 1; k < bound.Length; k++)
        {
            var d = bound[k].tile.transform.localPosition - bound[k - 1].tile.transform.localPosition;
            Assert.Equal(horizontal ? new Vector3(Step, 0, 0) : new Vector3(0, -Step, 0), d);
        }
        // the item asked for shows whole inside the view
        var at = Drawn(list.TileOf(shown)!);
        var along = horizontal ? at.X - Middle.X : at.Y - Middle.Y;
        Assert.InRange(along, -(View - Size) / 2 - 0.5f, (View - Size) / 2 + 0.5f);
        // a view's length either side keeps its tiles, no more
        Assert.InRange(bound.Length, Math.Min(count, 3), (int)(3 * View / Step) + 2);
        // Four items all fit in the kept span, so four tiles exist. In the long lists every tile
        // built is in use after the jump, with no spares left over.
        Assert.Equal(count == 4 ? 4 : bound.Length, list.tileCount);
    }

    [Fact]
    public void Wheeling_through_a_thousand_items_builds_a_few_tiles_and_leaves_none_showing_a_stale_item()
    {
        var list = MakeList(1000);
        // 60 turns of 30 notches at 60 units each make 108,000 units, more than the 99,690 that a
        // thousand items can scroll in a view of 300.
        for (var i = 0; i < 60; i++) _driver.Wheel(Middle, -30);
        Assert.Contains(999, list.bound.Select(b => b.index));
        Assert.InRange(list.tileCount, 3, (int)(3 * View / Step) + 2);
        // tiles gone spare show nothing and are off; every tile on is one item's, once
        var tiles = list.scroll!.content!;
        var on = Enumerable.Range(0, tiles.childCount).Select(tiles.GetChild).Where(t => t.gameObject.activeSelf).ToArray();
        Assert.Equal(list.bound.Count, on.Length);
        // Two active tiles showing the same item would make the distinct count smaller than the
        // number of tiles.
        Assert.Equal(on.Length, on.Select(t => Label(t.gameObject)).Distinct().Count());
        Assert.All(on, t => Assert.Equal("Item" + list.IndexOf(t.gameObject), Label(t.gameObject)));
    }

    /// <summary>
    /// One notch moves 60 units and the middle lies 150 into the view. Five notches give 300 + 150
    /// = 450, inside item 4, which spans 400 to 490. At the end the offset stops at 99,690, so the
    /// middle is at 99,840, inside item 998.
    /// </summary>
    [Theory]
    [InlineData(-5, 4)]     // 300 down: item 4 sits under the middle
    [InlineData(-40, 25)]   // 2,400 down
    [InlineData(-2000, 998)] // past the end, which stops the list
    public void A_click_after_the_wheel_lands_on_the_item_drawn_there(int steps, int expected)
    {
        var list = MakeList(1000);
        _driver.Wheel(Middle, steps);
        _driver.Step();
        _driver.ClickAt(Middle);
        Assert.Equal([expected], _clicked);
        Assert.Equal("Item" + expected, Label(list.TileOf(expected)!));
    }

    [Fact]
    public void The_pads_ring_steps_off_the_visible_end_and_the_next_item_scrolls_in_on_a_recycled_tile()
    {
        var list = MakeList(1000);
        _pad.Plug();
        Focus.Focus(list.TileOf(0)!.GetComponent<Button>());
        // Items 0 to 2 fit whole in the view, so from item 3 on each tap has to bring in a tile
        // that was not fully visible.
        for (var i = 1; i <= 12; i++)
        {
            _pad.Tap(MoveDirection.Down);
            var tile = ((Button)Focus.focused!).gameObject;
            Assert.Equal(i, list.IndexOf(tile));
            // The tile is taken before this step and its label read after it, so the focused tile
            // must keep its item while the list scrolls.
            _driver.Step();
            Assert.Equal("Item" + i, Label(tile));
            Assert.InRange(Drawn(tile).Y, Middle.Y - (View - Size) / 2 - 0.5f, Middle.Y + (View - Size) / 2 + 0.5f);
        }
        Assert.InRange(list.tileCount, 3, (int)(3 * View / Step) + 2);
        _pad.Tap(GamepadButton.A);
        Assert.Equal([12], _clicked);
    }

    [Fact]
    public void A_new_count_sizes_the_content_goes_back_to_the_start_and_drops_the_items_past_the_end()
    {
        var list = MakeList(1000);
        list.ScrollIntoView(700);
        _driver.Step();
        list.count = 2;
        _driver.Step();
        Assert.Equal([0, 1], list.bound.Select(b => b.index).Order());
        // Two items need only 190 units, but the content is never shorter here than the 300 of the
        // view.
        Assert.Equal(View, list.scroll!.content!.sizeDelta.Y);
        Assert.Null(list.TileOf(700));
        // With a count of 2 the valid indices are 0 and 1, so 2 is the first one refused.
        Assert.Null(list.ScrollIntoView(2));
        list.count = 0;
        Assert.Empty(list.bound);
    }
}
