namespace StyleShowdown.Game.Gallery;

/// <summary>One saved look picture: where it is, its size and when it was written (the thumbnail's cache key).</summary>
public sealed record GalleryPicture(string Path, long Length, DateTime WrittenUtc)
{
    /// <summary>The file's name.</summary>
    public string Name => System.IO.Path.GetFileName(Path);
}
