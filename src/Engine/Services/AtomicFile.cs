using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace StyleShowdown.Engine.Services;

/// <summary>
/// Whole-file writes that never leave half a file: the text goes to a temporary file beside the target,
/// is flushed to the disk, and is then moved over the target in one step; the folder is flushed after the move.
/// </summary>
public static partial class AtomicFile
{
    // Our temporaries are "<name>.~tmp-<32 hex digits>~", a name nobody types by hand; only those are ever removed.
    private const string TemporaryMarker = ".~tmp-";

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

    /// <summary>
    /// As <see cref="WriteAllText"/>, for bytes. The steps are ordered so that at every instant the target or the
    /// backup holds a complete file: the old target is first copied to a flushed temporary that replaces the backup
    /// in one move, and only then does the new file replace the target.
    /// </summary>
    /// <exception cref="IOException">The disk is full, the folder is missing, or a move failed.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is not writable.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> contents, string? backupPath = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full) ?? ".";
        var temp = TemporaryPathFor(full);
        string? backupTemp = null;
        try
        {
            WriteDurably(temp, contents);
            if (backupPath is not null && UnixFiles.KindOf(full) == FileKind.Regular)
            {
                var backup = Path.GetFullPath(backupPath);
                backupTemp = TemporaryPathFor(backup);
                // A copy, not a second name for the same file (a hard link): a crash between the two moves would
                // leave the target and backup one file, and damage to it would take both.
                CopyDurably(full, backupTemp);
                File.Move(backupTemp, backup, overwrite: true);
                backupTemp = null;
            }
            File.Move(temp, full, overwrite: true);
            temp = null;
            UnixFiles.SyncDirectory(dir);
        }
        catch
        {
            if (temp is not null) TryDelete(temp);
            if (backupTemp is not null) TryDelete(backupTemp);
            throw;
        }
    }

    /// <summary>Whether a file name is one of the temporaries this class writes for <paramref name="path"/>.</summary>
    public static bool IsTemporaryOf(string path, string candidate)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(candidate);
        var name = Path.GetFileName(candidate);
        var prefix = Path.GetFileName(path) + TemporaryMarker;
        return name.StartsWith(prefix, StringComparison.Ordinal) && TemporaryTail().IsMatch(name.AsSpan(prefix.Length));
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
            foreach (var stale in Directory.EnumerateFiles(dir, Path.GetFileName(full) + TemporaryMarker + "*"))
                if (IsTemporaryOf(full, stale) && TryDelete(stale)) removed++;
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
        for (var n = 2; Path.Exists(target) && n < 100; n++) target = $"{path}.bad-{stamp}-{n}";
        try
        {
            File.Move(path, target, overwrite: false);
            UnixFiles.SyncDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
            error = null;
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    private static void WriteDurably(string path, ReadOnlySpan<byte> contents)
    {
        // CreateNew: never write through something already lying at the temporary name.
        using var handle = File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, contents, 0);
        RandomAccess.FlushToDisk(handle);
    }

    private static void CopyDurably(string from, string to)
    {
        using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 4096);
        using var target = new FileStream(to, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096);
        source.CopyTo(target);
        target.Flush(flushToDisk: true);
    }

    private static string TemporaryPathFor(string full) =>
        $"{full}{TemporaryMarker}{Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture)}~";

    [GeneratedRegex("^[0-9a-f]{32}~$", RegexOptions.CultureInvariant)]
    private static partial Regex TemporaryTail();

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
