/*
 * Keeps each timed call in a global list for firing and in a list on the owner's game object for
 * cancelling and lookup. Schedule adds an entry to both, and RunFrame walks the global list and
 * fires what is due. A cancelled entry is only marked and counted; it stays in the global list
 * until RunFrame sweeps it out.
 */
namespace StyleShowdown.Engine.Routines;

/// <summary>A call of a component's method by name after a delay, optionally repeating (game time).</summary>
internal sealed class DelayedCall
{
    private static readonly List<DelayedCall> All = new();
    /// <summary>
    /// Cancelled entries still in All, counted to decide when a sweep pays off.
    /// </summary>
    private static int _dead;

    private DelayedCall(MonoBehaviour owner, string method, Action call, double due, float repeat)
    {
        Owner = owner;
        Method = method;
        Call = call;
        Due = due;
        Repeat = repeat;
    }

    internal MonoBehaviour Owner { get; }
    internal string Method { get; }
    private Action Call { get; }
    private double Due { get; set; }
    private float Repeat { get; }
    internal bool Cancelled { get; private set; }

    internal static void Schedule(MonoBehaviour owner, string methodName, float delay, float repeat)
    {
        var method = MessageTable.FindMethod(owner.GetType(), methodName);
        if (method is null || method.ReturnType != typeof(void))
        {
            Debug.LogError($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        var call = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        var dc = new DelayedCall(owner, methodName, call, Time.timeAsDouble + Math.Max(0, delay), repeat);
        All.Add(dc);
        owner.gameObject.DelayedCalls.Add(dc);
    }

    internal static void Cancel(MonoBehaviour owner, string? methodName)
    {
        var list = owner.gameObjectInternal?.DelayedCalls;
        if (list is null) return;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var dc = list[i];
            // A null name matches every call of this owner; other components on the same object
            // keep theirs.
            if (dc.Owner != owner || (methodName is not null && dc.Method != methodName)) continue;
            dc.Kill();
            list.RemoveAt(i);
        }
    }

    internal static bool IsPending(MonoBehaviour owner, string? methodName)
    {
        var list = owner.gameObjectInternal?.DelayedCalls;
        if (list is null) return false;
        foreach (var dc in list)
        {
            if (dc.Owner == owner && !dc.Cancelled && (methodName is null || dc.Method == methodName)) return true;
        }
        return false;
    }

    private void Kill()
    {
        if (Cancelled) return;
        Cancelled = true;
        _dead++;
    }

    /// <summary>Fires the calls that are due (frame phase).</summary>
    internal static void RunFrame()
    {
        var now = Time.timeAsDouble;
        // Calls scheduled by a method fired below land past n and wait for the next frame.
        var n = All.Count;
        for (var i = 0; i < n; i++)
        {
            var dc = All[i];
            if (dc.Cancelled || dc.Due > now) continue;
            if (dc.Owner.Detached)
            {
                dc.Kill();
                continue;
            }
            // Stepping from Due, not from now, avoids drift: due at 1.0 with repeat 0.5, a frame
            // at 1.7 fires once and leaves 1.5, so the next frame fires again.
            if (dc.Repeat > 0) dc.Due += dc.Repeat;
            else
            {
                // Ended before the call, so the method no longer finds itself pending and may
                // schedule itself anew.
                dc.Kill();
                dc.Owner.gameObjectInternal?.DelayedCalls.Remove(dc);
            }
            Lifecycle.Call(dc.Call, dc.Owner, dc.Method);
        }
        // With 17 dead entries, a list of up to 67 is swept.
        if (_dead > 16 && _dead * 4 > All.Count)
        {
            All.RemoveAll(static d => d.Cancelled);
            _dead = 0;
        }
    }

    internal static void Reset()
    {
        All.Clear();
        _dead = 0;
    }
}
