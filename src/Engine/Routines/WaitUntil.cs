namespace StyleShowdown.Engine.Routines;

/// <summary>Suspends a routine until a condition holds.</summary>
public sealed class WaitUntil : CustomYieldInstruction
{
    private readonly Func<bool> _condition;

    /// <summary>Creates the wait.</summary>
    public WaitUntil(Func<bool> condition) => _condition = condition;

    /// <inheritdoc />
    public override bool KeepWaiting => !_condition();
}
