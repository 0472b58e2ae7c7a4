/*
 * Turns attaching, activation, enabling and destruction into callbacks on components, and runs
 * their per-frame methods. Attached, Activate and EnabledChanged lead to Awake and then Enable,
 * which queues a component for Start the first time. RunPendingStarts calls Start and registers
 * the component in the lists that RunUpdates and RunLateUpdates walk; Disable takes it out again.
 * EnabledFlag is the requested state, while Enabled says whether the component currently counts as
 * enabled, and the two differ while its object is inactive.
 */
namespace StyleShowdown.Engine.Core;

/// <summary>Calls components' lifecycle methods in the usual order and keeps the per-frame lists.</summary>
internal static class Lifecycle
{
    internal static readonly BehaviourList Updaters = new();
    internal static readonly BehaviourList LateUpdaters = new();
    private static readonly List<MonoBehaviour> PendingStart = new();
    /// <summary>
    /// Holds the round being run, so a Start that queues more components does not change the list
    /// under the loop.
    /// </summary>
    private static readonly List<MonoBehaviour> StartBatch = new();

    internal static void Attached(Component c)
    {
        // Under an inactive object nothing happens yet; Activate makes these calls later.
        if (c is not MonoBehaviour mb || !c.gameObject.activeInHierarchy) return;
        Awake(mb);
        // Awake may have destroyed the component, hence the second look.
        if (mb.EnabledFlag && !mb.Detached) Enable(mb);
    }

    internal static void Activate(GameObject go)
    {
        if (!go.activeSelf || go.IsDestroyed) return;
        var comps = go.Components;
        // Count is read on each pass because Awake may add components. Those were already handled
        // by Attached, and the Awoken and Enabled flags prevent a repeat.
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not MonoBehaviour mb || mb.IsDestroyed) continue;
            Awake(mb);
            // Awake may also have switched the object off, so the hierarchy is checked again.
            if (mb.EnabledFlag && !mb.Enabled && go.activeInHierarchy) Enable(mb);
        }
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) Activate(children[i].gameObject);
    }

    internal static void Deactivate(GameObject go)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is MonoBehaviour { Enabled: true } mb) Disable(mb);
        }
        // Happens only when the object goes inactive; disabling a single component does not stop
        // its scheduled work.
        Scheduler.StopAll(go);
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // A child that is off itself was already outside the active hierarchy, so it gets no
            // second round of callbacks.
            if (children[i].gameObject.activeSelf) Deactivate(children[i].gameObject);
        }
    }

    internal static void EnabledChanged(Behaviour b)
    {
        // While the object is inactive only the flag changes, and Activate reads it later.
        if (b is not MonoBehaviour mb || mb.Detached || !mb.gameObject.activeInHierarchy) return;
        if (mb.EnabledFlag)
        {
            Awake(mb);
            if (!mb.Enabled) Enable(mb);
        }
        else if (mb.Enabled) Disable(mb);
    }

    private static void Awake(MonoBehaviour mb)
    {
        if (mb.Awoken) return;
        // Set before the call, so an Awake that switches its object off and on does not run twice.
        mb.Awoken = true;
        Call(mb.Messages.Awake, mb, "Awake");
    }

    private static void Enable(MonoBehaviour mb)
    {
        if (mb.Detached) return;
        mb.Enabled = true;
        Call(mb.Messages.OnEnable, mb, "OnEnable");
        // OnEnable may have disabled the component again; queuing or registering it now would be
        // wrong.
        if (!mb.Enabled) return;
        if (!mb.Started)
        {
            // Disabling and enabling again before Start leaves the one existing queue entry in
            // place.
            if (!mb.StartQueued)
            {
                mb.StartQueued = true;
                PendingStart.Add(mb);
            }
        }
        else Register(mb);
    }

    private static void Register(MonoBehaviour mb)
    {
        if (mb.Messages.Update is not null) Updaters.Add(mb);
        if (mb.Messages.LateUpdate is not null) LateUpdaters.Add(mb);
    }

    private static void Disable(MonoBehaviour mb)
    {
        mb.Enabled = false;
        // Only leaves a null slot, so this can happen in the middle of RunUpdates.
        Updaters.Remove(mb);
        LateUpdaters.Remove(mb);
        Call(mb.Messages.OnDisable, mb, "OnDisable");
    }

    internal static void Destroyed(Component c)
    {
        if (c is not MonoBehaviour mb) return;
        if (mb.Enabled) Disable(mb);
        // OnDestroy goes only to components that had Awake, and after OnDisable.
        if (mb.Awoken) Call(mb.Messages.OnDestroy, mb, "OnDestroy");
        Scheduler.StopAll(mb);
        DelayedCall.Cancel(mb, null);
    }

    /// <summary>Runs Start of every component enabled since the last frame, before its first update.</summary>
    internal static void RunPendingStarts()
    {
        // If A's Start creates B, round 0 starts A and round 1 starts B in the same call. After 8
        // rounds the rest waits for the next call, so an endless chain cannot hang the frame.
        for (var round = 0; round < 8 && PendingStart.Count > 0; round++)
        {
            StartBatch.Clear();
            StartBatch.AddRange(PendingStart);
            PendingStart.Clear();
            foreach (var mb in StartBatch)
            {
                mb.StartQueued = false;
                if (mb.Started || mb.Detached) continue;
                if (!mb.Enabled)
                {
                    continue; // disabled again before its start; it will be queued on the next enable
                }
                // Set before Start runs, so a component that disables and re-enables itself there
                // is registered by Enable. The Register below then adds it again, which the list
                // ignores.
                mb.Started = true;
                if (mb.Messages.Start is not null) Call(mb.Messages.Start, mb, "Start");
                else if (mb.Messages.StartRoutine is not null)
                {
                    try { mb.StartCoroutine(mb.Messages.StartRoutine()); }
                    catch (Exception e) { Debug.LogException(e, Where(mb, "Start")); }
                }
                if (mb.Enabled && !mb.Detached) Register(mb);
            }
        }
        StartBatch.Clear();
    }

    internal static void RunUpdates()
    {
        // The count is fixed up front, so components added during the pass wait for the next one.
        // With 3 entries, one disabled and re-enabled mid-pass moves to slot 3 and is not reached.
        var n = Updaters.Count;
        for (var i = 0; i < n; i++)
        {
            var mb = Updaters[i];
            if (mb is null || !mb.Enabled) continue;
            Call(mb.Messages.Update, mb, "Update");
        }
        // Closes the holes only after the walk, since moving items earlier would make the loop
        // skip some.
        Updaters.Compact();
    }

    internal static void RunLateUpdates()
    {
        var n = LateUpdaters.Count;
        for (var i = 0; i < n; i++)
        {
            var mb = LateUpdaters[i];
            if (mb is null || !mb.Enabled) continue;
            Call(mb.Messages.LateUpdate, mb, "LateUpdate");
        }
        LateUpdaters.Compact();
    }

    /// <summary>Sends pause/focus/quit notices to every live component.</summary>
    internal static void Broadcast(Func<MessageTable.Bound, Delegate?> pick, bool? argument, string what)
    {
        // Works on an array collected beforehand, including inactive objects, so handlers may
        // create or destroy objects.
        foreach (var mb in EngineObject.FindObjectsOfType<MonoBehaviour>(true))
        {
            switch (pick(mb.Messages))
            {
                // A handler that takes a bool is skipped when no argument is given, and a null
                // from pick matches neither case.
                case Action<bool> withArg when argument.HasValue:
                    try { withArg(argument.Value); }
                    catch (Exception e) { Debug.LogException(e, Where(mb, what)); }
                    break;
                case Action plain:
                    Call(plain, mb, what);
                    break;
            }
        }
    }

    internal static void Call(Action? action, MonoBehaviour mb, string what)
    {
        if (action is null) return;
        // Exceptions are logged here, so one failing callback does not keep the others from
        // running.
        try { action(); }
        catch (Exception e) { Debug.LogException(e, Where(mb, what)); }
    }

    internal static string Where(Component c, string what) => $"{c.GetType().Name}.{what} on '{c.name}'";

    /// <summary>
    /// Empties the lists without calling OnDisable or OnDestroy and leaves the components' own
    /// flags untouched.
    /// </summary>
    internal static void Reset()
    {
        Updaters.Clear();
        LateUpdaters.Clear();
        PendingStart.Clear();
        StartBatch.Clear();
    }
}
