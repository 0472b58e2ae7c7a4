/*
 * Bundles the bracelet kind and two colours that CarryArt.Bracelet paints from.
 */
using SkiaSharp;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal readonly record struct BangleDesign(BangleKind Kind, SKColor Main, SKColor Accent);
