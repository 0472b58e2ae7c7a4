using System.Xml;

namespace StyleShowdown.Game.Ads;

/// <summary>
/// The local promotion: reads the shipped catalogue once per run and rotates a panel (a banner with icon and
/// name, or a frame with the icon) through its games; a tap opens the shown game's store page.
/// </summary>
public sealed class Zeph_CrossPromotion : MonoBehaviour
{
    /// <summary>Largest catalogue read.</summary>
    public const int CatalogueMaxChars = 64 * 1024;

    /// <summary>Show and rotate the promotion.</summary>
    public bool EnabePromotion;
    /// <summary>Which catalogue to read.</summary>
    public Developers Developr;
    /// <summary>Which panel form to use.</summary>
    public Promo PromoType = Promo.Banner;
    /// <summary>Seconds between two games.</summary>
    public float RepeatRate = 5f;
    /// <summary>The whole promotion.</summary>
    public GameObject? PromotionPanel;
    /// <summary>The banner form.</summary>
    public GameObject? BannerPanel;
    /// <summary>The frame form.</summary>
    public GameObject? FramePanel;
    /// <summary>Icon of the banner form.</summary>
    public Image? Icon_banner;
    /// <summary>Icon of the frame form.</summary>
    public Image? Icon_frame;
    /// <summary>Game name of the banner form.</summary>
    public Text? Name_banner;
    /// <summary>The catalogue as loaded.</summary>
    public string? DeveloperFile;

    /// <summary>The catalogue has been read in this run.</summary>
    public static bool Initialized;
    /// <summary>The catalogue's games.</summary>
    public static List<Games> PromoGames = new();

    /// <summary>Store address of the game last shown.</summary>
    public string promoLink = "";
    /// <summary>Name of the game last shown.</summary>
    public string promoName = "";
    /// <summary>The next game to show.</summary>
    public int index;

    private void Start()
    {
        if (!Initialized) ReadCatalogue();
        if (EnabePromotion && PromoGames.Count > 0)
        {
            // The icons stay empty until the first game is put on them.
            if (Icon_banner is not null) Icon_banner.enabled = false;
            if (Icon_frame is not null) Icon_frame.enabled = false;
            InvokeRepeating(nameof(RepeatPromo), 1f, Math.Max(RepeatRate, 0.1f));
            PromotionPanel?.SetActive(true);
            BannerPanel?.SetActive(PromoType == Promo.Banner);
            FramePanel?.SetActive(PromoType == Promo.Frame);
        }
        else
        {
            PromotionPanel?.SetActive(false);
        }
    }

    /// <summary>Opens the store page of the game shown; nothing before the first game is shown.</summary>
    public void OpenPromoGame()
    {
        if (PromoLinks.IsWebLink(promoLink)) Application.OpenURL(promoLink);
    }

    private void ReadCatalogue()
    {
        var developer = Developr.ToString();
        DeveloperFile = PromoResources.LoadText(PromoResources.CataloguePath + developer);
        if (DeveloperFile is null)
        {
            Debug.LogWarning($"The promotion catalogue {developer} is not among the game's resources");
            return;
        }
        var entries = ParseCatalogue(DeveloperFile, out var problem);
        if (entries is null)
        {
            Debug.LogWarning($"The promotion catalogue {developer} could not be read: {problem}");
            return;
        }
        foreach (var (name, bundleId, appId) in entries)
        {
            var icon = PromoResources.LoadSprite(PromoResources.IconPath + developer + "/" + bundleId);
            PromoGames.Add(new Games(name, icon, bundleId, appId));
        }
        Initialized = true;
    }

    /// <summary>
    /// The games of a catalogue: each child element of the document's last top-level node, with the text of its
    /// name, bundleid and appid. Entries without a name or a plain bundle id are left out. Null, with the reason,
    /// when the text is not XML this game reads (no DTDs, nothing fetched, at most <see cref="CatalogueMaxChars"/>).
    /// </summary>
    internal static List<(string Name, string BundleId, string AppId)>? ParseCatalogue(string xml, out string problem)
    {
        problem = "";
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = CatalogueMaxChars,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
        };
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            using var text = new StringReader(xml);
            using var reader = XmlReader.Create(text, settings);
            document.Load(reader);
        }
        catch (XmlException e)
        {
            problem = e.Message;
            return null;
        }

        var games = new List<(string, string, string)>();
        if (document.LastChild is not { } list) return games;
        foreach (XmlNode node in list.ChildNodes)
        {
            if (node is not XmlElement game) continue;
            var name = game["name"]?.InnerText.Trim() ?? "";
            var bundleId = game["bundleid"]?.InnerText.Trim() ?? "";
            var appId = game["appid"]?.InnerText.Trim() ?? "";
            if (name.Length == 0 || !IsPlainId(bundleId)) continue;
            games.Add((name, bundleId, appId));
        }
        return games;
    }

    // A bundle id names a resource and goes into a store address: letters, digits, '.', '_' and '-' only.
    private static bool IsPlainId(string id) =>
        id.Length is > 0 and <= 150 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    private void RepeatPromo()
    {
        if (PromoGames.Count == 0)
        {
            PromotionPanel?.SetActive(false);
            return;
        }
        if (index >= PromoGames.Count) index = 0;
        var game = PromoGames[index];
        if (PromoType == Promo.Banner)
        {
            Show(Icon_banner, game.Icon);
            promoName = game.Name;
            if (Name_banner is not null) Name_banner.text = promoName;
        }
        else
        {
            Show(Icon_frame, game.Icon);
            promoName = game.Name;
        }
        promoLink = game.StorePage;
        index = index == PromoGames.Count - 1 ? 0 : index + 1;
    }

    private static void Show(Image? icon, Sprite? sprite)
    {
        if (icon is null) return;
        icon.sprite = sprite;
        icon.enabled = true;
    }

    /// <summary>Forgets the catalogue read in this run (tests).</summary>
    internal static void ResetCatalogue()
    {
        Initialized = false;
        PromoGames = new List<Games>();
    }
}
