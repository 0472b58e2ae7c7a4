using StyleShowdown.Engine;
using StyleShowdown.Game.Kit;
using StyleShowdown.Game.State;
using Xunit.Abstractions;

namespace StyleShowdown.Game.Tests.Menus;

/// <summary>The banner that tells the player about the save, on the real main menu with real files.</summary>
[Collection("Engine")]
public sealed class SaveNoticeTests(ITestOutputHelper output) : MenuTestContext
{
    private string SavePath => Path.Combine(DataDir, Zeph_SaveLoad.FileName);

    private static SaveNotice Notice => Assert.Single(EngineObject.FindObjectsOfType<SaveNotice>(true));

    [Fact]
    public void A_save_that_could_not_be_read_is_told_once_with_the_time_of_the_progress_restored()
    {
        File.WriteAllText(SavePath + ".bak", "{ \"Coins\": 4321 }");
        File.WriteAllText(SavePath, "{ \"Coins\": \"\\ud800\" }");
        var written = File.GetLastWriteTime(SavePath + ".bak");

        Start("MyMainMenu");
        Driver.Step(2);

        Assert.Equal(4321, SaveData.Instance.Coins);
        var text = Notice.Shown;
        Assert.Equal($"Your last save could not be read; progress from {written:d MMM yyyy HH:mm} was restored", text);
        Assert.All(Notice.GetComponentsInChildren<Image>(true), i => Assert.False(i.raycastTarget)); // never takes a click

        // Nothing of it reaches the save file, and it goes after a few seconds and stays gone across scenes.
        Assert.DoesNotContain("could not be read", File.ReadAllText(SavePath));
        Driver.AdvanceSeconds(SaveNotice.ReadNoticeSeconds + 0.5);
        Assert.Null(Notice.Shown);
        SceneManager.LoadScene("MyMainMenu");
        Driver.Step(5);
        Assert.Null(Notice.Shown);
    }

    [Fact]
    public void While_saves_fail_the_banner_says_why_and_it_goes_when_a_save_succeeds()
    {
        Zeph_SaveLoad.UseDirectory(DataDir, inBackground: true); // as the game writes: the outcome comes from the writer thread
        Start("MyMainMenu");
        Driver.Step(2);
        Assert.Null(Notice.Shown);

        // The folder becomes unusable (a file takes its place), then comes back.
        var aside = DataDir + ".moved";
        Directory.Move(DataDir, aside);
        File.WriteAllText(DataDir, "in the way");
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        Driver.Step();
        Assert.Equal("Progress can't be saved right now", Notice.Shown);

        File.Delete(DataDir);
        Directory.Move(aside, DataDir);
        Zeph_SaveLoad.SaveProgress();
        Zeph_SaveLoad.Flush();
        Driver.Step();
        Assert.Null(Notice.Shown);
    }

    [Fact]
    public void A_full_disk_is_named_as_such()
    {
        // A real full disk: a tiny memory file system. Mounting needs root and the right to mount.
        var mount = Path.Combine(Path.GetTempPath(), "ss-full-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(mount);
        if (!Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", mount))
        {
            output.WriteLine("SKIPPED: this user cannot mount a small file system to fill");
            Directory.Delete(mount);
            return;
        }
        try
        {
            Zeph_SaveLoad.UseDirectory(mount, inBackground: true);
            Start("MyMainMenu");
            Driver.Step(2);
            var filler = Path.Combine(mount, "filler");
            try { File.WriteAllBytes(filler, new byte[128 * 1024]); } catch (IOException) { } // fills what it can

            Zeph_SaveLoad.SaveProgress();
            Zeph_SaveLoad.Flush();
            Driver.Step();
            Assert.Equal("Progress can't be saved: the disk is full", Notice.Shown);

            File.Delete(filler); // space comes back
            Zeph_SaveLoad.SaveProgress();
            Zeph_SaveLoad.Flush();
            Driver.Step();
            Assert.Null(Notice.Shown);
        }
        finally
        {
            Zeph_SaveLoad.UseDirectory(DataDir);
            Run("umount", mount);
            Directory.Delete(mount);
        }
    }

    private static bool Run(string file, params string[] args)
    {
        using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(file, args) { RedirectStandardError = true })!;
        p.WaitForExit();
        return p.ExitCode == 0;
    }
}
