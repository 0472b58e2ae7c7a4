using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Ads;

/// <summary>
/// The promotion and advert panels of the contest choice: two local promotion frames beside the last contest
/// card, the feed's icon in the top-right corner, and the (always hidden) native advert panel.
/// </summary>
public static class ContestChoiceAdPanels
{
    /// <summary>Where the two promotion frames sit (beside the single card of the last row).</summary>
    public static readonly Vector2[] PromoSlots = [new(-392, -600), new(392, -600)];

    /// <summary>Where the feed icon sits.</summary>
    public static readonly Vector2 IconSlot = new(440, 840);

    /// <summary>The pictures the promotion shows, for the scene's loading bar to prepare (the shipped catalogue's icons).</summary>
    public static IEnumerable<(string key, Func<StyleShowdown.Art.ArtImage> draw)> Pictures() => AdArt.PromoIconItems();

    /// <summary>Adds the panels to the choice panel (they hide with it while a contest loads).</summary>
    public static void Build(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Built inactive and switched on once wired, so the panels see their settings when first enabled.
        var layer = Ui.Node(root, "AdPanels").transform;
        layer.gameObject.SetActive(false);
        // The two frames start on different games so they never show the same one.
        PromoFrame(layer, "PromotionLeft", PromoSlots[0], Promo.Frame, 0);
        PromoFrame(layer, "PromotionRight", PromoSlots[1], Promo.Banner, 2);
        FeedIcon(layer, "IconAd", IconSlot, 0);
        NativePanel(layer);
        layer.gameObject.SetActive(true);
    }

    private static Zeph_CrossPromotion PromoFrame(Transform parent, string name, Vector2 at, Promo form, int firstGame)
    {
        var promo = Ui.Node(parent, name, at.X, at.Y, 270, 420).AddComponent<Zeph_CrossPromotion>();
        var panel = promo.transform;
        var panelSkin = Skin.Sprite(Skin.Panel);

        // Frame form: a card with the icon and a caption.
        var frame = Ui.Button(panel, "FramePanel", "", 0, 0, 260, 360, promo.OpenPromoGame, panelSkin, panelSkin is null ? Palette.Panel : null);
        Ui.Label(frame.transform, "More Games", x: 0, y: 138, w: 250, h: 60, size: 36, FontFace.Display, Palette.Primary);
        var frameIcon = Ui.Image(frame.transform, "Icon", null, 0, 0, 200, 200);
        frameIcon.preserveAspect = true;
        Tag(frame.transform, "PLAY", 0, -130);

        // Banner form: icon, the game's name and a call to action.
        var banner = Ui.Button(panel, "BannerPanel", "", 0, 0, 260, 400, promo.OpenPromoGame, panelSkin, panelSkin is null ? Palette.Panel : null);
        var bannerIcon = Ui.Image(banner.transform, "Icon", null, x: 0, y: 52, w: 160, h: 160);
        bannerIcon.preserveAspect = true;
        var title = Ui.Label(banner.transform, "", x: 0, y: -78, w: 240, h: 90, size: 34, FontFace.Display, Palette.Ink);
        Tag(banner.transform, "GET IT", 0, -155);
        Ui.Label(banner.transform, "Try also", x: 0, y: 168, w: 240, h: 50, size: 34, FontFace.Display, Palette.Secondary);

        promo.EnabePromotion = true;
        promo.Developr = AdSettings.PromoDeveloper;
        promo.PromoType = form;
        promo.RepeatRate = AdSettings.PromoRepeatRate;
        promo.PromotionPanel = panel.gameObject;
        promo.FramePanel = frame.gameObject;
        promo.BannerPanel = banner.gameObject;
        promo.Icon_frame = frameIcon;
        promo.Icon_banner = bannerIcon;
        promo.Name_banner = title;
        promo.index = firstGame;
        return promo;
    }

    private static IconAd FeedIcon(Transform parent, string name, Vector2 at, int feedIndex)
    {
        var slot = Ui.Node(parent, name, at.X, at.Y, 150, 150).AddComponent<IconAd>();
        var container = Ui.Node(slot.transform, "AdIcon", 0, 0, 150, 150);
        var frame = Skin.Sprite(Skin.Panel);
        var button = Ui.Button(container.transform, "IconButton", "", 0, 0, 140, 140, slot.OpenLink, frame, frame is null ? Palette.Panel : null);
        var icon = Ui.Image(button.transform, "Icon", null, 0, 0, 112, 112);
        icon.preserveAspect = true;
        Tag(container.transform, "AD", x: 48, y: -52, w: 64, h: 36, size: 24);
        slot.adIcon = container;
        slot.iconImage = icon;
        slot.iconBtn = button;
        slot.iconIndex = feedIndex;
        return slot;
    }

    private static NativeAdHandler NativePanel(Transform parent)
    {
        var handler = Ui.Node(parent, "NativeAd", 0, 0, 1, 1).AddComponent<NativeAdHandler>();
        var panelSkin = Skin.Sprite(Skin.Panel);
        var panel = Ui.Panel(parent, "NativeAdPanel", 0, -120, 900, 520, panelSkin is null ? Palette.Panel : null).transform;
        handler.adNativePanel = panel.gameObject;
        handler.adIcon = Ui.Image(panel, "AdIcon", null, -340, 160, 140, 140, Palette.Secondary);
        handler.adChoices = Ui.Image(panel, "AdChoices", null, 410, 220, 44, 44, Palette.Gold);
        handler.adHeadline = Ui.Label(panel, "", x: 80, y: 190, w: 600, h: 70, size: 46, FontFace.Display, Palette.Ink, TextAnchor.MiddleLeft);
        handler.adAdvertiser = Ui.Label(panel, "", x: 80, y: 130, w: 600, h: 50, size: 32, FontFace.Body, Palette.Secondary, TextAnchor.MiddleLeft);
        handler.adBodyImage = Ui.Image(panel, "AdBodyImage", null, 0, -40, 820, 200, Palette.Dim);
        handler.adBodyText = Ui.Label(panel, "", x: 0, y: -175, w: 820, h: 60, size: 32, FontFace.Body, Palette.Ink);
        var cta = Ui.Button(panel, "AdCallToAction", "", 300, -190, 240, 80, handler.ShowNativeAd);
        handler.adCallToAction = Ui.Label(cta.transform, "", x: 0, y: 0, w: 220, h: 70, size: 36, FontFace.Display, Color.white);
        handler.onButton = true;
        return handler;
    }

    private static void Tag(Transform parent, string text, float x, float y, float w = 150, float h = 54, float size = 32)
    {
        var skin = Skin.Sprite(Skin.ButtonPrimary);
        var tag = Ui.Image(parent, "Tag", skin, x, y, w, h, skin is null ? Palette.Primary : null);
        Ui.Label(tag.transform, text, x: 0, y: 1, w: w - 10, h: h - 6, size, FontFace.Display, Color.white, outline: new Color(0, 0, 0, 0.25f));
    }
}
