namespace StyleShowdown.Game.Tests;

/// <summary>Tests that touch process-wide engine state (log sinks, static caches) run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
