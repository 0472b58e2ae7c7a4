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

/// <summary>An obstacle or pickup on the runway; the run moves and judges it.</summary>
public sealed class RunwayItem : MonoBehaviour
{
    /// <summary>What it is.</summary>
    public RunwayItemKind kind;
    /// <summary>Speed of its own toward the character, on top of the track's.</summary>
    public float ownSpeed;
    /// <summary>Half its length along the track, for touching.</summary>
    public float halfLength = 70f;
    /// <summary>The character bumped into it.</summary>
    public bool hit;
    /// <summary>It went by without a bump (counted as dodged) or was picked up.</summary>
    public bool done;
    /// <summary>Lane it runs in, 0..2.</summary>
    public int lane;

    /// <summary>An obstacle rather than a pickup.</summary>
    public bool IsObstacle => kind is RunwayItemKind.Drone or RunwayItemKind.Scooter or RunwayItemKind.Pet;

    /// <summary>A jump carries the character over it.</summary>
    public bool CanJumpOver => kind is RunwayItemKind.Scooter or RunwayItemKind.Pet;
}
