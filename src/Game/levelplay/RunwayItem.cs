namespace StyleShowdown.Game.LevelPlay;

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
