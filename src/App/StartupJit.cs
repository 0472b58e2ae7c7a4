using System.Runtime;

namespace StyleShowdown.App;

/// <summary>
/// The runtime's multicore JIT for the window's start: each start records which methods it compiled, in order, into a
/// profile in the cache folder, and the next start compiles them again on background threads ahead of their first call,
/// so the window's thread mostly finds them ready. The first start only records.
/// </summary>
internal static class StartupJit
{
    /// <summary>The profile's file name in the cache folder.</summary>
    public const string ProfileName = "window-start.jitprofile";

    /// <summary>Starts compiling from the last profile and recording the next one; false when the folder cannot be made.</summary>
    public static bool Start(string cacheDir)
    {
        try { Directory.CreateDirectory(cacheDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        // A profile the runtime cannot read or write is ignored by it: the start is then only as slow as without one.
        ProfileOptimization.SetProfileRoot(cacheDir);
        ProfileOptimization.StartProfile(ProfileName);
        return true;
    }
}
