/*
 * Keeps live and finished tweens together in one static list, which RunFrame walks to wait out
 * delays, read start values, write eased values and fire completions. Add and Restart put a tween
 * in its owner's list through Own, which first cancels a rival on the same target. Ending a tween
 * only marks it done and counts it in _dead, so the list keeps its indexes while callbacks run;
 * RunFrame drops the done entries after its loop.
 */
using System.Numerics;

namespace StyleShowdown.Engine.Tweening;

/// <summary>Advances every running tween once per frame.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Running = new();
    /// <summary>
    /// Done tweens still in Running; code that flips IsDone on a listed tween must adjust this too,
    /// or Count drifts.
    /// </summary>
    private static int _dead;

    internal static int Count => Running.Count - _dead;

    internal static Tween Add(Tween tween)
    {
        Own(tween);
        Running.Add(tween);
        tween.Listed = true;
        return tween;
    }

    private static void Own(Tween tween)
    {
        var owned = tween.Owner.Tweens;
        // Runs backwards because Cancel removes the entry from this same list.
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            if (!owned[i].IsDone && owned[i].SameTarget(tween)) Cancel(owned[i]);
        }
        owned.Add(tween);
    }

    internal static Tween Restart(Tween tween, Vector3 to)
    {
        // Leaves the tween done and out of its owner's list, so both branches below start from one
        // state; does nothing if it had already ended.
        Cancel(tween);
        tween.To = to;
        tween.Elapsed = 0;
        tween.DelayLeft = tween.StartDelay;
        if (tween.Owner.IsDestroyed) return tween;
        tween.IsDone = false;
        if (!tween.Listed) return Add(tween);
        // still swept as finished: it comes back to life where it stands in the list
        _dead--;
        Own(tween);
        return tween;
    }

    internal static void Cancel(Tween tween)
    {
        if (tween.IsDone) return;
        tween.IsDone = true;
        _dead++;
        tween.Owner.Tweens.Remove(tween);
    }

    internal static void CancelAll(GameObject owner)
    {
        // Marks entries directly, since Cancel would change the list during the foreach.
        foreach (var t in owner.Tweens)
        {
            if (t.IsDone) continue;
            t.IsDone = true;
            _dead++;
        }
        owner.Tweens.Clear();
    }

    internal static void RunFrame()
    {
        // Fixed before the loop, so tweens that callbacks append wait for the next frame.
        var n = Running.Count;
        for (var i = 0; i < n; i++)
        {
            var tw = Running[i];
            if (tw.IsDone) continue;
            var dt = tw.IgnoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
            if (tw.DelayLeft > 0)
            {
                tw.DelayLeft -= dt;
                if (tw.DelayLeft > 0) continue;
                // Time left over from the delay goes into the motion: 0.1 s left and a 0.25 s
                // frame give dt = 0.15.
                dt = -tw.DelayLeft;
                tw.DelayLeft = 0;
            }
            if (tw.Elapsed == 0 && !tw.IsDone) Capture(tw);
            tw.Elapsed += dt;
            var t = tw.Duration <= 0 ? 1f : Math.Min(1f, tw.Elapsed / tw.Duration);
            Apply(tw, Easing.Evaluate(tw.EaseType, t));
            if (t < 1f) continue;
            // Ends the tween before its callback, so the callback can Restart it without that
            // being undone here.
            Cancel(tw);
            if (tw.OnComplete is null) continue;
            try { tw.OnComplete(); }
            catch (Exception e) { Debug.LogException(e, $"tween completion on '{tw.Owner.name}'"); }
        }
        // Sweeps only when over 16 are dead and they exceed a quarter of the list: 20 of 79
        // qualifies, 20 of 80 doesn't.
        if (_dead > 16 && _dead * 4 > Running.Count)
        {
            Running.RemoveAll(static t => Sweep(t));
            _dead = 0;
        }
    }

    private static bool Sweep(Tween t)
    {
        if (!t.IsDone) return false;
        // Makes a later Restart append the tween again instead of reviving an entry that is gone.
        t.Listed = false;
        return true;
    }

    // The start value is read when the tween first moves, so a tween queued behind a delay starts from where things are then.
    private static void Capture(Tween tw)
    {
        // A value tween has no target to read, so From stays as given at creation.
        if (tw.Property == TweenProperty.Value) return;
        var tr = tw.TargetTransform;
        tw.From = tw.Property switch
        {
            TweenProperty.LocalPosition => tr!.localPosition,
            TweenProperty.LocalScale => tr!.localScale,
            TweenProperty.LocalRotation => tr!.localEulerAngles,
            TweenProperty.FillAmount => new Vector3(((Image)tw.TargetGraphic!).fillAmount, 0, 0),
            TweenProperty.Alpha => new Vector3(tw.TargetGraphic!.color.a, 0, 0),
            _ => tw.From,
        };
    }

    private static void Apply(Tween tw, float k)
    {
        // Angles blend per component, not by the shortest turn: 350 to 10 passes through 180.
        var v = Vector3.Lerp(tw.From, tw.To, k);
        switch (tw.Property)
        {
            case TweenProperty.LocalPosition: tw.TargetTransform!.localPosition = v; break;
            case TweenProperty.LocalScale: tw.TargetTransform!.localScale = v; break;
            case TweenProperty.LocalRotation: tw.TargetTransform!.localEulerAngles = v; break;
            case TweenProperty.FillAmount: ((Image)tw.TargetGraphic!).fillAmount = v.X; break;
            case TweenProperty.Alpha: tw.TargetGraphic!.color = tw.TargetGraphic.color.WithAlpha(v.X); break;
            case TweenProperty.Value:
                try { tw.ValueSetter?.Invoke(v.X); }
                catch (Exception e) { Debug.LogException(e, $"tween value on '{tw.Owner.name}'"); }
                break;
        }
    }

    internal static void Reset()
    {
        foreach (var t in Running) t.Listed = false;
        Running.Clear();
        _dead = 0;
    }
}
