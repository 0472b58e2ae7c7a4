using SkiaSharp;
using StyleShowdown.Art.Kit.Drawing;

namespace StyleShowdown.Art.Scenery;

/// <summary>Full-screen backgrounds: three per contest, the menus and the runway tracks.
/// All are portrait 9:16 and drawn at any pixel size (default 540 x 960, half the UI canvas).</summary>
public static partial class Backgrounds
{
    /// <summary>Default pixel width.</summary>
    public const int Width = 540;

    /// <summary>Default pixel height.</summary>
    public const int Height = 960;

    /// <summary>Backgrounds offered per contest.</summary>
    public const int VariantsPerContest = 3;

    /// <summary>Number of runway tracks.</summary>
    public const int RunwayLevels = 3;

    /// <summary>The contest scene names, in the order the art uses.</summary>
    public static IReadOnlyList<string> Contests { get; } = ["BeachFashion", "FashionQueen", "FashionStar", "IndianFashionDressup", "SuperWedding"];

    /// <summary>Background variant (0..2) of a contest named by its scene name.</summary>
    public static ArtImage Contest(string contest, int variant, int width = Width, int height = Height) => contest switch
    {
        "BeachFashion" => BeachFashion(variant, width, height),
        "FashionQueen" => FashionQueen(variant, width, height),
        "FashionStar" => FashionStar(variant, width, height),
        "IndianFashionDressup" => IndianFashionDressup(variant, width, height),
        "SuperWedding" => SuperWedding(variant, width, height),
        _ => throw new ArgumentOutOfRangeException(nameof(contest), contest, "Unknown contest."),
    };

    private static ArtImage Scene(string name, int width, int height, Action<SKCanvas> paint) =>
        Canvas.Draw(name, width, height, Props.W, Props.H, c =>
        {
            c.ClipRect(new SKRect(0, 0, Props.W, Props.H));
            paint(c);
        });

    private static void CheckVariant(int variant)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(variant);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(variant, VariantsPerContest);
    }
}
