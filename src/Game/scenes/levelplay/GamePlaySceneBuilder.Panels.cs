/*
 * Builds the modal panels for start, pause, win, championship and failure, plus the no-video
 * notice and the loading screen. BuildPanels stores panels and labels in controller.gameplay_UI,
 * connects the buttons to the controller's methods, and returns in a Panels record the few widgets
 * the caller still needs. One offer wall on the controller's object serves both double-coin
 * buttons. The small helpers below keep buttons, result boxes, star rows and coin lines alike. The
 * click sound is attached last, because that step searches for buttons that already exist.
 */
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Effects;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.LevelPlay;
using StyleShowdown.Game.Menus;

namespace StyleShowdown.Game.Scenes.LevelPlay;

// The start, pause and result panels.
public sealed partial class GamePlaySceneBuilder
{
    /// <summary>
    /// Widgets handed back to the caller. The stars are those of the level-complete panel; the
    /// championship panel has none.
    /// </summary>
    private sealed record Panels(Button start, Button next, Button again, Button retryFailed, Button resume, Text failTitle, Image[] stars);

    /// <summary>
    /// The controls must have been built already, since the pause panel connects a button to them
    /// and lays them out. A null click source just means that no click sound is attached.
    /// </summary>
    private static Panels BuildPanels(Transform root, Zeph_GameController controller, RunwayControls controls, AudioSource? click)
    {
        var ui = controller.gameplay_UI;
        var layer = Ui.Node(root, "Panels").transform;
        var wall = controller.gameObject.AddComponent<Zeph_OfferWall>();

        // Instruction.
        ui.instructionPanel = Ui.Modal(layer, "InstructionPanel", 940, 1240, out var box);
        var title = Ui.Label(box.transform, "Level 1", x: 0, y: 500, w: 860, h: 120, size: 84, FontFace.Display, Palette.Primary);
        Ui.Label(box.transform, "Runway Rush", x: 0, y: 415, w: 860, h: 70, size: 46, FontFace.Display, Palette.Secondary);
        ui.startInstruction = Ui.Label(box.transform, "", x: 0, y: 150, w: 800, h: 420, size: 46, FontFace.Body, Palette.Ink, TextAnchor.UpperCenter);
        // The picker sits on the instruction box and receives the title, buttons, locks and both
        // button looks, so it has all it needs to show which level is chosen.
        var picker = box.gameObject.AddComponent<RunwayLevelPicker>();
        picker.controller = controller;
        picker.title = title;
        picker.currentSprite = Skin.Sprite(Skin.ButtonPrimary);
        picker.openSprite = Skin.Sprite(Skin.ButtonSecondary);
        // White leaves a skin picture in its own colours. The palette colour is used only where
        // the picture is missing, and the two states are decided separately.
        picker.currentColor = picker.currentSprite is null ? Palette.Primary : Color.white;
        picker.openColor = picker.openSprite is null ? Palette.Secondary : Color.white;
        Ui.Label(box.transform, "Choose a level", x: 0, y: -140, w: 860, h: 60, size: 38, FontFace.Body, Palette.Ink);
        var levelButtons = new Button[RunwayLevelTuning.Levels.Length];
        var locks = new GameObject?[RunwayLevelTuning.Levels.Length];
        for (var i = 0; i < RunwayLevelTuning.Levels.Length; i++)
        {
            // Centres are 140 apart from -350, so button 1 is at -350 and button 6 at 350, with
            // gaps of 16 between them. A seventh would be centred at 490, beyond the box's half
            // width of 470. No click action is given here; the buttons go to the picker.
            levelButtons[i] = Ui.Button(box.transform, "LevelButton_" + (i + 1), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                x: -350 + i * 140, y: -240, w: 124, h: 112, null, picker.openSprite, picker.openColor, fontSize: 54);
            // The lock is a child of its button, so it moves and hides with it, and locks[i]
            // belongs to levelButtons[i].
            locks[i] = Ui.Image(levelButtons[i].transform, "Lock", RunwaySprites.Get(RunwaySprites.Lock), 40, -34, 56, 56).gameObject;
        }
        picker.levelButtons = levelButtons;
        RunwayLevelStarsRow.Build(levelButtons);
        picker.locks = locks;
        var start = SkinButton(box.transform, "StartButton", "Let's go!", x: 0, y: -450, w: 560, h: 150, controller.StartPlaying, Skin.ButtonConfirm, Palette.Positive, fontSize: 64);
        Pulse(start);
        Ui.IconButton(box.transform, "InstructionBackButton", "Back", -370, 515, 100, controller.MainMenu);

        // Pause.
        ui.pausePanel = Ui.Modal(layer, "PausePanel", 860, 1000, out var pauseBox);
        Ui.Label(pauseBox.transform, "Paused", x: 0, y: 370, w: 800, h: 130, size: 96, FontFace.Display, Palette.Primary);
        var resume = SkinButton(pauseBox.transform, "ResumeButton", "Resume", x: 0, y: 180, w: 560, h: 140, controller.ResumeGame, Skin.ButtonConfirm, Palette.Positive, fontSize: 60);
        Pulse(resume);
        SkinButton(pauseBox.transform, "PauseRetryButton", "Restart", x: 0, y: 20, w: 560, h: 130, controller.RetryLevel, Skin.ButtonPrimary, Palette.Primary, fontSize: 54);
        SkinButton(pauseBox.transform, "PauseHomeButton", "Home", x: 0, y: -130, w: 560, h: 130, controller.MainMenu, Skin.ButtonSecondary, Palette.Secondary, fontSize: 54);
        var side = SkinButton(pauseBox.transform, "ControlsSideButton", "", x: 0, y: -320, w: 640, h: 120, controls.ToggleSide, Skin.ButtonGold, Palette.Gold, fontSize: 40);
        // The button itself is made with an empty caption; this separate label is the one the
        // controls hold, so they can change its words.
        controls.sideLabel = Ui.Label(side.transform, "", x: 0, y: 4, w: 600, h: 100, size: 42, FontFace.Display, Palette.Ink);
        // Runs once the side label is assigned, so the first layout already has the label to work
        // with.
        controls.ApplyLayout();

        // Level complete.
        ui.levelCompletePanel = ResultModal(layer, "LevelCompletePanel", true, out var winBox);
        Ui.Label(winBox, "The crowd loves your walk!", x: 0, y: 300, w: 800, h: 70, size: 44, FontFace.Display, Palette.Primary);
        var winStars = StarRow(winBox, 170);
        ui.levelCompleteCoins = CoinLine(winBox, 20);
        // Made without an action of its own and passed to the offer wall further down, after both
        // result panels exist.
        var doubleWin = VideoOffer(winBox, "DoubleCoinsButton", 0, -130);
        var next = SkinButton(winBox, "NextButton", "Next level", x: 0, y: -290, w: 560, h: 140, controller.NextLevel, Skin.ButtonConfirm, Palette.Positive, fontSize: 58);
        Pulse(next);
        Ui.IconButton(winBox, "CompleteRetryButton", "Retry", -110, -445, 130, controller.RetryLevel);
        Ui.IconButton(winBox, "CompleteHomeButton", "Home", 110, -445, 130, controller.MainMenu);
        var revealWin = winBox.gameObject.AddComponent<OfferReveal>();
        revealWin.offerWall = wall;
        // Position in wall.videosProperties, where 0 is the level-complete button and 1 the
        // championship one. Reordering that array means changing these numbers too.
        revealWin.offers = new[] { 0 };

        // Game complete.
        ui.gameCompletePanel = ResultModal(layer, "GameCompletePanel", true, out var champBox);
        var trophy = Ui.Image(champBox, "Trophy", RunwaySprites.Get(RunwaySprites.Trophy), 0, 220, 230, 230);
        Pulse(trophy.gameObject);
        Ui.Label(champBox, "Runway Champion!", x: 0, y: 70, w: 820, h: 100, size: 70, FontFace.Display, Palette.Primary);
        ui.gameCompleteCoins = CoinLine(champBox, -60);
        var doubleChamp = VideoOffer(champBox, "DoubleCoinsButton", 0, -200);
        // Calls the same RetryLevel as the restart and try-again buttons, so a change to that
        // method reaches all of them.
        var again = SkinButton(champBox, "PlayAgainButton", "Play again", x: 0, y: -330, w: 520, h: 130, controller.RetryLevel, Skin.ButtonConfirm, Palette.Positive, fontSize: 56);
        Pulse(again);
        Ui.IconButton(champBox, "ChampionHomeButton", "Home", 0, -462, 116, controller.MainMenu);
        var revealChamp = champBox.gameObject.AddComponent<OfferReveal>();
        revealChamp.offerWall = wall;
        revealChamp.offers = new[] { 1 };

        // Fail.
        ui.levelFailPanel = ResultModal(layer, "LevelFailPanel", false, out var failBox);
        // Handed back in the Panels record, so the caller can replace this starting text.
        var failTitle = Ui.Label(failBox, "Time's up!", x: 0, y: 290, w: 800, h: 120, size: 80, FontFace.Display, Palette.Secondary);
        Ui.Label(failBox, "Every star was once a beginner", x: 0, y: 195, w: 800, h: 70, size: 40, FontFace.Body, Palette.Ink);
        // A failed show still pays a little: say what for, so it does not read as a prize.
        Ui.Label(failBox, "Consolation coins for taking part", x: 0, y: 85, w: 800, h: 56, size: 38, FontFace.Body, Palette.Ink);
        ui.levelFailedCoins = CoinLine(failBox, -30);
        var retry = SkinButton(failBox, "RetryButton", "Try again", x: 0, y: -200, w: 560, h: 140, controller.RetryLevel, Skin.ButtonConfirm, Palette.Positive, fontSize: 58);
        Pulse(retry);
        SkinButton(failBox, "FailHomeButton", "Home", x: 0, y: -360, w: 400, h: 120, controller.MainMenu, Skin.ButtonSecondary, Palette.Secondary, fontSize: 50)
            .gameObject.AddComponent<BackKey>();

        // The order matters, because the two OfferReveal components refer to these entries by
        // index. Both entries give the same reward type and differ only in their button.
        wall.videosProperties = new[]
        {
            new Rewarded_Videos_Properties { rewardType = Zeph_OfferWall.RewardType.coinsBoost, AdVideoBtn = doubleWin },
            new Rewarded_Videos_Properties { rewardType = Zeph_OfferWall.RewardType.coinsBoost, AdVideoBtn = doubleChamp },
        };
        // Parented to the root after the panel layer, so it draws over an open result panel.
        var notice = Ui.Panel(root, "NoVideoNotice", 0, -620, 860, 130, Palette.Ink);
        notice.sprite = null;
        Ui.Label(notice.transform, "No video right now, try again soon", x: 0, y: 0, w: 820, h: 110, size: 42, FontFace.Body, Color.white);
        // Lets taps pass through to the buttons the notice may cover.
        notice.raycastTarget = false;
        notice.gameObject.SetActive(false);
        wall.noVideoNotice = notice.gameObject;

        // Loading.
        var loading = Ui.Image(root, "LoadingPanel", null, 0, 0, 1080, 1920, new Color(0.16f, 0.04f, 0.22f, 0.94f), catchesPointer: true);
        // The spinner turns its own transform and is a child of the loading panel, so it shows and
        // hides along with it.
        var ring = Ui.Image(loading.transform, "Ring", RunwaySprites.Get(RunwaySprites.Ring), 0, 240, 280, 280);
        var spin = ring.gameObject.AddComponent<RotateCircle>();
        spin._Target = ring.transform;
        spin.rotationSpeed = -300f;
        Ui.Label(loading.transform, "Getting the runway ready...", x: 0, y: 0, w: 1000, h: 90, size: 54, FontFace.Display, Color.white);
        ui.loadingBarFill = Ui.FillBar(loading.transform, "LoadingBar", 0, -140, 760, 70);
        ui.loadProgressText = Ui.Label(loading.transform, "0%", x: 0, y: -240, w: 400, h: 80, size: 48, FontFace.Display, Palette.Gold);
        loading.gameObject.SetActive(false);
        ui.loadingPanel = loading.gameObject;

        if (click is not null)
        {
            // Inactive objects are included because the panels may be hidden at this point. The
            // search covers the whole root, so buttons placed there earlier get the sound as well,
            // while one added after this loop stays silent.
            foreach (var b in root.gameObject.GetComponentsInChildren<Button>(includeInactive: true))
            {
                // The lane zones are recognised by name: Lane_1 is skipped, while LeftButton and
                // LevelButton_1 are not. Renaming the zones in BuildControls would give them the
                // click sound.
                if (b.name.StartsWith("Lane_", StringComparison.Ordinal)) continue;
                b.onClick.AddListener(click.Play);
            }
        }
        return new Panels(start, next, again, retry, resume, failTitle, winStars);
    }

    /// <summary>
    /// Swaps the standard modal box for the win or fail picture. Simple type draws it as one whole
    /// image and white keeps its colours untinted. The return value is the modal to show or hide;
    /// box is the parent for its contents.
    /// </summary>
    private static GameObject ResultModal(Transform layer, string name, bool complete, out Transform box)
    {
        var modal = Ui.Modal(layer, name, 900, 1100, out var panel);
        panel.sprite = RunwaySprites.Get(RunwaySprites.ResultPanel(complete));
        panel.type = ImageType.Simple;
        panel.color = Color.white;
        box = panel.transform;
        return modal;
    }

    private static Button SkinButton(Transform parent, string name, string label, float x, float y, float w, float h, Action onClick,
        string skin, Color fallback, float fontSize)
    {
        var sprite = Skin.Sprite(skin);
        // Gold buttons take dark text; null leaves the choice to Ui.Button.
        var labelColor = skin == Skin.ButtonGold ? Palette.Ink : (Color?)null;
        // The fallback colour is passed only when the skin has no picture, so it never tints a
        // real one.
        return Ui.Button(parent, name, label, x, y, w, h, onClick, sprite, sprite is null ? fallback : null, fontSize, labelColor);
    }

    private static void Pulse(Button button) => Pulse(button.gameObject);

    private static void Pulse(GameObject target) => ScalePingPong.Pulse(target);

    /// <summary>
    /// Lays out three stars at -180, 0 and 180. The middle one is 170 wide instead of 140 and sits
    /// 24 higher, so y = 170 puts it at 194.
    /// </summary>
    private static Image[] StarRow(Transform parent, float y)
    {
        var star = RunwaySprites.Get(RunwaySprites.Star);
        var stars = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            var big = i == 1;
            var img = Ui.Image(parent, "Star", star, -180 + i * 180, y + (big ? 24 : 0), big ? 170 : 140, big ? 170 : 140);
            var shine = img.gameObject.AddComponent<AnimationPlayer>();
            shine.pulse = 0.1f;
            shine.speed = 0.8f;
            // Phases of 0, 1/3 and 2/3 spread the pulses, so the stars do not swell together.
            shine.phase = i / 3f;
            shine.realTime = true;
            stars[i] = img;
        }
        return stars;
    }

    /// <summary>
    /// Returns the number label rather than the badge, because the callers store it as the text
    /// that shows the coins.
    /// </summary>
    private static Text CoinLine(Transform parent, float y)
    {
        var badge = RunwaySprites.Get(RunwaySprites.CoinBadge);
        var pill = Ui.Image(parent, "CoinLine", badge, 0, y, 400, 140, badge is null ? Palette.Ink : null);
        return Ui.Label(pill.transform, "0", x: 50, y: 2, w: 270, h: 110, size: 66, FontFace.Display, Palette.Gold);
    }

    private static Button VideoOffer(Transform parent, string name, float x, float y)
    {
        // The action is empty because the offer wall is given this button as AdVideoBtn. The
        // caption is empty too: the real label is added below, shifted right to leave room for the
        // video icon.
        var b = SkinButton(parent, name, "", x, y, w: 560, h: 130, () => { }, Skin.ButtonGold, Palette.Gold, fontSize: 52);
        Ui.Image(b.transform, "Video", RunwaySprites.Get(RunwaySprites.Video), -195, 4, 96, 96);
        Ui.Label(b.transform, "Double coins", x: 45, y: 4, w: 400, h: 110, size: 52, FontFace.Display, Palette.Ink);
        return b;
    }
}
