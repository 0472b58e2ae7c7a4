namespace StyleShowdown.Sdk.Ads;

/// <summary>A banner's size in screen units.</summary>
public readonly record struct AdSize(int Width, int Height, bool IsAnchoredAdaptive = false)
{
    /// <summary>Standard 320 x 50 banner.</summary>
    public static AdSize Banner => new(320, 50);

    /// <summary>320 x 100 banner.</summary>
    public static AdSize LargeBanner => new(320, 100);

    /// <summary>300 x 250 rectangle.</summary>
    public static AdSize MediumRectangle => new(300, 250);

    /// <summary>468 x 60 banner.</summary>
    public static AdSize FullBanner => new(468, 60);

    /// <summary>728 x 90 banner.</summary>
    public static AdSize Leaderboard => new(728, 90);

    /// <summary>
    /// A full-width banner sized for the given orientation: its height grows with the width but stays
    /// within the bounds the network's creatives are made for.
    /// </summary>
    public static AdSize AnchoredAdaptive(int width, ScreenOrientation orientation)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        var height = orientation == ScreenOrientation.Portrait
            ? Math.Clamp((int)Math.Round(width * 0.15), 50, 90)
            : Math.Clamp((int)Math.Round(width * 0.06), 32, 90);
        return new AdSize(width, height, true);
    }
}
