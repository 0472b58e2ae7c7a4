/*
 * Checks that Games.StorePage is cached per bundle id: repeated reads return the same string
 * instance, and a changed BundleID makes the next read build the address from the new id.
 */
using StyleShowdown.Game.Ads;

namespace StyleShowdown.Game.Tests.Ads;

public sealed class GamesStorePageTests
{
    [Theory]
    [InlineData("com.test.one", "com.test.two")]
    [InlineData("com.test.one", "com.test one")]
    [InlineData("a&b", "a=b")]
    public void The_store_page_is_made_once_and_follows_a_changed_bundle_id(string first, string then)
    {
        var game = new Games("Game", null, first, "");
        var page = game.StorePage;
        Assert.Equal(PromoLinks.StorePage(first), page);
        Assert.Same(page, game.StorePage);
        game.BundleID = then;
        Assert.Equal(PromoLinks.StorePage(then), game.StorePage);
    }
}
