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
