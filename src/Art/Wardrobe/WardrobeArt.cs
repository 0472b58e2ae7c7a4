using SkiaSharp;
using StyleShowdown.Art.Figure;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>
/// The wardrobe items of the five contests. Each item is drawn to fill its category's slot of
/// <see cref="FigureLayout"/> exactly, so it can be layered on the figure and used as its own icon.
/// </summary>
public static class WardrobeArt
{
    /// <summary>Items per category in every contest.</summary>
    public const int ItemCount = 10;

    private static readonly Dictionary<Contest, string[]> CategoryTable = new()
    {
        [Contest.BeachFashion] = ["Dress", "Caps", "Glasses", "Hair", "Eyes", "Lips", "Earrings", "Muflar", "CoverDress", "Braclets", "Baskets", "Shoes"],
        [Contest.FashionQueen] = ["Dress", "Top", "Bottom", "Crown", "Purse", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes"],
        [Contest.FashionStar] = ["Dress", "ShortDress", "Purse", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes"],
        [Contest.IndianFashionDressup] = ["Dress", "MathaPati", "NosePin", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes"],
        [Contest.SuperWedding] = ["Dress", "Crown", "Purse", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes"],
    };

    /// <summary>The contest names, in the order of the contest modes.</summary>
    public static IReadOnlyList<string> Contests { get; } = Array.AsReadOnly(Enum.GetNames<Contest>());

    /// <summary>The wardrobe categories of a contest, in its category table order.</summary>
    /// <exception cref="ArgumentException">Unknown contest.</exception>
    public static IReadOnlyList<string> Categories(string contest) => Array.AsReadOnly(CategoryTable[ParseContest(contest)]);

    /// <summary>
    /// Draws item <paramref name="index"/> (0 to <see cref="ItemCount"/> - 1) of a category of a contest on a
    /// transparent picture of the category slot's size times <paramref name="pixelsPerUnit"/>.
    /// </summary>
    /// <exception cref="ArgumentException">Unknown contest or category, or index out of range.</exception>
    public static ArtImage DrawItem(string contest, string category, int index, float pixelsPerUnit)
    {
        var c = ParseContest(contest);
        if (category is null || Array.IndexOf(CategoryTable[c], category) < 0)
            throw new ArgumentException("Contest " + contest + " has no category '" + category + "'.", nameof(category));
        if ((uint)index >= ItemCount)
            throw new ArgumentException("Item index must be 0 to " + (ItemCount - 1) + ", was " + index + ".", nameof(index));
        var slot = FigureLayout.Slot(category);
        var draw = Drawer(c, category, index);
        return SlotCanvas.Render(slot, pixelsPerUnit, contest + "_" + category + "_" + index, draw);
    }

    private static Contest ParseContest(string contest)
    {
        if (contest is not null && Enum.TryParse<Contest>(contest, ignoreCase: false, out var c) && Enum.IsDefined(c) && contest == c.ToString())
            return c;
        throw new ArgumentException("Unknown contest '" + contest + "'.", nameof(contest));
    }

    private static Action<SKCanvas> Drawer(Contest contest, string category, int i) => category switch
    {
        "Dress" => canvas => DressItems.Draw(canvas, contest, i),
        _ => throw new NotSupportedException(category),
    };
}
