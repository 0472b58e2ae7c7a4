namespace StyleShowdown.Game.Data;

/// <summary>The game's screens; a value's name is the scene's name.</summary>
public enum Scenes
{
    /// <summary>Splash with the loading bar.</summary>
    MySplashScreen = 0,
    /// <summary>Main menu.</summary>
    MyMainMenu = 1,
    /// <summary>Style studio: mode selection.</summary>
    ModeSelection = 2,
    /// <summary>Runway: player selection.</summary>
    MyPlayerSelection = 3,
    /// <summary>Contest choice.</summary>
    MyLevelSelection = 4,
    /// <summary>Runway level play.</summary>
    MyGamePlay = 5,
    /// <summary>Lookbook of mode 0.</summary>
    FashionStyle = 6,
    /// <summary>Lookbook of mode 1.</summary>
    IndianStyle = 7,
    /// <summary>Lookbook of mode 2.</summary>
    RedCarpetStyle = 8,
}
