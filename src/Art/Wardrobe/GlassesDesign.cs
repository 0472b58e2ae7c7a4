/*
 * Carries one pair's look by value into GlassesArt.Draw and its helpers.
 */
using SkiaSharp;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal readonly record struct GlassesDesign(FrameShape Shape, SKColor Frame, SKColor Lens, bool Tortoise = false);
