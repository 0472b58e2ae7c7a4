namespace StyleShowdown.Engine.Imaging;

/// <summary>PNG encoding and decoding of textures.</summary>
public static class ImageConversion
{
    /// <summary>Encodes the texture's pixels as an 8-bit RGBA PNG file.</summary>
    /// <exception cref="InvalidOperationException">The texture has been released, or has given its pixels up to the GPU.</exception>
    public static byte[] EncodeToPNG(Texture2D tex)
    {
        ArgumentNullException.ThrowIfNull(tex);
        if (tex.IsReleased) throw new InvalidOperationException("cannot encode a released texture");
        if (tex.PixelsDropped) throw new InvalidOperationException("cannot encode a texture that is not readable");
        return PngEncoder.Encode(tex.width, tex.height, tex.Pixels);
    }

    /// <summary>
    /// Encodes the texture's pixels as <see cref="EncodeToPNG"/> does, on a worker: the pixels are taken now, so the
    /// texture may be drawn, changed or released while the file is made (a full-screen picture takes a tenth of a second).
    /// </summary>
    /// <exception cref="InvalidOperationException">The texture has been released, or has given its pixels up to the GPU.</exception>
    public static Task<byte[]> EncodeToPNGInBackground(Texture2D tex)
    {
        ArgumentNullException.ThrowIfNull(tex);
        if (tex.IsReleased) throw new InvalidOperationException("cannot encode a released texture");
        if (tex.PixelsDropped) throw new InvalidOperationException("cannot encode a texture that is not readable");
        // a copy, so a later SetPixels on the texture cannot reach a file being made
        var (w, h, pixels) = (tex.width, tex.height, (byte[])tex.Pixels.Clone());
        return Task.Run(() => PngEncoder.Encode(w, h, pixels));
    }

    /// <summary>
    /// Decodes a PNG file into the texture, which takes the picture's size.
    /// Returns false and leaves the texture unchanged when the data is not a valid PNG file
    /// or is larger than 8192 pixels on a side.
    /// </summary>
    public static bool LoadImage(Texture2D tex, byte[]? data)
    {
        ArgumentNullException.ThrowIfNull(tex);
        if (data is null || !PngDecoder.TryDecode(data, out var w, out var h, out var rgba)) return false;
        tex.Replace(w, h, rgba);
        return true;
    }

    /// <summary>Decodes a PNG file into a new texture, or null when the data is not a valid PNG file.</summary>
    public static Texture2D? DecodePNG(ReadOnlySpan<byte> data)
    {
        if (!PngDecoder.TryDecode(data, out var w, out var h, out var rgba)) return null;
        return new Texture2D(w, h, rgba);
    }
}
