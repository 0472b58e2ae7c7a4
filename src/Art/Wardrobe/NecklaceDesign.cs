/*
 * Carries one necklace's settings; Draw's choker replaces a null Band with a dark colour.
 */
using SkiaSharp;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal readonly record struct NecklaceDesign(NeckKind Kind, SKColor Metal, SKColor Stone, int Strands = 1, SKColor? Band = null);
