namespace StyleShowdown.Engine.Raylib;

/// <summary>One rasterised glyph's ink: coverage 0..255 per pixel, rows top to bottom, and its place from the pen.</summary>
internal readonly record struct GlyphCoverage(int Width, int Height, int OffsetX, int OffsetY, byte[] Alpha);
