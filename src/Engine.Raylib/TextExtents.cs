namespace StyleShowdown.Engine.Raylib;

/// <summary>
/// Where a text command's lines land, worked out from the font files alone (no window): the same line breaking and
/// placement the renderer uses, so layout can be checked headless.
/// </summary>
public sealed class TextExtents
{
    private readonly Face[] _faces;
    private readonly Dictionary<FontId, Face> _byId = new();
    private readonly List<TextLine> _lines = new();

    private sealed class Face(byte[] data, FontMetrics metrics)
    {
        public byte[] Data { get; } = data;
        public FontMetrics Metrics { get; } = metrics;
        public Dictionary<int, float> Advances { get; } = new();
    }

    private TextExtents(Face[] faces) => _faces = faces;

    /// <summary>
    /// Reads the app's fonts (from the assets folder, or found above the program), as the window would;
    /// null when one is missing.
    /// </summary>
    public static TextExtents? Load(IReadOnlyList<FontFile> fonts, string? assetsDirectory = null)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        if (fonts.Count == 0) return null;
        var dir = AssetLocator.FindFontsDirectory(assetsDirectory, AppContext.BaseDirectory, fonts.Select(f => f.FileName).ToArray());
        if (dir is null) return null;
        var faces = new Face[fonts.Count];
        for (var i = 0; i < fonts.Count; i++)
        {
            var path = Path.Combine(dir, fonts[i].FileName);
            if (!File.Exists(path)) return null;
            var data = File.ReadAllBytes(path);
            var metrics = FontMetrics.Read(data);
            if (metrics is null) return null;
            faces[i] = new Face(data, metrics.Value);
        }
        var extents = new TextExtents(faces);
        for (var i = 0; i < fonts.Count; i++) extents._byId.TryAdd(fonts[i].Id, faces[i]);
        return extents;
    }

    /// <summary>
    /// The rectangle (canvas units) covered by a text command's lines: each line's advance width, from the top of the
    /// first line's band to the bottom of the last. Empty for empty text.
    /// </summary>
    public Rect Measure(in DrawCommand text)
    {
        if (text.Op != DrawOp.Text || string.IsNullOrEmpty(text.Text) || !(text.FontSize > 0f)) return default;
        // A face the app did not list draws in its first one, as in the window.
        var face = _byId.GetValueOrDefault(text.Font) ?? _faces[0];
        var em = text.FontSize;
        var band = em * face.Metrics.RasterPerEm;
        var box = text.Box;
        TextLayout.BreakLines(text.Text.AsSpan(), text.Wrap ? box.width : float.PositiveInfinity, new Advances(this, face, em), _lines);
        var advance = band * face.Metrics.LineAdvancePerRaster;
        var height = TextLayout.BlockHeight(_lines.Count, advance, band);
        var top = TextLayout.BlockY(text.Alignment, box.y, box.height, height);
        float left = float.PositiveInfinity, right = float.NegativeInfinity;
        foreach (var line in _lines)
        {
            var x = TextLayout.LineX(text.Alignment, box.x, box.width, line.Width);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + line.Width);
        }
        return right > left ? new Rect(left, top, right - left, height) : default;
    }

    private float AdvanceEm(Face face, char c)
    {
        if (c == '\t') c = ' ';
        if (face.Advances.TryGetValue(c, out var a)) return a;
        var found = TrueType.Advances(face.Data, [c]);
        a = found is not null && found.TryGetValue(c, out var v) ? v : 0f;
        face.Advances[c] = a;
        return a;
    }

    private readonly struct Advances(TextExtents owner, Face face, float em) : IGlyphMetrics
    {
        public float Advance(char c) => owner.AdvanceEm(face, c) * em;
    }
}
