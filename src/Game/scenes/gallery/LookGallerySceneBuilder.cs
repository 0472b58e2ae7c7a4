/*
 * Builds the gallery scene entirely in code: background, scrolling grid, notes, viewer and delete
 * dialogue. Build creates a LookGalleryScreen early, because the grid reads its cell sizes and the
 * buttons need its methods as click handlers, then stores each widget the screen works with in its
 * fields. Cell makes one reusable grid slot and BuildViewer makes the large view. The screen's
 * object stays off until all of that wiring is done. Nothing here loads a picture.
 */
using StyleShowdown.Game.Gallery;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.Menus;
using StyleShowdown.Game.Scenes.Menus;

namespace StyleShowdown.Game.Scenes.Gallery;

/// <summary>The lookbook gallery: a grid of the captured looks, a large view, delete with a confirm, the folder's place.</summary>
public sealed class LookGallerySceneBuilder : ISceneBuilder
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "LookGallery";

    /// <summary>
    /// Inner size of the scroll area. The frame around it and the number of rows built both follow
    /// from these two values.
    /// </summary>
    private const float ViewWidth = 960;
    private const float ViewHeight = 1300;

    /// <inheritdoc />
    public string Name => SceneName;

    /// <inheritdoc />
    public IEnumerable<float> Prepare() => Array.Empty<float>();

    /// <summary>The main menu's way in: a button that opens the gallery.</summary>
    public static Button MenuButton(Transform parent, float x, float y) =>
        MenuKit.TextButton(parent, "Lookbook", x, y, 300, 96, () => SceneManager.LoadScene(SceneName), Tone.Secondary, 44, "LookbookButton");

    /// <inheritdoc />
    public void Build()
    {
        BgSoundController.Place();
        var root = Ui.Root("LookGalleryCanvas").transform;
        MenuKit.Background(root, MenuSkinNames.MainMenuBackground, "#FFC2DD", "#9E7BFF");
        var go = new GameObject("LookGallery");
        // Switched off before the screen is added and on again as the last step, so the screen
        // never runs with half its fields empty.
        go.SetActive(false);
        var screen = go.AddComponent<LookGalleryScreen>();
        screen.clickSfx = MenuKit.Sfx(root, "ClickSfx", "click");

        MenuKit.RoundButton(root, "Back", "Back", -440, 860, 130, screen.Back);
        Ui.Label(root, "Lookbook", 40, 860, 760, 130, 80, FontFace.Display, Color.white, outline: Palette.Ink);
        screen.countLabel = Ui.Label(root, "", 0, 755, 700, 70, 44, FontFace.Body, Color.white, outline: new Color(0, 0, 0, 0.3f));

        // Adding 40 to both sizes leaves a border of 20 units on each side of the scroller.
        Ui.Panel(root, "GridFrame", 0, 0, ViewWidth + 40, ViewHeight + 40, new Color(1, 1, 1, 0.25f));
        var scroll = Ui.Scroller(root, "Grid", 0, 0, ViewWidth, ViewHeight, horizontal: false, out var content);
        scroll.scrollSensitivity = 240;
        screen.grid = scroll;
        // Enough rows to fill the view plus one spare for a row that is partly scrolled in. With a
        // cell and gap of 400 together, 1300 / 400 = 3.25 rounds up to 4, so 5 rows are made. The
        // count depends on the view, not on how many looks exist.
        var rows = (int)MathF.Ceiling(ViewHeight / (screen.cellHeight + screen.spacing)) + 1;
        screen.cells = new GalleryCell[rows * screen.columns];
        for (var i = 0; i < screen.cells.Length; i++) screen.cells[i] = Cell(content, i, screen);

        var empty = Ui.Label(root, "No looks yet.\nTake a picture in a contest's preview and it shows up here.", 0, 0, 820, 400, 54,
            FontFace.Display, Color.white, outline: Palette.Ink);
        empty.wrap = true;
        screen.emptyNote = empty.gameObject;

        var progress = Ui.Node(root, "Progress", 0, -735, 900, 110);
        screen.progressLabel = Ui.Label(progress.transform, "", 0, 28, 900, 56, 36, FontFace.Body, Color.white, outline: new Color(0, 0, 0, 0.35f));
        screen.progressBar = Ui.FillBar(progress.transform, "ThumbnailBar", 0, -28, 760, 44);
        screen.progressPanel = progress;

        var where = Ui.Label(root, "", 0, -840, 1000, 110, 32, FontFace.Body, Color.white, outline: new Color(0, 0, 0, 0.35f));
        where.wrap = true;
        screen.folderLabel = where;

        // Viewer first, dialogue second: later siblings draw on top, so the delete question
        // appears over the open picture.
        BuildViewer(root, screen);
        screen.deleteDialogue = MenuKit.Confirm(root, "DeleteDialogue", "Delete Look?", "This picture will be gone from your folder for good.",
            "Delete", screen.ConfirmDelete, "Keep", screen.CancelDelete);
        go.SetActive(true);
    }

    private static GalleryCell Cell(Transform content, int index, LookGalleryScreen screen)
    {
        var w = screen.cellWidth;
        var h = screen.cellHeight;
        // The handler captures this method's own index parameter. A lambda written inside the loop
        // in Build would share one loop variable, and every cell would open the same number.
        var frame = Ui.Button(content, "Cell" + index, "", 0, 0, w, h, () => screen.OpenCell(index), Skin.Sprite(Skin.Panel), Palette.Panel);
        var placeholder = Ui.Image(frame.transform, "Waiting", null, 0, 0, w - 20, h - 20, new Color(0.86f, 0.78f, 0.9f, 1f));
        Ui.Label(placeholder.transform, "...", 0, 0, w, 80, 60, FontFace.Display, Palette.Secondary);
        var picture = Ui.Image(frame.transform, "Thumbnail", null, 0, 0, w - 16, h - 16);
        // Picture and frame both start hidden, so a fresh cell shows nothing until it is switched
        // on; the placeholder under the picture stays on.
        picture.gameObject.SetActive(false);
        frame.gameObject.SetActive(false);
        return new GalleryCell { frame = frame.transform, picture = picture, placeholder = placeholder.gameObject };
    }

    private static void BuildViewer(Transform root, LookGalleryScreen screen)
    {
        var modal = Ui.Modal(root, "Viewer", 1020, 1860, out var box);
        var p = box.transform;
        screen.viewerTitle = Ui.Label(p, "", -40, 850, 800, 90, 50, FontFace.Display, Palette.Ink);
        MenuKit.RoundButton(p, "CloseViewer", "Close", 420, 850, 120, screen.CloseViewer);
        screen.viewerImage = Ui.Image(p, "Look", null, 0, 20, 900, 1560);
        MenuKit.LeftArrow(p, "Newer", -380, -830, 130, screen.Newer);
        MenuKit.TextButton(p, "Delete", 0, -830, 340, 130, screen.AskDelete, Tone.Danger, 56, "AskDeleteButton");
        // The right-hand button has the Next icon but calls Older, so stepping right goes back
        // through the looks.
        MenuKit.RoundButton(p, "Older", "Next", 380, -830, 130, screen.Older);
        screen.viewer = modal;
    }
}
