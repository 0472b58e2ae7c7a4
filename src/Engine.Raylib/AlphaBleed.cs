using System.Runtime.InteropServices;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// Gives fully transparent pixels the colour of their nearest visible neighbour (alpha stays 0).
/// With straight alpha, filtering and mipmaps blend an edge with the colour of the transparent pixels
/// beside it; pictures usually keep those black, which would leave a dark fringe around every sprite.
/// </summary>
internal static unsafe class AlphaBleed
{
    /// <summary>Fills the colour of transparent pixels in place; returns false when there was nothing to do.</summary>
    public static bool Apply(Span<byte> rgba, int width, int height)
    {
        var count = width * height;
        if (rgba.Length < count * 4 || count == 0) return false;

        var hasClear = false;
        var hasVisible = false;
        for (var i = 3; i < count * 4; i += 4)
        {
            if (rgba[i] == 0) hasClear = true; else hasVisible = true;
            if (hasClear && hasVisible) break;
        }
        if (!hasClear || !hasVisible) return false;

        // Scratch from the C heap, not the shared pool: that keeps a 4 MB queue for every thread and core that ever bled a
        // large picture; freed here, the block is reused for the next picture or trimmed away.
        var queueAt = (int*)NativeMemory.Alloc((nuint)count, sizeof(int));
        var doneAt = (bool*)NativeMemory.Alloc((nuint)count, sizeof(bool));
        var queue = new Span<int>(queueAt, count);
        var done = new Span<bool>(doneAt, count);
        try
        {
            var head = 0;
            var tail = 0;
            for (var p = 0; p < count; p++)
            {
                var visible = rgba[p * 4 + 3] != 0;
                done[p] = visible;
                if (visible && TouchesClear(rgba, p, width, height)) queue[tail++] = p;
            }

            while (head < tail)
            {
                var p = queue[head++];
                var x = p % width;
                var y = p / width;
                if (x > 0) Spread(rgba, done, queue, ref tail, p, p - 1);
                if (x < width - 1) Spread(rgba, done, queue, ref tail, p, p + 1);
                if (y > 0) Spread(rgba, done, queue, ref tail, p, p - width);
                if (y < height - 1) Spread(rgba, done, queue, ref tail, p, p + width);
            }
            return true;
        }
        finally
        {
            NativeMemory.Free(queueAt);
            NativeMemory.Free(doneAt);
        }
    }

    private static bool TouchesClear(Span<byte> rgba, int p, int width, int height)
    {
        var x = p % width;
        var y = p / width;
        return (x > 0 && rgba[(p - 1) * 4 + 3] == 0)
            || (x < width - 1 && rgba[(p + 1) * 4 + 3] == 0)
            || (y > 0 && rgba[(p - width) * 4 + 3] == 0)
            || (y < height - 1 && rgba[(p + width) * 4 + 3] == 0);
    }

    private static void Spread(Span<byte> rgba, Span<bool> done, Span<int> queue, ref int tail, int from, int to)
    {
        if (done[to]) return;
        done[to] = true;
        rgba[to * 4] = rgba[from * 4];
        rgba[to * 4 + 1] = rgba[from * 4 + 1];
        rgba[to * 4 + 2] = rgba[from * 4 + 2];
        queue[tail++] = to;
    }
}
