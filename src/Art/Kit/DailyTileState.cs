namespace StyleShowdown.Art.Kit;

/// <summary>Look of a daily reward tile.</summary>
public enum DailyTileState
{
    /// <summary>A day still to come.</summary>
    Locked,
    /// <summary>The day that can be claimed now.</summary>
    Today,
    /// <summary>A day already claimed.</summary>
    Claimed,
}
