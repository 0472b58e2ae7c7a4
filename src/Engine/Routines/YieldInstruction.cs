namespace StyleShowdown.Engine.Routines;

/// <summary>Base of every wait a routine can yield. The scheduler asks <see cref="KeepWaiting"/> once per frame.</summary>
public abstract class YieldInstruction
{
}
