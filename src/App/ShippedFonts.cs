using StyleShowdown.Engine.Raylib;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.App;

/// <summary>The font files under assets/fonts and the game's faces they draw; body first, so unstyled text uses it.</summary>
internal static class ShippedFonts
{
    public const string DisplayFile = "Fredoka-SemiBold.ttf";
    public const string BodyFile = "Nunito-Bold.ttf";

    public static readonly FontFile[] All =
    [
        new(GameFonts.Body, BodyFile),
        new(GameFonts.Display, DisplayFile),
    ];
}
