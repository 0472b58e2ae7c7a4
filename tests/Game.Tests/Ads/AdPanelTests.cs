/*
 * Checks the promotion panels in the menus and how the advert manager fits into the game's flow.
 * The panel tests wire a component on an inactive object, fill the shared games feed and activate
 * the object, because the panel reads the feed when it is enabled. The flow tests load the real
 * menu scenes and use a headless presenter that records what it was asked to show, so they can
 * check that consent comes first, that choosing a contest brings up an interstitial and that the
 * contest loads in any case. Links the game tries to open are collected in Opened.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Scenes;
using StyleShowdown.Sdk.Ads;

namespace StyleShowdown.Game.Tests.Ads;

[Collection("Engine")]
public sealed class AdPanelTests : AdsTestBase
{
    /// <summary>
    /// One shared sprite, so a test can check that the panel shows this very object from the feed.
    /// </summary>
    private static readonly Sprite Icon = Sprite.Create(new Texture2D(4, 4) { name = "icon" });

    /// <summary>
    /// Builds a panel already pointed at one feed entry. Call Feed first if the icon should show,
    /// since the panel does not follow later changes to the feed.
    /// </summary>
    private static IconAd IconPanel(int index)
    {
        var slot = new GameObject("Slot");
        // Kept inactive until the fields are set; otherwise the component would be enabled with no
        // icon, image or button to work on.
        slot.SetActive(false);
        var panel = slot.AddComponent<IconAd>();
        panel.adIcon = new GameObject("AdIcon");
        panel.adIcon.transform.SetParent(slot.transform, false);
        panel.iconImage = panel.adIcon.AddComponent<Image>();
        panel.iconBtn = panel.adIcon.AddComponent<Button>();
        panel.iconBtn.onClick.AddListener(panel.OpenLink);
        panel.iconIndex = index;
        slot.SetActive(true);
        return panel;
    }

    /// <summary>
    /// Appends to the feed's shared list, so the first game fed after a reset has index 0.
    /// </summary>
    private static void Feed(params (string Link, bool HasIcon)[] games)
    {
        foreach (var (link, hasIcon) in games)
        {
            GamesInfo.Instance.gamesData.Add(new GamesData { appName = "G", appLink = link, appIcon = hasIcon ? Icon : null });
        }
    }

    /// <summary>
    /// The icon needs three things at once: an absolute http or https link, an icon, and an index
    /// inside the feed. Index 1 with a single entry is just past the end, and the other schemes and
    /// the relative path are refused even with an icon present.
    /// </summary>
    [Theory]
    [InlineData("https://games.example/nail", true, 0, true)]
    [InlineData("http://games.example/nail", true, 0, true)]
    [InlineData("https://games.example/nail", false, 0, false)]
    [InlineData("", true, 0, false)]
    [InlineData("https://games.example/nail", true, 1, false)]
    [InlineData("javascript:alert(1)", true, 0, false)]
    [InlineData("file:///etc/passwd", true, 0, false)]
    [InlineData("market://details?id=x", true, 0, false)]
    [InlineData("/relative/page", true, 0, false)]
    public void The_icon_shows_only_for_an_entry_with_a_web_link_and_an_icon(string link, bool hasIcon, int index, bool shown)
    {
        Feed((link, hasIcon));
        var panel = IconPanel(index);

        Assert.Equal(shown, panel.adIcon!.activeSelf);
        Assert.Equal(shown, panel.iconBtn!.interactable);
        Assert.Equal(shown, panel.iconImage!.enabled);
        // Called directly, past the disabled button, to show that OpenLink itself also opens
        // nothing for a refused entry.
        panel.OpenLink();
        Assert.Equal(shown ? [link] : [], Opened);
        if (shown) Assert.Same(Icon, panel.iconImage.sprite);
    }

    [Fact]
    public void Before_the_feed_arrives_the_icon_is_hidden_and_shows_the_next_time_it_is_enabled()
    {
        var panel = IconPanel(0);
        Assert.False(panel.adIcon!.activeSelf);
        Assert.False(panel.iconBtn!.interactable);

        Feed(("https://games.example/a", true));
        // New feed data alone changes nothing; only turning the object off and on makes the panel
        // read the feed again.
        Assert.False(panel.adIcon.activeSelf);
        panel.gameObject.SetActive(false);
        panel.gameObject.SetActive(true);
        Assert.True(panel.adIcon.activeSelf);
        Assert.Equal("https://games.example/a", panel.appLink);
    }

    /// <summary>
    /// With onButton set the panel is hidden on enable and stays hidden even after ShowNativeAd.
    /// Without it the panel stays visible until HideNativeAd, which works in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_native_panel_hides_itself_on_enable_only_when_asked(bool onButton, bool visibleAfter)
    {
        var holder = new GameObject("Native");
        holder.SetActive(false);
        var handler = holder.AddComponent<NativeAdHandler>();
        handler.adNativePanel = new GameObject("Panel");
        handler.onButton = onButton;
        holder.SetActive(true);

        Assert.Equal(visibleAfter, handler.adNativePanel.activeSelf);
        handler.ShowNativeAd();
        Assert.Equal(visibleAfter, handler.adNativePanel.activeSelf);
        handler.HideNativeAd();
        Assert.False(handler.adNativePanel.activeSelf);
    }

    [Fact]
    public void The_contest_choice_shows_the_local_promotion_and_hides_the_empty_feed_panels()
    {
        GameScenes.RegisterAll();
        Driver.Host.Loop.StartWith(nameof(Game.Data.Scenes.MyLevelSelection));
        Driver.AdvanceSeconds(1.1);

        var promos = EngineObject.FindObjectsOfType<Zeph_CrossPromotion>();
        Assert.Equal(2, promos.Length);
        Assert.All(promos, p => Assert.True(p.PromotionPanel!.activeInHierarchy));
        Assert.NotEqual(promos[0].promoName, promos[1].promoName);
        // Nothing has filled the feed in this test, so the icon has no entry to show.
        Assert.False(EngineObject.FindObjectOfType<IconAd>()!.adIcon!.activeSelf);
        Assert.False(EngineObject.FindObjectOfType<NativeAdHandler>()!.adNativePanel!.activeSelf);

        Driver.Click(promos[0].FramePanel!.GetComponent<Button>()!);
        Assert.Equal([promos[0].promoLink], Opened);
        Assert.StartsWith(AdSettings.StoreAppDetails + "com.sparklelane.", Opened[0], StringComparison.Ordinal);
    }

    [Fact]
    public void No_advert_is_asked_for_before_the_player_agrees()
    {
        // The base class gives consent for every test, so it is taken back here, before the
        // manager exists.
        PlayerPrefs.DeleteKey(Game.Data.Consent.Key);
        var presenter = new HeadlessAdPresenter { AutoComplete = false };
        var manager = CreateManager(presenter);
        Driver.Step();
        // Far longer than the two seconds a start-up normally takes, so a manager that ignored the
        // missing consent would have initialised by now.
        Driver.AdvanceSeconds(10);
        Assert.False(manager.isAdmobInitialized);
        manager.ShowInterstitialAds();
        manager.ShowBanner();
        Driver.Step(3);
        Assert.Empty(presenter.Presented);
        Assert.Empty(presenter.VisibleBanners);

        GameTestContext.GiveConsent();
        // The same manager carries on once consent is given; it does not have to be created again.
        Initialise(manager);
        Assert.True(manager.isAdmobInitialized);
    }

    [Fact]
    public void Choosing_a_contest_asks_the_manager_for_an_interstitial_and_still_loads_the_contest()
    {
        SceneManager.Register("BeachFashion", () => new GameObject("Beach"));
        var presenter = new HeadlessAdPresenter { AutoComplete = false };
        var manager = CreateManager(presenter);
        Initialise(manager);
        GameScenes.RegisterAll();
        SceneManager.LoadScene(nameof(Game.Data.Scenes.MyLevelSelection));
        Driver.Step(2);

        EngineObject.FindObjectOfType<Zeph_LevelSelection>()!.SelectItem((int)Zeph_LevelSelection.LoadLevel.BeachFashion);
        Driver.Step(2);
        // Assert.Single also fails on a second advert, so one choice must lead to exactly one
        // interstitial.
        Assert.Equal(AdKind.Interstitial, Assert.Single(presenter.Presented).Kind);
        Assert.True(AudioListener.pause);

        // The test never closes the advert, so the contest has to load without waiting for that.
        Driver.AdvanceSeconds(4.2);
        Assert.Equal("BeachFashion", SceneManager.GetActiveScene().name);
        Assert.Same(manager, MyAdsManager.Instance);
    }

    [Fact]
    public void A_contest_card_pressed_through_the_pointer_sounds_its_click_before_the_advert_mutes_the_game()
    {
        SceneManager.Register("BeachFashion", () => new GameObject("Beach"));
        var presenter = new HeadlessAdPresenter { AutoComplete = false };
        var manager = CreateManager(presenter);
        Initialise(manager);
        // Makes sure an advert is ready; without one the check that it waits for the click would
        // mean nothing.
        Assert.True(manager.IsInterstitialAvailable());
        // Registered before the scene loads, so that the menu's click source finds its clip, as
        // the assertion below confirms.
        Skin.RegisterClip("click", () => GameSounds.Clip("click"));
        GameScenes.RegisterAll();
        SceneManager.LoadScene(nameof(Game.Data.Scenes.MyLevelSelection));
        Driver.Step(2);
        var choice = EngineObject.FindObjectOfType<Zeph_LevelSelection>()!;
        var click = choice.selectionSFX!;
        Assert.NotNull(click.clip);
        var card = GameObject.Find("Card_" + Zeph_LevelSelection.LoadLevel.BeachFashion)!.GetComponent<Button>()!;
        // Each starting value is the opposite of what is expected, so the test fails if the
        // listener never runs.
        var atPress = (playing: false, paused: true, volume: 0f);
        card.onClick.AddListener(() => atPress = (click.isPlaying, AudioListener.pause, AudioListener.volume));

        Driver.Click(card);
        Assert.Equal((true, false, 1f), atPress);
        // the click is never cut: the advert comes up, and mutes, only once it has sounded
        var frames = 0;
        // Sound and volume are checked in every frame in which the click still plays. The limit of
        // 120 frames keeps a clip that never ends from hanging the test.
        while (click.isPlaying && frames++ < 120)
        {
            Assert.False(AudioListener.pause);
            Assert.Equal(1f, AudioListener.volume);
            Driver.Step();
        }
        // If the click had already stopped, the loop would end with frames at 0 and nothing
        // checked, so that counts as a failure.
        Assert.True(frames > 0);
        Assert.True(Driver.StepUntil(() => presenter.Presented.Count > 0, 10), "the advert did not come up");
        Assert.Equal(AdKind.Interstitial, Assert.Single(presenter.Presented).Kind);
        Assert.True(AudioListener.pause);
    }

    [Fact]
    public void Without_a_manager_choosing_a_contest_loads_it_all_the_same()
    {
        SceneManager.Register("BeachFashion", () => new GameObject("Beach"));
        GameScenes.RegisterAll();
        Driver.Host.Loop.StartWith(nameof(Game.Data.Scenes.MyLevelSelection));
        Driver.Step();
        EngineObject.FindObjectOfType<Zeph_LevelSelection>()!.SelectItem((int)Zeph_LevelSelection.LoadLevel.BeachFashion);
        Driver.AdvanceSeconds(4.2);
        Assert.Equal("BeachFashion", SceneManager.GetActiveScene().name);
        // Choosing a contest must not create a manager as a side effect either.
        Assert.Null(MyAdsManager.Instance);
    }

    [Fact]
    public void The_splash_creates_the_one_manager_of_the_run_with_its_feed_fetcher()
    {
        // Chosen before the splash starts, because here the splash installs the network and its
        // presenter, not CreateManager.
        AdSettings.Presenter = AdPresenterMode.Headless;
        GameScenes.RegisterAll();
        Driver.Host.Loop.StartWith(nameof(Game.Data.Scenes.MySplashScreen));
        Driver.Step();
        var manager = MyAdsManager.Instance;
        Assert.NotNull(manager);
        Assert.NotNull(manager.GetComponent<CrossPromotionManager>());
        Assert.IsType<HeadlessAdPresenter>(MobileAds.Network.Presenter);
        // A later EnsureCreated returns the splash's manager, so other scenes can call it without
        // making a second one.
        Assert.Same(manager, MyAdsManager.EnsureCreated());

        // Covers the two seconds of game time that pass before the network starts, plus half a
        // second for the first loads.
        Driver.AdvanceSeconds(2.5);
        Assert.True(manager.isAdmobInitialized);
        Assert.True(manager.IsInterstitialAvailable());
    }
}
