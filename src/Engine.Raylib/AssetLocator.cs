namespace StyleShowdown.Engine.Raylib;

/// <summary>Finds the shipped font files: next to the program, in a given assets folder, or in a source checkout above it.</summary>
internal static class AssetLocator
{
    public const string DisplayFontFile = "Fredoka-SemiBold.ttf";
    public const string BodyFontFile = "Nunito-Bold.ttf";

    public static string FileFor(FontFace face) => face == FontFace.Display ? DisplayFontFile : BodyFontFile;

    /// <summary>The folder holding the fonts, or null when none of the places has them.</summary>
    public static string? FindFontsDirectory(string? assetsDirectory, string baseDirectory)
    {
        if (!string.IsNullOrEmpty(assetsDirectory))
        {
            var given = Path.Combine(assetsDirectory, "fonts");
            if (HasFonts(given)) return given;
        }

        // Walking up covers running from a build folder inside a checkout (tests, benches).
        for (var dir = new DirectoryInfo(baseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "fonts");
            if (HasFonts(candidate)) return candidate;
        }
        return null;
    }

    private static bool HasFonts(string dir) =>
        File.Exists(Path.Combine(dir, DisplayFontFile)) || File.Exists(Path.Combine(dir, BodyFontFile));
}
