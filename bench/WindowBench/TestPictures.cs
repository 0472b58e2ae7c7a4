/*
 * Fills RGBA byte buffers, four bytes a pixel and row by row, with computed test images and wraps
 * each buffer in a named Texture2D.
 */
using StyleShowdown.Engine;

namespace StyleShowdown.WindowBench;

/// <summary>Pictures drawn in code for the window checks: soft-edged discs on transparent ground, a checker board.</summary>
internal static class TestPictures
{
    public static Texture2D Disc(int size, Color color, string name)
    {
        var px = new byte[size * size * 4];
        var r = size / 2f - 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = x + 0.5f - size / 2f;
            var dy = y + 0.5f - size / 2f;
            // Coverage falls from 1 to 0 over one pixel around the edge: with size 64, r is 30, so
            // a pixel centre 30 away gives 0.5 and alpha 127.
            var cover = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
            var i = (y * size + x) * 4;
            if (cover <= 0f) continue; // stays transparent black, as picture tools leave it
            // Brightness runs from 1 at dy = -r to 0.75 at dy = r.
            var shade = 0.75f + 0.25f * (1f - (dy + r) / (2f * r));
            px[i] = (byte)(color.r * shade * 255);
            px[i + 1] = (byte)(color.g * shade * 255);
            px[i + 2] = (byte)(color.b * shade * 255);
            px[i + 3] = (byte)(cover * 255);
        }
        return new Texture2D(size, size, px) { name = name };
    }

    public static Texture2D Checker(int size, int cells, string name)
    {
        var px = new byte[size * size * 4];
        // Integer division: size 64 with 10 cells gives 6, and the last 4 pixels start an eleventh
        // cell. Keep cells no larger than size, or this is 0 and the divisions below throw.
        var cell = size / cells;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var on = ((x / cell) + (y / cell)) % 2 == 0;
            var i = (y * size + x) * 4;
            px[i] = on ? (byte)240 : (byte)40;
            px[i + 1] = on ? (byte)200 : (byte)60;
            px[i + 2] = on ? (byte)60 : (byte)160;
            px[i + 3] = 255;
        }
        return new Texture2D(size, size, px) { name = name };
    }
}
