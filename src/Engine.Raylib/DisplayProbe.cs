using System.Runtime.InteropServices;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// Checks that a display can be reached before the window is opened: raylib crashes the process
/// instead of failing when its platform layer cannot open the display. The probe's connection is held
/// until the window is open, because an X server that loses its last client resets and refuses
/// connections for a moment.
/// </summary>
internal sealed unsafe class DisplayProbe : IDisposable
{
    private const int Attempts = 10;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);

    private nint _display;
    private delegate* unmanaged[Cdecl]<nint, int> _close;

    private DisplayProbe()
    {
    }

    /// <summary>Null when a window can be tried, else the reason it cannot.</summary>
    public string? Problem { get; private set; }

    public static DisplayProbe Run()
    {
        var probe = new DisplayProbe();
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return probe;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x11))
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
                probe.Problem = "no display (DISPLAY is not set)";
            return probe;
        }

        // The library stays loaded; the window opens it again anyway.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib))
        {
            probe.Problem = "the X11 client library (libX11.so.6) is missing";
            return probe;
        }
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
        {
            probe.Problem = "the X11 client library is unusable";
            return probe;
        }

        probe._close = (delegate* unmanaged[Cdecl]<nint, int>)close;
        for (var i = 0; i < Attempts && probe._display == 0; i++)
        {
            if (i > 0) Thread.Sleep(Pause);
            // The name is passed, not left to libX11's getenv: the process's own DISPLAY may have been changed
            // after it started, which the native environment does not see.
            var name = Marshal.StringToCoTaskMemUTF8(x11);
            try { probe._display = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(name); }
            finally { Marshal.FreeCoTaskMem(name); }
        }
        if (probe._display == 0) probe.Problem = $"cannot open display {x11}";
        return probe;
    }

    public void Dispose()
    {
        if (_display != 0) _close(_display);
        _display = 0;
    }
}
