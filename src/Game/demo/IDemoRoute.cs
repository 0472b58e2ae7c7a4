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
