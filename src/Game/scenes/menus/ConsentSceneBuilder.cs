/*
 * Builds the consent dialog and connects its buttons to a Zeph_ConsentScript, which also receives
 * the policy links, the name of the scene that follows and the dialog itself. Prepare yields
 * nothing, so no progress steps come before Build. The script is created ahead of the buttons
 * because their handlers are its methods.
 */
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>The first scene of every run: the consent dialog on a first run, straight on to the splash afterwards.</summary>
public sealed class ConsentSceneBuilder : ISceneBuilder
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "ConsentScene";

    /// <inheritdoc />
    public string Name => SceneName;

    /// <inheritdoc />
    public IEnumerable<float> Prepare() => Array.Empty<float>();

    /// <inheritdoc />
    public void Build()
    {
        MyAdsManager.EnsureCreated();
        var root = Ui.Root("ConsentCanvas").transform;
        MenuKit.Background(root, SkinNames.SplashBackground, "#FFB3D6", "#B58CFF");
        // With no logo picture the image is made clear, so no blank block shows, and the title is
        // written as text in the same place.
        var logo = Ui.Image(root, "Logo", Skin.Sprite(SkinNames.Logo), 0, 620, 860, 520, Skin.Sprite(SkinNames.Logo) is null ? Color.clear : null);
        logo.preserveAspect = true;
        if (logo.sprite is null) Ui.Label(root, "Style Showdown", x: 0, y: 620, w: 1000, h: 260, size: 120, FontFace.Display, Color.white, outline: Palette.Ink);

        var consent = new GameObject("Consent").AddComponent<Zeph_ConsentScript>();
        consent.PrivacyPolicyLink = MenuLinks.PrivacyPolicy;
        consent.TermConditionsLink = MenuLinks.TermsAndConditions;
        consent.SplashScreen = nameof(Data.Scenes.MySplashScreen);

        var dialog = Ui.Modal(root, "ConsentDialog", 920, 1060, out var box);
        var panel = box.transform;
        Ui.Label(panel, "Welcome!", x: 0, y: 400, w: 820, h: 130, size: 88, FontFace.Display, Palette.Primary, outline: Palette.Panel);
        var text = Ui.Label(panel,
            "Style Showdown is free to play and shows adverts. We keep your progress on this device only. " +
            "Please read how we treat your data before you start.",
            x: 0, y: 170, w: 800, h: 300, size: 44, FontFace.Body, Palette.Ink);
        text.wrap = true;
        MenuKit.TextButton(panel, "Privacy Policy", x: 0, y: -40, w: 640, h: 110, consent.openPrivacyPolicy, Tone.Secondary, fontSize: 46);
        MenuKit.TextButton(panel, "Terms & Conditions", x: 0, y: -170, w: 640, h: 110, consent.openTermPolicy, Tone.Secondary, fontSize: 46);
        MenuKit.FocusFirst(MenuKit.TextButton(panel, "I Agree", x: 0, y: -330, w: 560, h: 140, consent.Yes, Tone.Confirm, fontSize: 62));
        MenuKit.TextButton(panel, "Not Now", x: 0, y: -450, w: 320, h: 80, consent.No, Tone.Secondary, fontSize: 40);
        // The Consent object is active from the moment it is created, so an Awake on the script
        // would run before this assignment; code that needs the dialog has to run later than that.
        consent.dialog = dialog;
    }
}
