namespace StyleShowdown.Sdk.Ads;

/// <summary>The start-up result of one ad source.</summary>
public sealed record AdapterStatus(AdapterState State, string Description, TimeSpan Latency);
