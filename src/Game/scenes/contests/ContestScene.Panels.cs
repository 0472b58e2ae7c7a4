/*
 * Builds the modal layer: avatar choice, start panel, notices, advert and loading panels,
 * screenshot, result and leave question. Panels with buttons also register a KeyboardStage; nearly
 * all are inserted at the front of _stages, so the one built last is considered first. The avatar
 * choice comes first because the start panel mirrors its chosen portrait and uses the rival bodies
 * it collects. It also needs _bodyTones to be set beforehand. AskLeave, wired to the HUD's Back
 * button, opens the leave question built here.
 */
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Contests;

// The notices, the avatar choice, the start panel and the screenshot.
public sealed partial class ContestScene<TMode, TSel, TUi>
{
    private void BuildPanels(Transform root)
    {
        BuildAvatarChoice(root);
        BuildStartPanel(root);

        _ui.notReadyPanel = Notice(root, "NotReadyPanel", "Not ready yet!", "Wear at least 10 items before you show your look.");
        // The box is the modal's first child, and Notice adds title, text and OK to it in that
        // order, so child 1 is the text. It moves up from 20 to 50 to make room for the counter at
        // -60. Reordering the labels in Notice would move the wrong one.
        var notReadyBox = _ui.notReadyPanel.transform.GetChild(0);
        notReadyBox.GetChild(1).localPosition = new Vector3(0, 50, 0);
        var counter = notReadyBox.gameObject.AddComponent<WearCounter>();
        var wearing = _mode;
        // Read through a delegate so that the counter can follow the outfit as it changes.
        counter.worn = () => wearing.readyCount;
        counter.label = Ui.Label(notReadyBox, "", x: 0, y: -60, w: 700, h: 70, size: 50, FontFace.Display, _theme.Accent);
        var notEnough = Notice(root, "NotEnoughPanel", "Not enough coins", "Win contests for coins, or watch a video for 2000 more.");
        var mode = _mode;
        var free = Ui.Button(notEnough.transform.GetChild(0), "GetCoinsButton", "+2000", -150, -170, 320, 110, null, Skin.Sprite(Skin.ButtonGold), fontSize: 44);
        Ui.Image(free.transform, "Video", Piece("video"), -118, 0, 70, 70);
        // Closes the notice before asking for the video, so it does not stay open over whatever
        // the request shows next.
        free.onClick.AddListener(() =>
        {
            notEnough.SetActive(false);
            mode.GetRewardedCoins();
        });
        // Notice names its button after the panel plus "Ok", so renaming either breaks this
        // lookup. OK moves right to make room: the coins button spans -310 to 10 and OK then spans
        // 30 to 330.
        var ok = notEnough.transform.GetChild(0).Find("NotEnoughPanelOk")!;
        ok.localPosition = new Vector3(180, -170, 0);
        // Notice has already registered this panel with OK alone. This second stage for the same
        // root goes in front of it, so the keyboard meets the one with both buttons first.
        _stages.Insert(0, new KeyboardStage { root = notEnough, buttons = [free, ok.GetComponent<Button>()!], escape = ok.GetComponent<Button>() });
        _ui.notEnoughPanel = notEnough;
        _ui.notAvailablePanel = Notice(root, "NotAvailablePanel", "No video right now", "There is no video to watch at the moment. Try again soon!");

        var ad = Ui.Modal(root, "AdNoticePanel", 760, 360, out var adBox);
        Ui.Label(adBox.transform, "Advert coming up...", x: 0, y: 60, w: 700, h: 100, size: 58, FontFace.Display, Palette.Ink);
        Ui.Image(adBox.transform, "Ring", Piece("ring"), 0, -80, 130, 130);
        _ui.AD_Panel = ad;

        BuildScreenShot(root);
        BuildResult(root);
        BuildLeaveConfirm(root);

        // Registers no keyboard stage, as it has no button to press.
        var loading = Ui.Modal(root, "LoadingPanel", 900, 420, out var box);
        Ui.Label(box.transform, "Back to the contests...", x: 0, y: 90, w: 820, h: 110, size: 58, FontFace.Display, Palette.Ink);
        _ui.fillbar = Ui.FillBar(box.transform, "LoadingBar", 0, -60, 760, 70);
        _ui.loadingPanel = loading;
        _ui.uiPanel = root.gameObject;
    }

    // Back during dressing asks first: leaving loses the look.
    private void BuildLeaveConfirm(Transform root)
    {
        var modal = Ui.Modal(root, LeavePanelName, 860, 560, out var box);
        Ui.Label(box.transform, "Leave the contest?", x: 0, y: 170, w: 800, h: 100, size: 66, FontFace.Display, _theme.Accent);
        Ui.Label(box.transform, "Your look will be lost.", x: 0, y: 30, w: 740, h: 120, size: 46, FontFace.Body, Palette.Ink);
        var mode = _mode;
        var leave = Ui.Button(box.transform, "LeaveButton", "Leave", -180, -170, 300, 110, () =>
        {
            modal.SetActive(false);
            mode.Back();
        }, Skin.Sprite(Skin.ButtonDanger));
        // The Esc that opened the question must not also answer it.
        var stay = Ui.Button(box.transform, "StayButton", "Stay", 180, -170, 300, 110, () =>
        {
            if (Time.frameCount != _leaveAskedFrame) modal.SetActive(false);
        }, Skin.Sprite(Skin.ButtonPrimary));
        // Stay doubles as the escape button, so Esc keeps the player in the contest instead of
        // leaving it.
        _stages.Insert(0, new KeyboardStage { root = modal, buttons = [stay, leave], escape = stay });
        _leavePanel = modal;
    }

    /// <summary>
    /// Null until BuildLeaveConfirm has run; AskLeave then goes straight back without a question.
    /// </summary>
    private GameObject? _leavePanel;
    /// <summary>
    /// Frame in which AskLeave last opened the question; -1 matches no real frame. If it opens in
    /// frame 500, Stay does nothing during frame 500 and closes the panel from frame 501 on.
    /// </summary>
    private int _leaveAskedFrame = -1;

    private const string LeavePanelName = "LeavePanel";

    // The back button: once there is a look to lose (the dressing tools are out, or the preview), ask first.
    private void AskLeave()
    {
        // Each object is tested three ways: the reference is set, the object has not been
        // destroyed, and it and its parents are active. Either the coin slot or the preview is
        // enough to count as dressing.
        var dressing = (_ui.coinSlot is { } c && c && c.activeInHierarchy) || (_ui.previewPanel is { } p && p && p.activeInHierarchy);
        if (dressing && _leavePanel is not null)
        {
            _leaveAskedFrame = Time.frameCount;
            _leavePanel.SetActive(true);
        }
        else _mode.Back();
    }

    /// <summary>
    /// Makes a one-button message panel, registers it for the keyboard with OK also answering Esc,
    /// and returns it for the caller to store or extend. BuildPanels relies on the child order and
    /// on the button's name, so both are part of what this method promises.
    /// </summary>
    private GameObject Notice(Transform root, string name, string title, string text)
    {
        var modal = Ui.Modal(root, name, 860, 560, out var box);
        Ui.Label(box.transform, title, x: 0, y: 170, w: 800, h: 100, size: 66, FontFace.Display, _theme.Accent);
        var body = Ui.Label(box.transform, text, x: 0, y: 20, w: 740, h: 180, size: 42, FontFace.Body, Palette.Ink);
        body.wrap = true;
        var ok = Ui.Button(box.transform, name + "Ok", "OK", 0, -170, 300, 110, () => modal.SetActive(false), Skin.Sprite(Skin.ButtonPrimary));
        _stages.Insert(0, new KeyboardStage { root = modal, buttons = [ok], escape = ok });
        return modal;
    }

    /// <summary>
    /// Besides the choice itself, this connects the chosen portrait to the player's doll on the
    /// stage and prepares the same data for the rival.
    /// </summary>
    private void BuildAvatarChoice(Transform root)
    {
        var layer = Ui.Image(root, "AvatarLayer", null, 0, 0, Projection.CanvasWidth, Projection.CanvasHeight, Palette.Dim, catchesPointer: true);
        var frame = Ui.Node(layer.transform, "AvatarFrame", 0, 0, 960, 1300);
        var panel = Ui.Panel(frame.transform, "AvatarPanel", 0, 0, 960, 1300);
        _ui.avatarPanel = panel.gameObject;
        Ui.Label(panel.transform, _theme.Title, x: 0, y: 560, w: 880, h: 100, size: 72, FontFace.Display, _theme.Accent);
        Ui.Label(panel.transform, "Choose your model", x: 0, y: 470, w: 880, h: 80, size: 50, FontFace.Body, Palette.Ink);
        var previewBack = Ui.Image(panel.transform, "ChosenFrame", Skin.Sprite(Skin.PanelPink), 0, 170, 470, 470);
        _ui.playerAvatar_1 = Ui.Image(previewBack.transform, "ChosenAvatar", _mode.playerAvatars[0], 0, 0, 420, 420);

        var mode = _mode;
        var buttons = new List<Button>();
        var n = _mode.playerAvatars.Length;
        var choice = panel.gameObject.AddComponent<ChoiceMark>();
        choice.chosen = _ui.playerAvatar_1;
        for (var i = 0; i < n; i++)
        {
            // Each handler needs its own copy: the loop variable is shared, so otherwise every
            // button would pass n after the loop ends.
            var index = i;
            // Centres the row for any count. With four avatars the positions are -322.5, -107.5,
            // 107.5 and 322.5. Dividing by 2f matters, since whole-number division would shift an
            // even row sideways.
            var x = (i - (n - 1) / 2f) * 215;
            var b = Ui.Button(panel.transform, "Avatar_" + i, "", x, -200, 196, 196, () => mode.AvtarSelection(index), Skin.Sprite(Skin.Panel));
            var mark = Ui.Image(b.transform, "Chosen", Piece("frame-on"), 0, 0, 222, 222);
            mark.gameObject.SetActive(false);
            // Pairs each frame with its portrait sprite, so the mark can be matched to the picture
            // shown in choice.chosen.
            choice.marks.Add((mark.gameObject, _mode.playerAvatars[i]));
            Ui.Image(b.transform, "Portrait", _mode.playerAvatars[i], 0, 0, 170, 170);
            buttons.Add(b);
        }
        var confirm = Ui.Button(panel.transform, "ConfirmAvatar", "Let's go!", 0, -460, 520, 140, null, Skin.Sprite(Skin.ButtonConfirm), fontSize: 62);
        confirm.onClick.AddListener(() =>
        {
            // Disabled before the mode is told, so a second press cannot confirm the avatar twice.
            confirm.interactable = false;
            mode.AvatarSelected();
        });
        buttons.Add(confirm);
        _stages.Add(new KeyboardStage { root = layer.gameObject, buttons = [.. buttons] });

        // _bodyTones has to be filled by now, which is why BuildAll builds the stage before the
        // panels.
        var (playerBody, opponentBody, bodies) = _bodyTones;
        var bySprite = new Dictionary<Sprite, Sprite>();
        // Maps each portrait to the body of its tone. Portraits may share a body, but the sprites
        // must differ, as a repeated one would overwrite the earlier entry.
        for (var i = 0; i < _mode.playerAvatars.Length; i++) bySprite[_mode.playerAvatars[i]!] = bodies[ContestArt.PlayerTone(i)];
        var playerTone = playerBody.gameObject.AddComponent<BodyTone>();
        playerTone.portrait = _ui.playerAvatar_1;
        playerTone.body = playerBody;
        playerTone.bodies = bySprite;
        var rivalBodies = new Dictionary<Sprite, Sprite>();
        for (var i = 0; i < _mode.opponentAvatars.Length; i++) rivalBodies[_mode.opponentAvatars[i]!] = bodies[ContestArt.OpponentTone(i)];
        // Only stored for now: the rival's portrait image does not exist until BuildStartPanel
        // creates it.
        _rivalBodies = (opponentBody, rivalBodies);
        StartingLookOf(playerBody.gameObject, _ui.playerAvatar_1, player: true);
    }

    /// <summary>
    /// Handed from BuildAvatarChoice to BuildStartPanel. Before the first has run, body is null and
    /// the second would fail on it.
    /// </summary>
    private (Image body, Dictionary<Sprite, Sprite> bodies) _rivalBodies;

    // The doll starts with the hair, eyes and lips of the portrait its side shows.
    private void StartingLookOf(GameObject holder, Image? portrait, bool player)
    {
        var look = holder.AddComponent<StartingLook>();
        look.portrait = portrait;
        // Set for the rival's doll and not for the player's.
        look.keep = !player;
        var rows = _mode.Table.Rows;
        var avatars = player ? _mode.playerAvatars : _mode.opponentAvatars;
        foreach (var category in ContestArt.LookCategories(rows.Select(r => r.Name)))
        {
            // First throws when no row has the name, so LookCategories may return only names it
            // was given.
            var row = rows.First(r => r.Name == category);
            var layer = player ? row.PlayerImage(_ui) : row.OpponentImage(_ui);
            // A category without an image on this side gets no starting look.
            if (layer is null) continue;
            var looks = new Dictionary<Sprite, Sprite>();
            for (var i = 0; i < avatars.Length; i++)
            {
                // A missing avatar is skipped without shifting the rest, because i still selects
                // the look that belongs to the portrait at the same index.
                if (avatars[i] is { } portraitSprite) looks[portraitSprite] = Art(player ? ContestArt.PlayerLook(i, category) : ContestArt.OpponentLook(i, category));
            }
            look.layers.Add((layer, looks));
        }
    }

    private void BuildStartPanel(Transform root)
    {
        var modal = Ui.Modal(root, "StartPanel", 940, 980, out var box);
        Ui.Label(box.transform, "Your rival", x: 0, y: 390, w: 860, h: 90, size: 64, FontFace.Display, _theme.Accent);
        var caption = Ui.Label(box.transform, "Finding your rival...", x: 0, y: 300, w: 860, h: 70, size: 46, FontFace.Body, Palette.Ink);
        var you = Ui.Image(box.transform, "You", _mode.playerAvatars[0], -250, 20, 320, 320);
        // Copies the portrait picked in the avatar choice, since the first avatar set above is
        // only a starting picture.
        var mirror = you.gameObject.AddComponent<SpriteMirror>();
        mirror.source = _ui.playerAvatar_1;
        mirror.target = you;
        Ui.Image(box.transform, "Vs", Piece("vs"), 0, 20, 200, 200);
        _ui.opponentAvatar_1 = Ui.Image(box.transform, "Rival", Piece("ring"), 250, 20, 320, 320);
        // Completes the rival's side now that its portrait exists: the body and the starting look
        // both follow opponentAvatar_1, which shows a ring at first.
        var (body, bodies) = _rivalBodies;
        var tone = body.gameObject.AddComponent<BodyTone>();
        tone.portrait = _ui.opponentAvatar_1;
        tone.body = body;
        tone.bodies = bodies;
        StartingLookOf(body.gameObject, _ui.opponentAvatar_1, player: false);

        var mode = _mode;
        var start = Ui.Button(box.transform, "StartButton", "Start", 0, -330, 460, 140, null, Skin.Sprite(Skin.ButtonConfirm), fontSize: 64);
        start.onClick.AddListener(() =>
        {
            modal.SetActive(false);
            mode.StartPlaying();
        });
        var gate = modal.AddComponent<StartGate>();
        // Start waits on the mode's own counter: 3.9 is still searching, 4 counts as found.
        gate.found = () => mode.findDelay >= 4f;
        gate.start = start;
        gate.caption = caption;
        _ui.StartPanel = modal;
        _stages.Insert(0, new KeyboardStage { root = modal, buttons = [start] });
    }

    private void BuildScreenShot(Transform root)
    {
        var modal = Ui.Image(root, "ScreenShotPanel", null, 0, 0, Projection.CanvasWidth, Projection.CanvasHeight, Palette.Dim, catchesPointer: true);
        var frame = Ui.Node(modal.transform, "ShotFrame", 0, 130, 720, 900);
        Ui.Image(frame.transform, "Polaroid", Piece("camera-frame"), 0, 0, 720, 900);
        var shot = Ui.Image(frame.transform, "ScreenShotImage", null, 0, 62, 590, 610);
        shot.preserveAspect = true;
        _ui.screenShotImg = shot;
        // the frame is the picture's parent: its scale is what the capture resets
        shot.transform.SetParent(frame.transform, false);
        var notice = Ui.Label(modal.transform, "", x: 0, y: -400, w: 940, h: 110, size: 36, FontFace.Body, Color.white, outline: Palette.Ink);
        notice.wrap = true;
        _ui.pictureNotice = notice;
        // Connects this notice to the label on the preview, which goes on showing the text after
        // this panel closes.
        if (_savedNotice is not null) _savedNotice.source = notice;
        var download = Ui.IconButton(modal.transform, "DownloadButton", "Download", -130, -560, 160, _mode.DownloadImage);
        var close = Ui.IconButton(modal.transform, "CloseShotButton", "Close", 130, -560, 160, _mode.PictureSaved);
        Ui.Label(modal.transform, "Save", x: -130, y: -670, w: 240, h: 60, size: 38, FontFace.Display, Color.white, outline: Palette.Ink);
        modal.gameObject.SetActive(false);
        _ui.SS_Panel = modal.gameObject;
        _stages.Insert(0, new KeyboardStage { root = modal.gameObject, buttons = [download, close] });
    }
}
