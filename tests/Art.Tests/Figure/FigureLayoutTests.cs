/*
 * Checks the geometry the figure is assembled from: the slot rectangles, their drawing order, the
 * camera scale and the finished body picture. Figure coordinates have y growing upwards, while
 * picture rows count downwards from the top of a slot. The tests therefore convert points before
 * they read pixels.
 */
using StyleShowdown.Art.Avatars;
using StyleShowdown.Art.Figure;
using StyleShowdown.Art.Wardrobe;

namespace StyleShowdown.Art.Tests.Figure;

public class FigureLayoutTests
{
    [Fact]
    public void Every_slot_has_size_and_lies_within_the_figure_bounds()
    {
        foreach (var s in FigureLayout.Slots)
        {
            Assert.True(s.Width > 0 && s.Height > 0, s.Name);
            Assert.InRange(s.Left, FigureLayout.BoundsLeft, FigureLayout.BoundsRight);
            Assert.InRange(s.Right, FigureLayout.BoundsLeft, FigureLayout.BoundsRight);
            Assert.InRange(s.Bottom, FigureLayout.BoundsBottom, FigureLayout.BoundsTop);
            Assert.InRange(s.Top, FigureLayout.BoundsBottom, FigureLayout.BoundsTop);
        }
    }

    [Fact]
    public void Layer_order_names_every_slot_once_starting_with_the_body()
    {
        var order = FigureLayout.LayerOrder;
        Assert.Equal("Body", order[0]);
        // Comparing both lists sorted catches a missing, an extra and a repeated name in one step.
        Assert.Equal(FigureLayout.Slots.Select(s => s.Name).Order(), order.Order());
        // Make-up sits on the face and jewellery and hats over the hair.
        Assert.True(order.ToList().IndexOf("Eyes") < order.ToList().IndexOf("Hair"));
        // A name missing from the order has index -1 and fails, since Hair cannot come before -1.
        foreach (var over in new[] { "Earrings", "Crown", "Caps", "MathaPati", "Glasses" })
            Assert.True(order.ToList().IndexOf("Hair") < order.ToList().IndexOf(over), over);
    }

    [Fact]
    public void Every_contest_category_has_a_slot()
    {
        foreach (var contest in WardrobeArt.Contests)
        {
            foreach (var cat in WardrobeArt.Categories(contest))
                Assert.True(FigureLayout.TryGetSlot(cat, out _), contest + " " + cat);
        }
    }

    [Fact]
    public void Unknown_slot_is_an_argument_error()
    {
        // Assert.Throws wants exactly ArgumentException, so a derived exception would fail;
        // TryGetSlot reports the same case by returning false.
        Assert.Throws<ArgumentException>(() => FigureLayout.Slot("Tail"));
        Assert.False(FigureLayout.TryGetSlot("Tail", out _));
    }

    [Fact]
    public void Contest_camera_positions_frame_the_figure_and_the_face()
    {
        // Whole figure at (100, -50, 300): the figure's bounds fit the 1080 x 1920 canvas.
        float full = FigureLayout.DepthScale(300);
        Assert.Equal(0.847f, full, 0.001f);
        // The camera offset is added before scaling, and the origin is the middle of the canvas,
        // hence limits of half of 1080 and half of 1920.
        Assert.InRange((100 + FigureLayout.BoundsLeft) * full, -540, 540);
        Assert.InRange((100 + FigureLayout.BoundsRight) * full, -540, 540);
        Assert.InRange((-50 + FigureLayout.BoundsTop) * full, -960, 960);
        Assert.InRange((-50 + FigureLayout.BoundsBottom) * full, -960, 960);

        // Close-up at (200, -700, -1000): the face centre lands on the screen centre, the face fills its middle.
        float close = FigureLayout.DepthScale(-1000);
        Assert.Equal(2.508f, close, 0.001f);
        // Zero here means the offset cancels the face centre, which therefore lies at about x -200
        // and y 700.
        Assert.Equal(0, (200 + FigureLayout.FaceCentreX) * close, 0.01f);
        Assert.Equal(0, (-700 + FigureLayout.FaceCentreY) * close, 0.01f);
        // At scale 2.508 this admits a face about 160 to 215 units wide.
        Assert.InRange(FigureLayout.FaceWidth * close, 400, 540);
        Assert.Equal(FigureLayout.BodyAxisX, FigureLayout.FaceCentreX);
    }

    [Fact]
    public void Body_picture_has_the_face_at_the_face_centre_and_feet_at_the_soles()
    {
        const float ppu = 0.5f;
        var body = AvatarArt.DrawBody(2, ppu);
        var slot = FigureLayout.Slot("Body");
        Assert.Equal((slot.PixelWidth(ppu), slot.PixelHeight(ppu)), (body.Width, body.Height));

        (int X, int Y) Px(float x, float y) => ((int)((x - slot.Left) * ppu), (int)((slot.Top - y) * ppu));

        // Px measures right from the slot's left edge and down from its top: at 0.5 pixels per
        // unit, a point 100 units below the top is on row 50.
        var face = Px(FigureLayout.FaceCentreX, FigureLayout.FaceCentreY);
        Assert.Equal(255, PixelCheck.At(body, face.X, face.Y).A);
        // Beside the face (more than half its width out) is empty background.
        var beside = Px(FigureLayout.FaceCentreX + (FigureLayout.FaceWidth * 0.62f), FigureLayout.FaceCentreY + 60);
        // The face ends at 0.5 of its width from the centre, so 0.62 is 0.12 widths past its edge.
        Assert.Equal(0, PixelCheck.At(body, beside.X, beside.Y).A);
        // Something is drawn just above the soles (the feet) but nothing high above the head.
        var foot = Px(FigureLayout.BodyAxisX + 28, FigureLayout.SoleY + 20);
        Assert.True(PixelCheck.At(body, foot.X, foot.Y).A > 128);
        // Four units above the hair are two pixels at this scale.
        var aboveHead = Px(FigureLayout.FaceCentreX, FigureLayout.HairTopY + 4);
        Assert.Equal(0, PixelCheck.At(body, aboveHead.X, aboveHead.Y).A);
    }
}
