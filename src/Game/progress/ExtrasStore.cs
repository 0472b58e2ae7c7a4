using System.Buffers;
using System.Text;

namespace StyleShowdown.Game.Progress;

/// <summary>
/// Keeps <see cref="ExtrasRecord"/> in "Extras.json" beside the save. Written like the save: whole, through a
/// flushed temporary file moved over the old one, the previous file kept as "Extras.json.bak", by a background writer
/// so a verdict never waits on the disk. A file that cannot be read is set aside, the backup is tried (also when the
/// file is missing), else the game goes on with an empty record. Never throws for disk trouble. The file's place is
/// fixed at first use (the data directory then) until <see cref="UseDirectory"/> or <see cref="Reset"/>; its bytes are
/// made in one buffer kept between writes, which the writer copies, so recording a result makes nothing new.
/// </summary>
public static class ExtrasStore
{
    /// <summary>Name of the file in the data directory.</summary>
    public const string FileName = "Extras.json";

    /// <summary>Largest file read; the real record is a few kilobytes.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private static readonly object Gate = new();
    private static string? _directory;
    private static string? _filePath;
    private static string? _backupPath;
    private static ExtrasRecord? _record;
    private static ContestResult? _comingEntry;
    private static readonly ArrayBufferWriter<byte> Bytes = new(4 * 1024);
    private static bool _inBackground = true;
    // the file could not be read for reasons of the disk, not of its contents: never write over it in this run
    private static bool _blocked;
    private static readonly BackgroundFileWriter Writer = new("extras writer", WriteFile);

    /// <summary>Raised after a result was recorded (screens that show progress refresh).</summary>
    public static event Action? Changed;

    /// <summary>The record, read from the file on first use.</summary>
    public static ExtrasRecord Record
    {
        get
        {
            lock (Gate)
            {
                return _record ??= Load(FilePath);
            }
        }
    }

    private static string FilePath
    {
        get
        {
            lock (Gate)
            {
                if (_filePath is null)
                {
                    _filePath = Path.GetFullPath(Path.Combine(_directory ?? Application.persistentDataPath, FileName));
                    _backupPath = _filePath + ".bak";
                }
                return _filePath;
            }
        }
    }

    private static string BackupPath
    {
        get
        {
            lock (Gate)
            {
                _ = FilePath;
                return _backupPath!;
            }
        }
    }

    /// <summary>Best stars of a contest so far, 0 when never played.</summary>
    public static int BestStars(string contest) => Find(contest)?.bestStars ?? 0;

    /// <summary>Whether a contest has been played before.</summary>
    public static bool Played(string contest) => Find(contest)?.played ?? false;

    /// <summary>Best stars of a runway level, 0 when never finished.</summary>
    public static int RunwayStars(int level) => FindLevel(level)?.stars ?? 0;

    /// <summary>Marks a contest as played; saves when that is news.</summary>
    public static void MarkPlayed(string contest)
    {
        ArgumentException.ThrowIfNullOrEmpty(contest);
        var entry = Entry(contest);
        if (entry.played) return;
        entry.played = true;
        Save();
    }

    /// <summary>
    /// Makes ahead the entry a contest never played before will need when its verdict is recorded, so recording it
    /// makes nothing new (judging calls it when it starts).
    /// </summary>
    public static void PrepareContest(string contest)
    {
        ArgumentException.ThrowIfNullOrEmpty(contest);
        lock (Gate)
        {
            if (Find(contest) is not null) return;
            _comingEntry = new ContestResult { contest = contest };
            Record.contests.EnsureCapacity(Record.contests.Count + 1);
        }
    }

    /// <summary>Records a contest's verdict: played, and the stars if they beat the best; saves.</summary>
    public static void RecordContest(string contest, int stars)
    {
        ArgumentException.ThrowIfNullOrEmpty(contest);
        var entry = Entry(contest);
        entry.played = true;
        entry.bestStars = Math.Max(entry.bestStars, Math.Clamp(stars, 0, 3));
        Save();
    }

    /// <summary>Records the stars of a finished runway level if they beat the best; saves.</summary>
    public static void RecordRunwayLevel(int level, int stars)
    {
        stars = Math.Clamp(stars, 0, 3);
        var entry = FindLevel(level);
        if (entry is not null && stars <= entry.stars) return;
        if (entry is null) Record.runwayLevels.Add(entry = new RunwayLevelResult { level = level });
        entry.stars = stars;
        Save();
    }

    /// <summary>Writes the record (in the background in the game); a failure is logged and the game goes on.</summary>
    public static void Save()
    {
        string? path = null;
        try
        {
            path = FilePath;
            var record = Record;
            if (_blocked)
            {
                Debug.LogWarning($"Not saving {FileName}: it could not be read at start and is kept as it is");
            }
            else
            {
                lock (Gate)
                {
                    try
                    {
                        JsonUtility.ToJson(record, true, Bytes);
                        if (_inBackground) Writer.HandOver(Bytes.WrittenSpan, path, BackupPath, 0);
                        else WriteFile(path, BackupPath, Bytes.WrittenSpan, 0);
                    }
                    finally
                    {
                        Bytes.ResetWrittenCount();
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not save {FileName} to {path ?? FileName}: {e.Message}");
        }
        Changed?.Invoke();
    }

    private static void WriteFile(string path, string backup, ReadOnlySpan<byte> bytes, long attempt)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, bytes, backup);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not save {FileName} to {path}: {e.Message}");
        }
    }

    /// <summary>Waits until every write handed to the background is on the disk or has failed; at quit and focus loss.</summary>
    public static void Flush() => Writer.Flush();

    /// <summary>
    /// Points the store at another folder (tests), or back at the data directory with null; the record is read again on
    /// next use. Writes there happen on the calling thread unless <paramref name="inBackground"/>; the game's own folder
    /// is written in the background.
    /// </summary>
    public static void UseDirectory(string? directory, bool inBackground = false)
    {
        Flush();
        lock (Gate)
        {
            _directory = directory;
            _inBackground = directory is null || inBackground;
            _filePath = null;
            _backupPath = null;
            _record = null;
            _comingEntry = null;
        }
    }

    /// <summary>Forgets the record, the folder and every listener, as a fresh process has it.</summary>
    public static void Reset()
    {
        UseDirectory(null);
        Changed = null;
    }

    // plain loops: a verdict looks its contest up, and a lambda that captures it would be made every time
    private static ContestResult? Find(string contest)
    {
        foreach (var c in Record.contests)
        {
            if (c.contest == contest) return c;
        }
        return null;
    }

    private static RunwayLevelResult? FindLevel(int level)
    {
        foreach (var l in Record.runwayLevels)
        {
            if (l.level == level) return l;
        }
        return null;
    }

    private static ContestResult Entry(string contest)
    {
        lock (Gate)
        {
            if (Find(contest) is { } entry) return entry;
            entry = _comingEntry is { } coming && coming.contest == contest ? coming : new ContestResult { contest = contest };
            _comingEntry = null;
            Record.contests.Add(entry);
            return entry;
        }
    }

    private static ExtrasRecord Load(string path)
    {
        _blocked = false;
        // so the first result recorded makes nothing new
        JsonUtility.PrepareToWrite(typeof(ExtrasRecord));
        if (_inBackground) Writer.Start();
        try
        {
            AtomicFile.RemoveStaleTemporaries(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not read {path}: {e.Message}; starting without past results");
            return new ExtrasRecord();
        }

        var backup = path + ".bak";
        var read = BoundedFile.Read(path, MaxFileBytes);
        string problem;
        switch (read.Status)
        {
            case ReadStatus.Ok:
                if (TryParse(read.Bytes.Span, out var record, out var bad)) return record;
                problem = bad!;
                break;
            case ReadStatus.Missing:
                // a crash between setting a bad file aside and writing a good one leaves only the backup
                if (TryReadFile(backup, out var kept))
                {
                    Debug.LogWarning($"{FileName} {path} was missing; loaded the backup");
                    return kept;
                }
                return new ExtrasRecord();
            case ReadStatus.Denied or ReadStatus.Failed:
                // Not the file's fault: leave it where it is and do not write over what could not be read.
                _blocked = true;
                Debug.LogError($"Could not read {path}: {read.Problem}; starting without past results and not saving them in this run");
                return new ExtrasRecord();
            default:
                problem = read.Problem ?? "unreadable";
                break;
        }

        var aside = AtomicFile.SetAside(path, out var renameError);
        var restored = TryReadFile(backup, out var fromBackup) ? fromBackup : null;
        var outcome = restored is not null ? "loaded the backup" : "started without past results";
        Debug.LogWarning(aside is not null
            ? $"{FileName} {path} was unreadable ({problem}); kept it as {aside}; {outcome}"
            : $"{FileName} {path} was unreadable ({problem}) and could not be renamed ({renameError}); {outcome}");
        return restored ?? new ExtrasRecord();
    }

    private static bool TryReadFile(string path, out ExtrasRecord record)
    {
        record = new ExtrasRecord();
        var read = BoundedFile.Read(path, MaxFileBytes);
        return read.Status == ReadStatus.Ok && TryParse(read.Bytes.Span, out record, out _);
    }

    private static bool TryParse(ReadOnlySpan<byte> bytes, out ExtrasRecord record, out string? problem)
    {
        record = new ExtrasRecord();
        try
        {
            var read = new ExtrasRecord();
            JsonUtility.FromJsonOverwrite(Encoding.UTF8.GetString(bytes), read, MaxFileBytes);
            // A hand-edited file may hold nulls or out-of-range numbers; keep what makes sense.
            read.contests = (read.contests ?? new()).Where(c => c is not null && !string.IsNullOrEmpty(c.contest)).ToList();
            foreach (var c in read.contests) c.bestStars = Math.Clamp(c.bestStars, 0, 3);
            read.runwayLevels = (read.runwayLevels ?? new()).Where(l => l is not null).ToList();
            foreach (var l in read.runwayLevels) l.stars = Math.Clamp(l.stars, 0, 3);
            record = read;
            problem = null;
            return true;
        }
        catch (JsonUtilityException e)
        {
            problem = e.Message.Replace('\n', ' ');
        }
        return false;
    }
}
