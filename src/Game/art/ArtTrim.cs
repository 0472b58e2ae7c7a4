using StyleShowdown.Art;

namespace StyleShowdown.Game.Art;

/// <summary>
/// Cuts a picture down to the box of its visible pixels. The doll's layers are drawn on their whole slot and most of a
/// slot is clear space (a pair of shoes in a slot as tall as a calf), so this roughly halves a contest's picture memory.
/// </summary>
public static class ArtTrim
{
    /// <summary>Clear pixels kept around the visible ones, so filtering at the cut edge fades the same as before.</summary>
    public const int Margin = 2;

    /// <summary>The visible part of a picture with <see cref="Margin"/> around it; the same image when nothing would be cut.</summary>
    public static ArtImage Trim(ArtImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (image.OffsetX != 0 || image.OffsetY != 0 || image.FullWidth != image.Width || image.FullHeight != image.Height) return image;
        int w = image.Width, h = image.Height;
        var px = image.Rgba;
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (var y = 0; y < h; y++)
        {
            var row = px.AsSpan(y * w * 4, w * 4);
            var first = -1;
            for (var x = 0; x < w; x++)
            {
                if (row[x * 4 + 3] == 0) continue;
                first = x;
                break;
            }
            if (first < 0) continue;
            var last = first;
            for (var x = w - 1; x > first; x--)
            {
                if (row[x * 4 + 3] == 0) continue;
                last = x;
                break;
            }
            if (first < minX) minX = first;
            if (last > maxX) maxX = last;
            if (minY == h) minY = y;
            maxY = y;
        }
        // nothing visible: keep one clear pixel in its place
        if (maxX < 0) (minX, minY, maxX, maxY) = (0, 0, 0, 0);
        var left = Math.Max(0, minX - Margin);
        var top = Math.Max(0, minY - Margin);
        var right = Math.Min(w, maxX + 1 + Margin);
        var bottom = Math.Min(h, maxY + 1 + Margin);
        int tw = right - left, th = bottom - top;
        if (tw == w && th == h) return image;
        var rgba = new byte[tw * th * 4];
        for (var y = 0; y < th; y++)
            px.AsSpan(((top + y) * w + left) * 4, tw * 4).CopyTo(rgba.AsSpan(y * tw * 4));
        return new ArtImage(tw, th, rgba) { Name = image.Name, OffsetX = left, OffsetY = top, FullWidth = w, FullHeight = h };
    }
}
