using Raylib_cs;
using static Raylib_cs.Raylib;

namespace StyleShowdown.Engine.Raylib;

/// <summary>Copies the window's device state into the engine's <see cref="InputFrame"/> once per frame.</summary>
internal sealed class RaylibInput
{
    private static readonly KeyCode[] Keys = Enumerable.Range(1, (int)KeyCode.Count - 1).Select(i => (KeyCode)i).ToArray();
    private readonly RaylibGamepad _pad = new();
    private bool _focused;

    /// <summary>Takes the window's focus as the starting state, so the first frame reports no change.</summary>
    public void Start() => _focused = IsWindowFocused();

    public void Read(InputFrame frame, in Letterbox box, bool closeRequested)
    {
        frame.MouseInside = box.MapPointer(GetMousePosition(), IsCursorOnScreen(), out frame.MousePosition);
        frame.MouseButtons[0] = IsMouseButtonDown(MouseButton.Left);
        frame.MouseButtons[1] = IsMouseButtonDown(MouseButton.Right);
        frame.MouseButtons[2] = IsMouseButtonDown(MouseButton.Middle);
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
}
