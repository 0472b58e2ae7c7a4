/*
 * Holds one shoe's kind, colours, weave and ornament flag for ShoeArt.Draw.
 */
using SkiaSharp;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal readonly record struct ShoeDesign(ShoeKind Kind, SKColor Color, SKColor Accent, Weave Weave = Weave.Plain, bool Ornament = false);
