using SkiaSharp;

namespace StyleShowdown.Art.Kit.Drawing;

/// <summary>The two typefaces used for text inside pictures.</summary>
public static class ArtFonts
{
    private static readonly Lock Gate = new();
    private static string? _assetsDirectory;
    private static SKTypeface? _display;
    private static SKTypeface? _body;

    /// <summary>
    /// The game's assets folder (the one holding fonts/). When unset it is searched upwards
    /// from the application folder, then from the working directory.
    /// </summary>
    public static string? AssetsDirectory
    {
        get
        {
            lock (Gate)
            {
                return _assetsDirectory ??= FindAssets();
            }
        }
        set
        {
            lock (Gate)
            {
                _assetsDirectory = value;
                _display = null;
                _body = null;
            }
        }
    }

    /// <summary>Rounded display face (Fredoka SemiBold).</summary>
    internal static SKTypeface Display
    {
        get
        {
            lock (Gate)
            {
                return _display ??= Load("Fredoka-SemiBold.ttf");
            }
        }
    }

    /// <summary>Text face (Nunito Bold).</summary>
    internal static SKTypeface Body
    {
        get
        {
            lock (Gate)
            {
                return _body ??= Load("Nunito-Bold.ttf");
            }
        }
    }

    private static SKTypeface Load(string file)
    {
        var dir = _assetsDirectory ??= FindAssets();
        if (dir is not null)
        {
            var path = Path.Combine(dir, "fonts", file);
            if (File.Exists(path))
            {
                var face = SKTypeface.FromFile(path);
                if (face is not null)
                {
                    return face;
                }
            }
        }
        // Without the font the pictures still draw; only their few words fall back.
        return SKTypeface.CreateDefault();
    }

    private static string? FindAssets()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (File.Exists(Path.Combine(candidate, "fonts", "Fredoka-SemiBold.ttf")))
                {
                    return candidate;
                }
            }
        }
        return null;
    }
}
