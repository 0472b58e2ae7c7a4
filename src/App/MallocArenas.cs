using System.Runtime.InteropServices;

namespace StyleShowdown.App;

/// <summary>
/// Caps the C allocator's per-thread arenas on Linux. The pictures are drawn by native code on several worker threads;
/// glibc gives each of those threads an arena of its own and keeps the freed megabytes in it, so a first run (every
/// picture drawn) would end some 25 MB larger than a run that finds them on disk. Two arenas cost no speed here.
/// </summary>
internal static class MallocArenas
{
    private const int ArenaMax = -8; // M_ARENA_MAX in malloc.h
    public const int Limit = 2;

    /// <summary>Sets the cap before the workers start; anywhere but glibc it does nothing. True when it took.</summary>
    public static bool Cap()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return mallopt(ArenaMax, Limit) == 1; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);
}
