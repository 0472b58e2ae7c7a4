namespace StyleShowdown.Game.Contest;

/// <summary>
/// Wardrobe icons: an item's picture is drawn at figure scale on the doll's whole slot, so its icon shows only the
/// item's own bounds (earrings and shoes fill their cell instead of being specks), and pale items get a dark tile.
/// </summary>
public static class ItemIcons
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Sprite, Sprite> Cropped = new();
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Sprite, object> Pale = new();

    /// <summary>The part of the picture with visible pixels, a little margin around it; the same sprite when there is none.</summary>
    public static Sprite Crop(Sprite picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        return Cropped.GetValue(picture, p => Bounds(p) is { } r ? Framed(p, r) : p);
    }

    // The margin may reach past a trimmed picture's pixels into its cut-away clear space: that part becomes padding.
    private static Sprite Framed(Sprite s, Rect ink)
    {
        var margin = Math.Max(2, (int)(Math.Max(ink.width, ink.height) * 0.04f));
        // the whole picture's box in texture pixels (y down): the sprite's rectangle grown by its padding
        var p = s.padding;
        float fx0 = s.rect.x - p.X, fy0 = s.rect.y - p.W, fx1 = s.rect.xMax + p.Z, fy1 = s.rect.yMax + p.Y;
        var left = Math.Max(fx0, ink.x - margin);
        var top = Math.Max(fy0, ink.y - margin);
        var right = Math.Min(fx1, ink.xMax + margin);
        var bottom = Math.Min(fy1, ink.yMax + margin);
        var inner = new Rect(Math.Max(left, s.rect.x), Math.Max(top, s.rect.y), 0, 0);
        inner = new Rect(inner.x, inner.y, Math.Min(right, s.rect.xMax) - inner.x, Math.Min(bottom, s.rect.yMax) - inner.y);
        var pad = new System.Numerics.Vector4(inner.x - left, bottom - inner.yMax, right - inner.xMax, inner.y - top);
        return pad == System.Numerics.Vector4.Zero ? Sprite.Create(s.texture, inner, s.name) : Sprite.Create(s.texture, inner, pad, s.name);
    }

    /// <summary>Whether the item is mostly white or cream, so a light tile would swallow it.</summary>
    public static bool IsPale(Sprite picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        return (bool)Pale.GetValue(picture, p => Lightness(p) > 0.7f);
    }

    // The picture's pixels may already be on the GPU only: then the measure taken when it was made is used.
    private static StyleShowdown.Game.Art.ArtMeasure? Measure(Sprite s)
    {
        var tex = s.texture;
        if (tex.Pixels.Length >= tex.width * tex.height * 4) return null;
        return StyleShowdown.Game.Art.GameArt.MeasureOf(s.name);
    }

    private static Rect? Bounds(Sprite s)
    {
        if (s.texture.Pixels.Length < s.texture.width * s.texture.height * 4) return Measure(s)?.Ink;
        var tex = s.texture;
        var px = tex.Pixels;
        int w = tex.width, x0 = (int)s.rect.x, y0 = (int)s.rect.y, x1 = (int)s.rect.xMax, y1 = (int)s.rect.yMax;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var y = y0; y < y1; y++)
        {
            var row = y * w * 4;
            for (var x = x0; x < x1; x++)
            {
                if (px[row + x * 4 + 3] < 24) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                maxY = y;
            }
        }
        if (maxX < 0) return null;
        return new Rect(minX, minY, maxX + 1 - minX, maxY + 1 - minY);
    }

    private static float Lightness(Sprite s)
    {
        if (s.texture.Pixels.Length < s.texture.width * s.texture.height * 4) return Measure(s)?.Lightness ?? 0f;
        var tex = s.texture;
        var px = tex.Pixels;
        double sum = 0;
        long n = 0;
        // Every second pixel each way is plenty to tell white lace from a coloured gown.
        for (var y = (int)s.rect.y; y < (int)s.rect.yMax; y += 2)
        {
            for (var x = (int)s.rect.x; x < (int)s.rect.xMax; x += 2)
            {
                var i = (y * tex.width + x) * 4;
                if (px[i + 3] < 128) continue;
                sum += (0.2126 * px[i] + 0.7152 * px[i + 1] + 0.0722 * px[i + 2]) / 255.0;
                n++;
            }
        }
        return n == 0 ? 0f : (float)(sum / n);
    }
}
