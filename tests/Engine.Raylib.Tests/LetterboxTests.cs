/*
 * Checks how the 1080 x 1920 canvas is fitted into a window and how points and rectangles are
 * converted between the two. Letterbox.Fit yields a scale, whole-pixel offsets and a viewport, and
 * the pointer, point and clip conversions tested afterwards all work from that result. Expected
 * values follow from the smaller of the two side ratios and from centring what is left over.
 */
using System.Numerics;

namespace StyleShowdown.Engine.Raylib.Tests;

public class LetterboxTests
{
    /// <summary>
    /// For 400 x 1000 the width decides: the scale is 400 / 1080, the height 711.1 becomes 711, and
    /// half of the remaining 289 is rounded down to 144. At 541 x 960 the one spare pixel likewise
    /// gives an offset of 0.
    /// </summary>
    [Theory]
    // window, expected scale, offsets (whole pixels), viewport size
    [InlineData(540, 960, 0.5f, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 1f, 0, 0, 1080, 1920)]
    [InlineData(900, 800, 800f / 1920f, 225, 0, 450, 800)]
    [InlineData(400, 1000, 400f / 1080f, 0, 144, 400, 711)]
    [InlineData(541, 960, 0.5f, 0, 0, 540, 960)]
    [InlineData(1280, 1024, 1024f / 1920f, 352, 0, 576, 1024)]
    public void Fit_keeps_9_to_16_centred_on_whole_pixels(int w, int h, float scale, int ox, int oy, int vw, int vh)
    {
        var box = Letterbox.Fit(w, h);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(ox, box.OffsetX);
        Assert.Equal(oy, box.OffsetY);
        Assert.Equal(new PixelRect(ox, oy, vw, vh), box.Viewport);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 960)]
    [InlineData(540, 0)]
    public void A_window_without_area_draws_nothing_and_has_no_pointer(int w, int h)
    {
        var box = Letterbox.Fit(w, h);

        Assert.False(box.IsVisible);
        Assert.True(box.Viewport.IsEmpty);
        // Even with the cursor reported on the window, the answer is false when there is no
        // picture to point at.
        Assert.False(box.MapPointer(new Vector2(10, 10), cursorOnWindow: true, out _));
    }

    /// <summary>
    /// The canvas point is computed even outside the picture: x = 100 gives (100 - 225) / (5 / 12)
    /// = -300. The right edge is exclusive, so 675 maps to 1080 and counts as outside.
    /// </summary>
    [Theory]
    // 900x800 window: picture from x = 225 to 675 at scale 5/12
    [InlineData(225f, 0f, true, 0f, 0f, true)]
    [InlineData(450f, 400f, true, 540f, 960f, true)]
    [InlineData(100f, 400f, true, -300f, 960f, false)]   // left bar
    [InlineData(700f, 400f, true, 1140f, 960f, false)]   // right bar
    [InlineData(675f, 400f, true, 1080f, 960f, false)]   // first pixel past the picture
    [InlineData(450f, 400f, false, 540f, 960f, false)]   // cursor has left the window
    public void Pointer_maps_through_the_letterbox(float wx, float wy, bool onWindow, float cx, float cy, bool inside)
    {
        var box = Letterbox.Fit(900, 800);

        var over = box.MapPointer(new Vector2(wx, wy), onWindow, out var canvas);

        Assert.Equal(inside, over);
        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
    }

    [Fact]
    public void Canvas_and_target_points_round_trip()
    {
        // The scale here is 1333 / 1920 and the point is fractional, so rounding in either
        // direction would break the round trip.
        var box = Letterbox.Fit(777, 1333);
        var p = new Vector2(123.5f, 1777.25f);

        var back = box.ToCanvas(box.ToTarget(p));

        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }

    [Fact]
    public void Neighbouring_clips_share_their_edge_without_gap_or_overlap()
    {
        var box = Letterbox.Fit(900, 800);

        // The shared edge falls at 225 + 333 * 5 / 12 = 363.75, between two pixels. Both clips
        // must round that edge alike; rounding a position and a width separately could leave a
        // gap.
        var left = box.ToPixels(new Rect(0, 100, 333, 200));
        var right = box.ToPixels(new Rect(333, 100, 333, 200));

        Assert.Equal(left.Right, right.X);
        Assert.Equal(left.Y, right.Y);
        Assert.Equal(left.Height, right.Height);
    }

    [Fact]
    public void Clips_are_clamped_to_the_target()
    {
        var box = Letterbox.Fit(540, 960);

        // At scale 0.5 the rectangle spans -100 to 900 across and 900 to 1150 down; cut to 540 x
        // 960, that leaves 540 x 60 at (0, 900).
        var r = box.ToPixels(new Rect(-200, 1800, 2000, 500));

        Assert.Equal(new PixelRect(0, 900, 540, 60), r);
    }

    [Fact]
    public void Clip_of_an_empty_rectangle_is_empty()
    {
        var r = Letterbox.Fit(540, 960).ToPixels(new Rect(100, 100, 0, 50));

        Assert.True(r.IsEmpty);
    }

    [Fact]
    public void Pixel_rectangles_intersect_to_their_overlap_or_nothing()
    {
        var a = new PixelRect(0, 0, 100, 100);

        Assert.Equal(new PixelRect(50, 60, 50, 40), a.Intersect(new PixelRect(50, 60, 200, 200)));
        // The right edge 100 lies before the left edge 150, which would make a width of -50; this
        // has to count as empty.
        Assert.True(a.Intersect(new PixelRect(150, 0, 10, 10)).IsEmpty);
    }

    [Fact]
    public void The_canvas_target_is_one_to_one()
    {
        var box = Letterbox.Canvas;

        Assert.Equal(new PixelRect(0, 0, 1080, 1920), box.Viewport);
        Assert.Equal(new Vector2(10, 20), box.ToTarget(new Vector2(10, 20)));
    }
}
