/*
 * Follows the textures of one lookbook through a visit, a departure and a second visit. The test
 * keeps the texture objects from the first visit, so it can ask them later whether they were
 * released, and compares that with what the art cache still holds. Scenes are changed directly
 * through the scene manager, without menu buttons.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.Scenes.Menus;
using MenuScenes = StyleShowdown.Game.Data.Scenes;

namespace StyleShowdown.Game.Tests.Menus;

/// <summary>A lookbook's pictures leave memory with the lookbook, and every one of them is back when it is opened again.</summary>
[Collection("Engine")]
public sealed class LookbookPicturesTests : MenuTestContext
{
    /// <summary>
    /// The base context leaves the menus on plain shapes, so the skins are registered here to give
    /// the scenes real pictures to load and release.
    /// </summary>
    public LookbookPicturesTests()
    {
        GameArt.Init(Path.Combine(DataDir, "artcache"));
        MenuSkinCatalog.RegisterAll();
    }

    /// <summary>
    /// The load is asynchronous, so frames are run until the scene is active, 600 at most, and then
    /// two more so its components have started.
    /// </summary>
    private void Open(string scene)
    {
        SceneManager.LoadSceneAsync(scene);
        Assert.True(Driver.StepUntil(() => ActiveScene == scene, 600));
        Driver.Step(2);
    }

    /// <summary>
    /// Hidden images count too. Images without a sprite drop out in OfType, and the name prefix
    /// keeps only look pictures and lookbook backdrops.
    /// </summary>
    private static List<Texture2D> LookTextures() =>
        EngineObject.FindObjectsOfType<Image>(true).Select(i => i.sprite?.texture).OfType<Texture2D>()
            .Where(t => t.name.StartsWith("look/", StringComparison.Ordinal) || t.name.StartsWith("bg/lookbook/", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Leaving_a_lookbook_lets_its_pictures_go_and_coming_back_shows_every_one_again()
    {
        Start(nameof(MenuScenes.ModeSelection));
        Driver.Step(2);
        Open(nameof(MenuScenes.FashionStyle));
        var first = LookTextures();
        Assert.True(first.Count > 20, $"{first.Count} look pictures");

        Open(nameof(MenuScenes.ModeSelection));
        Driver.Step(2);
        // the studio shows each lookbook's backdrop and first look on its cards: those stay, the rest go
        var gone = first.Where(t => t.IsReleased).ToList();
        // At least half must be released; an exact number would depend on how many pictures the
        // studio cards keep in use.
        Assert.True(gone.Count >= first.Count / 2, $"{gone.Count} of {first.Count} released");
        Assert.DoesNotContain(gone, t => GameArt.Cache.Contains(t.name));
        // The factory throws, so the lookup passes only if the very same texture is still cached
        // and nothing has to be drawn again.
        Assert.All(first.Except(gone), t => Assert.Same(t, GameArt.Cache.GetTexture(t.name, () => throw new InvalidOperationException(t.name))));

        Open(nameof(MenuScenes.FashionStyle));
        var again = LookTextures();
        // Names are compared and not objects, since a released picture comes back as a new
        // texture. Sorting removes any effect of search order.
        Assert.Equal(first.Select(t => t.name).Order(), again.Select(t => t.name).Order());
        Assert.All(again, t => Assert.False(t.IsReleased, t.name));
    }
}
