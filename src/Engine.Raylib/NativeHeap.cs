using System.Runtime.InteropServices;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// The C allocator's free memory handed back to the system. Software GL keeps each texture in memory the C allocator
/// gives it; once a scene's pictures are freed, glibc keeps those pages for later (tens of megabytes in the middle of
/// its heap, which it never trims on its own). Anywhere but glibc this does nothing.
/// </summary>
internal static class NativeHeap
{
    private static bool _missing = !OperatingSystem.IsLinux();

    /// <summary>Returns the allocator's whole free pages to the system; false where there is no glibc.</summary>
    public static bool Trim()
    {
        if (_missing) return false;
        try
        {
            malloc_trim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _missing = true;
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
