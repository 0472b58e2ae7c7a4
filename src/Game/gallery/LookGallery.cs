using StyleShowdown.Game.Contest;

namespace StyleShowdown.Game.Gallery;

/// <summary>
/// The saved look pictures: the files the look capture writes ("ScreenShot_*.png" in the pictures folder),
/// newest first, and where their thumbnails are cached.
/// </summary>
public static class LookGallery
{
    /// <summary>The pattern of the look capture's file names.</summary>
    public const string Pattern = "ScreenShot_*.png";

    /// <summary>The thumbnails folder; null means the default cache folder. The app or a test may set it.</summary>
    public static string? CacheDirectory { get; set; }

    /// <summary>The thumbnails folder in use.</summary>
    public static string ThumbnailFolder => CacheDirectory ?? DefaultCacheFolder();

    /// <summary>$XDG_CACHE_HOME/StyleShowdown/lookbook when it is set and absolute, else ~/.cache/StyleShowdown/lookbook.</summary>
    public static string DefaultCacheFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "StyleShowdown", "lookbook");
    }

    /// <summary>The pictures in a folder (default: the look capture's), newest first; a missing or unreadable folder gives none.</summary>
    public static IReadOnlyList<GalleryPicture> List(string? folder = null)
    {
        folder ??= LookPictures.Folder;
        var found = new List<GalleryPicture>();
        try
        {
            if (!Directory.Exists(folder)) return found;
            foreach (var info in new DirectoryInfo(folder).EnumerateFiles(Pattern))
            {
                try
                {
                    found.Add(new GalleryPicture(info.FullName, info.Length, info.LastWriteTimeUtc));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Debug.LogWarning($"Skipped look picture {info.FullName}: {e.Message}");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Debug.LogWarning($"Could not list look pictures in {folder}: {e.Message}");
        }
        // The names carry the capture time, so they break ties of equal write times.
        found.Sort((a, b) =>
        {
            var byTime = b.WrittenUtc.CompareTo(a.WrittenUtc);
            return byTime != 0 ? byTime : string.CompareOrdinal(b.Name, a.Name);
        });
        return found;
    }

    /// <summary>Deletes a picture and its thumbnail; returns the problem, or null when it is gone.</summary>
    public static string? Delete(GalleryPicture picture, ThumbnailCache? thumbnails = null)
    {
        ArgumentNullException.ThrowIfNull(picture);
        try
        {
            File.Delete(picture.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Could not delete look picture {picture.Path}: {e.Message}");
            return e.Message;
        }
        thumbnails?.Forget(picture);
        Debug.Log("Deleted look picture " + picture.Path);
        return null;
    }
}
