namespace StyleShowdown.Engine.Raylib;

/// <summary>Finds the app's font files: in a given assets folder, next to the program, or in a source checkout above it.</summary>
internal static class AssetLocator
{
    /// <summary>The folder holding any of the named fonts, or null when none of the places has them.</summary>
    public static string? FindFontsDirectory(string? assetsDirectory, string baseDirectory, IReadOnlyList<string> fontFiles)
    {
        if (!string.IsNullOrEmpty(assetsDirectory))
        {
            var given = Path.Combine(assetsDirectory, "fonts");
            if (HasFonts(given, fontFiles)) return given;
        }

        // Walking up covers running from a build folder inside a checkout (tests, benches).
        for (var dir = new DirectoryInfo(baseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "fonts");
            if (HasFonts(candidate, fontFiles)) return candidate;
        }
        return null;
    }

    private static bool HasFonts(string dir, IReadOnlyList<string> fontFiles) =>
        fontFiles.Any(f => File.Exists(Path.Combine(dir, f)));
}
