namespace StyleShowdown.Sdk.Ads;

/// <summary>Whether an ad source finished starting.</summary>
public enum AdapterState
{
    NotReady,
    Ready,
}
