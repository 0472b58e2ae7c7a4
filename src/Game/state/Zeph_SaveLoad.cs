using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using StyleShowdown.Engine;

namespace StyleShowdown.Game.State;

/// <summary>
/// Keeps <see cref="SaveData.Instance"/> in "SavedGame.json" in the data directory. Saves write the whole record
/// through a temporary file and keep the previous save beside it as "SavedGame.json.bak". An unreadable save is
/// renamed "SavedGame.json.bad-&lt;time&gt;" and the backup is loaded instead; a missing save with a readable backup
/// gets the backup back. File trouble is logged, never thrown: the game goes on with the record it has.
/// A save makes the file's bytes on the calling thread and leaves the flushed write to a background writer; loads,
/// deletes and <see cref="Flush"/> (at quit and when the window loses focus) wait for it.
/// </summary>
public static class Zeph_SaveLoad
{
    /// <summary>Name of the save file in the data directory.</summary>
    public const string FileName = "SavedGame.json";

    /// <summary>Largest save file read or written (<see cref="SaveLimits.MaxFileBytes"/>).</summary>
    public const int MaxFileBytes = SaveLimits.MaxFileBytes;

    private static string? filePath;
    private static string? backupPath;
    private static bool _savesBlocked;
    private static bool _inBackground = true;
    private static readonly BackgroundFileWriter Writer = new("save writer", WriteFile);

    // Every save is numbered; only the newest one's outcome is shown, whichever thread finishes last.
    private static readonly object FailureGate = new();
    private static long _attempts;
    private static volatile SaveFailure _saveFailure;

    /// <summary>
    /// What went wrong at the last load when the save file could not be used, or null.
    /// A screen can use it to tell the player; the next clean load clears it.
    /// </summary>
    public static string? LoadProblem { get; private set; }

    /// <summary>When the last load had to fall back to the backup: the time that backup was written (local time); else null.</summary>
    public static DateTime? RestoredFrom { get; private set; }

    /// <summary>
    /// Why saves are failing now; <see cref="SaveFailure.None"/> once a save goes through. Set when the newest save's
    /// write has ended, so a frame or so after the save on the game thread.
    /// </summary>
    public static SaveFailure SaveFailure
    {
        get => _saveFailure;
        private set => _saveFailure = value;
    }

    /// <summary>Full path of the save file, fixed at first use (stale temporary files from a crashed save are removed then).</summary>
    private static string FilePath => filePath ??= Prepare(Path.Combine(Application.persistentDataPath, FileName));

    private static string BackupPath => backupPath ??= FilePath + ".bak";

    /// <summary>
    /// Writes the live record, with a fresh digest of its core, to the save file. A record that would make a file
    /// larger than a load accepts is not written: the last good save stays.
    /// </summary>
    public static void SaveProgress()
    {
        var live = SaveData.Instance;
        SaveLimits.Enforce(live, values: false);
        // digest and text are written from reused buffers, valid only inside the call
        SaveRecordWriter.Write(live, static (bytes, _) => WriteRecord(bytes));
    }

    private static void WriteRecord(ReadOnlySpan<byte> bytes)
    {
        if (_savesBlocked) return; // told once at the load; the unreadable file is left as it is

        long attempt;
        lock (FailureGate)
        {
            attempt = ++_attempts;
            if (!SaveLimits.Fits(bytes.Length)) SaveFailure = SaveFailure.TooLarge;
        }
        if (!SaveLimits.Fits(bytes.Length))
        {
            Debug.LogError($"Could not save progress: the record is {bytes.Length} bytes, more than the {SaveLimits.MaxFileBytes} a save may hold; the last save is kept");
            return;
        }

        string path;
        try
        {
            path = FilePath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(attempt, Classify(e));
            Debug.LogError($"Could not save progress to {FileName}: {e.Message}");
            return;
        }
        if (_inBackground) Writer.HandOver(bytes, path, BackupPath, attempt);
        else WriteFile(path, BackupPath, bytes, attempt);
    }

    /// <summary>The flushed write of one record, on the writer thread (or the caller's, for tests that ask for it).</summary>
    private static void WriteFile(string path, string backup, ReadOnlySpan<byte> bytes, long attempt)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, bytes, backup);
            Report(attempt, SaveFailure.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(attempt, Classify(e));
            Debug.LogError($"Could not save progress to {path}: {e.Message}");
        }
    }

    private static void Report(long attempt, SaveFailure outcome)
    {
        lock (FailureGate)
        {
            // an older write ending late says nothing about the saves made since
            if (attempt == _attempts) SaveFailure = outcome;
        }
    }

    /// <summary>
    /// Waits until every save made so far is on the disk or has failed (and its failure is in <see cref="SaveFailure"/>).
    /// The game calls it at quit and when its window loses focus; it never throws.
    /// </summary>
    public static void Flush() => Writer.Flush();

    /// <summary>
    /// Merges the save file into the live record (keys present replace fields, absent keys leave them), or writes
    /// the live record when there is no file yet. A file that cannot be read is set aside and the backup is tried;
    /// a file that may not be read (permissions) is left alone and nothing is saved for the rest of the run.
    /// </summary>
    public static void LoadProgress()
    {
        Flush(); // the file must hold the newest save before it is read back over the live record
        string path;
        try
        {
            path = FilePath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveFailure = Classify(e);
            Debug.LogError($"Could not load progress: the data directory is unavailable ({e.Message})");
            return;
        }

        var read = Read(path);
        switch (read.Status)
        {
            case ReadStatus.Missing:
                LoadMissing(path);
                return;
            case ReadStatus.Denied:
                _savesBlocked = true;
                SaveFailure = SaveFailure.NoPermission;
                LoadProblem = read.Problem;
                Debug.LogError($"Save file {path} cannot be opened ({read.Problem}); it is left as it is and progress is not saved in this run");
                return;
        }

        var problem = read.Status == ReadStatus.Ok ? Merge(read.Bytes) : read.Problem ?? "unreadable";
        if (problem is null)
        {
            LoadProblem = null;
            RestoredFrom = null;
            Debug.Log(path);
            return;
        }
        Recover(path, problem);
    }

    /// <summary>Deletes the save file and its backup; the live record is not touched.</summary>
    public static void DeleteProgress()
    {
        Flush(); // a save still on its way would bring the file back
        if (_savesBlocked) return;
        try
        {
            var path = FilePath;
            // The backup goes first: a crash in between leaves the save, never a backup that would come back alone.
            if (File.Exists(BackupPath)) File.Delete(BackupPath);
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not delete progress: {e.Message}");
        }
    }

    /// <summary>SHA-256 of the text's UTF-8 bytes as 64 lower-case hexadecimal digits.</summary>
    public static string HashGenerator(string saveContent)
    {
        ArgumentNullException.ThrowIfNull(saveContent);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(saveContent)));
    }

    /// <summary>
    /// Points the store at another folder (tests and benchmarks), as at a fresh start, once the saves on their way are
    /// written. Saves there are written on the calling thread unless <paramref name="inBackground"/>; with no folder the
    /// store goes back to the game's own, written in the background.
    /// </summary>
    internal static void UseDirectory(string? directory, bool inBackground = false)
    {
        Flush();
        _inBackground = directory is null || inBackground;
        filePath = directory is null ? null : Prepare(Path.Combine(directory, FileName));
        backupPath = null;
        LoadProblem = null;
        RestoredFrom = null;
        SaveFailure = SaveFailure.None;
        _savesBlocked = false;
    }

    private static void LoadMissing(string path)
    {
        var backup = BackupPath;
        var read = Read(backup);
        if (read.Status == ReadStatus.Missing)
        {
            SaveProgress();
            return;
        }
        var problem = read.Status == ReadStatus.Ok ? Merge(read.Bytes) : read.Problem;
        if (problem is null)
        {
            LoadProblem = "the save file was missing";
            RestoredFrom = WrittenAt(backup);
            Debug.LogWarning($"Save file {path} was missing; loaded the backup {backup}");
        }
        else
        {
            Debug.LogWarning($"Save file {path} was missing and the backup was unreadable ({OneLine(problem)}); kept the current progress");
        }
        SaveProgress();
    }

    private static void Recover(string path, string problem)
    {
        // First read the backup, so that nothing is moved when there is nothing to come back to.
        var backup = BackupPath;
        var read = Read(backup);
        string outcome;
        if (read.Status == ReadStatus.Missing)
        {
            outcome = "no backup, kept the current progress";
        }
        else if ((read.Status == ReadStatus.Ok ? Merge(read.Bytes) : read.Problem) is { } backupProblem)
        {
            outcome = $"the backup was unreadable too ({OneLine(backupProblem)}), kept the current progress";
        }
        else
        {
            outcome = $"loaded the backup {backup}";
            RestoredFrom = WrittenAt(backup);
        }

        var aside = AtomicFile.SetAside(path, out var renameError);
        LoadProblem = problem;
        Debug.LogWarning(aside is not null
            ? $"Save file {path} was unreadable ({OneLine(problem)}); kept it as {aside}; {outcome}"
            : $"Save file {path} was unreadable ({OneLine(problem)}) and could not be renamed ({renameError}); {outcome}");

        // Put a readable file back in place; skipped when the bad one could not be moved, so it is not taken for the backup.
        if (aside is not null) SaveProgress();
    }

    // Loads run on the game thread only; a file read once is likely read again at the next menu.
    private static byte[]? _readBuffer;

    private static FileRead Read(string path)
    {
        var read = BoundedFile.Read(path, SaveLimits.MaxFileBytes, _readBuffer);
        if (MemoryMarshal.TryGetArray(read.Bytes, out var segment) && segment.Array is { Length: > 0 } used) _readBuffer = used;
        return read;
    }

    /// <summary>Merges one document into the live record; returns what is wrong with it, or null. The record is untouched on failure.</summary>
    private static string? Merge(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            var utf8 = bytes.Span;
            if (utf8.StartsWith(Encoding.UTF8.Preamble)) utf8 = utf8[3..];
            JsonUtility.FromJsonOverwrite(utf8, SaveData.Instance, SaveLimits.MaxFileBytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever the reader throws, the document is unreadable; the game goes on.
            return $"{e.GetType().Name}: {e.Message}";
        }
        SaveLimits.Enforce(SaveData.Instance, values: true);
        return null;
    }

    private static SaveFailure Classify(Exception e) => e switch
    {
        UnauthorizedAccessException => SaveFailure.ReadOnly,
        IOException io when IsDiskFull(io) => SaveFailure.DiskFull,
        IOException io when (io.HResult & 0xFFFF) == ReadOnlyFileSystem && !OperatingSystem.IsWindows() => SaveFailure.ReadOnly,
        _ => SaveFailure.Other,
    };

    private const int NoSpace = 28; // ENOSPC
    private const int QuotaExceeded = 122; // EDQUOT
    private const int ReadOnlyFileSystem = 30; // EROFS

    private static bool IsDiskFull(IOException e)
    {
        var code = e.HResult & 0xFFFF;
        return OperatingSystem.IsWindows() ? code is 39 or 112 : code is NoSpace or QuotaExceeded;
    }

    private static DateTime? WrittenAt(string path)
    {
        try
        {
            return File.GetLastWriteTime(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string OneLine(string text) => text.Replace('\r', ' ').Replace('\n', ' ');

    private static string Prepare(string path)
    {
        var full = Path.GetFullPath(path);
        AtomicFile.RemoveStaleTemporaries(full);
        AtomicFile.RemoveStaleTemporaries(full + ".bak");
        return full;
    }
}
