using System.Runtime.InteropServices;
using SkiaSharp;

namespace StyleShowdown.Art.Core;

/// <summary>Turns SkiaSharp drawing into <see cref="ArtImage"/> pictures and back.</summary>
public static class ArtRender
{
    /// <summary>
    /// Draws onto a cleared, transparent <paramref name="width"/> x <paramref name="height"/> canvas
    /// (pixel units, y down) and returns the result as straight-alpha RGBA.
    /// </summary>
    public static ArtImage Render(string name, int width, int height, Action<SKCanvas> draw)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(draw);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        return ToArtImage(bitmap, name);
    }

    /// <summary>Copies a bitmap of any format into a straight-alpha RGBA picture.</summary>
    public static ArtImage ToArtImage(SKBitmap bitmap, string name)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        int w = bitmap.Width, h = bitmap.Height;
        var rgba = new byte[w * h * 4];
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (!pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), w * 4, 0, 0))
                throw new InvalidOperationException("Could not read the rendered pixels of " + name + ".");
        }
        finally
        {
            handle.Free();
        }
        return new ArtImage(w, h, rgba) { Name = name };
    }

    /// <summary>A bitmap holding a copy of the picture, for compositing it onto another canvas.</summary>
    public static SKBitmap ToBitmap(ArtImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Marshal.Copy(image.Rgba, 0, bitmap.GetPixels(), image.Rgba.Length);
        return bitmap;
    }

    /// <summary>PNG bytes of the picture.</summary>
    public static byte[] EncodePng(ArtImage image)
    {
        using var bitmap = ToBitmap(image);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
