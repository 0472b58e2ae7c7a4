using System.Numerics;

namespace StyleShowdown.Engine.Tweening;

/// <summary>Starts tweens. A new tween of the same property of the same target replaces the running one.</summary>
public static class Tweens
{
    /// <summary>Moves a transform's local position to a target.</summary>
    public static Tween MoveLocal(Transform target, Vector3 to, float duration, Ease ease = Ease.OutQuad, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tw = new Tween(target.gameObject, TweenProperty.LocalPosition, duration) { TargetTransform = target, To = to };
        return TweenRunner.Add(tw.SetEase(ease).SetOnComplete(onComplete));
    }

    /// <summary>Scales a transform to a target local scale.</summary>
    public static Tween ScaleLocal(Transform target, Vector3 to, float duration, Ease ease = Ease.OutQuad, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tw = new Tween(target.gameObject, TweenProperty.LocalScale, duration) { TargetTransform = target, To = to };
        return TweenRunner.Add(tw.SetEase(ease).SetOnComplete(onComplete));
    }

    /// <summary>Turns a transform to target local Euler angles.</summary>
    public static Tween RotateLocal(Transform target, Vector3 toEuler, float duration, Ease ease = Ease.OutQuad, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tw = new Tween(target.gameObject, TweenProperty.LocalRotation, duration) { TargetTransform = target, To = toEuler };
        return TweenRunner.Add(tw.SetEase(ease).SetOnComplete(onComplete));
    }

    /// <summary>Animates an image's fill amount.</summary>
    public static Tween Fill(Image target, float to, float duration, Ease ease = Ease.OutQuad, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tw = new Tween(target.gameObject, TweenProperty.FillAmount, duration) { TargetGraphic = target, To = new Vector3(to, 0, 0) };
        return TweenRunner.Add(tw.SetEase(ease).SetOnComplete(onComplete));
    }

    /// <summary>Fades a graphic's alpha.</summary>
    public static Tween Fade(Graphic target, float to, float duration, Ease ease = Ease.OutQuad, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tw = new Tween(target.gameObject, TweenProperty.Alpha, duration) { TargetGraphic = target, To = new Vector3(to, 0, 0) };
        return TweenRunner.Add(tw.SetEase(ease).SetOnComplete(onComplete));
    }

    /// <summary>Animates a plain value, handing each step to a callback; owned by an object.</summary>
    public static Tween Value(GameObject owner, float from, float to, float duration, Action<float> onUpdate, Ease ease = Ease.OutQuad, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var tw = new Tween(owner, TweenProperty.Value, duration) { ValueSetter = onUpdate, From = new Vector3(from, 0, 0), To = new Vector3(to, 0, 0) };
        return TweenRunner.Add(tw.SetEase(ease).SetOnComplete(onComplete));
    }

    /// <summary>Cancels every tween an object owns.</summary>
    public static void CancelAll(GameObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        TweenRunner.CancelAll(owner);
    }

    /// <summary>Whether an object has a running tween.</summary>
    public static bool IsTweening(GameObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner.Tweens.Exists(t => !t.IsDone);
    }
}
