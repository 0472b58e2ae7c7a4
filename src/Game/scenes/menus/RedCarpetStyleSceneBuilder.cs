using StyleShowdown.Game.Menus;

namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>Mode 2: gowns for the red carpet.</summary>
public sealed class RedCarpetStyleSceneBuilder : LookbookSceneBuilder
{
    private static readonly IReadOnlyList<Look> Gallery =
        Series("SuperWedding", ["Dress", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes", "Crown", "Purse"],
            // The last two are a champagne ball gown and a blush tiered gown, not midnight blue or gold.
            "Premiere Night", "Starlight Gala", "Velvet Rope", "Award Season", "Champagne Ball", "Blush Tiers");

    /// <inheritdoc />
    public override string Name => nameof(Data.Scenes.RedCarpetStyle);
    /// <inheritdoc />
    protected override string Heading => "Red Carpet";
    /// <inheritdoc />
    protected override (string top, string bottom) Colors => ("#5A0E2A", "#C2185B");
    /// <inheritdoc />
    public override IReadOnlyList<Look> Looks => Gallery;
}
