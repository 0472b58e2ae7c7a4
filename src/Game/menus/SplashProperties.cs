namespace StyleShowdown.Game.Menus;

/// <summary>Scene settings of the splash screen.</summary>
[Serializable]
public sealed class SplashProperties
{
    /// <summary>The splash picture.</summary>
    public Image? splashImage;
    /// <summary>The loading bar (fill-type image).</summary>
    public Image? fillBar;
    /// <summary>Seconds for the bar to fill.</summary>
    public float waitTime = 3f;
    /// <summary>The screen that follows.</summary>
    public Data.Scenes nextScene = Data.Scenes.MyMainMenu;
}
