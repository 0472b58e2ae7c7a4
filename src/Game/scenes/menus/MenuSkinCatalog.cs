/*
 * Ties each menu picture's name to the function that draws it. RegisterAll hands Add a name and a
 * delegate, and Add registers that pair with Skin twice, as a raw drawing and as a sprite. The
 * delegates are only stored by this code, not called, so registering draws none of these pictures
 * here. Looks worn by figures go through LookFigure instead.
 */
using StyleShowdown.Art.Cards;
using StyleShowdown.Art.Kit;
using StyleShowdown.Art.Scenery;
using StyleShowdown.Art;
using StyleShowdown.Game.Art;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>Tells the skin how the menu screens' own pictures are drawn.</summary>
public static class MenuSkinCatalog
{
    /// <summary>The contest backdrop each lookbook stands in front of.</summary>
    public static readonly (string scene, string contest, int variant)[] LookbookBackdrops =
    {
        (nameof(Data.Scenes.FashionStyle), "FashionQueen", 1),
        (nameof(Data.Scenes.IndianStyle), "IndianFashionDressup", 0),
        (nameof(Data.Scenes.RedCarpetStyle), "FashionStar", 2),
    };

    /// <summary>Registers every named picture of the menus.</summary>
    public static void RegisterAll()
    {
        Add(MenuSkinNames.MainMenuBackground, () => Backgrounds.MainMenu());
        Add(MenuSkinNames.StudioBackground, () => Backgrounds.StyleStudio());
        Add(MenuSkinNames.RunwayBackground, () => Backgrounds.PlayerSelection());
        foreach (var (scene, contest, variant) in LookbookBackdrops)
        {
            Add(MenuSkinNames.LookbookBackground(scene), () => Backgrounds.Contest(contest, variant));
        }
        Add(MenuSkinNames.MainMenuArt, CardArt.MainMenuArt);
        for (var i = 0; i < CardArt.CharacterCount; i++)
        {
            // Each delegate needs its own copy: the loop has one shared i, so delegates run later
            // would all see CharacterCount, one past the last character. The name may use i
            // directly because it is worked out at once.
            var index = i;
            Add(MenuSkinNames.RunwayModel(i), () => CardArt.Character(index));
        }
        Add(MenuSkinNames.Coin, UiKit.Coin);
        Add(MenuSkinNames.CoinPill, UiKit.CoinBadge);
        Add(MenuSkinNames.VideoBadge, UiKit.VideoBadge);
        Add(MenuSkinNames.LockBadge, UiKit.Lock);
        Add(MenuSkinNames.Gift, UiKit.GiftBox);
        Add(MenuSkinNames.Check, UiKit.Checkmark);
        Add(MenuSkinNames.Star, () => UiKit.Star(true));
        Add(MenuSkinNames.SwitchOn, () => UiKit.Toggle(true));
        Add(MenuSkinNames.SwitchOff, () => UiKit.Toggle(false));
        // Reads the scene table now, so a lookbook builder must already be in it for its looks to
        // be registered.
        LookFigure.RegisterPictures(GameScenes.Builders.Values.OfType<LookbookSceneBuilder>().SelectMany(b => b.Looks));
        // The outfit's position becomes its skin tone (0, 1, 2 and so on), so reordering Outfits
        // changes which tone goes with which outfit.
        LookFigure.RegisterPictures(PlayerSelectionSceneBuilder.Outfits.Select((look, i) => look with { SkinTone = i }));
        foreach (var state in Enum.GetValues<DailyTileState>())
        {
            var s = state;
            Add(MenuSkinNames.DailyTile(s.ToString()), () => UiKit.DailyRewardTile(s));
        }
    }

    private static void Add(string name, Func<ArtImage> draw)
    {
        Skin.RegisterDrawing(name, draw);
        Skin.RegisterSprite(name, () => GameArt.Sprite(name, draw));
    }
}
