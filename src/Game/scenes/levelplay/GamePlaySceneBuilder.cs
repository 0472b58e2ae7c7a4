using StyleShowdown.Game.Analytics;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Effects;
using StyleShowdown.Game.LevelPlay;
using StyleShowdown.Game.Scenes.Kit;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Scenes.LevelPlay;

/// <summary>
/// The runway: six timed levels of "runway rush" on a three-lane catwalk, with the HUD, the on-screen controls,
/// the instruction, pause and result panels, and the loading panel.
/// </summary>
public sealed class GamePlaySceneBuilder : ISceneBuilder
{
    /// <summary>One level's tuning (scene data).</summary>
    public sealed record LevelData(
        int Seconds, float Speed, float ObstacleInterval, float DoubleWave, float PickupInterval,
        int Pieces, int Style, int WinReward, int LoseReward, int PerStyle, int PerPiece, int TimeReward);

    /// <summary>The levels, easiest first.</summary>
    public static readonly LevelData[] Levels =
    {
        new(60, 420f, 1.7f, 0.00f, 2.3f, 3, 0, 100, 10, 2, 15, 50),
        new(60, 480f, 1.5f, 0.15f, 2.0f, 5, 0, 150, 15, 2, 15, 60),
        new(65, 540f, 1.35f, 0.25f, 2.0f, 6, 12, 200, 20, 3, 20, 80),
        new(70, 610f, 1.2f, 0.35f, 2.0f, 8, 20, 250, 25, 3, 20, 100),
        new(75, 690f, 1.05f, 0.45f, 2.1f, 9, 30, 300, 30, 4, 25, 120),
        new(80, 780f, 0.9f, 0.55f, 2.2f, 11, 45, 400, 40, 5, 30, 150),
    };

    /// <summary>Vertical place of the character's feet line on the track.</summary>
    public const float PlayerY = -505f;

    /// <summary>Size of the character card.</summary>
    public static readonly Vector2 ModelSize = new(190, 428);

    private static readonly string[] SoundNames = { "click", "win", "lose", "countdown", "pickup", "coin", "star", "hit", "whoosh", "music_runway" };

    /// <inheritdoc />
    public string Name => nameof(Menus.Scenes.MyGamePlay);

    private static int LevelIndex => Math.Clamp(GameManager.Instance.selectedLevel, 0, Levels.Length - 1);

    private static int CharacterCount => Math.Max(RunwaySprites.Characters, GameManager.Instance.selectedPlayer + 1);

    private static int WornLook => Math.Clamp(GameManager.Instance.selectedTexture, 0, RunwaySprites.Characters - 1);

    /// <inheritdoc />
    public IEnumerable<float> Prepare()
    {
        var sounds = GameSounds.Preload(SoundNames);
        var art = GameArt.BeginPreload(RunwaySprites.For(TrackLook(LevelIndex), WornLook).Select(a => (a.Key, a.Draw)));
        while (!art.isDone || !sounds.IsCompleted)
        {
            art.Apply();
            yield return 0.9f * art.progress + (sounds.IsCompleted ? 0.1f : 0f);
        }
        art.Apply();
        yield return 1f;
    }

    private static int TrackLook(int level) => level % RunwaySprites.TrackLooks;

    /// <inheritdoc />
    public void Build()
    {
        var root = Ui.Root("GamePlayCanvas").transform;
        Ui.Image(root, "Backdrop", null, 0, 0, 1080, 1920, Color.FromHex("#2A0E3A"));
        new GameObject("Analytics").AddComponent<AnalyticsInitializer>();

        var controllerObject = new GameObject("GameController");
        var controller = controllerObject.AddComponent<Zeph_GameController>();
        controller.PreviousScene = Menus.Scenes.MyMainMenu;
        controller.NextScene = Menus.Scenes.MyGamePlay;
        controller.GameWinDelay = 1.5f;
        controller.GameLooseDelay = 1.2f;

        var sounds = BuildSounds(root, controller);
        var stage = Ui.Node(root, "Stage").transform;
        var levelsHolder = Ui.Node(stage, "Levels").transform;
        var playersHolder = Ui.Node(stage, "Players").transform;
        var celebration = BuildCelebration(stage);

        var cameraObject = Ui.Node(root, "RunwayCamera", 0, 0, 1, 1);
        var runCamera = Ui.Node(cameraObject.transform, "Camera", 0, 0, 1, 1).AddComponent<RunwayCamera>();
        runCamera.shakeTarget = stage;
        runCamera.enabled = false;
        cameraObject.SetActive(false);

        var controls = BuildControls(root);
        var hud = BuildHud(root, controller);
        var tutorial = BuildTutorial(root);

        controller.gameplay_Level_Props = new Gameplay_Level_Props[Levels.Length];
        var runs = new RunwayRush[Levels.Length];
        for (var i = 0; i < Levels.Length; i++)
        {
            (controller.gameplay_Level_Props[i], runs[i]) = BuildLevel(levelsHolder, i, controller, runCamera, sounds);
            runs[i].objectivesText = hud.objectives;
            runs[i].styleText = controller.gameplay_UI.totalKills;
            runs[i].goalText = hud.goal;
            runs[i].hearts = hud.hearts;
            runs[i].tutorial = tutorial;
            runs[i].offerTutorial = i == 0;
            runs[i].celebration = celebration;
        }

        controller.playerProps = new Gameplay_PlayerProps[CharacterCount];
        for (var i = 0; i < controller.playerProps.Length; i++)
        {
            controller.playerProps[i] = BuildPlayer(playersHolder, i, controls.gameObject, cameraObject);
        }

        var panels = BuildPanels(root, controller, controls, sounds.click);
        foreach (var r in runs)
        {
            r.failCoinsText = controller.gameplay_UI.levelFailedCoins;
            r.failTitle = panels.failTitle;
            r.resultStars = panels.stars;
        }

        var keys = controllerObject.AddComponent<RunwayKeys>();
        keys.controller = controller;
        keys.confirmButtons = new Button?[] { panels.start, panels.next, panels.again, panels.retryFailed, panels.resume };
        keys.pauseButton = hud.pause;
        keys.resumeButton = panels.resume;
    }

    private sealed record SoundSet(AudioSource? click, AudioSource? pickup, AudioSource? coin, AudioSource? star, AudioSource? hit, AudioSource? jump);

    private static SoundSet BuildSounds(Transform root, Zeph_GameController controller)
    {
        var holder = Ui.Node(root, "Sounds", 0, 0, 1, 1).transform;
        var music = Sound(holder, "BgMusic", "music_runway", loop: true);
        if (music is not null)
        {
            music.playOnAwake = true;
            music.gameObject.AddComponent<Menus.BgMusicOverride>();
        }
        controller.soundProps.bgMusic = music;
        controller.soundProps.defaultBtnSFX = Sound(holder, "ButtonSfx", "click");
        controller.soundProps.winSFX = Sound(holder, "WinSfx", "win");
        controller.soundProps.loseSFX = Sound(holder, "LoseSfx", "lose");
        controller.soundProps.gameCompleteSFX = Sound(holder, "GameCompleteSfx", "win");
        controller.soundProps.countDownSFX = Sound(holder, "CountdownSfx", "countdown");
        if (controller.soundProps.countDownSFX is { } tick) tick.volume = 0.35f;
        return new SoundSet(controller.soundProps.defaultBtnSFX, Sound(holder, "PickupSfx", "pickup"), Sound(holder, "CoinSfx", "coin"),
            Sound(holder, "StarSfx", "star"), Sound(holder, "HitSfx", "hit"), Sound(holder, "JumpSfx", "whoosh"));
    }

    private static AudioSource? Sound(Transform parent, string name, string clip, bool loop = false)
    {
        var source = Ui.Sound(parent, name, clip, loop);
        if (source.clip is null)
        {
            try { source.clip = GameSounds.Clip(clip); }
            catch (ArgumentException e) { Debug.LogException(e, "runway sound " + clip); }
        }
        return source;
    }

    private static (Gameplay_Level_Props props, RunwayRush run) BuildLevel(Transform holder, int index, Zeph_GameController controller, RunwayCamera runCamera, SoundSet sounds)
    {
        var data = Levels[index];
        var level = Ui.Node(holder, $"Level_{index + 1}");
        // Only the level about to be played gets its pictures; the others are removed at set-up.
        var dressed = index == LevelIndex;
        var trackSprite = dressed ? RunwaySprites.Get(RunwaySprites.Track(TrackLook(index))) : null;
        var tiles = new Transform[2];
        for (var t = 0; t < tiles.Length; t++)
        {
            tiles[t] = Ui.Image(level.transform, "Track_" + t, trackSprite, 0, t * 1920f, 1080, 1924, trackSprite is null ? Color.FromHex("#FF7AB8") : null).transform;
        }
        var items = Ui.Node(level.transform, "Items").transform;

        var points = new List<Transform?>();
        foreach (var x in RunwayRush.LaneX) points.Add(Ui.Node(level.transform, "SpawnPoint", x, RunwayRush.SpawnY, 1, 1).transform);
        var playerSpawn = Ui.Node(level.transform, "PlayerSpawn", 0, PlayerY, 1, 1).transform;

        var templates = Ui.Node(level.transform, "Templates");
        var spawner = level.AddComponent<MyEnemySpawner>();
        spawner.spawnParent = items;
        spawner.spawnPoint = points;
        spawner.robotTemplates = new List<GameObject?>
        {
            Template(templates.transform, "Drone", RunwayItemKind.Drone, Dressed(dressed, RunwaySprites.Drone), 210, 210, 60),
        };
        spawner.vehicleTemplates = new List<GameObject?>
        {
            Template(templates.transform, "Scooter", RunwayItemKind.Scooter, Dressed(dressed, RunwaySprites.Scooter), 200, 200, 60),
        };
        spawner.animalTemplates = new List<GameObject?>
        {
            Template(templates.transform, "Puppy", RunwayItemKind.Pet, Dressed(dressed, RunwaySprites.Pet), 170, 170, 50),
        };

        var run = level.AddComponent<RunwayRush>();
        run.controller = controller;
        run.spawner = spawner;
        run.runCamera = runCamera;
        run.trackTiles = tiles;
        run.itemLayer = items;
        run.outfitTemplate = Template(templates.transform, "OutfitPiece", RunwayItemKind.OutfitPiece, Dressed(dressed, RunwaySprites.Piece(0)), 150, 150, 60);
        run.starTemplate = Template(templates.transform, "Star", RunwayItemKind.Star, Dressed(dressed, RunwaySprites.StarPickup), 130, 130, 50);
        run.coinTemplate = Template(templates.transform, "Coin", RunwayItemKind.Coin, Dressed(dressed, RunwaySprites.CoinPickup), 100, 100, 40);
        if (dressed)
        {
            run.outfitSprites = Enumerable.Range(0, RunwaySprites.Pieces).Select(p => (Sprite?)RunwaySprites.Get(RunwaySprites.Piece(p))).ToArray();
            var spin = run.starTemplate.transform.GetChild(0).gameObject.AddComponent<ObjectRotator>();
            spin.RotateAxis = Axis.Y;
            spin.RotarSpeed = 180f;
            var coinSpin = run.coinTemplate.transform.GetChild(0).gameObject.AddComponent<ObjectRotator>();
            coinSpin.RotateAxis = Axis.Y;
            coinSpin.RotarSpeed = 240f;
        }
        templates.SetActive(false);

        run.runSpeed = data.Speed;
        run.obstacleInterval = data.ObstacleInterval;
        run.doubleWaveChance = data.DoubleWave;
        run.pickupInterval = data.PickupInterval;
        run.pickupSFX = sounds.pickup;
        run.coinSFX = sounds.coin;
        run.starSFX = sounds.star;
        run.hitSFX = sounds.hit;
        run.jumpSFX = sounds.jump;
        level.SetActive(false);

        var props = new Gameplay_Level_Props
        {
            gameLevel = level,
            spawnPoint = playerSpawn,
            winReward = data.WinReward,
            loseReward = data.LoseReward,
            isKillingIncluded = true,
            targetsToKill = data.Style,
            perKillReward = data.PerStyle,
            isObjecttiveIncluded = true,
            totalObjectives = data.Pieces,
            perObjectiveReward = data.PerPiece,
            isTimeBased = true,
            timeInSeconds = data.Seconds,
            timeReward = data.TimeReward,
            failOnTimeUp = true,
            showInstruction = true,
            levelInstruction = Instruction(index, data),
        };
        return (props, run);
    }

    /// <summary>The words typed before a level.</summary>
    public static string Instruction(int index, LevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var goal = data.Pieces == 1 ? "1 outfit piece" : $"{data.Pieces} outfit pieces";
        var style = data.Style > 0 ? $" and earn {data.Style} style points" : "";
        var tip = index switch
        {
            0 => "Switch lanes with the arrow buttons and jump over pets and scooters. Drones fly too high to jump!",
            1 => "Stars and dodges give style points. Coins go straight to your purse.",
            2 => "The crowd wants style now: dodge close calls and grab the stars.",
            3 => "Scooters speed up the catwalk. Keep your eyes on the lanes ahead.",
            4 => "Faster, busier, brighter. Three bumps and the show is over.",
            _ => "The grand finale! Every piece counts, every second shines.",
        };
        return $"Collect {goal}{style} before the clock runs out. {tip}";
    }

    private static Sprite? Dressed(bool dressed, RunwaySprites.ArtRef art) => dressed ? RunwaySprites.Get(art) : null;

    private static GameObject Template(Transform parent, string name, RunwayItemKind kind, Sprite? sprite, float w, float h, float halfLength)
    {
        var go = Ui.Node(parent, name, 0, RunwayRush.SpawnY, w, h);
        var item = go.AddComponent<RunwayItem>();
        item.kind = kind;
        item.halfLength = halfLength;
        var picture = Ui.Image(go.transform, "Picture", sprite, 0, 0, w, h, sprite is null ? FallbackColour(kind) : null);
        picture.preserveAspect = true;
        if (kind == RunwayItemKind.Drone)
        {
            var hover = picture.gameObject.AddComponent<AnimationPlayer>();
            hover.bobHeight = 14f;
            hover.speed = 1.4f;
        }
        else if (kind == RunwayItemKind.Pet)
        {
            var wiggle = picture.gameObject.AddComponent<AnimationPlayer>();
            wiggle.swayDegrees = 8f;
            wiggle.speed = 2f;
        }
        else if (kind == RunwayItemKind.OutfitPiece)
        {
            var glow = picture.gameObject.AddComponent<AnimationPlayer>();
            glow.pulse = 0.12f;
            glow.speed = 1.5f;
        }
        return go;
    }

    private static Color FallbackColour(RunwayItemKind kind) => kind switch
    {
        RunwayItemKind.Drone => Color.FromHex("#5B6478"),
        RunwayItemKind.Scooter => Color.FromHex("#FF6B4A"),
        RunwayItemKind.Pet => Color.FromHex("#F29A3E"),
        RunwayItemKind.OutfitPiece => Color.FromHex("#FF4F9A"),
        RunwayItemKind.Star => Palette.Gold,
        _ => Palette.Gold,
    };

    private static Gameplay_PlayerProps BuildPlayer(Transform holder, int index, GameObject controls, GameObject cameraObject)
    {
        var run = GameManager.Instance;
        var dressed = index == run.selectedPlayer;
        var player = Ui.Node(holder, "Player_" + (index + 1), 0, PlayerY, ModelSize.X, ModelSize.Y);
        var model = player.AddComponent<RunwayModel>();
        model.group = player.AddComponent<CanvasGroup>();
        var shadowSprite = Dressed(dressed, RunwaySprites.Shadow);
        model.shadow = Ui.Image(player.transform, "Shadow", shadowSprite, 0, -ModelSize.Y / 2 + 10, 190, 56, shadowSprite is null ? new Color(0, 0, 0, 0.3f) : null).transform;
        model.jumpPivot = Ui.Node(player.transform, "Jump", 0, 0, ModelSize.X, ModelSize.Y).transform;

        var body = Ui.Node(model.jumpPivot, "Body", 0, 0, ModelSize.X, ModelSize.Y);
        model.body = body;
        var renderer = body.AddComponent<MeshRenderer>();
        var material = new Material($"Model{index + 1}_Body");
        renderer.materials = new[] { material };
        var walk = body.AddComponent<AnimationPlayer>();
        walk.bobHeight = 4f;
        walk.swayDegrees = 1.5f;
        walk.speed = 1.5f;
        // Texture i is look i (the player selection sets the texture to the character's index).
        var textures = Array.Empty<Texture2D>();
        if (dressed)
        {
            textures = Enumerable.Range(0, RunwaySprites.Characters).Select(c => RunwaySprites.Get(RunwaySprites.Runner(c, 0)).texture).ToArray();
            material.mainTexture = textures[index % textures.Length];
            walk.textureFrames = Enumerable.Range(0, RunwaySprites.WalkFrames).Select(f => RunwaySprites.Get(RunwaySprites.Runner(WornLook, f)).texture).ToArray();
        }
        body.AddComponent<AnimationStop>();
        player.SetActive(false);

        return new Gameplay_PlayerProps
        {
            player = player,
            playerControls = controls,
            playerCamera = cameraObject,
            playerTextures = textures,
        };
    }

    private static GameObject BuildCelebration(Transform stage)
    {
        var holder = Ui.Node(stage, "Celebration", 0, PlayerY + 200, 700, 700);
        var sparkle = RunwaySprites.Get(RunwaySprites.Sparkle);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            var img = Ui.Image(holder.transform, "Sparkle", sparkle, MathF.Cos(a) * 250, MathF.Sin(a) * 250, 90, 90);
            var pulse = img.gameObject.AddComponent<AnimationPlayer>();
            pulse.pulse = 0.5f;
            pulse.speed = 1.3f;
            pulse.phase = i / 8f;
            pulse.realTime = true;
        }
        for (var i = 0; i < 14; i++)
        {
            var a = i * MathF.Tau / 14f + 0.2f;
            var r = 150f + (i % 3) * 60f;
            var bit = Ui.Image(holder.transform, "Confetti", RunwaySprites.Get(RunwaySprites.Confetti(i % RunwaySprites.ConfettiKinds)),
                MathF.Cos(a) * r, MathF.Sin(a) * r, 44, 44);
            var spin = bit.gameObject.AddComponent<ObjectRotator>();
            spin.RotateAxis = Axis.Z;
            spin.RotarSpeed = 160f + i * 15f;
        }
        var ring = holder.AddComponent<RotateCircle>();
        ring._Target = holder.transform;
        ring.rotationSpeed = 40f;
        holder.SetActive(false);
        return holder;
    }

    private static RunwayControls BuildControls(Transform root)
    {
        var holder = Ui.Node(root, "Controls");
        var controls = holder.AddComponent<RunwayControls>();
        var zones = new Button[RunwayRush.LaneX.Length];
        for (var i = 0; i < zones.Length; i++)
        {
            zones[i] = Ui.Button(holder.transform, "Lane_" + (i + 1), "", RunwayRush.LaneX[i], -40, 180, 1360, null, null, new Color(1, 1, 1, 0.001f));
            zones[i].GetComponent<Image>()!.sprite = null;
            zones[i].pressedScale = 1f;
        }
        controls.laneZones = zones;

        var cluster = Ui.Node(holder.transform, "LaneButtons", 310, -690, 440, 200).transform;
        controls.laneCluster = cluster;
        controls.leftBtn = IconControl(cluster, "LeftButton", "Back", "<", -108, 0, 190);
        controls.rightBtn = IconControl(cluster, "RightButton", "Next", ">", 108, 0, 190);

        var jumpHolder = Ui.Node(holder.transform, "JumpHolder", -310, -690, 260, 200).transform;
        controls.jumpHolder = jumpHolder;
        var jumpSprite = RunwaySprites.Get(RunwaySprites.JumpButton);
        controls.jumpBtn = Ui.Button(jumpHolder, "JumpButton", "", 0, 0, 200, 200, null, jumpSprite, null);
        controls.jumpBtn.GetComponent<Image>()!.type = ImageType.Simple;
        controls.jumpBtn.transform.localEulerAngles = new Vector3(0, 0, 90);
        Ui.Label(jumpHolder, "Jump", 0, 118, 240, 54, 40, FontFace.Display, Color.white, outline: Palette.Ink);
        holder.SetActive(false);
        return controls;
    }

    /// <summary>A round skin button with an icon, or a coloured disc with a short label when the skin is not drawn.</summary>
    private static Button IconControl(Transform parent, string name, string icon, string fallback, float x, float y, float size, Action? onClick = null)
    {
        var sprite = Skin.Sprite(Skin.IconButtonName(icon));
        var b = Ui.Button(parent, name, sprite is null ? fallback : "", x, y, size, size, onClick, sprite, sprite is null ? Palette.Secondary : null, size * 0.3f);
        b.GetComponent<Image>()!.type = ImageType.Simple;
        return b;
    }

    private sealed record Hud(Text objectives, Text goal, Image[] hearts, Button pause);

    private static Hud BuildHud(Transform root, Zeph_GameController controller)
    {
        var ui = controller.gameplay_UI;
        var hud = Ui.Node(root, "Hud").transform;
        Ui.Image(hud, "TopBar", null, 0, 830, 1080, 260, new Color(0.16f, 0.04f, 0.22f, 0.72f));

        var pause = IconControl(hud, "PauseButton", "Pause", "II", -462, 880, 124, controller.PauseGame);
        ui.pauseBtn = pause.gameObject;

        var levelPill = Pill(hud, "LevelPill", -250, 880, 230, 96);
        Ui.Label(levelPill, "Level", -40, 0, 120, 80, 40, FontFace.Display, Color.white);
        ui.gameLevel = Ui.Label(levelPill, "1", 62, 0, 80, 80, 54, FontFace.Display, Palette.Gold);

        var clock = Pill(hud, "ClockPill", 45, 880, 290, 96);
        Ui.Image(clock, "Icon", RunwaySprites.Get(RunwaySprites.Clock), -100, 2, 70, 70);
        ui.levelTime = Ui.Label(clock, "00 : 00", 30, 0, 200, 80, 50, FontFace.Display, Color.white);

        var coins = Pill(hud, "CoinsPill", 345, 880, 280, 96);
        Ui.Image(coins, "Icon", RunwaySprites.Get(RunwaySprites.Coin), -95, 0, 70, 70);
        ui.totalCoins = Ui.Label(coins, "0", 30, 0, 190, 80, 50, FontFace.Display, Palette.Gold);

        var pieces = Pill(hud, "OutfitPill", -300, 765, 250, 84);
        Ui.Image(pieces, "Icon", RunwaySprites.Get(RunwaySprites.Piece(0)), -80, 0, 74, 74);
        var objectives = Ui.Label(pieces, "0/0", 30, 0, 160, 70, 46, FontFace.Display, Color.white);

        var style = Pill(hud, "StylePill", -20, 765, 250, 84);
        Ui.Image(style, "Icon", RunwaySprites.Get(RunwaySprites.Star), -80, 0, 66, 66);
        ui.totalKills = Ui.Label(style, "0", 30, 0, 160, 70, 46, FontFace.Display, Color.white);

        var heartRow = Ui.Node(hud, "Hearts", 300, 765, 300, 84).transform;
        var heart = RunwaySprites.Get(RunwaySprites.Heart);
        var hearts = new Image[3];
        for (var i = 0; i < hearts.Length; i++) hearts[i] = Ui.Image(heartRow, "Heart", heart, -90 + i * 90, 0, 76, 72, heart is null ? Palette.Primary : null);

        var goal = Ui.Label(hud, "", 0, 680, 1000, 60, 36, FontFace.Body, Color.white, outline: Palette.Ink);
        return new Hud(objectives, goal, hearts, pause);
    }

    private static Transform Pill(Transform parent, string name, float x, float y, float w, float h)
    {
        var sprite = Skin.Sprite(Skin.Panel);
        var pill = Ui.Image(parent, name, sprite, x, y, w, h, new Color(0.12f, 0.02f, 0.18f, sprite is null ? 0.75f : 0.55f));
        return pill.transform;
    }

    private static GameTutorial BuildTutorial(Transform root)
    {
        var holder = Ui.Node(root, "Tutorial");
        var tutorial = holder.AddComponent<GameTutorial>();
        var panel = Ui.Image(holder.transform, "MsgPanel", Skin.Sprite(Skin.Panel), 0, 520, 900, 170, Skin.Sprite(Skin.Panel) is null ? Palette.Panel : null);
        var hand = Ui.Image(panel.transform, "Hand", RunwaySprites.Get(RunwaySprites.Hand), 400, -110, 150, 150);
        hand.transform.localEulerAngles = new Vector3(0, 0, 160);
        var poke = hand.gameObject.AddComponent<AnimationPlayer>();
        poke.bobHeight = 24f;
        poke.speed = 1.4f;
        string[] messages =
        {
            "Tap the arrow buttons, click a lane or press Left / Right to change lanes",
            "Press Jump or Space to hop over pets and scooters",
            "Collect the glowing outfit pieces to finish the show!",
        };
        var shown = new GameObject[messages.Length];
        for (var i = 0; i < messages.Length; i++)
        {
            var text = Ui.Label(panel.transform, messages[i], 0, 0, 840, 150, 42, FontFace.Body, Palette.Ink);
            text.gameObject.SetActive(false);
            shown[i] = text.gameObject;
        }
        var bounce = panel.gameObject.AddComponent<ScalePingPong>();
        bounce.MoveSpeed = 0.15f;
        bounce.canWait = true;
        bounce.waitTime = 1.2f;
        panel.gameObject.SetActive(false);
        tutorial.MsgPanel = panel.gameObject;
        tutorial.Instruction = shown;
        holder.SetActive(false);
        return tutorial;
    }

    private sealed record Panels(Button start, Button next, Button again, Button retryFailed, Button resume, Text failTitle, Image[] stars);

    private static Panels BuildPanels(Transform root, Zeph_GameController controller, RunwayControls controls, AudioSource? click)
    {
        var ui = controller.gameplay_UI;
        var layer = Ui.Node(root, "Panels").transform;
        var wall = controller.gameObject.AddComponent<Zeph_OfferWall>();

        // Instruction.
        ui.instructionPanel = Ui.Modal(layer, "InstructionPanel", 940, 1240, out var box);
        var title = Ui.Label(box.transform, "Level 1", 0, 500, 860, 120, 84, FontFace.Display, Palette.Primary);
        Ui.Label(box.transform, "Runway Rush", 0, 415, 860, 70, 46, FontFace.Display, Palette.Secondary);
        ui.startInstruction = Ui.Label(box.transform, "", 0, 150, 800, 420, 46, FontFace.Body, Palette.Ink, TextAnchor.UpperCenter);
        var picker = box.gameObject.AddComponent<RunwayLevelPicker>();
        picker.controller = controller;
        picker.title = title;
        picker.currentSprite = Skin.Sprite(Skin.ButtonPrimary);
        picker.openSprite = Skin.Sprite(Skin.ButtonSecondary);
        picker.currentColor = picker.currentSprite is null ? Palette.Primary : Color.white;
        picker.openColor = picker.openSprite is null ? Palette.Secondary : Color.white;
        Ui.Label(box.transform, "Choose a level", 0, -140, 860, 60, 38, FontFace.Body, Palette.Ink);
        var levelButtons = new Button[Levels.Length];
        var locks = new GameObject?[Levels.Length];
        for (var i = 0; i < Levels.Length; i++)
        {
            levelButtons[i] = Ui.Button(box.transform, "LevelButton_" + (i + 1), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                -350 + i * 140, -240, 124, 112, null, picker.openSprite, picker.openColor, 54);
            locks[i] = Ui.Image(levelButtons[i].transform, "Lock", RunwaySprites.Get(RunwaySprites.Lock), 40, -34, 56, 56).gameObject;
        }
        picker.levelButtons = levelButtons;
        RunwayLevelStarsRow.Build(levelButtons);
        picker.locks = locks;
        var start = SkinButton(box.transform, "StartButton", "Let's go!", 0, -450, 560, 150, controller.StartPlaying, Skin.ButtonConfirm, Palette.Positive, 64);
        Pulse(start);
        Ui.IconButton(box.transform, "InstructionBackButton", "Back", -370, 515, 100, controller.MainMenu);

        // Pause.
        ui.pausePanel = Ui.Modal(layer, "PausePanel", 860, 1000, out var pauseBox);
        Ui.Label(pauseBox.transform, "Paused", 0, 370, 800, 130, 96, FontFace.Display, Palette.Primary);
        var resume = SkinButton(pauseBox.transform, "ResumeButton", "Resume", 0, 180, 560, 140, controller.ResumeGame, Skin.ButtonConfirm, Palette.Positive, 60);
        Pulse(resume);
        SkinButton(pauseBox.transform, "PauseRetryButton", "Restart", 0, 20, 560, 130, controller.RetryLevel, Skin.ButtonPrimary, Palette.Primary, 54);
        SkinButton(pauseBox.transform, "PauseHomeButton", "Home", 0, -130, 560, 130, controller.MainMenu, Skin.ButtonSecondary, Palette.Secondary, 54);
        var side = SkinButton(pauseBox.transform, "ControlsSideButton", "", 0, -320, 640, 120, controls.ToggleSide, Skin.ButtonGold, Palette.Gold, 40);
        controls.sideLabel = Ui.Label(side.transform, "", 0, 4, 600, 100, 42, FontFace.Display, Palette.Ink);
        controls.ApplyLayout();

        // Level complete.
        ui.levelCompletePanel = ResultModal(layer, "LevelCompletePanel", true, out var winBox);
        Ui.Label(winBox, "The crowd loves your walk!", 0, 300, 800, 70, 44, FontFace.Display, Palette.Primary);
        var winStars = StarRow(winBox, 170);
        ui.levelCompleteCoins = CoinLine(winBox, 20);
        var doubleWin = VideoOffer(winBox, "DoubleCoinsButton", 0, -130);
        var next = SkinButton(winBox, "NextButton", "Next level", 0, -290, 560, 140, controller.NextLevel, Skin.ButtonConfirm, Palette.Positive, 58);
        Pulse(next);
        Ui.IconButton(winBox, "CompleteRetryButton", "Retry", -110, -445, 130, controller.RetryLevel);
        Ui.IconButton(winBox, "CompleteHomeButton", "Home", 110, -445, 130, controller.MainMenu);
        var revealWin = winBox.gameObject.AddComponent<OfferReveal>();
        revealWin.offerWall = wall;
        revealWin.offers = new[] { 0 };

        // Game complete.
        ui.gameCompletePanel = ResultModal(layer, "GameCompletePanel", true, out var champBox);
        var trophy = Ui.Image(champBox, "Trophy", RunwaySprites.Get(RunwaySprites.Trophy), 0, 220, 230, 230);
        Pulse(trophy.gameObject);
        Ui.Label(champBox, "Runway Champion!", 0, 70, 820, 100, 70, FontFace.Display, Palette.Primary);
        ui.gameCompleteCoins = CoinLine(champBox, -60);
        var doubleChamp = VideoOffer(champBox, "DoubleCoinsButton", 0, -200);
        var again = SkinButton(champBox, "PlayAgainButton", "Play again", 0, -330, 520, 130, controller.RetryLevel, Skin.ButtonConfirm, Palette.Positive, 56);
        Pulse(again);
        Ui.IconButton(champBox, "ChampionHomeButton", "Home", 0, -462, 116, controller.MainMenu);
        var revealChamp = champBox.gameObject.AddComponent<OfferReveal>();
        revealChamp.offerWall = wall;
        revealChamp.offers = new[] { 1 };

        // Fail.
        ui.levelFailPanel = ResultModal(layer, "LevelFailPanel", false, out var failBox);
        var failTitle = Ui.Label(failBox, "Time's up!", 0, 290, 800, 120, 80, FontFace.Display, Palette.Secondary);
        Ui.Label(failBox, "Every star was once a beginner", 0, 195, 800, 70, 40, FontFace.Body, Palette.Ink);
        ui.levelFailedCoins = CoinLine(failBox, -30);
        var retry = SkinButton(failBox, "RetryButton", "Try again", 0, -200, 560, 140, controller.RetryLevel, Skin.ButtonConfirm, Palette.Positive, 58);
        Pulse(retry);
        SkinButton(failBox, "FailHomeButton", "Home", 0, -360, 400, 120, controller.MainMenu, Skin.ButtonSecondary, Palette.Secondary, 50)
            .gameObject.AddComponent<BackKey>();

        wall.videosProperties = new[]
        {
            new Rewarded_Videos_Properties { rewardType = Zeph_OfferWall.RewardType.coinsBoost, AdVideoBtn = doubleWin },
            new Rewarded_Videos_Properties { rewardType = Zeph_OfferWall.RewardType.coinsBoost, AdVideoBtn = doubleChamp },
        };
        var notice = Ui.Panel(root, "NoVideoNotice", 0, -620, 860, 130, Palette.Ink);
        notice.sprite = null;
        Ui.Label(notice.transform, "No video right now, try again soon", 0, 0, 820, 110, 42, FontFace.Body, Color.white);
        notice.raycastTarget = false;
        notice.gameObject.SetActive(false);
        wall.noVideoNotice = notice.gameObject;

        // Loading.
        var loading = Ui.Image(root, "LoadingPanel", null, 0, 0, 1080, 1920, new Color(0.16f, 0.04f, 0.22f, 0.94f), catchesPointer: true);
        var ring = Ui.Image(loading.transform, "Ring", RunwaySprites.Get(RunwaySprites.Ring), 0, 240, 280, 280);
        var spin = ring.gameObject.AddComponent<RotateCircle>();
        spin._Target = ring.transform;
        spin.rotationSpeed = -300f;
        Ui.Label(loading.transform, "Getting the runway ready...", 0, 0, 1000, 90, 54, FontFace.Display, Color.white);
        ui.loadingBarFill = Ui.FillBar(loading.transform, "LoadingBar", 0, -140, 760, 70);
        ui.loadProgressText = Ui.Label(loading.transform, "0%", 0, -240, 400, 80, 48, FontFace.Display, Palette.Gold);
        loading.gameObject.SetActive(false);
        ui.loadingPanel = loading.gameObject;

        if (click is not null)
        {
            foreach (var b in root.gameObject.GetComponentsInChildren<Button>(includeInactive: true))
            {
                if (b.name.StartsWith("Lane_", StringComparison.Ordinal)) continue;
                b.onClick.AddListener(click.Play);
            }
        }
        return new Panels(start, next, again, retry, resume, failTitle, winStars);
    }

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
        var labelColor = skin == Skin.ButtonGold ? Palette.Ink : (Color?)null;
        return Ui.Button(parent, name, label, x, y, w, h, onClick, sprite, sprite is null ? fallback : null, fontSize, labelColor);
    }

    private static void Pulse(Button button) => Pulse(button.gameObject);

    private static void Pulse(GameObject target) => ScalePingPong.Pulse(target);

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
            shine.phase = i / 3f;
            shine.realTime = true;
            stars[i] = img;
        }
        return stars;
    }

    private static Text CoinLine(Transform parent, float y)
    {
        var badge = RunwaySprites.Get(RunwaySprites.CoinBadge);
        var pill = Ui.Image(parent, "CoinLine", badge, 0, y, 400, 140, badge is null ? Palette.Ink : null);
        return Ui.Label(pill.transform, "0", 50, 2, 270, 110, 66, FontFace.Display, Palette.Gold);
    }

    private static Button VideoOffer(Transform parent, string name, float x, float y)
    {
        var b = SkinButton(parent, name, "", x, y, 560, 130, () => { }, Skin.ButtonGold, Palette.Gold, 52);
        Ui.Image(b.transform, "Video", RunwaySprites.Get(RunwaySprites.Video), -195, 4, 96, 96);
        Ui.Label(b.transform, "Double coins", 45, 4, 400, 110, 52, FontFace.Display, Palette.Ink);
        return b;
    }
}
