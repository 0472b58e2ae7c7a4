namespace StyleShowdown.Game.Effects;

/// <summary>Local axis of <see cref="ObjectRotator"/>.</summary>
public enum Axis
{
    /// <summary>About x.</summary>
    X = 0,
    /// <summary>About y.</summary>
    Y = 1,
    /// <summary>About z.</summary>
    Z = 2,
}
