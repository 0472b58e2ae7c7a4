/*
 * Checks that the lists of pictures to draw ahead are complete. The test preloads those lists,
 * notes the size of the art cache, then asks for the pictures that adverts and promotions show.
 */
using StyleShowdown.Game.Ads;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.Scenes.Ads;
using StyleShowdown.Game.Scenes.Menus;

namespace StyleShowdown.Game.Tests.Art;

// A picture drawn as an advert or a promotion comes in stalls the frame it comes in: what they show is drawn ahead.
[Collection("Engine")]
public sealed class AdvertArtPrepareTests : ArtTestBase
{
    [Fact]
    public void Every_picture_an_advert_or_a_menu_promotion_shows_is_among_those_drawn_ahead()
    {
        GameArt.Init(Root);
        SkinCatalog.RegisterAll();
        GameArt.Cache.Preload(AdCreatives.OverlayItems().Concat(MainMenuAdPanels.Pictures()).Concat(ContestChoiceAdPanels.Pictures()));
        var drawn = GameArt.Cache.Count;

        for (var i = 0; i < AdCreatives.Count; i++)
        {
            Assert.NotNull(AdCreatives.Poster(AdCreatives.For(i)));
            Assert.NotNull(AdCreatives.Thumb(AdCreatives.For(i)));
        }
        Assert.NotNull(AdArt.Disc());
        Assert.NotNull(AdArt.SparkleSprite());
        // These icons are loaded by a path built from the bundle id, so a wrong path shows up here
        // as null.
        foreach (var game in PromoCatalogue.SparkleLaneGames)
            Assert.NotNull(PromoResources.LoadSprite(PromoResources.IconPath + nameof(Developers.SparkleLane) + "/" + game.BundleId));

        // A picture missing from the lists would be drawn on request and raise the count, so an
        // unchanged count means each one was already there.
        Assert.Equal(drawn, GameArt.Cache.Count);
    }
}
