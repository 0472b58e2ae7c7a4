/*
 * Checks how a picture of the look is captured, saved and let go. InPreview brings a contest to
 * its preview, TakeScreenShot asks for the capture, and the texture is there after one more driver
 * step. DownloadImage writes the held texture as a PNG, and the panel closes about 0.8 s later.
 * The mode holds the texture and releases it on closing, on a new capture and on Submit.
 */
using StyleShowdown.Engine;
using StyleShowdown.Game.Contest;

namespace StyleShowdown.Game.Tests.Contest;

[Collection("Engine")]
public sealed class LookCaptureTests : ContestTestBase
{
    private ContestFixture<BeachFashion, BeachFashion.SelectedItem, BeachFashion_UI> InPreview()
    {
        var f = Fixtures.Beach();
        BuildCatalogue();
        for (var i = 0; i < 10; i++) f.Wear("Dress", i);
        f.Mode.Preview();
        return f;
    }

    [Fact]
    public void The_capture_shows_the_frame_and_the_download_saves_it_then_closes_the_panel()
    {
        var f = InPreview();
        f.Mode.TakeScreenShot();
        Assert.False(f.Ui.previewPanel!.activeSelf);
        Assert.Null(f.Mode._Taxture);
        Driver.Step();
        var tex = f.Mode._Taxture;
        Assert.NotNull(tex);
        Assert.True(f.Ui.SS_Panel!.activeSelf);
        Assert.Same(tex, f.Ui.screenShotImg!.sprite!.texture);

        f.Mode.DownloadImage();
        f.Mode.DownloadImage(); // twice within 0.8 s: one file, two closings
        var files = Directory.GetFiles(PicturesDir);
        var file = Assert.Single(files);
        Assert.Matches(@"^ScreenShot_\d{4}-\d{2}-\d{2}_\d{2}-\d{2}-\d{2}\.png$", Path.GetFileName(file));
        var decoded = ImageConversion.DecodePNG(File.ReadAllBytes(file));
        Assert.Equal((tex!.width, tex.height), (decoded!.width, decoded.height));
        // PNG loses nothing, so the pixels must match exactly; they are compared while the texture
        // is still held, before closing releases it.
        Assert.Equal(tex.Pixels, decoded.Pixels); // the file is the picture shown
        Assert.Equal("Saved to " + LookPictures.Describe(PicturesDir), f.Ui.pictureNotice!.text);

        // The checks at 0.75 s and 0.85 s lie on either side of the 0.8 s delay.
        Driver.AdvanceSeconds(0.75);
        Assert.True(f.Ui.SS_Panel.activeSelf);
        Driver.AdvanceSeconds(0.1);
        Assert.False(f.Ui.SS_Panel.activeSelf);
        Assert.True(f.Ui.previewPanel.activeSelf);
        Assert.True(tex.IsReleased);
        Assert.Null(f.Mode._Taxture);
    }

    [Fact]
    public void The_picture_is_taken_without_the_interface_which_comes_back_after_it()
    {
        var f = InPreview();
        var hud = new GameObject("Hud");
        // Already off before the capture, so switching the whole list back on afterwards would
        // open it by mistake.
        var closed = new GameObject("ClosedPanel");
        closed.SetActive(false);
        f.Mode.pictureHides = [hud, closed];

        f.Mode.TakeScreenShot();
        Assert.False(hud.activeSelf); // the frame being captured has no buttons or titles
        Driver.Step();

        Assert.NotNull(f.Mode._Taxture);
        Assert.True(hud.activeSelf);
        Assert.False(closed.activeSelf);
    }

    [Fact]
    public void The_player_is_told_the_pictures_folder_as_it_reads_under_home()
    {
        // Built from the real home folder, so the shortened form is checked on whichever machine
        // runs it; a path outside home is shown in full.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        Assert.Equal("Pictures/StyleShowdown", LookPictures.Describe(Path.Combine(home, "Pictures", "StyleShowdown")));
        Assert.Equal("/srv/shots", LookPictures.Describe("/srv/shots"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_to_the_player_and_the_panel_still_closes()
    {
        // An ordinary file where a parent folder should be makes the write fail whatever rights
        // the user has.
        var blocker = Path.Combine(DataDir, "not-a-folder");
        File.WriteAllText(blocker, "x");
        LookPictures.Directory = Path.Combine(blocker, "StyleShowdown");
        var f = InPreview();
        f.Mode.TakeScreenShot();
        Driver.Step();
        f.Mode.DownloadImage();
        Assert.StartsWith("Could not save the picture: ", f.Ui.pictureNotice!.text, StringComparison.Ordinal);
        Assert.Contains(Driver.LogLines, l => l.Contains("Could not save look picture", StringComparison.Ordinal));
        Driver.AdvanceSeconds(0.9);
        Assert.False(f.Ui.SS_Panel!.activeSelf);
        Assert.True(f.Ui.previewPanel!.activeSelf);
        // The failure is caught and logged, so no exception cuts off the closing that still has to
        // run.
        Assert.DoesNotContain(Driver.LogLines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_capture_replaces_the_first_and_submit_releases_the_held_picture()
    {
        var f = InPreview();
        f.Mode.TakeScreenShot();
        Driver.Step();
        var first = f.Mode._Taxture!;
        f.Mode.TakeScreenShot();
        Driver.Step();
        Assert.NotSame(first, f.Mode._Taxture);
        Assert.True(first.IsReleased);
        var second = f.Mode._Taxture!;
        f.Mode.Submit();
        Assert.True(second.IsReleased);
        Assert.Null(f.Mode._Taxture);
        // Without DownloadImage nothing is written, and the folder may not exist, in which case
        // GetFiles would throw.
        Assert.Empty(Directory.Exists(PicturesDir) ? Directory.GetFiles(PicturesDir) : []);
    }

    [Fact]
    public void Closing_with_no_picture_held_switches_the_panels_and_releases_nothing()
    {
        var f = InPreview();
        // The panels are set by hand as if a picture were open, while _Taxture is still null.
        f.Ui.SS_Panel!.SetActive(true);
        f.Ui.previewPanel!.SetActive(false);
        f.Mode.PictureSaved();
        Assert.False(f.Ui.SS_Panel.activeSelf);
        Assert.True(f.Ui.previewPanel.activeSelf);
    }

    /// <summary>
    /// An expected null stands for the folder under home, which an attribute cannot hold because it
    /// is known only at run time. A relative path is passed over just like an unset variable.
    /// </summary>
    [Theory]
    [InlineData("/srv/shots", "/srv/shots/StyleShowdown")]
    [InlineData("relative/shots", null)]
    [InlineData("", null)]
    public void The_default_folder_is_the_absolute_pictures_dir_or_the_home_pictures(string xdg, string? expected)
    {
        var before = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        try
        {
            Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", xdg.Length == 0 ? null : xdg);
            var home = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures", "StyleShowdown");
            Assert.Equal(expected ?? home, LookPictures.DefaultFolder());
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when the assertion
            // fails.
            Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", before);
        }
    }
}
