namespace StyleShowdown.Sdk.Ads;

/// <summary>Screen orientation an advert is requested for.</summary>
public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
