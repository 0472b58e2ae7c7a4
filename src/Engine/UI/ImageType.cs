using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>How an image is laid into its rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's border keeps its size.</summary>
    Sliced,
    /// <summary>Partly shown according to the fill amount.</summary>
    Filled,
}
