using System.Runtime.InteropServices;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// `--memory-report [--data DIR]`: plays the demo in the window in this process and says where the resident memory is
/// at the run's peak and in each scene at its own high: mappings by kind, the C allocator's and the collector's
/// figures, and the pictures held on the GPU by group and by when they were last drawn. Without a folder it starts
/// cold (no pictures on disk); run it twice with one folder for a warm run (each run wants a process of its own).
/// </summary>
internal static class MemoryReport
{
    public static int Run(string[] args)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            Console.Error.WriteLine("--memory-report needs a display (DISPLAY=:NN, an Xvfb will do)");
            return 2;
        }
        // as the game's executable does at its start, so the figures match it
        CapArenas();
        var given = args.SkipWhile(a => a != "--data").Skip(1).FirstOrDefault();
        var dir = given ?? Path.Combine(Path.GetTempPath(), "ss-memory-report-" + Guid.NewGuid().ToString("N")[..8]);
        var how = Directory.Exists(Path.Combine(dir, "cache")) ? "warm" : "cold";
        try
        {
            var run = DemoRun.Play(dir, window: true, TimeSpan.FromMinutes(8), account: true);
            Console.WriteLine($"== --demo in the window, {how}: peak RSS {run.PeakRss / 1048576.0:F0} MiB, {run.Elapsed.TotalSeconds:F0} s");
            if (run.PeakAccount is { } peak) Console.Write("peak: " + peak.Describe());
            Console.WriteLine("each scene's high (MiB RSS / GPU pictures MiB / C heap in use / free / collector committed):");
            foreach (var (scene, a) in run.SceneAccounts)
                Console.WriteLine($"  {scene}: {a.Rss / 1048576.0:F0} / {a.Textures.Sum(t => t.Bytes) / 1048576.0:F0} / {(a.Malloc?.InUse ?? 0) / 1048576.0:F0} / {(a.Malloc?.Free ?? 0) / 1048576.0:F0} / {a.GcCommitted / 1048576.0:F0}");
            if (run.SceneAccounts.TryGetValue("MyMainMenu", out var menu)) Console.Write("main menu: " + menu.Describe());
        }
        finally
        {
            if (given is null) SceneFrameGoal.TryDelete(dir);
        }
        return 0;
    }

    private static void CapArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = mallopt(-8, 2); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);
}
