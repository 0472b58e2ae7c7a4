/*
 * Checks the size and a few telling pixels of the runway shadow and clock.
 */
using StyleShowdown.Art.Runway;

namespace StyleShowdown.Art.Tests.Runway;

public class RunwayArtTests
{
    [Fact]
    public void The_shadow_fades_out_to_its_edges_and_the_clock_fills_its_middle()
    {
        var shadow = RunwayArt.Shadow();
        Assert.Equal((200, 60), (shadow.Width, shadow.Height));
        Assert.True(PixelCheck.At(shadow, 100, 30).A > PixelCheck.At(shadow, 20, 30).A);
        // Counts only edge pixels with alpha above 40, so a fainter trace at the rim still passes.
        Assert.Equal(0, PixelCheck.OpaqueOnBorder(shadow));

        var clock = RunwayArt.Clock();
        Assert.Equal((128, 128), (clock.Width, clock.Height));
        Assert.Equal(255, PixelCheck.At(clock, 64, 90).A);
        Assert.Equal(0, PixelCheck.At(clock, 2, 126).A);
    }
}
