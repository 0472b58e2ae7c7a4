using System.Diagnostics;
using System.Globalization;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// The build the player runs, published into the bench's own folder (out/bench-release) the way build/release publishes
/// it for Linux: self-contained, one uncompressed file, compiled ahead. It is published again only when a source file,
/// an asset or a build setting is newer than the last one.
/// </summary>
internal static class ReleaseBuild
{
    public const string Rid = "linux-x64";

    /// <summary>The properties build/release passes to `dotnet publish`; the bench passes the same.</summary>
    public static readonly string[] Properties =
    [
        "-p:PublishSingleFile=true",
        "-p:IncludeNativeLibrariesForSelfExtract=true",
        "-p:PublishReadyToRun=true",
        "-p:DebugType=none",
    ];

    /// <summary>The published program, publishing it first when it is missing or older than the sources.</summary>
    public static string Executable(TextWriter progress)
    {
        var root = GameProcess.RepoRoot();
        var folder = Path.Combine(root, "out", "bench-release");
        var app = Path.Combine(folder, "app");
        var exe = Path.Combine(app, "StyleShowdown");
        var stamp = Path.Combine(folder, "sources.stamp");
        var sources = Fingerprint(root);
        if (File.Exists(exe) && File.Exists(stamp) && File.ReadAllText(stamp) == sources) return exe;

        progress.WriteLine($"// publishing the {Rid} release into {folder} (as build/release does)...");
        if (Directory.Exists(app)) Directory.Delete(app, true);
        var info = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in (string[])["publish", "src/App", "-c", "Release", "-r", Rid, "--self-contained",
                     "--artifacts-path", Path.Combine(folder, "build"), "-o", app, .. Properties])
            info.ArgumentList.Add(a);
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        info.Environment["DOTNET_NOLOGO"] = "1";
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("publishing the release took over 10 minutes");
        }
        if (p.ExitCode != 0 || !File.Exists(exe))
            throw new InvalidOperationException($"publishing the release failed ({p.ExitCode}): {Tail(output.Result + errors.Result)}");
        File.WriteAllText(stamp, sources);
        return exe;
    }

    /// <summary>The properties of <see cref="Properties"/> that build/release no longer passes (then the row says so).</summary>
    public static IReadOnlyList<string> MissingFromScript()
    {
        var script = Path.Combine(GameProcess.RepoRoot(), "build", "release");
        if (!File.Exists(script)) return Properties;
        var text = File.ReadAllText(script);
        return Properties.Where(p => !text.Contains(p, StringComparison.Ordinal)).ToList();
    }

    // The newest write time and the number of files the release is made from.
    private static string Fingerprint(string root)
    {
        var newest = DateTime.MinValue;
        var count = 0;
        void Take(string file)
        {
            count++;
            var t = File.GetLastWriteTimeUtc(file);
            if (t > newest) newest = t;
        }
        foreach (var top in (string[])["src", "assets"])
        {
            var dir = Path.Combine(root, top);
            if (!Directory.Exists(dir)) continue;
            foreach (var f in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
            {
                var rel = Path.GetRelativePath(root, f).Replace('\\', '/');
                if (rel.Contains("/bin/", StringComparison.Ordinal) || rel.Contains("/obj/", StringComparison.Ordinal)) continue;
                Take(f);
            }
        }
        foreach (var f in Directory.EnumerateFiles(root, "*.props")) Take(f);
        Take(Path.Combine(root, "build", "release"));
        return string.Create(CultureInfo.InvariantCulture, $"{count} files, newest {newest:O}");
    }

    private static string Tail(string text) => text.Length <= 2000 ? text : text[^2000..];
}
