/*
 * Drives the main menu with a scripted gamepad and watches where the focus ring goes. Each test
 * opens the menu, plugs the pad in and reads the focused control from the driver's navigator. The
 * tests cover three things: whether directions alone can reach the whole menu, whether an open
 * dialog keeps the ring inside itself, and whether a question starts on its harmless answer.
 */
using StyleShowdown.Game.Data;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Testing;
using StyleShowdown.Game.Menus;
using MenuScenes = StyleShowdown.Game.Data.Scenes;

namespace StyleShowdown.Game.Tests.Menus;

[Collection("Engine")]
public sealed class MainMenuPadTests : MenuTestContext
{
    private FocusNavigator Focus => Driver.Host.Loop.Focus;

    /// <summary>
    /// The menu is started and settled before the pad is plugged in, so its controls exist by the
    /// time the ring looks for one.
    /// </summary>
    private ScriptedGamepad OpenWithPad()
    {
        Start(nameof(MenuScenes.MyMainMenu));
        Settle();
        var pad = new ScriptedGamepad(Driver.Host);
        pad.Plug();
        return pad;
    }

    /// <summary>
    /// Walks up the parents from the component's own object, so the panel itself counts as within,
    /// and gives false once the root is passed.
    /// </summary>
    private static bool Within(Component c, GameObject panel)
    {
        for (var t = c.transform; t is not null; t = t.parent)
        {
            if (t.gameObject == panel) return true;
        }
        return false;
    }

    // Every control the ring can reach from where it is, by directions alone.
    private HashSet<Selectable> Reach(ScriptedGamepad pad)
    {
        // A breadth-first search: the set remembers what was seen and the queue holds controls
        // whose four neighbours are still untried. Something must already be focused when this is
        // called.
        var reached = new HashSet<Selectable> { Focus.focused! };
        var queue = new Queue<Selectable>(reached);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var d in new[] { MoveDirection.Up, MoveDirection.Down, MoveDirection.Left, MoveDirection.Right })
            {
                // A tap moves the ring, so it is put back on the starting control before each
                // direction is tried.
                Focus.Focus(from);
                pad.Tap(d);
                // Add returns false for a control already seen, which keeps loops in the layout
                // from running the search forever.
                if (reached.Add(Focus.focused!)) queue.Enqueue(Focus.focused!);
            }
        }
        return reached;
    }

    [Fact]
    public void The_ring_starts_on_play_and_reaches_every_control_of_the_menu()
    {
        var pad = OpenWithPad();
        // The first press only brings the ring up on Play. It does not press the button, as the
        // unchanged scene at the end confirms.
        pad.Tap(GamepadButton.A);
        Assert.Equal("PlayButton", Focus.focused?.name);
        var all = Focus.targets.Select(t => t.Control).ToHashSet();
        Assert.True(all.Count >= 9, string.Join(", ", all.Select(c => c.name)));
        // Listing the names of unreached controls makes a failure say which ones are cut off.
        Assert.Empty(all.Except(Reach(pad)).Select(c => c.name));
        Assert.Equal(nameof(MenuScenes.MyMainMenu), ActiveScene);
    }

    [Fact]
    public void A_opens_the_settings_which_show_the_version_and_b_closes_them()
    {
        var pad = OpenWithPad();
        var menu = Find<Zeph_MainMenu>();
        pad.Tap(GamepadButton.A);
        // The ring is already showing, so after this jump the next A presses the Settings button.
        Focus.Focus(GameObject.Find("Settings")!.GetComponent<Button>());
        pad.Tap(GamepadButton.A);
        Assert.True(menu.menu_UI.settingsPanel!.activeSelf);
        var version = GameObject.Find("VersionLabel")!.GetComponent<Text>()!;
        Assert.Equal(GameVersion.Label, version.text);
        Settle();
        // The ring starts on Close, and only the dialog's controls are in reach now.
        Assert.Equal("SettingsCloseButton", Focus.focused?.name);
        pad.Tap(MoveDirection.Up);
        Assert.True(Within(Focus.focused!, menu.menu_UI.settingsPanel));
        Assert.All(Focus.targets, t => Assert.True(Within(t.Control, menu.menu_UI.settingsPanel), t.Control.name));
        pad.Tap(GamepadButton.B);
        Assert.False(menu.menu_UI.settingsPanel.activeSelf);
        // Back on the menu, the ring finds its way back to a menu control.
        Settle();
        Assert.NotNull(Focus.focused);
        // The closed panel's controls are hidden, so the ring must have left them for it to be of
        // use on the menu.
        Assert.False(Within(Focus.focused!, menu.menu_UI.settingsPanel));
    }

    [Fact]
    public void A_question_starts_the_ring_on_the_answer_that_changes_nothing()
    {
        var pad = OpenWithPad();
        var menu = Find<Zeph_MainMenu>();
        menu.AskReset();
        Settle();
        pad.Tap(GamepadButton.A);
        // The first A only shows the ring, on Cancel; the second presses it and closes the
        // question without resetting.
        Assert.Equal("CancelButton", Focus.focused?.name);
        pad.Tap(GamepadButton.A);
        Assert.False(menu.menu_UI.resetDialogue!.activeSelf);
    }
}
