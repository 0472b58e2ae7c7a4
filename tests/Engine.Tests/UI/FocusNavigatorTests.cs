/*
 * Checks how the focus ring is moved, shown and hidden by gamepad, keyboard and mouse. A test
 * builds controls, steps the driver so that they are drawn, sends input through the scripted pad
 * or the driver, and then reads the state of the loop's FocusNavigator. Screen supplies the
 * standard layout, and Clicks records which of its buttons were pressed. On that layout the first
 * direction or A press puts the ring on the start control without moving on or clicking, so many
 * tests spend one tap on it. Dispose drops the driver after each test.
 */
using System.Numerics;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.UI;

[Collection("Engine")]
public sealed class FocusNavigatorTests : IDisposable
{
    private readonly TestDriver _driver = new();
    private readonly ScriptedGamepad _pad;

    /// <summary>
    /// The pad needs the driver's host, and a field initializer cannot use another instance field,
    /// so it is made here.
    /// </summary>
    public FocusNavigatorTests() => _pad = new ScriptedGamepad(_driver.Host);

    public void Dispose() => _driver.Dispose();

    private FocusNavigator Focus => _driver.Host.Loop.Focus;

    // Canvas units: centre origin, y up.
    private static Button MakeButton(string label, float x, float y, Transform? parent = null, float w = 200, float h = 100)
    {
        var go = new GameObject(label);
        if (parent is not null) go.transform.SetParent(parent, false);
        // Set after the parent, so x and y are measured from the parent's centre when there is
        // one.
        go.transform.localPosition = new Vector3(x, y, 0);
        go.transform.sizeDelta = new Vector2(w, h);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    // A 3 x 3 grid with a wide button under it and a small one off to the side: 11 controls.
    private Dictionary<string, Button> Screen()
    {
        var all = new Dictionary<string, Button>();
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var name = $"r{row}c{col}";
                // Columns stand at x = -300, 0 and 300, rows at y = 500, 300 and 100. With buttons
                // of 200 by 100 that leaves a gap of 100 both ways.
                all[name] = MakeButton(name, (col - 1) * 300, 500 - (row * 200));
            }
        }
        all["wide"] = MakeButton("wide", 0, -300, w: 800);
        // Its centre is 420 to the right, beyond the last column at 300, but far below the grid.
        // The edge cases of the direction test depend on that.
        all["corner"] = MakeButton("corner", 420, -700, w: 120, h: 80);
        // The navigator works on controls that have been drawn, so one frame passes before a test
        // uses them.
        _driver.Step();
        return all;
    }

    /// <summary>
    /// Counts clicks by control name. A button that was not clicked gets no entry, so an empty
    /// dictionary means that nothing was pressed.
    /// </summary>
    private void Clicks(Dictionary<string, Button> all, Dictionary<string, int> into)
    {
        foreach (var (name, b) in all) b.onClick.AddListener(() => into[name] = into.GetValueOrDefault(name) + 1);
    }

    [Fact]
    public void The_pad_reaches_every_control_of_the_screen_by_its_directions()
    {
        var all = Screen();
        _pad.Plug();
        // The ring starts on the biggest control.
        _pad.Tap(MoveDirection.Down);
        Assert.Same(all["wide"], Focus.focused);
        Assert.True(Focus.ringVisible);
        Assert.Equal(all.Count, Focus.targets.Count);

        // A breadth-first search from the first focus: each control found is visited once and
        // tried in four directions. A tap that stays at an edge gives a control already in the
        // set, so it adds nothing and the loop ends.
        var seen = new HashSet<Selectable> { Focus.focused! };
        var queue = new Queue<Selectable>(seen);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var d in new[] { MoveDirection.Left, MoveDirection.Right, MoveDirection.Up, MoveDirection.Down })
            {
                // The tap before may have moved the ring, so each direction starts again from the
                // same control.
                Focus.Focus(from);
                _pad.Tap(d);
                if (seen.Add(Focus.focused!)) queue.Enqueue(Focus.focused!);
            }
        }
        // The search finds controls in its own order, so both sides are sorted by name before they
        // are compared.
        Assert.Equal(all.Values.OrderBy(b => b.name), seen.OrderBy(s => s.name));
    }

    [Fact]
    public void A_marked_main_control_takes_the_first_focus_over_the_biggest()
    {
        var all = Screen();
        // The marked button covers 200 x 100 units and the wide one 800 x 100, so size alone would
        // choose the wide one.
        all["r1c2"].gameObject.AddComponent<FocusStart>();
        _pad.Plug();
        _pad.Tap(MoveDirection.Left);
        Assert.Same(all["r1c2"], Focus.focused);
        // A mark on a hidden control counts for nothing.
        Focus.Clear();
        all["r1c2"].gameObject.SetActive(false);
        // The hidden button drops out of the choice once a frame has passed without it.
        _driver.Step();
        _pad.Tap(MoveDirection.Left);
        Assert.Same(all["wide"], Focus.focused);
    }

    /// <summary>
    /// The cases include two traps. From "wide" up, the whole bottom row lies above its 800 width,
    /// and the middle button wins because it is straight overhead. From r0c2 to the right, "corner"
    /// has its centre 120 further right but 1200 lower, which does not count as lying that way, so
    /// the ring stays.
    /// </summary>
    [Theory]
    [InlineData("r1c1", MoveDirection.Right, "r1c2")]
    [InlineData("r1c1", MoveDirection.Left, "r1c0")]
    [InlineData("r1c1", MoveDirection.Up, "r0c1")]
    [InlineData("r1c1", MoveDirection.Down, "r2c1")]
    [InlineData("r2c0", MoveDirection.Down, "wide")]
    [InlineData("wide", MoveDirection.Up, "r2c1")]
    [InlineData("wide", MoveDirection.Down, "corner")]
    [InlineData("r0c2", MoveDirection.Right, "r0c2")]
    [InlineData("r0c0", MoveDirection.Up, "r0c0")]
    public void A_step_goes_to_the_nearest_control_that_way_or_stays_at_the_edge(string from, MoveDirection d, string to)
    {
        var all = Screen();
        _pad.Plug();
        Focus.Focus(all[from]);
        _pad.Tap(d);
        Assert.Same(all[to], Focus.focused);
    }

    [Fact]
    public void A_presses_the_focused_control_once_and_the_first_press_only_shows_the_ring()
    {
        var all = Screen();
        var clicks = new Dictionary<string, int>();
        Clicks(all, clicks);
        _pad.Plug();
        _pad.Tap(GamepadButton.A);
        Assert.Empty(clicks);
        Assert.Same(all["wide"], Focus.focused);
        // Up from the wide button leads to r2c1, so the next press must land there and nowhere
        // else.
        _pad.Tap(MoveDirection.Up);
        _pad.Tap(GamepadButton.A);
        Assert.Equal(new Dictionary<string, int> { ["r2c1"] = 1 }, clicks);
        // Held down, A presses once, not every frame.
        _pad.Hold(GamepadButton.A);
        _driver.Step(10);
        // One click comes from the tap above and one from the ten held frames.
        Assert.Equal(2, clicks["r2c1"]);
    }

    [Fact]
    public void Covered_switched_off_and_hidden_controls_are_skipped()
    {
        var all = Screen();
        all["r0c1"].interactable = false;
        all["r1c1"].gameObject.SetActive(false);
        _driver.Step();
        _pad.Plug();
        Focus.Focus(all["r0c0"]);
        // The direct neighbour r0c1 is switched off, so the step has to reach past it to r0c2, 600
        // units away.
        _pad.Tap(MoveDirection.Right);
        Assert.Same(all["r0c2"], Focus.focused);

        // A dialog over the screen: only its own button can be reached.
        var cover = new GameObject("dialog");
        // As large as the whole canvas, so it lies over each button of the grid. Half transparent
        // is enough to cover them.
        cover.transform.sizeDelta = new Vector2(1080, 1920);
        cover.AddComponent<Image>().color = new Color(0, 0, 0, 0.5f);
        // A child of the dialog, so it is drawn over the cover and stays reachable, although it
        // sits where the grid's middle column is.
        var ok = MakeButton("ok", 0, 0, cover.transform);
        // The ring leaves the covered control by itself, as soon as the dialog has been drawn.
        _driver.Step(2);
        Assert.Same(ok, Focus.focused);
        _pad.Tap(MoveDirection.Down);
        Assert.Same(ok, Focus.focused);
        Assert.Equal([ok], Focus.targets.Select(t => t.Control));
    }

    [Fact]
    public void When_the_focused_control_goes_away_the_ring_moves_to_the_new_screen()
    {
        var first = MakeButton("first", 0, 0);
        _driver.Step();
        _pad.Plug();
        _pad.Tap(MoveDirection.Down);
        Assert.Same(first, Focus.focused);
        first.gameObject.SetActive(false);
        var next = MakeButton("next", 0, -400);
        // No button is tapped here: the ring has to find the new control by itself in these
        // frames.
        _driver.Step(3);
        Assert.Same(next, Focus.focused);
        Assert.True(Focus.ringVisible);
    }

    [Fact]
    public void B_counts_as_escape_for_everything_that_listens_for_it()
    {
        // The listener polls Input.GetKeyDown like any other script, so the test shows that B
        // arrives as a key and not just as a pad button.
        var listener = new GameObject("back").AddComponent<EscapeCounter>();
        _pad.Plug();
        _pad.Tap(GamepadButton.B);
        Assert.Equal(1, listener.Downs);
        _pad.Hold(GamepadButton.B);
        _driver.Step(5);
        // The tap gave one and the five held frames gave one more, so holding B does not repeat
        // the key.
        Assert.Equal(2, listener.Downs);
    }

    [Fact]
    public void Pulling_the_pad_out_clears_the_focus_and_lets_go_of_its_buttons()
    {
        var all = Screen();
        _pad.Plug();
        Assert.Contains(_driver.LogLines, l => l.Contains("gamepad connected: Scripted Pad", StringComparison.Ordinal));
        _pad.Tap(MoveDirection.Down);
        // A and the stick are still held when the pad is pulled out. No release follows, so the
        // disconnect itself has to clear both.
        _pad.Hold(GamepadButton.A);
        _pad.Stick(1, 0);
        _driver.Step();
        Assert.NotNull(Focus.focused);

        _pad.Unplug();
        Assert.Null(Focus.focused);
        Assert.False(Focus.ringVisible);
        Assert.False(Gamepad.connected);
        Assert.False(Gamepad.GetButton(GamepadButton.A));
        Assert.Equal(Vector2.Zero, Gamepad.leftStick);
        Assert.Contains(_driver.LogLines, l => l.Contains("gamepad disconnected", StringComparison.Ordinal));

        // Plugged back in, the pad starts over from the main control.
        _pad.Plug();
        _pad.Tap(MoveDirection.Right);
        Assert.Same(all["wide"], Focus.focused);
    }

    [Fact]
    public void A_held_stick_steps_once_then_repeats_after_a_pause()
    {
        // Six buttons 150 wide at a spacing of 180, from x = -450 to 450, so each push to the
        // right has one clear next stop.
        var row = Enumerable.Range(0, 6).Select(i => MakeButton("b" + i, -450 + (i * 180), 0, w: 150)).ToArray();
        _driver.Step();
        _pad.Plug();
        Focus.Focus(row[0]);
        _pad.Stick(0.9f, 0.1f);
        _driver.Step();
        Assert.Same(row[1], Focus.focused);
        // Nothing more until the repeat delay has passed, then one step per interval.
        _driver.AdvanceSeconds(Gamepad.RepeatDelay - 0.05);
        Assert.Same(row[1], Focus.focused);
        // This ends 0.05 s past the delay, time for the first repeat alone. It relies on
        // RepeatInterval being longer than 0.05 s.
        _driver.AdvanceSeconds(0.1);
        Assert.Same(row[2], Focus.focused);
        _driver.AdvanceSeconds(Gamepad.RepeatInterval);
        Assert.Same(row[3], Focus.focused);
        // Easing off a little (still past the release point) does not count as a new push.
        _pad.Stick(0.4f, 0);
        _driver.Step();
        Assert.Same(row[3], Focus.focused);
        _pad.Stick(0, 0);
        // A frame with the stick at rest lets the release register, so the flick that follows
        // counts as a new push.
        _driver.Step();
        _pad.Flick(1, 0);
        Assert.Same(row[4], Focus.focused);
        // A push too small to count moves nothing.
        _pad.Flick(0.3f, 0);
        Assert.Same(row[4], Focus.focused);
    }

    [Fact]
    public void Shoulders_raise_category_steps()
    {
        var steps = new List<int>();
        Focus.categoryStep += steps.Add;
        // The test makes no controls: the shoulder buttons raise their steps, +1 for right and -1
        // for left, with nothing to focus.
        _pad.Plug();
        _pad.Tap(GamepadButton.RightShoulder);
        _pad.Tap(GamepadButton.RightShoulder);
        _pad.Tap(GamepadButton.LeftShoulder);
        Assert.Equal([1, 1, -1], steps);
    }

    [Fact]
    public void A_step_to_a_control_scrolled_out_of_its_list_brings_it_into_view()
    {
        var view = new GameObject("view");
        view.transform.sizeDelta = new Vector2(400, 300);
        view.AddComponent<Image>().color = new Color(1, 1, 1, 0.1f);
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = new GameObject("content");
        content.transform.SetParent(view.transform, false);
        content.transform.sizeDelta = new Vector2(400, 1500);
        // The content's top is at -600 + 1500 / 2 = 150, which is also the top of the 300 high
        // view.
        content.transform.localPosition = new Vector3(0, -600, 0); // top edges aligned
        scroll.content = content.transform;
        var items = Enumerable.Range(0, 10).Select(i => MakeButton("item" + i, 0, 700 - (i * 150), content.transform, h: 120)).ToArray();
        _driver.Step();
        _pad.Plug();
        Focus.Focus(items[0]);
        for (var i = 1; i < items.Length; i++)
        {
            _pad.Tap(MoveDirection.Down);
            Assert.Same(items[i], Focus.focused);
            // The tap moves the focus and the list; one more frame makes the drawn position read
            // below reflect the scroll.
            _driver.Step();
            // The whole item shows inside the 300 high view around the middle of the canvas.
            Assert.True(_driver.Host.Loop.TryGetDrawnCentre(items[i].targetGraphic!, out var centre), $"item{i} is not on screen");
            // Half of an item's height of 120 is 60, and one unit is allowed for rounding, so the
            // centre must lie between 869 and 1051.
            Assert.InRange(centre.Y, 960 - 150 + 59, 960 + 150 - 59);
        }
        // The last item's lower edge is at -650 - 60 = -710 in the content. To bring it to the
        // view's lower edge at -150 the content must stand at 560, which is 1160 of the 1200 units
        // of travel, or about 0.97.
        Assert.True(scroll.verticalNormalizedPosition > 0.95f);
    }

    [Fact]
    public void The_arrow_keys_drive_the_ring_unless_a_screen_has_claimed_them()
    {
        var all = Screen();
        var clicks = new Dictionary<string, int>();
        Clicks(all, clicks);
        // No pad is plugged in, so the first arrow key alone has to show the ring on the start
        // control.
        _driver.PressKey(KeyCode.DownArrow);
        Assert.Same(all["wide"], Focus.focused);
        _driver.PressKey(KeyCode.UpArrow);
        _driver.PressKey(KeyCode.Return);
        Assert.Equal(new Dictionary<string, int> { ["r2c1"] = 1 }, clicks);

        // Any component can own a claim; this one is used for being a MonoBehaviour that can be
        // disabled, not for its counter.
        var owner = new GameObject("keys").AddComponent<EscapeCounter>();
        Focus.ClaimKeyboard(owner);
        _driver.PressKey(KeyCode.RightArrow);
        _driver.PressKey(KeyCode.Return);
        // While the claim holds, the arrow does not move the ring and Return does not click, so
        // both values are as before.
        Assert.Same(all["r2c1"], Focus.focused);
        Assert.Equal(1, clicks["r2c1"]);
        // A claim lapses with its owner.
        owner.enabled = false;
        _driver.PressKey(KeyCode.RightArrow);
        Assert.Same(all["r2c2"], Focus.focused);
    }

    [Fact]
    public void Moving_the_mouse_hides_the_ring_and_enter_then_presses_nothing()
    {
        var all = Screen();
        var clicks = new Dictionary<string, int>();
        Clicks(all, clicks);
        _driver.PressKey(KeyCode.DownArrow);
        _driver.Step();
        var before = DrawnQuads();
        Assert.True(Focus.ringVisible);
        // This point lies over none of the buttons, so no hover effect mixes with the change in
        // the number of quads.
        _driver.MoveTo(new Vector2(100, 100));
        Assert.False(Focus.ringVisible);
        // With no sprite set the ring is made of four quads.
        Assert.Equal(before - 4, DrawnQuads());
        // The wide button was focused a moment ago, but a hidden ring must not take the key.
        _driver.PressKey(KeyCode.Return);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_suspension_holds_the_ring_while_its_owner_is_active()
    {
        var all = Screen();
        _pad.Plug();
        _pad.Tap(MoveDirection.Down);
        var owner = new GameObject("runner").AddComponent<EscapeCounter>();
        Focus.Suspend(owner);
        _pad.Tap(MoveDirection.Up);
        Assert.Same(all["wide"], Focus.focused);
        // Destroying the owner ends the suspension; there is no call to lift it here.
        EngineObject.Destroy(owner.gameObject);
        _driver.Step();
        _pad.Tap(MoveDirection.Up);
        Assert.Same(all["r2c1"], Focus.focused);
    }

    [Fact]
    public void The_ring_is_drawn_last_around_the_focused_control_from_the_games_picture()
    {
        var b = MakeButton("only", 0, 0);
        _driver.Step();
        var texture = new Texture2D(64, 64) { name = "ring" };
        // The style is static, so the finally block must clear it. A sprite left behind would
        // change the ring that other tests count in quads.
        FocusRingStyle.sprite = Sprite.Create(texture);
        FocusRingStyle.sprite.border = new Vector4(16, 16, 16, 16);
        try
        {
            _driver.PressKey(KeyCode.DownArrow);
            _driver.Step();
            var commands = _driver.Host.Loop.DrawList.Commands;
            // A nine-sliced frame without its middle has eight pieces. Finding them as the last
            // eight commands shows that the ring is drawn over everything else.
            var ring = commands[^8..].ToArray();
            Assert.All(ring, c => Assert.Same(texture, c.Texture));
            var left = ring.Min(c => c.P0.X);
            var right = ring.Max(c => c.P1.X);
            // The button is 200 wide at the centre; the ring stands off by the margin.
            Assert.Equal(540 - 100 - FocusRingStyle.margin, left, 0.01);
            Assert.Equal(540 + 100 + FocusRingStyle.margin, right, 0.01);
        }
        finally
        {
            FocusRingStyle.sprite = null;
        }
    }

    /// <summary>
    /// Counts the quad commands in the current draw list, so a test must step before calling it to
    /// see its latest changes.
    /// </summary>
    private int DrawnQuads()
    {
        var n = 0;
        foreach (var c in _driver.Host.Loop.DrawList.Commands) if (c.Op == DrawOp.Quad) n++;
        return n;
    }

    /// <summary>
    /// Counts the frames in which Escape went down. Some tests use it merely as an owner for a
    /// claim or a suspension.
    /// </summary>
    private sealed class EscapeCounter : MonoBehaviour
    {
        public int Downs;

        private void Update()
        {
            if (Input.GetKeyDown(KeyCode.Escape)) Downs++;
        }
    }
}
