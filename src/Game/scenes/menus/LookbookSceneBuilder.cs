/*
 * Turns a subclass's heading, colours and list of looks into a gallery scene. Prepare draws the
 * looks' registered pictures, then Build creates a figure for each look up front and leaves only
 * the first one active. A StyleLookbook component receives the figures, titles and labels, and its
 * methods handle the back button and the arrows. Subclasses can make their looks with Series, and
 * FirstLook lets other code fetch a scene's opening look by name.
 */
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Menus;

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
        // Kept inactive so the component's start-up callbacks wait until the looks, titles and
        // labels are assigned; activation is therefore the last step of Build.
        go.SetActive(false);
        var book = go.AddComponent<StyleLookbook>();
        // The background's name depends on the scene's name, so it is listed beside the prefixes
        // of the looks' own pictures.
        go.AddComponent<Art.SceneArtRelease>().prefixes = [.. LookFigure.PicturePrefixes(Looks), MenuSkinNames.LookbookBackground(Name)];
        book.backScene = Data.Scenes.ModeSelection;
        book.pageSfx = MenuKit.Sfx(root, "PageSfx", "whoosh");

        MenuKit.RoundButton(root, "Back", "Back", -440, 840, 130, book.BackBtn);
        Ui.Label(root, Heading, x: 40, y: 840, w: 760, h: 130, size: 76, FontFace.Display, Color.white, outline: Palette.Ink);
        var frame = Ui.Panel(root, "Frame", 0, 90, 800, 1290, new Color(1, 1, 1, 0.22f)).transform;
        var looks = new GameObject[Looks.Count];
        for (var i = 0; i < looks.Length; i++)
        {
            looks[i] = LookFigure.Build(frame, "Look" + i, Looks[i], 0, 20, 1190);
            looks[i].SetActive(i == 0);
        }
        book.looks = looks;
        // Runs parallel to the figures: entry i has to title figure i, so both are taken from
        // Looks in the same order.
        book.lookTitles = Looks.Select(l => l.Title).ToArray();
        book.titleLabel = Ui.Label(root, "", x: 0, y: -645, w: 700, h: 100, size: 64, FontFace.Display, Color.white, outline: Palette.Ink);
        book.pageLabel = Ui.Label(root, "", x: 0, y: -730, w: 400, h: 70, size: 42, FontFace.Body, Color.white, outline: new Color(0, 0, 0, 0.3f));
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
        // The number of titles decides how many looks are made.
        var looks = new Look[titles.Length];
        for (var k = 0; k < titles.Length; k++)
        {
            var items = new Dictionary<string, int>(StringComparer.Ordinal);
            // Stays within 0 to 9 while there are ten items per category. For look 1, category 2
            // gives 3 + 14 + 1 = 18, so item 8. Since neither 3 nor 7 shares a factor with 10, a
            // category repeats an item only after ten looks, and up to ten categories in one look
            // get different numbers. Changing the item count can break both.
            for (var c = 0; c < categories.Length; c++) items[categories[c]] = (k * 3 + c * 7 + 1) % LookFigure.ItemsPerCategory;
            // Skin tones cycle through 0 to 3, so the fifth look has the first one's tone.
            looks[k] = new Look(titles[k], contest, items, k % 4);
        }
        return looks;
    }
}
