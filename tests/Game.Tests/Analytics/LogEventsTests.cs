/*
 * Checks the analytics log, a file of one JSON object per line in the data directory. The tests
 * send events through the shared LogEvents instance, then read the file back as lines and parse
 * them. The constructor fixes the clock on that instance before each test, so the timestamps are
 * known in advance. Together the tests cover the line format, escaping, a directory that cannot be
 * written, and appending to a file that already exists.
 */
using Microsoft.Extensions.Time.Testing;
using System.Text.Json;
using StyleShowdown.Engine;
using StyleShowdown.Game.Analytics;

namespace StyleShowdown.Game.Tests.Analytics;

[Collection("Engine")]
public sealed class LogEventsTests : GameTestContext
{
    /// <summary>
    /// The two-hour offset shows that times are written in UTC: 05:06:07.890 here must appear as
    /// 03:06:07.890Z.
    /// </summary>
    private static readonly DateTimeOffset Moment = new(2025, 3, 4, 5, 6, 7, 890, TimeSpan.FromHours(2));

    public LogEventsTests() => LogEvents.Instance.Clock = new FakeTimeProvider(Moment);

    private string[] Lines() => File.ReadAllLines(Path.Combine(DataDir, "analytics.jsonl"));

    [Fact]
    public void Each_hook_appends_one_json_object_per_line_with_its_kind()
    {
        var events = LogEvents.Instance;
        events.EventStarted("ModeSelection", "ModeSelection:Started", "Started");
        events.EventCompleted("MyGamePlay", "gameplay_1_completed");
        events.EventFailed("MyGamePlay", "gameplay_2_failed");
        events.Event("MyGamePlay", "gameplay_to_next_level", "Clicked");

        var lines = Lines();
        // Comparing the raw text also pins the order of the properties and the milliseconds, which
        // parsing would hide.
        Assert.Equal(
            "{\"time\":\"2025-03-04T03:06:07.890Z\",\"kind\":\"started\",\"scene\":\"ModeSelection\",\"event\":\"ModeSelection:Started\",\"status\":\"Started\"}",
            lines[0]);
        var parsed = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["started", "completed", "failed", "event"], parsed.Select(p => p.GetProperty("kind").GetString()));
        // The completed and failed calls pass no status, so "Completed" and "Failed" must come
        // from the hooks themselves.
        Assert.Equal(["Started", "Completed", "Failed", "Clicked"], parsed.Select(p => p.GetProperty("status").GetString()));
        Assert.Equal(4, events.Written);
    }

    [Theory]
    [InlineData("say \"hi\"\nnext line")]
    [InlineData("back\\slash and \u2728 sparkle")]
    [InlineData("\u0001control")]
    public void Values_are_escaped_so_every_event_stays_on_one_line(string awkward)
    {
        LogEvents.Instance.Event(awkward, awkward, awkward);
        // A second event proves that the first one ended its line properly; a raw newline in the
        // first would give more than two lines.
        LogEvents.Instance.Event("next", "next", "next");
        var lines = Lines();
        Assert.Equal(2, lines.Length);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal(awkward, first.GetProperty("scene").GetString());
        Assert.Equal(awkward, first.GetProperty("event").GetString());
        Assert.Equal(awkward, first.GetProperty("status").GetString());
    }

    [Fact]
    public void An_unwritable_data_directory_is_reported_once_and_never_throws()
    {
        // An ordinary file stands where the data directory should be, so no file can be created
        // beneath it.
        var blocker = Path.Combine(DataDir, "not-a-directory");
        File.WriteAllText(blocker, "");
        Application.persistentDataPath = blocker;

        LogEvents.Instance.EventStarted("MyGamePlay", "gameplay_1_started");
        LogEvents.Instance.EventFailed("MyGamePlay", "gameplay_1_failed");
        LogEvents.Instance.Event("MyGamePlay", "gameplay_to_main_menu", "Clicked");

        // Three events fail here, but only one report may reach the log, and none of them counts
        // as written.
        Assert.Single(Driver.LogLines, l => l.StartsWith("Analytics events are not recorded", StringComparison.Ordinal));
        Assert.Equal(0, LogEvents.Instance.Written);

        // Logging must resume once the directory is usable. The single line also shows that the
        // three failed events were dropped, not kept for later.
        Application.persistentDataPath = DataDir;
        LogEvents.Instance.Event("MyGamePlay", "gameplay_to_main_menu", "Clicked");
        Assert.Single(Lines());
    }

    [Fact]
    public void Events_of_earlier_runs_are_kept()
    {
        // The old line ends with a newline, so an appended event starts on a line of its own.
        File.WriteAllText(Path.Combine(DataDir, "analytics.jsonl"), "{\"event\":\"old\"}\n");
        LogEvents.Instance.Event("MyMainMenu", "menu_opened", "Shown");
        Assert.Equal(2, Lines().Length);
        Assert.Equal("{\"event\":\"old\"}", Lines()[0]);
    }
}
