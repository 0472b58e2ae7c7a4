using System.Net.Sockets;

namespace StyleShowdown.Window.Tests;

/// <summary>
/// A window test: skipped with the reason when there is no X display to open it on
/// (no DISPLAY, or nobody listening there), so the unit run passes on machines without one; CI runs it under Xvfb.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        var problem = DisplayProblem(Environment.GetEnvironmentVariable("DISPLAY"));
        if (problem is not null) Skip = $"no display to open the window on ({problem}); CI runs these under Xvfb";
    }

    internal static string? DisplayProblem(string? display)
    {
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        var colon = display.LastIndexOf(':');
        if (colon < 0) return $"DISPLAY '{display}' is not host:number";
        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, out var number)) return $"DISPLAY '{display}' has no display number";
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                using var local = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                local.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
            }
            else
            {
                using var remote = new TcpClient();
                if (!remote.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2))) return $"X server {display} did not answer";
            }
            return null;
        }
        catch (Exception e) when (e is SocketException or AggregateException or IOException)
        {
            return $"X server {display} is unreachable: {e.Message}";
        }
    }
}
