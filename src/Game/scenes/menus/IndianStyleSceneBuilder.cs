using StyleShowdown.Game.Menus;

namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>Mode 1: Indian dress-up.</summary>
public sealed class IndianStyleSceneBuilder : LookbookSceneBuilder
{
    private static readonly IReadOnlyList<Look> Gallery =
        Series("IndianFashionDressup", ["Dress", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes", "MathaPati", "NosePin"],
            // The pink and the red lehengas are named for what they are; the others already fit their colours.
            "Festival Lights", "Rose Lehenga", "Royal Sangeet", "Ruby Lehenga", "Monsoon Silk", "Diwali Glow");

    /// <inheritdoc />
    public override string Name => nameof(Data.Scenes.IndianStyle);
    /// <inheritdoc />
    protected override string Heading => "Indian Style";
    /// <inheritdoc />
    protected override (string top, string bottom) Colors => ("#FFD68A", "#E0573A");
    /// <inheritdoc />
    public override IReadOnlyList<Look> Looks => Gallery;
}
