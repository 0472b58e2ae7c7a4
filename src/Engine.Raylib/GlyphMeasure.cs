using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace StyleShowdown.Engine.Raylib;

/// <summary>Advances of a <see cref="GlyphFont"/> at an em size in target pixels.</summary>
internal readonly struct GlyphMeasure(GlyphFont font, float emPixels) : IGlyphMetrics
{
    public float Advance(char c) => font.AdvanceEm(c) * emPixels;
}
