/*
 * Builds small object trees, lets the test driver run one frame and checks the draw commands that
 * frame produced. Each test sets up its objects first and then calls Frame, which steps the loop
 * and copies the command list. The checks cover perspective size, drawing order, radial, sliced
 * and cropped images, and mask clips. Positions are in canvas pixels, with the centre at (540,
 * 960).
 */
using System.Numerics;
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class DrawListTests : IDisposable
{
    private readonly TestDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    /// <summary>
    /// Each call runs a further frame, so a test can change an object and call again to see the new
    /// commands. The copy keeps an earlier result independent of later frames.
    /// </summary>
    private DrawCommand[] Frame()
    {
        _driver.Step();
        return _driver.Host.Loop.DrawList.Commands.ToArray();
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(300f, 0.847f)]
    [InlineData(-1000f, 2.508f)]
    public void Depth_scales_by_the_perspective(float z, float expected)
    {
        // The samples fit distance / (distance + z) with a distance near 1663: 1663 / 1963 gives
        // 0.847 and 1663 / 663 gives 2.508.
        Assert.Equal(expected, Projection.DepthScale(z), 2);
        var go = new GameObject("quad");
        go.transform.localPosition = new Vector3(0, 0, z);
        go.transform.sizeDelta = new Vector2(100, 100);
        go.AddComponent<Image>();
        var q = Frame().Single(c => c.Op == DrawOp.Quad);
        // Compared in whole pixels, so 84.7 counts as 85. The next check shows that the quad
        // shrinks or grows about the canvas centre.
        Assert.Equal(100 * expected, q.P1.X - q.P0.X, 0);
        Assert.Equal(540f, (q.P0.X + q.P1.X) / 2, 2);
    }

    [Fact]
    public void Children_draw_after_parents_and_later_roots_on_top()
    {
        var a = new GameObject("a");
        a.AddComponent<Image>().color = new Color(1, 0, 0);
        var b = new GameObject("b");
        b.transform.SetParent(a.transform, false);
        b.AddComponent<Image>().color = new Color(0, 1, 0);
        var overlay = new GameObject("overlay");
        overlay.AddComponent<Canvas>().sortingOrder = 10;
        overlay.AddComponent<Image>().color = new Color(0, 0, 1);
        // As first sibling the overlay would be drawn before the others. Its blue still comes
        // last, which shows that the canvas's sorting order outranks the sibling order.
        overlay.transform.SetAsFirstSibling();
        var c = new GameObject("c");
        c.AddComponent<Image>().color = new Color(1, 1, 0);
        var tints = Frame().Where(x => x.Op == DrawOp.Quad).Select(x => x.Tint).ToArray();
        Assert.Equal(new[] { new Color(1, 0, 0), new Color(0, 1, 0), new Color(1, 1, 0), new Color(0, 0, 1) }, tints);
    }

    /// <summary>
    /// The counts fit a fan that starts at the middle of an edge and gets an extra cut at each
    /// corner it passes: a quarter passes one corner and needs 2 triangles, a half passes two and
    /// needs 3, and 0.99 passes all four and needs 5.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(0.99f, 5)]
    public void A_radial_fill_is_cut_at_the_rectangle_corners(float fill, int triangles)
    {
        var img = new GameObject("ring").AddComponent<Image>();
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Radial360;
        img.fillAmount = fill;
        Assert.Equal(triangles, Frame().Count(c => c.Op == DrawOp.Triangle));
    }

    [Fact]
    public void A_sliced_image_keeps_its_border_and_a_horizontal_fill_crops()
    {
        var tex = new Texture2D(30, 30);
        var sprite = Sprite.Create(tex);
        sprite.border = new Vector4(10, 10, 10, 10);
        var img = new GameObject("panel").AddComponent<Image>();
        img.sprite = sprite;
        img.type = ImageType.Sliced;
        img.transform.sizeDelta = new Vector2(300, 100);
        var quads = Frame().Where(c => c.Op == DrawOp.Quad).ToArray();
        // Three columns by three rows. The first piece is a corner and stays 10 pixels wide
        // although the 30 pixel picture is stretched to 300.
        Assert.Equal(9, quads.Length);
        Assert.Equal(10f, quads[0].P1.X - quads[0].P0.X, 2);

        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        img.fillAmount = 0.5f;
        var bar = Frame().Single(c => c.Op == DrawOp.Quad);
        // Half of 300 pixels, with the texture coordinate also stopping at one half: the picture
        // is cut off, not squeezed into the bar.
        Assert.Equal(150f, bar.P1.X - bar.P0.X, 2);
        Assert.Equal(0.5f, bar.Uv1.X, 3);
    }

    [Theory]
    [InlineData(200f, 8f)]    // a small pill: its middle is far narrower than the picture's
    [InlineData(600f, 228f)]  // a wide one stretches the whole middle
    public void A_sliced_middle_is_sampled_at_the_borders_scale_when_squeezed(float width, float middleTexels)
    {
        // The game's pill: 420 wide, borders of 96 on the left and right only.
        var sprite = Sprite.Create(new Texture2D(420, 150));
        sprite.border = new Vector4(96, 0, 96, 0);
        var img = new GameObject("pill").AddComponent<Image>();
        img.sprite = sprite;
        img.type = ImageType.Sliced;
        img.transform.sizeDelta = new Vector2(width, 84);

        // With no top or bottom border there is one row of left, middle and right, so index 1 is
        // the middle.
        var middle = Frame().Where(c => c.Op == DrawOp.Quad).ElementAt(1);

        Assert.Equal(width - 192f, middle.P1.X - middle.P0.X, 2);
        // At width 200 the middle has 200 - 192 = 8 pixels and samples 8 texels. At 600 it has 408
        // pixels, but the picture's middle holds just 420 - 192 = 228 texels, so all of them are
        // stretched.
        Assert.Equal(middleTexels, (middle.Uv1.X - middle.Uv0.X) * 420f, 1);
        Assert.Equal(0.5f, (middle.Uv0.X + middle.Uv1.X) / 2f, 3);
    }

    [Fact]
    public void A_mask_pushes_and_pops_its_clip_around_its_children()
    {
        var view = new GameObject("view");
        view.transform.sizeDelta = new Vector2(200, 100);
        view.AddComponent<RectMask2D>();
        var child = new GameObject("child");
        child.transform.SetParent(view.transform, false);
        child.AddComponent<Image>();
        var ops = Frame().Select(c => c.Op).ToArray();
        Assert.Equal(new[] { DrawOp.PushClip, DrawOp.Quad, DrawOp.PopClip }, ops);
        var clip = _driver.Host.Loop.DrawList.Commands[0].Box;
        // The 200 x 100 view is centred on (540, 960), so its corner is at 540 - 100 = 440 and 960
        // - 50 = 910.
        Assert.Equal(new Rect(440, 910, 200, 100), clip);
    }
}
