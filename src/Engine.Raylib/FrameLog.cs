using System.Globalization;
using System.Text;

namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// Every window frame's scene and costs, kept in memory and written as tab-separated lines when the game quits (the
/// game's `--frame-log PATH`), so a slow frame of the player's own build can be found afterwards; the benches read it.
/// </summary>
public sealed class FrameLog
{
    /// <summary>The first line of the file: the columns, in order.</summary>
    public const string Header = "frame\tscene\tms\ttick\tdraw\tend\tpresent\tuploads\tupload_ms\tfont_sizes\tfont_ms\tgcs\tgc_ms\tjit_ms";

    private readonly List<(string scene, FrameCost cost)> _frames = new(1 << 14);

    /// <summary>Notes one frame.</summary>
    public void Add(string scene, in FrameCost cost) => _frames.Add((scene, cost));

    /// <summary>One line per frame; the file is replaced whole, so a reader never sees half of it.</summary>
    public bool Write(string path, out string? problem)
    {
        var text = new StringBuilder(Header).Append('\n');
        var c = CultureInfo.InvariantCulture;
        for (var i = 0; i < _frames.Count; i++)
        {
            var (scene, f) = _frames[i];
            var ms = f.TotalMs;
            text.Append(c, $"{i}\t{scene}\t{ms:F2}\t{f.TickMs:F2}\t{f.DrawMs:F2}\t{f.EndFrameMs:F2}\t{f.PresentMs:F2}\t")
                .Append(c, $"{f.Uploads}\t{f.UploadMs:F2}\t{f.FontSizes}\t{f.FontMs:F2}\t{f.Collections}\t{f.CollectorMs:F2}\t{f.JitMs:F2}\n");
        }
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            var temp = full + ".tmp";
            File.WriteAllText(temp, text.ToString());
            File.Move(temp, full, overwrite: true);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Reads a file <see cref="Write"/> wrote: (scene, cost) per frame; null when it is not one.</summary>
    public static List<(string scene, FrameCost cost)>? Read(string path)
    {
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0 || lines[0] != Header) return null;
        var frames = new List<(string, FrameCost)>(lines.Length - 1);
        var c = CultureInfo.InvariantCulture;
        foreach (var line in lines.Skip(1))
        {
            var p = line.Split('\t');
            var d = new double[14];
            if (p.Length != 14) return null;
            for (var i = 2; i < p.Length; i++)
                if (!double.TryParse(p[i], NumberStyles.Float, c, out d[i])) return null;
            frames.Add((p[1], new FrameCost
            {
                TickMs = d[3], DrawMs = d[4], EndFrameMs = d[5], PresentMs = d[6],
                Uploads = (int)d[7], UploadMs = d[8], FontSizes = (int)d[9], FontMs = d[10],
                Collections = (int)d[11], CollectorMs = d[12], JitMs = d[13],
            }));
        }
        return frames;
    }
}
