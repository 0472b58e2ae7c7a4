namespace StyleShowdown.Engine.Raylib;

/// <summary>Line breaking and placement inside a box, kept apart from drawing so it can be checked without a window.</summary>
internal static class TextLayout
{
    /// <summary>
    /// Splits text into lines at line feeds and, when <paramref name="maxWidth"/> is finite, greedily at spaces;
    /// a word wider than the box is broken between characters. Every line keeps at least one character.
    /// </summary>
    public static void BreakLines<TMetrics>(ReadOnlySpan<char> text, float maxWidth, TMetrics metrics, List<TextLine> lines)
        where TMetrics : IGlyphMetrics
    {
        lines.Clear();
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                lines.Add(Line(text, lineStart, i, metrics));
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            var advance = metrics.Advance(c);
            if (c is ' ' or '\t')
            {
                lastSpace = i;
                width += advance;
                continue;
            }

            if (width + advance > maxWidth && i > lineStart)
            {
                if (lastSpace >= lineStart && HasInk(text, lineStart, lastSpace))
                {
                    lines.Add(Line(text, lineStart, lastSpace, metrics));
                    lineStart = lastSpace + 1;
                }
                else
                {
                    lines.Add(Line(text, lineStart, i, metrics));
                    lineStart = i;
                }
                width = Measure(text, lineStart, i, metrics);
                lastSpace = -1;
            }
            width += advance;
        }
        lines.Add(Line(text, lineStart, text.Length, metrics));
    }

    /// <summary>Left edge of a line inside the box for the alignment.</summary>
    public static float LineX(TextAnchor alignment, float boxX, float boxWidth, float lineWidth) => Column(alignment) switch
    {
        0 => boxX,
        1 => boxX + (boxWidth - lineWidth) / 2f,
        _ => boxX + boxWidth - lineWidth,
    };

    /// <summary>Top of the block of lines inside the box for the alignment.</summary>
    public static float BlockY(TextAnchor alignment, float boxY, float boxHeight, float blockHeight) => ((int)alignment / 3) switch
    {
        0 => boxY,
        1 => boxY + (boxHeight - blockHeight) / 2f,
        _ => boxY + boxHeight - blockHeight,
    };

    /// <summary>Height of a block: full line advances between lines, one glyph band for the last.</summary>
    public static float BlockHeight(int lineCount, float lineAdvance, float band) =>
        lineCount <= 0 ? 0f : (lineCount - 1) * lineAdvance + band;

    private static int Column(TextAnchor alignment) => (int)alignment % 3;

    private static bool HasInk(ReadOnlySpan<char> text, int start, int end)
    {
        for (var i = start; i < end; i++)
            if (text[i] is not (' ' or '\t')) return true;
        return false;
    }

    private static float Measure<TMetrics>(ReadOnlySpan<char> text, int start, int end, TMetrics metrics)
        where TMetrics : IGlyphMetrics
    {
        var w = 0f;
        for (var i = start; i < end; i++) w += metrics.Advance(text[i]);
        return w;
    }

    private static TextLine Line<TMetrics>(ReadOnlySpan<char> text, int start, int end, TMetrics metrics)
        where TMetrics : IGlyphMetrics
    {
        var trimmed = end;
        while (trimmed > start && text[trimmed - 1] is ' ' or '\t' or '\r') trimmed--;
        return new TextLine(start, end - start, Measure(text, start, trimmed, metrics));
    }
}
