namespace StyleShowdown.Art.Kit;

/// <summary>Glyphs of the round icon buttons.</summary>
public enum UiIcon
{
    /// <summary>Arrow to the left.</summary>
    Back,
    /// <summary>House.</summary>
    Home,
    /// <summary>Gear.</summary>
    Settings,
    /// <summary>Speaker with waves.</summary>
    SoundOn,
    /// <summary>Speaker crossed out.</summary>
    SoundOff,
    /// <summary>Music notes.</summary>
    MusicOn,
    /// <summary>Music notes struck through.</summary>
    MusicOff,
    /// <summary>Cross.</summary>
    Close,
    /// <summary>Arrow to the right.</summary>
    Next,
    /// <summary>Photo camera.</summary>
    Camera,
    /// <summary>Arrow into a tray.</summary>
    Download,
    /// <summary>Two turning arrows.</summary>
    Restyle,
    /// <summary>Eye.</summary>
    Preview,
    /// <summary>Play triangle.</summary>
    Play,
    /// <summary>Two bars.</summary>
    Pause,
    /// <summary>One turning arrow.</summary>
    Retry,
    /// <summary>Three linked dots.</summary>
    Share,
}
