using StyleShowdown.Art;
using StyleShowdown.Art.Promo;
using StyleShowdown.Game.Art;

namespace StyleShowdown.Game.Ads;

/// <summary>
/// Pictures of the adverts and promotions when the art catalogue has none registered: contest posters for the
/// network's creatives and app icons for the promoted games. Kept in the game's picture cache.
/// </summary>
internal static class AdArt
{
    /// <summary>The poster of a creative (a contest), in portrait 3:4.</summary>
    public static Sprite Poster(AdCreative creative) => Cached(PosterItem(creative));

    /// <summary>A square thumbnail of a creative for banners and the app-open card.</summary>
    public static Sprite Thumb(AdCreative creative) => Cached(ThumbItem(creative));

    /// <summary>The app icon of a promoted game.</summary>
    public static Sprite GameIcon(int shape, string top, string bottom) => Cached(GameIconItem(shape, top, bottom));

    /// <summary>The icons of the games the shipped catalogue promotes, for a scene with a promotion strip to prepare.</summary>
    public static IEnumerable<(string key, Func<ArtImage> draw)> PromoIconItems() =>
        PromoCatalogue.SparkleLaneGames.Select(g => GameIconItem((int)g.Glyph, g.Top, g.Bottom));

    /// <summary>The overlay's own pictures besides the creatives' (see <see cref="AdCreatives.OverlayItems"/>).</summary>
    public static IEnumerable<(string key, Func<ArtImage> draw)> OverlayExtras() => [DiscItem, SparkleItem];

    private static (string, Func<ArtImage>) GameIconItem(int shape, string top, string bottom) =>
        ($"ad/icon/{shape}/{top}/{bottom}", () => AdPictures.Icon(top, bottom, (AdGlyph)(shape % 6), 256));

    public static (string, Func<ArtImage>) PosterItem(AdCreative creative) =>
        ("ad/poster/" + creative.Contest, () => AdPictures.Poster(creative.Top, creative.Bottom, creative.Accent, creative.Index, 600, 800));

    public static (string, Func<ArtImage>) ThumbItem(AdCreative creative) =>
        ("ad/thumb/" + creative.Contest, () => AdPictures.Icon(creative.Top, creative.Bottom, creative.Glyph, 256));

    private static readonly (string, Func<ArtImage>) DiscItem = ("ad/disc", AdPictures.Disc);

    private static readonly (string, Func<ArtImage>) SparkleItem = ("ad/sparkle", AdPictures.SparkleImage);

    /// <summary>A soft white disc, tinted by the image colour.</summary>
    public static Sprite Disc() => Cached(DiscItem);

    /// <summary>A four-pointed sparkle, white, tinted by the image colour.</summary>
    public static Sprite SparkleSprite() => Cached(SparkleItem);

    // Through the game's picture cache: drawn once, then read back from disk on later runs.
    private static Sprite Cached((string key, Func<ArtImage> draw) item) => GameArt.Sprite(item.key, item.draw);
}
