using System.Numerics;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Rendering;

/// <summary>A picture cut out of a larger clear one keeps its place, size and proportions wherever it is drawn.</summary>
[Collection("Engine")]
public sealed class SpritePaddingTests : IDisposable
{
    private readonly TestDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    // a 40 x 20 cut of a 100 x 80 picture, 10 from its left and 50 from its top (so 10 above its bottom)
    private static Sprite Cut() =>
        Sprite.Create(new Texture2D(40, 20), new Rect(0, 0, 40, 20), new Vector4(10, 10, 50, 50), "cut");

    [Theory]
    [InlineData(false, 200f, 160f, -100f + 20f, -80f + 100f, 80f, 40f)]   // a 200 x 160 box: scale 2
    [InlineData(false, 100f, 80f, -50f + 10f, -40f + 50f, 40f, 20f)]      // its own size
    [InlineData(true, 400f, 160f, -100f + 20f, -80f + 100f, 80f, 40f)]    // kept in proportion: the whole picture fits 200 x 160
    public void A_cut_picture_draws_where_its_pixels_sat_in_the_whole(bool preserveAspect, float w, float h, float left, float top, float width, float height)
    {
        var go = new GameObject("layer");
        go.transform.sizeDelta = new Vector2(w, h);
        var image = go.AddComponent<Image>();
        image.sprite = Cut();
        image.preserveAspect = preserveAspect;
        _driver.Step();
        var q = _driver.Host.Loop.DrawList.Commands.ToArray().Single(c => c.Op == DrawOp.Quad);

        // canvas pixels, y down, the box centred on the canvas centre (540, 960)
        Assert.Equal(540 + left, q.P0.X, 2);
        Assert.Equal(960 + top, q.P0.Y, 2);
        Assert.Equal(width, q.P2.X - q.P0.X, 2);
        Assert.Equal(height, q.P2.Y - q.P0.Y, 2);
        Assert.Equal(new Vector2(0, 0), q.Uv0);
        Assert.Equal(new Vector2(1, 1), q.Uv2);
    }

    [Fact]
    public void Size_and_proportions_are_the_whole_pictures()
    {
        var sprite = Cut();
        Assert.Equal((100f, 80f), (sprite.fullWidth, sprite.fullHeight));
        Assert.Equal(1.25f, sprite.aspect);
        var image = new GameObject("native").AddComponent<Image>();
        image.sprite = sprite;
        image.SetNativeSize();
        Assert.Equal(new Vector2(100, 80), image.transform.sizeDelta);
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(sprite.texture, sprite.rect, new Vector4(-1, 0, 0, 0)));
    }
}
