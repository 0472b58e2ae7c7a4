/*
 * Builds the style studio screen and wires it to the ModeSelection controller. Build creates the
 * controller inactive, makes one card per entry of StyleModes.Modes, collects the cards in an
 * ItemList, adds the coin button and the modals, and then switches the controller on. Modes and
 * ModeSelection.ModeScenes are matched by position, which decides the background and figure a card
 * shows. Prepare names the card, lookbook and badge pictures that Build looks up, and missing ones
 * give way to plain colours.
 */
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>The style studio: three mode cards (free, coins, advert), a coin-reward button and the loading bar.</summary>
public sealed class ModeSelectionSceneBuilder : ISceneBuilder
{
    /// <summary>Seconds of the loading bar.</summary>
    public const float LoadTime = 4f;

    /// <inheritdoc />
    public string Name => nameof(Data.Scenes.ModeSelection);

    /// <inheritdoc />
    public IEnumerable<float> Prepare() => Skin.Prepare(
        Enumerable.Range(0, ModeSelection.ModeScenes.Length).Select(MenuSkinNames.ModeCard)
            .Concat(ModeSelection.ModeScenes.Select(s => MenuSkinNames.LookbookBackground(s.ToString())))
            .Concat([MenuSkinNames.StudioBackground, MenuSkinNames.CoinPill, MenuSkinNames.VideoBadge, MenuSkinNames.LockBadge, Skin.Panel, Skin.ButtonSecondary]));

    /// <inheritdoc />
    public void Build()
    {
        BgSoundController.Place();
        var root = Ui.Root("ModeSelectionCanvas").transform;
        MenuKit.Background(root, MenuSkinNames.StudioBackground, "#FFD6EC", "#C3A6FF");
        // Inactive until the fields below are filled, so the controller doesn't start with missing
        // sounds, labels or panels.
        var go = new GameObject("ModeSelection");
        go.SetActive(false);
        var studio = go.AddComponent<ModeSelection>();
        studio.loadTime = LoadTime;
        studio.soundProps.selectionBtnSFX = MenuKit.Sfx(root, "SelectionSfx", "category");
        studio.soundProps.purchaseSFX = MenuKit.Sfx(root, "PurchaseSfx", "purchase");
        var ui = studio.uIElements;

        MenuKit.RoundButton(root, "Back", "Back", -440, 840, 130, studio.BackBtn);
        Ui.Label(root, "Style Studio", x: -60, y: 840, w: 520, h: 130, size: 70, FontFace.Display, Color.white, outline: Palette.Ink);
        ui.totalCoins = MenuKit.CoinCounter(root, 340, 840);
        Ui.Label(root, "Pick a look to explore", x: 0, y: 700, w: 900, h: 90, size: 50, FontFace.Body, Palette.Ink);

        var modePanel = Ui.Node(root, "ModePanel", 0, 0, 1080, 1300);
        ui.modePanel = modePanel;
        var list = modePanel.AddComponent<ItemList>();
        // Entry i describes mode i, so the array must keep the order of StyleModes.Modes.
        var values = new ItemValues[StyleModes.Modes.Length];
        for (var i = 0; i < StyleModes.Modes.Length; i++)
        {
            var m = StyleModes.Modes[i];
            // Cards are centred at 450, 40 and -370 for i = 0, 1 and 2. They are 375 high and 410
            // apart, which leaves a gap of 35; a fourth at -780 would run into the Free Coins
            // button at -715.
            values[i] = new ItemValues
            {
                itemInfo = Card(modePanel.transform, i, m, 450 - i * 410),
                isLocked = m.IsLocked,
                videoUnlock = m.VideoUnlock,
                coinsUnlock = m.CoinsUnlock,
                requiredCoins = m.Price,
            };
        }
        list.itemValues = values;

        var coins = MenuKit.TextButton(root, "Free Coins", x: 0, y: -715, w: 640, h: 140, studio.WatchForCoins, Tone.Confirm, fontSize: 56);
        // The colour is passed only when the sprite is missing, so a real picture keeps its own
        // colours.
        Ui.Image(coins.transform, "Video", Skin.Sprite(MenuSkinNames.VideoBadge), -250, 0, 96, 96, Skin.Sprite(MenuSkinNames.VideoBadge) is null ? Palette.Primary : null);
        var bonus = Ui.Image(coins.transform, "Bonus", Skin.Sprite(MenuSkinNames.CoinPill), 255, 75, 210, 74,
            Skin.Sprite(MenuSkinNames.CoinPill) is null ? new Color(0.29f, 0.13f, 0.31f, 0.85f) : null);
        // Takes the amount from the controller's constant, so the label follows when RewardedCoins
        // changes.
        Ui.Label(bonus.transform, "+" + MenuKit.Number(ModeSelection.RewardedCoins), x: 25, y: 2, w: 160, h: 70, size: 40, FontFace.Display, Color.white);

        // Both messages close through the same ClosePanels method, which therefore has to serve
        // either one.
        ui.notEnoughPanel = Message(root, "NotEnoughPanel", "Not Enough Coins", "Win contests or claim your daily gift to earn more.", studio.ClosePanels);
        ui.notAvailablePanel = Message(root, "NotAvailablePanel", "No Video Yet", "No video is ready right now. Please try again in a moment.", studio.ClosePanels);
        ui.loadingPanel = MenuKit.LoadingPanel(root, "Opening the lookbook...", out var bar);
        ui.fillBar = bar;
        // Comes after the list, labels and panels are assigned, because the controller first
        // becomes active here.
        go.SetActive(true);
        // StyleModes.Mode 2's lookbook loads at once (no background preparation), so its pictures are drawn ahead here.
        if (GameScenes.Builders.TryGetValue(nameof(Data.Scenes.RedCarpetStyle), out var redCarpet) && redCarpet is LookbookSceneBuilder book)
        {
            LookFigure.Warm(book.Looks);
        }
    }

    /// <summary>
    /// Makes one mode's card and returns the ItemInfo holding its parts. The index also picks the
    /// card picture and the entry in ModeScenes, so ModeScenes needs at least as many entries as
    /// StyleModes.Modes; a shorter one would throw here.
    /// </summary>
    private static ItemInfo Card(Transform parent, int index, StyleModes.Mode mode, float y)
    {
        var sprite = Skin.Sprite(MenuSkinNames.ModeCard(index)) ?? Skin.Sprite(Skin.Panel);
        // No click action is given; the button is handed on through info.itemBtn instead.
        var b = Ui.Button(parent, "Mode" + index, "", 0, y, 900, 375, null, sprite, sprite is null ? Palette.Panel : null);
        b.pressedScale = 0.97f;
        var tint = Color.FromHex(mode.Color);
        var window = Ui.Image(b.transform, "Preview", Skin.Sprite(MenuSkinNames.LookbookBackground(ModeSelection.ModeScenes[index].ToString())),
            -255, 0, 280, 310, null);
        // Clips the figure to the window, so a pose or dress wider than 280 doesn't spill over the
        // title beside it.
        window.gameObject.AddComponent<RectMask2D>();
        // The mode's colour fills the window only when there is no backdrop; on a picture it would
        // tint it.
        if (window.sprite is null) window.color = tint;
        // A scene without a first look simply gets a card with an empty window.
        if (LookbookSceneBuilder.FirstLook(ModeSelection.ModeScenes[index].ToString()) is { } look)
        {
            LookFigure.Build(window.transform, "Figure", look, 0, -10, 310);
        }
        Ui.Label(b.transform, mode.Title, x: 175, y: 70, w: 520, h: 110, size: 70, FontFace.Display, tint, TextAnchor.MiddleLeft, Palette.Panel);
        Ui.Label(b.transform, mode.Blurb, x: 175, y: -20, w: 520, h: 80, size: 35, FontFace.Body, Palette.Ink, TextAnchor.MiddleLeft);
        var info = b.gameObject.AddComponent<ItemInfo>();
        info.itemBtn = b;
        info.itemIcon = window;
        // The same four lock values also go into ItemValues in Build. Both are read from the mode,
        // so a new unlock setting has to be added in both places.
        info.isLocked = mode.IsLocked;
        info.videoUnlock = mode.VideoUnlock;
        info.coinsUnlock = mode.CoinsUnlock;
        info.requiredCoins = mode.Price;

        var video = Ui.Image(b.transform, "VideoBadge", Skin.Sprite(MenuSkinNames.CoinPill) is null ? null : Skin.Sprite(Skin.ButtonSecondary),
            250, -115, 300, 96, Skin.Sprite(Skin.ButtonSecondary) is null ? Palette.Secondary : null);
        // A sprite with a border is drawn sliced, so its corners keep their shape when it is
        // stretched to 300 by 96.
        if (video.sprite is { border: var border } && border != Vector4.Zero) video.type = ImageType.Sliced;
        Ui.Image(video.transform, "Icon", Skin.Sprite(MenuSkinNames.VideoBadge), -100, 0, 80, 80, Skin.Sprite(MenuSkinNames.VideoBadge) is null ? Palette.Primary : null);
        Ui.Label(video.transform, "Watch", x: 35, y: 3, w: 190, h: 80, size: 46, FontFace.Display, Color.white, outline: new Color(0, 0, 0, 0.25f));
        // The video badge and the coin slot share the spot (250, -115), so both start hidden and
        // showing both at once would overlap them.
        video.gameObject.SetActive(false);
        info.videoBtn = video.gameObject;

        var slot = Ui.Image(b.transform, "CoinSlot", Skin.Sprite(MenuSkinNames.CoinPill), 250, -115, 270, 96,
            Skin.Sprite(MenuSkinNames.CoinPill) is null ? new Color(0.29f, 0.13f, 0.31f, 0.85f) : null);
        if (slot.sprite is null) Ui.Image(slot.transform, "Coin", null, -95, 0, 64, 64, Palette.Gold);
        info.unlockCoins = Ui.Label(slot.transform, MenuKit.Number(mode.Price), x: 30, y: 2, w: 170, h: 90, size: 50, FontFace.Display, Color.white);
        slot.gameObject.SetActive(false);
        info.coinSlot = slot.gameObject;

        // Added after the figure, so it is drawn on top of it.
        var lockBadge = Ui.Image(window.transform, "Lock", Skin.Sprite(MenuSkinNames.LockBadge), 100, 115, 90, 90,
            Skin.Sprite(MenuSkinNames.LockBadge) is null ? Palette.Ink : null);
        // Points the mark at this card's own ItemInfo, which is why it can only be set once info
        // exists.
        lockBadge.gameObject.AddComponent<LockMark>().mode = info;
        return info;
    }

    /// <summary>
    /// A hidden-by-caller modal with a single answer. The panel's name goes into the button's name,
    /// giving NotEnoughPanelOkButton and NotAvailablePanelOkButton where the default would name
    /// both "OKButton".
    /// </summary>
    private static GameObject Message(Transform root, string name, string title, string text, Action ok)
    {
        var modal = Ui.Modal(root, name, 820, 560, out var box);
        Ui.Label(box.transform, title, x: 0, y: 170, w: 760, h: 110, size: 66, FontFace.Display, Palette.Primary, outline: Palette.Panel);
        Ui.Label(box.transform, text, x: 0, y: 10, w: 720, h: 180, size: 44, FontFace.Body, Palette.Ink).wrap = true;
        MenuKit.EscPresses(MenuKit.TextButton(box.transform, "OK", x: 0, y: -170, w: 300, h: 130, ok, Tone.Secondary, fontSize: 58, name + "OkButton"));
        return modal;
    }
}
