using System.Numerics;

namespace StyleShowdown.Engine.Inputs;

/// <summary>
/// The pad of the current frame: buttons held and pressed, the left stick, and one navigation step a frame from the
/// D-pad or the stick (repeating while held). The first pad the host finds counts; unplugging it lets everything go.
/// </summary>
public static class Gamepad
{
    /// <summary>Stick travel that counts as a push.</summary>
    public const float StickPush = 0.5f;
    // Below this the stick counts as let go again, so a wobble at the threshold does not step twice.
    private const float StickRelease = 0.3f;
    /// <summary>Seconds a held direction waits before it repeats.</summary>
    public const float RepeatDelay = 0.4f;
    /// <summary>Seconds between repeats.</summary>
    public const float RepeatInterval = 0.15f;

    private static readonly bool[] Held = new bool[(int)GamepadButton.Count];
    private static readonly bool[] WasHeld = new bool[(int)GamepadButton.Count];
    private static bool _wasConnected;
    private static MoveDirection _heldDirection;
    private static float _repeatIn;

    /// <summary>A pad is plugged in.</summary>
    public static bool connected { get; private set; }

    /// <summary>The pad's name, or empty.</summary>
    public static string name { get; private set; } = "";

    /// <summary>The pad was plugged in this frame.</summary>
    public static bool connectedThisFrame => connected && !_wasConnected;

    /// <summary>The pad was pulled out this frame.</summary>
    public static bool disconnectedThisFrame => !connected && _wasConnected;

    /// <summary>Left stick, x right and y down, -1..1.</summary>
    public static Vector2 leftStick { get; private set; }

    /// <summary>The navigation step of this frame: a D-pad press or stick push, then repeats while held.</summary>
    public static MoveDirection direction { get; private set; }

    /// <summary>Any button went down or the stick was pushed this frame.</summary>
    public static bool anyInput
    {
        get
        {
            if (direction != MoveDirection.None) return true;
            for (var i = 0; i < Held.Length; i++) if (Held[i] && !WasHeld[i]) return true;
            return false;
        }
    }

    /// <summary>Raised on the frame a pad is plugged in (true) or pulled out (false).</summary>
    public static event Action<bool>? connectionChanged;

    /// <summary>Held.</summary>
    public static bool GetButton(GamepadButton button) => Held[(int)button];

    /// <summary>Went down this frame.</summary>
    public static bool GetButtonDown(GamepadButton button) => Held[(int)button] && !WasHeld[(int)button];

    /// <summary>Went up this frame.</summary>
    public static bool GetButtonUp(GamepadButton button) => !Held[(int)button] && WasHeld[(int)button];

    internal static void Apply(GamepadState pad)
    {
        Array.Copy(Held, WasHeld, Held.Length);
        _wasConnected = connected;
        connected = pad.Connected;
        if (connected)
        {
            Array.Copy(pad.Buttons, Held, Held.Length);
            leftStick = new Vector2(Math.Clamp(pad.LeftStick.X, -1, 1), Math.Clamp(pad.LeftStick.Y, -1, 1));
            name = pad.Name;
        }
        else
        {
            Array.Clear(Held);
            leftStick = Vector2.Zero;
            name = "";
        }
        direction = Step(HeldDirection());
        if (connected != _wasConnected)
        {
            Debug.Log(connected ? $"gamepad connected: {(name.Length > 0 ? name : "unnamed pad")}" : "gamepad disconnected");
            var handlers = connectionChanged;
            if (handlers is not null)
            {
                try { handlers(connected); }
                catch (Exception e) { Debug.LogException(e, "gamepad connection handler"); }
            }
        }
    }

    private static MoveDirection HeldDirection()
    {
        if (Held[(int)GamepadButton.DPadUp]) return MoveDirection.Up;
        if (Held[(int)GamepadButton.DPadDown]) return MoveDirection.Down;
        if (Held[(int)GamepadButton.DPadLeft]) return MoveDirection.Left;
        if (Held[(int)GamepadButton.DPadRight]) return MoveDirection.Right;
        var s = leftStick;
        var reach = _heldDirection is MoveDirection.None ? StickPush : StickRelease;
        if (Math.Max(Math.Abs(s.X), Math.Abs(s.Y)) < reach) return MoveDirection.None;
        if (Math.Abs(s.X) >= Math.Abs(s.Y)) return s.X < 0 ? MoveDirection.Left : MoveDirection.Right;
        return s.Y < 0 ? MoveDirection.Up : MoveDirection.Down;
    }

    private static MoveDirection Step(MoveDirection held)
    {
        if (held == MoveDirection.None)
        {
            _heldDirection = MoveDirection.None;
            return MoveDirection.None;
        }
        if (held != _heldDirection)
        {
            _heldDirection = held;
            _repeatIn = RepeatDelay;
            return held;
        }
        _repeatIn -= Time.unscaledDeltaTime;
        if (_repeatIn > 0) return MoveDirection.None;
        _repeatIn += RepeatInterval;
        if (_repeatIn <= 0) _repeatIn = RepeatInterval;
        return held;
    }

    internal static void Reset()
    {
        Array.Clear(Held);
        Array.Clear(WasHeld);
        connected = false;
        _wasConnected = false;
        name = "";
        leftStick = Vector2.Zero;
        direction = MoveDirection.None;
        _heldDirection = MoveDirection.None;
        _repeatIn = 0;
        connectionChanged = null;
    }
}
