namespace StyleShowdown.Engine.Raylib;

/// <summary>Horizontal advance of characters at the size being laid out.</summary>
internal interface IGlyphMetrics
{
    /// <summary>Advance in target pixels; 0 for characters that are not drawn.</summary>
    float Advance(char c);
}
