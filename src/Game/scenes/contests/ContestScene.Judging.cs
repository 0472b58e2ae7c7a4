/*
 * Builds the three views that follow dressing: the preview with its restyle, photo and submit
 * buttons, the versus banner, and the judges' desk with a score board for each side. BuildHud
 * calls the three builders in that order, and each one leaves its view hidden. What the mode has
 * to update is stored in _ui, while the judging helpers get delegates that read the mode's current
 * state. The preview also leaves _savedNotice behind for the screenshot panel to connect.
 */
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Contests;

// The preview, the versus banner and the judges' boards.
public sealed partial class ContestScene<TMode, TSel, TUi>
{
    /// <summary>
    /// Created by BuildPreview with only its echo label; BuildScreenShot, which runs later, gives
    /// it the notice to copy from. The preview therefore has to be built first, or the link is
    /// skipped.
    /// </summary>
    private NoticeEcho? _savedNotice;

    private void BuildPreview(Transform root)
    {
        var panel = Ui.Node(root, "PreviewPanel");
        // Beside the head, not across it: hats and tiaras rise to the top of the stage.
        Ui.Label(panel.transform, "Looking fabulous!", x: 300, y: 745, w: 460, h: 90, size: 50, FontFace.Display, Color.white, outline: _theme.Accent);
        var restyle = Ui.IconButton(panel.transform, "RestyleButton", "Restyle", 420, 260, 150, _mode.Restyle);
        Ui.Label(restyle.transform, "Restyle", x: 0, y: -100, w: 220, h: 50, size: 34, FontFace.Display, Color.white, outline: Palette.Ink);
        var camera = Ui.IconButton(panel.transform, "CameraButton", "Camera", 420, 20, 150, _mode.TakeScreenShot);
        Ui.Label(camera.transform, "Photo", x: 0, y: -100, w: 220, h: 50, size: 34, FontFace.Display, Color.white, outline: Palette.Ink);
        // Where the saved picture went stays in sight for a moment after the photo panel closes.
        var saved = Ui.Label(panel.transform, "", x: 0, y: -520, w: 900, h: 70, size: 40, FontFace.Display, Color.white, outline: Palette.Ink);
        _savedNotice = panel.AddComponent<NoticeEcho>();
        _savedNotice.echo = saved;
        var mode = _mode;
        var submit = Ui.Button(panel.transform, "SubmitButton", "Submit", 355, BannerTop + 72, 320, 124, null, Skin.Sprite(Skin.ButtonConfirm), fontSize: 56);
        // The preview is switched off before Submit runs, so the mode carries on with the panel
        // already gone.
        submit.onClick.AddListener(() =>
        {
            panel.SetActive(false);
            mode.Submit();
        });
        panel.SetActive(false);
        _ui.previewPanel = panel;
        // Appended, while the modals are inserted at index 0, so a modal opened over the preview
        // comes before it in the keyboard's list.
        _stages.Add(new KeyboardStage { root = panel, buttons = [restyle, camera, submit] });
    }

    private void BuildVs(Transform root)
    {
        var vs = Ui.Image(root, "VSPanel", null, 0, 0, Projection.CanvasWidth, Projection.CanvasHeight, Palette.Dim, catchesPointer: true);
        var ring = Piece("ring");
        var playerBox = Ui.Image(vs.transform, "PlayerPortraitFrame", Skin.Sprite(Skin.Panel), -260, 180, 400, 400);
        _ui.playerAvatar_2 = Ui.Image(playerBox.transform, "PlayerAvatar", _mode.playerAvatars[0], 0, 0, 340, 340);
        _ui.playerID = Ui.Label(vs.transform, "You", x: -260, y: -80, w: 400, h: 90, size: 64, FontFace.Display, Color.white, outline: Palette.Primary);
        var rivalBox = Ui.Image(vs.transform, "RivalPortraitFrame", Skin.Sprite(Skin.PanelPink), 260, 180, 400, 400);
        _ui.opponentAvatar_2 = Ui.Image(rivalBox.transform, "RivalAvatar", ring, 0, 0, 340, 340);
        _ui.opponentID = Ui.Label(vs.transform, "Rival", x: 260, y: -80, w: 400, h: 90, size: 64, FontFace.Display, Color.white, outline: Palette.Secondary);
        var tag = vs.gameObject.AddComponent<NameTag>();
        tag.portrait = _ui.opponentAvatar_2;
        tag.label = _ui.opponentID;
        // Names are looked up by portrait sprite, and both arrays must keep the same order. The
        // loop stops at the shorter one: with five portraits and four names, the fifth portrait
        // gets no entry.
        for (var i = 0; i < _mode.opponentAvatars.Length && i < _theme.Rivals.Length; i++) tag.names[_mode.opponentAvatars[i]!] = _theme.Rivals[i];
        Ui.Image(vs.transform, "VsEmblem", Piece("vs"), 0, 180, 300, 300);
        Ui.Label(vs.transform, "Get ready to style!", x: 0, y: -260, w: 900, h: 100, size: 62, FontFace.Display, Color.white, outline: _theme.Accent);
        vs.gameObject.SetActive(false);
        _ui.VSPanel = vs.gameObject;
    }

    /// <summary>
    /// Shrinks the whole desk and also enters its height above the banner. The centre is at -810 +
    /// 10 + 310 * 0.88 = -527.2 and the scaled half height is 272.8, so the foot stays at -800
    /// whatever the scale.
    /// </summary>
    private const float JudgesScale = 0.88f;
    /// <summary>
    /// Measured inside the unscaled 1000 by 620 desk: a sparkle 110 high centred at 248 reaches
    /// 303, just under the top edge at 310.
    /// </summary>
    private const float JudgeMarkY = 248;

    private void BuildJudges(Transform root)
    {
        var layer = Ui.Node(root, "JudgesLayer");
        // The desk ends above the advert banner, so the category icons along its foot stay whole.
        var frame = Ui.Node(layer.transform, "JudgesFrame", 0, BannerTop + 10 + 310 * JudgesScale, 1000, 620);
        frame.transform.localScale = new Vector3(JudgesScale, JudgesScale, 1);
        var panel = Ui.Image(frame.transform, "JudgesPanel", Piece("judges"), 0, 0, 1000, 620);
        _ui.judgesPanel = panel.gameObject;
        // The sparkle marks the judge from above her head, never over her face.
        var spot = Ui.Image(panel.transform, "Spotlight", Piece("sparkle"), -333, JudgeMarkY, 110, 110, new Color(1, 1, 1, 0.85f));
        spot.gameObject.SetActive(false);

        Ui.Image(layer.transform, "CaptionBack", Skin.Sprite(Skin.ButtonSecondary), 0, -182, 760, 128, new Color(1, 1, 1, 0.92f));
        var title = Ui.Label(layer.transform, "", x: 0, y: -160, w: 740, h: 70, size: 56, FontFace.Display, Color.white, outline: Palette.Ink);
        var detail = Ui.Label(layer.transform, "", x: 0, y: -212, w: 740, h: 46, size: 34, FontFace.Body, Color.white);
        var caption = layer.AddComponent<JudgesCaption>();
        var mode = _mode;
        // A delegate rather than a value, because the stage changes long after the scene is built.
        // Capturing the local mode keeps the builder itself out of the closure.
        caption.stage = () => mode.JudgingStage;
        caption.title = title;
        caption.detail = detail;
        var j = _mode.Table.Judged;
        // Titles and details are matched by position, so a round's two texts must stay at the same
        // index.
        caption.titles = ["Round 1: Outfit", "Round 2: Makeup", "Round 3: Jewellery"];
        caption.details =
        [
            $"{ContestScene.Label(j.Dress.ToString())}, {ContestScene.Label(j.Shoes.ToString()).ToLowerInvariant()} and {ContestScene.Label(j.Accent.ToString()).ToLowerInvariant()}",
            "Hair, eyes and lips",
            $"{ContestScene.Label(j.Neck.ToString())} and earrings",
        ];
        JudgesNotesPanel.Build(layer.transform, () => mode.JudgingStage, () => mode.RoundNotes, () => mode.ComingNotes);
        caption.spotlight = spot.transform;
        // Local positions within the desk, where the spotlight is a child, so they scale with it.
        // The marks are 333 apart, a third of the desk's width, and the first equals the
        // spotlight's starting place.
        caption.judges = [new Vector3(-333, JudgeMarkY, 0), new Vector3(0, JudgeMarkY, 0), new Vector3(333, JudgeMarkY, 0)];

        // With exactly three avatar images the boards show portraits, starting from the first
        // player avatar and a ring for the rival; otherwise they carry a heart and a sparkle.
        var three = _mode.Table.AvatarImages == 3;
        (_ui.PlayerAvtar3, _ui.playerPoints, _ui.playerScore, _ui.playerStars) =
            Board(layer.transform, -270, "board-player", three ? _mode.playerAvatars[0] : Piece("heart"));
        (_ui.OpponentAvtar3, _ui.opponentPoints, _ui.opponentScore, _ui.opponentStars) =
            Board(layer.transform, 270, "board-rival", three ? Piece("ring") : Piece("sparkle"));
        layer.SetActive(false);
    }

    /// <summary>
    /// Builds one side's score board and returns its live parts in the order BuildJudges unpacks
    /// them into _ui. The points and stars sit below the board: it is 210 high, so its foot is at
    /// -105, while the stars are centred at -148 and the points at -232.
    /// </summary>
    private (Image avatar, Text points, Text score, GameObject?[] stars) Board(Transform parent, float x, string art, Sprite? avatar)
    {
        var board = Ui.Image(parent, art, Piece(art), x, 690, 400, 210);
        var portrait = Ui.Image(board.transform, "Avatar", avatar, -150, 40, 150, 150);
        var score = Ui.Label(board.transform, "Score : 0", x: 30, y: -8, w: 290, h: 80, size: 46, FontFace.Display, Color.white);
        var points = Ui.Label(board.transform, "", x: 0, y: -232, w: 300, h: 90, size: 76, FontFace.Display, Palette.Gold, outline: Palette.Ink);
        var off = Piece("star-off");
        var on = Piece("star-on");
        var stars = new GameObject?[3];
        for (var i = 0; i < 3; i++)
        {
            Ui.Image(board.transform, "StarSlot" + i, off, -80 + i * 80, -148, 76, 76);
            // The lit star covers its empty slot exactly and starts hidden, so activating stars[i]
            // is enough to fill slot i.
            var star = Ui.Image(board.transform, "Star" + i, on, -80 + i * 80, -148, 76, 76);
            star.gameObject.SetActive(false);
            stars[i] = star.gameObject;
        }
        return (portrait, points, score, stars);
    }
}
