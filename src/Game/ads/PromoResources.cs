namespace StyleShowdown.Game.Ads;

/// <summary>
/// The promotion's resources shipped with the game, looked up by path without extension: the catalogues
/// ("CrossPromotion/Developers/NAME") and their icons ("CrossPromotion/Icons/NAME/BUNDLEID").
/// </summary>
public static class PromoResources
{
    /// <summary>Folder of the catalogues.</summary>
    public const string CataloguePath = "CrossPromotion/Developers/";

    /// <summary>Folder of the catalogue icons.</summary>
    public const string IconPath = "CrossPromotion/Icons/";

    private static readonly Dictionary<string, Func<string>> Texts = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<Sprite?>> Pictures = new(StringComparer.Ordinal);

    static PromoResources() => RegisterShipped();

    /// <summary>A text resource, or null when none has that path.</summary>
    public static string? LoadText(string path) => Texts.TryGetValue(path, out var text) ? text() : null;

    /// <summary>A picture resource, or null when none has that path.</summary>
    public static Sprite? LoadSprite(string path) => Pictures.TryGetValue(path, out var picture) ? picture() : null;

    /// <summary>Adds or replaces a text resource.</summary>
    public static void RegisterText(string path, Func<string> text) => Texts[path] = text;

    /// <summary>Adds or replaces a picture resource.</summary>
    public static void RegisterSprite(string path, Func<Sprite?> picture) => Pictures[path] = picture;

    /// <summary>Forgets added resources and keeps the shipped ones (tests).</summary>
    internal static void Reset()
    {
        Texts.Clear();
        Pictures.Clear();
        RegisterShipped();
    }

    private static void RegisterShipped()
    {
        var studio = nameof(Developers.SparkleLane);
        RegisterText(CataloguePath + studio, () => PromoCatalogue.SparkleLaneXml);
        foreach (var game in PromoCatalogue.SparkleLaneGames)
        {
            var look = game;
            RegisterSprite(IconPath + studio + "/" + look.BundleId, () => AdArt.GameIcon((int)look.Glyph, look.Top, look.Bottom));
        }
    }
}
