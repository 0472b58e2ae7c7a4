namespace StyleShowdown.Sdk.Tests;

/// <summary>Tests that touch process-wide state run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
