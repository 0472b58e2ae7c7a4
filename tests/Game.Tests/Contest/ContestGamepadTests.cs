/*
 * Plays a contest from the avatar screen to the dressing screen with a simulated pad and keyboard,
 * and watches the focus ring and the contest view. Both tests take the same route: start the
 * contest, confirm an avatar, wait for the rival and press start. After that, input moves the
 * host's focus navigator, and the view reports the open category and the number of pieces worn.
 * Waiting on conditions rather than fixed times keeps the tests independent of the length of the
 * animations.
 */
using StyleShowdown.Engine;
using StyleShowdown.Engine.Testing;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Tests.Contest;

/// <summary>A contest played with a pad: the ring over the screen's controls, shoulders for the wardrobe's categories.</summary>
[Collection("Engine")]
public sealed class ContestGamepadTests : ContestTestBase, IClassFixture<SceneArtFolder>
{
    public ContestGamepadTests(SceneArtFolder art)
    {
        // Art and skins must be registered before a test starts a contest. They are static, so
        // Dispose clears them again for the next test.
        GameArt.Init(art.Path);
        SkinCatalog.RegisterAll();
        // With both kinds of advert unavailable, none can come between the inputs.
        Ads.Rewarded = false;
        Ads.Interstitial = false;
    }

    public override void Dispose()
    {
        GameArt.Reset();
        Skin.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Looked up on each use, so it follows the scene that is running and holds no stale view.
    /// </summary>
    private static IContestView View => EngineObject.FindObjectOfType<IContestView>()!;

    private FocusNavigator Focus => Driver.Host.Loop.Focus;

    /// <summary>
    /// Find sees active objects only, so a button on a hidden panel counts as missing and the test
    /// stops with its name.
    /// </summary>
    private static Button Named(string name) => GameObject.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException("no active button " + name);

    private void Until(Func<bool> condition, string what, int frames = 2000) => Assert.True(Driver.StepUntil(condition, frames), "waited in vain for " + what);

    [Fact]
    public void Shoulders_step_the_categories_the_ring_reaches_the_items_a_wears_and_b_goes_back()
    {
        var pad = new ScriptedGamepad(Driver.Host);
        Start("FashionStar");
        Driver.Step();
        pad.Plug();
        // The avatar screen: the ring starts on a control and A presses what it is on.
        pad.Tap(GamepadButton.A);
        Assert.NotNull(Focus.focused);
        Driver.Click(Named("Avatar_2"));
        Driver.Click(Named("ConfirmAvatar"));
        Until(() => GameObject.Find("StartButton")?.GetComponent<Button>()?.IsInteractable() == true, "the rival");
        Driver.Click(Named("StartButton"));
        Until(() => GameObject.Find("CoinSlot") is not null, "the dressing tools");

        Assert.Equal("Dress", View.OpenCategory);
        pad.Tap(GamepadButton.RightShoulder);
        Assert.Equal("ShortDress", View.OpenCategory);
        pad.Tap(GamepadButton.RightShoulder);
        Assert.Equal("Eyes", View.OpenCategory);
        // Two steps right went from Dress over ShortDress to Eyes, so two steps left must end on
        // Dress again.
        pad.Tap(GamepadButton.LeftShoulder);
        pad.Tap(GamepadButton.LeftShoulder);
        Assert.Equal("Dress", View.OpenCategory);
        // The ring sits on the category's first item, drawn and pressable.
        var items = View.Wardrobe.First(w => w.category == "Dress").items.Select(i => i.itemBtn).ToList();
        Driver.Step();
        Assert.True(Focus.ringVisible);
        Assert.Same(items[0], Focus.focused);

        pad.Tap(MoveDirection.Down);
        var second = Focus.focused;
        Assert.Contains(second, items.Cast<Selectable>());
        // Wearing a piece also prepares the end of the test, where Back asks before leaving
        // because the doll has a look.
        pad.Tap(GamepadButton.A);
        Assert.Equal(1, View.Wears);

        // Every control of the dressing screen can be reached by the directions alone.
        var reached = new HashSet<Selectable> { Focus.focused! };
        // A breadth-first search over the controls: a control found for the first time is queued,
        // and the search ends when no direction leads anywhere new.
        var queue = new Queue<Selectable>(reached);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var d in new[] { MoveDirection.Up, MoveDirection.Left, MoveDirection.Right, MoveDirection.Down })
            {
                // Focus is put back before each direction, since the previous tap may have moved
                // it away.
                Focus.Focus(from);
                pad.Tap(d);
                if (reached.Add(Focus.focused!)) queue.Enqueue(Focus.focused!);
            }
        }
        var all = Focus.targets.Select(t => t.Control).ToHashSet();
        // Guards the next check, which would pass without proving anything if the navigator listed
        // few or no targets.
        Assert.True(all.Count > 10);
        // Compares names so that a failure lists the controls that could not be reached.
        Assert.Empty(all.Except(reached).Select(c => c.name));
        Assert.Contains(Named("PreviewButton"), reached);
        Assert.Contains(Named("Category_Eyes"), reached);
        // Moving the ring over the category buttons must not open them.
        Assert.Equal("Dress", View.OpenCategory);

        // B is Back: with a look on the doll it asks first, and A on Leave leaves.
        pad.Tap(GamepadButton.B);
        Assert.NotNull(GameObject.Find("LeavePanel"));
        Driver.Step();
        Focus.Focus(Named("LeaveButton"));
        pad.Tap(GamepadButton.A);
        Assert.NotNull(GameObject.Find("LoadingPanel"));
    }

    [Fact]
    public void The_keys_show_their_focus_on_the_same_ring_and_go_on_from_the_pads()
    {
        var pad = new ScriptedGamepad(Driver.Host);
        Start("FashionStar");
        Driver.Step();
        Driver.Click(Named("Avatar_2"));
        Driver.Click(Named("ConfirmAvatar"));
        Until(() => GameObject.Find("StartButton")?.GetComponent<Button>()?.IsInteractable() == true, "the rival");
        Driver.Click(Named("StartButton"));
        Until(() => GameObject.Find("CoinSlot") is not null, "the dressing tools");
        var items = View.Wardrobe.First(w => w.category == "Dress").items.Select(i => i.itemBtn).ToList();

        // The first key press shows the ring on the first item; the second one moves it on.
        Driver.PressKey(KeyCode.DownArrow);
        Assert.True(Focus.ringVisible);
        Assert.Same(items[0], Focus.focused);
        Driver.PressKey(KeyCode.DownArrow);
        Assert.Same(items[1], Focus.focused);

        // The pad moves the ring on; the next key goes on from there, and the arrows stay the contest's own.
        pad.Plug();
        pad.Tap(MoveDirection.Down);
        var padFocus = Focus.focused;
        Assert.NotSame(items[1], padFocus);
        // Return must press the control the pad chose, and the ring must still be there
        // afterwards.
        Driver.PressKey(KeyCode.Return);
        Assert.Equal(1, View.Wears);
        Assert.Same(padFocus, Focus.focused);
    }
}
