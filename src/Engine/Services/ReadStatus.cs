namespace StyleShowdown.Engine.Services;

/// <summary>How reading a whole file ended.</summary>
public enum ReadStatus
{
    /// <summary>The bytes were read.</summary>
    Ok,
    /// <summary>No file at the path.</summary>
    Missing,
    /// <summary>Something other than a plain file is there (a folder, a pipe, a device).</summary>
    NotAFile,
    /// <summary>The file is longer than the limit.</summary>
    TooLarge,
    /// <summary>The file may not be read by this user.</summary>
    Denied,
    /// <summary>Reading failed half way (a disk error, the file vanished).</summary>
    Failed,
}
