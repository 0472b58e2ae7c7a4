namespace StyleShowdown.Game.Kit;

/// <summary>The ids the game's faces are registered under with the window host.</summary>
public static class GameFonts
{
    /// <summary>The display face's id.</summary>
    public static readonly FontId Display = new("display");

    /// <summary>The body face's id.</summary>
    public static readonly FontId Body = new("body");

    /// <summary>The id a face is drawn with.</summary>
    public static FontId Id(this FontFace face) => face == FontFace.Display ? Display : Body;
}
