/*
 * Holds one cap's design as an immutable value; straw and flower default to off.
 */
using SkiaSharp;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal readonly record struct CapDesign(CapKind Kind, Fabric Cloth, SKColor Band, bool Straw = false, bool Flower = false);
