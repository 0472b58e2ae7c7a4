using StyleShowdown.Art.Promo;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Ads;

/// <summary>The network's five creatives, by the index it hands out, and their pictures.</summary>
internal static class AdCreatives
{
    /// <summary>Skin name prefix of advert posters the art catalogue may register.</summary>
    public const string PosterSkinPrefix = "promo/ad/";

    private static readonly AdCreative[] All =
    [
        new(0, "BeachFashion", "Beach Outing", "Sun, sand and style!", "#4FD1E8", "#FFB86B", "#FF5E8A", AdGlyph.Star),
        new(1, "FashionQueen", "Fashion Queen", "Rule the runway!", "#C86DFF", "#FF5FA8", "#FFD34D", AdGlyph.Crown),
        new(2, "FashionStar", "Fashion Star", "Shine in the spotlight!", "#5B5BF0", "#E95BD6", "#FFFFFF", AdGlyph.Star),
        new(3, "IndianFashionDressup", "Indian Dress-up", "Dazzle in silk and gold!", "#FF8A3D", "#E8336B", "#FFD34D", AdGlyph.Diamond),
        new(4, "SuperWedding", "Wedding", "Style the dream wedding!", "#FFB3D1", "#B08CFF", "#FFFFFF", AdGlyph.Heart),
    ];

    /// <summary>Number of creatives.</summary>
    public static int Count => All.Length;

    /// <summary>The creative of an index (wrapped into range).</summary>
    public static AdCreative For(int index) => All[((index % All.Length) + All.Length) % All.Length];

    /// <summary>The creative of an index, or the next one when that one promotes the scene being played.</summary>
    public static AdCreative Avoiding(int index, string scene) =>
        For(index) is { } c && string.Equals(c.Contest, scene, StringComparison.Ordinal) ? For(index + 1) : For(index);

    /// <summary>The poster: the art catalogue's when it has one, else the drawn fallback.</summary>
    public static Sprite Poster(AdCreative creative) =>
        Skin.Sprite(PosterSkinPrefix + creative.Contest) ?? AdArt.Poster(creative);

    /// <summary>
    /// Every picture the advert overlay shows, as <see cref="Poster"/> and <see cref="Thumb"/> pick them (the skin's
    /// when registered), for drawing ahead in the background: a banner's first picture drawn as it came in held its
    /// frame for a twentieth of a second.
    /// </summary>
    public static IEnumerable<(string key, Func<StyleShowdown.Art.ArtImage> draw)> OverlayItems()
    {
        foreach (var creative in All)
        {
            yield return Skin.TryDrawing(PosterSkinPrefix + creative.Contest, out var poster) ? poster : AdArt.PosterItem(creative);
            yield return Skin.TryDrawing(SkinNames.ContestCard(creative.Contest), out var card) ? card : AdArt.ThumbItem(creative);
        }
        foreach (var item in AdArt.OverlayExtras()) yield return item;
    }

    /// <summary>A square picture for banners and cards: the contest card when the skin has it, else a drawn tile.</summary>
    public static Sprite Thumb(AdCreative creative) =>
        Skin.Sprite(SkinNames.ContestCard(creative.Contest)) ?? AdArt.Thumb(creative);
}
