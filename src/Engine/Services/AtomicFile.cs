using System.Globalization;
using System.Text;

namespace StyleShowdown.Engine.Services;

/// <summary>
/// Whole-file writes that never leave half a file: the text goes to a temporary file beside the target,
/// is flushed to the disk, and is then moved over the target in one step.
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>
    /// Writes <paramref name="contents"/> as UTF-8 (no byte-order mark) to <paramref name="path"/>.
    /// When <paramref name="backupPath"/> is given and the target exists, the old target becomes the backup.
    /// On failure the target is untouched, the temporary file is removed and the error is thrown.
    /// </summary>
    /// <exception cref="IOException">The disk is full, the folder is missing, or a move failed.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is not writable.</exception>
    public static void WriteAllText(string path, string contents, string? backupPath = null)
    {
        ArgumentNullException.ThrowIfNull(contents);
        WriteAllBytes(path, new UTF8Encoding(false).GetBytes(contents), backupPath);
    }

    /// <summary>As <see cref="WriteAllText"/>, for bytes.</summary>
    /// <exception cref="IOException">The disk is full, the folder is missing, or a move failed.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is not writable.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> contents, string? backupPath = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var full = Path.GetFullPath(path);
        var temp = TemporaryPathFor(full);
        try
        {
            // CreateNew: never write through something already lying at the temporary name.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(full))
            {
                if (backupPath is not null) File.Replace(temp, full, Path.GetFullPath(backupPath), ignoreMetadataErrors: true);
                else File.Move(temp, full, overwrite: true);
            }
            else
            {
                File.Move(temp, full, overwrite: true);
            }
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Removes temporary files that an interrupted write of <paramref name="path"/> left behind; errors are ignored.</summary>
    /// <returns>The number of files removed.</returns>
    public static int RemoveStaleTemporaries(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (dir is null || !Directory.Exists(dir)) return 0;
        var removed = 0;
        try
        {
            foreach (var stale in Directory.EnumerateFiles(dir, Path.GetFileName(full) + ".*" + TemporarySuffix))
                if (TryDelete(stale)) removed++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder we cannot list will show up again when the write itself fails.
        }
        return removed;
    }

    /// <summary>
    /// Renames an unreadable file to "&lt;name&gt;.bad-&lt;UTC time&gt;" next to it, so it is kept for inspection
    /// but no longer read. Returns the new path, or null when the rename failed (the reason is in <paramref name="error"/>).
    /// </summary>
    public static string? SetAside(string path, out string? error)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var stamp = Time.wallClock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.bad-{stamp}";
        for (var n = 2; File.Exists(target) && n < 100; n++) target = $"{path}.bad-{stamp}-{n}";
        try
        {
            File.Move(path, target, overwrite: false);
            error = null;
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    private static string TemporaryPathFor(string full) =>
        $"{full}.{Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture)[..12]}{TemporarySuffix}";

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
