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
    public static Sprite GameIcon(int shape, string top, string bottom) =>
        Cached(($"ad/icon/{shape}/{top}/{bottom}", () => AdPictures.Icon(top, bottom, (AdGlyph)(shape % 6), 256)));

    /// <summary>Every picture the advert overlay shows, for drawing ahead in the background.</summary>
    public static IEnumerable<(string key, Func<ArtImage> draw)> OverlayItems()
    {
        for (var i = 0; i < AdCreatives.Count; i++)
        {
            var creative = AdCreatives.For(i);
            yield return PosterItem(creative);
            yield return ThumbItem(creative);
        }
        yield return DiscItem;
        yield return SparkleItem;
    }

    private static (string, Func<ArtImage>) PosterItem(AdCreative creative) =>
        ("ad/poster/" + creative.Contest, () => AdPictures.Poster(creative.Top, creative.Bottom, creative.Accent, creative.Index, 600, 800));

    private static (string, Func<ArtImage>) ThumbItem(AdCreative creative) =>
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
