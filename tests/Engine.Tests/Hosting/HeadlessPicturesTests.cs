/*
 * Checks when the headless host drops the pixel bytes of textures to save memory: only if it was
 * told to let pictures go and the texture is marked as no longer readable. Dropping happens within
 * a host Step and leaves the texture usable, with its size and its place in the draw list. The
 * engine is reset before and after each test, so textures and objects of one test do not count in
 * the next.
 */
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Hosting;

[Collection("Engine")]
public sealed class HeadlessPicturesTests : IDisposable
{
    public HeadlessPicturesTests() => EngineRuntime.Reset();

    public void Dispose() => EngineRuntime.Reset();

    private static Texture2D Picture(bool readable)
    {
        // Four pixels of four bytes each, hence 16 values.
        var t = new Texture2D(2, 2, [.. Enumerable.Range(0, 16).Select(i => (byte)i)]);
        if (!readable) t.MakeNoLongerReadable();
        return t;
    }

    private static Image Show(Texture2D texture)
    {
        var image = new GameObject("shown").AddComponent<Image>();
        image.sprite = Sprite.Create(texture);
        return image;
    }

    [Theory]
    // letting go, readable, drawn -> pixels dropped
    [InlineData(true, false, true, true)]
    [InlineData(true, false, false, true)]   // waiting for its first drawing, as the window uploads ahead
    [InlineData(true, true, true, false)]    // something reads it back
    [InlineData(false, false, true, false)]  // tests look at the pixels
    public void A_picture_nothing_reads_back_goes_once_drawn_or_waiting_when_the_host_lets_pictures_go(
        bool letGo, bool readable, bool drawn, bool dropped)
    {
        var host = new HeadlessHost(letPicturesGo: letGo);
        var picture = Picture(readable);
        if (drawn) Show(picture);

        host.Step();

        Assert.Equal(dropped, picture.PixelsDropped);
        Assert.False(picture.IsReleased);
        Assert.Equal((2, 2), (picture.width, picture.height));
    }

    [Fact]
    public void A_picture_let_go_still_draws_and_a_replaced_one_goes_again()
    {
        var host = new HeadlessHost(letPicturesGo: true);
        var picture = Picture(readable: false);
        Show(picture);
        host.Step();

        // The first frame dropped the pixels; this second one has to draw the picture without
        // them.
        host.Step();
        Assert.Contains(host.Loop.DrawList.Commands.ToArray(), c => ReferenceEquals(c.Texture, picture));

        // New content brings pixels back, here one pixel of four bytes, and the next frame drops
        // them again, so dropping is not a one-time event.
        picture.Replace(1, 1, [1, 2, 3, 4]);
        Assert.False(picture.PixelsDropped);
        host.Step();
        Assert.True(picture.PixelsDropped);
    }
}
