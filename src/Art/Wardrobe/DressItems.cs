using SkiaSharp;

namespace StyleShowdown.Art.Wardrobe;

/// <summary>The Dress category of every contest.</summary>
internal static class DressItems
{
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
            default:
                DressArt.Draw(c, DressCatalog.Queen[i]);
                break;
        }
    }
}
