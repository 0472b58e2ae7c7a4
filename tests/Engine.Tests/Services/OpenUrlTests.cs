/*
 * Checks which addresses Application.OpenURL passes on and which it refuses. The constructor swaps
 * the opener for a list, so tests read what would have been opened, and a recorder collects the
 * log lines. The last test removes that opener and lets a real launch fail. As the opener and log
 * settings are static, Dispose resets the engine after each test.
 */
using StyleShowdown.Engine.Testing;

namespace StyleShowdown.Engine.Tests.Services;

[Collection("Engine")]
public sealed class OpenUrlTests : IDisposable
{
    private readonly List<string> _opened = [];
    private readonly LogRecorder _log = new();

    public OpenUrlTests()
    {
        Debug.WriteToStandardError = false;
        // With the list's Add as the opener, no browser starts during the tests.
        Application.UrlOpener = _opened.Add;
    }

    public void Dispose()
    {
        _log.Dispose();
        EngineRuntime.Reset();
    }

    /// <summary>
    /// Surrounding spaces are trimmed, an empty path becomes "/", and a space inside becomes %20.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store?id=1", "https://example.com/store?id=1")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData(" https://example.com/a b ", "https://example.com/a%20b")]
    public void Web_addresses_are_handed_on_in_canonical_form(string url, string expected)
    {
        Application.OpenURL(url);
        Assert.Equal([expected], _opened);
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("market://details?id=x")]
    [InlineData("example.com")]
    [InlineData("https://")]
    [InlineData("--help")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused_with_one_log_line(string? url)
    {
        Application.OpenURL(url);
        Assert.Empty(_opened);
        Assert.Contains("OpenURL refused", Assert.Single(_log.Lines));
    }

    [Fact]
    public void Refused_addresses_cannot_break_the_log_line()
    {
        Application.OpenURL("bad\nFAKE LINE");
        var line = Assert.Single(_log.Lines);
        Assert.DoesNotContain('\n', line);
    }

    [Theory]
    [InlineData("")]       // no opener on the path at all
    [InlineData("false")]  // an opener that reports a failure
    public void A_link_no_browser_could_open_is_reported(string opener)
    {
        // Null takes away the list set by the constructor, so the call goes on to look for a
        // program on PATH.
        Application.UrlOpener = null;
        var bin = Path.Combine(Path.GetTempPath(), "ss-noopener-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(bin);
        var path = Environment.GetEnvironmentVariable("PATH");
        // The link gives /bin/false the name of the platform's opener, so a program is found but
        // exits with a failure. With an empty case the folder stays empty and nothing is found.
        if (opener.Length > 0) File.CreateSymbolicLink(Path.Combine(bin, OperatingSystem.IsMacOS() ? "open" : "xdg-open"), "/bin/" + opener);
        // The report may come after OpenURL has returned, so the test waits on this event. The
        // handler stores the address before setting it, so the address is there once the wait
        // ends.
        using var failed = new ManualResetEventSlim(false);
        string? reported = null;
        void Failed(string url)
        {
            reported = url;
            failed.Set();
        }
        Application.urlOpenFailed += Failed;
        try
        {
            Environment.SetEnvironmentVariable("PATH", bin);
            Application.OpenURL("https://example.com/rate");
            Assert.True(failed.Wait(TimeSpan.FromSeconds(10)), "no failure was reported");
            Assert.Equal("https://example.com/rate", reported);
        }
        finally
        {
            Application.urlOpenFailed -= Failed;
            Environment.SetEnvironmentVariable("PATH", path);
            Directory.Delete(bin, true);
        }
    }
}
