using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>The main menu's promotion strip of the local catalogue and the feed's icon advert.</summary>
public static class MainMenuAdPanels
{
    /// <summary>Where the promotion strip sits.</summary>
    public static readonly Vector2 StripSlot = new(0, -570);

    /// <summary>Where the feed icon sits.</summary>
    public static readonly Vector2 IconSlot = new(410, -735);

    /// <summary>The pictures the promotion shows, for the scene's loading bar to prepare (the shipped catalogue's icons).</summary>
    public static IEnumerable<(string key, Func<StyleShowdown.Art.ArtImage> draw)> Pictures() => AdArt.PromoIconItems();

    /// <summary>Adds both to the menu panel (they hide with it while a scene loads).</summary>
    public static void Build(Transform panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        // Built inactive and switched on once wired, so the panels see their settings when first enabled.
        var layer = Ui.Node(panel, "AdPanels").transform;
        layer.gameObject.SetActive(false);
        Strip(layer);
        Icon(layer);
        layer.gameObject.SetActive(true);
    }

    private static Zeph_CrossPromotion Strip(Transform parent)
    {
        var promo = Ui.Node(parent, "Promotion", StripSlot.X, StripSlot.Y, 940, 170).AddComponent<Zeph_CrossPromotion>();
        var skin = Skin.Sprite(Skin.Panel);
        var banner = Ui.Button(promo.transform, "BannerPanel", "", 0, 0, 940, 165, promo.OpenPromoGame, skin, skin is null ? Palette.Panel : null);
        banner.pressedScale = 0.98f;
        var icon = Ui.Image(banner.transform, "Icon", null, -360, 0, 140, 140);
        icon.preserveAspect = true;
        Ui.Label(banner.transform, "Try also", x: -60, y: 36, w: 400, h: 50, size: 34, FontFace.Body, Palette.Secondary, TextAnchor.MiddleLeft);
        var title = Ui.Label(banner.transform, "", x: -30, y: -22, w: 480, h: 70, size: 40, FontFace.Display, Palette.Ink, TextAnchor.MiddleLeft);
        title.wrap = false;
        var tagSkin = Skin.Sprite(Skin.ButtonConfirm);
        var tag = Ui.Image(banner.transform, "Tag", tagSkin, 320, 0, 200, 84, tagSkin is null ? Palette.Positive : null);
        if (tagSkin is { border: var b } && b != Vector4.Zero) tag.type = ImageType.Sliced;
        Ui.Label(tag.transform, "GET IT", x: 0, y: 2, w: 190, h: 74, size: 38, FontFace.Display, Color.white, outline: new Color(0, 0, 0, 0.25f));

        promo.EnabePromotion = true;
        promo.Developr = AdSettings.PromoDeveloper;
        promo.PromoType = Promo.Banner;
        promo.RepeatRate = AdSettings.PromoRepeatRate;
        promo.PromotionPanel = promo.gameObject;
        promo.BannerPanel = banner.gameObject;
        promo.Icon_banner = icon;
        promo.Name_banner = title;
        promo.index = 1;
        return promo;
    }

    private static IconAd Icon(Transform parent)
    {
        var slot = Ui.Node(parent, "IconAd", IconSlot.X, IconSlot.Y, 150, 150).AddComponent<IconAd>();
        var container = Ui.Node(slot.transform, "AdIcon", 0, 0, 150, 150);
        var skin = Skin.Sprite(Skin.Panel);
        var button = Ui.Button(container.transform, "IconButton", "", 0, 0, 140, 140, slot.OpenLink, skin, skin is null ? Palette.Panel : null);
        var icon = Ui.Image(button.transform, "Icon", null, 0, 0, 110, 110);
        icon.preserveAspect = true;
        var tagSkin = Skin.Sprite(Skin.ButtonPrimary);
        var tag = Ui.Image(container.transform, "Tag", tagSkin, 48, -52, 64, 36, tagSkin is null ? Palette.Primary : null);
        Ui.Label(tag.transform, "AD", x: 0, y: 1, w: 60, h: 32, size: 24, FontFace.Display, Color.white);
        slot.adIcon = container;
        slot.iconImage = icon;
        slot.iconBtn = button;
        slot.iconIndex = 1;
        return slot;
    }
}
