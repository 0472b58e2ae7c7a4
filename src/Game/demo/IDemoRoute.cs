namespace StyleShowdown.Game.Demo;

/// <summary>
/// One part of the demo's road (for example the menus, the five contests, the runway). Every class of the game that
/// implements it, with a parameterless constructor, is found at start; routes run one after another by <see cref="Order"/>.
/// </summary>
public interface IDemoRoute
{
    /// <summary>Place in the road; lower runs first.</summary>
    int Order { get; }

    /// <summary>A short name for the log.</summary>
    string Name { get; }

    /// <summary>The route's steps, in order.</summary>
    IEnumerable<DemoStep> Steps();
}

/// <summary>One step of a route: a routine that plays part of the game through the demo context.</summary>
/// <param name="Name">A short name for the log.</param>
/// <param name="Run">The routine.</param>
/// <param name="TimeoutSeconds">Real seconds after which the step is given up (and the rest of its route skipped).</param>
public sealed record DemoStep(string Name, Func<DemoContext, System.Collections.IEnumerator> Run, float TimeoutSeconds = 180);

/// <summary>Something that can cover the screen during the demo (an advert, say) and knows how to clear it.</summary>
public interface IDemoObstacle
{
    /// <summary>Tries to clear what covers <paramref name="target"/>: a routine, or null when this obstacle is not the cause.</summary>
    System.Collections.IEnumerator? Clear(DemoContext demo, Graphic cover, Graphic target);
}
