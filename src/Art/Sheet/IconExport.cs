using StyleShowdown.Art.Cards;

namespace StyleShowdown.Art.Sheet;

/// <summary>Writes the program's icon for packaging: PNGs by size, an .ico for Windows and an .icns for macOS.</summary>
public static class IconExport
{
    /// <summary>Base name of the files written.</summary>
    public const string BaseName = "StyleShowdown";

    /// <summary>Writes BaseName.png (512), BaseName-N.png per size, BaseName.ico and BaseName.icns into directory.</summary>
    /// <returns>The files written.</returns>
    public static IReadOnlyList<string> WriteAll(string directory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        Directory.CreateDirectory(directory);
        var icons = CardArt.IconSizes.ToDictionary(s => s, CardArt.AppIcon);
        var written = new List<string>();
        void Write(string name, byte[] bytes)
        {
            var path = Path.Combine(directory, name);
            File.WriteAllBytes(path, bytes);
            written.Add(path);
        }
        Write(BaseName + ".png", ArtSheet.EncodePng(icons[CardArt.IconSizes[0]]));
        foreach (var (size, image) in icons)
        {
            Write($"{BaseName}-{size}.png", ArtSheet.EncodePng(image));
        }
        Write(BaseName + ".ico", IcoFile.Encode(icons.Where(kv => kv.Key <= 256).Select(kv => kv.Value).ToList()));
        Write(BaseName + ".icns", IcnsFile.Encode(icons.Where(kv => IcnsFile.Supports(kv.Key)).Select(kv => kv.Value).ToList()));
        return written;
    }
}
