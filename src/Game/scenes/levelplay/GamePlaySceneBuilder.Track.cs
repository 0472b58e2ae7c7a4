/*
 * Assembles one level of the runway: two track tiles, lane spawn points, item templates, the
 * spawner and the RunwayRush component that runs it. BuildLevel takes its numbers from
 * RunwayLevelTuning and returns the run along with the properties the controller uses for goals,
 * time and rewards. Template makes each kind of item, and Dressed withholds pictures from levels
 * that are not about to be played. The level is returned switched off.
 */
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Effects;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.LevelPlay;

namespace StyleShowdown.Game.Scenes.LevelPlay;

// One level's catwalk: track tiles, spawner, item templates and its tuning.
public sealed partial class GamePlaySceneBuilder
{
    private static (Gameplay_Level_Props props, RunwayRush run) BuildLevel(Transform holder, int index, Zeph_GameController controller, RunwayCamera runCamera, SoundSet sounds)
    {
        var data = RunwayLevelTuning.Levels[index];
        var level = Ui.Node(holder, $"Level_{index + 1}");
        // Only the level about to be played gets its pictures; the others are removed at set-up.
        var dressed = index == LevelIndex;
        var trackSprite = dressed ? RunwaySprites.Get(RunwaySprites.Track(TrackLook(index))) : null;
        var tiles = new Transform[2];
        for (var t = 0; t < tiles.Length; t++)
        {
            // Tiles are 1920 apart but 1924 tall, so neighbours overlap by 4 units and no gap
            // shows at the seam.
            tiles[t] = Ui.Image(level.transform, "Track_" + t, trackSprite, 0, t * 1920f, 1080, 1924, trackSprite is null ? Color.FromHex("#FF7AB8") : null).transform;
        }
        // Created after the tiles, so items draw above the track. The spawner and the run share
        // this one layer.
        var items = Ui.Node(level.transform, "Items").transform;

        var points = new List<Transform?>();
        // One point per lane, in the order of LaneX, so an index in this list is also a lane
        // index.
        foreach (var x in RunwayRush.LaneX) points.Add(Ui.Node(level.transform, "SpawnPoint", x, RunwayRush.SpawnY, 1, 1).transform);
        var playerSpawn = Ui.Node(level.transform, "PlayerSpawn", 0, PlayerY, 1, 1).transform;

        var templates = Ui.Node(level.transform, "Templates");
        var spawner = level.AddComponent<MyEnemySpawner>();
        spawner.spawnParent = items;
        spawner.spawnPoint = points;
        // The list names are general: robots hold the drone, vehicles the scooter and animals the
        // puppy. Each list has a single template for now, and more can be added to it.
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
        // Starts with piece 0; outfitSprites below supplies the pictures for the other pieces.
        run.outfitTemplate = Template(templates.transform, "OutfitPiece", RunwayItemKind.OutfitPiece, Dressed(dressed, RunwaySprites.Piece(0)), 150, 150, 60);
        run.starTemplate = Template(templates.transform, "Star", RunwayItemKind.Star, Dressed(dressed, RunwaySprites.StarPickup), 130, 130, 50);
        run.coinTemplate = Template(templates.transform, "Coin", RunwayItemKind.Coin, Dressed(dressed, RunwaySprites.CoinPickup), 100, 100, 40);
        if (dressed)
        {
            run.outfitSprites = Enumerable.Range(0, RunwaySprites.Pieces).Select(p => (Sprite?)RunwaySprites.Get(RunwaySprites.Piece(p))).ToArray();
            // Child 0 is the picture made by Template. Spinning that instead of the root leaves
            // the item's own transform unturned, so Template must keep the picture as the first
            // child.
            var spin = run.starTemplate.transform.GetChild(0).gameObject.AddComponent<ObjectRotator>();
            spin.RotateAxis = Axis.Y;
            spin.RotarSpeed = 180f;
            var coinSpin = run.coinTemplate.transform.GetChild(0).gameObject.AddComponent<ObjectRotator>();
            coinSpin.RotateAxis = Axis.Y;
            coinSpin.RotarSpeed = 240f;
        }
        // Hides the templates through their parent and leaves each one's own active flag on, so a
        // copy placed under another parent is not switched off by itself.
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

        // The property names are generic: targets to kill are style points and objectives are
        // outfit pieces. A level with data.Style of 0 still has isKillingIncluded set, with a
        // target of 0.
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
    public static string Instruction(int index, RunwayLevelTuning.LevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Handles the singular, and the style part is left out when the target is 0. With 3 pieces
        // and 50 style points the text starts "Collect 3 outfit pieces and earn 50 style points
        // before the clock runs out."
        var goal = data.Pieces == 1 ? "1 outfit piece" : $"{data.Pieces} outfit pieces";
        var style = data.Style > 0 ? $" and earn {data.Style} style points" : "";
        // Index counts from 0. Any index without its own line gets the finale text, so a level
        // added after the sixth would show it as well.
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

    /// <summary>
    /// Null makes the callers draw a plain coloured shape instead, and the picture is not requested
    /// at all.
    /// </summary>
    private static Sprite? Dressed(bool dressed, RunwaySprites.ArtRef art) => dressed ? RunwaySprites.Get(art) : null;

    /// <summary>
    /// The root carries the RunwayItem data and the child carries the picture, so hovering or
    /// swaying does not disturb the item's position. The half length is set apart from the drawn
    /// size: the drone is 210 tall but has a half length of 60.
    /// </summary>
    private static GameObject Template(Transform parent, string name, RunwayItemKind kind, Sprite? sprite, float w, float h, float halfLength)
    {
        var go = Ui.Node(parent, name, 0, RunwayRush.SpawnY, w, h);
        var item = go.AddComponent<RunwayItem>();
        item.kind = kind;
        item.halfLength = halfLength;
        var picture = Ui.Image(go.transform, "Picture", sprite, 0, 0, w, h, sprite is null ? FallbackColour(kind) : null);
        picture.preserveAspect = true;
        // Drones hover, pets sway and outfit pieces pulse. Stars and coins get their spin in
        // BuildLevel, and scooters have no animation of their own.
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

    /// <summary>
    /// Used only when an item has no picture. Coins fall to the last arm and share gold with the
    /// stars.
    /// </summary>
    private static Color FallbackColour(RunwayItemKind kind) => kind switch
    {
        RunwayItemKind.Drone => Color.FromHex("#5B6478"),
        RunwayItemKind.Scooter => Color.FromHex("#FF6B4A"),
        RunwayItemKind.Pet => Color.FromHex("#F29A3E"),
        RunwayItemKind.OutfitPiece => Color.FromHex("#FF4F9A"),
        RunwayItemKind.Star => Palette.Gold,
        _ => Palette.Gold,
    };
}
