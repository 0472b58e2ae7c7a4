/*
 * Holds the built-in promotion data in two halves, an XML list of games and a table of icon looks,
 * joined only by bundle id. PromoResources registers both under the studio's name;
 * Zeph_CrossPromotion then parses the XML and looks up an icon for each entry. A new game needs a
 * row in both, since LoadSprite returns null for a bundle id missing from the table.
 */
using StyleShowdown.Art.Promo;

namespace StyleShowdown.Game.Ads;

/// <summary>The promotion catalogue the game ships: our studio's other games (made up for this build).</summary>
internal static class PromoCatalogue
{
    /// <summary>
    /// BundleId ends the icon's resource path and is matched case-sensitively; the glyph and
    /// colours reach AdArt.GameIcon only when the icon is loaded.
    /// </summary>
    internal sealed record GameLook(string BundleId, AdGlyph Glyph, string Top, string Bottom);

    /// <summary>Icon looks of the catalogue's games, by bundle id.</summary>
    public static readonly GameLook[] SparkleLaneGames =
    [
        new("com.sparklelane.nailsalon", AdGlyph.Sparkle, "#FF8CC8", "#A25CF5"),
        new("com.sparklelane.cupcakeparty", AdGlyph.Heart, "#FFC36B", "#FF5E8A"),
        new("com.sparklelane.princessball", AdGlyph.Crown, "#B99BFF", "#5B5BF0"),
        new("com.sparklelane.popstarcloset", AdGlyph.Star, "#6BE3FF", "#E95BD6"),
        new("com.sparklelane.jewelboutique", AdGlyph.Diamond, "#8BF3D8", "#3BA8F5"),
    ];

    /// <summary>
    /// The raw string drops the closing quotes' indentation, so the XML declaration is the very
    /// first text; a space before it would make parsing fail and leave no games.
    /// </summary>
    public const string SparkleLaneXml = """
        <?xml version="1.0" encoding="utf-8"?>
        <!-- Sparkle Lane games shown by the local promotion, in display order. -->
        <games>
          <game>
            <name>Nail Salon Sparkle</name>
            <bundleid>com.sparklelane.nailsalon</bundleid>
            <appid>sl-1001</appid>
          </game>
          <game>
            <name>Cupcake Dress Party</name>
            <bundleid>com.sparklelane.cupcakeparty</bundleid>
            <appid>sl-1002</appid>
          </game>
          <game>
            <name>Princess Ball Makeover</name>
            <bundleid>com.sparklelane.princessball</bundleid>
            <appid>sl-1003</appid>
          </game>
          <game>
            <name>Pop Star Closet</name>
            <bundleid>com.sparklelane.popstarcloset</bundleid>
            <appid>sl-1004</appid>
          </game>
          <game>
            <name>Jewel Boutique</name>
            <bundleid>com.sparklelane.jewelboutique</bundleid>
            <appid>sl-1005</appid>
          </game>
        </games>
        """;
}
