using System.Numerics;

namespace StyleShowdown.Engine.Tweening;

/// <summary>A running animation of one property towards a target. Returned so callers can add a callback or cancel.</summary>
public sealed class Tween
{
    internal Transform? TargetTransform;
    internal Graphic? TargetGraphic;
    internal Action<float>? ValueSetter;
    internal Vector3 From, To;
    internal float Elapsed;
    internal float DelayLeft;
    internal float StartDelay;
    // Still in the runner's list (maybe as a finished entry waiting to be swept).
    internal bool Listed;

    internal Tween(GameObject owner, TweenProperty property, float duration)
    {
        Owner = owner;
        Property = property;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>The object that owns the tween (destroying it cancels the tween).</summary>
    public GameObject Owner { get; }

    /// <summary>The animated property.</summary>
    public TweenProperty Property { get; }

    /// <summary>Length in seconds.</summary>
    public float Duration { get; private set; }

    /// <summary>The curve.</summary>
    public Ease EaseType { get; private set; } = Ease.OutQuad;

    /// <summary>Whether the tween runs on real time instead of game time.</summary>
    public bool IgnoreTimeScale { get; private set; }

    /// <summary>Called once when the tween reaches its end.</summary>
    public Action? OnComplete { get; private set; }

    /// <summary>True once finished or cancelled.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>Sets the curve.</summary>
    public Tween SetEase(Ease ease) { EaseType = ease; return this; }

    /// <summary>Sets the completion callback.</summary>
    public Tween SetOnComplete(Action? callback) { OnComplete = callback; return this; }

    /// <summary>Runs on real time.</summary>
    public Tween SetIgnoreTimeScale(bool ignore = true) { IgnoreTimeScale = ignore; return this; }

    /// <summary>Waits before starting.</summary>
    public Tween SetDelay(float seconds) { DelayLeft = StartDelay = Math.Max(0, seconds); return this; }

    /// <summary>
    /// Runs this tween again, from wherever its target is then to a new end, with the same curve, delay and callback;
    /// a running one starts over. Keeping a tween and restarting it allocates nothing.
    /// </summary>
    public Tween Restart(Vector3 to) => Restart(to, Duration);

    /// <summary>Runs this tween again to a new end over a new length (see <see cref="Restart(Vector3)"/>).</summary>
    public Tween Restart(Vector3 to, float duration)
    {
        Duration = Math.Max(0f, duration);
        return TweenRunner.Restart(this, to);
    }

    /// <summary>Runs a fade, fill or value tween again to a new end (see <see cref="Restart(Vector3)"/>).</summary>
    public Tween Restart(float to) => Restart(new Vector3(to, 0, 0), Duration);

    /// <summary>Runs a fade, fill or value tween again to a new end over a new length.</summary>
    public Tween Restart(float to, float duration) => Restart(new Vector3(to, 0, 0), duration);

    /// <summary>Stops the tween where it is, without calling back.</summary>
    public void Cancel() => TweenRunner.Cancel(this);

    internal bool SameTarget(Tween other) =>
        other.Property == Property && other.Property != TweenProperty.Value
        && ReferenceEquals(other.TargetTransform, TargetTransform) && ReferenceEquals(other.TargetGraphic, TargetGraphic);
}
