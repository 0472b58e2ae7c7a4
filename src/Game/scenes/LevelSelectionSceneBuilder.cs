using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes;

/// <summary>The contest choice: five contest cards, a menu button and the loading panel.</summary>
public sealed class LevelSelectionSceneBuilder : ISceneBuilder
{
    /// <summary>The cards in screen order: contest index and its title.</summary>
    public static readonly (Zeph_LevelSelection.LoadLevel level, string title)[] Cards =
    {
        (Zeph_LevelSelection.LoadLevel.BeachFashion, "Beach Outing"),
        (Zeph_LevelSelection.LoadLevel.FashionQueen, "Fashion Queen"),
        (Zeph_LevelSelection.LoadLevel.FashionStar, "Fashion Star"),
        (Zeph_LevelSelection.LoadLevel.IndianFashionDressup, "Indian Dress-up"),
        (Zeph_LevelSelection.LoadLevel.SuperWedding, "Wedding"),
    };

    /// <summary>Extra pieces other screens' owners add to this scene (advert panels).</summary>
    public static event Action<Transform>? Extras;

    /// <inheritdoc />
    public string Name => nameof(Data.Scenes.MyLevelSelection);

    /// <inheritdoc />
    public IEnumerable<float> Prepare() => Skin.Prepare(
        Cards.Select(c => SkinNames.ContestCard(c.level.ToString()))
            .Append(SkinNames.ContestChoiceBackground).Append(Skin.PanelPink).Append(Skin.Panel).Append(Skin.BarFrame).Append(Skin.BarFill)
            .Append(Skin.IconButtonName("Home")), Ads.ContestChoiceAdPanels.Pictures());

    /// <inheritdoc />
    public void Build()
    {
        var root = Ui.Root("LevelSelectionCanvas").transform;
        var bg = Skin.Sprite(SkinNames.ContestChoiceBackground);
        Ui.Image(root, "Background", bg, 0, 0, 1080, 1920, bg is null ? Color.FromHex("#FFD1E6") : null);
        var controller = new GameObject("LevelSelection").AddComponent<Zeph_LevelSelection>();

        var panel = Ui.Node(root, "UiPanel").transform;
        // Between the home button and the feed's icon in the corner, clear of both.
        Ui.Label(panel, "Choose a Contest", x: -10, y: 820, w: 740, h: 150, size: 86, FontFace.Display, Color.white, outline: Palette.Ink);
        for (var i = 0; i < Cards.Length; i++)
        {
            var (level, title) = Cards[i];
            // the bottom strip stays free for the banner advert
            var x = i == 4 ? 0 : (i % 2 == 0 ? -225 : 225);
            var y = 500 - i / 2 * 525;
            var index = (int)level;
            var card = Skin.Sprite(SkinNames.ContestCard(level.ToString()));
            var b = Ui.Button(panel, "Card_" + level, "", x, y, 375, 500, () => controller.SelectItem(index), card ?? Skin.Sprite(Skin.PanelPink));
            b.GetComponent<Image>()!.type = ImageType.Simple;
            // the drawn card carries its title; a plain card gets a label
            if (card is null) Ui.Label(b.transform, title, x: 0, y: -200, w: 380, h: 90, size: 52, FontFace.Display, Color.white, outline: Palette.Ink);
            ContestCardProgress.Build(b.transform, level.ToString());
        }
        Ui.IconButton(panel, "MenuButton", "Home", -450, 830, 130, controller.Menu);

        var loading = Ui.Modal(root, "LoadingPanel", 900, 420, out var box);
        Ui.Label(box.transform, "Getting ready...", x: 0, y: 90, w: 800, h: 110, size: 64, FontFace.Display, Palette.Ink);
        var bar = Ui.FillBar(box.transform, "LoadingBar", 0, -60, 760, 70);

        controller.uiPanel = panel.gameObject;
        controller.loadingPanel = loading;
        controller.fillBar = bar;
        controller.selectionSFX = Ui.Sound(root, "SelectionSfx", "click");
        Ads.ContestChoiceAdPanels.Build(panel);
        Extras?.Invoke(root);
    }
}
