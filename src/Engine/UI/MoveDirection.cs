namespace StyleShowdown.Engine.UI;

/// <summary>A step of the focus ring on screen.</summary>
public enum MoveDirection
{
    /// <summary>No step.</summary>
    None,
    /// <summary>Towards the left edge.</summary>
    Left,
    /// <summary>Towards the right edge.</summary>
    Right,
    /// <summary>Towards the top.</summary>
    Up,
    /// <summary>Towards the bottom.</summary>
    Down,
}
