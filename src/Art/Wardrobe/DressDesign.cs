/*
 * Describes one garment as immutable data that the drawing code reads: silhouette, key heights,
 * cloth and optional trims. Heights run on a y-up axis, so the default hem at -790 lies far below
 * the waist at 310.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>One fitted dress (or top, skirt, short dress): cut, lengths, cloth and trims.</summary>
internal sealed record DressDesign
{
    public Neckline Neck { get; init; } = Neckline.Strapless;
    public Sleeve Sleeve { get; init; } = Sleeve.None;
    public Cut Cut { get; init; } = Cut.ALine;
    public Hem Hem { get; init; } = Hem.Straight;
    public float HemParam { get; init; } = 8;
    public float WaistY { get; init; } = 310;
    public float HemY { get; init; } = -790;
    public float HemHalfWidth { get; init; } = 200;
    /// <summary>
    /// Left unset, this is default(Fabric), whose Scale and Opacity are 0 and not the 1 of the
    /// constructor defaults.
    /// </summary>
    public Fabric Top { get; init; }
    public Fabric? SkirtFabric { get; init; }
    public int Folds { get; init; } = 7;
    public int Tiers { get; init; }
    public SKColor? Belt { get; init; }
    public SKColor? Trim { get; init; }
    public Patterns.BorderMotif? HemBorder { get; init; }
    public float HemBorderWidth { get; init; } = 26;
    public SKColor? BorderBand { get; init; }
    public Extras Extras { get; init; }
    public SKColor Accent { get; init; } = SKColors.White;

    /// <summary>
    /// A null SkirtFabric means the skirt is cut from the same cloth as Top.
    /// </summary>
    public Fabric Skirt => SkirtFabric ?? Top;
}
