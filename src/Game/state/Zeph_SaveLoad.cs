using System.Security.Cryptography;
using System.Text;
using StyleShowdown.Engine;

namespace StyleShowdown.Game.State;

/// <summary>
/// Keeps <see cref="SaveData.Instance"/> in "SavedGame.json" in the data directory. Saves write the whole record
/// through a temporary file and keep the previous save beside it as "SavedGame.json.bak". An unreadable save is
/// renamed "SavedGame.json.bad-&lt;time&gt;" and the backup is loaded instead. File trouble is logged, never thrown:
/// the game goes on with the record it has.
/// </summary>
public static class Zeph_SaveLoad
{
    /// <summary>Name of the save file in the data directory.</summary>
    public const string FileName = "SavedGame.json";

    /// <summary>Largest save file read; the real record is a few kilobytes.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private static string? filePath;

    /// <summary>
    /// What went wrong at the last load when the save file had to be set aside, or null.
    /// A screen can use it to tell the player; the next clean load clears it.
    /// </summary>
    public static string? LoadProblem { get; private set; }

    /// <summary>Full path of the save file, fixed at first use (stale temporary files from a crashed save are removed then).</summary>
    private static string FilePath => filePath ??= Prepare(Path.Combine(Application.persistentDataPath, FileName));

    private static string BackupPath => FilePath + ".bak";

    /// <summary>Writes the live record, with a fresh digest of its core, to the save file.</summary>
    public static void SaveProgress()
    {
        string? path = null;
        try
        {
            path = FilePath;
            SaveRecordWriter.Write(SaveData.Instance, static (bytes, target) => AtomicFile.WriteAllBytes((string)target!, bytes, BackupPath), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not save progress to {path ?? FileName}: {e.Message}");
        }
    }

    /// <summary>
    /// Merges the save file into the live record (keys present replace fields, absent keys leave them), or writes
    /// the live record when there is no file yet. A file that cannot be read is set aside and the backup is tried.
    /// </summary>
    public static void LoadProgress()
    {
        string path;
        try
        {
            path = FilePath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not load progress: the data directory is unavailable ({e.Message})");
            return;
        }

        if (!File.Exists(path))
        {
            SaveProgress();
            return;
        }

        var problem = TryLoad(path);
        if (problem is null)
        {
            LoadProblem = null;
            Debug.Log(path);
            return;
        }

        var aside = AtomicFile.SetAside(path, out var renameError);
        var backup = BackupPath;
        string outcome;
        if (!File.Exists(backup))
            outcome = "no backup, kept the current progress";
        else if (TryLoad(backup) is { } backupProblem)
            outcome = $"the backup was unreadable too ({OneLine(backupProblem)}), kept the current progress";
        else
            outcome = $"loaded the backup {backup}";

        LoadProblem = problem;
        Debug.LogWarning(aside is not null
            ? $"Save file {path} was unreadable ({OneLine(problem)}); kept it as {aside}; {outcome}"
            : $"Save file {path} was unreadable ({OneLine(problem)}) and could not be renamed ({renameError}); {outcome}");

        // Put a readable file back in place; skipped when the bad one could not be moved, so it is not taken for the backup.
        if (aside is not null) SaveProgress();
    }

    /// <summary>Deletes the save file and its backup; the live record is not touched.</summary>
    public static void DeleteProgress()
    {
        try
        {
            var path = FilePath;
            if (File.Exists(path)) File.Delete(path);
            if (File.Exists(BackupPath)) File.Delete(BackupPath);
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

    /// <summary>Points the store at another folder (tests and benchmarks), as at a fresh start.</summary>
    internal static void UseDirectory(string? directory)
    {
        filePath = directory is null ? null : Prepare(Path.Combine(directory, FileName));
        LoadProblem = null;
    }

    private static string OneLine(string text) => text.Replace('\r', ' ').Replace('\n', ' ');

    private static string Prepare(string path)
    {
        var full = Path.GetFullPath(path);
        AtomicFile.RemoveStaleTemporaries(full);
        return full;
    }

    /// <summary>Merges one file into the live record; returns what is wrong with it, or null. The record is untouched on failure.</summary>
    private static string? TryLoad(string path)
    {
        try
        {
            var size = new FileInfo(path).Length;
            if (size > MaxFileBytes) return $"{size} bytes, more than the {MaxFileBytes} allowed";
            var text = File.ReadAllText(path, Encoding.UTF8);
            JsonUtility.FromJsonOverwrite(text, SaveData.Instance, MaxFileBytes);
            return null;
        }
        catch (JsonUtilityException e)
        {
            return e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
