/*
 * Runs coroutines as stacks of enumerators, advancing each until it yields something to wait for.
 * Start and Restart enter a routine in its object's list and in Active, then step it at once;
 * later RunFrame polls the recorded wait and steps those that are ready, while RunEndOfFrame
 * serves the separate end-of-frame queue. Ended routines leave their object's list but stay in
 * Active, counted in _dead, until Compact sweeps them. The Listed and CountedDead flags on a
 * routine mirror its place in Active and in that count, so they must change together with them.
 */
using System.Collections;

namespace StyleShowdown.Engine.Routines;

/// <summary>Steps routines once per frame and at the end of the frame. Each object owns its routines so stopping them needs no global scan.</summary>
internal static class Scheduler
{
    private static readonly List<Coroutine> Active = new();
    private static readonly List<Coroutine> EndOfFrame = new();
    /// <summary>
    /// Ended routines still in Active; Kill and Finish raise it, Restart lowers it when it reuses
    /// such an entry.
    /// </summary>
    private static int _dead;

    internal static int Count => Active.Count - _dead;

    internal static Coroutine Start(MonoBehaviour owner, IEnumerator body)
    {
        var co = new Coroutine(owner, body);
        if (owner.Detached || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the the game object '{owner.name}' is inactive!");
            // Stopped directly, not through Kill: the routine never entered Active, so it must not
            // be counted as dead.
            co.Stop();
            return co;
        }
        // Registered before the first step, because a body that ends in that step is counted in
        // _dead and taken off this list by Finish.
        owner.gameObject.Routines.Add(co);
        Active.Add(co);
        co.Listed = true;
        Step(co);
        return co;
    }

    /// <summary>Runs <paramref name="body"/> in a finished routine of the same owner instead of a new one; a running or foreign one is left alone and a new one started.</summary>
    internal static Coroutine Restart(MonoBehaviour owner, Coroutine? co, IEnumerator body)
    {
        if (co is null || !co.IsDone || co.Owner != owner) return Start(owner, body);
        co.Revive(body);
        if (owner.Detached || !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the the game object '{owner.name}' is inactive!");
            co.Stop();
            return co;
        }
        // never twice on its object's list
        if (!owner.gameObject.Routines.Contains(co)) owner.gameObject.Routines.Add(co);
        // A finished routine may still sit in Active awaiting the sweep. Its entry is then reused,
        // since a second one would have it visited twice a frame, and it no longer counts as dead.
        if (!co.Listed)
        {
            Active.Add(co);
            co.Listed = true;
        }
        else if (co.CountedDead) _dead--;
        co.CountedDead = false;
        Step(co);
        return co;
    }

    internal static void StopAll(MonoBehaviour owner)
    {
        if (owner.gameObjectInternal is null) return;
        var list = owner.gameObjectInternal.Routines;
        // Backwards, so that RemoveAt does not shift entries still to be visited.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Owner != owner) continue;
            Kill(list[i]);
            list.RemoveAt(i);
        }
    }

    /// <summary>Stops one routine, counted and taken off its object like one that finished.</summary>
    internal static void Stop(Coroutine co)
    {
        if (co.IsDone) return;
        Kill(co);
        co.Owner.gameObjectInternal?.Routines.Remove(co);
    }

    internal static void StopAll(GameObject go)
    {
        foreach (var co in go.Routines) Kill(co);
        go.Routines.Clear();
    }

    private static void Kill(Coroutine co)
    {
        // Keeps a routine that has already ended from being counted twice.
        if (co.IsDone) return;
        co.Stop();
        _dead++;
        co.CountedDead = true;
    }

    /// <summary>Resumes every routine whose wait is over (frame phase after updates).</summary>
    internal static void RunFrame()
    {
        var frame = Time.frameCount;
        // Routines started during the loop land past n; Start has already given them their first
        // step.
        var n = Active.Count;
        for (var i = 0; i < n; i++)
        {
            var co = Active[i];
            // The frame check keeps a routine started or restarted earlier in this frame from
            // advancing a second time.
            if (co.IsDone || co.LastStepFrame == frame || co.Kind == Coroutine.WaitKind.EndOfFrame) continue;
            if (Ready(co)) Step(co);
        }
        // Only after the loop, as removing entries would shift the indexes it uses.
        Compact();
    }

    /// <summary>Resumes routines that waited for the end of the frame (after rendering).</summary>
    internal static void RunEndOfFrame()
    {
        if (EndOfFrame.Count == 0) return;
        // Works on a copy, so a routine that yields another end-of-frame wait joins the next batch
        // instead of extending this one.
        var batch = EndOfFrame.ToArray();
        EndOfFrame.Clear();
        foreach (var co in batch)
        {
            if (!co.IsDone) Step(co);
        }
    }

    private static bool Ready(Coroutine co) => co.Kind switch
    {
        Coroutine.WaitKind.NextFrame => true,
        Coroutine.WaitKind.GameTime => Time.timeAsDouble >= co.WakeAt,
        Coroutine.WaitKind.RealTime => Time.realtimeSinceStartupAsDouble >= co.WakeAt,
        Coroutine.WaitKind.Routine => co.Waiting is not Coroutine { IsDone: false },
        Coroutine.WaitKind.Custom => !StillWaiting(co),
        _ => false,
    };

    private static bool StillWaiting(Coroutine co)
    {
        try { return co.Waiting is CustomYieldInstruction { KeepWaiting: true }; }
        catch (Exception e)
        {
            // A condition that throws counts as met, so the routine resumes rather than logging
            // the same error every frame.
            Debug.LogException(e, Lifecycle.Where(co.Owner, "routine wait"));
            return false;
        }
    }

    private static void Step(Coroutine co)
    {
        co.LastStepFrame = Time.frameCount;
        while (true)
        {
            if (co.IsDone) return;
            // The outermost body has run out as well, so the routine is complete.
            if (co.Frames.Count == 0)
            {
                Finish(co);
                return;
            }
            var top = co.Frames.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogException(e, Lifecycle.Where(co.Owner, "routine"));
                // An exception in a nested enumerator ends the whole routine; the outer ones do
                // not get to resume.
                Finish(co);
                return;
            }
            // The body may have stopped its own routine while running; no new wait may be recorded
            // then.
            if (co.IsDone) return;
            if (!moved)
            {
                // A finished nested enumerator hands back to the one that yielded it, within the
                // same frame.
                co.Frames.Pop();
                continue;
            }
            var value = top.Current;
            switch (value)
            {
                case null:
                    Wait(co, Coroutine.WaitKind.NextFrame, null, 0);
                    return;
                case WaitForSeconds w:
                    // Yielding 0.5 at game time 10.0 sets the wake time to 10.5; the first
                    // RunFrame at or past that resumes it.
                    Wait(co, Coroutine.WaitKind.GameTime, null, Time.timeAsDouble + w.Seconds);
                    return;
                case WaitForSecondsRealtime r:
                    Wait(co, Coroutine.WaitKind.RealTime, null, Time.realtimeSinceStartupAsDouble + r.Seconds);
                    return;
                case WaitForEndOfFrame:
                    Wait(co, Coroutine.WaitKind.EndOfFrame, null, 0);
                    EndOfFrame.Add(co);
                    return;
                case CustomYieldInstruction custom:
                    // Recorded before the test, because StillWaiting reads co.Waiting. A condition
                    // already met costs no frame.
                    Wait(co, Coroutine.WaitKind.Custom, custom, 0);
                    if (StillWaiting(co)) return;
                    continue;
                case Coroutine other:
                    Wait(co, Coroutine.WaitKind.Routine, other, 0);
                    if (!other.IsDone) return;
                    continue;
                case IEnumerator nested:
                    // The nested body starts at once, on top of the one that yielded it.
                    co.Frames.Push(nested);
                    continue;
                default:
                    // Any other value, such as a number, waits one frame like null.
                    Wait(co, Coroutine.WaitKind.NextFrame, null, 0);
                    return;
            }
        }
    }

    private static void Wait(Coroutine co, Coroutine.WaitKind kind, object? waiting, double wakeAt)
    {
        co.Kind = kind;
        co.Waiting = waiting;
        co.WakeAt = wakeAt;
    }

    private static void Finish(Coroutine co)
    {
        if (co.IsDone) return;
        co.Stop();
        _dead++;
        co.CountedDead = true;
        co.Owner.gameObjectInternal?.Routines.Remove(co);
    }

    private static void Compact()
    {
        // Sweeps at 32 dead entries, or once they make up a quarter of the list: 3 of 12 is
        // enough, 3 of 13 is not.
        if (_dead < 32 && _dead * 4 < Active.Count) return;
        Active.RemoveAll(static c => Sweep(c));
        _dead = 0;
    }

    private static bool Sweep(Coroutine co)
    {
        if (!co.IsDone) return false;
        // Cleared on removal, so that Restart knows it must add the routine to Active again.
        co.Listed = false;
        co.CountedDead = false;
        return true;
    }

    internal static void Reset()
    {
        // Handles kept elsewhere would otherwise still claim a place in the emptied list, and
        // Restart would not add them.
        foreach (var co in Active) co.Listed = false;
        Active.Clear();
        EndOfFrame.Clear();
        _dead = 0;
    }
}
