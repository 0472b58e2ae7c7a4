using StyleShowdown.Game.Menus;

namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>Mode 0: everyday and runway fashion.</summary>
public sealed class FashionStyleSceneBuilder : LookbookSceneBuilder
{
    private static readonly IReadOnlyList<Look> Gallery =
        Series("FashionQueen", ["Dress", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes", "Purse"],
            // Named for their gowns: magenta mermaid, plum lace, burgundy puff sleeves, purple and gold.
            "Magenta Mermaid", "Plum Lace Evening", "Burgundy Ball", "Royal Purple")
        .Concat(Series("FashionStar", ["ShortDress", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes", "Purse"],
            "Pop Star", "Weekend Brunch"))
        .ToArray();

    /// <inheritdoc />
    public override string Name => nameof(Data.Scenes.FashionStyle);
    /// <inheritdoc />
    protected override string Heading => "Fashion Style";
    /// <inheritdoc />
    protected override (string top, string bottom) Colors => ("#FFB8D9", "#FF7EB6");
    /// <inheritdoc />
    public override IReadOnlyList<Look> Looks => Gallery;
}
