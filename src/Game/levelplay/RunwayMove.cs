namespace StyleShowdown.Game.LevelPlay;

/// <summary>A move of the runway's controls.</summary>
public enum RunwayMove
{
    /// <summary>Nothing to do.</summary>
    None = 0,
    /// <summary>One lane left.</summary>
    Left = 1,
    /// <summary>One lane right.</summary>
    Right = 2,
    /// <summary>Jump.</summary>
    Jump = 3,
}
