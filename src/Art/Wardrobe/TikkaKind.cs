/*
 * Names the tikka styles; Round is zero and so the default.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum TikkaKind { Round, Teardrop, Crescent, Pearl, Patti, DoublePatti, Borla, Floral }
