using StyleShowdown.Engine;
using StyleShowdown.Engine.Raylib;

namespace StyleShowdown.WindowBench;

/// <summary>The shipped faces the bench draws with; body first, so text without a face uses it.</summary>
internal static class BenchFonts
{
    public static readonly FontId Display = new("display");
    public static readonly FontId Body = new("body");

    public static readonly FontFile[] Files =
    [
        new(Body, "Nunito-Bold.ttf"),
        new(Display, "Fredoka-SemiBold.ttf"),
    ];

    public static string FileOf(FontId face) => Files.First(f => f.Id == face).FileName;
}
