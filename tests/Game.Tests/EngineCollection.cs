namespace StyleShowdown.Game.Tests;

/// <summary>Tests that touch process-wide state (log sinks, singletons, the save store) run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
