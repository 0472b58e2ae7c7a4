using System.Numerics;

namespace StyleShowdown.Engine.Inputs;

/// <summary>Keyboard and mouse state of the current frame.</summary>
public static class Input
{
    private static readonly bool[] Held = new bool[(int)KeyCode.Count];
    private static readonly bool[] WasHeld = new bool[(int)KeyCode.Count];
    private static readonly bool[] Mouse = new bool[3];
    private static readonly bool[] WasMouse = new bool[3];

    /// <summary>Pointer in canvas units (centre origin, y up, depth 0).</summary>
    public static Vector2 pointerPosition { get; private set; }

    /// <summary>Pointer in window pixels with the origin at the bottom left.</summary>
    public static Vector3 mousePosition { get; private set; }

    /// <summary>Whether the pointer is over the picture.</summary>
    public static bool pointerInside { get; private set; }

    /// <summary>Wheel movement this frame.</summary>
    public static Vector2 mouseScrollDelta { get; private set; }

    /// <summary>Whether several touches count at once (kept for the game's settings; the desktop has one pointer).</summary>
    public static bool multiTouchEnabled { get; set; } = true;

    /// <summary>Held.</summary>
    public static bool GetKey(KeyCode key) => Held[(int)key];

    /// <summary>Went down this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => Held[(int)key] && !WasHeld[(int)key];

    /// <summary>Went up this frame.</summary>
    public static bool GetKeyUp(KeyCode key) => !Held[(int)key] && WasHeld[(int)key];

    /// <summary>A mouse button is held (0 left, 1 right, 2 middle).</summary>
    public static bool GetMouseButton(int button) => Mouse[button];

    /// <summary>A mouse button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => Mouse[button] && !WasMouse[button];

    /// <summary>A mouse button went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => !Mouse[button] && WasMouse[button];

    /// <summary>Any key went down this frame.</summary>
    public static bool anyKeyDown
    {
        get
        {
            for (var i = 1; i < Held.Length; i++) if (Held[i] && !WasHeld[i]) return true;
            return GetMouseButtonDown(0);
        }
    }

    internal static void Apply(InputFrame frame)
    {
        Array.Copy(Held, WasHeld, Held.Length);
        Array.Copy(frame.Keys, Held, Held.Length);
        Gamepad.Apply(frame.Gamepad);
        // The pad's B is Back: everything that answers Esc answers it too.
        Held[(int)KeyCode.Escape] |= Gamepad.GetButton(GamepadButton.B);
        Array.Copy(Mouse, WasMouse, Mouse.Length);
        Array.Copy(frame.MouseButtons, Mouse, Mouse.Length);
        pointerInside = frame.MouseInside;
        pointerPosition = Projection.PixelsToCanvas(frame.MousePosition);
        var sx = Screen.width / Projection.CanvasWidth;
        var sy = Screen.height / Projection.CanvasHeight;
        mousePosition = new Vector3(frame.MousePosition.X * sx, Screen.height - frame.MousePosition.Y * sy, 0);
        mouseScrollDelta = new Vector2(0, frame.Wheel);
    }

    internal static void Reset()
    {
        Array.Clear(Held);
        Array.Clear(WasHeld);
        Array.Clear(Mouse);
        Array.Clear(WasMouse);
        Gamepad.Reset();
        pointerPosition = default;
        mouseScrollDelta = default;
    }
}
