using System.Globalization;
using System.Text;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// The font sizes a start's first frame rasterised, one "file size" line each, kept in a small file so the next start
/// can rasterise them while its window opens. Anything unreadable in it is passed over: at worst a start rasterises
/// its sizes in the first frame, as it would without the file.
/// </summary>
internal static class FirstFrameFonts
{
    /// <summary>Lines read at most (a first frame draws a handful of sizes).</summary>
    public const int MaxSizes = 32;

    private const int MaxBytes = 4096;

    /// <summary>The sizes in the file; none when it is missing, too large or unreadable.</summary>
    public static List<FontSize> Read(string? path)
    {
        var sizes = new List<FontSize>();
        if (string.IsNullOrEmpty(path)) return sizes;
        string text;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxBytes) return sizes;
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return sizes;
        }
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            var space = line.LastIndexOf(' ');
            if (space <= 0) continue;
            var file = line[..space].Trim();
            if (!int.TryParse(line.AsSpan(space + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var size)) continue;
            if (file.Length == 0 || file.Contains('/', StringComparison.Ordinal) || file.Contains('\\', StringComparison.Ordinal)) continue;
            var entry = new FontSize(file, size);
            if (!sizes.Contains(entry)) sizes.Add(entry);
            if (sizes.Count == MaxSizes) break;
        }
        return sizes;
    }

    /// <summary>Writes the sizes (through a temporary beside the file); false, and no file changed, when it cannot.</summary>
    public static bool Write(string path, IReadOnlyList<FontSize> sizes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(sizes);
        var text = new StringBuilder();
        foreach (var (file, size) in sizes.Take(MaxSizes)) text.Append(file).Append(' ').Append(size.ToString(CultureInfo.InvariantCulture)).Append('\n');
        var temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, text.ToString(), new UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}
