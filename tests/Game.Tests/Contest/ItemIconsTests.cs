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
}
