namespace StyleShowdown.Sdk.Ads;

/// <summary>Why a load or a show did not succeed.</summary>
public enum AdErrorCode
{
    /// <summary>Something went wrong inside the SDK or the game's presenter.</summary>
    InternalError = 0,

    /// <summary>The request was refused, for example for an ad unit id the network does not know.</summary>
    InvalidRequest = 1,

    /// <summary>The network answered but had no advert to serve.</summary>
    NoFill = 3,

    /// <summary>Show was called before the advert finished loading.</summary>
    AdNotReady = 10,

    /// <summary>The advert was already shown; a new one must be loaded.</summary>
    AdAlreadyUsed = 11,

    /// <summary>The advert was held too long and may no longer be shown.</summary>
    AdExpired = 12,

    /// <summary>Another full-screen advert is on screen.</summary>
    AnotherAdShowing = 13,

    /// <summary>The advert is on screen, so it cannot be loaded or shown again now.</summary>
    AdShowing = 14,
}
