namespace StyleShowdown.Sdk.Ads;

/// <summary>Whether an ad source finished starting.</summary>
public enum AdapterState
{
    NotReady,
    Ready,
}

/// <summary>The start-up result of one ad source.</summary>
public sealed record AdapterStatus(AdapterState State, string Description, TimeSpan Latency);
