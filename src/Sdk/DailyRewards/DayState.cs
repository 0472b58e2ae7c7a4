namespace StyleShowdown.Sdk.DailyRewards;

/// <summary>How a day's tile looks.</summary>
public enum DayState
{
    /// <summary>Claimed in the current run of days.</summary>
    Claimed,

    /// <summary>The day due now; the claim button is live.</summary>
    Available,

    /// <summary>The day due next, once the count-down ends.</summary>
    Waiting,

    /// <summary>A later day.</summary>
    Locked,
}
