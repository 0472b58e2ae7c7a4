namespace StyleShowdown.Game.Progress;

/// <summary>The best stars of one runway level.</summary>
public sealed class RunwayLevelResult
{
    /// <summary>The level number, from 1.</summary>
    public int level;

    /// <summary>Most stars taken on the level (0 to 3).</summary>
    public int stars;
}
