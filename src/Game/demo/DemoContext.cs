using System.Collections;

namespace StyleShowdown.Game.Demo;

/// <summary>
/// What demo steps use to play: wait for scenes and conditions, and click the game's own controls through the real
/// pointer path (pointer state injected into the loop's input at the control's drawn centre).
/// </summary>
public sealed class DemoContext
{
    private readonly IReadOnlyList<IDemoObstacle> _obstacles;

    /// <summary>Creates a context that clears the given obstacles when they cover a control.</summary>
    public DemoContext(IEnumerable<IDemoObstacle> obstacles)
    {
        ArgumentNullException.ThrowIfNull(obstacles);
        _obstacles = obstacles.ToArray();
    }

    /// <summary>Set when a wait or a click gave up; the step should end.</summary>
    public bool Failed { get; private set; }

    /// <summary>Why the last failure happened.</summary>
    public string? Problem { get; private set; }

    /// <summary>Writes one "demo: ..." line to the log.</summary>
    public void Log(string message) => Debug.Log("demo: " + message);

    /// <summary>Marks the step failed with a reason.</summary>
    public void Fail(string problem)
    {
        Failed = true;
        Problem = problem;
    }

    internal void Reset()
    {
        Failed = false;
        Problem = null;
    }

    /// <summary>Waits real seconds.</summary>
    public IEnumerator Pause(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
    }

    /// <summary>Waits until a condition holds; fails after the time-out (real seconds).</summary>
    public IEnumerator Until(Func<bool> condition, float timeout, string what)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var end = Time.realtimeSinceStartupAsDouble + timeout;
        while (!condition())
        {
            if (Time.realtimeSinceStartupAsDouble > end)
            {
                Fail("timed out waiting for " + what);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Waits until the named scene is the loaded one.</summary>
    public IEnumerator Scene(string name, float timeout = 60) =>
        Until(() => SceneManager.GetActiveScene().name == name, timeout, "scene " + name);

    /// <summary>An active button by its object name, or null.</summary>
    public static Button? Find(string name)
    {
        var go = GameObject.Find(name);
        return go is not null ? go.GetComponent<Button>() : null;
    }

    /// <summary>Clicks the active button of that name once it is on screen.</summary>
    public IEnumerator Click(string name, float timeout = 20)
    {
        Button? b = null;
        yield return Until(() => (b = Find(name)) is not null, timeout, "button " + name);
        if (Failed || b is null) yield break;
        yield return Click(b, timeout);
    }

    /// <summary>Clicks a button like a player: waits until it is drawn, usable and on top, then presses and releases over it.</summary>
    public IEnumerator Click(Button button, float timeout = 20)
    {
        ArgumentNullException.ThrowIfNull(button);
        var end = Time.realtimeSinceStartupAsDouble + timeout;
        while (true)
        {
            if (Time.realtimeSinceStartupAsDouble > end)
            {
                Fail("could not click " + button.name);
                yield break;
            }
            var loop = GameLoop.Current;
            var target = button.targetGraphic ?? button.GetComponent<Graphic>();
            if (loop is not null && target is not null && button && button.IsInteractable() && loop.TryGetDrawnCentre(target, out var pixel))
            {
                var top = loop.GraphicAt(pixel);
                if (top is not null && IsPartOf(top, button))
                {
                    Inject(pixel, true);
                    yield return null;
                    Inject(pixel, false);
                    yield return null;
                    yield return null;
                    yield break;
                }
                if (top is not null)
                {
                    foreach (var o in _obstacles)
                    {
                        var clearing = o.Clear(this, top, target);
                        if (clearing is null) continue;
                        yield return clearing;
                        break;
                    }
                }
            }
            yield return null;
        }
    }

    /// <summary>Turns the wheel over a scroll view until the button is drawn inside it.</summary>
    public IEnumerator ScrollTo(Button button, ScrollRect scroller, float timeout = 10)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(scroller);
        var end = Time.realtimeSinceStartupAsDouble + timeout;
        var view = scroller.GetComponent<Graphic>();
        while (Time.realtimeSinceStartupAsDouble < end)
        {
            var loop = GameLoop.Current;
            var target = button.targetGraphic;
            if (loop is null || target is null || view is null) yield break;
            if (loop.TryGetDrawnCentre(target, out var at) && loop.TryGetDrawnCentre(view, out var middle)
                && loop.GraphicAt(at) is { } top && IsPartOf(top, button))
            {
                // fully inside: the visible centre sits at the button's own centre
                if (Math.Abs(at.Y - middle.Y) < scroller.transform.sizeDelta.Y / 2 - button.transform.sizeDelta.Y / 2) yield break;
            }
            if (!loop.TryGetDrawnCentre(view, out var centre)) yield break;
            var below = ItemBelowView(button, scroller);
            InjectWheel(centre, below ? -2f : 2f);
            yield return null;
            yield return null;
        }
    }

    private static bool ItemBelowView(Button button, ScrollRect scroller)
    {
        var item = button.transform.position.Y;
        var view = scroller.transform.position.Y;
        return item < view;
    }

    /// <summary>Whether a graphic belongs to the button (its own picture or anything drawn on it).</summary>
    public static bool IsPartOf(Graphic g, Button button)
    {
        ArgumentNullException.ThrowIfNull(g);
        for (var t = g.transform; t is not null; t = t.parent)
        {
            if (t == button.transform) return true;
        }
        return false;
    }

    // Posted work runs at the start of the next frame, after the host has read its devices and before input is applied,
    // so the injected pointer is what the game sees in that frame.
    private static void Inject(Vector2 pixel, bool down) => MainThread.Post(() =>
    {
        var input = GameLoop.Current?.Input;
        if (input is null) return;
        input.MousePosition = pixel;
        input.MouseInside = true;
        input.MouseButtons[0] = down;
    });

    private static void InjectWheel(Vector2 pixel, float steps) => MainThread.Post(() =>
    {
        var input = GameLoop.Current?.Input;
        if (input is null) return;
        input.MousePosition = pixel;
        input.MouseInside = true;
        input.MouseButtons[0] = false;
        input.Wheel = steps;
    });
}
