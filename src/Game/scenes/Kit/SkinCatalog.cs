using StyleShowdown.Game.Art;

namespace StyleShowdown.Game.Scenes.Kit;

/// <summary>Tells the skin how each named UI picture is drawn.</summary>
public static class SkinCatalog
{
    /// <summary>Registers every named picture of the UI skin.</summary>
    public static void RegisterAll()
    {
    }

    private static void Add(string name, Func<StyleShowdown.Art.ArtImage> draw) =>
        Skin.RegisterSprite(name, () => GameArt.Sprite(name, draw));
}
