/*
 * Runs the picture gallery screen from end to end on real PNG files in a scratch folder, with
 * thumbnails made by a real worker thread. Pictures are written before the scene opens, then Open
 * builds the scene and Catch waits for worker and screen to agree. The tests then click, scroll
 * and press keys, and compare cells, viewer, labels and the files on disk.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Gallery;
using StyleShowdown.Game.Scenes.Gallery;
using StyleShowdown.Game.Tests.Menus;

namespace StyleShowdown.Game.Tests.Gallery;

[Collection("Engine")]
public sealed class LookGalleryScreenTests : MenuTestContext
{
    private readonly GalleryFolder _folder;

    public LookGalleryScreenTests()
    {
        _folder = new GalleryFolder(Path.Combine(DataDir, "pictures"));
        // Both folders are static settings, so they must point into the test's own directory
        // before a scene starts and be cleared again in Dispose.
        LookPictures.Directory = _folder.Path;
        LookGallery.CacheDirectory = Path.Combine(DataDir, "thumbs");
    }

    public override void Dispose()
    {
        LookPictures.Directory = null;
        LookGallery.CacheDirectory = null;
        base.Dispose();
    }

    private LookGalleryScreen Open()
    {
        Start(LookGallerySceneBuilder.SceneName);
        Settle();
        return Find<LookGalleryScreen>();
    }

    // The worker thread is real; wait for it, then let the screen pick up what it made.
    private void Catch(LookGalleryScreen screen)
    {
        // Binding new textures takes frames, and frames may ask the worker for more, so waiting
        // and stepping alternate. A round ends the loop when the worker is idle and each cell with
        // a picture has its texture; after 20 rounds the caller's asserts decide.
        for (var i = 0; i < 20; i++)
        {
            Assert.True(screen.Loader!.WaitUntilIdle(TimeSpan.FromSeconds(10)), "thumbnails did not finish");
            Driver.Step(3);
            if (screen.Loader.WaitUntilIdle(TimeSpan.Zero) && screen.cells.All(c => c.shown is null || c.texture is not null)) return;
        }
    }

    [Fact]
    public void Unreadable_pictures_are_skipped_with_a_log_line_and_the_rest_show_newest_first()
    {
        _folder.Picture("ScreenShot_old.png", 1, red: 10);
        // Its time lies between the two good pictures, so a gap left in the order would show.
        _folder.Write("ScreenShot_broken.png", "oops"u8.ToArray(), 2);
        _folder.Picture("ScreenShot_new.png", 3, red: 30);
        var screen = Open();
        Catch(screen);

        Assert.Equal(["ScreenShot_new.png", "ScreenShot_old.png"], screen.Pictures.Select(p => p.Name));
        Assert.Single(Driver.LogLines, l => l.Contains("Skipped unreadable look picture", StringComparison.Ordinal));
        Assert.Equal(2, screen.TexturesHeld);
        // The red value tells the pictures apart: 30 belongs to the newest, which must fill the
        // first cell.
        Assert.Equal(30, screen.cells[0].texture!.Pixels[0]);
        Assert.Equal("2 looks", screen.countLabel!.text);
        Assert.Contains(_folder.Path, screen.folderLabel!.text, StringComparison.Ordinal);
        Assert.False(screen.progressPanel!.activeSelf);
    }

    [Fact]
    public void Only_the_cells_on_screen_hold_textures_however_many_pictures_there_are()
    {
        // The number is also the minute, so picture 000 is the oldest and comes last in the list.
        for (var i = 0; i < 300; i++) _folder.Picture($"ScreenShot_{i:D3}.png", i, red: (byte)(i % 250));
        var screen = Open();
        // Checked before Catch, while thumbnails are still being made; the panel must be gone once
        // all 300 are done.
        Assert.True(screen.progressPanel!.activeSelf);
        Catch(screen);
        Assert.Equal(300, screen.Loader!.Done);
        Assert.False(screen.progressPanel.activeSelf);
        Assert.InRange(screen.TexturesHeld, 1, screen.cells.Length);
        // The number of cells depends on the view and not on the 300 pictures, which is what keeps
        // the texture count bounded.
        Assert.True(screen.cells.Length < 40);

        // to the far end: the oldest picture is on screen, and still no more textures than cells
        screen.grid!.verticalNormalizedPosition = 1;
        Driver.Step();
        Catch(screen);
        // Position 1 is the far end of this grid, where newest-first order puts picture 000.
        Assert.Contains(screen.cells, c => c.shown?.Name == "ScreenShot_000.png" && c.texture is not null);
        Assert.InRange(screen.TexturesHeld, 1, screen.cells.Length);
        // One cache file per picture: scrolling back over pictures must not write more.
        Assert.Equal(300, Directory.GetFiles(LookGallery.CacheDirectory!).Length);
    }

    [Fact]
    public void A_picture_opens_large_and_is_deleted_only_after_the_confirm()
    {
        var keep = _folder.Picture("ScreenShot_keep.png", 1);
        var gone = _folder.Picture("ScreenShot_gone.png", 2);
        var screen = Open();
        Catch(screen);

        // The picture from minute 2 is the newer one and so sits in cell 0; the right arrow goes
        // on to the older one.
        Driver.Click(screen.cells[0].frame!.GetComponent<Button>()!);
        Assert.Equal("ScreenShot_gone.png", screen.OpenPicture?.Name);
        Assert.True(screen.viewerImage!.sprite is not null);
        Driver.PressKey(KeyCode.RightArrow);
        Assert.Equal("ScreenShot_keep.png", screen.OpenPicture?.Name);
        Driver.PressKey(KeyCode.LeftArrow);
        Assert.Equal("ScreenShot_gone.png", screen.OpenPicture?.Name);

        Driver.Click("AskDeleteButton");
        Assert.True(screen.deleteDialogue!.activeSelf);
        Driver.Click("Keep");
        Assert.True(File.Exists(gone));

        Driver.Click("AskDeleteButton");
        // The lookup is limited to the dialogue, and Single fails unless exactly one button there
        // has this name.
        Driver.Click(screen.deleteDialogue.GetComponentsInChildren<Button>().Single(b => b.name == "DeleteButton"));
        Assert.False(File.Exists(gone));
        Assert.True(File.Exists(keep));
        // With the open picture gone, the viewer stays open and moves on to the one that is left.
        Assert.Equal("ScreenShot_keep.png", screen.OpenPicture?.Name);
        Assert.Equal(["ScreenShot_keep.png"], screen.Pictures.Select(p => p.Name));
        Assert.Contains(Driver.LogLines, l => l.Contains("Deleted look picture " + gone, StringComparison.Ordinal));

        Driver.Click("CloseViewer");
        Assert.False(screen.viewer!.activeSelf);
        Driver.Click("Back");
        Settle();
        Assert.Equal("MyMainMenu", ActiveScene);
    }

    /// <summary>
    /// The constructor has created the pictures folder but put nothing in it, so this covers an
    /// empty folder, not a missing one.
    /// </summary>
    [Fact]
    public void The_main_menu_leads_to_the_gallery_and_an_empty_folder_says_so()
    {
        Start("MyMainMenu");
        Settle();
        Driver.Click("Lookbook");
        Settle();
        Assert.Equal(LookGallerySceneBuilder.SceneName, ActiveScene);
        var screen = Find<LookGalleryScreen>();
        Assert.True(screen.emptyNote!.activeSelf);
        Assert.Equal("0 looks", screen.countLabel!.text);
    }
}
