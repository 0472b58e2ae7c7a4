namespace StyleShowdown.Game.Ads;

/// <summary>Which presenter draws the adverts.</summary>
public enum AdPresenterMode
{
    /// <summary>The window overlay when a window runs the game, the headless presenter otherwise.</summary>
    Auto,
    /// <summary>Always the window overlay (modal, closed by the player).</summary>
    Overlay,
    /// <summary>Always the SDK's headless presenter (plays each advert through at once).</summary>
    Headless,
}
