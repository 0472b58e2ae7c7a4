/*
 * Fills the skin's name tables with delegates, so registering draws nothing; a picture is drawn or
 * loaded when a screen asks for its sprite or a scene prepares it. Each name is entered twice, as
 * a drawing for preparation and as a sprite source for screens, under one cache key. Registration
 * must come before the first screen is built, since unknown names yield no sprite.
 */
using StyleShowdown.Art;
using StyleShowdown.Art.Cards;
using StyleShowdown.Art.Kit;
using StyleShowdown.Art.Scenery;
using StyleShowdown.Game.Art;

namespace StyleShowdown.Game.Kit;

/// <summary>Tells the skin how each named UI picture is drawn.</summary>
public static class SkinCatalog
{
    /// <summary>Registers every named picture of the UI skin.</summary>
    public static void RegisterAll()
    {
        // The non-zero border also makes Ui.Image choose the sliced type.
        Sliced(Skin.ButtonPrimary, () => UiKit.Button(ButtonStyle.Primary), new Vector4(UiKit.ButtonBorder, 0, UiKit.ButtonBorder, 0));
        Sliced(Skin.ButtonSecondary, () => UiKit.Button(ButtonStyle.Secondary), new Vector4(UiKit.ButtonBorder, 0, UiKit.ButtonBorder, 0));
        Sliced(Skin.ButtonConfirm, () => UiKit.Button(ButtonStyle.Confirm), new Vector4(UiKit.ButtonBorder, 0, UiKit.ButtonBorder, 0));
        Sliced(Skin.ButtonGold, () => UiKit.Button(ButtonStyle.Gold), new Vector4(UiKit.ButtonBorder, 0, UiKit.ButtonBorder, 0));
        Sliced(Skin.ButtonDanger, () => UiKit.Button(ButtonStyle.Danger), new Vector4(UiKit.ButtonBorder, 0, UiKit.ButtonBorder, 0));
        Sliced(Skin.Panel, UiKit.Panel, new Vector4(UiKit.PanelBorder));
        Sliced(Skin.PanelPink, UiKit.PanelPink, new Vector4(UiKit.PanelBorder));
        Sliced(Skin.BarFrame, UiKit.ProgressFrame, new Vector4(UiKit.ProgressHeight / 2f, 0, UiKit.ProgressHeight / 2f, 0));
        Add(Skin.BarFill, UiKit.ProgressFill);
        foreach (var icon in Enum.GetValues<UiIcon>())
        {
            var i = icon;
            // Keys use the enum member's exact spelling, as in "ui/iconbutton/Back"; a differently
            // cased name finds nothing, and Ui.IconButton then shows it as text.
            Add(Skin.IconButtonName(i.ToString()), () => UiKit.IconButton(i));
            Add(Skin.GlyphName(i.ToString()), () => UiKit.Glyph(i));
        }
        Add(SkinNames.SplashBackground, () => Backgrounds.Splash());
        Add(SkinNames.ContestChoiceBackground, () => Backgrounds.ContestChoice());
        Add(SkinNames.Logo, CardArt.Logo);
        for (var i = 0; i < Backgrounds.Contests.Count; i++)
        {
            // A for loop's variable is shared by its lambdas; without this copy, every card would
            // later draw with the final count as index.
            var index = i;
            Add(SkinNames.ContestCard(Backgrounds.Contests[i]), () => CardArt.ContestCard(index));
        }
    }

    private static void Add(string name, Func<ArtImage> draw)
    {
        Skin.RegisterDrawing(name, draw);
        Skin.RegisterSprite(name, () => GameArt.Sprite(name, draw));
    }

    /// <summary>
    /// Sets the border before handing the sprite over, because Ui.Image reads it once while
    /// building.
    /// </summary>
    private static void Sliced(string name, Func<ArtImage> draw, Vector4 border)
    {
        Skin.RegisterDrawing(name, draw);
        Skin.RegisterSprite(name, () =>
        {
            var sprite = GameArt.Sprite(name, draw);
            sprite.border = border;
            return sprite;
        });
    }
}
