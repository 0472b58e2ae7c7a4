namespace StyleShowdown.Game.Kit;

/// <summary>The game's two faces.</summary>
public enum FontFace : byte
{
    /// <summary>The rounded display face for titles and buttons.</summary>
    Display,
    /// <summary>The clear text face for body text.</summary>
    Body,
}
