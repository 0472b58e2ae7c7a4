using StyleShowdown.Game.Scenes.Gallery;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Scenes.Kit;
using StyleShowdown.Sdk.DailyRewards;

namespace StyleShowdown.Game.Scenes;

/// <summary>The main menu: play, style studio, runway, daily gift, settings, links, exit.</summary>
public sealed class MainMenuSceneBuilder : ISceneBuilder
{
    /// <summary>Seconds of the menu's loading bar.</summary>
    public const float LoadTime = 4f;

    /// <summary>Extra pieces other areas add to this scene (advert panels); given the canvas root.</summary>
    public static event Action<Transform>? Extras;

    /// <inheritdoc />
    public string Name => nameof(Menus.Scenes.MyMainMenu);

    /// <inheritdoc />
    public IEnumerable<float> Prepare() => Array.Empty<float>();

    /// <inheritdoc />
    public void Build()
    {
        BgSoundController.Place();
        Demo.DemoDirector.StartIfEnabled();
        var root = Ui.Root("MainMenuCanvas").transform;
        MenuKit.Background(root, MenuSkinNames.MainMenuBackground, "#FFC2DD", "#9E7BFF");
        var go = new GameObject("MainMenu");
        go.SetActive(false);
        var menu = go.AddComponent<Zeph_MainMenu>();
        menu.NextScene = Menus.Scenes.MyLevelSelection;
        menu.loadTime = LoadTime;
        menu.rateUsLink = MenuLinks.RateUs;
        menu.moreGamesLink = MenuLinks.MoreGames;
        menu.privacyPolicyLink = MenuLinks.PrivacyPolicy;
        menu.clickSfx = MenuKit.Sfx(root, "ClickSfx", "click");

        var panel = Ui.Node(root, "UiPanel").transform;
        menu.menu_UI.uiPanel = panel.gameObject;
        menu.menu_UI.totalCoins = MenuKit.CoinCounter(panel, -340, 840);
        var gift = MenuKit.PictureButton(panel, "DailyGift", MenuSkinNames.Gift, "Gift", 250, 840, 140, menu.OpenDailyRewards, Palette.Gold);
        var badge = Ui.Image(gift.transform, "Badge", MenuKit.Dot(), 50, 50, 44, 44, Color.FromHex("#FF3B6B"));
        menu.menu_UI.dailyRewardsBadge = badge.gameObject;
        MenuKit.RoundButton(panel, "Settings", "Settings", 420, 840, 140, menu.OpenSettings);

        var art = Skin.Sprite(MenuSkinNames.MainMenuArt) ?? Skin.Sprite(SkinNames.Logo);
        var logo = Ui.Image(panel, "Logo", art, 0, 535, 820, 622, art is null ? Color.clear : null);
        logo.preserveAspect = true;
        if (art is null)
        {
            Ui.Label(panel, "Style", 0, 600, 1000, 200, 150, FontFace.Display, Color.white, outline: Palette.Ink);
            Ui.Label(panel, "Showdown", 0, 450, 1000, 200, 130, FontFace.Display, Palette.Gold, outline: Palette.Ink);
        }

        Effects.ScalePingPong.Pulse(MenuKit.TextButton(panel, "Play", 0, 110, 660, 180, menu.PlayBtn, Tone.Primary, 96).gameObject);
        MenuKit.TextButton(panel, "Style Studio", 0, -85, 600, 140, menu.StyleStudioBtn, Tone.Secondary, 62);
        MenuKit.TextButton(panel, "Runway", 0, -245, 600, 140, menu.RunwayBtn, Tone.Gold, 62);

        MenuKit.TextButton(panel, "Rate Us", -345, -405, 320, 100, menu.RateUs, Tone.Confirm, 42);
        MenuKit.TextButton(panel, "More Games", 0, -405, 320, 100, menu.MoreFunBtn, Tone.Confirm, 42);
        MenuKit.TextButton(panel, "Privacy", 345, -405, 320, 100, menu.PrivacyPolicy, Tone.Confirm, 42);
        MainMenuAdPanels.Build(panel);
        MenuKit.EscPresses(MenuKit.TextButton(panel, "Exit", -390, -735, 220, 96, menu.AskExit, Tone.Danger, 44));
        LookGallerySceneBuilder.MenuButton(panel, 345, -735);

        BuildSettings(root, menu);
        menu.menu_UI.exitDialogue = MenuKit.Confirm(root, "ExitDialogue", "Leaving?", "Do you really want to leave the show?",
            "Yes", menu.Exit, "No", menu.CloseDialogues);
        menu.menu_UI.resetDialogue = MenuKit.Confirm(root, "ResetDialogue", "Start Over?",
            "All your coins, unlocked items, modes and models will be lost.", "Reset", menu.ResetSaveData, "Cancel", menu.CloseDialogues);
        var daily = DailyRewardsPanel.Build(root, menu.CloseDialogues, out var dailyPanel);
        daily.totalCoins = menu.menu_UI.totalCoins;
        menu.dailyRewards = daily;
        menu.menu_UI.dailyRewardsPanel = dailyPanel;

        menu.menu_UI.loadingPanel = MenuKit.LoadingPanel(root, "Getting ready...", out var bar);
        menu.menu_UI.fillBar = bar;
        go.SetActive(true);
        // The studio's cards show each lookbook's first look; draw them while the player looks at the menu.
        LookFigure.Warm(ModeSelection.ModeScenes.Select(m => LookbookSceneBuilder.FirstLook(m.ToString())).OfType<Look>());
        Extras?.Invoke(root);
    }

    private static void BuildSettings(Transform root, Zeph_MainMenu menu)
    {
        var modal = Ui.Modal(root, "SettingsPanel", 860, 1060, out var box);
        var p = box.transform;
        Ui.Label(p, "Settings", 0, 420, 780, 130, 86, FontFace.Display, Palette.Primary, outline: Palette.Panel);
        var s = menu.settingsProps;
        MenuKit.Switch(p, "Sound", 290, menu.ToggleSound, out s.soundOn, out s.soundOff, "SoundOn");
        MenuKit.Switch(p, "Music", 150, menu.ToggleMusic, out s.musicOn, out s.musicOff, "MusicOn");
        MenuKit.Switch(p, "Vibration", 10, menu.ToggleVibration, out s.vibrationOn, out s.vibrationOff);
        var motion = p.gameObject.AddComponent<Effects.ReducedMotionSwitch>();
        MenuKit.Switch(p, "Reduced motion", -130, motion.Toggle, out var still, out var moving);
        (motion.on, motion.off) = (still, moving);
        MenuKit.TextButton(p, "Reset Progress", 0, -290, 560, 120, menu.AskReset, Tone.Danger, 50);
        MenuKit.EscPresses(MenuKit.TextButton(p, "Close", 0, -430, 400, 120, menu.CloseDialogues, Tone.Secondary, 54, "SettingsCloseButton"));
        menu.menu_UI.settingsPanel = modal;
    }
}

/// <summary>The daily-gift panel: seven day tiles, the claim button, the count-down and the reward pop-up.</summary>
public static class DailyRewardsPanel
{
    /// <summary>Builds the panel (hidden) under the root; returns its controller.</summary>
    public static DailyRewardsInterface Build(Transform root, Action close, out GameObject panel)
    {
        panel = Ui.Modal(root, "DailyRewardsPanel", 960, 1320, out var box);
        var p = box.transform;
        var holder = new GameObject("DailyRewards");
        holder.SetActive(false);
        holder.transform.SetParent(p, false);
        var daily = holder.AddComponent<DailyRewardsInterface>();
        var calendar = DailyRewardsInterface.CreateCalendar();
        daily.dailyRewards = calendar;
        daily.RewardSprite = key => Skin.Sprite("reward/" + key) ?? Skin.Sprite(MenuSkinNames.Coin);
        daily.TileSprite = state => Skin.Sprite(MenuSkinNames.DailyTile(state switch
        {
            DayState.Claimed => "Claimed",
            DayState.Available => "Today",
            _ => "Locked",
        }));
        daily.claimSfx = MenuKit.Sfx(p, "ClaimSfx", "coin");

        Ui.Label(p, "Daily Gift", 0, 560, 880, 130, 88, FontFace.Display, Palette.Primary, outline: Palette.Panel);
        var tiles = new DailyRewardsTile[calendar.DayCount];
        for (var i = 0; i < tiles.Length; i++)
        {
            // Four tiles on the first row, the rest centred below; the last day is the big one.
            var row = i < 4 ? 0 : 1;
            var inRow = row == 0 ? 4 : tiles.Length - 4;
            var col = row == 0 ? i : i - 4;
            var x = (col - (inRow - 1) / 2f) * 215;
            var y = 330 - row * 300;
            tiles[i] = Tile(p, i, calendar.GetReward(i), x, y);
        }
        daily.tiles = tiles;
        daily.countdownText = Ui.Label(p, "", 0, -170, 860, 90, 48, FontFace.Body, Palette.Ink);
        daily.claimButton = MenuKit.TextButton(p, "Claim", 0, -330, 520, 150, daily.Claim, Tone.Gold, 70);
        MenuKit.EscPresses(MenuKit.TextButton(p, "Close", 0, -510, 360, 110, close, Tone.Secondary, 50, "DailyCloseButton"));

        var popup = Ui.Modal(box.transform, "RewardPopup", 760, 700, out var pop);
        daily.panelReward = popup;
        daily.imageReward = Ui.Image(pop.transform, "RewardImage", Skin.Sprite(MenuSkinNames.Coin), 0, 130, 220, 220,
            Skin.Sprite(MenuSkinNames.Coin) is null ? Palette.Gold : null);
        daily.imageReward.preserveAspect = true;
        daily.textReward = Ui.Label(pop.transform, "", 0, -70, 700, 120, 60, FontFace.Display, Palette.Ink);
        MenuKit.EscPresses(MenuKit.TextButton(pop.transform, "Great!", 0, -230, 400, 130, daily.ClosePopup, Tone.Confirm, 60));
        holder.SetActive(true);
        return daily;
    }

    private static DailyRewardsTile Tile(Transform parent, int day, Reward reward, float x, float y)
    {
        var bg = Ui.Image(parent, "Day" + (day + 1), Skin.Sprite(MenuSkinNames.DailyTile("Locked")), x, y, 200, 270);
        var tile = new DailyRewardsTile { background = bg };
        tile.dayLabel = Ui.Label(bg.transform, "Day " + (day + 1), 0, 95, 190, 60, 40, FontFace.Display, Palette.Ink);
        // the drawn tile carries its own coin
        if (bg.sprite is null) Ui.Image(bg.transform, "Coin", null, 0, 5, 100, 100, Palette.Gold);
        tile.amountLabel = Ui.Label(bg.transform, MenuKit.Number(reward.reward), 0, -90, 190, 60, 44, FontFace.Display, Palette.Ink);
        var check = Ui.Image(bg.transform, "Claimed", Skin.Sprite(MenuSkinNames.Check), 55, 85, 80, 80, Skin.Sprite(MenuSkinNames.Check) is null ? Palette.Positive : null);
        tile.claimedMark = check.gameObject;
        check.gameObject.SetActive(false);
        return tile;
    }
}
