/*
 * Names the trouser cuts; Palazzo is zero and so the default.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;
using static StyleShowdown.Art.Wardrobe.Garment;

namespace StyleShowdown.Art.Wardrobe;

internal enum TrouserCut { Palazzo, Slim, Shorts, Culottes, Flare }
