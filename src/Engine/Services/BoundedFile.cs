namespace StyleShowdown.Engine.Services;

/// <summary>
/// Reads a whole document file without trusting what lies at the path: only a plain file is opened (a pipe would block
/// for good, a device never ends), and no more than the limit is read, whatever size the file claims.
/// </summary>
public static class BoundedFile
{
    /// <summary>Reads the file at <paramref name="path"/> if it is a plain file of at most <paramref name="maxBytes"/> bytes. Never throws for file trouble.</summary>
    public static FileRead Read(string path, int maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        switch (UnixFiles.KindOf(path))
        {
            case FileKind.Missing: return new(ReadStatus.Missing, [], "no file");
            case FileKind.Directory: return new(ReadStatus.NotAFile, [], "a folder, not a file");
            case FileKind.Special: return new(ReadStatus.NotAFile, [], "a pipe or device, not a plain file");
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.None);
            var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(stream.CanSeek ? stream.Length + 1 : 0, 4096))];
            var total = 0;
            while (true)
            {
                if (total == buffer.Length)
                {
                    if (buffer.Length > maxBytes) return new(ReadStatus.TooLarge, [], $"longer than the {maxBytes} bytes allowed");
                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                }
                var n = stream.Read(buffer, total, buffer.Length - total);
                if (n == 0) break;
                total += n;
            }
            if (total > maxBytes) return new(ReadStatus.TooLarge, [], $"longer than the {maxBytes} bytes allowed");
            Array.Resize(ref buffer, total);
            return new(ReadStatus.Ok, buffer, null);
        }
        catch (FileNotFoundException) { return new(ReadStatus.Missing, [], "no file"); }
        catch (DirectoryNotFoundException) { return new(ReadStatus.Missing, [], "no folder"); }
        catch (UnauthorizedAccessException e) { return new(ReadStatus.Denied, [], e.Message); }
        catch (IOException e) { return new(ReadStatus.Failed, [], e.Message); }
    }
}
