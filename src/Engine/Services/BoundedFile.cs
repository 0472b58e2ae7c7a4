namespace StyleShowdown.Engine.Services;

/// <summary>
/// Reads a whole document file without trusting what lies at the path: only a plain file is opened (a pipe would block
/// for good, a device never ends), and no more than the limit is read, whatever size the file claims.
/// </summary>
public static class BoundedFile
{
    /// <summary>
    /// Reads the file at <paramref name="path"/> if it is a plain file of at most <paramref name="maxBytes"/> bytes. Never
    /// throws for file trouble. The bytes land in <paramref name="reuse"/> when it is large enough (a caller reading the
    /// same file again and again keeps it), else in a new array.
    /// </summary>
    public static FileRead Read(string path, int maxBytes, byte[]? reuse = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        switch (UnixFiles.KindOf(path))
        {
            case FileKind.Missing: return new(ReadStatus.Missing, default, "no file");
            case FileKind.Directory: return new(ReadStatus.NotAFile, default, "a folder, not a file");
            case FileKind.Special: return new(ReadStatus.NotAFile, default, "a pipe or device, not a plain file");
        }
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // one byte more than the file claims, to see it end (or grow past the limit) in the same read
            var wanted = Math.Min(maxBytes + 1L, Math.Max(RandomAccess.GetLength(handle) + 1, 4096));
            var buffer = reuse is not null && reuse.Length >= wanted ? reuse : new byte[wanted];
            var total = 0;
            while (true)
            {
                if (total == buffer.Length)
                {
                    if (buffer.Length > maxBytes) return new(ReadStatus.TooLarge, default, $"longer than the {maxBytes} bytes allowed");
                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                }
                var n = RandomAccess.Read(handle, buffer.AsSpan(total), total);
                if (n == 0) break;
                total += n;
            }
            if (total > maxBytes) return new(ReadStatus.TooLarge, default, $"longer than the {maxBytes} bytes allowed");
            return new(ReadStatus.Ok, buffer.AsMemory(0, total), null);
        }
        catch (FileNotFoundException) { return new(ReadStatus.Missing, default, "no file"); }
        catch (DirectoryNotFoundException) { return new(ReadStatus.Missing, default, "no folder"); }
        catch (UnauthorizedAccessException e) { return new(ReadStatus.Denied, default, e.Message); }
        catch (IOException e) { return new(ReadStatus.Failed, default, e.Message); }
    }
}
