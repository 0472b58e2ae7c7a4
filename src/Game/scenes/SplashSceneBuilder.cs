/*
 * Builds the splash canvas in code, then hands its logo, fill bar, wait time and next scene to a
 * Zeph_SplashScreen component. Prepare lists the pictures that Build looks up for the background
 * and logo; where a lookup gives null, Build falls back on a plain colour or a text title.
 * NextScene is read during Build, so set it earlier.
 */
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes;

/// <summary>The splash: logo and loading bar.</summary>
public sealed class SplashSceneBuilder : ISceneBuilder
{
    /// <summary>Seconds the splash bar takes.</summary>
    public const float WaitTime = 3f;

    /// <summary>Where the splash leads.</summary>
    public static Data.Scenes NextScene { get; set; } = Data.Scenes.MyMainMenu;

    /// <inheritdoc />
    public string Name => nameof(Data.Scenes.MySplashScreen);

    /// <inheritdoc />
    public IEnumerable<float> Prepare() => Skin.Prepare([SkinNames.SplashBackground, SkinNames.Logo, Skin.BarFrame, Skin.BarFill]);

    /// <inheritdoc />
    public void Build()
    {
        StyleShowdown.Game.Ads.MyAdsManager.EnsureCreated();
        var root = Ui.Root("SplashCanvas").transform;
        Ui.Image(root, "Background", Skin.Sprite(SkinNames.SplashBackground), 0, 0, 1080, 1920, Skin.Sprite(SkinNames.SplashBackground) is null ? Color.FromHex("#FF9AC8") : null);
        var logoSprite = Skin.Sprite(SkinNames.Logo);
        // Without a sprite the image is still made, but fully transparent, because splashImage is
        // assigned it either way.
        var logo = Ui.Image(root, "Logo", logoSprite, 0, 260, 900, 600, logoSprite is null ? Color.clear : null);
        if (logoSprite is null) Ui.Label(root, "Style Showdown", x: 0, y: 260, w: 1000, h: 300, size: 120, FontFace.Display, Color.white, outline: Palette.Ink);
        logo.preserveAspect = true;
        Ui.Label(root, "Dress up. Show up. Win the crowd!", x: 0, y: -200, w: 1000, h: 100, size: 50, FontFace.Body, Color.white, outline: new Color(0, 0, 0, 0.3f));
        var bar = Ui.FillBar(root, "LoadingBar", 0, -620, 760, 70);
        // Centred at -540 and 80 high, the caption ends at -580, just above the bar's top edge at
        // -585.
        Ui.Label(root, "Loading...", x: 0, y: -540, w: 600, h: 80, size: 46, FontFace.Display, Color.white, outline: new Color(0, 0, 0, 0.3f));

        // The props are filled only after AddComponent returns, so Awake and OnEnable run without
        // them.
        var splash = new GameObject("SplashScreen").AddComponent<Zeph_SplashScreen>();
        splash.splashProps.splashImage = logo;
        splash.splashProps.fillBar = bar;
        splash.splashProps.waitTime = WaitTime;
        splash.splashProps.nextScene = NextScene;
    }
}
