namespace StyleShowdown.Art.Cards;

/// <summary>The runway's obstacles.</summary>
public enum RunwayObstacle
{
    /// <summary>A camera drone hovering over the catwalk.</summary>
    Drone,
    /// <summary>A scooter crossing the lane.</summary>
    Scooter,
    /// <summary>A stray puppy sitting in the way.</summary>
    StrayPet,
}
