using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using StyleShowdown.Game.State;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Contest;

/// <summary>
/// What the five contest modes share: the catalogue build, the flow from avatar choice to the result, the wardrobe,
/// the opponent, judging and rewards, look capture and advert pacing. A mode declares its own named fields, its
/// scene-reference record and its category table; every category-dependent step looks its category up in that table.
/// The shared steps live in one partial file per concern (ContestMode.Catalogue.cs, .Flow.cs, .Wardrobe.cs, .Opponent.cs,
/// .Judging.cs, .Rewards.cs, .Capture.cs, .AdPacing.cs, .Helpers.cs).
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
    private Task<byte[]>? _picturePng;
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

    // Scene start and the rewarded-advert subscription.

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
}
