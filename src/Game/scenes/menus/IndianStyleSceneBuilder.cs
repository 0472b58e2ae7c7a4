using StyleShowdown.Game.Menus;

namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>Mode 1: Indian dress-up.</summary>
public sealed class IndianStyleSceneBuilder : LookbookSceneBuilder
{
    private static readonly IReadOnlyList<Look> Gallery =
        Series("IndianFashionDressup", ["Dress", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes", "MathaPati", "NosePin"],
            "Festival Lights", "Mehendi Morning", "Royal Sangeet", "Temple Gold", "Monsoon Silk", "Diwali Glow");

    /// <inheritdoc />
    public override string Name => nameof(Data.Scenes.IndianStyle);
    /// <inheritdoc />
    protected override string Heading => "Indian Style";
    /// <inheritdoc />
    protected override (string top, string bottom) Colors => ("#FFD68A", "#E0573A");
    /// <inheritdoc />
    public override IReadOnlyList<Look> Looks => Gallery;
}
