using System.Numerics;

namespace StyleShowdown.Engine.Inputs;

/// <summary>
/// What the host read from the devices for one frame. The host writes it before each frame;
/// the engine turns it into <see cref="Input"/> state and UI events.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in canvas pixels (top-left origin, y down); may lie outside the canvas.</summary>
    public Vector2 MousePosition;
    /// <summary>Whether the pointer is over the picture (not over the letterbox bars or outside the window).</summary>
    public bool MouseInside = true;
    /// <summary>Held state of the left, right and middle buttons.</summary>
    public readonly bool[] MouseButtons = new bool[3];
    /// <summary>Wheel movement this frame (positive = away from the player, scrolls up).</summary>
    public float Wheel;
    /// <summary>Held state per <see cref="KeyCode"/>.</summary>
    public readonly bool[] Keys = new bool[(int)KeyCode.Count];
    /// <summary>The first plugged-in pad.</summary>
    public readonly GamepadState Gamepad = new();
    /// <summary>Window close button pressed.</summary>
    public bool CloseRequested;
    /// <summary>The window lost (true) or regained (false) focus this frame; null when unchanged.</summary>
    public bool? FocusChanged;

    /// <summary>Copies another frame's state (tests and the demo driver build frames this way).</summary>
    public void CopyFrom(InputFrame other)
    {
        ArgumentNullException.ThrowIfNull(other);
        MousePosition = other.MousePosition;
        MouseInside = other.MouseInside;
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtons.Length);
        Wheel = other.Wheel;
        Array.Copy(other.Keys, Keys, Keys.Length);
        Gamepad.CopyFrom(other.Gamepad);
        CloseRequested = other.CloseRequested;
        FocusChanged = other.FocusChanged;
    }
}
