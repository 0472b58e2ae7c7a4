namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>The kit's button styles.</summary>
public enum Tone
{
    /// <summary>Pink call to action.</summary>
    Primary,
    /// <summary>Purple.</summary>
    Secondary,
    /// <summary>Green confirm.</summary>
    Confirm,
    /// <summary>Gold reward or buy.</summary>
    Gold,
    /// <summary>Red cancel or danger.</summary>
    Danger,
}
