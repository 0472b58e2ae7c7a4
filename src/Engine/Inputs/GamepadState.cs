using System.Numerics;

namespace StyleShowdown.Engine.Inputs;

/// <summary>What one pad reported for a frame; the host fills it (see <see cref="InputFrame.Gamepad"/>).</summary>
public sealed class GamepadState
{
    /// <summary>A pad is plugged in.</summary>
    public bool Connected;
    /// <summary>The pad's name as the system reports it.</summary>
    public string Name = "";
    /// <summary>Held state per <see cref="GamepadButton"/>.</summary>
    public readonly bool[] Buttons = new bool[(int)GamepadButton.Count];
    /// <summary>Left stick, each axis -1..1, x right and y down (as pads report it).</summary>
    public Vector2 LeftStick;

    /// <summary>Copies another pad's state.</summary>
    public void CopyFrom(GamepadState other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Connected = other.Connected;
        Name = other.Name;
        Array.Copy(other.Buttons, Buttons, Buttons.Length);
        LeftStick = other.LeftStick;
    }

    /// <summary>No pad: nothing held, stick centred.</summary>
    public void Clear()
    {
        Connected = false;
        Name = "";
        Array.Clear(Buttons);
        LeftStick = Vector2.Zero;
    }
}
