/*
 * Checks that Skin.Prepare draws the named pictures into GameArt's cache, so that asking Skin for
 * them later draws nothing.
 */
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Tests.Art;

[Collection("Engine")]
public sealed class SkinPrepareTests : ArtTestBase
{
    [Fact]
    public void A_scene_s_preparation_draws_its_named_pictures_ahead_so_its_build_draws_nothing()
    {
        GameArt.Init(Root);
        foreach (var (name, seed) in new[] { ("bg/one", 1), ("card/two", 2), ("card/unused", 3) })
        {
            var draw = Drawing(16, 8, seed);
            Skin.RegisterDrawing(name, draw);
            Skin.RegisterSprite(name, () => GameArt.Sprite(name, draw));
        }

        // ToList runs the sequence to its end. The unknown name must neither throw nor keep
        // progress from reaching 1.
        var progress = Skin.Prepare(["bg/one", "card/two", "no/such/picture"]).ToList();

        Assert.Equal(1f, progress[^1]);
        // Equal to its sorted copy means that progress never goes backwards.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(2, Draws);
        Assert.True(GameArt.Cache.Contains("bg/one"));
        Assert.True(GameArt.Cache.Contains("card/two"));
        Assert.False(GameArt.Cache.Contains("card/unused"));
        // the build asks by name and gets the prepared pictures
        Assert.Equal(16, Skin.Sprite("bg/one")!.texture.width);
        Assert.Equal(2, Draws);
        // prepared again (a second visit), nothing is drawn
        Assert.Equal([1f], Skin.Prepare(["bg/one", "card/two"]).ToList());
        // With everything cached, a single step of 1 is reported and the count stays at two.
        Assert.Equal(2, Draws);
    }
}
