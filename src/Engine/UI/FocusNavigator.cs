using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>
/// Moves a visible focus ring between the controls of the screen with the pad's D-pad and stick (and the arrow keys
/// where no component has claimed them): each step goes to the nearest control in that direction on screen. A presses
/// the focused control (Enter and Space too, while the ring shows); B counts as Esc (see <see cref="Input"/>). The
/// shoulders raise <see cref="categoryStep"/>. Pulling the pad out clears the focus; moving the mouse hides the ring.
/// Controls are what was drawn last frame, on top where they were drawn, and interactable. The ring starts on the
/// control marked <see cref="FocusStart"/>, else on the biggest one.
/// </summary>
public sealed class FocusNavigator
{
    // Sideways distance counts this much more than distance in the direction of travel.
    private const float AcrossWeight = 2f;
    // Controls further sideways than this times their distance ahead are not "that way" at all.
    private const float Cone = 2.5f;

    private readonly List<Target> _targets = new();
    private readonly Dictionary<Selectable, int> _index = new();
    private readonly List<object> _suspensions = new();
    private readonly List<object> _keyboardClaims = new();
    private readonly PointerEventData _click = new();
    private Selectable? _focus;
    private bool _showing;
    private Vector2 _lastPointer;
    private bool _pointerKnown;
    private int _focusedFrame = -1;

    /// <summary>A control on screen that the ring can go to.</summary>
    /// <param name="Control">The control.</param>
    /// <param name="Box">Where it shows, canvas pixels (top-left origin), cut to its scroll view.</param>
    /// <param name="Full">Its whole drawn box, part of which may be scrolled out of view.</param>
    /// <param name="View">The scroll view's box it is cut to, or <paramref name="Full"/> outside scroll views.</param>
    public readonly record struct Target(Selectable Control, Rect Box, Rect Full, Rect View);

    /// <summary>The focused control, or null.</summary>
    public Selectable? focused => _focus is not null && _focus ? _focus : null;

    /// <summary>Whether the ring shows (the pad or the keys moved it last, not the mouse).</summary>
    public bool ringVisible => _showing && focused is not null;

    /// <summary>Whether the arrow keys, Enter and Space drive the ring where nothing has claimed them.</summary>
    public bool keyboardNavigation { get; set; } = true;

    /// <summary>Raised when a shoulder button goes down: -1 for the left one, +1 for the right one.</summary>
    public event Action<int>? categoryStep;

    /// <summary>The controls found on last frame's picture, as of the last step or press.</summary>
    public IReadOnlyList<Target> targets => _targets;

    /// <summary>While any owner (an active behaviour, or any other object) holds a suspension, the ring neither moves nor
    /// presses: the runway steers with the stick while it runs.</summary>
    public void Suspend(object owner) { if (!_suspensions.Contains(owner)) _suspensions.Add(owner); }

    /// <summary>Ends an owner's suspension.</summary>
    public void Resume(object owner) => _suspensions.Remove(owner);

    /// <summary>While any owner holds a claim, the arrow keys, Enter and Space are left to it (a screen with keys of its own).</summary>
    public void ClaimKeyboard(object owner) { if (!_keyboardClaims.Contains(owner)) _keyboardClaims.Add(owner); }

    /// <summary>Gives the keyboard back.</summary>
    public void ReleaseKeyboard(object owner) => _keyboardClaims.Remove(owner);

    /// <summary>Whether the ring is held still by a suspension.</summary>
    public bool suspended => Holds(_suspensions);

    /// <summary>Puts the ring on a control and shows it.</summary>
    public void Focus(Selectable? control)
    {
        _focus = control;
        _showing = control is not null;
        _focusedFrame = Time.frameCount;
    }

    /// <summary>Drops the focus and hides the ring.</summary>
    public void Clear()
    {
        _focus = null;
        _showing = false;
    }

    internal void Process(InputFrame input, HitList hits)
    {
        if (Gamepad.disconnectedThisFrame) Clear();
        if (PointerMoved(input)) _showing = false;
        if (Gamepad.GetButtonDown(GamepadButton.LeftShoulder)) RaiseStep(-1);
        if (Gamepad.GetButtonDown(GamepadButton.RightShoulder)) RaiseStep(+1);
        if (suspended) return;

        var keys = keyboardNavigation && !Holds(_keyboardClaims);
        var direction = Gamepad.direction;
        if (direction == MoveDirection.None && keys) direction = KeyDirection();
        var press = Gamepad.GetButtonDown(GamepadButton.A)
            || (keys && _showing && (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space)));
        // A dialog over the focused control, or the control gone: the ring moves on to what shows now.
        // A control focused this very frame may not have been drawn yet (a list that has just opened).
        var lost = _showing && (focused is null || !focused.IsInteractable()
            || (_focusedFrame != Time.frameCount && !StillShows(focused, hits)));
        if (direction == MoveDirection.None && !press && !lost) return;

        Collect(hits);
        var current = focused is not null && _index.TryGetValue(focused, out var at) ? _targets[at] : (Target?)null;
        if (current is null)
        {
            // Nothing focused (or it went away): the first step or press only shows where the ring starts.
            // While the next screen is still being drawn there may be nothing yet: keep looking.
            var first = First();
            _focus = first?.Control;
            _showing = first is not null || lost;
            return;
        }
        if (!_showing)
        {
            _showing = true;
            return;
        }
        if (direction != MoveDirection.None && Nearest(current.Value, direction) is { } next)
        {
            _focus = next.Control;
            ScrollIntoView(next);
        }
        if (press && focused is { } f) Press(f);
    }

    internal void DrawRing(DrawList draw, HitList hits)
    {
        if (!ringVisible) return;
        var control = focused!;
        var own = control.targetGraphic ?? control.GetComponent<Graphic>();
        if (own is null) return;
        var entries = hits.Entries;
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(entries[i].Graphic, own)) continue;
            var full = BoundsOf(entries[i]);
            var box = entries[i].HasClip ? Intersect(full, entries[i].Clip) : full;
            if (box.width < 1 || box.height < 1) return;
            var m = FocusRingStyle.margin;
            var r = new Rect(box.x - m, box.y - m, box.width + (2 * m), box.height + (2 * m));
            if (FocusRingStyle.sprite is { } sprite) Sliced(draw, sprite, r);
            else Outline(draw, r);
            return;
        }
    }

    private static bool StillShows(Selectable control, HitList hits)
    {
        var own = control.targetGraphic ?? control.GetComponent<Graphic>();
        if (own is null) return false;
        var entries = hits.Entries;
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(entries[i].Graphic, own)) continue;
            var full = BoundsOf(entries[i]);
            return OnScreen(hits, control, entries[i], entries[i].HasClip ? Intersect(full, entries[i].Clip) : full);
        }
        return false;
    }

    private static MoveDirection KeyDirection()
    {
        if (Input.GetKeyDown(KeyCode.UpArrow)) return MoveDirection.Up;
        if (Input.GetKeyDown(KeyCode.DownArrow)) return MoveDirection.Down;
        if (Input.GetKeyDown(KeyCode.LeftArrow)) return MoveDirection.Left;
        if (Input.GetKeyDown(KeyCode.RightArrow)) return MoveDirection.Right;
        return MoveDirection.None;
    }

    private bool PointerMoved(InputFrame input)
    {
        var p = input.MousePosition;
        var moved = _pointerKnown && p != _lastPointer && input.MouseInside;
        _lastPointer = p;
        _pointerKnown = true;
        return moved || input.MouseButtons[0];
    }

    private static bool Holds(List<object> owners)
    {
        for (var i = owners.Count - 1; i >= 0; i--)
        {
            if (owners[i] is EngineObject o && !o) owners.RemoveAt(i);
        }
        foreach (var o in owners)
        {
            if (o is not Behaviour b || b.isActiveAndEnabled) return true;
        }
        return false;
    }

    private void RaiseStep(int delta)
    {
        var handlers = categoryStep;
        if (handlers is null) return;
        try { handlers(delta); }
        catch (Exception e) { Debug.LogException(e, "focus category step handler"); }
    }

    private void Press(Selectable control)
    {
        if (control is not IPointerClickHandler click || !control.IsInteractable()) return;
        _click.position = _targets.Count > 0 && _index.TryGetValue(control, out var at) ? Centre(_targets[at].Box) : default;
        try { click.OnPointerClick(_click); }
        catch (Exception e) { Debug.LogException(e, $"{control.GetType().Name} pressed by the focus ring"); }
    }

    // The controls that last frame's picture shows, each once, in painter's order.
    private void Collect(HitList hits)
    {
        _targets.Clear();
        _index.Clear();
        var entries = hits.Entries;
        for (var i = 0; i < entries.Length; i++)
        {
            ref readonly var e = ref entries[i];
            if (!e.Interactable || e.Graphic.IsDestroyed || e.Graphic.Detached) continue;
            var control = OwnerOf(e.Graphic);
            if (control is null) continue;
            var full = BoundsOf(e);
            var box = e.HasClip ? Intersect(full, e.Clip) : full;
            if (!OnScreen(hits, control, e, box)) continue;
            var target = new Target(control, box, full, e.HasClip ? e.Clip : full);
            if (_index.TryGetValue(control, out var at)) _targets[at] = target;
            else
            {
                _index[control] = _targets.Count;
                _targets.Add(target);
            }
        }
    }

    // The control a graphic stands for: its own target graphic, pressable and live.
    private static Selectable? OwnerOf(Graphic g)
    {
        for (var t = g.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Selectable s || s is not IPointerClickHandler) continue;
                if (!s.IsInteractable()) return null;
                var own = s.targetGraphic ?? s.GetComponent<Graphic>();
                return ReferenceEquals(own, g) ? s : null;
            }
        }
        return null;
    }

    private static bool OnScreen(HitList hits, Selectable control, in HitList.Entry e, Rect box)
    {
        if (box.width >= 1 && box.height >= 1)
        {
            var inCanvas = box.xMax > 0 && box.yMax > 0 && box.x < Projection.CanvasWidth && box.y < Projection.CanvasHeight;
            return inCanvas && Under(hits.Top(Centre(box), out _), control.transform);
        }
        // Scrolled out of its list: reachable when the list itself shows, so a step can bring it into view.
        if (!e.HasClip || ScrollOf(control) is not { } scroll) return false;
        return Under(hits.Top(Centre(e.Clip), out _), scroll.transform);
    }

    private static bool Under(Graphic? top, Transform owner)
    {
        for (var t = top?.transform; t is not null; t = t.parent)
        {
            if (ReferenceEquals(t, owner)) return true;
        }
        return false;
    }

    private static ScrollRect? ScrollOf(Selectable control)
    {
        for (var t = control.transform.parent; t is not null; t = t.parent)
        {
            var s = t.gameObject.GetComponent<ScrollRect>();
            if (s is not null && s.isActiveAndEnabled) return s;
        }
        return null;
    }

    // Where the ring starts: a control marked with FocusStart, else the biggest one (the screen's main call), the
    // topmost then leftmost among equals.
    private Target? First()
    {
        var marked = false;
        foreach (var t in _targets)
        {
            if (t.Box.width >= 1 && t.Control.GetComponent<FocusStart>() is { isActiveAndEnabled: true }) marked = true;
        }
        Target? best = null;
        foreach (var t in _targets)
        {
            if (t.Box.width < 1) continue;
            if (marked && t.Control.GetComponent<FocusStart>() is not { isActiveAndEnabled: true }) continue;
            if (best is not { } b) { best = t; continue; }
            float area = t.Box.width * t.Box.height, bestArea = b.Box.width * b.Box.height;
            if (area > bestArea * 1.05f) { best = t; continue; }
            if (area < bestArea / 1.05f) continue;
            var row = Math.Min(t.Box.height, b.Box.height) / 3;
            var dy = Centre(t.Box).Y - Centre(b.Box).Y;
            if (dy < -row || (Math.Abs(dy) <= row && Centre(t.Box).X < Centre(b.Box).X)) best = t;
        }
        return best;
    }

    private Target? Nearest(Target from, MoveDirection direction)
    {
        var c = Centre(from.Full);
        var axis = direction switch
        {
            MoveDirection.Left => new Vector2(-1, 0),
            MoveDirection.Right => new Vector2(1, 0),
            MoveDirection.Up => new Vector2(0, -1),
            _ => new Vector2(0, 1),
        };
        Target? best = null;
        var bestScore = float.MaxValue;
        foreach (var t in _targets)
        {
            if (ReferenceEquals(t.Control, from.Control)) continue;
            var d = Centre(t.Full) - c;
            var along = Vector2.Dot(d, axis);
            if (along < 1f) continue;
            var across = MathF.Abs((d.X * axis.Y) - (d.Y * axis.X));
            if (across > along * Cone) continue;
            var score = along + (AcrossWeight * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = t;
            }
        }
        return best;
    }

    // Slides the control's list so all of it shows.
    private static void ScrollIntoView(Target t)
    {
        if (ScrollOf(t.Control) is not { content: { } content } scroll) return;
        var full = t.Full;
        var view = t.View;
        if (view.width < 1 || view.height < 1) return;
        var local = t.Control.targetGraphic?.transform.rect ?? t.Control.transform.rect;
        var scale = local.height > 0 ? full.height / local.height : 1f;
        if (scale <= 0) return;
        float dx = 0, dy = 0;
        if (full.y < view.y) dy = view.y - full.y;
        else if (full.yMax > view.yMax) dy = view.yMax - full.yMax;
        if (full.x < view.x) dx = view.x - full.x;
        else if (full.xMax > view.xMax) dx = view.xMax - full.xMax;
        if (dx == 0 && dy == 0) return;
        // Canvas pixels run down, the content's position runs up.
        content.anchoredPosition += new Vector2(dx / scale, -dy / scale);
        scroll.StopMovement();
        scroll.normalizedPosition = scroll.normalizedPosition;
    }

    private static Rect BoundsOf(in HitList.Entry e)
    {
        var x0 = MathF.Min(MathF.Min(e.P0.X, e.P1.X), MathF.Min(e.P2.X, e.P3.X));
        var x1 = MathF.Max(MathF.Max(e.P0.X, e.P1.X), MathF.Max(e.P2.X, e.P3.X));
        var y0 = MathF.Min(MathF.Min(e.P0.Y, e.P1.Y), MathF.Min(e.P2.Y, e.P3.Y));
        var y1 = MathF.Max(MathF.Max(e.P0.Y, e.P1.Y), MathF.Max(e.P2.Y, e.P3.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.x, b.x);
        var y0 = MathF.Max(a.y, b.y);
        var x1 = MathF.Min(a.xMax, b.xMax);
        var y1 = MathF.Min(a.yMax, b.yMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private static Vector2 Centre(Rect r) => new(r.x + (r.width / 2), r.y + (r.height / 2));

    private static void Outline(DrawList draw, Rect r)
    {
        var w = FocusRingStyle.thickness;
        Bar(draw, new Rect(r.x, r.y, r.width, w));
        Bar(draw, new Rect(r.x, r.yMax - w, r.width, w));
        Bar(draw, new Rect(r.x, r.y + w, w, r.height - (2 * w)));
        Bar(draw, new Rect(r.xMax - w, r.y + w, w, r.height - (2 * w)));
    }

    private static void Bar(DrawList draw, Rect r)
    {
        if (r.width <= 0 || r.height <= 0) return;
        Quad(draw, null, r, new Rect(0, 0, 1, 1));
    }

    private static void Sliced(DrawList draw, Sprite sprite, Rect r)
    {
        var tex = sprite.texture;
        var b = sprite.border; // left, bottom, right, top in picture pixels
        var k = FocusRingStyle.borderScale;
        var l = MathF.Min(b.X * k, r.width / 2);
        var rt = MathF.Min(b.Z * k, r.width / 2);
        var tp = MathF.Min(b.W * k, r.height / 2);
        var bt = MathF.Min(b.Y * k, r.height / 2);
        float tw = tex.width, th = tex.height;
        Span<float> xs = [r.x, r.x + l, r.xMax - rt, r.xMax];
        Span<float> ys = [r.y, r.y + tp, r.yMax - bt, r.yMax];
        Span<float> us = [0, b.X / tw, 1 - (b.Z / tw), 1];
        Span<float> vs = [0, b.W / th, 1 - (b.Y / th), 1];
        for (var iy = 0; iy < 3; iy++)
        {
            for (var ix = 0; ix < 3; ix++)
            {
                // The middle stays empty: the control shows through its ring.
                if (ix == 1 && iy == 1) continue;
                var cell = new Rect(xs[ix], ys[iy], xs[ix + 1] - xs[ix], ys[iy + 1] - ys[iy]);
                if (cell.width <= 0 || cell.height <= 0) continue;
                Quad(draw, tex, cell, new Rect(us[ix], vs[iy], us[ix + 1] - us[ix], vs[iy + 1] - vs[iy]));
            }
        }
    }

    private static void Quad(DrawList draw, Texture2D? texture, Rect r, Rect uv)
    {
        ref var q = ref draw.Add(DrawOp.Quad);
        q.Texture = texture;
        q.Tint = FocusRingStyle.color;
        q.P0 = new Vector2(r.x, r.y);
        q.P1 = new Vector2(r.xMax, r.y);
        q.P2 = new Vector2(r.xMax, r.yMax);
        q.P3 = new Vector2(r.x, r.yMax);
        q.Uv0 = new Vector2(uv.x, uv.y);
        q.Uv1 = new Vector2(uv.xMax, uv.y);
        q.Uv2 = new Vector2(uv.xMax, uv.yMax);
        q.Uv3 = new Vector2(uv.x, uv.yMax);
    }
}
