/*
 * Takes a snapshot of where one process's memory sits and turns it into report text. Take gathers
 * the figures from several sources one after another: the kernel's files under /proc/self, the C
 * allocator through a native call, the collector's own record and GpuTextures. Describe works only
 * from the stored values, so an account can be kept, as MemoryReport does with a run's peak, and
 * printed later. The readers turn a missing source into an empty list, a zero count or null, so
 * the report comes out shorter instead of the call failing.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using StyleShowdown.Engine.Raylib;

namespace StyleShowdown.Bench.Goals;

/// <summary>
/// Where this process's resident memory is at one moment: its mappings by kind (/proc/self/smaps), the C allocator's
/// own figures (in use and kept free), the collector's, and the pictures the window holds on the GPU, which software GL
/// keeps inside the process. Taken on the window's thread.
/// </summary>
internal sealed class MemoryAccount
{
    public required string Scene { get; init; }
    public required int Frame { get; init; }
    public required long Rss { get; init; }

    /// <summary>Resident bytes by kind of mapping, largest first.</summary>
    public required IReadOnlyList<(string kind, long bytes)> Mappings { get; init; }

    /// <summary>glibc's own figures (mallinfo2); null elsewhere.</summary>
    public required MallocFigures? Malloc { get; init; }

    public required long GcCommitted { get; init; }
    public required long GcHeap { get; init; }
    /// <summary>
    /// Size of generation index 3, the large object heap, after the last collection; zero when the
    /// collector reports no such entry.
    /// </summary>
    public required long GcLargeObjects { get; init; }
    public required (int count, double longestMs) Trims { get; init; }
    public required int Threads { get; init; }
    /// <summary>
    /// A subset of Threads, picked by the "llvmpipe" name prefix. The two counts come from separate
    /// walks of the task folder, so a thread starting or ending in between can show in just one of
    /// them.
    /// </summary>
    public required int DriverThreads { get; init; }
    public required IReadOnlyList<GpuTexture> Textures { get; init; }

    /// <summary>Bytes of the C allocator: its main heap (brk) and other arenas, in use and kept free, and its own mmaps.</summary>
    internal readonly record struct MallocFigures(long Arenas, long InUse, long Free, long Mapped, long TopFree);

    public static MemoryAccount Take(string scene, int frame)
    {
        // Reads what the last collection recorded and does not start one, so objects allocated
        // since then are not in the heap figures.
        var info = GC.GetGCMemoryInfo();
        return new MemoryAccount
        {
            Scene = scene,
            Frame = frame,
            Rss = DemoRun.Rss(),
            Mappings = ReadMappings(),
            Malloc = ReadMalloc(),
            GcCommitted = info.TotalCommittedBytes,
            GcHeap = info.HeapSizeBytes,
            GcLargeObjects = info.GenerationInfo.Length > 3 ? info.GenerationInfo[3].SizeAfterBytes : 0,
            Trims = GpuTextures.Trims,
            Threads = ThreadNames().Count(),
            DriverThreads = ThreadNames().Count(n => n.StartsWith("llvmpipe", StringComparison.Ordinal)),
            Textures = GpuTextures.Snapshot(),
        };
    }

    // Kinds a reader can act on: the allocator's main heap, other anonymous memory (the collector's regions, other
    // arenas, big mmaps, stacks), the driver's code, the runtime's and the game's code, other libraries.
    private static string Kind(string path, bool writable)
    {
        // The first match wins, so order matters. A .dll under /dotnet/ counts as a runtime file
        // because that test precedes the .dll one, and a libLLVM file is split from mesa before
        // the wider driver test sees it.
        if (path.Length == 0) return writable ? "anonymous" : "anonymous, read-only";
        if (path == "[heap]") return "C heap (brk)";
        if (path.StartsWith("[stack", StringComparison.Ordinal)) return "main stack";
        if (path.StartsWith("[anon:", StringComparison.Ordinal)) return path;
        if (path.Contains("doublemapper", StringComparison.Ordinal)) return "runtime JIT code (doublemapper)";
        var file = Path.GetFileName(path);
        if (file.StartsWith("libLLVM", StringComparison.Ordinal)) return "GL driver: LLVM";
        if (path.Contains("/dri/", StringComparison.Ordinal) || file.StartsWith("libGL", StringComparison.Ordinal) || file.StartsWith("libgallium", StringComparison.Ordinal)) return "GL driver: mesa";
        if (path.Contains("/dotnet/", StringComparison.Ordinal)) return "runtime files (.NET)";
        if (file.EndsWith(".dll", StringComparison.Ordinal)) return "game and package assemblies";
        if (file.Contains("Skia", StringComparison.Ordinal) || file.Contains("raylib", StringComparison.Ordinal)) return "native packages (Skia, raylib)";
        if (path.StartsWith("/dev/", StringComparison.Ordinal) || path.StartsWith("/SYSV", StringComparison.Ordinal)) return "shared memory (X)";
        return "other libraries and files";
    }

    private static IReadOnlyList<(string, long)> ReadMappings()
    {
        var kinds = new Dictionary<string, long>(StringComparer.Ordinal);
        string kind = "?";
        try
        {
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                // A header line opens with a hex address range, whose start has at most 16 digits,
                // hence a dash at index 1 to 16. Field lines such as "Anonymous:" also start with
                // a hex letter but have no dash there.
                if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.IndexOf('-') is > 0 and var dash && dash < 17 && line.Contains(' '))
                {
                    // "start-end perms offset dev inode   path"
                    var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    // The split stops at six pieces, so a path containing spaces stays whole.
                    // Anonymous mappings have just five fields and get the empty path, which Kind
                    // then sorts by the write permission.
                    var path = parts.Length > 5 ? parts[5].Trim() : "";
                    kind = Kind(path, parts[1].Contains('w'));
                }
                else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                {
                    // Belongs to the latest header's kind. "Rss:   132 kB" is cut to "132" and
                    // adds 132 * 1024 = 135168 bytes.
                    var kb = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                    kinds[kind] = kinds.GetValueOrDefault(kind) + kb * 1024;
                }
            }
        }
        catch (IOException) { }
        // If reading fails, this still returns what was summed until then, or an empty list where
        // the file does not exist.
        return kinds.OrderByDescending(k => k.Value).Select(k => (k.Key, k.Value)).ToArray();
    }

    private static IEnumerable<string> ThreadNames()
    {
        string[] tasks;
        try { tasks = Directory.GetDirectories("/proc/self/task"); }
        catch (IOException) { yield break; }
        foreach (var t in tasks)
        {
            // A thread can end between the listing and this read; it is then skipped. The name is
            // held in a local because C# forbids yield return inside a try that has a catch.
            string? name = null;
            try { name = File.ReadAllText(Path.Combine(t, "comm")).Trim(); }
            catch (IOException) { }
            if (name is not null) yield return name;
        }
    }

    /// <summary>
    /// Must match the C struct field for field: ten size_t values in this order. Fields nobody
    /// reads still hold the later ones at their offsets and give the returned struct its size.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo2 mallinfo2();

    private static MallocFigures? ReadMalloc()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var m = mallinfo2();
            // The arguments are positional and all long, so the compiler would not notice two of
            // them swapped.
            return new MallocFigures((long)m.Arena, (long)m.Uordblks, (long)m.Fordblks, (long)m.Hblkhd, (long)m.Keepcost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    private static string MiB(long bytes) => (bytes / 1048576.0).ToString("F1", CultureInfo.InvariantCulture);

    // The group a picture belongs to: a contest's own ("contest/BeachFashion"), else its key's first part ("ui", "look").
    internal static string Group(string name)
    {
        // A name with a slash yields its first two parts: "contest/BeachFashion/bg" gives
        // "contest/BeachFashion" and "ui/button/ok" gives "ui/button". A name without one is its
        // own group.
        var parts = name.Split('/');
        if (parts.Length >= 3 && parts[0] == "contest") return parts[0] + "/" + parts[1];
        return parts.Length >= 2 ? parts[0] + "/" + parts[1] : name.Length > 0 ? name : "(unnamed)";
    }

    /// <summary>The account as lines of text, for the report.</summary>
    public string Describe(int groups = 14, int largest = 8)
    {
        var s = new StringBuilder();
        s.AppendLine(CultureInfo.InvariantCulture, $"RSS {MiB(Rss)} MiB in {Scene} at frame {Frame}; {Threads} threads ({DriverThreads} of them the GL driver's)");
        // Kinds under 512 << 10 = 524288 bytes, half a MiB, are left out, so the listed figures
        // can add up to less than the mappings' total.
        s.AppendLine("  mappings (resident MiB): " + string.Join(", ", Mappings.Where(m => m.bytes >= 512 << 10).Select(m => $"{m.kind} {MiB(m.bytes)}")));
        if (Malloc is { } c)
            s.AppendLine(CultureInfo.InvariantCulture, $"  C allocator: arenas {MiB(c.Arenas)} MiB ({MiB(c.InUse)} in use, {MiB(c.Free)} free, whether kept or already trimmed away, {MiB(c.TopFree)} of it at the top), its own mmaps {MiB(c.Mapped)} MiB");
        s.AppendLine(CultureInfo.InvariantCulture, $"  .NET collector: {MiB(GcCommitted)} MiB committed, {MiB(GcHeap)} MiB heap after the last collection ({MiB(GcLargeObjects)} of it large objects)");
        if (Malloc is not null) s.AppendLine(CultureInfo.InvariantCulture, $"  C heap trimmed after pictures were freed: {Trims.count} times so far, the longest {Trims.longestMs:F1} ms");
        var total = Textures.Sum(t => t.Bytes);
        // Four bytes a pixel, multiplied as long so that large pictures cannot overflow an int:
        // 1024 x 1024 gives 4 MiB.
        var top = Textures.Sum(t => (long)t.Width * t.Height * 4);
        s.AppendLine(CultureInfo.InvariantCulture, $"  GPU pictures: {Textures.Count}, {MiB(total)} MiB with their mipmaps ({MiB(top)} MiB top levels), {Textures.Count(t => t.Readable)} also kept on the CPU");
        // at 60 fps: drawn within the last second, within a minute, longer ago
        long Idle(int lo, int hi) => Textures.Where(t => t.FramesIdle >= lo && t.FramesIdle < hi).Sum(t => t.Bytes);
        // The ranges exclude their upper end, so a picture idle for exactly 60 frames counts in
        // the second one only. 3600 frames are 60 s at 60 fps.
        s.AppendLine(CultureInfo.InvariantCulture, $"    last drawn: this second {MiB(Idle(0, 60))} MiB, 1-60 s ago {MiB(Idle(60, 3600))}, longer {MiB(Idle(3600, int.MaxValue))}");
        // The idle figure is the group's smallest, so one freshly drawn picture makes the whole
        // group look recent.
        var byGroup = Textures.GroupBy(t => Group(t.Name)).Select(g => (g.Key, bytes: g.Sum(t => t.Bytes), n: g.Count(), idle: g.Min(t => t.FramesIdle)))
            .OrderByDescending(g => g.bytes).ToList();
        s.AppendLine("    by group (MiB, count, frames since any was drawn): " + string.Join(", ", byGroup.Take(groups).Select(g => $"{g.Key} {MiB(g.bytes)} x{g.n} @{g.idle}")));
        // Unnamed pictures are excluded, as sharing an empty name says nothing about duplication.
        // The count is of repeated names, not of the pictures bearing them.
        var dup = Textures.GroupBy(t => t.Name).Where(g => g.Count() > 1 && g.Key.Length > 0).ToList();
        if (dup.Count > 0) s.AppendLine(CultureInfo.InvariantCulture, $"    same name held twice or more: {dup.Count} ({string.Join(", ", dup.Take(5).Select(g => $"{g.Key} x{g.Count()}"))})");
        s.AppendLine("    largest: " + string.Join(", ", Textures.OrderByDescending(t => t.Bytes).Take(largest).Select(t => $"{t.Name} {t.Width}x{t.Height}/{t.Levels} {MiB(t.Bytes)} @{t.FramesIdle}")));
        return s.ToString();
    }
}
