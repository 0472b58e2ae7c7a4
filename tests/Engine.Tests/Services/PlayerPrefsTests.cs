/*
 * Checks the preference store through its static methods, with a temporary folder as its home.
 * PlayerPrefs.Reset stands in for a restart: it drops the values in memory, and the next read
 * loads prefs.json again. Saving is tested both directly and on the background writer, where Flush
 * or Reset has to come before looking at the result.
 */
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Services;

[Collection("Engine")]
public sealed class PlayerPrefsTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly LogRecorder _log = new();

    public PlayerPrefsTests()
    {
        Debug.WriteToStandardError = false;
        PlayerPrefs.Reset(_dir.Path);
    }

    /// <summary>
    /// The folder is deleted last, after the reset, because the preferences point into it until
    /// then.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        EngineRuntime.Reset();
        _dir.Dispose();
    }

    [Fact]
    public void Values_have_one_type_per_key_and_defaults_otherwise()
    {
        Assert.Equal(0, PlayerPrefs.GetInt("IsFirstTime"));
        Assert.Equal(7, PlayerPrefs.GetInt("IsFirstTime", 7));
        // Asking with a default does not create the key.
        Assert.False(PlayerPrefs.HasKey("IsFirstTime"));

        PlayerPrefs.SetInt("IsFirstTime", 1);
        PlayerPrefs.SetFloat("volume", 0.25f);
        PlayerPrefs.SetString("name", "Mia");
        Assert.Equal(1, PlayerPrefs.GetInt("IsFirstTime"));
        Assert.Equal(0.25f, PlayerPrefs.GetFloat("volume"));
        Assert.Equal("Mia", PlayerPrefs.GetString("name"));

        // Reading with another type gives the default; setting with another type replaces.
        Assert.Equal(-1, PlayerPrefs.GetInt("volume", -1));
        Assert.Equal("none", PlayerPrefs.GetString("IsFirstTime", "none"));
        // A key holds one value of one type, so the string pushes out the int and GetInt falls
        // back to 0.
        PlayerPrefs.SetString("IsFirstTime", "yes");
        Assert.Equal(0, PlayerPrefs.GetInt("IsFirstTime"));

        PlayerPrefs.DeleteKey("name");
        Assert.False(PlayerPrefs.HasKey("name"));
        PlayerPrefs.DeleteAll();
        Assert.False(PlayerPrefs.HasKey("volume"));
        Assert.Empty(_dir.Names()); // nothing is written before Save
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Saved_values_survive_a_restart_and_unsaved_ones_do_not(bool inBackground)
    {
        PlayerPrefs.WritesInBackground = inBackground;
        PlayerPrefs.SetInt("IsFirstTime", 1);
        // Infinity has no JSON number form, so it needs its own way through the file.
        PlayerPrefs.SetFloat("odd", float.PositiveInfinity);
        PlayerPrefs.SetString("text", "a \"quoted\" ü\nline");
        PlayerPrefs.Save();
        // Set after Save, so it must be lost at the restart.
        PlayerPrefs.SetInt("late", 5);

        // the restart reads what the writer thread was still writing
        PlayerPrefs.Reset(_dir.Path);
        // Reset also turns background writing off.
        Assert.False(PlayerPrefs.WritesInBackground);
        Assert.Equal(1, PlayerPrefs.GetInt("IsFirstTime"));
        Assert.Equal(float.PositiveInfinity, PlayerPrefs.GetFloat("odd"));
        Assert.Equal("a \"quoted\" ü\nline", PlayerPrefs.GetString("text"));
        Assert.False(PlayerPrefs.HasKey("late"));
        Assert.Equal(["prefs.json"], _dir.Names());
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[]")]
    [InlineData("{\"ints\": {\"a\": \"x\"}}")]
    [InlineData("{\"ints\": 3}")]
    [InlineData("")]
    public void An_unreadable_file_is_set_aside_and_defaults_used(string content)
    {
        // The constructor has already called Reset, yet this content is still found: the file is
        // loaded on first use, not at the reset.
        File.WriteAllText(_dir.File("prefs.json"), content);

        Assert.Equal(3, PlayerPrefs.GetInt("a", 3));

        var line = Assert.Single(_log.Lines);
        Assert.Contains("prefs.json.bad-", line);
        var aside = Assert.Single(_dir.Names());
        Assert.StartsWith("prefs.json.bad-", aside);
        Assert.Equal(content, File.ReadAllText(_dir.File(aside)));

        // Setting the bad file aside must leave the store usable, so a new value can be saved and
        // read back.
        PlayerPrefs.SetInt("a", 4);
        PlayerPrefs.Save();
        PlayerPrefs.Reset(_dir.Path);
        Assert.Equal(4, PlayerPrefs.GetInt("a"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_save_is_logged_and_retried_later(bool inBackground)
    {
        // A file takes the place of the folder, so prefs.json cannot be created below it.
        var blocked = Path.Combine(_dir.Path, "sub");
        File.WriteAllText(blocked, "a file where the folder should be");
        PlayerPrefs.Reset(blocked);
        PlayerPrefs.WritesInBackground = inBackground;

        PlayerPrefs.SetInt("k", 1);
        PlayerPrefs.Save();
        // In background mode the write may still be running after Save; without Flush the log
        // could be checked too early.
        PlayerPrefs.Flush();
        Assert.Contains("Could not save preferences", Assert.Single(_log.Lines));
        Assert.Equal(1, PlayerPrefs.GetInt("k"));

        File.Delete(blocked);
        Directory.CreateDirectory(blocked);
        // No value was set since the failure, so this save writes only if the failed one left the
        // changes marked as unsaved.
        PlayerPrefs.Save();
        PlayerPrefs.Flush();
        Assert.True(File.Exists(Path.Combine(blocked, "prefs.json")));
    }
}
