/*
 * Translates engine key codes into raylib's through an array that Build fills once and ToKeyboard
 * indexes by the code's number.
 */
using Raylib_cs;

namespace StyleShowdown.Engine.Raylib;

/// <summary>Which keyboard key stands for each <see cref="KeyCode"/>.</summary>
internal static class KeyMap
{
    private static readonly KeyboardKey[] Table = Build();

    /// <summary>
    /// The bounds keep None, Count and anything beyond them from indexing the table; a code inside
    /// them that Build never set gives Null, the enum's zero.
    /// </summary>
    public static KeyboardKey ToKeyboard(KeyCode code) =>
        code > KeyCode.None && code < KeyCode.Count ? Table[(int)code] : KeyboardKey.Null;

    /// <summary>A second key that also counts (the keypad's Enter for Return).</summary>
    public static KeyboardKey Alternate(KeyCode code) => code == KeyCode.Return ? KeyboardKey.KpEnter : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        var t = new KeyboardKey[(int)KeyCode.Count];
        t[(int)KeyCode.Escape] = KeyboardKey.Escape;
        t[(int)KeyCode.Return] = KeyboardKey.Enter;
        t[(int)KeyCode.Space] = KeyboardKey.Space;
        t[(int)KeyCode.LeftArrow] = KeyboardKey.Left;
        t[(int)KeyCode.RightArrow] = KeyboardKey.Right;
        t[(int)KeyCode.UpArrow] = KeyboardKey.Up;
        t[(int)KeyCode.DownArrow] = KeyboardKey.Down;
        t[(int)KeyCode.Tab] = KeyboardKey.Tab;
        t[(int)KeyCode.Backspace] = KeyboardKey.Backspace;
        // Needs the letters consecutive and in the same order in both enums: i = 2 pairs A + 2
        // with raylib's C, and a letter moved in KeyCode would silently map wrongly.
        for (var i = 0; i < 26; i++) t[(int)KeyCode.A + i] = KeyboardKey.A + i;
        for (var i = 0; i < 10; i++) t[(int)KeyCode.Alpha0 + i] = KeyboardKey.Zero + i;
        t[(int)KeyCode.LeftControl] = KeyboardKey.LeftControl;
        t[(int)KeyCode.RightControl] = KeyboardKey.RightControl;
        t[(int)KeyCode.LeftShift] = KeyboardKey.LeftShift;
        t[(int)KeyCode.RightShift] = KeyboardKey.RightShift;
        return t;
    }
}
