/*
 * Checks how the default data folder is derived from XDG_DATA_HOME, the home folder and the app's
 * name. The variable belongs to the whole process, so the test puts the old value back in a
 * finally block.
 */
namespace StyleShowdown.Engine.Tests.Services;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters for process-wide state.
/// </summary>
[Collection("Engine")]
public sealed class DataPathTests
{
    [Theory]
    [InlineData("/data/home", "/data/home/SomeGame")]
    [InlineData("relative/dir", null)] // not absolute: ignored, the home folder's share is used
    [InlineData("", null)]
    public void The_data_folder_is_named_by_the_app_under_the_users_data_directory(string xdg, string? expected)
    {
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        try
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected ?? Path.Combine(home, ".local", "share", "SomeGame"), Application.DefaultDataPath("SomeGame"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void Without_a_name_there_is_no_default_folder(string name) =>
        Assert.Throws<InvalidOperationException>(() => Application.DefaultDataPath(name));
}
