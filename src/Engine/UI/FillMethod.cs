using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>Direction of a filled image.</summary>
public enum FillMethod
{
    /// <summary>Left to right (origin 0) or right to left (origin 1).</summary>
    Horizontal,
    /// <summary>Bottom to top (origin 0) or top to bottom (origin 1).</summary>
    Vertical,
    /// <summary>A full turn from the top.</summary>
    Radial360,
}
