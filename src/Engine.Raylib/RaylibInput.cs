using Raylib_cs;
using static Raylib_cs.Raylib;

namespace StyleShowdown.Engine.Raylib;

/// <summary>Copies the window's device state into the engine's <see cref="InputFrame"/> once per frame.</summary>
internal sealed class RaylibInput : IDisposable
{
    private static readonly KeyCode[] Keys = Enumerable.Range(1, (int)KeyCode.Count - 1).Select(i => (KeyCode)i).ToArray();
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private readonly Queue<MouseButtonEvent> _pending = new();
    private readonly bool[] _shown = new bool[3];
    private readonly RaylibGamepad _pad = new();
    private bool _focused;
    private bool _hooked;

    /// <summary>Takes the window's focus as the starting state, so the first frame reports no change, and starts counting every button event.</summary>
    public void Start()
    {
        _focused = IsWindowFocused();
        _hooked = MouseButtonHook.TryInstall(out var problem);
        if (!_hooked) Debug.LogWarning($"Mouse buttons are read once per frame ({problem}): a very quick click may be missed");
    }

    public void Read(InputFrame frame, in Letterbox box, bool closeRequested)
    {
        var pointer = ReadButtons();
        frame.MouseInside = box.MapPointer(pointer, IsCursorOnScreen(), out frame.MousePosition);
        for (var b = 0; b < 3; b++) frame.MouseButtons[b] = _shown[b];
        frame.Wheel = GetMouseWheelMove();
        foreach (var code in Keys)
        {
            var alt = KeyMap.Alternate(code);
            frame.Keys[(int)code] = IsKeyDown(KeyMap.ToKeyboard(code)) || (alt != KeyboardKey.Null && IsKeyDown(alt));
        }
        _pad.Read(frame.Gamepad);
        frame.CloseRequested = closeRequested;

        var focused = IsWindowFocused();
        frame.FocusChanged = focused == _focused ? null : !focused;
        _focused = focused;
    }

    /// <summary>
    /// Plays the button events in the order they came, one change per button per frame, so a press and its release
    /// that fell inside one frame show as a press in this frame and a release in the next. Returns where the pointer
    /// was at the last event played, or where it is now.
    /// </summary>
    private System.Numerics.Vector2 ReadButtons()
    {
        var pointer = GetMousePosition();
        Span<bool> changed = stackalloc bool[3];
        if (_hooked)
        {
            MouseButtonHook.Drain(_pending);
            while (_pending.TryPeek(out var e))
            {
                if (e.Button is < 0 or > 2)
                {
                    _pending.Dequeue();
                    continue;
                }
                if (changed[e.Button]) break; // the rest waits for the next frame, still in order
                _pending.Dequeue();
                if (_shown[e.Button] == e.Down) continue;
                _shown[e.Button] = e.Down;
                changed[e.Button] = true;
                pointer = e.Position;
            }
        }
        // With nothing waiting, the frame's state is the truth (it also heals an event lost while the window had no focus).
        for (var b = 0; b < 3; b++)
            if (!changed[b] && _pending.Count == 0) _shown[b] = IsMouseButtonDown(Buttons[b]);
        return pointer;
    }

    public void Dispose()
    {
        if (_hooked) MouseButtonHook.Uninstall();
        _hooked = false;
    }
}
