using System.Runtime.InteropServices;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// Keeps one connection to the X server for the whole run: an X server whose last client leaves resets
/// and refuses the next window for a moment, and this program opens several windows one after another.
/// </summary>
internal static partial class XConnection
{
    private static nint _display;

    public static void Hold()
    {
        if (!OperatingSystem.IsLinux() || _display != 0 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        try { _display = XOpenDisplay(0); }
        catch (DllNotFoundException) { _display = 0; }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);
}
