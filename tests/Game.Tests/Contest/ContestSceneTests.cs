/*
 * Checks a contest as the player meets it: choosing an avatar, waiting for the rival, dressing,
 * being judged and paid, and going back to the contest choice. A test loads a scene with Start,
 * runs a frame, then clicks buttons found by object name or presses keys, and reads the outcome
 * from the view, the scene objects and SaveData. The stages have to be reached in order: a click
 * needs an active button, so the tests wait with Until before going on. Scene objects are looked
 * up by text, so renaming one shows up when the tests run, not when they compile.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Scenes.Contests;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Tests.Contest;

/// <summary>Whole contest scenes as built for the player, driven headless through the pointer and the keys.</summary>
[Collection("Engine")]
public sealed class ContestSceneTests : ContestTestBase, IClassFixture<SceneArtFolder>
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each one, after the base
    /// constructor has made Ads; the art folder itself is shared by the whole class.
    /// </summary>
    public ContestSceneTests(SceneArtFolder art)
    {
        GameArt.Init(art.Path);
        SkinCatalog.RegisterAll();
        Ads.Rewarded = false;
        Ads.Interstitial = false;
    }

    /// <summary>
    /// Looked up afresh at each use, because the view belongs to the loaded scene; it must only be
    /// used while a contest scene is up.
    /// </summary>
    private static IContestView View => EngineObject.FindObjectOfType<IContestView>()!;

    /// <summary>
    /// A missing object and an object without a Button both end in the exception, so a step taken
    /// too early fails with the button's name instead of a null reference later.
    /// </summary>
    private static Button Named(string name) => GameObject.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException("no active button " + name);

    /// <summary>
    /// The limit is in frames: at the base class's 1/60 s a frame, the default 2000 is about 33
    /// seconds of game time.
    /// </summary>
    private void Until(Func<bool> condition, string what, int frames = 2000) => Assert.True(Driver.StepUntil(condition, frames), "waited in vain for " + what);

    [Theory]
    [InlineData("BeachFashion")]
    [InlineData("FashionQueen")]
    [InlineData("FashionStar")]
    [InlineData("IndianFashionDressup")]
    [InlineData("SuperWedding")]
    public void A_whole_contest_from_the_avatar_to_the_coins_paid(string contest)
    {
        Start(contest);
        Driver.Step();
        Driver.Click(Named("Avatar_2"));
        Driver.Click(Named("ConfirmAvatar"));
        // While the button is missing the chain yields null, and comparing with true turns that
        // into false, so the wait simply goes on.
        Until(() => GameObject.Find("StartButton")?.GetComponent<Button>()?.IsInteractable() == true, "the rival");
        Driver.Click(Named("StartButton"));
        Until(() => GameObject.Find("CoinSlot") is not null, "the dressing tools");
        Assert.True(View.CatalogueReady);

        // one coin item bought, the rest free items, accessories first
        var coins = SaveData.Instance.Coins;
        // Doubles as the flag for "nothing bought yet": once a price is stored, the loop turns to
        // free items. This relies on the bought item costing more than zero.
        var spent = 0;
        // Distinct keeps the first occurrence, so accessories stay in front and are worn before
        // the limit of eleven can end the loop; the full score below depends on them.
        var categories = View.Accessories.Concat(View.Wardrobe.Select(w => w.category)).Distinct().ToList();
        // The list is walked twice so that a contest with fewer than eleven categories can still
        // reach eleven wears, with the break ending the walk as soon as it does.
        foreach (var category in categories.Concat(categories))
        {
            if (View.Wears >= 11) break;
            Driver.Click(Named("Category_" + category));
            Assert.Equal(category, View.OpenCategory);
            var items = View.Wardrobe.First(w => w.category == category).items;
            // First throws when nothing matches, so the leading category must hold an item that
            // coins unlock, and the later ones at least one unlocked item.
            var item = spent == 0 ? items.First(i => i.isLocked && i.coinsUnlock) : items.First(i => !i.isLocked);
            if (spent == 0) spent = item.requiredCoins;
            ScrollIntoView(item.itemBtn!);
            // Read just before the click, since Wears must rise by exactly one per pick, even when
            // a second round picks an item from a category already dressed.
            var before = View.Wears;
            Driver.Click(item.itemBtn!);
            Assert.Equal(before + 1, View.Wears);
            Assert.False(item.isLocked);
        }
        Assert.Equal(coins - spent, SaveData.Instance.Coins);
        Assert.Equal((coins - spent).ToString(System.Globalization.CultureInfo.InvariantCulture), GameObject.Find("CoinSlot")!.GetComponentInChildren<Text>()!.text);

        Driver.Click(Named("PreviewButton"));
        Driver.Click(Named("SubmitButton"));
        Assert.Null(GameObject.Find("PreviewPanel"));
        Until(() => GameObject.Find("LevelComplete") is not null, "the result", 60 * 20);
        var (player, opponent) = View.Scores;
        Assert.Equal(30, player); // all three accessories worn
        // The range lets the rival reach 30 as well, so the win asserted next has to hold for a
        // tie too.
        Assert.InRange(opponent, 16, 30);
        Assert.True(View.PlayerWon);
        // The prize comes on top of what shopping left: 1000 coins less an item of 200 plus 600
        // would make 1400.
        Assert.Equal(coins - spent + 600, SaveData.Instance.Coins);
        Assert.NotNull(GameObject.Find("WinHeader"));
        Assert.Null(GameObject.Find("LoseHeader"));
        // the verdict's texts, confetti and digest were made when judging started: they are still this verdict's own
        var shown = EngineObject.FindObjectsOfType<Text>().Select(t => t.text).ToList();
        Assert.Contains($"You {player} : {opponent} Rival", shown);
        Assert.Contains("600", shown);
        // The notes are read by reflection from the concrete view, so renaming the RoundNotes
        // property fails here at run time only.
        var notes = (IReadOnlyList<RoundNote>)View.GetType().GetProperty("RoundNotes")!.GetValue(View)!;
        Assert.Equal(3, notes.Count);
        Assert.All(notes, n => Assert.Contains(n.Summary, shown));
        var confetti = GameObject.Find("FinalParticles")!.transform;
        // Counts only the pieces that are active together with their parents, so confetti left
        // hidden or under a hidden parent does not pass.
        Assert.Equal(60, Enumerable.Range(0, confetti.childCount).Count(i => confetti.GetChild(i).gameObject.activeInHierarchy));
        // Writes out what is pending, so that the file read below holds the current state.
        Zeph_SaveLoad.Flush();
        var s = SaveData.Instance;
        // The hash covers the indented JSON of a copy built from these nine values, not the stored
        // hash itself. A value added to the hashed data must be added here as well, or the two
        // hashes part.
        var core = new SaveData(s.LevelsUnlocked, s.Coins, s.Players, s.IndianWeedingItems, s.BeachFashionItems, s.FashionQueen,
            s.IndianSariItems, s.FashionStarItems, s.SuperWeddingItems);
        Assert.Equal(Zeph_SaveLoad.HashGenerator(JsonUtility.ToJson(core, true)), s.hashOfSaveData);
        Assert.Contains(s.hashOfSaveData!, File.ReadAllText(Path.Combine(DataDir, "SavedGame.json")), StringComparison.Ordinal);

        Driver.Click(Named("NextButton"));
        Until(() => SceneManager.GetActiveScene().name == "MyLevelSelection", "the contest choice", 400);
        // Leaving must release the contest's pictures: the first dress is checked as a sample of
        // them.
        Assert.False(GameArt.Cache.Contains(ContestArt.Prefix(contest) + "Dress/0"));
        // Compares the literal text with one space after the colon, so it depends on the indented
        // JSON format as well as on the amount.
        Assert.Contains($"\"Coins\": {coins - spent + 600}", File.ReadAllText(Path.Combine(DataDir, "SavedGame.json")), StringComparison.Ordinal);
    }

    /// <summary>
    /// Follows pictures by identity: Assert.Same and == compare sprite objects, so the test needs
    /// ContestArt.Sprite to hand back the same object for the same picture.
    /// </summary>
    [Theory]
    [InlineData("BeachFashion", 1)]
    [InlineData("FashionQueen", 3)]
    [InlineData("IndianFashionDressup", 2)]
    public void The_doll_starts_with_the_chosen_portraits_hair_eyes_and_lips_and_the_rival_keeps_hers(string contest, int avatar)
    {
        Start(contest);
        Driver.Step();
        Driver.Click(Named("Avatar_" + avatar));
        Driver.Step(2);
        foreach (var category in new[] { "Hair", "Eyes", "Lips" })
            Assert.Same(ContestArt.Sprite(ContestArt.PlayerLook(avatar, category)), GameObject.Find("Player" + category)!.GetComponent<Image>()!.sprite);

        Driver.Click(Named("ConfirmAvatar"));
        Until(() => GameObject.Find("StartButton")?.GetComponent<Button>()?.IsInteractable() == true, "the rival");
        // Kept now because the portrait is what later tells which rival was drawn.
        var rivalPortrait = GameObject.Find("Rival")!.GetComponent<Image>()!.sprite;
        Driver.Click(Named("StartButton"));
        Until(() => GameObject.Find("CoinSlot") is not null, "the dressing tools");

        // Picking a hair puts that hair on; eyes and lips stay the portrait's own.
        Driver.Click(Named("Category_Hair"));
        var hairs = View.Wardrobe.First(w => w.category == "Hair").items.ToList();
        var hair = hairs.First(i => !i.isLocked);
        ScrollIntoView(hair.itemBtn!);
        Driver.Click(hair.itemBtn!);
        Driver.Step(2);
        // The item's position in the wardrobe list is used as its picture number, so the list must
        // stay in the same order as the art.
        Assert.Same(ContestArt.Sprite(ContestArt.Item(contest, "Hair", hairs.IndexOf(hair))), GameObject.Find("PlayerHair")!.GetComponent<Image>()!.sprite);
        Assert.Same(ContestArt.Sprite(ContestArt.PlayerLook(avatar, "Eyes")), GameObject.Find("PlayerEyes")!.GetComponent<Image>()!.sprite);

        // Turns the portrait back into the rival's index. Single throws unless exactly one
        // portrait matches, so two rivals sharing a picture would be noticed.
        var rival = Enumerable.Range(0, ContestArt.OpponentAvatars).Single(i => ContestArt.Sprite(ContestArt.OpponentPortrait(contest, i)) == rivalPortrait);
        // Dresses the rival directly instead of playing through to the judging; the method is
        // found by name, so a rename fails only when the test runs.
        View.GetType().GetMethod("DressupOpponent")!.Invoke(View, null);
        // The rival walks on for the judging.
        EngineObject.FindObjectsOfType<Image>(true).Single(i => i.name == "OpponentHair").transform.parent!.parent!.gameObject.SetActive(true);
        Driver.Step(2);
        foreach (var category in new[] { "Hair", "Eyes", "Lips" })
        {
            var layer = EngineObject.FindObjectsOfType<Image>(true).Single(i => i.name == "Opponent" + category);
            Assert.Same(ContestArt.Sprite(ContestArt.OpponentLook(rival, category)), layer.sprite);
        }
    }

    [Fact]
    public void Back_during_dressing_asks_first_and_only_leave_leaves()
    {
        Start("SuperWedding");
        Driver.Step();
        Driver.Click(Named("Avatar_0"));
        Driver.Click(Named("ConfirmAvatar"));
        Until(() => GameObject.Find("StartButton")?.GetComponent<Button>()?.IsInteractable() == true, "the rival");
        Driver.Click(Named("StartButton"));
        Until(() => GameObject.Find("CoinSlot") is not null, "the dressing tools");

        Driver.Click(Named("BackButton"));
        Assert.NotNull(GameObject.Find("LeavePanel"));
        Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == "Your look will be lost.");
        // Waits 200 frames, about 3.3 seconds, which is longer than the two-second loading bar, so
        // a departure begun by the back button alone would have changed the scene by now.
        Driver.Step(200);
        Assert.Equal("SuperWedding", SceneManager.GetActiveScene().name);

        // Escape must close the question only: the coin slot still being there shows that dressing
        // goes on.
        Driver.PressKey(KeyCode.Escape);
        Driver.Step();
        Assert.Null(GameObject.Find("LeavePanel"));
        Assert.NotNull(GameObject.Find("CoinSlot"));

        Driver.Click(Named("BackButton"));
        Driver.Click(Named("LeaveButton"));
        Until(() => SceneManager.GetActiveScene().name == "MyLevelSelection", "the contest choice", 400);
    }

    [Fact]
    public void Every_button_has_a_press_sound_and_the_result_its_jingles()
    {
        Start("BeachFashion");
        Driver.Step();
        foreach (var name in new[] { "PreviewButton", "SubmitButton", "CameraButton", "DownloadButton", "BackgroundButton", "NextButton", "HomeButton", "BackButton", "LeaveButton" })
        {
            // Hidden buttons are included, because panels such as the result are not open this
            // early; a missing name makes First throw.
            var button = EngineObject.FindObjectsOfType<Button>(true).First(b => b.name == name);
            Assert.True(button.GetComponent<StyleShowdown.Game.Kit.PressSound>()?.source?.name == "ClickSfx", name + " is silent");
        }
        var board = EngineObject.FindObjectsOfType<ResultBoard>(true).Single();
        Assert.Equal(("WinSfx", "LoseSfx", "CoinSfx"), (board.winSound?.name, board.loseSound?.name, board.coinSound?.name));
    }

    /// <summary>
    /// Turns the wheel over the list until the item lies wholly inside it, so that a click on its
    /// centre lands. The 60 turns are a bound, so a list that does not move cannot hang the test.
    /// </summary>
    private void ScrollIntoView(Button item)
    {
        var scroll = item.GetComponentInParent<ScrollRect>()!;
        var view = scroll.GetComponent<Graphic>()!;
        for (var i = 0; i < 60; i++)
        {
            // The item is fully in view when the centres are closer than half the list's height
            // less half the item's: for a list of 800 and an item of 200, less than 300 apart. An
            // item that is not drawn has no centre and needs more scrolling.
            if (Driver.Host.Loop.TryGetDrawnCentre(item.targetGraphic!, out var at) && Driver.Host.Loop.TryGetDrawnCentre(view, out var mid)
                && Math.Abs(at.Y - mid.Y) < scroll.transform.sizeDelta.Y / 2 - item.transform.sizeDelta.Y / 2) return;
            Driver.Host.Loop.TryGetDrawnCentre(view, out var centre);
            // Positions grow upwards here, so a smaller Y means that the item is further down and
            // the wheel turns by a negative amount.
            Driver.Wheel(centre, item.transform.position.Y < scroll.transform.position.Y ? -2 : 2);
        }
    }

    [Fact]
    public void The_keyboard_plays_the_wardrobe_and_closes_notices()
    {
        Start("FashionStar");
        Driver.Step();
        Driver.PressKey(KeyCode.RightArrow);
        Driver.PressKey(KeyCode.Return); // first avatar
        for (var i = 0; i < 4; i++) Driver.PressKey(KeyCode.Tab);
        Driver.PressKey(KeyCode.Return); // "Let's go!"
        Until(() => GameObject.Find("StartButton")?.GetComponent<Button>()?.IsInteractable() == true, "the rival");
        Driver.PressKey(KeyCode.Space);
        Until(() => GameObject.Find("CoinSlot") is not null, "the dressing tools");

        Assert.Equal("Dress", View.OpenCategory);
        // The right arrow and Tab both go one category on, from Dress to ShortDress to Eyes, so
        // two left arrows must end at Dress again.
        Driver.PressKey(KeyCode.RightArrow);
        Assert.Equal("ShortDress", View.OpenCategory);
        Driver.PressKey(KeyCode.Tab);
        Assert.Equal("Eyes", View.OpenCategory);
        Driver.PressKey(KeyCode.LeftArrow);
        Driver.PressKey(KeyCode.LeftArrow);
        Assert.Equal("Dress", View.OpenCategory);
        Driver.PressKey(KeyCode.DownArrow); // a new category focuses its first item
        Driver.PressKey(KeyCode.Return);
        Assert.Equal(1, View.Wears);
        Assert.Equal(ContestArt.Prefix("FashionStar") + "Dress/1", GameObject.Find("PlayerDress")!.GetComponent<Image>()!.sprite!.name);

        // down past the items reaches the done button: too few wears brings the notice, Esc closes it
        for (var i = 0; i < 12; i++) Driver.PressKey(KeyCode.DownArrow);
        Driver.PressKey(KeyCode.Return);
        Assert.NotNull(GameObject.Find("NotReadyPanel"));
        Driver.PressKey(KeyCode.Escape);
        Assert.Null(GameObject.Find("NotReadyPanel"));
        Assert.Equal("FashionStar", SceneManager.GetActiveScene().name);

        // with nothing in the way, Esc is the back button: it asks before the look is lost
        Driver.PressKey(KeyCode.Escape);
        Assert.NotNull(GameObject.Find("LeavePanel"));
        Driver.Click(Named("LeaveButton"));
        Assert.NotNull(GameObject.Find("LoadingPanel"));
        Until(() => SceneManager.GetActiveScene().name == "MyLevelSelection", "the contest choice", 300);
    }

    [Fact]
    public void A_locked_item_without_enough_coins_brings_the_notice_and_changes_nothing()
    {
        // Both values are set before Start so that the scene opens with a purse of 50; a fresh
        // game shows 1000 coins.
        GameManager.Instance.Initialized = true;
        SaveData.Instance.Coins = 50;
        Start("SuperWedding");
        Driver.Step();
        // No portrait is clicked first, so confirming has to work with the choice the scene starts
        // with.
        Driver.Click(Named("ConfirmAvatar"));
        Until(() => GameObject.Find("StartButton")?.GetComponent<Button>()?.IsInteractable() == true, "the rival");
        Driver.Click(Named("StartButton"));
        Until(() => GameObject.Find("CoinSlot") is not null, "the dressing tools");
        var dress = View.Wardrobe.First(w => w.category == "Dress").items;
        // The test needs this dress to cost more than 50 coins; otherwise the click would buy it
        // and bring no notice.
        var pricey = dress.First(i => i.isLocked && i.coinsUnlock);
        ScrollIntoView(pricey.itemBtn!);
        Driver.Click(pricey.itemBtn!);
        Assert.NotNull(GameObject.Find("NotEnoughPanel"));
        Assert.True(pricey.isLocked);
        Assert.Equal(50, SaveData.Instance.Coins);
        Driver.Click(Named("NotEnoughPanelOk"));
        Assert.Null(GameObject.Find("NotEnoughPanel"));
    }
}
