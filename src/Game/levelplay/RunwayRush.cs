using System.Globalization;
using StyleShowdown.Game.Effects;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.LevelPlay;

/// <summary>
/// "Runway rush", the gameplay of one level: the chosen character struts down a three-lane catwalk, changes lanes and
/// jumps to dodge drones, scooters and stray pets, and collects outfit pieces (the objective), stars (style points)
/// and coins before the clock runs out. Dodges and stars feed <c>totalKills</c>, pieces <c>objectivesAchieved</c>.
/// </summary>
public sealed class RunwayRush : MonoBehaviour
{
    /// <summary>Horizontal centre of each lane in canvas units.</summary>
    public static readonly float[] LaneX = { -180f, 0f, 180f };

    /// <summary>Where new things appear, above the top of the screen.</summary>
    public const float SpawnY = 1080f;
    /// <summary>Below this, things are gone.</summary>
    public const float DespawnY = -1150f;
    /// <summary>Seconds a jump lasts.</summary>
    public const float JumpDuration = 0.7f;
    /// <summary>Peak height of a jump.</summary>
    public const float JumpHeight = 140f;
    /// <summary>Lane change speed, canvas units per second.</summary>
    public const float LaneSpeed = 2200f;
    /// <summary>Seconds of safety after a bump.</summary>
    public const float BumpGrace = 1.3f;
    /// <summary>Style points of a star.</summary>
    public const int StarStyle = 3;
    /// <summary>Preference key remembering that the tutorial was done.</summary>
    public const string TutorialDoneKey = "RunwayTutorialDone";

    /// <summary>The scene's level controller.</summary>
    public Zeph_GameController? controller;
    /// <summary>Makes the obstacles.</summary>
    public MyEnemySpawner? spawner;
    /// <summary>Scrolls the track.</summary>
    public RunwayCamera? runCamera;
    /// <summary>This level's track tiles, handed to the camera.</summary>
    public Transform[] trackTiles = Array.Empty<Transform>();
    /// <summary>Where pickups go.</summary>
    public Transform? itemLayer;
    /// <summary>Pickup templates.</summary>
    public GameObject? outfitTemplate;
    /// <summary>Star template.</summary>
    public GameObject? starTemplate;
    /// <summary>Coin template.</summary>
    public GameObject? coinTemplate;
    /// <summary>Pictures of the outfit pieces, shown in turn.</summary>
    public Sprite?[] outfitSprites = Array.Empty<Sprite?>();

    /// <summary>Track speed, canvas units per second.</summary>
    public float runSpeed = 420f;
    /// <summary>Seconds between obstacle waves.</summary>
    public float obstacleInterval = 1.6f;
    /// <summary>Seconds between pickups.</summary>
    public float pickupInterval = 2f;
    /// <summary>Chance that a wave has two obstacles.</summary>
    public float doubleWaveChance;
    /// <summary>Extra speed of scooters.</summary>
    public float scooterSpeed = 120f;
    /// <summary>Bumps the character can take.</summary>
    public int lives = 3;
    /// <summary>Whether this level may show the first-play tutorial.</summary>
    public bool offerTutorial;
    /// <summary>Items that leave the track are parked and reused instead of copied anew each time.</summary>
    public bool reuseItems = true;

    /// <summary>Outfit progress on the HUD.</summary>
    public Text? objectivesText;
    /// <summary>Style points on the HUD.</summary>
    public Text? styleText;
    /// <summary>The goal line on the HUD.</summary>
    public Text? goalText;
    /// <summary>Heart pictures, one per life.</summary>
    public Image[] hearts = Array.Empty<Image>();
    /// <summary>Coins shown on the fail panel.</summary>
    public Text? failCoinsText;
    /// <summary>Title of the fail panel.</summary>
    public Text? failTitle;
    /// <summary>The first-play tutorial, inactive until play starts.</summary>
    public GameTutorial? tutorial;
    /// <summary>Stars of the result panel, lit one per heart kept.</summary>
    public Image[] resultStars = Array.Empty<Image>();
    /// <summary>Sparkles shown at the final pose, optional.</summary>
    public GameObject? celebration;

    /// <summary>Picked up a piece.</summary>
    public AudioSource? pickupSFX;
    /// <summary>Picked up a coin.</summary>
    public AudioSource? coinSFX;
    /// <summary>Picked up a star.</summary>
    public AudioSource? starSFX;
    /// <summary>Bumped into something.</summary>
    public AudioSource? hitSFX;
    /// <summary>Jumped.</summary>
    public AudioSource? jumpSFX;

    /// <summary>Current lane, 0..2.</summary>
    public int lane = 1;
    /// <summary>Lives left.</summary>
    public int livesLeft;
    /// <summary>The run is going.</summary>
    public bool playing;
    /// <summary>The run is over.</summary>
    public bool ended;
    /// <summary>The run was won.</summary>
    public bool won;

    // room for a busy track from the start, so the lists do not grow during a run
    private readonly List<RunwayItem> _items = new(64);
    private readonly List<int> _waveLanes = new();
    // Reused every frame and spawn so the run allocates nothing of its own between spawns.
    private readonly List<RunwayItem> _judged = new(64);
    private readonly List<int> _lanes = new();
    private (int have, int need) _shownPieces, _shownStyle;
    private CountLabels? _pieceLabels, _styleLabels;
    private Text? _piecesLabel, _styleLabel;
    private RunwayItemPool? _pool;
    private Func<GameObject, Transform?, GameObject>? _take;
    private RunwayModel? _model;
    private Transform? _player;
    private float _obstacleTimer;
    private float _pickupTimer;
    private int _pickupTurn;
    private int _pieceSprite;
    private float _jumpLeft;
    private float _grace;
    private int _coinsSnapshot;
    private bool _movedOnce;
    private bool _jumpedOnce;

    /// <summary>What is on the track now.</summary>
    public IReadOnlyList<RunwayItem> Items => _items;

    /// <summary>The character's position in the track's space.</summary>
    public Vector3 PlayerPosition => _player is not null && _player ? _player.localPosition : new Vector3(LaneX[lane], -560f, 0);

    /// <summary>The character is high enough to clear pets and scooters.</summary>
    public bool Airborne => JumpLift > JumpHeight * 0.35f;

    /// <summary>A jump is under way.</summary>
    public bool Jumping => _jumpLeft > 0f;

    /// <summary>Seconds of bump safety left.</summary>
    public float Grace => _grace;

    /// <summary>Outfit pieces the level asks for.</summary>
    public int PiecesNeeded => controller?.CurrentLevelProps?.totalObjectives ?? 0;

    /// <summary>Style points the level asks for.</summary>
    public int StyleNeeded => controller?.CurrentLevelProps?.targetsToKill ?? 0;

    private float JumpLift => _jumpLeft <= 0f ? 0f : MathF.Sin(MathF.PI * (1f - _jumpLeft / JumpDuration)) * JumpHeight;

    private void Start()
    {
        if (runCamera is not null)
        {
            runCamera.tiles = trackTiles;
            runCamera.distance = 0f;
            runCamera.speed = 0f;
            runCamera.Place();
        }
        if (spawner is not null) spawner.Spawned += OnSpawned;
        if (reuseItems) FillPool();
        livesLeft = lives;
        RefreshHud();
    }

    private void OnDestroy()
    {
        if (spawner is not null) spawner.Spawned -= OnSpawned;
        if (spawner is not null && ReferenceEquals(spawner.makeCopy, _take)) spawner.makeCopy = null;
    }

    /// <summary>The reused items, once the level has started; null when every item is a fresh copy.</summary>
    public RunwayItemPool? Pool => _pool;

    // As many copies as can be on the track at once, made while the level is set up rather than during the run.
    private void FillPool()
    {
        _pool = new RunwayItemPool(itemLayer);
        _take = _pool.Take;
        if (spawner is not null) spawner.makeCopy = _take;
        var onTrack = (SpawnY - DespawnY + 2 * 120f) / Math.Max(runSpeed, 1f);
        var wave = doubleWaveChance > 0f ? 2 : 1;
        var obstacles = ((int)MathF.Ceiling(onTrack / Math.Max(obstacleInterval * 0.85f, 0.1f)) + 1) * wave;
        var pickups = (int)MathF.Ceiling(onTrack / Math.Max(pickupInterval * 0.8f, 0.1f)) + 2;
        if (spawner is not null)
        {
            foreach (var list in new[] { spawner.robotTemplates, spawner.vehicleTemplates, spawner.animalTemplates })
                foreach (var template in list) _pool.Prewarm(template, obstacles);
        }
        _pool.Prewarm(outfitTemplate, pickups);
        _pool.Prewarm(starTemplate, pickups);
        _pool.Prewarm(coinTemplate, pickups * 3);
    }

    private void OnDisable() => GameLoop.Current?.Focus.Resume(this);

    private bool ReadyToBegin =>
        controller is not null && controller.IsSetUp && Time.timeScale > 0f
        && controller.gameplay_UI.instructionPanel?.activeInHierarchy != true;

    private void Update()
    {
        // While the run can be steered the stick and A belong to it, not to the focus ring.
        var focus = GameLoop.Current?.Focus;
        if (CanAct) focus?.Suspend(this);
        else focus?.Resume(this);
        if (ended || (!playing && !TryBegin())) return;
        var run = GameManager.Instance;
        if (run.showStats)
        {
            // The clock ran out (the controller has failed the level).
            EndByClock();
            return;
        }

        var dt = Time.deltaTime;
        if (dt > 0f)
        {
            ReadKeys();
            ReadPad();
            MoveCharacter(dt);
            Spawn(dt);
            MoveItems(dt);
            Judge(run);
        }
        RefreshHud();
        _coinsSnapshot = SaveData.Instance.Coins;
        if (!ended && run.objectivesAchieved >= PiecesNeeded && run.totalKills >= StyleNeeded) Win();
    }

    private bool TryBegin()
    {
        if (!ReadyToBegin) return false;
        playing = true;
        _player = controller!.CurrentPlayerProps?.player?.transform;
        _model = _player?.GetComponent<RunwayModel>();
        lane = 1;
        if (_player is not null) _player.localPosition = new Vector3(LaneX[lane], _player.localPosition.Y, _player.localPosition.Z);
        livesLeft = lives;
        if (runCamera is not null)
        {
            runCamera.enabled = true;
            runCamera.speed = runSpeed;
        }
        _obstacleTimer = 1.2f;
        _pickupTimer = 0.4f;
        _coinsSnapshot = SaveData.Instance.Coins;
        if (goalText is not null) goalText.text = GoalLine();
        PrepareLabels();
        if (tutorial is not null && offerTutorial && PlayerPrefs.GetInt(TutorialDoneKey, 0) == 0) tutorial.gameObject.SetActive(true);
        return true;
    }

    /// <summary>The level's goal in words.</summary>
    public string GoalLine()
    {
        var pieces = PiecesNeeded;
        var style = StyleNeeded;
        var line = pieces == 1 ? "Collect 1 outfit piece" : $"Collect {pieces} outfit pieces";
        return style > 0 ? $"{line} and {style} style points" : line;
    }

    private void ReadKeys()
    {
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.A)) MoveLeft();
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.D)) MoveRight();
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.W)) Jump();
    }

    // Stick or D-pad left and right change lanes; A (or up) jumps.
    private void ReadPad()
    {
        if (!Gamepad.connected) return;
        switch (Gamepad.direction)
        {
            case MoveDirection.Left: MoveLeft(); break;
            case MoveDirection.Right: MoveRight(); break;
            case MoveDirection.Up: Jump(); break;
        }
        if (Gamepad.GetButtonDown(GamepadButton.A)) Jump();
    }

    private bool CanAct => playing && !ended && Time.timeScale > 0f;

    /// <summary>One lane to the left.</summary>
    public void MoveLeft() => MoveToLane(lane - 1);

    /// <summary>One lane to the right.</summary>
    public void MoveRight() => MoveToLane(lane + 1);

    /// <summary>Straight to a lane (a click on the track).</summary>
    public void MoveToLane(int target)
    {
        if (!CanAct) return;
        target = Math.Clamp(target, 0, LaneX.Length - 1);
        if (target == lane) return;
        lane = target;
        if (!_movedOnce)
        {
            _movedOnce = true;
            TutorialStep(1);
        }
    }

    /// <summary>Hops over pets and scooters.</summary>
    public void Jump()
    {
        if (!CanAct || _jumpLeft > 0f) return;
        _jumpLeft = JumpDuration;
        jumpSFX?.Play();
        if (!_jumpedOnce)
        {
            _jumpedOnce = true;
            TutorialStep(2);
        }
    }

    private void TutorialStep(int step)
    {
        if (tutorial is null || !tutorial.gameObject.activeInHierarchy) return;
        tutorial.ShowInstruction(step);
        if (tutorial.IsFinished) RememberTutorial();
    }

    private static void RememberTutorial()
    {
        PlayerPrefs.SetInt(TutorialDoneKey, 1);
        PlayerPrefs.Save();
    }

    private void MoveCharacter(float dt)
    {
        if (_player is null || !_player) return;
        var p = _player.localPosition;
        var x = MoveTowards(p.X, LaneX[lane], LaneSpeed * dt);
        _player.localPosition = new Vector3(x, p.Y, p.Z);

        if (_jumpLeft > 0f) _jumpLeft = MathF.Max(0f, _jumpLeft - dt);
        var lift = JumpLift;
        if (_model?.jumpPivot is { } pivot) pivot.localPosition = new Vector3(0, lift, 0);
        if (_model?.shadow is { } shadow)
        {
            var s = 1f - lift / (JumpHeight * 2.2f);
            shadow.localScale = new Vector3(s, s, 1);
        }

        if (_grace > 0f) _grace = MathF.Max(0f, _grace - dt);
        if (_model?.group is { } group) group.alpha = _grace > 0f && (int)(_grace * 10f) % 2 == 0 ? 0.35f : 1f;
    }

    private void Spawn(float dt)
    {
        _obstacleTimer -= dt;
        if (_obstacleTimer <= 0f)
        {
            SpawnWave();
            _obstacleTimer += obstacleInterval * Random.Range(0.85f, 1.15f);
        }
        _pickupTimer -= dt;
        if (_pickupTimer <= 0f)
        {
            _pickupTimer += SpawnPickup() ? pickupInterval * Random.Range(0.8f, 1.2f) : 0.3f;
        }
    }

    private void SpawnWave()
    {
        if (spawner is null) return;
        var count = Random.value < doubleWaveChance ? 2 : 1;
        int robots = 0, vehicles = 0, animals = 0;
        for (var i = 0; i < count; i++)
        {
            switch (Random.Range(0, 3))
            {
                case 0: robots++; break;
                case 1: vehicles++; break;
                default: animals++; break;
            }
        }
        _waveLanes.Clear();
        spawner.spawnPointIndex = Random.Range(0, Math.Max(1, spawner.spawnPoint.Count));
        spawner.Spawn(robots, vehicles, animals);
    }

    private void OnSpawned(GameObject copy)
    {
        var item = copy.GetComponent<RunwayItem>();
        if (item is null) return;
        var t = copy.transform;
        if (item.kind == RunwayItemKind.Scooter)
        {
            // Vehicles come unplaced: give them a lane the rest of the wave leaves free.
            _lanes.Clear();
            for (var l = 0; l < LaneX.Length; l++)
                if (!_waveLanes.Contains(l)) _lanes.Add(l);
            item.lane = _lanes.Count > 0 ? _lanes[Random.Range(0, _lanes.Count)] : Random.Range(0, LaneX.Length);
            t.localPosition = new Vector3(LaneX[item.lane], SpawnY, t.localPosition.Z);
            item.ownSpeed = scooterSpeed;
        }
        else
        {
            item.lane = NearestLane(t.localPosition.X);
        }
        _waveLanes.Add(item.lane);
        _items.Add(item);
    }

    private bool SpawnPickup()
    {
        var run = GameManager.Instance;
        var piecesOnTrack = 0;
        foreach (var i in _items)
            if (i && i.kind == RunwayItemKind.OutfitPiece && !i.done) piecesOnTrack++;
        var piecesWanted = PiecesNeeded - run.objectivesAchieved - piecesOnTrack > 0;
        var turn = _pickupTurn % 3;
        var kind = piecesWanted && turn != 2 ? RunwayItemKind.OutfitPiece : (turn == 2 && StyleNeeded > 0) || Random.value < 0.5f ? RunwayItemKind.Star : RunwayItemKind.Coin;

        _lanes.Clear();
        for (var l = 0; l < LaneX.Length; l++)
            if (LaneClearAtTop(l)) _lanes.Add(l);
        if (_lanes.Count == 0) return false;
        var chosen = _lanes[Random.Range(0, _lanes.Count)];
        _pickupTurn++;

        if (kind == RunwayItemKind.Coin)
        {
            for (var i = 0; i < 3; i++) Place(coinTemplate, chosen, SpawnY + i * 120f);
            return true;
        }
        var item = Place(kind == RunwayItemKind.Star ? starTemplate : outfitTemplate, chosen, SpawnY);
        if (item is not null && kind == RunwayItemKind.OutfitPiece && outfitSprites.Length > 0)
        {
            var image = item.GetComponentInChildren<Image>();
            if (image is not null) image.sprite = outfitSprites[_pieceSprite++ % outfitSprites.Length];
        }
        return true;
    }

    private bool LaneClearAtTop(int l)
    {
        foreach (var i in _items)
            if (i && i.IsObstacle && i.lane == l && MathF.Abs(i.transform.localPosition.Y - SpawnY) < 320f) return false;
        return true;
    }

    private RunwayItem? Place(GameObject? template, int l, float y)
    {
        if (template is null) return null;
        var copy = _pool is not null ? _pool.Take(template, itemLayer) : Instantiate(template, itemLayer);
        copy.transform.localPosition = new Vector3(LaneX[l], y, 0);
        var item = copy.GetComponent<RunwayItem>();
        if (item is null) return null;
        item.lane = l;
        _items.Add(item);
        return item;
    }

    private void MoveItems(float dt)
    {
        var step = runSpeed * dt;
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (!item)
            {
                _items.RemoveAt(i);
                continue;
            }
            var p = item.transform.localPosition;
            var y = p.Y - step - (item.hit ? 0f : item.ownSpeed * dt);
            item.transform.localPosition = new Vector3(p.X, y, p.Z);
            if (y < DespawnY)
            {
                _items.RemoveAt(i);
                Remove(item.gameObject);
            }
        }
    }

    private void Remove(GameObject copy)
    {
        if (_pool is not null) _pool.Park(copy);
        else Destroy(copy);
    }

    private void Judge(GameManager run)
    {
        var me = PlayerPosition;
        // a copy: collecting or bumping may change the list
        _judged.Clear();
        _judged.AddRange(_items);
        foreach (var item in _judged)
        {
            if (!item || item.done || item.hit) continue;
            var p = item.transform.localPosition;
            var dx = MathF.Abs(p.X - me.X);
            var dy = p.Y - me.Y;
            if (item.IsObstacle)
            {
                var touching = dx < 110f && MathF.Abs(dy) < item.halfLength + 45f;
                if (touching && _grace <= 0f && !(Airborne && item.CanJumpOver))
                {
                    Bump(item);
                    if (ended) return;
                }
                else if (dy < -(item.halfLength + 60f))
                {
                    item.done = true;
                    run.totalKills++;
                }
            }
            else if (dx < 120f && MathF.Abs(dy) < item.halfLength + 50f)
            {
                Collect(item, run);
            }
            else if (dy < -240f)
            {
                item.done = true;
            }
        }
    }

    private void Bump(RunwayItem item)
    {
        item.hit = true;
        livesLeft--;
        _grace = BumpGrace;
        hitSFX?.Play();
        runCamera?.Shake();
        var t = item.transform;
        var side = t.localPosition.X >= PlayerPosition.X ? 1f : -1f;
        var to = t.localPosition + new Vector3(side * 420f, 260f, 0);
        var turn = new Vector3(0, 0, side * -200f);
        if (_pool is not null) _pool.FlyOff(item, to, turn);
        else
        {
            Tweens.MoveLocal(t, to, RunwayItemPool.BumpSeconds, Ease.OutQuad);
            Tweens.RotateLocal(t, turn, RunwayItemPool.BumpSeconds);
        }
        RefreshHud();
        if (livesLeft <= 0) Fail("Out of hearts!");
    }

    private void Collect(RunwayItem item, GameManager run)
    {
        item.done = true;
        switch (item.kind)
        {
            case RunwayItemKind.OutfitPiece:
                run.objectivesAchieved++;
                pickupSFX?.Play();
                TutorialStep(3);
                break;
            case RunwayItemKind.Star:
                run.totalKills += StarStyle;
                starSFX?.Play();
                break;
            case RunwayItemKind.Coin:
                SaveData.Instance.Coins++;
                Zeph_SaveLoad.SaveProgress();
                if (controller?.gameplay_UI.totalCoins is { } coins) coins.text = SaveData.Instance.Coins.ToString(CultureInfo.InvariantCulture);
                coinSFX?.Play();
                break;
        }
        _items.Remove(item);
        if (_pool is not null) _pool.PickUp(item);
        else FadeAndDestroy(item);
    }

    // Without the pool the item is a copy of its own, gone after its pickup tween.
    private static void FadeAndDestroy(RunwayItem item)
    {
        var t = item.transform;
        Tweens.ScaleLocal(t, t.localScale * 1.6f, RunwayItemPool.PickupSeconds, Ease.OutQuad, () => Destroy(t.gameObject));
        var g = item.GetComponentInChildren<Image>();
        if (g is not null) Tweens.Fade(g, 0f, RunwayItemPool.PickupSeconds);
    }

    private void Win()
    {
        ended = true;
        won = true;
        GameManager.Instance.showStats = true;
        if (tutorial is not null && tutorial.gameObject.activeSelf) RememberTutorial();
        StopTrack();
        if (_player is not null && _player)
        {
            lane = 1;
            Tweens.MoveLocal(_player, new Vector3(LaneX[1], _player.localPosition.Y + 160f, _player.localPosition.Z), 0.8f, Ease.InOutQuad);
            Tweens.ScaleLocal(_player, _player.localScale * 1.12f, 0.8f, Ease.OutBack);
        }
        _model?.StopWalking();
        if (_model?.group is { } group) group.alpha = 1f;
        celebration?.SetActive(true);
        for (var i = 0; i < resultStars.Length; i++)
        {
            if (resultStars[i] is { } star) star.color = i < livesLeft ? Color.white : new Color(0.45f, 0.4f, 0.5f, 0.5f);
        }
        Progress.ExtrasStore.RecordRunwayLevel(GameManager.Instance.selectedLevel + 1, livesLeft);
        controller?.LevelComplete();
    }

    private void Fail(string title)
    {
        ended = true;
        GameManager.Instance.showStats = true;
        StopTrack();
        if (failTitle is not null) failTitle.text = title;
        var before = SaveData.Instance.Coins;
        controller?.LevelFailed();
        ShowFailCoins(SaveData.Instance.Coins - before);
    }

    private void EndByClock()
    {
        ended = true;
        StopTrack();
        if (failTitle is not null) failTitle.text = "Time's up!";
        ShowFailCoins(SaveData.Instance.Coins - _coinsSnapshot);
    }

    private void ShowFailCoins(int coins)
    {
        if (failCoinsText is not null) failCoinsText.text = coins.ToString(CultureInfo.InvariantCulture);
    }

    private void StopTrack()
    {
        if (tutorial is not null && tutorial) tutorial.gameObject.SetActive(false);
        _model?.StopWalking();
        if (runCamera is not null) runCamera.speed = 0f;
        if (_model?.jumpPivot is { } pivot) Tweens.MoveLocal(pivot, Vector3.Zero, 0.2f);
        foreach (var item in _items)
        {
            if (!item || item.hit) continue;
            if (_pool is not null)
            {
                _pool.FadeOut(item);
                continue;
            }
            var g = item.GetComponentInChildren<Image>();
            if (g is not null) Tweens.Fade(g, 0f, RunwayItemPool.StopFadeSeconds);
        }
    }

    private void RefreshHud()
    {
        var run = GameManager.Instance;
        // the texts are made again only when their numbers change
        var pieces = (Math.Min(run.objectivesAchieved, PiecesNeeded), PiecesNeeded);
        if (objectivesText is not null && (pieces != _shownPieces || !ReferenceEquals(objectivesText, _piecesLabel)))
        {
            objectivesText.text = LabelsFor(ref _pieceLabels, pieces.Item2).Of(pieces.Item1);
            (_shownPieces, _piecesLabel) = (pieces, objectivesText);
        }
        var style = (run.totalKills, StyleNeeded);
        if (styleText is not null && (style != _shownStyle || !ReferenceEquals(styleText, _styleLabel)))
        {
            styleText.text = StyleNeeded > 0
                ? LabelsFor(ref _styleLabels, StyleNeeded).Of(run.totalKills)
                : run.totalKills.ToString(CultureInfo.InvariantCulture);
            (_shownStyle, _styleLabel) = (style, styleText);
        }
        for (var i = 0; i < hearts.Length; i++)
        {
            if (hearts[i] is null) continue;
            hearts[i].gameObject.SetActive(i < lives);
            hearts[i].color = i < livesLeft ? Color.white : new Color(0.35f, 0.3f, 0.4f, 0.55f);
        }
    }

    private static CountLabels LabelsFor(ref CountLabels? labels, int need)
    {
        if (labels is null || labels.Need != need)
        {
            labels = new CountLabels(need);
            labels.Prepare(need);
        }
        return labels;
    }

    // Every style count a run can reach: a dodge per obstacle and a star's points per pickup, over the whole clock.
    private void PrepareLabels()
    {
        LabelsFor(ref _pieceLabels, PiecesNeeded);
        if (StyleNeeded <= 0) return;
        var seconds = controller?.CurrentLevelProps?.timeInSeconds ?? 0;
        var dodges = seconds / Math.Max(obstacleInterval * 0.85f, 0.1f) * (doubleWaveChance > 0f ? 2 : 1);
        var stars = seconds / Math.Max(pickupInterval * 0.8f, 0.1f) * StarStyle;
        LabelsFor(ref _styleLabels, StyleNeeded).Prepare(StyleNeeded + (int)MathF.Ceiling(dodges + stars));
    }

    /// <summary>The lane whose centre is closest to a horizontal position.</summary>
    public static int NearestLane(float x)
    {
        var best = 0;
        for (var l = 1; l < LaneX.Length; l++)
        {
            if (MathF.Abs(LaneX[l] - x) < MathF.Abs(LaneX[best] - x)) best = l;
        }
        return best;
    }

    private static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;
}
