using StyleShowdown.Engine;
using StyleShowdown.Game.Contest;

namespace StyleShowdown.Game.Tests.Contest;

public sealed class ItemIconsTests
{
    // A 100 x 200 slot picture with one small item drawn in it, in the given colour.
    private static Sprite Slot(byte r, byte g, byte b)
    {
        var px = new byte[100 * 200 * 4];
        for (var y = 150; y < 170; y++)
            for (var x = 40; x < 60; x++)
                (px[(y * 100 + x) * 4], px[(y * 100 + x) * 4 + 1], px[(y * 100 + x) * 4 + 2], px[(y * 100 + x) * 4 + 3]) = (r, g, b, 255);
        return Sprite.Create(new Texture2D(100, 200, px), "Earrings/3");
    }

    [Fact]
    public void An_icon_shows_the_items_own_bounds_and_keeps_its_name()
    {
        var picture = Slot(200, 30, 90);
        var icon = ItemIcons.Crop(picture);

        Assert.Same(picture.texture, icon.texture);
        Assert.Equal("Earrings/3", icon.name);
        Assert.InRange(icon.rect.x, 36, 40);
        Assert.InRange(icon.rect.y, 146, 150);
        Assert.InRange(icon.rect.width, 20, 28);
        Assert.InRange(icon.rect.height, 20, 28);
        Assert.Same(icon, ItemIcons.Crop(picture));
    }

    [Theory]
    [InlineData(250, 248, 240, true)]  // white lace
    [InlineData(200, 30, 90, false)]   // a berry gown
    [InlineData(30, 30, 40, false)]
    public void Pale_items_are_told_apart_for_a_dark_tile(byte r, byte g, byte b, bool pale)
    {
        Assert.Equal(pale, ItemIcons.IsPale(Slot(r, g, b)));
    }

    [Fact]
    public void A_trimmed_pictures_icon_frames_the_same_part_of_the_whole_picture()
    {
        // a 100 x 120 gown in a 200 x 300 slot: its icon margin (4 pixels) is wider than what trimming keeps
        var px = new byte[200 * 300 * 4];
        for (var y = 150; y < 270; y++)
            for (var x = 60; x < 160; x++)
                (px[(y * 200 + x) * 4], px[(y * 200 + x) * 4 + 3]) = (180, 255);
        var whole = Sprite.Create(new Texture2D(200, 300, px.ToArray()), "Dress/1");
        var cut = StyleShowdown.Game.Art.ArtTrim.Trim(new StyleShowdown.Art.ArtImage(200, 300, px));
        Assert.True(cut.Width < 110 && cut.FullWidth == 200);
        var trimmed = Sprite.Create(new Texture2D(cut.Width, cut.Height, cut.Rgba), new Rect(0, 0, cut.Width, cut.Height),
            new System.Numerics.Vector4(cut.OffsetX, cut.FullHeight - cut.OffsetY - cut.Height, cut.FullWidth - cut.OffsetX - cut.Width, cut.OffsetY), "Dress/1");

        var expected = ItemIcons.Crop(whole);
        var icon = ItemIcons.Crop(trimmed);

        // the margin around the item reaches past the cut pixels: it comes back as padding, so the tile shows the same box
        Assert.Equal(expected.rect.width, icon.fullWidth);
        Assert.Equal(expected.rect.height, icon.fullHeight);
        Assert.Equal(expected.rect.x, cut.OffsetX + icon.rect.x - icon.padding.X);
        Assert.Equal(expected.rect.y, cut.OffsetY + icon.rect.y - icon.padding.W);
        Assert.Equal(expected.aspect, icon.aspect);
    }
}
