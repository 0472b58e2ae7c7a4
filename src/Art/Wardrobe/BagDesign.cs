/*
 * Bundles the shape, fabric and metal colour that CarryArt.Bag paints from.
 */
using SkiaSharp;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal readonly record struct BagDesign(BagKind Kind, Fabric Cloth, SKColor Metal);
