namespace StyleShowdown.Game.LevelPlay;

/// <summary>What lies on the runway.</summary>
public enum RunwayItemKind
{
    /// <summary>A camera drone hovering at head height: it cannot be jumped.</summary>
    Drone = 0,
    /// <summary>A delivery scooter driving up the catwalk: jump it or change lanes.</summary>
    Scooter = 1,
    /// <summary>A stray pet: jump it or change lanes.</summary>
    Pet = 2,
    /// <summary>A piece of the outfit to collect: the level's objective.</summary>
    OutfitPiece = 3,
    /// <summary>A star: style points.</summary>
    Star = 4,
    /// <summary>A coin for the balance.</summary>
    Coin = 5,
}
