namespace StyleShowdown.Engine.Raylib.Tests;

/// <summary>Tests that touch process-wide state (environment, log sinks, the current loop) run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
