/*
 * Locates the built game and runs it as a child process, collecting its output, duration, exit
 * code and peak memory. Run starts the process, then polls it until it exits or passes the limit,
 * sampling memory through PeakRss at each poll. Memory comes from Linux's /proc.
 */
using System.Diagnostics;

namespace StyleShowdown.Bench.Goals;

/// <summary>Runs the game's built executable (src/App, Release) as a child process.</summary>
internal static class GameProcess
{
    public static string RepoRoot()
    {
        // Climbs from the benchmark's own output directory until a parent holds the solution file,
        // so the working directory does not matter.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "StyleShowdown.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("StyleShowdown.slnx not found above the benchmark");
    }

    public static string Executable()
    {
        var exe = Path.Combine(RepoRoot(), "src", "App", "bin", "Release", "net10.0", "StyleShowdown");
        if (!File.Exists(exe)) throw new FileNotFoundException("build the game first: dotnet build src/App -c Release", exe);
        return exe;
    }

    public sealed record Outcome(int ExitCode, TimeSpan Elapsed, bool TimedOut, string Output, long PeakRssBytes);

    /// <summary>Runs the game (the development build unless <paramref name="executable"/> names another) with the arguments; kills it (and reports a time-out) after the limit.</summary>
    public static Outcome Run(IEnumerable<string> args, TimeSpan limit, string? display = null, string? executable = null)
    {
        var info = new ProcessStartInfo(executable ?? Executable())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display is not null) info.Environment["DISPLAY"] = display;
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        // Both streams are drained from the start; a child that filled an unread pipe would block
        // and never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        long peak = 0;
        var timedOut = false;
        // Each 50 ms wait that runs out gives one memory sample and one check of the limit. A
        // process that exits within the first wait reports a peak of 0.
        while (!p.WaitForExit(50))
        {
            peak = Math.Max(peak, PeakRss(p.Id));
            if (sw.Elapsed > limit)
            {
                timedOut = true;
                // Descendants are killed too, since one left alive could hold the output pipes
                // open and keep the reads below from finishing.
                p.Kill(entireProcessTree: true);
                p.WaitForExit();
                break;
            }
        }
        sw.Stop();
        return new Outcome(timedOut ? -1 : p.ExitCode, sw.Elapsed, timedOut, output.Result + errors.Result, peak);
    }

    // The kernel's high-water mark of the process's resident memory, 0 once it has gone.
    private static long PeakRss(int pid)
    {
        try
        {
            // A line such as "VmHWM:   2048 kB" loses its label and unit and becomes 2048 x 1024 =
            // 2097152 bytes.
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }
}
