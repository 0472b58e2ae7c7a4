/*
 * Checks how an informational version string becomes the label in the settings, and that the label
 * built into the game has that form.
 */
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Tests.App;

public sealed class GameVersionTests
{
    /// <summary>
    /// Text after the plus sign is cut to seven characters. A plus with nothing after it gives no
    /// brackets, and empty or null gives "unknown".
    /// </summary>
    [Theory]
    [InlineData("1.0.0+8f91a53", "Version 1.0.0 (8f91a53)")]
    [InlineData("1.2.3+8f91a53cafe0123456789abcdef0123456789a", "Version 1.2.3 (8f91a53)")]
    [InlineData("1.0.0", "Version 1.0.0")]
    [InlineData("1.0.0+", "Version 1.0.0")]
    [InlineData("", "Version unknown")]
    [InlineData(null, "Version unknown")]
    public void The_settings_line_names_the_version_and_a_short_commit(string? informational, string expected) =>
        Assert.Equal(expected, GameVersion.Describe(informational));

    /// <summary>
    /// The commit is optional in the pattern, so a build without one passes too.
    /// </summary>
    [Fact]
    public void The_build_carries_the_version_from_the_project_settings() =>
        Assert.Matches(@"^Version \d+\.\d+\.\d+( \([0-9a-f]{1,7}\))?$", GameVersion.Label);
}
