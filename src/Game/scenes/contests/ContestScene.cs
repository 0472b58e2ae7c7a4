using System.Globalization;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Scenes.Kit;

namespace StyleShowdown.Game.Scenes.Contests;

/// <summary>What makes one contest scene its own: title, colours, category labels, stage wording, prices.</summary>
public sealed class ContestTheme
{
    /// <summary>The title on the top bar.</summary>
    public required string Title { get; init; }

    /// <summary>The contest's accent colour.</summary>
    public required Color Accent { get; init; }

    /// <summary>Lock values of item i of the category at table position c: (locked, by video, by coins, price).</summary>
    public Func<int, int, (bool locked, bool video, bool coins, int price)> Locks { get; init; } = ContestScene.DefaultLocks;

    /// <summary>Names of the opponents, one per opponent portrait.</summary>
    public string[] Rivals { get; init; } = ["Mia", "Zara", "Lola", "Aiko", "Nia", "Priya"];
}

/// <summary>The common pieces of the contest scenes.</summary>
public static class ContestScene
{
    /// <summary>Names the player reads for the categories.</summary>
    public static string Label(string category) => category switch
    {
        "Muflar" => "Scarf",
        "Braclets" => "Bangles",
        "Baskets" => "Basket",
        "CoverDress" => "Cover-up",
        "ShortDress" => "Short",
        "MathaPati" => "Matha Patti",
        "NosePin" => "Nose Pin",
        "Caps" => "Hat",
        "Purse" => "Bag",
        _ => category,
    };

    /// <summary>First three items free, then a mix of rewarded-advert unlocks and prices from 100 to 500 coins.</summary>
    public static (bool locked, bool video, bool coins, int price) DefaultLocks(int category, int item)
    {
        if (item < 3) return (false, false, false, 0);
        if ((item + category) % 3 == 0) return (true, true, false, 0);
        return (true, false, true, 100 * (1 + (item * 7 + category * 3) % 5));
    }

    /// <summary>Draws (or loads from the cache) every picture of a contest, reporting progress.</summary>
    public static IEnumerable<float> Prepare(string contest, IEnumerable<string> categories)
    {
        var job = GameArt.BeginPreload(ContestArt.All(contest, categories));
        while (true)
        {
            job.Apply();
            if (job.isDone) break;
            yield return job.progress;
        }
        yield return 1f;
    }
}

/// <summary>Lays out one contest scene for a mode: stage with both figures, wardrobe, panels, and binds them to the mode.</summary>
public sealed class ContestScene<TMode, TSel, TUi>
    where TMode : ContestMode<TMode, TSel, TUi>, new()
    where TSel : struct, Enum
    where TUi : ContestUI, new()
{
    private const float ItemSize = 236;
    private const float ItemGap = 14;
    // Everything the player presses stays above the bottom strip where the banner advert sits.
    private const float BannerTop = -810;
    private static readonly Vector2 ScrollerCentre = new(395, -10);
    private static readonly Vector2 ScrollerSize = new(276, 1300);

    private readonly ContestTheme _theme;
    private readonly string _contest;
    private readonly List<(string key, Func<StyleShowdown.Art.ArtImage> draw)> _used = new();
    private TMode _mode = null!;
    private TUi _ui = null!;
    private readonly Dictionary<string, Button> _categoryButtons = new();
    private readonly Dictionary<string, ScrollRect> _scrollers = new();
    private readonly List<KeyboardStage> _stages = new();

    private ContestScene(ContestTable<TMode, TSel, TUi> table, ContestTheme theme)
    {
        _theme = theme;
        _contest = table.Contest;
        _categories = table.Rows.Select(r => r.Name).ToArray();
    }

    private readonly string[] _categories;

    /// <summary>Builds the scene of the mode whose table is given.</summary>
    public static TMode Build(ContestTable<TMode, TSel, TUi> table, ContestTheme theme)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(theme);
        return new ContestScene<TMode, TSel, TUi>(table, theme).BuildAll();
    }

    private Sprite Art((string key, Func<StyleShowdown.Art.ArtImage> draw) art)
    {
        _used.Add(art);
        return ContestArt.Sprite(art);
    }

    private Sprite Piece(string name) => Art(ContestArt.Piece(name));

    private TMode BuildAll()
    {
        // Drawn in parallel up front when the scene was loaded without its preparation (cached pictures cost nothing).
        GameArt.Preload(ContestArt.All(_contest, _categories));

        var controller = new GameObject(_contest);
        _mode = controller.AddComponent<TMode>();
        _ui = _mode.uIElements;
        _mode.categoryNames = ContestScene.Label;
        controller.AddComponent<ArtReleaser>().prefix = ContestArt.Prefix(_contest);

        var stage = Ui.Root(_contest + "Stage", 0).transform;
        var hud = Ui.Root(_contest + "Hud", 1).transform;
        var modals = Ui.Root(_contest + "Panels", 2).transform;
        var top = Ui.Root(_contest + "Focus", 3).transform;

        BuildStage(stage);
        BuildHud(hud);
        BuildPanels(modals);
        BuildSounds(controller.transform);
        BuildKeyboard(controller, top);
        // the demo may start here when the game was launched straight into a contest
        Demo.DemoDirector.StartIfEnabled();
        return _mode;
    }

    // ------------------------------------------------------------------ stage

    private void BuildStage(Transform root)
    {
        // the scene opens on background 0, listed last so that the first change shows a new one
        var backgrounds = Enumerable.Range(0, ContestArt.BackgroundCount).Select(v => (Sprite?)Art(ContestArt.Background(_contest, v))).ToArray();
        _mode.BackGround = [.. backgrounds.Skip(1), backgrounds[0]];
        _ui.BGimage = Ui.Image(root, "Background", backgrounds[0], 0, 0, Projection.CanvasWidth, Projection.CanvasHeight);

        _mode.playerAvatars = Enumerable.Range(0, ContestArt.PlayerAvatars).Select(i => (Sprite?)Art(ContestArt.PlayerPortrait(_contest, i))).ToArray();
        _mode.opponentAvatars = Enumerable.Range(0, ContestArt.OpponentAvatars).Select(i => (Sprite?)Art(ContestArt.OpponentPortrait(_contest, i))).ToArray();

        var playerHolder = Ui.Node(root, "PlayerHolder", 0, 0, 10, 10);
        var player = Figure(playerHolder.transform, "PlayerCharacter", true, out var playerBody);
        player.transform.localPosition = ContestConstants.FullFigure;
        _ui.PlayerCharacter = player;

        var opponentHolder = Ui.Node(root, "OpponentHolder", 0, 0, 10, 10);
        var opponent = Figure(opponentHolder.transform, "OpponentCharacter", false, out var opponentBody);
        opponent.transform.localPosition = ContestConstants.JudgedOpponent;
        _ui.OpponentCharacter = opponent;
        opponentHolder.SetActive(false);

        _ui.characterParent = Ui.Node(root, "Front", 0, 0, 10, 10);

        var bodies = ContestArt.Tones().ToDictionary(t => t, t => Art(ContestArt.Body(_contest, t)));
        playerBody.sprite = bodies[ContestArt.PlayerTone(0)];
        opponentBody.sprite = bodies[ContestArt.OpponentTone(1)];
        _bodyTones = (playerBody, opponentBody, bodies);
    }

    private (Image player, Image opponent, Dictionary<int, Sprite> bodies) _bodyTones;

    private GameObject Figure(Transform parent, string name, bool player, out Image body)
    {
        var figure = Ui.Node(parent, name, 0, 0, 10, 10);
        var slot = ContestArt.Slot("Body");
        body = Ui.Image(figure.transform, "Body", null, slot.CentreX, slot.CentreY, slot.Width, slot.Height);
        var rows = _mode.Table.Rows;
        foreach (var layer in ContestArt.LayerOrder)
        {
            var row = rows.FirstOrDefault(r => r.Name == layer);
            if (row is null) continue;
            var s = ContestArt.Slot(layer);
            var img = Ui.Image(figure.transform, (player ? "Player" : "Opponent") + layer, null, s.CentreX, s.CentreY, s.Width, s.Height);
            img.sprite = Art(ContestArt.Item(_contest, layer, 0));
            var wornAtStart = player && row.RankPreset;
            img.gameObject.SetActive(wornAtStart);
            if (player) row.PlayerImage(_ui) = img;
            else row.OpponentImage(_ui) = img;
        }
        return figure;
    }

    // ------------------------------------------------------------------ HUD

    private void BuildHud(Transform root)
    {
        Ui.IconButton(root, "BackButton", "Back", -455, 860, 130, _mode.Back);
        Ui.Button(root, "BackgroundButton", "Scene", -305, 860, 150, 100, _mode.BackgroundFun, Skin.Sprite(Skin.ButtonSecondary), fontSize: 38);
        Ui.Label(root, _theme.Title, 8, 860, 450, 110, 52, FontFace.Display, Color.white, outline: _theme.Accent);

        var coinSlot = Ui.Image(root, "CoinSlot", Piece("coin-badge"), 375, 862, 260, 92);
        _ui.totalCoins = Ui.Label(coinSlot.transform, "0", 22, 2, 170, 70, 44, FontFace.Display, Color.white, TextAnchor.MiddleCenter);
        _ui.coinSlot = coinSlot.gameObject;
        coinSlot.gameObject.SetActive(false);

        var video = Ui.Button(root, "FreeCoinsButton", "+2000", 385, 752, 240, 92, _mode.GetRewardedCoins, Skin.Sprite(Skin.ButtonGold), fontSize: 40);
        Ui.Image(video.transform, "Video", Piece("video"), -92, 0, 70, 70);
        video.GetComponentInChildren<Text>()!.transform.localPosition = new Vector3(26, 4, 0);
        _ui.videoSlot = video.gameObject;
        video.gameObject.SetActive(false);

        var wardrobe = Ui.Node(root, "AllScrollers");
        var group = wardrobe.AddComponent<CanvasGroup>();
        group.alpha = 0;
        group.blocksRaycasts = false;
        _ui.AllScrollers = wardrobe;
        BuildWardrobe(wardrobe.transform);
        WardrobeToolsRow.Build(wardrobe.transform, _mode);

        var done = Ui.Button(wardrobe.transform, "PreviewButton", "Done", ScrollerCentre.X, BannerTop + 62, 260, 104, _mode.Preview, Skin.Sprite(Skin.ButtonConfirm), fontSize: 50);
        _ui.previewBtn = done.gameObject;
        _doneButton = done;

        var curtain = new GameObject("WardrobeCurtain").AddComponent<CatalogueCurtain>();
        var mode = _mode;
        curtain.ready = () => mode.CatalogueReady;
        curtain.wardrobe = wardrobe;
        curtain.hideAfter = _scrollers.Where(s => s.Key != "Dress").Select(s => s.Value.gameObject).ToArray();

        BuildPreview(root);
        BuildVs(root);
        BuildJudges(root);

        var confetti = Ui.Node(root, "FinalParticles");
        var shower = confetti.AddComponent<ConfettiShower>();
        shower.pieces = Enumerable.Range(0, 6).Select(i => Piece("confetti" + i)).ToArray();
        confetti.SetActive(false);
        _mode.finalParticles = confetti;
    }

    private Button? _doneButton;

    private void BuildWardrobe(Transform wardrobe)
    {
        var rows = _mode.Table.Rows;
        var column = rows.OrderBy(r => r.Button).ToArray();
        var span = 655 - BannerTop - 10;
        var step = span / column.Length;
        var size = Math.Min(156f, step - 8);
        var highlight = wardrobe.gameObject.AddComponent<CategoryHighlight>();
        var mode = _mode;
        highlight.open = () => mode.selectedItem.ToString();
        for (var k = 0; k < column.Length; k++)
        {
            var row = column[k];
            var plain = Art(ContestArt.CategoryButton(row.Name, false));
            var lit = Art(ContestArt.CategoryButton(row.Name, true));
            var y = 655 - step / 2 - k * step;
            var button = row.Button;
            var b = Ui.Button(wardrobe, "Category_" + row.Name, "", -455, y, size, size, () => mode.SelectCategory(button), plain);
            b.GetComponent<Image>()!.type = ImageType.Simple;
            Ui.Label(b.transform, ContestScene.Label(row.Name), 0, -size * 0.36f, size + 30, 34, size > 130 ? 26 : 22, FontFace.Display, Color.white, outline: Palette.Ink);
            highlight.buttons.Add((row.Name, b.GetComponent<Image>()!, plain, lit));
            _categoryButtons[row.Name] = b;
        }

        Ui.Image(wardrobe, "ShelfBack", Skin.Sprite(Skin.PanelPink), ScrollerCentre.X, ScrollerCentre.Y, ScrollerSize.X + 24, ScrollerSize.Y + 24, new Color(1, 1, 1, 0.92f));
        var frame = Piece("frame");
        var video = Piece("video");
        var coinBadge = Piece("coin-badge");
        var lockIcon = Piece("lock");
        var check = Piece("check");
        for (var c = 0; c < rows.Count; c++)
        {
            var row = rows[c];
            var scroll = Ui.Scroller(wardrobe, row.Name + "Scroller", ScrollerCentre.X, ScrollerCentre.Y, ScrollerSize.X, ScrollerSize.Y, false, out var content);
            // a reopened category starts at its first items again
            content.gameObject.AddComponent<Effects.ScrollerManager>();
            var sprites = new Sprite?[ContestArt.Items];
            for (var i = 0; i < ContestArt.Items; i++)
            {
                var picture = Art(ContestArt.Item(_contest, row.Name, i));
                sprites[i] = picture;
                var itemButton = Ui.Button(content, row.Name + "Item" + i, "", 0, 0, ItemSize, ItemSize, null, frame);
                itemButton.GetComponent<Image>()!.type = ImageType.Simple;
                var info = itemButton.gameObject.AddComponent<ItemInfo>();
                info.itemBtn = itemButton;
                var icon = Ui.Image(itemButton.transform, "Icon", null, 0, 4, ItemSize - 46, ItemSize - 46);
                icon.preserveAspect = true;
                info.itemIcon = icon;

                var videoOverlay = Ui.Node(itemButton.transform, "VideoBadge", 0, 0, ItemSize, ItemSize);
                Ui.Image(videoOverlay.transform, "Lock", lockIcon, -78, 78, 56, 56);
                Ui.Image(videoOverlay.transform, "Video", video, 72, -72, 84, 84);
                videoOverlay.SetActive(false);
                info.videoBtn = videoOverlay;

                var coinOverlay = Ui.Node(itemButton.transform, "CoinBadge", 0, 0, ItemSize, ItemSize);
                Ui.Image(coinOverlay.transform, "Lock", lockIcon, -78, 78, 56, 56);
                var badge = Ui.Image(coinOverlay.transform, "Price", coinBadge, 8, -88, 196, 68);
                info.unlockCoins = Ui.Label(badge.transform, "", 18, 2, 130, 56, 36, FontFace.Display, Color.white);
                coinOverlay.SetActive(false);
                info.coinSlot = coinOverlay;

                var (locked, byVideo, byCoins, price) = _theme.Locks(c, i);
                info.isLocked = locked;
                info.videoUnlock = byVideo;
                info.coinsUnlock = byCoins;
                info.requiredCoins = Math.Clamp(price, 0, ItemInfo.MaxCoins);

                var mark = Ui.Image(itemButton.transform, "Worn", check, 78, 78, 58, 58);
                mark.gameObject.SetActive(false);
                var worn = itemButton.gameObject.AddComponent<WornMark>();
                worn.layer = row.PlayerImage(_ui);
                worn.picture = picture;
                worn.mark = mark.gameObject;
            }
            Ui.LayoutItems(scroll, ItemSize, ItemGap);
            row.Sprites(_mode) = sprites;
            row.Scroller(_ui) = scroll.gameObject;
            _scrollers[row.Name] = scroll;
        }
    }

    private void BuildPreview(Transform root)
    {
        var panel = Ui.Node(root, "PreviewPanel");
        Ui.Label(panel.transform, "Looking fabulous!", 0, 735, 700, 90, 60, FontFace.Display, Color.white, outline: _theme.Accent);
        var restyle = Ui.IconButton(panel.transform, "RestyleButton", "Restyle", 420, 260, 150, _mode.Restyle);
        Ui.Label(restyle.transform, "Restyle", 0, -100, 220, 50, 34, FontFace.Display, Color.white, outline: Palette.Ink);
        var camera = Ui.IconButton(panel.transform, "CameraButton", "Camera", 420, 20, 150, _mode.TakeScreenShot);
        Ui.Label(camera.transform, "Photo", 0, -100, 220, 50, 34, FontFace.Display, Color.white, outline: Palette.Ink);
        var mode = _mode;
        var submit = Ui.Button(panel.transform, "SubmitButton", "Submit", 355, BannerTop + 72, 320, 124, null, Skin.Sprite(Skin.ButtonConfirm), fontSize: 56);
        submit.onClick.AddListener(() =>
        {
            panel.SetActive(false);
            mode.Submit();
        });
        panel.SetActive(false);
        _ui.previewPanel = panel;
        _stages.Add(new KeyboardStage { root = panel, buttons = [restyle, camera, submit] });
    }

    private void BuildVs(Transform root)
    {
        var vs = Ui.Image(root, "VSPanel", null, 0, 0, Projection.CanvasWidth, Projection.CanvasHeight, Palette.Dim, catchesPointer: true);
        var ring = Piece("ring");
        var playerBox = Ui.Image(vs.transform, "PlayerPortraitFrame", Skin.Sprite(Skin.Panel), -260, 180, 400, 400);
        _ui.playerAvatar_2 = Ui.Image(playerBox.transform, "PlayerAvatar", _mode.playerAvatars[0], 0, 0, 340, 340);
        _ui.playerID = Ui.Label(vs.transform, "You", -260, -80, 400, 90, 64, FontFace.Display, Color.white, outline: Palette.Primary);
        var rivalBox = Ui.Image(vs.transform, "RivalPortraitFrame", Skin.Sprite(Skin.PanelPink), 260, 180, 400, 400);
        _ui.opponentAvatar_2 = Ui.Image(rivalBox.transform, "RivalAvatar", ring, 0, 0, 340, 340);
        _ui.opponentID = Ui.Label(vs.transform, "Rival", 260, -80, 400, 90, 64, FontFace.Display, Color.white, outline: Palette.Secondary);
        var tag = vs.gameObject.AddComponent<NameTag>();
        tag.portrait = _ui.opponentAvatar_2;
        tag.label = _ui.opponentID;
        for (var i = 0; i < _mode.opponentAvatars.Length && i < _theme.Rivals.Length; i++) tag.names[_mode.opponentAvatars[i]!] = _theme.Rivals[i];
        Ui.Image(vs.transform, "VsEmblem", Piece("vs"), 0, 180, 300, 300);
        Ui.Label(vs.transform, "Get ready to style!", 0, -260, 900, 100, 62, FontFace.Display, Color.white, outline: _theme.Accent);
        vs.gameObject.SetActive(false);
        _ui.VSPanel = vs.gameObject;
    }

    private void BuildJudges(Transform root)
    {
        var layer = Ui.Node(root, "JudgesLayer");
        var frame = Ui.Node(layer.transform, "JudgesFrame", 0, -610, 1000, 620);
        var panel = Ui.Image(frame.transform, "JudgesPanel", Piece("judges"), 0, 0, 1000, 620);
        _ui.judgesPanel = panel.gameObject;
        var spot = Ui.Image(panel.transform, "Spotlight", Piece("sparkle"), -333, 40, 260, 260, new Color(1, 1, 1, 0.85f));
        spot.gameObject.SetActive(false);

        Ui.Image(layer.transform, "CaptionBack", Skin.Sprite(Skin.ButtonSecondary), 0, -222, 760, 128, new Color(1, 1, 1, 0.92f));
        var title = Ui.Label(layer.transform, "", 0, -200, 740, 70, 56, FontFace.Display, Color.white, outline: Palette.Ink);
        var detail = Ui.Label(layer.transform, "", 0, -252, 740, 46, 34, FontFace.Body, Color.white);
        var caption = layer.AddComponent<JudgesCaption>();
        var mode = _mode;
        caption.stage = () => mode.JudgingStage;
        caption.title = title;
        caption.detail = detail;
        var j = _mode.Table.Judged;
        caption.titles = ["Round 1: Outfit", "Round 2: Makeup", "Round 3: Jewellery"];
        caption.details =
        [
            $"{ContestScene.Label(j.Dress.ToString())}, {ContestScene.Label(j.Shoes.ToString()).ToLowerInvariant()} and {ContestScene.Label(j.Accent.ToString()).ToLowerInvariant()}",
            "Hair, eyes and lips",
            $"{ContestScene.Label(j.Neck.ToString())} and earrings",
        ];
        JudgesNotesPanel.Build(layer.transform, () => mode.JudgingStage, () => mode.RoundNotes);
        caption.spotlight = spot.transform;
        caption.judges = [new Vector3(-333, 40, 0), new Vector3(0, 40, 0), new Vector3(333, 40, 0)];

        var three = _mode.Table.AvatarImages == 3;
        (_ui.PlayerAvtar3, _ui.playerPoints, _ui.playerScore, _ui.playerStars) =
            Board(layer.transform, -270, "board-player", three ? _mode.playerAvatars[0] : Piece("heart"));
        (_ui.OpponentAvtar3, _ui.opponentPoints, _ui.opponentScore, _ui.opponentStars) =
            Board(layer.transform, 270, "board-rival", three ? Piece("ring") : Piece("sparkle"));
        layer.SetActive(false);
    }

    private (Image avatar, Text points, Text score, GameObject?[] stars) Board(Transform parent, float x, string art, Sprite? avatar)
    {
        var board = Ui.Image(parent, art, Piece(art), x, 690, 400, 210);
        var portrait = Ui.Image(board.transform, "Avatar", avatar, -150, 40, 150, 150);
        var score = Ui.Label(board.transform, "Score : 0", 30, -8, 290, 80, 46, FontFace.Display, Color.white);
        var points = Ui.Label(board.transform, "", 0, -232, 300, 90, 76, FontFace.Display, Palette.Gold, outline: Palette.Ink);
        var off = Piece("star-off");
        var on = Piece("star-on");
        var stars = new GameObject?[3];
        for (var i = 0; i < 3; i++)
        {
            Ui.Image(board.transform, "StarSlot" + i, off, -80 + i * 80, -148, 76, 76);
            var star = Ui.Image(board.transform, "Star" + i, on, -80 + i * 80, -148, 76, 76);
            star.gameObject.SetActive(false);
            stars[i] = star.gameObject;
        }
        return (portrait, points, score, stars);
    }

    // ------------------------------------------------------------------ panels

    private void BuildPanels(Transform root)
    {
        BuildAvatarChoice(root);
        BuildStartPanel(root);

        _ui.notReadyPanel = Notice(root, "NotReadyPanel", "Not ready yet!", "Wear at least 10 items before you show your look.");
        var notEnough = Notice(root, "NotEnoughPanel", "Not enough coins", "Win contests for coins, or watch a video for 2000 more.");
        var mode = _mode;
        var free = Ui.Button(notEnough.transform.GetChild(0), "GetCoinsButton", "+2000", -150, -170, 320, 110, null, Skin.Sprite(Skin.ButtonGold), fontSize: 44);
        Ui.Image(free.transform, "Video", Piece("video"), -118, 0, 70, 70);
        free.onClick.AddListener(() =>
        {
            notEnough.SetActive(false);
            mode.GetRewardedCoins();
        });
        var ok = notEnough.transform.GetChild(0).Find("NotEnoughPanelOk")!;
        ok.localPosition = new Vector3(180, -170, 0);
        _stages.Insert(0, new KeyboardStage { root = notEnough, buttons = [free, ok.GetComponent<Button>()!], escape = ok.GetComponent<Button>() });
        _ui.notEnoughPanel = notEnough;
        _ui.notAvailablePanel = Notice(root, "NotAvailablePanel", "No video right now", "There is no video to watch at the moment. Try again soon!");

        var ad = Ui.Modal(root, "AdNoticePanel", 760, 360, out var adBox);
        Ui.Label(adBox.transform, "Advert coming up...", 0, 60, 700, 100, 58, FontFace.Display, Palette.Ink);
        Ui.Image(adBox.transform, "Ring", Piece("ring"), 0, -80, 130, 130);
        _ui.AD_Panel = ad;

        BuildScreenShot(root);
        BuildResult(root);

        var loading = Ui.Modal(root, "LoadingPanel", 900, 420, out var box);
        Ui.Label(box.transform, "Back to the contests...", 0, 90, 820, 110, 58, FontFace.Display, Palette.Ink);
        _ui.fillbar = Ui.FillBar(box.transform, "LoadingBar", 0, -60, 760, 70);
        _ui.loadingPanel = loading;
        _ui.uiPanel = root.gameObject;
    }

    private GameObject Notice(Transform root, string name, string title, string text)
    {
        var modal = Ui.Modal(root, name, 860, 560, out var box);
        Ui.Label(box.transform, title, 0, 170, 800, 100, 66, FontFace.Display, _theme.Accent);
        var body = Ui.Label(box.transform, text, 0, 20, 740, 180, 42, FontFace.Body, Palette.Ink);
        body.wrap = true;
        var ok = Ui.Button(box.transform, name + "Ok", "OK", 0, -170, 300, 110, () => modal.SetActive(false), Skin.Sprite(Skin.ButtonPrimary));
        _stages.Insert(0, new KeyboardStage { root = modal, buttons = [ok], escape = ok });
        return modal;
    }

    private void BuildAvatarChoice(Transform root)
    {
        var layer = Ui.Image(root, "AvatarLayer", null, 0, 0, Projection.CanvasWidth, Projection.CanvasHeight, Palette.Dim, catchesPointer: true);
        var frame = Ui.Node(layer.transform, "AvatarFrame", 0, 0, 960, 1300);
        var panel = Ui.Panel(frame.transform, "AvatarPanel", 0, 0, 960, 1300);
        _ui.avatarPanel = panel.gameObject;
        Ui.Label(panel.transform, _theme.Title, 0, 560, 880, 100, 72, FontFace.Display, _theme.Accent);
        Ui.Label(panel.transform, "Choose your model", 0, 470, 880, 80, 50, FontFace.Body, Palette.Ink);
        var previewBack = Ui.Image(panel.transform, "ChosenFrame", Skin.Sprite(Skin.PanelPink), 0, 170, 470, 470);
        _ui.playerAvatar_1 = Ui.Image(previewBack.transform, "ChosenAvatar", _mode.playerAvatars[0], 0, 0, 420, 420);

        var mode = _mode;
        var buttons = new List<Button>();
        var n = _mode.playerAvatars.Length;
        for (var i = 0; i < n; i++)
        {
            var index = i;
            var x = (i - (n - 1) / 2f) * 215;
            var b = Ui.Button(panel.transform, "Avatar_" + i, "", x, -200, 196, 196, () => mode.AvtarSelection(index), Skin.Sprite(Skin.Panel));
            Ui.Image(b.transform, "Portrait", _mode.playerAvatars[i], 0, 0, 170, 170);
            buttons.Add(b);
        }
        var confirm = Ui.Button(panel.transform, "ConfirmAvatar", "Let's go!", 0, -460, 520, 140, null, Skin.Sprite(Skin.ButtonConfirm), fontSize: 62);
        confirm.onClick.AddListener(() =>
        {
            confirm.interactable = false;
            mode.AvatarSelected();
        });
        buttons.Add(confirm);
        _stages.Add(new KeyboardStage { root = layer.gameObject, buttons = [.. buttons] });

        var (playerBody, opponentBody, bodies) = _bodyTones;
        var bySprite = new Dictionary<Sprite, Sprite>();
        for (var i = 0; i < _mode.playerAvatars.Length; i++) bySprite[_mode.playerAvatars[i]!] = bodies[ContestArt.PlayerTone(i)];
        var playerTone = playerBody.gameObject.AddComponent<BodyTone>();
        playerTone.portrait = _ui.playerAvatar_1;
        playerTone.body = playerBody;
        playerTone.bodies = bySprite;
        var rivalBodies = new Dictionary<Sprite, Sprite>();
        for (var i = 0; i < _mode.opponentAvatars.Length; i++) rivalBodies[_mode.opponentAvatars[i]!] = bodies[ContestArt.OpponentTone(i)];
        _rivalBodies = (opponentBody, rivalBodies);
    }

    private (Image body, Dictionary<Sprite, Sprite> bodies) _rivalBodies;

    private void BuildStartPanel(Transform root)
    {
        var modal = Ui.Modal(root, "StartPanel", 940, 980, out var box);
        Ui.Label(box.transform, "Your rival", 0, 390, 860, 90, 64, FontFace.Display, _theme.Accent);
        var caption = Ui.Label(box.transform, "Finding your rival...", 0, 300, 860, 70, 46, FontFace.Body, Palette.Ink);
        var you = Ui.Image(box.transform, "You", _mode.playerAvatars[0], -250, 20, 320, 320);
        var mirror = you.gameObject.AddComponent<SpriteMirror>();
        mirror.source = _ui.playerAvatar_1;
        mirror.target = you;
        Ui.Image(box.transform, "Vs", Piece("vs"), 0, 20, 200, 200);
        _ui.opponentAvatar_1 = Ui.Image(box.transform, "Rival", Piece("ring"), 250, 20, 320, 320);
        var (body, bodies) = _rivalBodies;
        var tone = body.gameObject.AddComponent<BodyTone>();
        tone.portrait = _ui.opponentAvatar_1;
        tone.body = body;
        tone.bodies = bodies;

        var mode = _mode;
        var start = Ui.Button(box.transform, "StartButton", "Start", 0, -330, 460, 140, null, Skin.Sprite(Skin.ButtonConfirm), fontSize: 64);
        start.onClick.AddListener(() =>
        {
            modal.SetActive(false);
            mode.StartPlaying();
        });
        var gate = modal.AddComponent<StartGate>();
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
        var notice = Ui.Label(modal.transform, "", 0, -400, 940, 110, 36, FontFace.Body, Color.white, outline: Palette.Ink);
        notice.wrap = true;
        _ui.pictureNotice = notice;
        var download = Ui.IconButton(modal.transform, "DownloadButton", "Download", -130, -560, 160, _mode.DownloadImage);
        var close = Ui.IconButton(modal.transform, "CloseShotButton", "Close", 130, -560, 160, _mode.PictureSaved);
        Ui.Label(modal.transform, "Save", -130, -670, 240, 60, 38, FontFace.Display, Color.white, outline: Palette.Ink);
        modal.gameObject.SetActive(false);
        _ui.SS_Panel = modal.gameObject;
        _stages.Insert(0, new KeyboardStage { root = modal.gameObject, buttons = [download, close] });
    }

    private void BuildResult(Transform root)
    {
        var modal = Ui.Image(root, "LevelComplete", null, 0, 0, Projection.CanvasWidth, Projection.CanvasHeight, new Color(0.1f, 0.02f, 0.12f, 0.45f), catchesPointer: true);
        Ui.Image(modal.transform, "ResultPanel", Piece("result"), 0, -40, 900, 1100);
        var win = Ui.Image(modal.transform, "WinHeader", Piece("win"), 0, 640, 860, 260);
        var lose = Ui.Image(modal.transform, "LoseHeader", Piece("lose"), 0, 640, 860, 260);
        var trophy = Ui.Image(modal.transform, "Trophy", Piece("trophy"), 0, 88, 210, 210);
        var line = Ui.Label(modal.transform, "", 0, -32, 800, 80, 54, FontFace.Display, Palette.Ink);
        var stars = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            Ui.Image(modal.transform, "StarSlot" + i, Piece("star-off"), -115 + i * 115, -122, 96, 96);
            stars[i] = Ui.Image(modal.transform, "Star" + i, Piece("star-on"), -115 + i * 115, -122, 96, 96).gameObject;
        }
        Ui.Image(modal.transform, "CoinIcon", Piece("coin"), -90, -228, 80, 80);
        _ui.rewardCoins = Ui.Label(modal.transform, "0", 50, -228, 240, 90, 64, FontFace.Display, Palette.Gold, TextAnchor.MiddleLeft, Palette.Ink);
        var mode = _mode;
        var doubleIt = Ui.Button(modal.transform, "DoubleButton", "Double it!", 0, -340, 480, 120, mode.GetDoubleRewarded, Skin.Sprite(Skin.ButtonGold), fontSize: 50);
        Ui.Image(doubleIt.transform, "Video", Piece("video"), -185, 0, 76, 76);
        doubleIt.GetComponentInChildren<Text>()!.transform.localPosition = new Vector3(30, 4, 0);
        var home = Ui.IconButton(modal.transform, "HomeButton", "Home", -300, -480, 130, mode.Back);
        var next = Ui.Button(modal.transform, "NextButton", "Next", 90, -480, 420, 124, mode.Next, Skin.Sprite(Skin.ButtonConfirm), fontSize: 58);
        Effects.ScalePingPong.Pulse(next.gameObject);
        JudgesNotesPanel.BuildSummary(modal.transform, () => mode.RoundNotes);
        var board = modal.gameObject.AddComponent<ResultBoard>();
        board.won = () => mode.PlayerWon;
        board.scores = () => (mode.playerScore, mode.opponentScore);
        board.stars = () => mode.playerStarCount;
        board.winHeader = win.gameObject;
        board.loseHeader = lose.gameObject;
        board.trophy = trophy.gameObject;
        board.scoreLine = line;
        board.starIcons = stars;
        _ui.winHeader = win.gameObject;
        _ui.loseHeader = lose.gameObject;
        _ui.trophyPanel = trophy.gameObject;
        _ui.nextbtn = next.gameObject;
        modal.gameObject.SetActive(false);
        _ui.levelComplete = modal.gameObject;
        _stages.Insert(0, new KeyboardStage { root = modal.gameObject, buttons = [doubleIt, next, home] });
    }

    private void BuildSounds(Transform root)
    {
        _mode.categorySelectSfx = Ui.Sound(root, "CategorySfx", "category");
        _mode.itemSelectSfx = Ui.Sound(root, "ItemSfx", "item");
        _mode.purchaseSfx = Ui.Sound(root, "PurchaseSfx", "purchase");
        _mode.opponentSfx = Ui.Sound(root, "OpponentSfx", "opponent", loop: true);
    }

    private void BuildKeyboard(GameObject controller, Transform top)
    {
        var keys = controller.AddComponent<ContestKeyboard>();
        // modals come first in the list: the topmost live panel takes the keys
        keys.stages = _stages;
        keys.wardrobe = _ui.AllScrollers;
        var rows = _mode.Table.Rows.OrderBy(r => r.Button).ToArray();
        keys.categories = rows.Select(r => _categoryButtons[r.Name]).ToArray();
        var mode = _mode;
        keys.openCategory = () => Array.FindIndex(rows, r => EqualityComparer<TSel>.Default.Equals(r.Item, mode.selectedItem));
        keys.items = () => mode.Table.Find(mode.selectedItem) is { } row
            ? row.List(mode).Select(i => i.itemBtn).Where(b => b is not null).Select(b => b!).ToArray()
            : [];
        keys.scroller = () => mode.Table.Find(mode.selectedItem) is { } row && _scrollers.TryGetValue(row.Name, out var s) ? s : null;
        keys.done = _doneButton;
        var ring = Ui.Image(top, "FocusRing", Piece("frame-on"), 0, 0, 100, 100, new Color(1, 1, 1, 0.9f));
        ring.enabled = false;
        keys.ring = ring.gameObject.AddComponent<RectTransformRing>();
    }
}
