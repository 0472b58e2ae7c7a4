namespace StyleShowdown.Engine.Routines;

/// <summary>A wait decided by the instruction itself, polled once per frame (web requests, scene loads, conditions).</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    /// <summary>True while the routine must stay suspended.</summary>
    public abstract bool KeepWaiting { get; }
}
