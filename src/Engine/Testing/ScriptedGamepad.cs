using System.Numerics;

namespace StyleShowdown.Engine.Testing;

/// <summary>
/// A pad played by a test through the same input frame a window host fills: plug it in, tap or hold buttons, push the
/// stick, pull it out. Taps last one frame and let go on the next.
/// </summary>
public sealed class ScriptedGamepad
{
    private readonly HeadlessHost _host;

    /// <summary>A pad on a headless host, not yet plugged in.</summary>
    public ScriptedGamepad(HeadlessHost host, string name = "Scripted Pad")
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
        Name = name;
    }

    /// <summary>The name the pad reports.</summary>
    public string Name { get; }

    private GamepadState Pad => _host.Loop.Input.Gamepad;

    /// <summary>Plugs the pad in and runs a frame.</summary>
    public void Plug()
    {
        Pad.Connected = true;
        Pad.Name = Name;
        _host.Step();
    }

    /// <summary>Pulls the pad out (letting go of everything) and runs a frame.</summary>
    public void Unplug()
    {
        Pad.Clear();
        _host.Step();
    }

    /// <summary>Presses a button for one frame, then lets go for one.</summary>
    public void Tap(GamepadButton button)
    {
        Hold(button);
        _host.Step();
        Release(button);
        _host.Step();
    }

    /// <summary>Taps the D-pad in a direction.</summary>
    public void Tap(MoveDirection direction) => Tap(direction switch
    {
        MoveDirection.Up => GamepadButton.DPadUp,
        MoveDirection.Down => GamepadButton.DPadDown,
        MoveDirection.Left => GamepadButton.DPadLeft,
        MoveDirection.Right => GamepadButton.DPadRight,
        _ => throw new ArgumentOutOfRangeException(nameof(direction)),
    });

    /// <summary>Holds a button down from the next frame on (no frame runs).</summary>
    public void Hold(GamepadButton button) => Pad.Buttons[(int)button] = true;

    /// <summary>Lets go of a button from the next frame on (no frame runs).</summary>
    public void Release(GamepadButton button) => Pad.Buttons[(int)button] = false;

    /// <summary>Puts the left stick at a position (x right, y down) from the next frame on (no frame runs).</summary>
    public void Stick(float x, float y) => Pad.LeftStick = new Vector2(x, y);

    /// <summary>Pushes the stick fully one way for one frame and lets it back to the centre for one.</summary>
    public void Flick(float x, float y)
    {
        Stick(x, y);
        _host.Step();
        Stick(0, 0);
        _host.Step();
    }
}
