using StyleShowdown.Game.Art;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;
using StyleShowdown.Game.Kit;

namespace StyleShowdown.Game.Scenes.Contests;

/// <summary>Lays out one contest scene for a mode: stage with both figures, wardrobe, panels, and binds them to the mode.</summary>
public sealed partial class ContestScene<TMode, TSel, TUi>
    where TMode : ContestMode<TMode, TSel, TUi>, new()
    where TSel : struct, Enum
    where TUi : ContestUI, new()
{
    private const float ItemSize = 236;
    private const float ItemGap = 14;
    // Everything the player presses stays above the bottom strip where the banner advert sits.
    private const float BannerTop = -810;
    private static readonly Vector2 ScrollerCentre = new(395, -10);
    private static readonly Vector2 ScrollerSize = new(276, 1300);

    private readonly ContestTheme _theme;
    private readonly string _contest;
    private readonly List<(string key, Func<StyleShowdown.Art.ArtImage> draw)> _used = new();
    private TMode _mode = null!;
    private TUi _ui = null!;
    private readonly Dictionary<string, Button> _categoryButtons = new();
    private readonly Dictionary<string, ScrollRect> _scrollers = new();
    private readonly List<KeyboardStage> _stages = new();

    private ContestScene(ContestTable<TMode, TSel, TUi> table, ContestTheme theme)
    {
        _theme = theme;
        _contest = table.Contest;
        _categories = table.Rows.Select(r => r.Name).ToArray();
    }

    private readonly string[] _categories;

    /// <summary>Builds the scene of the mode whose table is given.</summary>
    public static TMode Build(ContestTable<TMode, TSel, TUi> table, ContestTheme theme)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(theme);
        return new ContestScene<TMode, TSel, TUi>(table, theme).BuildAll();
    }

    private Sprite Art((string key, Func<StyleShowdown.Art.ArtImage> draw) art)
    {
        _used.Add(art);
        return ContestArt.Sprite(art);
    }

    private Sprite Piece(string name) => Art(ContestArt.Piece(name));

    private TMode BuildAll()
    {
        // Drawn in parallel up front when the scene was loaded without its preparation (cached pictures cost nothing).
        GameArt.Measured = ContestArt.IsItemKey;
        GameArt.Trimmed = ContestArt.IsTrimmed;
        GameArt.Preload(ContestArt.All(_contest, _categories));

        var controller = new GameObject(_contest);
        _mode = controller.AddComponent<TMode>();
        _ui = _mode.uIElements;
        _mode.categoryNames = ContestScene.Label;
        controller.AddComponent<ArtReleaser>().prefix = ContestArt.Prefix(_contest);

        var stage = Ui.Root(_contest + "Stage", 0).transform;
        var hud = Ui.Root(_contest + "Hud", 1).transform;
        var modals = Ui.Root(_contest + "Panels", 2).transform;

        BuildStage(stage);
        BuildHud(hud);
        BuildPanels(modals);
        BuildSounds(controller.transform);
        BuildKeyboard(controller);
        WireSounds([hud, modals]);
        _mode.pictureHides = [hud.gameObject, modals.gameObject];
        return _mode;
    }
}
