using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Contest;

/// <summary>
/// What the five contest modes share: the catalogue build, the flow from avatar choice to the result, the wardrobe,
/// the opponent, judging and rewards, look capture and advert pacing. A mode declares its own named fields, its
/// scene-reference record and its category table; every category-dependent step looks its category up in that table.
/// </summary>
/// <typeparam name="TMode">The mode itself.</typeparam>
/// <typeparam name="TSel">The mode's <c>SelectedItem</c> categories.</typeparam>
/// <typeparam name="TUi">The mode's scene-reference record.</typeparam>
public abstract partial class ContestMode<TMode, TSel, TUi> : MonoBehaviour, IContestView
    where TMode : ContestMode<TMode, TSel, TUi>
    where TSel : struct, Enum
    where TUi : ContestUI, new()
{
    /// <summary>The reward a completing rewarded advert grants.</summary>
    public enum RewardType
    {
        /// <summary>Nothing pending.</summary>
        None = 0,
        /// <summary>Unlock the item clicked last.</summary>
        SelectionItem = 1,
        /// <summary>2000 coins.</summary>
        Coins = 2,
        /// <summary>The verdict's payout once more.</summary>
        DoubleReward = 3,
    }

    /// <summary>All scene references.</summary>
    public TUi uIElements = new();
    /// <summary>The open category.</summary>
    public TSel selectedItem;
    /// <summary>Avatar pictures the player chooses from.</summary>
    public Sprite?[] playerAvatars = [];
    /// <summary>Avatar pictures of possible opponents.</summary>
    public Sprite?[] opponentAvatars = [];
    /// <summary>Backgrounds cycled by <see cref="BackgroundFun"/>.</summary>
    public Sprite?[] BackGround = [];
    /// <summary>Celebration effect shown after judging.</summary>
    public GameObject? finalParticles;
    /// <summary>Category and avatar click sound.</summary>
    public AudioSource? categorySelectSfx;
    /// <summary>Item click sound.</summary>
    public AudioSource? itemSelectSfx;
    /// <summary>Unlock sound.</summary>
    public AudioSource? purchaseSfx;
    /// <summary>Opponent search sound.</summary>
    public AudioSource? opponentSfx;
    /// <summary>The item clicked last.</summary>
    public ItemInfo? tempItem;
    /// <summary>Working list of the opponent search.</summary>
    public List<Sprite> avatarList = new();
    /// <summary>Opponent search position.</summary>
    public int startIndex;
    /// <summary>Opponent search clock, seconds.</summary>
    public float findDelay;
    /// <summary>When the next opponent picture is due, seconds.</summary>
    public float nextDealy;
    /// <summary>A paced interstitial may be shown.</summary>
    public bool canShowInterstitial;
    /// <summary>Index, within the open category, of the item clicked last.</summary>
    public int selectedIndex;
    /// <summary>Successful wears; the preview needs at least 10.</summary>
    public int readyCount;
    /// <summary>Opponent's outfit points.</summary>
    public int OP_DressingPoints;
    /// <summary>Opponent's makeup points.</summary>
    public int OP_MakeupPoints;
    /// <summary>Opponent's jewellery points.</summary>
    public int OP_JewellertPoints;
    /// <summary>The player's running score.</summary>
    public int playerScore;
    /// <summary>The opponent's running score.</summary>
    public int opponentScore;
    /// <summary>Index of the next background.</summary>
    public int count;
    /// <summary>Player stars shown so far.</summary>
    public int playerStarCount;
    /// <summary>Opponent stars shown so far.</summary>
    public int opponentStarCount;
    /// <summary>The captured look picture (owned and released by the mode).</summary>
    public Texture2D? _Taxture;
    /// <summary>The pending rewarded-advert reward.</summary>
    public RewardType rewardType;

    private readonly ContestTable<TMode, TSel, TUi> _table;
    private readonly Action _rewardHandler;
    private readonly List<(int player, int opponent)> _stages = new(3);
    // The item a rewarded unlock is for, taken when the item was clicked: the open category may change before the advert ends.
    private TSel _rewardCategory;
    private int _rewardIndex = -1;
    private byte[]? _picturePng;
    private bool _pictureWritten;

    /// <summary>A category table row (used by the modes' tables).</summary>
    protected static ContestCategory<TMode, TSel, TUi> Row(TSel item, FieldRef<TMode, List<ItemInfo>> list, FieldRef<TMode, Sprite?[]> sprites,
        FieldRef<TUi, GameObject?> scroller, FieldRef<TUi, Image?> player, FieldRef<TUi, Image?> opponent, Func<SaveData, List<bool>> lockList,
        int button, FigureView position, FieldRef<TMode, int>? rank = null, bool preset = false, TSel[]? shows = null, TSel[]? hides = null) =>
        new(item, list, sprites, scroller, player, opponent, lockList, button, position, rank, preset, shows ?? [], hides ?? []);

    /// <summary>Binds the mode to its category table.</summary>
    protected ContestMode(ContestTable<TMode, TSel, TUi> table)
    {
        ArgumentNullException.ThrowIfNull(table);
        _table = table;
        _rewardHandler = OnRewardedVideoComplete;
    }

    /// <summary>The mode's category table.</summary>
    public ContestTable<TMode, TSel, TUi> Table => _table;

    /// <summary>The catalogue build has finished: item lists are complete and wired.</summary>
    public bool CatalogueReady { get; private set; }

    /// <summary>The stage being judged: 0 before judging, 1 outfit, 2 makeup, 3 jewellery, 4 verdict given.</summary>
    public int JudgingStage { get; private set; }

    /// <summary>Stage points given so far (player, opponent), one entry per judged stage.</summary>
    public IReadOnlyList<(int player, int opponent)> StagePoints => _stages;

    /// <summary>The player won (ties count as the player's win); meaningful once <see cref="JudgingStage"/> is 4.</summary>
    public bool PlayerWon => playerScore >= opponentScore;

    /// <summary>The category and index a rewarded item unlock will unlock.</summary>
    public (TSel category, int index) PendingRewardItem => (_rewardCategory, _rewardIndex);

    string IContestView.Contest => _table.Contest;

    string IContestView.OpenCategory => selectedItem.ToString();

    IReadOnlyList<(string category, IReadOnlyList<ItemInfo> items)> IContestView.Wardrobe =>
        _table.Rows.Select(r => (r.Name, (IReadOnlyList<ItemInfo>)r.List(Self))).ToArray();

    IReadOnlyList<string> IContestView.Accessories =>
        [_table.Judged.Accent.ToString(), _table.Judged.Neck.ToString(), _table.Judged.Earrings.ToString()];

    int IContestView.Wears => readyCount;

    (int player, int opponent) IContestView.Scores => (playerScore, opponentScore);

    (int player, int opponent) IContestView.Stars => (playerStarCount, opponentStarCount);

    private TMode Self => (TMode)this;

    private TUi Ui => uIElements;

    // ---------------------------------------------------------------- scene start and subscription

    private void Start()
    {
        SceneStartup.ResetTimeAndAudio();
        SceneStartup.OneTimeLoad(loadBeforeFlag: false);
        SetNumber(Ui.totalCoins, SaveData.Instance.Coins);
        foreach (var row in _table.Rows)
        {
            if (row.RankPreset && row.Rank is { } rank) rank(Self) = 1;
        }
        selectedItem = _table.Judged.Dress;
        StartCoroutine(InitializeValues());
        Input.multiTouchEnabled = false;
    }

    private void OnEnable() => ContestAds.Instance?.AddRewardedHandler(_rewardHandler);

    private void OnDisable() => ContestAds.Instance?.RemoveRewardedHandler(_rewardHandler);

    // ---------------------------------------------------------------- catalogue

    /// <summary>The catalogue build: joins each category's scroller items with its saved lock list, one category per 0.2 s step.</summary>
    public IEnumerator InitializeValues()
    {
        var walk = _table.Walk;
        for (var i = 0; i < walk.Count; i++)
        {
            if (walk[i] is { } item && _table.Find(item) is { } row)
            {
                var list = row.List(Self);
                var scroller = row.Scroller(Ui);
                if (Alive(scroller)) list.AddRange(scroller.GetComponentsInChildren<ItemInfo>());
                SetupItemData(row.LockList(SaveData.Instance), list);
                SetItemIcon(list, row.Sprites(Self));
            }
            if (i < walk.Count - 1) yield return new WaitForSeconds(ContestConstants.CatalogueStep);
        }
        Zeph_SaveLoad.SaveProgress();
        CatalogueReady = true;
        GetItemsInfo();
    }

    /// <summary>Completes the lock list from the items' scene defaults, takes each item's lock from it and wires the item buttons.</summary>
    public void SetupItemData(List<bool> unlockItems, List<ItemInfo> _ItemsInfo)
    {
        ArgumentNullException.ThrowIfNull(unlockItems);
        ArgumentNullException.ThrowIfNull(_ItemsInfo);
        if (_ItemsInfo.Count == 0) return;
        for (var i = unlockItems.Count; i < _ItemsInfo.Count; i++) unlockItems.Add(_ItemsInfo[i].isLocked);
        for (var i = 0; i < _ItemsInfo.Count; i++) _ItemsInfo[i].isLocked = unlockItems[i];
        for (var i = 0; i < _ItemsInfo.Count; i++)
        {
            var btn = _ItemsInfo[i].itemBtn;
            if (!Alive(btn)) continue;
            var index = i;
            btn.onClick.AddListener(() => ItemClicked(index));
        }
    }

    private void ItemClicked(int index)
    {
        selectedIndex = index;
        SelectItem(index);
        Play(itemSelectSfx);
    }

    /// <summary>Puts the category's pictures on its item buttons.</summary>
    public void SetItemIcon(List<ItemInfo>? refList, Sprite?[]? btnIcons)
    {
        if (refList is null || btnIcons is null) return;
        for (var i = 0; i < refList.Count && i < btnIcons.Length; i++)
        {
            var icon = refList[i].itemIcon;
            if (btnIcons[i] is { } sprite && Alive(icon)) icon.sprite = sprite;
        }
    }

    /// <summary>Refreshes the unlock overlays of the open category.</summary>
    public void GetItemsInfo()
    {
        if (_table.Find(selectedItem) is { } row) SetItemsInfo(row.List(Self));
    }

    /// <summary>Shows each item's advert or coin overlay according to its lock values.</summary>
    public void SetItemsInfo(List<ItemInfo>? _ItemInfo)
    {
        if (_ItemInfo is null) return;
        foreach (var item in _ItemInfo)
        {
            if (!item.isLocked)
            {
                SetActive(item.videoBtn, false);
                SetActive(item.coinSlot, false);
            }
            else if (item.videoUnlock)
            {
                SetActive(item.videoBtn, true);
                SetActive(item.coinSlot, false);
            }
            else if (item.coinsUnlock)
            {
                SetActive(item.videoBtn, false);
                if (Alive(item.coinSlot))
                {
                    item.coinSlot.SetActive(true);
                    SetNumber(item.unlockCoins, item.requiredCoins);
                }
            }
        }
    }

    // ---------------------------------------------------------------- flow

    /// <summary>Shows the chosen avatar picture.</summary>
    public void AvtarSelection(int index)
    {
        Play(categorySelectSfx);
        if ((uint)index >= (uint)playerAvatars.Length) return;
        var sprite = playerAvatars[index];
        SetSprite(Ui.playerAvatar_1, sprite);
        SetSprite(Ui.playerAvatar_2, sprite);
        if (_table.AvatarImages == 3) SetSprite(Ui.PlayerAvtar3, sprite);
    }

    /// <summary>Closes the avatar choice and starts the opponent search.</summary>
    public void AvatarSelected()
    {
        Play(categorySelectSfx);
        var frame = Ui.avatarPanel is { } panel && panel ? panel.transform.parent : null;
        if (frame is not null)
        {
            Tweens.ScaleLocal(frame, Vector3.Zero, Effects.ReducedMotion.Duration(1f), Ease.OutQuad, () =>
            {
                frame.parent?.gameObject.SetActive(false);
                SetActive(Ui.StartPanel, true);
            });
        }
        StartCoroutine(FindingOpponent());
    }

    /// <summary>The opponent search: after 2 s, cycles the opponent pictures every 0.2 s for 4 s (never position 0).</summary>
    public IEnumerator FindingOpponent()
    {
        yield return new WaitForSeconds(2f);
        foreach (var s in opponentAvatars)
        {
            if (s is not null) avatarList.Add(s);
        }
        if (avatarList.Count < 2)
        {
            // Too few pictures to search among: show the only one, if any.
            if (avatarList.Count == 1) ShowOpponentAvatar(avatarList[0]);
            yield break;
        }
        startIndex = Random.Range(1, avatarList.Count);
        Play(opponentSfx);
        while (findDelay < 4f)
        {
            if (OpponentAvatarImagesSet() && nextDealy < findDelay)
            {
                ShowOpponentAvatar(avatarList[startIndex]);
                startIndex++;
                if (startIndex >= avatarList.Count) startIndex = 1;
                nextDealy += 0.2f;
            }
            yield return null;
            findDelay += Time.deltaTime;
        }
        Stop(opponentSfx);
        yield return null;
    }

    private bool OpponentAvatarImagesSet() =>
        Alive(Ui.opponentAvatar_1) && Alive(Ui.opponentAvatar_2) && (_table.AvatarImages < 3 || Alive(Ui.OpponentAvtar3));

    private void ShowOpponentAvatar(Sprite sprite)
    {
        SetSprite(Ui.opponentAvatar_1, sprite);
        SetSprite(Ui.opponentAvatar_2, sprite);
        if (_table.AvatarImages == 3) SetSprite(Ui.OpponentAvtar3, sprite);
    }

    /// <summary>Starts play: the figure slides in, the VS display shows, the dressing tools follow after 2 s.</summary>
    public void StartPlaying()
    {
        if (Alive(Ui.PlayerCharacter))
        {
            var t = Ui.PlayerCharacter.transform;
            t.localPosition += new Vector3(ContestConstants.EntryOffset, 0, 0);
            Tweens.MoveLocal(t, ContestConstants.FullFigure, Effects.ReducedMotion.Duration(1f));
        }
        SetActive(Ui.VSPanel, true);
        StartCoroutine(StartPlayer());
        StartCoroutine(AdDelay(ContestConstants.InterstitialPacing));
        StartCoroutine(ShowInitialValues());
    }

    /// <summary>The VS display: 2 s, then the figure.</summary>
    public IEnumerator StartPlayer()
    {
        yield return new WaitForSeconds(2f);
        SetActive(Ui.VSPanel, false);
        SetActive(Ui.PlayerCharacter, true);
    }

    /// <summary>Shows the dressing tools after 2 s.</summary>
    public IEnumerator ShowInitialValues()
    {
        yield return new WaitForSeconds(2f);
        ShowTools(true);
    }

    /// <summary>Enters the preview when at least 10 items have been worn; otherwise says so.</summary>
    public void Preview()
    {
        if (readyCount >= ContestConstants.PreviewThreshold)
        {
            ShowTools(false);
            SetActive(Ui.previewPanel, true);
            MovePlayer(ContestConstants.FullFigure);
        }
        else
        {
            SetActive(Ui.notReadyPanel, true);
        }
    }

    /// <summary>Back from the preview to dressing.</summary>
    public void Restyle()
    {
        ShowTools(true);
        SetActive(Ui.previewPanel, false);
        MovePlayer(ContestConstants.FullFigure);
    }

    /// <summary>Ends dressing and starts judging.</summary>
    public void Submit()
    {
        ShowTools(false);
        StartCoroutine(Judgement());
        ReleasePicture();
        ContestAds.Instance?.ShowInterstitialAds();
    }

    /// <summary>Leaves for the contest choice after the 2-second bar.</summary>
    public void Next() => Leave();

    /// <summary>Leaves for the contest choice after the 2-second bar.</summary>
    public void Back() => Leave();

    private void Leave()
    {
        SetActive(Ui.loadingPanel, true);
        if (Alive(Ui.fillbar)) Tweens.Fill(Ui.fillbar, 1f, 2f, Ease.Linear, () => SceneManager.LoadScene(ContestConstants.ReturnScene));
        else SceneManager.LoadScene(ContestConstants.ReturnScene);
    }

    /// <summary>Shows the next background.</summary>
    public void BackgroundFun()
    {
        if (count >= BackGround.Length) return;
        SetSprite(Ui.BGimage, BackGround[count]);
        count++;
        if (count >= BackGround.Length) count = 0;
    }

    private void ShowTools(bool show)
    {
        SetActive(Ui.coinSlot, show);
        SetActive(Ui.videoSlot, show);
        SetActive(Ui.AllScrollers, show);
    }

    private void MovePlayer(Vector3 to)
    {
        if (Alive(Ui.PlayerCharacter)) Tweens.MoveLocal(Ui.PlayerCharacter.transform, to, Effects.ReducedMotion.Duration(1f));
    }

    // ---------------------------------------------------------------- wardrobe

    /// <summary>Opens the category whose button passes the index, moving the figure to its view.</summary>
    public void SelectCategory(int index)
    {
        DisableScroller();
        if (_table.FindByButton(index) is { } row)
        {
            SetActive(row.Scroller(Ui), true);
            selectedItem = row.Item;
            MovePlayer(ContestConstants.PositionOf(row.Position));
        }
        GetItemsInfo();
        Play(categorySelectSfx);
    }

    /// <summary>Hides every category scroller (not the holder of them all).</summary>
    public void DisableScroller()
    {
        foreach (var row in _table.Rows) SetActive(row.Scroller(Ui), false);
    }

    /// <summary>Wears or unlocks the item at <see cref="selectedIndex"/> of the open category (the argument is not used).</summary>
    public void SelectItem(int index)
    {
        if (_table.Find(selectedItem) is { } row) CheckSelectedItem(row.List(Self), row.Sprites(Self), row.PlayerImage(Ui));
    }

    /// <summary>The decision behind <see cref="SelectItem"/>: wear an unlocked item, or unlock by advert or coins.</summary>
    public void CheckSelectedItem(List<ItemInfo> itemInfoList, Sprite?[] itemSprites, Image? itemImage) =>
        Choose(_table.Find(selectedItem), selectedIndex, itemInfoList, itemSprites, itemImage);

    private void Choose(ContestCategory<TMode, TSel, TUi>? row, int index, List<ItemInfo> items, Sprite?[] sprites, Image? image)
    {
        ArgumentNullException.ThrowIfNull(items);
        rewardType = RewardType.SelectionItem;
        if ((uint)index >= (uint)items.Count) return;
        var item = items[index];
        tempItem = item;
        _rewardCategory = row?.Item ?? default;
        _rewardIndex = index;

        if (!item.isLocked)
        {
            Wear(row, index, sprites, image);
            return;
        }
        if (item.videoUnlock)
        {
            CheckVideoStatus();
            return;
        }
        if (!item.coinsUnlock) return;

        var save = SaveData.Instance;
        if (save.Coins >= item.requiredCoins)
        {
            item.isLocked = false;
            save.Coins -= item.requiredCoins;
            Unlock(row, index);
            Play(purchaseSfx);
            Choose(row, index, items, sprites, image);
        }
        else
        {
            SetActive(Ui.notEnoughPanel, true);
        }
    }

    private void Wear(ContestCategory<TMode, TSel, TUi>? row, int index, Sprite?[]? sprites, Image? image)
    {
        PutOn(row, index, sprites, image);
        SetNumber(Ui.totalCoins, SaveData.Instance.Coins);
        GetItemsInfo();
        CheckInterstitialAD();
    }

    private void PutOn(ContestCategory<TMode, TSel, TUi>? row, int index, Sprite?[]? sprites, Image? image)
    {
        if (sprites is not null && index < sprites.Length && sprites[index] is { } sprite && Alive(image))
        {
            RememberLook();
            var go = image.gameObject;
            // Off and on again, so whatever the scene runs when the layer appears starts over.
            go.SetActive(false);
            go.SetActive(true);
            image.sprite = sprite;
            if (row is not null) ApplyWearRule(row);
            readyCount++;
            if (go.transform.childCount > 0) go.transform.GetChild(0).gameObject.SetActive(true);
        }
    }

    private void ApplyWearRule(ContestCategory<TMode, TSel, TUi> row)
    {
        if (row.Rank is { } rank) rank(Self) = 1;
        foreach (var c in row.HidesOnWear) SetActive(_table.Find(c)?.PlayerImage(Ui), false);
        foreach (var c in row.ShowsOnWear) SetActive(_table.Find(c)?.PlayerImage(Ui), true);
    }

    /// <summary>Clears the saved lock flag of the item at <see cref="selectedIndex"/> of the open category and saves.</summary>
    public void UnlockSingleItem() => Unlock(_table.Find(selectedItem), selectedIndex);

    private static void Unlock(ContestCategory<TMode, TSel, TUi>? row, int index)
    {
        if (row is not null)
        {
            var locks = row.LockList(SaveData.Instance);
            if ((uint)index < (uint)locks.Count) locks[index] = false;
        }
        Zeph_SaveLoad.SaveProgress();
    }

    /// <summary>Puts a random picture of the array on the image and shows it.</summary>
    public void WearItem(Image? targetImg, Sprite?[]? targetSprites)
    {
        if (!Alive(targetImg) || targetSprites is null || targetSprites.Length == 0) return;
        targetImg.sprite = targetSprites[Random.Range(0, targetSprites.Length)];
        targetImg.gameObject.SetActive(true);
    }

    // ---------------------------------------------------------------- opponent

    /// <summary>Dresses the opponent at random and fixes its points for the three stages.</summary>
    public void DressupOpponent()
    {
        var j = _table.Judged;
        if (Chance())
        {
            OP_DressingPoints++;
            DressOpponent(j.Accent);
        }
        OP_DressingPoints++;
        DressOpponent(j.Dress);
        OP_DressingPoints++;
        DressOpponent(j.Shoes);
        OP_DressingPoints = OP_DressingPoints * 100 / 30;

        OP_MakeupPoints++;
        DressOpponent(j.Hair);
        OP_MakeupPoints++;
        DressOpponent(j.Eyes);
        OP_MakeupPoints++;
        DressOpponent(j.Lips);
        OP_MakeupPoints = OP_MakeupPoints * 100 / 30;

        if (Chance())
        {
            OP_JewellertPoints++;
            DressOpponent(j.Neck);
        }
        if (Chance())
        {
            OP_JewellertPoints++;
            DressOpponent(j.Earrings);
        }
        OP_JewellertPoints = OP_JewellertPoints * 100 / 20;
    }

    private static bool Chance() => Random.Range(0, 3) != 0;

    private void DressOpponent(TSel category)
    {
        _rivalWore.Add(category);
        var row = _table.Find(category);
        if (row is not null) WearItem(row.OpponentImage(Ui), row.Sprites(Self));
    }

    // ---------------------------------------------------------------- judging

    /// <summary>The player's points of the outfit stage.</summary>
    public int PlayerOutfitPoints => (RankOf(_table.Judged.Dress) + RankOf(_table.Judged.Accent) + RankOf(_table.Judged.Shoes)) * 100 / 30;

    /// <summary>The player's points of the makeup stage.</summary>
    public int PlayerMakeupPoints => (RankOf(_table.Judged.Lips) + RankOf(_table.Judged.Hair) + RankOf(_table.Judged.Eyes)) * 100 / 30;

    /// <summary>The player's points of the jewellery stage.</summary>
    public int PlayerJewelleryPoints => (RankOf(_table.Judged.Neck) + RankOf(_table.Judged.Earrings)) * 100 / 20;

    private int RankOf(TSel category) => _table.Find(category)?.Rank is { } rank ? rank(Self) : 0;

    /// <summary>The judging routine: dresses the opponent, scores the three stages, places the winner in front and pays.</summary>
    public IEnumerator Judgement()
    {
        DressupOpponent();
        var player = Ui.PlayerCharacter;
        var opponent = Ui.OpponentCharacter;
        if (Alive(player)) Tweens.MoveLocal(player.transform, ContestConstants.JudgedPlayer, Effects.ReducedMotion.Duration(0.5f));
        yield return new WaitForSeconds(0.5f);

        if (Alive(opponent))
        {
            var t = opponent.transform;
            t.localPosition += new Vector3(ContestConstants.EntryOffset, 0, 0);
            t.parent?.gameObject.SetActive(true);
            Tweens.MoveLocal(t, ContestConstants.JudgedOpponent, Effects.ReducedMotion.Duration(0.5f));
        }
        yield return new WaitForSeconds(0.5f);

        var judges = Ui.judgesPanel;
        if (Alive(judges))
        {
            judges.transform.parent?.parent?.gameObject.SetActive(true);
            judges.transform.localPosition -= new Vector3(0, ContestConstants.JudgesDrop, 0);
            Tweens.MoveLocal(judges.transform, Vector3.Zero, Effects.ReducedMotion.Duration(0.5f));
        }
        yield return new WaitForSeconds(2f);

        Stage(1, PlayerOutfitPoints, OP_DressingPoints);
        yield return new WaitForSeconds(2.5f);
        Stage(2, PlayerMakeupPoints, OP_MakeupPoints);
        yield return new WaitForSeconds(2.5f);
        Stage(3, PlayerJewelleryPoints, OP_JewellertPoints);
        yield return new WaitForSeconds(2f);

        if (Alive(judges)) judges.transform.parent?.parent?.gameObject.SetActive(false);
        var won = playerScore >= opponentScore;
        var front = Ui.characterParent is { } cp && cp ? cp.transform : null;
        if (won)
        {
            if (Alive(player))
            {
                if (front is not null) player.transform.SetParent(front, true);
                Tweens.MoveLocal(player.transform, ContestConstants.PlayerWinner, Effects.ReducedMotion.Duration(0.5f));
            }
            if (Alive(opponent)) Tweens.MoveLocal(opponent.transform, ContestConstants.OpponentLoser, Effects.ReducedMotion.Duration(0.5f));
        }
        else
        {
            if (Alive(opponent))
            {
                if (front is not null) opponent.transform.SetParent(front, true);
                Tweens.MoveLocal(opponent.transform, ContestConstants.OpponentWinner, Effects.ReducedMotion.Duration(0.5f));
            }
            if (Alive(player)) Tweens.MoveLocal(player.transform, ContestConstants.PlayerLoser, Effects.ReducedMotion.Duration(0.5f));
        }
        SetActive(finalParticles, true);
        var payout = playerScore * ContestConstants.CoinsPerPoint;
        SetNumber(Ui.rewardCoins, payout);
        SaveData.Instance.Coins += payout;
        Zeph_SaveLoad.SaveProgress();
        JudgingStage = 4;
        Progress.ExtrasStore.RecordContest(_table.Contest, playerStarCount);
        yield return new WaitForSeconds(won ? 3f : 1f);

        SetActive(Ui.levelComplete, true);
    }

    private void Stage(int stage, int p, int o)
    {
        JudgingStage = stage;
        _stages.Add((p, o));
        NoteRound(stage, p, o);
        SetNumber(Ui.playerPoints, p);
        SetNumber(Ui.opponentPoints, o);
        StartCoroutine(AddPlayerScore(p));
        StartCoroutine(AddOpponentScore(o));
        ManageStars(p, o);
    }

    /// <summary>Counts a stage's points into the player's score, a step every 0.1 s of real time.</summary>
    public IEnumerator AddPlayerScore(int scoreToAdd) => CountScore(scoreToAdd, v => playerScore += v, () => playerScore, Ui.playerScore);

    /// <summary>Counts a stage's points into the opponent's score, a step every 0.1 s of real time.</summary>
    public IEnumerator AddOpponentScore(int scoreToAdd) => CountScore(scoreToAdd, v => opponentScore += v, () => opponentScore, Ui.opponentScore);

    private static IEnumerator CountScore(int s, Action<int> add, Func<int> score, Text? label)
    {
        var q = s / 10;
        var r = s - q * 10;
        int steps, step, last;
        if (q != 0) (steps, step, last) = (10, q, r);
        else (steps, step, last) = (s, 1, 0);
        for (var i = 0; i < steps; i++)
        {
            add(step);
            ShowScore(label, score());
            yield return new WaitForSecondsRealtime(0.1f);
        }
        add(last);
        ShowScore(label, score());
    }

    private static void ShowScore(Text? label, int score)
    {
        if (Alive(label)) label.text = "Score : " + score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Gives the stage's stars: the side with more points, or both on equal points.</summary>
    public void ManageStars(int playerPoints, int opponentPoints)
    {
        if (playerPoints >= opponentPoints && playerStarCount < Ui.playerStars.Length)
        {
            SetActive(Ui.playerStars[playerStarCount], true);
            playerStarCount++;
        }
        if (playerPoints <= opponentPoints && opponentStarCount < Ui.opponentStars.Length)
        {
            SetActive(Ui.opponentStars[opponentStarCount], true);
            opponentStarCount++;
        }
    }

    /// <summary>Rank 1, 2 or 3 of an item by its third of the list.</summary>
    public int GetRank(int selectedCard, int totalItems)
    {
        var d = totalItems / 3;
        if (d == 0) d = 1;
        var r = selectedCard / d;
        return r >= 3 ? 3 : r + 1;
    }

    // ---------------------------------------------------------------- rewards

    /// <summary>Asks for a rewarded advert that grants 2000 coins.</summary>
    public void GetRewardedCoins()
    {
        rewardType = RewardType.Coins;
        CheckVideoStatus();
    }

    /// <summary>Asks for a rewarded advert that pays the verdict's coins once more.</summary>
    public void GetDoubleRewarded()
    {
        rewardType = RewardType.DoubleReward;
        CheckVideoStatus();
    }

    /// <summary>Shows a rewarded advert when one is ready, else the not-available panel.</summary>
    public void CheckVideoStatus()
    {
        var ads = ContestAds.Instance;
        if (ads is not null && ads.IsRewardedAvailable()) ads.ShowRewardedVideos();
        else SetActive(Ui.notAvailablePanel, true);
    }

    /// <summary>Grants the pending reward of a completed rewarded advert.</summary>
    public void OnRewardedVideoComplete()
    {
        if (canShowInterstitial)
        {
            canShowInterstitial = false;
            StartCoroutine(AdDelay(ContestConstants.RewardedPause));
        }
        var save = SaveData.Instance;
        switch (rewardType)
        {
            case RewardType.DoubleReward:
                SetNumber(Ui.rewardCoins, playerScore * ContestConstants.CoinsPerPoint * 2);
                save.Coins += playerScore * ContestConstants.CoinsPerPoint;
                Zeph_SaveLoad.SaveProgress();
                break;
            case RewardType.Coins:
                save.Coins += ContestConstants.RewardedCoins;
                SetNumber(Ui.totalCoins, save.Coins);
                Zeph_SaveLoad.SaveProgress();
                break;
            case RewardType.SelectionItem:
                GrantRewardedItem();
                break;
        }
        GetItemsInfo();
        rewardType = RewardType.None;
        Play(purchaseSfx);
    }

    private void GrantRewardedItem()
    {
        if (Alive(tempItem)) tempItem.isLocked = false;
        var row = _rewardIndex >= 0 ? _table.Find(_rewardCategory) : null;
        Unlock(row, _rewardIndex);
        if (row is null) return;
        var items = row.List(Self);
        Choose(row, _rewardIndex, items, row.Sprites(Self), row.PlayerImage(Ui));
        // The item's category may not be the open one; its overlays are refreshed all the same.
        SetItemsInfo(items);
    }

    // ---------------------------------------------------------------- look capture

    /// <summary>Hides the preview panel and captures the next drawn frame.</summary>
    public void TakeScreenShot()
    {
        if (Alive(Ui.screenShotImg) && Ui.screenShotImg.transform.parent is { } frame) frame.localScale = Vector3.One;
        SetActive(Ui.previewPanel, false);
        StartCoroutine(TakeScreenShotNow());
    }

    /// <summary>The capture routine: at the end of the frame, reads the picture and shows it on the screenshot panel.</summary>
    public IEnumerator TakeScreenShotNow()
    {
        yield return WaitForEndOfFrame.Instance;
        var tex = ScreenCapture.CaptureScreenshotAsTexture();
        if (tex is null)
        {
            Debug.LogWarning("Could not capture the screen for the look picture");
            SetActive(Ui.previewPanel, true);
            yield break;
        }
        var png = ImageConversion.EncodeToPNG(tex);
        ImageConversion.LoadImage(tex, png);
        var sprite = Sprite.Create(tex, "look");
        if (Alive(Ui.screenShotImg))
        {
            Ui.screenShotImg.sprite = sprite;
            SetActive(Ui.SS_Panel, true);
        }
        if (_Taxture is not null && !ReferenceEquals(_Taxture, tex)) _Taxture.Release();
        _Taxture = tex;
        _picturePng = png;
        _pictureWritten = false;
        SetText(Ui.pictureNotice, "");
    }

    /// <summary>Saves the picture into the player's pictures folder and closes the panel 0.8 s later.</summary>
    public void DownloadImage()
    {
        var name = "ScreenShot_" + DateTime.Now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture) + ".png";
        if (_picturePng is not null && !_pictureWritten)
        {
            _pictureWritten = true;
            var saved = LookPictures.Write(name, _picturePng, out var problem);
            SetText(Ui.pictureNotice, saved is not null ? "Saved to " + saved : "Could not save the picture: " + problem);
        }
        Invoke(nameof(PictureSaved), 0.8f);
    }

    /// <summary>Closes the screenshot panel, back to the preview, and releases the picture.</summary>
    public void PictureSaved()
    {
        SetActive(Ui.SS_Panel, false);
        SetActive(Ui.previewPanel, true);
        ReleasePicture();
    }

    private void ReleasePicture()
    {
        if (_Taxture is not null)
        {
            _Taxture.Release();
            _Taxture = null;
        }
        _picturePng = null;
    }

    // ---------------------------------------------------------------- advert pacing

    /// <summary>Waits, then flips <see cref="canShowInterstitial"/> (which is false while a delay is pending).</summary>
    public IEnumerator AdDelay(float _Delay)
    {
        yield return new WaitForSeconds(_Delay);
        canShowInterstitial = !canShowInterstitial;
    }

    /// <summary>After a wear: shows a paced interstitial when one is loaded and the pacing allows.</summary>
    public void CheckInterstitialAD()
    {
        var ads = ContestAds.Instance;
        if (ads is null || !ads.IsInterstitialAvailable() || !canShowInterstitial) return;
        canShowInterstitial = !canShowInterstitial;
        StartCoroutine(AdDelay(ContestConstants.InterstitialPacing));
        StartCoroutine(ShowInterstitialAD());
    }

    /// <summary>Announces the interstitial for 1 s, then shows it.</summary>
    public IEnumerator ShowInterstitialAD()
    {
        if (Alive(Ui.AD_Panel))
        {
            Ui.AD_Panel.SetActive(true);
            yield return new WaitForSeconds(1f);
            SetActive(Ui.AD_Panel, false);
        }
        ContestAds.Instance?.ShowInterstitialAds();
    }

    // ---------------------------------------------------------------- helpers

    private static bool Alive<T>([NotNullWhen(true)] T? obj) where T : EngineObject => obj is not null && !obj.IsDestroyed;

    private static void SetActive(GameObject? go, bool on)
    {
        if (Alive(go)) go.SetActive(on);
    }

    private static void SetActive(Image? image, bool on)
    {
        if (Alive(image)) image.gameObject.SetActive(on);
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (Alive(image)) image.sprite = sprite;
    }

    private static void SetText(Text? label, string text)
    {
        if (Alive(label)) label.text = text;
    }

    private static void SetNumber(Text? label, int value) => SetText(label, value.ToString(CultureInfo.InvariantCulture));

    private static void Play(AudioSource? source)
    {
        if (Alive(source)) source.Play();
    }

    private static void Stop(AudioSource? source)
    {
        if (Alive(source)) source.Stop();
    }
}
