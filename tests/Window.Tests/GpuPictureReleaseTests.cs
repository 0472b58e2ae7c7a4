using System.Numerics;
using StyleShowdown.Engine;
using StyleShowdown.Engine.Raylib;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Window.Tests;

/// <summary>
/// Pictures let go by the game leave the GPU, and once a scene's worth has gone the C heap software GL kept them in is
/// handed back; the window's own list of what it holds (the memory report's source) follows both.
/// </summary>
public sealed class GpuPictureReleaseTests : IDisposable
{
    public void Dispose() => EngineRuntime.Reset();

    private static Texture2D Picture(int side, string name)
    {
        var px = new byte[side * side * 4];
        Array.Fill(px, (byte)200);
        return new Texture2D(side, side, px) { name = name };
    }

    private static void Quad(DrawList list, Texture2D texture, float x)
    {
        ref var q = ref list.Add(DrawOp.Quad);
        q.Texture = texture;
        q.Tint = new Color(1f, 1f, 1f, 1f);
        (q.P0, q.P1, q.P2, q.P3) = (new Vector2(x, 0), new Vector2(x + 100, 0), new Vector2(x + 100, 100), new Vector2(x, 100));
        (q.Uv0, q.Uv1, q.Uv2, q.Uv3) = (Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY);
    }

    [DisplayTheory]
    // 1,500 px a side is some 12 MB with its levels: over the amount after which the heap is trimmed; 700 px is 2.6 MB
    [InlineData(1500, true)]
    [InlineData(700, false)]
    public void A_released_picture_leaves_the_gpu_and_a_large_one_has_the_heap_trimmed(int side, bool trimmed)
    {
        EngineRuntime.Reset();
        var kept = Picture(8, "kept");
        var gone = Picture(side, "gone");
        const int releaseAt = 10, frames = releaseAt + 130; // sweeps run every 60 frames
        IReadOnlyList<GpuTexture> whileShown = [], atEnd = [];
        var trimsBefore = GpuTextures.Trims.count;
        var frame = 0;
        var loop = new GameLoop(new SystemClock(), new NullAudioBackend());

        var exit = RaylibHost.Run(loop, new RaylibHostOptions
        {
            Width = 270, Height = 480, MaxFrames = frames, TargetFps = 0, VSync = false,
            AfterTick = l =>
            {
                frame++;
                l.DrawList.Clear();
                Quad(l.DrawList, kept, 0);
                if (frame == releaseAt) gone.Release();
                if (!gone.IsReleased) Quad(l.DrawList, gone, 200);
            },
            AfterFrame = _ =>
            {
                if (frame == releaseAt - 1) whileShown = GpuTextures.Snapshot();
                if (frame == frames) atEnd = GpuTextures.Snapshot();
            },
        });

        Assert.Equal(RaylibHost.ExitOk, exit);
        var shown = Assert.Single(whileShown, t => t.Name == "gone");
        // inside its one-pixel border, every level down to 1 x 1
        var (levels, bytes) = (0, 0L);
        for (var s = side + 2; ; s /= 2)
        {
            (levels, bytes) = (levels + 1, bytes + s * s * 4L);
            if (s == 1) break;
        }
        Assert.Equal((side + 2, side + 2, levels, bytes, 0), (shown.Width, shown.Height, shown.Levels, shown.Bytes, shown.FramesIdle));
        Assert.DoesNotContain(atEnd, t => t.Name == "gone");
        Assert.Contains(atEnd, t => t.Name == "kept");
        if (OperatingSystem.IsLinux()) Assert.Equal(trimmed, GpuTextures.Trims.count > trimsBefore);
    }
}
