using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// Every press and release of the mouse buttons, in order, as the window system reports them. Raylib reads the
/// button state once per frame, so a press and its release inside one frame (a quick tap) cancel out; GLFW reports
/// each one to a callback. Raylib builds GLFW in without exporting it, but the library keeps its symbol table, so
/// glfwSetMouseButtonCallback is found there. Raylib's own callback is kept and called first.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private static readonly Queue<MouseButtonEvent> Events = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _previous;
    private static delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, IntPtr> _setter;
    private static IntPtr _window;
    private static readonly Lock Gate = new();
    private static bool _looked;
    private static string? _lookProblem;

    /// <summary>Whether the callback is in place.</summary>
    public static bool IsInstalled => _window != IntPtr.Zero;

    /// <summary>
    /// Looks glfwSetMouseButtonCallback up in raylib's symbol table, once per process. Reading the library file takes
    /// a frame's worth of time and needs no window, so the host does it on a worker while the window opens;
    /// <see cref="TryInstall"/> does it (or waits for it) otherwise.
    /// </summary>
    public static void Prepare()
    {
        lock (Gate)
        {
            if (_looked) return;
            try { _lookProblem = FindSetter(); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException or OverflowException or ArgumentException)
            {
                _lookProblem = e.Message;
            }
            _looked = true;
        }
    }

    /// <summary>Puts the callback on the open window; false (with the reason) where that is not possible. Then the frame's button state is all there is.</summary>
    public static bool TryInstall(out string? problem)
    {
        problem = null;
        if (IsInstalled) return true;
        Prepare();
        if (_lookProblem is not null) return Fail(out problem, _lookProblem);
        var window = (IntPtr)GetWindowHandle();
        if (window == IntPtr.Zero) return Fail(out problem, "no window");
        _previous = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)_setter(window, &OnButton);
        _window = window;
        lock (Events) Events.Clear();
        return true;
    }

    // Null when the setter was found.
    private static string? FindSetter()
    {
        if (!OperatingSystem.IsLinux()) return "only on Linux";
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        var handleExport = NativeLibrary.GetExport(raylib, "GetWindowHandle");
        var initExport = NativeLibrary.GetExport(raylib, "InitWindow");
        if (LibraryFileAt(handleExport) is not { } file) return "the raylib library file was not found";
        var symbols = ElfSymbols.Find(file, ["GetWindowHandle", "InitWindow", "glfwSetMouseButtonCallback"]);
        if (symbols.Count != 3) return $"{file} has no symbol table with glfwSetMouseButtonCallback";
        var bias = (long)handleExport - (long)symbols["GetWindowHandle"];
        if ((long)initExport - (long)symbols["InitWindow"] != bias) return "the symbol table does not match the loaded library";
        _setter = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, IntPtr>)(bias + (long)symbols["glfwSetMouseButtonCallback"]);
        return null;
    }

    /// <summary>Gives raylib its own callback back (before the window closes).</summary>
    public static void Uninstall()
    {
        if (!IsInstalled) return;
        _setter(_window, _previous);
        _window = IntPtr.Zero;
        lock (Events) Events.Clear();
    }

    /// <summary>Moves the events since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(Queue<MouseButtonEvent> into)
    {
        lock (Events)
            while (Events.Count > 0) into.Enqueue(Events.Dequeue());
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (_previous != null) _previous(window, button, action, mods);
        // GLFW_PRESS is 1, GLFW_RELEASE 0; raylib's callback has just moved the pointer state to this event.
        if (action is 0 or 1)
            lock (Events) Events.Enqueue(new MouseButtonEvent(button, action == 1, GetMousePosition()));
    }

    /// <summary>The file mapped at an address of this process (from /proc/self/maps).</summary>
    private static string? LibraryFileAt(IntPtr address)
    {
        var at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-', StringComparison.Ordinal);
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            if (dash < 0 || space < dash) continue;
            var start = ulong.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (at < start || at >= end) continue;
            var slash = line.IndexOf('/', StringComparison.Ordinal);
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }

    private static bool Fail(out string? problem, string why)
    {
        problem = why;
        return false;
    }
}
