namespace StyleShowdown.Art.Kit;

/// <summary>Colour families of the candy buttons.</summary>
public enum ButtonStyle
{
    /// <summary>Pink: the main call to action.</summary>
    Primary,
    /// <summary>Purple.</summary>
    Secondary,
    /// <summary>Mint green: confirm, play.</summary>
    Confirm,
    /// <summary>Gold: rewards, buy.</summary>
    Gold,
    /// <summary>Red: close, cancel.</summary>
    Danger,
    /// <summary>Grey: not available.</summary>
    Disabled,
}
