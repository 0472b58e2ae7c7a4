/*
 * Builds the main menu screen in code and wires it to its controller, Zeph_MainMenu. Build creates
 * the background, then the controller on an inactive object, then the panel whose buttons call the
 * controller's methods, then the modals. Each object the controller has to show, hide or update is
 * stored in its fields on the way, and only then is it switched on. Prepare names the pictures
 * that Build and the hidden panels look up in Skin; where one is missing, plain colours or text
 * stand in.
 */
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Scenes.Gallery;

namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>The main menu: play, style studio, runway, daily gift, settings, links, exit.</summary>
public sealed class MainMenuSceneBuilder : ISceneBuilder
{
    /// <summary>Seconds of the menu's loading bar.</summary>
    public const float LoadTime = 4f;

    /// <summary>Extra pieces other areas add to this scene (advert panels); given the canvas root.</summary>
    public static event Action<Transform>? Extras;

    /// <inheritdoc />
    public string Name => nameof(Data.Scenes.MyMainMenu);

    /// <inheritdoc />
    public IEnumerable<float> Prepare() => Skin.Prepare([MenuSkinNames.MainMenuBackground, MenuSkinNames.MainMenuArt, SkinNames.Logo,
        MenuSkinNames.Gift, MenuSkinNames.CoinPill, MenuSkinNames.Coin, Skin.Panel, Skin.ButtonPrimary, Skin.ButtonSecondary,
        // the settings and daily gift panels are built hidden with the menu; the advert banner wears a confirm tag
        Skin.IconButtonName("Settings"), Skin.ButtonGold, Skin.ButtonDanger, Skin.ButtonConfirm, Skin.GlyphName("SoundOn"), Skin.GlyphName("MusicOn"),
        MenuSkinNames.SwitchOn, MenuSkinNames.SwitchOff, MenuSkinNames.DailyTile("Locked"), MenuSkinNames.Check], MainMenuAdPanels.Pictures());

    /// <inheritdoc />
    public void Build()
    {
        BgSoundController.Place();
        var root = Ui.Root("MainMenuCanvas").transform;
        MenuKit.Background(root, MenuSkinNames.MainMenuBackground, "#FFC2DD", "#9E7BFF");
        // The controller stays on an inactive object until line-up is complete, so its start-up
        // code can't run while labels, panels and sounds are still null.
        var go = new GameObject("MainMenu");
        go.SetActive(false);
        var menu = go.AddComponent<Zeph_MainMenu>();
        menu.NextScene = Data.Scenes.MyLevelSelection;
        menu.loadTime = LoadTime;
        menu.rateUsLink = MenuLinks.RateUs;
        menu.moreGamesLink = MenuLinks.MoreGames;
        menu.privacyPolicyLink = MenuLinks.PrivacyPolicy;
        menu.clickSfx = MenuKit.Sfx(root, "ClickSfx", "click");

        // Whatever hangs on this panel disappears with it when the controller hides uiPanel. The
        // background and the modals are children of root instead, so they are not affected.
        var panel = Ui.Node(root, "UiPanel").transform;
        menu.menu_UI.uiPanel = panel.gameObject;
        menu.menu_UI.totalCoins = MenuKit.CoinCounter(panel, -340, 840);
        var gift = MenuKit.PictureButton(panel, "DailyGift", MenuSkinNames.Gift, "Gift", 250, 840, 140, menu.OpenDailyRewards, Palette.Gold);
        // A child of the gift button, so it moves with it; 50 right and 50 up from the centre puts
        // it near the upper right corner of the 140-wide button.
        var badge = Ui.Image(gift.transform, "Badge", MenuKit.Dot(), 50, 50, 44, 44, Color.FromHex("#FF3B6B"));
        menu.menu_UI.dailyRewardsBadge = badge.gameObject;
        MenuKit.RoundButton(panel, "Settings", "Settings", 420, 840, 140, menu.OpenSettings);

        // Tries the title picture first, then the plain logo. With neither, the image is made
        // transparent and the name is written with two labels.
        var art = Skin.Sprite(MenuSkinNames.MainMenuArt) ?? Skin.Sprite(SkinNames.Logo);
        var logo = Ui.Image(panel, "Logo", art, 0, 535, 820, 622, art is null ? Color.clear : null);
        logo.preserveAspect = true;
        if (art is null)
        {
            Ui.Label(panel, "Style", x: 0, y: 600, w: 1000, h: 200, size: 150, FontFace.Display, Color.white, outline: Palette.Ink);
            Ui.Label(panel, "Showdown", x: 0, y: 450, w: 1000, h: 200, size: 130, FontFace.Display, Palette.Gold, outline: Palette.Ink);
        }

        // FocusFirst hands back the button it was given, which lets the pulse be attached to the
        // same object.
        Effects.ScalePingPong.Pulse(MenuKit.FocusFirst(MenuKit.TextButton(panel, "Play", x: 0, y: 110, w: 660, h: 180, menu.PlayBtn, Tone.Primary, fontSize: 96)).gameObject);
        MenuKit.TextButton(panel, "Style Studio", x: 0, y: -85, w: 600, h: 140, menu.StyleStudioBtn, Tone.Secondary, fontSize: 62);
        MenuKit.TextButton(panel, "Runway", x: 0, y: -245, w: 600, h: 140, menu.RunwayBtn, Tone.Gold, fontSize: 62);

        MenuKit.TextButton(panel, "Rate Us", x: -345, y: -405, w: 320, h: 100, menu.RateUs, Tone.Confirm, fontSize: 42);
        MenuKit.TextButton(panel, "More Games", x: 0, y: -405, w: 320, h: 100, menu.MoreFunBtn, Tone.Confirm, fontSize: 42);
        MenuKit.TextButton(panel, "Privacy", x: 345, y: -405, w: 320, h: 100, menu.PrivacyPolicy, Tone.Confirm, fontSize: 42);
        MainMenuAdPanels.Build(panel);
        // Esc here asks before leaving, because AskExit is wired rather than Exit; Exit itself is
        // wired to the dialogue's Yes.
        MenuKit.EscPresses(MenuKit.TextButton(panel, "Exit", x: -390, y: -735, w: 220, h: 96, menu.AskExit, Tone.Danger, fontSize: 44));
        LookGallerySceneBuilder.MenuButton(panel, 345, -735);

        BuildSettings(root, menu);
        // The yes action comes before the no action in Confirm's arguments. Swapping them would
        // put leaving, or the reset below, on the answer that Esc and the pad's first focus
        // choose.
        menu.menu_UI.exitDialogue = MenuKit.Confirm(root, "ExitDialogue", "Leaving?", "Do you really want to leave the show?",
            "Yes", menu.Exit, "No", menu.CloseDialogues);
        menu.menu_UI.resetDialogue = MenuKit.Confirm(root, "ResetDialogue", "Start Over?",
            "All your coins, unlocked items, modes and models will be lost.", "Reset", menu.ResetSaveData, "Cancel", menu.CloseDialogues);
        var daily = DailyRewardsPanel.Build(root, menu.CloseDialogues, out var dailyPanel);
        // The gift panel shares the menu's own coin label, so there is one number on screen to
        // keep right. CoinCounter must therefore have run before this.
        daily.totalCoins = menu.menu_UI.totalCoins;
        menu.dailyRewards = daily;
        menu.menu_UI.dailyRewardsPanel = dailyPanel;

        menu.menu_UI.loadingPanel = MenuKit.LoadingPanel(root, "Getting ready...", out var bar);
        menu.menu_UI.fillBar = bar;
        // Has to stay after the last field is set, since this is when the controller first becomes
        // active.
        go.SetActive(true);
        // The studio's cards show each lookbook's first look; draw them while the player looks at the menu.
        LookFigure.Warm(ModeSelection.ModeScenes.Select(m => LookbookSceneBuilder.FirstLook(m.ToString())).OfType<Look>());
        // Runs last, so handlers find the finished screen under root. The event is static: a
        // handler stays subscribed from one Build to the next and is called each time.
        Extras?.Invoke(root);
    }

    /// <summary>
    /// Fills the settings modal. Rows are 150 apart (230, 80, -70, -220), so a further row at that
    /// spacing would land at -370, on top of the reset button at -385.
    /// </summary>
    private static void BuildSettings(Transform root, Zeph_MainMenu menu)
    {
        var modal = Ui.Modal(root, "SettingsPanel", 860, 1360, out var box);
        var p = box.transform;
        Ui.Label(p, "Settings", x: 0, y: 460, w: 780, h: 130, size: 86, FontFace.Display, Palette.Primary, outline: Palette.Panel);
        // The on and off marks are written through this variable, so it must refer to the
        // controller's own object and not to a copy.
        var s = menu.settingsProps;
        MenuKit.Switch(p, "Sound", 230, menu.ToggleSound, out s.soundOn, out s.soundOff, "SoundOn");
        MenuKit.Switch(p, "Music", 80, menu.ToggleMusic, out s.musicOn, out s.musicOff, "MusicOn");
        MenuKit.Switch(p, "Vibration", -70, menu.ToggleVibration, out s.vibrationOn, out s.vibrationOff);
        // Reduced motion is handled by its own component on the box, so its two marks go there and
        // not into settingsProps.
        var motion = p.gameObject.AddComponent<Effects.ReducedMotionSwitch>();
        MenuKit.Switch(p, "Reduced motion", -220, motion.Toggle, out var still, out var moving);
        (motion.on, motion.off) = (still, moving);
        MenuKit.TextButton(p, "Reset Progress", x: 0, y: -385, w: 560, h: 120, menu.AskReset, Tone.Danger, fontSize: 50);
        // The explicit name replaces the default, which would be the label plus "Button", here
        // "CloseButton".
        MenuKit.FocusFirst(MenuKit.EscPresses(MenuKit.TextButton(p, "Close", x: 0, y: -540, w: 400, h: 120, menu.CloseDialogues, Tone.Secondary, fontSize: 54, "SettingsCloseButton")));
        // The build this is, at the foot of the panel.
        Ui.Label(p, GameVersion.Label, x: 0, y: -632, w: 700, h: 36, size: 26, FontFace.Body, Palette.Ink).name = "VersionLabel";
        // Keeps the whole modal, not the inner box, so hiding it hides everything the modal is
        // made of.
        menu.menu_UI.settingsPanel = modal;
    }
}
