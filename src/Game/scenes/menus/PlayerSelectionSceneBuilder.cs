/*
 * Builds the model selection screen and ties its widgets to one Zeph_PlayerSelection component,
 * which receives the button presses. Prepare chains the loading of skin pictures with that of the
 * outfit figures, and Build creates the canvas, the models, the stat bars, the buy popup and the
 * loading panel. One index runs through all model data: entry i of RunwayModels.Models picks the
 * picture, the entry of Outfits, the skin tone and the entry of playerProps, so these must keep
 * the same order. References go into the component's fields as the widgets are made, and
 * ModelObject builds the figure for each model.
 */
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>The runway's model choice: one model at a time, three stat bars, buy with coins, play.</summary>
public sealed class PlayerSelectionSceneBuilder : ISceneBuilder
{
    /// <summary>Names of the three stat bars.</summary>
    public static readonly string[] StatNames = { "Style", "Grace", "Charm" };

    /// <inheritdoc />
    public string Name => nameof(Data.Scenes.MyPlayerSelection);

    /// <inheritdoc />
    public IEnumerable<float> Prepare() =>
        Skin.Prepare(Enumerable.Range(0, RunwayModels.Models.Length).Select(MenuSkinNames.RunwayModel)
                .Concat([MenuSkinNames.RunwayBackground, MenuSkinNames.Star, MenuSkinNames.CoinPill, MenuSkinNames.Coin]))
            .Concat(LookFigure.Prepare(Outfits.Select((look, i) => look with { SkinTone = i }).ToArray()));

    /// <inheritdoc />
    public void Build()
    {
        BgSoundController.Place();
        var root = Ui.Root("PlayerSelectionCanvas").transform;
        MenuKit.Background(root, MenuSkinNames.RunwayBackground, "#2B1140", "#B4407A");
        var go = new GameObject("PlayerSelection");
        // Stays inactive while Build fills the component's fields, so start-up code that waits for
        // activation cannot run against half-wired references.
        go.SetActive(false);
        go.AddComponent<Art.SceneArtRelease>().prefixes = LookFigure.PicturePrefixes(Outfits);
        var runway = go.AddComponent<Zeph_PlayerSelection>();
        runway.PreviousScene = Data.Scenes.MyMainMenu;
        runway.NextScene = Data.Scenes.MyGamePlay;
        var s = runway.soundProps;
        s.defaultBtnSFX = MenuKit.Sfx(root, "DefaultSfx", "click");
        s.nextBtnSFX = MenuKit.Sfx(root, "NextSfx", "whoosh");
        s.backBtnSFX = MenuKit.Sfx(root, "BackSfx", "click");
        s.selectionBtnSFX = MenuKit.Sfx(root, "SelectionSfx", "category");
        s.purchasingSFX = MenuKit.Sfx(root, "PurchaseSfx", "purchase");
        var ui = runway.uIElements;

        MenuKit.RoundButton(root, "Back", "Back", -440, 840, 130, runway.BackBtn);
        Ui.Label(root, "Runway", x: 0, y: 840, w: 560, h: 130, size: 84, FontFace.Display, Color.white, outline: Palette.Ink);
        ui.totalCoins = MenuKit.CoinCounter(root, 340, 840);

        // The ring is 146 across and the picture 130 on the same centre, which leaves a white rim
        // of (146 - 130) / 2 = 8 on each side.
        Ui.Image(root, "ProfileRing", MenuKit.Dot(), -330, 690, 146, 146, Color.white);
        var profile = Ui.Image(root, "Profile", MenuKit.Dot(), -330, 690, 130, 130, Palette.Primary);
        profile.preserveAspect = true;
        ui.profileImg = profile;
        if (Skin.Sprite(MenuSkinNames.Star) is { } star) Ui.Image(profile.transform, "Star", star, 0, 0, 90, 90);
        ui.profileName = Ui.Label(root, "", x: -20, y: 690, w: 460, h: 100, size: 52, FontFace.Display, Color.white, TextAnchor.MiddleLeft, Palette.Ink);
        // A picture the skin lacks is still added, as null, so that position i in the list stays
        // profile picture i.
        for (var i = 0; i < ProfilePictures.Count; i++) runway.playerAvatars.Add(Skin.Sprite(MenuSkinNames.Profile(i)));

        var stage = Ui.Node(root, "Stage", 0, 190, 700, 960).transform;
        var props = new PlayerProperties[RunwayModels.Models.Length];
        for (var i = 0; i < RunwayModels.Models.Length; i++)
        {
            var m = RunwayModels.Models[i];
            // The stats travel under other names: Style as playerHealth, Grace as playerDamage,
            // Charm as playerRange. The price is copied for unlocked models too; for those,
            // unlockType is none.
            props[i] = new PlayerProperties
            {
                playerHealth = m.Style,
                playerDamage = m.Grace,
                playerRange = m.Charm,
                playerObject = ModelObject(stage, i, m),
                isLocked = m.IsLocked,
                unlockType = m.IsLocked ? UnlockType.withCoins : UnlockType.none,
                unlockCoins = m.Price,
            };
            // A locked model shows its lock on the picture, not only on the buy button.
            var shown = props[i];
            var lockMark = props[i].playerObject!.AddComponent<ModelLockMark>();
            // The Ink tint is passed only when the skin has no badge, so the mark remains visible
            // as a plain shape; with a badge, null asks for no tint. The coin slot, the coin and
            // the name tag choose their colours the same way.
            lockMark.mark = Ui.Image(props[i].playerObject!.transform, "LockMark", Skin.Sprite(MenuSkinNames.LockBadge), 230, 330, 130, 130,
                Skin.Sprite(MenuSkinNames.LockBadge) is null ? Palette.Ink : null).gameObject;
            // Captures shown, which is declared afresh in each pass. Capturing i instead would
            // read props[i] after the loop has ended, when i equals the array's length and is out
            // of range. The flag is read at each call, not fixed at build time.
            lockMark.locked = () => shown.isLocked;
        }
        runway.playerProps = props;
        ui.leftBtn = MenuKit.LeftArrow(root, "Left", -430, 190, 140, runway.LeftSelectionBtn);
        ui.rightBtn = MenuKit.RoundButton(root, "Right", "Next", 430, 190, 140, runway.RightSeletionBtn);

        var stats = Ui.Panel(root, "Stats", 0, -408, 860, 290, new Color(1, 1, 1, 0.92f)).transform;
        var bars = new Image[StatNames.Length];
        for (var i = 0; i < StatNames.Length; i++)
        {
            // Rows sit at 84, 0 and -84 around the panel's centre. The panel is 290 high, so it
            // reaches 145 each way; a fourth row at -168 would fall outside it.
            var y = 84 - i * 84;
            Ui.Label(stats, StatNames[i], x: -270, y, w: 260, h: 76, size: 46, FontFace.Display, Palette.Ink, TextAnchor.MiddleLeft);
            bars[i] = Ui.FillBar(stats, StatNames[i] + "Bar", 110, y, 520, 50);
        }
        // These three lines pair bars with stats by position, so they must follow the order of
        // StatNames and the mapping used when props was filled. Reordering the names alone would
        // put a label beside the wrong value.
        runway.playerStats.healthFill = bars[0];
        runway.playerStats.damageFill = bars[1];
        runway.playerStats.rangeFill = bars[2];

        // This button and the next one cover the same rectangle, so only one can usefully show at
        // a time. Both references go to the component, and Build itself hides neither.
        ui.nextBtn = MenuKit.TextButton(root, "Walk the Runway", x: 0, y: -728, w: 640, h: 150, runway.PlayLevel, Tone.Primary, fontSize: 60);
        ui.buyBtn = MenuKit.TextButton(root, "Unlock", x: 0, y: -728, w: 640, h: 150, runway.BuyBtn, Tone.Gold, fontSize: 64);
        var slot = Ui.Image(root, "BuyingCoinSlot", Skin.Sprite(MenuSkinNames.CoinPill), 0, -598, 260, 92,
            Skin.Sprite(MenuSkinNames.CoinPill) is null ? new Color(0.29f, 0.13f, 0.31f, 0.8f) : null);
        // No field of ui keeps this label. It is reachable only through the slot's children, where
        // it is created before the coin, so keep that order.
        Ui.Label(slot.transform, "0", x: 30, y: 2, w: 170, h: 86, size: 50, FontFace.Display, Color.white);
        Ui.Image(slot.transform, "Coin", Skin.Sprite(MenuSkinNames.Coin), -85, 0, 66, 66, Skin.Sprite(MenuSkinNames.Coin) is null ? Palette.Gold : null);
        slot.gameObject.SetActive(false);
        ui.buyingCoinSlot = slot.gameObject;

        var popup = Ui.Modal(root, "BuyingPopup", 840, 700, out var box);
        Ui.Label(box.transform, "Unlock Model", x: 0, y: 230, w: 760, h: 110, size: 70, FontFace.Display, Palette.Primary, outline: Palette.Panel);
        Ui.Label(box.transform, "Price", x: -90, y: 90, w: 300, h: 90, size: 52, FontFace.Body, Palette.Ink);
        ui.requiredCoins = Ui.Label(box.transform, "0", x: 110, y: 90, w: 260, h: 90, size: 64, FontFace.Display, Palette.Ink);
        ui.notEnoughCoins = Ui.Label(box.transform, "Not enough coins!", x: 0, y: -20, w: 760, h: 80, size: 48, FontFace.Display, Color.FromHex("#E5484D"));
        // Switches off the label component, not its object, so showing the message means setting
        // enabled again.
        ui.notEnoughCoins.enabled = false;
        MenuKit.TextButton(box.transform, "Buy", x: -190, y: -200, w: 320, h: 140, runway.BuyWithCoins, Tone.Confirm, fontSize: 60);
        MenuKit.EscPresses(MenuKit.TextButton(box.transform, "Cancel", x: 190, y: -200, w: 320, h: 140, runway.CancelPopup, Tone.Danger, fontSize: 56));
        ui.buyingPopup = popup;

        var loading = MenuKit.LoadingPanel(root, "Backstage...", out var bar);
        ui.loadingPanel = loading;
        ui.loadingFillBar = bar;
        // Hangs the text on the loading panel's first child, so it depends on LoadingPanel
        // creating that child first.
        ui.loadProgressText = Ui.Label(loading.transform.GetChild(0), "0%", x: 0, y: -150, w: 400, h: 80, size: 50, FontFace.Display, Palette.Ink);
        // Must stay last: every reference the component holds has been assigned by now.
        go.SetActive(true);
    }

    /// <summary>What each model wears on the runway.</summary>
    public static readonly IReadOnlyList<Look> Outfits =
        LookbookSceneBuilder.Series("FashionStar", ["Dress", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes", "Purse"],
            RunwayModels.Models.Select(m => m.Name).ToArray());

    /// <summary>
    /// Builds one model's node under the stage, with a spot, a figure and a name tag, and returns
    /// it for use as playerObject.
    /// </summary>
    private static GameObject ModelObject(Transform stage, int index, RunwayModels.Model m)
    {
        var node = Ui.Node(stage, "Model" + index, 0, 0, 700, 960);
        Ui.Image(node.transform, "Spot", MenuKit.Dot(), 0, -390, 560, 110, new Color(1, 0.85f, 0.95f, 0.35f));
        var sprite = Skin.Sprite(MenuSkinNames.RunwayModel(index));
        // Prefers the single finished picture. Without one, the figure is put together from this
        // model's outfit, with its index as skin tone, as in Prepare.
        if (sprite is not null) Ui.Image(node.transform, "Picture", sprite, 0, 40, 640, 880).preserveAspect = true;
        else LookFigure.Build(node.transform, "Figure", Outfits[index] with { SkinTone = index }, 0, 20, 860);
        var tag = Ui.Image(node.transform, "NameTag", Skin.Sprite(Skin.ButtonSecondary), 0, -402, 320, 96, Skin.Sprite(Skin.ButtonSecondary) is null ? Color.FromHex(m.Color) : null);
        // Slicing needs a border to cut along, so it is set only for a sprite with a non-zero one.
        // The pattern also fails on a null sprite, which leaves the tinted tag as it is.
        if (tag.sprite is { border: var b } && b != Vector4.Zero) tag.type = ImageType.Sliced;
        Ui.Label(tag.transform, m.Name, x: 0, y: 3, w: 300, h: 90, size: 62, FontFace.Display, Color.white, outline: new Color(0, 0, 0, 0.25f));
        // Only the first model starts visible, since all of them share the same spot on the stage.
        node.SetActive(index == 0);
        return node;
    }
}
