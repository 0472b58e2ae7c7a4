namespace StyleShowdown.Game.Art;

/// <summary>Frees the disk the first versions filled with pictures beside the save.</summary>
public static class ArtCleanup
{
    /// <summary>
    /// Deletes the cache's own version folders (those with its marker file) under the folder, then the folder
    /// when nothing else is left in it. Anything else stays. Never throws for disk trouble.
    /// </summary>
    public static void RemoveOldFolder(string folder)
    {
        try
        {
            if (!Directory.Exists(folder)) return;
            foreach (var dir in Directory.EnumerateDirectories(folder))
            {
                if (File.Exists(Path.Combine(dir, ArtCache.MarkerName))) Directory.Delete(dir, recursive: true);
            }
            if (!Directory.EnumerateFileSystemEntries(folder).Any()) Directory.Delete(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Old picture folder {folder} could not be removed: {e.Message}");
        }
    }
}
