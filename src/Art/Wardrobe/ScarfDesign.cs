/*
 * Bundles the kind, cloth and separate trim colour that ScarfArt.Draw reads.
 */
using SkiaSharp;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal readonly record struct ScarfDesign(ScarfKind Kind, Fabric Cloth, SKColor Accent);
