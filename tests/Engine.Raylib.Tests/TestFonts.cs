namespace StyleShowdown.Engine.Raylib.Tests;

/// <summary>The repository's shipped font files, which the renderer tests read.</summary>
internal static class TestFonts
{
    public const string Display = "Fredoka-SemiBold.ttf";
    public const string Body = "Nunito-Bold.ttf";
    public static readonly string[] Files = [Display, Body];
}
