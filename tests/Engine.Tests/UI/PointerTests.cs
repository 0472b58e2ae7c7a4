/*
 * Checks clicks, hover, press and scrolling with the pointer. Each test builds objects in canvas
 * units, with the origin at the centre and y up, and steps the driver so that they are drawn. It
 * then points in screen units, where the centre is (540, 960) and y runs down. Helpers such as
 * Click and Drag send whole gestures, while tests that look between press and release set the
 * loop's Input directly and step by hand.
 */
using System.Numerics;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.UI;

[Collection("Engine")]
public sealed class PointerTests : IDisposable
{
    private readonly TestDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    private static Button MakeButton(string label, Vector2 at, Transform? parent = null)
    {
        var go = new GameObject(label);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0);
        go.transform.sizeDelta = new Vector2(200, 100);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        // The label is a child with its own Text, so each drawn button adds one text command. The
        // long list test counts on that.
        var text = new GameObject("label");
        text.transform.SetParent(go.transform, false);
        text.AddComponent<Text>().text = label;
        return b;
    }

    [Fact]
    public void A_click_on_a_drawn_button_raises_its_event_once()
    {
        var b = MakeButton("Play", new Vector2(0, 200));
        var clicks = 0;
        b.onClick.AddListener(() => clicks++);
        _driver.Step();
        _driver.Click("Play");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Hover_and_press_show_on_the_button()
    {
        var b = MakeButton("Play", Vector2.Zero);
        _driver.Step();
        _driver.MoveTo(new Vector2(540, 960));
        Assert.True(b.IsHovered);
        // The button is set by hand, because a full click would be over before the pressed state
        // could be read.
        _driver.Host.Loop.Input.MouseButtons[0] = true;
        _driver.Step();
        Assert.True(b.IsPressed);
        Assert.True(b.transform.FeedbackScale < 1f);
        _driver.Host.Loop.Input.MouseButtons[0] = false;
        _driver.Step();
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void Covered_and_switched_off_buttons_ignore_the_pointer()
    {
        var under = MakeButton("Under", Vector2.Zero);
        var clicks = 0;
        under.onClick.AddListener(() => clicks++);
        var cover = new GameObject("modal");
        cover.transform.sizeDelta = new Vector2(1080, 1920);
        cover.AddComponent<Image>().color = new Color(0, 0, 0, 0.5f);
        _driver.Step();
        _driver.ClickAt(new Vector2(540, 960));
        Assert.Equal(0, clicks);
        cover.SetActive(false);
        // The cover is gone at this point, so the second click can only be stopped by the button
        // being switched off.
        under.interactable = false;
        _driver.Step();
        _driver.ClickAt(new Vector2(540, 960));
        Assert.Equal(0, clicks);
        under.interactable = true;
        // No step is made after switching the button on: the change has to count at once.
        _driver.ClickAt(new Vector2(540, 960));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_scroll_view_clips_its_content_and_scrolls_by_drag_and_wheel()
    {
        var view = new GameObject("view");
        view.transform.sizeDelta = new Vector2(400, 200);
        view.AddComponent<Image>().color = new Color(1, 1, 1, 0.1f);
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.vertical = false;
        var content = new GameObject("content");
        content.transform.SetParent(view.transform, false);
        content.transform.sizeDelta = new Vector2(1200, 200);
        // The content's left edge is at 400 - 1200 / 2 = -200, the same as that of the 400 wide
        // view.
        content.transform.localPosition = new Vector3(400, 0, 0); // left edges aligned
        scroll.content = content.transform;
        // At 400 + 500 = 900 from the centre it lies far beyond the view's right edge at 200, so
        // the first attempt to click it must throw.
        var hidden = MakeButton("Far", new Vector2(500, 0), content.transform);
        var clicks = 0;
        hidden.onClick.AddListener(() => clicks++);
        _driver.Step();
        Assert.Throws<InvalidOperationException>(() => _driver.Click(hidden));
        // drag the content left by 600 canvas pixels: the far button comes into view
        _driver.Drag(new Vector2(700, 960), new Vector2(100, 960));
        Assert.True(content.transform.localPosition.X < 0);
        Assert.Equal(0, clicks); // a drag is not a click
        // Gives the list time to come to rest, so that the button is clicked where it is finally
        // drawn.
        _driver.Step(60);
        _driver.Click(hidden);
        Assert.Equal(1, clicks);
        var x = content.transform.localPosition.X;
        _driver.Wheel(new Vector2(540, 960), 2);
        Assert.NotEqual(x, content.transform.localPosition.X);
        // Content of 1200 in a view of 400 has 800 units of travel, from 400 at the left end to
        // -400 at the right. The wheel must not push it further.
        Assert.InRange(content.transform.localPosition.X, -400f, 400f);
    }

    [Fact]
    public void A_scroll_view_draws_and_hit_tests_only_the_items_its_viewport_shows()
    {
        var view = new GameObject("view");
        view.transform.sizeDelta = new Vector2(400, 300);
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = new GameObject("content");
        content.transform.SetParent(view.transform, false);
        content.transform.sizeDelta = new Vector2(400, 100 * 1000);
        content.transform.localPosition = new Vector3(0, 150 - 100 * 1000 / 2f, 0); // top edges aligned
        scroll.content = content.transform;
        var items = new List<Button>();
        // Item i is centred at 49950 - 100 * i in the content. With the content at -49850, item 0
        // stands at 100, its top level with the view's top at 150.
        for (var i = 0; i < 1000; i++)
            items.Add(MakeButton("Item" + i, new Vector2(0, 100 * 1000 / 2f - 50 - 100 * i), content.transform));
        _driver.Step();

        var drawn = _driver.Host.Loop.DrawList.Commands.ToArray().Count(c => c.Op == DrawOp.Text);
        Assert.InRange(drawn, 3, 12); // the three items in view and the next viewport's worth, not a thousand
        Assert.True(_driver.Host.Loop.TryGetDrawnCentre(items[0].targetGraphic!, out _));
        // Item 500 starts about 50000 units below the view, so it must have no drawn position.
        Assert.False(_driver.Host.Loop.TryGetDrawnCentre(items[500].targetGraphic!, out _));

        // scrolled to the middle, the middle items are the ones drawn and clickable
        scroll.verticalNormalizedPosition = 0.5f;
        _driver.Step();
        Assert.False(_driver.Host.Loop.TryGetDrawnCentre(items[0].targetGraphic!, out _));
        var clicks = 0;
        // At the halfway point the content is centred, which puts items 499 and 500 at 50 above
        // and below the middle. Either one satisfies the limit of 50, and the wider index range
        // below leaves room for rounding.
        var middle = items.First(b => _driver.Host.Loop.TryGetDrawnCentre(b.targetGraphic!, out var p) && MathF.Abs(p.Y - 960) <= 50);
        middle.onClick.AddListener(() => clicks++);
        _driver.Click(middle);
        Assert.Equal(1, clicks);
        Assert.InRange(items.IndexOf(middle), 495, 505);
    }

    [Fact]
    public void Hover_goes_off_while_a_list_is_dragged_and_stays_off_where_the_drag_ends()
    {
        var view = new GameObject("view");
        view.transform.sizeDelta = new Vector2(1080, 200);
        view.AddComponent<Image>().color = new Color(1, 1, 1, 0.1f);
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.vertical = false;
        // Without inertia the list stops where the drag ends, so the first button stays under the
        // pointer for the check below.
        scroll.inertia = false;
        var content = new GameObject("content");
        content.transform.SetParent(view.transform, false);
        content.transform.sizeDelta = new Vector2(3000, 200);
        // The content's left edge is at 960 - 1500 = -540, the view's left edge, which puts the
        // first button at 960 - 960 = 0, the middle of the screen.
        content.transform.localPosition = new Vector3(960, 0, 0); // left edges aligned
        scroll.content = content.transform;
        var first = MakeButton("First", new Vector2(-960, 0), content.transform);
        var other = MakeButton("Other", new Vector2(0, 400));
        _driver.Step();
        _driver.MoveTo(new Vector2(540, 960));
        Assert.True(first.IsHovered);

        var input = _driver.Host.Loop.Input;
        input.MouseButtons[0] = true;
        _driver.Step();
        // Twelve moves of 20 take the pointer from 540 to 300, each with a frame of its own as in
        // a real drag.
        for (var x = 520; x >= 300; x -= 20)
        {
            input.MousePosition = new Vector2(x, 960);
            _driver.Step();
        }
        Assert.False(first.IsHovered);
        Assert.False(first.IsPressed);
        input.MouseButtons[0] = false;
        _driver.Step(3);
        // The button is 200 wide, so a centre less than 100 away means that the pointer is still
        // over it. The missing hover below is then due to the drag and not to the position.
        Assert.True(_driver.Host.Loop.TryGetDrawnCentre(first.GetComponent<Image>()!, out var stillUnder) && Vector2.Distance(stillUnder, new Vector2(300, 960)) < 100);
        Assert.False(first.IsHovered);

        // Pointing somewhere else and back brings the hover back.
        _driver.MoveTo(new Vector2(540, 560));
        Assert.True(other.IsHovered);
        // Goes back to the button's drawn position, which the drag has moved from where it
        // started.
        _driver.MoveTo(stillUnder);
        Assert.True(first.IsHovered);
    }
}
