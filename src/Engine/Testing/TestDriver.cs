using System.Numerics;

namespace StyleShowdown.Engine.Testing;

/// <summary>
/// Plays the game like a player on a headless host: steps frames of exact length, moves and presses the pointer over what
/// was drawn, presses keys, and reads the log. Waits are bounded by frames, never wall time.
/// </summary>
public sealed class TestDriver : IDisposable
{
    private readonly LogRecorder _log;

    /// <summary>Starts a driver on a fresh headless host.</summary>
    public TestDriver(double frameSeconds = 1.0 / 60.0)
    {
        EngineRuntime.Reset();
        _log = new LogRecorder();
        Host = new HeadlessHost();
        FrameSeconds = frameSeconds;
    }

    /// <summary>The host.</summary>
    public HeadlessHost Host { get; }

    /// <summary>Length of one step in real seconds.</summary>
    public double FrameSeconds { get; set; }

    /// <summary>The log lines so far.</summary>
    public IReadOnlyList<string> LogLines => _log.Lines;

    private InputFrame In => Host.Loop.Input;

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1) => Host.Step(frames, FrameSeconds);

    /// <summary>Runs frames until real time has moved on by the given seconds.</summary>
    public void AdvanceSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-9);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until a condition holds; false when it did not within the frame limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 20000)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>A visible, active button whose label (a text on it or below it) reads the given words.</summary>
    public Button? FindButton(string label)
    {
        foreach (var b in EngineObject.FindObjectsOfType<Button>())
        {
            if (!b.isActiveAndEnabled) continue;
            foreach (var t in b.GetComponentsInChildren<Text>())
            {
                if (string.Equals(t.text, label, StringComparison.Ordinal)) return b;
            }
            if (b.name == label) return b;
        }
        return null;
    }

    /// <summary>Clicks the button with that label through the pointer.</summary>
    public void Click(string label) => Click(FindButton(label) ?? throw new InvalidOperationException($"no button labelled '{label}' is active"));

    /// <summary>Clicks a button through the pointer: it must be drawn and on top where it is drawn.</summary>
    public void Click(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var g = button.targetGraphic ?? button.GetComponent<Graphic>() ?? throw new InvalidOperationException($"button '{button.name}' has no graphic");
        if (!Host.Loop.TryGetDrawnCentre(g, out var p)) throw new InvalidOperationException($"button '{button.name}' is not on screen");
        ClickAt(p);
    }

    /// <summary>Presses and releases the pointer at a canvas pixel.</summary>
    public void ClickAt(Vector2 pixel)
    {
        MoveTo(pixel);
        In.MouseButtons[0] = true;
        Step();
        In.MouseButtons[0] = false;
        Step();
    }

    /// <summary>Moves the pointer to a canvas pixel (one frame).</summary>
    public void MoveTo(Vector2 pixel)
    {
        In.MousePosition = pixel;
        In.MouseInside = true;
        Step();
    }

    /// <summary>Drags the pointer from one canvas pixel to another over some frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        MoveTo(from);
        In.MouseButtons[0] = true;
        Step();
        for (var i = 1; i <= frames; i++)
        {
            In.MousePosition = Vector2.Lerp(from, to, i / (float)frames);
            Step();
        }
        In.MouseButtons[0] = false;
        Step();
    }

    /// <summary>Turns the wheel over a canvas pixel.</summary>
    public void Wheel(Vector2 pixel, float steps)
    {
        In.MousePosition = pixel;
        In.Wheel = steps;
        Step();
    }

    /// <summary>Presses and releases a key.</summary>
    public void PressKey(KeyCode key)
    {
        In.Keys[(int)key] = true;
        Step();
        In.Keys[(int)key] = false;
        Step();
    }

    /// <summary>Stops recording the log and resets the engine.</summary>
    public void Dispose()
    {
        _log.Dispose();
        EngineRuntime.Reset();
    }
}
