/*
 * Checks that saving preferences and closing the log survive the loss of the data folder, and that
 * preferences then fall back to defaults. Each test makes a "data" folder under a temporary root,
 * points Application.persistentDataPath at it and then calls Vanish. The settings are static, so
 * Dispose puts them back after each test.
 */
namespace StyleShowdown.Engine.Tests.Services;

/// <summary>The quit path's writes when the data folder is gone and cannot come back (a file now has its name).</summary>
[Collection("Engine")]
public sealed class VanishedFolderTests : IDisposable
{
    private readonly TempDir _root = new();
    private readonly LogRecorder _log = new();

    public VanishedFolderTests() => Debug.WriteToStandardError = false;

    public void Dispose()
    {
        // The log file lies under the root folder, so it is closed before that folder is deleted.
        Debug.CloseFile();
        PlayerPrefs.Reset(null);
        Application.persistentDataPath = Path.GetTempPath();
        _log.Dispose();
        _root.Dispose();
    }

    private string Vanish()
    {
        var data = _root.File("data");
        Directory.Delete(data, recursive: true);
        File.WriteAllText(data, "not a folder"); // so the folder cannot be made again either
        return data;
    }

    [Fact]
    public void Preferences_and_the_log_are_closed_without_an_error_when_the_folder_is_gone()
    {
        var data = Directory.CreateDirectory(_root.File("data")).FullName;
        Application.persistentDataPath = data;
        PlayerPrefs.Reset(null);
        Debug.OpenFile(Path.Combine(data, "StyleShowdown.log"));
        PlayerPrefs.SetInt("IsFirstTime", 1); // unsaved at quit
        Debug.Log("playing");

        Vanish();
        PlayerPrefs.Save();
        Debug.Log("quitting");
        Debug.CloseFile();

        Assert.Contains(_log.Lines, l => l.StartsWith("Could not save preferences", StringComparison.Ordinal));
        // The failed save must not cost the value held in memory.
        Assert.Equal(1, PlayerPrefs.GetInt("IsFirstTime"));
    }

    [Fact]
    public void Preferences_read_from_a_folder_that_is_gone_start_with_defaults()
    {
        Directory.CreateDirectory(_root.File("data"));
        Application.persistentDataPath = _root.File("data");
        PlayerPrefs.Reset(null);
        // Reset ran while the folder still existed, so the loss is first met by the read in
        // GetInt.
        Vanish();

        Assert.Equal(5, PlayerPrefs.GetInt("missing", 5));
        Assert.Contains(_log.Lines, l => l.Contains("data directory is unavailable", StringComparison.Ordinal));
    }
}
