/*
 * Moves a figure between the full-figure and close-up positions and steps one frame after each
 * move, since the rule acts during a frame, to see its layer's image switch off and on.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Contest;

namespace StyleShowdown.Game.Tests.Contest;

[Collection("Engine")]
public sealed class CloseUpOnlyTests : GameTestContext
{
    [Fact]
    public void The_nose_pin_is_drawn_close_up_only_and_stays_worn()
    {
        var figure = new GameObject("PlayerCharacter");
        var pin = new GameObject("PlayerNosePin");
        pin.transform.SetParent(figure.transform, false);
        var image = pin.AddComponent<Image>();
        var rule = figure.AddComponent<CloseUpOnly>();
        rule.figure = figure.transform;
        rule.layers = [image];

        figure.transform.localPosition = StyleShowdown.Game.Contest.ContestConstants.FullFigure;
        Driver.Step();
        Assert.False(image.enabled);
        // Hiding goes through the image's enabled flag; the object itself stays active, which is
        // what keeps the pin worn.
        Assert.True(pin.activeSelf);

        figure.transform.localPosition = StyleShowdown.Game.Contest.ContestConstants.CloseUp;
        Driver.Step();
        Assert.True(image.enabled);
    }
}
