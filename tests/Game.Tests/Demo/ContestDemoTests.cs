/*
 * Runs the self-playing demo through real scenes and judges it mostly by the lines it logs. Two
 * long tests let DemoDirector play the five contests, one from the contest choice and one from the
 * splash screen with adverts shown as overlays. The shorter ones check the order of the routes and
 * how a click gets through to a covered button. All of them share one art folder through the class
 * fixture, so pictures drawn for one test can serve the next.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Demo;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.State;
using StyleShowdown.Game.Tests.Contest;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Tests.Demo;

[Collection("Engine")]
public sealed class ContestDemoTests : GameTestContext, IClassFixture<SceneArtFolder>
{
    /// <summary>
    /// This runs before each test, whereas the folder is made once for the class.
    /// </summary>
    public ContestDemoTests(SceneArtFolder art)
    {
        GameArt.Init(art.Path);
        SkinCatalog.RegisterAll();
        GiveConsent();
    }

    [Fact]
    public void The_demo_plays_all_five_contests_from_the_contest_choice_by_clicking()
    {
        Start("MyLevelSelection");
        var director = DemoDirector.Ensure();
        var coins = SaveData.Instance.Coins;
        // Stepping also ends when the game asks to quit, so a demo that gives up early does not
        // use up all 28,800 steps; the check on Finished further down tells the two endings apart.
        // The demo's own log lines go into the failure message.
        Assert.True(Driver.StepUntil(() => director.Finished || Application.QuitRequested, 60 * 60 * 8), "the demo did not finish: " + string.Join(" | ", Driver.LogLines.Where(l => l.Contains("demo:", StringComparison.Ordinal))));

        var lines = Driver.LogLines.Where(l => l.Contains("demo: ", StringComparison.Ordinal)).ToArray();
        Assert.DoesNotContain(lines, l => l.Contains("demo: contests: ", StringComparison.Ordinal));
        foreach (var contest in ContestDemoRoute.Contests)
        {
            Assert.Contains(lines, l => l.Contains($"demo: {contest} dressed: ", StringComparison.Ordinal));
            // Matches a line such as "demo: BeachFashion result: win 3-1 (score 30-26, +50
            // coins)"; the two numbers after the verdict must be single digits.
            Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, $@"demo: {contest} result: (win|lose) \d-\d \(score \d+-\d+, \+\d+ coins\)"));
        }
        Assert.Contains(lines, l => l.Contains("demo: unlocked ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("demo: BeachFashion look captured", StringComparison.Ordinal));
        Assert.EndsWith("demo: finished", lines[^1], StringComparison.Ordinal);
        Assert.True(director.Finished);
        Assert.True(Application.QuitRequested, "a finished demo ends the run");
        Assert.True(SaveData.Instance.Coins > coins);
        Assert.True(director);
    }

    [Fact]
    public void The_demo_gets_past_the_adverts_from_the_splash_on()
    {
        GameSettings.Demo = true;
        AdSettings.Presenter = AdPresenterMode.Overlay;
        try
        {
            // The test keeps its own reference to the presenter, so that it can see on each step
            // whether an advert is open.
            var presenter = new AdOverlayPresenter();
            GameAdNetwork.Install(AdSettings.HeadlessNetwork, presenter);
            Start("MySplashScreen");
            var director = DemoDirector.Ensure();
            var shown = 0;
            var wasShowing = false;
            Assert.True(Driver.StepUntil(() =>
            {
                var showing = presenter.Current is not null;
                // An advert stays open for many steps, so it is counted when it appears and not
                // while it stays.
                if (showing && !wasShowing) shown++;
                wasShowing = showing;
                return director.Finished;
            }, 60 * 60 * 10), "the demo did not finish: " + string.Join(" | ", Driver.LogLines.Where(l => l.Contains("demo:", StringComparison.Ordinal))));
            var lines = Driver.LogLines.Where(l => l.Contains("demo: ", StringComparison.Ordinal)).ToArray();
            Assert.False(lines.Any(l => l.Contains("demo: contests: ", StringComparison.Ordinal)), string.Join("\n", lines));
            // The game waits under each advert while the demo watches it to its end and closes it.
            Assert.False(Time.held);
            Assert.Equal(5, lines.Count(l => l.Contains(" result: ", StringComparison.Ordinal)));
            Assert.True(shown >= 5, $"only {shown} adverts were shown");
        }
        finally
        {
            // These settings are static and outlive the test, so they are put back even when a
            // check fails; otherwise later tests would start with the demo on.
            GameSettings.Demo = false;
            AdSettings.Presenter = AdPresenterMode.Auto;
            MyAdsManager.ResetInstance();
        }
    }

    [Fact]
    public void Routes_are_found_in_the_game_and_run_in_order()
    {
        var routes = DemoDirector.Routes();
        Assert.Contains(routes, r => r is ContestDemoRoute);
        // Sorting the orders must change nothing. Routes with equal orders are allowed by this
        // check.
        Assert.Equal(routes.Select(r => r.Order).Order(), routes.Select(r => r.Order));
        Assert.Equal(5, new ContestDemoRoute().Steps().Count());
    }

    [Fact]
    public void A_covered_button_waits_for_its_cover_to_be_closed()
    {
        // The target lies under a full-size backdrop that catches the pointer, and it can be
        // reached only once the close button has switched the cover off.
        SceneManager.Register("Covered", () =>
        {
            var root = Ui.Root("Screen");
            Ui.Button(root.transform, "Target", "Go", 0, 0, 300, 120, () => Debug.Log("target pressed"));
            var cover = Ui.Root("Advert", 10);
            var dim = Ui.Image(cover.transform, "AdBackdrop", null, 0, 0, 1080, 1920, Palette.Dim, catchesPointer: true);
            Ui.Button(dim.transform, "AdCloseButton", "X", 400, 800, 100, 100, () => cover.SetActive(false));
        });
        Driver.Host.Loop.StartWith("Covered");
        Driver.Step();
        var host = new GameObject("Host").AddComponent<Probe>();
        var demo = new DemoContext([new CloseButtonObstacle()]);
        // The click is a coroutine that goes on over several frames, so it needs a component in
        // the scene to run on.
        var co = host.StartCoroutine(demo.Click("Target"));
        Assert.True(Driver.StepUntil(() => co.IsDone, 600));
        Assert.False(demo.Failed, demo.Problem);
        Assert.Contains(Driver.LogLines, l => l.Contains("demo: closing AdCloseButton", StringComparison.Ordinal));
        // The button's own log line proves that the press arrived, not merely that the coroutine
        // ended.
        Assert.Contains(Driver.LogLines, l => l.Contains("target pressed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Empty because it serves only as a component to start the coroutine from.
    /// </summary>
    private sealed class Probe : MonoBehaviour
    {
    }
}
