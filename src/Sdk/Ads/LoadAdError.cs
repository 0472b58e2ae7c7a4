namespace StyleShowdown.Sdk.Ads;

/// <summary>A failure to load an advert.</summary>
public sealed class LoadAdError : AdError
{
    /// <summary>Creates a load error.</summary>
    public LoadAdError(AdErrorCode code, string message)
        : base(code, message)
    {
    }
}
