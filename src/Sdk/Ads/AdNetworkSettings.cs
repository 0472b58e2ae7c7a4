namespace StyleShowdown.Sdk.Ads;

/// <summary>How the simulated network behaves. The defaults feel like a real network on a phone.</summary>
public sealed record AdNetworkSettings
{
    /// <summary>Shortest time a load or the start-up takes.</summary>
    public TimeSpan MinLatency { get; init; } = TimeSpan.FromSeconds(0.3);

    /// <summary>Longest time a load or the start-up takes.</summary>
    public TimeSpan MaxLatency { get; init; } = TimeSpan.FromSeconds(1.0);

    /// <summary>Share of loads for a known unit id that get an advert, from 0 to 1.</summary>
    public double FillRate { get; init; } = 0.9;

    /// <summary>Unit ids the network serves; loads for any other id fail. Defaults to the test ids.</summary>
    public IReadOnlyCollection<string> KnownUnitIds { get; init; } = TestAdUnitIds.All;

    /// <summary>Seed for fill, latency and creative choices; null for a different run each time.</summary>
    public int? Seed { get; init; }

    /// <summary>Clock that ages app-open adverts and times loads and the start-up.</summary>
    public TimeProvider TimeProvider { get; init; } = TimeProvider.System;

    /// <summary>How long a loaded app-open advert may be held before showing it fails.</summary>
    public TimeSpan AppOpenAdExpiry { get; init; } = TimeSpan.FromHours(4);

    /// <summary>Number of creatives the network rotates through; each load picks one index below this.</summary>
    public int CreativeCount { get; init; } = 5;

    /// <summary>The reward rewarded adverts grant.</summary>
    public AdReward Reward { get; init; } = new("coins", 10);

    /// <summary>Time before an interstitial offers its close button.</summary>
    public TimeSpan InterstitialCloseDelay { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Length of a rewarded "video"; closing earlier forfeits the reward.</summary>
    public TimeSpan RewardedDuration { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Time before an app-open advert offers its close button.</summary>
    public TimeSpan AppOpenCloseDelay { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>A copy that also knows the given unit ids.</summary>
    public AdNetworkSettings WithUnitIds(params string[] unitIds) =>
        this with { KnownUnitIds = KnownUnitIds.Concat(unitIds).Distinct(StringComparer.Ordinal).ToArray() };

    internal void Validate()
    {
        if (MinLatency < TimeSpan.Zero || MaxLatency < MinLatency)
        {
            throw new ArgumentOutOfRangeException(nameof(MaxLatency), "Latency must satisfy 0 <= MinLatency <= MaxLatency.");
        }

        if (double.IsNaN(FillRate) || FillRate is < 0 or > 1)
        {
            throw new ArgumentOutOfRangeException(nameof(FillRate), FillRate, "Fill rate must be between 0 and 1.");
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(CreativeCount);
        ArgumentNullException.ThrowIfNull(KnownUnitIds);
        ArgumentNullException.ThrowIfNull(TimeProvider);
        ArgumentNullException.ThrowIfNull(Reward);
    }
}
