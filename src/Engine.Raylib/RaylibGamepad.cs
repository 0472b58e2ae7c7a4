/*
 * Polls one controller per call and copies its state into the caller's pad object. Read keeps
 * using the slot it found earlier and runs Find only when it holds none or that pad has gone, so a
 * pad plugged in later doesn't take over.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using PadButton = StyleShowdown.Engine.Inputs.GamepadButton;
using RlButton = Raylib_cs.GamepadButton;

namespace StyleShowdown.Engine.Raylib;

/// <summary>Reads the first plugged-in pad through raylib into the frame's <see cref="GamepadState"/>.</summary>
internal sealed class RaylibGamepad
{
    private const int Slots = 4;
    // Sticks rest a little off centre; below this they count as centred.
    private const float DeadZone = 0.2f;

    /// <summary>
    /// Read writes just the buttons paired here; a button without a row keeps its old value while a
    /// pad is connected.
    /// </summary>
    private static readonly (PadButton Pad, RlButton Raylib)[] Map =
    [
        (PadButton.A, RlButton.RightFaceDown),
        (PadButton.B, RlButton.RightFaceRight),
        (PadButton.X, RlButton.RightFaceLeft),
        (PadButton.Y, RlButton.RightFaceUp),
        (PadButton.LeftShoulder, RlButton.LeftTrigger1),
        (PadButton.RightShoulder, RlButton.RightTrigger1),
        (PadButton.DPadUp, RlButton.LeftFaceUp),
        (PadButton.DPadDown, RlButton.LeftFaceDown),
        (PadButton.DPadLeft, RlButton.LeftFaceLeft),
        (PadButton.DPadRight, RlButton.LeftFaceRight),
        (PadButton.Start, RlButton.MiddleRight),
        (PadButton.Back, RlButton.MiddleLeft),
    ];

    /// <summary>
    /// -1 means no pad is held.
    /// </summary>
    private int _slot = -1;
    private string _name = "";

    public void Read(GamepadState pad)
    {
        if (_slot < 0 || !IsGamepadAvailable(_slot)) Find();
        if (_slot < 0)
        {
            pad.Clear();
            return;
        }
        pad.Connected = true;
        pad.Name = _name;
        foreach (var (p, r) in Map) pad.Buttons[(int)p] = IsGamepadButtonDown(_slot, r);
        pad.LeftStick = Dead(new Vector2(GetGamepadAxisMovement(_slot, GamepadAxis.LeftX), GetGamepadAxisMovement(_slot, GamepadAxis.LeftY)));
    }

    private void Find()
    {
        // Reset first, so a search that finds nothing leaves -1 for Read to clear the state on.
        _slot = -1;
        for (var i = 0; i < Slots; i++)
        {
            if (!IsGamepadAvailable(i)) continue;
            _slot = i;
            _name = GetGamepadName_(i) ?? "";
            return;
        }
    }

    /// <summary>
    /// Tests the stick's length, not each axis: (0.15, 0.1) is about 0.18 and becomes zero, while
    /// (0.15, 0.15) is about 0.21 and passes unscaled.
    /// </summary>
    internal static Vector2 Dead(Vector2 s) => s.Length() < DeadZone ? Vector2.Zero : s;
}
