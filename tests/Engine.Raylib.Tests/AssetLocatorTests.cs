/*
 * Checks where AssetLocator looks for the fonts folder: the given assets folder first, then assets
 * beside the program, then those of folders above it. Each test builds its own tree under a unique
 * temp root, removed afterwards. A folder only counts when it contains font files.
 */
namespace StyleShowdown.Engine.Raylib.Tests;

public sealed class AssetLocatorTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ss-assets-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    private string MakeFonts(string assetsDir)
    {
        var fonts = Path.Combine(assetsDir, "fonts");
        Directory.CreateDirectory(fonts);
        // One byte is no real font, so the search has to go by file names and not by content.
        File.WriteAllBytes(Path.Combine(fonts, TestFonts.Display), [0]);
        return fonts;
    }

    [Fact]
    public void The_given_assets_folder_wins()
    {
        var given = MakeFonts(Path.Combine(_root, "given", "assets"));
        // Both places hold fonts, so only the search order decides the result.
        MakeFonts(Path.Combine(_root, "app", "assets"));

        var found = AssetLocator.FindFontsDirectory(Path.Combine(_root, "given", "assets"), Path.Combine(_root, "app"), TestFonts.Files);

        Assert.Equal(given, found);
    }

    [Fact]
    public void Fonts_beside_the_program_are_found()
    {
        var beside = MakeFonts(Path.Combine(_root, "app", "assets"));

        Assert.Equal(beside, AssetLocator.FindFontsDirectory(null, Path.Combine(_root, "app"), TestFonts.Files));
    }

    [Fact]
    public void A_build_folder_inside_a_checkout_finds_the_checkout_fonts()
    {
        var repo = MakeFonts(Path.Combine(_root, "repo", "assets"));
        // The program folder lies five levels below the checkout, so the search has to climb to
        // reach repo/assets. The given folder does not exist, which must not end the search.
        var bin = Path.Combine(_root, "repo", "src", "App", "bin", "Debug", "net10.0");
        Directory.CreateDirectory(bin);

        Assert.Equal(Path.GetFullPath(repo), AssetLocator.FindFontsDirectory(Path.Combine(_root, "missing"), bin, TestFonts.Files));
    }

    [Fact]
    public void No_fonts_anywhere_gives_null()
    {
        var bin = Path.Combine(_root, "empty", "bin");
        Directory.CreateDirectory(bin);
        Directory.CreateDirectory(Path.Combine(_root, "empty", "assets", "fonts")); // a folder without the files

        Assert.Null(AssetLocator.FindFontsDirectory(null, bin, TestFonts.Files));
    }
}
