namespace StyleShowdown.Game.Demo;

/// <summary>One step of a route: a routine that plays part of the game through the demo context.</summary>
/// <param name="Name">A short name for the log.</param>
/// <param name="Run">The routine.</param>
/// <param name="TimeoutSeconds">Real seconds after which the step is given up (and the rest of its route skipped).</param>
public sealed record DemoStep(string Name, Func<DemoContext, System.Collections.IEnumerator> Run, float TimeoutSeconds = 180);
