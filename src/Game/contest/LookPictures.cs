namespace StyleShowdown.Game.Contest;

/// <summary>
/// Where captured looks are saved: $XDG_PICTURES_DIR when it is set and absolute, else ~/Pictures, in a "StyleShowdown"
/// folder. <see cref="Directory"/> overrides it (tests, a settings screen).
/// </summary>
public static class LookPictures
{
    /// <summary>The folder pictures go to; null means the default.</summary>
    public static string? Directory { get; set; }

    /// <summary>The folder in use.</summary>
    public static string Folder => Directory ?? DefaultFolder();

    /// <summary>The player's pictures folder with the game's subfolder.</summary>
    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        return Path.Combine(root, "StyleShowdown");
    }

    /// <summary>
    /// How the player finds a folder: under the home folder as "Pictures/StyleShowdown", elsewhere its full path.
    /// </summary>
    public static string Describe(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) return folder;
        var relative = Path.GetRelativePath(home, folder);
        return relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative) ? folder : relative.Replace(Path.DirectorySeparatorChar, '/');
    }

    /// <summary>
    /// Writes PNG bytes under the given file name (an existing file is never overwritten: a number is added).
    /// Returns the full path, or null with the reason; failures are logged, never thrown.
    /// </summary>
    public static string? Write(string fileName, byte[] png, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(png);
        if (string.IsNullOrEmpty(fileName) || fileName != Path.GetFileName(fileName))
            throw new ArgumentException("a plain file name is needed", nameof(fileName));
        var folder = Folder;
        try
        {
            System.IO.Directory.CreateDirectory(folder);
            var stem = Path.GetFileNameWithoutExtension(fileName);
            var ext = Path.GetExtension(fileName);
            for (var n = 1; n < 100; n++)
            {
                var path = Path.Combine(folder, n == 1 ? fileName : $"{stem}_{n}{ext}");
                FileStream file;
                try
                {
                    file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                }
                catch (IOException) when (File.Exists(path))
                {
                    continue; // taken by an earlier save in the same second
                }
                try
                {
                    using (file) file.Write(png);
                }
                catch
                {
                    TryDelete(path);
                    throw;
                }
                problem = null;
                Debug.Log("Saved look picture " + path);
                return path;
            }
            problem = "too many pictures with that name";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            problem = e.Message;
        }
        Debug.LogWarning($"Could not save look picture {fileName} in {folder}: {problem}");
        return null;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
