namespace StyleShowdown.Game.Ads;

/// <summary>The local promotion catalogues; a value's name is its catalogue's and icon folder's name.</summary>
public enum Developers
{
    /// <summary>Our own studio's games.</summary>
    SparkleLane = 0,
    /// <summary>Partner catalogue.</summary>
    PixelPetal = 1,
    /// <summary>Partner catalogue.</summary>
    MoonBerry = 2,
    /// <summary>Partner catalogue.</summary>
    CandyCloud = 3,
    /// <summary>Partner catalogue.</summary>
    TinyTiara = 4,
}
