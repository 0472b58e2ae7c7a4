/*
 * Checks the consent scene that opens the game: when its dialog shows, what each answer stores and
 * where it leads. NewRun imitates a restart by rereading the preferences from disk and opening the
 * scene again, so only saved values reach the next run. The stored IsFirstTime value decides the
 * way: zero or nothing shows the dialog, any other number leads on to the splash.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Scenes.Menus;
using StyleShowdown.Game.Scenes;

namespace StyleShowdown.Game.Tests.Menus;

[Collection("Engine")]
public sealed class ConsentTests : MenuTestContext
{
    /// <summary>
    /// Comes from a member's name through nameof, so renaming that member also changes the scene
    /// name expected here.
    /// </summary>
    private const string Splash = nameof(StyleShowdown.Game.Data.Scenes.MySplashScreen);

    /// <summary>A new run of the app: the preferences are read again from disk and the first scene starts.</summary>
    private void NewRun()
    {
        PlayerPrefs.Reset(DataDir);
        Start(ConsentSceneBuilder.SceneName);
        Settle();
    }

    private static GameObject Dialog => Find<Zeph_ConsentScript>().dialog!;

    [Fact]
    public void The_game_starts_in_the_consent_scene_which_hands_over_to_the_splash()
    {
        Assert.Equal(ConsentSceneBuilder.SceneName, GameStartup.FirstScene);
        NewRun();
        Assert.Equal(Splash, Find<Zeph_ConsentScript>().SplashScreen);
    }

    [Fact]
    public void First_run_records_no_agreement_yet_and_shows_the_dialog()
    {
        Assert.False(PlayerPrefs.HasKey("IsFirstTime"));
        NewRun();
        // The default of -1 tells a stored 0 from a missing key, which a default of 0 would hide.
        Assert.Equal(0, PlayerPrefs.GetInt("IsFirstTime", -1));
        Assert.True(Dialog.activeInHierarchy);
        Assert.Equal(ConsentSceneBuilder.SceneName, ActiveScene);
    }

    [Fact]
    public void Agreeing_is_written_at_once_and_later_runs_pass_straight_to_the_splash()
    {
        NewRun();
        Driver.Click("I Agree");
        Assert.Equal(Splash, ActiveScene);
        // The test has not called Save itself, so the agreement must have been written by the
        // click.
        Assert.Contains("\"IsFirstTime\": 1", File.ReadAllText(Path.Combine(DataDir, PlayerPrefs.FileName)), StringComparison.Ordinal);

        NewRun();
        Assert.Equal(Splash, ActiveScene);
    }

    [Fact]
    public void Declining_goes_on_to_the_splash_and_the_dialog_comes_back_next_run()
    {
        NewRun();
        Driver.Click("Not Now");
        Assert.Equal(Splash, ActiveScene);
        // Puts the current state on disk, so that an agreement stored by declining would come to
        // light in the next run.
        PlayerPrefs.Save();

        NewRun();
        Assert.Equal(ConsentSceneBuilder.SceneName, ActiveScene);
        Assert.True(Dialog.activeInHierarchy);
    }

    [Fact]
    public void Any_stored_value_but_zero_counts_as_agreed()
    {
        PlayerPrefs.SetInt("IsFirstTime", 7);
        PlayerPrefs.Save();
        NewRun();
        // The value 7 passes as agreement and must also stay as it is, not be changed to 1.
        Assert.Equal(Splash, ActiveScene);
        Assert.Equal(7, PlayerPrefs.GetInt("IsFirstTime"));
    }

    [Fact]
    public void The_links_open_their_https_addresses_and_keep_the_dialog_open()
    {
        NewRun();
        Driver.Click("Privacy Policy");
        Driver.Click("Terms & Conditions");
        Assert.Equal([MenuLinks.PrivacyPolicy, MenuLinks.TermsAndConditions], OpenedLinks);
        Assert.All(OpenedLinks, l => Assert.StartsWith("https://", l, StringComparison.Ordinal));
        Assert.True(Dialog.activeInHierarchy);
        // Reading the documents is not an answer: the stored value is still 0.
        Assert.Equal(0, PlayerPrefs.GetInt("IsFirstTime", -1));
    }
}
