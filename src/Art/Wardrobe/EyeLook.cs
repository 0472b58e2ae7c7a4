/*
 * Holds the settings FaceArt.Eyes draws from; a null Shadow2 becomes a lighter Shadow.
 */
using SkiaSharp;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal readonly record struct EyeLook(EyeShape Shape, SKColor Iris, SKColor Shadow, Liner Liner = Liner.Thin, float Lashes = 1f, SKColor? Shadow2 = null, bool Sparkle = false);
