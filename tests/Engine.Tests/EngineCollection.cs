namespace StyleShowdown.Engine.Tests;

/// <summary>Tests that touch process-wide engine state (log sinks, main-thread queue, preferences) run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
