/*
 * Builds dress-up figures outside any menu scene and inspects the resulting transforms. The first
 * test follows the drawn path, in which a look's pictures are registered, then prepared, then
 * built into a figure, and checks layer order, position and size. The second skips registration
 * and checks that building still gives a figure made of several parts.
 */
using System.Numerics;
using StyleShowdown.Art.Figure;
using StyleShowdown.Engine;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.Scenes.Menus;
using StyleShowdown.Game.Scenes;

namespace StyleShowdown.Game.Tests.Menus;

[Collection("Engine")]
public sealed class LookFigureTests : MenuTestContext
{
    /// <summary>
    /// The picture cache goes into the test's own data folder, so drawn files are not shared with
    /// other tests.
    /// </summary>
    public LookFigureTests() => GameArt.Init(Path.Combine(DataDir, "artcache"));

    [Fact]
    public void A_drawn_look_puts_each_worn_layer_on_its_slot_back_to_front()
    {
        // The items are listed as dress, crown, hair on purpose: the expected child order differs,
        // so it must come from the layering and not from the dictionary.
        var look = new Look("Test", "SuperWedding", new Dictionary<string, int> { ["Dress"] = 2, ["Crown"] = 5, ["Hair"] = 1 }, 3);
        LookFigure.RegisterPictures([look]);
        // Prepare does its work as it is enumerated, so the empty loop is what gets the pictures
        // made before Build asks for them.
        foreach (var _ in LookFigure.Prepare([look])) { }
        var root = new GameObject("root");
        // Passing the full height of the figure's bounds as the wanted height makes the scale
        // exactly 1, so slot numbers can be compared directly.
        var figure = LookFigure.Build(root.transform, "Figure", look, 0, 0, FigureLayout.BoundsTop - FigureLayout.BoundsBottom).transform;

        var names = Enumerable.Range(0, figure.childCount).Select(i => figure.GetChild(i).name).ToArray();
        Assert.Equal(["Body", "Dress", "Hair", "Crown"], names);
        // at 1 canvas unit per figure unit every layer sits on its slot, measured from the figure's middle
        var crown = FigureLayout.Slot("Crown");
        var placed = figure.Find("Crown")!;
        Assert.Equal(crown.CentreX - FigureLayout.BodyAxisX, placed.localPosition.X, 3);
        // The vertical origin is halfway between the top and bottom bounds, while the horizontal
        // one is the body axis.
        Assert.Equal(crown.CentreY - (FigureLayout.BoundsTop + FigureLayout.BoundsBottom) / 2, placed.localPosition.Y, 3);
        Assert.Equal(new Vector2(crown.Width, crown.Height), placed.sizeDelta);
        Assert.All(Enumerable.Range(0, figure.childCount), i => Assert.NotNull(figure.GetChild(i).GetComponent<Image>()!.sprite));
    }

    [Fact]
    public void Without_drawn_pictures_a_look_still_shows_a_figure()
    {
        var look = FashionStyleSceneBuilder.FirstLook(nameof(StyleShowdown.Game.Data.Scenes.FashionStyle))!;
        // Nothing was registered for this look, so there is nothing to prepare.
        Assert.Empty(LookFigure.Prepare([look]));
        var figure = LookFigure.Build(new GameObject("root").transform, "Figure", look, 0, 0, 900).transform;
        Assert.True(figure.childCount > 5);
    }
}
