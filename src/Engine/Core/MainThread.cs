using System.Collections.Concurrent;

namespace StyleShowdown.Engine.Core;

/// <summary>Hands work from other threads (SDK callbacks, finished downloads) to the main thread, drained once per frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();
    private static readonly ManualResetEventSlim Posted = new();
    private static int _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>True when called on the thread that runs the frame loop.</summary>
    public static bool IsCurrent => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Queues an action to run on the main thread at the next drain; safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Queue.Enqueue(action);
        Posted.Set();
    }

    /// <summary>Blocks until an action is waiting or the timeout passed; true when one is waiting.</summary>
    internal static bool WaitForPost(TimeSpan timeout)
    {
        if (!Queue.IsEmpty) return true;
        Posted.Reset();
        return !Queue.IsEmpty || Posted.Wait(timeout) || !Queue.IsEmpty;
    }

    /// <summary>Number of actions waiting.</summary>
    public static int Pending => Queue.Count;

    /// <summary>Makes the calling thread the main thread (a window host whose game was set up on another thread).</summary>
    public static void BindToCurrentThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Runs every queued action; an action that throws is logged and the rest still run.</summary>
    internal static void Drain()
    {
        var budget = Queue.Count;
        while (budget-- > 0 && Queue.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { Debug.LogException(e, "main-thread callback"); }
        }
    }

    internal static void Clear()
    {
        while (Queue.TryDequeue(out _)) { }
    }
}
