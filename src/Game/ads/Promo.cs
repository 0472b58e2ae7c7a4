namespace StyleShowdown.Game.Ads;

/// <summary>The form of the local promotion panel.</summary>
public enum Promo
{
    /// <summary>A banner with icon and name.</summary>
    Banner = 0,
    /// <summary>A frame with the icon only.</summary>
    Frame = 1,
}
