using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace StyleShowdown.Engine.Services;

public static partial class Application
{
    /// <summary>
    /// When set, receives every accepted address instead of the system opener
    /// (the headless host and tests record addresses this way).
    /// </summary>
    public static Action<string>? UrlOpener { get; set; }

    /// <summary>
    /// Raised with the address when no browser could be opened for it: the system opener is missing or reports a
    /// failure. May be raised on a worker thread (the opener's exit is watched there).
    /// </summary>
    public static event Action<string>? urlOpenFailed;

    private static void OpenFailed(string address)
    {
        try { urlOpenFailed?.Invoke(address); }
        catch (Exception e) { Debug.LogException(e, "link failure handler"); }
    }

    /// <summary>
    /// Opens an absolute http or https address in the browser or store app. Anything else is refused with a log line;
    /// the address goes to the system opener as one argument, never through a shell. Failures are logged.
    /// </summary>
    public static void OpenURL(string? url)
    {
        if (!TryNormalizeWebUrl(url, out var address))
        {
            Debug.LogWarning($"OpenURL refused an address that is not http or https: {ForLog(url)}");
            return;
        }

        try
        {
            if (UrlOpener is { } opener)
            {
                opener(address);
                return;
            }

            var start = new ProcessStartInfo(SystemOpener()) { UseShellExecute = false };
            start.ArgumentList.Add(address);
            var process = Process.Start(start);
            if (process is null)
            {
                OpenFailed(address);
                return;
            }
            // The opener tells by its exit code whether a browser took the address.
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) =>
            {
                var failed = process.ExitCode != 0;
                process.Dispose();
                if (!failed) return;
                Debug.LogError($"OpenURL: no browser could be opened for {address}");
                OpenFailed(address);
            };
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            Debug.LogError($"OpenURL could not open {address}: {e.Message}");
            OpenFailed(address);
        }
    }

    private static string SystemOpener() => OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>
    /// True when the text is an absolute http or https address with a host; gives it in escaped, canonical form.
    /// Used for links and web requests alike.
    /// </summary>
    internal static bool TryNormalizeWebUrl(string? url, out string normalized)
    {
        normalized = "";
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        normalized = uri.AbsoluteUri;
        return true;
    }

    /// <summary>An outside text made safe for one log line: control characters replaced, length capped.</summary>
    internal static string ForLog(string? text)
    {
        if (text is null) return "(null)";
        var sb = new StringBuilder(Math.Min(text.Length, 200));
        foreach (var c in text.Length > 200 ? text[..200] : text) sb.Append(char.IsControl(c) ? '?' : c);
        if (text.Length > 200) sb.Append('…');
        return sb.ToString();
    }
}
