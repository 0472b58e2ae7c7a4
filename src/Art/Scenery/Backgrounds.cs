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

    /// <summary>Paints contest background (index in <see cref="Contests"/>) into a 1080 x 1920 design space.</summary>
    internal static void PaintContest(SKCanvas c, int contest, int variant)
    {
        switch (contest, variant)
        {
            case (0, _): PaintBeach(c, variant); break;
            case (1, 0): PaintCatwalk(c); break;
            case (1, 1): PaintMarquee(c); break;
            case (1, _): PaintBackstage(c); break;
            case (2, 0): PaintNeonStage(c); break;
            case (2, 1): PaintLedWall(c); break;
            case (2, _): PaintRooftop(c); break;
            case (3, 0): PaintPalaceHall(c); break;
            case (3, 1): PaintCourtyard(c); break;
            case (3, _): PaintPinkPalace(c); break;
            case (4, 0): PaintWeddingHall(c); break;
            case (4, 1): PaintGardenWedding(c); break;
            default: PaintReception(c); break;
        }
    }

    /// <summary>The splash burst in design space (also behind the promotional creatives).</summary>
    internal static void PaintSplash(SKCanvas c) => SplashPainter(c);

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
