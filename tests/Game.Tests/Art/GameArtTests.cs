/*
 * Checks GameArt, the static front to one shared ArtCache, with and without a folder from Init. As
 * that state outlives a test, each one ends with Reset in a finally block.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Art;

namespace StyleShowdown.Game.Tests.Art;

[Collection("Engine")]
public sealed class GameArtTests : ArtTestBase
{
    [Fact]
    public void Init_puts_the_cache_in_the_given_folder_and_reset_releases_it()
    {
        GameArt.Init(Root);
        try
        {
            var sprite = GameArt.Sprite("menu/logo", Drawing(8, 8, 1));
            Assert.Same(sprite, GameArt.Sprite("menu/logo", MustNotDraw));
            Assert.Same(sprite.texture, GameArt.Texture("menu/logo", MustNotDraw));
            Assert.Equal(Path.Combine(Root, GameArt.CacheVersion), GameArt.Cache.VersionDirectory);
            Assert.True(File.Exists(GameArt.Cache.FilePath("menu/logo")));

            // Reset releases the textures but keeps the files, so after another Init the sprite is
            // a new object that needs no drawing.
            GameArt.Reset();
            Assert.True(sprite.texture.IsReleased);
            GameArt.Init(Root);
            Assert.NotSame(sprite, GameArt.Sprite("menu/logo", MustNotDraw));
        }
        finally
        {
            GameArt.Reset();
        }
    }

    [Fact]
    public void Without_init_the_cache_writes_nothing_beside_the_save()
    {
        var before = Path.Combine(Root, "data");
        Directory.CreateDirectory(before);
        // The save folder is pointed at an empty directory, so anything the cache wrote there
        // would be seen.
        Application.persistentDataPath = before;
        GameArt.Reset();
        try
        {
            var sprite = GameArt.Sprite("menu/logo", Drawing(8, 8, 1));
            Assert.Same(sprite, GameArt.Sprite("menu/logo", MustNotDraw));
            Assert.Empty(Directory.EnumerateFileSystemEntries(before));
            // Without Init the picture lives in memory only, though FilePath still answers.
            Assert.False(File.Exists(GameArt.Cache.FilePath("menu/logo")));
            Assert.StartsWith(GameArt.ArtVersion + "-", GameArt.CacheVersion, StringComparison.Ordinal);
        }
        finally
        {
            GameArt.Reset();
        }
    }
}
