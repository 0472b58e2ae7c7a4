namespace StyleShowdown.Game.Progress;

/// <summary>
/// What the game remembers beside the save: best contest results, first plays and runway stars.
/// Kept in its own file so the save file stays exactly as it is.
/// </summary>
public sealed class ExtrasRecord
{
    /// <summary>Layout of this record; a newer file is still read, unknown keys are ignored.</summary>
    public int version = 1;

    /// <summary>One entry per contest played.</summary>
    public List<ContestResult> contests = new();

    /// <summary>One entry per runway level finished.</summary>
    public List<RunwayLevelResult> runwayLevels = new();
}
