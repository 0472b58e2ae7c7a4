using System.Collections;

namespace StyleShowdown.Engine.Routines;

/// <summary>A running routine. Yield it from another routine to wait until it finishes.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Frames = new(2);
    internal object? Waiting;
    internal double WakeAt;
    internal WaitKind Kind;
    internal int LastStepFrame = -1;
    // In the scheduler's list (maybe as a finished entry waiting to be swept), and whether it was counted dead there.
    internal bool Listed;
    internal bool CountedDead;

    internal Coroutine(MonoBehaviour owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    /// <summary>The component that started the routine.</summary>
    public MonoBehaviour Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    // Runs a new body in this finished handle.
    internal void Revive(IEnumerator body)
    {
        IsDone = false;
        Frames.Clear();
        Frames.Push(body);
        Waiting = null;
        WakeAt = 0;
        Kind = WaitKind.NextFrame;
        LastStepFrame = -1;
    }

    internal void Stop()
    {
        IsDone = true;
        Frames.Clear();
        Waiting = null;
    }

    internal enum WaitKind : byte
    {
        NextFrame,
        GameTime,
        RealTime,
        EndOfFrame,
        Custom,
        Routine,
    }
}
