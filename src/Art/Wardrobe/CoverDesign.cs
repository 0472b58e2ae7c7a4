/*
 * Bundles a cover's kind, cloth, trim and hem size, with 170 as default half-width.
 */
using SkiaSharp;
using static StyleShowdown.Art.Figure.FigureGeometry;
using static StyleShowdown.Art.Wardrobe.Garment;

namespace StyleShowdown.Art.Wardrobe;

internal readonly record struct CoverDesign(CoverKind Kind, Fabric Cloth, SKColor Trim, float HemY, float HemHalfWidth = 170);
