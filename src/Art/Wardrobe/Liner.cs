/*
 * Names the liner styles; None is zero and so the default.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum Liner { None, Thin, Wing, Kohl, Glitter }
