/*
 * Turns an item index into a drawing by looking up its design in a catalog and passing it to the
 * matching art class. Top and Bottom draw separates, while Draw picks the catalog from the
 * contest. The index is not checked here, so it must be valid for the catalog concerned.
 */
using SkiaSharp;

using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>The full-figure garment categories of every contest.</summary>
internal static class DressItems
{
    public static void Top(SKCanvas c, int i)
    {
        var d = OutfitCatalog.Tops[i];
        c.Save();
        DressArt.DrawBodice(c, d, false);
        c.Restore();
        // Comes after Restore so that no clip or transform set for the bodice reaches the sleeves,
        // which are painted over it.
        DressArt.DrawSleeves(c, d);
    }

    public static void Bottom(SKCanvas c, int i)
    {
        var (skirt, trousers) = OutfitCatalog.Bottoms[i];
        if (trousers is { } t)
        {
            OutfitArt.Trousers(c, t);
            return;
        }
        // An entry without trousers must hold a skirt; the ! only silences the compiler.
        var d = skirt!;
        c.Save();
        DressArt.DrawSkirt(c, d);
        if (d.Belt is { } belt)
            DressArt.Belt(c, d.WaistY, belt, (d.Extras & Extras.Bow) != 0, false);
        c.Restore();
    }

    public static void Draw(SKCanvas c, Contest contest, int i)
    {
        switch (contest)
        {
            case Contest.BeachFashion:
                DressArt.Draw(c, DressCatalog.Beach[i]);
                break;
            case Contest.FashionQueen:
                DressArt.Draw(c, DressCatalog.Queen[i]);
                break;
            case Contest.FashionStar:
                DressArt.Draw(c, DressCatalog.Star[i]);
                break;
            case Contest.SuperWedding:
                DressArt.Draw(c, DressCatalog.Wedding[i]);
                break;
            // Takes every contest not named above, so a new one lands here until it gets its own
            // case.
            default:
                IndianArt.Draw(c, OutfitCatalog.Indian[i]);
                break;
        }
    }
}
