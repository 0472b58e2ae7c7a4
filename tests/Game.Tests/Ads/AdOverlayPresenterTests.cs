/*
 * Plays adverts on the real overlay presenter and checks what the player sees and can press. Ready
 * puts the presenter behind a simulated ad network, adds a game button beneath it and runs the
 * manager's start-up; a test then asks the manager for an advert and steps frames until the
 * presenter's Current holds the view. From there the driver clicks and advances time, and the
 * tests read the effects on the button below, game time, sound, rewards and the active scene. The
 * close and reward delays are fixed in Ready, so the waits in the tests are chosen to fall just
 * before or just after them.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Kit;
using StyleShowdown.Sdk.Ads;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Tests.Ads;

/// <summary>
/// Scenes, game time and the audio listener are static, so these tests share a collection with the
/// other engine tests, which keeps xUnit from running them in parallel.
/// </summary>
[Collection("Engine")]
public sealed class AdOverlayPresenterTests : AdsTestBase
{
    private readonly AdOverlayPresenter _presenter = new();
    private int _underneathClicks;
    private Button? _underneath;

    /// <summary>
    /// The order matters: the manager must exist before its banner position can be set, and the
    /// position must be set before Initialise, which starts the network and leaves the banner
    /// showing. The button below is there to count clicks that get past an advert.
    /// </summary>
    private MyAdsManager Ready(AdPosition banner = AdPosition.Bottom)
    {
        var settings = Settings() with
        {
            InterstitialCloseDelay = TimeSpan.FromSeconds(5),
            RewardedDuration = TimeSpan.FromSeconds(15),
            AppOpenCloseDelay = TimeSpan.FromSeconds(3),
        };
        var manager = CreateManager(_presenter, settings);
        manager.AdmobBannerPosition = banner;
        var screen = Ui.Root("Screen").transform;
        _underneath = Ui.Button(screen, "Underneath", "Play", 0, 200, 600, 200, () => _underneathClicks++);
        Initialise(manager);
        return manager;
    }

    /// <summary>
    /// Throws when nothing is showing, so a test that expected an advert stops with a clear message
    /// instead of a null reference.
    /// </summary>
    private AdOverlayView Open() => _presenter.Current ?? throw new InvalidOperationException("no advert on screen");

    private Button Close() => Open().CloseButton!;

    [Fact]
    public void An_interstitial_covers_the_game_until_its_close_button_appears_and_is_clicked()
    {
        var manager = Ready();
        Driver.Click(_underneath!);
        Assert.Equal(1, _underneathClicks);

        manager.ShowInterstitialAds();
        Driver.Step(2);
        var view = Open();
        Assert.Equal(AdKind.Interstitial, view.Kind);
        Assert.False(view.CanClose);
        Driver.Click(_underneath!); // the pointer lands on the advert
        Assert.Equal(1, _underneathClicks);

        // 4.5 s falls short of the 5 s close delay; the further 0.6 s takes it to 5.1 s.
        Driver.AdvanceSeconds(4.5);
        Assert.False(view.CanClose);
        Driver.AdvanceSeconds(0.6);
        Assert.True(view.CanClose);
        Driver.Click(AdOverlayPresenter.CloseButtonName);
        Driver.Step(2);

        Assert.Null(_presenter.Current);
        // The advert just shown is used up, and two frames after closing no other is ready yet.
        Assert.False(manager.IsInterstitialAvailable());
        Assert.False(AudioListener.pause);
        Driver.Click(_underneath!);
        Assert.Equal(2, _underneathClicks);
    }

    [Fact]
    public void A_full_screen_advert_holds_game_time_until_it_is_closed()
    {
        var manager = Ready();
        // Its one-second wait runs on game time, so it can finish only if the clock moves. It has
        // had no more than a few frames when the advert comes up.
        var waited = new GameObject("Judging").AddComponent<Waiter>();
        manager.ShowInterstitialAds();
        Driver.Step(2);
        var held = Time.time;

        Driver.AdvanceSeconds(5.2);
        Assert.True(Open().CanClose); // the advert's own countdown runs on real time
        Assert.Equal(held, Time.time);
        Assert.False(waited.Done);

        Driver.Click(AdOverlayPresenter.CloseButtonName);
        // The waiter still needs almost its whole second after the close. 1.1 s covers that and
        // also takes Time.time more than 1 s past the held value.
        Driver.AdvanceSeconds(1.1);
        Assert.True(Time.time > held + 1f);
        Assert.True(waited.Done);
    }

    /// <summary>
    /// True where Play should leave for the advertised contest. From a contest or the game play
    /// scene the advert only closes and the scene stays.
    /// </summary>
    public static TheoryData<string, bool> PlayFrom => new()
    {
        { "MyMainMenu", true },
        { "MyLevelSelection", true },
        { "FashionQueen", false },
        { "MyGamePlay", false },
    };

    [Theory]
    [MemberData(nameof(PlayFrom))]
    public void Play_on_an_interstitial_closes_it_and_from_the_menus_goes_to_its_contest(string scene, bool goes)
    {
        // Any of these contests may be the one advertised, so each needs a loadable scene before
        // Play is pressed.
        foreach (var name in new[] { "MyMainMenu", "MyLevelSelection", "MyGamePlay", "BeachFashion", "FashionQueen", "FashionStar", "IndianFashionDressup", "SuperWedding" })
        {
            var n = name;
            SceneManager.Register(n, () => new GameObject(n + "Root"));
        }
        var manager = Ready();
        SceneManager.LoadScene(scene);
        Driver.Step(2);
        manager.ShowInterstitialAds();
        Driver.Step(2);
        var contest = Open().contest;
        Assert.NotNull(contest);
        Assert.NotEqual(scene, contest); // never the contest being played

        Driver.Click("Play Now");
        Driver.Step(2);

        Assert.Null(_presenter.Current);
        // Checked apart from the closed view: leaving through Play must release game time just as
        // the close button does.
        Assert.False(Time.held);
        Assert.Equal(goes ? contest : scene, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// Turns a stopped game clock into something visible: Done stays false for as long as the
    /// scaled one-second wait cannot run out.
    /// </summary>
    private sealed class Waiter : MonoBehaviour
    {
        public bool Done;

        private System.Collections.IEnumerator Start()
        {
            yield return new WaitForSeconds(1f);
            Done = true;
        }
    }

    [Fact]
    public void A_rewarded_video_counts_down_earns_at_its_end_and_closes_on_a_click()
    {
        var manager = Ready();
        var rewards = 0;
        manager.onRewardedVideoAdCompletedEvent += () => rewards++;
        manager.ShowRewardedVideos();
        Driver.Step(2);
        var view = Open();
        // Unlike the interstitial, a rewarded video can be closed from the start; leaving early
        // costs the reward instead.
        Assert.True(view.CanClose);
        Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == "Reward in 15 s");

        Driver.AdvanceSeconds(10);
        Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == "Reward in 5 s");
        Assert.False(view.RewardGiven);
        // 10 s and 5.1 s together pass the 15 s duration, so the reward is given while the video
        // is still open.
        Driver.AdvanceSeconds(5.1);
        Assert.True(view.RewardGiven);
        Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == "Reward earned!");

        Driver.Click(Close());
        // The count is read only after another 1.1 s, so a completion event raised later than the
        // close is included, and a second one would show up as 2.
        Driver.AdvanceSeconds(1.1);
        Assert.Equal(1, rewards);
        Assert.Null(_presenter.Current);
    }

    [Fact]
    public void Closing_a_rewarded_video_early_earns_nothing()
    {
        var manager = Ready();
        var rewards = 0;
        manager.onRewardedVideoAdCompletedEvent += () => rewards++;
        manager.ShowRewardedVideos();
        Driver.Step(2);
        Driver.AdvanceSeconds(8);
        Driver.Click(Close());
        // 8 s watched and 20 s more exceed the 15 s duration, so a countdown still running after
        // the close would have paid out by now.
        Driver.AdvanceSeconds(20);

        Assert.Equal(0, rewards);
        Assert.False(AudioListener.pause);
        Assert.True(manager.IsRewardedAvailable());
    }

    [Fact]
    public void The_app_open_card_offers_to_continue_after_its_countdown()
    {
        var manager = Ready();
        // The app-open advert is loaded by hand and given two frames to arrive before it is shown.
        manager.LoadAdmobAppOpenAd();
        Driver.Step(2);
        manager.ShowAdmobAppOpenAd();
        Driver.Step(2);
        Assert.Equal(AdKind.AppOpen, Open().Kind);
        Assert.Null(Driver.FindButton("Continue"));

        Driver.AdvanceSeconds(3.1);
        Driver.Click("Continue");
        Driver.Step(2);
        Assert.Null(_presenter.Current);
        Assert.Contains("Closed app open ad", Lines);
    }

    [Theory]
    [InlineData(AdPosition.Bottom, -1)]
    [InlineData(AdPosition.Top, 1)]
    public void The_banner_strip_sits_at_its_anchor_and_hides_on_request(AdPosition position, int side)
    {
        var manager = Ready(position);
        Assert.Equal(1, _presenter.VisibleBannerCount);
        var strip = GameObject.Find(AdOverlayPresenter.BannerName)!;
        var t = strip.transform;
        Assert.Equal(side, Math.Sign(t.localPosition.Y));
        // Positions count from the centre of a canvas 1920 high, so the outer edge must lie 960
        // away. A strip 100 high, for example, would be centred at 910, and 910 + 50 = 960.
        Assert.Equal(960f, Math.Abs(t.localPosition.Y) + t.sizeDelta.Y / 2, 1);
        Assert.Equal(1080f, t.sizeDelta.X, 1);

        Driver.Click(strip.GetComponent<Button>()!); // a tap on the banner reaches the network, nothing breaks
        manager.HideBanner();
        Driver.Step(2);
        Assert.Equal(0, _presenter.VisibleBannerCount);
        manager.ShowAdmobBanner();
        Driver.Step(2);
        Assert.Equal(1, _presenter.VisibleBannerCount);
    }

    [Fact]
    public void The_banners_play_goes_to_its_contest_from_the_menu_and_a_contest_gets_a_banner_for_another()
    {
        foreach (var name in new[] { "MyMainMenu", "BeachFashion", "FashionQueen", "FashionStar", "IndianFashionDressup", "SuperWedding" })
        {
            var n = name;
            SceneManager.Register(n, () => new GameObject(n + "Root"));
        }
        SceneManager.LoadScene("MyMainMenu");
        Driver.Step(2);
        Ready();
        // Works out the advertised contest from what is drawn: it matches the banner's texts
        // against the creatives' titles and takes the first match. The banner is looked up on each
        // call, so a later call sees its current content.
        string Shown() => GameObject.Find(AdOverlayPresenter.BannerName)!.GetComponentsInChildren<Text>()
            .Select(t => t.text).Select(title => Enumerable.Range(0, AdCreatives.Count).Select(AdCreatives.For).FirstOrDefault(c => c.Title == title)?.Contest)
            .First(c => c is not null)!;
        var advertised = Shown();

        Driver.Click(GameObject.Find(AdOverlayPresenter.BannerName)!.GetComponent<Button>()!);
        Driver.Step(2);

        Assert.Equal(advertised, SceneManager.GetActiveScene().name);
        Assert.NotEqual(advertised, Shown()); // the banner kept across the load now shows another contest
    }

    [Fact]
    public void The_overlay_is_drawn_above_every_screen_and_kept_across_scene_loads()
    {
        // The scene loaded over the advert brings a canvas root of its own, built with 500.
        SceneManager.Register("AdsOther", () => Ui.Root("Other", 500));
        var manager = Ready();
        manager.ShowInterstitialAds();
        Driver.Step(2);
        var view = Open();

        SceneManager.LoadScene("AdsOther");
        Driver.Step(2);
        Assert.True(view);
        var root = view.transform.root;
        Assert.Equal(AdOverlayPresenter.SortingOrder, root.gameObject.GetComponent<Canvas>()!.sortingOrder);
        // The presenter must still hold the same view after the load, not a new one made for the
        // new scene.
        Assert.Same(view, _presenter.Current);

        Driver.AdvanceSeconds(5.1);
        Driver.Click(Close());
        Assert.Null(_presenter.Current);
    }

    [Fact]
    public void A_presentation_from_another_thread_is_drawn_on_the_main_thread()
    {
        var manager = Ready();
        // Switched only after Ready, so the start-up runs as usual and just the presentation is
        // raised without a main-thread dispatcher. The presenter itself then has to bring it over,
        // and StepWhileWaiting gives it frames until it does.
        Network!.RaiseAdEventsOnMainThread = false;
        Network.MainThreadDispatcher = null;
        manager.ShowInterstitialAds();
        Assert.True(StepWhileWaiting(() => _presenter.Current is not null));
        Assert.Equal(AdKind.Interstitial, Open().Kind);
    }

    [Fact]
    public void The_demo_watches_each_advert_to_its_end_and_closes_it()
    {
        GameSettings.Demo = true;
        var manager = Ready();
        var rewards = 0;
        manager.onRewardedVideoAdCompletedEvent += () => rewards++;
        manager.ShowRewardedVideos();
        Driver.Step(2);
        // The video is still up half a second past its 15 s and gone by 16.5 s, so the demo closes
        // it after the reward is due and not before.
        Driver.AdvanceSeconds(15.5);
        Assert.NotNull(_presenter.Current);
        Driver.AdvanceSeconds(1);
        Assert.Null(_presenter.Current);
        Driver.AdvanceSeconds(1.1);
        Assert.Equal(1, rewards);

        manager.ShowInterstitialAds();
        Driver.Step(2);
        // The same for the interstitial: closing is possible after 5 s, and the demo has done it
        // by 6.2 s without a click.
        Driver.AdvanceSeconds(6.2);
        Assert.Null(_presenter.Current);
    }
}
