/*
 * Checks when a texture lets go of its pixel bytes. MakeNoLongerReadable queues the texture for
 * upload while UploadsAhead is on, TryTakePending hands queued textures out, and Uploaded reports
 * that the host has the pixels, after which an unreadable texture drops them. The flag and the
 * queue are static, so every test starts and ends with a reset.
 */
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class TextureReadabilityTests : IDisposable
{
    public TextureReadabilityTests()
    {
        EngineRuntime.Reset();
        // Plays the part of a host that takes uploads. Dispose turns it off again, because the
        // flag would otherwise carry over into later tests.
        Texture2D.UploadsAhead = true;
    }

    public void Dispose()
    {
        Texture2D.UploadsAhead = false;
        EngineRuntime.Reset();
    }

    /// <summary>
    /// 2 x 2 pixels of 4 bytes, which is where the 16 in the length checks comes from.
    /// </summary>
    private static Texture2D Picture() => new(2, 2, [.. Enumerable.Range(0, 16).Select(i => (byte)i)]);

    [Fact]
    public void An_unreadable_texture_gives_its_pixels_up_after_the_upload_and_refuses_reads()
    {
        var t = Picture();
        t.MakeNoLongerReadable();
        Assert.Equal(16, t.Pixels.Length); // still there until the host has it
        t.Uploaded();
        Assert.True(t.PixelsDropped);
        Assert.Empty(t.Pixels);
        Assert.Equal((2, 2), (t.width, t.height));
        Assert.False(t.IsReleased);
        Assert.Throws<InvalidOperationException>(() => t.GetPixel(0, 0));
        Assert.Throws<InvalidOperationException>(() => ImageConversion.EncodeToPNG(t));
        Assert.Throws<InvalidOperationException>(() => t.SetPixels(0, 0, 1, 1, new byte[4]));

        // new pixels make it drawable again, and queued for another upload
        t.Replace(1, 1, [1, 2, 3, 4]);
        Assert.False(t.PixelsDropped);
        Assert.Equal(Color.FromBytes(1, 2, 3, 4), t.GetPixel(0, 0));
        Assert.True(Texture2D.TryTakePending(out var again));
        Assert.Same(t, again);
    }

    [Fact]
    public void A_readable_texture_keeps_its_pixels_after_the_upload()
    {
        var t = Picture();
        // The upload alone does not drop anything; the texture must have been made unreadable as
        // well.
        t.Uploaded();
        Assert.False(t.PixelsDropped);
        Assert.Equal(16, t.Pixels.Length);
        Assert.NotEmpty(ImageConversion.EncodeToPNG(t));
    }

    [Fact]
    public void Waiting_uploads_skip_released_textures_and_are_only_queued_while_a_host_takes_them()
    {
        var gone = Picture();
        var kept = Picture();
        gone.MakeNoLongerReadable();
        kept.MakeNoLongerReadable();
        gone.Release();
        // The released texture was queued first, yet the kept one comes out first and nothing
        // follows it.
        Assert.True(Texture2D.TryTakePending(out var first));
        Assert.Same(kept, first);
        Assert.False(Texture2D.TryTakePending(out _));

        // With the flag off the texture still becomes unreadable, but it is not queued, so nothing
        // piles up where no host collects it.
        Texture2D.UploadsAhead = false;
        var headless = Picture();
        headless.MakeNoLongerReadable();
        Assert.False(headless.isReadable);
        Assert.False(Texture2D.TryTakePending(out _));
    }
}
