/*
 * Checks the translation from the engine's key codes to raylib's keyboard keys: that it is
 * complete, that no two codes share a key, and that sample codes reach the expected key. A second
 * lookup, KeyMap.Alternate, covers codes that another key also triggers.
 */
using Raylib_cs;

namespace StyleShowdown.Engine.Raylib.Tests;

public class KeyMapTests
{
    [Fact]
    public void Every_key_code_has_its_own_keyboard_key()
    {
        var seen = new HashSet<KeyboardKey>();
        // The loop takes the values strictly between None and Count. A code added there without a
        // mapping fails as Null, and one that reuses a key fails in the set.
        for (var code = KeyCode.None + 1; code < KeyCode.Count; code++)
        {
            var key = KeyMap.ToKeyboard(code);
            Assert.NotEqual(KeyboardKey.Null, key);
            Assert.True(seen.Add(key), $"{code} shares {key}");
        }
    }

    [Theory]
    [InlineData(KeyCode.Escape, KeyboardKey.Escape)]
    [InlineData(KeyCode.Return, KeyboardKey.Enter)]
    [InlineData(KeyCode.Space, KeyboardKey.Space)]
    [InlineData(KeyCode.LeftArrow, KeyboardKey.Left)]
    [InlineData(KeyCode.DownArrow, KeyboardKey.Down)]
    [InlineData(KeyCode.Backspace, KeyboardKey.Backspace)]
    [InlineData(KeyCode.A, KeyboardKey.A)]
    [InlineData(KeyCode.Z, KeyboardKey.Z)]
    [InlineData(KeyCode.Alpha0, KeyboardKey.Zero)]
    [InlineData(KeyCode.Alpha9, KeyboardKey.Nine)]
    [InlineData(KeyCode.None, KeyboardKey.Null)]
    [InlineData(KeyCode.Count, KeyboardKey.Null)]
    public void Keys_map_to_the_key_of_the_same_name(KeyCode code, KeyboardKey key) =>
        Assert.Equal(key, KeyMap.ToKeyboard(code));

    [Fact]
    public void The_keypad_enter_also_counts_as_return()
    {
        // ToKeyboard gives a single key, so the second one has its own lookup, where Null means
        // there is none.
        Assert.Equal(KeyboardKey.KpEnter, KeyMap.Alternate(KeyCode.Return));
        Assert.Equal(KeyboardKey.Null, KeyMap.Alternate(KeyCode.Space));
    }
}
