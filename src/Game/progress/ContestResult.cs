namespace StyleShowdown.Game.Progress;

/// <summary>The best result of one contest so far.</summary>
public sealed class ContestResult
{
    /// <summary>The contest's scene name.</summary>
    public string contest = "";

    /// <summary>Most stars the player took in one show (0 to 3).</summary>
    public int bestStars;

    /// <summary>The contest has been played to its verdict at least once.</summary>
    public bool played;
}
