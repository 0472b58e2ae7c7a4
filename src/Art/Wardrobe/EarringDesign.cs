/*
 * Bundles the style, colours and scale from which EarringArt draws a pair.
 */
using SkiaSharp;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal readonly record struct EarringDesign(EarKind Kind, SKColor Metal, SKColor Stone, float Size = 1f);
