using System.Globalization;
using System.Text;

namespace StyleShowdown.Engine.Services;

/// <summary>
/// Claims a data folder for one running copy of the game: an exclusive lock held by the operating system on
/// "StyleShowdown.lock" in the folder. The lock ends with the process, however it ends, so a copy that crashed
/// or was killed leaves nothing that blocks the next start (the file itself stays and is simply locked again).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file in the data folder.</summary>
    public const string FileName = "StyleShowdown.lock";

    private const int WouldBlock = 11; // EWOULDBLOCK, as .NET reports a lock another process holds

    private FileStream? _stream;

    private DataFolderLock(FileStream? stream, string path)
    {
        _stream = stream;
        Path = path;
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    /// <summary>Whether the folder is really held (false when the folder does not allow a lock file; the game runs on).</summary>
    public bool IsHeld => _stream is not null;

    /// <summary>
    /// Takes the folder. Returns null when another running copy holds it; a folder where no lock file can be made
    /// (read-only, or locks unsupported) gives a lock that holds nothing, with the reason in <paramref name="problem"/>.
    /// </summary>
    public static DataFolderLock? TryAcquire(string directory, out string? problem)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        var path = System.IO.Path.Combine(System.IO.Path.GetFullPath(directory), FileName);
        try
        {
            // FileShare.None makes .NET take flock(LOCK_EX | LOCK_NB) on the open file.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            problem = null;
            var held = new DataFolderLock(stream, path);
            held.WriteOwner();
            return held;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            problem = e.Message;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return new DataFolderLock(null, path);
        }
    }

    private static bool IsHeldElsewhere(IOException e) =>
        (OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) == 32 : e.HResult == WouldBlock) // a sharing violation
        || e.Message.Contains("being used by another process", StringComparison.Ordinal);

    // The process id, for a person looking into the folder; nobody reads it back.
    private void WriteOwner()
    {
        try
        {
            _stream!.SetLength(0);
            _stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            _stream.Flush();
        }
        catch (IOException)
        {
            // A full disk does not make the lock any weaker.
        }
    }

    /// <summary>Lets the folder go (the file stays; deleting it could race a copy that is starting).</summary>
    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
