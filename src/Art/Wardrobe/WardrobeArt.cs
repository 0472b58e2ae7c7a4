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
        "Hair" => canvas => HairArt.Draw(canvas, HairCatalog.For(contest)[i]),
        "Eyes" => canvas => FaceArt.Eyes(canvas, FaceCatalog.Eyes(contest)[i]),
        "Lips" => canvas => FaceArt.Lips(canvas, FaceCatalog.Lips(contest)[i]),
        "Earrings" => canvas => EarringArt.Draw(canvas, JewelCatalog.Earrings(contest)[i]),
        "Necklace" => canvas => NecklaceArt.Draw(canvas, JewelCatalog.Necklaces(contest)[i]),
        "NosePin" => canvas => HeadJewelArt.NosePin(canvas, JewelCatalog.NosePins[i].Kind, JewelCatalog.NosePins[i].Metal, JewelCatalog.NosePins[i].Stone),
        "MathaPati" => canvas => HeadJewelArt.MathaPati(canvas, JewelCatalog.MathaPati[i].Kind, JewelCatalog.MathaPati[i].Metal, JewelCatalog.MathaPati[i].Stone),
        "Crown" => canvas =>
        {
            var (k, m, s) = JewelCatalog.Crowns(contest)[i];
            HeadJewelArt.Crown(canvas, k, m, s);
        },
        "Shoes" => canvas => ShoeArt.Draw(canvas, AccessoryCatalog.Shoes(contest)[i]),
        "Glasses" => canvas => GlassesArt.Draw(canvas, AccessoryCatalog.Glasses[i]),
        "Caps" => canvas => CapArt.Draw(canvas, AccessoryCatalog.Caps[i]),
        "Muflar" => canvas => ScarfArt.Draw(canvas, AccessoryCatalog.Scarves[i]),
        "Braclets" => canvas => CarryArt.Bracelet(canvas, AccessoryCatalog.Bracelets[i]),
        "Baskets" => canvas => CarryArt.Basket(canvas, AccessoryCatalog.Baskets[i]),
        "Purse" => canvas => CarryArt.Bag(canvas, AccessoryCatalog.Purses(contest)[i]),
        "Top" => canvas => DressItems.Top(canvas, i),
        "Bottom" => canvas => DressItems.Bottom(canvas, i),
        "ShortDress" => canvas => DressArt.Draw(canvas, OutfitCatalog.ShortDresses[i]),
        "CoverDress" => canvas => OutfitArt.Cover(canvas, OutfitCatalog.Covers[i]),
        _ => throw new ArgumentException("No drawing for category " + category + ".", nameof(category)),
    };
}
