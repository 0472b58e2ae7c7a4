namespace StyleShowdown.Sdk.Ads;

/// <summary>What the network reports when initialisation completes.</summary>
public sealed class InitializationStatus
{
    internal InitializationStatus(IReadOnlyDictionary<string, AdapterStatus> adapters)
    {
        AdapterStatusMap = adapters;
    }

    /// <summary>Start-up result per ad source, by source name.</summary>
    public IReadOnlyDictionary<string, AdapterStatus> AdapterStatusMap { get; }

    /// <summary>True when every ad source is ready.</summary>
    public bool IsReady => AdapterStatusMap.Values.All(s => s.State == AdapterState.Ready);
}
