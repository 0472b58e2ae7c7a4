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
        var logo = Ui.Image(root, "Logo", Skin.Sprite(SkinNames.Logo), 0, 620, 860, 520, Skin.Sprite(SkinNames.Logo) is null ? Color.clear : null);
        logo.preserveAspect = true;
        if (logo.sprite is null) Ui.Label(root, "Style Showdown", 0, 620, 1000, 260, 120, FontFace.Display, Color.white, outline: Palette.Ink);

        var consent = new GameObject("Consent").AddComponent<Zeph_ConsentScript>();
        consent.PrivacyPolicyLink = MenuLinks.PrivacyPolicy;
        consent.TermConditionsLink = MenuLinks.TermsAndConditions;
        consent.SplashScreen = nameof(Data.Scenes.MySplashScreen);

        var dialog = Ui.Modal(root, "ConsentDialog", 920, 1060, out var box);
        var panel = box.transform;
        Ui.Label(panel, "Welcome!", 0, 400, 820, 130, 88, FontFace.Display, Palette.Primary, outline: Palette.Panel);
        var text = Ui.Label(panel,
            "Style Showdown is free to play and shows adverts. We keep your progress on this device only. " +
            "Please read how we treat your data before you start.",
            0, 170, 800, 300, 44, FontFace.Body, Palette.Ink);
        text.wrap = true;
        MenuKit.TextButton(panel, "Privacy Policy", 0, -40, 640, 110, consent.openPrivacyPolicy, Tone.Secondary, 46);
        MenuKit.TextButton(panel, "Terms & Conditions", 0, -170, 640, 110, consent.openTermPolicy, Tone.Secondary, 46);
        MenuKit.TextButton(panel, "I Agree", 0, -330, 560, 140, consent.Yes, Tone.Confirm, 62);
        MenuKit.TextButton(panel, "Not Now", 0, -450, 320, 80, consent.No, Tone.Secondary, 40);
        consent.dialog = dialog;
    }
}
