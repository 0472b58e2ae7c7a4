using StyleShowdown.Engine;

namespace StyleShowdown.Game.Tests.Gallery;

/// <summary>A scratch pictures folder filled with real PNG files (and broken ones), each with its own write time.</summary>
internal sealed class GalleryFolder
{
    private static readonly DateTime Start = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    public GalleryFolder(string path)
    {
        Path = path;
        Directory.CreateDirectory(path);
    }

    public string Path { get; }

    /// <summary>A picture of one solid colour, written the given minutes after the first.</summary>
    public string Picture(string name, int minute, byte red = 200, int width = 54, int height = 96)
    {
        var px = new byte[width * height * 4];
        for (var i = 0; i < px.Length; i += 4) (px[i], px[i + 1], px[i + 2], px[i + 3]) = (red, 40, 90, 255);
        return Write(name, ImageConversion.EncodeToPNG(new Texture2D(width, height, px)), minute);
    }

    /// <summary>A file with the given bytes, written the given minutes after the first.</summary>
    public string Write(string name, byte[] bytes, int minute)
    {
        var file = System.IO.Path.Combine(Path, name);
        File.WriteAllBytes(file, bytes);
        File.SetLastWriteTimeUtc(file, Start.AddMinutes(minute));
        return file;
    }
}
