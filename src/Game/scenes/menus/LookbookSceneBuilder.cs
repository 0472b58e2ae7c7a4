using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes;

/// <summary>One styled look of a lookbook: a name, the contest wardrobe it is drawn from and the item worn per category.</summary>
public sealed record Look(string Title, string Contest, IReadOnlyDictionary<string, int> Items, int SkinTone);

/// <summary>A style scene of the studio: a gallery of looks from the contests' wardrobes, browsed with arrows.</summary>
public abstract class LookbookSceneBuilder : ISceneBuilder
{
    /// <inheritdoc />
    public abstract string Name { get; }

    /// <summary>The heading of the gallery.</summary>
    protected abstract string Heading { get; }

    /// <summary>Background gradient, top and bottom.</summary>
    protected abstract (string top, string bottom) Colors { get; }

    /// <summary>The looks shown.</summary>
    public abstract IReadOnlyList<Look> Looks { get; }

    /// <inheritdoc />
    public IEnumerable<float> Prepare() => LookFigure.Prepare(Looks);

    /// <inheritdoc />
    public void Build()
    {
        BgSoundController.Place();
        var root = Ui.Root(Name + "Canvas").transform;
        MenuKit.Background(root, MenuSkinNames.LookbookBackground(Name), Colors.top, Colors.bottom);
        var go = new GameObject("Lookbook");
        go.SetActive(false);
        var book = go.AddComponent<StyleLookbook>();
        book.backScene = Data.Scenes.ModeSelection;
        book.pageSfx = MenuKit.Sfx(root, "PageSfx", "whoosh");

        MenuKit.RoundButton(root, "Back", "Back", -440, 840, 130, book.BackBtn);
        Ui.Label(root, Heading, 40, 840, 760, 130, 76, FontFace.Display, Color.white, outline: Palette.Ink);
        var frame = Ui.Panel(root, "Frame", 0, 90, 800, 1290, new Color(1, 1, 1, 0.22f)).transform;
        var looks = new GameObject[Looks.Count];
        for (var i = 0; i < looks.Length; i++)
        {
            looks[i] = LookFigure.Build(frame, "Look" + i, Looks[i], 0, 20, 1190);
            looks[i].SetActive(i == 0);
        }
        book.looks = looks;
        book.lookTitles = Looks.Select(l => l.Title).ToArray();
        book.titleLabel = Ui.Label(root, "", 0, -645, 700, 100, 64, FontFace.Display, Color.white, outline: Palette.Ink);
        book.pageLabel = Ui.Label(root, "", 0, -730, 400, 70, 42, FontFace.Body, Color.white, outline: new Color(0, 0, 0, 0.3f));
        MenuKit.LeftArrow(root, "Previous", -430, -690, 130, book.PreviousLook);
        MenuKit.RoundButton(root, "Next", "Next", 430, -690, 130, book.NextLook);
        go.SetActive(true);
    }

    /// <summary>The first look of the style scene of that name, or null.</summary>
    public static Look? FirstLook(string scene) =>
        GameScenes.Builders.TryGetValue(scene, out var b) && b is LookbookSceneBuilder book && book.Looks.Count > 0 ? book.Looks[0] : null;

    /// <summary>Builds looks from a contest's wardrobe: look k wears a different item of each category.</summary>
    public static IReadOnlyList<Look> Series(string contest, string[] categories, params string[] titles)
    {
        var looks = new Look[titles.Length];
        for (var k = 0; k < titles.Length; k++)
        {
            var items = new Dictionary<string, int>(StringComparer.Ordinal);
            for (var c = 0; c < categories.Length; c++) items[categories[c]] = (k * 3 + c * 7 + 1) % LookFigure.ItemsPerCategory;
            looks[k] = new Look(titles[k], contest, items, k % 4);
        }
        return looks;
    }
}

/// <summary>Mode 0: everyday and runway fashion.</summary>
public sealed class FashionStyleSceneBuilder : LookbookSceneBuilder
{
    private static readonly IReadOnlyList<Look> Gallery =
        Series("FashionQueen", ["Dress", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes", "Purse"],
            "Pastel Princess", "City Chic", "Garden Party", "Gallery Night")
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

/// <summary>Mode 2: gowns for the red carpet.</summary>
public sealed class RedCarpetStyleSceneBuilder : LookbookSceneBuilder
{
    private static readonly IReadOnlyList<Look> Gallery =
        Series("SuperWedding", ["Dress", "Hair", "Eyes", "Lips", "Earrings", "Necklace", "Shoes", "Crown", "Purse"],
            "Premiere Night", "Starlight Gala", "Velvet Rope", "Award Season", "Midnight Ball", "Golden Hour");

    /// <inheritdoc />
    public override string Name => nameof(Data.Scenes.RedCarpetStyle);
    /// <inheritdoc />
    protected override string Heading => "Red Carpet";
    /// <inheritdoc />
    protected override (string top, string bottom) Colors => ("#5A0E2A", "#C2185B");
    /// <inheritdoc />
    public override IReadOnlyList<Look> Looks => Gallery;
}
