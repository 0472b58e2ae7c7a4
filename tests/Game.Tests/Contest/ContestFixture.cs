/*
 * Builds contest scenes in code so that tests need no scene files, and supplies a scripted advert
 * source. The fixture adds the mode to a root object, then walks the mode's category table and
 * creates the scroller, items, sprites and character layers of each row, storing them through the
 * row's accessors. After that come the avatars, panels and labels. All of it happens in the
 * constructor, before the first frame starts the mode, which then finds its references in place.
 * Tests afterwards act through Wear or the mode and read results through the fixture's lookups.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Tests.Contest;

/// <summary>Lock values of one fixture item.</summary>
internal readonly record struct ItemLock(bool Locked, bool Video, bool Coins, int Price)
{
    /// <summary>
    /// All flags false and price 0, so the item can be worn without a video or coins.
    /// </summary>
    public static readonly ItemLock Free = new(false, false, false, 0);

    public static ItemLock ByVideo => new(true, true, false, 0);

    /// <summary>
    /// Locked with the video flag off, so coins are the one way in; ByCoins(250) gives (true,
    /// false, true, 250).
    /// </summary>
    public static ItemLock ByCoins(int price) => new(true, false, true, price);
}

/// <summary>
/// A bare contest scene for one mode: every scene reference of its record set, one scroller of item buttons and one
/// picture per item for each category, plain one-pixel sprites named "Category/index".
/// </summary>
internal sealed class ContestFixture<TMode, TSel, TUi>
    where TMode : ContestMode<TMode, TSel, TUi>, new()
    where TSel : struct, Enum
    where TUi : ContestUI, new()
{
    private static readonly Texture2D Pixel = new(1, 1);

    /// <summary>
    /// The locks function is asked once per category and index, with the row's name and a
    /// zero-based index; null makes all items free. The counts size the arrays, so items: 0 gives
    /// empty scrollers.
    /// </summary>
    public ContestFixture(int items = 10, Func<string, int, ItemLock>? locks = null, int avatars = 4, int opponents = 6)
    {
        locks ??= (_, _) => ItemLock.Free;
        Root = new GameObject("Contest");
        Mode = Root.AddComponent<TMode>();
        var ui = Mode.uIElements;

        var stage = Node("Stage", Root.transform);
        ui.BGimage = Node("Background", stage.transform).AddComponent<Image>();
        ui.PlayerCharacter = Node("PlayerCharacter", Node("PlayerHolder", stage.transform).transform);
        ui.PlayerCharacter.transform.localPosition = ContestConstants.FullFigure;
        var opponentHolder = Node("OpponentHolder", stage.transform);
        ui.OpponentCharacter = Node("OpponentCharacter", opponentHolder.transform);
        ui.OpponentCharacter.transform.localPosition = ContestConstants.JudgedOpponent;
        // Switching off the holder hides the opponent while its own active flag stays on, so
        // activating the holder alone is enough to show it.
        opponentHolder.SetActive(false);
        ui.characterParent = Node("Front", stage.transform);
        ui.totalCoins = Label("Coins", stage);
        ui.rewardCoins = Label("Reward", stage);
        ui.AllScrollers = Node("AllScrollers", Root.transform);

        // The table drives the scene: a category added to a mode's table gets its objects here
        // without further code.
        foreach (var row in Mode.Table.Rows)
        {
            var scroller = Node(row.Name + "Scroller", ui.AllScrollers.transform);
            // The row's accessors return references, so assigning to the call writes the field of
            // the UI record.
            row.Scroller(ui) = scroller;
            var sprites = new Sprite?[items];
            for (var i = 0; i < items; i++)
            {
                sprites[i] = Sprite.Create(Pixel, row.Name + "/" + i);
                var itemGo = Node(row.Name + "Item" + i, scroller.transform);
                var info = itemGo.AddComponent<ItemInfo>();
                itemGo.AddComponent<Image>();
                info.itemBtn = itemGo.AddComponent<Button>();
                info.itemIcon = Node("Icon", itemGo.transform).AddComponent<Image>();
                info.videoBtn = Node("Video", itemGo.transform);
                // Both overlays start hidden, so one found active after the build was switched on
                // by it or by the test.
                info.videoBtn.SetActive(false);
                info.coinSlot = Node("CoinSlot", itemGo.transform);
                info.unlockCoins = Label("Price", info.coinSlot);
                info.coinSlot.SetActive(false);
                var l = locks(row.Name, i);
                // These are the scene's defaults; a value already in the saved lock list takes
                // precedence over them during the build.
                info.isLocked = l.Locked;
                info.videoUnlock = l.Video;
                info.coinsUnlock = l.Coins;
                info.requiredCoins = l.Price;
            }
            // Index i in this array must match child i of the scroller, as the names
            // "Category/index" are how tests recognise what is worn.
            row.Sprites(Mode) = sprites;
            var player = Node("Player" + row.Name, ui.PlayerCharacter.transform).AddComponent<Image>();
            // A hidden child under the player's layer, given to the player's pictures but not to
            // the opponent's.
            Node("Glow", player.transform).SetActive(false);
            row.PlayerImage(ui) = player;
            var opponent = Node("Opponent" + row.Name, ui.OpponentCharacter.transform).AddComponent<Image>();
            // Opponent layers start inactive, unlike the player's, which are active but have no
            // sprite.
            opponent.gameObject.SetActive(false);
            row.OpponentImage(ui) = opponent;
        }

        Mode.playerAvatars = Sprites("avatar", avatars);
        Mode.opponentAvatars = Sprites("rival", opponents);
        Mode.BackGround = Sprites("bg", 3);
        ui.playerAvatar_1 = Img("PlayerAvatar1");
        ui.playerAvatar_2 = Img("PlayerAvatar2");
        ui.PlayerAvtar3 = Img("PlayerAvatar3");
        ui.opponentAvatar_1 = Img("OpponentAvatar1");
        ui.opponentAvatar_2 = Img("OpponentAvatar2");
        ui.OpponentAvtar3 = Img("OpponentAvatar3");

        ui.AD_Panel = Panel("AdPanel");
        ui.SS_Panel = Panel("ScreenShotPanel");
        ui.screenShotImg = Node("Shot", Node("ShotFrame", ui.SS_Panel.transform).transform).AddComponent<Image>();
        ui.pictureNotice = Label("Notice", ui.SS_Panel);
        var avatarLayer = Panel("AvatarLayer");
        // Panel returns an inactive object, so the layer is switched back on to let the avatar
        // panel show from the start.
        avatarLayer.SetActive(true);
        ui.avatarPanel = Node("AvatarPanel", Node("AvatarFrame", avatarLayer.transform).transform);
        ui.StartPanel = Panel("StartPanel");
        ui.previewPanel = Panel("PreviewPanel");
        // This layer stays inactive, so the judges panel is hidden although its own flag is on.
        var judgesLayer = Panel("JudgesLayer");
        ui.judgesPanel = Node("JudgesPanel", Node("JudgesFrame", judgesLayer.transform).transform);
        ui.notReadyPanel = Panel("NotReady");
        ui.levelComplete = Panel("LevelComplete");
        ui.notEnoughPanel = Panel("NotEnough");
        ui.notAvailablePanel = Panel("NotAvailable");
        ui.loadingPanel = Panel("Loading");
        ui.fillbar = Node("Fill", ui.loadingPanel.transform).AddComponent<Image>();
        // Set to empty explicitly so that loading progress starts from zero.
        ui.fillbar.fillAmount = 0;
        ui.playerPoints = Label("PlayerPoints", ui.judgesPanel);
        ui.opponentPoints = Label("OpponentPoints", ui.judgesPanel);
        ui.playerScore = Label("PlayerScore", ui.judgesPanel);
        ui.opponentScore = Label("OpponentScore", ui.judgesPanel);
        ui.playerStars = Stars("PlayerStar");
        ui.opponentStars = Stars("OpponentStar");
        ui.videoSlot = Panel("VideoSlot");
        ui.coinSlot = Panel("CoinSlot");
        ui.VSPanel = Panel("VSPanel");
        Mode.finalParticles = Panel("Particles");
    }

    public GameObject Root { get; }

    public TMode Mode { get; }

    public TUi Ui => Mode.uIElements;

    /// <summary>
    /// A misspelt category fails here with its name instead of as a null reference further on.
    /// </summary>
    public ContestCategory<TMode, TSel, TUi> Row(string category) =>
        Mode.Table.FindByName(category) ?? throw new ArgumentException("no category " + category);

    /// <summary>
    /// Returns the mode's own list, which is empty until the build has filled it, so indexing
    /// before then throws.
    /// </summary>
    public List<ItemInfo> Items(string category) => Row(category).List(Mode);

    public Image PlayerImage(string category) => Row(category).PlayerImage(Ui)!;

    public Image OpponentImage(string category) => Row(category).OpponentImage(Ui)!;

    /// <summary>Opens a category through its button index and clicks an item's button.</summary>
    public void Wear(string category, int index)
    {
        // The category is opened first, as a player would do; the press then goes through the
        // button's listeners and so needs the build to have wired them.
        Mode.SelectCategory(Row(category).Button);
        Items(category)[index].itemBtn!.Press();
    }

    /// <summary>
    /// Gives an empty string when no sprite is set, so a bare layer can be compared like a dressed
    /// one.
    /// </summary>
    public static string SpriteName(Image image) => image.sprite?.name ?? "";

    private GameObject Panel(string name)
    {
        var go = Node(name, Root.transform);
        go.SetActive(false);
        return go;
    }

    private Image Img(string name) => Node(name, Root.transform).AddComponent<Image>();

    private GameObject?[] Stars(string name)
    {
        var stars = new GameObject?[3];
        for (var i = 0; i < 3; i++)
        {
            stars[i] = Node(name + i, Root.transform);
            stars[i]!.SetActive(false);
        }
        return stars;
    }

    private static Sprite?[] Sprites(string prefix, int n) => Enumerable.Range(0, n).Select(i => (Sprite?)Sprite.Create(Pixel, prefix + i)).ToArray();

    private static GameObject Node(string name, Transform parent)
    {
        var go = new GameObject(name);
        // With false the local position is kept, so a node sits at its parent's origin.
        go.transform.SetParent(parent, false);
        return go;
    }

    private static Text Label(string name, GameObject parent) => Node(name, parent.transform).AddComponent<Text>();
}

/// <summary>Fixtures of the five modes.</summary>
internal static class Fixtures
{
    public static ContestFixture<BeachFashion, BeachFashion.SelectedItem, BeachFashion_UI> Beach(int items = 10, Func<string, int, ItemLock>? locks = null) => new(items, locks);

    public static ContestFixture<FashionQueen, FashionQueen.SelectedItem, FashionQueen_UI> Queen(int items = 10, Func<string, int, ItemLock>? locks = null) => new(items, locks);

    public static ContestFixture<FashionStar, FashionStar.SelectedItem, FashionStar_UI> Star(int items = 10, Func<string, int, ItemLock>? locks = null) => new(items, locks);

    public static ContestFixture<IndianFashionDressup, IndianFashionDressup.SelectedItem, IndianDressup_UI> Indian(int items = 10, Func<string, int, ItemLock>? locks = null) => new(items, locks);

    /// <summary>Creates the fixture of a contest by name; returns whether its catalogue build has finished.</summary>
    public static Func<bool> CatalogueReady(string contest)
    {
        switch (contest)
        {
            case nameof(BeachFashion): { var f = Beach(); return () => f.Mode.CatalogueReady; }
            case nameof(FashionQueen): { var f = Queen(); return () => f.Mode.CatalogueReady; }
            case nameof(FashionStar): { var f = Star(); return () => f.Mode.CatalogueReady; }
            case nameof(IndianFashionDressup): { var f = Indian(); return () => f.Mode.CatalogueReady; }
            // Any name not listed above also ends up here, so a misspelt contest would quietly
            // test the wedding.
            default: { var f = Wedding(); return () => f.Mode.CatalogueReady; }
        }
    }

    public static ContestFixture<SuperWedding, SuperWedding.SelectedItem, SuperWedding_UI> Wedding(int items = 10, Func<string, int, ItemLock>? locks = null) => new(items, locks);
}

/// <summary>A stand-in advert manager: answers availability as told and records what was asked of it.</summary>
internal sealed class ScriptedAds : IContestAds
{
    /// <summary>
    /// A list rather than a set, so a handler added twice is counted and called twice.
    /// </summary>
    private readonly List<Action> _handlers = new();

    public bool Rewarded { get; set; } = true;

    public bool Interstitial { get; set; } = true;

    public int RewardedShown { get; private set; }

    public int InterstitialsShown { get; private set; }

    public int Subscribers => _handlers.Count;

    public bool IsRewardedAvailable() => Rewarded;

    /// <summary>
    /// Counts the request and nothing more; the reward comes when the test calls Earn.
    /// </summary>
    public void ShowRewardedVideos() => RewardedShown++;

    public bool IsInterstitialAvailable() => Interstitial;

    public void ShowInterstitialAds() => InterstitialsShown++;

    public void AddRewardedHandler(Action handler) => _handlers.Add(handler);

    public void RemoveRewardedHandler(Action handler)
    {
        // Removes one entry, the latest that matches, as the -= operator on a delegate would. An
        // unknown handler is ignored.
        var i = _handlers.LastIndexOf(handler);
        if (i >= 0) _handlers.RemoveAt(i);
    }

    /// <summary>The viewer earned the reward: every subscriber is called.</summary>
    public void Earn()
    {
        // Loops over a copy, because a handler may unsubscribe while it runs and changing the list
        // during the loop would throw.
        foreach (var h in _handlers.ToArray()) h();
    }
}
