/*
 * Groups a lip shape, colour and finish immutably; Inner may be null.
 */
using SkiaSharp;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal readonly record struct LipLook(LipShape Shape, SKColor Color, LipFinish Finish = LipFinish.Satin, SKColor? Inner = null);
